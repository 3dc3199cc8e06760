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

// Seeded matches against a user who plays like a person: the computer's side gets shots away in
// both halves, whichever end it attacks.
public class ComputerShootingTests
{
    private static int NewShots(MatchFixture m, Player.Player_State[] was)
    {
        int shots = 0;
        for (int i = 0; i < was.Length; i++)
        {
            var st = m.Rival(i).state;
            if (st == Player.Player_State.SHOOTING && was[i] != Player.Player_State.SHOOTING) shots++;
            was[i] = st;
        }
        return shots;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Against_a_user_at_the_controls_the_computer_shoots_in_each_half(int seed)
    {
        using var m = new MatchFixture(seed);
        new GameObject("User").AddComponent<HumanLikeUser>(u => u.seed = seed);
        var was = new Player.Player_State[m.Core.opponents.Length];
        m.KickOff();
        int first = 0, second = 0;
        for (int f = 0; f < 60 * 240 && m.Core.state != CoreGame.InGameState.BREAK_TIME; f++)
        {
            m.Frames(1);
            first += NewShots(m, was);
        }
        Assert.Equal(CoreGame.InGameState.BREAK_TIME, m.Core.state);
        // The half-time round-up opens, then its continue starts the second half.
        m.Seconds(3f);
        Time.TimeScale = 1f;
        m.Core.SetupGameAfterHalf();
        m.KickOff();
        for (int f = 0; f < 60 * 100; f++)
        {
            m.Frames(1);
            second += NewShots(m, was);
        }
        Assert.True(first > 0 && second > 0, $"the computer shot {first} times in the first half and {second} in the second");
        Assert.Equal(0, m.Game.Runtime.HookErrors);
    }
}
