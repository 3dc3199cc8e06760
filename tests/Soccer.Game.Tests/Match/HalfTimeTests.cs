/*
 * Checks when the break starts, what it does to the ball and keepers, and how the ends are swapped
 * for the second half. ToSecondHalf takes the match through kick-off, minute 45 and the break;
 * tests about the break itself set the clock on their own. The user defends the +z end before the
 * break and the -z end after it, so expected signs flip between the halves.
 */
using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

public class HalfTimeTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// Returns straight after the swap, with no frame run since. Callers that need the footballers
    /// or the ball to react must step the game themselves.
    /// </summary>
    private void ToSecondHalf()
    {
        _m.KickOff();
        _m.ClockAt(45);
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.BREAK_TIME, 1f));
        _m.Core.SetupGameAfterHalf();
    }

    [Fact]
    public void At_half_time_the_ends_swap_keepers_spots_and_trigger_tags()
    {
        // Vector3 is a value type, so these keep the first-half places for comparison after the
        // objects have moved.
        var spot1 = _m.Core.saquePorteria1!.Transform.Position;
        var spot2 = _m.Core.saquePorteria2!.Transform.Position;
        var aim1 = _m.Core.goalPosition1!.Transform.Position;
        var area1 = _m.Core.areaTrigger1!.Transform.Position;
        ToSecondHalf();

        Assert.Equal(-48f, _m.OwnKeeper.initial_Position.Z);
        Assert.Equal(48f, _m.RivalKeeper.initial_Position.Z);
        Assert.Equal(-48f, _m.OwnKeeper.rest_Position.Z);
        Assert.True(_m.OwnKeeper.Transform.Position.Z < 0f && _m.RivalKeeper.Transform.Position.Z > 0f);
        // Each keeper now faces the pitch from its new end.
        Assert.True(_m.OwnKeeper.Transform.Forward.Z > 0.9f, $"own keeper faces {_m.OwnKeeper.Transform.Forward}");
        Assert.True(_m.RivalKeeper.Transform.Forward.Z < -0.9f, $"rival keeper faces {_m.RivalKeeper.Transform.Forward}");

        Assert.Equal(spot2, _m.Core.saquePorteria1.Transform.Position);
        Assert.Equal(spot1, _m.Core.saquePorteria2.Transform.Position);
        Assert.Equal(aim1, _m.Core.goalPosition2!.Transform.Position);
        Assert.Equal(area1, _m.Core.areaTrigger2!.Transform.Position);

        // The kick spots above are checked by exchanged positions, while the line and goal
        // triggers are checked by their tags and by the keeper they refer to.
        Assert.Equal("Corner_opponent", _m.Core.cornerTrigger1!.Tag);
        Assert.Equal("Corner_own", _m.Core.cornerTrigger2!.Tag);
        Assert.Equal("Goal_Trigger_Opponent", _m.Core.goalTrigger1!.Tag);
        Assert.Equal("Goal_Trigger_Own", _m.Core.goalTrigger2!.Tag);

        var line1 = _m.Core.cornerTrigger1.GetComponent<Corner_Script>()!;
        Assert.Equal(_m.Core.goalKeeperOpponent, line1.goalKeeper);
        Assert.Equal(_m.Core.saquePorteria2.Transform, line1.point_goalkick);
        Assert.Equal(_m.Core.goalKeeperOpponent, _m.Core.goalTrigger1.GetComponent<Goal>()!.goalKeeper);
        Assert.Equal(_m.Core.goalKeeperOwn, _m.Core.goalTrigger2.GetComponent<Goal>()!.goalKeeper);
    }

    [Fact]
    public void In_the_second_half_each_side_lines_up_in_the_half_it_now_defends()
    {
        ToSecondHalf();
        _m.Frames(2);
        // Indices 0 and 1 of both sides are left out and not held to this rule.
        for (int i = 2; i < 10; i++)
        {
            Assert.True(_m.User(i).initialPosition.Z < 0f, $"user {i} at {_m.User(i).initialPosition}");
            Assert.True(_m.Rival(i).initialPosition.Z > 0f, $"rival {i} at {_m.Rival(i).initialPosition}");
        }
    }

    [Fact]
    public void A_ball_into_the_mouth_the_user_attacks_after_the_swap_scores_for_the_user()
    {
        ToSecondHalf();
        _m.KickOff();
        // In the first half a ball in this same mouth counted for the opponents, so the goal shows
        // that the credit follows the swapped tags.
        _m.BallAt(MatchFixture.InGoal(1f));
        _m.Seconds(0.2f);
        Assert.Equal(1, _m.Core.score_local);
    }

    [Fact]
    public void The_ball_passes_through_everything_from_minute_45_until_the_second_half_kick_off_set_up()
    {
        _m.KickOff();
        var sphere = _m.Ball.GetComponent<SphereCollider>()!;
        _m.ClockAt(45);
        // The clock reaches the controller through the HUD during a frame, so the colliders are
        // read a few frames after it is set.
        _m.Frames(3);
        Assert.False(sphere.Enabled);
        Assert.False(_m.Ball.GetComponent<BoxCollider>()!.Enabled);
        _m.Core.SetupGameAfterHalf();
        _m.Frames(3);
        Assert.True(sphere.Enabled);
    }

    [Theory]
    [InlineData(CoreGame.InGameState.CORNER_CHASING)]
    [InlineData(CoreGame.InGameState.THROW_IN_CHASING)]
    [InlineData(CoreGame.InGameState.GOAL_CELEBRATION_DELAY)]
    public void A_set_piece_or_celebration_running_at_minute_45_delays_half_time_until_play_resumes(CoreGame.InGameState running)
    {
        _m.KickOff();
        _m.Core.state = running;
        // After the 2 s wait below, 1 s of this pause is still left, so half time is tested while
        // the pause runs.
        _m.Core.timeToChangeState = 3f;
        _m.ClockAt(45);
        _m.Seconds(2f);
        Assert.Equal(0, _m.Core.bFirstHalf);
        Assert.NotEqual(CoreGame.InGameState.BREAK_TIME, _m.Core.state);

        // The pause is cleared together with the state, so nothing is left to hold half time back
        // and it must come within 0.2 s.
        _m.Core.timeToChangeState = 0f;
        _m.Core.state = CoreGame.InGameState.PLAYING;
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.BREAK_TIME, 0.2f));
        Assert.Equal(2, _m.Core.bFirstHalf);
        Assert.True(GameConstants.isHalfTimeAnimationRunning);
    }

    [Fact]
    public void The_half_time_panel_opens_two_seconds_after_the_whistle_and_the_keepers_leave()
    {
        _m.KickOff();
        // The score of 2 serves as a marker: ownTeamGoals shows it once the panel has taken over
        // the figures. It is still 0 after 1.5 s and 2 after 2.5 s, which brackets the two
        // seconds.
        _m.Core.score_local = 2;
        _m.ClockAt(45);
        _m.Seconds(1.5f);
        Assert.Equal(0, GameStatsScript.ownTeamGoals);
        _m.Seconds(1f);
        Assert.Equal(2, GameStatsScript.ownTeamGoals);
        Assert.False(GameConstants.isHalfTimeAnimationRunning);
        Assert.False(_m.Core.goalKeeperOwn!.ActiveSelf);
    }
}
