using static Soccer.Game.Content.Menus.ArtCanvas;

namespace Soccer.Game.Content.Menus;

// The gym's three attribute icons, white on clear so a row can sit them on a coloured disc:
// a lightning bolt for speed, a target for attack and a ball with motion streaks for kick.
public static class GymArt
{
    private static readonly Lazy<Sprite> s_bolt = new(Bolt);
    private static readonly Lazy<Sprite> s_target = new(Target);
    private static readonly Lazy<Sprite> s_kick = new(KickBall);

    public static Sprite SpeedIcon => s_bolt.Value;
    public static Sprite AttackIcon => s_target.Value;
    public static Sprite KickIcon => s_kick.Value;

    private static Sprite Bolt()
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(Polygon(new(78, 8), new(30, 72), new(60, 72)), Color.White);
        c.Fill(Polygon(new(60, 60), new(98, 56), new(48, 120)), Color.White);
        return c.ToSprite("GymSpeed");
    }

    private static Sprite Target()
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(Ring(60, 68, 44, 10), Color.White);
        c.Fill(Ring(60, 68, 24, 9), Color.White);
        c.Fill(Circle(60, 68, 8), Color.White);
        // An arrow home in the middle from the top right.
        c.Fill(Segment(64, 64, 112, 16, 8), Color.White);
        c.Fill(Polygon(new(100, 8), new(122, 6), new(120, 28)), Color.White);
        return c.ToSprite("GymAttack");
    }

    private static Sprite KickBall()
    {
        var c = new ArtCanvas(128, 128);
        for (int i = 0; i < 3; i++)
        {
            float y = 44 + i * 20;
            c.Fill(Segment(8 + i * 6, y, 44, y, 8), Color.White.WithAlpha(0.85f - i * 0.15f));
        }
        c.Fill(Circle(82, 64, 36), Color.White);
        var dark = Color.FromRgba32(28, 44, 68);
        c.Fill(Circle(82, 64, 11), dark);
        for (int k = 0; k < 5; k++)
        {
            float a = -MathF.PI / 2 + k * MathF.Tau / 5;
            float px = 82 + MathF.Cos(a) * 30, py = 64 + MathF.Sin(a) * 30;
            var inside = Circle(82, 64, 34);
            var patch = Circle(px, py, 8);
            c.Fill((x, y) => MathF.Max(patch(x, y), inside(x, y)), dark);
        }
        return c.ToSprite("GymKick");
    }
}
