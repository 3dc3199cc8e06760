using Raylib_cs;
using Soccer.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Soccer.Engine.Raylib.UI;

// Draws the frame's UI over the 3D view, inside the game view's render target: triangle runs
// (images, fills, sliced panels) through rlgl, text through the font library, each run inside
// its mask's scissor rectangle. The draw list is the UI system's own, rebuilt in place each
// frame, so nothing here allocates once the fonts and textures are loaded.
public sealed unsafe class RaylibUi : IHostPlugin
{
    private const int BatchVertices = 3 * 1024;

    private FontLibrary? _fonts;
    private UiDrawList? _prepared;
    private readonly UiPictureMemory _drawn = new();
    private bool _scissor;
    private Rect _scissorRect;
    private Rect? _area;

    public int Order => 100;

    public void Start(RaylibHost host)
    {
        _fonts = new FontLibrary(host.Runtime.Logger);
        UiSystem.Of(host.Runtime).Metrics = _fonts;
        _drawn.Metrics = _fonts;
    }

    public ViewChange PrepareView(RaylibHost host)
    {
        if (_fonts == null) return ViewChange.None;
        _prepared = UiSystem.Of(host.Runtime).PrepareDraw();
        return _drawn.Changed(_prepared);
    }

    public void Draw(RaylibHost host)
    {
        if (_fonts == null) return;
        _fonts.NextFrame();
        var list = _prepared ?? UiSystem.Of(host.Runtime).PrepareDraw();
        _prepared = null;
        _area = host.RedrawArea;
        var items = list.Items;
        if (items.Length == 0) return;
        var verts = list.Vertices;
        float h = host.ViewHeight;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        _scissor = false;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            SetClip(item.Clipped, item.Clip, h);
            if (_scissor && (_scissorRect.Width <= 0 || _scissorRect.Height <= 0)) continue;
            if (item.Kind == UiDrawKind.Triangles) Triangles(host, verts.Slice(item.FirstVertex, item.VertexCount), item.Texture, h);
            else Text(in item, h);
        }
        _area = null;
        SetClip(false, default, h);
        Rlgl.DrawRenderBatchActive();
    }

    // rlgl keeps a texture only on quads, so each triangle goes out as a quad whose last corner
    // repeats its third, as Raylib draws its own textured triangles.
    private static void Triangles(RaylibHost host, ReadOnlySpan<UiVertex> verts, Rendering.Texture2D? texture, float h)
    {
        uint tex = texture != null ? host.Scene3D.Upload(texture).Id : Rlgl.GetTextureIdDefault();
        int total = verts.Length - verts.Length % 3;
        for (int start = 0; start < total; start += BatchVertices)
        {
            int n = Math.Min(BatchVertices, total - start);
            Rlgl.CheckRenderBatchLimit(n / 3 * 4);
            Rlgl.SetTexture(tex);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = start; i < start + n; i += 3)
            {
                Vertex(in verts[i], h);
                Vertex(in verts[i + 1], h);
                Vertex(in verts[i + 2], h);
                Vertex(in verts[i + 2], h);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Vertex(in UiVertex v, float h)
    {
        var (r, g, b, a) = v.Color.ToRgba32();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, h - v.Position.Y);
    }

    private void Text(in UiDrawItem item, float h)
    {
        if (string.IsNullOrEmpty(item.Text) || item.Size <= 0.5f) return;
        var fonts = _fonts!;
        var font = fonts.Get(item.Bold, Math.Max(1, item.BaseSize > 0 ? item.BaseSize : (int)MathF.Round(item.Size)));
        var (r, g, b, a) = item.Color.ToRgba32();
        if (a == 0) return;
        var pos = new Vector2(item.Origin.X, h - item.Origin.Y);
        // Upright text at its atlas size lands on whole pixels, so glyphs are not resampled soft.
        if (MathF.Abs(item.Rotation) < 0.01f && MathF.Abs(item.Size - item.BaseSize) < 0.01f)
            pos = new Vector2(MathF.Round(pos.X), MathF.Round(pos.Y));
        RL.DrawTextPro(font, fonts.Utf8(item.Text), pos, Vector2.Zero, -item.Rotation, item.Size, fonts.Spacing(item.Size), new Raylib_cs.Color(r, g, b, a));
    }

    // Masks clip to upright rectangles; a change flushes what was batched under the old one. When
    // the host draws only part of the picture again, every run is held inside that part too.
    private void SetClip(bool clipped, Rect clip, float h)
    {
        if (_area is { } area)
        {
            clip = clipped ? Intersect(clip, area) : area;
            clipped = true;
        }
        if (clipped == _scissor && (!clipped || clip == _scissorRect)) return;
        if (_scissor) RL.EndScissorMode();
        _scissor = clipped;
        _scissorRect = clip;
        if (!clipped) return;
        int x0 = (int)MathF.Floor(clip.X), x1 = (int)MathF.Ceiling(clip.XMax);
        int top = (int)MathF.Floor(h - clip.YMax), bottom = (int)MathF.Ceiling(h - clip.Y);
        RL.BeginScissorMode(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public void Dispose() => _fonts?.Dispose();
}
