/*
 * Assembles the free-kick mode: a dressed goal, ball, keeper, wall, kicker, two cameras, the
 * managers and the HUD. Build works in dependency order, because later parts are given references
 * to earlier ones: the posts go to the goal judge and the wall, the ball and its target marker to
 * the keeper, and the keeper to the HUD. The private methods each make one of these parts and
 * return what the others need. The moving parts hang under FootballCore, which is passed to
 * FreeKickManager together with the kicker and the two shirt materials.
 */
using Soccer.Game.Content.Figures;
using Soccer.Game.Content.FreeKick;
using Soccer.Game.Content.Match;
using Soccer.Game.Core;
using Soccer.Game.Modes;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Scenes;

// The free-kick challenges: one goal, its keeper, a wall when the level has one, the taker and the
// ball, filmed from behind the ball or from behind the goal. The stadium is the match's own, moved
// so that the goal line lies on z = 0 with the mouth toward -z.
public static class FlickSoccerScene
{
    public const string Name = ControllerScript.FlickSoccerSceneName;
    /// <summary>
    /// Number of wall bodies built up front. They wear i + 4, so six bodies take the numbers 4 to
    /// 9.
    /// </summary>
    public const int WallPool = 6;
    /// <summary>How far a dive's stretch reaches beside the keeper without any flight.</summary>
    public const float DiveReach = 1.5f;

    public static void Build(Scene scene)
    {
        KeptServices.EnsureCreated();
        SceneStage.Sun(new Vector3(50, 150, 0));

        SceneStage.GroundAtGoalLine();
        var goal = GoalBuilder.Create("Goal", 1f, "Goal_Trigger", "Goal_Trigger");
        // The builder is made for the match pitch, so its goal is moved to the origin here; the
        // ball, keeper and end point below are all placed relative to that goal line.
        goal.Root.Transform.Position = Vector3.Zero;
        var (poleLeft, poleRight, netMaterial) = DressGoal(goal);

        var core = new GameObject("FootballCore");
        var ownKit = MatchKits.ByNumber(GameConstants.getUniform(), "Kit");
        var rivalKit = MatchKits.Opponents(GameConstants.getUniform(), GameConstants.getUniformOpponent(), "KitOppo");
        // These two material objects go both to the figures' dress and to FreeKickManager, which
        // gives the manager a handle on the shirts. Making a second material for either side would
        // break that link.
        var playerMat = new Material(ownKit.Shirt, null, "kit-kicker");
        var wallMat = new Material(rivalKit.Shirt, null, "kit-wall");

        var ballParent = new GameObject("BallParent", core.Transform);
        var ball = CreateBall(ballParent.Transform);
        var judge = FreeKickGoal.Create(core.Transform, poleLeft, poleRight);

        var marker = new GameObject("BallTargetMarker", core.Transform);
        var endPoint = new GameObject("EndPoint", core.Transform);
        endPoint.Transform.Position = new Vector3(0f, 0f, -0.5f);
        endPoint.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var target = core.AddComponent<BallTarget>(t => { t._ball = ball.Transform; t._ballTarget = marker.Transform; t._endPoint = endPoint.Transform; });
        // The marker is created after the ball, so this link is set here and not inside
        // CreateBall.
        ball._ballTarget = marker.Transform;

        var (keeper, keeperMaterials) = CreateKeeper(core.Transform, ball, marker.Transform);
        var wall = CreateWall(core.Transform, rivalKit, wallMat, poleLeft, poleRight);
        var kicker = CreateKicker(core.Transform, ownKit, playerMat, ball.Transform);

        var (front, back) = CreateCameras();
        var rig = new GameObject("CameraManager");
        rig.AddComponent<CameraManager>(c =>
        {
            // The front and back objects and the camera array must keep the same order, front
            // first.
            c._cameraMain = front;
            c._cameraBack = back;
            c._camerasMain = [front.GetComponent<Camera>()!, back.GetComponent<Camera>()!];
        });
        rig.AddComponent<SwitchCamera>(s =>
        {
            s._cameraFront = front;
            s._cameraBack = back;
            // SwitchCamera gets the keeper's and the net's private materials, so what it does to
            // them stays off other objects that use the shared ones. The net material is null when
            // the goal has no cloth renderer.
            s._matGK = keeperMaterials;
            s._matNetGoal = netMaterial;
        });
        // Both cameras carry the MainCamera tag, so switching the back one off leaves a single
        // active camera with that tag at the start.
        back.SetActive(false);

        var kit = new GameObject("FlickKit");
        kit.AddComponent<GoalKeeperLevel>();
        kit.AddComponent<DemoShoot>();
        kit.AddComponent<AutoResetAfterShootFinish>();
        kit.AddComponent<SoundManager>();
        new GameObject("SlowMotion").AddComponent<SlowMotion>(s => s._ball = ball.Transform);

        var manager = new GameObject("FreeKickManager").AddComponent<FreeKickManager>(m =>
        {
            m.FootballCore = core;
            m.playerKick = kicker;
            m.playerMat = playerMat;
            m.wallMat = wallMat;
        });
        // Comes last because the HUD needs both the finished manager and the
        // GoalKeeperHorizontalFly that CreateKeeper has put on the keeper.
        FreeKickHud.Build(manager, keeper.GetComponent<GoalKeeperHorizontalFly>()!);
        _ = judge; _ = target; _ = wall;
    }

    // Posts and bar report their hits; the net and its roof are what "Net" contacts mean.
    private static (Transform Left, Transform Right, Material? Net) DressGoal(GoalBuilder.Built goal)
    {
        // The two posts and the crossbar are looked up by name and must exist, as their results
        // are used without a null check. The net's roof and cloth are optional and are skipped
        // when not found.
        var t = goal.Root.Transform;
        var left = t.Find("Post_L")!;
        var right = t.Find("Post_R")!;
        foreach (var (name, area) in new[] { ("Post_L", _Area.Left), ("Post_R", _Area.Right), ("Crossbar", _Area.Top) })
        {
            var post = t.Find(name)!.GameObject;
            post.Tag = "Obstacle";
            // Each piece of the frame carries its own area, so a hit can be told apart as left,
            // right or top.
            post.AddComponent<Pole>(p => p._myPole = area);
        }
        goal.Net.Tag = "Net";
        var roof = goal.Net.Transform.Find("NetRoof");
        if (roof != null) roof.GameObject.Tag = "Net";
        Material? net = null;
        var cloth = goal.Net.Transform.Find(NetController.Cloth)?.GameObject.GetComponent<MeshRenderer>();
        if (cloth != null)
        {
            // The cloth gets its own clone of the material, and that same clone is returned, so a
            // change made through the returned reference shows on this net.
            net = cloth.Material.Clone();
            cloth.Material = net;
        }
        return (left, right, net);
    }

    // The match ball's skins and colliders, lighter and with less drag: the kick holds its own pace.
    private static ShootAI CreateBall(Transform parent)
    {
        // The ball starts on the goal's axis, 22 m in front of the goal line at z = 0.
        var ball = BallBuilder.CreateBody(new Vector3(0f, Shoot.BallY, -22f), out var skins);
        // The world position is kept when the parent is set, so the start position holds wherever
        // the parent stands.
        ball.Transform.SetParent(parent, true);
        var body = ball.GetComponent<Rigidbody>()!;
        body.Mass = 0.43f;
        body.Drag = 0.05f;
        body.AngularDrag = 0.4f;
        body.MaxAngularVelocity = 40f;
        ball.AddComponent<BlobShadow>(s => { s.Radius = BallBuilder.Radius * 1.6f; s.Opacity = 0.5f; });
        // The skins come out of CreateBody and are passed on to ShootAI, the component that the
        // rest of the scene refers to as the ball.
        return ball.AddComponent<ShootAI>(s => { s._ballControlLimit = 6f; s.selectedBall = skins; });
    }

    private static (GameObject Keeper, Material[] Materials) CreateKeeper(Transform core, ShootAI ball, Transform marker)
    {
        // Returns the keeper with the materials that are its own. The figure has to be built
        // before the renderers are gathered, since a mesh added after that loop would keep a
        // shared material and be missing from the returned array.
        var go = new GameObject("GoalKeeper", core) { Tag = "Player" };
        go.Transform.Position = new Vector3(0f, 0f, -0.5f);
        go.Transform.Rotation = Rotations.Yaw(180f);
        FootballerTemplates.Figure(go, new Mannequin.Dress(MatchKits.OpponentKeeper, FigureLook.ForNumber(1, false), 1, Keeper: true));
        // Its own copies of the shared figure materials, so fading it from behind the goal fades nothing else.
        var copies = new Dictionary<Material, Material>();
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>())
        {
            // One copy is made per distinct material and reused: three meshes that share two
            // materials end up with two copies, not three, and still share as before.
            if (!copies.TryGetValue(r.Material, out var copy)) copies[r.Material] = copy = r.Material.Clone();
            r.Material = copy;
        }
        go.AddComponent<CapsuleCollider>(c => { c.Radius = 0.36f; c.Height = 1.85f; c.Center = new Vector3(0f, 0.91f, 0f); });
        // Kinematic bodies are moved by animation and scripts, not by forces, so a ball that
        // strikes the keeper does not push him away.
        go.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        go.AddComponent<Animator>(a => a.Controller = FlickKeeperController.Keeper);

        // The clone is a child with an Animator of its own and no figure, so it can play a move
        // without being seen. Its two reach points sit at a height of 1 m.
        var clone = new GameObject("GoalKeeperClone", go.Transform);
        clone.AddComponent<Animator>(a => a.Controller = FlickKeeperController.Clone);
        var reachLeft = new GameObject("ReachLeft", clone.Transform);
        // The offsets are local. The keeper is turned by 180 degrees, so at rest ReachLeft at
        // local x = -1.5 lies at world x = 1.5.
        reachLeft.Transform.LocalPosition = new Vector3(-DiveReach, 1f, 0f);
        var reachRight = new GameObject("ReachRight", clone.Transform);
        reachRight.Transform.LocalPosition = new Vector3(DiveReach, 1f, 0f);
        clone.AddComponent<GoalKeeperClone>(c => { c._pointLeft = reachLeft.Transform; c._pointRight = reachRight.Transform; });

        go.AddComponent<GoalKeeperInFlickSoccer>(k => { k._ball = ball.Transform; k._ballTarget = marker; });
        go.AddComponent<GoalKeeperHorizontalFly>();
        go.AddComponent<GoalKeeperRootMotion>();
        return (go, new List<Material>(copies.Values).ToArray());
    }

    private static Wall CreateWall(Transform core, Kit kit, Material shirt, Transform poleLeft, Transform poleRight)
    {
        var root = new GameObject("Wall", core);
        var bodies = new GameObject[WallPool];
        for (int i = 0; i < WallPool; i++)
        {
            var body = new GameObject("WallPlayer" + i, root.Transform) { Tag = "Wall" };
            // The wall players share the one shirt material passed in, so a change to it dresses
            // the whole wall.
            FootballerTemplates.Figure(body, new Mannequin.Dress(kit, FigureLook.ForNumber(i + 4, false), i + 4, Keeper: false, shirt));
            body.AddComponent<Animator>(a => a.Controller = WallController.Shared);
            body.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.85f; c.Center = new Vector3(0f, 0.92f, 0f); });
            body.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            bodies[i] = body;
        }
        // Wall receives the finished array and both posts. The array is filled completely by the
        // loop above, so it holds no null entries.
        return root.AddComponent<Wall>(w => { w._bodiesEditor = bodies; w._poleLeft = poleLeft; w._poleRight = poleRight; });
    }

    private static GameObject CreateKicker(Transform core, Kit kit, Material shirt, Transform ball)
    {
        var go = new GameObject("Kicker", core);
        FootballerTemplates.Figure(go, new Mannequin.Dress(kit, FigureLook.ForNumber(10, true), 10, Keeper: false, shirt));
        go.AddComponent<Animator>(a => a.Controller = KickerController.Shared);
        // The kicker follows the ball's transform, which is why the ball is created first.
        go.AddComponent<FreeKickKicker>(k => k.ball = ball);
        return go;
    }

    private static (GameObject Front, GameObject Back) CreateCameras()
    {
        var front = new GameObject("Main Camera") { Tag = "MainCamera" };
        front.AddComponent<Camera>(c => { c.FieldOfView = 30f; c.FarClipPlane = 600f; });
        // Only the front camera gets SmoothLookAt. The lenses of the two are alike, so switching
        // views does not change the zoom.
        front.AddComponent<SmoothLookAt>();
        var back = new GameObject("CameraBack") { Tag = "MainCamera" };
        back.AddComponent<Camera>(c => { c.FieldOfView = 30f; c.FarClipPlane = 600f; });
        return (front, back);
    }
}
