using System.Numerics;

namespace Soccer.Engine.Physics;

// Placeholder integration until the full solver lands: gravity, drag and velocity only.
public sealed class PhysicsWorld : IEngineSystem
{
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public IReadOnlyList<Rigidbody> Bodies => _bodies;
    public IReadOnlyList<Collider> Colliders => _colliders;

    public static PhysicsWorld For(Runtime rt)
    {
        var w = rt.GetSystem<PhysicsWorld>();
        if (w != null) return w;
        w = new PhysicsWorld();
        rt.AddSystem(w);
        return w;
    }

    internal void AddBody(Rigidbody b) { if (!_bodies.Contains(b)) _bodies.Add(b); }
    internal void RemoveBody(Rigidbody b) => _bodies.Remove(b);
    internal void AddCollider(Collider c) { if (!_colliders.Contains(c)) _colliders.Add(c); }
    internal void RemoveCollider(Collider c) => _colliders.Remove(c);

    public void FixedStep(float dt)
    {
        foreach (var b in _bodies)
        {
            if (b.IsKinematic) { b.AccumulatedForce = default; b.AccumulatedTorque = default; continue; }
            var v = b.Velocity;
            if (b.UseGravity) v += Gravity * dt;
            v += b.AccumulatedForce / Math.Max(b.Mass, 1e-6f) * dt;
            v *= Math.Max(0f, 1f - b.Drag * dt);
            b.SetVelocityRaw(v);
            b.Transform.Position += v * dt;
            b.AccumulatedForce = default;
            b.AccumulatedTorque = default;
        }
    }
}

/// <summary>World queries as the game calls them.</summary>
public static class PhysicsQuery
{
    public static Vector3 Gravity
    {
        get => PhysicsWorld.For(Runtime.Current).Gravity;
        set => PhysicsWorld.For(Runtime.Current).Gravity = value;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1)
    {
        hit = default;
        return false;
    }
}
