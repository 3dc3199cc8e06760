namespace Soccer.Game.Content.Art;

// Paints flag shapes on a texture in flag coordinates: u runs 0..1 from the hoist, v 0..1 from
// the top. Every shape is sampled four times a pixel so its edges stay smooth when scaled down.
internal sealed class FlagPainter
{
    private readonly Texture2D _tex;
    private readonly float _aspect;

    public FlagPainter(Texture2D tex)
    {
        _tex = tex;
        _aspect = tex.Width / (float)tex.Height;
    }

    public void HBands(Color[] colors, float[]? weights = null) =>
        Shape((u, v) => true, (u, v) => colors[Band(v, colors.Length, weights)]);

    public void VBands(Color[] colors, float[]? weights = null) =>
        Shape((u, v) => true, (u, v) => colors[Band(u, colors.Length, weights)]);

    /// <summary>A cross; nordic puts the upright at a third of the length.</summary>
    public void Cross(Color c, float thickness, bool nordic = false, float length = 1f)
    {
        float cu = nordic ? 0.36f : 0.5f;
        float half = thickness / 2f;
        Shape((u, v) =>
        {
            float du = MathF.Abs(u - cu) * _aspect, dv = MathF.Abs(v - 0.5f);
            bool upright = du <= half && dv <= 0.5f * length;
            bool bar = dv <= half && (nordic || length >= 1f || du <= 0.5f * length);
            return upright || bar;
        }, c);
    }

    public void Saltire(Color c, float thickness) =>
        Shape((u, v) =>
        {
            float x = u * _aspect, y = v, w = _aspect;
            float d1 = MathF.Abs(x * 1f - y * w) / MathF.Sqrt(1 + w * w);
            float d2 = MathF.Abs(x * 1f + y * w - w) / MathF.Sqrt(1 + w * w);
            return MathF.Min(d1, d2) <= thickness / 2f;
        }, c);

    public void Disc(float cu, float cv, float r, Color c) =>
        Shape((u, v) => Sq((u - cu) * _aspect) + Sq(v - cv) <= r * r, c);

    public void Ring(float cu, float cv, float r, float width, Color c) =>
        Shape((u, v) =>
        {
            float d = MathF.Sqrt(Sq((u - cu) * _aspect) + Sq(v - cv));
            return d <= r && d >= r - width;
        }, c);

    /// <summary>A crescent opening to the fly: a disc with a smaller disc taken out of it.</summary>
    public void Crescent(float cu, float cv, float r, Color c, Color background)
    {
        Disc(cu, cv, r, c);
        Disc(cu + r * 0.3f / _aspect, cv, r * 0.8f, background);
    }

    public void Star(float cu, float cv, float r, Color c) =>
        Shape((u, v) => InStar((u - cu) * _aspect / r, (v - cv) / r), c);

    public void Diamond(float inset, Color c) =>
        Shape((u, v) => MathF.Abs(u - 0.5f) / (0.5f - inset / _aspect) + MathF.Abs(v - 0.5f) / (0.5f - inset) <= 1f, c);

    /// <summary>A triangle from the hoist edge reaching depth along the flag.</summary>
    public void HoistTriangle(float depth, Color c) =>
        Shape((u, v) => u <= depth * (1f - MathF.Abs(v - 0.5f) * 2f), c);

    public void FlyTriangle(float depth, Color c) =>
        Shape((u, v) => 1f - u <= depth * (1f - MathF.Abs(v - 0.5f) * 2f), c);

    /// <summary>The part of a disc below a line (v grows downwards).</summary>
    public void DiscBelow(float cu, float cv, float r, float vMin, Color c) =>
        Shape((u, v) => v >= vMin && Sq((u - cu) * _aspect) + Sq(v - cv) <= r * r, c);

    public void Rect(float u0, float v0, float u1, float v1, Color c) =>
        Shape((u, v) => u >= u0 && u < u1 && v >= v0 && v < v1, c);

    /// <summary>The lower-right half below the diagonal from the top-left corner.</summary>
    public void DiagonalHalf(Color c) => Shape((u, v) => v > u, c);

    public void Checker(float u0, float v0, float u1, float v1, int cells, Color a, Color b) =>
        Shape((u, v) => u >= u0 && u < u1 && v >= v0 && v < v1,
            (u, v) => ((int)((u - u0) / (u1 - u0) * cells) + (int)((v - v0) / (v1 - v0) * cells)) % 2 == 0 ? a : b);

    private static float Sq(float x) => x * x;

    private static int Band(float t, int n, float[]? weights)
    {
        if (weights == null) return Math.Clamp((int)(t * n), 0, n - 1);
        float total = 0;
        foreach (var w in weights) total += w;
        float acc = 0;
        for (int i = 0; i < n; i++)
        {
            acc += weights[i] / total;
            if (t < acc) return i;
        }
        return n - 1;
    }

    // The ten corners of a five-pointed star of unit outer radius, point up (v grows downwards).
    private static readonly Vector2[] StarCorners = MakeStar();

    private static Vector2[] MakeStar()
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? 1f : 0.382f;
            float a = i * MathF.PI / 5f;
            pts[i] = new Vector2(MathF.Sin(a) * r, -MathF.Cos(a) * r);
        }
        return pts;
    }

    private static bool InStar(float x, float y)
    {
        bool inside = false;
        var p = StarCorners;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
            if ((p[i].Y > y) != (p[j].Y > y) && x < (p[j].X - p[i].X) * (y - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X)
                inside = !inside;
        return inside;
    }

    private void Shape(Func<float, float, bool> inside, Color c) => Shape(inside, (_, _) => c);

    private void Shape(Func<float, float, bool> inside, Func<float, float, Color> color)
    {
        int w = _tex.Width, h = _tex.Height;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int hits = 0;
                float su = 0, sv = 0;
                for (int s = 0; s < 4; s++)
                {
                    float u = (x + 0.25f + 0.5f * (s & 1)) / w, v = (y + 0.25f + 0.5f * (s >> 1)) / h;
                    if (inside(u, v)) { hits++; su = u; sv = v; }
                }
                if (hits == 0) continue;
                var over = color(su, sv);
                var under = _tex.GetPixel(x, y);
                _tex.SetPixel(x, y, Color.Lerp(under, over with { A = 1f }, hits / 4f));
            }
    }
}
