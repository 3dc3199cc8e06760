using Soccer.Game.Match;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Match;

// The ground around the pitch: advertising boards that throw the ball back, raked stands full of
// spectators on all four sides and round the corners, roofs over them and floodlight masts
// behind the corners.
public static class StadiumBuilder
{
    private static readonly Lazy<Mesh> s_stands = new(StandsMesh);
    private static readonly Lazy<Mesh> s_structure = new(StructureMesh);

    public static GameObject Create()
    {
        var stadium = new GameObject("Stadium");

        var stands = new GameObject("Stands", stadium.Transform);
        stands.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Mesh;
            r.Mesh = s_stands.Value;
            r.Material = new Material(Color.White, MatchArt.Crowd, "crowd");
            r.DoubleSided = true;
        });
        var structure = new GameObject("StandStructure", stadium.Transform);
        structure.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Mesh;
            r.Mesh = s_structure.Value;
            r.Material = new Material(Color.White, null, "concrete");
            r.DoubleSided = true;
        });

        // Boards facing the pitch; their forward points away from it, so the spring pushes inwards.
        Board(stadium, "Board_Left", new Vector3(-BoardsX, 0.5f, 0), 90f, HalfLength * 2 + 8f);
        Board(stadium, "Board_Right", new Vector3(BoardsX, 0.5f, 0), -90f, HalfLength * 2 + 8f);
        Board(stadium, "Board_Far", new Vector3(0, 0.5f, -BoardsZ), 180f, HalfWidth * 2 + 8f);
        Board(stadium, "Board_Near", new Vector3(0, 0.5f, BoardsZ), 0f, HalfWidth * 2 + 8f);

        var mast = new Material(new Color(0.55f, 0.57f, 0.6f), null, "mast");
        var lamp = new Material(new Color(1f, 0.98f, 0.85f), null, "lamp") { Unlit = true };
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
            {
                var basePos = new Vector3(sx * (BoardsX + 26f), 0, sz * (BoardsZ + 22f));
                var pole = new GameObject("FloodlightMast", stadium.Transform);
                pole.Transform.Position = basePos + new Vector3(0, 22f, 0);
                pole.Transform.LocalScale = new Vector3(0.9f, 22f, 0.9f);
                pole.AddComponent<MeshRenderer>(r => { r.Shape = PrimitiveShape.Cylinder; r.Material = mast; });
                var bank = new GameObject("Floodlights", stadium.Transform);
                bank.Transform.Position = basePos + new Vector3(0, 45f, 0);
                bank.Transform.LookAt(new Vector3(0, 0, 0));
                bank.Transform.LocalScale = new Vector3(7f, 4f, 0.6f);
                bank.AddComponent<MeshRenderer>(r => { r.Shape = PrimitiveShape.Box; r.Material = lamp; });
            }
        return stadium;
    }

    private static void Board(GameObject stadium, string name, Vector3 position, float yaw, float length)
    {
        var go = new GameObject(name, stadium.Transform) { Tag = "Scenary" };
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        go.Transform.LocalScale = new Vector3(length, 1f, 0.15f);
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Box;
            r.Material = new Material(Color.White, MatchArt.Boards, "boards") { Tiling = new Vector2(length / 36f, 1f), Unlit = true };
        });
        go.AddComponent<BoxCollider>();
        go.AddComponent<SpringCollider>();
    }

    private readonly record struct Side(Vector3 Origin, Vector3 Along, Vector3 Out, float Length);

    // Each side in ground coordinates: the inner edge's centre, the direction along it and outwards.
    private static IEnumerable<Side> Sides()
    {
        yield return new Side(new Vector3(-BoardsX - 4f, 0, 0), Vector3.UnitZ, -Vector3.UnitX, HalfLength * 2 + 18f);
        yield return new Side(new Vector3(BoardsX + 4f, 0, 0), -Vector3.UnitZ, Vector3.UnitX, HalfLength * 2 + 18f);
        yield return new Side(new Vector3(0, 0, -BoardsZ - 4f), -Vector3.UnitX, -Vector3.UnitZ, HalfWidth * 2 + 18f);
        yield return new Side(new Vector3(0, 0, BoardsZ + 4f), Vector3.UnitX, Vector3.UnitZ, HalfWidth * 2 + 18f);
    }

    // Two raked tiers per side with a walkway between them.
    private static readonly (float Start, float Depth, float Y0, float Y1)[] Tiers =
    {
        (0f, 12f, 1.2f, 7.5f),
        (14f, 12f, 10f, 17.5f),
    };

    private static Mesh StandsMesh()
    {
        var b = new MeshBuilder();
        foreach (var s in Sides())
        {
            var half = s.Along * (s.Length / 2);
            foreach (var t in Tiers)
            {
                var inner = s.Origin + s.Out * t.Start + Vector3.UnitY * t.Y0;
                var outer = s.Origin + s.Out * (t.Start + t.Depth) + Vector3.UnitY * t.Y1;
                var n = Vector3.Normalize(Vector3.Cross(s.Along, outer - inner));
                if (n.Y < 0) n = -n;
                b.Quad(inner - half, inner + half, outer + half, outer - half, n, Color.White, 0, s.Length / 9f, 0, 3f);
            }
        }
        // The corners carry both tiers round, so the crowd runs unbroken from one side to the next.
        foreach (var c in Corners())
            foreach (var t in Tiers)
                for (int i = 0; i < CornerSegments; i++)
                {
                    float a0 = Angle(i), a1 = Angle(i + 1);
                    var in0 = c.At(a0, t.Start, t.Y0);
                    var in1 = c.At(a1, t.Start, t.Y0);
                    var out0 = c.At(a0, t.Start + t.Depth, t.Y1);
                    var out1 = c.At(a1, t.Start + t.Depth, t.Y1);
                    var n = Vector3.Normalize(Vector3.Cross(out1 - in0, out0 - in1));
                    if (n.Y < 0) n = -n;
                    float mid = (t.Start + t.Depth / 2f) / 9f;
                    b.Quad(in0, in1, out1, out0, n, Color.White, a0 * mid, a1 * mid, 0, 3f);
                }
        return b.Build("stands");
    }

    private const int CornerSegments = 8;

    private static float Angle(int segment) => segment * MathF.PI / 2f / CornerSegments;

    // A corner of the bowl: the point where the ends of two sides' stands meet, and the two
    // directions away from the pitch there.
    private readonly record struct Corner(Vector3 Pivot, Vector3 X, Vector3 Z)
    {
        public Vector3 At(float angle, float radius, float y) =>
            Pivot + (X * MathF.Cos(angle) + Z * MathF.Sin(angle)) * radius + Vector3.UnitY * y;
    }

    private static IEnumerable<Corner> Corners()
    {
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
                yield return new Corner(new Vector3(sx * (BoardsX + 4f), 0, sz * (BoardsZ + 4f)), new Vector3(sx, 0, 0), new Vector3(0, 0, sz));
    }

    private static Mesh StructureMesh()
    {
        var b = new MeshBuilder();
        var wall = new Color(0.62f, 0.63f, 0.66f);
        var band = new Color(0.12f, 0.22f, 0.5f);
        var roof = new Color(0.85f, 0.86f, 0.88f);
        var apron = new Color(0.2f, 0.42f, 0.18f);
        foreach (var s in Sides())
        {
            var half = s.Along * (s.Length / 2);
            // Front wall under the lower tier, in the club colour.
            Wall(b, s.Origin, half, 0f, Tiers[0].Y0, -s.Out, band);
            // Walkway and the wall under the upper tier.
            var walkIn = s.Origin + s.Out * (Tiers[0].Start + Tiers[0].Depth);
            var walkOut = s.Origin + s.Out * Tiers[1].Start;
            b.Quad(walkIn - half + Vector3.UnitY * Tiers[0].Y1, walkIn + half + Vector3.UnitY * Tiers[0].Y1,
                walkOut + half + Vector3.UnitY * Tiers[0].Y1, walkOut - half + Vector3.UnitY * Tiers[0].Y1, Vector3.UnitY, wall);
            Wall(b, walkOut, half, Tiers[0].Y1, Tiers[1].Y0, -s.Out, band);
            // Back wall behind the top row, in the club colour with a pale trim along its top.
            var back = s.Origin + s.Out * (Tiers[1].Start + Tiers[1].Depth);
            Wall(b, back, half, 0f, Tiers[1].Y1 + 5.4f, -s.Out, band);
            Wall(b, back, half, Tiers[1].Y1 + 5.4f, Tiers[1].Y1 + 6f, -s.Out, roof);
            // A roof over the stands, tilted up towards the pitch.
            var roofIn = s.Origin + s.Out * 6f + Vector3.UnitY * 27f;
            var roofOut = back + Vector3.UnitY * (Tiers[1].Y1 + 6f);
            b.Quad(roofIn - half, roofIn + half, roofOut + half, roofOut - half, -Vector3.UnitY, roof);
            // A fascia in the club colour along the roof's front edge, so it reads as a canopy.
            Wall(b, s.Origin + s.Out * 6f, half, 25.6f, 27f, -s.Out, band);
            // The grass apron between the boards and the stand.
            b.Quad(s.Origin - s.Out * 4f - half + Vector3.UnitY * 0.005f, s.Origin - s.Out * 4f + half + Vector3.UnitY * 0.005f,
                s.Origin + half + Vector3.UnitY * 0.005f, s.Origin - half + Vector3.UnitY * 0.005f, Vector3.UnitY, apron);
        }
        // Round the corners: the walkway, the walls under the upper tier and behind the top row,
        // the roof and the patch of apron behind the boards.
        float walkInR = Tiers[0].Start + Tiers[0].Depth, walkOutR = Tiers[1].Start, backR = Tiers[1].Start + Tiers[1].Depth;
        foreach (var c in Corners())
        {
            for (int i = 0; i < CornerSegments; i++)
            {
                float a0 = Angle(i), a1 = Angle(i + 1);
                b.Quad(c.At(a0, walkInR, Tiers[0].Y1), c.At(a1, walkInR, Tiers[0].Y1), c.At(a1, walkOutR, Tiers[0].Y1), c.At(a0, walkOutR, Tiers[0].Y1), Vector3.UnitY, wall);
                CurvedWall(b, c, a0, a1, walkOutR, Tiers[0].Y1, Tiers[1].Y0, band);
                CurvedWall(b, c, a0, a1, backR, 0f, Tiers[1].Y1 + 5.4f, band);
                CurvedWall(b, c, a0, a1, backR, Tiers[1].Y1 + 5.4f, Tiers[1].Y1 + 6f, roof);
                b.Quad(c.At(a0, 6f, 27f), c.At(a1, 6f, 27f), c.At(a1, backR, Tiers[1].Y1 + 6f), c.At(a0, backR, Tiers[1].Y1 + 6f), -Vector3.UnitY, roof);
                CurvedWall(b, c, a0, a1, 6f, 25.6f, 27f, band);
            }
            var p = c.Pivot + Vector3.UnitY * 0.005f;
            b.Quad(p - c.X * 4f - c.Z * 4f, p - c.Z * 4f, p, p - c.X * 4f, Vector3.UnitY, apron);
        }
        return b.Build("stand-structure");
    }

    private static void CurvedWall(MeshBuilder b, Corner c, float a0, float a1, float radius, float y0, float y1, Color colour)
    {
        var n = -(c.X * MathF.Cos((a0 + a1) / 2f) + c.Z * MathF.Sin((a0 + a1) / 2f));
        b.Quad(c.At(a0, radius, y0), c.At(a1, radius, y0), c.At(a1, radius, y1), c.At(a0, radius, y1), n, colour);
    }

    private static void Wall(MeshBuilder b, Vector3 at, Vector3 half, float y0, float y1, Vector3 normal, Color colour) =>
        b.Quad(at - half + Vector3.UnitY * y0, at + half + Vector3.UnitY * y0, at + half + Vector3.UnitY * y1, at - half + Vector3.UnitY * y1, normal, colour);
}
