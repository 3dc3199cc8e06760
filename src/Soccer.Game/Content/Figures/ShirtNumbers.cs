namespace Soccer.Game.Content.Figures;

// Shirt numbers painted in code from a blocky 3×5 digit font, one texture per number and colour,
// transparent around the digits so the shirt shows through.
public static class ShirtNumbers
{
    // Rows top to bottom, three bits each (left bit first).
    private static readonly int[][] Digits =
    {
        new[] { 7, 5, 5, 5, 7 }, new[] { 2, 6, 2, 2, 7 }, new[] { 7, 1, 7, 4, 7 }, new[] { 7, 1, 3, 1, 7 },
        new[] { 5, 5, 7, 1, 1 }, new[] { 7, 4, 7, 1, 7 }, new[] { 7, 4, 7, 5, 7 }, new[] { 7, 1, 2, 2, 2 },
        new[] { 7, 5, 7, 5, 7 }, new[] { 7, 5, 7, 1, 7 },
    };

    private static readonly Dictionary<(int, Color), Texture2D> s_cache = new();
    private static readonly object s_lock = new();

    private const int Cell = 4;
    private const int Size = 32;

    public static Texture2D For(int number, Color ink)
    {
        number = Math.Clamp(number, 0, 99);
        lock (s_lock)
        {
            if (s_cache.TryGetValue((number, ink), out var cached)) return cached;
            var tex = Paint(number, ink);
            s_cache[(number, ink)] = tex;
            return tex;
        }
    }

    private static Texture2D Paint(int number, Color ink)
    {
        var tex = new Texture2D(Size, Size, $"ShirtNumber{number}") { Filter = FilterMode.Point, Wrap = TextureWrapMode.Clamp, Mipmaps = false };
        tex.Fill(ink.WithAlpha(0f));
        string text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int width = text.Length * 3 * Cell + (text.Length - 1) * Cell;
        int x0 = (Size - width) / 2, y0 = (Size - 5 * Cell) / 2;
        for (int c = 0; c < text.Length; c++)
        {
            var rows = Digits[text[c] - '0'];
            int dx = x0 + c * 4 * Cell;
            for (int r = 0; r < 5; r++)
                for (int b = 0; b < 3; b++)
                {
                    if ((rows[r] & (4 >> b)) == 0) continue;
                    for (int py = 0; py < Cell; py++)
                        for (int px = 0; px < Cell; px++) tex.SetPixel(dx + b * Cell + px, y0 + r * Cell + py, ink);
                }
        }
        return tex;
    }

    /// <summary>Whether the pixel at (x, y) of a number's texture is ink (for tests).</summary>
    internal static bool IsInk(Texture2D tex, int x, int y) => tex.GetPixel(x, y).A > 0.5f;
}
