/*
 * Checks which contact and trigger hooks the physics scene calls, in which step, and what the
 * Collision they receive says. A typical test builds a PhysicsScene, adds ContactLog behaviours to
 * the objects of interest, moves things between calls to Steps and compares the logged lines.
 * Lines holds each call as it came, while Phases folds a run of repeated stays into one entry, so
 * it shows the order but not the number. Movement by Transform is seen only when the next step
 * runs, so an expectation always follows a Steps or Frames call. The remaining tests cover how
 * bodies are pushed apart and how shapes meet a volume.
 */
using System.Numerics;
using Soccer.Engine.Physics;

namespace Soccer.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_contact_enters_then_stays_then_exits_on_both_sides()
    {
        using var s = new PhysicsScene();
        var ground = s.Ground();
        var groundLog = ground.AddComponent<ContactLog>();
        var ball = s.Ball(new Vector3(0f, 0.5f, 0f));
        // No bounce, and Minimum keeps the ground's material from adding any. A bouncing ball
        // would leave and land again, giving more enters and exits than expected.
        ball.GetComponent<SphereCollider>()!.Material = new PhysicMaterial { Bounciness = 0f, BounceCombine = PhysicMaterialCombine.Minimum };
        var ballLog = ball.GameObject.AddComponent<ContactLog>();

        s.Steps(40);
        // Made kinematic before it is lifted, so gravity does not draw it back and the contact
        // ends just once.
        ball.IsKinematic = true;
        ball.Position = new Vector3(0f, 3f, 0f);
        s.Steps(2);

        Assert.Equal(new[] { "CollisionEnter:Ground", "CollisionStay:Ground", "CollisionExit:Ground" }, ballLog.Phases());
        Assert.Equal(new[] { "CollisionEnter:Ball", "CollisionStay:Ball", "CollisionExit:Ball" }, groundLog.Phases());
        // The enter's record is read after the exit and must still tell of the landing. For the
        // ball the normal points up, away from the ground, and ThisCollider is the ball's own.
        var c = ballLog.LastEnter!;
        Assert.Equal(1, c.ContactCount);
        Assert.True(Vector3.Dot(c.GetContact(0).Normal, Vector3.UnitY) > 0.99f, $"normal {c.GetContact(0).Normal}");
        Assert.Equal(0f, c.GetContact(0).Point.Y, 2);
        Assert.Same(ball.GetComponent<SphereCollider>(), c.GetContact(0).ThisCollider);
        Assert.Equal("Ground", c.GameObject.Name);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(8f)]
    public void Collision_enter_reports_the_speed_of_impact(float height)
    {
        using var s = new PhysicsScene();
        s.Ground();
        var ball = s.Ball(new Vector3(0f, height, 0f));
        var log = ball.GameObject.AddComponent<ContactLog>();
        s.Steps(150);
        // Speed after a free fall, v = sqrt(2gd). The ball's centre falls only to its radius of
        // 0.11, so from 2 m it drops 1.89 m and lands at about 6.1 m/s, and from 8 m at about
        // 12.4. The 5% margin leaves room for the fixed step.
        float expected = MathF.Sqrt(2f * 9.81f * (height - 0.11f));
        Assert.InRange(log.FirstEnterSpeed("Ground"), expected * 0.95f, expected * 1.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_transform_moved_capsule_enters_stays_in_and_exits_a_trigger(bool kinematicBody)
    {
        using var s = new PhysicsScene();
        s.Ground();
        var box = s.TriggerBox(new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 2f), "Area");
        var boxLog = box.AddComponent<ContactLog>();
        var runner = s.Capsule(Vector3.Zero, "Runner", kinematicBody);
        var runnerLog = runner.AddComponent<ContactLog>();
        // One step with the runner still outside. The area spans z 4 to 6 and the walk below goes
        // from 0 to 10, so it passes right through.
        s.Steps(1);

        for (int i = 0; i < 100; i++)
        {
            runner.Transform.Position += new Vector3(0f, 0f, 0.1f);
            s.Steps(1);
        }

        // Filtered by name, so contacts with anything else, such as the ground under the runner,
        // do not count.
        Assert.Equal(new[] { "TriggerEnter:Runner", "TriggerStay:Runner", "TriggerExit:Runner" }, boxLog.Phases("Runner"));
        Assert.Equal(new[] { "TriggerEnter:Area", "TriggerStay:Area", "TriggerExit:Area" }, runnerLog.Phases("Area"));
    }

    [Fact]
    public void Two_triggers_that_overlap_when_one_is_activated_enter_at_once()
    {
        using var s = new PhysicsScene();
        var goal = s.TriggerBox(new Vector3(0f, 1f, 0f), new Vector3(7f, 2f, 2f), "GoalTrigger");
        var goalLog = goal.AddComponent<ContactLog>();
        var marker = s.TriggerBox(new Vector3(1f, 1f, 0f), new Vector3(0.5f, 0.5f, 0.5f), "Marker");
        // Switched off before the first step, so the goal has never met the marker although it
        // lies wholly inside. Neither has a body, and activation alone must bring the enter in the
        // very next step.
        marker.SetActive(false);
        s.Steps(5);
        Assert.Empty(goalLog.Lines);

        marker.SetActive(true);
        s.Steps(1);
        Assert.Equal(new[] { "TriggerEnter:Marker" }, goalLog.Lines);

        marker.SetActive(false);
        s.Steps(1);
        Assert.Equal("TriggerExit:Marker", goalLog.Lines[^1]);
    }

    [Fact]
    public void A_disabled_collider_leaves_contact_at_once_and_enters_again_when_enabled()
    {
        using var s = new PhysicsScene();
        var keeper = s.Capsule(new Vector3(0f, 0f, 0f), "Keeper", kinematicBody: true);
        var capsule = keeper.GetComponent<CapsuleCollider>()!;
        var ball = s.Ball(new Vector3(0f, 1f, 0f));
        // Held in place by being kinematic, the ball stays inside the capsule, so the contact can
        // end only through the collider being disabled.
        ball.IsKinematic = true;
        var log = ball.GameObject.AddComponent<ContactLog>();
        s.Steps(3);
        Assert.Equal(new[] { "CollisionEnter:Keeper", "CollisionStay:Keeper" }, log.Phases());

        capsule.Enabled = false;
        s.Steps(3);
        Assert.Equal(new[] { "CollisionEnter:Keeper", "CollisionStay:Keeper", "CollisionExit:Keeper" }, log.Phases());
        // Phases could hide a repeated exit, so the raw count is checked as well; three steps ran
        // with the collider off.
        Assert.Equal(1, log.Count("CollisionExit:Keeper"));
        Assert.Equal("CollisionExit:Keeper", log.Lines[^1]);

        capsule.Enabled = true;
        s.Steps(1);
        Assert.Equal("CollisionEnter:Keeper", log.Lines[^1]);
    }

    [Fact]
    public void A_moving_kinematic_capsule_pushes_the_ball_ahead_of_it()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var runner = s.Capsule(new Vector3(0f, 0f, -1f), "Runner", kinematicBody: true);
        var ball = s.Ball(new Vector3(0f, 0.11f, 0f));
        s.Steps(5);

        for (int i = 0; i < 30; i++)
        {
            runner.Transform.Position += new Vector3(0f, 0f, 0.1f); // 5 m/s
            s.Steps(1);
            // The point on the capsule's axis nearest the ball. The axis runs from 0.35 to 1.45
            // above the feet, so a ball lying at 0.11 is measured from 0.35. The gap should be at
            // least the two radii, 0.35 + 0.11 = 0.46, and 0.02 of overlap is allowed.
            var axisPoint = runner.Transform.Position + new Vector3(0f, Math.Clamp(ball.Position.Y, 0.35f, 1.45f), 0f);
            float gap = Vector3.Distance(ball.Position, axisPoint);
            Assert.True(gap > 0.35f + 0.11f - 0.02f, $"step {i}: the ball is inside the capsule (gap {gap})");
        }

        // The runner has gone from z -1 to 2, so the ball must be beyond 2.45 and moving at more
        // than 3 of the runner's 5 m/s: pushed along, not merely shifted out of the way.
        Assert.True(ball.Position.Z > runner.Transform.Position.Z + 0.45f, $"ball at {ball.Position.Z}");
        Assert.True(ball.Velocity.Z > 3f, $"ball speed {ball.Velocity.Z}");
    }

    [Fact]
    public void Ignored_layer_pairs_never_touch()
    {
        using var s = new PhysicsScene();
        var ground = s.Ground();
        ground.Layer = 8;
        var ball = s.Ball(new Vector3(0f, 0.5f, 0f));
        ball.GameObject.Layer = 9;
        // Set as (8, 9) and asked below as (9, 8), as the rule has no direction.
        s.World.IgnoreLayerCollision(8, 9);
        var log = ball.GameObject.AddComponent<ContactLog>();
        s.Steps(30);
        Assert.Empty(log.Lines);
        // An empty log could also mean hooks that failed to run. Thirty steps are 0.6 s, a free
        // fall of nearly 1.8 m, so the ball must be well below the ground's surface.
        Assert.True(ball.Position.Y < -0.5f);
        Assert.True(PhysicsQuery.GetIgnoreLayerCollision(9, 8));
    }

    [Fact]
    public void A_failing_hook_is_reported_and_the_other_side_still_hears_of_the_contact()
    {
        using var s = new PhysicsScene();
        var ground = s.Ground();
        // The ground's log throws when called. The error must be counted by the runtime and must
        // not keep the ball's hook from being called.
        var groundLog = ground.AddComponent<ContactLog>(l => l.Throw = true);
        var ball = s.Ball(new Vector3(0f, 0.3f, 0f));
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        s.Steps(20);
        Assert.True(s.T.Runtime.HookErrors > 0);
        Assert.Equal("CollisionEnter:Ground", ballLog.Lines[0]);
    }

    [Fact]
    public void A_child_collider_reports_to_its_body_object_too()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var root = new GameObject("Keeper");
        root.Transform.Position = new Vector3(0f, 0.5f, 0f);
        var rootLog = root.AddComponent<ContactLog>();
        root.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        var hand = new GameObject("Hand", root.Transform);
        // The collider is on the child only; its radius of 0.6 at height 0.5 reaches 0.1 into the
        // ground. The root has no shape and hears the contact because it holds the Rigidbody.
        hand.AddComponent<SphereCollider>(c => c.Radius = 0.6f);
        s.Steps(2);
        Assert.Contains("CollisionEnter:Ground", rootLog.Lines);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Footballers_moved_by_their_transforms_collide_with_each_other(bool keeperBody, bool runnerBody)
    {
        using var s = new PhysicsScene();
        // No ground here, so the first enter the keeper hears can come only from the runner. The
        // cases cover no body at all, one on the keeper, and one on both.
        var keeper = s.Capsule(new Vector3(0f, 0f, 0f), "Keeper", keeperBody);
        var runner = s.Capsule(new Vector3(2f, 0f, 0f), "Runner", runnerBody);
        var keeperLog = keeper.AddComponent<ContactLog>();
        s.Steps(1);

        // Stops at the first enter, so its record is read fresh. The capsules start 2 m apart and
        // touch at 0.7, which takes about 26 of the 30 steps allowed.
        for (int i = 0; i < 30 && keeperLog.LastEnter == null; i++)
        {
            runner.Transform.Position -= new Vector3(0.05f, 0f, 0f);
            s.Steps(1);
        }

        var c = keeperLog.LastEnter;
        Assert.NotNull(c);
        Assert.Equal("Runner", c.GameObject.Name);
        var n = c.GetContact(0).Normal;
        Assert.True(n.X < -0.99f, $"the normal should point from the runner to the keeper, was {n}");
        // The velocity comes from the transform's movement, even without a body: 0.05 m in a step
        // of 0.02 s is 2.5 m/s towards the keeper, hence negative X.
        Assert.InRange(c.RelativeVelocity.X, -2.6f, -2.4f);
    }

    [Fact]
    public void A_capsule_standing_exactly_on_the_ground_touches_it_but_scenery_never_touches_scenery()
    {
        using var s = new PhysicsScene();
        var ground = s.Ground();
        var groundLog = ground.AddComponent<ContactLog>();
        var post = new GameObject("Post");
        // Half of 2.44 is 1.22, so the post's foot rests exactly on the ground, and the post also
        // stands inside the area. Neither overlap may be reported, as none of the three moves or
        // has a body.
        post.Transform.Position = new Vector3(5f, 1.22f, 0f);
        post.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.12f, 2.44f, 0.12f));
        var area = s.TriggerBox(new Vector3(5f, 1f, 0f), new Vector3(3f, 2f, 3f), "Area");
        var areaLog = area.AddComponent<ContactLog>();
        // Has no body and its feet are at height 0, so the gap to the ground is exactly nothing
        // and must still count as touching. Its own movement below sets it apart from scenery.
        var runner = s.Capsule(Vector3.Zero, "Runner", kinematicBody: false);
        s.Steps(1);
        for (int i = 0; i < 3; i++)
        {
            runner.Transform.Position += new Vector3(0.1f, 0f, 0f);
            s.Steps(1);
        }

        Assert.Equal(new[] { "CollisionEnter:Runner", "CollisionStay:Runner" }, groundLog.Phases());
        Assert.Empty(areaLog.Lines);
    }

    [Fact]
    public void A_trigger_follows_its_parent_and_its_settings_written_at_run_time()
    {
        using var s = new PhysicsScene();
        var root = new GameObject("Goal");
        var area = s.TriggerBox(Vector3.Zero, new Vector3(2f, 2f, 2f), "Area");
        area.Transform.SetParent(root.Transform);
        var log = area.AddComponent<ContactLog>();
        var ball = s.Ball(new Vector3(10f, 0f, 0f));
        ball.IsKinematic = true;
        s.Steps(2);
        Assert.Empty(log.Lines);

        // Only the parent is written. The trigger's world place changes with it, and the next step
        // must notice that.
        root.Transform.Position = new Vector3(10f, 0f, 0f);
        s.Steps(1);
        Assert.Equal(new[] { "TriggerEnter:Ball" }, log.Phases());

        var box = area.GetComponent<BoxCollider>()!;
        // The box now covers z 2 to 4, clear of the ball at z 0. Making it 8 long below stretches
        // it to z -1 to 7, over the ball again, with no transform touched.
        box.Center = new Vector3(0f, 0f, 3f);
        s.Steps(1);
        Assert.Equal("TriggerExit:Ball", log.Lines[^1]);

        box.Size = new Vector3(2f, 2f, 8f);
        s.Steps(1);
        Assert.Equal("TriggerEnter:Ball", log.Lines[^1]);
    }

    [Fact]
    public void A_capsule_placed_onto_the_ball_moves_it_aside_without_flinging_it()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var runner = s.Capsule(new Vector3(0f, 0f, -20f), "Runner", kinematicBody: true);
        var ball = s.Ball(new Vector3(0f, 0.11f, 0f));
        s.Steps(5);

        // Jumps 19.7 m in one step, which read as a velocity would be near 1000 m/s and must not
        // reach the ball. The axis ends up about 0.38 from the ball's centre, less than the 0.46
        // of the two radii, so there is an overlap to undo.
        runner.Transform.Position = new Vector3(0f, 0f, -0.3f);
        for (int i = 0; i < 3; i++)
        {
            s.Steps(1);
            Assert.True(ball.Velocity.Length() < 1f, $"step {i}: the ball was flung at {ball.Velocity.Length()} m/s");
        }

        // Clear of the capsule's axis (0.35 above the ground to 1.45) by the two radii.
        var p = ball.Position;
        var onAxis = new Vector3(0f, Math.Clamp(p.Y, 0.35f, 1.45f), -0.3f);
        // Allows 0.01 less than the full 0.46, as a little overlap may remain.
        Assert.True(Vector3.Distance(p, onAxis) > 0.45f, $"the ball is still inside the capsule at {p}");
    }

    /// <summary>
    /// Destroys the other object from inside the enter hook, while the physics step is still
    /// handing out contacts.
    /// </summary>
    private sealed class DestroyWhatEnters : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => Destroy(other.GameObject);
    }

    [Fact]
    public void An_object_destroyed_by_a_hook_leaves_physics_in_the_next_step_of_the_same_frame()
    {
        using var s = new PhysicsScene();
        var goal = s.TriggerBox(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 2f), "Goal");
        var goalLog = goal.AddComponent<ContactLog>();
        goal.AddComponent<DestroyWhatEnters>();
        // Starts short of the goal's near face at z -1, without gravity. At 30 m/s it covers 0.6 m
        // a step, so the first step of the frame brings it to -0.9 and into the volume, leaving
        // two more steps in which its absence must show.
        var ball = s.Ball(new Vector3(0f, 1f, -1.5f));
        ball.UseGravity = false;
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        s.Steps(1);
        ball.Velocity = new Vector3(0f, 0f, 30f);

        s.T.Frames(1, 0.06f); // three physics steps in one frame

        // Exact lines, not phases: a stay between the two would mean the destroyed ball was still
        // in the volume for another step.
        Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerExit:Ball" }, goalLog.Lines);
        Assert.DoesNotContain(ballLog.Lines, l => !l.StartsWith("TriggerEnter")); // a destroyed object hears nothing more
        // The ray may well hit something else, such as the goal; only a hit on the ball fails the
        // test.
        Assert.False(PhysicsQuery.Raycast(new Ray(new Vector3(0f, 1f, -5f), Vector3.UnitZ), out var hit, 20f, ~0) && hit.GameObject.Name == "Ball");
    }

    [Fact]
    public void A_trigger_moved_to_another_parent_is_seen_under_its_new_parent()
    {
        using var s = new PhysicsScene();
        // Parents written different numbers of times, so a count of writes alone cannot tell the chains apart.
        var home = new GameObject("Home");
        home.Transform.Position = new Vector3(0f, 0f, 0f);
        home.Transform.Position = new Vector3(0f, 0f, 0f);
        var away = new GameObject("Away");
        away.Transform.Position = new Vector3(20f, 0f, 0f);
        var area = s.TriggerBox(Vector3.Zero, new Vector3(2f, 2f, 2f), "Area");
        // Keeps the local position of zero, so the area sits wherever its parent is: at the origin
        // now, and at X 20 on the waiting ball once it is moved to the other parent.
        area.Transform.SetParent(home.Transform, worldPositionStays: false);
        var log = area.AddComponent<ContactLog>();
        var ball = s.Ball(new Vector3(20f, 0f, 0f));
        ball.IsKinematic = true;
        s.Steps(2);
        Assert.Empty(log.Lines);

        area.Transform.SetParent(away.Transform, worldPositionStays: false);
        s.Steps(1);

        Assert.Equal(new[] { "TriggerEnter:Ball" }, log.Lines);
    }

    // A footballer's capsule (1.8 high, radius 0.35 unless told) placed about a volume 4 x 4 x 4
    // centred at (0, 2, 0), and the volume turned about Y by the given angle.
    [Theory]
    [InlineData(0f, 0f, 0f, true)]           // deep inside
    [InlineData(1.9f, 0f, 0f, true)]         // its side out through a face, its axis still inside
    [InlineData(2.2f, 0f, 0f, true)]         // its axis outside, its side reaching in
    [InlineData(2.5f, 0f, 0f, false)]        // beside it along X
    [InlineData(0f, 0f, -2.5f, false)]       // beside it along Z
    [InlineData(0f, 4.2f, 0f, false)]        // above it
    [InlineData(0f, 3f, 0f, true)]           // its head out through the top
    [InlineData(2.6f, 0f, 0f, true, 45f)]    // inside the turned volume, beside an unturned one
    [InlineData(1.7f, 0f, 1.7f, false, 45f)] // inside an unturned volume, beside the turned one
    [InlineData(2.0f, 0f, 0.9f, false, 45f, 0.01f)] // a thin one a hair beside the turned volume
    [InlineData(1.9f, 0f, 0.9f, true, 45f, 0.01f)]  // a thin one a hair inside it
    public void A_volume_is_entered_only_by_a_shape_that_reaches_into_it(float x, float y, float z, bool enters, float turn = 0f, float radius = 0.35f)
    {
        using var s = new PhysicsScene();
        var area = s.TriggerBox(new Vector3(0f, 2f, 0f), new Vector3(4f, 4f, 4f), "Area");
        // Turned by 45 degrees, the volume reaches 2.83 along X, so X 2.6 is inside. Towards its
        // slanted face the distance is (x + z) / sqrt(2), against a half width of 2: (1.7, 1.7)
        // gives 2.40, out of reach of a radius of 0.35. For the thin capsule (2.0, 0.9) gives
        // 2.05, just outside, and (1.9, 0.9) gives 1.98, just inside.
        area.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
        var log = area.AddComponent<ContactLog>();
        // Waits 10 m below the volume for one step, so an enter can come only from the move to the
        // tested place.
        var runner = s.Capsule(new Vector3(x, y - 10f, z), "Runner", kinematicBody: true);
        runner.GetComponent<CapsuleCollider>()!.Radius = radius;
        s.Steps(1);
        // The position is that of the feet. Unturned, the face is at 2: from X 2.2 the side
        // reaches in to 1.85, from 2.5 only to 2.15. Feet at 4.2 are above the top at 4, while
        // feet at 3 leave the lower part inside.
        runner.Transform.Position = new Vector3(x, y, z);
        s.Steps(1);
        Assert.Equal(enters, log.Lines.Contains("TriggerEnter:Runner"));
    }
}
