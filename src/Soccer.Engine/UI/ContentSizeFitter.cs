namespace Soccer.Engine.UI;

public enum FitMode { Unconstrained, PreferredSize }

// Sizes its object to what it holds: a layout group's children or a text's lines. A scroll
// view's content uses it to grow with its list.
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode VerticalFit { get; set; } = FitMode.Unconstrained;

    // Counted while live, so the layout pass can leave out its fitting walk when no fitter is live.
    internal override void EngineActivated() => UiSystem.Of(GameObject.Runtime).LiveFitters++;
    internal override void EngineDeactivated() => UiSystem.Of(GameObject.Runtime).LiveFitters--;
}
