namespace Soccer.Engine.Scenes;

// The build order of named scenes (each a builder in the game's Content) and the switch between them.
// A switch happens at the end of a frame: the old scene's objects are torn down (kept ones survive),
// the physics step returns to its default, and the new scene is built as one batch.
public sealed class SceneDirector
{
    private readonly Runtime _rt;
    private readonly List<(string Name, Action<Scene> Build)> _buildOrder = new();
    private PendingSwitch? _pending;

    public Scene ActiveScene { get; private set; }
    public Scene Persistent { get; } = new("DontDestroyOnLoad", -1);

    public event Action<Scene>? SceneLoaded;

    internal SceneDirector(Runtime rt)
    {
        _rt = rt;
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true };
    }

    private sealed class PendingSwitch
    {
        public required int Index;
        public required AsyncLoad Operation;
        public int FramesToWait;
    }

    public int SceneCount => _buildOrder.Count;

    public void Register(string name, Action<Scene> build) => _buildOrder.Add((name, build));

    public int IndexOf(string name) => _buildOrder.FindIndex(s => s.Name == name);

    public string? NameAt(int index) => index >= 0 && index < _buildOrder.Count ? _buildOrder[index].Name : null;

    public bool Exists(string name) => IndexOf(name) >= 0;

    /// <summary>Switches at the end of this frame. An unknown name is logged and nothing changes.</summary>
    public AsyncLoad? Load(string name) => Request(IndexOf(name), name, 0);

    public AsyncLoad? Load(int index) => Request(index, $"#{index}", 0);

    /// <summary>Keeps the old scene drawing for one more frame, then switches.</summary>
    public AsyncLoad? LoadAsync(string name) => Request(IndexOf(name), name, 1);

    public AsyncLoad? LoadAsync(int index) => Request(index, $"#{index}", 1);

    private AsyncLoad? Request(int index, string what, int frames)
    {
        if (index < 0 || index >= _buildOrder.Count)
        {
            _rt.Logger.Error($"Scene '{what}' is not in the build order; staying in '{ActiveScene.Name}'");
            return null;
        }
        var op = new AsyncLoad();
        _pending = new PendingSwitch { Index = index, Operation = op, FramesToWait = frames };
        return op;
    }

    internal void ApplyPendingSwitch()
    {
        if (_pending == null) return;
        if (_pending.FramesToWait > 0)
        {
            _pending.FramesToWait--;
            _pending.Operation.Progress = 0.9f;
            return;
        }
        var p = _pending;
        _pending = null;
        SwitchNow(p.Index);
        p.Operation.Complete();
    }

    /// <summary>Builds a scene right away (hosts at start-up and tests).</summary>
    public void LoadImmediately(string name)
    {
        int index = IndexOf(name);
        if (index < 0) { _rt.Logger.Error($"Scene '{name}' is not in the build order"); return; }
        SwitchNow(index);
    }

    private void SwitchNow(int index)
    {
        var old = ActiveScene;
        foreach (var s in SystemsOf()) s.SceneUnloading(old);
        foreach (var go in _rt.ObjectsOf(old).ToArray()) _rt.Destroy(go, 0f);
        _rt.FlushDestroyed();
        old.IsLoaded = false;

        var (name, build) = _buildOrder[index];
        var scene = new Scene(name, index);
        ActiveScene = scene;
        _rt.Time.ResetForScene();
        _rt.BuildingScene = scene;
        try
        {
            _rt.Batch(() =>
            {
                try { build(scene); }
                catch (Exception ex) { _rt.ReportHookError(ex, $"building scene '{name}'"); }
            });
        }
        finally { _rt.BuildingScene = null; }
        scene.IsLoaded = true;
        _rt.Logger.Info($"Scene '{name}' loaded");
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>
    /// The run ends: every object goes as in a scene switch, kept ones too (OnDisable, then
    /// OnDestroy), so nothing the run made stays reachable through a static event or a pool.
    /// </summary>
    internal void TearDownForQuit()
    {
        var old = ActiveScene;
        foreach (var s in SystemsOf()) s.SceneUnloading(old);
        foreach (var go in _rt.AllObjects.ToArray()) _rt.Destroy(go, 0f);
        _rt.FlushDestroyed();
        old.IsLoaded = false;
    }

    private IEnumerable<IEngineSystem> SystemsOf() => _rt.Systems;
}

/// <summary>A scene switch in progress; routines can yield it.</summary>
public sealed class AsyncLoad : IYieldCondition
{
    public bool IsDone { get; private set; }
    public float Progress { get; internal set; }
    public bool KeepWaiting => !IsDone;
    public event Action<AsyncLoad>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Progress = 1f;
        Completed?.Invoke(this);
    }
}
