namespace Soccer.Engine.Rendering;

// What the renderer walks each frame; components join and leave as they are enabled and disabled.
public sealed class RenderRegistry
{
    public List<Camera> Cameras { get; } = new();
    public List<MeshRenderer> Renderers { get; } = new();
    public List<BlobShadow> Shadows { get; } = new();
    public List<Light> Lights { get; } = new();

    /// <summary>Colour of the light that reaches surfaces facing away from every light.</summary>
    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.52f);

    /// <summary>Sky colours for cameras that clear to the sky.</summary>
    public Color SkyTop { get; set; } = new(0.18f, 0.36f, 0.66f);
    public Color SkyHorizon { get; set; } = new(0.62f, 0.75f, 0.88f);

    /// <summary>How richly the window draws; the game's graphics level sets it.</summary>
    public RenderQuality Quality { get; set; } = RenderQuality.Full;
}
