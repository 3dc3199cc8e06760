/*
 * Gathers vertices and triangle indices in lists and turns them into a Mesh. Add puts one entry in
 * each of the four vertex lists, so an index means the same vertex in all of them, and Tri takes
 * the indices Add returned. Strips, arcs and boxes go through Quad, while the disc makes its own
 * fan. Build copies the lists, so later additions do not reach a mesh already built.
 */
namespace Soccer.Game.Content.Match;

// Collects triangles for the pitch's generated meshes (markings, nets, stands).
public sealed class MeshBuilder
{
    private readonly List<Vector3> _v = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _c = new();
    private readonly List<int> _t = new();

    public int Add(Vector3 position, Vector3 normal, Vector2 uv, Color colour)
    {
        _v.Add(position);
        _n.Add(normal);
        _uv.Add(uv);
        _c.Add(colour);
        return _v.Count - 1;
    }

    /// <summary>
    /// Indices are stored unchecked, and their order sets which way the triangle faces.
    /// </summary>
    public void Tri(int a, int b, int c)
    {
        _t.Add(a);
        _t.Add(b);
        _t.Add(c);
    }

    /// <summary>A flat quad a-b-c-d (counter-clockwise seen from the side the normal points to).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color colour, float u0 = 0, float u1 = 1, float v0 = 0, float v1 = 1)
    {
        int i0 = Add(a, normal, new(u0, v1), colour);
        int i1 = Add(b, normal, new(u1, v1), colour);
        int i2 = Add(c, normal, new(u1, v0), colour);
        int i3 = Add(d, normal, new(u0, v0), colour);
        // The corners run a-c-b and a-d-c, the reverse of the order given; a caller that lists
        // them the other way round turns the face away from its normal.
        Tri(i0, i2, i1);
        Tri(i0, i3, i2);
    }

    /// <summary>A strip of the given width on the ground plane from a to b.</summary>
    public void GroundStrip(Vector2 a, Vector2 b, float width, float y, Color colour)
    {
        var dir = b - a;
        // Points closer than 0.0001 give no usable direction, and normalising a zero vector would
        // yield NaN corners.
        if (dir.LengthSquared() < 1e-8f) return;
        dir = Vector2.Normalize(dir);
        var side = new Vector2(-dir.Y, dir.X) * (width * 0.5f);
        Quad(V(a - side, y), V(b - side, y), V(b + side, y), V(a + side, y), Vector3.UnitY, colour);
    }

    /// <summary>A ring segment on the ground around a centre, angles in radians measured from +X towards +Z.</summary>
    public void GroundArc(Vector2 centre, float radius, float from, float to, float width, float y, Color colour, int segments)
    {
        float r0 = radius - width * 0.5f, r1 = radius + width * 0.5f;
        for (int i = 0; i < segments; i++)
        {
            float a0 = from + (to - from) * i / segments, a1 = from + (to - from) * (i + 1) / segments;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            var p0 = centre + d0 * r0;
            var p1 = centre + d1 * r0;
            var p2 = centre + d1 * r1;
            var p3 = centre + d0 * r1;
            // A falling angle swaps the start and end of each segment, so the corners are listed
            // in reverse to keep the face upwards.
            if (to > from) Quad(V(p3, y), V(p2, y), V(p1, y), V(p0, y), Vector3.UnitY, colour);
            else Quad(V(p0, y), V(p1, y), V(p2, y), V(p3, y), Vector3.UnitY, colour);
        }
    }

    public void GroundDisc(Vector2 centre, float radius, float y, Color colour, int segments = 16)
    {
        int c = Add(V(centre, y), Vector3.UnitY, new(0.5f, 0.5f), colour);
        int first = -1, prev = -1;
        // The bound is inclusive: the rim's first point is added again at the end to close the
        // fan, so 16 segments make 18 vertices and 16 triangles.
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            int k = Add(V(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, y), Vector3.UnitY, new(0.5f, 0.5f), colour);
            if (first < 0) first = k;
            if (prev >= 0) Tri(c, k, prev);
            prev = k;
        }
    }

    /// <summary>An axis-aligned box from min to max.</summary>
    public void Box(Vector3 min, Vector3 max, Color colour)
    {
        // No component of min may exceed that of max, or faces turn inward. Six quads with their
        // own corners give 24 vertices, so each face keeps a flat normal.
        var (x0, y0, z0) = (min.X, min.Y, min.Z);
        var (x1, y1, z1) = (max.X, max.Y, max.Z);
        Quad(new(x0, y1, z0), new(x1, y1, z0), new(x1, y1, z1), new(x0, y1, z1), Vector3.UnitY, colour);
        Quad(new(x0, y0, z1), new(x1, y0, z1), new(x1, y0, z0), new(x0, y0, z0), -Vector3.UnitY, colour);
        Quad(new(x0, y0, z0), new(x1, y0, z0), new(x1, y1, z0), new(x0, y1, z0), -Vector3.UnitZ, colour);
        Quad(new(x1, y0, z1), new(x0, y0, z1), new(x0, y1, z1), new(x1, y1, z1), Vector3.UnitZ, colour);
        Quad(new(x0, y0, z1), new(x0, y0, z0), new(x0, y1, z0), new(x0, y1, z1), -Vector3.UnitX, colour);
        Quad(new(x1, y0, z0), new(x1, y0, z1), new(x1, y1, z1), new(x1, y1, z0), Vector3.UnitX, colour);
    }

    public Mesh Build(string name) => new()
    {
        Name = name,
        Vertices = _v.ToArray(),
        Normals = _n.ToArray(),
        Uv = _uv.ToArray(),
        Colors = _c.ToArray(),
        Triangles = _t.ToArray(),
    };

    /// <summary>
    /// The y of a ground point becomes world z; the height is passed separately.
    /// </summary>
    private static Vector3 V(Vector2 p, float y) => new(p.X, y, p.Y);
}
