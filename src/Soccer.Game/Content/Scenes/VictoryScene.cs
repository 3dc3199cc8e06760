using Soccer.Game.Competitions;
using Soccer.Game.Content.Figures;
using Soccer.Game.Content.Match;
using Soccer.Game.Content.Presentation;
using Soccer.Game.Content.Victory;
using Soccer.Game.Core;

namespace Soccer.Game.Content.Scenes;

// A competition won: the player's side celebrates round the trophy in the centre circle of the
// stadium while fireworks go up over the stand behind them; the closing dialog opens on top.
public static class VictoryScene
{
    public const string Name = ControllerScript.VictorySceneName;

    private const int Figures = 7;

    public static void Build(Engine.Scenes.Scene scene)
    {
        KeptServices.EnsureCreated();
        GameConstants.loadMySelectedTeam();
        SceneStage.Sun(new Vector3(48f, -60f, 0f));
        StadiumBuilder.Create();
        PitchBuilder.Create();

        var centre = Vector3.Zero;
        VictoryTrophy.Create(centre);
        var kit = MatchKits.ByNumber(GameConstants.getUniform(), "Kit");
        var shirt = new Material(kit.Shirt, null, "kit-own");
        // An arc behind the trophy, facing the camera, which looks toward +x.
        for (int i = 0; i < Figures; i++)
        {
            float a = (-66f + 132f * i / (Figures - 1)) * MathF.PI / 180f;
            float r = i % 2 == 0 ? 3.1f : 3.9f;
            var at = centre + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            var p = FootballerTemplates.CreatePlayer(true, i + 2, kit, at, null, shirt);
            p.Enabled = false;
            p.Transform.LookAt(new Vector3(-9f, 0f, at.Z * 0.3f));
            int n = i;
            p.GameObject.AddComponent<FigureShowcase>(s => { s.move = FigureShowcase.Move.Celebrate; s.period = 1.7f + 0.23f * n; });
        }

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => { c.FieldOfView = 46f; c.FarClipPlane = 600f; });
        cam.AddComponent<VictoryCamera>(v => { v.target = centre + new Vector3(1.6f, 0f, 0f); v.yaw = 90f; });

        var show = new GameObject("Celebration");
        var fireworks = GoalFireworks.Create(show.Transform);
        show.AddComponent<VictoryFireworks>(f => f.fireworks = fireworks);

        VictoryOverlay.Create();
    }
}
