using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

// The computer's carriers judge the goal line and their shooting range by their depth in front of
// the goal point they attack, so that point must face the pitch at either end and in either half.
public class ComputerAttackTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    private void AssertGoalPointsFaceThePitch()
    {
        foreach (var g in new[] { _m.Core.goalPosition1!, _m.Core.goalPosition2! })
        {
            var t = g.Transform;
            var inwards = Vector3.Normalize(-t.Position with { Y = 0f });
            Assert.True(Vector3.Dot(t.Forward, inwards) > 0.99f, $"{g.Name} at {t.Position} faces {t.Forward}");
        }
    }

    // A computer carrier a few metres in front of the goal it attacks, running at it.
    private Player.Player_State CarrierInFrontOfGoal(float depth, float seconds)
    {
        var p = _m.Rival(6);
        var goal = p.goalPosition!.Position;
        var inwards = Vector3.Normalize(-goal with { Y = 0f });
        p.Transform.Position = new Vector3(goal.X, p.Transform.Position.Y, goal.Z) + inwards * depth;
        p.Transform.LookAt(new Vector3(goal.X, p.Transform.Position.Y, goal.Z));
        _m.Core.lastTouched = p.GameObject;
        _m.Ball.owner = p.GameObject;
        p.state = Player.Player_State.OPONENT_ATTACK;
        var seen = p.state;
        _m.Until(() =>
        {
            if (p.state is Player.Player_State.SHOOTING or Player.Player_State.PASSING) seen = p.state;
            return seen != Player.Player_State.OPONENT_ATTACK;
        }, seconds);
        return seen;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_computer_carrier_in_range_in_front_of_the_goal_shoots_rather_than_passes(bool secondHalf)
    {
        AssertGoalPointsFaceThePitch();
        if (secondHalf)
        {
            _m.KickOff();
            _m.ClockAt(45);
            Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.BREAK_TIME, 1f));
            _m.Core.SetupGameAfterHalf();
            AssertGoalPointsFaceThePitch();
        }
        _m.KickOff();
        // Nearer than the shortest shooting range and well off the goal line.
        Assert.Equal(Player.Player_State.SHOOTING, CarrierInFrontOfGoal(8f, 1f));
    }
}
