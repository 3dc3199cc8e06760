namespace Soccer.Engine.UI;

// Positions the active children of its object. Positions are written into the children, so a
// group that is switched off leaves them where they are (the game freezes rows that way).
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = new();

    private RectOffset _padding;
    public RectOffset Padding { get => _padding; set { _padding = value; UiSystem.LayoutChanged(this); } }
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    public TextAnchor ChildAlignment { get => _childAlignment; set { _childAlignment = value; UiSystem.LayoutChanged(this); } }

    protected IReadOnlyList<RectTransform> LayoutChildren => _children;

    public RectTransform RectTransform => UiObjects.RectOf(GameObject);

    internal override void EngineActivated() => UiSystem.LayoutChanged(this);
    internal override void EngineDeactivated() => UiSystem.LayoutChanged(this);

    internal void Gather()
    {
        _children.Clear();
        var kids = Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var go = kids[i].GameObject;
            if (!go.ActiveSelf) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt == null) continue;
            var le = go.GetComponent<LayoutElement>();
            if (le != null && le.IsActiveAndEnabled && le.IgnoreLayout) continue;
            _children.Add(rt);
        }
    }

    /// <summary>Writes the children's anchors, pivots, positions and (when controlled) sizes.</summary>
    internal abstract void Arrange();

    /// <summary>The size the children need, padding included.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>A child's size for layout: its layout element's preference, else its own size.</summary>
    protected static Vector2 ChildSize(RectTransform rt)
    {
        var s = rt.Size;
        var le = rt.GameObject.GetComponent<LayoutElement>();
        if (le != null && le.IsActiveAndEnabled)
        {
            if (le.PreferredWidth >= 0) s.X = le.PreferredWidth;
            if (le.PreferredHeight >= 0) s.Y = le.PreferredHeight;
        }
        return s;
    }

    /// <summary>Places a child by its top-left corner, measured from the group's top-left, in reference units.</summary>
    protected static void PlaceChild(RectTransform child, float left, float top, Vector2 size)
    {
        var anchor = new Vector2(0f, 1f);
        child.AnchorMin = anchor;
        child.AnchorMax = anchor;
        var pivot = child.Pivot;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(left + size.X * pivot.X, -top - size.Y * (1f - pivot.Y));
    }

    /// <summary>Offset of a block of the given extent inside the space available, by the alignment.</summary>
    protected float AlignOffset(float space, float used, bool horizontal)
    {
        int idx = (int)ChildAlignment;
        int k = horizontal ? idx % 3 : idx / 3;
        return k switch { 0 => 0f, 1 => (space - used) / 2f, _ => space - used };
    }
}
