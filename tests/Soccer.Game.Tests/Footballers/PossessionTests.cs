/*
 * Checks how a footballer wins and loses the ball when the physics really runs. Each test places a
 * figure on its own MiniPitch, puts the ball or a wall in front of it, lets time pass and then
 * reads Ball.owner and the footballer's state. xUnit builds a new instance for each case, so no
 * pitch is shared, and Dispose also puts the time scale back to 1.
 */
using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

public class PossessionTests : IDisposable
{
    private readonly MiniPitch _pitch = new();

    public void Dispose() => _pitch.Dispose();

    /// <summary>
    /// The limit itself counts as too high: 0.549 is taken and 0.55 is not.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.549f, true)]
    [InlineData(0.55f, false)]
    [InlineData(0.9f, false)]
    public void A_footballer_takes_a_touching_ball_only_below_knee_height(float height, bool taken)
    {
        var p = _pitch.User(new Vector3(0f, 0f, 0f));
        // A kinematic ball ignores gravity, so it stays at the tested height instead of dropping
        // into reach.
        _pitch.BallBody.IsKinematic = true;
        _pitch.Ball.Transform.Position = new Vector3(0f, height, 0.4f);
        _pitch.Seconds(0.1f);
        Assert.Equal(taken, _pitch.Ball.owner == p.GameObject);
    }

    [Fact]
    public void A_pass_receiver_touched_by_the_ball_first_returns_to_its_previous_state_and_takes_it_a_step_later()
    {
        var p = _pitch.User(new Vector3(0f, 0f, 0f));
        _pitch.Steps(3);
        // Written straight to the field so that SetState has a known state to leave, the one the
        // receiver must come back to.
        p.state = Player.Player_State.MOVE_AUTOMATIC;
        p.SetState(Player.Player_State.WAITING_FOR_PASS);
        _pitch.BallBody.IsKinematic = true;
        _pitch.Ball.Transform.Position = new Vector3(0f, 0.2f, 0.4f);
        // One step at a time, stopping on the step that changes the state, so the null owner is
        // seen before the next step hands the ball over.
        for (int i = 0; i < 3 && p.state == Player.Player_State.WAITING_FOR_PASS; i++) _pitch.Steps(1);
        Assert.Equal(Player.Player_State.MOVE_AUTOMATIC, p.state);
        Assert.Equal(Player.Player_State.WAITING_FOR_PASS, p.prevState);
        Assert.Null(_pitch.Ball.owner);
        _pitch.Steps(1);
        Assert.Equal(p.GameObject, _pitch.Ball.owner);
    }

    [Fact]
    public void A_computer_footballer_that_picks_the_ball_up_goes_on_the_attack()
    {
        // Yaw 0 overrides the computer side's default of 180, so the figure faces the ball at +z.
        var c = _pitch.Computer(new Vector3(0f, 0f, 0f), yaw: 0f);
        _pitch.BallBody.IsKinematic = true;
        _pitch.Ball.Transform.Position = new Vector3(0f, 0.2f, 0.4f);
        _pitch.Seconds(0.1f);
        Assert.Equal(c.GameObject, _pitch.Ball.owner);
        Assert.Equal(Player.Player_State.OPONENT_ATTACK, c.state);
    }

    [Fact]
    public void A_carrier_that_runs_into_the_scenery_stops_dead_and_loses_the_ball()
    {
        var p = _pitch.User(new Vector3(0f, 0f, 0f));
        _pitch.GiveBall(p);
        var wall = new GameObject("Hoarding") { Tag = "Scenary" };
        // With a depth of 0.2 the near face stands at z = 1.1, across the runner's path.
        wall.Transform.Position = new Vector3(0f, 1f, 1.2f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(4f, 2f, 0.2f));
        p.currentAcceleration = 1f;
        p.state = Player.Player_State.WALK_IN_GROUND;
        Assert.True(_pitch.Until(() => _pitch.Ball.owner == null, 3f), "the carrier kept the ball against the hoarding");
        Assert.Equal(0f, p.currentAcceleration, 3);
    }
}
