using Soccer.Game.Match;

namespace Soccer.Game.Content.Match;

// The match ball with its skins, body, colliders, pick-up volume and shadow, and the selection marker.
public static class BallBuilder
{
    /// <summary>The ball's radius in metres; a ball at rest has its centre this high.</summary>
    public const float Radius = 0.12f;

    // Panel tints of the ball skins the ball menu offers, in menu order.
    private static readonly Color[] s_skins =
    {
        Color.White,
        new(1f, 0.92f, 0.35f),
        new(1f, 0.62f, 0.25f),
        new(0.70f, 0.85f, 1f),
        new(1f, 0.70f, 0.72f),
        new(0.82f, 0.84f, 0.86f),
    };

    /// <summary>How many skins the ball has; the ball menu offers one ball per skin.</summary>
    public static int SkinCount => s_skins.Length;

    /// <summary>The tint of skin <paramref name="index"/>, so the menu paints the ball the match shows.</summary>
    public static Color SkinTint(int index) => s_skins[Math.Clamp(index, 0, s_skins.Length - 1)];

    public static Ball Create(Vector3 position)
    {
        var ball = CreateBody(position, out var skins);

        var pickUp = new GameObject("BallPickUp", ball.Transform);
        pickUp.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 3f; });
        pickUp.AddComponent<BallTrigger>();

        var component = ball.AddComponent<Ball>(b => b.selectedBall = skins);
        return component;
    }

    /// <summary>The ball tagged "Ball" with its skins, body, colliders and kick sound, and no game component.</summary>
    public static GameObject CreateBody(Vector3 position, out GameObject?[] skins)
    {
        var ball = new GameObject("Ball") { Tag = "Ball" };
        ball.Transform.Position = position;
        ball.Transform.LocalScale = new Vector3(Radius * 2f);

        skins = new GameObject?[s_skins.Length];
        for (int i = 0; i < s_skins.Length; i++)
        {
            var tint = s_skins[i];
            var skin = new GameObject($"BallSkin_{i}", ball.Transform);
            skin.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = PrimitiveShape.Sphere;
                r.Material = new Material(tint, MatchArt.BallSkin, $"ball-{i}");
            });
            skins[i] = skin;
        }

        ball.AddComponent<Rigidbody>(b =>
        {
            // The kicks are tuned for this mass; spin is kept to a believable rate.
            b.Mass = 10f;
            b.Drag = 0.5f;
            b.AngularDrag = 0.6f;
            b.MaxAngularVelocity = 7f;
            b.ContinuousDetection = true;
        });
        var bounce = new PhysicMaterial { Bounciness = 0.55f, DynamicFriction = 0.4f, StaticFriction = 0.5f };
        ball.AddComponent<SphereCollider>(c => { c.Radius = 0.5f; c.Material = bounce; });
        // A box inside the sphere, so it never touches anything the sphere does not.
        ball.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f / MathF.Sqrt(3f)));

        ball.AddComponent<AudioSource>(a => a.Clip = Audio.GameSounds.Load(Audio.GameSounds.KickSoft));
        return ball;
    }

    /// <summary>A soft disc that the ball keeps under itself on the grass.</summary>
    public static GameObject CreateShadow()
    {
        var shadow = new GameObject("ShadowBall") { Tag = "ShadowBall" };
        shadow.AddComponent<BlobShadow>(s => { s.Radius = Radius * 1.6f; s.Opacity = 0.5f; });
        return shadow;
    }

    /// <summary>The ring under the footballer the user controls.</summary>
    public static GameObject CreateSelectionMarker()
    {
        var marker = new GameObject("PlayerSelected") { Tag = "PlayerSelected" };
        var b = new MeshBuilder();
        b.GroundArc(Vector2.Zero, 0.75f, 0f, MathF.Tau, 0.14f, 0.03f, Color.White, 36);
        b.GroundArc(new Vector2(0f, 1.05f), 0.16f, 0f, MathF.Tau, 0.12f, 0.03f, Color.White, 12);
        var mesh = b.Build("selection-ring");
        marker.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Mesh;
            r.Mesh = mesh;
            r.Material = new Material(new Color(1f, 0.86f, 0.15f), null, "selection") { Unlit = true };
            r.DoubleSided = true;
            r.SortOrder = -8;
        });
        return marker;
    }

    /// <summary>The controlled footballer's name, riding on the selection marker; the ball writes and shows it.</summary>
    public static Text CreateNameLabel(GameObject marker)
    {
        var label = new GameObject("PlayerName", marker.Transform);
        var canvas = label.AddComponent<Canvas>(c => c.RenderMode = RenderMode.WorldSpace);
        canvas.RectTransform.SizeDelta = new Vector2(320, 50);
        label.Transform.LocalScale = new Vector3(0.018f);
        label.AddComponent<Soccer.Game.Presentation.SelectedNameLabel>(l => l.canvas = canvas);
        var textGo = UiObjects.CreateStretched("Name", label.Transform);
        return textGo.AddComponent<Text>(t =>
        {
            t.FontSize = 40;
            t.FontStyle = FontStyle.Bold;
            t.Alignment = TextAnchor.MiddleCenter;
            t.Color = Color.White;
            t.Outline = true;
            t.OutlineWidth = 2f;
            t.RaycastTarget = false;
            t.Enabled = false;
        });
    }
}
