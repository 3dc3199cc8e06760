/*
 * Build puts the goal at the origin, so the goal line is z = 0 and the ball, the midfield marker
 * and the camera all lie towards -z. The two empty marker objects come first because BallScript
 * and GoalKeeperScript are given their transforms. The ball is made before the keeper, whose
 * script holds a reference to it, and from then on those two scripts run the practice.
 */
using Soccer.Game.Content.Figures;
using Soccer.Game.Content.Match;
using Soccer.Game.Content.Practice;
using Soccer.Game.Content.UI;
using Soccer.Game.Modes;
using static Soccer.Engine.UI.UiObjects;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Scenes;

// Keeper practice, apart from the game's road: click the ball on the penalty spot and the keeper
// reads it, dives or catches, throws it back out and walks home; hold R to put the ball back.
public static class KeeperPracticeScene
{
    public const string Name = "KeeperPractice";

    public static void Build(Scene scene)
    {
        // Does nothing if the menu registry or the audio player already exists; when the scene is
        // opened directly it makes both.
        KeptServices.EnsureCreated();
        SceneStage.Sun(new Vector3(50, 150, 0));
        SceneStage.GroundAtGoalLine();
        GoalBuilder.Create("Goal", 1f, "Goal_Trigger", "Goal_Trigger").Root.Transform.Position = Vector3.Zero;

        var aim = new GameObject("GoalPosition");
        aim.Transform.Position = new Vector3(0f, 1f, 0f);
        var middle = new GameObject("CentroCampo");
        middle.Transform.Position = new Vector3(0f, 0f, -40f);

        var ball = new GameObject("Ball") { Tag = "Ball" };
        // The centre is one radius up, so the ball rests on the ground at y = 0.
        ball.Transform.Position = new Vector3(0f, BallBuilder.Radius, -PenaltySpot);
        ball.Transform.LocalScale = new Vector3(BallBuilder.Radius * 2f);
        new GameObject("BallSkin", ball.Transform).AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Sphere;
            r.Material = new Material(Color.White, MatchArt.BallSkin, "ball-0");
        });
        // Continuous detection keeps a hard shot from passing through a collider between two
        // physics steps.
        ball.AddComponent<Rigidbody>(b => { b.Mass = 0.43f; b.Drag = 0.1f; b.AngularDrag = 0.5f; b.MaxAngularVelocity = 40f; b.ContinuousDetection = true; });
        // The radius is in local units: 0.5 times the object's scale of BallBuilder.Radius * 2
        // gives BallBuilder.Radius in the world, so changing the scale resizes the collider too.
        ball.AddComponent<SphereCollider>(c => { c.Radius = 0.5f; c.Material = new PhysicMaterial { Bounciness = 0.5f, DynamicFriction = 0.4f, StaticFriction = 0.5f }; });
        ball.AddComponent<BlobShadow>(s => { s.Radius = BallBuilder.Radius * 1.6f; s.Opacity = 0.5f; });
        ball.AddComponent<BallScript>(b => b.goalPosition = aim.Transform);

        var keeper = new GameObject("PracticeKeeper");
        keeper.Transform.Position = new Vector3(0f, 0f, -0.6f);
        // Half a turn makes the keeper face -z, towards the ball, from 0.6 in front of the line.
        keeper.Transform.Rotation = Rotations.Yaw(180f);
        FootballerTemplates.Figure(keeper, new Mannequin.Dress(MatchKits.OwnKeeper, FigureLook.ForNumber(1, true), 1, Keeper: true));
        // The centre is about half the height, so the capsule's lower end, 0.91 - 0.925, sits
        // about level with the feet.
        keeper.AddComponent<CapsuleCollider>(c => { c.Radius = 0.36f; c.Height = 1.85f; c.Center = new Vector3(0f, 0.91f, 0f); });
        // Kinematic, so neither a shot nor gravity moves the body; its motion has to come from
        // script or animation.
        keeper.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        keeper.AddComponent<Animator>(a => a.Controller = PracticeKeeperController.Shared);
        keeper.AddComponent<GoalKeeperScript>(k => { k.ball = ball.Transform; k.centro_campo = middle.Transform; });

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => { c.FieldOfView = 34f; c.FarClipPlane = 600f; });
        // The camera stands 5.5 behind the ball and 1.2 to the side, so the ball does not hide the
        // keeper.
        cam.Transform.Position = new Vector3(1.2f, 2f, -PenaltySpot - 5.5f);
        cam.Transform.LookAt(new Vector3(0f, 0.9f, -3f));

        var hud = new GameObject("PracticeHUD");
        hud.AddComponent<Canvas>(c => c.SortingOrder = 10);
        var tip = UiKit.Panel(hud.Transform, "Tip", Top, new Vector2(0, -44), new Vector2(700, 52), UiKit.PanelDark, Center);
        UiKit.Caption(tip.Transform, "Click the ball to shoot at the keeper; hold R to put it back", 20);
        tip.GameObject.AddComponent<Localize>();
    }
}
