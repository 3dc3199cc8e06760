/*
 * Builds a small pitch with moving footballers, goals, triggers and a ball, then times the physics
 * world stepping it. Build creates the objects inside a runtime batch, returns the ball's body and
 * fills the list of transforms to move. The local function One then places the footballers, kicks
 * or resets the ball and calls FixedStep directly, so host frames are not part of the cost. It
 * runs 10,000 times as warm-up and then for the measured steps, sharing one step counter, so the
 * motion carries on without a break.
 */
using System.Diagnostics;
using System.Numerics;
using Soccer.Engine;
using Soccer.Engine.Hosting;
using Soccer.Engine.Physics;

namespace Soccer.Bench;

// The physics load of a match at 50 Hz: 22 transform-moved footballer capsules on kinematic
// bodies, two keepers, the ball kicked about, 20 trigger volumes, the pitch and two goal frames.
// As in a match, the footballers and the volumes carry behaviours that hear their contacts among
// others that do not. Prints the cost of a physics step and what it allocates once warmed.
public static class PhysicsBench
{
    private const float Step = 0.02f;

    public static int Run(string[] args)
    {
        // A missing or non-numeric argument quietly gives the default of 50,000 steps.
        int steps = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 50_000;
        var data = Directory.CreateTempSubdirectory("soccer-bench").FullName;
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = data, Seed = 1, LogToConsole = false });
        var world = PhysicsWorld.For(host.Runtime);

        var movers = new List<Transform>();
        Rigidbody ball = null!;
        // The ball is null until the batch has run Build, so One must not be called before this
        // line.
        host.Runtime.Batch(() => ball = Build(movers));

        long step = 0;
        void One()
        {
            // Time comes from the step counter and not from a clock, so the positions and kicks
            // set here are the same in each run.
            float t = step * Step;
            for (int i = 0; i < movers.Count; i++)
            {
                // Each footballer circles its own home point on a grid of 6 columns 15 apart and
                // rows 20 apart. For i = 7 the home is x = 15 - 37 = -22 and z = 20 - 30 = -10,
                // the radius is 3 + 2 = 5 and the phase 4.9. The differing phases and radii keep
                // them from moving as one block.
                float phase = i * 0.7f;
                float radius = 3f + (i % 5);
                var home = new Vector3((i % 6) * 15f - 37f, 0f, (i / 6) * 20f - 30f);
                movers[i].Position = home + new Vector3(MathF.Cos(t * 0.8f + phase) * radius, 0f, MathF.Sin(t * 0.8f + phase) * radius);
            }
            // 150 steps of 0.02 s make a kick every 3 seconds, starting with step 0.
            if (step % 150 == 0)
            {
                // A kick towards alternate goals, sometimes lofted.
                float dir = (step / 150) % 2 == 0 ? 1f : -1f;
                // Multiples of 300 are also the kicks with dir = 1, so those towards positive z
                // get the upward speed of 8, and those towards negative z get 1.
                ball.Velocity = new Vector3(MathF.Sin(step * 0.37f) * 6f, step % 300 == 0 ? 8f : 1f, dir * 24f);
            }
            // A ball that has left the area returns to the centre with no speed and waits for the
            // next kick; otherwise it could roll away and leave the later steps with less contact
            // work. This check follows the kick, so a kick given out there is cancelled.
            if (MathF.Abs(ball.Position.Z) > 60f || MathF.Abs(ball.Position.X) > 40f)
            {
                ball.Position = new Vector3(0f, 0.11f, 0f);
                ball.Velocity = Vector3.Zero;
            }
            world.FixedStep(Step);
            step++;
        }

        // Long enough for the step's code to reach its final optimised form, as it does in a match.
        for (int i = 0; i < 10_000; i++) One();
        // Read after the warm-up, so buffers and lists that grew during it are not counted.
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++) One();
        sw.Stop();
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        // This covers the whole of One, so moving the 24 transforms is part of the time per step.
        double perStepUs = sw.Elapsed.TotalMilliseconds * 1000.0 / steps;
        Console.WriteLine($"colliders={world.Colliders.Count} bodies={world.Bodies.Count} contacts={world.ContactCount} us_per_step={perStepUs:F2}");
        Console.WriteLine($"physics steps={steps} steps_per_s={steps / sw.Elapsed.TotalSeconds:F0} alloc_bytes_per_step={(double)alloc / steps:F2}");
        return 0;
    }

    /// <summary>
    /// Makes 60 colliders: 1 ground, 14 goal parts, 20 triggers, 24 footballers and 1 ball. The
    /// footballers and the ball carry the 25 bodies; the rest have none. The order in movers sets
    /// each footballer's home and phase in One.
    /// </summary>
    private static Rigidbody Build(List<Transform> movers)
    {
        var ground = new GameObject("Ground");
        // The box is 1 thick and centred at -0.5, so its top face lies at y = 0, the level the
        // footballers and the ball stand on.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(80f, 1f, 120f));

        // Minimum combining with a bounciness of 0 lets the net deaden the ball: the smaller of 0
        // and the ball's 0.7 is 0.
        var net = new PhysicMaterial { Bounciness = 0f, DynamicFriction = 1f, BounceCombine = PhysicMaterialCombine.Minimum };
        foreach (float end in new[] { -52f, 52f })
        {
            // The sign points away from the pitch, so the net parts sit behind the goal line: for
            // end = -52 the back is at z = -54.
            float s = MathF.Sign(end);
            // Lengths are the frame's size plus a capsule radius of 0.06 at each end: 2.44 + 0.12
            // = 2.56 for a post and 7.32 + 0.12 = 7.44 for the crossbar. The axis argument is 1
            // for the upright posts and 0 for the bar along x.
            Capsule($"Post_L{end}", new Vector3(-3.66f, 1.22f, end), 1, 2.56f);
            Capsule($"Post_R{end}", new Vector3(3.66f, 1.22f, end), 1, 2.56f);
            Capsule($"Crossbar{end}", new Vector3(0f, 2.44f, end), 0, 7.44f);
            Box("NetBack", new Vector3(0f, 1.22f, end + s * 2f), new Vector3(7.5f, 2.5f, 0.05f), net, false);
            Box("NetTop", new Vector3(0f, 2.47f, end + s * 1f), new Vector3(7.5f, 0.05f, 2f), net, false);
            Box("NetSide", new Vector3(-3.75f, 1.22f, end + s * 1f), new Vector3(0.05f, 2.5f, 2f), net, false);
            Box("NetSide", new Vector3(3.75f, 1.22f, end + s * 1f), new Vector3(0.05f, 2.5f, 2f), net, false);
        }
        // Goal-line, touch-line, corner, box and goal triggers.
        for (int i = 0; i < 20; i++)
        {
            // Four columns and five rows: x runs from -30 to 30 in steps of 20, z from -48 to 48
            // in steps of 24.
            float x = (i % 4) * 20f - 30f, z = (i / 4) * 24f - 48f;
            Box($"Trigger{i}", new Vector3(x, 1f, z), new Vector3(6f, 2f, 6f), null, true);
        }
        for (int i = 0; i < 24; i++)
        {
            var go = new GameObject(i < 22 ? $"Player{i}" : $"Keeper{i - 22}");
            // A centre at half the height puts the foot of the capsule at the object's own
            // position, so One can place footballers at y = 0.
            go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
            // Kinematic and without gravity, so the positions written by One drive the body and
            // not forces or falling.
            go.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            // Five behaviours without contact hooks beside one that has them, so finding the
            // listener among the others is part of the measured cost.
            for (int k = 0; k < 5; k++) go.AddComponent<Deaf>();
            go.AddComponent<HearsCollisions>();
            movers.Add(go.Transform);
        }
        var ball = new GameObject("Ball") { Tag = "Ball" };
        ball.Transform.Position = new Vector3(0f, 0.11f, 0f);
        // The radius equals the starting height of 0.11, so the ball begins just touching the
        // ground.
        ball.AddComponent<SphereCollider>(c => { c.Radius = 0.11f; c.Material = new PhysicMaterial { Bounciness = 0.7f, DynamicFriction = 0.5f }; });
        return ball.AddComponent<Rigidbody>(b => { b.Mass = 0.45f; b.Drag = 0.5f; });

        static void Capsule(string name, Vector3 at, int axis, float height)
        {
            var go = new GameObject(name);
            go.Transform.Position = at;
            go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.06f; c.Height = height; c.Direction = axis; });
        }

        static void Box(string name, Vector3 at, Vector3 size, PhysicMaterial? m, bool trigger)
        {
            var go = new GameObject(name);
            go.Transform.Position = at;
            go.AddComponent<BoxCollider>(c => { c.Size = size; c.Material = m; c.IsTrigger = trigger; });
            // Solid net parts stop here without behaviours; only trigger volumes get listeners.
            if (!trigger) return;
            go.AddComponent<Deaf>();
            go.AddComponent<HearsTriggers>();
        }
    }

    // Stand-ins for the game's behaviours: most of an object's hear nothing, one hears its contacts.
    private sealed class Deaf : Behaviour { }

    private sealed class HearsCollisions : Behaviour
    {
        public int Heard;
        protected override void OnCollisionEnter(Collision c) => Heard++;
        protected override void OnCollisionStay(Collision c) => Heard++;
    }

    /// <summary>
    /// Hears entering and leaving but not staying, unlike HearsCollisions, which also counts
    /// contacts that last.
    /// </summary>
    private sealed class HearsTriggers : Behaviour
    {
        public int Heard;
        protected override void OnTriggerEnter(Collider other) => Heard++;
        protected override void OnTriggerExit(Collider other) => Heard++;
    }
}
