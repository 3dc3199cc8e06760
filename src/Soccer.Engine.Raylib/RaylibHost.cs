using Soccer.Engine.Hosting;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace Soccer.Engine.Raylib;

public sealed class WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Soccer";
    public bool VSync { get; init; } = true;

    /// <summary>Save a screenshot of the game view to this path after ScreenshotFrame frames, then close.</summary>
    public string? ScreenshotPath { get; init; }
    public int ScreenshotFrame { get; init; } = 90;

    /// <summary>Close after this many seconds of real time (0 = never).</summary>
    public float QuitAfterSeconds { get; init; }

    /// <summary>Close after this many frames (0 = never).</summary>
    public int QuitAfterFrames { get; init; }

    /// <summary>Advance the game this many seconds every frame whatever the clock says (0 = real time), so
    /// the picture at a given frame is the same on every run.</summary>
    public float FixedFrameDelta { get; init; }
}

// The desktop window. The game view is a fixed 16:9 render target, letterboxed into the window;
// the runtime's screen size is that view's size in pixels, and the pointer is mapped into it.
public sealed class RaylibHost : IDisposable
{
    private readonly WindowOptions _options;
    private readonly List<IHostPlugin> _plugins = new();
    private RenderTexture2D _target;
    private bool _hasTarget, _presented;
    private int _frame;
    private readonly FrameCap _frameCap = new();
    private readonly ViewRedraw _redraw = new();
    private readonly ViewTarget _viewTarget = new();
    private readonly ScaledScenePass _scenePass = new();

    public Runtime Runtime { get; }
    public SceneRenderer Scene3D { get; private set; } = null!;

    /// <summary>Where the game view sits in the window, in window pixels.</summary>
    public Rectangle ViewRect { get; private set; }

    /// <summary>Real seconds since the last frame began.</summary>
    public float FrameDelta { get; private set; }

    public int ViewWidth => Runtime.Screen.Width;
    public int ViewHeight => Runtime.Screen.Height;

    public RaylibHost(Runtime runtime, WindowOptions options)
    {
        Runtime = runtime;
        _options = options;
    }

    public void AddPlugin(IHostPlugin plugin) => _plugins.Add(plugin);

    public T? GetPlugin<T>() where T : class, IHostPlugin => _plugins.OfType<T>().FirstOrDefault();

    public void Run()
    {
        // No multisampled window surface: the scene and the UI are drawn into the plain view target,
        // so the window only ever receives that one upright picture and four samples a pixel would
        // smooth nothing while costing a clear, a resolve and a blit of four times the pixels.
        var flags = ConfigFlags.ResizableWindow;
        if (_options.VSync) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(_options.Width, _options.Height, _options.Title);
        RL.SetExitKey(KeyboardKey.Null);
        _frameCap.Start(_options.VSync);
        Scene3D = new SceneRenderer(Runtime);
        _plugins.Sort((a, b) => a.Order.CompareTo(b.Order));
        foreach (var p in _plugins) p.Start(this);
        UpdateViewRect();

        _frame = 0;
        double started = RL.GetTime(), last = started;
        while (!RL.WindowShouldClose() && !Runtime.QuitRequested)
        {
            // Measured here rather than by the library, which counts only frames it presents.
            double now = RL.GetTime();
            FrameDelta = _frame == 0 ? 0f : _options.FixedFrameDelta > 0f ? _options.FixedFrameDelta : (float)(now - last);
            last = now;
            UpdateViewRect();
            foreach (var p in _plugins) p.BeforeFrame(this);
            _presented = false;
            Runtime.Tick(FrameDelta, _drawFrame ??= DrawFrame);
            // A kept picture is not presented again, so the window's events are read here instead.
            if (!_presented) RL.PollInputEvents();
            foreach (var p in _plugins) p.AfterFrame(this);
            _frameCap.Wait();
            _frame++;
            if (_options.ScreenshotPath != null && _frame == _options.ScreenshotFrame)
            {
                SaveViewPng(_options.ScreenshotPath);
                break;
            }
            if (_options.QuitAfterFrames > 0 && _frame >= _options.QuitAfterFrames) break;
            if (_options.QuitAfterSeconds > 0 && RL.GetTime() - started > _options.QuitAfterSeconds) break;
        }
    }

    // Made once: a method group handed to each frame would be a new delegate every frame.
    private Action? _drawFrame;

    // Renders into the view target, then letterboxes it into the window. A picture like the last
    // one drawn is kept on screen as it is; one that changed only in places is drawn again there.
    // A 3D view filling the window is drawn straight into it instead (ViewTarget): the copy of
    // the target costs as much as a full-screen pass on a software rasteriser.
    private void DrawFrame()
    {
        var change = ViewChange.None;
        foreach (var p in _plugins) change = change.With(p.PrepareView(this));
        bool cameras = Runtime.Render.Cameras.Count > 0;
        var redraw = _redraw.Decide(change.Changed, change.Partial, cameras, ViewRect);
        var into = _viewTarget.Choose(redraw, cameras, FillsWindow(), SavesThisFrame());
        if (into == DrawInto.Nothing) return;
        _presented = true;
        if (into == DrawInto.Window)
        {
            RL.BeginDrawing();
            _scenePass.Draw(Scene3D, null, ViewWidth, ViewHeight, Runtime.Render.Quality.ResolutionScale);
            foreach (var p in _plugins) p.Draw(this);
            RL.EndDrawing();
            return;
        }
        if (into == DrawInto.TargetChanges) DrawChanges(change.Area);
        else
        {
            _scenePass.Draw(Scene3D, _target, ViewWidth, ViewHeight, Runtime.Render.Quality.ResolutionScale);
            foreach (var p in _plugins) p.Draw(this);
            RL.EndTextureMode();
        }

        RL.BeginDrawing();
        // The view fills a 16:9 window; only a letterboxed one has bars to clear.
        if (ViewRect.Width < RL.GetScreenWidth() || ViewRect.Height < RL.GetScreenHeight()) RL.ClearBackground(Raylib_cs.Color.Black);
        // An opaque copy: nothing under the view to blend with.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var src = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        RL.DrawTexturePro(_target.Texture, src, ViewRect, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        RL.EndDrawing();
    }

    private bool FillsWindow() =>
        ViewRect.X == 0 && ViewRect.Y == 0 && ViewRect.Width == RL.GetScreenWidth() && ViewRect.Height == RL.GetScreenHeight();

    // The saved picture is read from the view target.
    private bool SavesThisFrame() => _options.ScreenshotPath != null && _frame + 1 == _options.ScreenshotFrame;

    /// <summary>Where the picture is being drawn again this frame (game-view pixels, origin bottom-left); null when whole.</summary>
    public Rect? RedrawArea { get; private set; }

    // With no camera the picture is the plugins' alone: clear the changed part and let them draw
    // again inside it, over the kept rest.
    private void DrawChanges(Rect area)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(area.X) - 2), y0 = Math.Max(0, (int)MathF.Floor(area.Y) - 2);
        int x1 = Math.Min(ViewWidth, (int)MathF.Ceiling(area.XMax) + 2), y1 = Math.Min(ViewHeight, (int)MathF.Ceiling(area.YMax) + 2);
        if (x1 <= x0 || y1 <= y0) return;
        RedrawArea = new Rect(x0, y0, x1 - x0, y1 - y0);
        RL.BeginTextureMode(_target);
        RL.BeginScissorMode(x0, ViewHeight - y1, x1 - x0, y1 - y0);
        RL.ClearBackground(Raylib_cs.Color.Black);
        foreach (var p in _plugins) p.Draw(this);
        RL.EndScissorMode();
        RL.EndTextureMode();
        RedrawArea = null;
    }

    private void UpdateViewRect()
    {
        int ww = RL.GetScreenWidth(), wh = RL.GetScreenHeight();
        float scale = MathF.Min(ww / 16f, wh / 9f);
        int vw = Math.Max(16, (int)(16 * scale)), vh = Math.Max(9, (int)(9 * scale));
        ViewRect = new Rectangle((ww - vw) / 2f, (wh - vh) / 2f, vw, vh);
        if (!_hasTarget || _target.Texture.Width != vw || _target.Texture.Height != vh)
        {
            if (_hasTarget) RL.UnloadRenderTexture(_target);
            _target = RL.LoadRenderTexture(vw, vh);
            RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _hasTarget = true;
        }
        Runtime.Screen.Width = vw;
        Runtime.Screen.Height = vh;
    }

    /// <summary>Window pixel (origin top-left) to game-view pixel (origin bottom-left).</summary>
    public System.Numerics.Vector2 WindowToView(System.Numerics.Vector2 window) =>
        new(window.X - ViewRect.X, ViewRect.Height - (window.Y - ViewRect.Y));

    private void SaveViewPng(string path)
    {
        var image = RL.LoadImageFromTexture(_target.Texture);
        RL.ImageFlipVertical(ref image);
        RL.ExportImage(image, path);
        RL.UnloadImage(image);
        Runtime.Logger.Info($"Screenshot saved to {path}");
    }

    public void Dispose()
    {
        foreach (var p in _plugins) p.Dispose();
        Scene3D?.Dispose();
        _scenePass.Dispose();
        if (_hasTarget) RL.UnloadRenderTexture(_target);
        if (RL.IsWindowReady()) RL.CloseWindow();
    }
}
