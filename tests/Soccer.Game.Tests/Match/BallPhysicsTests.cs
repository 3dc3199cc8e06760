/*
 * Checks how the ball behaves when carried, passed, met by a footballer or landing, by setting up
 * each situation by hand and letting the match run for a few frames or seconds. The constructor
 * plays a real kick-off, then switches off the twenty outfield footballers and lines them up far
 * from the middle, so only the one or two a test moves into place matter. Tests put the ball down
 * through the fixture or by its transform, then read its position, its owner or a footballer's
 * capsule.
 */
using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

// The ball's own rules in the physics step and on contact, with the footballers' machines stopped.
public class BallPhysicsTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so every case gets its own freshly loaded match,
    /// and Dispose resets the statics a case has changed.
    /// </summary>
    private readonly MatchFixture _m = new();

    public BallPhysicsTests()
    {
        // The kick-off comes before the loop because the footballers' own scripts have to be
        // running to play it.
        _m.KickOff();
        for (int i = 0; i < 10; i++)
        {
            _m.User(i).Enabled = false;
            _m.Rival(i).Enabled = false;
            // The lines stand at x = -25 and x = 25, with z running from -20 for i = 0 to 16 for i
            // = 9, clear of the spots the tests use.
            _m.User(i).Transform.Position = new Vector3(-25f, 0f, i * 4f - 20f);
            _m.Rival(i).Transform.Position = new Vector3(25f, 0f, i * 4f - 20f);
        }
        _m.Core.timeToChangeState = 100f;
        _m.Ball.owner = null;
    }

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// The owner stands at z = -10, so the ball should settle at -9.4 in a plain run, -8.4 in a
    /// sprint and -7 with power. It starts at -9, which is none of these, so a ball that never
    /// moved fails each case.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.6f)]
    [InlineData(true, false, 1.6f)]
    [InlineData(false, true, 3f)]
    public void The_owner_carries_the_ball_ahead_by_the_distance_of_his_run(bool sprint, bool power, float ahead)
    {
        var p = _m.User(3);
        p.Transform.Position = new Vector3(0f, 0f, -10f);
        p.Transform.Rotation = Rotations.Yaw(0f);
        _m.Ball.Transform.Position = new Vector3(0f, 0.12f, -9f);
        _m.Ball.owner = p.GameObject;
        if (sprint)
        {
            // A sprint from a full bar, as the HUD's sprint button starts it.
            HudButtonListener.share!.sprintCounter = 0f;
            HudButtonListener.share.isSprintButtonPressed = true;
        }
        ControllerScript.powerEnabled = power;
        _m.Seconds(1.5f);
        var b = _m.Ball.Transform.Position;
        Assert.Equal(0f, b.X, 1);
        Assert.Equal(-10f + ahead, b.Z, 1);
    }

    [Fact]
    public void A_passed_ball_is_pulled_towards_its_receiver()
    {
        var receiver = _m.User(4);
        receiver.Transform.Position = new Vector3(10f, 0f, 0f);
        _m.Ball.Transform.Position = new Vector3(0f, 0.12f, 0f);
        _m.Ball.isPassing = true;
        _m.Ball.passingDest = receiver.Transform;
        _m.Seconds(1f);
        // Half a metre of the ten is enough to show the pull, while the narrow band on z shows
        // that the ball heads straight for the receiver.
        var b = _m.Ball.Transform.Position;
        Assert.True(b.X > 0.5f, $"ball at {b}");
        Assert.InRange(b.Z, -0.2f, 0.2f);
    }

    /// <summary>
    /// The three cases change one thing at a time: a slow ball goes to the user's footballer, the
    /// same ball does not go to a rival, and at 5 m/s the user's man does not get it either.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 5f, false)]
    public void A_slow_loose_ball_rolling_into_a_user_footballer_becomes_his(bool user, float speed, bool taken)
    {
        var p = user ? _m.User(5) : _m.Rival(5);
        p.Transform.Position = new Vector3(0f, 0f, 20f);
        _m.BallAt(new Vector3(0.55f, 0.12f, 20f));
        _m.BallBody.Velocity = new Vector3(0f, 0f, speed);
        _m.Frames(3);
        Assert.Equal(taken, _m.Ball.owner == p.GameObject);
    }

    [Fact]
    public void An_owner_taken_off_the_pitch_loses_the_ball()
    {
        var p = _m.User(6);
        _m.Ball.owner = p.GameObject;
        // This frame runs with him as the owner before he is deactivated, so the next one sees a
        // carrier disappear.
        _m.Frames(1);
        p.GameObject.SetActive(false);
        _m.Frames(1);
        Assert.Null(_m.Ball.owner);
        Assert.Equal(p.GameObject, _m.Ball.lastBallOwner);
    }

    [Fact]
    public void A_high_ball_passes_through_the_footballer_it_meets_for_a_second()
    {
        var p = _m.User(7);
        p.Transform.Position = new Vector3(0f, 0f, 10f);
        _m.Frames(2);
        var capsule = p.GetComponent<CapsuleCollider>()!;
        _m.BallAt(new Vector3(0f, 1.35f, 8.6f));
        // Without gravity the ball keeps its height of 1.35 over the 1.4 m to the footballer,
        // which takes about a quarter of a second at 6 m/s.
        _m.BallBody.UseGravity = false;
        _m.BallBody.Velocity = new Vector3(0f, 0f, 6f);
        Assert.True(_m.Until(() => !capsule.Enabled, 1f), "the footballer stayed solid to a high ball");
        _m.BallBody.UseGravity = true;
        // The two waits bracket the second: the capsule is still off after 0.5 s and back on after
        // 1.2 s.
        _m.Seconds(0.5f);
        Assert.False(capsule.Enabled);
        _m.Seconds(0.7f);
        Assert.True(capsule.Enabled);
    }

    [Fact]
    public void Each_footballer_a_high_ball_meets_gets_his_own_second_however_many_have_come_before()
    {
        var first = _m.User(7);
        var second = _m.User(8);
        first.Transform.Position = new Vector3(0f, 0f, 10f);
        second.Transform.Position = new Vector3(6f, 0f, 10f);
        _m.Frames(2);
        var firstCapsule = first.GetComponent<CapsuleCollider>()!;
        var secondCapsule = second.GetComponent<CapsuleCollider>()!;

        HighBallAt(first.Transform.Position.X);
        Assert.True(_m.Until(() => !firstCapsule.Enabled, 1f), "the first footballer stayed solid");
        _m.Seconds(1.2f);
        Assert.True(firstCapsule.Enabled);

        // The second contact reuses what the first left: it must wait its own second and give the
        // second footballer his capsule back, not the first one's again.
        HighBallAt(second.Transform.Position.X);
        Assert.True(_m.Until(() => !secondCapsule.Enabled, 1f), "the second footballer stayed solid");
        // Switched off by hand as a marker: if the second contact gave the capsule back to the
        // wrong footballer, this one would be on again at the end.
        firstCapsule.Enabled = false;
        _m.Seconds(0.5f);
        Assert.False(secondCapsule.Enabled);
        _m.Seconds(0.7f);
        Assert.True(secondCapsule.Enabled);
        Assert.False(firstCapsule.Enabled);
    }

    /// <summary>
    /// Sends the ball level at the footballer standing at this x and z = 10. BallAt must come
    /// first, since it zeroes the velocity.
    /// </summary>
    private void HighBallAt(float x)
    {
        _m.BallAt(new Vector3(x, 1.35f, 8.6f));
        _m.BallBody.UseGravity = false;
        _m.BallBody.Velocity = new Vector3(0f, 0f, 6f);
    }

    [Fact]
    public void The_ball_landing_ends_a_corner_s_header_chance()
    {
        GameConstants.headerPlayerCheck = true;
        // A fall from 3 m takes about 0.8 s under Earth's gravity, so the ball has landed well
        // within the wait.
        _m.BallAt(new Vector3(0f, 3f, 0f));
        _m.Seconds(1.5f);
        Assert.False(GameConstants.headerPlayerCheck);
    }
}
