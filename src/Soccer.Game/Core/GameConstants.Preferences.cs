namespace Soccer.Game.Core;

// Named accessors of the preference store. A setter that saves at once does so because what it
// records was earned or paid for; the others reach the disk with the next save.
public static partial class GameConstants
{
    // The game never stores fewer than 0 coins; a stored negative total is damage, floored at 0 once.
    public static int getCoins()
    {
        int coins = Prefs.GetInt("COINS_KEY", 50);
        if (coins >= 0) return coins;
        Log.Warn($"Stored coins {coins} are below zero; the total is set to 0");
        Prefs.SetInt("COINS_KEY", 0);
        return 0;
    }
    public static void updateCoins(int coins) => SetIntAndSave("COINS_KEY", coins);

    /// <summary>Adds coins that reach the disk with the caller's own save, in the same write as what earned them.</summary>
    internal static void addCoinsWithNextSave(int coins) => Prefs.SetInt("COINS_KEY", getCoins() + coins);

    /// <summary>
    /// The lifetime counters only add to what is stored, so calling one twice for the same match
    /// counts it twice.
    /// </summary>
    public static void recordAMatchPlay() => AddAndSave("MatchesPlayed", 1);
    public static void recordAMatchWon() => AddAndSave("MatchesWon", 1);
    public static void setPaneltyPlay() => AddAndSave("PaneltyPlayed", 1);
    /// <summary>
    /// n is the amount to add, not the new total: 12 stored goals and n = 3 give 15.
    /// </summary>
    public static void recordTotalGoals(int n) => AddAndSave("Goals", n);
    public static void recordTotalPasses(int n) => AddAndSave("Passes", n);

    public static int totalNumberOfMatchesPlayed() => Prefs.GetInt("MatchesPlayed", 0);
    public static int totalNumberOfMatchesWon() => Prefs.GetInt("MatchesWon", 0);
    public static int totalNumberOfGoals() => Prefs.GetInt("Goals", 0);
    public static int totalNumberOfPasses() => Prefs.GetInt("Passes", 0);
    public static int GettotalNumberOfPaneltyPlayed() => Prefs.GetInt("PaneltyPlayed", 0);

    /// <summary>
    /// Stores n as it comes, without comparing it to the stored number, so a smaller n moves the
    /// progress back.
    /// </summary>
    public static void setUnlockChallanges(int n) => SetIntAndSave("UnlockChallange", n);
    public static int getUnlockChallange() => Prefs.GetInt("UnlockChallange", 0);

    /// <summary>
    /// The challenge totals are overwritten and not flushed, so the caller does the adding and a
    /// later save puts them on disk.
    /// </summary>
    public static void setTotalWinsChallenges(int n) => Prefs.SetInt("WinChallenges", n);
    public static int getTotalWinsChallenges() => Prefs.GetInt("WinChallenges", 0);
    public static void setTotalPlayedChallenges(int n) => Prefs.SetInt("PlayedChallenges", n);
    public static int getTotalPlayedChallenges() => Prefs.GetInt("PlayedChallenges", 0);

    public static void setPossession(float value) => SetFloatAndSave("Possession", value);
    public static float getPossession() => Prefs.GetFloat("Possession", 0f);
    public static void setPassing(float value) => SetFloatAndSave("Passing", value);
    public static float getPassing() => Prefs.GetFloat("Passing", 0f);
    public static void setAttackSlider(float value) => SetFloatAndSave("AttackSlider", value);
    public static float getAttackSlider() => Prefs.GetFloat("AttackSlider", 0f);

    // The match hands over fractions; the statistics screen shows percentages.
    public static void setPossessionPercentage(float fraction) => SetFloatAndSave("Possession_Percentage", fraction * 100f);
    /// <summary>
    /// Already a percentage: a fraction of 0.55 handed to the setter reads back as 55. Passing this
    /// result to the setter again would multiply it by 100 twice.
    /// </summary>
    public static float getPossessionPercentage() => Prefs.GetFloat("Possession_Percentage", 0f);
    public static void setPassingPercentage(float fraction) => SetFloatAndSave("Passing_Percentage", fraction * 100f);
    public static float getPassingPercentage() => Prefs.GetFloat("Passing_Percentage", 0f);
    public static void setAttackingPercentage(float fraction) => SetFloatAndSave("Attack_Percentage", fraction * 100f);
    public static float getAttackPercentage() => Prefs.GetFloat("Attack_Percentage", 0f);

    /// <summary>
    /// Returns nothing: it refreshes the static field from the store, and GymValue may correct the
    /// stored number on the way.
    /// </summary>
    public static void getSpeed() => PLAYER_SPEED_VALUE = GymValue("Speed");
    public static void getDefence() => PLAYER_DEFENCE_VALUE = GymValue("Defence");
    public static void getAttack() => PLAYER_ATTACK_VALUE = GymValue("Attack");
    public static void getKick() => PLAYER_KICK_VALUE = GymValue("Kick");

    /// <summary>
    /// GymStart is both the value of an attribute never stored and the replacement for one that is
    /// not a finite number; GymMax is the upper limit for the rest.
    /// </summary>
    public const float GymStart = 30f, GymMax = 90f;

    // The attributes set footballer speeds and gym prices, so a stored value the gym could never
    // have made (not a number, below 0, above the top step) is logged and brought into range.
    private static float GymValue(string key)
    {
        float v = Prefs.GetFloat(key, GymStart);
        if (float.IsFinite(v) && v is >= 0f and <= GymMax) return v;
        // A stored 120 becomes 90 and -5 becomes 0. NaN must be caught before the clamp, because
        // Math.Clamp hands NaN back unchanged; it and the infinities become 30.
        float fixedValue = float.IsFinite(v) ? Math.Clamp(v, 0f, GymMax) : GymStart;
        Log.Warn($"Stored {key} {v} is out of the gym's range; {fixedValue} is used");
        // Written back so the next read passes the check without another warning; it is not
        // flushed here.
        Prefs.SetFloat(key, fixedValue);
        return fixedValue;
    }
    /// <summary>
    /// Reads the last stored mean as it is, without the range check of the gym attributes;
    /// loadAllPlayerGymValues computes it afresh instead.
    /// </summary>
    public static void getPerformance() => PLAYER_PERFORMANCE_VALUE = Prefs.GetFloat("Performance", 0.5f);

    /// <summary>
    /// The setters store the field unchecked and unflushed; an out-of-range number is corrected
    /// only when GymValue next reads it.
    /// </summary>
    public static void setSpeed() => Prefs.SetFloat("Speed", PLAYER_SPEED_VALUE);
    public static void setAttack() => Prefs.SetFloat("Attack", PLAYER_ATTACK_VALUE);
    public static void setKick() => Prefs.SetFloat("Kick", PLAYER_KICK_VALUE);
    public static void setDefence() => Prefs.SetFloat("Defence", PLAYER_DEFENCE_VALUE);
    public static void setPerformance() => Prefs.SetFloat("Performance", PLAYER_PERFORMANCE_VALUE);

    /// <summary>Loads the gym attributes; performance is the mean of speed, attack and kick as a fraction.</summary>
    public static void loadAllPlayerGymValues()
    {
        // The attributes must be loaded before the mean below, which is taken from the static
        // fields and not from the store.
        getSpeed();
        getDefence();
        getAttack();
        getKick();
        // Speed 60, attack 30 and kick 90 give (0.6 + 0.3 + 0.9) / 3 = 0.6. Defence has no part in
        // it, and with attributes capped at 90 the result stays within 0 to 0.9.
        PLAYER_PERFORMANCE_VALUE = (PLAYER_SPEED_VALUE / 100f + PLAYER_ATTACK_VALUE / 100f + PLAYER_KICK_VALUE / 100f) / 3f;
        setPerformance();
    }

    /// <summary>
    /// The key goes into the store unchanged, so an item's key must not match one of the names used
    /// in this class.
    /// </summary>
    public static void unlockItem(string key) => SetIntAndSave(key, 1);
    public static bool isItemUnlocked(string key) => Prefs.GetInt(key, 0) == 1;

    // The league shares the world cup's fee key; paying for one opens the other.
    public static void wcUnlock(int n) => Prefs.SetInt("WorldCupUnlock", n);
    /// <summary>
    /// ClearCup writes 0 to this same key, so quitting a world cup also withdraws the league's
    /// entry.
    /// </summary>
    public static void leaguaeUnlock(int n) => Prefs.SetInt("WorldCupUnlock", n);
    public static int isWC_Unlocked() => Prefs.GetInt("WorldCupUnlock", 0);

    /// <summary>
    /// Only the store changes here; ControllerScript.team1Name keeps its old name until
    /// loadMySelectedTeam runs.
    /// </summary>
    public static void saveMySelectedTeam(string name) => Prefs.SetString("mySelectedTeam", name);
    public static void loadMySelectedTeam() => ControllerScript.team1Name = Prefs.GetString("mySelectedTeam", "Brazil");

    public static int getUniform() => Prefs.GetInt("Kit", 1);
    public static void setUniform(int kit) => Prefs.SetInt("Kit", kit);
    public static int getUniformOpponent() => Prefs.GetInt("KitOppo", 1);
    public static void setUniformOpponent(int kit) => Prefs.SetInt("KitOppo", kit);
    public static int selectedBall() => Prefs.GetInt("selectedBall", 0);
    public static void updateSelectedBall(int ball) => Prefs.SetInt("selectedBall", ball);

    /// <summary>
    /// Until a count is stored, the answer follows the static powerKick field, 5 on a fresh run.
    /// </summary>
    public static int getPowerKickRemaining() => Prefs.GetInt("PowerKickRemaining", powerKick);
    public static void setPowerKickRemaining(int n) => SetIntAndSave("PowerKickRemaining", n);

    public static string getClubName() => Prefs.GetString("clubName", "ZQT");

    public static string GetLanguage() => Prefs.GetString("lang", "");

    public static void SetLanguage(string name)
    {
        // The outcome of the switch is not reported back, so the name is stored even when it has
        // no texts; applyStoredLanguage copes with such a name at the next start.
        languageChosen(name);
        Prefs.SetString("lang", name);
        Prefs.Save();
    }

    /// <summary>The localiser switches to the language here when it knows it; implemented beside it.</summary>
    static partial void languageChosen(string name);

    /// <summary>
    /// A number under its own key, independent of the language name under "lang"; setting one
    /// leaves the other alone.
    /// </summary>
    public static void saveMyLanguage(int language) => Prefs.SetInt("MyLanguage", language);
    public static int loadMyLanguage() => Prefs.GetInt("MyLanguage", 0);

    /// <summary>Counts one watched video towards the type's reward; true once the count reaches its total.</summary>
    public static bool SetRWWatchedAndGetUnlockedStatus(REWARDED_PURCHASING_TYPE type)
    {
        // A type without a counter stores nothing and never counts as unlocked.
        if (!TryCounter(type, out var key, out var total)) return false;
        int watched = Prefs.GetInt(key, 0) + 1;
        SetIntAndSave(key, watched);
        // With a total of 5, the fourth video returns false and the fifth true. The count is not
        // reset here, so later videos return true as well until SetRWWatchedWatched sets it back.
        return watched >= total;
    }

    public static bool SetRWWatchedWatched(REWARDED_PURCHASING_TYPE type, int value)
    {
        if (TryCounter(type, out var key, out _))
            SetIntAndSave(key, value);
        return false;
    }

    /// <summary>
    /// -1 marks a type without a counter, as distinct from 0 for a type with no videos watched yet.
    /// </summary>
    public static int GetPurchaingRWVideosWatched(REWARDED_PURCHASING_TYPE type) =>
        TryCounter(type, out var key, out _) ? Prefs.GetInt(key, 0) : -1;

    /// <summary>
    /// The one place that ties a reward type to its key and total, so a new type needs a case here.
    /// On false the key is empty and must not be used.
    /// </summary>
    private static bool TryCounter(REWARDED_PURCHASING_TYPE type, out string key, out int total)
    {
        switch (type)
        {
            case REWARDED_PURCHASING_TYPE.REMOVE_ADS: key = prefs_RemoveAds; total = total_RW_RemoveAds; return true;
            case REWARDED_PURCHASING_TYPE.COINS_500: key = prefs_Coins500; total = total_RW_Coins500; return true;
            case REWARDED_PURCHASING_TYPE.UnlockKits: key = prefs_UnlockKits; total = total_RW_UnlockKits; return true;
            default: key = ""; total = 0; return false;
        }
    }

    // Declared for features that never shipped; kept so their keys stay reserved.
    public static void SetQualifiesForKnockout(int value) => Prefs.SetInt("QualifyKO", value);
    public static bool playFreekick() => Prefs.GetInt("playFreekick", 0) == 1;
    public static void setResumeFreekick(int value) => SetIntAndSave("playFreekick", value);
    /// <summary>
    /// ClearSuddenDeath sets this key back to 0 when a sudden death run is reset.
    /// </summary>
    public static void koUnlock(int value) => Prefs.SetInt("KO_Unlock", value);
    public static int isKO_Unlocked() => Prefs.GetInt("KO_Unlock", 0);

    public static void unlockPlayers()
    {
        // Covers the fifteen keys Players0 to Players14 with the same 1 that unlockItem writes, so
        // isItemUnlocked("Players3") is true afterwards.
        for (int i = 0; i <= 14; i++)
            SetIntAndSave("Players" + i, 1);
    }

    public static void setPass() { }
    public static void getPass() { }

    private static void SetIntAndSave(string key, int value)
    {
        // The value has to be set before the save, or the flush would miss it.
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    private static void SetFloatAndSave(string key, float value)
    {
        Prefs.SetFloat(key, value);
        Prefs.Save();
    }

    /// <summary>
    /// An absent counter starts from 0, so the first call stores n itself.
    /// </summary>
    private static void AddAndSave(string key, int n) => SetIntAndSave(key, Prefs.GetInt(key, 0) + n);
}
