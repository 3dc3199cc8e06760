/*
 * Checks what the end of a match decides, stores and opens. PlayToFullTime stands in for the whole
 * match: it kicks off, writes the half and the score, moves the clock to 90 and waits for
 * BREAK_TIME. The outcome is then read from static game state, from the stored preferences and
 * from the scene.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

public class FullTimeTests : IDisposable
{
    /// <summary>
    /// The stored run of wins starts at 4, so the expected values tell a reset from a value left
    /// alone: 0 after a defeat, 4 after a win or a draw.
    /// </summary>
    private readonly MatchFixture _m = new(prefs: new Dictionary<string, object> { ["ContinounsMatchedWon"] = 4 });

    public void Dispose() => _m.Dispose();

    private void PlayToFullTime(int local, int visiting)
    {
        _m.KickOff();
        _m.Core.bFirstHalf = 2;
        _m.Core.score_local = local;
        _m.Core.score_visiting = visiting;
        _m.ClockAt(90);
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.BREAK_TIME, 1f));
    }

    [Theory]
    [InlineData(2, 1, GameConstants.Winner.PLAYER, 1, 4)]
    [InlineData(0, 3, GameConstants.Winner.AI, 0, 0)]
    [InlineData(1, 1, GameConstants.Winner.DRAW, 0, 4)]
    public void Full_time_decides_the_winner_and_records_it(int local, int visiting, GameConstants.Winner winner, int wins, int runOfWins)
    {
        PlayToFullTime(local, visiting);
        Assert.Equal(winner, GameConstants.winner);
        Assert.Equal(wins, ControllerScript.totalNumberOfMatchesWon());
        // The default of -1 tells a missing entry from a stored 0, which is a valid result after a
        // defeat.
        Assert.Equal(runOfWins, Prefs.GetInt("ContinounsMatchedWon", -1));
        Assert.Equal(local, Prefs.GetInt("ScoreLocal", -1));
        Assert.Equal(visiting, Prefs.GetInt("ScoreVisit", -1));
        Assert.Equal(local, GameStatsScript.ownTeamGoals);
        Assert.Equal(visiting, GameStatsScript.otherTeamGoals);
        Assert.False(_m.Core.shouldDisplaySummary);
    }

    [Fact]
    public void A_second_full_time_call_counts_nothing_more_and_opens_no_second_summary()
    {
        PlayToFullTime(3, 0);
        _m.Core.gamefinished();           // the challenge judge's call after the clock's
        // The pause gives the first summary time to open, so the next call arrives with one
        // already on screen.
        _m.Seconds(3f);
        _m.Core.gamefinished();
        _m.Seconds(3f);
        Assert.Equal(1, ControllerScript.totalNumberOfMatchesWon());
        Assert.Single(GameObject.FindObjectsOfType<Soccer.Game.Squad.RoundUpMenuListener>());
        Assert.Null(GameObject.FindWithTag("HUD"));
    }

    [Fact]
    public void The_match_counts_itself_played_once_at_its_first_run()
    {
        // Nothing is played here beyond creating the fixture. The count already stands at 2 by
        // then, so a match that counted itself twice would show 3.
        Assert.Equal(2, GameConstants.totalNumberOfMatchesPlayed());
    }
}
