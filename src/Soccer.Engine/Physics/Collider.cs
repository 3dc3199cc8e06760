using System.Numerics;
using System.Runtime.CompilerServices;

namespace Soccer.Engine.Physics;

// A shape that touches others. It moves with its body when it has one (its own object's or the
// nearest parent's), else with its transform, which is how footballers and keepers move; the world
// derives a transform-moved collider's velocity from its motion between steps.
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    public bool IsTrigger { get => _isTrigger; set => _isTrigger = value; }
    public PhysicMaterial? Material { get; set; }
    private Vector3 _center;

    public Vector3 Center { get => _center; set { _center = value; ShapeVersion++; } }

    /// <summary>The body this collider moves with: its own object's, else the nearest parent's.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the shape as it is posed now.</summary>
    public virtual Bounds Bounds
    {
        get
        {
            var s = default(WorldShape);
            Pose(ref s);
            return Bounds.FromMinMax(s.Min, s.Max);
        }
    }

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

    // Who takes this collider's contact hooks: behaviours of its own object and of its body's.
    internal readonly ContactReceivers OwnReceivers = new();
    internal readonly ContactReceivers BodyReceivers = new();

    // What the cached pose and body were worked out from: the write counts of the hierarchy and of
    // this shape's settings, and the world's count of bodies coming and going.
    internal int ShapeVersion;
    private ulong _posedHierarchy;
    private int _posedShape;
    private int _bodyEpoch;
    private int _structureEpoch;
    internal bool PoseValid;

    /// <summary>Whether this collider has ever moved after it was first posed; pairs of unmoved solids never touch.</summary>
    internal bool EverMoved;

    /// <summary>
    /// Poses the shape and finds its body again, but only when something they depend on was written.
    /// At a step's start the shape it had is kept first, where the step reads it again: before it is
    /// posed anew, and for a dynamic body, whose shape the solver moves.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool Refresh(int bodyEpoch, bool keepPrevious = false)
    {
        ulong h = Transform.HierarchyVersion;
        bool pose = !PoseValid || h != _posedHierarchy || ShapeVersion != _posedShape;
        // The body depends on the hierarchy and on bodies coming and going, not on where things
        // stand: moving footballers do not look for theirs every step.
        int structure = Transform.StructureEpoch;
        if (!PoseValid || bodyEpoch != _bodyEpoch || structure != _structureEpoch || Body is { IsDestroyed: true })
        {
            Body = AttachedRigidbody;
            _bodyEpoch = bodyEpoch;
            _structureEpoch = structure;
        }
        if (!pose)
        {
            if (keepPrevious && Body is { IsKinematic: false }) PreviousShape = Shape;
            return false;
        }
        if (keepPrevious) PreviousShape = Shape;
        _posedHierarchy = h;
        _posedShape = ShapeVersion;
        PoseValid = true;
        Pose(ref Shape);
        return true;
    }

    internal PhysicMaterial SurfaceMaterial => Material ?? PhysicMaterial.Default;

    internal abstract void Pose(ref WorldShape shape);

    /// <summary>The velocity of this collider's surface at a world point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
