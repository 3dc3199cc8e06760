using System.Numerics;
using System.Runtime.CompilerServices;

namespace Soccer.Engine.Physics;

// Closest points and signed distances between posed shapes. Normals point from B towards A.
internal static class Geometry
{
    /// <summary>
    /// Fraction of the way from a to b that lies nearest p, clamped so it stays on the segment. A
    /// segment shorter than 1e-6 gives 0, which avoids dividing by almost nothing.
    /// </summary>
    public static float ClosestT(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return 0f;
        return Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p) => a + (b - a) * ClosestT(a, b, p);

    /// <summary>Closest points of segments p1-q1 and p2-q2.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) { c1 = p1; c2 = p2; return; }
        if (a <= 1e-12f) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Nearest s on the endless lines, clamped to the first segment. For parallel lines
                // denom falls to about zero and no single s is best, so 0 is taken and t follows
                // from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // t ran off the second segment: pin it to that end and solve s again, since the
                // old s belonged to the unpinned t.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Signed distance from a point to the surface of a shape, with the surface point and outward normal.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float PointDistance(in WorldShape s, Vector3 p, out Vector3 surface, out Vector3 normal)
    {
        if (s.Kind != ShapeKind.Box)
        {
            var q = s.Kind == ShapeKind.Sphere ? s.Center : ClosestOnSegment(s.P0, s.P1, p);
            var d = p - q;
            float len = d.Length();
            // A point on the centre or axis has no outward direction, so up stands in and the
            // result is -Radius.
            normal = len > 1e-7f ? d / len : Vector3.UnitY;
            surface = q + normal * s.Radius;
            return len - s.Radius;
        }
        var l = s.ToLocal(p);
        var h = s.Half;
        var c = Vector3.Clamp(l, -h, h);
        if (c != l)
        {
            surface = s.ToWorld(c);
            var d = p - surface;
            float len = d.Length();
            normal = len > 1e-7f ? d / len : s.AxisY;
            return len;
        }
        // Inside: leave through the nearest face.
        float dx = h.X - MathF.Abs(l.X), dy = h.Y - MathF.Abs(l.Y), dz = h.Z - MathF.Abs(l.Z);
        // Ties go to Y, then X. With Half (1, 1, 1) and l = (0.2, 0.9, 0) the depths are 0.8, 0.1
        // and 1, so the point leaves through the Y face and the result is -0.1.
        if (dy <= dx && dy <= dz)
        {
            normal = l.Y >= 0f ? s.AxisY : -s.AxisY;
            surface = p + normal * dy;
            return -dy;
        }
        if (dx <= dz)
        {
            normal = l.X >= 0f ? s.AxisX : -s.AxisX;
            surface = p + normal * dx;
            return -dx;
        }
        normal = l.Z >= 0f ? s.AxisZ : -s.AxisZ;
        surface = p + normal * dz;
        return -dz;
    }

    /// <summary>
    /// Whether one shape is round and its whole segment lies inside the other, a box, clear of every
    /// face by far more than rounding can move a point; then any point of the segment the exact test
    /// settles on is inside the box, and the separation is negative.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool RoundDeepInsideBox(in WorldShape a, in WorldShape b)
    {
        if (a.IsRound == b.IsRound) return false;
        return a.IsRound ? SegmentDeepInside(a, b) : SegmentDeepInside(b, a);
    }

    private static bool SegmentDeepInside(in WorldShape round, in WorldShape box)
    {
        if (!(round.Radius >= 0f)) return false;
        // Float rounding moves a point of these sizes by a few millionths of the largest coordinate.
        float size = 1f + MathF.Max(MathF.Max(MaxAbs(box.Center), MaxAbs(box.Half)), MathF.Max(MaxAbs(round.P0), MaxAbs(round.P1)));
        var limit = box.Half - new Vector3(1e-4f * size);
        return Within(box.ToLocal(round.P0), limit) && Within(box.ToLocal(round.P1), limit);
    }

    // False for NaN, so a shape gone bad takes the exact test.
    private static bool Within(Vector3 l, Vector3 limit) =>
        MathF.Abs(l.X) <= limit.X && MathF.Abs(l.Y) <= limit.Y && MathF.Abs(l.Z) <= limit.Z;

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>
    /// Separation of two shapes (negative when they overlap), the contact point and the normal from B towards A.
    /// Exact for round shapes; box pairs use the axis of least overlap.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Separation(in WorldShape a, in WorldShape b, out Vector3 point, out Vector3 normal)
    {
        if (a.IsRound && b.IsRound)
        {
            ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
            var d = ca - cb;
            float len = d.Length();
            normal = len > 1e-7f ? d / len : Vector3.UnitY;
            point = cb + normal * b.Radius;
            return len - a.Radius - b.Radius;
        }
        if (a.IsRound) return RoundBox(a, b, out point, out normal);
        if (b.IsRound)
        {
            // With the arguments swapped, n points from A towards B and p lies on A's box.
            // Negating n restores the promised direction, and moving p by sep along n puts the
            // point on B's surface.
            float sep = RoundBox(b, a, out var p, out var n);
            normal = -n;
            point = p + n * sep;
            return sep;
        }
        return BoxBox(a, b, out point, out normal);
    }

    // A segment with a radius against a box: alternate closest points, which converges for convex shapes.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float RoundBox(in WorldShape r, in WorldShape box, out Vector3 point, out Vector3 normal)
    {
        var q = r.P0;
        // A capsule must first find which point of its segment faces the box, in at most four
        // passes, fewer once t settles. A sphere is measured from P0.
        if (r.Kind == ShapeKind.Capsule)
        {
            float t = ClosestT(r.P0, r.P1, box.Center);
            q = r.P0 + (r.P1 - r.P0) * t;
            for (int i = 0; i < 4; i++)
            {
                var c = box.ClosestOnBox(q);
                float nt = ClosestT(r.P0, r.P1, c);
                if (MathF.Abs(nt - t) < 1e-5f) break;
                t = nt;
                q = r.P0 + (r.P1 - r.P0) * t;
            }
        }
        float dist = PointDistance(box, q, out point, out normal);
        return dist - r.Radius;
    }

    /// <summary>
    /// Tests six face axes and up to nine edge cross products and keeps the largest separation:
    /// positive means apart, negative is the shallowest overlap. The point is an estimate, midway
    /// between each box's closest point to the other's centre.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 point, out Vector3 normal)
    {
        var d = a.Center - b.Center;
        float best = float.NegativeInfinity;
        normal = Vector3.UnitY;
        Span<Vector3> axes = stackalloc Vector3[6] { a.AxisX, a.AxisY, a.AxisZ, b.AxisX, b.AxisY, b.AxisZ };
        for (int i = 0; i < 6; i++) TestAxis(axes[i], a, b, d, ref best, ref normal);
        for (int i = 0; i < 3; i++)
            for (int j = 3; j < 6; j++)
            {
                var ax = Vector3.Cross(axes[i], axes[j]);
                float l2 = ax.LengthSquared();
                // Near-parallel edges give a cross product too short to normalise reliably, so
                // they are skipped.
                if (l2 > 1e-6f) TestAxis(ax / MathF.Sqrt(l2), a, b, d, ref best, ref normal);
            }
        point = (a.ClosestOnBox(b.Center) + b.ClosestOnBox(a.Center)) * 0.5f;
        return best;
    }

    /// <summary>
    /// The axis must be unit length for separations to be comparable. Projected half widths of 1
    /// and 1 with centres 1.5 apart give -0.5. On a tie the earlier axis stays.
    /// </summary>
    private static void TestAxis(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 d, ref float best, ref Vector3 normal)
    {
        float ra = Project(a, axis), rb = Project(b, axis);
        float dist = Vector3.Dot(d, axis);
        float sep = MathF.Abs(dist) - ra - rb;
        if (sep > best)
        {
            best = sep;
            normal = dist >= 0f ? axis : -axis;
        }
    }

    private static float Project(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) + box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) + box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));
}
