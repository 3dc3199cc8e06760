namespace Soccer.Game.Match;

// The running statistics of the current match, shared with the end screens and the other match scenes.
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
}
