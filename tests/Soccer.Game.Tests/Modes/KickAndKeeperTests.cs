/*
 * Checks the penalty shoot-out from swipe to save. The rules for aim, kick velocity and dives are
 * static methods tested with plain numbers, and the remaining tests play them through in a scene
 * opened by ShootOutFixture. There the listener turns a drag into its distance vector, the kicker
 * turns that into ball velocity, and the keepers pick a dive from a swipe or a random draw.
 */
using Soccer.Engine;
using Soccer.Engine.Controls;
using Soccer.Game.Core;
using Soccer.Game.Modes;

namespace Soccer.Game.Tests.Modes;

public class KickAndKeeperTests
{
    /// <summary>
    /// Turns the +z axis by the user's yaw to get the direction the kicker faces. The "is var q"
    /// pattern always matches and just names the rotation inside the initializer, so the default
    /// branch is never taken.
    /// </summary>
    private static readonly Vector3 UserFacing = Rotations.Yaw(paneltyShootListener.PlayerYaw) is var q ? Vector3.Transform(Vector3.UnitZ, q) : default;

    /// <summary>
    /// Both axes are divided by three: 300 pixels sideways give 100, and the fixed rise from 200 to
    /// 260 gives 20 in each row.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(300f, 100f)]
    [InlineData(-150f, -50f)]
    public void A_swipe_aims_the_kick_by_a_third_of_its_pixels(float pixels, float expected)
    {
        var from = new Vector3(500f, 200f, 0f);
        var swipe = paneltyShootListener.SwipeOf(from, new Vector2(500f + pixels, 260f));
        Assert.Equal(expected, swipe.X, 3);
        Assert.Equal(20f, swipe.Y, 3);
    }

    /// <summary>
    /// The sideways speed is the swipe over 15 and then over 3, with the sign turned: 100 gives
    /// -2.222. The lift passes through unchanged, and the forward part is 15 along the facing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(100f, -2.222f)]
    [InlineData(-100f, 2.222f)]
    public void The_users_kick_flies_along_the_kickers_facing_at_power_fifteen(float swipeX, float sideways)
    {
        foreach (int lift in new[] { 5, 6 })
        {
            var v = PaneltyPlayerScript.UserKickVelocity(new Vector3(swipeX, 0f, 0f), 0f, UserFacing, action: false, blend: 0f, lift);
            Assert.Equal(sideways, v.X, 3);
            Assert.Equal(lift, v.Y);
            Assert.Equal(15f * UserFacing.Z, v.Z, 3);
        }
    }

    /// <summary>
    /// The speed is 60 / 7 times 66 / 22, about 25.7. The swipe's x is divided by that speed and
    /// halved with its sign turned, so 100 gives about -1.94. The swipe's y of 40 has no effect,
    /// because the height comes from the last argument.
    /// </summary>
    [Fact]
    public void The_computers_kick_reuses_the_users_last_sideways_swipe()
    {
        float s = PaneltyPlayerScript.ComputerKickSpeed(60f, 66, 22);
        Assert.Equal(60f / 7f * 3f, s, 3);
        var v = PaneltyPlayerScript.ComputerKickVelocity(new Vector3(100f, 40f, 0f), s, Vector3.UnitZ, 4);
        Assert.Equal(100f / s * -0.5f, v.X, 3);
        Assert.Equal((4f, s), (v.Y, v.Z));
    }

    [Fact]
    public void A_swipe_on_the_kick_panel_sends_the_ball_to_the_screens_side_of_it()
    {
        using var s = new ShootOutFixture();
        s.Listener.OnMouseDown(new Vector2(400, 300));
        s.Listener.OnMouseDrag(new Vector2(700, 310));
        Assert.Equal(100f, s.Listener.distance.X, 3);
        s.Listener.userKickPressed();
        // Waits until the ball is free, moving and has an owner on record, so that the velocity
        // read below belongs to the kick and not to the ball at rest.
        Assert.True(s.Game.RunUntil(() => !s.Ball.rb!.IsKinematic && s.Ball.rb.Velocity.LengthSquared() > 1f && s.Ball.lastBallOwner != null, 3f));
        // The user's camera looks down -z: the screen's right is the world's -x.
        Assert.Equal(-100f / 15f / 3f, s.Ball.rb!.Velocity.X, 1);
        Assert.True(s.Ball.rb.Velocity.Z < -10f);
    }

    /// <summary>
    /// Three seconds is long enough for the aim to run into KeyAimLimit and stop there. A crossing
    /// fraction below 1 in size means the ball passes between the posts. Space closes the panel
    /// within a frame, but the kick follows later, so the test waits for the kicker's pending
    /// stopAction call.
    /// </summary>
    [Fact]
    public void The_keys_aim_within_the_posts_and_space_takes_the_kick()
    {
        using var s = new ShootOutFixture();
        s.Game.Runtime.Input.SetKey(KeyCode.RightArrow, true);
        s.Game.Advance(3f);
        s.Game.Runtime.Input.SetKey(KeyCode.RightArrow, false);
        Assert.Equal(paneltyShootListener.KeyAimLimit, s.Listener.distance.X, 3);
        Assert.True(MathF.Abs(PenaltyAimGauge.CrossingFraction(s.Listener.distance.X, s.Ball.Transform.Position.X)) < 1f, "the keys stop inside the posts");
        s.Game.Runtime.Input.SetKey(KeyCode.Space, true);
        s.Game.Frames(1);
        s.Game.Runtime.Input.SetKey(KeyCode.Space, false);
        Assert.False(s.Listener.KickPanelOpen);
        Assert.True(s.Game.RunUntil(() => s.UserKicker.IsInvoking(nameof(PaneltyPlayerScript.stopAction)), 3f), "the kick is taken");
    }

    /// <summary>
    /// Speed must exceed its limit, not just meet it: 12 at 5 m and 10 at 1.9 m. From 10 m no dive
    /// starts even at speed 40, while 9.9 m is near enough.
    /// </summary>
    [Theory]
    [InlineData(5f, 12f, false)]
    [InlineData(5f, 12.1f, true)]
    [InlineData(1.9f, 10f, false)]
    [InlineData(1.9f, 10.1f, true)]
    [InlineData(10f, 40f, false)]
    [InlineData(9.9f, 40f, true)]
    public void Only_a_fast_ball_that_is_close_makes_a_keeper_dive(float distance, float speed, bool coming) =>
        Assert.Equal(coming, GoalKeeperJumperPanelty.IsComing(distance, speed));

    /// <summary>
    /// Each side listens to one input. The user's keeper follows the swipe, ignores the draw of 0.3
    /// and stays put without a swipe; the computer's follows the sign of the draw and ignores a
    /// swipe of 50.
    /// </summary>
    [Theory]
    [InlineData(true, -20f, 0f, "RightTrigger")]
    [InlineData(true, 20f, 0f, "LeftTrigger")]
    [InlineData(true, 0f, 0.3f, null)]
    [InlineData(false, 0f, -0.1f, "LeftTrigger")]
    [InlineData(false, 50f, 0.1f, "RightTrigger")]
    public void The_users_keeper_dives_by_the_swipe_and_the_computers_by_its_draw(bool userKeeps, float swipeX, float draw, string? trigger) =>
        Assert.Equal(trigger, GoalKeeperJumperPanelty.DiveFor(userKeeps, swipeX, draw));

    /// <summary>
    /// The keeper panel opens after the user's own kick, so that kick is played first. The drag is
    /// three times swipeX because a swipe counts a third of its pixels. A drag to the left gives
    /// DiveRight, and no swipe leaves the keeper in Ready.
    /// </summary>
    [Theory]
    [InlineData(-60f, "DiveRight")]
    [InlineData(60f, "DiveLeft")]
    [InlineData(0f, "Ready")]
    public void The_users_keeper_dives_the_way_it_was_swiped_against_the_computers_kick(float swipeX, string state)
    {
        using var s = new ShootOutFixture();
        s.UserKick(goal: true);
        Assert.True(s.Game.RunUntil(() => s.Listener.KeeperPanelOpen, 8f));
        s.Listener.OnMouseDownForGoalkeeper(new Vector2(640, 300));
        s.Listener.OnMouseDragForGoalkeeper(new Vector2(640 + swipeX * 3f, 300));
        var keeper = s.Listener.GoalKeeperOwn!;
        Assert.True(s.Game.RunUntil(() => s.ComputerKicker.IsInvoking(nameof(PaneltyPlayerScript.stopAction)), 9f));
        s.Game.Advance(0.5f);
        Assert.Equal(state, keeper.animator!.CurrentState!.Name);
    }

    /// <summary>
    /// The listener's random number picks the side, left when below zero. The state is read again
    /// two seconds later to show that the keeper neither gets up nor dives a second time.
    /// </summary>
    [Fact]
    public void The_computers_keeper_dives_on_every_user_kick_that_reaches_it()
    {
        using var s = new ShootOutFixture();
        var keeper = s.Listener.GoalKeeperOpponent!;
        s.Listener.userKickPressed();
        Assert.True(s.Game.RunUntil(() => keeper.animator!.CurrentState!.Name != PenaltyStates.KeeperReady, 2f), "the keeper dives");
        string dive = keeper.animator!.CurrentState!.Name;
        Assert.Equal(s.Listener.randomGoalkeeperJump < 0f ? PenaltyStates.KeeperDiveLeft : PenaltyStates.KeeperDiveRight, dive);
        s.Game.Advance(2f);
        Assert.Equal(dive, keeper.animator.CurrentState!.Name);
    }

    /// <summary>
    /// Both keepers start 0.2 further along z, but they guard opposite ends. With a defence of 30
    /// the user's keeper stands behind its line at 49.5, and with 70 the opponent stands in front
    /// of its line at -49.5. The first change of sides puts the user's keeper exactly on the line.
    /// </summary>
    [Fact]
    public void The_keepers_stand_as_deep_as_their_defence_until_the_first_switch_puts_them_on_the_line()
    {
        using var s = new ShootOutFixture(setUp: () =>
        {
            GameConstants.PLAYER_DEFENCE_VALUE = 30f;
            GameConstants.ENEMY_DEFENCE_VALUE = 70f;
        });
        Assert.Equal(49.5f + 0.2f, s.Listener.GoalKeeperOwn!.Transform.Position.Z, 3);
        Assert.Equal(-49.5f + 0.2f, s.Listener.GoalKeeperOpponent!.Transform.Position.Z, 3);
        s.UserKick(goal: false);
        Assert.True(s.Game.RunUntil(() => s.Listener.KeeperPanelOpen, 8f));
        Assert.Equal(49.5f, s.Listener.GoalKeeperOwn.Transform.Position.Z, 3);
    }
}
