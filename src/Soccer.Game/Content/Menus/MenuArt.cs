/*
 * Draws the menu sprites in code from distance functions, which are negative inside a shape. Each
 * maker opens an ArtCanvas, fills shapes from back to front and turns the canvas into a sprite;
 * Subtract, Union and a maximum of two distances combine simple shapes into harder ones. Canvas
 * coordinates have y growing downward, so smaller y is higher up. The getters read Lazy fields, so
 * a sprite is drawn when first asked for and the same instance is then shared by its users.
 * Changing a returned sprite would therefore change it everywhere.
 */
using static Soccer.Game.Content.Menus.ArtCanvas;

namespace Soccer.Game.Content.Menus;

// The front end's procedural art: panels and buttons with soft rounded corners and a light
// top-to-bottom sheen (tinted per use), round badges, and the small icons. Made once per process.
public static class MenuArt
{
    /// <summary>
    /// Lazy's default mode runs the maker once even if several threads ask together. It also keeps
    /// an exception thrown by the maker and throws it again at later reads.
    /// </summary>
    private static readonly Lazy<Sprite> s_panel = new(() => Rounded("Panel", 24, Color.White, Color.White));
    /// <summary>
    /// The lower colour is a light grey, so any tint multiplied over the sprite comes out darker
    /// towards the bottom.
    /// </summary>
    private static readonly Lazy<Sprite> s_button = new(() => Rounded("Button", 22, Color.White, new Color(0.72f, 0.72f, 0.76f)));
    private static readonly Lazy<Sprite> s_pill = new(() => Rounded("Pill", 31, Color.White, new Color(0.8f, 0.8f, 0.84f)));
    private static readonly Lazy<Sprite> s_outline = new(() => Outline("Outline", 22, 3f));
    private static readonly Lazy<Sprite> s_disc = new(() => MakeDisc("Disc", Color.White, new Color(0.72f, 0.72f, 0.76f)));
    private static readonly Lazy<Sprite> s_flatDisc = new(() => MakeDisc("FlatDisc", Color.White, Color.White));
    private static readonly Lazy<Sprite> s_shadow = new(() => Shadow());
    private static readonly Lazy<Sprite> s_coin = new(Coin);
    private static readonly Lazy<Sprite> s_lock = new(Lock);
    private static readonly Lazy<Sprite> s_soundOn = new(() => Speaker(true));
    private static readonly Lazy<Sprite> s_soundOff = new(() => Speaker(false));
    private static readonly Lazy<Sprite> s_play = new(PlayArrow);
    private static readonly Lazy<Sprite> s_check = new(Check);
    private static readonly Lazy<Sprite> s_video = new(Video);
    private static readonly Lazy<Sprite> s_ball = new(Ball);
    private static readonly Lazy<Sprite> s_gear = new(Gear);
    private static readonly Lazy<Sprite> s_home = new(House);
    private static readonly Lazy<Sprite> s_back = new(BackArrow);
    private static readonly Lazy<Sprite> s_close = new(Cross);
    private static readonly Lazy<Sprite> s_plus = new(() => Sign(true));
    private static readonly Lazy<Sprite> s_minus = new(() => Sign(false));
    private static readonly Lazy<Sprite> s_menu = new(MenuBars);
    private static readonly Lazy<Sprite> s_trophy = new(Trophy);
    private static readonly Lazy<Sprite> s_globe = new(Globe);

    public static Sprite Panel => s_panel.Value;
    public static Sprite Button => s_button.Value;
    public static Sprite Pill => s_pill.Value;
    public static Sprite OutlineFrame => s_outline.Value;
    public static Sprite Disc => s_disc.Value;
    public static Sprite FlatDisc => s_flatDisc.Value;
    public static Sprite SoftShadow => s_shadow.Value;
    public static Sprite CoinIcon => s_coin.Value;
    public static Sprite LockIcon => s_lock.Value;
    public static Sprite SoundOn => s_soundOn.Value;
    public static Sprite SoundOff => s_soundOff.Value;
    public static Sprite PlayIcon => s_play.Value;
    public static Sprite CheckIcon => s_check.Value;
    public static Sprite VideoIcon => s_video.Value;
    public static Sprite BallIcon => s_ball.Value;
    public static Sprite GearIcon => s_gear.Value;
    public static Sprite HomeIcon => s_home.Value;
    public static Sprite BackIcon => s_back.Value;
    public static Sprite CloseIcon => s_close.Value;
    public static Sprite PlusIcon => s_plus.Value;
    public static Sprite MinusIcon => s_minus.Value;
    public static Sprite MenuIcon => s_menu.Value;
    public static Sprite TrophyIcon => s_trophy.Value;
    public static Sprite GlobeIcon => s_globe.Value;

    /// <summary>A vertical gradient, top colour first, for backdrops.</summary>
    public static Texture2D Gradient(string name, Color top, Color bottom, int height = 256)
    {
        // Four columns are enough because each row has a single colour. Clamping stops the top and
        // bottom colours from bleeding into each other at the edges.
        var t = new Texture2D(4, height, name) { Wrap = TextureWrapMode.Clamp, Mipmaps = false };
        // Dividing by height - 1 makes the last row exactly the bottom colour: with 256 rows, row
        // 0 gives 0, row 51 gives 0.2 and row 255 gives 1. The height must be at least 2, or the
        // divisor is zero.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < 4; x++) t.SetPixel(x, y, Color.Lerp(top, bottom, y / (float)(height - 1)));
        return t;
    }

    private static Sprite Rounded(string name, float r, Color top, Color bottom)
    {
        int s = 96;
        var c = new ArtCanvas(s, s);
        c.Fill(RoundBox(0, 0, s, s, r), c.Vertical(top, bottom));
        // The margin is two pixels more than the radius, so it takes in the whole corner: 26 for
        // the panel's 24, and 33 for the pill's 31, which still leaves 30 of the 96 pixels in the
        // middle.
        return c.ToSprite(name, r + 2);
    }

    private static Sprite Outline(string name, float r, float w)
    {
        int s = 96;
        var c = new ArtCanvas(s, s);
        // The inner box is inset by w and its radius is reduced by w, so both corner arcs share a
        // centre and the line keeps an even width: radii 22 and 19 for a width of 3. w has to stay
        // below r.
        c.Fill(Subtract(RoundBox(0, 0, s, s, r), RoundBox(w, w, s - w, s - w, r - w)), Color.White);
        return c.ToSprite(name, r + 2);
    }

    private static Sprite MakeDisc(string name, Color top, Color bottom)
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(Circle(64, 64, 63), c.Vertical(top, bottom));
        return c.ToSprite(name);
    }

    private static Sprite Shadow()
    {
        int s = 96;
        var c = new ArtCanvas(s, s);
        // A blurred rounded box: alpha falls off over the outer 18 pixels.
        var box = RoundBox(18, 18, s - 18, s - 18, 16);
        // The constant -1 counts the whole canvas as inside, which leaves the shape to the colour
        // function. Alpha is the square of 1 - distance / 18: 1 within the box, 0.25 at 9 pixels
        // out and 0 at 18. The box is inset by 18, so the fade ends just at the canvas edge.
        c.Fill((x, y) => -1f, (x, y) => new Color(0, 0, 0, Math.Clamp(1f - box(x, y) / 18f, 0f, 1f) * Math.Clamp(1f - box(x, y) / 18f, 0f, 1f)));
        return c.ToSprite("SoftShadow", 34);
    }

    private static Sprite Coin()
    {
        var c = new ArtCanvas(128, 128);
        var gold = Color.FromRgba32(255, 205, 60);
        var deep = Color.FromRgba32(214, 140, 20);
        c.Fill(Circle(64, 64, 62), deep);
        // The light disc is smaller by 4 and sits 4 higher, so both discs touch y = 2 at the top,
        // while at the bottom the dark one reaches 126 and the light one 118. That leaves a thick
        // lower rim.
        c.Fill(Circle(64, 60, 58), c.Vertical(Color.FromRgba32(255, 236, 140), gold));
        c.Fill(Ring(64, 60, 44, 5), deep.WithAlpha(0.8f));
        c.Fill(Star(64, 60, 30, 13), Color.FromRgba32(255, 246, 200));
        return c.ToSprite("Coin");
    }

    private static Func<float, float, float> Star(float cx, float cy, float outer, float inner)
    {
        // Five kites, each a convex quad from the centre to a point.
        Func<float, float, float>? d = null;
        for (int k = 0; k < 5; k++)
        {
            // Starts at -90 degrees, which is straight up here, and moves on 72 degrees each time.
            float a = -MathF.PI / 2 + k * MathF.Tau / 5;
            var tip = new Vector2(cx + MathF.Cos(a) * outer, cy + MathF.Sin(a) * outer);
            // The two shoulders lie 36 degrees either side of the tip on the inner radius.
            // Neighbouring kites share a shoulder, so their union closes into a star without gaps.
            var l = new Vector2(cx + MathF.Cos(a - MathF.PI / 5) * inner, cy + MathF.Sin(a - MathF.PI / 5) * inner);
            var r = new Vector2(cx + MathF.Cos(a + MathF.PI / 5) * inner, cy + MathF.Sin(a + MathF.PI / 5) * inner);
            var kite = Polygon(new Vector2(cx, cy), l, tip, r);
            d = d == null ? kite : Union(d, kite);
        }
        // The loop has run five times by now, so d is set.
        return d!;
    }

    private static Sprite Lock()
    {
        var c = new ArtCanvas(128, 128);
        // The shackle is a full ring; the body filled next starts at y = 52 and hides its lower
        // part.
        c.Fill(Ring(64, 50, 26, 12), Color.FromRgba32(225, 225, 232));
        c.Fill(RoundBox(24, 52, 104, 118, 14), c.Vertical(Color.FromRgba32(255, 210, 70), Color.FromRgba32(230, 150, 20)));
        c.Fill(Circle(64, 80, 10), Color.FromRgba32(120, 70, 10));
        c.Fill(RoundBox(59, 82, 69, 102, 4), Color.FromRgba32(120, 70, 10));
        return c.ToSprite("Lock");
    }

    private static Sprite Speaker(bool on)
    {
        var c = new ArtCanvas(128, 128);
        var w = Color.White;
        c.Fill(RoundBox(18, 46, 44, 82, 4), w);
        c.Fill(Polygon(new(36, 48), new(68, 22), new(68, 106), new(36, 80)), w);
        if (on)
        {
            // The function x - 70 is negative left of x = 70, so subtracting it keeps only the
            // right half of each ring, as sound waves.
            c.Fill(Subtract(Ring(70, 64, 22, 8), (x, y) => x - 70), w);
            c.Fill(Subtract(Ring(70, 64, 40, 8), (x, y) => x - 70), w);
        }
        else
        {
            c.Fill(Segment(80, 44, 112, 84, 10), Color.FromRgba32(255, 90, 90));
            c.Fill(Segment(112, 44, 80, 84, 10), Color.FromRgba32(255, 90, 90));
        }
        return c.ToSprite(on ? "SoundOn" : "SoundOff");
    }

    private static Sprite PlayArrow()
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(Polygon(new(38, 22), new(108, 64), new(38, 106)), Color.White);
        return c.ToSprite("Play");
    }

    private static Sprite Check()
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(Circle(64, 64, 62), Color.FromRgba32(46, 204, 113));
        c.Fill(Segment(34, 66, 56, 88, 14), Color.White);
        c.Fill(Segment(56, 88, 96, 42, 14), Color.White);
        return c.ToSprite("Check");
    }

    private static Sprite Video()
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(RoundBox(12, 34, 88, 94, 12), Color.White);
        // The lens starts at x = 92, four pixels past the body's edge at 88, so the two read as
        // separate parts.
        c.Fill(Polygon(new(92, 64), new(118, 40), new(118, 88)), Color.White);
        c.Fill(Polygon(new(40, 48), new(64, 64), new(40, 80)), Color.FromRgba32(230, 60, 80));
        return c.ToSprite("Video");
    }

    private static Sprite Ball()
    {
        var c = new ArtCanvas(128, 128);
        var dark = Color.FromRgba32(30, 34, 44);
        c.Fill(Circle(64, 64, 62), dark);
        // The blend follows x + y, so the shade runs diagonally from white at the upper left to
        // grey at the lower right, with 0.5 at the centre.
        c.Fill(Circle(64, 64, 58), (x, y) => Color.Lerp(Color.White, new Color(0.78f, 0.8f, 0.86f), (x + y) / 256f));
        var inside = Circle(64, 64, 58);
        c.Fill(Pentagon(64, 64, 20, 0f), dark);
        for (int k = 0; k < 5; k++)
        {
            float a = -MathF.PI / 2 + k * MathF.Tau / 5;
            // One turn of 36 degrees suits all five patches, because a pentagon looks the same
            // after each 72-degree step: every patch has a corner pointing at the ball's centre.
            var patch = Pentagon(64 + MathF.Cos(a) * 52, 64 + MathF.Sin(a) * 52, 16, MathF.PI / 5);
            // The maximum of two distances is their overlap. A patch reaches 52 + 16 = 68 from the
            // centre, so it has to be clipped to the white disc's 58.
            c.Fill((x, y) => MathF.Max(patch(x, y), inside(x, y)), dark);
            // The seam runs from a corner of the middle pentagon, at 20, to 40, past the patch's
            // inner corner at 52 - 16 = 36, so no gap shows.
            c.Fill(Segment(64 + MathF.Cos(a) * 20, 64 + MathF.Sin(a) * 20, 64 + MathF.Cos(a) * 40, 64 + MathF.Sin(a) * 40, 3), dark);
        }
        return c.ToSprite("Ball");
    }

    /// <summary>A regular pentagon's distance, a point upward unless turned.</summary>
    public static Func<float, float, float> Pentagon(float cx, float cy, float r, float turn)
    {
        var p = new Vector2[5];
        for (int k = 0; k < 5; k++)
        {
            // The turn is in radians and goes clockwise on screen. Corners come out clockwise too,
            // like the points in the other Polygon calls here, and r reaches to the corners, not
            // the sides.
            float a = -MathF.PI / 2 + turn + k * MathF.Tau / 5;
            p[k] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(p);
    }

    private static Sprite Gear()
    {
        var c = new ArtCanvas(128, 128);
        Func<float, float, float> d = Circle(64, 64, 40);
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.Tau / 8;
            // Each tooth starts at 36, inside the disc of radius 40, so it joins without a seam;
            // eight of them stand 45 degrees apart.
            d = Union(d, Segment(64 + MathF.Cos(a) * 36, 64 + MathF.Sin(a) * 36, 64 + MathF.Cos(a) * 54, 64 + MathF.Sin(a) * 54, 18));
        }
        // The hole is cut from the finished shape, not painted over it, so whatever lies behind
        // the icon shows through.
        c.Fill(Subtract(d, Circle(64, 64, 17)), Color.White);
        return c.ToSprite("Gear");
    }

    private static Sprite House()
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(Polygon(new(64, 16), new(116, 62), new(12, 62)), Color.White);
        // The door reaches y = 118, below the wall's edge at 112, so the opening runs right
        // through the bottom and its lower rounded corners never show. The wall starts at 56,
        // under the roof's edge at 62, which hides the join.
        c.Fill(Subtract(RoundBox(26, 56, 102, 112, 6), RoundBox(54, 76, 74, 118, 4)), Color.White);
        return c.ToSprite("Home");
    }

    private static Sprite BackArrow()
    {
        var c = new ArtCanvas(128, 128);
        // All three strokes start at (30, 64), which forms the arrow's tip.
        c.Fill(Segment(30, 64, 104, 64, 16), Color.White);
        c.Fill(Segment(30, 64, 62, 32, 16), Color.White);
        c.Fill(Segment(30, 64, 62, 96, 16), Color.White);
        return c.ToSprite("Back");
    }

    private static Sprite Cross()
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(Segment(34, 34, 94, 94, 16), Color.White);
        c.Fill(Segment(94, 34, 34, 94, 16), Color.White);
        return c.ToSprite("Close");
    }

    private static Sprite Sign(bool plus)
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(Segment(30, 64, 98, 64, 18), Color.White);
        if (plus) c.Fill(Segment(64, 30, 64, 98, 18), Color.White);
        return c.ToSprite(plus ? "Plus" : "Minus");
    }

    private static Sprite MenuBars()
    {
        var c = new ArtCanvas(128, 128);
        // The bars lie at y = 36, 64 and 92, evenly about the canvas centre.
        for (int i = 0; i < 3; i++) c.Fill(Segment(28, 36 + i * 28, 100, 36 + i * 28, 14), Color.White);
        return c.ToSprite("Menu");
    }

    private static Sprite Trophy()
    {
        var c = new ArtCanvas(128, 128);
        var gold = c.Vertical(Color.FromRgba32(255, 232, 120), Color.FromRgba32(220, 150, 20));
        // Subtracting y - 40 removes what lies above y = 40, leaving the lower half of the ring.
        // The cup filled next covers its middle, so only the two handles stay visible.
        c.Fill(Subtract(Ring(64, 40, 34, 8), (x, y) => y - 40), gold);
        c.Fill(Union(RoundBox(34, 14, 94, 52, 6), Circle(64, 52, 30)), gold);
        c.Fill(RoundBox(56, 78, 72, 100, 3), gold);
        c.Fill(RoundBox(36, 98, 92, 116, 5), gold);
        return c.ToSprite("Trophy");
    }

    private static Sprite Globe()
    {
        var c = new ArtCanvas(128, 128);
        var w = Color.White;
        c.Fill(Ring(64, 64, 50, 8), w);
        c.Fill(Segment(14, 64, 114, 64, 7), w);
        c.Fill(Segment(64, 14, 64, 114, 7), w);
        // Doubling the x offset turns a circle of radius 50 into an ellipse that reaches 25
        // sideways and 50 up and down, the globe's meridian. The value is negative where the
        // scaled radius is within 1.6 * 3.5 = 5.6 of 50: at (89, 64) the radius is exactly 50 and
        // the result is -3.5, inside the line.
        c.Fill((x, y) => MathF.Abs(MathF.Sqrt((x - 64) * (x - 64) * 4f + (y - 64) * (y - 64)) - 50f) / 1.6f - 3.5f, w);
        return c.ToSprite("Globe");
    }
}
