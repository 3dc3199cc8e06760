namespace Soccer.Engine.UI;

// The UI of one runtime. After LateUpdate it lays every canvas out and routes the pointer to the
// topmost element under it; the host asks for the draw list just before it draws. It works the
// same headless: tests set InputState (MousePosition, SetMouseButton) and step frames.
public sealed class UiSystem : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly UiTreeWalker _walker;
    private readonly UiPointer _pointer;
    private int _serial;

    private UiSystem(Runtime runtime)
    {
        _runtime = runtime;
        _walker = new UiTreeWalker(this);
        _pointer = new UiPointer(this);
    }

    public static UiSystem Of(Runtime runtime)
    {
        var s = runtime.GetSystem<UiSystem>();
        if (s != null) return s;
        s = new UiSystem(runtime);
        runtime.AddSystem(s);
        Tweens.TweenSystem.Of(runtime);
        return s;
    }

    /// <summary>Glyph widths for layout; the window host sets its real font here.</summary>
    public IFontMetrics Metrics { get; set; } = HeadlessFontMetrics.Instance;

    public UiDrawList DrawList { get; } = new();

    public IReadOnlyList<Canvas> Canvases => _sorted;

    internal Runtime Runtime => _runtime;
    internal List<UiHit> Hits { get; } = new();

    /// <summary>Content size fitters live in this runtime; with none, fitting would change nothing.</summary>
    internal int LiveFitters { get; set; }

    /// <summary>The topmost element under the pointer at the last UI pass, or null.</summary>
    public GameObject? HoveredObject => _pointer.Hovered;

    /// <summary>Whether the pointer is over any UI element that takes the pointer.</summary>
    public bool IsPointerOverUi => _pointer.Hovered != null;

    /// <summary>The element with the keyboard (an input field), or null.</summary>
    public IFocusHandler? Focused => _pointer.Focused;

    public void SetFocus(IFocusHandler? target) => _pointer.SetFocus(target);

    public PointerEventData Pointer => _pointer.Data;

    internal void Register(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.EnableSerial = ++_serial;
        _canvases.Add(c);
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    void IEngineSystem.AfterLateUpdate()
    {
        Layout();
        Hits.Clear();
        foreach (var c in _sorted) _walker.CollectHits(c);
        _pointer.Process(_runtime.Input);
    }

    /// <summary>Sizes, anchors and layout groups of every canvas, top-down.</summary>
    public void Layout()
    {
        SortCanvases();
        var screen = new Vector2(_runtime.Screen.Width, _runtime.Screen.Height);
        foreach (var c in _sorted)
        {
            if (c.RenderMode == RenderMode.ScreenSpaceOverlay)
            {
                float s = Canvas.ComputeScale(screen, c.ReferenceResolution, c.MatchWidthOrHeight);
                c.ScaleFactor = s;
                c.RectTransform.SetAsScreenRoot(screen, s);
            }
            UiLayout.Run(c.GameObject, fit: LiveFitters > 0);
        }
    }

    /// <summary>Lays out and fills the draw list; the host calls it once per drawn frame.</summary>
    public UiDrawList PrepareDraw()
    {
        Layout();
        DrawList.Clear();
        foreach (var c in _sorted) _walker.Draw(c, DrawList);
        return DrawList;
    }

    private void SortCanvases()
    {
        _sorted.Clear();
        foreach (var c in _canvases)
        {
            if (c == null || !c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            int i = _sorted.Count;
            while (i > 0 && Compare(_sorted[i - 1], c) > 0) i--;
            _sorted.Insert(i, c);
        }
    }

    // World-space canvases belong to the 3D view, so every screen canvas draws over them.
    private static int Compare(Canvas a, Canvas b)
    {
        bool aw = a.RenderMode == RenderMode.WorldSpace, bw = b.RenderMode == RenderMode.WorldSpace;
        if (aw != bw) return aw ? -1 : 1;
        int o = a.SortingOrder.CompareTo(b.SortingOrder);
        return o != 0 ? o : a.EnableSerial.CompareTo(b.EnableSerial);
    }

    void IEngineSystem.SceneUnloading(Scenes.Scene scene) => _pointer.Reset();
}

internal readonly record struct UiHit(Graphic Graphic, bool Clipped, Rect Clip);
