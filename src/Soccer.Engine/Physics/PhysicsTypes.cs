/*
 * Plain data passed between the physics and game code: force modes, contacts, ray hits,
 * axis-aligned boxes and surface values. Collision and RaycastHit store a collider and reach its
 * object, transform and body through it on each read.
 */
using System.Numerics;

namespace Soccer.Engine.Physics;

public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

/// <summary>
/// The normal points from OtherCollider towards ThisCollider, so the two sides of one contact carry
/// opposite normals.
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider);

/// <summary>A contact as the hooks of the other object see it.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Vector3 RelativeVelocity { get; init; }
    public ContactPoint[] Contacts { get; init; } = Array.Empty<ContactPoint>();
    public int ContactCount => Contacts.Length;
    public ContactPoint GetContact(int index) => Contacts[index];
}

/// <summary>
/// A missed ray leaves the default value, whose Collider is null, so the properties below may be
/// read only after a hit.
/// </summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Transform Transform => Collider.Transform;
    public GameObject GameObject => Collider.GameObject;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

/// <summary>
/// Size is the full width: centre 1 and size 4 on an axis span -1 to 3.
/// </summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>
    /// Boxes that only share a face count as intersecting, because the comparisons include
    /// equality.
    /// </summary>
    public bool Intersects(Bounds o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;
}

public sealed class PhysicMaterial
{
    public float Bounciness { get; set; }
    public float DynamicFriction { get; set; } = 0.6f;
    public float StaticFriction { get; set; } = 0.6f;
}
