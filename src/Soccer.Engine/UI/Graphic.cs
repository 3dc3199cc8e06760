namespace Soccer.Engine.UI;

// Something the UI draws and the pointer can hit: images, raw images, text.
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    private bool _raycastTarget = true;

    /// <summary>Whether the pointer hits this graphic; a hit graphic blocks everything under it.</summary>
    public bool RaycastTarget { get => _raycastTarget; set { _raycastTarget = value; UiSystem.HitsChanged(this); } }

    /// <summary>Set by selectables (hover, pressed, disabled tint); multiplies Color.</summary>
    internal Color Tint = Color.White;

    public RectTransform RectTransform => _rect ??= UiObjects.RectOf(GameObject);

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    internal override void EngineAttached() => _rect = UiObjects.RectOf(GameObject);
    internal override void EngineActivated() => UiSystem.HitsChanged(this);
    internal override void EngineDeactivated() => UiSystem.HitsChanged(this);

    /// <summary>Adds this graphic's triangles or text to the frame's list.</summary>
    internal abstract void Populate(UiPainter painter);

    /// <summary>Screen-space hit test, beyond the rectangle test the UI pass already made.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screen) => true;

    /// <summary>Sets the alpha at once (the fade the scenes ask for is a tween).</summary>
    public void SetAlpha(float alpha) => Alpha = alpha;
}
