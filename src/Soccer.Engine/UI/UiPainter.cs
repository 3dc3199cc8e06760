using Soccer.Engine.Rendering;

namespace Soccer.Engine.UI;

// Maps a graphic's local units to game-view pixels and writes triangles into the draw list.
// Screen canvases are affine (computed once per graphic); world-space canvases are projected
// through the camera per vertex.
public sealed class UiPainter
{
    private Vector2 _origin, _ax, _ay;
    private Vector3 _worldOrigin, _worldAx, _worldAy;
    private bool _world;
    private Camera? _camera;

    internal UiDrawList List = null!;
    internal float GroupAlpha = 1f;
    internal float CanvasScale = 1f;
    internal bool Visible;

    public RectTransform Rect { get; private set; } = null!;

    internal void Begin(RectTransform rt, bool world, Camera? camera)
    {
        Rect = rt;
        _world = world;
        _camera = camera;
        rt.GetWorldFrame(out var o, out var ax, out var ay);
        if (!world)
        {
            _origin = new Vector2(o.X, o.Y);
            _ax = new Vector2(ax.X, ax.Y);
            _ay = new Vector2(ay.X, ay.Y);
            Visible = true;
        }
        else
        {
            _worldOrigin = o;
            _worldAx = ax;
            _worldAy = ay;
            Visible = camera != null && camera.WorldToScreenPoint(_worldOrigin).Z > camera.NearClipPlane;
        }
    }

    public Vector2 ToScreen(float x, float y)
    {
        if (!_world) return _origin + _ax * x + _ay * y;
        var s = _camera!.WorldToScreenPoint(_worldOrigin + _worldAx * x + _worldAy * y);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Pixels per local unit along the rectangle's x axis.</summary>
    public float PixelScale
    {
        get
        {
            var a = ToScreen(0, 0);
            var b = ToScreen(1, 0);
            return Vector2.Distance(a, b);
        }
    }

    /// <summary>On-screen angle of the rectangle's x axis, degrees counter-clockwise.</summary>
    public float Rotation
    {
        get
        {
            var d = ToScreen(1, 0) - ToScreen(0, 0);
            return MathF.Atan2(d.Y, d.X) * Mathx.Rad2Deg;
        }
    }

    /// <summary>
    /// The pixel size to rasterise a font at for text of this local size. Screen text uses its
    /// settled size (tweened scale only stretches it); world text uses its projected size in
    /// coarse steps, so a moving camera reuses a few atlases.
    /// </summary>
    public int AtlasSize(float localSize)
    {
        if (!_world) return Math.Max(1, (int)MathF.Round(localSize * CanvasScale));
        float px = localSize * PixelScale;
        int step = px < 24 ? 2 : px < 48 ? 4 : 8;
        return Math.Max(step, (int)MathF.Round(px / step) * step);
    }

    public Color Final(Color c, Color tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A * GroupAlpha);

    /// <summary>A quad from local corners (x0,y0)-(x1,y1) with uvs given at the same corners.</summary>
    public void Quad(Rendering.Texture2D? tex, float x0, float y0, float x1, float y1, Vector2 uvBl, Vector2 uvTr, Color color)
    {
        if (x1 <= x0 || y1 <= y0) return;
        List.AddQuad(tex,
            ToScreen(x0, y0), ToScreen(x0, y1), ToScreen(x1, y1), ToScreen(x1, y0),
            uvBl, new Vector2(uvBl.X, uvTr.Y), uvTr, new Vector2(uvTr.X, uvBl.Y), color);
    }

    public void Vertex(Rendering.Texture2D? tex, float x, float y, Vector2 uv, Color color) => List.AddVertex(tex, ToScreen(x, y), uv, color);

    public void TextLine(string text, float localX, float localTopY, float localSize, int baseSize, bool bold, Color color)
    {
        var origin = ToScreen(localX, localTopY);
        List.AddText(text, origin, localSize * PixelScale, baseSize, bold, Rotation, color);
    }
}
