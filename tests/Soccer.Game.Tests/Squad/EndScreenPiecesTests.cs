/*
 * Plays out the screens that follow a match inside a running HudFixture and checks what the player
 * sees on them and where their buttons lead. Each test fixes the game mode in the fixture's setUp,
 * opens a panel through MatchPanels or, for the tournament, through FullTimeRoundUp, and lets
 * frames or seconds pass before it reads the objects. Mode, winner and goals are static values, so
 * they are assigned before the panel that depends on them opens. Effects that unfold over time are
 * checked both before and after their delay.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Competitions;
using Soccer.Game.Content.Menus;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.Hud;
using GameMode = Soccer.Game.Core.GameModeManager.GameMode;

namespace Soccer.Game.Tests.Squad;

// The reward effects and buttons the end screens carry: the stars of a win, the way to the team
// screen after a match that was not won, the doubled-reward button's video mark, and the simple
// summary that ends a tournament match.
public class EndScreenPiecesTests
{
    [Theory]
    [InlineData("quick")]
    [InlineData("cup")]
    public void A_collect_screen_lights_its_three_stars_one_after_another(string screen)
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = screen == "cup" ? GameMode.WORLDCUP : GameMode.QUICK_MATCH);
        var root = MatchPanels.Open(screen == "cup" ? CollectScreenTemplates.WCMatchCollectCoins : CollectScreenTemplates.CollectCoins);
        hud.Game.Frames(1);
        var stars = root.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.GameObject.Name.StartsWith("Star", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, stars.Length);
        Assert.All(stars, s => Assert.False(s.GameObject.ActiveSelf));
        int lit = 0;
        // Forty steps of 0.05 s give the stars at most two seconds. The range check allows the
        // count to stay or grow by one, so two stars lit in the same step fail, and so does a star
        // that goes out again.
        for (int step = 0; step < 40 && lit < 3; step++)
        {
            hud.Game.Advance(0.05f);
            int now = stars.Count(s => s.GameObject.ActiveSelf);
            Assert.InRange(now, lit, lit + 1);
            lit = now;
        }
        Assert.Equal(3, lit);
        Assert.Equal(0, hud.Game.Runtime.HookErrors);
    }

    /// <summary>
    /// The winner is set before the panel opens, because the panel's buttons and reward depend on
    /// it; the two frames let its scripts run before a test reads them.
    /// </summary>
    private static MatchEndMenuScript OpenMatchEnd(HudFixture hud, GameConstants.Winner winner)
    {
        GameConstants.winner = winner;
        var root = MatchPanels.Open(MatchPanels.matchendQuick);
        hud.Game.Frames(2);
        return root.GetComponent<MatchEndMenuScript>()!;
    }

    [Theory]
    [InlineData(GameConstants.Winner.PLAYER, false)]
    [InlineData(GameConstants.Winner.AI, true)]
    [InlineData(GameConstants.Winner.DRAW, true)]
    public void After_a_match_that_was_not_won_the_match_end_offers_the_team_screen(GameConstants.Winner winner, bool offered)
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameMode.QUICK_MATCH);
        var end = OpenMatchEnd(hud, winner);
        var upgrade = end.GetComponentsInChildren<UpgradeButtonScript>(includeInactive: true).Single();
        Assert.Equal(offered, upgrade.GameObject.ActiveInHierarchy);
        // After a win the button is hidden and there is nothing to press, so only the lost and
        // drawn cases go on to follow it into the main menu scene.
        if (!offered) return;
        upgrade.GetComponent<Button>()!.OnClick.Invoke();
        hud.Game.Frames(4);
        Assert.Equal(MenuManager.MenuState.PLAYER_CUSTOM_MENU, MenuManager.state);
        Assert.Equal(ControllerScript.MainMenuSceneName, hud.Game.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_draws_doubled_reward_button_carries_the_video_mark_and_its_caption()
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameMode.QUICK_MATCH);
        var end = OpenMatchEnd(hud, GameConstants.Winner.DRAW);
        // The spaces around the number belong to the label's text, and the comparison is exact.
        Assert.Equal(" 40 ", end.coins2xText!.Value);
        var button = end.DoubleCoins!;
        var icon = button.GetComponentsInChildren<Image>(includeInactive: true).Single(i => i.GameObject.Name == "Icon");
        Assert.Same(MenuArt.VideoIcon, icon.Sprite);
        Assert.Contains(button.GetComponentsInChildren<Text>(includeInactive: true), t => t.GameObject.Name == "Caption" && t.Value == "WATCH VIDEO");
    }

    [Fact]
    public void A_tournament_match_ends_on_the_simple_summary_which_leads_to_the_tournaments_match_end()
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameMode.TOURNAMENT);
        GameStatsScript.ownTeamGoals = 2;
        GameStatsScript.otherTeamGoals = 1;
        GameConstants.winner = GameConstants.Winner.PLAYER;
        FullTimeRoundUp.Continue(hud);
        hud.Game.Frames(2);
        var summary = GameObject.FindObjectOfType<SummaryMenuManager>();
        Assert.NotNull(summary);
        // The summary object exists at once but keeps its content hidden; it is checked here after
        // two frames and again once 2.2 s more have passed.
        Assert.False(summary!.content!.ActiveSelf);
        hud.Game.Advance(2.2f);
        Assert.True(summary.content.ActiveSelf);
        Assert.Equal(("2", "1", RoundUpMenuListener.SummaryHeading), (summary.goals_team1!.Value, summary.goals_team2!.Value, summary.title!.Value));
        summary.continueButtonClicked();
        hud.Game.Frames(2);
        // Both match-end screens are looked for, since opening the quick match's one as well would
        // otherwise go unnoticed.
        Assert.NotNull(GameObject.FindObjectOfType<TournamentMatchEndMenuManager>());
        Assert.Null(GameObject.FindObjectOfType<MatchEndMenuScript>());
    }
}
