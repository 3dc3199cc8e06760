/*
 * Builds the challenge levels as an array indexed by level number, so level 4 is read at index 4
 * with no offset. Build fills the slots, and Row turns each short line into a full Level,
 * supplying the values that the levels share. Nothing is cached: a second Build call returns new
 * records, so a change made in one array does not show in another.
 */
namespace Soccer.Game.Competitions;

// The fourteen challenge levels. Slot 0 repeats level 1 and is never played; slot 15 stays empty.
public static class LevelTable
{
    public const int Slots = 16;
    public const int Levels = 14;

    public static LevelManager.Level?[] Build()
    {
        var a = new LevelManager.Level?[Slots];
        a[0] = Row(LevelManager.TimeLapse, "Score a goal to Win this Challenge", 1, 0, 0, false);
        a[1] = Row(LevelManager.TimeLapse, "Score a goal to Win this Challenge", 1, 0, 0, false);
        a[2] = Row(LevelManager.PenaltyChallenge, "Score 2 goals to Win this Challenge", 2, 1000, 1, false);
        a[3] = Row(LevelManager.FreeKickChallenge, "Score 2 goals to Win this Challenge", 2, 1000, 1, false);
        a[4] = Row(LevelManager.PenaltyChallenge, "Score 3 goals with Penalty", 3, 1500, 3, false);
        a[5] = Row(LevelManager.TimeLapse, "Score 2 goals", 2, 2000, 1, false);
        a[6] = Row(LevelManager.FreeKickChallenge, "Save 3 goals in this Challenge", 6, 0, 5, false);
        a[7] = Row(LevelManager.FreeKickChallenge, "Score 3 goals with hurdles", 3, 600, 4, true);
        a[8] = Row(LevelManager.PenaltyChallenge, "Score 4 goals", 4, 800, 0, false);
        a[9] = Row(LevelManager.TimeLapse, "Score 4 goals", 4, 1200, 2, false);
        a[10] = Row(LevelManager.FreeKickChallenge, "Win a match in free kicks", 10, 0, 9, false);
        a[11] = Row(LevelManager.FreeKickChallenge, "Win a match in free kicks with hurdles", 10, 0, 9, true);
        a[12] = Row(LevelManager.PenaltyChallenge, "Save 3 goals in penalty", 10, 0, 9, false);
        a[13] = Row(LevelManager.TimeLapse, "Score 5 goals match with 5 goal", 5, 2300, 2, false);
        a[14] = Row(LevelManager.PenaltyChallenge, "In penalty do 4 goals and save 4 goals", 4, 0, 0, false);
        return a;
    }

    /// <summary>
    /// The two strings change places here: Row takes type before statement, the Level constructor
    /// statement before type, and a mix-up would still compile. Slot 4, for instance, gets
    /// matchGoal 3, timePassed 1500 and opponentGoals 3, and starts locked.
    /// </summary>
    private static LevelManager.Level Row(string type, string statement, int matchGoal, float timePassed, int opponentGoals, bool hurdles) =>
        new(timePassed, 0, opponentGoals, true, matchGoal, 0, statement, type, false, hurdles);
}
