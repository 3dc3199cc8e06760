namespace Soccer.Game.Presentation;

/// <summary>A renderer the occlusion fader has faded, with the material it had before.</summary>
public sealed class RendererEx
{
    public MeshRenderer? renderer;
    public Material? shader;
}
