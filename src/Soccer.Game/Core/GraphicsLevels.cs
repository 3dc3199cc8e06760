using Soccer.Engine.Rendering;

namespace Soccer.Game.Core;

// What each graphics level asks of the window. The medium level draws everything: soft shadows,
// full resolution, textures with their distance copies, a moving crowd. The low level is for a
// weak or battery-starved machine: a smaller 3D picture stretched up, no shadows, limbs and heads
// with fewer faces, a still crowd and no cheer squad. The lowest is the low level at half resolution.
public static class GraphicsLevels
{
    /// <summary>The layer of scenery the low level leaves out: the cheer squad by the far touchline.</summary>
    public const int DecorLayer = 10;

    public static readonly RenderQuality Medium = RenderQuality.Full;

    public static readonly RenderQuality Low = new()
    {
        ResolutionScale = 0.7f,
        Shadows = false,
        AnimatedBackdrops = false,
        HiddenLayers = 1 << DecorLayer,
        CoarseShapes = true,
    };

    public static readonly RenderQuality VeryLow = Low with { ResolutionScale = 0.5f };

    public static RenderQuality For(SettingMenu.MyGraphics level) => level switch
    {
        SettingMenu.MyGraphics.VERYLOW => VeryLow,
        SettingMenu.MyGraphics.LOW => Low,
        _ => Medium,
    };
}
