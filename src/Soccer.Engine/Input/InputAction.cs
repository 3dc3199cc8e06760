namespace Soccer.Engine.Controls;

// A named control: any of its keys, gamepad buttons, mouse buttons or its trigger holds it, and so does the
// virtual button of the same name (an on-screen button). Screens ask by action, never by raw key.
public sealed class InputAction
{
    public const float TriggerThreshold = 0.6f;

    public string Name { get; }
    public KeyCode[] Keys { get; }
    public GamepadButton[] Buttons { get; }
    public GamepadAxis? Trigger { get; }

    /// <summary>Mouse buttons (0 left, 1 right, 2 middle).</summary>
    public int[] MouseButtons { get; }

    public InputAction(string name, KeyCode[]? keys = null, GamepadButton[]? buttons = null, GamepadAxis? trigger = null, int[]? mouseButtons = null)
    {
        MouseButtons = mouseButtons ?? [];
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Keys = keys ?? [];
        Buttons = buttons ?? [];
        Trigger = trigger;
    }

    public override string ToString() => Name;
}
