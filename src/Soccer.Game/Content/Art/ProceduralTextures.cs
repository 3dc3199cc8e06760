/*
 * Builds a striped grass texture and a two-tone check pixel by pixel, each call returning a new
 * texture.
 */
using Soccer.Engine;
using Soccer.Engine.Rendering;

namespace Soccer.Game.Content.Art;

// Textures painted in code.
public static class ProceduralTextures
{
    /// <summary>Mown grass: alternating light and dark stripes with a fine speckle.</summary>
    public static Texture2D Grass(int stripes = 12, int size = 256, int seed = 3)
    {
        var tex = new Texture2D(size, size, "grass");
        // The fixed seed makes the speckle identical on every call with the same arguments.
        var rng = new Random(seed);
        var light = new Color(0.25f, 0.56f, 0.22f);
        var dark = new Color(0.20f, 0.48f, 0.18f);
        for (int y = 0; y < size; y++)
        {
            // Integer division numbers the stripes: with the defaults a stripe is about 21 rows.
            // An even count ends on dark, so the pattern alternates correctly when repeated.
            var band = (y * stripes / size) % 2 == 0 ? light : dark;
            for (int x = 0; x < size; x++)
            {
                float n = (float)rng.NextDouble() * 0.06f - 0.03f;
                tex.SetPixel(x, y, new Color(band.R + n, band.G + n * 1.5f, band.B + n));
            }
        }
        return tex;
    }

    /// <summary>A two-tone check used by the demonstration scene.</summary>
    public static Texture2D Checker(Color a, Color b, int cells = 8, int size = 128)
    {
        var tex = new Texture2D(size, size, "checker") { Filter = FilterMode.Point, Mipmaps = false };
        // Cells must lie between 1 and size, or a division by zero follows. The defaults give 16
        // pixels.
        int cell = size / cells;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                tex.SetPixel(x, y, ((x / cell) + (y / cell)) % 2 == 0 ? a : b);
        return tex;
    }
}
