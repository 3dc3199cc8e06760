/*
 * Chooses a goal close-up by testing rows in order and returning the first match as a footballer,
 * an offset and a rotation. Pick only reads the match and ball state and moves nothing, so the
 * order of the rows decides when several hold.
 */
using Soccer.Game.Match;

namespace Soccer.Game.Presentation;

// Which footballer a goal close-up frames and from where: the first row whose condition holds.
// Rows 1 to 7 follow who touched the ball last, the half and the side that scored; row 8 only looks.
internal static class ScorerCloseUp
{
    internal readonly record struct Shot(int Row, GameObject? Footballer, Vector3? Offset, Vector3? Euler);

    private static readonly Vector3 Ahead = new(-3f, 1.5f, 1f), Behind = new(-3f, 1.5f, -1f);

    public static Shot Pick(CoreGame core, Ball? ball)
    {
        // Without a ball both of these are null, which leaves only rows 3 and 8 possible.
        var input = ball?.lastInputPlayer;
        var lastOwner = ball?.lastBallOwner;
        bool second = core.isHalfTime;
        bool home = core.scoredbylocal, visitors = core.scoredbyvisiting;
        var scorer = core.lastFootballer;

        if (input != null && input.CompareTag("PlayerTeam1") && !second && home) return new(1, scorer, Ahead, new(6.8f, 107f, 0f));
        if (input != null && input.CompareTag("PlayerTeam1") && second && home) return new(2, scorer, Behind, new(15f, 0f, 0f));
        // Reached when row 1 failed; it frames a footballer found by tag, not lastFootballer.
        if ((lastOwner == null || !lastOwner.CompareTag("PlayerTeam1")) && !second && home)
            return new(3, GameObject.FindWithTag("PlayerTeam1"), Ahead, new(15f, 180f, 0f));
        if (input != null && input.CompareTag("OponentTeam") && !second && visitors) return new(4, scorer, Behind, new(15f, 180f, 0f));
        if (input != null && input.CompareTag("OponentTeam") && second && visitors) return new(5, scorer, Behind, new(15f, 0f, 0f));
        // Rows 6 and 7 test no scoring flag, so they also catch home goals that rows 1 to 3 let
        // through.
        if (lastOwner != null && lastOwner.CompareTag("OponentTeam") && !second) return new(6, scorer, Behind, new(15f, 0f, 0f));
        if (lastOwner != null && lastOwner.CompareTag("OponentTeam") && second) return new(7, scorer, Ahead, new(15f, 180f, 0f));
        // A null offset and rotation mean the shot names a footballer but gives no placement.
        return new(8, scorer, null, null);
    }
}
