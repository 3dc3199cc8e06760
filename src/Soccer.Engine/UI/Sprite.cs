using Soccer.Engine.Rendering;

namespace Soccer.Engine.UI;

// A region of a texture with optional nine-slice borders (in texture pixels: left, bottom, right, top).
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect? region = null, Vector4 border = default, string? name = null)
    {
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
        Name = name ?? texture.Name;
    }

    public Texture2D Texture { get; }

    /// <summary>Pixels of the texture, origin top-left (rows are stored from the top).</summary>
    public Rect Region { get; }

    public Vector4 Border { get; }
    public string Name { get; set; }

    public Vector2 Size => new(Region.Width, Region.Height);

    /// <summary>Texture coordinates (0..1, v down) of a point given as fractions of the region (v up).</summary>
    internal Vector2 Uv(float fx, float fy) =>
        new((Region.X + fx * Region.Width) / Texture.Width, (Region.Y + (1f - fy) * Region.Height) / Texture.Height);

    public static Sprite Create(Texture2D texture, Rect region, Vector4 border = default) => new(texture, region, border);

    public override string ToString() => $"Sprite({Name})";
}
