/*
 * Builds the objects the physics tests share and drives them with a TestRuntime that it owns and
 * disposes. Its constructor sets the fixed time step, and Steps then runs frames of that same
 * length, so one frame is one physics step. Tests create the scene first, add objects through the
 * helpers or by hand, and then alternate between changing them and stepping.
 */
using System.Numerics;
using Soccer.Engine.Physics;

namespace Soccer.Engine.Tests.Physics;

// Small scenes of ground, ball, posts and movers for the physics tests, stepped at 50 Hz unless told otherwise.
public sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;

    public readonly TestRuntime T = new();

    /// <summary>
    /// These materials are static and shared between scenes; a test that needs another surface
    /// should give its collider a new material and not edit these.
    /// </summary>
    public static readonly PhysicMaterial BallSurface = new() { Name = "ball", Bounciness = 0.7f, DynamicFriction = 0.5f, RollingFriction = 0.03f };
    public static readonly PhysicMaterial Grass = new() { Name = "grass", Bounciness = 0.5f, DynamicFriction = 0.6f, RollingFriction = 0.04f };
    public static readonly PhysicMaterial Netting = new() { Name = "net", Bounciness = 0f, DynamicFriction = 1f, BounceCombine = PhysicMaterialCombine.Minimum };

    public PhysicsWorld World => PhysicsWorld.For(T.Runtime);

    private readonly float _step;

    public PhysicsScene(float step = Step)
    {
        _step = step;
        T.Runtime.Time.FixedDeltaTime = step;
    }

    /// <summary>Steps the runtime by whole physics steps.</summary>
    public void Steps(int n) => T.Frames(n, _step);

    public GameObject Ground()
    {
        var go = new GameObject("Ground");
        // Half the slab's thickness below zero, which puts its top at y = 0, the level other
        // heights are counted from.
        go.Transform.Position = new Vector3(0f, -0.5f, 0f);
        go.AddComponent<BoxCollider>(c => { c.Size = new Vector3(200f, 1f, 200f); c.Material = Grass; });
        return go;
    }

    public Rigidbody Ball(Vector3 at, string name = "Ball")
    {
        var go = new GameObject(name) { Tag = "Ball" };
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>(c => { c.Radius = 0.11f; c.Material = BallSurface; });
        // Returns the body and not the object, because tests mostly steer the ball through its
        // velocity and position.
        return go.AddComponent<Rigidbody>(b => { b.Mass = 0.45f; b.AngularDrag = 0.5f; });
    }

    /// <summary>A vertical post, radius 0.06, standing on the ground at x, z.</summary>
    public GameObject Post(float x, float z, string name = "Post")
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 1.22f, z);
        // The height includes the round ends: 2.56 around 1.22 runs from -0.06 to 2.5. The
        // straight part is thus 0 to 2.44, and the lower cap is sunk in the ground.
        go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.06f; c.Height = 2.56f; c.Direction = 1; });
        return go;
    }

    public GameObject Capsule(Vector3 at, string name, bool kinematicBody, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        // The centre is raised by half the height, so the given position is that of the feet.
        go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); c.IsTrigger = trigger; });
        // Without a body the capsule is a bare collider that tests move through its transform.
        if (kinematicBody) go.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        return go;
    }

    public GameObject TriggerBox(Vector3 at, Vector3 size, string name)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = true; });
        return go;
    }

    public void Dispose() => T.Dispose();
}
