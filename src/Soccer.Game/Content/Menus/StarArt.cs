using static Soccer.Game.Content.Menus.ArtCanvas;

namespace Soccer.Game.Content.Menus;

// The five-pointed star of the progress tracker, white so each use tints it. Made once per process.
public static class StarArt
{
    private static readonly Lazy<Sprite> s_star = new(Paint);

    public static Sprite Star => s_star.Value;

    private static Sprite Paint()
    {
        const int size = 96;
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? 44f : 19f;
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            pts[i] = new Vector2(48f + r * MathF.Cos(a), 51f + r * MathF.Sin(a));
        }
        // The painter fills convex shapes: the inner pentagon and one triangle per point.
        var inner = new Vector2[5];
        for (int i = 0; i < 5; i++) inner[i] = pts[2 * i + 1];
        var shape = Polygon(inner);
        for (int i = 0; i < 5; i++)
            shape = Union(shape, Polygon(pts[(2 * i + 9) % 10], pts[2 * i], pts[2 * i + 1]));
        var c = new ArtCanvas(size, size);
        c.Fill(shape, c.Vertical(Color.White, new Color(0.82f, 0.82f, 0.86f)));
        return c.ToSprite("Star");
    }
}
