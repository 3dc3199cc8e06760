using Soccer.Engine.Controls;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Soccer.Engine.Raylib;

// F11 or Alt+Enter switches between the window and a borderless window over the whole screen;
// the choice is kept in the preferences and taken again at the next launch. It runs after the
// input poll so the Enter of Alt+Enter never reaches the game (it would press PLAY or OK).
public sealed class FullscreenToggle : IHostPlugin
{
    public const string PrefKey = "Fullscreen";

    public int Order => -50;

    private static bool IsOn => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void Start(RaylibHost host)
    {
        int stored = host.Runtime.Prefs.GetInt(PrefKey, 0);
        if (stored is not (0 or 1)) host.Runtime.Logger.Warn($"{PrefKey} {stored} is neither 0 nor 1; the game opens in a window");
        if (stored == 1 && !IsOn) RL.ToggleBorderlessWindowed();
    }

    public void BeforeFrame(RaylibHost host)
    {
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        if (alt) host.Runtime.Input.SetKey(KeyCode.Return, false);
        if (!RL.IsKeyPressed(KeyboardKey.F11) && !(alt && RL.IsKeyPressed(KeyboardKey.Enter))) return;
        RL.ToggleBorderlessWindowed();
        bool on = IsOn;
        host.Runtime.Prefs.SetInt(PrefKey, on ? 1 : 0);
        host.Runtime.Prefs.Save();
        host.Runtime.Logger.Info(on ? "Fullscreen on" : "Fullscreen off");
    }
}
