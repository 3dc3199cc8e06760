/*
 * Tests how achievements are stored and how unlocking them or winning matches raises the player's
 * level, which starts at 1. Each test builds a HudFixture, with a stored unlock count where the
 * rule depends on it, then calls AchievementManager directly or through the MatchLinks hooks used
 * by the match code. Results are read back from the manager, the preferences and the log.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.Hud;

namespace Soccer.Game.Tests.Squad;

// The achievement store and the player level it raises.
public class AchievementTests
{
    [Fact]
    public void Unlocking_the_league_win_raises_the_level_and_count_once_and_saves_them()
    {
        using var hud = new HudFixture();
        var a = AchievementManager.AchievementNames.WINLEAGUAE;
        Assert.False(AchievementManager.IsAchievementUnlock(a));
        // The league's winning screens unlock it only while it is still locked.
        for (int win = 0; win < 2; win++)
            if (!AchievementManager.IsAchievementUnlock(a)) AchievementManager.UnlockAchievement(a);
        Assert.True(AchievementManager.IsAchievementUnlock(a));
        Assert.Equal(2, AchievementManager.getPlayerLevel());
        Assert.Equal(1, AchievementManager.getTotalNumberOfAchievementsUnlocked());
        // The flag is stored under the achievement's own name, so renaming the enum member would
        // lose what players have unlocked.
        Assert.Equal(1, Prefs.GetInt("WINLEAGUAE", 0));
        Assert.False(hud.Game.Runtime.Prefs.HasUnsavedChanges);
    }

    /// <summary>
    /// Wins count only from ten achievements up. With ten, the fifth and tenth wins each raise the
    /// level, so ten wins lead to 3 and the countdown is back at 5; four wins leave it at 1. With
    /// nine, neither level nor countdown moves.
    /// </summary>
    [Theory]
    [InlineData(9, 5, 1)]
    [InlineData(10, 4, 1)]
    [InlineData(10, 5, 2)]
    [InlineData(10, 10, 3)]
    public void With_more_than_nine_achievements_every_fifth_win_of_a_run_raises_the_level(int unlocked, int wins, int level)
    {
        using var hud = new HudFixture(prefs: new Dictionary<string, object> { [AchievementManager.UnlockedCountKey] = unlocked });
        GameConstants.matchesNeedToUpgradeLevel = 5;
        for (int i = 0; i < wins; i++) AchievementManager.CountAWin();
        Assert.Equal(level, AchievementManager.getPlayerLevel());
        Assert.Equal(unlocked > 9 ? 5 - wins % 5 : 5, GameConstants.matchesNeedToUpgradeLevel);
    }

    /// <summary>
    /// Match code reaches the store only through these delegates, so the test calls them as a match
    /// would and looks for the effect in the manager.
    /// </summary>
    [Fact]
    public void The_match_controller_reads_the_store_for_its_level_rule()
    {
        using var hud = new HudFixture(prefs: new Dictionary<string, object> { [AchievementManager.UnlockedCountKey] = 10 });
        Assert.Equal(10, MatchLinks.AchievementsUnlocked());
        MatchLinks.RaisePlayerLevel!();
        Assert.Equal(2, AchievementManager.getPlayerLevel());
    }

    [Fact]
    public void A_value_outside_the_table_is_logged_and_changes_nothing()
    {
        using var hud = new HudFixture();
        // C# allows a cast from any number to an enum, so a value with no entry in the table can
        // reach the manager. Both calls must cope with it without throwing.
        var bad = (AchievementManager.AchievementNames)42;
        AchievementManager.UnlockAchievement(bad);
        Assert.False(AchievementManager.IsAchievementUnlock(bad));
        Assert.Equal(1, AchievementManager.getPlayerLevel());
        Assert.Contains(hud.Game.Runtime.Logger.Recent, l => l.Contains("No achievement numbered 42"));
    }
}
