/*
 * Checks how a ball moves under the physics step: bounce, rolling, forces, spin, kinematic mode
 * and refused input. Each test builds its own PhysicsScene, adds a ball and the ground if needed,
 * sets the motion, runs Steps and then reads the body. The expected numbers rest on a ball of 0.45
 * kg and 0.11 m radius and on a step of 0.02 s, so 50 steps make one second.
 */
using System.Numerics;
using Soccer.Engine.Physics;

namespace Soccer.Engine.Tests.Physics;

public class BallMotionTests
{
    /// <summary>
    /// Twelve seconds are simulated. At rest the centre lies one radius, 0.11 m, above the ground,
    /// and the velocity must be exactly zero, not merely small.
    /// </summary>
    [Fact]
    public void A_dropped_ball_bounces_lower_each_time_and_comes_to_rest_on_the_ground()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var ball = s.Ball(new Vector3(0f, 3f, 0f));

        var peaks = new List<float>();
        float prevY = ball.Position.Y, prevVy = 0f;
        for (int i = 0; i < 600; i++)
        {
            s.Steps(1);
            float vy = ball.Velocity.Y;
            // A peak is where the vertical speed turns from rising to not rising, so the height of
            // the step before is recorded. Heights up to 0.12 are left out, since they are a ball
            // lying on the ground.
            if (prevVy > 0f && vy <= 0f && prevY > 0.12f) peaks.Add(prevY);
            prevY = ball.Position.Y;
            prevVy = vy;
        }

        Assert.True(peaks.Count >= 3, $"bounces: {peaks.Count}");
        for (int i = 1; i < peaks.Count; i++) Assert.True(peaks[i] < peaks[i - 1], $"peak {i}: {peaks[i]} after {peaks[i - 1]}");
        Assert.InRange(peaks[0], 0.6f, 2.5f);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        Assert.InRange(ball.Position.Y, 0.105f, 0.115f);
    }

    [Fact]
    public void A_pass_rolls_slows_and_stops_without_leaving_the_ground()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var ball = s.Ball(new Vector3(0f, 0.11f, 0f));
        ball.Drag = 0.5f;
        // One step lets the ball settle on the ground before the push.
        s.Steps(1);
        ball.Velocity = new Vector3(0f, 0f, 12f);

        float lastSpeed = 12f;
        float maxY = 0f;
        for (int i = 0; i < 1500; i++)
        {
            s.Steps(1);
            float speed = ball.Velocity.Length();
            // Rolling may only lose speed; the small allowance is for rounding.
            Assert.True(speed <= lastSpeed + 1e-4f, $"step {i}: {speed} after {lastSpeed}");
            lastSpeed = speed;
            maxY = MathF.Max(maxY, ball.Position.Y);
        }

        Assert.Equal(0f, lastSpeed);
        Assert.True(maxY < 0.12f, $"the ball hopped to {maxY}");
        // If drag takes half the speed per second, it would alone allow about 12 / 0.5 = 24 m, and
        // friction shortens that.
        Assert.InRange(ball.Position.Z, 10f, 40f);
    }

    /// <summary>
    /// The centre falls from 2.11 to 0.11, so 2 m. Speed after the bounce is scaled by the
    /// bounciness e and height goes with its square: 2e² gives 1.28, 0.5 and 0.08 m. The ground has
    /// bounciness 0 and the ball combines by Maximum, so the ball's own value decides.
    /// </summary>
    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.5f)]
    [InlineData(0.2f)]
    public void A_dropped_ball_rebounds_to_the_height_its_bounciness_gives(float bounciness)
    {
        using var s = new PhysicsScene();
        s.Ground().GetComponent<BoxCollider>()!.Material = new PhysicMaterial { Bounciness = 0f };
        var ball = s.Ball(new Vector3(0f, 2.11f, 0f));
        ball.GetComponent<SphereCollider>()!.Material = new PhysicMaterial { Bounciness = bounciness, BounceCombine = PhysicMaterialCombine.Maximum };

        bool landed = false;
        float peak = 0f;
        for (int i = 0; i < 150; i++)
        {
            s.Steps(1);
            // The first upward speed marks the bounce. From then on the peak is tracked, and the
            // loop ends when the ball falls again, before a second bounce.
            if (ball.Velocity.Y > 0f) landed = true;
            if (landed) peak = MathF.Max(peak, ball.Position.Y - 0.11f);
            if (landed && ball.Velocity.Y < 0f) break;
        }

        float expected = 2f * bounciness * bounciness;
        Assert.InRange(peak, expected * 0.9f, expected * 1.1f);
    }

    [Fact]
    public void A_ball_without_bounce_stops_on_the_ground_at_the_first_touch()
    {
        using var s = new PhysicsScene();
        s.Ground().GetComponent<BoxCollider>()!.Material = new PhysicMaterial { Bounciness = 0f };
        var ball = s.Ball(new Vector3(0f, 2.11f, 0f));
        ball.GetComponent<SphereCollider>()!.Material = new PhysicMaterial { Bounciness = 0f, BounceCombine = PhysicMaterialCombine.Minimum };
        float maxAfterTouch = 0f;
        bool touched = false;
        for (int i = 0; i < 150; i++)
        {
            s.Steps(1);
            // Once set, the flag stays set, so a later hop would still count towards the maximum.
            touched |= ball.Position.Y < 0.12f;
            if (touched) maxAfterTouch = MathF.Max(maxAfterTouch, ball.Position.Y);
        }
        Assert.True(touched);
        Assert.InRange(maxAfterTouch, 0.105f, 0.115f);
        Assert.Equal(Vector3.Zero, ball.Velocity);
    }

    /// <summary>
    /// Rolling without slipping means speed = spin × radius, and travel along +Z turns the ball
    /// about +X. At 6 m/s that is about 54.5 rad/s. The ball starts without spin, so 25 steps give
    /// friction time to build it up.
    /// </summary>
    [Fact]
    public void A_rolling_ball_spins_about_the_axis_across_its_path()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var ball = s.Ball(new Vector3(0f, 0.11f, 0f));
        s.Steps(1);
        ball.Velocity = new Vector3(0f, 0f, 6f);
        s.Steps(25);

        float speed = ball.Velocity.Z;
        Assert.InRange(ball.AngularVelocity.X * 0.11f, speed * 0.9f, speed * 1.1f);
    }

    /// <summary>
    /// Writes of velocity and force leave no trace, and gravity does not move the body either, so
    /// its position stays exactly the same.
    /// </summary>
    [Fact]
    public void A_kinematic_body_ignores_velocity_and_forces_and_moves_only_by_its_transform()
    {
        using var s = new PhysicsScene();
        var ball = s.Ball(new Vector3(0f, 5f, 0f));
        ball.IsKinematic = true;
        ball.Velocity = new Vector3(3f, 0f, 0f);
        ball.AngularVelocity = new Vector3(0f, 1f, 0f);
        ball.AddForce(new Vector3(0f, 100f, 0f), ForceMode.Impulse);
        s.Steps(10);

        Assert.Equal(Vector3.Zero, ball.Velocity);
        Assert.Equal(Vector3.Zero, ball.AngularVelocity);
        Assert.Equal(new Vector3(0f, 5f, 0f), ball.Position);

        ball.Position = new Vector3(1f, 5f, 0f);
        // Kinematic mode must end before the velocity is written, or that write would be ignored
        // too.
        ball.IsKinematic = false;
        ball.Velocity = new Vector3(2f, 0f, 0f);
        s.Steps(1);
        Assert.True(ball.Position.X > 1f);
    }

    /// <summary>
    /// Each amount is chosen to give 1 m/s. An impulse is divided by mass, 0.45 / 0.45. A force
    /// also acts over the step, 22.5 × 0.02 / 0.45, and an acceleration skips the mass, 50 × 0.02.
    /// A velocity change is added as it is.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 0.45f, 1f)]
    [InlineData(ForceMode.VelocityChange, 1f, 1f)]
    [InlineData(ForceMode.Force, 22.5f, 1f)]
    [InlineData(ForceMode.Acceleration, 50f, 1f)]
    public void Force_modes_change_velocity_by_their_rule(ForceMode mode, float amount, float expectedSpeed)
    {
        using var s = new PhysicsScene();
        var ball = s.Ball(Vector3.Zero);
        ball.UseGravity = false;
        ball.AddForce(new Vector3(amount, 0f, 0f), mode);
        s.Steps(1);
        Assert.Equal(expectedSpeed, ball.Velocity.X, 3);
    }

    /// <summary>
    /// A quarter turn about Y carries the parent's +Z onto the world's +X. No step is run, so the
    /// conversion happens in the property itself.
    /// </summary>
    [Fact]
    public void A_velocity_set_in_the_parent_frame_turns_with_the_parent()
    {
        using var s = new PhysicsScene();
        var parent = new GameObject("Spot");
        parent.Transform.Rotation = Rotations.Euler(new Vector3(0f, 90f, 0f));
        var ball = s.Ball(Vector3.Zero);
        ball.Transform.SetParent(parent.Transform);
        ball.LocalVelocity = new Vector3(0f, 0f, 10f);

        Assert.Equal(10f, ball.Velocity.X, 3);
        Assert.Equal(0f, ball.Velocity.Z, 3);
        Assert.Equal(10f, ball.LocalVelocity.Z, 3);
    }

    [Fact]
    public void The_same_inputs_give_the_same_results()
    {
        // Each run gets a fresh scene. Position and spin are added into one vector and compared
        // exactly, so the smallest drift in either can show.
        static Vector3 Run()
        {
            using var s = new PhysicsScene();
            s.Ground();
            s.Post(0f, 8f);
            var ball = s.Ball(new Vector3(0.05f, 0.5f, 0f));
            ball.Velocity = new Vector3(0.3f, 4f, 20f);
            ball.AddTorque(new Vector3(300f, -700f, 50f), ForceMode.Impulse);
            s.Steps(200);
            return ball.Position + ball.AngularVelocity;
        }
        Assert.Equal(Run(), Run());
    }

    [Theory]
    [InlineData("mass", 0f)]
    [InlineData("mass", float.NaN)]
    [InlineData("velocity", float.NaN)]
    [InlineData("force", float.PositiveInfinity)]
    [InlineData("torque", float.NaN)]
    public void A_bad_write_to_a_body_is_logged_and_leaves_it_as_it_was(string what, float value)
    {
        using var s = new PhysicsScene();
        var ball = s.Ball(Vector3.Zero);
        ball.UseGravity = false;
        ball.Velocity = new Vector3(1f, 0f, 0f);
        // Only X is bad; the write must still be refused as a whole.
        var bad = new Vector3(value, 0f, 0f);
        switch (what)
        {
            case "mass": ball.Mass = value; break;
            case "velocity": ball.Velocity = bad; break;
            case "force": ball.AddForce(bad, ForceMode.Impulse); break;
            case "torque": ball.AddTorque(bad, ForceMode.Impulse); break;
        }
        // The step comes before the checks, because a bad value that got in would spread to
        // position and spin here.
        s.Steps(1);

        Assert.True(s.T.Runtime.Logger.Saw("refused"));
        Assert.Equal(0.45f, ball.Mass);
        Assert.Equal(1f, ball.Velocity.X, 4);
        Assert.True(float.IsFinite(ball.Position.X) && float.IsFinite(ball.AngularVelocity.Length()));
    }

    /// <summary>
    /// Same rules as for forces, with the moment of inertia in place of mass: 0.002178 / 0.002178 =
    /// 1 for an impulse and 0.1089 × 0.02 / 0.002178 = 1 for a torque.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 0.0021780f, 1f)]
    [InlineData(ForceMode.VelocityChange, 1f, 1f)]
    [InlineData(ForceMode.Force, 0.108900f, 1f)]
    [InlineData(ForceMode.Acceleration, 50f, 1f)]
    public void Torque_modes_change_spin_by_their_rule(ForceMode mode, float amount, float expectedSpin)
    {
        // A solid sphere of 0.45 kg and 0.11 m: I = 0.4 m r² = 0.002178.
        using var s = new PhysicsScene();
        var ball = s.Ball(Vector3.Zero);
        ball.UseGravity = false;
        // Without this, drag would take some of the new spin within the same step.
        ball.AngularDrag = 0f;
        ball.AddTorque(new Vector3(0f, amount, 0f), mode);
        s.Steps(1);
        Assert.Equal(expectedSpin, ball.AngularVelocity.Y, 3);
    }

    /// <summary>
    /// The requested 1000 rad/s is cut to the cap, and the first step may take a little more. A
    /// further 49 steps last 0.98 s, and at drag 1 about e^-0.98 = 0.375 of the spin is left,
    /// inside the range of 0.3 to 0.45.
    /// </summary>
    [Fact]
    public void Angular_drag_winds_spin_down_and_the_spin_cap_holds()
    {
        using var s = new PhysicsScene();
        var ball = s.Ball(Vector3.Zero);
        ball.UseGravity = false;
        ball.AngularDrag = 1f;
        ball.AngularVelocity = new Vector3(0f, 1000f, 0f);
        s.Steps(1);
        float spin = ball.AngularVelocity.Y;
        Assert.InRange(spin, 0.9f * ball.MaxAngularVelocity, ball.MaxAngularVelocity);
        s.Steps(49);
        Assert.InRange(ball.AngularVelocity.Y, spin * 0.3f, spin * 0.45f);
    }
}
