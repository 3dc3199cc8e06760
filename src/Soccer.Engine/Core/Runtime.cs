using Soccer.Engine.Scenes;
using Soccer.Engine.Scheduling;
using Soccer.Engine.Storage;

namespace Soccer.Engine;

public sealed class RuntimeOptions
{
    public string? DataFolder { get; init; }
    public int? Seed { get; init; }
    public bool LogToConsole { get; init; } = true;
    public bool Headless { get; init; } = true;
}

// One running game: its objects, clock, scheduler, scenes and services. The game's statics
// (Time, Prefs, Rand, GameObject.Find ...) reach the runtime of the calling thread, so engine
// tests on different threads never share one.
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? s_current;

    // The throw sits in a helper of its own so this getter, behind every static facade, inlines.
    public static Runtime Current => s_current ?? NoRuntime();

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static Runtime NoRuntime() => throw new InvalidOperationException("No engine runtime is running on this thread.");
    public static bool HasCurrent => s_current is not null;

    public TimeState Time { get; } = new();
    public Scheduler Scheduler { get; }
    public SceneDirector Scenes { get; }
    public DataFolder Data { get; }
    public Logger Logger { get; }
    public PreferenceStore Prefs { get; }
    public RandomSource Random { get; }
    public ResourceRegistry Resources { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public Controls.InputState Input { get; } = new();
    public Rendering.RenderRegistry Render { get; } = new();
    public Audio.AudioSystem Audio { get; }
    public bool Headless { get; }

    /// <summary>Exceptions thrown by game hooks; the loop logs them and goes on, tests assert on the count.</summary>
    public int HookErrors { get; private set; }
    public Exception? LastHookError { get; private set; }

    public bool QuitRequested { get; private set; }

    private readonly List<IEngineSystem> _systems = new();
    internal IReadOnlyList<IEngineSystem> Systems => _systems;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        if (s_current is not null && !s_current._disposed)
            throw new InvalidOperationException("A runtime is already running on this thread; dispose it first.");
        s_current = this;
        Headless = options.Headless;
        Data = DataFolder.Resolve(options.DataFolder);
        Logger = new Logger(Data.PathOf("log.txt"), options.LogToConsole);
        Data.RecoverInterruptedStep(Logger);
        Prefs = new PreferenceStore(Data.PathOf("prefs.json"), Logger);
        Random = new RandomSource(options.Seed);
        Scheduler = new Scheduler(this);
        Scenes = new SceneDirector(this);
        Audio = new Audio.AudioSystem(this);
    }

    // Beside each system, the points of the frame it does something at (see SystemScan).
    private readonly List<SystemPoints> _systemPoints = new();

    public void AddSystem(IEngineSystem system)
    {
        _systems.Add(system);
        _systemPoints.Add(SystemScan.Of(system.GetType()));
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Asks the host to close after this frame (the game's quit button).</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>The application went to the background (true) or came back (false): every live behaviour hears it.</summary>
    public void ApplicationPause(bool paused)
    {
        foreach (var b in AllBehaviours())
            Guard(b, x => x.RunApplicationPause(paused));
    }

    internal void ReportHookError(Exception ex, object? where)
    {
        if (ex is System.Reflection.TargetInvocationException { InnerException: { } inner }) ex = inner;
        HookErrors++;
        LastHookError = ex;
        Logger.Error($"{where}: {ex}");
    }

    private bool _disposed;

    public void Dispose()
    {
        if (_disposed) return;
        foreach (var b in AllBehaviours())
            Guard(b, static x => x.RunOnApplicationQuit());
        Scenes.TearDownForQuit();
        Prefs.Save();
        foreach (var s in _systems) (s as IDisposable)?.Dispose();
        Logger.Dispose();
        _disposed = true;
        if (ReferenceEquals(s_current, this)) s_current = null;
    }
}

/// <summary>A facility that runs at fixed points of the frame (physics, animation, tweens, UI).</summary>
public interface IEngineSystem
{
    /// <summary>After every behaviour's FixedUpdate, once per physics step.</summary>
    void FixedStep(float dt) { }

    /// <summary>After Update, delayed calls and routines (animators, tweens).</summary>
    void AfterUpdate() { }

    /// <summary>After LateUpdate (UI layout and pointer events, audio).</summary>
    void AfterLateUpdate() { }

    /// <summary>The objects of a scene are about to be torn down.</summary>
    void SceneUnloading(Scene scene) { }
}

public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public float Dpi { get; set; } = 96f;
    public bool SleepAllowed { get; set; } = true;
}
