using Soccer.Game.Content.Audio;
using Soccer.Game.Match;

namespace Soccer.Game.Content.Figures;

/// <summary>What a side wears: shirt, shorts and socks, plus the number colour.</summary>
public sealed record Kit(Color Shirt, Color Shorts, Color Socks, Color Number)
{
    public static readonly Kit Home = new(new Color(0.78f, 0.10f, 0.12f), Color.White, new Color(0.78f, 0.10f, 0.12f), Color.White);
    public static readonly Kit Away = new(new Color(0.12f, 0.30f, 0.78f), new Color(0.08f, 0.10f, 0.25f), Color.White, Color.White);
    /// <summary>Keepers stand out from both sides.</summary>
    public static readonly Kit KeeperHome = new(new Color(0.95f, 0.82f, 0.08f), new Color(0.1f, 0.1f, 0.1f), new Color(0.95f, 0.82f, 0.08f), new Color(0.1f, 0.1f, 0.1f));
    public static readonly Kit KeeperAway = new(new Color(0.25f, 0.85f, 0.35f), new Color(0.1f, 0.1f, 0.1f), new Color(0.25f, 0.85f, 0.35f), new Color(0.1f, 0.1f, 0.1f));
}

// Builds the footballer and keeper figures the match scene places: rig, mannequin, collider, body,
// animator and the game component, tagged as the game expects. The game code moves the root in
// physics steps; the drawn figure under "Visual" is smoothed between them.
public static class FootballerTemplates
{
    public const float CapsuleRadius = 0.32f, CapsuleHeight = 1.8f;
    public static readonly Vector3 CapsuleCentre = new(0f, 0.9f, 0f);
    /// <summary>Where a received ball is placed: at the feet, a little ahead.</summary>
    public static readonly Vector3 NodeBallOffset = new(0f, 0.11f, 0.42f);

    /// <summary>An outfield footballer tagged "PlayerTeam1" (userSide) or "OponentTeam".</summary>
    public static Player CreatePlayer(bool userSide, int number, Kit kit, Vector3 position, Transform? goalPosition, Material? sharedKit = null, FigureLook? look = null)
    {
        var go = new GameObject(userSide ? $"Player{number}" : $"Opponent{number}") { Tag = userSide ? "PlayerTeam1" : "OponentTeam" };
        go.Transform.Position = position;
        var hairs = Figure(go, new Mannequin.Dress(kit, look ?? FigureLook.ForNumber(number, userSide), number, Keeper: false, sharedKit));
        Body(go, CapsuleRadius, CapsuleHeight, CapsuleCentre);
        go.AddComponent<Animator>(a => a.Controller = FootballerController.Shared);
        go.AddComponent<AudioSource>(s => s.SpatialBlend = 1f);
        go.AddComponent<HairManagerScript>(h => h.hairs = hairs);

        var node = new GameObject("nodeBall", go.Transform);
        node.Transform.LocalPosition = NodeBallOffset;
        node.AddComponent<Animator>(a => a.Enabled = false);

        return go.AddComponent<Player>(p =>
        {
            p.goalPosition = goalPosition;
            p.initialPosition = position;
            p.originalPosition = position;
            p.nodeBall = node.Transform;
            p.passSound = GameSounds.Load(GameSounds.KickSoft);
            p.kickSound = GameSounds.Load(GameSounds.KickHard);
        });
    }

    /// <summary>A keeper tagged "GoalKeeper" (userSide) or "GoalKeeper_Opponent".</summary>
    public static GoalKeeper CreateKeeper(bool userSide, Kit kit, Vector3 position, Transform? centroCampo, FigureLook? look = null)
    {
        var go = new GameObject(userSide ? "GoalKeeper" : "GoalKeeper_Opponent") { Tag = userSide ? "GoalKeeper" : "GoalKeeper_Opponent" };
        go.Transform.Position = position;
        var hairs = Figure(go, new Mannequin.Dress(kit, look ?? FigureLook.ForNumber(userSide ? 1 : 12, userSide), 1, Keeper: true));
        Body(go, 0.36f, 1.85f, new Vector3(0f, 0.91f, 0f));
        go.AddComponent<Animator>(a => a.Controller = KeeperController.Shared);
        go.AddComponent<AudioSource>(s => s.SpatialBlend = 1f);
        go.AddComponent<HairManagerScript>(h => h.hairs = hairs);
        var keeper = go.AddComponent<GoalKeeper>(k =>
        {
            k.centro_campo = centroCampo;
            k.hitGround = GameSounds.Load(GameSounds.Slide);
            k.kick = GameSounds.Load(GameSounds.KickSoft);
        });

        // Gloves that meet the ball where the drawn hands reach in a dive; the keeper switches them on
        // only while diving.
        foreach (var hand in new[] { FigureRig.LeftHand, FigureRig.RightHand })
        {
            var bone = go.Transform.FindDeep(hand);
            if (bone == null) continue;
            var glove = new GameObject(GoalKeeper.GloveName, bone);
            glove.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
            glove.AddComponent<SphereCollider>(c => { c.Radius = 0.16f; c.Enabled = false; });
        }

        var jumper = new GameObject("GoalKeeperJumper", go.Transform);
        jumper.AddComponent<GoalKeeperJumper>(j => j.goalKeeper = keeper);
        return keeper;
    }

    /// <summary>The drawn figure under "Visual", smoothed between steps, with its fade and shadow; returns the hair variants.</summary>
    public static GameObject[] Figure(GameObject root, Mannequin.Dress dress)
    {
        var visual = new GameObject("Visual", root.Transform);
        var bones = FigureRig.Build(visual.Transform);
        var hairs = Mannequin.Apply(bones, dress);
        root.AddComponent<InterpolatedVisual>(v => v.Visual = visual.Transform);
        root.AddComponent<FigureCrossFade>();
        root.AddComponent<BlobShadow>(s => s.Radius = 0.45f);
        return hairs;
    }

    // The body is moved by writing the transform; it still meets the ball and other bodies.
    public static void Body(GameObject go, float radius, float height, Vector3 centre)
    {
        go.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = radius;
            c.Height = height;
            c.Center = centre;
        });
        go.AddComponent<Rigidbody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
    }
}
