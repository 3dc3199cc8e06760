/*
 * Paints the grass, ball, crowd and advertising board textures pixel by pixel and hands out one
 * shared instance of each. A property's first read runs its paint method through a Lazy field;
 * later reads return the same texture, so a change made to it by one user shows for the others
 * too. Grass and crowd draw on generators with fixed seeds, while ball and boards follow from
 * pixel position alone. The ball takes its panel directions from two helpers.
 */
namespace Soccer.Game.Content.Match;

// Textures of the match scene, painted in code once per process and shared.
public static class MatchArt
{
    private static readonly Lazy<Texture2D> s_grass = new(PaintGrass);
    private static readonly Lazy<Texture2D> s_ball = new(PaintBall);
    private static readonly Lazy<Texture2D> s_crowd = new(PaintCrowd);
    private static readonly Lazy<Texture2D> s_boards = new(PaintBoards);

    /// <summary>Two mown stripes, light then dark, with a fine speckle; tiled along the pitch.</summary>
    public static Texture2D Grass => s_grass.Value;

    /// <summary>A lat-long ball skin: white panels, black pentagons, grey seams.</summary>
    public static Texture2D BallSkin => s_ball.Value;

    /// <summary>Seated spectators in club colours, tiled along the stands.</summary>
    public static Texture2D Crowd => s_crowd.Value;

    /// <summary>Advertising panels: bold colour fields with simple marks.</summary>
    public static Texture2D Boards => s_boards.Value;

    private static Texture2D PaintGrass()
    {
        const int size = 256;
        var tex = new Texture2D(size, size, "match-grass");
        // The fixed seed repeats the same speckle in each run. Draws are taken row by row, so a
        // change of size or of the number of draws alters the pattern.
        var rng = new Random(11);
        var light = new Color(0.30f, 0.60f, 0.24f);
        var dark = new Color(0.23f, 0.50f, 0.19f);
        for (int y = 0; y < size; y++)
        {
            var band = y < size / 2 ? light : dark;
            for (int x = 0; x < size; x++)
            {
                // Blades: noise with a slight lengthwise streak, so close views do not look flat.
                float n = (float)rng.NextDouble() * 0.07f - 0.035f;
                float streak = MathF.Sin(x * 0.9f + y * 0.05f) * 0.012f;
                tex.SetPixel(x, y, new Color(band.R + n + streak, band.G + n * 1.4f + streak, band.B + n * 0.8f));
            }
        }
        return tex;
    }

    private static Texture2D PaintBall()
    {
        const int w = 256, h = 128;
        var tex = new Texture2D(w, h, "match-ball");
        var pentagons = IcosahedronVertices();
        var hexCentres = DodecahedronVertices();
        // Pentagon directions must come first: the colour test below tells the panel kinds apart
        // by index, 0 to 11 black and 12 to 31 white.
        var all = pentagons.Concat(hexCentres).ToArray();
        for (int y = 0; y < h; y++)
        {
            // Half-pixel offsets sample pixel centres, so no row falls exactly on a pole; row 0
            // gives a phi of about 0.012, close to +Y.
            float phi = MathF.PI * (y + 0.5f) / h;
            for (int x = 0; x < w; x++)
            {
                float th = MathF.Tau * (x + 0.5f) / w;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                float best = -2f, second = -2f;
                int bestIndex = 0;
                for (int i = 0; i < all.Length; i++)
                {
                    float d = Vector3.Dot(n, all[i]);
                    if (d > best) { second = best; best = d; bestIndex = i; }
                    else if (d > second) second = d;
                }
                Color c = bestIndex < pentagons.Length ? new Color(0.08f, 0.08f, 0.1f) : new Color(0.97f, 0.97f, 0.95f);
                // A pixel almost equally near to two centres lies on their border and turns grey;
                // a larger threshold widens the seams.
                if (best - second < 0.012f) c = new Color(0.55f, 0.55f, 0.58f);
                tex.SetPixel(x, y, c);
            }
        }
        return tex;
    }

    /// <summary>
    /// Four sign pairs with three cyclic placements each give 12 directions. They are normalised so
    /// that the dot products in PaintBall compare angles only.
    /// </summary>
    private static Vector3[] IcosahedronVertices()
    {
        float p = (1f + MathF.Sqrt(5f)) / 2f;
        var list = new List<Vector3>();
        foreach (var s1 in new[] { -1f, 1f })
            foreach (var s2 in new[] { -p, p })
            {
                list.Add(Vector3.Normalize(new Vector3(0, s1, s2)));
                list.Add(Vector3.Normalize(new Vector3(s1, s2, 0)));
                list.Add(Vector3.Normalize(new Vector3(s2, 0, s1)));
            }
        return list.ToArray();
    }

    /// <summary>
    /// Each of the four sign pairs adds two cube corners and three points built from p and 1/p, 20
    /// in all.
    /// </summary>
    private static Vector3[] DodecahedronVertices()
    {
        float p = (1f + MathF.Sqrt(5f)) / 2f, q = 1f / p;
        var list = new List<Vector3>();
        foreach (var a in new[] { -1f, 1f })
            foreach (var b in new[] { -1f, 1f })
            {
                foreach (var c in new[] { -1f, 1f }) list.Add(Vector3.Normalize(new Vector3(a, b, c)));
                list.Add(Vector3.Normalize(new Vector3(0, a * q, b * p)));
                list.Add(Vector3.Normalize(new Vector3(a * q, b * p, 0)));
                list.Add(Vector3.Normalize(new Vector3(a * p, 0, b * q)));
            }
        return list.ToArray();
    }

    private static Texture2D PaintCrowd()
    {
        const int w = 256, h = 128;
        var tex = new Texture2D(w, h, "match-crowd");
        var rng = new Random(5);
        var seat = new Color(0.16f, 0.18f, 0.24f);
        var shirts = new[]
        {
            new Color(0.85f, 0.15f, 0.15f), new Color(0.95f, 0.95f, 0.95f), new Color(0.15f, 0.3f, 0.8f),
            new Color(0.95f, 0.8f, 0.15f), new Color(0.2f, 0.2f, 0.22f), new Color(0.75f, 0.45f, 0.3f),
        };
        tex.Fill(seat);
        // Rows of seated heads and shoulders; a few empty seats keep it from looking printed.
        for (int row = 0; row < h / 8; row++)
            for (int col = 0; col < w / 6; col++)
            {
                if (rng.NextDouble() < 0.12) continue;
                var shirt = shirts[rng.Next(shirts.Length)];
                var skin = new Color(0.85f - (float)rng.NextDouble() * 0.45f, 0.65f - (float)rng.NextDouble() * 0.35f, 0.5f - (float)rng.NextDouble() * 0.25f);
                // A figure is 5 pixels wide in a 6-pixel cell, so a shift of 0 or 1 varies the
                // spacing without touching the next cell.
                int x0 = col * 6 + rng.Next(2), y0 = row * 8;
                for (int dy = 0; dy < 8; dy++)
                    for (int dx = 0; dx < 5; dx++)
                    {
                        int x = x0 + dx, y = y0 + dy;
                        if (x >= w || y >= h) continue;
                        bool head = dy >= 1 && dy <= 3 && dx >= 1 && dx <= 3;
                        bool body = dy >= 4 && dy <= 7;
                        if (head) tex.SetPixel(x, y, skin);
                        else if (body) tex.SetPixel(x, y, shirt * (0.85f + 0.15f * (float)rng.NextDouble()));
                    }
            }
        return tex;
    }

    private static Texture2D PaintBoards()
    {
        const int w = 512, h = 32;
        var tex = new Texture2D(w, h, "match-boards") { Wrap = TextureWrapMode.Repeat };
        var fields = new[]
        {
            new Color(0.1f, 0.25f, 0.65f), new Color(0.85f, 0.2f, 0.15f), new Color(0.1f, 0.1f, 0.12f),
            new Color(0.95f, 0.75f, 0.1f), new Color(0.1f, 0.5f, 0.3f), new Color(0.95f, 0.95f, 0.95f),
        };
        // Integer division gives 85, so six panels cover 510 columns. The last two columns have p
        // = 6, which the modulo below turns into the first field's colour, so they run on into
        // panel 0 when the texture repeats.
        const int panel = w / 6;
        for (int x = 0; x < w; x++)
        {
            int p = x / panel;
            var bg = fields[p % fields.Length];
            // Only the near-white field sums to more than 2 (2.85, while yellow reaches 1.8), so
            // it alone gets a dark mark.
            var mark = bg.R + bg.G + bg.B > 2f ? new Color(0.1f, 0.2f, 0.55f) : Color.White;
            for (int y = 0; y < h; y++)
            {
                int lx = x % panel;
                var c = bg;
                // Each panel carries a simple mark: a disc and a bar, placed differently per panel.
                float cx = panel * (0.25f + 0.1f * (p % 3)), cy = h * 0.5f;
                float dx = lx - cx, dy = y - cy;
                // The disc has a radius of 8 pixels. The bar starts 12 to the right of its centre,
                // leaving a gap of about 4, and is taller on odd panels.
                if (dx * dx + dy * dy < 64f) c = mark;
                if (lx > cx + 12 && lx < panel - 10 && MathF.Abs(dy) < 4f + (p % 2) * 2f) c = mark;
                if (y < 2 || y >= h - 2) c = c * 0.7f;
                // Alpha is set last, so the darkened edge rows stay opaque.
                tex.SetPixel(x, y, c.WithAlpha(1f));
            }
        }
        return tex;
    }
}
