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
        var shape = FivePointStar(48f, 51f, 44f, 19f);
        var c = new ArtCanvas(size, size);
        c.Fill(shape, c.Vertical(Color.White, new Color(0.82f, 0.82f, 0.86f)));
        return c.ToSprite("Star");
    }
}
