namespace Soccer.Engine;

// The clocks. Scaled time stops at time scale 0; real time, UI and unscaled waits keep going.
// The time scale belongs to the game. Whatever else must stop the world for a while (a full-screen
// advert covering the game) holds a pause of its own beside it: the frame runs scaled time only
// while the time scale is above 0 and no pause is held, and releasing a pause never touches the
// time scale, so a value the game set meanwhile (a scene loader's 1) stands.
public sealed class TimeState
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;
    private readonly List<object> _pauseHolders = new();

    public float TimeScale
    {
        get => _timeScale;
        // NaN and infinity become 1 and negatives become 0, so the scale cannot turn time
        // backwards: -2 stores 0.
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>True while something outside the game's own clock holds the world still.</summary>
    public bool PauseHeld => _pauseHolders.Count > 0;

    /// <summary>The scale this frame runs at: the game's time scale, or 0 while a pause is held.</summary>
    public float FrameTimeScale => _pauseHolders.Count > 0 ? 0f : _timeScale;

    /// <summary>Holds the world still until the same holder releases it; holding twice is one hold.</summary>
    public void HoldPause(object holder)
    {
        if (!_pauseHolders.Contains(holder)) _pauseHolders.Add(holder);
    }

    public void ReleasePause(object holder) => _pauseHolders.Remove(holder);

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public float MaximumDeltaTime { get; set; } = 0.1f;
    public int MaxStepsPerFrame { get; set; } = 8;

    public float UnscaledDeltaTime { get; private set; }
    public float ScaledFrameDelta { get; private set; }
    public bool InFixedStep { get; private set; }

    /// <summary>Inside FixedUpdate this is the step; elsewhere the scaled frame delta.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : ScaledFrameDelta;

    public double TimeAsDouble { get; private set; }
    public float Time => (float)(InFixedStep ? FixedTime : TimeAsDouble);
    public double FixedTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public double RealtimeSinceStartup => UnscaledTime;
    public int FrameCount { get; private set; }
    public long FixedStepCount { get; private set; }
    internal float FixedAccumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        ScaledFrameDelta = unscaledDelta * FrameTimeScale;
        TimeAsDouble += ScaledFrameDelta;
        UnscaledTime += unscaledDelta;
    }

    internal void BeginFixedStep()
    {
        InFixedStep = true;
        // Advances at the start of the step, so code inside the first default step already sees
        // 0.02.
        FixedTime += FixedDeltaTime;
        FixedStepCount++;
    }

    internal void EndFixedStep() => InFixedStep = false;

    /// <summary>
    /// Only the step length is reset; time scale, clocks and counters carry over.
    /// </summary>
    internal void ResetForScene() => FixedDeltaTime = DefaultFixedDeltaTime;
}

/// <summary>The calling thread's clocks, as the game reads them.</summary>
public static class Time
{
    private static TimeState S => Runtime.Current.Time;

    public static float TimeScale { get => S.TimeScale; set => S.TimeScale = value; }
    /// <summary>A pause held apart from the time scale (a full-screen advert); the game's scale is left as it was.</summary>
    public static bool PauseHeld => S.PauseHeld;
    public static float DeltaTime => S.DeltaTime;
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;
    /// <summary>
    /// The comparison is false for NaN too, so zero, negatives and NaN select the default step.
    /// </summary>
    public static float FixedDeltaTime { get => S.FixedDeltaTime; set => S.FixedDeltaTime = value > 0f ? value : TimeState.DefaultFixedDeltaTime; }
    public static float TimeSinceStart => S.Time;
    public static float UnscaledTime => (float)S.UnscaledTime;
    public static float RealtimeSinceStartup => (float)S.RealtimeSinceStartup;
    public static int FrameCount => S.FrameCount;
}
