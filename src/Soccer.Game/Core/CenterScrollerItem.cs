namespace Soccer.Game.Core;

// Scrolls a list so that an item sits in the middle of its viewport.
public static class CenterScrollerItem
{
    private static readonly Vector3[] corners = new Vector3[4];

    /// <summary>
    /// The normalised position (0 to 1) that centres the item on the axis, from the current one.
    /// When the content is no bigger than the viewport nothing can scroll and the position is kept.
    /// </summary>
    public static float ScrollToCenter(RectTransform viewport, RectTransform content, RectTransform target, RectTransform.Axis axis, float current)
    {
        var item = TransformBoundsTo(viewport, target);
        var view = viewport.Rect;
        float distance = axis == RectTransform.Axis.Horizontal ? view.Center.X - item.Center.X : view.Center.Y - item.Center.Y;
        var contentBox = TransformBoundsTo(viewport, content);
        float contentSize = axis == RectTransform.Axis.Horizontal ? contentBox.Width : contentBox.Height;
        float viewSize = axis == RectTransform.Axis.Horizontal ? view.Width : view.Height;
        if (!TryNormalizeScrollDistance(distance, contentSize, viewSize, out var step)) return current;
        return Math.Clamp(current - step, 0f, 1f);
    }

    /// <summary>The box around the item's four world corners, in the space of <paramref name="into"/>.</summary>
    public static Rect TransformBoundsTo(RectTransform into, RectTransform item)
    {
        item.GetWorldCorners(corners);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
        {
            var p = into.Transform.InverseTransformPoint(c);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>A distance as a fraction of the scrollable length; false when there is (almost) nothing to scroll.</summary>
    public static bool TryNormalizeScrollDistance(float distance, float contentSize, float viewportSize, out float normalized)
    {
        float scrollable = contentSize - viewportSize;
        if (MathF.Abs(scrollable) < 1e-3f || !float.IsFinite(scrollable) || !float.IsFinite(distance))
        {
            normalized = 0f;
            return false;
        }
        normalized = distance / scrollable;
        return float.IsFinite(normalized);
    }
}
