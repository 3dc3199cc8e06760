/*
 * Paints the squad screen's pitch into one texture, on the first read of TopDownPitch, and returns
 * that same texture afterwards. Fills are laid in order, grass stripes first and markings over
 * them. Both ends come from one loop that flips a direction sign, and Box outlines their
 * rectangles with four segments.
 */
using static Soccer.Game.Content.Menus.ArtCanvas;

namespace Soccer.Game.Content.Menus;

// The squad screen's pitch seen from above, long side across: mown stripes and white markings,
// the player's side in the left half, the opponent's in the right.
public static class SquadArt
{
    public const int Width = 520, Height = 320;

    private static readonly Lazy<Texture2D> s_pitch = new(Pitch);

    public static Texture2D TopDownPitch => s_pitch.Value;

    private static Texture2D Pitch()
    {
        var c = new ArtCanvas(Width, Height);
        var light = Color.FromRgba32(58, 150, 70);
        var dark = Color.FromRgba32(46, 128, 58);
        // Width / 12 gives stripes about 43.3 wide; x = 100 falls in stripe 2, which is even and
        // so light.
        c.Fill(RoundBox(0, 0, Width, Height, 18), (x, _) => ((int)(x / (Width / 12f)) % 2 == 0) ? light : dark);

        var line = Color.White.WithAlpha(0.85f);
        const float w = 3f, m = 14f;
        float l = m, r = Width - m, t = m, b = Height - m, cy = Height / 2f, cx = Width / 2f;
        Box(c, l, t, r, b, line, w);
        c.Fill(Segment(cx, t, cx, b, w), line);
        c.Fill(Ring(cx, cy, 46, w), line);
        c.Fill(Circle(cx, cy, 4), line);
        foreach (bool left in new[] { true, false })
        {
            // dir points from the goal line into the pitch. Min and Max keep the corners in
            // left-to-right order when dir is -1: from edge 506 the deep box runs 426 to 506.
            float edge = left ? l : r, dir = left ? 1f : -1f;
            Box(c, Math.Min(edge, edge + dir * 80), cy - 92, Math.Max(edge, edge + dir * 80), cy + 92, line, w);
            Box(c, Math.Min(edge, edge + dir * 30), cy - 44, Math.Max(edge, edge + dir * 30), cy + 44, line, w);
            c.Fill(Circle(edge + dir * 58, cy, 3.5f), line);
            // The goal mouth, just outside the line.
            c.Fill(RoundBox(Math.Min(edge, edge - dir * 8), cy - 24, Math.Max(edge, edge - dir * 8), cy + 24, 2), Color.White.WithAlpha(0.6f));
        }
        return c.ToTexture("SquadPitch");
    }

    private static void Box(ArtCanvas c, float x0, float y0, float x1, float y1, Color colour, float w)
    {
        c.Fill(Segment(x0, y0, x1, y0, w), colour);
        c.Fill(Segment(x1, y0, x1, y1, w), colour);
        c.Fill(Segment(x1, y1, x0, y1, w), colour);
        c.Fill(Segment(x0, y1, x0, y0, w), colour);
    }
}
