namespace Soccer.Engine.UI;

// The shared part of buttons, sliders, toggles and input fields: an interactable switch and a
// colour tint on the target graphic for hover, press and disabled.
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _target;
    private bool _targetSet;

    public bool Interactable { get; set; } = true;

    public Graphic? TargetGraphic
    {
        get => _targetSet ? _target : _target ??= GameObject.GetComponent<Graphic>();
        set { _target = value; _targetSet = true; }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>Interactable here and in every enclosing canvas group; set by the UI pass.</summary>
    public bool IsInteractable => Interactable && _groupsAllow;

    private bool _groupsAllow = true;

    // The UI pass keeps the live selectables from one walk to the next.
    internal override void EngineActivated() => UiSystem.HitsChanged(this);
    internal override void EngineDeactivated() => UiSystem.HitsChanged(this);

    internal void UpdateVisual(bool groupsAllow)
    {
        _groupsAllow = groupsAllow;
        var g = TargetGraphic;
        if (g == null) return;
        g.Tint = !IsInteractable ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;
    }

    public virtual void OnPointerEnter(PointerEventData e) => IsHovered = true;
    public virtual void OnPointerExit(PointerEventData e) => IsHovered = false;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsInteractable) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData e) => IsPressed = false;

    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        var g = TargetGraphic;
        if (g != null) g.Tint = Color.White;
    }
}
