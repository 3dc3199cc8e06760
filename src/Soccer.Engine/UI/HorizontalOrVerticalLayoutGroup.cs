/*
 * Places children in a line along one axis, which the subclass picks through Horizontal, and
 * aligns or stretches them on the other. PreferredSize adds up child sizes along the line and
 * takes the largest across it; Arrange starts from the same ChildSize values, then shares out
 * spare room and calls PlaceChild. Both call Gather before reading LayoutChildren.
 */
namespace Soccer.Engine.UI;

// A row or a column: children one after another with spacing, optionally stretched across.
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    public float Spacing { get => _spacing; set { _spacing = value; UiSystem.LayoutChanged(this); } }

    /// <summary>Resize children along the row/column to share the space (flexible children take the rest).</summary>
    private bool _childForceExpandWidth;
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set { _childForceExpandWidth = value; UiSystem.LayoutChanged(this); } }

    private bool _childForceExpandHeight;
    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set { _childForceExpandHeight = value; UiSystem.LayoutChanged(this); } }
    /// <summary>
    /// Force-expand has an effect in Arrange only when the control flag of the same dimension is
    /// set too; either flag alone leaves children at their ChildSize.
    /// </summary>
    private bool _childControlWidth;
    public bool ChildControlWidth { get => _childControlWidth; set { _childControlWidth = value; UiSystem.LayoutChanged(this); } }
    private bool _childControlHeight;
    public bool ChildControlHeight { get => _childControlHeight; set { _childControlHeight = value; UiSystem.LayoutChanged(this); } }

    protected abstract bool Horizontal { get; }

    public override Vector2 PreferredSize
    {
        get
        {
            Gather();
            float along = 0, across = 0;
            var kids = LayoutChildren;
            for (int i = 0; i < kids.Count; i++)
            {
                var s = ChildSize(kids[i]);
                along += Horizontal ? s.X : s.Y;
                across = MathF.Max(across, Horizontal ? s.Y : s.X);
            }
            // Gaps lie only between children; without the test an empty group would subtract one
            // spacing.
            if (kids.Count > 1) along += Spacing * (kids.Count - 1);
            return Horizontal
                ? new Vector2(along + Padding.Horizontal, across + Padding.Vertical)
                : new Vector2(across + Padding.Horizontal, along + Padding.Vertical);
        }
    }

    internal override void Arrange()
    {
        Gather();
        var kids = LayoutChildren;
        if (kids.Count == 0) return;
        var size = RectTransform.Size;
        float innerW = size.X - Padding.Horizontal, innerH = size.Y - Padding.Vertical;
        // From here on the code speaks of along and across, so one body serves rows and columns;
        // width and height flags are mapped the same way.
        float alongSpace = Horizontal ? innerW : innerH;
        float acrossSpace = Horizontal ? innerH : innerW;
        bool controlAlong = Horizontal ? ChildControlWidth : ChildControlHeight;
        bool controlAcross = Horizontal ? ChildControlHeight : ChildControlWidth;
        bool expandAlong = Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
        bool expandAcross = Horizontal ? ChildForceExpandHeight : ChildForceExpandWidth;

        float used = 0;
        for (int i = 0; i < kids.Count; i++) used += Along(ChildSize(kids[i]));
        used += Spacing * (kids.Count - 1);
        // Spare room is split equally on top of each child's own size: three children of 100 with
        // spacing 10 in 380 use 320, so each gets 20 more. When the children overflow, the floor
        // of 0 keeps their sizes instead of shrinking them.
        float extra = controlAlong && expandAlong ? MathF.Max(0, alongSpace - used) / kids.Count : 0f;
        float total = used + extra * kids.Count;
        // Expanded children normally fill the space, so alignment along the line matters when
        // nothing was shared out.
        float pos = AlignOffset(alongSpace, total, Horizontal);

        for (int i = 0; i < kids.Count; i++)
        {
            var rt = kids[i];
            var s = ChildSize(rt);
            float a = Along(s) + extra;
            float c = controlAcross && expandAcross ? acrossSpace : Across(s);
            // Alignment across is worked out per child, since each may have a different size
            // there; a stretched child equals the space.
            float cOff = AlignOffset(acrossSpace, c, !Horizontal);
            if (Horizontal) PlaceChild(rt, Padding.Left + pos, Padding.Top + cOff, new Vector2(controlAlong ? a : s.X, c));
            else PlaceChild(rt, Padding.Left + cOff, Padding.Top + pos, new Vector2(c, controlAlong ? a : s.Y));
            // Advances by the size including the extra share, which is 0 unless children are both
            // controlled and expanded, so the step matches the size placed.
            pos += a + Spacing;
        }
    }

    private float Along(Vector2 s) => Horizontal ? s.X : s.Y;
    private float Across(Vector2 s) => Horizontal ? s.Y : s.X;
}
