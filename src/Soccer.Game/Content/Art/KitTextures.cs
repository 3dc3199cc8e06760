using Soccer.Engine;
using Soccer.Engine.Rendering;
using Soccer.Game.Content.Match;

namespace Soccer.Game.Content.Art;

// The shirts of kits 1 to 10, painted in code and kept as "Uniforms/" + number. Each design is
// drawn in the kit's own match colours with the shirt colour dominant, so a side wears the same
// kit walking out as it does in the match.
public static class KitTextures
{
    public const string PathPrefix = "Uniforms/";
    public const int Size = 64;

    private enum Design { Trimmed, Pinstripes, Stripes, Halves, Sash, Hoops, Chevron, ChestBand, Yoke, CentreStripe }

    // One design per kit number, in kit order.
    private static readonly Design[] Designs =
    {
        Design.Trimmed, Design.Pinstripes, Design.Stripes, Design.Halves, Design.Sash,
        Design.Hoops, Design.Chevron, Design.ChestBand, Design.Yoke, Design.CentreStripe,
    };

    public static int Count => MatchKits.Count;

    public static string PathOf(int number) => PathPrefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Registers "Uniforms/1".."Uniforms/10", each painted on first use.</summary>
    public static void Register(ResourceRegistry resources)
    {
        for (int n = 1; n <= Count; n++)
        {
            int number = n;
            resources.RegisterLazy(PathOf(number), () => Create(number));
        }
    }

    /// <summary>
    /// The textures by kit number for the menu registry: index 0 is never a kit number and holds
    /// kit 1, so an odd stored kit still finds a shirt.
    /// </summary>
    public static Texture2D[] ByNumber()
    {
        var kits = new Texture2D[Count + 1];
        for (int n = 1; n <= Count; n++)
            kits[n] = Resources.Load<Texture2D>(PathOf(n)) ?? Create(n);
        kits[0] = kits[1];
        return kits;
    }

    /// <summary>A private copy, so a scene may tint or repaint it without touching the shared one.</summary>
    public static Texture2D Copy(Texture2D source)
    {
        var copy = new Texture2D(source.Width, source.Height, source.Name + "-copy")
        {
            Filter = source.Filter, Wrap = source.Wrap, Mipmaps = source.Mipmaps,
        };
        Buffer.BlockCopy(source.Pixels, 0, copy.Pixels, 0, source.Pixels.Length);
        return copy;
    }

    /// <summary>Paints kit <paramref name="number"/> (1 to 10).</summary>
    public static Texture2D Create(int number)
    {
        var kit = MatchKits.ByNumber(number, "Uniform");
        if (number < 1 || number > Count) number = 1;
        var design = Designs[(number - 1) % Designs.Length];
        var main = kit.Shirt;
        var accent = Accent(kit.Shirt, kit.Shorts, kit.Number, design);

        var tex = new Texture2D(Size, Size, "kit-" + number);
        var rng = new Random(number * 31);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // The shapes map a box face's u to its height and v across it: paint in those terms.
                float up = (x + 0.5f) / Size, across = (y + 0.5f) / Size;
                float mix = AccentAmount(design, across, up);
                var c = Color.Lerp(main, accent, mix);
                // A faint weave and a little shade towards the hem keep the cloth from looking flat.
                float shade = 0.94f + 0.06f * up + ((float)rng.NextDouble() - 0.5f) * 0.035f;
                tex.SetPixel(x, y, new Color(c.R * shade, c.G * shade, c.B * shade));
            }
        return tex;
    }

    // The second colour: the shorts when they differ from the shirt, else the number colour; a
    // halved shirt uses a deep shade of its own colour so the side keeps its match colour.
    private static Color Accent(Color shirt, Color shorts, Color number, Design design)
    {
        if (design == Design.Halves) return new Color(shirt.R * 0.55f, shirt.G * 0.55f, shirt.B * 0.6f);
        return Distance(shirt, shorts) > 0.25f ? shorts : number;
    }

    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    // How much of the accent shows at a point of the shirt (across 0..1 left to right, up 0..1 hem to collar).
    private static float AccentAmount(Design design, float across, float up)
    {
        switch (design)
        {
            case Design.Trimmed:
                return up > 0.88f || across < 0.07f || across > 0.93f ? 1f : 0f;
            case Design.Pinstripes:
                return Band(across * 8f, 0.12f);
            case Design.Stripes:
                return Band(across * 4f + 0.5f, 0.36f);
            case Design.Halves:
                return across < 0.5f ? 1f : 0f;
            case Design.Sash:
                return MathF.Abs(across - up) < 0.13f ? 1f : 0f;
            case Design.Hoops:
                return Band(up * 3f + 0.25f, 0.38f);
            case Design.Chevron:
            {
                float v = 0.62f - MathF.Abs(across - 0.5f) * 0.7f;
                return MathF.Abs(up - v) < 0.07f ? 1f : 0f;
            }
            case Design.ChestBand:
                return up > 0.52f && up < 0.74f ? 1f : 0f;
            case Design.Yoke:
                return up > 0.78f ? 1f : 0f;
            default:
                return MathF.Abs(across - 0.5f) < 0.11f ? 1f : 0f;
        }
    }

    // A repeating band: accent over the first `width` of each unit.
    private static float Band(float t, float width) => t - MathF.Floor(t) < width ? 1f : 0f;
}
