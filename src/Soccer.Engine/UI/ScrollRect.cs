namespace Soccer.Engine.UI;

public enum MovementType { Unrestricted, Elastic, Clamped }

// A viewport onto a larger content rectangle (team lists, kit strips, the challenge map). The
// pointer drags the content; when let go it glides on and slows down, and elastic views spring
// back when pulled past an end. The normalised position runs 0..1 across the part of the content
// that does not fit (0 left/bottom, 1 right/top); when the content fits the view there is nothing
// to scroll, so reading gives 0 and writing changes nothing. All motion runs on real time, so
// lists still scroll in a paused game.
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float FitEpsilon = 0.01f;

    private readonly Vector3[] _corners = new Vector3[4];
    private Vector2 _pointerStart, _contentStart, _lastPosition;
    private Vector2 _springVelocity;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic view takes (roughly) to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>View units moved per notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in view units per second.</summary>
    public Vector2 Velocity { get; set; }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging => _dragging;

    public RectTransform ViewRect => Viewport ?? UiObjects.RectOf(GameObject);

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        _springVelocity = Vector2.Zero;
    }

    // ---- bounds, in the view's local units

    private bool Bounds(out Rect content, out Rect view)
    {
        view = ViewRect.Rect;
        content = default;
        if (Content == null) return false;
        Content.GetWorldCorners(_corners);
        var vt = ViewRect.Transform;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var p = vt.InverseTransformPoint(_corners[i]);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        if (!float.IsFinite(x0) || !float.IsFinite(y1)) return false;
        content = new Rect(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var c, out var v)) return 0f;
        float cMin = axis == 0 ? c.X : c.Y, vMin = axis == 0 ? v.X : v.Y;
        float hidden = (axis == 0 ? c.Width - v.Width : c.Height - v.Height);
        if (hidden <= FitEpsilon) return vMin > cMin + FitEpsilon ? 1f : 0f;
        return (vMin - cMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warn($"Scroll view '{GameObject.Name}' was given a position of {value}; it keeps its place.");
            return;
        }
        if (!Bounds(out var c, out var v)) return;
        float hidden = axis == 0 ? c.Width - v.Width : c.Height - v.Height;
        if (hidden <= FitEpsilon) return;
        float cMin = axis == 0 ? c.X : c.Y, vMin = axis == 0 ? v.X : v.Y;
        float wantMin = vMin - value * hidden;
        var delta = axis == 0 ? new Vector2(wantMin - cMin, 0) : new Vector2(0, wantMin - cMin);
        MoveContent(delta);
        _springVelocity = Vector2.Zero;
    }

    /// <summary>How far the content must move (view units) to sit inside the view again.</summary>
    private Vector2 Offset(Vector2 move)
    {
        if (MovementType == MovementType.Unrestricted || !Bounds(out var c, out var v)) return Vector2.Zero;
        c = new Rect(c.X + move.X, c.Y + move.Y, c.Width, c.Height);
        return new Vector2(Horizontal ? AxisOffset(c.X, c.XMax, v.X, v.XMax) : 0f, Vertical ? AxisOffset(c.Y, c.YMax, v.Y, v.YMax) : 0f);
    }

    // Content larger than the view must cover it; content that fits must stay inside it.
    private static float AxisOffset(float cMin, float cMax, float vMin, float vMax)
    {
        if (cMax - cMin >= vMax - vMin)
        {
            if (cMin > vMin) return vMin - cMin;
            if (cMax < vMax) return vMax - cMax;
            return 0f;
        }
        if (cMin < vMin) return vMin - cMin;
        if (cMax > vMax) return vMax - cMax;
        return 0f;
    }

    // A move in the view's units, written as the content's anchored position.
    private void MoveContent(Vector2 viewDelta)
    {
        if (Content == null || viewDelta == Vector2.Zero) return;
        var world = ViewRect.Transform.TransformVector(new Vector3(viewDelta, 0));
        var parent = Content.Transform.Parent;
        var local = parent == null ? world : parent.InverseTransformVector(world);
        Content.AnchoredPosition += new Vector2(local.X, local.Y);
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private Vector2 ViewPoint(Vector2 screen) =>
        ViewRect.TryScreenToLocal(screen, out var l) ? l : _pointerStart;

    private Vector2 ContentInView()
    {
        if (Content == null) return Vector2.Zero;
        var p = ViewRect.Transform.InverseTransformPoint(Content.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    // ---- dragging

    public void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        _dragging = true;
        StopMovement();
        // From the press, so the content stays under the finger across the drag threshold.
        _pointerStart = ViewPoint(e.PressPosition);
        _contentStart = ContentInView();
        _lastPosition = _contentStart;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || !IsActiveAndEnabled || Content == null) return;
        var delta = ViewPoint(e.Position) - _pointerStart;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        var current = ContentInView();
        var move = _contentStart + delta - current;
        var off = Offset(move);
        if (off != Vector2.Zero && MovementType == MovementType.Clamped) move += off;
        else if (off != Vector2.Zero && MovementType == MovementType.Elastic)
        {
            var v = ViewRect.Rect;
            // Pulled past an end, the content follows ever more reluctantly.
            move += off;
            move.X -= Rubber(off.X, v.Width);
            move.Y -= Rubber(off.Y, v.Height);
        }
        MoveContent(move);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    // The wheel scrolls a vertical view, or a horizontal-only one sideways.
    public void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null || _dragging) return;
        var d = e.ScrollDelta;
        if (!Vertical && Horizontal && d.X == 0) d = new Vector2(-d.Y, 0);
        var move = new Vector2(Horizontal ? -d.X : 0f, Vertical ? -d.Y : 0f) * ScrollSensitivity;
        if (MovementType != MovementType.Unrestricted) move += Offset(move);
        StopMovement();
        MoveContent(move);
    }

    private static float Rubber(float over, float viewSize) =>
        viewSize <= 0 ? 0f : (1f - 1f / (MathF.Abs(over) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(over);

    protected override void OnDisable()
    {
        _dragging = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var pos = ContentInView();
        if (_dragging)
        {
            if (Inertia) Velocity = Vector2.Lerp(Velocity, (pos - _lastPosition) / dt, MathF.Min(1f, dt * 10f));
            _lastPosition = pos;
            return;
        }
        var off = Offset(Vector2.Zero);
        var move = Vector2.Zero;
        var vel = Velocity;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? off.X : off.Y;
            float v = axis == 0 ? vel.X : vel.Y;
            float m = 0f;
            if (MovementType == MovementType.Elastic && o != 0f)
            {
                float sv = axis == 0 ? _springVelocity.X : _springVelocity.Y;
                float next = Mathx.SmoothDamp(0f, o, ref sv, MathF.Max(0.01f, Elasticity), dt);
                if (MathF.Abs(o - next) < 0.5f) next = o;
                m = next;
                v = 0f;
                if (axis == 0) _springVelocity.X = sv; else _springVelocity.Y = sv;
            }
            else if (Inertia && v != 0f)
            {
                v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                if (MathF.Abs(v) < 1f) v = 0f;
                m = v * dt;
            }
            else v = 0f;
            if (axis == 0) { move.X = m; vel.X = v; } else { move.Y = m; vel.Y = v; }
        }
        if (MovementType == MovementType.Clamped) move += Offset(move);
        Velocity = vel;
        if (move != Vector2.Zero) MoveContent(move);
        _lastPosition = ContentInView();
    }
}
