namespace Soccer.Engine.UI;

// A button. OnClick fires when the pointer is pressed and released over it; OnPress and
// OnRelease fire on the press and on its end wherever the pointer is then, for hold buttons
// (pass, shoot, sprint). A release always follows a press, even if the button was switched off
// or went non-interactable in between, so a held action never sticks.
public sealed class Button : Selectable, IPointerClickHandler
{
    private bool _pressFired;

    public UiEvent OnClick { get; } = new();
    public UiEvent OnPress { get; } = new();
    public UiEvent OnRelease { get; } = new();

    /// <summary>Shown instead of the image's sprite while pressed, when set.</summary>
    public Sprite? PressedSprite { get; set; }
    private Sprite? _normalSprite;

    public bool IsHeld => _pressFired;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable) return;
        _pressFired = true;
        if (PressedSprite != null && TargetGraphic is Image img)
        {
            _normalSprite = img.Sprite;
            img.Sprite = PressedSprite;
        }
        OnPress.Invoke();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        Release();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable && IsActiveAndEnabled) OnClick.Invoke();
    }

    private void Release()
    {
        if (!_pressFired) return;
        _pressFired = false;
        if (PressedSprite != null && TargetGraphic is Image img && img.Sprite == PressedSprite) img.Sprite = _normalSprite;
        OnRelease.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }
}
