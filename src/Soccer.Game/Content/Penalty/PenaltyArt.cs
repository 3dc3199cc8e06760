using Soccer.Game.Content.Menus;
using static Soccer.Game.Content.Menus.ArtCanvas;

namespace Soccer.Game.Content.Penalty;

// The shoot-out's own marks: the missed-kick badge and the swipe arrows of its hints. A scored
// kick wears the menus' green check.
public static class PenaltyArt
{
    private static readonly Lazy<Sprite> s_miss = new(Miss);
    private static readonly Lazy<Sprite> s_right = new(() => Arrow(true));
    private static readonly Lazy<Sprite> s_left = new(() => Arrow(false));

    public static Sprite Goal => MenuArt.CheckIcon;
    public static Sprite Missed => s_miss.Value;
    public static Sprite SwipeRight => s_right.Value;
    public static Sprite SwipeLeft => s_left.Value;

    private static Sprite Miss()
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(Circle(64, 64, 62), Color.FromRgba32(226, 64, 64));
        c.Fill(Segment(40, 40, 88, 88, 14), Color.White);
        c.Fill(Segment(88, 40, 40, 88, 14), Color.White);
        return c.ToSprite("PenaltyMiss");
    }

    // A long arrow with a round tail, as a finger's path across the screen.
    private static Sprite Arrow(bool right)
    {
        var c = new ArtCanvas(256, 96);
        float tail = right ? 26 : 230, tip = right ? 230 : 26, neck = right ? 176 : 80;
        c.Fill(Circle(tail, 48, 16), Color.White);
        c.Fill(Segment(tail, 48, neck, 48, 18), Color.White);
        c.Fill(Polygon(new(neck, 12), new(tip, 48), new(neck, 84)), Color.White);
        return c.ToSprite(right ? "SwipeRight" : "SwipeLeft");
    }
}
