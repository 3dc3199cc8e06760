using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Soccer.Engine.Raylib;

// Bounds how many frames a second the window draws. A vsync hint alone does not: some drivers
// (software GL, a virtual display, some desktops) never wait, and the menu would then spin every
// core it can get. So frames are also capped at the monitor's refresh rate, 60 when it says 0.
// The wait sleeps rather than spins (the library's own wait spins through part of each frame,
// a whole core on a slow machine), with a short yield at the end to keep frames even.
public sealed class FrameCap
{
    /// <summary>Frames a second to draw when the monitor does not say its refresh rate.</summary>
    public const int Fallback = 60;

    private long _next;

    /// <summary>Frames a second this cap allows; 0 = unbounded.</summary>
    public int Fps { get; private set; }

    /// <summary>The cap for a monitor reporting <paramref name="refreshRate"/> Hz (0 or less: unknown).</summary>
    public static int ForRefreshRate(int refreshRate) => refreshRate > 0 ? refreshRate : Fallback;

    /// <summary>Caps at the window's monitor; with <paramref name="capped"/> false frames are unbounded.</summary>
    public void Start(bool capped)
    {
        RL.SetTargetFPS(0);
        Fps = capped ? ForRefreshRate(RL.GetMonitorRefreshRate(RL.GetCurrentMonitor())) : 0;
        _next = Stopwatch.GetTimestamp();
    }

    /// <summary>Waits out the rest of this frame's share of a second.</summary>
    public void Wait()
    {
        if (Fps <= 0) return;
        long period = Stopwatch.Frequency / Fps;
        _next += period;
        long now = Stopwatch.GetTimestamp();
        // Behind by more than a frame (a load, a hitch): start counting again from now.
        if (now - _next > period) { _next = now; return; }
        long spinFrom = _next - Stopwatch.Frequency / 1000;
        while (now < spinFrom)
        {
            int ms = (int)((spinFrom - now) * 1000 / Stopwatch.Frequency);
            Thread.Sleep(Math.Max(ms, 1));
            now = Stopwatch.GetTimestamp();
        }
        while (now < _next)
        {
            Thread.Yield();
            now = Stopwatch.GetTimestamp();
        }
    }
}
