using Soccer.Engine;
using Soccer.Game.Match;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Tests.Match;

// Balls kicked out of play the way shots and clearances leave the foot: fast and lofted, so they
// cross the lines in the air and cover most of a metre in a physics step.
public class BallOutOfPlayTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    private void Kick(Vector3 from, Vector3 velocity, GameObject lastTouch)
    {
        _m.KickOff();
        _m.BallAt(from);
        _m.Core.lastTouched = lastTouch;
        _m.Ball.lastBallOwner = lastTouch;
        _m.BallBody.Velocity = velocity;
    }

    private static Vector3 Along(Vector3 dir, float speed, float lift) => new(dir.X * speed, lift, dir.Z * speed);

    // side: -1 or +1 for the touch line at x = side × HalfWidth.
    [Theory]
    [InlineData(-1f, 15f, 4f)]
    [InlineData(-1f, 35f, 11.6f)]
    [InlineData(-1f, 40f, 13f)]
    [InlineData(1f, 20f, 6.6f)]
    [InlineData(1f, 35f, 11.6f)]
    [InlineData(1f, 40f, 13f)]
    public void A_lofted_ball_over_a_touch_line_gives_a_throw_in(float side, float speed, float lift)
    {
        Kick(new Vector3(side * (HalfWidth - 6f), 0.5f, -8f), Along(new Vector3(side, 0, 0), speed, lift), _m.Core.opponents[3]!);
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.THROW_IN, 1.5f),
            $"state {_m.Core.state}, ball at {_m.Ball.Transform.Position}");
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.THROW_IN_CHASING, 3f), $"state {_m.Core.state}");
        Assert.Equal("PlayerTeam1", _m.Core.candidateToThrowIn!.Tag);
        Assert.Equal(side, MathF.Sign(_m.Core.positionSide.X));
    }

    // First half: the user's goal line is at +z, the opponents' at -z. end × HalfLength is the line;
    // the ball crosses it wide of the posts.
    [Theory]
    [InlineData(-1f, "rival", 25f, 8f, "corner")]
    [InlineData(-1f, "rival", 40f, 13f, "corner")]
    [InlineData(-1f, "user", 35f, 11.6f, "goal kick")]
    [InlineData(1f, "user", 25f, 8f, "corner")]
    [InlineData(1f, "user", 40f, 13f, "corner")]
    [InlineData(1f, "rival", 35f, 11.6f, "goal kick")]
    public void A_lofted_ball_over_a_goal_line_gives_a_corner_or_a_goal_kick(float end, string last, float speed, float lift, string restart)
    {
        var toucher = last == "user" ? _m.Core.players[4]! : _m.Core.opponents[4]!;
        var dir = Vector3.Normalize(new Vector3(0.25f, 0f, end));
        Kick(new Vector3(10f, 0.5f, end * (HalfLength - 8f)), Along(dir, speed, lift), toucher);
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.CORNER, 1.5f),
            $"state {_m.Core.state}, ball at {_m.Ball.Transform.Position}");
        Assert.True(_m.Until(() => _m.Core.state != CoreGame.InGameState.CORNER, 3f));
        if (restart == "goal kick")
            Assert.True(_m.Core.state is CoreGame.InGameState.GOAL_KICK or CoreGame.InGameState.GOAL_KICK_RUNNING or CoreGame.InGameState.GOAL_KICK_KICKING,
                $"state {_m.Core.state}");
        else
            Assert.True(_m.Core.state is CoreGame.InGameState.CORNER_CHASING or CoreGame.InGameState.CORNER_DOING or CoreGame.InGameState.CORNER_DOING_2,
                $"state {_m.Core.state}");
    }
}
