namespace Soccer.Engine.Rendering;

public enum FilterMode { Point, Bilinear }
public enum TextureWrapMode { Repeat, Clamp }

// A CPU-side RGBA8 image made by the game's own code. The renderer uploads it on first use
// and again whenever Apply bumps the version.
public sealed class Texture2D
{
    private static int s_nextId;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public int Id { get; } = Interlocked.Increment(ref s_nextId);
    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows from the top, RGBA.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; } = 1;
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode Wrap { get; set; } = TextureWrapMode.Repeat;
    public bool Mipmaps { get; set; } = true;

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var (r, g, b, a) = c.ToRgba32();
        int i = (y * Width + x) * 4;
        Pixels[i] = r; Pixels[i + 1] = g; Pixels[i + 2] = b; Pixels[i + 3] = a;
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return Color.FromRgba32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, c);
    }

    /// <summary>Marks the pixels changed so the renderer uploads them again.</summary>
    public void Apply() => Version++;

    public override string ToString() => $"Texture2D({Name} {Width}x{Height})";
}
