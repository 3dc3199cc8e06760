namespace Soccer.Engine.UI;

// The rectangle of a UI object. It sits beside the object's Transform rather than replacing it:
// the Transform keeps the hierarchy, rotation and scale (panels open by tweening
// Transform.LocalScale), and this component keeps anchors, pivot and size and writes the
// Transform's local position from them. On a screen canvas world space is game-view pixels,
// origin bottom-left, so world corners are screen points.
// Code that moves the Transform directly (Position, LocalPosition) is honoured: the anchored
// position is derived again from whatever was written.
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchored;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector3 _written;
    private bool _hasWritten;

    public Vector2 AnchorMin { get => _anchorMin; set { Pull(); Write(ref _anchorMin, value); Push(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { Pull(); Write(ref _anchorMax, value); Push(); } }
    public Vector2 Pivot { get => _pivot; set { Pull(); Write(ref _pivot, value); Push(); } }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition { get { Pull(); return _anchored; } set { Pull(); _anchored = value; Push(); } }

    public Vector3 AnchoredPosition3D
    {
        get { Pull(); return new Vector3(_anchored, Transform.LocalPosition.Z); }
        set { Pull(); _anchored = new Vector2(value.X, value.Y); Push(value.Z); }
    }

    /// <summary>Size beyond what the anchors span; with equal anchors it is the size.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { Pull(); Write(ref _sizeDelta, value); Push(); } }

    // The UI pass lays a canvas out again only after something it reads has changed, so every
    // write that really changes this rectangle (to the bit) says so; one that changes nothing
    // does not, and a pass that moved nothing leaves the layout settled. The anchored position
    // is read by nothing but this rectangle's own position, which Push reports as a move.
    private UiSystem? _ui;

    private void Write(ref Vector2 field, Vector2 value)
    {
        if (Bits.Same(field, value)) return;
        field = value;
        Changed();
    }

    internal void Changed() => Ui?.LayoutChanged();

    /// <summary>Only the local position changed (written here or straight on the transform).</summary>
    internal void Moved() => Ui?.RectMoved(this);

    // Null until the runtime has a UI system; a new one starts unsettled.
    private UiSystem? Ui => _ui ??= GameObject.Runtime.GetSystem<UiSystem>();

    internal override void EngineAttached() => Transform.UiRect = this;
    internal override void EngineActivated() => Changed();
    internal override void EngineDeactivated() => Changed();

    internal override void EngineDestroyed()
    {
        _screenFrame.Forget(); // holds no dead transforms
        if (ReferenceEquals(Transform.UiRect, this)) Transform.UiRect = null;
    }

    public Vector2 OffsetMin
    {
        get { Pull(); return _anchored - _sizeDelta * _pivot; }
        set => SetOffsets(value, OffsetMax);
    }

    public Vector2 OffsetMax
    {
        get { Pull(); return _anchored + _sizeDelta * (Vector2.One - _pivot); }
        set => SetOffsets(OffsetMin, value);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        Pull();
        Write(ref _sizeDelta, max - min);
        Write(ref _anchored, min + _sizeDelta * _pivot);
        Push();
    }

    public Vector3 LocalScale { get => Transform.LocalScale; set => Transform.LocalScale = value; }
    public Vector3 LocalPosition { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
    public Quaternion LocalRotation { get => Transform.LocalRotation; set => Transform.LocalRotation = value; }
    public Vector3 LocalEulerAngles { get => Transform.LocalEulerAngles; set => Transform.LocalEulerAngles = value; }

    // Sizes and anchor points ask their parent's rectangle, all the way up, several times a layout
    // pass: the last one found is kept while it is still the parent's and alive.
    private RectTransform? _parentRect;

    public RectTransform? ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            if (parent == null) return null;
            var known = _parentRect;
            if (known is not null && ReferenceEquals(known.Transform, parent) && !known.IsDestroyed) return known;
            known = parent.GameObject.GetComponent<RectTransform>();
            _parentRect = known;
            return known;
        }
    }

    /// <summary>Stretches to fill the parent with no margins.</summary>
    public void Stretch()
    {
        Write(ref _anchorMin, Vector2.Zero); Write(ref _anchorMax, Vector2.One); Write(ref _sizeDelta, Vector2.Zero); Write(ref _anchored, Vector2.Zero);
        Push();
    }

    /// <summary>Sets anchors, pivot, position and size at once (the common builder call).</summary>
    public RectTransform Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        Write(ref _anchorMin, anchor);
        Write(ref _anchorMax, anchor);
        Write(ref _pivot, pivot ?? anchor);
        Write(ref _anchored, anchoredPosition);
        Write(ref _sizeDelta, size);
        Push();
        return this;
    }

    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    internal Vector2 ParentSize
    {
        get
        {
            var p = ParentRect;
            return p == null ? Vector2.Zero : p.Size;
        }
    }

    private Vector2 AnchorReference()
    {
        var p = ParentRect;
        if (p == null) return Vector2.Zero;
        var pr = p.Rect;
        var ps = new Vector2(pr.Width, pr.Height);
        var a = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return new Vector2(pr.X, pr.Y) + ps * a;
    }

    // Reads back a local position someone else wrote (or the one the object was made with).
    private void Pull()
    {
        var lp = Transform.LocalPosition;
        if (_hasWritten && lp == _written) return;
        _hasWritten = true;
        var r = AnchorReference();
        _anchored = new Vector2(lp.X, lp.Y) - r;
        _written = lp;
    }

    private void Push() => Push(Transform.LocalPosition.Z);

    private void Push(float z)
    {
        var p = AnchorReference() + _anchored;
        var written = new Vector3(p, z);
        if (!_hasWritten || !Bits.Same(written, _written)) Moved();
        _written = written;
        _hasWritten = true;
        Transform.LocalPosition = _written;
    }

    /// <summary>Re-applies the anchors after the parent changed size; the UI pass calls it top-down.</summary>
    internal void Refresh()
    {
        Pull();
        Push();
    }

    // A screen canvas's root: centred on the view, scaled from reference units to pixels.
    internal void SetAsScreenRoot(Vector2 screen, float scale)
    {
        Write(ref _anchorMin, Vector2.Zero);
        Write(ref _anchorMax, Vector2.Zero);
        Write(ref _pivot, new Vector2(0.5f, 0.5f));
        Write(ref _sizeDelta, scale > 0 ? screen / scale : screen);
        var t = Transform;
        var ps = t.Parent?.LossyScale ?? Vector3.One;
        // Written only when they change, so what the pointer keeps of the canvas below stays valid.
        t.SetPositionIfChanged(new Vector3(screen.X / 2f, screen.Y / 2f, 0f));
        t.SetLocalScaleIfChanged(new Vector3(ps.X == 0 ? scale : scale / ps.X, ps.Y == 0 ? scale : scale / ps.Y, 1f));
        var written = t.LocalPosition;
        if (!_hasWritten || !Bits.Same(written, _written)) Moved();
        _written = written;
        Write(ref _anchored, new Vector2(_written.X, _written.Y));
        _hasWritten = true;
    }

    private ScreenFrame _screenFrame;

    /// <summary>
    /// Where the local origin lands in world space (screen pixels on a screen canvas) and how far
    /// one local unit along x and along y goes from it; kept while no transform above has changed.
    /// </summary>
    internal void GetWorldFrame(out Vector3 origin, out Vector3 axisX, out Vector3 axisY)
    {
        var t = Transform;
        if (_screenFrame.IsCurrent(t))
        {
            origin = _screenFrame.Origin;
            axisX = _screenFrame.AxisX;
            axisY = _screenFrame.AxisY;
            return;
        }
        origin = t.TransformPoint(Vector3.Zero);
        axisX = t.TransformPoint(Vector3.UnitX) - origin;
        axisY = t.TransformPoint(Vector3.UnitY) - origin;
        _screenFrame.Keep(t, origin, axisX, axisY);
    }

    /// <summary>A screen point in local units; false when the rectangle is scaled flat (a closed panel).</summary>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        GetWorldFrame(out var o3, out var x3, out var y3);
        float det = x3.X * y3.Y - x3.Y * y3.X;
        if (MathF.Abs(det) < 1e-9f) { local = default; return false; }
        float dx = screen.X - o3.X, dy = screen.Y - o3.Y;
        local = new Vector2((dx * y3.Y - dy * y3.X) / det, (x3.X * dy - x3.Y * dx) / det);
        return true;
    }

    /// <summary>World corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        corners[0] = Transform.TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = Transform.TransformPoint(new Vector3(r.X, r.YMax, 0));
        corners[2] = Transform.TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = Transform.TransformPoint(new Vector3(r.XMax, r.Y, 0));
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.X, r.Y, 0);
        corners[1] = new Vector3(r.X, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.Y, 0);
    }

    /// <summary>A screen point (game-view pixels, origin bottom-left) in this rectangle's local units.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var p = Transform.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(p.X, p.Y);
    }

    public Vector2 LocalToScreen(Vector2 local)
    {
        var p = Transform.TransformPoint(new Vector3(local, 0));
        return new Vector2(p.X, p.Y);
    }

    public bool ContainsScreenPoint(Vector2 screen) => TryScreenToLocal(screen, out var l) && Rect.Contains(l);

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var ps = ParentSize;
        var sd = _sizeDelta;
        if (axis == Axis.Horizontal) sd.X = size - ps.X * (_anchorMax.X - _anchorMin.X);
        else sd.Y = size - ps.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = sd;
    }

    public enum Axis { Horizontal, Vertical }
}
