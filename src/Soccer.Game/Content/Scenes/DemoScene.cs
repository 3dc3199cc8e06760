using Soccer.Game.Content.Figures;
using Soccer.Game.Content.Match;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Scenes;

// The physics and animation showpiece: on the match's own pitch and goal a footballer runs up and
// shoots for a corner, the keeper dives, and the shot repeats at another corner every few seconds.
// The match's components stay switched off; DemoShot plays the animation parameters and the kick.
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>Where the ball waits for each shot: just outside the box, a little left of centre.</summary>
    public static readonly Vector3 BallSpot = new(-2.2f, BallBuilder.Radius, HalfLength - 17f);

    public static void Build(Engine.Scenes.Scene scene)
    {
        SceneStage.Sun(new Vector3(55, -35, 0));

        StadiumBuilder.Create();
        PitchBuilder.Create();
        GoalBuilder.Create("Goal", 1f, "Goal_Trigger", "Goal_Trigger");

        var ball = CreateBall(BallSpot);

        var kicker = FootballerTemplates.CreatePlayer(true, 9, Kit.Home, BallSpot.WithY(0f), null);
        kicker.Enabled = false;
        // The run-up ends with the body beside the ball; only the boot should meet it.
        var body = kicker.GetComponent<CapsuleCollider>();
        if (body != null) body.Enabled = false;

        var keeper = FootballerTemplates.CreateKeeper(false, Kit.KeeperAway, new Vector3(0f, 0f, KeeperLine + 0.7f), null);
        keeper.Enabled = false;
        keeper.Transform.Rotation = Rotations.Yaw(180f);

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => { c.FieldOfView = 40f; c.FarClipPlane = 600f; });

        var director = new GameObject("DemoDirector");
        var shot = director.AddComponent<DemoShot>(d =>
        {
            d.kicker = kicker.GameObject;
            d.keeper = keeper.GameObject;
            d.ball = ball;
            d.cameraRig = cam.Transform;
            d.ballSpot = BallSpot;
        });
        kicker.GameObject.AddComponent<DemoBoot>(b => b.shot = shot);
    }

    // The match ball's look and bounce, as a plain body: no match code follows it here.
    private static Rigidbody CreateBall(Vector3 position)
    {
        var ball = new GameObject("DemoBall");
        ball.Transform.Position = position;
        ball.Transform.LocalScale = new Vector3(BallBuilder.Radius * 2f);
        var skin = new GameObject("BallSkin", ball.Transform);
        skin.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Sphere;
            r.Material = new Material(Color.White, MatchArt.BallSkin, "ball-0");
        });
        var rb = ball.AddComponent<Rigidbody>(b =>
        {
            b.Mass = 0.43f;
            b.Drag = DemoShot.BallDrag;
            b.AngularDrag = 0.6f;
            b.MaxAngularVelocity = 30f;
            b.ContinuousDetection = true;
        });
        var bounce = new PhysicMaterial { Bounciness = 0.55f, DynamicFriction = 0.4f, StaticFriction = 0.5f };
        ball.AddComponent<SphereCollider>(c => { c.Radius = 0.5f; c.Material = bounce; });
        ball.AddComponent<BlobShadow>(s => { s.Radius = BallBuilder.Radius * 1.6f; s.Opacity = 0.5f; });
        return rb;
    }
}
