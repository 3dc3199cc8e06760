using ETexture = Soccer.Engine.Rendering.Texture2D;

namespace Soccer.Engine.Raylib;

// Whether a texture has no see-through texel. Drawn on an "opaque" material, a texture that has
// one still blends with what was drawn before it, so the order of its faces shows.
internal sealed class OpaqueTextures
{
    // Worked out again when the texture is applied, the rule that uploads it again.
    private readonly Dictionary<int, (int Version, bool Opaque)> _known = new();

    public bool IsOpaque(ETexture tex)
    {
        if (_known.TryGetValue(tex.Id, out var k) && k.Version == tex.Version) return k.Opaque;
        var px = tex.Pixels;
        bool opaque = true;
        for (int i = 3; i < px.Length && opaque; i += 4) opaque = px[i] == 255;
        _known[tex.Id] = (tex.Version, opaque);
        return opaque;
    }
}
