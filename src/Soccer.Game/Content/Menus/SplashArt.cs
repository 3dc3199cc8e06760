using static Soccer.Game.Content.Menus.ArtCanvas;

namespace Soccer.Game.Content.Menus;

// The splash picture: a floodlit stadium at night with a ball on the centre spot, and the
// backdrop of the menus: a deep blue field with faint pitch markings.
public static class SplashArt
{
    private static readonly Lazy<Texture2D> s_splash = new(PaintSplash);
    private static readonly Lazy<Texture2D> s_menuBack = new(PaintMenuBack);

    public static Texture2D Splash => s_splash.Value;
    public static Texture2D MenuBackdrop => s_menuBack.Value;

    private static Texture2D PaintSplash()
    {
        const int w = 640, h = 360;
        var c = new ArtCanvas(w, h);
        c.Fill((_, _) => -1f, c.Vertical(Color.FromRgba32(6, 12, 34), Color.FromRgba32(26, 44, 96)));
        // Floodlight glows.
        foreach (var x in new[] { 70f, 230f, 410f, 570f })
        {
            float lx = x;
            c.Fill((_, _) => -1f, (px, py) =>
            {
                float d = MathF.Sqrt((px - lx) * (px - lx) + (py - 40) * (py - 40));
                return new Color(1f, 0.96f, 0.8f, 0.55f * MathF.Exp(-d / 38f));
            });
            c.Fill(Circle(lx, 40, 7), Color.FromRgba32(255, 250, 230));
        }
        // Turf beyond the pitch, darker, up to the boards.
        c.Fill((x, y) => 205 - y, c.Vertical(Color.FromRgba32(10, 40, 22), Color.FromRgba32(20, 80, 40)));
        // Stands as a dark band with speckled crowd.
        c.Fill((x, y) => MathF.Max(150 - y, y - 205), (x, y) =>
        {
            int n = ((int)x * 73856093) ^ ((int)y * 19349663);
            float v = ((n >> 8) & 255) / 255f;
            return Color.Lerp(Color.FromRgba32(20, 26, 48), Color.FromRgba32(70, 80, 120), v * 0.6f);
        });
        // The pitch in perspective, striped.
        var pitch = Polygon(new(200, 200), new(440, 200), new(690, 360), new(-50, 360));
        c.Fill(pitch, (x, y) =>
        {
            float depth = (y - 200) / 160f;
            int stripe = (int)(MathF.Sqrt(Math.Max(0, depth)) * 9);
            var g = stripe % 2 == 0 ? Color.FromRgba32(40, 140, 60) : Color.FromRgba32(52, 160, 72);
            return Color.Lerp((g * 0.7f).WithAlpha(1f), g, depth);
        });
        c.Fill(Segment(200, 200, 440, 200, 2), Color.White.WithAlpha(0.8f));
        c.Fill(Segment(320, 200, 320, 360, 2.5f), Color.White.WithAlpha(0.7f));
        c.Fill((x, y) => MathF.Abs(MathF.Sqrt((x - 320) * (x - 320) / 9f + (y - 262) * (y - 262)) - 22f) - 1.2f, Color.White.WithAlpha(0.7f));
        // The ball's shadow; the ball itself is drawn over the picture.
        c.Fill((x, y) => MathF.Sqrt((x - 322) * (x - 322) / 4f + (y - 292) * (y - 292)) - 9, new Color(0, 0, 0, 0.45f));
        return c.ToTexture("Splash");
    }

    private static Texture2D PaintMenuBack()
    {
        const int w = 640, h = 360;
        var c = new ArtCanvas(w, h);
        c.Fill((_, _) => -1f, c.Vertical(Color.FromRgba32(18, 44, 98), Color.FromRgba32(6, 14, 36)));
        var line = Color.White.WithAlpha(0.07f);
        c.Fill(Segment(320, 0, 320, 360, 3), line);
        c.Fill(Ring(320, 180, 70, 3), line);
        c.Fill(Circle(320, 180, 5), line);
        c.Fill((x, y) => MathF.Abs(MathF.Max(MathF.Abs(x - 24) - 90, MathF.Abs(y - 180) - 110)) - 1.5f, line);
        c.Fill((x, y) => MathF.Abs(MathF.Max(MathF.Abs(x - 616) - 90, MathF.Abs(y - 180) - 110)) - 1.5f, line);
        // A soft light from the top centre.
        c.Fill((_, _) => -1f, (x, y) =>
        {
            float d = MathF.Sqrt((x - 320) * (x - 320) + y * y * 4f);
            return new Color(0.5f, 0.7f, 1f, 0.22f * MathF.Exp(-d / 220f));
        });
        return c.ToTexture("MenuBackdrop");
    }
}
