using System.Numerics;

namespace Soccer.Engine.Physics;

// A body moved by the physics step. Kinematic bodies ignore velocity writes and forces.
public sealed class Rigidbody : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    public float Mass { get; set; } = 1f;
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public bool DetectCollisions { get; set; } = true;

    /// <summary>Sweeps fast bodies so a shot cannot pass through a post.</summary>
    public bool ContinuousDetection { get; set; }

    public Vector3 Velocity
    {
        get => _velocity;
        set { if (!IsKinematic) _velocity = value; }
    }

    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set { if (!IsKinematic) _angularVelocity = value; }
    }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
    public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    internal Vector3 AccumulatedForce;
    internal Vector3 AccumulatedTorque;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        float m = Math.Max(Mass, 1e-6f);
        switch (mode)
        {
            case ForceMode.Force: AccumulatedForce += force; break;
            case ForceMode.Acceleration: AccumulatedForce += force * m; break;
            case ForceMode.Impulse: _velocity += force / m; break;
            case ForceMode.VelocityChange: _velocity += force; break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        float m = Math.Max(Mass, 1e-6f);
        switch (mode)
        {
            case ForceMode.Force: AccumulatedTorque += torque; break;
            case ForceMode.Acceleration: AccumulatedTorque += torque * m; break;
            case ForceMode.Impulse: _angularVelocity += torque / m; break;
            case ForceMode.VelocityChange: _angularVelocity += torque; break;
        }
    }

    public void MovePosition(Vector3 position) => Transform.Position = position;
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Writes velocity regardless of the kinematic switch (used when turning it off).</summary>
    internal void SetVelocityRaw(Vector3 v) => _velocity = v;
    internal void SetAngularVelocityRaw(Vector3 w) => _angularVelocity = w;

    internal override void EngineActivated() => PhysicsWorld.For(GameObject.Runtime).AddBody(this);
    internal override void EngineDeactivated() => PhysicsWorld.For(GameObject.Runtime).RemoveBody(this);
}
