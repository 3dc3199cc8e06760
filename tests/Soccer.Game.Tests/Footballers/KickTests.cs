/*
 * Tests passes, shots and slides on a small simulated pitch, at two levels. Some tests set a state
 * and play the action clip, so the ball must leave the foot during the animation; others call
 * _eventPass or _eventShoot directly to check the speeds alone. Most let the footballers settle
 * briefly and then hand the ball over with GiveBall, so that the settling time cannot disturb
 * possession.
 */
using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

public class KickTests : IDisposable
{
    private readonly MiniPitch _pitch = new();

    public void Dispose() => _pitch.Dispose();

    /// <summary>
    /// Blend picks the kick within the shared action clip: the tests use 0 with PASSING and 1 with
    /// SHOOTING.
    /// </summary>
    private static void Kick(Player p, float blend) => p.playAnimation("action", blend);

    [Theory]
    [InlineData(8f)]
    [InlineData(15f)]
    [InlineData(25f)]
    public void A_pass_reaches_the_team_mate_it_was_aimed_at(float distance)
    {
        var passer = _pitch.User(new Vector3(0f, 0f, 0f));
        var mate = _pitch.User(new Vector3(3f, 0f, distance), yaw: 180f);
        // A second team-mate behind the passer, there to be passed over in favour of the one
        // ahead.
        _pitch.User(new Vector3(-12f, 0f, -5f));
        _pitch.CarryBall();
        _pitch.Seconds(0.1f);
        // The 0.1 s of play may have turned the passer, and the choice of receiver depends on who
        // is ahead, so it is set facing +z again.
        passer.Transform.Rotation = Quaternion.Identity;
        _pitch.GiveBall(passer);
        passer.state = Player.Player_State.PASSING;
        Kick(passer, 0f);

        Assert.True(_pitch.Until(() => _pitch.Ball.owner == null, 1f), "the pass never left the foot");
        Assert.Equal(mate.GameObject, passer.activePlayer);
        Assert.True(_pitch.Until(() => _pitch.Ball.owner == mate.GameObject, 4f),
            $"the ball ended at {_pitch.Ball.Transform.Position}, owned by {_pitch.Ball.owner?.Name ?? "nobody"}");
    }

    /// <summary>
    /// The middle case is 1.2 times the distance: 20 gives 24. At that rate 5 would give 6 and 40
    /// would give 48, so the outer cases rest on the bounds of 14 and 40.
    /// </summary>
    [Theory]
    [InlineData(5f, 14f)]
    [InlineData(20f, 24f)]
    [InlineData(40f, 40f)]
    public void A_pass_leaves_at_a_speed_set_by_the_distance_within_its_bounds(float distance, float speed)
    {
        var passer = _pitch.User(new Vector3(0f, 0f, 0f));
        _pitch.User(new Vector3(0f, 0f, distance + FootballerTemplatesNodeZ));
        _pitch.Seconds(0.05f);
        passer.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        _pitch.GiveBall(passer);
        _pitch.BallBody.IsKinematic = false;
        passer._eventPass();
        Assert.Equal(speed, _pitch.BallBody.Velocity.Length(), 1);
    }

    /// <summary>
    /// Extra z for the mate, so a distance of 20 puts it at 20.42 from the passer. Without it the
    /// 20 case would no longer match its speed to one decimal.
    /// </summary>
    private const float FootballerTemplatesNodeZ = 0.42f;

    [Fact]
    public void With_nobody_ahead_a_computer_pass_is_a_short_kick_forward()
    {
        var c = _pitch.Computer(new Vector3(0f, 0f, 0f), yaw: 180f);
        // The kicker faces -z, so this mate at z = 10 is behind it and must not become the pass's
        // destination.
        _pitch.Computer(new Vector3(0f, 0f, 10f));
        _pitch.Seconds(0.05f);
        _pitch.GiveBall(c);
        c._eventPass();
        var v = _pitch.BallBody.Velocity;
        Assert.Equal(-10f, v.Z, 2);
        Assert.Equal(3f, v.Y, 2);
        Assert.Null(_pitch.Ball.passingDest);
    }

    /// <summary>
    /// Speed is 0.35 times the bar with a floor of 15: 80 gives 28 and 100 gives 35. The bar of 43
    /// is just past the crossover, at 15.05.
    /// </summary>
    [Theory]
    [InlineData(0f, 15f)]
    [InlineData(43f, 15.05f)]
    [InlineData(80f, 28f)]
    [InlineData(100f, 35f)]
    public void A_user_shot_leaves_with_the_speed_of_the_charged_bar(float bar, float speed)
    {
        var p = _pitch.User(new Vector3(0f, 0f, 30f));
        _pitch.Seconds(0.05f);
        _pitch.GiveBall(p);
        p.barPosition = bar;
        p._eventShoot();
        var v = _pitch.BallBody.Velocity;
        Assert.Equal(speed, new Vector2(v.X, v.Z).Length(), 2);
        // Lift is at least 4 and at most a third of the flat speed, about 11.7 for a full bar; the
        // small addition absorbs rounding.
        Assert.InRange(v.Y, 4f, Math.Max(4f, speed / 3f) + 1e-3f);
        Assert.True(_pitch.Core.hasShooted);
        Assert.Equal(0f, p.barPosition);
        Assert.Null(_pitch.Ball.owner);
    }

    [Fact]
    public void A_shot_clip_releases_the_ball_at_its_contact_frame_and_frees_the_kicker_by_the_end()
    {
        var p = _pitch.User(new Vector3(0f, 0f, 30f));
        _pitch.CarryBall();
        _pitch.Seconds(0.05f);
        _pitch.GiveBall(p);
        p.state = Player.Player_State.SHOOTING;
        Kick(p, 1f);
        // The ball must still be held at 0.3 s and gone within the next 0.3 s, which pins the
        // contact to that window of the clip.
        _pitch.Seconds(0.3f);
        Assert.Equal(p.GameObject, _pitch.Ball.owner);
        Assert.False(p.capsuleCollider!.Enabled);
        Assert.True(_pitch.Until(() => _pitch.Ball.owner == null, 0.3f), "the ball never left the foot at the contact frame");
        // Even an empty bar gives a flat speed of 15, so 14 leaves a little room for slowing after
        // release.
        Assert.True(_pitch.BallBody.Velocity.Length() > 14f);
        Assert.True(_pitch.Until(() => p.state == Player.Player_State.MOVE_AUTOMATIC, 1.5f));
        Assert.True(p.capsuleCollider.Enabled);
    }

    [Fact]
    public void A_computer_slide_takes_the_ball_off_the_user_carrier()
    {
        var carrier = _pitch.User(new Vector3(0f, 0f, 0f));
        var presser = _pitch.Computer(new Vector3(0f, 0f, 2f), yaw: 180f);
        _pitch.CarryBall();
        _pitch.Seconds(0.05f);
        _pitch.GiveBall(carrier);
        // The carrier rests so that it does not run off, and the presser starts 2 units in front
        // of it. The slide itself must come from the presser's own play.
        carrier.state = Player.Player_State.RESTING;
        presser.state = Player.Player_State.STOLE_BALL;

        Assert.True(_pitch.Until(() => presser.state == Player.Player_State.TACKLE, 2f), "the presser never slid in");
        // A loose ball counts as well as a stolen one; the carrier just must not own it.
        Assert.True(_pitch.Until(() => _pitch.Ball.owner != carrier.GameObject, 2f), "the slide did not take the ball");
        Assert.Equal(0, _pitch.Game.Runtime.HookErrors);
    }

    [Fact]
    public void The_user_pass_button_off_the_ball_slides_at_a_loose_ball_but_not_at_a_team_mate_s()
    {
        var p = _pitch.User(new Vector3(0f, 0f, 0f));
        var mate = _pitch.User(new Vector3(5f, 0f, 5f));
        _pitch.Seconds(0.05f);
        _pitch.Ball.Transform.Position = new Vector3(0f, 0.11f, 3f);
        _pitch.Ball.owner = null;
        _pitch.Ball.inputPlayer = p.GameObject;
        _pitch.Ball.pressiPhonePassButton = true;
        p.state = Player.Player_State.CONTROLLING;
        _pitch.Game.Frames(2);
        Assert.Equal(Player.Player_State.TACKLE, p.state);

        // Gives the first slide time to finish, so a TACKLE state seen later could come only from
        // the second press.
        _pitch.Seconds(1.5f);
        _pitch.GiveBall(mate);
        _pitch.Ball.pressiPhonePassButton = true;
        p.state = Player.Player_State.CONTROLLING;
        _pitch.Game.Frames(2);
        Assert.Equal(Player.Player_State.MOVE_AUTOMATIC, p.state);
    }
}
