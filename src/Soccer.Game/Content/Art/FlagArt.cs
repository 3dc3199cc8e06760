/*
 * Paints each national flag into a 96 by 64 texture and hands it out as a sprite. Designs maps a
 * team name to a run of FlagPainter calls; Create makes the texture, runs that design or the
 * name-hashed Fallback, and ends with Finish. Register gives a ResourceRegistry a lazy Create for
 * each designed name. For asks that registry first, then a cache of undesigned flags tied to the
 * same registry, and paints afresh when there is no current Runtime. CountryKits also draws on
 * Names and Create, so edits here can change shirt colours too.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
namespace Soccer.Game.Content.Art;

// The national flags, painted in code and kept as "Flags/" + team name. The designs are simple
// readings of each flag at badge size; a name with no design gets a tricolour drawn from the
// name, so every side still shows a flag of its own.
public static class FlagArt
{
    /// <summary>
    /// The 3:2 shape matters to the designs: FlagPainter measures radii and cross thickness in flag
    /// heights, so a disc of 0.22 is about 14 pixels in radius, while u positions are fractions of
    /// the 96 pixel width.
    /// </summary>
    public const int Width = 96;
    public const int Height = 64;

    private static readonly Color Red = C("#D52B1E"), White = C("#FFFFFF"), Blue = C("#1F3F8F"), Green = C("#0A8A3A");
    private static readonly Color Yellow = C("#FFCC00"), Black = C("#111111"), Sky = C("#6CACE4"), Orange = C("#FF8C1A");
    private static readonly Color Navy = C("#0B2A6B"), Gold = C("#E8B400"), DarkGreen = C("#006233");

    /// <summary>
    /// Keys match by exact case and spelling, and they also become resource names. Within a design
    /// each call paints over the ones before it, so the bands, which cover the whole flag, come
    /// first.
    /// </summary>
    private static readonly Dictionary<string, Action<FlagPainter>> Designs = new(StringComparer.Ordinal)
    {
        ["Brazil"] = p => { p.HBands([Green]); p.Diamond(0.1f, Yellow); p.Disc(0.5f, 0.5f, 0.22f, Navy); },
        ["Argentina"] = p => { p.HBands([Sky, White, Sky]); p.Disc(0.5f, 0.5f, 0.11f, Gold); },
        ["USA"] = p =>
        {
            p.HBands([Red, White, Red, White, Red, White, Red]);
            // Four sevenths ends the canton exactly on a stripe edge, covering the first four of
            // the seven stripes.
            p.Rect(0, 0, 0.42f, 4f / 7f, Navy);
            for (int i = 0; i < 3; i++) for (int j = 0; j < 2; j++) p.Star(0.08f + i * 0.13f, 0.14f + j * 0.28f, 0.07f, White);
        },
        ["Portugal"] = p => { p.VBands([DarkGreen, Red], [2, 3]); p.Disc(0.4f, 0.5f, 0.17f, Gold); p.Disc(0.4f, 0.5f, 0.1f, Red); },
        ["Spain"] = p => p.HBands([Red, Yellow, Red], [1, 2, 1]),
        ["Germany"] = p => p.HBands([Black, Red, Gold]),
        ["Canada"] = p => { p.VBands([Red, White, Red], [1, 2, 1]); p.Star(0.5f, 0.52f, 0.26f, Red); },
        ["Croatia"] = p => { p.HBands([Red, White, Blue]); p.Checker(0.4f, 0.28f, 0.6f, 0.72f, 4, Red, White); },
        ["Switzerland"] = p => { p.HBands([Red]); p.Cross(White, 0.18f, length: 0.62f); },
        ["France"] = p => p.VBands([Blue, White, Red]),
        ["Australia"] = Southern,
        ["Austrailia"] = Southern,
        ["Denmark"] = p => { p.HBands([Red]); p.Cross(White, 0.16f, nordic: true); },
        ["Russia"] = p => p.HBands([White, Blue, Red]),
        ["Mexico"] = p => { p.VBands([DarkGreen, White, Red]); p.Disc(0.5f, 0.5f, 0.12f, C("#8C5A2B")); },
        ["Saudi Arabia"] = p => { p.HBands([DarkGreen]); p.Rect(0.22f, 0.62f, 0.78f, 0.68f, White); p.Rect(0.22f, 0.3f, 0.78f, 0.42f, C("#E6F2EA")); },
        ["India"] = p => { p.HBands([C("#FF9933"), White, C("#138808")]); p.Ring(0.5f, 0.5f, 0.13f, 0.035f, Navy); },
        ["Iraq"] = p => { p.HBands([Red, White, Black]); p.Rect(0.3f, 0.44f, 0.7f, 0.56f, DarkGreen); },
        ["Pakistan"] = p =>
        {
            p.VBands([White, DarkGreen], [1, 3]);
            // The crescent is cut by painting a smaller disc in the background colour, so that
            // colour must match the band beneath, here the green that starts at u 0.25.
            p.Crescent(0.6f, 0.5f, 0.26f, White, DarkGreen);
            // The star lies inside the cut-out disc, so it has to be painted after the crescent or
            // it would be covered.
            p.Star(0.72f, 0.4f, 0.08f, White);
        },
        ["Turkey"] = p => { p.HBands([Red]); p.Crescent(0.38f, 0.5f, 0.26f, White, Red); p.Star(0.56f, 0.5f, 0.1f, White); },
        ["Japan"] = p => { p.HBands([White]); p.Disc(0.5f, 0.5f, 0.3f, C("#BC002D")); },
        ["Belgium"] = p => p.VBands([Black, Yellow, Red]),
        ["South Korea"] = p =>
        {
            p.HBands([White]);
            p.Disc(0.5f, 0.5f, 0.25f, C("#C60C30"));
            // Same centre and radius as the red disc, so it recolours exactly the lower half.
            p.DiscBelow(0.5f, 0.5f, 0.25f, 0.5f, C("#003478"));
            foreach (var (u, v) in new[] { (0.16f, 0.2f), (0.84f, 0.2f), (0.16f, 0.8f), (0.84f, 0.8f) }) p.Rect(u - 0.05f, v - 0.08f, u + 0.05f, v + 0.08f, Black);
        },
        ["Poland"] = p => p.HBands([White, Red]),
        ["Costa Rica"] = p => p.HBands([Navy, White, Red, White, Navy], [1, 1, 2, 1, 1]),
        ["Serbia"] = p => { p.HBands([Red, Navy, White]); p.Rect(0.3f, 0.25f, 0.42f, 0.62f, Red); },
        ["Egypt"] = p => { p.HBands([Red, White, Black]); p.Disc(0.5f, 0.5f, 0.09f, Gold); },
        ["Iran"] = p => { p.HBands([C("#239F40"), White, C("#DA0000")]); p.Disc(0.5f, 0.5f, 0.08f, C("#DA0000")); },
        ["Sweden"] = p => { p.HBands([C("#006AA7")]); p.Cross(C("#FECC00"), 0.18f, nordic: true); },
        ["Uruguay"] = p =>
        {
            p.HBands([White, Blue, White, Blue, White, Blue, White, Blue, White]);
            // Five ninths ends on a stripe edge; the white hides the two blue stripes behind the
            // gold disc.
            p.Rect(0, 0, 0.38f, 5f / 9f, White);
            p.Disc(0.19f, 0.27f, 0.14f, Gold);
        },
        ["Panama"] = p =>
        {
            p.HBands([White]);
            // The two quarters left unpainted stay white and carry the stars.
            p.Rect(0.5f, 0, 1, 0.5f, Red);
            p.Rect(0, 0.5f, 0.5f, 1, Blue);
            p.Star(0.25f, 0.25f, 0.1f, Blue);
            p.Star(0.75f, 0.75f, 0.1f, Red);
        },
        ["Venezuela"] = p => { p.HBands([Yellow, Blue, Red]); for (int i = 0; i < 5; i++) p.Star(0.38f + i * 0.06f, 0.48f - MathF.Sin(i * 0.78f) * 0.04f, 0.035f, White); },
        ["Jamaica"] = p => { p.HBands([DarkGreen]); p.HoistTriangle(0.42f, Black); FlyTriangle(p, Black); p.Saltire(Gold, 0.12f); },
        ["Newzealand"] = p =>
        {
            p.HBands([Navy]);
            p.Rect(0, 0, 0.42f, 0.5f, Blue);
            p.Cross(Red, 0.06f, length: 1f);
            // The cross spans the whole flag, so navy is laid again from u 0.42 to clear its
            // upright and right arm. The stars must follow, or this would cover them.
            p.Rect(0.42f, 0, 1, 1, Navy);
            foreach (var (u, v) in new[] { (0.72f, 0.25f), (0.82f, 0.45f), (0.64f, 0.5f), (0.73f, 0.76f) }) p.Star(u, v, 0.065f, Red);
        },
        ["Ireland"] = p => p.VBands([C("#169B62"), White, C("#FF883E")]),
        ["Italy"] = p => p.VBands([C("#009246"), White, C("#CE2B37")]),
        ["Indonesia"] = p => p.HBands([Red, White]),
        ["Fiji"] = p => { p.HBands([Sky]); p.Rect(0, 0, 0.45f, 0.5f, Navy); p.Cross(Red, 0.05f); p.Rect(0.45f, 0, 1, 1, Sky); p.Disc(0.72f, 0.5f, 0.16f, White); p.Disc(0.72f, 0.5f, 0.12f, Red); },
        ["PNG"] = p => { p.HBands([Red]); p.DiagonalHalf(Black); p.Star(0.72f, 0.3f, 0.1f, Gold); p.Star(0.28f, 0.72f, 0.07f, White); },
        ["Angola"] = p => { p.HBands([Red, Black]); p.Ring(0.5f, 0.5f, 0.2f, 0.05f, Gold); p.Star(0.44f, 0.42f, 0.06f, Gold); },
        ["Ukraine"] = p => p.HBands([C("#0057B7"), C("#FFD700")]),
        ["South Africa"] = p =>
        {
            // Weights are shares of their sum: of 17, the green band takes 3, from v 7/17 to
            // 10/17.
            p.HBands([Red, White, DarkGreen, White, Blue], [6, 1, 3, 1, 6]);
            // The triangles go from deepest to shallowest, each leaving a rim of the one before;
            // reversed, the white would hide them all.
            p.HoistTriangle(0.5f, White);
            p.HoistTriangle(0.44f, DarkGreen);
            p.HoistTriangle(0.34f, Gold);
            p.HoistTriangle(0.29f, Black);
        },
        ["Nicaragua"] = p => { p.HBands([Blue, White, Blue]); p.Disc(0.5f, 0.5f, 0.08f, Gold); },
        ["Senegal"] = p => { p.VBands([Green, Yellow, Red]); p.Star(0.5f, 0.52f, 0.14f, Green); },
        ["Ivory Coast"] = p => p.VBands([Orange, White, Green]),
        ["Bulgaria"] = p => p.HBands([White, C("#00966E"), C("#D62612")]),
        ["England"] = p => { p.HBands([White]); p.Cross(C("#CE1124"), 0.2f); },
        ["China"] = p =>
        {
            p.HBands([C("#EE1C25")]);
            p.Star(0.17f, 0.28f, 0.16f, Yellow);
            foreach (var (u, v) in new[] { (0.33f, 0.12f), (0.4f, 0.24f), (0.4f, 0.4f), (0.33f, 0.52f) }) p.Star(u, v, 0.05f, Yellow);
        },
        ["Cuba"] = p => { p.HBands([Blue, White, Blue, White, Blue]); p.HoistTriangle(0.45f, Red); p.Star(0.15f, 0.5f, 0.12f, White); },
        ["Dominican"] = p =>
        {
            p.HBands([White]);
            // No cross is drawn: the white one is the gap between 0.43 and 0.57 that these four
            // rectangles leave.
            p.Rect(0, 0, 0.43f, 0.43f, Navy); p.Rect(0.57f, 0, 1, 0.43f, Red);
            p.Rect(0, 0.57f, 0.43f, 1, Red); p.Rect(0.57f, 0.57f, 1, 1, Navy);
        },
        ["North Korea"] = p =>
        {
            p.HBands([Blue, White, Red, White, Blue], [6, 1, 16, 1, 6]);
            p.Disc(0.34f, 0.5f, 0.19f, White);
            // The tips reach at most 0.17 plus the 0.01 offset from the disc's centre, which keeps
            // them inside its 0.19 radius.
            p.Star(0.34f, 0.51f, 0.17f, Red);
        },
        ["Kazakhstan"] = p => { p.HBands([C("#00AFCA")]); p.Disc(0.5f, 0.45f, 0.16f, C("#FEC50C")); p.Rect(0.06f, 0.1f, 0.1f, 0.9f, C("#FEC50C")); },
        ["Philippines"] = p => { p.HBands([C("#0038A8"), C("#CE1126")]); p.HoistTriangle(0.45f, White); p.Disc(0.15f, 0.5f, 0.09f, C("#FCD116")); },
        ["Thailand"] = p => p.HBands([Red, White, Navy, White, Red], [1, 1, 2, 1, 1]),
    };

    /// <summary>Every name with a design of its own.</summary>
    public static IEnumerable<string> Names => Designs.Keys;

    /// <summary>
    /// A null name throws here, whereas For accepts one.
    /// </summary>
    public static bool HasDesign(string name) => Designs.ContainsKey(name);

    /// <summary>Registers every team's flag under "Flags/" + name, painted on first use.</summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var name in Designs.Keys)
        {
            var n = name;
            resources.RegisterLazy("Flags/" + n, () => Create(n));
        }
    }

    /// <summary>The flag of a side; the resource when registered, else painted once for this runtime.</summary>
    public static Sprite For(string? name)
    {
        // The lookups below cannot take a null key.
        name ??= "";
        // With no registry to tie a cache to, each such call paints a new sprite.
        if (!Runtime.HasCurrent) return Create(name);
        var resources = Runtime.Current.Resources;
        var path = PathOf(name);
        if (resources.Contains(path))
        {
            var s = resources.Load<Sprite>(path);
            // A registered path that loads nothing falls through to the painted cache.
            if (s != null) return s;
        }
        // A name without a design (the blank placeholder a round-up panel is built with) is kept
        // apart from the resources, which list only the real teams' flags.
        var painted = s_undesigned.GetOrCreateValue(resources);
        if (!painted.TryGetValue(name, out var flag)) painted[name] = flag = Create(name);
        return flag;
    }

    /// <summary>
    /// Keys are held weakly and compared by identity, so the cache does not keep a registry alive,
    /// and a new registry starts with no flags from an earlier one.
    /// </summary>
    private static readonly ConditionalWeakTable<ResourceRegistry, Dictionary<string, Sprite>> s_undesigned = new();

    // The resource path of each side's flag, made once: the goal banner and the round-ups ask
    // for flags in the middle of play.
    private static readonly ConcurrentDictionary<string, string> s_paths = new(StringComparer.Ordinal);

    /// <summary>
    /// The static lambda captures nothing, so asking again for a known name builds neither a string
    /// nor a closure.
    /// </summary>
    private static string PathOf(string name) => s_paths.GetOrAdd(name, static n => "Flags/" + n);

    /// <summary>
    /// Caches nothing; callers that want one shared flag go through For. Finish must run last,
    /// because any shape painted after it would make the rounded corners opaque again.
    /// </summary>
    public static Sprite Create(string name)
    {
        var tex = new Texture2D(Width, Height, "flag-" + name) { Wrap = TextureWrapMode.Clamp, Mipmaps = false };
        var p = new FlagPainter(tex);
        if (Designs.TryGetValue(name, out var design)) design(p);
        else Fallback(p, name);
        Finish(tex);
        return new Sprite(tex, name: name);
    }

    // A name without a design still gets a steady flag of its own: three bands picked from its letters.
    private static void Fallback(FlagPainter p, string name)
    {
        Color[] palette = [Red, White, Blue, Green, Yellow, Black, Sky, Orange, Navy, Gold];
        // This is the 32-bit FNV-1a hash taken over chars, with the multiplication wrapping.
        // Unlike string.GetHashCode it is the same on every run, so a name keeps its flag.
        uint h = 2166136261;
        foreach (char ch in name) h = (h ^ ch) * 16777619;
        // The last three decimal digits pick the colours: a hash ending in 472 gives Blue, Orange,
        // Yellow. Reordering the palette therefore changes the fallback flags.
        var a = palette[h % 10];
        var b = palette[(h / 10) % 10];
        // Only neighbouring bands must differ; the outer two may match. A hash ending in 000 picks
        // Red three times, the middle turns White, and the result is red, white, red.
        if (b == a) b = a == White ? Navy : White;
        var c = palette[(h / 100) % 10];
        if (c == b) c = b == Red ? Green : Red;
        // An even hash gives horizontal bands. The same bit decides whether the first colour comes
        // from an even or odd palette position.
        if ((h & 1) == 0) p.HBands([a, b, c]); else p.VBands([a, b, c]);
    }

    // Rounded corners and a soft sheen, so the flag reads as a badge over the pitch.
    private static void Finish(Texture2D tex)
    {
        const float r = 6f;
        for (int y = 0; y < tex.Height; y++)
            for (int x = 0; x < tex.Width; x++)
            {
                // This is the nearest point of a rectangle inset by r. The corner pixel lies 7.8
                // from it and turns clear, while a pixel in the middle of an edge lies 5.5 away
                // and stays opaque.
                float cx = Math.Clamp(x + 0.5f, r, tex.Width - r), cy = Math.Clamp(y + 0.5f, r, tex.Height - r);
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                float a = Math.Clamp(r - d + 0.5f, 0f, 1f);
                var c = tex.GetPixel(x, y);
                // Brightness falls from 1.08 on the top row through 1 halfway down to about 0.92
                // at the bottom, so the upper half needs the cap at 1 below.
                float sheen = 1.08f - 0.16f * y / tex.Height;
                tex.SetPixel(x, y, new Color(Math.Min(1f, c.R * sheen), Math.Min(1f, c.G * sheen), Math.Min(1f, c.B * sheen), a));
            }
    }

    private static void Southern(FlagPainter p)
    {
        p.HBands([Navy]);
        p.Rect(0, 0, 0.5f, 0.5f, Blue);
        p.Cross(White, 0.08f);
        // Half the white's thickness, which leaves a white edge on both sides of the red.
        p.Cross(Red, 0.04f);
        // Cross centres on the whole flag, so these two navy rectangles trim it to the upper-left
        // quarter. The stars come after them because they stand on that navy.
        p.Rect(0.5f, 0, 1, 1, Navy);
        p.Rect(0, 0.5f, 0.5f, 1, Navy);
        p.Star(0.25f, 0.75f, 0.12f, White);
        foreach (var (u, v) in new[] { (0.75f, 0.2f), (0.86f, 0.42f), (0.66f, 0.48f), (0.75f, 0.8f) }) p.Star(u, v, 0.06f, White);
    }

    /// <summary>
    /// The depth repeats the hoist triangle's 0.42 in Jamaica's design, so the pair mirror each
    /// other; change both together.
    /// </summary>
    private static void FlyTriangle(FlagPainter p, Color c) => p.FlyTriangle(0.42f, c);

    private static Color C(string hex) => Color.FromHex(hex);
}
