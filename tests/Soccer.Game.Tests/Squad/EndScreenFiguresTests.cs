/*
 * Plays or sets up finished matches, lets the match-end panel run, and compares its bars with the
 * totals kept for the career. The shoot-out test goes the whole way through collect screen, panel
 * and Resume; the others write the static match figures directly and open the panel or continue
 * from full time. The career screen is created last, so that it shows what was stored by then.
 */
using Soccer.Engine;
using Soccer.Game.Content.Menus;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.Hud;
using Soccer.Game.Tests.Modes;
using GameMode = Soccer.Game.Core.GameModeManager.GameMode;

namespace Soccer.Game.Tests.Squad;

// The figures a player reads after playing: the match-end panel's bars and what reaches the
// career screen.
public class EndScreenFiguresTests
{
    [Fact]
    public void A_won_penalty_game_shows_its_own_goals_on_the_bars_and_in_the_career()
    {
        using var s = new ShootOutFixture();
        // G is a goal and M a miss: three goals for the player's side and none for the other.
        s.Play("GGGMM", "MMMMM");
        Assert.True(s.Game.RunUntil(() => GameObject.FindObjectOfType<CollectCoinsLstener>() != null, 5f), "the collect screen opens");
        GameObject.FindObjectOfType<CollectCoinsLstener>()!.CollectButtonClicked();
        Assert.True(s.Game.RunUntil(() => GameObject.FindObjectOfType<MatchEndMenuScript>() != null, 2f), "the match-end panel opens");
        var end = GameObject.FindObjectOfType<MatchEndMenuScript>()!;
        // Gives the bars time to finish moving before they are read.
        s.Game.Advance(4f);

        // Three goals to none: the goal-difference table gives 60 %, every goal was the player's.
        Assert.Equal("3 - 0", end.goalLabel!.Value);
        Assert.Equal(0.6f, end.poss!.value, 5);
        Assert.Equal(("60%", "0%", "100%"), (end.poss.percent!.Value, end.pass!.percent!.Value, end.attack!.percent!.Value));
        // Goals, matches and wins are already counted here, before Resume is pressed.
        Assert.Equal((3, 1, 1), (GameConstants.totalNumberOfGoals(), GameConstants.totalNumberOfMatchesPlayed(), GameConstants.totalNumberOfMatchesWon()));

        // The possession and attack averages are read after this press. With a single match
        // played, they equal that match's own bars.
        end.ResumeButtonClicked();
        Assert.Equal(60f, GameConstants.getPossessionPercentage(), 3);
        Assert.Equal(100f, GameConstants.getAttackPercentage(), 3);
        var career = PlayerAchievementTemplate.Create().Instantiate().GetComponent<PlayerAchievementsMenu>()!;
        s.Game.Frames(1);
        Assert.Equal(("3", "60.00 %", "100.00 %"), (career.totalGoalsLabel!.Value, career.PossessionPercentage!.Value, career.AttackingPercentage!.Value));
    }

    [Fact]
    public void A_drawn_matchs_bars_stop_on_their_targets()
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameMode.QUICK_MATCH);
        GameStatsScript.ownTempTeamGoals = GameStatsScript.otherTempTeamGoals = 1;
        GameStatsScript.ownTeamPasses = 9;
        GameStatsScript.otherTeamPasses = 10;
        GameConstants.winner = GameConstants.Winner.DRAW;
        var end = MatchPanels.Open(MatchPanels.matchendQuick).GetComponent<MatchEndMenuScript>()!;
        hud.Game.Frames(300);
        // Compared without a tolerance, so a bar that runs past its target by part of a step fails
        // even when its rounded label looks right.
        Assert.Equal((0.3f, 0.45f, 0.5f), (end.poss!.value, end.pass!.value, end.attack!.value));
        Assert.Equal(("30%", "45%", "50%"), (end.poss.percent!.Value, end.pass.percent!.Value, end.attack.percent!.Value));
    }

    [Theory]
    [InlineData(true, "1/1")]
    [InlineData(false, "0/1")]
    public void Every_challenge_played_counts_on_the_career_screen_won_or_failed(bool won, string shown)
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameMode.WORLDMAP);
        GameConstants.matchWin = won;
        GameConstants.selectedContinent = "America";
        GameConstants.selectedCountry = 3;
        GameConstants.winner = won ? GameConstants.Winner.PLAYER : GameConstants.Winner.AI;
        // No button is pressed: opening the panel and running two frames must be enough to count
        // the challenge. A failed one still raises the number played, giving 0/1.
        MatchPanels.Open(MatchPanels.matchendQuick);
        hud.Game.Frames(2);
        var career = PlayerAchievementTemplate.Create().Instantiate().GetComponent<PlayerAchievementsMenu>()!;
        hud.Game.Frames(1);
        Assert.Equal(shown, career.challengesLabel!.Value);
    }

    [Theory]
    [InlineData(GameMode.QUICK_MATCH)]
    [InlineData(GameMode.WORLDCUP)]
    public void A_drawn_matchs_goals_and_passes_reach_the_career_before_its_shoot_out(GameMode mode)
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = mode);
        GameStatsScript.ownTeamGoals = GameStatsScript.otherTeamGoals = 2;
        // The temporary goals are set alongside the real ones, and both sides have 2. A career
        // total of 2 rather than 4 shows that the opponent's goals are left out.
        GameStatsScript.ownTempTeamGoals = GameStatsScript.otherTempTeamGoals = 2;
        GameStatsScript.ownTeamPasses = 7;
        GameConstants.winner = GameConstants.Winner.DRAW;
        FullTimeRoundUp.Continue(hud);
        hud.Game.Frames(4);
        // Checked first, so the totals below are known to be read after the change to the penalty
        // scene.
        Assert.Equal(ControllerScript.PenaltySceneName, hud.Game.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal((2, 7), (GameConstants.totalNumberOfGoals(), GameConstants.totalNumberOfPasses()));
    }
}
