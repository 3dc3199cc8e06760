/*
 * Tricolor paints a flag once per set of colours and direction, then returns the same shared
 * Sprite from a locked cache.
 */
namespace Soccer.Game.Content.UI;

// Small striped flags painted in code for lists and grids.
public static class FlagTiles
{
    private static readonly Dictionary<(Color, Color, Color, bool), Sprite> s_cache = new();

    public static Sprite Tricolor(Color a, Color b, Color c, bool vertical = true)
    {
        lock (s_cache)
        {
            if (s_cache.TryGetValue((a, b, c, vertical), out var s)) return s;
            const int w = 48, h = 32;
            var t = new Texture2D(w, h, "flag") { Wrap = TextureWrapMode.Clamp, Mipmaps = false };
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    // Integer division gives bands 0 to 2: upright stripes change at x = 16 and
                    // 32, while level ones change at y = 11 and 22, so the last is 10 rows, not
                    // 11.
                    int band = vertical ? x * 3 / w : y * 3 / h;
                    t.SetPixel(x, y, band == 0 ? a : band == 1 ? b : c);
                }
            s = new Sprite(t);
            s_cache[(a, b, c, vertical)] = s;
            return s;
        }
    }
}
