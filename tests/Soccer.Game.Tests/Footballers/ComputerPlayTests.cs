/*
 * Puts computer footballers on a small pitch in known situations and checks which state they
 * choose next. Carrier prepares a footballer with the ball, and a test then changes one or two
 * conditions, such as range, facing, timer or a team-mate, before stepping the game. The last two
 * tests cover the computer without the ball, pressing and jockeying. The computer attacks towards
 * negative z, so a smaller z is further forward.
 */
using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

// The computer's side: it carries the ball at the goal, passes on its timer to a team-mate ahead,
// shoots within its range and angle, and presses and slides at the user's carrier.
public class ComputerPlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share a pitch,
    /// and Dispose closes it afterwards.
    /// </summary>
    private readonly MiniPitch _pitch = new();

    public void Dispose() => _pitch.Dispose();

    // The computer attacks the goal point at z = -50, facing -z.
    private Player Carrier(Vector3 at)
    {
        // The order matters: the two settling steps can move or turn the footballer, so the
        // position and facing are set again before the ball is handed over. The state comes last,
        // and a pass timer of 100 keeps the timer from causing a pass unless a test shortens it.
        var c = _pitch.Computer(at, yaw: 180f);
        _pitch.CarryBall();
        _pitch.Steps(2);
        c.Transform.SetPositionAndRotation(at, Rotations.Yaw(180f));
        _pitch.GiveBall(c);
        c.state = Player.Player_State.OPONENT_ATTACK;
        c.timeToPass = 100f;
        return c;
    }

    [Fact]
    public void A_carrier_out_of_range_dribbles_at_the_goal()
    {
        var c = Carrier(new Vector3(6f, 0f, 10f));
        float before = Vector3.Distance(c.Transform.Position, _pitch.ComputerAttacks.Position);
        _pitch.Seconds(1f);
        Assert.Equal(Player.Player_State.OPONENT_ATTACK, c.state);
        Assert.Equal(c.GameObject, _pitch.Ball.owner);
        float after = Vector3.Distance(c.Transform.Position, _pitch.ComputerAttacks.Position);
        Assert.True(before - after > 3f, $"the carrier only closed {before - after:0.0} on the goal in a second");
    }

    [Theory]
    [InlineData(9f, true)]
    [InlineData(25f, false)]
    public void A_carrier_shoots_once_inside_its_shooting_range(float fromGoal, bool shoots)
    {
        var c = Carrier(new Vector3(0f, 0f, -50f + fromGoal));
        // Fixes the range at 12 so the result does not depend on the footballer's own value: 9
        // units out is inside it and 25 is outside.
        c.randomDistanceToShoot = 12f;
        _pitch.Steps(1);
        Assert.Equal(shoots, c.state == Player.Player_State.SHOOTING);
    }

    [Fact]
    public void A_carrier_too_wide_of_the_goal_does_not_shoot()
    {
        var c = Carrier(new Vector3(0f, 0f, -40f));
        // Ten units from goal is well within the range of 15 set below, so the sideways facing is
        // the only thing left to prevent the shot.
        c.Transform.Rotation = Rotations.Yaw(90f);
        c.randomDistanceToShoot = 15f;
        _pitch.Steps(1);
        Assert.NotEqual(Player.Player_State.SHOOTING, c.state);
    }

    [Theory]
    [InlineData(true, Player.Player_State.PASSING)]
    [InlineData(false, Player.Player_State.OPONENT_ATTACK)]
    public void On_its_timer_a_carrier_passes_only_with_a_team_mate_ahead(bool mateAhead, Player.Player_State expected)
    {
        // The side is taken at the first step, so the team-mate is there before the carrier starts.
        var mate = _pitch.Computer(new Vector3(4f, 0f, mateAhead ? 5f : 30f));
        var c = Carrier(new Vector3(0f, 0f, 20f));
        c.timeToPass = 0.01f;
        _pitch.Steps(1);
        Assert.Equal(expected, c.state);
        // Accepts either sign that the pass found its man, owning the ball or being the carrier's
        // chosen target, since the ball may still be travelling.
        if (mateAhead)
            Assert.True(_pitch.Until(() => _pitch.Ball.owner == mate.GameObject || c.activePlayer == mate.GameObject, 2f));
    }

    [Fact]
    public void A_carrier_at_the_goal_line_passes_whatever_its_timer()
    {
        // Half a unit from the goal line at z = -50. The timer still holds the 100 set by Carrier,
        // so only the position can explain the pass.
        var c = Carrier(new Vector3(8f, 0f, -49.5f));
        _pitch.Steps(1);
        Assert.Equal(Player.Player_State.PASSING, c.state);
    }

    [Theory]
    [InlineData(0, 30f)]
    [InlineData(1, 35f)]
    [InlineData(2, 35f)]
    [InlineData(3, 45f)]
    public void The_shooting_angle_widens_with_the_computer_s_goals(int goals, float limit)
    {
        // Set before the footballer starts, because the limit is worked out while the game steps.
        // One and two goals share the 35 limit; the third raises it to 45.
        _pitch.Core.ai_kick = goals;
        Carrier(new Vector3(0f, 0f, 20f));
        _pitch.Steps(1);
        Assert.Equal(limit, _pitch.Core.ai_kick_distance);
    }

    [Fact]
    public void A_presser_chases_the_user_carrier_and_slides_in_within_half_a_unit()
    {
        var carrier = _pitch.User(new Vector3(0f, 0f, 0f));
        var presser = _pitch.Computer(new Vector3(3f, 0f, 6f));
        _pitch.CarryBall();
        _pitch.Steps(2);
        // Possession and both states are set after the settling steps, so that the chase starts
        // from exactly this situation.
        _pitch.GiveBall(carrier);
        carrier.state = Player.Player_State.RESTING;
        presser.state = Player.Player_State.STOLE_BALL;
        float start = Vector3.Distance(presser.Transform.Position, _pitch.Ball.Transform.Position);
        _pitch.Seconds(0.5f);
        Assert.True(Vector3.Distance(presser.Transform.Position, _pitch.Ball.Transform.Position) < start - 1f, "the presser did not close in");
        Assert.True(_pitch.Until(() => presser.state == Player.Player_State.TACKLE, 3f));
        Assert.True(presser.timeToWaitStole >= 2.9f);
    }

    [Fact]
    public void Jockeying_with_the_ball_at_the_footballer_s_centre_turns_nowhere_and_stays_finite()
    {
        var c = _pitch.Computer(new Vector3(0f, 0f, 0f));
        _pitch.Steps(2);
        c.state = Player.Player_State.WAITING_TO_STOLE_BALL;
        // Physics is kept off the ball, as contact would otherwise push it away from the
        // footballer and the zero distance under test would be lost.
        _pitch.BallBody.IsKinematic = true;
        _pitch.Ball.GetComponent<Soccer.Engine.Physics.Collider>()!.Enabled = false;
        _pitch.Ball.Transform.Position = c.Transform.Position;
        var before = c.Transform.Rotation;
        _pitch.Steps(3);
        var q = c.Transform.Rotation;
        Assert.True(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W));
        Assert.Equal(0f, c.inputSteer);
        // The absolute value is needed because q and -q are the same rotation. A dot of 0.9999
        // allows a turn of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(before, q)) > 0.9999f);
    }
}
