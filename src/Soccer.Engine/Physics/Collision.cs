using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Soccer.Engine.Physics;

/// <summary>
/// A contact as the hooks of one side see it. The world keeps one per side of each touching pair and
/// refreshes it every step, so a hook that needs the values later copies them.
/// </summary>
public sealed class Collision
{
    private Collider? _collider;
    private Vector3 _relativeVelocity;
    private ContactPoint[] _contacts = Array.Empty<ContactPoint>();

    // The required Collider is set by the caller's initialiser.
#pragma warning disable CS8618
    public Collision() { }
#pragma warning restore CS8618

    // A side record of the world's, filled in before each hook that receives it.
#pragma warning disable CS8618
    [SetsRequiredMembers]
    internal Collision(int contacts) => _contacts = new ContactPoint[contacts];
#pragma warning restore CS8618

    /// <summary>The other collider.</summary>
    public required Collider Collider { get => _collider!; init => _collider = value; }
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The other body's velocity relative to this one's, at first contact for enter.</summary>
    public Vector3 RelativeVelocity { get => _relativeVelocity; init => _relativeVelocity = value; }
    public ContactPoint[] Contacts { get => _contacts; init => _contacts = value; }
    public int ContactCount => _contacts.Length;
    public ContactPoint GetContact(int index) => _contacts[index];

    internal void Refresh(Collider other, Vector3 relativeVelocity, in ContactPoint contact)
    {
        _collider = other;
        _relativeVelocity = relativeVelocity;
        _contacts[0] = contact;
    }

    /// <summary>Lets go of the colliders it names, to be filled in again for another contact.</summary>
    internal void Forget()
    {
        _collider = null;
        _relativeVelocity = default;
        Array.Clear(_contacts);
    }
}
