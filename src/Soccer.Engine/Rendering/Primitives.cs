/*
 * Builds triangle meshes for basic shapes and hands out one cached instance of each through Of,
 * Coarse and Disc. The cached meshes are made on first use and shared by all who ask, so editing
 * one changes it for everybody, whereas each call to a Make method returns a new mesh. The Make
 * methods follow one path: they add vertices with their normals to a Builder, join them by index
 * into triangles, then call Build. Winding is settled in Builder.Tri from the normals, so those
 * must be right before any triangle is added.
 */
namespace Soccer.Engine.Rendering;

// The shared meshes of the primitive shapes, built once, in the game's left-handed space.
public static class Primitives
{
    /// <summary>
    /// Lazy runs its factory at the first read of Value, and only once even if several threads ask
    /// together. The sizes must agree with those documented on PrimitiveShape.
    /// </summary>
    private static readonly Lazy<Mesh> s_box = new(() => MakeBox());
    private static readonly Lazy<Mesh> s_sphere = new(() => MakeSphere(0.5f, 14, 22));
    private static readonly Lazy<Mesh> s_capsule = new(() => MakeCapsule(0.5f, 2f, 8, 18));
    private static readonly Lazy<Mesh> s_cylinder = new(() => MakeCylinder(0.5f, 2f, 20));
    private static readonly Lazy<Mesh> s_plane = new(() => MakeGrid(10f, 10f, 10, 10));
    private static readonly Lazy<Mesh> s_quad = new(() => MakeQuad());
    private static readonly Lazy<Mesh> s_disc = new(() => MakeDisc(0.5f, 24));

    /// <summary>
    /// PrimitiveShape.Mesh and undefined values fall through to the box, so a caller has to pick up
    /// a renderer's own mesh before asking here.
    /// </summary>
    public static Mesh Of(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => s_box.Value,
        PrimitiveShape.Sphere => s_sphere.Value,
        PrimitiveShape.Capsule => s_capsule.Value,
        PrimitiveShape.Cylinder => s_cylinder.Value,
        PrimitiveShape.Plane => s_plane.Value,
        PrimitiveShape.Quad => s_quad.Value,
        _ => s_box.Value,
    };

    /// <summary>
    /// Halving rings and segments cuts the sphere from 14 × 22 × 2 = 616 triangles to 7 × 11 × 2 =
    /// 154. The cylinder has only segments to halve, so it drops from 80 to 40.
    /// </summary>
    private static readonly Lazy<Mesh> s_coarseSphere = new(() => MakeSphere(0.5f, 7, 11));
    private static readonly Lazy<Mesh> s_coarseCapsule = new(() => MakeCapsule(0.5f, 2f, 3, 9));
    private static readonly Lazy<Mesh> s_coarseCylinder = new(() => MakeCylinder(0.5f, 2f, 10));

    /// <summary>The same shape with a quarter of the faces or so, for a window that must draw cheaply.</summary>
    public static Mesh Coarse(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Sphere => s_coarseSphere.Value,
        PrimitiveShape.Capsule => s_coarseCapsule.Value,
        PrimitiveShape.Cylinder => s_coarseCylinder.Value,
        _ => Of(shape),
    };

    /// <summary>A flat disc of radius 0.5 on XZ facing up (blob shadows, spots).</summary>
    public static Mesh Disc => s_disc.Value;

    /// <summary>
    /// V, N and U run in parallel, one entry per vertex, and T holds indices into them. Vertices
    /// should go in through Add, which keeps the three the same length and returns the new index.
    /// </summary>
    private sealed class Builder
    {
        public readonly List<Vector3> V = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> U = new();
        public readonly List<int> T = new();

        public int Add(Vector3 v, Vector3 n, Vector2 uv) { V.Add(v); N.Add(n); U.Add(uv); return V.Count - 1; }

        // Adds a triangle so that it faces along n (clockwise seen from the front, left-handed).
        public void Tri(int a, int b, int c)
        {
            var face = Vector3.Cross(V[b] - V[a], V[c] - V[a]);
            var n = N[a] + N[b] + N[c];
            // Swapping two corners reverses the facing. In MakeQuad the corners i0, i1, i2 give a
            // face along +Z against normals along -Z, so they are stored as i0, i2, i1. A triangle
            // without area gives a dot of zero and keeps its order.
            if (Vector3.Dot(face, n) < 0) (b, c) = (c, b);
            T.Add(a); T.Add(b); T.Add(c);
        }

        public Mesh Build(string name) => new() { Name = name, Vertices = V.ToArray(), Normals = N.ToArray(), Uv = U.ToArray(), Triangles = T.ToArray() };
    }

    public static Mesh MakeBox()
    {
        var b = new Builder();
        Vector3[] normals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in normals)
        {
            // The tangent must not be parallel to the normal or the cross product would vanish, so
            // the top and bottom faces take X instead of Y. Each face adds four corners of its
            // own, which keeps the normals flat and the edges hard.
            var t1 = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var t2 = Vector3.Cross(n, t1);
            var c = n * 0.5f;
            int i0 = b.Add(c - t1 * 0.5f - t2 * 0.5f, n, new(0, 1));
            int i1 = b.Add(c + t1 * 0.5f - t2 * 0.5f, n, new(1, 1));
            int i2 = b.Add(c + t1 * 0.5f + t2 * 0.5f, n, new(1, 0));
            int i3 = b.Add(c - t1 * 0.5f + t2 * 0.5f, n, new(0, 0));
            b.Tri(i0, i1, i2);
            b.Tri(i0, i2, i3);
        }
        return b.Build("Box");
    }

    public static Mesh MakeSphere(float radius, int rings, int segments)
    {
        var b = new Builder();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // The last column repeats the first one's position with u = 1 instead of 0; without it
            // the final segment would squeeze the whole texture backwards into one strip.
            for (int s = 0; s <= segments; s++)
            {
                float th = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                b.Add(n * radius, n, new((float)s / segments, (float)r / rings));
            }
        }
        Grid(b, rings, segments);
        return b.Build("Sphere");
    }

    /// <summary>
    /// Expects vertices laid out row by row with cols + 1 in each. With 22 columns, the cell at row
    /// 1, column 2 has a = 25 and c = 48, the vertex one row on.
    /// </summary>
    private static void Grid(Builder b, int rows, int cols, int start = 0)
    {
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < cols; s++)
            {
                int a = start + r * (cols + 1) + s, c = a + cols + 1;
                b.Tri(a, c, a + 1);
                b.Tri(a + 1, c, c + 1);
            }
    }

    public static Mesh MakeCapsule(float radius, float height, int capRings, int segments)
    {
        var b = new Builder();
        // A height below twice the radius gives no straight part, and the result is a sphere of
        // that radius.
        float half = MathF.Max(0f, height * 0.5f - radius);
        // The equator ring is laid twice, once per cap, and the extra row between them is the
        // straight side. With capRings = 8, rows 8 and 9 both have phi at a quarter turn but sit
        // at +half and -half. capRings must be at least 1, as it is a divisor.
        int rows = capRings * 2 + 1;
        for (int r = 0; r <= rows; r++)
        {
            // Upper cap rings, one straight band, then the lower cap rings.
            float phi = r <= capRings ? MathF.PI * 0.5f * r / capRings : MathF.PI * 0.5f * (1f + (r - capRings - 1f) / capRings);
            float yOff = r <= capRings ? half : -half;
            for (int s = 0; s <= segments; s++)
            {
                float th = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                b.Add(n * radius + new Vector3(0, yOff, 0), n, new((float)s / segments, (float)r / rows));
            }
        }
        Grid(b, rows, segments);
        return b.Build("Capsule");
    }

    public static Mesh MakeCylinder(float radius, float height, int segments)
    {
        var b = new Builder();
        float h = height * 0.5f;
        for (int s = 0; s <= segments; s++)
        {
            float th = MathF.Tau * s / segments;
            var n = new Vector3(MathF.Cos(th), 0, MathF.Sin(th));
            // Top and bottom vertices alternate, so column s has its top at 2s and its bottom at
            // 2s + 1, which the side loop relies on.
            b.Add(n * radius + new Vector3(0, h, 0), n, new((float)s / segments, 0));
            b.Add(n * radius - new Vector3(0, h, 0), n, new((float)s / segments, 1));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = s * 2;
            b.Tri(a, a + 1, a + 2);
            b.Tri(a + 2, a + 1, a + 3);
        }
        // The caps need their own rim vertices because their normals point along Y, not outwards
        // as on the side.
        foreach (float sign in new[] { 1f, -1f })
        {
            var n = new Vector3(0, sign, 0);
            int c = b.Add(new Vector3(0, h * sign, 0), n, new(0.5f, 0.5f));
            int first = b.V.Count;
            for (int s = 0; s <= segments; s++)
            {
                float th = MathF.Tau * s / segments;
                b.Add(new Vector3(MathF.Cos(th) * radius, h * sign, MathF.Sin(th) * radius), n, new(0.5f + MathF.Cos(th) * 0.5f, 0.5f + MathF.Sin(th) * 0.5f));
            }
            for (int s = 0; s < segments; s++) b.Tri(c, first + s, first + s + 1);
        }
        return b.Build("Cylinder");
    }

    /// <summary>A flat grid on XZ facing up, UVs 0..1 across it.</summary>
    public static Mesh MakeGrid(float sizeX, float sizeZ, int cellsX, int cellsZ)
    {
        var b = new Builder();
        for (int z = 0; z <= cellsZ; z++)
            for (int x = 0; x <= cellsX; x++)
                b.Add(new Vector3((x / (float)cellsX - 0.5f) * sizeX, 0, (z / (float)cellsZ - 0.5f) * sizeZ), Vector3.UnitY, new(x / (float)cellsX, 1f - z / (float)cellsZ));
        Grid(b, cellsZ, cellsX);
        return b.Build("Plane");
    }

    public static Mesh MakeQuad()
    {
        var b = new Builder();
        var n = -Vector3.UnitZ;
        int i0 = b.Add(new(-0.5f, -0.5f, 0), n, new(0, 1));
        int i1 = b.Add(new(0.5f, -0.5f, 0), n, new(1, 1));
        int i2 = b.Add(new(0.5f, 0.5f, 0), n, new(1, 0));
        int i3 = b.Add(new(-0.5f, 0.5f, 0), n, new(0, 0));
        b.Tri(i0, i1, i2);
        b.Tri(i0, i2, i3);
        return b.Build("Quad");
    }

    public static Mesh MakeDisc(float radius, int segments)
    {
        var b = new Builder();
        int c = b.Add(Vector3.Zero, Vector3.UnitY, new(0.5f, 0.5f));
        for (int s = 0; s <= segments; s++)
        {
            float th = MathF.Tau * s / segments;
            b.Add(new Vector3(MathF.Cos(th) * radius, 0, MathF.Sin(th) * radius), Vector3.UnitY, new(0.5f + MathF.Cos(th) * 0.5f, 0.5f + MathF.Sin(th) * 0.5f));
        }
        // The rim starts right after the centre, and its repeated last vertex lets s + 1 close the
        // circle without wrapping the index.
        for (int s = 0; s < segments; s++) b.Tri(c, c + 1 + s, c + 2 + s);
        return b.Build("Disc");
    }
}
