using Soccer.Game.Content.Menus;

namespace Soccer.Game.Squad;

// Shows a material's current main texture as a shirt in a UI image, so a menu's kit pictures
// follow the kit materials the screens re-texture.
public sealed class MaterialSwatch : Behaviour
{
    public Material? material;
    public RawImage? image;

    private Texture2D? _shown;

    protected override void LateUpdate()
    {
        if (material == null || image == null) return;
        var tex = material.MainTexture;
        if (ReferenceEquals(tex, _shown)) return;
        _shown = tex;
        image.Texture = tex == null ? null : ShirtArt.Cut(tex);
        image.Enabled = tex != null;
    }
}
