using Soccer.Engine.Rendering;

namespace Soccer.Engine.UI;

/// <summary>Any texture (a video frame, a render of a kit) drawn in the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>Fractions of the texture to show (x, y, width, height; y up from the bottom).</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    internal override void Populate(UiPainter p)
    {
        var r = p.Rect.Rect;
        var color = p.Final(Color, Tint);
        if (color.A <= 0f) return;
        var uv = UvRect;
        p.Quad(Texture, r.X, r.Y, r.XMax, r.YMax, new Vector2(uv.X, 1f - uv.Y), new Vector2(uv.XMax, 1f - uv.YMax), color);
    }
}
