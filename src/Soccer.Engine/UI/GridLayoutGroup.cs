/*
 * Lays children out in equal cells, with the column count taken from the constraint or from the
 * width available. PreferredSize and Arrange both call Gather before reading LayoutChildren and
 * share Columns, so the measured and the placed grid follow the same rule. Each layout setting
 * reports a change to UiSystem when set, even to the value it already had.
 */
namespace Soccer.Engine.UI;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

// Cells of one size, filled row by row from the top-left.
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; UiSystem.LayoutChanged(this); } }
    private Vector2 _spacing;
    public Vector2 Spacing { get => _spacing; set { _spacing = value; UiSystem.LayoutChanged(this); } }
    private GridConstraint _constraint = GridConstraint.Flexible;
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; UiSystem.LayoutChanged(this); } }
    private int _constraintCount = 2;
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = value; UiSystem.LayoutChanged(this); } }

    private int Columns(float innerWidth, int count)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount: return Math.Max(1, ConstraintCount);
            case GridConstraint.FixedRowCount:
                int rows = Math.Max(1, ConstraintCount);
                // Rounds up so the children fit in the asked number of rows: 7 children in 3 rows
                // give (7 + 2) / 3 = 3 columns.
                return Math.Max(1, (count + rows - 1) / rows);
            default:
                // The last column needs no gap after it, so one spacing is added to the width
                // before dividing: width 320, cell 100 and spacing 10 give 330 / 110 = 3. The
                // inner Max keeps the divisor at 1 or more, the outer one gives a narrow grid one
                // column.
                return Math.Max(1, (int)((innerWidth + Spacing.X) / MathF.Max(1f, CellSize.X + Spacing.X)));
        }
    }

    public override Vector2 PreferredSize
    {
        get
        {
            Gather();
            int n = LayoutChildren.Count;
            // Flexible columns come from the current width, so the height reported here depends on
            // it. With no children this yields one column and no rows: one cell wide, padding only
            // in height.
            int cols = Math.Min(Math.Max(1, n), Columns(RectTransform.Size.X - Padding.Horizontal, n));
            int rows = n == 0 ? 0 : (n + cols - 1) / cols;
            return new Vector2(
                Padding.Horizontal + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X,
                Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        }
    }

    internal override void Arrange()
    {
        Gather();
        var kids = LayoutChildren;
        int n = kids.Count;
        if (n == 0) return;
        var size = RectTransform.Size;
        float innerW = size.X - Padding.Horizontal, innerH = size.Y - Padding.Vertical;
        int cols = Math.Min(n, Columns(innerW, n));
        int rows = (n + cols - 1) / cols;
        float usedW = cols * CellSize.X + (cols - 1) * Spacing.X;
        float usedH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        float ox = AlignOffset(innerW, usedW, true), oy = AlignOffset(innerH, usedH, false);
        for (int i = 0; i < n; i++)
        {
            // Row-major order: with 3 columns, child 4 lands in column 1 of row 1, both counted
            // from 0.
            int cx = i % cols, cy = i / cols;
            PlaceChild(kids[i], Padding.Left + ox + cx * (CellSize.X + Spacing.X), Padding.Top + oy + cy * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
