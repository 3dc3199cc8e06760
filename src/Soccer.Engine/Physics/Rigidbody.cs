using System.Numerics;
using System.Runtime.CompilerServices;

namespace Soccer.Engine.Physics;

// A body moved by the physics step. Kinematic bodies ignore velocity writes and forces and move
// only when their transform is written; the world derives their velocity from that motion.
public sealed class Rigidbody : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _isKinematic;
    private float _mass = 1f;

    public float Mass
    {
        get => _mass;
        set
        {
            if (float.IsFinite(value) && value > 1e-6f) _mass = value;
            else Log.Warn($"{Name}: refused a rigid body mass of {value}; it stays {_mass}");
        }
    }
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;
    public bool DetectCollisions { get; set; } = true;
    public bool FreezeRotation { get; set; }

    /// <summary>Spin is clamped to this many radians per second; high enough for a ball rolling at shot speed.</summary>
    public float MaxAngularVelocity { get; set; } = 150f;

    /// <summary>Spheres are always swept against static and kinematic shapes; the switch is kept for callers that set it.</summary>
    public bool ContinuousDetection { get; set; }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            // A body taken in hand must not keep its flight when it is let go.
            if (value) { _velocity = default; _angularVelocity = default; AccumulatedForce = default; AccumulatedTorque = default; }
        }
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set { if (!_isKinematic && Accept(value, "velocity")) _velocity = value; }
    }

    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set { if (!_isKinematic && Accept(value, "angular velocity")) _angularVelocity = value; }
    }

    /// <summary>The velocity expressed in the parent transform's frame (the world's when there is no parent).</summary>
    public Vector3 LocalVelocity
    {
        get
        {
            var p = Transform.Parent;
            return p == null ? _velocity : p.InverseTransformDirection(_velocity);
        }
        set
        {
            var p = Transform.Parent;
            Velocity = p == null ? value : p.TransformDirection(value);
        }
    }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
    public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    internal Vector3 AccumulatedForce;
    internal Vector3 AccumulatedTorque;
    internal Vector3 VelocityRaw => _velocity;

    // Contact bookkeeping for one step.
    internal Collider? Primary;
    internal bool Grounded;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !Accept(force, "force")) return;
        switch (mode)
        {
            case ForceMode.Force: AccumulatedForce += force; break;
            case ForceMode.Acceleration: AccumulatedForce += force * _mass; break;
            case ForceMode.Impulse: _velocity += force / _mass; break;
            case ForceMode.VelocityChange: _velocity += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in this body's own frame.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !Accept(torque, "torque")) return;
        float inertia = Inertia();
        switch (mode)
        {
            case ForceMode.Force: AccumulatedTorque += torque; break;
            case ForceMode.Acceleration: AccumulatedTorque += torque * inertia; break;
            case ForceMode.Impulse: _angularVelocity = ClampSpin(_angularVelocity + torque / inertia); break;
            case ForceMode.VelocityChange: _angularVelocity = ClampSpin(_angularVelocity + torque); break;
        }
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    public void MovePosition(Vector3 position) => Transform.Position = position;
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Writes velocity regardless of the kinematic switch (used when turning it off).</summary>
    internal void SetVelocityRaw(Vector3 v) => _velocity = v;
    internal void SetAngularVelocityRaw(Vector3 w) => _angularVelocity = w;

    internal Vector3 ClampSpin(Vector3 w)
    {
        if (FreezeRotation) return default;
        float max = MathF.Max(0f, MaxAngularVelocity);
        float sq = w.LengthSquared();
        return sq > max * max ? w / MathF.Sqrt(sq) * max : w;
    }

    /// <summary>A scalar moment of inertia from the primary collider (a solid sphere for a ball).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal float Inertia()
    {
        switch (Primary ?? GetComponent<Collider>())
        {
            case SphereCollider s:
            {
                float r = MathF.Max(s.WorldRadius, 1e-3f);
                return 0.4f * _mass * r * r;
            }
            case Collider c:
            {
                var e = c.Bounds.Extents;
                return MathF.Max(_mass * (e.X * e.X + e.Y * e.Y + e.Z * e.Z) * (2f / 9f), 1e-6f);
            }
            default: return 0.1f * _mass;
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // A NaN or infinity would spread through every contact it touches; the write is dropped instead.
    private bool Accept(Vector3 v, string what)
    {
        if (IsFinite(v)) return true;
        Log.Warn($"{Name}: refused a {what} of {v}");
        return false;
    }

    internal override void EngineActivated() => PhysicsWorld.For(GameObject.Runtime).AddBody(this);
    internal override void EngineDeactivated() => PhysicsWorld.For(GameObject.Runtime).RemoveBody(this);
}
