namespace Soccer.Game.Content.Presentation;

// The replay overlay's one picture: a row of five five-pointed stars, white so each use tints it
// (dim behind, gold in the sweeping fill). The stars take the left four fifths, so a fill that the
// rating card reads as n stars is drawing the n-th star. Painted once per run with soft edges.
public static class ReplayArt
{
    public const int StarCount = 5;
    private const int Cell = 64;

    /// <summary>The share of the picture's width the stars take, from the left.</summary>
    public const float StarsWidth = 0.8f;

    private static Sprite? s_stars;

    public static Sprite Stars => s_stars ??= PaintStars();

    private static Sprite PaintStars()
    {
        var tex = new Texture2D((int)(Cell * StarCount / StarsWidth), Cell, "replay-stars") { Mipmaps = false, Wrap = TextureWrapMode.Clamp };
        var points = new Vector2[10];
        for (int s = 0; s < StarCount; s++)
        {
            var c = new Vector2(s * Cell + Cell / 2f, Cell / 2f + 2f);
            for (int k = 0; k < 10; k++)
            {
                float r = k % 2 == 0 ? Cell * 0.46f : Cell * 0.19f;
                float a = -MathF.PI / 2f + k * MathF.PI / 5f;
                points[k] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            for (int y = 0; y < Cell; y++)
                for (int x = s * Cell; x < (s + 1) * Cell; x++)
                {
                    // Four samples a pixel for a smooth rim.
                    int inside = 0;
                    for (int q = 0; q < 4; q++)
                        if (Inside(points, new Vector2(x + 0.25f + 0.5f * (q & 1), y + 0.25f + 0.5f * (q >> 1)))) inside++;
                    tex.SetPixel(x, y, new Color(1, 1, 1, inside / 4f));
                }
        }
        return new Sprite(tex, name: "replay-stars");
    }

    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
