using RL = Raylib_cs.Raylib;

namespace Soccer.Engine.Raylib;

// The window losing focus or being minimised is the desktop's "application in the background";
// getting it back is the resume the game hears.
public sealed class WindowFocus : IHostPlugin
{
    private bool _inFront = true;

    public void BeforeFrame(RaylibHost host)
    {
        bool inFront = RL.IsWindowFocused() && !RL.IsWindowMinimized();
        if (inFront == _inFront) return;
        _inFront = inFront;
        host.Runtime.ApplicationPause(!inFront);
    }
}
