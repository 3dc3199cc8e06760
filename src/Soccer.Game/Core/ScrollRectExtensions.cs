namespace Soccer.Game.Core;

// Scroll-view helpers the list screens use.
public static class ScrollRectExtensions
{
    /// <summary>After a fresh layout, the content position that brings the child into view.</summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(this ScrollRect scroll, RectTransform child)
    {
        Canvas.ForceUpdateCanvases();
        var view = scroll.ViewRect.LocalPosition;
        var c = child.LocalPosition;
        return new Vector2(-(view.X + c.X), -(view.Y + c.Y));
    }

    /// <summary>Scrolls so the item sits in the middle of the viewport on the axis.</summary>
    public static void ScrollToCenter(this ScrollRect scroll, RectTransform target, RectTransform.Axis axis)
    {
        if (scroll.Content == null) return;
        var view = scroll.ViewRect;
        if (axis == RectTransform.Axis.Horizontal)
            scroll.HorizontalNormalizedPosition = CenterScrollerItem.ScrollToCenter(view, scroll.Content, target, axis, scroll.HorizontalNormalizedPosition);
        else
            scroll.VerticalNormalizedPosition = CenterScrollerItem.ScrollToCenter(view, scroll.Content, target, axis, scroll.VerticalNormalizedPosition);
    }
}
