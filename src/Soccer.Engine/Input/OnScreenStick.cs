using Soccer.Engine.UI;

namespace Soccer.Engine.Controls;

// The on-screen stick as a UI element: pressed and dragged with the pointer over its own
// rectangle, it moves its knob and writes the same "Horizontal" / "Vertical" axes the keyboard
// and the pad feed, so the game reads one set of axes whatever the player holds.
public sealed class OnScreenStick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private readonly VirtualJoystick _stick = new() { TouchRadius = float.PositiveInfinity };

    /// <summary>The thumb graphic, a child anchored at the stick's centre; it follows the push.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>Knob travel for a full push, in the stick's own units; 0 means half its smaller side.</summary>
    public float Radius { get; set; }

    /// <summary>Fraction of the radius that reads as no push (exactly 0).</summary>
    public float DeadZone { get => _stick.DeadZone; set => _stick.DeadZone = float.IsFinite(value) ? Math.Clamp(value, 0f, 0.9f) : 0.12f; }

    public bool IsHeld => _stick.IsHeld;

    /// <summary>The push, length at most 1.</summary>
    public Vector2 Value => _stick.Value;

    public void OnPointerDown(PointerEventData e)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null) return;
        var size = rt.Size;
        _stick.Radius = Radius > 0f ? Radius : MathF.Max(1f, MathF.Min(size.X, size.Y) * 0.5f);
        _stick.Center = rt.Rect.Center;
        _stick.PointerDown(rt.ScreenToLocal(e.Position));
        MoveKnob();
    }

    public void OnDrag(PointerEventData e)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null || !_stick.IsHeld) return;
        _stick.Drag(rt.ScreenToLocal(e.Position));
        MoveKnob();
    }

    public void OnPointerUp(PointerEventData e) => Release();

    private InputState? _shownIn;

    protected override void OnEnable()
    {
        _shownIn = Runtime.Current.Input;
        _shownIn.StickShown(true);
    }

    // A stick hidden mid-drag (a tutorial step, a pause) must not leave the player running.
    protected override void OnDisable()
    {
        if (_stick.IsHeld) Release();
        _shownIn?.StickShown(false);
        _shownIn = null;
    }

    private void Release()
    {
        _stick.Release();
        MoveKnob();
    }

    private void MoveKnob()
    {
        if (Knob != null) Knob.AnchoredPosition = _stick.Value * _stick.Radius;
    }
}
