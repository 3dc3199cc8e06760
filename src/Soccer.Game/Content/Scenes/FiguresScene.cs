/*
 * Builds a small grass scene in which eight outfield figures and two keepers show off their moves
 * in front of a fixed camera. Build places the camera, light and ground first, then creates each
 * figure from the match's own templates, switches off the component that the template returns and
 * adds a FigureShowcase with the move to play. Six figures stand in a row, two run circles behind
 * them, and the keepers dive and throw in between.
 */
using Soccer.Game.Content.Art;
using Soccer.Game.Content.Figures;
using Soccer.Game.Match;

namespace Soccer.Game.Content.Scenes;

// A preview of the footballer and keeper figures going through their moves on a patch of grass.
public static class FiguresScene
{
    public const string Name = "Figures";

    public static void Build(Engine.Scenes.Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => c.FieldOfView = 42f);
        cam.Transform.Position = new Vector3(0f, 3.2f, -9.5f);
        cam.Transform.LookAt(new Vector3(0f, 0.9f, 1.5f));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l => l.Intensity = 1.1f);
        sun.Transform.EulerAngles = new Vector3(50f, 25f, 0f);

        var ground = new GameObject("Ground");
        ground.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Plane;
            r.Material = new Material(Color.White, ProceduralTextures.Grass()) { Tiling = new Vector2(2, 2) };
        });
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);

        var moves = new[]
        {
            FigureShowcase.Move.Pass, FigureShowcase.Move.Shot, FigureShowcase.Move.ThrowIn, FigureShowcase.Move.Slide,
            FigureShowcase.Move.Header, FigureShowcase.Move.Celebrate,
        };
        // Even places wear the home kit and odd ones the away kit, numbered 2 to 7. The row runs
        // from x = -5 to x = 5 in steps of 2.
        for (int i = 0; i < moves.Length; i++)
        {
            bool home = i % 2 == 0;
            var p = FootballerTemplates.CreatePlayer(home, i + 2, home ? Kit.Home : Kit.Away, new Vector3(-5f + i * 2f, 0f, 0f), null);
            // With the match component off, FigureShowcase is left to drive the figure.
            p.Enabled = false;
            // Half face the camera, half turn their backs so the shirt numbers show.
            p.Transform.Rotation = Rotations.Yaw(i < 3 ? 15f - i * 15f : 160f + (i - 3) * 20f);
            var move = moves[i];
            // Each period is 0.15 longer than the one before, 2.2 up to 2.95, so the row does not
            // move in step.
            p.GameObject.AddComponent<FigureShowcase>(s => { s.move = move; s.period = 2.2f + 0.15f * i; });
        }

        for (int i = 0; i < 2; i++)
        {
            bool sprint = i == 1;
            var p = FootballerTemplates.CreatePlayer(i == 0, 9 + i, i == 0 ? Kit.Home : Kit.Away, new Vector3(0f, 0f, 6f), null);
            p.Enabled = false;
            p.GameObject.AddComponent<FigureShowcase>(s =>
            {
                // The two runners share a centre, and the different radii, 2.8 for the jogger and
                // 4.2 for the sprinter, keep their paths apart.
                s.move = sprint ? FigureShowcase.Move.Sprint : FigureShowcase.Move.Jog;
                s.circleCentre = new Vector3(0f, 0f, 6.5f);
                s.circleRadius = sprint ? 4.2f : 2.8f;
            });
        }

        var diver = FootballerTemplates.CreateKeeper(true, Kit.KeeperHome, new Vector3(-2.5f, 0f, 3.5f), null);
        diver.Enabled = false;
        diver.Transform.Rotation = Rotations.Yaw(180f);
        diver.GameObject.AddComponent<FigureShowcase>(s => { s.move = FigureShowcase.Move.Dives; s.period = 2.2f; });

        var thrower = FootballerTemplates.CreateKeeper(false, Kit.KeeperAway, new Vector3(2.5f, 0f, 3.5f), null);
        thrower.Enabled = false;
        thrower.Transform.Rotation = Rotations.Yaw(160f);
        var ball = new GameObject("ShowBall");
        ball.Transform.LocalScale = new Vector3(0.22f);
        ball.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Sphere;
            r.Material = new Material(Color.White, ProceduralTextures.Checker(Color.White, new Color(0.1f, 0.1f, 0.1f), 4));
        });
        // The showcase is handed the ball, so the ball has to be created before this component is
        // added.
        thrower.GameObject.AddComponent<FigureShowcase>(s => { s.move = FigureShowcase.Move.Throw; s.period = 3f; s.ball = ball; });
    }
}
