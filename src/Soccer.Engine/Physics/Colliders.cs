/*
 * Describes the solid shapes that objects can carry, and works out an axis-aligned world box for
 * each. Colliders enter and leave their runtime's physics world as they are activated and
 * deactivated. Bounds are computed from the transform on each read, so they follow movement
 * without any refresh.
 */
using System.Numerics;

namespace Soccer.Engine.Physics;

public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
    public PhysicMaterial? Material { get; set; }
    public Vector3 Center { get; set; }

    /// <summary>The body this collider moves with: its own object's, else the nearest parent's.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>
    /// The box must enclose the whole shape after scale and rotation.
    /// </summary>
    public abstract Bounds Bounds { get; }

    internal override void EngineActivated() => PhysicsWorld.For(GameObject.Runtime).AddCollider(this);
    internal override void EngineDeactivated() => PhysicsWorld.For(GameObject.Runtime).RemoveCollider(this);
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>
    /// A sphere cannot stretch, so the largest axis scale wins: radius 0.5 under scale (1, 3, 1)
    /// becomes 1.5.
    /// </summary>
    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override Bounds Bounds => new(Transform.TransformPoint(Center), new Vector3(WorldRadius * 2f));
}

public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    /// <summary>0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction { get; set; } = 1;

    public override Bounds Bounds
    {
        get
        {
            var s = Transform.LossyScale;
            // One scale, the largest, serves both radius and height.
            float scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            float r = Radius * scale;
            // Never shorter than the two caps, which keeps the straight part below from going
            // negative.
            float h = MathF.Max(Height * scale, 2f * r);
            var axis = Direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
            var worldAxis = Vector3.Abs(Transform.TransformDirection(axis));
            // The straight half along the axis plus the radius all round: upright with height 2
            // and radius 0.5, the extents are (0.5, 1, 0.5).
            var ext = worldAxis * (h * 0.5f - r) + new Vector3(r);
            return new Bounds(Transform.TransformPoint(Center), ext * 2f);
        }
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds
    {
        get
        {
            var c = Transform.TransformPoint(Center);
            var half = Size * 0.5f * Transform.LossyScale;
            var r = Transform.Rotation;
            var ax = Vector3.Abs(Vector3.Transform(new Vector3(half.X, 0, 0), r));
            var ay = Vector3.Abs(Vector3.Transform(new Vector3(0, half.Y, 0), r));
            var az = Vector3.Abs(Vector3.Transform(new Vector3(0, 0, half.Z), r));
            // Summing the absolute rotated half edges reaches the farthest corner on each axis. A
            // unit cube turned 45 degrees about Y measures about 1.41 in X and Z.
            return new Bounds(c, (ax + ay + az) * 2f);
        }
    }
}
