/*
 * Tests the computer's keeper against shots, parries, its own kicks and slow balls. Keeper makes
 * it and lets it settle for 0.1 s; Shoot then launches the ball and raises hasShooted. Most tests
 * read the keeper's line after settling and place the ball relative to it, then run the pitch
 * until a state, an owner or a velocity changes. The parry is tested twice, once through a real
 * contact and once by calling GoalKeeper.Parry directly.
 */
using System.Linq;
using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

public class KeeperTests : IDisposable
{
    private readonly MiniPitch _pitch = new();

    public void Dispose() => _pitch.Dispose();

    // The computer's keeper stands on its line at z = 49 facing -z; its left is +x.
    private GoalKeeper Keeper()
    {
        var k = _pitch.Keeper(false);
        _pitch.Seconds(0.1f);
        return k;
    }

    /// <summary>
    /// The points must differ on the ground: flight time is flat distance over speed, so a purely
    /// vertical shot would divide by zero. The speed given is the flat speed; any rise and the lift
    /// against gravity come on top.
    /// </summary>
    private void Shoot(Vector3 from, Vector3 at, float speed, bool gravity = true)
    {
        _pitch.BallBody.UseGravity = gravity;
        _pitch.Ball.owner = null;
        _pitch.BallBody.IsKinematic = false;
        _pitch.Ball.Transform.Position = from;
        var d = at - from;
        // Aim high enough that gravity brings the ball to the target height.
        float t = new Vector2(d.X, d.Z).Length() / speed;
        // For a level shot of 11 units at 22 the flight lasts 0.5 s, so the lift is 0.5 * 9.81 *
        // 0.5, about 2.45, and the ball is back at its starting height on arrival.
        _pitch.BallBody.Velocity = new Vector3(d.X / t, d.Y / t + (gravity ? 0.5f * 9.81f * t : 0f), d.Z / t);
        _pitch.Core.hasShooted = true;
    }

    /// <summary>
    /// The sign of x picks the side and zero goes straight. Blend follows the height on a scale
    /// that differs by dive: a ball at 0.5 gives 0 to the side but 2 straight on.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 0.5f, "JumpLeft", 0f)]
    [InlineData(-1.6f, 0.5f, "JumpRight", 0f)]
    [InlineData(1.8f, 1.6f, "JumpLeft", 2f)]
    [InlineData(0f, 0.5f, "Straight", 2f)]
    [InlineData(0f, 2.1f, "Straight", 3f)]
    public void The_keeper_dives_to_the_side_and_height_of_the_shot(float x, float y, string dive, float blend)
    {
        var k = Keeper();
        var line = k.Transform.Position;
        // A flat shot, so the keeper's straight-line prediction meets the ball where it will be.
        Shoot(new Vector3(x, y, line.Z - 9f), new Vector3(x, y, line.Z), 20f, gravity: false);
        Assert.True(_pitch.Until(() => k.state is GoalKeeper.GoalKeeper_State.JUMP or GoalKeeper.GoalKeeper_State.STRAIGHT, 1f), "the keeper did not react to the shot");
        Assert.True(k.animator!.GetBool(dive), $"expected {dive}");
        Assert.Equal(blend, k.animator.GetFloat("Blend"));
        // The flag Shoot raised must be down once the keeper has reacted, so one shot is not
        // answered twice.
        Assert.False(_pitch.Core.hasShooted);
    }

    [Theory]
    [InlineData(-2.4f, 0.3f)]
    [InlineData(-2.4f, 1.0f)]
    [InlineData(-2.4f, 1.8f)]
    [InlineData(-1.2f, 0.3f)]
    [InlineData(-1.2f, 1.0f)]
    [InlineData(-1.2f, 1.8f)]
    [InlineData(0f, 0.3f)]
    [InlineData(0f, 1.0f)]
    [InlineData(0f, 1.8f)]
    [InlineData(0.6f, 0.3f)]
    [InlineData(0.6f, 1.0f)]
    [InlineData(0.6f, 1.8f)]
    [InlineData(1.2f, 0.3f)]
    [InlineData(1.2f, 1.0f)]
    [InlineData(1.2f, 1.8f)]
    [InlineData(2.4f, 0.3f)]
    [InlineData(2.4f, 1.0f)]
    [InlineData(2.4f, 1.8f)]
    public void A_shot_on_target_is_saved_or_scored_and_never_passes_through_the_keeper_s_body(float x, float y)
    {
        var k = Keeper();
        var line = k.Transform.Position;
        // These are live transforms, so reading their positions after each step follows the body
        // through the dive.
        var body = new[] { "mixamorig:Hips", "mixamorig:Spine2", "mixamorig:Head", "mixamorig:LeftHand", "mixamorig:RightHand" }
            .Select(n => k.animator!.GetBoneTransform(n)!).ToArray();
        // Starting at 0.3 of the target's x makes wide shots cross at an angle: for x = 2.4 the
        // ball leaves from 0.72.
        Shoot(new Vector3(x * 0.3f, 0.3f, line.Z - 11f), new Vector3(x, y, line.Z), 22f);

        float nearest = float.MaxValue;
        bool saved = false, scored = false;
        for (int i = 0; i < 150 && !saved && !scored; i++)
        {
            _pitch.Steps(1);
            var b = _pitch.Ball.Transform.Position;
            Assert.True(float.IsFinite(b.X) && float.IsFinite(b.Y) && float.IsFinite(b.Z));
            // A save is either a catch or a touch, since a parried ball never becomes the keeper's
            // own.
            saved = k.OwnsBall || _pitch.Core.lastTouched == k.GameObject;
            // Measured from the keeper's starting line, with 1.5 to spare so the ball is well past
            // the body before the run ends.
            scored = b.Z > line.Z + 1.5f;
            foreach (var bone in body) nearest = MathF.Min(nearest, Vector3.Distance(bone.Position, b));
        }
        Assert.True(saved || scored, "the shot neither reached the line nor met the keeper");
        // Within a quarter of a unit of a bone the ball would be inside the drawn body.
        if (scored) Assert.True(nearest > 0.25f, $"the ball passed {nearest:0.00} from the keeper's body without a touch");
    }

    [Fact]
    public void A_parry_sends_back_half_of_the_ball_s_actual_velocity_not_an_old_shot_s()
    {
        var k = Keeper();
        var line = k.Transform.Position;
        // A stale shot velocity left over from an earlier kick must play no part.
        _pitch.Core.ballvelocity = new Vector3(0f, 0f, 80f);
        // Puts the keeper straight into a dive, so the contact is tested without depending on its
        // prediction of the shot.
        k.state = GoalKeeper.GoalKeeper_State.JUMP;
        k.animator!.SetBool("JumpLeft", true);
        _pitch.Ball.owner = null;
        _pitch.BallBody.IsKinematic = false;
        _pitch.BallBody.UseGravity = false;
        _pitch.Ball.Transform.Position = line + new Vector3(0f, 1.0f, -3f);
        _pitch.BallBody.Velocity = new Vector3(0f, 0f, 18f);
        Assert.True(_pitch.Until(() => _pitch.BallBody.Velocity.Z < 0f, 1f), "the ball was not parried");
        var v = _pitch.BallBody.Velocity;
        // Half of 18 is 9, inside this range; half of the stale 80 would be 40 and fail.
        Assert.InRange(v.Length(), 6f, 10f);
    }

    /// <summary>
    /// Only the part along the normal turns round, and the whole is halved. The third case runs
    /// along the surface: (30, 40, 0) has no part to turn, so it keeps its direction and drops from
    /// length 50 to 25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(3f, 4f, 0f)]
    public void A_parry_mirrors_half_the_incoming_velocity_about_the_contact_normal(float vx, float vy, float vz)
    {
        var incoming = new Vector3(vx, vy, vz) * 10f;
        var n = new Vector3(0f, 0f, -1f);
        var out_ = GoalKeeper.Parry(incoming, n);
        Assert.Equal(incoming.Length() * 0.5f, out_.Length(), 3);
        Assert.Equal(-incoming.Z * 0.5f, out_.Z, 3);
        Assert.Equal(incoming.X * 0.5f, out_.X, 3);
    }

    [Fact]
    public void The_keeper_never_dives_at_its_own_throw_or_kick()
    {
        var k = Keeper();
        var line = k.Transform.Position;
        // Naming the keeper as last owner is what marks this shot as its own. After 0.3 s at 20
        // the ball has covered 6 of its 8 units, close enough for a dive to have begun against a
        // foreign shot.
        _pitch.Ball.lastBallOwner = k.GameObject;
        Shoot(new Vector3(1.5f, 0.3f, line.Z - 8f), new Vector3(1.5f, 0.5f, line.Z), 20f);
        _pitch.Seconds(0.3f);
        Assert.NotEqual(GoalKeeper.GoalKeeper_State.JUMP, k.state);
        Assert.NotEqual(GoalKeeper.GoalKeeper_State.STRAIGHT, k.state);
    }

    [Fact]
    public void A_slow_ball_brings_the_keeper_out_to_pick_it_up_hold_it_and_throw_it_to_a_team_mate()
    {
        var k = Keeper();
        var mate = _pitch.Computer(new Vector3(4f, 0f, 30f));
        // The mate is of the keeper's own side yet goes in oponents; with players empty it is the
        // one footballer in either list for the throw to find.
        k.players = Array.Empty<GameObject>();
        k.oponents = new[] { mate.GameObject };
        var line = k.Transform.Position;
        _pitch.Ball.owner = null;
        _pitch.Ball.Transform.Position = line + new Vector3(0.5f, 0.11f, -4f);
        // Rolls towards the keeper at walking pace, and hasShooted is not raised here, so this is
        // a ball to collect and not a shot to dive at.
        _pitch.BallBody.Velocity = new Vector3(0f, 0f, 2f);

        Assert.True(_pitch.Until(() => k.OwnsBall, 3f), $"the keeper never took the ball; it is in {k.state}");
        _pitch.Seconds(1f);
        Assert.True(k.OwnsBall);
        Assert.Equal(Player.Player_State.MOVE_AUTOMATIC, mate.state);
        // One second of holding has already been checked, so this allows about 3.5 s in all for a
        // hold of 3 s.
        Assert.True(_pitch.Until(() => k.state == GoalKeeper.GoalKeeper_State.PASS_HAND, 2.5f), "the keeper held on past 3 s");
        // Both conditions matter: the ball must have no hold on it and its body must be moving
        // freely before its velocity says anything about the throw.
        Assert.True(_pitch.Until(() => !k.OwnsBall && !_pitch.BallBody.IsKinematic, 2f), "the throw never left the hand");
        var v = _pitch.BallBody.Velocity;
        Assert.True(v.Z < -3f, $"the throw went {v}, not towards the team-mate");
        Assert.True(_pitch.Until(() => k.state == GoalKeeper.GoalKeeper_State.RESTING, 4f));
        Assert.Equal(0, _pitch.Game.Runtime.HookErrors);
    }

    [Fact]
    public void A_dive_that_never_starts_its_clip_is_cleared_after_two_seconds()
    {
        var k = Keeper();
        // With the animator off the clip cannot start or end, so the dive can be cleared only by a
        // time limit. The checks at 1.9 s and 2.1 s bracket it.
        k.animator!.Enabled = false;
        k.state = GoalKeeper.GoalKeeper_State.JUMP;
        k.animator.SetBool("JumpRight", true);
        _pitch.Seconds(1.9f);
        Assert.True(k.animator.GetBool("JumpRight"));
        _pitch.Seconds(0.2f);
        Assert.False(k.animator.GetBool("JumpRight"));
        Assert.NotEqual(GoalKeeper.GoalKeeper_State.JUMP, k.state);
    }
}
