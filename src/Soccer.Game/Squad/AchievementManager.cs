namespace Soccer.Game.Squad;

// The achievement flags and the player level, kept in the preference store. Each flag's key is
// its enum name; unlocking one also raises the level and the unlocked count, saved at once.
public static class AchievementManager
{
    public enum AchievementNames
    {
        UNLOCKKNOCKOUT = 0, UNLOCKTOURNAMENT = 1, DRAWAMATCH = 2, MAKE7GOALS = 3, MAKE10GOALS = 4,
        WIN10MATCHES = 5, WIN5CONTINOUSMATHCES = 6, WINKNOCKOUT = 7, WINTOURNAMENT = 8, WINLEAGUAE = 9,
        EARN1000COINS = 10,
    }

    public const string PlayerLevelKey = "playerLevel";
    public const string UnlockedCountKey = "NumberOfUnlockedAchievements";

    // Declared for achievements that were never wired to any rule; nothing reads them.
    public static bool unLockKnockout = true;
    public static bool unLockTournament;
    public static bool drawAMatch = true;
    public static bool make7Goals = true;
    public static bool make10Goals;
    public static int win10Matches;
    public static int win5ContinousMatches;
    public static bool winKnockout;
    public static bool winTournament;
    public static int earn1000Coins;

    private static readonly string[] Keys = Enum.GetNames<AchievementNames>();

    /// <summary>The preference key of an achievement's flag, or null (logged) for a value outside the table.</summary>
    public static string? KeyOf(AchievementNames name)
    {
        int i = (int)name;
        if (i >= 0 && i < Keys.Length) return Keys[i];
        Log.Warn($"No achievement numbered {i}; it is ignored");
        return null;
    }

    public static bool IsAchievementUnlock(AchievementNames name)
    {
        var key = KeyOf(name);
        return key != null && Prefs.GetInt(key, 0) == 1;
    }

    public static void UnlockAchievement(AchievementNames name)
    {
        var key = KeyOf(name);
        if (key == null) return;
        SavePlayerLevel(getPlayerLevel() + 1);
        SaveNumberOfAchivementsUnlocked(getTotalNumberOfAchievementsUnlocked() + 1);
        Prefs.SetInt(key, 1);
        Prefs.Save();
    }

    public static int getPlayerLevel() => Prefs.GetInt(PlayerLevelKey, 1);

    public static void SavePlayerLevel(int level)
    {
        Prefs.SetInt(PlayerLevelKey, level);
        Prefs.Save();
    }

    public static int getTotalNumberOfAchievementsUnlocked() => Prefs.GetInt(UnlockedCountKey, 0);

    public static void SaveNumberOfAchivementsUnlocked(int count)
    {
        Prefs.SetInt(UnlockedCountKey, count);
        Prefs.Save();
    }

    /// <summary>
    /// The level rule of a won match: with more than nine achievements unlocked, every fifth win of
    /// this run raises the level by one.
    /// </summary>
    public static void CountAWin()
    {
        if (getTotalNumberOfAchievementsUnlocked() <= 9) return;
        bool levelUp = Core.GameConstants.matchesNeedToUpgradeLevel == 1;
        Core.GameConstants.matchesNeedToUpgradeLevel--;
        if (!levelUp) return;
        Core.GameConstants.matchesNeedToUpgradeLevel = 5;
        SavePlayerLevel(getPlayerLevel() + 1);
    }

    /// <summary>Lets the match controller read the unlocked count and raise the level on its wins.</summary>
    public static void PlugIntoMatch()
    {
        Match.MatchLinks.AchievementsUnlocked = getTotalNumberOfAchievementsUnlocked;
        Match.MatchLinks.RaisePlayerLevel = RaiseLevel;
    }

    private static void RaiseLevel() => SavePlayerLevel(getPlayerLevel() + 1);
}
