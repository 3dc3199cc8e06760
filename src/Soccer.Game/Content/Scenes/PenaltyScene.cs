using Soccer.Game.Content.Match;
using Soccer.Game.Content.Penalty;
using Soccer.Game.Core;
using Soccer.Game.Modes;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Scenes;

// The penalty shoot-out: the match's stadium, pitch and goals; the player's kicker shoots at the
// goal at -z, the computer's at the goal at +z, where the player's keeper stands. One camera
// changes ends with the turns.
public static class PenaltyScene
{
    public const string Name = ControllerScript.PenaltySceneName;

    public static void Build(Scene scene)
    {
        KeptServices.EnsureCreated();
        EnsureFixture();
        SceneStage.Sun(new Vector3(55, -35, 0));

        // The turns put both balls on one line a little across from the origin; the pitch, the
        // stadium and the goals stand on that line, so each ball rests on its painted mark and the
        // keepers' spots face the middle of their goals.
        var across = new Vector3(paneltyShootListener.BallSpotX, 0f, 0f);
        StadiumBuilder.Create().Transform.Position += across;
        PitchBuilder.Create().Transform.Position += across;
        var ownGoal = GoalBuilder.Create("Goal_Own", 1f, "Goal_Trigger_Own", "Untagged");
        var rivalGoal = GoalBuilder.Create("Goal_Opponent", -1f, "Goal_Trigger_Opponent", "Untagged");
        ownGoal.Root.Transform.Position += across;
        rivalGoal.Root.Transform.Position += across;

        float spot = HalfLength - PenaltySpot;
        var userSpot = Point("PaneltyKickPosition", new Vector3(0.5f, 0f, -spot + 1.1f));
        // The computer's ball sits 0.8 right of its kicker, who stands 0.7 left of this point.
        var computerSpot = Point("PaneltyKickPositionOpponent", new Vector3(paneltyShootListener.BallSpotX - 0.1f, 0f, spot - 1.1f));

        var ballBody = BallBuilder.CreateBody(new Vector3(paneltyShootListener.BallSpotX, BallBuilder.Radius, -spot), out var skins);
        ballBody.AddComponent<BlobShadow>(s => { s.Radius = BallBuilder.Radius * 1.6f; s.Opacity = 0.5f; });
        var ball = ballBody.AddComponent<BallInPaneltyScene>(b => b.selectedBall = skins);

        int ownKitNumber = GameConstants.getUniform();
        int rivalKitNumber = paneltyShootListener.DrawOpponentKit();
        var ownKit = MatchKits.ByNumber(ownKitNumber, "Kit");
        var rivalKit = MatchKits.Opponents(ownKitNumber, rivalKitNumber, "KitOppo");
        var ownMaterial = new Material(ownKit.Shirt, null, "kit-own");
        var rivalMaterial = new Material(rivalKit.Shirt, null, "kit-opponent");

        // Both kickers wear the number 10; the keepers the 1.
        var kicker = PenaltyFigures.Kicker(true, ownKit, ownMaterial, 10, new Vector3(0f, 0f, -HalfLength));
        var rival = PenaltyFigures.Kicker(false, rivalKit, rivalMaterial, 10, new Vector3(1.6f, 0f, HalfLength));
        rival.Transform.Position = computerSpot.Position + new Vector3(-0.7f, 0f, 0f);
        rival.Transform.Rotation = Rotations.Yaw(paneltyShootListener.OpponentYaw);
        kicker.Ball = ball;
        rival.Ball = ball;

        var ownKeeper = PenaltyFigures.Keeper(true, MatchKits.OwnKeeper, paneltyShootListener.OwnKeeperSpot, -179f);
        var rivalKeeper = PenaltyFigures.Keeper(false, MatchKits.OpponentKeeper, paneltyShootListener.OpponentKeeperSpot, 0f);

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => { c.FieldOfView = 40f; c.FarClipPlane = 600f; });
        cam.Transform.Position = paneltyShootListener.CameraForUserKick;
        cam.Transform.Rotation = Rotations.Euler(12.3f, 179.5f, 0f);

        var tutorial = PenaltyTutorialOverlay.Create();
        var controller = new GameObject("PenaltyShootListener");
        var listener = controller.AddComponent<paneltyShootListener>(l =>
        {
            l.sphere = ball;
            l.PaneltyKickPosition = userSpot;
            l.PaneltyKickPositionOpponent = computerSpot;
            l.PenaltyCamera = cam;
            l.GoalKeeperOwn = ownKeeper;
            l.GoalKeeperOpponent = rivalKeeper;
            l.playerMat = ownMaterial;
            l.opponentMat = rivalMaterial;
            l.opponentKit = rivalKitNumber;
            l.tutorialScene = tutorial.GameObject;
            l.playerCelebrationCorner = Point("PlayerCorner", new Vector3(-7f, 0f, -spot - 3f));
            l.playerCelebrationCorner2 = Point("PlayerCorner2", new Vector3(7f, 0f, -spot - 3f));
            l.oponentCelebrationCorner = Point("OpponentCorner", new Vector3(7f, 0f, spot + 3f));
            l.oponentCelebrationCorner2 = Point("OpponentCorner2", new Vector3(-7f, 0f, spot + 3f));
            PenaltyHud.Create(l);
        });
        cam.AddComponent<penaltyCameraScript>(c =>
        {
            c.core = listener;
            c.camPositions = new[]
            {
                Point("CamView0", new Vector3(0f, 6f, -24f)),
                Point("CamView1", new Vector3(5.5f, 2.6f, -29f)),
                Point("CamView2", new Vector3(0f, 3f, -45f)),
                Point("CamView3", new Vector3(-4.5f, 2.4f, -31f)),
            };
        });
        foreach (var goal in new[] { ownGoal, rivalGoal })
            goal.Trigger.AddComponent<PaneltyGoal>(g => { g.Ball = ball; g.ingame = listener; });
    }

    /// <summary>
    /// Makes an empty, unparented object to mark a place, and returns its transform, which is what
    /// the listener and camera script hold.
    /// </summary>
    private static Transform Point(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.Transform;
    }

    // Opened straight from the command line the shoot-out still has two sides: the player's team
    // and the next one of the table.
    private static void EnsureFixture()
    {
        // The player's team is settled first because the opponent is picked relative to it. Names
        // and a mode that are already set are left alone.
        if (string.IsNullOrEmpty(ControllerScript.team1Name)) GameConstants.loadMySelectedTeam();
        if (GameModeManager.mode == GameModeManager.GameMode.NONE) GameModeManager.mode = GameModeManager.GameMode.PENALTY;
        if (!string.IsNullOrEmpty(ControllerScript.team2Name)) return;
        var teams = ControllerScript.getArrayOfTopInternationalTeams;
        // IndexOf gives -1 for a team outside the table, and Max turns that into 0, so the
        // opponent is then the second entry. For the last team the modulo wraps to the first: with
        // 4 teams, own = 3 gives (3 + 1) % 4 = 0.
        int own = Math.Max(0, Array.IndexOf(teams, ControllerScript.team1Name));
        ControllerScript.team2Name = teams[(own + 1) % teams.Length];
    }
}
