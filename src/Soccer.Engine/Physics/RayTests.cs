/*
 * Finds where a ray first enters a posed shape and the surface normal there. Cast picks the solver
 * by kind, and Capsule falls back on Sphere for its round ends. Sphere and Capsule solve a
 * quadratic in t, Box clips the ray against three pairs of faces. The sphere formula drops the
 * squared length of dir, so dir must be a unit vector; t is then a distance. Read t and normal
 * only when the result is true, since a miss can leave a value in t.
 */
using System.Numerics;

namespace Soccer.Engine.Physics;

// Ray against posed shapes. A ray that starts inside a shape does not hit it.
internal static class RayTests
{
    public static bool Cast(in WorldShape s, Vector3 o, Vector3 dir, float maxDist, out float t, out Vector3 normal)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere: return Sphere(s.Center, s.Radius, o, dir, maxDist, out t, out normal);
            case ShapeKind.Capsule: return Capsule(s, o, dir, maxDist, out t, out normal);
            default: return Box(s, o, dir, maxDist, out t, out normal);
        }
    }

    /// <summary>
    /// Solves t² + 2bt + cc = 0 and takes the nearer root. With the centre 5 ahead and radius 1, b
    /// = -5, cc = 24 and disc = 1, so t = 4.
    /// </summary>
    private static bool Sphere(Vector3 c, float r, Vector3 o, Vector3 dir, float maxDist, out float t, out Vector3 normal)
    {
        t = 0f; normal = default;
        var m = o - c;
        float b = Vector3.Dot(m, dir);
        float cc = m.LengthSquared() - r * r;
        if (cc <= 0f) return false;
        // From outside, a positive b means the centre lies behind the ray, so both roots would be
        // negative.
        if (b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        if (t > maxDist) return false;
        normal = Vector3.Normalize(o + dir * t - c);
        return true;
    }

    private static bool Capsule(in WorldShape s, Vector3 o, Vector3 dir, float maxDist, out float t, out Vector3 normal)
    {
        t = 0f; normal = default;
        if (Geometry.PointDistance(s, o, out _, out _) <= 0f) return false;
        var axis = s.P1 - s.P0;
        float len = axis.Length();
        if (len < 1e-6f) return Sphere(s.P0, s.Radius, o, dir, maxDist, out t, out normal);
        var u = axis / len;
        // Cylinder side: solve in the plane across the axis.
        var m = o - s.P0;
        // Removing the part along the axis leaves a 2D circle problem. dp is shorter than dir
        // unless the ray is square to the axis, hence the division by a below.
        var mp = m - u * Vector3.Dot(m, u);
        var dp = dir - u * Vector3.Dot(dir, u);
        float a = dp.LengthSquared(), b = Vector3.Dot(mp, dp), c = mp.LengthSquared() - s.Radius * s.Radius;
        float best = float.PositiveInfinity;
        Vector3 bestN = default;
        // A ray parallel to the axis can't cross the side, so only the end spheres are tried.
        if (a > 1e-12f)
        {
            float disc = b * b - a * c;
            if (disc >= 0f)
            {
                float tc = (-b - MathF.Sqrt(disc)) / a;
                if (tc >= 0f)
                {
                    var p = o + dir * tc;
                    float h = Vector3.Dot(p - s.P0, u);
                    // The side formula describes an endless cylinder; a hit beyond either end is
                    // left to the spheres.
                    if (h >= 0f && h <= len) { best = tc; bestN = Vector3.Normalize(p - (s.P0 + u * h)); }
                }
            }
        }
        if (Sphere(s.P0, s.Radius, o, dir, maxDist, out float t0, out var n0) && t0 < best) { best = t0; bestN = n0; }
        if (Sphere(s.P1, s.Radius, o, dir, maxDist, out float t1, out var n1) && t1 < best) { best = t1; bestN = n1; }
        if (best > maxDist) return false;
        t = best;
        normal = bestN;
        return true;
    }

    private static bool Box(in WorldShape s, Vector3 o, Vector3 dir, float maxDist, out float t, out Vector3 normal)
    {
        t = 0f; normal = default;
        var lo = s.ToLocal(o);
        var ld = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        int axis = -1;
        float sign = 1f;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? lo.X : i == 1 ? lo.Y : lo.Z;
            float di = i == 0 ? ld.X : i == 1 ? ld.Y : ld.Z;
            float hi = i == 0 ? s.Half.X : i == 1 ? s.Half.Y : s.Half.Z;
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float sg = -1f;
            // After the swap t1 is the entry. Moving along +axis enters by the low face, so the
            // normal is negative; moving the other way enters by the high face.
            if (t1 > t2) { (t1, t2) = (t2, t1); sg = 1f; }
            if (t1 > tmin) { tmin = t1; axis = i; sign = sg; }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        // A negative entry means the ray starts inside the box or has already passed it.
        if (axis < 0 || tmin < 0f || tmin > maxDist) return false;
        t = tmin;
        var ax = axis == 0 ? s.AxisX : axis == 1 ? s.AxisY : s.AxisZ;
        normal = ax * sign;
        return true;
    }
}
