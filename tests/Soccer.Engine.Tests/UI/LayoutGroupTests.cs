/*
 * Builds small layouts through UiFixture and compares the places and sizes the layout groups and
 * the fitter give their children. Positions are read as world corners, with Y growing upwards from
 * the bottom of a 720-high screen. The later tests change what is enabled or active after the
 * first layout and step frames, so that a new layout has its chance to run.
 */
using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.UI;

public class LayoutGroupTests
{
    private static Vector2 TopLeftOnScreen(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        // Corner 1 is the top-left one.
        return new Vector2(c[1].X, c[1].Y);
    }

    /// <summary>
    /// Column is index % 3 and row is index / 3, with steps of 100 + 10 across and 50 + 10 down.
    /// Index 4 is column 1 of row 1: (110, -60).
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(2, 220f, 0f)]
    [InlineData(3, 0f, -60f)]
    [InlineData(4, 110f, -60f)]
    public void A_grid_with_three_columns_fills_rows_from_the_top_left(int index, float x, float y)
    {
        RectTransform[] cells = new RectTransform[5];
        using var f = new UiFixture(root =>
        {
            var grid = UiObjects.Create("Grid", root, UiObjects.TopLeft, Vector2.Zero, new Vector2(400, 300));
            grid.AddComponent<GridLayoutGroup>(g =>
            {
                g.CellSize = new Vector2(100, 50);
                g.Spacing = new Vector2(10, 10);
                g.Constraint = GridConstraint.FixedColumnCount;
                g.ConstraintCount = 3;
            });
            for (int i = 0; i < 5; i++) cells[i] = new GameObject($"Cell{i}", grid.Transform).GetRectTransform();
        });
        // The grid's top-left corner is the screen's (0, 720).
        Assert.Equal(new Vector2(x, 720 + y), TopLeftOnScreen(cells[index]));
        Assert.Equal(new Vector2(100, 50), cells[index].Size);
    }

    [Fact]
    public void A_row_that_is_switched_off_keeps_its_children_where_it_put_them()
    {
        HorizontalLayoutGroup row = null!;
        RectTransform a = null!, b = null!;
        using var f = new UiFixture(root =>
        {
            var go = UiObjects.Create("Row", root, UiObjects.Center, Vector2.Zero, new Vector2(600, 100));
            row = go.AddComponent<HorizontalLayoutGroup>(g => g.Spacing = 20);
            a = UiObjects.Create("A", go.Transform, UiObjects.Center, Vector2.Zero, new Vector2(100, 100)).GetRectTransform();
            b = UiObjects.Create("B", go.Transform, UiObjects.Center, Vector2.Zero, new Vector2(100, 100)).GetRectTransform();
        });
        var placedB = TopLeftOnScreen(b);
        // One width of 100 plus the spacing of 20.
        Assert.Equal(TopLeftOnScreen(a).X + 120f, placedB.X, 3);
        // Switched off before A is hidden; a live row would be free to close the gap and move B.
        row.Enabled = false;
        a.GameObject.SetActive(false);
        f.T.Frames(2);
        Assert.Equal(placedB, TopLeftOnScreen(b));
    }

    // Fitting is left out while no fitter is live; one switched on later, or again, must still size its object.
    [Fact]
    public void A_fitter_that_comes_on_after_the_first_layout_still_sizes_its_list()
    {
        GameObject list = null!;
        ContentSizeFitter fitter = null!;
        using var f = new UiFixture(root =>
        {
            list = UiObjects.Create("List", root, UiObjects.TopLeft, Vector2.Zero, new Vector2(200, 10));
            list.AddComponent<VerticalLayoutGroup>(g => { g.ChildControlWidth = true; g.ChildForceExpandWidth = true; });
            fitter = list.AddComponent<ContentSizeFitter>(x => x.VerticalFit = FitMode.PreferredSize);
            // Off before the first layout, so the list keeps its own height of 10 until the fitter
            // is enabled.
            fitter.Enabled = false;
            for (int i = 0; i < 3; i++) new GameObject($"Row{i}", list.Transform).GetRectTransform().SizeDelta = new Vector2(10, 40);
        });
        var rt = list.GetRectTransform();
        Assert.Equal(10f, rt.Size.Y, 2);

        fitter.Enabled = true;
        f.T.Frames(1);
        // Three rows of 40 with no spacing set.
        Assert.Equal(120f, rt.Size.Y, 2);

        list.SetActive(false);
        f.T.Frames(1);
        // Added while the list is inactive, so the new row can only be counted once the list is
        // active again: 4 * 40 = 160.
        new GameObject("Row3", list.Transform).GetRectTransform().SizeDelta = new Vector2(10, 40);
        list.SetActive(true);
        f.T.Frames(1);
        Assert.Equal(160f, rt.Size.Y, 2);
    }
}
