using Soccer.Engine.Rendering;

namespace Soccer.Engine.UI;

public enum RenderMode { ScreenSpaceOverlay, WorldSpace }

// The root of a UI tree. A screen canvas lays its tree out on a reference resolution (a landscape
// phone layout) scaled to the game view by a blend of the width and height ratios, and draws over
// the 3D view. Root canvases draw in ascending SortingOrder, ties in the order they were enabled,
// world-space canvases before all screen canvases;
// inside a canvas, children draw after their parent and in sibling order. A canvas nested in
// another is drawn as part of its parent's tree.
public sealed class Canvas : Behaviour
{
    private static readonly Vector2 DefaultReference = new(1280f, 720f);

    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;

    // World-space canvases take no pointer and have no screen root.
    public RenderMode RenderMode { get => _renderMode; set { _renderMode = value; UiSystem.LayoutChanged(this); } }
    public int SortingOrder { get; set; }
    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    /// <summary>0 matches the width, 1 the height, between blends them logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>World-space canvases are projected with this camera, or the main camera when unset.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Reference units to game-view pixels, set by the layout pass.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    internal int EnableSerial;

    private RectTransform? _rect;

    // Kept: the layout pass asks for it every frame.
    public RectTransform RectTransform => _rect is { IsDestroyed: false } r ? r : _rect = UiObjects.RectOf(GameObject);

    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c && c.IsActiveAndEnabled) return false;
            return true;
        }
    }

    internal override void EngineAttached() => UiObjects.RectOf(GameObject);

    protected override void OnEnable() => UiSystem.Of(Runtime.Current).Register(this);

    protected override void OnDisable() => UiSystem.Of(Runtime.Current).Unregister(this);

    /// <summary>Runs the layout pass now, so sizes and positions read right after a change are current.</summary>
    public static void ForceUpdateCanvases()
    {
        if (Runtime.HasCurrent) UiSystem.Of(Runtime.Current).Layout();
    }

    public static float ComputeScale(Vector2 screen, Vector2 reference, float match)
    {
        if (reference.X <= 0 || reference.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        float lw = MathF.Log2(screen.X / reference.X), lh = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, lw + (lh - lw) * Math.Clamp(match, 0f, 1f));
    }
}
