using Soccer.Engine.Controls;

namespace Soccer.Game.Content.Controls;

// Every control the player has, in one table: the HUD's on-screen buttons press the virtual
// button of the same name, so keyboard, pad and touch all reach the game as these actions.
// Movement is the "Horizontal" / "Vertical" axes (arrows, WASD, left stick, d-pad, on-screen stick).
public static class GameControls
{
    public static readonly InputAction Pass = new("Pass", [KeyCode.Z], [GamepadButton.South]);

    /// <summary>Held to charge, released to shoot.</summary>
    public static readonly InputAction Shoot = new("Shoot", [KeyCode.X], [GamepadButton.East]);

    public static readonly InputAction Sprint = new("Sprint", [KeyCode.LeftShift, KeyCode.RightShift], [GamepadButton.RightBumper], GamepadAxis.RightTrigger);
    public static readonly InputAction Power = new("Power", [KeyCode.R], [GamepadButton.North]);

    /// <summary>Passes when released (the keyboard's second pass key).</summary>
    public static readonly InputAction PassOnRelease = new("PassOnRelease", [KeyCode.Q]);

    public static readonly InputAction KeeperThrow = new("KeeperThrow", [KeyCode.A], [GamepadButton.South]);
    public static readonly InputAction GoalKick = new("GoalKick", [KeyCode.S], [GamepadButton.East]);
    public static readonly InputAction Pause = new("Pause", [KeyCode.Escape], [GamepadButton.Start]);

    public static readonly InputAction[] All = [Pass, Shoot, Sprint, Power, PassOnRelease, KeeperThrow, GoalKick, Pause];

    /// <summary>Makes the actions known by name too (Input.GetButton("Pass")).</summary>
    public static void Register(InputBindings bindings)
    {
        foreach (var a in All) bindings.Add(a);
    }
}
