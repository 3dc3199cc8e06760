/*
 * Holds a collider's world-space geometry in one layout for all kinds, with its axis-aligned
 * bounds in Min and Max. One of the three Set methods fills it, and the overlap, pose and box
 * queries then read it. Each setter writes every field, so a struct can be reused for another kind
 * without stale values.
 */
using System.Numerics;

namespace Soccer.Engine.Physics;

// A collider posed in world space for one step. Spheres and capsules are a segment with a radius
// (a sphere's ends coincide); a box is a centre, three unit axes and half extents.
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 P0, P1;
    public float Radius;
    public Vector3 AxisX, AxisY, AxisZ;
    /// <summary>
    /// For a box these are extents along its own axes; for a capsule they are half the world
    /// bounds.
    /// </summary>
    public Vector3 Half;
    public Vector3 Min, Max;

    public readonly bool IsRound => Kind != ShapeKind.Box;

    public void SetSphere(Vector3 c, float r)
    {
        Kind = ShapeKind.Sphere;
        Center = P0 = P1 = c;
        Radius = r;
        AxisX = Vector3.UnitX; AxisY = Vector3.UnitY; AxisZ = Vector3.UnitZ;
        Half = new Vector3(r);
        Min = c - Half;
        Max = c + Half;
    }

    public void SetCapsule(Vector3 a, Vector3 b, float r)
    {
        Kind = ShapeKind.Capsule;
        P0 = a; P1 = b;
        Center = (a + b) * 0.5f;
        Radius = r;
        AxisX = Vector3.UnitX; AxisY = Vector3.UnitY; AxisZ = Vector3.UnitZ;
        var rr = new Vector3(r);
        Min = Vector3.Min(a, b) - rr;
        Max = Vector3.Max(a, b) + rr;
        Half = (Max - Min) * 0.5f;
    }

    public void SetBox(Vector3 c, Quaternion rotation, Vector3 half)
    {
        Kind = ShapeKind.Box;
        Center = P0 = P1 = c;
        Radius = 0f;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        Half = half;
        // Projects the turned box onto the world axes. Half extents of 1 turned 45 degrees about Z
        // reach 0.707 + 0.707 = 1.414 along X.
        var ext = Vector3.Abs(AxisX) * half.X + Vector3.Abs(AxisY) * half.Y + Vector3.Abs(AxisZ) * half.Z;
        Min = c - ext;
        Max = c + ext;
    }

    /// <summary>
    /// Center and AxisZ can be left out because they follow from the compared fields. The
    /// comparison is exact, with no tolerance.
    /// </summary>
    public readonly bool SamePose(in WorldShape o) =>
        Kind == o.Kind && P0 == o.P0 && P1 == o.P1 && Radius == o.Radius && Half == o.Half && AxisX == o.AxisX && AxisY == o.AxisY;

    /// <summary>
    /// Bounds that only touch count as overlapping.
    /// </summary>
    public readonly bool AabbOverlaps(in WorldShape o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>
    /// A point already inside the box comes back as itself, give or take rounding, not moved to a
    /// face.
    /// </summary>
    public readonly Vector3 ClosestOnBox(Vector3 p)
    {
        var l = ToLocal(p);
        l = Vector3.Clamp(l, -Half, Half);
        return ToWorld(l);
    }
}
