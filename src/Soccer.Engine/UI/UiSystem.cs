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

    private IFontMetrics _metrics = HeadlessFontMetrics.Instance;

    /// <summary>Glyph widths for layout; the window host sets its real font here.</summary>
    public IFontMetrics Metrics { get => _metrics; set { _metrics = value; LayoutChanged(); } }

    // A settled layout would come out of another pass exactly as it is, so the pass is left out.
    // Any change the layout reads unsettles it (_full); a rectangle that was only moved (a label
    // following something in the world) needs only its own anchored position taken again, which
    // nothing else reads, so it waits in _moved instead while nothing else changed.
    private bool _full = true;
    private const int MovedLimit = 8;
    private readonly List<RectTransform> _moved = new(MovedLimit);
    private readonly List<RectTransform> _refreshing = new(MovedLimit);

    /// <summary>Something the layout reads has changed: the next pass runs in full.</summary>
    internal void LayoutChanged()
    {
        _full = true;
        _hitsStale = true;
    }

    // The graphics the pointer can hit, in drawing order, and the selectables' tints, are kept
    // from one walk of the screen canvases to the next while nothing they come from changes:
    // activation, the tree's order, a graphic's RaycastTarget, canvas groups, selectables and
    // masks switched on or off, the canvases and their order. A live mask clips by where its
    // rectangle is on screen, so a tree with one is walked every frame.
    private bool _hitsStale = true;
    private bool _hitsMasked;
    private readonly List<Canvas> _hitCanvases = new();

    /// <summary>The live selectables met by the last walk, and whether their canvas groups let them be used.</summary>
    internal List<(Selectable Selectable, bool GroupsAllow)> Visuals { get; } = new(64);

    /// <summary>The last walk met a live mask.</summary>
    internal void HitsMasked() => _hitsMasked = true;

    /// <summary>Something the hit graphics come from has changed: the next frame walks the canvases again.</summary>
    internal void HitsChanged() => _hitsStale = true;

    internal static void HitsChanged(Component c)
    {
        if (c.AttachedTo is { } go) go.Runtime.GetSystem<UiSystem>()?.HitsChanged();
    }

    /// <summary>Only this rectangle's local position has changed since the layout settled.</summary>
    internal void RectMoved(RectTransform rt)
    {
        if (_full || _moved.Contains(rt)) return;
        if (_moved.Count >= MovedLimit) { _full = true; return; }
        _moved.Add(rt);
    }

    /// <summary>A setting of a UI component that the layout reads has been written.</summary>
    internal static void LayoutChanged(Component c)
    {
        if (c.AttachedTo is { } go) go.Runtime.GetSystem<UiSystem>()?.LayoutChanged();
    }

    /// <summary>A text or its font settings changed: the layout reads them only to fit rectangles to them.</summary>
    internal static void TextChanged(Text t)
    {
        if (t.AttachedTo is { } go && go.Runtime.GetSystem<UiSystem>() is { LiveFitters: > 0 } ui) ui.LayoutChanged();
    }

    public UiDrawList DrawList { get; } = new();

    public IReadOnlyList<Canvas> Canvases => _sorted;

    internal Runtime Runtime => _runtime;
    // Sized once for a full screen of buttons, so a menu coming up in play does not grow them.
    internal List<UiHit> Hits { get; } = new(128);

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
        LayoutChanged();
    }

    internal void Unregister(Canvas c)
    {
        _canvases.Remove(c);
        LayoutChanged();
    }

    void IEngineSystem.AfterLateUpdate()
    {
        Layout();
        if (_hitsStale || _hitsMasked || !SameCanvases())
        {
            _hitsStale = false;
            _hitsMasked = false;
            Hits.Clear();
            Visuals.Clear();
            foreach (var c in _sorted) _walker.CollectHits(c);
            _hitCanvases.Clear();
            _hitCanvases.AddRange(_sorted);
        }
        else
        {
            // What the walk would do again: each selectable's tint from its state now.
            var visuals = Visuals;
            for (int i = 0; i < visuals.Count; i++) visuals[i].Selectable.UpdateVisual(visuals[i].GroupsAllow);
        }
        _pointer.Process(_runtime.Input);
    }

    /// <summary>Sizes, anchors and layout groups of every canvas, top-down.</summary>
    public void Layout()
    {
        SortCanvases();
        // The screen canvases' roots follow the view every time (a few comparisons); a root
        // that moves or resizes unsettles the layout like any other change.
        var screen = new Vector2(_runtime.Screen.Width, _runtime.Screen.Height);
        foreach (var c in _sorted)
        {
            if (c.RenderMode != RenderMode.ScreenSpaceOverlay) continue;
            float s = Canvas.ComputeScale(screen, c.ReferenceResolution, c.MatchWidthOrHeight);
            c.ScaleFactor = s;
            c.RectTransform.SetAsScreenRoot(screen, s);
        }
        if (!_full && _moved.Count > 0 && !RefreshMoved()) _full = true;
        if (!_full) return;
        // Settled unless this pass itself changes something: then the next one runs again.
        _full = false;
        _moved.Clear();
        foreach (var c in _sorted) UiLayout.Run(c.GameObject, fit: LiveFitters > 0);
    }

    // What the full pass would do for rectangles that only moved: take each one's anchored position
    // again where the pass reaches it. False, with nothing done, when one needs the full pass: a
    // layout group above it places it, or a fitter on it sizes it.
    private bool RefreshMoved()
    {
        var list = _refreshing;
        list.Clear();
        foreach (var rt in _moved)
        {
            if (rt.IsDestroyed || !Reached(rt, out bool isRoot)) continue;
            if (isRoot) continue; // a canvas root is placed by its canvas, never from its anchors
            if (NeedsFullPass(rt)) return false;
            list.Add(rt);
        }
        // A refresh whose position comes out different moves the rectangle again, for the next frame.
        _moved.Clear();
        for (int i = 0; i < list.Count; i++) list[i].Refresh();
        list.Clear();
        return true;
    }

    // Whether the full pass would reach the rectangle: it and every object above it active, up to
    // a canvas being laid out. isRoot is true when the rectangle is that canvas's own.
    private bool Reached(RectTransform rt, out bool isRoot)
    {
        isRoot = false;
        for (var t = rt.Transform; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!go.ActiveSelf) return false;
            if (go.GetComponent<Canvas>() is { } c && _sorted.Contains(c))
            {
                isRoot = t == rt.Transform;
                return true;
            }
        }
        return false;
    }

    private static bool NeedsFullPass(RectTransform rt)
    {
        var comps = rt.GameObject.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if ((comps[i].UiRole & UiRole.Fitter) != 0) return true;
        var parent = rt.Transform.Parent;
        if (parent == null) return false;
        comps = parent.GameObject.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if ((comps[i].UiRole & UiRole.LayoutGroup) != 0 && UiRoles.As<LayoutGroup>(comps[i]).IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Lays out and fills the draw list; the host calls it once per drawn frame.</summary>
    public UiDrawList PrepareDraw()
    {
        Layout();
        DrawList.Clear();
        foreach (var c in _sorted) _walker.Draw(c, DrawList);
        return DrawList;
    }

    private bool SameCanvases()
    {
        if (_hitCanvases.Count != _sorted.Count) return false;
        for (int i = 0; i < _sorted.Count; i++)
            if (!ReferenceEquals(_hitCanvases[i], _sorted[i])) return false;
        return true;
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
