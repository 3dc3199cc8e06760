/*
 * Keeps one runtime's scaled and unscaled clocks; the static Time class forwards to those of
 * Runtime.Current. BeginFrame advances the frame clocks, and BeginFixedStep and EndFixedStep
 * bracket a fixed step. Between those two calls DeltaTime and Time report the fixed clock, so the
 * same game code works in both phases.
 */
namespace Soccer.Engine;

// The clocks. Scaled time stops at time scale 0; real time, UI and unscaled waits keep going.
public sealed class TimeState
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        // NaN and infinity become 1 and negatives become 0, so the scale cannot turn time
        // backwards: -2 stores 0.
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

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
        // The scale is read here once, so a change made mid-frame first shows in the next frame's
        // delta: 0.02 at scale 0.5 gives 0.01.
        ScaledFrameDelta = unscaledDelta * _timeScale;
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
