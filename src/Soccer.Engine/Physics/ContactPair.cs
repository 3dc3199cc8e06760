using System.Numerics;
using System.Runtime.CompilerServices;

namespace Soccer.Engine.Physics;

// Two colliders that touch or overlap. A is the one with the lower instance id; the normal points
// from B towards A and the relative velocity is B's minus A's. Records are pooled by the tracker
// with their two side records, and a pooled record names no collider once its scene is over, so a
// finished scene is not kept alive through the pool.
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public long Key;
    public bool Trigger;
    public bool IsNew;
    public bool Dead;
    public bool HasHit;
    public int Stamp;
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 RelativeVelocity;
    public readonly Collision ForA = new(1);
    public readonly Collision ForB = new(1);

    /// <summary>
    /// Back to the pool. The two side records keep naming the colliders while both live (a hook
    /// may still read the last one); once either is destroyed they let go of them.
    /// </summary>
    public void Release()
    {
        if (A is null || B is null || A.IsDestroyed || B.IsDestroyed) ForgetSides();
        A = null!;
        B = null!;
    }

    /// <summary>Empties the side records, which name the colliders (and so their scene).</summary>
    public void ForgetSides()
    {
        ForA.Forget();
        ForB.Forget();
    }

    public static long KeyOf(Collider a, Collider b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    public void Set(Collider a, Collider b, bool trigger)
    {
        if (a.InstanceId > b.InstanceId) (a, b) = (b, a);
        A = a;
        B = b;
        Key = KeyOf(a, b);
        Trigger = trigger;
        IsNew = true;
        Dead = false;
        HasHit = false;
    }

    /// <summary>Stores a contact seen from one side (normal towards it, other's velocity relative to it).</summary>
    public void SetFrom(Collider self, Vector3 point, Vector3 normalTowardsSelf, Vector3 otherRelativeToSelf)
    {
        Point = point;
        if (ReferenceEquals(self, A)) { Normal = normalTowardsSelf; RelativeVelocity = otherRelativeToSelf; }
        else { Normal = -normalTowardsSelf; RelativeVelocity = -otherRelativeToSelf; }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void PrepareCollisions()
    {
        ForA.Refresh(B, RelativeVelocity, new ContactPoint(Point, Normal, A, B));
        ForB.Refresh(A, -RelativeVelocity, new ContactPoint(Point, -Normal, B, A));
    }
}
