using Soccer.Game.Content.Match;

namespace Soccer.Game.Content.Entrance;

// The players' tunnel in the stand on the -x touchline at the halfway line: a covered walkway
// that runs from the stand out over the apron, a gap in the boards for it, and the two sides'
// flags on poles either side of its mouth.
public static class EntranceTunnel
{
    /// <summary>Where the covered walkway ends and the grass begins (x), and its inner half-width (z).</summary>
    public const float MouthX = -13.4f;
    public const float BackX = -19.6f;
    public const float HalfWidth = 1.9f;
    public const float Height = 2.9f;

    /// <summary>x of the boards along the -x touchline, in scene coordinates.</summary>
    public const float BoardsX = -15f;

    public static GameObject Create(Material ownFlag, Material opponentFlag)
    {
        var root = new GameObject("Tunnel");
        var canopy = new Material(new Color(0.10f, 0.17f, 0.36f), null, "tunnel-canopy");
        var trim = new Material(MenuGold, null, "tunnel-trim");
        var dark = new Material(new Color(0.035f, 0.04f, 0.05f), null, "tunnel-inside") { Unlit = true };
        var mat = new Material(new Color(0.16f, 0.17f, 0.19f), null, "tunnel-floor");

        float length = MouthX - BackX, midX = (MouthX + BackX) / 2f;
        const float wall = 0.18f, roof = 0.22f;
        Block(root, "Floor", new Vector3(midX + 0.4f, 0.012f, 0f), new Vector3(length + 0.8f, 0.02f, HalfWidth * 2f), mat);
        Block(root, "Inside", new Vector3(BackX + 0.05f, Height / 2f, 0f), new Vector3(0.1f, Height, HalfWidth * 2f), dark);
        Block(root, "Ceiling", new Vector3(midX, Height - 0.02f, 0f), new Vector3(length, 0.04f, HalfWidth * 2f), dark);
        foreach (float side in new[] { -1f, 1f })
        {
            float z = side * (HalfWidth + wall / 2f);
            Block(root, side < 0 ? "Wall_L" : "Wall_R", new Vector3(midX, Height / 2f, z), new Vector3(length, Height, wall), canopy);
            Block(root, side < 0 ? "WallInside_L" : "WallInside_R", new Vector3(midX, Height / 2f, side * (HalfWidth - 0.01f)), new Vector3(length, Height, 0.02f), dark);
            // Ribs every metre and a half, as on a telescopic tunnel.
            for (float x = BackX + 1.2f; x < MouthX; x += 1.5f)
                Block(root, "Rib", new Vector3(x, Height / 2f + 0.05f, side * (HalfWidth + wall + 0.03f)), new Vector3(0.12f, Height + 0.1f, 0.06f), trim);
        }
        Block(root, "Roof", new Vector3(midX, Height + roof / 2f, 0f), new Vector3(length, roof, HalfWidth * 2f + wall * 2f), canopy);
        Block(root, "RoofStripe", new Vector3(midX, Height + roof + 0.005f, 0f), new Vector3(length, 0.01f, 0.5f), trim);

        // The mouth: a frame in the trim colour.
        Block(root, "Lintel", new Vector3(MouthX + 0.06f, Height + 0.05f, 0f), new Vector3(0.14f, 0.34f, HalfWidth * 2f + wall * 2f + 0.1f), trim);
        Block(root, "Jamb_L", new Vector3(MouthX + 0.06f, Height / 2f, -(HalfWidth + wall / 2f)), new Vector3(0.14f, Height, wall + 0.1f), trim);
        Block(root, "Jamb_R", new Vector3(MouthX + 0.06f, Height / 2f, HalfWidth + wall / 2f), new Vector3(0.14f, Height, wall + 0.1f), trim);

        Flag(root, "Flag_Own", -1f, ownFlag);
        Flag(root, "Flag_Opponent", 1f, opponentFlag);
        Boards(root);
        return root;
    }

    private static readonly Color MenuGold = new(1f, 0.75f, 0.18f);

    // The home side turns to -z out of the tunnel, so its flag stands on that side; both fly from
    // the pole towards -z, the way the wind takes them.
    private static void Flag(GameObject root, string name, float side, Material flag)
    {
        var pole = new Material(new Color(0.85f, 0.86f, 0.88f), null, "flagpole");
        float z = side * (HalfWidth + 1.6f);
        var stick = Block(root, name + "Pole", new Vector3(MouthX + 0.6f, 2.3f, z), new Vector3(0.07f, 4.6f, 0.07f), pole);
        stick.GetComponent<MeshRenderer>()!.Shape = PrimitiveShape.Cylinder;
        stick.Transform.LocalScale = new Vector3(0.07f, 2.3f, 0.07f);
        var cloth = new GameObject(name, root.Transform);
        cloth.Transform.Position = new Vector3(MouthX + 0.6f, 3.95f, z - 0.74f);
        cloth.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        cloth.Transform.LocalScale = new Vector3(1.44f, 0.96f, 1f);
        cloth.AddComponent<MeshRenderer>(r => { r.Shape = PrimitiveShape.Quad; r.Material = flag; r.DoubleSided = true; });
    }

    // The match's boards, less the stretch the tunnel comes through.
    private static void Boards(GameObject root)
    {
        const float end = PitchGeometry.HalfLength + 4f;
        float gap = HalfWidth + 0.35f;
        foreach (float side in new[] { -1f, 1f })
        {
            float length = end - gap;
            var go = Block(root, "Board_Tunnel", new Vector3(BoardsX, 0.5f, side * (gap + length / 2f)), new Vector3(0.15f, 1f, length),
                new Material(Color.White, MatchArt.Boards, "boards") { Tiling = new Vector2(length / 36f, 1f), Unlit = true });
            go.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            go.Transform.LocalScale = new Vector3(length, 1f, 0.15f);
        }
    }

    private static GameObject Block(GameObject root, string name, Vector3 at, Vector3 size, Material material)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.Position = at;
        go.Transform.LocalScale = size;
        go.AddComponent<MeshRenderer>(r => { r.Shape = PrimitiveShape.Box; r.Material = material; });
        return go;
    }
}
