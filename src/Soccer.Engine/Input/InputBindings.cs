namespace Soccer.Engine.Controls;

// The named actions one runtime knows, so GetButton("Submit") finds keys and pad buttons by name.
// The engine's own are the generic ones menus need; a game adds its own actions.
public sealed class InputBindings
{
    public static readonly InputAction Submit = new("Submit", [KeyCode.Return, KeyCode.Space], [GamepadButton.South]);
    public static readonly InputAction Cancel = new("Cancel", [KeyCode.Escape, KeyCode.Backspace], [GamepadButton.East]);
    public static readonly InputAction Fire1 = new("Fire1", [KeyCode.LeftControl], [GamepadButton.South], mouseButtons: [0]);
    public static readonly InputAction Fire2 = new("Fire2", [KeyCode.LeftAlt], [GamepadButton.East], mouseButtons: [1]);

    private readonly Dictionary<string, InputAction> _actions = new(StringComparer.Ordinal);

    public InputBindings()
    {
        Add(Submit);
        Add(Cancel);
        Add(Fire1);
        Add(Fire2);
    }

    /// <summary>Adds or replaces the action of that name.</summary>
    public void Add(InputAction action) => _actions[action.Name] = action;

    public InputAction? Find(string name) => _actions.TryGetValue(name, out var a) ? a : null;

    public IEnumerable<InputAction> All => _actions.Values;
}
