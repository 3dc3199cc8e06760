/*
 * Turns a kit texture into a 128 by 128 shirt picture with transparent surroundings. Cut returns
 * the stored picture for a kit or has Make draw it on first request. Make first fills a mask
 * through InShirt and only then colours the pixels, because Edge looks at neighbours on all sides
 * and needs the finished mask.
 */
using System.Runtime.CompilerServices;

namespace Soccer.Game.Content.Menus;

// A kit's square texture cut to a shirt's outline (body, sleeves, round neck, dark rim), so the
// menus show a shirt rather than a swatch.
public static class ShirtArt
{
    public const int Size = 128;

    /// <summary>
    /// Keyed by the texture instance and held weakly, so an entry does not keep its kit alive.
    /// Pixels changed in a kit after its first cut do not show up in the stored shirt.
    /// </summary>
    private static readonly ConditionalWeakTable<Texture2D, Texture2D> s_cut = new();

    public static Texture2D Cut(Texture2D kit) => s_cut.GetValue(kit, Make);

    private static Texture2D Make(Texture2D kit)
    {
        var tex = new Texture2D(Size, Size, kit.Name + "-shirt") { Wrap = TextureWrapMode.Clamp, Mipmaps = false };
        var inside = new bool[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                inside[y * Size + x] = InShirt((x + 0.5f) / Size, (y + 0.5f) / Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                if (!inside[y * Size + x]) { tex.SetPixel(x, y, new Color(0, 0, 0, 0)); continue; }
                float u = (x + 0.5f) / Size, t = (y + 0.5f) / Size;
                // Picks the nearest kit pixel, whatever the kit's size; the clamp keeps the index
                // inside the texture.
                var c = kit.GetPixel(Math.Clamp((int)(u * kit.Width), 0, kit.Width - 1), Math.Clamp((int)(t * kit.Height), 0, kit.Height - 1));
                bool rim = Edge(inside, x, y, 2);
                float neck = Dist(u, t, 0.5f, 0.06f);
                // Darkens the outline and a collar ring from 0.11, where the neck hole ends, to
                // 0.15. Elsewhere brightness falls from 1 at the middle to about 0.83 at the
                // sleeve ends.
                if (rim || (neck < 0.15f && t < 0.22f)) c = Shade(c, 0.45f);
                else c = Shade(c, 1f - 0.18f * MathF.Abs(u - 0.5f) * 2f);
                tex.SetPixel(x, y, c with { A = 1f });
            }
        tex.Apply();
        return tex;
    }

    // u across, t down from the top, both 0 to 1.
    private static bool InShirt(float u, float t)
    {
        if (Dist(u, t, 0.5f, 0.06f) < 0.11f) return false;
        float m = MathF.Abs(u - 0.5f);
        float shoulder = 0.1f + m * 0.12f;
        if (t < shoulder || t > 0.94f) return false;
        if (m <= 0.25f) return true;
        if (m > 0.46f) return false;
        // Sleeves: slanting down and out from the shoulders.
        float k = (m - 0.25f) / 0.21f;
        // The sleeve's lower edge runs from 0.40 beside the body to 0.44 at the outer end.
        return t < 0.40f + k * 0.04f;
    }

    /// <summary>
    /// True if any pixel in the square reaching r each way is outside the shirt; positions beyond
    /// the texture count as outside.
    /// </summary>
    private static bool Edge(bool[] inside, int x, int y, int r)
    {
        for (int dy = -r; dy <= r; dy++)
            for (int dx = -r; dx <= r; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= Size || ny >= Size || !inside[ny * Size + nx]) return true;
            }
        return false;
    }

    private static float Dist(float u, float t, float cu, float ct) => MathF.Sqrt((u - cu) * (u - cu) + (t - ct) * (t - ct));

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
