/*
 * Each preview is painted back to front on one canvas: the sky gradient, the stars at night, the
 * ground, the pitch and then the floodlights. Shapes are functions from a point to a signed
 * distance, negative inside, and a later fill lies over the earlier ones, so the order of the
 * calls is the order of depth. The textures sit in Lazy fields, so the first access paints one and
 * later callers share it. Random numbers come from fixed seeds, so the number and order of draws
 * decide what a picture looks like.
 */
using Soccer.Game.Content.Menus;
using static Soccer.Game.Content.Menus.ArtCanvas;

namespace Soccer.Game.Content.Art;

// The stadium menu's four previews, painted in code: a sky for the weather, the stands of each
// ground (an oval bowl, a covered arena, a street cage, the arena by night) with their crowds and
// floodlights, and the pitch in perspective. Also the snow and rain that fall over a preview.
public static class StadiumArt
{
    public const int Width = 480, Height = 270;
    /// <summary>
    /// Must equal the number of entries in s_previews, because Preview clamps its index with it.
    /// </summary>
    public const int Count = 4;

    /// <summary>
    /// The index here is the number passed to Paint, which picks the sky, the ground and the grass.
    /// </summary>
    private static readonly Lazy<Texture2D>[] s_previews =
    {
        new(() => Paint(0)), new(() => Paint(1)), new(() => Paint(2)), new(() => Paint(3)),
    };

    private static readonly Lazy<Texture2D> s_snow = new(() => Weather(false));
    private static readonly Lazy<Texture2D> s_rain = new(() => Weather(true));

    /// <summary>
    /// Out-of-range numbers land on the nearest preview instead of throwing: -1 gives 0 and 9 gives
    /// 3.
    /// </summary>
    public static Texture2D Preview(int number) => s_previews[Math.Clamp(number, 0, Count - 1)].Value;
    public static Texture2D Snow => s_snow.Value;
    public static Texture2D Rain => s_rain.Value;

    private static Texture2D Paint(int number)
    {
        var c = new ArtCanvas(Width, Height);
        var (top, horizon) = number switch
        {
            0 => (Color.FromRgba32(120, 150, 184), Color.FromRgba32(214, 226, 238)),
            1 => (Color.FromRgba32(58, 128, 214), Color.FromRgba32(170, 210, 246)),
            2 => (Color.FromRgba32(92, 100, 116), Color.FromRgba32(160, 166, 176)),
            _ => (Color.FromRgba32(6, 12, 30), Color.FromRgba32(30, 46, 84)),
        };
        // A distance of -1 everywhere counts as inside, so the gradient covers the whole canvas.
        c.Fill((_, _) => -1f, c.Vertical(top, horizon));
        if (number == 3) Stars(c);
        // Numbers 1 and 3 share the arena; the flag alone turns the day version into the night
        // one.
        switch (number)
        {
            case 0: Bowl(c); break;
            case 2: Street(c); break;
            default: Arena(c, number == 3); break;
        }
        // Has to follow the ground: the bowl's ellipses reach below the canvas and the boards and
        // walls end at 180, and the grass from y 178 down hides those lower parts.
        Pitch(c, number);
        if (number != 2) Floodlights(c, number == 3);
        return c.ToTexture("stadium-" + number);
    }

    private static void Stars(ArtCanvas c)
    {
        // Each star takes four draws in argument order (x, y, radius, opacity), so reordering them
        // rearranges the sky. Stars that fall behind the arena are covered when it is painted.
        var rng = new Random(5);
        for (int i = 0; i < 60; i++)
            c.Fill(Circle(rng.Next(Width), rng.Next(110), 0.6f + (float)rng.NextDouble()), new Color(1f, 1f, 1f, 0.5f + 0.5f * (float)rng.NextDouble()));
    }

    // A colour per 3-pixel cell, so a stand reads as a crowd of shirts.
    private static Func<float, float, Color> Crowd(Color stand, float mix)
    {
        Color[] shirts =
        {
            Color.FromRgba32(230, 60, 60), Color.FromRgba32(250, 210, 60), Color.FromRgba32(60, 110, 220),
            Color.FromRgba32(240, 240, 240), Color.FromRgba32(40, 160, 90), Color.FromRgba32(30, 30, 40),
        };
        return (x, y) =>
        {
            // Hashes the cell rather than the pixel: x from 6 up to 9 gives cell 2, so those
            // pixels share a colour. The products overflow int and rely on unchecked wrap-around.
            uint h = (uint)((int)(x / 3) * 73856093) ^ (uint)((int)(y / 3) * 19349663);
            h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
            var shirt = shirts[h % (uint)shirts.Length];
            // Bits from the eighth up decide how strongly the shirt shows, apart from the
            // remainder that chose its colour. About 70 cells in 100 take the full mix and the
            // rest a fifth of it, so a mix of 0.55 becomes 0.55 or 0.11.
            return Color.Lerp(stand, shirt, mix * ((h >> 8) % 100 < 70 ? 1f : 0.2f));
        };
    }

    /// <summary>
    /// Scales the normalised radius by the shorter half-axis. The result is zero on the outline and
    /// a true distance along the short axis, but too small along the long one: with radii 300 and
    /// 120, ten pixels beyond the top gives 10, ten beyond the side gives 4.
    /// </summary>
    private static Func<float, float, float> Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry);
    };

    private static void Bowl(ArtCanvas c)
    {
        var stand = Color.FromRgba32(70, 84, 110);
        c.Fill(Ellipse(240, 190, 300, 120), Color.FromRgba32(176, 186, 200));
        c.Fill(Ellipse(240, 194, 286, 108), Crowd(stand, 0.55f));
        // Each ring is an ellipse minus one two pixels smaller; for k = 1 that is 264 by 96 less
        // 262 by 94. The rings mark the tiers.
        for (int k = 1; k <= 3; k++)
            c.Fill(Subtract(Ellipse(240, 194, 286 - k * 22, 108 - k * 12), Ellipse(240, 194, 284 - k * 22, 106 - k * 12)), new Color(1f, 1f, 1f, 0.35f));
        // The roof's rim catches the cold light.
        c.Fill(Subtract(Ellipse(240, 190, 300, 120), Ellipse(240, 192, 294, 114)), Color.FromRgba32(236, 240, 246));
    }

    private static void Arena(ArtCanvas c, bool night)
    {
        var stand = night ? Color.FromRgba32(34, 40, 60) : Color.FromRgba32(64, 72, 96);
        var roof = night ? Color.FromRgba32(20, 24, 36) : Color.FromRgba32(210, 216, 226);
        // The box runs ten pixels past both sides so that its rounded corners stay out of the
        // picture.
        c.Fill(RoundBox(-10, 92, Width + 10, 176, 4), Crowd(stand, night ? 0.35f : 0.55f));
        for (int k = 0; k < 4; k++)
            c.Fill(RoundBox(-10, 110 + k * 17, Width + 10, 111.5f + k * 17, 0), new Color(0f, 0f, 0f, 0.25f));
        // Painted after the crowd, with the wide edge at y 92 where the stand begins; the narrower
        // edge at 74 makes the roof recede.
        c.Fill(Polygon(new Vector2(-10, 92), new Vector2(Width + 10, 92), new Vector2(Width - 20, 74), new Vector2(20, 74)), roof);
        c.Fill(RoundBox(-10, 90, Width + 10, 94, 0), night ? Color.FromRgba32(255, 214, 120) : Color.FromRgba32(150, 160, 176));
        for (int x = 40; x < Width; x += 100) c.Fill(Segment(x, 76, x, 92, 2f), night ? Color.FromRgba32(60, 66, 84) : Color.FromRgba32(160, 168, 182));
        // Advertising boards along the touchline.
        for (int k = 0; k < 6; k++)
        {
            var board = k % 2 == 0 ? Color.FromRgba32(240, 180, 40) : Color.FromRgba32(30, 150, 200);
            // Boards are 80 wide on a step of 82, so six of them run from -4 to 486 and just span
            // the width. A wider canvas would need more.
            c.Fill(RoundBox(k * 82 - 4, 170, k * 82 + 76, 180, 1), night ? Color.Lerp(board, Color.Black, 0.25f) : board);
        }
    }

    private static void Street(ArtCanvas c)
    {
        // Walls and windows draw from the same sequence, one number per window, so changing the
        // window spacing also changes the buildings further right.
        var rng = new Random(9);
        float x = -10;
        // Buildings are 50 to 99 wide and 60 to 139 high, and are added until one passes the right
        // edge; the wall stops two pixels short to leave a gap.
        while (x < Width)
        {
            float w = 50 + rng.Next(50), h = 60 + rng.Next(80);
            var wall = Color.Lerp(Color.FromRgba32(120, 84, 70), Color.FromRgba32(150, 150, 160), (float)rng.NextDouble());
            float x0 = x, top = 178 - h;
            c.Fill(RoundBox(x0, top, x0 + w - 2, 180, 1), wall);
            for (float wy = top + 10; wy < 166; wy += 16)
                for (float wx = x0 + 8; wx < x0 + w - 14; wx += 14)
                    c.Fill(RoundBox(wx, wy, wx + 7, wy + 9, 1), rng.Next(3) == 0 ? Color.FromRgba32(255, 220, 140) : Color.FromRgba32(60, 70, 86));
            x += w;
        }
        // The cage round the pitch.
        var wire = new Color(0.85f, 0.88f, 0.92f, 0.45f);
        // The wires lean 60 pixels sideways, so the loop starts and ends well outside the canvas
        // to keep the mesh full at both edges.
        for (float k = -200; k < Width + 200; k += 14)
        {
            // The larger of two distances is the intersection of the shapes: 120 - py is negative
            // only below the rail, so any part of the wire above y 120 is cut off.
            c.Fill((px, py) => MathF.Max(Segment(k, 120, k + 60, 182, 1f)(px, py), 120 - py), wire);
            c.Fill((px, py) => MathF.Max(Segment(k + 60, 120, k, 182, 1f)(px, py), 120 - py), wire);
        }
        c.Fill(RoundBox(-10, 118, Width + 10, 122, 0), Color.FromRgba32(200, 206, 214));
        for (float p = 0; p <= Width; p += 80) c.Fill(Segment(p, 118, p, 182, 2.5f), Color.FromRgba32(200, 206, 214));
    }

    private static void Pitch(ArtCanvas c, int number)
    {
        var (light, dark) = number switch
        {
            0 => (Color.FromRgba32(120, 170, 120), Color.FromRgba32(100, 150, 104)),
            2 => (Color.FromRgba32(70, 150, 80), Color.FromRgba32(56, 128, 66)),
            3 => (Color.FromRgba32(54, 128, 64), Color.FromRgba32(42, 108, 52)),
            _ => (Color.FromRgba32(76, 170, 72), Color.FromRgba32(60, 148, 60)),
        };
        const float top = 178;
        c.Fill(RoundBox(-10, top, Width + 10, Height + 10, 0), (x, y) =>
        {
            // Stripes narrow towards the far touchline.
            float depth = (y - top) / (Height - top);
            // The root makes bands grow towards the viewer. At y 201 the depth is 0.25, its root
            // 0.5, and 4.5 truncates to band 4, which is light. Band 1 starts about a pixel below
            // the far edge, while band 8 is some 19 pixels deep.
            int band = (int)(MathF.Sqrt(depth) * 9f);
            return band % 2 == 0 ? light : dark;
        });
        var line = new Color(1f, 1f, 1f, 0.85f);
        c.Fill(Segment(60, top + 8, Width - 60, top + 8, 1.2f), line);
        // The side lines end outside the canvas, at x -40 and Width + 40, so they spread towards
        // the viewer and show no end.
        c.Fill(Segment(60, top + 8, -40, Height + 10, 1.6f), line);
        c.Fill(Segment(Width - 60, top + 8, Width + 40, Height + 10, 1.6f), line);
        c.Fill(Segment(Width / 2f, top + 8, Width / 2f, Height + 10, 1.4f), line);
        c.Fill(Subtract(Ellipse(Width / 2f, 232, 64, 24), Ellipse(Width / 2f, 232, 62, 22.5f)), line);
        c.Fill(Circle(Width / 2f, 232, 2.5f), line);
        // A white veil over the finished pitch, from 0.12 opaque at the far edge to 0.22 at the
        // near one. It comes last so that it pales the lines along with the grass.
        if (number == 0) c.Fill(RoundBox(-10, top, Width + 10, Height + 10, 0), (x, y) => new Color(1f, 1f, 1f, 0.12f + 0.1f * ((y - top) / (Height - top))));
    }

    private static void Floodlights(ArtCanvas c, bool lit)
    {
        foreach (float x in new[] { 26f, Width - 26f })
        {
            c.Fill(Segment(x, 40, x, 178, 2.5f), Color.FromRgba32(70, 76, 90));
            c.Fill(RoundBox(x - 16, 30, x + 16, 46, 3), Color.FromRgba32(60, 64, 76));
            for (int k = 0; k < 3; k++)
                c.Fill(Circle(x - 10 + k * 10, 38, 3.5f), lit ? Color.FromRgba32(255, 250, 220) : Color.FromRgba32(200, 206, 214));
            // Four faint discs of radius 18, 26, 34 and 42 overlap, so the glow is strongest
            // within 18 pixels, where all four add up, and weakens in steps outwards.
            if (lit)
                for (int k = 1; k <= 4; k++) c.Fill(Circle(x, 38, 10 + k * 8), new Color(1f, 0.95f, 0.75f, 0.07f));
        }
    }

    // Transparent tiles of flakes or streaks that a preview scrolls through.
    private static Texture2D Weather(bool rain)
    {
        var c = new ArtCanvas(256, 256);
        var rng = new Random(rain ? 21 : 17);
        for (int i = 0; i < (rain ? 90 : 120); i++)
        {
            float x = rng.Next(256), y = rng.Next(256);
            if (rain) c.Fill(Segment(x, y, x - 5, y + 18, 0.9f), new Color(0.8f, 0.88f, 1f, 0.55f));
            else c.Fill(Circle(x, y, 1.2f + 1.8f * (float)rng.NextDouble()), new Color(1f, 1f, 1f, 0.85f));
        }
        // The loop below needs the finished bytes: four to a pixel, with alpha at i + 3. Only
        // fully clear pixels are recoloured, and their alpha stays zero.
        var t = c.ToTexture(rain ? "rain" : "snow");
        // Clear pixels take the flakes' colour, so filtering leaves no dark rim round them.
        for (int i = 0; i < t.Pixels.Length; i += 4)
            if (t.Pixels[i + 3] == 0) { t.Pixels[i] = 255; t.Pixels[i + 1] = 255; t.Pixels[i + 2] = 255; }
        // Lets the texture coordinates run past the edge while scrolling and start over at the
        // other side.
        t.Wrap = TextureWrapMode.Repeat;
        return t;
    }
}
