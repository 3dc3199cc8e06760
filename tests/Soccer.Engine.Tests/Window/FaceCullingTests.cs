/*
 * Checks which meshes ClosedMeshes accepts as closed solids facing out, and which textures
 * OpaqueTextures accepts as opaque. The Shapes table feeds one theory with a mesh and its expected
 * verdict, and the helpers at the bottom build the broken cases from boxes. Apart from Join, those
 * helpers alter the mesh they are handed and return it, so a mesh shared with other code must not
 * be passed to them.
 */
using Soccer.Engine.Raylib;
using Soccer.Engine.Rendering;

namespace Soccer.Engine.Tests.Window;

// The window drops the back faces of closed solids unshaded. A mesh wrongly taken for a closed
// solid facing out would lose faces the camera sees: holes in a net, a figure drawn inside out.
public class FaceCullingTests
{
    /// <summary>
    /// The last two rows defeat a check on total volume: a box scaled by 3 encloses 27 box volumes,
    /// so an inside-out one within it still leaves 26, yet the answer must be false.
    /// </summary>
    public static TheoryData<string, Mesh, bool> Shapes() => new()
    {
        { "box", Primitives.MakeBox(), true },
        { "sphere", Primitives.Of(PrimitiveShape.Sphere), true },
        { "coarse sphere", Primitives.Coarse(PrimitiveShape.Sphere), true },
        { "figure sphere", Primitives.MakeSphere(0.5f, 8, 12), true },
        { "capsule", Primitives.Of(PrimitiveShape.Capsule), true },
        { "figure capsule", Primitives.MakeCapsule(0.5f, 2f, 3, 10), true },
        { "cylinder", Primitives.Of(PrimitiveShape.Cylinder), true },
        { "coarse cylinder", Primitives.Coarse(PrimitiveShape.Cylinder), true },
        { "quad", Primitives.Of(PrimitiveShape.Quad), false },
        { "plane", Primitives.Of(PrimitiveShape.Plane), false },
        { "disc", Primitives.Disc, false },
        { "box inside out", InsideOut(Primitives.MakeBox()), false },
        { "box without its top", WithoutFace(Primitives.MakeBox(), 0), false },
        { "two boxes", Join(Primitives.MakeBox(), Moved(Primitives.MakeBox(), new Vector3(3, 0, 0))), true },
        { "a box and one inside out", Join(Primitives.MakeBox(), InsideOut(Moved(Primitives.MakeBox(), new Vector3(3, 0, 0)))), false },
        { "a box round an inside-out one", Join(Moved(Primitives.MakeBox(), Vector3.Zero, 3f), InsideOut(Primitives.MakeBox())), false },
    };

    /// <summary>
    /// The verdicts are compared inside Assert.True so that a failure prints the shape's name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Only_closed_solids_facing_out_have_faces_dropped(string shape, Mesh mesh, bool closed) =>
        Assert.True(closed == ClosedMeshes.IsClosedSolid(mesh), shape);

    /// <summary>
    /// One vertex at alpha 0.5 is enough to change the answer, though the geometry stays closed.
    /// </summary>
    [Fact]
    public void A_see_through_vertex_colour_keeps_every_face()
    {
        var box = Primitives.MakeBox();
        box.Colors = Enumerable.Repeat(Color.White, box.Vertices.Length).ToArray();
        Assert.True(ClosedMeshes.IsClosedSolid(box));
        box.Colors[5] = new Color(1, 1, 1, 0.5f);
        Assert.False(ClosedMeshes.IsClosedSolid(box));
    }

    // What the window keeps of a mesh or a texture is worked out again once it is marked changed.
    [Fact]
    public void A_mesh_opened_or_a_texture_given_a_clear_texel_is_seen_as_such_once_marked_changed()
    {
        var closed = new ClosedMeshes();
        var mesh = Primitives.MakeBox();
        Assert.True(closed.IsClosed(mesh));
        // The first six indices are two triangles, one side of the box.
        mesh.Triangles = mesh.Triangles[6..];
        mesh.MarkChanged();
        Assert.False(closed.IsClosed(mesh));

        var opaque = new OpaqueTextures();
        var tex = new Texture2D(8, 8, "kit");
        tex.Fill(Color.Red);
        tex.Apply();
        Assert.True(opaque.IsOpaque(tex));
        // A single clear texel out of 64, in the last corner, must be found.
        tex.SetPixel(7, 7, new Color(1, 0, 0, 0));
        tex.Apply();
        Assert.False(opaque.IsOpaque(tex));
    }

    /// <summary>
    /// Swapping two corners turns triangle (0, 1, 2) into (0, 2, 1), which reverses its winding;
    /// the normals stay as they were.
    /// </summary>
    private static Mesh InsideOut(Mesh m)
    {
        var t = (int[])m.Triangles.Clone();
        for (int i = 0; i < t.Length; i += 3) (t[i + 1], t[i + 2]) = (t[i + 2], t[i + 1]);
        m.Triangles = t;
        return m;
    }

    /// <summary>
    /// Each face takes six consecutive indices, so face 1 would drop indices 6 to 11.
    /// </summary>
    private static Mesh WithoutFace(Mesh m, int face)
    {
        m.Triangles = m.Triangles.Take(face * 6).Concat(m.Triangles.Skip(face * 6 + 6)).ToArray();
        return m;
    }

    /// <summary>
    /// Scales about the origin first, then shifts.
    /// </summary>
    private static Mesh Moved(Mesh m, Vector3 by, float scale = 1f)
    {
        m.Vertices = m.Vertices.Select(v => v * scale + by).ToArray();
        return m;
    }

    /// <summary>
    /// The second mesh's indices move up by the first's vertex count: after 24 vertices, index 0
    /// becomes 24.
    /// </summary>
    private static Mesh Join(Mesh a, Mesh b) => new()
    {
        Vertices = a.Vertices.Concat(b.Vertices).ToArray(),
        Normals = a.Normals.Concat(b.Normals).ToArray(),
        Uv = a.Uv.Concat(b.Uv).ToArray(),
        Triangles = a.Triangles.Concat(b.Triangles.Select(i => i + a.Vertices.Length)).ToArray(),
    };
}
