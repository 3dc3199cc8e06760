using Soccer.Engine;
using Soccer.Engine.UI;

namespace Soccer.Game.Tests;

// Where a laid-out UI element stands on screen, and whether two of them cover each other by more
// than half a pixel (edges that only touch do not count).
public static class ScreenBoxes
{
    public static (float X0, float Y0, float X1, float Y1) Box(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return (c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y));
    }

    public static (float X0, float Y0, float X1, float Y1) Box(GameObject g) => Box(g.GetRectTransform());

    public static bool Overlap((float X0, float Y0, float X1, float Y1) a, (float X0, float Y0, float X1, float Y1) b) =>
        a.X0 < b.X1 - 0.5f && b.X0 < a.X1 - 0.5f && a.Y0 < b.Y1 - 0.5f && b.Y0 < a.Y1 - 0.5f;
}
