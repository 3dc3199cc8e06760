/*
 * Checks which element receives the pointer when elements overlap, are masked or are nested.
 * UiFixture builds the elements around the screen's centre at (640, 360) and drives the pointer;
 * clicks are counted through button listeners, while enter, exit and drag events are logged by the
 * nested Recorder. The logs are compared as whole sequences, so a repeated or misplaced event
 * fails as surely as a missing one.
 */
using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Two ways to let the pointer through: on the image itself, or on a group over the cover.
    /// </summary>
    [Theory]
    [InlineData("raycast target off")]
    [InlineData("canvas group passes")]
    public void A_cover_that_does_not_block_raycasts_lets_a_click_through_to_the_button_under_it(string how)
    {
        Button under = null!;
        using var f = new UiFixture(root =>
        {
            under = UiFixture.AddButton(root, "Under", Vector2.Zero, new Vector2(200, 200));
            var cover = UiObjects.Create("Cover", root, UiObjects.Center, Vector2.Zero, new Vector2(400, 400));
            var img = cover.AddComponent<Image>();
            if (how == "raycast target off") img.RaycastTarget = false;
            else cover.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        });
        int clicks = 0;
        under.OnClick.AddListener(() => clicks++);
        // The centre lies under both elements, and the cover was created later, so it is the one
        // in front.
        f.Click(640, 360);
        Assert.Equal(1, clicks);
        Assert.Equal("Under", f.Ui.HoveredObject?.Name);
    }

    [Fact]
    public void A_cover_that_blocks_stops_the_click_even_without_a_handler_of_its_own()
    {
        Button under = null!;
        using var f = new UiFixture(root =>
        {
            under = UiFixture.AddButton(root, "Under", Vector2.Zero, new Vector2(200, 200));
            // An image alone is enough to take the pointer; the button below must not get the
            // click merely because the cover does not handle it.
            UiObjects.Create("Cover", root, UiObjects.Center, Vector2.Zero, new Vector2(400, 400)).AddComponent<Image>();
        });
        int clicks = 0;
        under.OnClick.AddListener(() => clicks++);
        f.Click(640, 360);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Parts_of_a_list_outside_its_mask_take_no_pointer()
    {
        Button row = null!;
        using var f = new UiFixture(root =>
        {
            var view = UiObjects.Create("View", root, UiObjects.Center, Vector2.Zero, new Vector2(200, 100));
            // The view's own image takes no pointer, so only the row can answer and the mask alone
            // decides where.
            view.AddComponent<Image>(i => i.RaycastTarget = false);
            view.AddComponent<Mask>();
            // The view spans Y 310 to 410 and the row 250 to 350, so only the strip from 310 to
            // 350 shows. The clicks at 270 and 330 fall on either side of its lower edge.
            row = UiFixture.AddButton(view.Transform, "Row", new Vector2(0, -60), new Vector2(200, 100));
        });
        int clicks = 0;
        row.OnClick.AddListener(() => clicks++);
        f.Click(640, 360 - 90); // on the row, below the view
        Assert.Equal(0, clicks);
        f.Click(640, 360 - 30); // on the row, inside the view
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Prefixes each event with its object's name, so one class can serve both parent and child.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Log = new();
        public void OnPointerEnter(PointerEventData e) => Log.Add($"{Name}:enter");
        public void OnPointerExit(PointerEventData e) => Log.Add($"{Name}:exit");
        public void OnBeginDrag(PointerEventData e) => Log.Add($"{Name}:begin");
        public void OnDrag(PointerEventData e) => Log.Add($"{Name}:drag");
        public void OnEndDrag(PointerEventData e) => Log.Add($"{Name}:end");
    }

    [Fact]
    public void Enter_and_exit_reach_the_element_and_its_parents_once_each_as_the_pointer_crosses_them()
    {
        Recorder panel = null!, child = null!;
        using var f = new UiFixture(root =>
        {
            var p = UiObjects.Create("Panel", root, UiObjects.Center, Vector2.Zero, new Vector2(400, 400));
            p.AddComponent<Image>();
            panel = p.AddComponent<Recorder>();
            var c = UiObjects.Create("Child", p.Transform, UiObjects.Center, Vector2.Zero, new Vector2(100, 100));
            c.AddComponent<Image>();
            child = c.AddComponent<Recorder>();
        });
        // X = 790 is on the panel (440 to 840) but right of the child (590 to 690).
        f.MoveTo(640 + 150, 360);
        // Moving onto the child does not leave the panel, since the child is its descendant; the
        // panel therefore logs no exit until the last move.
        f.MoveTo(640, 360);
        f.MoveTo(640 + 10, 360);
        f.MoveTo(640 + 150, 360);
        f.MoveTo(10, 10);
        Assert.Equal(new[] { "Panel:enter", "Panel:exit" }, panel.Log);
        Assert.Equal(new[] { "Child:enter", "Child:exit" }, child.Log);
    }

    [Fact]
    public void A_drag_begins_past_a_small_threshold_and_ends_where_the_button_is_let_go()
    {
        Recorder pad = null!;
        using var f = new UiFixture(root =>
        {
            var p = UiObjects.Create("Pad", root, UiObjects.Center, Vector2.Zero, new Vector2(300, 300));
            p.AddComponent<Image>();
            pad = p.AddComponent<Recorder>();
        });
        f.Press(640, 360);
        // Two units of movement stay under the threshold, so a slightly shaky press is not yet a
        // drag.
        f.MoveTo(642, 360);
        Assert.DoesNotContain("Pad:begin", pad.Log);
        f.MoveTo(700, 360);
        f.MoveTo(1200, 100); // off the pad, the drag goes on
        f.Release(1200, 100);
        // The move that passes the threshold gives both begin and the first drag. The next one
        // leaves the pad, so exit comes before its drag, and the end still reaches the pad
        // although the pointer is outside.
        Assert.Equal(new[] { "Pad:enter", "Pad:begin", "Pad:drag", "Pad:exit", "Pad:drag", "Pad:end" }, pad.Log);
    }
}
