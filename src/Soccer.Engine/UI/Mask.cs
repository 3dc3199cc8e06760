namespace Soccer.Engine.UI;

// Clips the object's children to its rectangle (as an upright screen rectangle, which covers the
// scroll views and bars the game masks). ShowMaskGraphic hides the object's own graphic.
public sealed class Mask : Behaviour
{
    public bool ShowMaskGraphic { get; set; } = true;

    internal override void EngineActivated() => UiSystem.HitsChanged(this);
    internal override void EngineDeactivated() => UiSystem.HitsChanged(this);
}
