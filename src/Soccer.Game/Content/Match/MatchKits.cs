using Soccer.Game.Content.Figures;

namespace Soccer.Game.Content.Match;

// The kits by number, as the kit menu and the versus screen store them ("Kit", "KitOppo": 1 to 10),
// and the keepers' colours.
public static class MatchKits
{
    /// <summary>
    /// An entry's position is its kit number minus one, so reordering the entries changes what a
    /// stored number means.
    /// </summary>
    private static readonly Kit[] s_kits =
    {
        new(new Color(0.98f, 0.84f, 0.12f), new Color(0.10f, 0.26f, 0.62f), new Color(0.98f, 0.98f, 0.98f), new Color(0.08f, 0.32f, 0.16f)),
        new(new Color(0.96f, 0.96f, 0.96f), new Color(0.10f, 0.10f, 0.12f), new Color(0.96f, 0.96f, 0.96f), new Color(0.10f, 0.10f, 0.12f)),
        new(new Color(0.82f, 0.10f, 0.12f), new Color(0.96f, 0.96f, 0.96f), new Color(0.82f, 0.10f, 0.12f), new Color(0.98f, 0.98f, 0.98f)),
        new(new Color(0.12f, 0.30f, 0.78f), new Color(0.96f, 0.96f, 0.96f), new Color(0.12f, 0.30f, 0.78f), new Color(0.98f, 0.98f, 0.98f)),
        new(new Color(0.98f, 0.48f, 0.08f), new Color(0.98f, 0.98f, 0.98f), new Color(0.98f, 0.48f, 0.08f), new Color(0.10f, 0.10f, 0.12f)),
        new(new Color(0.08f, 0.52f, 0.26f), new Color(0.96f, 0.96f, 0.96f), new Color(0.08f, 0.52f, 0.26f), new Color(0.98f, 0.98f, 0.98f)),
        new(new Color(0.52f, 0.76f, 0.95f), new Color(0.96f, 0.96f, 0.96f), new Color(0.96f, 0.96f, 0.96f), new Color(0.10f, 0.16f, 0.40f)),
        new(new Color(0.12f, 0.12f, 0.14f), new Color(0.12f, 0.12f, 0.14f), new Color(0.96f, 0.96f, 0.96f), new Color(0.98f, 0.86f, 0.20f)),
        new(new Color(0.46f, 0.18f, 0.62f), new Color(0.96f, 0.96f, 0.96f), new Color(0.46f, 0.18f, 0.62f), new Color(0.98f, 0.98f, 0.98f)),
        new(new Color(0.52f, 0.10f, 0.20f), new Color(0.96f, 0.96f, 0.96f), new Color(0.52f, 0.10f, 0.20f), new Color(0.98f, 0.86f, 0.40f)),
    };

    /// <summary>
    /// Also the highest number ByNumber accepts.
    /// </summary>
    public static int Count => s_kits.Length;

    public static readonly Kit OwnKeeper = new(new Color(0.20f, 0.85f, 0.35f), new Color(0.10f, 0.10f, 0.12f), new Color(0.20f, 0.85f, 0.35f), new Color(0.10f, 0.10f, 0.12f));
    public static readonly Kit OpponentKeeper = new(new Color(0.95f, 0.30f, 0.65f), new Color(0.10f, 0.10f, 0.12f), new Color(0.95f, 0.30f, 0.65f), new Color(0.98f, 0.98f, 0.98f));

    // Keeper shirts in order of preference; each match takes the first two that stand apart from
    // both outfield kits (and from each other), so a keeper never looks like a team-mate or a rival.
    private static readonly Kit[] s_keeperKits =
    {
        OwnKeeper,
        OpponentKeeper,
        new(new Color(0.10f, 0.85f, 0.90f), new Color(0.10f, 0.10f, 0.12f), new Color(0.10f, 0.85f, 0.90f), new Color(0.10f, 0.10f, 0.12f)),
        new(new Color(0.80f, 0.95f, 0.10f), new Color(0.10f, 0.10f, 0.12f), new Color(0.80f, 0.95f, 0.10f), new Color(0.10f, 0.10f, 0.12f)),
        new(new Color(0.55f, 0.56f, 0.60f), new Color(0.10f, 0.10f, 0.12f), new Color(0.55f, 0.56f, 0.60f), new Color(0.98f, 0.98f, 0.98f)),
        new(new Color(0.98f, 0.55f, 0.45f), new Color(0.10f, 0.10f, 0.12f), new Color(0.98f, 0.55f, 0.45f), new Color(0.10f, 0.10f, 0.12f)),
    };

    /// <summary>Shirts closer than this (RGB distance) read as the same colour on the pitch.</summary>
    public const float DistinctShirts = 0.45f;

    public static bool LookAlike(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B;
        return MathF.Sqrt(dr * dr + dg * dg + db * db) < DistinctShirts;
    }

    /// <summary>Both keepers' kits for a match of these two outfield kits.</summary>
    public static (Kit Own, Kit Rival) Keepers(Kit own, Kit rival)
    {
        var ownKeeper = FirstApart(own, rival, null) ?? OwnKeeper;
        var rivalKeeper = FirstApart(own, rival, ownKeeper) ?? OpponentKeeper;
        return (ownKeeper, rivalKeeper);
    }

    private static Kit? FirstApart(Kit own, Kit rival, Kit? taken)
    {
        foreach (var k in s_keeperKits)
        {
            if (LookAlike(k.Shirt, own.Shirt) || LookAlike(k.Shirt, rival.Shirt)) continue;
            if (taken != null && LookAlike(k.Shirt, taken.Shirt)) continue;
            return k;
        }
        return null;
    }

    /// <summary>The kit stored under a preference; a number outside 1..10 is logged and kit 1 worn.</summary>
    public static Kit ByNumber(int number, string key)
    {
        if (number < 1 || number > s_kits.Length)
        {
            Log.Warn($"{key} {number} is not a kit number (1 to {s_kits.Length}); kit 1 is worn");
            number = 1;
        }
        // Number 10 reads index 9, the last entry.
        return s_kits[number - 1];
    }

    /// <summary>The opponents' kit, never the same as the user's.</summary>
    public static Kit Opponents(int ownNumber, int opponentNumber, string key) =>
        ByNumber(OpponentNumber(ownNumber, opponentNumber), key);

    /// <summary>The number of the opponents' kit, never the same as the user's.</summary>
    public static int OpponentNumber(int ownNumber, int opponentNumber) =>
        opponentNumber == ownNumber || opponentNumber < 1 || opponentNumber > s_kits.Length
            ? (ownNumber == 2 ? 3 : 2)
            : opponentNumber;
}
