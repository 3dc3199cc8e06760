using Soccer.Engine.Rendering;
using EMesh = Soccer.Engine.Rendering.Mesh;

namespace Soccer.Engine.Raylib;

// Which meshes are closed solids facing outward, so that a camera outside one never sees its back
// faces (its own front faces always cover them) and the rasteriser may drop them unshaded. That
// halves the triangles of the footballers, which are most of what a match frame rasterises.
internal sealed class ClosedMeshes
{
    // Worked out again when the mesh is marked changed, the rule that uploads it again.
    private readonly Dictionary<int, (int Version, bool Closed)> _known = new();

    public bool IsClosed(EMesh mesh)
    {
        if (_known.TryGetValue(mesh.Id, out var k) && k.Version == mesh.Version) return k.Closed;
        bool closed = IsClosedSolid(mesh);
        _known[mesh.Id] = (mesh.Version, closed);
        return closed;
    }

    /// <summary>
    /// True when every edge of the mesh's faces, its corners matched by position, is met once the
    /// other way round by a neighbouring face, each separate piece encloses its volume with its
    /// fronts outside, and no vertex colour is see-through.
    /// </summary>
    public static bool IsClosedSolid(EMesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        if (t.Length < 12 || t.Length % 3 != 0) return false;
        if (mesh.Colors is { } colors)
            foreach (var c in colors)
                if (c.A < 1f) return false;
        var ids = Weld(v, out int count);
        if (ids == null) return false;
        var edges = new Dictionary<(int, int), int>();
        var pieces = new int[count];
        for (int i = 0; i < pieces.Length; i++) pieces[i] = i;
        for (int i = 0; i < t.Length; i += 3)
        {
            if ((uint)t[i] >= (uint)v.Length || (uint)t[i + 1] >= (uint)v.Length || (uint)t[i + 2] >= (uint)v.Length) return false;
            int a = ids[t[i]], b = ids[t[i + 1]], c = ids[t[i + 2]];
            // A face folded to a line or a point covers no pixel: the caps of spheres and capsules have them.
            if (a == b || b == c || c == a) continue;
            Count(edges, a, b);
            Count(edges, b, c);
            Count(edges, c, a);
            Join(pieces, a, b);
            Join(pieces, b, c);
        }
        if (edges.Count == 0) return false;
        foreach (var ((a, b), n) in edges)
            if (!edges.TryGetValue((b, a), out var back) || back != n) return false;
        return FacesOutward(mesh, ids, pieces);
    }

    // A face's front normal is (b-a)x(c-a) (clockwise from the front, left-handed), so over a closed
    // piece whose fronts face out the signed volume below comes out positive.
    private static bool FacesOutward(EMesh mesh, int[] ids, int[] pieces)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var volume = new Dictionary<int, double>();
        for (int i = 0; i < t.Length; i += 3)
        {
            int a = ids[t[i]], b = ids[t[i + 1]], c = ids[t[i + 2]];
            if (a == b || b == c || c == a) continue;
            Vector3 p = v[t[i]], q = v[t[i + 1]], r = v[t[i + 2]];
            double six = (double)p.X * ((double)q.Y * r.Z - (double)q.Z * r.Y)
                - (double)p.Y * ((double)q.X * r.Z - (double)q.Z * r.X)
                + (double)p.Z * ((double)q.X * r.Y - (double)q.Y * r.X);
            int piece = Find(pieces, a);
            volume[piece] = volume.GetValueOrDefault(piece) + six;
        }
        foreach (var six in volume.Values)
            if (!(six > 0)) return false;
        return true;
    }

    // Seams repeat corners (their normals or coordinates differ), and a corner worked out twice with
    // sines and cosines may land a few millionths of the size apart: one id per place, within a
    // hundred-thousandth of the mesh's size. Null when a position is not finite.
    private static int[]? Weld(Vector3[] v, out int count)
    {
        count = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in v)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)) return null;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        float tolerance = MathF.Max(1e-5f * Vector3.Distance(min, max), 1e-9f);
        var cells = new Dictionary<(int, int, int), List<int>>();
        var ids = new int[v.Length];
        var places = new List<Vector3>();
        for (int i = 0; i < v.Length; i++)
        {
            var p = v[i];
            int cx = (int)MathF.Floor((p.X - min.X) / tolerance), cy = (int)MathF.Floor((p.Y - min.Y) / tolerance), cz = (int)MathF.Floor((p.Z - min.Z) / tolerance);
            int found = -1;
            for (int dx = -1; dx <= 1 && found < 0; dx++)
                for (int dy = -1; dy <= 1 && found < 0; dy++)
                    for (int dz = -1; dz <= 1 && found < 0; dz++)
                        if (cells.TryGetValue((cx + dx, cy + dy, cz + dz), out var near))
                            foreach (int id in near)
                                if (Vector3.Distance(places[id], p) <= tolerance) { found = id; break; }
            if (found < 0)
            {
                found = places.Count;
                places.Add(p);
                if (!cells.TryGetValue((cx, cy, cz), out var cell)) cells[(cx, cy, cz)] = cell = new List<int>();
                cell.Add(found);
            }
            ids[i] = found;
        }
        count = places.Count;
        return ids;
    }

    private static void Count(Dictionary<(int, int), int> edges, int a, int b) =>
        edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;

    private static int Find(int[] pieces, int i)
    {
        while (pieces[i] != i) i = pieces[i] = pieces[pieces[i]];
        return i;
    }

    private static void Join(int[] pieces, int a, int b)
    {
        int ra = Find(pieces, a), rb = Find(pieces, b);
        if (ra != rb) pieces[ra] = rb;
    }
}
