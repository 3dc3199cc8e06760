using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Soccer.Engine.Raylib;

// Draws the 3D pass into the view target, at a share of its pixels when the graphics level asks
// for it: a smaller target of its own, stretched over the view, so a weak machine fills fewer
// pixels. The UI is drawn after, at the view's own size, so texts stay sharp.
public sealed class ScaledScenePass : IDisposable
{
    private RenderTexture2D _small;
    private bool _hasSmall;

    /// <summary>The size the 3D pass is drawn at for a view of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static (int Width, int Height) SizeFor(int width, int height, float scale)
    {
        if (!float.IsFinite(scale) || scale >= 0.999f) return (width, height);
        scale = Math.Clamp(scale, 0.25f, 1f);
        return (Math.Max(16, (int)MathF.Round(width * scale)), Math.Max(9, (int)MathF.Round(height * scale)));
    }

    /// <summary>Leaves <paramref name="view"/> bound for drawing, holding the 3D picture; with no view, the window, which must be bound already.</summary>
    public void Draw(SceneRenderer scene, RenderTexture2D? view, int width, int height, float scale)
    {
        var (w, h) = SizeFor(width, height, scale);
        if (w == width && h == height)
        {
            if (view is { } v) RL.BeginTextureMode(v);
            scene.Draw(width, height);
            return;
        }
        if (!_hasSmall || _small.Texture.Width != w || _small.Texture.Height != h)
        {
            if (_hasSmall) RL.UnloadRenderTexture(_small);
            _small = RL.LoadRenderTexture(w, h);
            RL.SetTextureFilter(_small.Texture, TextureFilter.Bilinear);
            _hasSmall = true;
        }
        RL.BeginTextureMode(_small);
        scene.Draw(w, h);
        RL.EndTextureMode();
        if (view is { } target) RL.BeginTextureMode(target);
        RL.ClearBackground(Raylib_cs.Color.Black);
        var src = new Rectangle(0, 0, w, -h);
        RL.DrawTexturePro(_small.Texture, src, new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (_hasSmall) RL.UnloadRenderTexture(_small);
        _hasSmall = false;
    }
}
