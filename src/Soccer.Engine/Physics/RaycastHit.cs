/*
 * Carries one ray hit as a read-only value and looks up the struck object's details through its
 * collider.
 */
using System.Numerics;

namespace Soccer.Engine.Physics;

public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Transform Transform => Collider.Transform;
    public GameObject GameObject => Collider.GameObject;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public string Tag => Collider.GameObject.Tag;
}
