namespace Soccer.Engine.UI;

public enum FitMode { Unconstrained, PreferredSize }

// Sizes its object to what it holds: a layout group's children or a text's lines. A scroll
// view's content uses it to grow with its list.
public sealed class ContentSizeFitter : Behaviour
{
    private FitMode _horizontal = FitMode.Unconstrained, _vertical = FitMode.Unconstrained;

    public FitMode HorizontalFit { get => _horizontal; set { _horizontal = value; UiSystem.LayoutChanged(this); } }
    public FitMode VerticalFit { get => _vertical; set { _vertical = value; UiSystem.LayoutChanged(this); } }

    // Counted while live, so the layout pass can leave out its fitting walk when no fitter is live.
    internal override void EngineActivated()
    {
        var ui = UiSystem.Of(GameObject.Runtime);
        ui.LiveFitters++;
        ui.LayoutChanged();
    }

    internal override void EngineDeactivated()
    {
        var ui = UiSystem.Of(GameObject.Runtime);
        ui.LiveFitters--;
        ui.LayoutChanged();
    }
}
