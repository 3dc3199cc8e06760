/*
 * Checks what follows when the ball enters a goal: whether it counts, who is credited, which
 * counters move and how the net reacts. The tests run on a full match from MatchFixture: they play
 * the kick-off, place the ball in a mouth with InGoal, let some game time pass and read the core's
 * fields. In the first half the user attacks the mouth at end -1 and defends the one at +1.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;
using static Soccer.Game.Tests.Match.MatchFixture;

namespace Soccer.Game.Tests.Match;

public class GoalTriggerTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    /// <summary>Holds the machine in a state, the way a trigger's pause does, and sends the ball into a goal.</summary>
    private void BallIntoGoalDuring(CoreGame.InGameState state, float end, bool goalBeingScored = false)
    {
        // The kick-off must come first, because it waits for PREPARE_TO_KICK_OFF and then PLAYING
        // and would clash with a state forced earlier. The 30 s pause far outlasts the 0.2 s that
        // run after the ball is placed.
        _m.KickOff();
        _m.Core.state = state;
        _m.Core.timeToChangeState = 30f;
        _m.Core.isGoalScored = goalBeingScored;
        _m.BallAt(InGoal(end));
        _m.Seconds(0.2f);
    }

    [Theory]
    [InlineData(CoreGame.InGameState.PLAYING, false, 1)]
    [InlineData(CoreGame.InGameState.THROW_IN_CHASING, false, 1)]
    [InlineData(CoreGame.InGameState.GOAL_KICK_KICKING, false, 1)]
    [InlineData(CoreGame.InGameState.CORNER, false, 0)]
    [InlineData(CoreGame.InGameState.PLAYING, true, 0)]
    public void A_goal_counts_except_during_a_corner_or_while_one_is_being_scored(CoreGame.InGameState state, bool beingScored, int goals)
    {
        BallIntoGoalDuring(state, -1f, beingScored);
        Assert.Equal(goals, _m.Core.score_local);
        Assert.Equal(goals, GameStatsScript.ownTempTeamGoals);
    }

    [Fact]
    public void A_second_entry_before_the_next_kick_off_set_up_is_not_counted()
    {
        BallIntoGoalDuring(CoreGame.InGameState.PLAYING, -1f);
        // The ball has to leave the mouth, here to z -40, so that the next placement is a new
        // entry and not a longer stay in the trigger.
        _m.BallAt(new Vector3(0f, 0.5f, -40f));
        _m.Seconds(0.1f);
        _m.BallAt(InGoal(-1f));
        _m.Seconds(0.2f);
        Assert.Equal(1, _m.Core.score_local);
    }

    [Theory]
    [InlineData(-1f, 1, 0)]
    [InlineData(1f, 0, 1)]
    public void A_goal_is_credited_by_the_goal_the_ball_enters_whoever_touched_it_last(float end, int local, int visiting)
    {
        // The user's own keeper touched it last: the goal still goes to the side attacking that mouth.
        _m.KickOff();
        _m.Core.lastTouched = _m.Core.goalKeeperOwn;
        _m.Ball.lastBallOwner = _m.Core.goalKeeperOwn;
        _m.BallAt(InGoal(end));
        _m.Seconds(0.2f);
        Assert.Equal(local, _m.Core.score_local);
        Assert.Equal(visiting, _m.Core.score_visiting);
        // ai_kick is 0 after a goal for the user and 1 after one for the opponents, so the
        // visiting column doubles as its expected value.
        Assert.Equal(visiting, _m.Core.ai_kick);
        Assert.Equal(local == 1, _m.Core.scoredbylocal);
        Assert.Equal(visiting == 1, _m.Core.scoredbyvisiting);
    }

    [Fact]
    public void The_goal_counter_starts_only_once_the_user_has_scored()
    {
        BallIntoGoalDuring(CoreGame.InGameState.PLAYING, 1f);
        // The counter reads 1 before and after the user's first goal, so displayIosRate is what
        // tells the two apart. The opponents' goal that follows is the one that moves the counter
        // to 2.
        Assert.Equal(1, _m.Core.GoalCounter);
        Assert.Equal(0, _m.Core.displayIosRate);

        _m.KickOff();
        _m.BallAt(InGoal(-1f));
        _m.Seconds(0.2f);
        Assert.Equal(1, _m.Core.GoalCounter);
        Assert.Equal(1, _m.Core.displayIosRate);

        _m.KickOff();
        _m.BallAt(InGoal(1f));
        _m.Seconds(0.2f);
        Assert.Equal(2, _m.Core.GoalCounter);
    }

    [Fact]
    public void In_the_tutorial_a_ball_in_a_goal_goes_back_to_the_centre_spot_uncounted()
    {
        _m.KickOff();
        GameConstants.TutorialOnHai = true;
        _m.BallAt(InGoal(-1f));
        var c = _m.Core.center!.Position;
        Assert.True(_m.Until(() => Vector3.Distance(c, _m.Ball.Transform.Position) < 1.6f, 0.2f), "the ball stayed in the goal");
        // Half a second more gives a late count the time to show up.
        _m.Seconds(0.5f);
        Assert.Equal(0, _m.Core.score_local);
        Assert.False(_m.Core.isGoalScored);
    }

    [Fact]
    public void A_goal_just_before_the_whistle_does_not_pull_the_match_out_of_the_break()
    {
        // 2 is the value that half time leaves in bFirstHalf. The break is then set by hand after
        // the goal, and the 1 s wait gives a celebration still pending from that goal the chance
        // to change the state.
        _m.Core.bFirstHalf = 2;
        BallIntoGoalDuring(CoreGame.InGameState.PLAYING, -1f);
        _m.Core.timeToChangeState = 0f;
        _m.Core.state = CoreGame.InGameState.BREAK_TIME;
        _m.Seconds(1f);
        Assert.Equal(1, _m.Core.score_local);
        Assert.Equal(CoreGame.InGameState.BREAK_TIME, _m.Core.state);
    }

    [Fact]
    public void A_ball_struck_into_the_net_makes_it_ripple()
    {
        _m.KickOff();
        var cloth = GameObject.Find("Goal_Opponent")!.Transform.FindDeep(Soccer.Game.Content.Match.NetController.Cloth)!;
        _m.BallAt(InGoal(-1f));
        _m.BallBody.Velocity = new Vector3(0f, 0f, -12f);
        // The cloth swings back, so one reading could catch it near rest; the largest offset over
        // 30 frames is kept instead. After 1.5 s it must be within 0.01 of its local origin again.
        float furthest = 0f;
        for (int i = 0; i < 30; i++)
        {
            _m.Frames(1);
            furthest = MathF.Max(furthest, cloth.LocalPosition.Length());
        }
        Assert.True(furthest > 0.05f, $"the net moved {furthest}");
        _m.Seconds(1.5f);
        Assert.True(cloth.LocalPosition.Length() < 0.01f, $"the net stays at {cloth.LocalPosition}");
    }
}
