/*
 * Fires the ball at thin targets at speeds where one step carries it further than the target is
 * thick. The tests check that it is stopped or turned away and does not skip through, and that it
 * comes to rest in a net. Gravity is switched off where the flight must stay level.
 */
using System.Numerics;
using Soccer.Engine.Physics;

namespace Soccer.Engine.Tests.Physics;

public class ShotTests
{
    [Theory]
    [InlineData(40f, 0f, 0.02f)]
    [InlineData(40f, 0.12f, 0.02f)]
    [InlineData(60f, -0.1f, 0.02f)]
    [InlineData(25f, 0.05f, 0.02f)]
    [InlineData(40f, 0.1f, 0.008f)]
    [InlineData(40f, -0.05f, 0.05f)]
    public void A_fast_shot_at_a_post_hits_it_and_never_passes_through(float speed, float offset, float step)
    {
        using var s = new PhysicsScene(step);
        s.Ground();
        var post = s.Post(offset, 10f);
        var log = post.AddComponent<ContactLog>();
        var ball = s.Ball(new Vector3(0f, 1f, 0f));
        ball.UseGravity = false;
        ball.Velocity = new Vector3(0f, 0f, speed);

        // Covers 0.6 s whatever the step length; even the slowest shot, at 25 m/s, reaches the
        // post after about 0.4 s.
        for (int i = 0; i < 0.6f / step; i++)
        {
            var before = ball.Position;
            s.Steps(1);
            // The centre's path this step never comes nearer the post's axis than the two radii.
            for (int k = 0; k <= 20; k++)
            {
                // Looking only at the end positions would miss a crossing, since 40 m/s for 0.02 s
                // is 0.8 m. The path is therefore sampled at 21 points.
                var p = Vector3.Lerp(before, ball.Position, k / 20f);
                float d = new Vector2(p.X - offset, p.Z - 10f).Length();
                // 0.17 is the ball's radius of 0.11 plus the post's 0.06, less a small tolerance.
                Assert.True(d > 0.17f - 0.005f, $"step {i}: the ball crossed the post (distance {d})");
            }
        }

        Assert.Equal(1, log.Count("CollisionEnter:Ball"));
        Assert.InRange(log.FirstEnterSpeed("Ball"), speed * 0.99f, speed * 1.01f);
        // With the post's centre to one side, the ball strikes its flank and must leave towards
        // the opposite side.
        if (offset == 0f) Assert.True(ball.Velocity.Z < 0f, "a shot straight at the post comes back");
        else Assert.True(MathF.Sign(ball.Velocity.X) == -MathF.Sign(offset), "a glancing shot is turned away from the post");
    }

    [Fact]
    public void A_fast_shot_at_a_crossbar_box_bounces_back()
    {
        using var s = new PhysicsScene();
        var bar = new GameObject("Crossbar");
        bar.Transform.Position = new Vector3(0f, 2.44f, 12f);
        bar.AddComponent<BoxCollider>(c => c.Size = new Vector3(7.32f, 0.12f, 0.12f));
        var ball = s.Ball(new Vector3(0f, 2.44f, 0f));
        ball.UseGravity = false;
        // That is 0.9 m a step against a bar 0.12 thick.
        ball.Velocity = new Vector3(0f, 0f, 45f);
        s.Steps(40);
        Assert.True(ball.Position.Z < 12f);
        Assert.True(ball.Velocity.Z < 0f);
    }

    [Fact]
    public void A_shot_into_the_net_settles_inside_the_goal()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var back = new GameObject("Net");
        back.Transform.Position = new Vector3(0f, 1.2f, 12f);
        back.AddComponent<BoxCollider>(c => { c.Size = new Vector3(7.5f, 2.5f, 0.05f); c.Material = PhysicsScene.Netting; });
        var ball = s.Ball(new Vector3(0f, 0.5f, 0f));
        ball.Drag = 0.5f;
        ball.Velocity = new Vector3(0f, 4f, 30f);

        // Ten seconds, enough for drag and rolling friction to bring the ball to a stop.
        s.Steps(500);

        Assert.InRange(ball.Position.Z, 9f, 12f);
        // A ball at rest has its centre one radius, 0.11, above the ground.
        Assert.InRange(ball.Position.Y, 0.1f, 0.12f);
        Assert.True(ball.Velocity.Length() < 0.01f);
    }
}
