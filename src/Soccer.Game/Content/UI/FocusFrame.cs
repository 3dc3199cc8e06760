namespace Soccer.Game.Content.UI;

// Lights a text box's frame in the accent colour while it has the keyboard.
public sealed class FocusFrame : Behaviour
{
    public InputField? field;
    public Image? frame;

    protected override void LateUpdate()
    {
        if (field == null || frame == null) return;
        frame.Color = field.IsFocused ? MenuPalette.Gold : MenuPalette.Line;
    }
}
