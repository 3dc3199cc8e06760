using Soccer.Engine.Rendering;

namespace Soccer.Engine.UI;

// White, anti-aliased shapes made in code for menus: rounded panels and buttons (nine-sliced, so
// one small texture serves every size), rings, discs and soft shadows. Tint them with the
// image's colour. Each shape is made once per process and shared.
public static class UiShapes
{
    private static readonly Dictionary<(int Kind, int A, int B), Sprite> s_cache = new();

    /// <summary>A filled rounded rectangle; use it with ImageType.Sliced.</summary>
    public static Sprite RoundedRect(int radius = 24) =>
        Cached(0, radius, 0, () => Make(radius * 2 + 4, radius * 2 + 4, radius, 0, 0f, $"rounded-{radius}"));

    /// <summary>Only the border of a rounded rectangle, thickness in pixels; sliced.</summary>
    public static Sprite RoundedOutline(int radius = 24, int thickness = 3) =>
        Cached(1, radius, thickness, () => Make(radius * 2 + 4, radius * 2 + 4, radius, thickness, 0f, $"outline-{radius}-{thickness}"));

    /// <summary>A soft shadow to put under a panel, blurred over the given pixels; sliced.</summary>
    public static Sprite Shadow(int radius = 24, int blur = 16) =>
        Cached(2, radius, blur, () => Make((radius + blur) * 2 + 4, (radius + blur) * 2 + 4, radius, 0, blur, $"shadow-{radius}-{blur}"));

    /// <summary>A filled disc (knobs, dots, radial gauges).</summary>
    public static Sprite Disc(int size = 64) =>
        Cached(3, size, 0, () => Make(size, size, size / 2f, 0, 0f, $"disc-{size}", sliced: false));

    /// <summary>A ring of the given thickness.</summary>
    public static Sprite Ring(int size = 64, int thickness = 6) =>
        Cached(4, size, thickness, () => Make(size, size, size / 2f, thickness, 0f, $"ring-{size}-{thickness}", sliced: false));

    /// <summary>A vertical gradient strip from white at the top to transparent at the bottom (gloss, vignettes).</summary>
    public static Sprite Fade(int height = 64) =>
        Cached(5, height, 0, () =>
        {
            var t = NewTexture(4, height, $"fade-{height}");
            for (int y = 0; y < height; y++)
                for (int x = 0; x < 4; x++) t.SetPixel(x, y, new Color(1, 1, 1, 1f - y / (float)(height - 1)));
            return new Sprite(t);
        });

    private static Sprite Cached(int kind, int a, int b, Func<Sprite> make)
    {
        lock (s_cache)
        {
            if (!s_cache.TryGetValue((kind, a, b), out var s)) s_cache[(kind, a, b)] = s = make();
            return s;
        }
    }

    private static Texture2D NewTexture(int w, int h, string name) =>
        new(w, h, name) { Wrap = TextureWrapMode.Clamp, Mipmaps = false, Filter = FilterMode.Bilinear };

    // Coverage of a rounded box by distance to its edge: negative inside, positive outside.
    private static Sprite Make(int w, int h, float radius, int ring, float blur, string name, bool sliced = true)
    {
        var t = NewTexture(w, h, name);
        float pad = blur > 0 ? blur + 2f : 2f;
        if (!sliced) pad = 0f;
        float x0 = pad, y0 = pad, x1 = w - pad, y1 = h - pad;
        float r = MathF.Min(radius, MathF.Min(x1 - x0, y1 - y0) / 2f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float qx = MathF.Max(MathF.Max(x0 + r - px, px - (x1 - r)), 0f);
                float qy = MathF.Max(MathF.Max(y0 + r - py, py - (y1 - r)), 0f);
                float inner = MathF.Min(MathF.Max(MathF.Max(x0 + r - px, px - (x1 - r)), MathF.Max(y0 + r - py, py - (y1 - r))), 0f);
                float d = MathF.Sqrt(qx * qx + qy * qy) + inner - r;
                float a;
                if (blur > 0) a = 1f - Smooth(Mathx.Clamp01((d + blur * 0.25f) / blur));
                else
                {
                    a = Mathx.Clamp01(0.5f - d);
                    if (ring > 0) a *= Mathx.Clamp01(0.5f + d + ring);
                }
                t.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        if (!sliced) return new Sprite(t);
        float border = MathF.Ceiling(r + pad);
        return new Sprite(t, border: new Vector4(border, border, border, border));
    }

    private static float Smooth(float x) => x * x * (3f - 2f * x);
}
