namespace Soccer.Engine.Controls;

// A named control: any of its keys, gamepad buttons or its trigger holds it, and so does the
// virtual button of the same name (an on-screen button). Screens ask by action, never by raw key.
public sealed class InputAction
{
    public const float TriggerThreshold = 0.6f;

    public string Name { get; }
    public KeyCode[] Keys { get; }
    public GamepadButton[] Buttons { get; }
    public GamepadAxis? Trigger { get; }

    public InputAction(string name, KeyCode[]? keys = null, GamepadButton[]? buttons = null, GamepadAxis? trigger = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Keys = keys ?? [];
        Buttons = buttons ?? [];
        Trigger = trigger;
    }

    public override string ToString() => Name;
}
