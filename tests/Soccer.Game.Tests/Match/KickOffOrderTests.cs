/*
 * Checks which side takes each kick-off and that a celebration is not cut short. Score puts the
 * ball in a goal and waits for the celebration, and KickingSide waits for the next set-up and
 * returns the tag of the footballer on the ball. The order test is one long match, because who
 * kicks off depends on the goal or break before it.
 */
using Soccer.Game.Match;
using static Soccer.Game.Tests.Match.MatchFixture;

namespace Soccer.Game.Tests.Match;

public class KickOffOrderTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// Leaves the kick-off unplayed, so the next Score or KickOff call can play it.
    /// </summary>
    private string KickingSide()
    {
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.PREPARE_TO_KICK_OFF, 30f), $"state {_m.Core.state}");
        _m.Frames(2);
        var owner = _m.Ball.owner;
        Assert.NotNull(owner);
        Assert.Equal(Player.Player_State.KICK_OFFER, owner!.GetComponent<Player>()!.state);
        return owner.Tag;
    }

    /// <summary>
    /// Pass false for kickOff when play is already running, since KickOff would wait for a set-up
    /// that is not coming.
    /// </summary>
    private void Score(float end, bool kickOff = true)
    {
        if (kickOff) _m.KickOff();
        _m.BallAt(InGoal(end));
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.GOAL, 2f), $"no celebration, state {_m.Core.state}");
    }

    [Fact]
    public void The_user_kicks_off_first_then_the_side_that_conceded_and_the_opponents_after_half_time()
    {
        Assert.Equal("PlayerTeam1", KickingSide());

        Score(-1f);                       // into the opponents' goal
        Assert.Equal(1, _m.Core.score_local);
        Assert.Equal("OponentTeam", KickingSide());

        Score(1f);                        // into the user's goal
        Assert.Equal(1, _m.Core.score_visiting);
        Assert.Equal("PlayerTeam1", KickingSide());

        _m.KickOff();
        _m.ClockAt(45);
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.BREAK_TIME, 1f));
        Assert.Equal(2, _m.Core.bFirstHalf);
        _m.Core.SetupGameAfterHalf();
        Assert.Equal("OponentTeam", KickingSide());
    }

    [Fact]
    public void A_celebration_after_a_replay_in_open_play_lasts_its_full_length()
    {
        _m.KickOff();
        // The replay director ends its replay this way, whatever the state.
        _m.Core.timeToKickOff = -40f;
        Score(-1f, kickOff: false);
        // A celebration timed from the leftover -40 would be over by now.
        _m.Seconds(5f);
        Assert.True(_m.Core.state is CoreGame.InGameState.GOAL or CoreGame.InGameState.GOAL_CELEBRATION_DELAY, $"state {_m.Core.state}");
    }
}
