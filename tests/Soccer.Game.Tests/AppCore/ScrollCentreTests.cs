/*
 * Checks CenterScrollerItem.ScrollToCenter, which works out the scroll position that brings an
 * item to the middle of its viewport. A helper builds a real canvas with viewport, content and
 * item, and the tests vary only the content width, the item's place and the current position.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

public class ScrollCentreTests
{
    /// <summary>
    /// The viewport is fixed at 400 wide and the item at 80; itemX is the item's offset from the
    /// content's centre. The frame at the end runs before the rectangles are used.
    /// </summary>
    private static (RectTransform View, RectTransform Content, RectTransform Item) List(TestGame game, float contentWidth, float itemX)
    {
        var canvas = UiObjects.CreateCanvas("C");
        var view = UiObjects.Create("View", canvas.Transform, UiObjects.Center, Vector2.Zero, new Vector2(400, 100)).GetRectTransform();
        var content = UiObjects.Create("Content", view.Transform, UiObjects.Center, Vector2.Zero, new Vector2(contentWidth, 100)).GetRectTransform();
        var item = UiObjects.Create("Item", content.Transform, UiObjects.Center, new Vector2(itemX, 0), new Vector2(80, 80)).GetRectTransform();
        game.Frames(1);
        return (view, content, item);
    }

    /// <summary>
    /// At 400.0004 the content is wider by a hair, yet must count as fitting: dividing by so small
    /// a leftover would throw the position far off. The current value has to come back exactly.
    /// </summary>
    [Theory]
    [InlineData(400f, 0.3f)]
    [InlineData(400.0004f, 0.7f)]
    public void Content_no_bigger_than_the_viewport_leaves_the_position_as_it_is(float contentWidth, float current)
    {
        using var game = TestGame.Start();
        var (view, content, item) = List(game, contentWidth, 150);
        Assert.Equal(current, CenterScrollerItem.ScrollToCenter(view, content, item, RectTransform.Axis.Horizontal, current));
    }

    /// <summary>
    /// These items can't truly be centred. Content 800 wide in a 400 viewport can move 200 either
    /// way, but an item at 390 would need 390, so the result has to be held at an end.
    /// </summary>
    [Theory]
    [InlineData(1200f, 500f, 0.5f)]
    [InlineData(1200f, -500f, 0.5f)]
    [InlineData(800f, 390f, 0f)]
    [InlineData(800f, -390f, 1f)]
    public void The_new_position_always_lies_between_zero_and_one(float contentWidth, float itemX, float current)
    {
        using var game = TestGame.Start();
        var (view, content, item) = List(game, contentWidth, itemX);
        float p = CenterScrollerItem.ScrollToCenter(view, content, item, RectTransform.Axis.Horizontal, current);
        Assert.InRange(p, 0f, 1f);
        Assert.True(float.IsFinite(p));
    }
}
