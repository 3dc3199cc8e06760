/*
 * Checks what the game's accessors return from a freshly reset state, and how stored preferences
 * change those answers. The table-driven test reads defaults through delegates, while the others
 * write through GameConstants or Prefs and read back through the opposite side. StateFixture gives
 * each test an empty data folder and reset statics, so a value left by one test cannot pass for a
 * default in another.
 */
using Soccer.Engine;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.State;

public class PreferenceDefaultsTests : StateFixture
{
    /// <summary>
    /// Each row carries a delegate rather than a value, so the read happens inside the test, after
    /// the fixture has reset the statics. Some rows must call a loader first, because the result
    /// lands in a static field instead of being returned.
    /// </summary>
    public static TheoryData<string, Func<object>, object> FreshInstall => new()
    {
        { "coins", () => GameConstants.getCoins(), 50 },
        { "kit", () => GameConstants.getUniform(), 1 },
        { "opponent kit", () => GameConstants.getUniformOpponent(), 1 },
        { "ball", () => GameConstants.selectedBall(), 0 },
        { "match length", () => ControllerScript.getGamePlayTimeFactor(), 3 },
        { "sound", () => ControllerScript.isSoundOn(), true },
        { "world cup unlock", () => GameConstants.isWC_Unlocked(), 0 },
        { "power kicks follow the static", () => GameConstants.getPowerKickRemaining(), 5 },
        { "club", () => GameConstants.getClubName(), "ZQT" },
        { "language", () => GameConstants.GetLanguage(), "" },
        { "snow reads on although its key defaults to 0", () => ControllerScript.isSnowOn(), true },
        { "sudden death match", () => { GameConstants.LoadSuddenDeathTournament(); return GameConstants.suddenDeathMatchNumber; }, 1 },
        { "sudden death winner", () => Prefs.GetInt("isSuddenMatchWinner", 1), 1 },
        { "performance before any load", () => { GameConstants.getPerformance(); return GameConstants.PLAYER_PERFORMANCE_VALUE; }, 0.5f },
        { "team", () => { GameConstants.loadMySelectedTeam(); return ControllerScript.team1Name; }, "Brazil" },
        { "first match", () => ControllerScript.isPlayingFirstTime(), false },
        { "matches played stays 0", () => ControllerScript.totalNumberOfMatchesPlayed(), 0 },
    };

    [Theory]
    [MemberData(nameof(FreshInstall))]
    public void A_fresh_install_reads_the_defaults(string what, Func<object> read, object expected)
    {
        // Equals on boxed values compares the type as well as the number: an expected 0.5 would
        // fail against a float, so the table says 0.5f.
        Assert.True(Equals(expected, read()), $"{what}: expected {expected}, read {read()}");
    }

    /// <summary>
    /// The static serves as the default only while nothing is stored: 9 is read back as 9, but once
    /// 2 is stored, changing the static to 5 has no effect.
    /// </summary>
    [Fact]
    public void Power_kick_default_tracks_the_current_static()
    {
        GameConstants.powerKick = 9;
        Assert.Equal(9, GameConstants.getPowerKickRemaining());
        GameConstants.setPowerKickRemaining(2);
        GameConstants.powerKick = 5;
        Assert.Equal(2, GameConstants.getPowerKickRemaining());
    }

    [Fact]
    public void Accessors_store_what_their_table_says()
    {
        Prefs.SetInt("WorldCupUnlock", 2);
        Assert.Equal(2, GameConstants.isWC_Unlocked());
        GameConstants.leaguaeUnlock(1);
        Assert.Equal(1, Prefs.GetInt("WorldCupUnlock", 0));

        // A fraction goes in and a percentage comes out: 0.456 reads back as 45.6.
        GameConstants.setPassingPercentage(0.456f);
        Assert.Equal(45.6f, GameConstants.getPassingPercentage(), 3);

        // This load also writes: Performance would read as the 0f fallback if the call left the
        // key unset.
        GameConstants.loadAllPlayerGymValues();
        Assert.Equal(30f, GameConstants.PLAYER_SPEED_VALUE);
        Assert.Equal(30f, GameConstants.PLAYER_DEFENCE_VALUE);
        Assert.Equal(0.3f, Prefs.GetFloat("Performance", 0f), 4);

        GameConstants.SetLanguage("Klingon");
        Assert.Equal("Klingon", GameConstants.GetLanguage());
    }

    [Fact]
    public void Rewarded_video_counter_unlocks_at_its_total_and_stays_unlocked()
    {
        // The total for this type is ten: nine calls return false, the tenth and eleventh true.
        // Writing 3 directly then returns false again, so the answer follows the stored count.
        var type = GameConstants.REWARDED_PURCHASING_TYPE.REMOVE_ADS;
        for (int i = 1; i <= 9; i++) Assert.False(GameConstants.SetRWWatchedAndGetUnlockedStatus(type));
        Assert.True(GameConstants.SetRWWatchedAndGetUnlockedStatus(type));
        Assert.True(GameConstants.SetRWWatchedAndGetUnlockedStatus(type));
        Assert.False(GameConstants.SetRWWatchedWatched(type, 3));
        Assert.Equal(3, GameConstants.GetPurchaingRWVideosWatched(type));

        // A value outside the handled types yields false and a count of -1 instead of throwing.
        var unknown = (GameConstants.REWARDED_PURCHASING_TYPE)7;
        Assert.False(GameConstants.SetRWWatchedAndGetUnlockedStatus(unknown));
        Assert.Equal(-1, GameConstants.GetPurchaingRWVideosWatched(unknown));
    }

    [Fact]
    public void Saving_accessors_reach_the_disk_at_once_and_the_others_wait_for_the_next_save()
    {
        GameConstants.setUniform(4);        // leaves it to the next save
        Assert.DoesNotContain("\"Kit\"", StoredPrefs());
        GameConstants.updateCoins(120);     // saves, taking the kit along
        Assert.Contains("\"COINS_KEY\"", StoredPrefs());
        Assert.Contains("\"Kit\"", StoredPrefs());
    }

    /// <summary>
    /// Reads the raw file, bypassing values held in memory. The existence check lets the assertion
    /// before the first save run even when no file has been written.
    /// </summary>
    private string StoredPrefs() => File.Exists(PathOf("prefs.json")) ? File.ReadAllText(PathOf("prefs.json")) : "";
}
