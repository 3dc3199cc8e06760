namespace Soccer.Game.Match;

// The on-screen stick: a thumb pressed on its base and dragged pushes the knob, and the push
// steers the selected footballer through the "Horizontal" and "Vertical" axes. A push inside
// the dead zone reads as exactly 0, which the game treats as a resting stick.
public sealed class HudJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float DeadZone = 0.12f;

    public RectTransform? knob;
    public float radius = 70f;
    public Vector2 value;
    public bool held;

    /// <summary>The stick hint shown until the stick is first touched.</summary>
    public GameObject? hint;

    public void OnPointerDown(PointerEventData e)
    {
        held = true;
        if (hint != null) hint.SetActive(false);
        Push(e.Position);
    }

    public void OnDrag(PointerEventData e) => Push(e.Position);

    public void OnPointerUp(PointerEventData e) => Release();

    protected override void OnDisable() => Release();

    private void Push(Vector2 screen)
    {
        var rt = this.GetRectTransform();
        var local = rt.ScreenToLocal(screen);
        var r = rt.Rect;
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        value = Shape((local - centre) / MathF.Max(radius, 1f));
        if (knob != null) knob.AnchoredPosition = value * radius;
        StickAxes.Write(value);
    }

    /// <summary>Clamps a push to the unit circle and takes out the dead zone.</summary>
    public static Vector2 Shape(Vector2 d)
    {
        float m = d.Length();
        if (!float.IsFinite(m) || m <= DeadZone) return Vector2.Zero;
        float scaled = (MathF.Min(m, 1f) - DeadZone) / (1f - DeadZone);
        return d * (scaled / m);
    }

    private void Release()
    {
        if (!held && value == Vector2.Zero) return;
        held = false;
        value = Vector2.Zero;
        if (knob != null) knob.AnchoredPosition = Vector2.Zero;
        StickAxes.Write(Vector2.Zero);
    }
}
