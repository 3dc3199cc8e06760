namespace Soccer.Game.Content.Presentation;

// The pitch looks the stadium dressing draws from, painted when first asked for: four mowing
// patterns for the match pitch ("Textures/g1".."g4") and three stadium grasses for the chooser
// ("Grass/stadium1".."3"), and the four grounds of the stadium menu's pitch chooser ("Grass/ground1".."4").
public static class StadiumTextures
{
    private const int Size = 256;

    public static void Register(ResourceRegistry resources)
    {
        for (int n = 1; n <= 4; n++)
        {
            int pattern = n;
            resources.RegisterLazy("Textures/g" + n, () => Mown(pattern, 0.30f, 0.60f, 0.24f));
        }
        resources.RegisterLazy("Grass/stadium1", () => Mown(1, 0.30f, 0.60f, 0.24f));
        resources.RegisterLazy("Grass/stadium2", () => Mown(2, 0.26f, 0.55f, 0.22f));
        resources.RegisterLazy("Grass/stadium3", () => Mown(3, 0.36f, 0.58f, 0.30f));
        resources.RegisterLazy(GroundPath(1), () => Mown(1, 0.30f, 0.60f, 0.24f));
        resources.RegisterLazy(GroundPath(2), () => Mown(2, 0.24f, 0.52f, 0.26f));
        resources.RegisterLazy(GroundPath(3), () => Mown(3, 0.38f, 0.62f, 0.28f));
        resources.RegisterLazy(GroundPath(4), () => Mown(4, 0.28f, 0.56f, 0.20f));
    }

    public const int GroundCount = 4;

    public static string GroundPath(int n) => "Grass/ground" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // 1 two stripes, 2 four stripes, 3 a chequer, 4 diamonds; each tile repeats seamlessly.
    private static Texture2D Mown(int pattern, float r, float g, float b)
    {
        var tex = new Texture2D(Size, Size, "grass-" + pattern);
        var light = new Color(r, g, b);
        var dark = new Color(r * 0.77f, g * 0.83f, b * 0.79f);
        var rng = new Random(11 + pattern);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                bool lit = pattern switch
                {
                    2 => y * 4 / Size % 2 == 0,
                    3 => (y * 2 / Size + x * 2 / Size) % 2 == 0,
                    4 => (((x + y) * 2 / Size) + ((x - y + Size) * 2 / Size)) % 2 == 0,
                    _ => y < Size / 2,
                };
                var band = lit ? light : dark;
                float n = (float)rng.NextDouble() * 0.07f - 0.035f;
                float streak = MathF.Sin(x * 0.9f + y * 0.05f) * 0.012f;
                tex.SetPixel(x, y, new Color(band.R + n + streak, band.G + n * 1.4f + streak, band.B + n * 0.8f));
            }
        return tex;
    }
}
