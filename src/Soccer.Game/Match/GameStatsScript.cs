namespace Soccer.Game.Match;

// The running statistics of the current match, read by the round-up, match-end and competition
// screens after the match scene has gone. The match scene clears them when it starts, so a
// match that was left from the pause menu never carries its counts into the next one.
public static class GameStatsScript
{
    public static int ownTeamGoals, otherTeamGoals;
    public static int ownTempTeamGoals, otherTempTeamGoals;
    public static int ownTeamAttacks, otherTeamAttacks;
    public static int ownTeamCorner, otherTeamCorner;
    public static int ownTeamPasses, otherTeamPasses;
    public static float bombExposeTime = 2f;
    public static int totalOwnPlayerDeaths, totalOpponentDeaths;
    public static int iSaveGoal, oponentSaveGoal;

    public static void resetStatsData()
    {
        ownTeamGoals = otherTeamGoals = 0;
        ownTempTeamGoals = otherTempTeamGoals = 0;
        ownTeamAttacks = otherTeamAttacks = 0;
        ownTeamCorner = otherTeamCorner = 0;
        ownTeamPasses = otherTeamPasses = 0;
        totalOwnPlayerDeaths = totalOpponentDeaths = 0;
        iSaveGoal = oponentSaveGoal = 0;
    }

    /// <summary>Back to the values of a fresh run.</summary>
    internal static void ResetStatics()
    {
        resetStatsData();
        bombExposeTime = 2f;
    }
}
