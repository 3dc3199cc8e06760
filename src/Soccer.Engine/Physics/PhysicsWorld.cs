using System.Numerics;
using System.Runtime.CompilerServices;

namespace Soccer.Engine.Physics;

// The physics of one runtime. Each step: pose every collider from its transform (deriving the
// velocity of transform-moved ones), move the dynamic bodies (forces, pushes out of overlaps,
// swept motion with bounce, friction and rolling resistance), find touching and overlapping
// pairs, then raise enter, stay and exit hooks. Layers that ignore each other never touch.
// The step's hot methods are compiled fully optimised at their first call: a headless match is
// over before tiered compilation would get round to them.
public sealed class PhysicsWorld : IEngineSystem
{
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly BroadPhase _broad = new();
    private readonly LayerMatrix _layers = new();
    private readonly ContactTracker _contacts;
    private readonly BodySolver _solver;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Impacts slower than this (m/s) do not bounce, so a ball comes to rest.</summary>
    public float BounceThreshold { get; set; } = 0.6f;

    /// <summary>Solid shapes closer than this count as touching.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    /// <summary>
    /// A transform-moved collider faster than this (m/s) was placed, not moved (footballers set on
    /// their kick-off spots): it gets no velocity, so it does not fling what it lands on.
    /// </summary>
    public float MaxDerivedSpeed { get; set; } = 25f;

    /// <summary>Whether ray casts see trigger volumes.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public IReadOnlyList<Rigidbody> Bodies => _bodies;
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Pairs currently touching or overlapping.</summary>
    public int ContactCount => _contacts.ActiveCount;

    internal List<Collider> ColliderList => _colliders;
    internal List<Rigidbody> BodyList => _bodies;
    internal ContactTracker Contacts => _contacts;
    internal BroadPhase Broad => _broad;
    internal float StepTime { get; private set; } = TimeState.DefaultFixedDeltaTime;

    private PhysicsWorld(Runtime runtime)
    {
        _contacts = new ContactTracker(runtime);
        _solver = new BodySolver(this);
    }

    public static PhysicsWorld For(Runtime rt)
    {
        var w = rt.GetSystem<PhysicsWorld>();
        if (w != null) return w;
        w = new PhysicsWorld(rt);
        rt.AddSystem(w);
        return w;
    }

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => _layers.Set(layerA, layerB, ignore);
    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _layers.Ignores(layerA, layerB);

    // Counts bodies coming and going, so colliders look for their body again only then.
    private int _bodyEpoch;

    internal void AddBody(Rigidbody b)
    {
        if (_bodies.Contains(b)) return;
        _bodies.Add(b);
        _bodyEpoch++;
    }

    internal void RemoveBody(Rigidbody b)
    {
        if (_bodies.Remove(b)) _bodyEpoch++;
    }

    internal void AddCollider(Collider c)
    {
        if (c.Slot >= 0) return;
        c.Slot = _colliders.Count;
        _colliders.Add(c);
        c.Fresh = true;
        c.PoseValid = false;
        c.Refresh(_bodyEpoch);
        _broad.Invalidate();
        _contacts.Reserve(PairsPerCollider * _colliders.Count);
    }

    // Records kept ready per collider: a match's pitch has about one and a half pairs in touch per collider at most.
    private const int PairsPerCollider = 2;

    void IEngineSystem.SceneUnloading(Scenes.Scene scene) => _contacts.ForgetPooledSides();

    internal void RemoveCollider(Collider c)
    {
        if (c.Slot < 0) return;
        _colliders.RemoveAt(c.Slot);
        for (int i = c.Slot; i < _colliders.Count; i++) _colliders[i].Slot = i;
        c.Slot = -1;
        _contacts.Remove(c);
        _broad.Invalidate();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FixedStep(float dt)
    {
        if (dt <= 0f) return;
        StepTime = dt;
        _contacts.Step++;
        PoseColliders(dt);
        _solver.Step(dt);
        PoseMovedBodies();
        _broad.FindPairs(_colliders, this);
        _contacts.Dispatch();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PoseColliders(float dt)
    {
        float inv = 1f / dt;
        float maxSq = MaxDerivedSpeed * MaxDerivedSpeed;
        foreach (var c in _colliders)
        {
            bool moved = c.Refresh(_bodyEpoch, keepPrevious: true) && !c.Shape.SamePose(c.PreviousShape);
            int layer = c.GameObject.Layer;
            c.Moved = c.Fresh || moved || c.IsTrigger != c.WasTrigger || layer != c.Layer;
            if (moved && !c.Fresh) c.EverMoved = true;
            var v = c.Fresh || !moved ? Vector3.Zero : (c.Shape.Center - c.PreviousShape.Center) * inv;
            if (v.LengthSquared() > maxSq) v = Vector3.Zero;
            c.MotionVelocity = v;
            c.Layer = layer;
            c.WasTrigger = c.IsTrigger;
            c.Fresh = false;
        }
    }

    // Dynamic bodies moved in the solver; their shapes follow the new transforms.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PoseMovedBodies()
    {
        foreach (var c in _colliders)
        {
            var b = c.Body;
            if (b is null || b.IsKinematic) continue;
            if (c.Refresh(_bodyEpoch) && !c.Shape.SamePose(c.PreviousShape))
            {
                c.Moved = true;
                c.EverMoved = true;
            }
        }
    }

    /// <summary>Whether two colliders may touch at all: not parts of one body nor destroyed, awake to contacts, on layers that meet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool CanTouch(Collider a, Collider b)
    {
        if (ReferenceEquals(a.GameObject, b.GameObject)) return false;
        // Destroyed in this frame: gone for physics at once, though teardown waits for the frame's end.
        if (a.IsDestroyed || b.IsDestroyed) return false;
        var ba = a.Body;
        var bb = b.Body;
        if (ba is not null && ReferenceEquals(ba, bb)) return false;
        if (ba is not null && !ba.DetectCollisions) return false;
        if (bb is not null && !bb.DetectCollisions) return false;
        return !_layers.Ignores(a.Layer, b.Layer);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void ConsiderPair(Collider a, Collider b)
    {
        if (!CanTouch(a, b)) return;
        // Scenery against scenery never gets here: the broad phase leaves such pairs out.
        bool trigger = a.IsTrigger || b.IsTrigger;
        if (!a.Moved && !b.Moved)
        {
            // Neither moved: the pair is as it was last step.
            var known = _contacts.Find(a, b);
            if (known != null && known.Trigger == trigger && known.Stamp >= _contacts.Step - 1) known.Stamp = _contacts.Step;
            return;
        }
        if (a.InstanceId > b.InstanceId) (a, b) = (b, a);
        // A trigger pair's contact point and velocities are never read, only whether it overlaps:
        // a round shape deep inside a box (a footballer in the penalty area) needs no closest points.
        if (trigger && Geometry.RoundDeepInsideBox(a.Shape, b.Shape))
        {
            _contacts.Touch(a, b, trigger);
            return;
        }
        float sep = Geometry.Separation(a.Shape, b.Shape, out var point, out var normal);
        if (trigger ? sep >= 0f : sep > ContactOffset) return;
        var p = _contacts.Touch(a, b, trigger);
        if (!p.HasHit)
        {
            p.Point = point;
            p.Normal = normal;
            p.RelativeVelocity = b.PointVelocity(point) - a.PointVelocity(point);
        }
    }

    /// <summary>A touching pair of which neither collider moved, found again by the broad phase: it goes on touching.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void KeepTouching(ContactPair p)
    {
        var a = p.A;
        var b = p.B;
        if (!CanTouch(a, b)) return;
        bool trigger = a.IsTrigger || b.IsTrigger;
        if (p.Trigger == trigger && p.Stamp >= _contacts.Step - 1) p.Stamp = _contacts.Step;
    }

    /// <summary>Records a contact the solver met while moving a body, with the velocities before the response.</summary>
    internal void RecordHit(Collider self, Collider other, Vector3 point, Vector3 normalTowardsSelf, Vector3 otherRelativeToSelf)
    {
        var p = _contacts.Touch(self, other, false);
        if (p.HasHit) return;
        p.HasHit = true;
        p.SetFrom(self, point, normalTowardsSelf, otherRelativeToSelf);
    }

    // ---- queries ----

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        hit = default;
        var dir = ray.Direction;
        float len = dir.Length();
        if (len < 1e-9f || !(maxDistance >= 0f)) return false;
        dir /= len;
        float best = maxDistance;
        bool any = false;
        var shape = default(WorldShape);
        foreach (var c in _colliders)
        {
            if (!Visible(c, layerMask)) continue;
            c.Pose(ref shape);
            if (RayTests.Cast(shape, ray.Origin, dir, best, out float t, out var n) && (!any || t < best))
            {
                best = t;
                any = true;
                hit = new RaycastHit(ray.Origin + dir * t, n, t, c);
            }
        }
        return any;
    }

    /// <summary>Every collider the ray meets, nearest first, written into results; returns how many.</summary>
    public int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        var dir = ray.Direction;
        float len = dir.Length();
        if (len < 1e-9f || !(maxDistance >= 0f) || results.Length == 0) return 0;
        dir /= len;
        int count = 0;
        var shape = default(WorldShape);
        foreach (var c in _colliders)
        {
            if (!Visible(c, layerMask)) continue;
            c.Pose(ref shape);
            if (!RayTests.Cast(shape, ray.Origin, dir, maxDistance, out float t, out var n)) continue;
            var h = new RaycastHit(ray.Origin + dir * t, n, t, c);
            // Insert in distance order; the farthest falls off when the array is full.
            int at = count;
            while (at > 0 && results[at - 1].Distance > t) at--;
            if (at >= results.Length) continue;
            int last = Math.Min(count, results.Length - 1);
            for (int k = last; k > at; k--) results[k] = results[k - 1];
            results[at] = h;
            if (count < results.Length) count++;
        }
        return count;
    }

    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        var buffer = new RaycastHit[Math.Max(1, _colliders.Count)];
        int n = RaycastNonAlloc(ray, buffer, maxDistance, layerMask);
        Array.Resize(ref buffer, n);
        return buffer;
    }

    private bool Visible(Collider c, int layerMask) =>
        !c.IsDestroyed && (layerMask & (1 << (c.GameObject.Layer & 31))) != 0 && (QueriesHitTriggers || !c.IsTrigger);
}
