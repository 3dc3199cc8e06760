/*
 * Fires a ball at the built goal in a bare scene and checks that the net holds it. Shoot registers
 * and loads a scene with just a pitch and a goal, adds the ball and sends it towards +z. The tests
 * then step the game and read the body that Shoot hands back.
 */
using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Game.Content.Match;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Tests.Match;

// Shots into the built goal at the +z end, from 11 m out, with a lively ball.
public class GoalNetTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    public void Dispose() => _game.Dispose();

    private Rigidbody Shoot(float x, float y, float speed)
    {
        _game.Runtime.Scenes.Register("GoalOnly", _ =>
        {
            PitchBuilder.Create();
            GoalBuilder.Create("Goal1", 1f, "GoalTrigger1", "Goal1");
        });
        _game.LoadScene("GoalOnly");
        var ball = new GameObject("Ball") { Tag = "Ball" };
        ball.Transform.Position = new Vector3(x, y, HalfLength - 11f);
        ball.AddComponent<SphereCollider>(c => { c.Radius = 0.11f; c.Material = new PhysicMaterial { Bounciness = 0.6f }; });
        var body = ball.AddComponent<Rigidbody>(b => { b.Mass = 10f; b.Drag = 0.3f; b.MaxAngularVelocity = 7f; });
        _game.Frames(1);
        body.Velocity = new Vector3(0f, 0f, speed);
        return body;
    }

    [Theory]
    [InlineData(0f, 1.0f, 30f)]
    [InlineData(-3.3f, 0.5f, 35f)]
    [InlineData(3.0f, 2.2f, 30f)]
    [InlineData(1f, 2.6f, 40f)]
    public void A_shot_into_the_goal_dies_in_the_net(float x, float y, float speed)
    {
        var ball = Shoot(x, y, speed);
        _game.Advance(6f);

        // The lower bound is one ball radius past the line, so the whole ball has crossed; the
        // upper bound is the depth of the goal.
        Assert.InRange(ball.Position.Z, HalfLength + 0.11f, HalfLength + GoalDepth);
        Assert.InRange(ball.Position.X, -GoalHalfWidth, GoalHalfWidth);
        Assert.True(ball.Velocity.Length() < 0.05f, $"still moving at {ball.Velocity}");
    }

    [Theory]
    [InlineData(-1f, 2.62f, 45f)]
    [InlineData(2f, 2.62f, 40f)]
    public void A_shot_under_the_bar_into_the_top_of_the_net_never_leaves_by_the_back(float x, float y, float speed)
    {
        var ball = Shoot(x, y, speed);
        // The deepest point of the whole flight is kept, because a ball that went through the net
        // and came back would pass a check of its last position. Reaching 1 m past the line shows
        // that the shot went in under the bar.
        float deepest = 0f;
        for (int i = 0; i < 200; i++)
        {
            _game.Frames(1);
            deepest = MathF.Max(deepest, ball.Position.Z);
        }
        Assert.InRange(deepest, HalfLength + 1f, HalfLength + GoalDepth + 0.05f);
    }
}
