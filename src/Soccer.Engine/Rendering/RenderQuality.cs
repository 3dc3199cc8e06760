namespace Soccer.Engine.Rendering;

/// <summary>
/// How richly the window draws the 3D view; the game sets it from its graphics level and the
/// window host follows it. Headless nothing reads it, so it never changes what the game does.
/// </summary>
public sealed record RenderQuality
{
    /// <summary>Share of the view's width and height the 3D pass is drawn at, then scaled up (the UI always draws sharp).</summary>
    public float ResolutionScale { get; init; } = 1f;

    /// <summary>Soft shadows under the footballers and the ball.</summary>
    public bool Shadows { get; init; } = true;

    /// <summary>Textures keep smaller copies for the distance (steady far stands and lines) rather than plain filtering.</summary>
    public bool Mipmaps { get; init; } = true;

    /// <summary>Painted backdrops that cycle through frames (the crowd) move; when false they hold their first frame.</summary>
    public bool AnimatedBackdrops { get; init; } = true;

    /// <summary>Round primitive shapes (the figures' limbs and heads, the ball) are drawn with fewer faces.</summary>
    public bool CoarseShapes { get; init; }

    /// <summary>Layers (a bit each) whose renderers and shadows the window leaves out: scenery a weak machine can do without.</summary>
    public int HiddenLayers { get; init; }

    /// <summary>Everything on: the level of a capable machine.</summary>
    public static RenderQuality Full { get; } = new();
}
