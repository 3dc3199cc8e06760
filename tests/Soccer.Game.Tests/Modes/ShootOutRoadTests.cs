/*
 * Follows the ways into the shoot-out and out of it: from a drawn match, through pause and
 * restart, and over the end and collect panels. Most tests open the scene with ShootOutFixture,
 * play a table of kicks where a result is needed, and then call the panels' button handlers
 * directly. Scores, coins and the time scale live in statics that outlast a scene, so the tests
 * check them after leaving or restarting. The waits between steps give panels and scene loads time
 * to appear.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Modes;
using Soccer.Game.Squad;
using Soccer.Game.Tests.Hud;
using Soccer.Game.Tests.Squad;
using GameMode = Soccer.Game.Core.GameModeManager.GameMode;

namespace Soccer.Game.Tests.Modes;

// How the game reaches the shoot-out and leaves it.
public class ShootOutRoadTests
{
    [Theory]
    [InlineData(GameMode.QUICK_MATCH)]
    [InlineData(GameMode.WORLDCUP)]
    public void A_drawn_match_continues_from_its_summary_into_the_shoot_out(GameMode mode)
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = mode);
        // The draw is written straight into the statics, so no match has to be played to a level
        // score.
        GameStatsScript.ownTeamGoals = GameStatsScript.otherTeamGoals = 1;
        GameConstants.winner = GameConstants.Winner.DRAW;
        FullTimeRoundUp.Continue(hud);
        hud.Game.Frames(4);
        Assert.Equal(ControllerScript.PenaltySceneName, hud.Game.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(paneltyShootListener.share);
        Assert.Null(GameObject.FindObjectOfType<MatchEndMenuScript>());
    }

    [Fact]
    public void The_pause_panel_hides_the_shoot_out_hud_and_its_resume_brings_it_back()
    {
        using var s = new ShootOutFixture();
        s.Listener.pauseButtonClicked();
        s.Game.Frames(2);
        var pause = GameObject.FindObjectOfType<PauseMenuListener>();
        Assert.NotNull(pause);
        Assert.False(s.Listener.HideCanvas!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        pause!.ResumeButtonClicked();
        // Resuming may take a moment, so the HUD and the clock are checked after 1.5 seconds.
        s.Game.Advance(1.5f);
        Assert.True(s.Listener.HideCanvas.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Restarting_a_penalty_game_from_the_pause_panel_starts_a_fresh_shoot_out()
    {
        using var s = new ShootOutFixture();
        // Scoring first gives the restart a goal to clear; otherwise the zero below would prove
        // nothing.
        s.UserKick(goal: true);
        s.Listener.pauseButtonClicked();
        s.Game.Frames(2);
        GameObject.FindObjectOfType<PauseMenuListener>()!.RestartButtonClicked();
        s.Game.Frames(4);
        Assert.Equal(ControllerScript.PenaltySceneName, s.Game.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(0, PaneltyPlayerScript.ownGoal);
        // Pausing stopped the clock, and a time scale left at zero would freeze the new shoot-out.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Leaving_the_match_end_panel_clears_the_shoot_outs_counters()
    {
        using var s = new ShootOutFixture();
        // Five user misses against one computer goal give the 0 - 1 expected on the panel.
        s.Play("MMMMM", "GMMMM");
        s.Game.Advance(2.1f);
        var end = GameObject.FindObjectOfType<MatchEndMenuScript>();
        Assert.NotNull(end);
        Assert.Equal("0 - 1", end!.goalLabel!.Value);
        end.ResumeButtonClicked();
        Assert.Equal((0, 0, 0, 0), (PaneltyPlayerScript.ownGoal, PaneltyPlayerScript.OpponentGoal, PaneltyPlayerScript.iSave, PaneltyPlayerScript.opponentSave));
    }

    [Fact]
    public void A_won_penalty_game_pays_through_the_collect_screen_and_ends_on_the_match_end_panel()
    {
        using var s = new ShootOutFixture();
        // Read before the kicks, so that the payout is measured as a difference whatever the
        // starting balance.
        int coins = GameConstants.getCoins();
        // The user leads 3 - 0 with two rounds left, which can't be caught, yet Play still waits
        // for all ten kicks.
        s.Play("GGGMM", "MMMMM");
        s.Game.Advance(2.1f);
        var collect = GameObject.FindObjectOfType<CollectCoinsLstener>()!;
        collect.CollectButtonClicked();
        s.Game.Advance(0.6f);
        Assert.Equal(coins + GameConstants.CoinsEarnQuickMatchWin, GameConstants.getCoins());
        Assert.NotNull(GameObject.FindObjectOfType<MatchEndMenuScript>());
    }

    [Fact]
    public void The_opponent_of_a_penalty_game_never_wears_the_players_kit()
    {
        using var s = new ShootOutFixture(prefs: new Dictionary<string, object> { ["Kit"] = 4 });
        // Many draws make a rare clash show: a one in ten chance of kit 4 would survive 200 draws
        // less than once in a billion runs.
        for (int i = 0; i < 200; i++) Assert.NotEqual(4, paneltyShootListener.DrawOpponentKit());
        // The kit already chosen for this scene must obey the same rule as the fresh draws.
        Assert.NotEqual(4, s.Listener.opponentKit);
    }
}
