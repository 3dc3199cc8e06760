/*
 * Checks what surrounds a free kick: wall size and place, shot speed by distance, the computer's
 * ball path, the cameras, slow motion and sound. Wall.CountFor is called with plain numbers, and
 * the other tests open a scene through FreeKickFixture and work on its shared objects. Several
 * tests first call the ball's reset(x, z), which places the kick and sets its speed, because the
 * cameras and the shot depend on that spot.
 */
using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Engine.Animation;
using Soccer.Game.Modes;

namespace Soccer.Game.Tests.Modes;

// The shooting kit: the wall, the shot's pace, the computer's path and the cameras around a kick.
public class FreeKickShootingTests
{
    /// <summary>
    /// The yaw counts by its size and not its sign: 35 and -35 both give three players.
    /// </summary>
    [Theory]
    [InlineData(0f, 6)]
    [InlineData(15f, 5)]
    [InlineData(25f, 4)]
    [InlineData(35f, 3)]
    [InlineData(-35f, 3)]
    [InlineData(45f, 2)]
    public void The_wall_is_thicker_the_straighter_the_kick(float yaw, int players) =>
        Assert.Equal(players, Wall.CountFor(yaw));

    /// <summary>
    /// The kick is 22 m out, so z = -11 is halfway to the goal. _isWall is set by hand before
    /// setWall so that a wall is built for this kick. The check on x bounds how far the players
    /// stand from the centre but does not fix the side.
    /// </summary>
    [Fact]
    public void A_wall_for_a_central_kick_stands_eleven_metres_out_on_the_line_to_the_near_post()
    {
        using var fk = new FreeKickFixture(level: 7);
        fk.Game.Advance(0.5f);
        var wall = Wall.share;
        wall._isWall = true;
        wall.setWall(new Vector3(0f, Shoot.BallY, -22f));
        Assert.Equal(6, wall._bodies.Count);
        foreach (var body in wall._bodies)
        {
            Assert.True(body.ActiveSelf);
            Assert.Equal(-11f, body.Transform.Position.Z, 3);
            Assert.InRange(MathF.Abs(body.Transform.Position.X), 0f, 4.5f);
        }
    }

    /// <summary>
    /// Speed rises in a straight line from 18 at 16.5 m to 30 at 30 m. The midpoint shows it: 23.25
    /// m gives 24. Beyond 30 m it stays at 30. reset must store the same value in _zVelocity, which
    /// the user's shot then uses.
    /// </summary>
    [Theory]
    [InlineData(16.5f, 18f)]
    [InlineData(23.25f, 24f)]
    [InlineData(30f, 30f)]
    [InlineData(34f, 30f)]
    public void A_kick_from_further_out_leaves_faster(float distance, float speed)
    {
        using var fk = new FreeKickFixture(level: 3);
        Assert.Equal(speed, FreeKickFixture.Ball.SpeedFor(distance), 3);
        FreeKickFixture.Ball.reset(0f, -distance);
        Assert.Equal(speed, FreeKickFixture.Ball._zVelocity, 3);
    }

    /// <summary>
    /// The path is random, so 200 kicks are checked against limits, with 1e-4 allowed for float
    /// rounding. The end point keeps at least 1.32 from the centre and at most 3.45.
    /// </summary>
    [Fact]
    public void The_computers_kicks_end_inside_the_goal_and_bend_by_their_curve_level()
    {
        using var fk = new FreeKickFixture(level: 6);
        var ai = FreeKickFixture.Ball;
        for (int i = 0; i < 200; i++)
        {
            var spot = new Vector3(Rand.Range(-12f, 12f), Shoot.BallY, -Rand.Range(17f, 30f));
            ai.BuildPath(spot, ShootAI.Direction.Both, 0.4f, 0.4f);
            Assert.InRange(MathF.Abs(ai.LastXEnd), 1.32f - 1e-4f, 3.45f + 1e-4f);
            // Dividing by the limit of the matching side makes the ratio positive for both bends,
            // so one range covers left and right.
            float limit = ai.LastXMid < 0f ? ai._maxLeft : ai._maxRight;
            Assert.InRange(ai.LastXMid / limit, 0.38f - 1e-4f, 1f + 1e-4f);
            Assert.NotEmpty(ai._ballPath);
            // The list starts at the goal end, at z = -3, and each later point lies nearer the
            // ball. Code that follows the path has to read it from the end.
            Assert.Equal(-3f, ai._ballPath[0].Z, 3);
            for (int p = 1; p < ai._ballPath.Count; p++) Assert.True(ai._ballPath[p].Z < ai._ballPath[p - 1].Z, "the path must run back toward the ball");
        }
    }

    /// <summary>
    /// With the ball at z = -20 the main camera sits 5 m behind it. The back camera stands beyond
    /// the goal, and a dot product above 0.999 means it points within about 2.6 degrees of the
    /// ball.
    /// </summary>
    [Fact]
    public void The_cameras_frame_the_kick_and_the_shot_camera_flies_once()
    {
        using var fk = new FreeKickFixture(level: 3);
        FreeKickFixture.Ball.reset(0f, -20f);
        var cams = CameraManager.share;
        cams.reset();
        var main = cams._cameraMain!.Transform;
        Assert.Equal(0f, main.Position.X, 3);
        Assert.Equal(1.7f, main.Position.Y, 3);
        Assert.Equal(-25f, main.Position.Z, 3);
        Assert.Equal(6f, Rotations.ToEuler(main.Rotation).X, 1);
        var back = cams._cameraBack!.Transform;
        Assert.Equal(new Vector3(0f, 4.8f, 10f), back.Position);
        Assert.True(Vector3.Dot(back.Forward, Vector3.Normalize(FreeKickFixture.Ball.Transform.Position - back.Position)) > 0.999f);
        Assert.Equal(30f, cams._currentFOV);

        // No verdict, so no next kick moves the cameras while the flight is watched.
        FreeKickFixture.Judge.Enabled = false;
        FreeKickFixture.Ball.LaunchUserShot(new Vector3(0f, 2f, 20f), 0f);
        fk.Game.Advance(1f);
        // This second launch comes one second into the camera's flight. The camera must still be
        // at its end point 3.2 s after the first launch, so another shot may not send it off
        // again.
        FreeKickFixture.Ball.LaunchUserShot(new Vector3(0f, 2f, 20f), 0f);
        fk.Game.Advance(2.2f);
        Assert.True(Vector3.Distance(new Vector3(0f, 5f, -16f), main.Position) < 0.05f, $"camera at {main.Position}");
    }

    /// <summary>
    /// OnShot is called directly, so no ball has to fly. The flag must also go off again after a
    /// slowed kick, or shots 5 to 7 would join the list.
    /// </summary>
    [Fact]
    public void Every_fourth_kick_is_slowed_and_an_after_count_of_zero_slows_every_kick()
    {
        using var fk = new FreeKickFixture(level: 3);
        var slow = SlowMotion.share;
        var slowed = new List<int>();
        for (int shot = 1; shot <= 12; shot++)
        {
            slow.OnShot();
            if (slow._slowMotion) slowed.Add(shot);
        }
        Assert.Equal(new[] { 4, 8, 12 }, slowed);
        slow._slowMotionAfterCount = 0;
        for (int shot = 0; shot < 3; shot++)
        {
            slow.OnShot();
            Assert.True(slow._slowMotion);
        }
    }

    /// <summary>
    /// Asking twice for one sound must return the same object, so repeated hits on the bar do not
    /// pile up new sources.
    /// </summary>
    [Fact]
    public void The_kits_sound_player_reuses_one_source_per_sound()
    {
        using var fk = new FreeKickFixture(level: 3);
        var a = SoundManager.share.playSoundSFX(SoundManager.SOUND_NAME.Ball_Hit_Bar);
        var b = SoundManager.share.playSoundSFX(SoundManager.SOUND_NAME.Ball_Hit_Bar);
        Assert.Same(a, b);
        Assert.NotNull(a.Clip);
    }

    /// <summary>
    /// The 100 px margin depends on the screen size, so the size is fixed at 1280 by 720 first. The
    /// shoulder offset is turned by the ball's parent, which makes it his right side relative to
    /// the line of the kick. Three turns are played so that later kicks are checked as well as the
    /// opening one.
    /// </summary>
    [Fact]
    public void The_taker_waiting_at_the_ball_leaves_the_keeper_and_the_middle_of_the_goal_in_view()
    {
        using var fk = new FreeKickFixture(level: 3);
        fk.Game.Runtime.Screen.Width = 1280;
        fk.Game.Runtime.Screen.Height = 720;
        for (int turn = 0; turn < 3; turn++)
        {
            Assert.True(fk.Game.RunUntil(() => FreeKickFixture.Ball.TouchEnabled && FreeKickFixture.Ball._isShooting && !FreeKickFixture.Judge._goalCheck, 10f));
            var cam = CameraManager.share!._cameraMainComponent!;
            var taker = FreeKickManager.share!.playerKick!.Transform.Position;
            var line = FreeKickFixture.Ball.Transform.Parent!.Rotation;
            var shoulder = cam.WorldToScreenPoint(taker + Vector3.Transform(new Vector3(0.3f, 1.45f, 0f), line));
            var goalMiddle = cam.WorldToScreenPoint(new Vector3(0f, 1.2f, 0f));
            // In front of the camera, his right shoulder must stay well left of the goal's middle.
            if (shoulder.Z > 0f) Assert.True(shoulder.X < goalMiddle.X - 100f, $"turn {turn}: the taker's shoulder at {shoulder.X:F0} px hides the goal's middle at {goalMiddle.X:F0} px");
            fk.UserKick();
            fk.Settle(goal: true);
        }
    }
}
