namespace Soccer.Engine.UI;

/// <summary>Overrides the size a layout group gives its object, or takes it out of layout.</summary>
public sealed class LayoutElement : Behaviour
{
    private bool _ignoreLayout;
    public bool IgnoreLayout { get => _ignoreLayout; set { _ignoreLayout = value; UiSystem.LayoutChanged(this); } }

    private float _preferredWidth = -1f;

    /// <summary>Negative means unset: the group uses the object's own size.</summary>
    public float PreferredWidth { get => _preferredWidth; set { _preferredWidth = value; UiSystem.LayoutChanged(this); } }

    private float _preferredHeight = -1f;
    public float PreferredHeight { get => _preferredHeight; set { _preferredHeight = value; UiSystem.LayoutChanged(this); } }
    private float _flexibleWidth = -1f;
    public float FlexibleWidth { get => _flexibleWidth; set { _flexibleWidth = value; UiSystem.LayoutChanged(this); } }
    private float _flexibleHeight = -1f;
    public float FlexibleHeight { get => _flexibleHeight; set { _flexibleHeight = value; UiSystem.LayoutChanged(this); } }

    // Switching it on or off changes the sizes its group gives out.
    internal override void EngineActivated() => UiSystem.LayoutChanged(this);
    internal override void EngineDeactivated() => UiSystem.LayoutChanged(this);
}
