using Soccer.Engine;
using Soccer.Engine.Rendering;
using Soccer.Game.Content.Figures;
using Soccer.Game.Modes;

namespace Soccer.Game.Content.Art;

// The national shirts and shirt numbers the free-kick wall wears, painted in code and kept as
// "Uniform/UniformFootball_" + team name and "Numbers/number" + n. A country's shirt takes the two
// colours its flag shows most, so a wall reads as that side at a glance.
public static class CountryKits
{
    public const int Size = 64;
    /// <summary>Numbers registered for shirts; the wall draws from 2 to 21.</summary>
    public const int HighestNumber = 99;

    private enum Design { Trimmed, Stripes, Sash, Hoops, ChestBand }

    public static void Register(ResourceRegistry resources)
    {
        foreach (var name in FlagArt.Names)
        {
            var n = name;
            resources.RegisterLazy(Wall.UniformPath + n, () => Create(n));
        }
        for (int number = 0; number <= HighestNumber; number++)
        {
            int k = number;
            // White ink: the wall tints it to stand out on its shirt.
            resources.RegisterLazy(Wall.NumberPath + k.ToString(System.Globalization.CultureInfo.InvariantCulture), () => ShirtNumbers.For(k, Color.White));
        }
    }

    /// <summary>Paints the shirt of a country from its flag.</summary>
    public static Texture2D Create(string name)
    {
        var (main, accent) = FlagColours(FlagArt.Create(name).Texture);
        var design = (Design)(StableHash(name) % 5);
        var tex = new Texture2D(Size, Size, "country-kit-" + name);
        var rng = new Random(StableHash(name));
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // As the match kits: a box face's u runs up the shirt and v across it.
                float up = (x + 0.5f) / Size, across = (y + 0.5f) / Size;
                var c = AccentAt(design, across, up) ? accent : main;
                float shade = 0.94f + 0.06f * up + ((float)rng.NextDouble() - 0.5f) * 0.035f;
                tex.SetPixel(x, y, new Color(c.R * shade, c.G * shade, c.B * shade));
            }
        return tex;
    }

    private static bool AccentAt(Design design, float across, float up) => design switch
    {
        Design.Trimmed => up > 0.86f || across < 0.08f || across > 0.92f,
        Design.Stripes => (across * 4f + 0.5f) % 1f < 0.34f,
        Design.Sash => MathF.Abs(across - up) < 0.14f,
        Design.Hoops => (up * 3f + 0.25f) % 1f < 0.36f,
        _ => up > 0.52f && up < 0.74f,
    };

    // The flag's most common colour and the next one that differs enough to read on a shirt.
    internal static (Color Main, Color Accent) FlagColours(Texture2D? flag)
    {
        if (flag == null) return (Color.White, new Color(0.1f, 0.1f, 0.12f));
        var counts = new Dictionary<int, (int Count, Color Colour)>();
        for (int y = 0; y < flag.Height; y += 2)
            for (int x = 0; x < flag.Width; x += 2)
            {
                var c = flag.GetPixel(x, y);
                int key = Quantise(c.R) << 8 | Quantise(c.G) << 4 | Quantise(c.B);
                counts[key] = counts.TryGetValue(key, out var e) ? (e.Count + 1, e.Colour) : (1, c);
            }
        var ranked = counts.Values.OrderByDescending(v => v.Count).Select(v => v.Colour).ToList();
        var main = ranked[0];
        foreach (var c in ranked.Skip(1))
            if (Distance(c, main) > 0.45f) return (main, c);
        // A flag of one colour: trim it in white, or in a deep shade when the flag is white.
        return (main, Distance(main, Color.White) > 0.45f ? Color.White : new Color(0.1f, 0.12f, 0.3f));
    }

    private static int Quantise(float v) => Math.Clamp((int)(v * 15f + 0.5f), 0, 15);

    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    // The same on every run (string hashes are not); a different start gives an unrelated draw
    // from the same name (the wall's shirt numbers start from 23).
    internal static int StableHash(string s, int start = 17)
    {
        int h = start;
        foreach (char ch in s) h = unchecked(h * 31 + ch);
        return h & 0x7fffffff;
    }
}
