namespace Soccer.Game.Content.Presentation;

// The crowd in three moments, painted on one seating plan so the frames line up: mostly seated,
// a wave of fans on their feet, and most of the stand up with arms raised.
public static class CrowdArt
{
    public const int Width = 256, Height = 128;
    private const int RowHeight = 8, SeatWidth = 6;

    // How many fans stand in each frame: the most excitable first.
    private static readonly float[] s_standing = { 0.08f, 0.38f, 0.7f };

    private static readonly Color Seat = new(0.16f, 0.18f, 0.24f);
    private static readonly Color[] s_shirts =
    {
        new(0.85f, 0.15f, 0.15f), new(0.95f, 0.95f, 0.95f), new(0.15f, 0.3f, 0.8f),
        new(0.95f, 0.8f, 0.15f), new(0.2f, 0.2f, 0.22f), new(0.75f, 0.45f, 0.3f),
    };

    private static Texture2D?[]? s_frames;

    public static Texture2D?[] Frames => s_frames ??= new Texture2D?[] { Paint(0), Paint(1), Paint(2) };

    private static Texture2D Paint(int frame)
    {
        var tex = new Texture2D(Width, Height, "crowd-" + frame);
        tex.Fill(Seat);
        var rng = new Random(5);
        for (int row = 0; row < Height / RowHeight; row++)
            for (int col = 0; col < Width / SeatWidth; col++)
            {
                // Every draw happens for every fan in every frame, so the plan is the same in all three.
                bool empty = rng.NextDouble() < 0.1;
                var shirt = s_shirts[rng.Next(s_shirts.Length)];
                var skin = new Color(0.85f - (float)rng.NextDouble() * 0.45f, 0.65f - (float)rng.NextDouble() * 0.35f, 0.5f - (float)rng.NextDouble() * 0.25f);
                float excitement = (float)rng.NextDouble();
                int jitter = rng.Next(2);
                if (empty) continue;
                bool up = excitement < s_standing[frame];
                int x0 = col * SeatWidth + jitter, y0 = row * RowHeight - (up ? 2 : 0);
                Fan(tex, x0, y0, shirt, skin, up && frame > 0, excitement);
            }
        return tex;
    }

    private static void Fan(Texture2D tex, int x0, int y0, Color shirt, Color skin, bool armsUp, float excitement)
    {
        for (int dy = 0; dy < RowHeight; dy++)
            for (int dx = 0; dx < 5; dx++)
            {
                bool head = dy >= 1 && dy <= 3 && dx >= 1 && dx <= 3;
                bool body = dy >= 4 && dy <= 7;
                if (head) Put(tex, x0 + dx, y0 + dy, skin);
                else if (body) Put(tex, x0 + dx, y0 + dy, shirt * (0.85f + 0.15f * (dx & 1)));
            }
        if (!armsUp) return;
        // Arms up beside the head; some wave a scarf in their shirt colour.
        Put(tex, x0, y0, skin);
        Put(tex, x0, y0 + 1, shirt);
        Put(tex, x0 + 4, y0, skin);
        Put(tex, x0 + 4, y0 + 1, shirt);
        if (excitement < 0.2f)
            for (int dx = 0; dx < 5; dx++) Put(tex, x0 + dx, y0 - 1, shirt);
    }

    private static void Put(Texture2D tex, int x, int y, Color c)
    {
        if ((uint)x < Width && (uint)y < Height) tex.SetPixel(x, y, c);
    }
}
