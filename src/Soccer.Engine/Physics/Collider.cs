using System.Numerics;

namespace Soccer.Engine.Physics;

// A shape that touches others. It moves with its body when it has one (its own object's or the
// nearest parent's), else with its transform, which is how footballers and keepers move; the world
// derives a transform-moved collider's velocity from its motion between steps.
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    public bool IsTrigger { get => _isTrigger; set => _isTrigger = value; }
    public PhysicMaterial? Material { get; set; }
    public Vector3 Center { get; set; }

    /// <summary>The body this collider moves with: its own object's, else the nearest parent's.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    public abstract Bounds Bounds { get; }

    // World state, owned by PhysicsWorld.
    internal WorldShape Shape;
    internal WorldShape PreviousShape;
    internal Vector3 PreviousCenter;
    internal Vector3 MotionVelocity;
    internal Rigidbody? Body;
    internal bool Moved;
    internal bool Fresh;
    internal int Layer;
    internal bool WasTrigger;
    internal int Slot = -1;

    internal PhysicMaterial SurfaceMaterial => Material ?? PhysicMaterial.Default;

    internal abstract void Pose(ref WorldShape shape);

    /// <summary>The velocity of this collider's surface at a world point.</summary>
    internal Vector3 PointVelocity(Vector3 point)
    {
        var b = Body;
        if (b == null || b.IsKinematic) return MotionVelocity;
        return b.VelocityRaw + Vector3.Cross(b.AngularVelocity, point - b.Transform.Position);
    }

    internal static float MaxAbs(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));

    internal override void EngineActivated() => PhysicsWorld.For(GameObject.Runtime).AddCollider(this);
    internal override void EngineDeactivated() => PhysicsWorld.For(GameObject.Runtime).RemoveCollider(this);
}
