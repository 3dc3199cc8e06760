namespace Soccer.Engine.Hosting;

// Runs the game without a window or sound device, on a clock the caller controls.
// Frames run exactly as in the window; only drawing and the device backends are absent.
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    public Runtime Runtime { get; }

    public HeadlessHost(RuntimeOptions? options = null, IGame? game = null, string? firstScene = null)
    {
        Runtime = new Runtime(options ?? new RuntimeOptions { LogToConsole = false });
        if (game != null)
        {
            game.Register(Runtime);
            Runtime.Scenes.LoadImmediately(firstScene ?? game.FirstScene(Runtime));
        }
    }

    /// <summary>Runs the given number of frames of the given real length.</summary>
    public void StepFrames(int frames, float frameSeconds = DefaultFrame)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(frameSeconds);
    }

    /// <summary>Runs frames until the given real seconds have passed.</summary>
    public void Advance(float seconds, float frameSeconds = DefaultFrame)
    {
        int frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        StepFrames(Math.Max(frames, 0), frameSeconds);
    }

    /// <summary>Runs frames until the condition holds or the real-time budget runs out; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, float frameSeconds = DefaultFrame)
    {
        float t = 0f;
        while (t < maxSeconds)
        {
            if (condition()) return true;
            Runtime.Tick(frameSeconds);
            t += frameSeconds;
        }
        return condition();
    }

    public void Dispose() => Runtime.Dispose();
}
