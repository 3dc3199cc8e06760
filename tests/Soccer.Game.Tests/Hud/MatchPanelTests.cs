/*
 * Drives the round-up panel and the match end panel through `MatchPanels.Open`, on a fresh
 * `HudFixture` in nearly every test. Score, winner, mode and time live in static fields, which the
 * fixture resets both when built and when disposed. A test therefore writes them after building
 * the fixture or inside its `setUp` callback; anything written earlier would be wiped. It then
 * opens a panel, presses buttons or advances frames, and reads labels, bars, stored values or the
 * active scene.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;

namespace Soccer.Game.Tests.Hud;

/// <summary>
/// xUnit by default runs the tests of one class one after another, and the shared static match
/// state relies on that.
/// </summary>
public class MatchPanelTests
{
    /// <summary>
    /// Needs a live fixture, whose constructor sets `gameTime` to 0. The minute is written before
    /// the panel opens, and one frame then runs so that the panel's first update is done before a
    /// test reads its labels.
    /// </summary>
    private static RoundUpMenuListener OpenRoundUp(HudFixture hud, int minute)
    {
        CoreGame.gameTime = minute;
        var root = MatchPanels.Open(MatchPanels.summaryMenu);
        hud.Game.Frames(1);
        return root.GetComponent<RoundUpMenuListener>()!;
    }

    /// <summary>
    /// Gives null when no match end panel exists, so tests use it to prove absence as well as to
    /// fetch the panel.
    /// </summary>
    private static MatchEndMenuScript? OpenMatchEnd() => GameObject.FindObjectOfType<MatchEndMenuScript>();

    /// <summary>
    /// 69 and 70 sit on either side of the switch: 69 still reads as half time, 70 is already the
    /// summary.
    /// </summary>
    [Theory]
    [InlineData(45, RoundUpMenuListener.HalfTimeHeading)]
    [InlineData(69, RoundUpMenuListener.HalfTimeHeading)]
    [InlineData(70, RoundUpMenuListener.SummaryHeading)]
    [InlineData(90, RoundUpMenuListener.SummaryHeading)]
    public void The_round_up_is_half_time_before_minute_70(int minute, string heading)
    {
        using var hud = new HudFixture();
        var menu = OpenRoundUp(hud, minute);
        Assert.Equal(heading, menu.currentRoundLabel!.Value);
        // The fixture leaves the controller in PLAYING with the HUD root in place, so the break
        // state and the hidden HUD both come from opening the round-up.
        Assert.Equal(CoreGame.InGameState.BREAK_TIME, hud.Core.state);
        Assert.False(hud.HudRoot.ActiveSelf);
    }

    [Fact]
    public void Headings_show_in_the_player_language()
    {
        using var hud = new HudFixture();
        GameConstants.SetLanguage("German");
        var menu = OpenRoundUp(hud, 45);
        Assert.Equal("HALBZEIT", menu.currentRoundLabel!.Value);
        // The panel is already open here, so one frame must be enough for the label to follow the
        // new language without reopening.
        GameConstants.SetLanguage("English");
        hud.Game.Frames(1);
        Assert.Equal(RoundUpMenuListener.HalfTimeHeading, menu.currentRoundLabel.Value);
    }

    [Fact]
    public void A_challenge_that_ended_early_shows_the_summary_and_resumes_time()
    {
        using var hud = new HudFixture();
        // Minute 30 alone would give the half-time heading; `gameOver` has to win over the minute
        // rule. Time is stopped first so that the later value of 1 can only come from the panel.
        hud.Core.gameOver = true;
        Time.TimeScale = 0f;
        var menu = OpenRoundUp(hud, 30);
        Assert.Equal(RoundUpMenuListener.SummaryHeading, menu.currentRoundLabel!.Value);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(menu.ShowsHalfTime);
    }

    [Fact]
    public void The_round_up_shows_both_sides_statistics_and_scales_in_while_paused()
    {
        using var hud = new HudFixture();
        // Three different numbers, so a label wired to the wrong counter shows up.
        GameStatsScript.ownTeamPasses = 12;
        GameStatsScript.otherTeamAttacks = 3;
        GameStatsScript.ownTeamGoals = 2;
        var menu = OpenRoundUp(hud, 90);
        // Stopped only after the panel is open, because opening may set the time scale itself. The
        // button must still reach full size within one second, so its growth cannot depend on
        // scaled time.
        Time.TimeScale = 0f;
        Assert.Equal("12", menu.totalPass!.Value);
        Assert.Equal("3", menu.oTotalAttacks!.Value);
        Assert.Equal("2", menu.totalGoals!.Value);
        // The names come from the fixture, which plays Brazil as team 1 against Japan as team 2;
        // the label holds the short form and the flag is checked by sprite name.
        Assert.Equal("BRA", menu.ownTeamLabel!.Value);
        Assert.Equal("Japan", menu.team2Flag!.Sprite!.Name);
        hud.Game.Advance(1f);
        Assert.Equal(1f, menu.conti!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Continuing_at_half_time_hands_the_match_back_with_the_hud()
    {
        using var hud = new HudFixture();
        var menu = OpenRoundUp(hud, 45);
        menu.continueButtonClicked();
        // The second press lands before any frame has run, and the outcome must still be that of a
        // single press.
        menu.continueButtonClicked();
        hud.Game.Frames(1);
        Assert.True(hud.Core.isHalfTime);
        Assert.True(hud.HudRoot.ActiveSelf);
        // The variable still holds a reference, so this relies on the engine's own `==`, which
        // treats a destroyed object as null; `Assert.Null` would check the bare reference and
        // fail.
        Assert.True(menu == null, "the panel is gone");
        Assert.Null(OpenMatchEnd());
    }

    [Theory]
    [InlineData(GameModeManager.GameMode.QUICK_MATCH, 2, 1, "WINNER")]
    [InlineData(GameModeManager.GameMode.QUICK_MATCH, 0, 3, "LOSS")]
    [InlineData(GameModeManager.GameMode.NONE, 0, 0, "DRAW")]
    public void Full_time_continue_ends_on_the_match_end_panel(GameModeManager.GameMode mode, int own, int other, string headline)
    {
        // The mode is set in the callback so that it is in place after the reset but before the
        // controller and HUD are created.
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = mode);
        // Total and temporary counters get the same score, so the expected text holds whichever
        // pair a panel reads.
        GameStatsScript.ownTeamGoals = GameStatsScript.ownTempTeamGoals = own;
        GameStatsScript.otherTeamGoals = GameStatsScript.otherTempTeamGoals = other;
        // The winner is not worked out from the goals by the fixture, so the test keeps them in
        // step: 2-1 gives PLAYER, 0-3 gives AI, 0-0 gives DRAW.
        GameConstants.winner = own > other ? GameConstants.Winner.PLAYER : own < other ? GameConstants.Winner.AI : GameConstants.Winner.DRAW;
        var menu = OpenRoundUp(hud, 90);
        menu.continueButtonClicked();
        hud.Game.Frames(1);
        Assert.True(menu == null);
        // A win is paid on the collect screen first; collecting leads on to the match end.
        var collect = GameObject.FindObjectOfType<CollectCoinsLstener>();
        Assert.Equal(own > other, collect != null);
        if (collect != null)
        {
            // The match end must wait until the coins are collected; the 0.6 seconds below give
            // the collect screen time to close and hand over.
            Assert.Null(OpenMatchEnd());
            collect.CollectButtonClicked();
            hud.Game.Advance(0.6f);
            Assert.True(collect == null, "the collect screen moved on");
        }
        var end = OpenMatchEnd();
        Assert.NotNull(end);
        Assert.Equal(headline, end!.winBonusLabel!.Value);
        Assert.Equal($"{own} - {other}", end.goalLabel!.Value);
    }

    [Theory]
    [InlineData(GameConstants.Winner.PLAYER, "20", "2x", false, true)]
    [InlineData(GameConstants.Winner.AI, "0", " 0 ", false, false)]
    [InlineData(GameConstants.Winner.DRAW, "0", " 40 ", false, true)]
    public void The_coin_result_follows_the_winner(GameConstants.Winner winner, string coins, string caption, bool earnShown, bool _)
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH);
        GameConstants.winner = winner;
        // Read before the panel opens, so a payment made by opening it would be caught as well as
        // one made by `CollectCoins`.
        int before = GameConstants.getCoins();
        var end = MatchPanels.Open(MatchPanels.matchendQuick).GetComponent<MatchEndMenuScript>()!;
        Assert.Equal(coins, end.coinLabel!.Value);
        Assert.Equal(caption, end.coins2xText!.Value);
        Assert.Equal(earnShown, end.EarnCoins!.ActiveSelf);
        Assert.Equal(winner == GameConstants.Winner.PLAYER ? 1 : 0, GameConstants.totalNumberOfMatchesWon());
        // The win was paid on the collect screen before this panel; the panel itself never pays.
        end.CollectCoins();
        Assert.Equal(before, GameConstants.getCoins());
    }

    /// <summary>
    /// The target moves in steps, not in proportion: 3 and 5 both give 0.6, 6 jumps to 0.9, and a
    /// draw or any tested deficit stays at 0.3. The comparison is exact, with no rounding
    /// allowance.
    /// </summary>
    [Theory]
    [InlineData(10, 1.0f)]
    [InlineData(6, 0.9f)]
    [InlineData(5, 0.6f)]
    [InlineData(3, 0.6f)]
    [InlineData(1, 0.55f)]
    [InlineData(0, 0.3f)]
    [InlineData(-4, 0.3f)]
    public void Possession_is_read_from_the_goal_difference(int difference, float target) =>
        Assert.Equal(target, MatchEndMenuScript.PossessionTarget(difference));

    [Fact]
    public void The_bars_fill_to_their_targets_even_while_paused()
    {
        using var hud = new HudFixture();
        GameStatsScript.ownTempTeamGoals = 3;
        GameStatsScript.otherTempTeamGoals = 1;
        // The expected pass target for 9 against 10 is 0.45, not the plain share 9/19 (about
        // 0.474). Attack is the share of goals: 3 / (3 + 1) = 0.75.
        GameStatsScript.ownTeamPasses = 9;
        GameStatsScript.otherTeamPasses = 10;
        GameConstants.winner = GameConstants.Winner.DRAW;
        var end = MatchPanels.Open(MatchPanels.matchendQuick).GetComponent<MatchEndMenuScript>()!;
        Time.TimeScale = 0f;
        hud.Game.Frames(120);
        // The bars are checked only for having reached their targets, since an animated value may
        // end slightly beyond; the exact figures are checked on the target fields below.
        Assert.True(end.poss!.value >= 0.55f);
        Assert.True(end.pass!.value >= 0.45f);
        Assert.True(end.attack!.value >= 0.75f);
        Assert.Equal(0.45f, end.passValue, 4);
        Assert.Equal(0.75f, end.attackValue, 4);
    }

    /// <summary>
    /// With no goals on either side a plain share would be 0 / 0, which is NaN for floats, so the
    /// bar and the stored value must both come out as a real zero. Possession for a difference of 0
    /// is 0.3.
    /// </summary>
    [Fact]
    public void A_match_without_goals_keeps_the_attack_bar_empty_and_stores_zero()
    {
        using var hud = new HudFixture();
        GameConstants.winner = GameConstants.Winner.DRAW;
        var end = MatchPanels.Open(MatchPanels.matchendQuick).GetComponent<MatchEndMenuScript>()!;
        hud.Game.Frames(120);
        Assert.Equal(0f, end.attack!.value);
        end.EndMatchButtonClicked();
        Assert.Equal(0f, GameConstants.getAttackSlider());
        Assert.Equal(0.3f, GameConstants.getPossession(), 4);
    }

    [Theory]
    [InlineData(true, 0.55f)]
    [InlineData(false, 0.55f)]
    public void Home_and_quit_both_store_the_bars_targets_however_soon_pressed(bool home, float possession)
    {
        using var hud = new HudFixture();
        GameStatsScript.ownTempTeamGoals = 1;
        GameConstants.winner = GameConstants.Winner.AI;
        var end = MatchPanels.Open(MatchPanels.matchendQuick).GetComponent<MatchEndMenuScript>()!;
        // No frame has run since the panel opened, so the bars have had no time to fill. Storing
        // the bar's current value would fail here; the target for 1-0, which is 0.55, must be
        // stored, and 55 as the percentage.
        if (home) end.ResumeButtonClicked(); else end.EndMatchButtonClicked();
        Assert.Equal(possession, GameConstants.getPossession(), 4);
        Assert.Equal(possession * 100f, GameConstants.getPossessionPercentage(), 3);
    }

    [Fact]
    public void Goals_and_passes_are_added_to_the_career_once_per_panel()
    {
        using var hud = new HudFixture();
        GameStatsScript.ownTempTeamGoals = 2;
        GameStatsScript.ownTeamPasses = 14;
        GameConstants.winner = GameConstants.Winner.PLAYER;
        MatchPanels.Open(MatchPanels.matchendQuick);
        Assert.Equal(2, GameConstants.totalNumberOfGoals());
        Assert.Equal(14, GameConstants.totalNumberOfPasses());
        // Opening the panel moves the goals into the career total and empties the temporary
        // counter, so the same two goals cannot be added again from it.
        Assert.Equal(0, GameStatsScript.ownTempTeamGoals);
    }

    /// <summary>
    /// The last level of a continent opens the next continent: America 16 leads to Africa, Asia 12
    /// to Europe. Europe 12 has nothing after it, hence the null key. Within a continent the next
    /// number opens, so America 3 gives America_4, and only that case is expected to count a
    /// challenge win.
    /// </summary>
    [Theory]
    [InlineData("America", 16, "Africa", "AFRICAN TEAMS UNLOCKED", 0)]
    [InlineData("Asia", 12, "Europe", "EUROPIAN TEAMS UNLOCKED", 0)]
    [InlineData("Europe", 12, null, "ALL LEVELS UNLOCKED", 0)]
    [InlineData("America", 3, "America_4", "LEVEL UNLOCKED", 1)]
    public void A_won_challenge_opens_the_next_level_or_continent(string continent, int country, string? key, string line, int wins)
    {
        using var hud = new HudFixture(setUp: () =>
        {
            GameModeManager.mode = GameModeManager.GameMode.WORLDMAP;
            GameConstants.selectedContinent = continent;
            GameConstants.selectedCountry = country;
            GameConstants.matchWin = true;
        });
        var end = MatchPanels.Open(MatchPanels.matchendQuick).GetComponent<MatchEndMenuScript>()!;
        Assert.Equal(line, end.levelUnlockedLabel!.Value);
        Assert.Equal("CHALLENGE COMPLETE", end.winBonusLabel!.Value);
        // The test never sets the winner; the panel has to derive it from `matchWin`, and it
        // clears that flag afterwards so the win is not used twice.
        Assert.Equal(GameConstants.Winner.PLAYER, GameConstants.winner);
        if (key != null) Assert.True(GameConstants.isItemUnlocked(key));
        // A newly opened continent must come with its first level, for example Africa together
        // with Africa_1.
        if (key is "Africa" or "Europe") Assert.True(GameConstants.isItemUnlocked(key + "_1"));
        Assert.Equal(wins, GameConstants.getTotalWinsChallenges());
        Assert.False(GameConstants.matchWin);
    }

    [Fact]
    public void A_lost_challenge_says_so_twice_and_shows_no_coins()
    {
        // `matchWin` is left as the reset put it, and that alone must make the challenge count as
        // lost.
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameModeManager.GameMode.WORLDMAP);
        var end = MatchPanels.Open(MatchPanels.matchendQuick).GetComponent<MatchEndMenuScript>()!;
        Assert.Equal("CHALLENGE FAILED", end.levelUnlockedLabel!.Value);
        Assert.Equal(MatchEndMenuScript.FailedColour, end.levelUnlockedLabel.Color);
        Assert.Equal("CHALLENGE FAILED", end.winBonusLabel!.Value);
        Assert.Equal("0", end.coinLabel!.Value);
        Assert.False(end.EarnCoins!.ActiveSelf);
        Assert.False(end.DoubleCoins!.ActiveSelf);
    }

    [Fact]
    public void An_unpaid_doubled_reward_does_not_stay_armed()
    {
        using var hud = new HudFixture();
        GameConstants.winner = GameConstants.Winner.PLAYER;
        var root = MatchPanels.Open(MatchPanels.matchendQuick);
        root.GetComponent<MatchEndMenuScript>()!.ShowRewardVideo();
        Assert.False(GameConstants.DoubleCoinsReward);
        // Armed by hand to stand for a reward that was granted but not collected. Destroying the
        // panel must disarm it, and the frame lets the teardown run before the check.
        GameConstants.DoubleCoinsReward = true;
        EngineObject.Destroy(root);
        hud.Game.Frames(1);
        Assert.False(GameConstants.DoubleCoinsReward);
    }

    [Theory]
    [InlineData("home")]
    [InlineData("restart")]
    [InlineData("quit")]
    public void Every_match_end_button_leads_to_a_scene(string button)
    {
        using var hud = new HudFixture();
        bool menuBuilt = false, matchBuilt = false;
        hud.Game.Runtime.Scenes.Register(MatchExit.MainMenuScene, _ => menuBuilt = true);
        hud.Game.Runtime.Scenes.Register(MatchExit.MatchScene, _ => matchBuilt = true);
        GameConstants.winner = GameConstants.Winner.AI;
        var end = MatchPanels.Open(MatchPanels.matchendQuick).GetComponent<MatchEndMenuScript>()!;
        // Stopped after opening, so the final time scale of 1 must come from the button pressed.
        Time.TimeScale = 0f;
        switch (button)
        {
            case "home": end.ResumeButtonClicked(); break;
            case "restart": end.RestartButtonClicked(); break;
            default: end.EndMatchButtonClicked(); break;
        }
        hud.Game.Frames(3);
        Assert.Equal(1f, Time.TimeScale);
        // The build order already holds the real match scene, which is the one that loads.
        matchBuilt |= hud.Game.Runtime.Scenes.ActiveScene.Name == MatchExit.MatchScene;
        // Checks both directions: restart must reach the match scene, and home and quit must not.
        Assert.Equal(button == "restart", matchBuilt);
        // The build has the real main-menu scene now; it comes before the stand-in registered here.
        Assert.Equal(button != "restart", menuBuilt || hud.Game.Runtime.Scenes.ActiveScene.Name == MatchExit.MainMenuScene);
    }
}
