/*
 * Turns an image's settings into coloured, textured geometry on a UiPainter. Populate picks one
 * path by Type: nine quads for slices, a triangle fan for radial fills, one cropped quad for
 * straight fills, and otherwise one full quad. The fill paths work in fractions of the rectangle,
 * y up, and use the same fractions for position and texture, so a partial fill reveals the sprite
 * instead of squeezing it. PreserveAspect affects only the full quad.
 */
namespace Soccer.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

// A sprite (or a flat colour without one) drawn in the rectangle: stretched, nine-sliced, or
// filled part-way horizontally, vertically or round a clock face.
public sealed class Image : Graphic
{
    private float _fill = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }

    /// <summary>Sprite pixels per reference unit for slice borders (2 halves the borders).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public float FillAmount
    {
        get => _fill;
        // Keeps _fill within 0..1 for the fill paths; NaN and either infinity become 0, so
        // positive infinity does not mean full.
        set => _fill = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        // This is the final size only while the anchors are equal; with stretched anchors it is
        // added to the span.
        if (Sprite != null) RectTransform.SizeDelta = Sprite.Size;
    }

    internal override void Populate(UiPainter p)
    {
        var r = p.Rect.Rect;
        var color = p.Final(Color, Tint);
        if (color.A <= 0f) return;
        var tex = Sprite?.Texture;
        switch (Type)
        {
            // A sliced image with no sprite or no borders drops to the default quad; Sliced relies
            // on this check for its non-null Sprite.
            case ImageType.Sliced when Sprite != null && Sprite.Border != Vector4.Zero:
                Sliced(p, r, color);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                Radial(p, r, color);
                break;
            case ImageType.Filled:
                Linear(p, r, color);
                break;
            default:
                if (PreserveAspect && Sprite != null) r = Fit(r, Sprite.Size);
                p.Quad(tex, r.X, r.Y, r.XMax, r.YMax, Uv(0, 0), Uv(1, 1), color);
                break;
        }
    }

    /// <summary>
    /// Without a sprite the y fraction is flipped, so the bottom-left (0, 0) becomes (0, 1).
    /// </summary>
    private Vector2 Uv(float fx, float fy) => Sprite?.Uv(fx, fy) ?? new Vector2(fx, 1f - fy);

    private static Rect Fit(Rect r, Vector2 size)
    {
        // Leaves empty rectangles and sizes alone, which also keeps the divisions below away from
        // zero.
        if (size.X <= 0 || size.Y <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        float aspect = size.X / size.Y;
        // The rectangle is wider than the sprite: keep the height and centre across. A square
        // sprite in 200 x 100 becomes 100 wide, moved in by 50.
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    private void Linear(UiPainter p, Rect r, Color color)
    {
        float f = _fill;
        if (f <= 0f) return;
        float fx0 = 0, fx1 = 1, fy0 = 0, fy1 = 1;
        if (FillMethod == FillMethod.Horizontal)
        {
            // Origin 1 keeps the far end: at 0.25 it shows 0.75 to 1. Other origins behave as 0
            // and show 0 to 0.25.
            if (FillOrigin == 1) fx0 = 1 - f; else fx1 = f;
        }
        else
        {
            if (FillOrigin == 1) fy0 = 1 - f; else fy1 = f;
        }
        p.Quad(Sprite?.Texture, r.X + r.Width * fx0, r.Y + r.Height * fy0, r.X + r.Width * fx1, r.Y + r.Height * fy1,
            Uv(fx0, fy0), Uv(fx1, fy1), color);
    }

    // A fan from the centre, broken at the corners so its outer edge lies exactly on the rectangle.
    private void Radial(UiPainter p, Rect r, Color color)
    {
        float f = _fill;
        if (f <= 0f) return;
        // Angles run counterclockwise from the right, so a clockwise sweep is negative.
        float start = FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = 360f * f * (FillClockwise ? -1f : 1f);
        float end = start + sweep;
        var tex = Sprite?.Texture;
        var center = new Vector2(0.5f, 0.5f);
        float a = start;
        var prev = SquarePoint(a);
        // Each pass adds one triangle from the centre to the edge, stopping at the next corner or
        // at the end angle. A clockwise quarter from the top runs 90 to 45, then 45 to 0: two
        // triangles.
        while (true)
        {
            float next = NextBreak(a, FillClockwise);
            bool last = FillClockwise ? next <= end : next >= end;
            if (last) next = end;
            var cur = SquarePoint(next);
            Emit(p, tex, r, center, color);
            Emit(p, tex, r, prev, color);
            Emit(p, tex, r, cur, color);
            if (last) break;
            prev = cur;
            a = next;
        }
    }

    private static float NextBreak(float a, bool clockwise)
    {
        // Corners of the square sit at 45 + k * 90 degrees.
        float k = (a - 45f) / 90f;
        // The small nudge makes an angle sitting on a corner, give or take rounding, move on to
        // the next one; returning the same corner again would stall the loop in Radial.
        float n = clockwise ? MathF.Ceiling(k - 1e-4f) - 1f : MathF.Floor(k + 1e-4f) + 1f;
        return 45f + n * 90f;
    }

    // A point of the unit square's edge (fractions 0..1) in the given direction from its centre.
    private static Vector2 SquarePoint(float degrees)
    {
        float rad = degrees * Mathx.Deg2Rad;
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        // Dividing by the larger component pushes the point out from the circle to the square: 45
        // degrees gives (1, 1), 0 degrees gives (1, 0.5). The larger one is at least about 0.7, so
        // it is never zero.
        float m = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(0.5f + 0.5f * dx / m, 0.5f + 0.5f * dy / m);
    }

    private void Emit(UiPainter p, Rendering.Texture2D? tex, Rect r, Vector2 frac, Color color) =>
        p.Vertex(tex, r.X + r.Width * frac.X, r.Y + r.Height * frac.Y, Uv(frac.X, frac.Y), color);

    private void Sliced(UiPainter p, Rect r, Color color)
    {
        var s = Sprite!;
        var b = s.Border; // left, bottom, right, top in sprite pixels
        // A multiplier of zero or less counts as 1.
        float k = PixelsPerUnitMultiplier <= 0 ? 1f : 1f / PixelsPerUnitMultiplier;
        float l = b.X * k, bo = b.Y * k, ri = b.Z * k, t = b.W * k;
        // Shrink the borders when the rectangle is smaller than they are.
        if (l + ri > r.Width && l + ri > 0) { float q = r.Width / (l + ri); l *= q; ri *= q; }
        // Both borders shrink by the same ratio, so they meet without crossing: 30 and 30 in a
        // height of 40 become 20 each, leaving the middle row empty.
        if (bo + t > r.Height && bo + t > 0) { float q = r.Height / (bo + t); bo *= q; t *= q; }
        Span<float> xs = stackalloc float[] { r.X, r.X + l, r.XMax - ri, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + bo, r.YMax - t, r.YMax };
        // Texture cuts use the unscaled borders, so a shrunken border still shows its whole
        // artwork, only smaller.
        Span<float> us = stackalloc float[] { 0f, b.X / s.Region.Width, 1f - b.Z / s.Region.Width, 1f };
        Span<float> vs = stackalloc float[] { 0f, b.Y / s.Region.Height, 1f - b.W / s.Region.Height, 1f };
        for (int iy = 0; iy < 3; iy++)
            for (int ix = 0; ix < 3; ix++)
                p.Quad(s.Texture, xs[ix], ys[iy], xs[ix + 1], ys[iy + 1], s.Uv(us[ix], vs[iy]), s.Uv(us[ix + 1], vs[iy + 1]), color);
    }
}
