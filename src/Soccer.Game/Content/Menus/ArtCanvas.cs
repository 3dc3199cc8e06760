/*
 * Layers shapes in a float buffer and exports the picture as a texture or sprite. The static
 * methods only build distance functions, which can be nested and are then passed to Fill; Fill
 * turns distance into coverage per pixel and hands it to Blend, which writes the shared buffer.
 * Fill returns the canvas so calls chain, and their order matters because later shapes cover
 * earlier ones. Export comes last: ToTexture copies the buffer, so later fills don't reach a
 * texture already made.
 */
namespace Soccer.Game.Content.Menus;

// A small painter for menu art: shapes given as signed distances (negative inside, in pixels),
// blended over what is already there with a one-pixel soft edge, so every edge is smooth.
public sealed class ArtCanvas
{
    /// <summary>
    /// Four floats per pixel (red, green, blue, alpha), row by row from y = 0. Colour is not
    /// premultiplied by alpha, and a new canvas is wholly transparent.
    /// </summary>
    private readonly float[] _rgba;

    public ArtCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Paints a shape; the colour may vary over the picture (x right, y down, in pixels).</summary>
    public ArtCanvas Fill(Func<float, float, float> distance, Func<float, float, Color> colour)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Sampled at the pixel's centre, so whole-number edges fall between pixels and
                // stay crisp.
                float px = x + 0.5f, py = y + 0.5f;
                // Distance -0.5 or less gives full cover, 0 gives half and 0.5 or more gives none.
                float cover = Math.Clamp(0.5f - distance(px, py), 0f, 1f);
                if (cover <= 0f) continue;
                var c = colour(px, py);
                Blend(x, y, c.R, c.G, c.B, c.A * cover);
            }
        return this;
    }

    public ArtCanvas Fill(Func<float, float, float> distance, Color colour) => Fill(distance, (_, _) => colour);

    /// <summary>
    /// Source-over blending: half-opaque white over opaque black gives 0.5 grey with alpha 1, while
    /// over an empty pixel the new colour is kept unchanged.
    /// </summary>
    private void Blend(int x, int y, float r, float g, float b, float a)
    {
        int i = (y * Width + x) * 4;
        float da = _rgba[i + 3];
        float oa = a + da * (1f - a);
        // Both layers are transparent here, and the divisions below would be by zero.
        if (oa <= 0f) return;
        _rgba[i] = (r * a + _rgba[i] * da * (1f - a)) / oa;
        _rgba[i + 1] = (g * a + _rgba[i + 1] * da * (1f - a)) / oa;
        _rgba[i + 2] = (b * a + _rgba[i + 2] * da * (1f - a)) / oa;
        _rgba[i + 3] = oa;
    }

    public Texture2D ToTexture(string name)
    {
        var t = new Texture2D(Width, Height, name) { Wrap = TextureWrapMode.Clamp, Mipmaps = false };
        for (int i = 0; i < Width * Height; i++)
        {
            t.Pixels[i * 4] = ToByte(_rgba[i * 4]);
            t.Pixels[i * 4 + 1] = ToByte(_rgba[i * 4 + 1]);
            t.Pixels[i * 4 + 2] = ToByte(_rgba[i * 4 + 2]);
            t.Pixels[i * 4 + 3] = ToByte(_rgba[i * 4 + 3]);
        }
        return t;
    }

    /// <summary>
    /// A positive border applies equally to all four sides.
    /// </summary>
    public Sprite ToSprite(string name, float border = 0f) =>
        new(ToTexture(name), null, border > 0 ? new Vector4(border) : default, name);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // Distances.
    public static Func<float, float, float> Circle(float cx, float cy, float r) =>
        (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>
    /// The band straddles the radius: r 10 with width 4 covers 8 to 12 from the centre.
    /// </summary>
    public static Func<float, float, float> Ring(float cx, float cy, float r, float width) =>
        (x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - width / 2f;

    public static Func<float, float, float> RoundBox(float x0, float y0, float x1, float y1, float radius) => (x, y) =>
    {
        float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f;
        // The box is shrunk by the radius and grown back at the end, which rounds the corners
        // without changing the outer size.
        float hx = (x1 - x0) / 2f - radius, hy = (y1 - y0) / 2f - radius;
        float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    };

    public static Func<float, float, float> Segment(float ax, float ay, float bx, float by, float width) => (x, y) =>
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        // Clamping to the ends gives the line round caps. The ends must differ, as their squared
        // distance is the divisor.
        float h = Math.Clamp((px * dx + py * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = px - dx * h, ey = py - dy * h;
        return MathF.Sqrt(ex * ex + ey * ey) - width / 2f;
    };

    /// <summary>A convex polygon, corners in either winding.</summary>
    public static Func<float, float, float> Polygon(params Vector2[] pts)
    {
        // The edges' outward normals are the same for every pixel: worked out once per polygon.
        float sign = Area(pts) > 0 ? 1f : -1f;
        // Copied so that a caller changing its array later can't alter the shape.
        var corners = (Vector2[])pts.Clone();
        var normals = new Vector2[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            var e = corners[(i + 1) % corners.Length] - corners[i];
            normals[i] = Vector2.Normalize(new Vector2(e.Y, -e.X)) * sign;
        }
        return (x, y) =>
        {
            // The farthest edge line decides: a point is inside only when it is behind them all.
            float best = float.MinValue;
            for (int i = 0; i < corners.Length; i++)
                best = MathF.Max(best, Vector2.Dot(new Vector2(x, y) - corners[i], normals[i]));
            return best;
        };
    }

    /// <summary>A five-pointed star, point up, centred at (cx, cy).</summary>
    public static Func<float, float, float> FivePointStar(float cx, float cy, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Starts straight up, as y runs down, and steps 36 degrees; even indices are tips, odd
            // ones inner corners.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        // Polygon fills convex shapes only: the inner pentagon and one triangle per point.
        var centre = new Vector2[5];
        for (int i = 0; i < 5; i++) centre[i] = pts[2 * i + 1];
        var shape = Polygon(centre);
        // Each tip joins its two inner neighbours; tip 0 takes points 9, 0 and 1.
        for (int i = 0; i < 5; i++)
            shape = Union(shape, Polygon(pts[(2 * i + 9) % 10], pts[2 * i], pts[2 * i + 1]));
        return shape;
    }

    public static Func<float, float, float> Union(Func<float, float, float> a, Func<float, float, float> b) => (x, y) => MathF.Min(a(x, y), b(x, y));

    /// <summary>
    /// Inside only where a is inside and b is not.
    /// </summary>
    public static Func<float, float, float> Subtract(Func<float, float, float> a, Func<float, float, float> b) => (x, y) => MathF.Max(a(x, y), -b(x, y));

    /// <summary>
    /// Twice the signed area; Polygon needs only the sign, to turn its normals outwards for either
    /// winding.
    /// </summary>
    private static float Area(Vector2[] p)
    {
        float s = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            s += a.X * b.Y - b.X * a.Y;
        }
        return s;
    }

    /// <summary>Top-to-bottom blend of two colours.</summary>
    public Func<float, float, Color> Vertical(Color top, Color bottom) => (_, y) => Color.Lerp(top, bottom, y / Height);
}
