/*
 * Scrolls a 300 by 200 view over a content column by position, drag, wheel and forced layout. Make
 * pins the content to the view's top, so its anchored Y is the distance scrolled, from 0 at the
 * top to content height minus 200 at the bottom. The normalised position runs the other way, from
 * 1 at the top to 0 at the bottom. Drags start inside the view, which covers Y 260 to 460 on
 * screen.
 */
using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 300x200 view in the middle of the screen over a content column of the given height,
    // anchored to the view's top as lists are.
    private static (UiFixture F, ScrollRect S, RectTransform Content) Make(float contentHeight, MovementType movement = MovementType.Clamped)
    {
        ScrollRect s = null!;
        RectTransform content = null!;
        var f = new UiFixture(root =>
        {
            var view = UiObjects.Create("View", root, UiObjects.Center, Vector2.Zero, new Vector2(300, 200));
            view.AddComponent<Image>();
            view.AddComponent<Mask>();
            var c = new GameObject("Content", view.Transform);
            content = c.GetRectTransform();
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            // The anchors stretch the content across the view, so a width of 0 here means exactly
            // the view's width.
            content.SizeDelta = new Vector2(0, contentHeight);
            content.AnchoredPosition = Vector2.Zero;
            // Inertia is off, so the content stays where a drag leaves it and the distances below
            // are exact.
            s = view.AddComponent<ScrollRect>(x => { x.Content = content; x.Horizontal = false; x.MovementType = movement; x.Inertia = false; });
        });
        return (f, s, content);
    }

    /// <summary>
    /// The scroll range is 1000 - 200 = 800 and Y is (1 - normalised) * 800, so 0.25 gives 600.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 800f)]
    [InlineData(0.25f, 600f)]
    [InlineData(0.5f, 400f)]
    public void The_vertical_position_runs_from_the_content_top_at_1_to_its_bottom_at_0(float normalised, float contentY)
    {
        var (f, s, content) = Make(1000);
        using var _ = f;
        s.VerticalNormalizedPosition = normalised;
        Assert.Equal(contentY, content.AnchoredPosition.Y, 2);
        Assert.Equal(normalised, s.VerticalNormalizedPosition, 3);
        // The value must also survive the view's own frame updates.
        f.T.Frames(2);
        Assert.Equal(contentY, content.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// Heights equal to, below and at zero leave a range of 0 or less, where dividing by it could
    /// give NaN or infinity.
    /// </summary>
    [Theory]
    [InlineData(200f)]
    [InlineData(120f)]
    [InlineData(0f)]
    public void Content_that_fits_the_view_reads_a_finite_position_and_ignores_writes(float contentHeight)
    {
        var (f, s, content) = Make(contentHeight);
        using var _ = f;
        Assert.True(float.IsFinite(s.VerticalNormalizedPosition));
        s.VerticalNormalizedPosition = 0.3f;
        // A NaN written to one axis must not reach the content or the position read back.
        s.NormalizedPosition = new Vector2(float.NaN, 0.7f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Assert.True(float.IsFinite(s.HorizontalNormalizedPosition));
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_a_clamped_view_stops_at_the_ends()
    {
        var (f, s, content) = Make(1000);
        using var _ = f;
        f.Drag(new Vector2(640, 300), new Vector2(640, 400));
        Assert.Equal(100f, content.AnchoredPosition.Y, 1);
        f.Drag(new Vector2(640, 300), new Vector2(640, 250));
        Assert.Equal(50f, content.AnchoredPosition.Y, 1);
        f.Drag(new Vector2(640, 300), new Vector2(640, 420));
        f.Drag(new Vector2(640, 300), new Vector2(640, 440));
        // From 50, the five upward drags add 120 + 140 + 3 * 200 = 860, which would reach 910; the
        // clamp holds it at 800.
        f.Drag(new Vector2(640, 260), new Vector2(640, 460));
        f.Drag(new Vector2(640, 260), new Vector2(640, 460));
        f.Drag(new Vector2(640, 260), new Vector2(640, 460));
        Assert.Equal(800f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, s.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void An_elastic_view_pulled_past_its_top_springs_back_in_real_time_even_when_the_game_is_paused()
    {
        var (f, s, content) = Make(1000, MovementType.Elastic);
        using var _ = f;
        // With game time stopped, the spring can only run on real time.
        Time.TimeScale = 0f;
        f.Drag(new Vector2(640, 400), new Vector2(640, 300));
        Assert.True(content.AnchoredPosition.Y < 0f);
        Assert.True(content.AnchoredPosition.Y > -100f); // it follows reluctantly
        f.T.Frames(90);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_view_under_the_pointer()
    {
        var (f, s, content) = Make(1000);
        using var _ = f;
        // The wheel acts on what is under the pointer, so it must be over the view first.
        f.MoveTo(640, 360);
        f.T.Runtime.Input.MouseScrollDelta = new Vector2(0, -2);
        f.T.Frames(1);
        // A negative wheel step scrolls down, which moves the content up and makes Y positive.
        Assert.Equal(2 * s.ScrollSensitivity, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Rows_added_in_the_middle_of_a_frame_can_be_scrolled_to_at_once_after_a_forced_layout()
    {
        var (f, s, content) = Make(0);
        using var _ = f;
        content.GameObject.AddComponent<VerticalLayoutGroup>(g => { g.ChildControlWidth = true; g.ChildForceExpandWidth = true; });
        content.GameObject.AddComponent<ContentSizeFitter>(x => x.VerticalFit = FitMode.PreferredSize);
        for (int i = 0; i < 10; i++) new GameObject($"Row{i}", content.Transform).GetRectTransform().SizeDelta = new Vector2(10, 50);
        Assert.Equal(0f, s.VerticalNormalizedPosition); // nothing laid out yet: the content still fits
        // Must run before the position is set: until the content has its height it fits the view,
        // and a write would be ignored.
        Canvas.ForceUpdateCanvases();
        Assert.Equal(500f, content.Size.Y, 2);
        s.VerticalNormalizedPosition = 0f;
        // Ten rows of 50 make 500, and 500 - 200 leaves 300 to scroll.
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);
    }
}
