/*
 * Sets up a finished match in league or knockout mode, presses continue on the round-up panel and
 * checks which end screen opens and what score it shows. The mode picks the expected screen; the
 * result is written to the statistics, the match controller and the winner before continuing,
 * since the end screen reads them as it opens.
 */
using Soccer.Engine;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.Hud;
using Soccer.Game.Tests.Squad;

namespace Soccer.Game.Tests.Competitions;

// The round-up panel at full time hands a league or knockout match to its own end screen, a drawn
// one included (only quick and cup matches go to penalties), with the match controller's score.
public class CompetitionMatchEndRoadTests
{
    [Theory]
    [InlineData(GameModeManager.GameMode.LEAGUE, 1, 1)]
    [InlineData(GameModeManager.GameMode.LEAGUE, 3, 0)]
    [InlineData(GameModeManager.GameMode.SUDDEN_DEATH, 2, 2)]
    [InlineData(GameModeManager.GameMode.SUDDEN_DEATH, 0, 1)]
    public void Full_time_continue_opens_the_competitions_end_screen(GameModeManager.GameMode mode, int own, int other)
    {
        // The mode goes in through setUp so that the fixture is built with it.
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = mode);
        GameStatsScript.ownTeamGoals = own;
        GameStatsScript.otherTeamGoals = other;
        hud.Core.score_local = own;
        hud.Core.score_visiting = other;
        GameConstants.winner = own > other ? GameConstants.Winner.PLAYER : own < other ? GameConstants.Winner.AI : GameConstants.Winner.DRAW;
        FullTimeRoundUp.Continue(hud);
        hud.Game.Frames(2);

        // The general match end must stay shut, or two end screens would lie over each other.
        Assert.Null(GameObject.FindObjectOfType<MatchEndMenuScript>());
        if (mode == GameModeManager.GameMode.LEAGUE)
        {
            var end = GameObject.FindObjectOfType<UILeaguaeMatchEndMenuManager>();
            Assert.True(end != null, "the league's match end opens");
            Assert.Equal($"{own}-{other}", end!.goalsLabel!.Value);
        }
        else
        {
            var end = GameObject.FindObjectOfType<TournamentPostMatchSummary>();
            Assert.True(end != null, "the ladder's summary opens");
            Assert.Equal($"{own} - {other}", end!.goalLabel!.Value);
            // Only a win keeps the player in: both 2 - 2 and 0 - 1 must leave Alive false.
            Assert.Equal(own > other, KnockoutLadder.Alive);
        }
        Assert.Equal(0, hud.Game.Runtime.HookErrors);
    }
}
