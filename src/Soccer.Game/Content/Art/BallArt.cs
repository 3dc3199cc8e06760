using Soccer.Game.Content.Match;
using Soccer.Game.Content.Menus;
using static Soccer.Game.Content.Menus.ArtCanvas;

namespace Soccer.Game.Content.Art;

// The ball menu's pictures: one shaded ball per match skin, the shell in the skin's tint with the
// dark pentagon panels and seams the match ball wears, lit from the top left.
public static class BallArt
{
    public const int Size = 160;

    private static readonly string[] s_names = { "CLASSIC", "GOLDEN", "SUNSET", "GLACIER", "BLOSSOM", "SILVER" };

    /// <summary>The display name of ball <paramref name="index"/>.</summary>
    public static string NameOf(int index) => index >= 0 && index < s_names.Length ? s_names[index] : "BALL " + (index + 1);

    /// <summary>One sprite per ball skin, in menu order.</summary>
    public static Sprite[] All()
    {
        var balls = new Sprite[BallBuilder.SkinCount];
        for (int i = 0; i < balls.Length; i++) balls[i] = Paint(i);
        return balls;
    }

    public static Sprite Paint(int index)
    {
        var tint = BallBuilder.SkinTint(index);
        var c = new ArtCanvas(Size, Size);
        float m = Size / 2f, r = Size / 2f - 4f;
        var ink = Color.FromRgba32(26, 30, 40);
        // The rim, then the shell shaded towards the lower right.
        c.Fill(Circle(m, m, r + 2f), ink);
        c.Fill(Circle(m, m, r - 1f), (x, y) =>
        {
            float d = MathF.Sqrt((x - m * 0.7f) * (x - m * 0.7f) + (y - m * 0.7f) * (y - m * 0.7f)) / (r * 1.9f);
            float k = 1.05f - 0.45f * Math.Clamp(d, 0f, 1f);
            return new Color(tint.R * k, tint.G * k, tint.B * k);
        });
        var shell = Circle(m, m, r - 1f);
        var panel = ink with { A = 0.92f };
        c.Fill(MenuArt.Pentagon(m, m, r * 0.3f, 0f), panel);
        for (int k = 0; k < 5; k++)
        {
            float a = -MathF.PI / 2 + k * MathF.Tau / 5;
            var patch = MenuArt.Pentagon(m + MathF.Cos(a) * r * 0.86f, m + MathF.Sin(a) * r * 0.86f, r * 0.26f, MathF.PI / 5);
            c.Fill((x, y) => MathF.Max(patch(x, y), shell(x, y)), panel);
            // Seams from the centre panel out to the ring of panels and on between them.
            c.Fill(Segment(m + MathF.Cos(a) * r * 0.3f, m + MathF.Sin(a) * r * 0.3f, m + MathF.Cos(a) * r * 0.62f, m + MathF.Sin(a) * r * 0.62f, 2.4f), panel);
            float b = a + MathF.Tau / 10;
            var seam = Segment(m + MathF.Cos(b) * r * 0.5f, m + MathF.Sin(b) * r * 0.5f, m + MathF.Cos(b) * r, m + MathF.Sin(b) * r, 1.2f);
            c.Fill((x, y) => MathF.Max(seam(x, y), shell(x, y)), ink with { A = 0.3f });
        }
        // A soft highlight and a darker edge give it its roundness.
        c.Fill(Circle(m - r * 0.38f, m - r * 0.42f, r * 0.2f), new Color(1f, 1f, 1f, 0.35f));
        c.Fill(Subtract(Circle(m, m, r - 1f), Circle(m - r * 0.08f, m - r * 0.08f, r - 6f)), new Color(0f, 0f, 0f, 0.22f));
        return c.ToSprite("ball-" + index);
    }
}
