using System.Numerics;

namespace Soccer.Engine.Rendering;

// Shared by every renderer that holds it: changing a kit's material recolours the whole side.
public sealed class Material
{
    public Material(Color color, Texture2D? texture = null, string name = "")
    {
        Color = color;
        MainTexture = texture;
        Name = name;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    public Texture2D? MainTexture { get; set; }
    public Vector2 Tiling { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>Drawn at full brightness, unaffected by the light (sky, markings, screens).</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn after opaque geometry with alpha blending.</summary>
    public bool Transparent { get; set; }

    public Material Clone() => new(Color, MainTexture, Name) { Tiling = Tiling, Offset = Offset, Unlit = Unlit, Transparent = Transparent };
}
