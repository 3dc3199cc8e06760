namespace Soccer.Engine.Animation;

/// <summary>
/// A simple clip player for small effects (dancers, a kick flourish): plays one named clip on its
/// object's bones, once or looping, with no state machine.
/// </summary>
public sealed class Animation : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _clips = new();
    private readonly Dictionary<AnimationClip, Transform?[]> _bindings = new();
    private AnimationClip? _current;
    private float _t;

    /// <summary>Played when the component starts, when set.</summary>
    public AnimationClip? Clip { get; set; }
    public bool PlayAutomatically { get; set; } = true;
    public WrapMode WrapMode { get; set; } = WrapMode.Default;
    public float Speed { get; set; } = 1f;

    public bool IsPlaying => _current != null;
    public string? CurrentClipName => _current?.Name;
    public float NormalizedTime => _t;
    public int ClipCount => _clips.Count;

    public void AddClip(AnimationClip clip, string? name = null)
    {
        _clips[name ?? clip.Name] = clip;
    }

    public AnimationClip? GetClip(string name) => _clips.TryGetValue(name, out var c) ? c : null;

    public bool IsPlayingClip(string name) => _current != null && _clips.TryGetValue(name, out var c) && c == _current;

    public bool Play() => Clip != null ? PlayClip(Clip) : _clips.Count > 0 && Play(FirstName());

    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.Warn($"Animation on '{Name}': no clip named '{name}'");
            return false;
        }
        return PlayClip(clip);
    }

    public void Stop() => _current = null;

    private bool PlayClip(AnimationClip clip)
    {
        if (Clip != null && !_clips.ContainsKey(Clip.Name)) _clips[Clip.Name] = Clip;
        _current = clip;
        _t = 0f;
        return true;
    }

    private string FirstName()
    {
        foreach (var k in _clips.Keys) return k;
        return "";
    }

    protected override void Awake()
    {
        if (Clip != null) _clips.TryAdd(Clip.Name, Clip);
    }

    protected override void Start()
    {
        if (PlayAutomatically && Clip != null && _current == null) PlayClip(Clip);
    }

    protected override void OnEnable() => AnimationSystem.For(GameObject.Runtime).Add(this);
    protected override void OnDisable() => AnimationSystem.For(GameObject.Runtime).Remove(this);

    internal void Step(float dt)
    {
        var clip = _current;
        if (clip == null) return;
        _t += dt * Speed / clip.Length;
        bool loop = WrapMode == WrapMode.Loop || (WrapMode == WrapMode.Default && clip.Loop);
        float u;
        if (loop) u = _t - MathF.Floor(_t);
        else if (_t >= 1f)
        {
            u = 1f;
            if (WrapMode != WrapMode.ClampForever) _current = null;
        }
        else u = Math.Max(0f, _t);
        PoseClip(clip, u);
    }

    private void PoseClip(AnimationClip clip, float u)
    {
        if (clip.Bones.Count == 0) return;
        if (!_bindings.TryGetValue(clip, out var bound))
        {
            bound = new Transform?[clip.Bones.Count];
            for (int i = 0; i < bound.Length; i++)
                bound[i] = clip.Bones[i].BoneName.Length == 0 ? Transform : Transform.FindDeep(clip.Bones[i].BoneName);
            _bindings[clip] = bound;
        }
        for (int i = 0; i < bound.Length; i++)
        {
            var t = bound[i];
            if (t == null) continue;
            clip.Bones[i].Evaluate(u, out var rot, out var pos);
            t.LocalRotation = rot;
            if (clip.Bones[i].HasPosition) t.LocalPosition = pos;
        }
    }
}
