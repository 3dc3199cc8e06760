using Soccer.Engine.Raylib;

namespace Soccer.Desktop;

// The window host's facilities, in one place so each lands without touching the launcher.
public static class PlatformPlugins
{
    public static void AddAll(RaylibHost host)
    {
        host.AddPlugin(new Soccer.Engine.Raylib.Input.RaylibInput());
        host.AddPlugin(new Soccer.Engine.Raylib.Audio.RaylibAudio());
        host.AddPlugin(new Soccer.Engine.Raylib.UI.RaylibUi());
        host.AddPlugin(new Soccer.Engine.Raylib.Input.GamepadCursor());
        host.AddPlugin(new Soccer.Engine.Raylib.WindowFocus());
        host.AddPlugin(new Soccer.Engine.Raylib.FullscreenToggle());
    }
}
