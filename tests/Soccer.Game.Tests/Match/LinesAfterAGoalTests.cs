/*
 * Checks that a ball crossing the goal line and then the touchline between a goal and its
 * celebration does not set sideTrigger or keep the match from reaching GOAL.
 */
using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

public class LinesAfterAGoalTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    [Fact]
    public void A_ball_running_on_over_a_line_just_after_a_goal_starts_no_set_piece()
    {
        _m.KickOff();
        _m.BallAt(MatchFixture.InGoal(-1f));
        Assert.True(_m.Until(() => _m.Core.isGoalScored, 0.3f));
        // The goal is already marked while the state still reads PLAYING; both line crossings fall
        // into this gap.
        Assert.Equal(CoreGame.InGameState.PLAYING, _m.Core.state);
        _m.BallAt(MatchFixture.OverGoalLine(-1f));
        _m.Frames(3);
        _m.BallAt(new Vector3(34f, 0.5f, -10f));
        _m.Frames(3);
        Assert.False(_m.Core.sideTrigger);
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.GOAL, 1f), $"state {_m.Core.state}");
    }
}
