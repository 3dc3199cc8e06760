/*
 * Checks the free-kick keeper's decisions one at a time. Placement is a static calculation, while
 * the choice of save, the dive's timing and the sideways flight run on the shared keeper objects
 * of an open level 3 scene. The tests write internal fields such as _isJumped and _distance to set
 * up one decision, call the method that makes it and read the result back.
 */
using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Engine.Animation;
using Soccer.Game.Modes;

namespace Soccer.Game.Tests.Modes;

// The free kick's keeper: where it stands, which save it picks, when it goes and how far it flies.
public class FreeKickKeeperTests
{
    /// <summary>
    /// A central ball puts the keeper at x = 0 on the given depth of -0.5. For the ball at (-12,
    /// -18) the angle's bisector meets the goal line near x = -0.35, so the keeper shifts a little
    /// toward the ball's side and stays between the posts.
    /// </summary>
    [Fact]
    public void The_keeper_stands_on_the_bisector_of_the_shooting_angle()
    {
        var l = new Vector3(-3.73f, 0f, 0f);
        var r = new Vector3(3.73f, 0f, 0f);
        var straight = GoalKeeperInFlickSoccer.PlaceFor(new Vector3(0f, 0.12f, -20f), l, r, -0.5f);
        Assert.Equal(0f, straight.X, 3);
        Assert.Equal(-0.5f, straight.Z, 3);
        var wide = GoalKeeperInFlickSoccer.PlaceFor(new Vector3(-12f, 0.12f, -18f), l, r, -0.5f);
        Assert.True(wide.X < 0f && wide.X > -3.73f, $"keeper at {wide}");
    }

    /// <summary>
    /// The limit of 4 belongs to the dive: 4 gives a distance of 1, while -3.9 still gives 0. The
    /// sign of dx alone sets the direction, above 0.5 for a positive dx.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(-3.9f, 0f)]
    [InlineData(4f, 1f)]
    [InlineData(-6f, 1f)]
    public void An_end_point_four_metres_or_more_aside_is_a_side_dive_and_nearer_a_save_at_the_body(float dx, float distance)
    {
        using var fk = new FreeKickFixture(level: 3);
        var k = GoalKeeperInFlickSoccer.share;
        k.Evaluate(dx, 1f);
        Assert.Equal(distance, k._distance, 3);
        Assert.Equal(dx > 0f, k._direction > 0.5f);
    }

    /// <summary>
    /// The arguments put the ball 3 m from the keeper's plane, and the forced speed of 10 makes
    /// that 0.3 s. The dive needs 0.5 s, so 0.2 s is already lost and the start is 0.2 / 0.5 = 0.4
    /// of the way in. At level 0 the same ball does not set off the dive.
    /// </summary>
    [Fact]
    public void The_dive_starts_part_way_through_when_the_ball_is_already_close()
    {
        using var fk = new FreeKickFixture(level: 3);
        fk.Game.Advance(0.5f);
        var k = GoalKeeperInFlickSoccer.share;
        var ball = FreeKickFixture.Ball;
        GoalKeeperLevel.share.setLevel(2);
        ball.LaunchUserShot(new Vector3(0f, 0f, 20f), 0f);
        fk.Game.Frames(1);
        k._isJumped = false;
        k._distance = 1f;
        var body = ball.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(0f, 0f, 10f);
        // The clone's ready loop is the dive lead (0.5 s); the ball is 0.3 s from the keeper's plane.
        k.DiveCheck(-0.5f, -3.5f);
        Assert.True(k._isJumped);
        Assert.Equal(0.4f, k._startTime, 3);

        GoalKeeperLevel.share.setLevel(0);
        k._isJumped = false;
        k.DiveCheck(-0.5f, -3.5f);
        Assert.False(k._isJumped);
    }

    /// <summary>
    /// The numbers fit an end point less a reach of 1, capped at the fly distance: 3 - 1 = 2 is cut
    /// to 1.1, and 0.5 - 1 = -0.5 stands. The speed spreads that offset over the last argument, 0.5
    /// s, hence the factor of two.
    /// </summary>
    [Theory]
    [InlineData(3f, 1.1f, -1)]
    [InlineData(0.5f, -0.5f, 0)]
    public void The_flight_covers_what_the_dive_cannot_reach(float endX, float deltaX, int move)
    {
        using var fk = new FreeKickFixture(level: 3);
        fk.Game.Advance(0.5f);
        var fly = GoalKeeperHorizontalFly.share;
        fly.IsAIControl = true;
        fly.setFlyDistance(1.1f);
        fly.CalculateFlight(endX, 0f, 1f, 1f, 0.5f);
        Assert.Equal(deltaX, fly.deltaX, 3);
        Assert.Equal(2f * deltaX, fly._postSaveMoveSpeed, 3);
        Assert.Equal(move, fly.GetComponent<Animator>()!.GetInteger("move"));
    }

    /// <summary>
    /// Level 14 is ignored as a whole: the level stays at 2 and neither the delay nor the fly
    /// distance moves.
    /// </summary>
    [Fact]
    public void A_level_beyond_the_table_changes_nothing_and_user_control_keeps_the_users_level()
    {
        using var fk = new FreeKickFixture(level: 3);
        fk.Game.Advance(0.5f);
        var levels = GoalKeeperLevel.share;
        levels.setLevel(2);
        var k = GoalKeeperInFlickSoccer.share;
        float fly = GoalKeeperHorizontalFly.share._deltaDistance;
        levels.setLevel(14);
        Assert.Equal(2, levels._level);
        Assert.Equal(1f, k._delayFactor);
        Assert.Equal(fly, GoalKeeperHorizontalFly.share._deltaDistance);

        // Going to user control and back leaves the keeper on UserLevel, so the earlier level 2 is
        // not restored.
        GoalKeeperHorizontalFly.share.IsAIControl = false;
        GoalKeeperHorizontalFly.share.IsAIControl = true;
        Assert.Equal(GoalKeeperLevel.UserLevel, levels._level);
    }
}
