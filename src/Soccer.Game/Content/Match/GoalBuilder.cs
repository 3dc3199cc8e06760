using Soccer.Game.Match;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Match;

// A goal at one end: posts, crossbar, back frame, a see-through net, their colliders and the goal trigger.
public static class GoalBuilder
{
    private const float BackHeight = 2.0f;
    private static readonly Lazy<Mesh> s_net = new(NetMesh);

    public sealed record Built(GameObject Root, GameObject Trigger, GameObject Net);

    /// <param name="end">+1 for the goal on +z, -1 for the goal on -z.</param>
    public static Built Create(string name, float end, string triggerName, string triggerTag)
    {
        var root = new GameObject(name);
        root.Transform.Position = new Vector3(0, 0, end * HalfLength);
        // The goal is modelled facing -z (its mouth towards the centre for the +z end).
        if (end < 0) root.Transform.EulerAngles = new Vector3(0, 180, 0);

        var frame = new Material(new Color(0.97f, 0.97f, 0.97f), null, "goal-frame");
        float r = PostRadius;
        Bar(root, "Post_L", new Vector3(-GoalHalfWidth - r, GoalHeight / 2, r), new Vector3(r * 2, GoalHeight, r * 2), frame, 1);
        Bar(root, "Post_R", new Vector3(GoalHalfWidth + r, GoalHeight / 2, r), new Vector3(r * 2, GoalHeight, r * 2), frame, 1);
        Bar(root, "Crossbar", new Vector3(0, GoalHeight + r, r), new Vector3(GoalHalfWidth * 2 + r * 4, r * 2, r * 2), frame, 0);

        var support = new Material(new Color(0.75f, 0.76f, 0.78f), null, "goal-support");
        Bar(root, "BackPost_L", new Vector3(-GoalHalfWidth, BackHeight / 2, GoalDepth), new Vector3(0.06f, BackHeight, 0.06f), support, -1);
        Bar(root, "BackPost_R", new Vector3(GoalHalfWidth, BackHeight / 2, GoalDepth), new Vector3(0.06f, BackHeight, 0.06f), support, -1);
        Bar(root, "BackBar", new Vector3(0, BackHeight, GoalDepth), new Vector3(GoalHalfWidth * 2, 0.06f, 0.06f), support, -1);

        var net = new GameObject("GoalNet", root.Transform);
        // The cloth is a child, so the ripple moves what is drawn and never the colliders.
        var cloth = new GameObject(NetController.Cloth, net.Transform);
        cloth.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = PrimitiveShape.Mesh;
            m.Mesh = s_net.Value;
            m.Material = new Material(new Color(0.95f, 0.95f, 0.95f, 0.55f), null, "net") { Transparent = true };
            m.DoubleSided = true;
        });
        // The net stops the ball: back, sides and roof as thin solid boxes.
        AddNetCollider(net, new Vector3(0, BackHeight / 2, GoalDepth + 0.05f), new Vector3(GoalHalfWidth * 2, BackHeight, 0.1f));
        AddNetCollider(net, new Vector3(-GoalHalfWidth - 0.05f, GoalHeight / 2, GoalDepth / 2), new Vector3(0.1f, GoalHeight, GoalDepth));
        AddNetCollider(net, new Vector3(GoalHalfWidth + 0.05f, GoalHeight / 2, GoalDepth / 2), new Vector3(0.1f, GoalHeight, GoalDepth));
        // The roof slopes from the crossbar down to the back bar as the net does, leaving no gap above the back.
        var roof = new GameObject("NetRoof", net.Transform);
        float drop = GoalHeight - BackHeight;
        roof.Transform.LocalPosition = new Vector3(0, (GoalHeight + BackHeight) / 2 + 0.05f, GoalDepth / 2);
        roof.Transform.LocalEulerAngles = new Vector3(MathF.Atan2(drop, GoalDepth) * Mathx.Rad2Deg, 0, 0);
        AddNetCollider(roof, Vector3.Zero, new Vector3(GoalHalfWidth * 2, 0.1f, MathF.Sqrt(drop * drop + GoalDepth * GoalDepth)));
        var netAnimator = net.AddComponent<Animator>(a => a.Controller = NetController.Shared);
        net.AddComponent<GoalNet_Animate>(g => g.GoalNet = netAnimator);

        // The ball counts only once it is wholly over the line.
        var trigger = new GameObject(triggerName, root.Transform) { Tag = triggerTag };
        trigger.Transform.LocalPosition = new Vector3(0, GoalHeight / 2, 0.25f + (GoalDepth - 0.35f) / 2);
        trigger.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(GoalHalfWidth * 2 - 0.1f, GoalHeight - 0.05f, GoalDepth - 0.35f); });
        return new Built(root, trigger, net);
    }

    private static void Bar(GameObject root, string name, Vector3 local, Vector3 size, Material material, int colliderAxis)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = local;
        go.Transform.LocalScale = size;
        go.AddComponent<MeshRenderer>(m => { m.Shape = colliderAxis == 0 ? PrimitiveShape.Box : PrimitiveShape.Box; m.Material = material; });
        if (colliderAxis >= 0) go.AddComponent<BoxCollider>();
    }

    // Netting takes the pace off the ball instead of returning it to the pitch.
    private static readonly PhysicMaterial s_netting = new() { Name = "net", Bounciness = 0f, BounceCombine = PhysicMaterialCombine.Minimum, DynamicFriction = 1f, FrictionCombine = PhysicMaterialCombine.Maximum };

    private static void AddNetCollider(GameObject net, Vector3 centre, Vector3 size) =>
        net.AddComponent<BoxCollider>(c => { c.Center = centre; c.Size = size; c.Material = s_netting; });

    /// <summary>A knotted mesh of thin strips over the back, sides and roof, in the goal's frame.</summary>
    private static Mesh NetMesh()
    {
        var b = new MeshBuilder();
        const float cell = 0.16f, t = 0.022f;
        var c = Color.White;
        float hw = GoalHalfWidth;
        // Back.
        Panel(b, new Vector3(-hw, 0, GoalDepth), new Vector3(hw * 2, 0, 0), new Vector3(0, BackHeight, 0), cell, t, c);
        // Roof, from the crossbar down to the back bar.
        Panel(b, new Vector3(-hw, GoalHeight, 0), new Vector3(hw * 2, 0, 0), new Vector3(0, BackHeight - GoalHeight, GoalDepth), cell, t, c);
        // Sides.
        foreach (float x in new[] { -hw, hw })
            SidePanel(b, x, cell, t, c);
        return b.Build("goal-net");
    }

    private static void Panel(MeshBuilder b, Vector3 origin, Vector3 u, Vector3 v, float cell, float t, Color c)
    {
        float lu = u.Length(), lv = v.Length();
        var uh = u / lu;
        var vh = v / lv;
        var n = Vector3.Normalize(Vector3.Cross(u, v));
        for (float s = 0; s <= lu + 1e-3f; s += cell)
        {
            var a = origin + uh * s;
            b.Quad(a - uh * t, a + uh * t, a + uh * t + v, a - uh * t + v, n, c);
        }
        for (float s = 0; s <= lv + 1e-3f; s += cell)
        {
            var a = origin + vh * s;
            b.Quad(a - vh * t, a - vh * t + u, a + vh * t + u, a + vh * t, n, c);
        }
    }

    private static void SidePanel(MeshBuilder b, float x, float cell, float t, Color c)
    {
        var n = Vector3.UnitX;
        // The top edge slopes from the crossbar to the back bar.
        float Top(float z) => GoalHeight + (BackHeight - GoalHeight) * z / GoalDepth;
        for (float z = 0; z <= GoalDepth + 1e-3f; z += cell)
            b.Quad(new(x, 0, z - t), new(x, 0, z + t), new(x, Top(z), z + t), new(x, Top(z), z - t), n, c);
        for (float y = 0; y <= GoalHeight + 1e-3f; y += cell)
        {
            float zEnd = y <= BackHeight ? GoalDepth : GoalDepth * (GoalHeight - y) / (GoalHeight - BackHeight);
            b.Quad(new(x, y - t, 0), new(x, y - t, zEnd), new(x, y + t, zEnd), new(x, y + t, 0), n, c);
        }
    }
}
