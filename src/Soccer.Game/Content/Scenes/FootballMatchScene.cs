/*
 * Builds the match in dependency order: services and fixture, then the ground and its marker
 * points, then ball, kits and figures, and last the components that tie them together. Build puts
 * one CoreGame on the camera and hands it the objects made so far; the goal, corner and area
 * scripts attached afterwards point back to it or to the keepers. The fixture lives in static
 * state on ControllerScript and GameModeManager, and EnsureFixture leaves it untouched when both
 * team names are already set.
 */
using Soccer.Game.Content.Figures;
using Soccer.Game.Content.Match;
using Soccer.Game.Content.Presentation;
using Soccer.Game.Core;
using Soccer.Game.Match;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Scenes;

// The eleven-a-side match: stadium, pitch, goals and trigger volumes, ten footballers a side and the
// keepers, the ball, and the controller on the main camera. In the first half the user's side
// defends the goal at +z and attacks towards -z.
public static class FootballMatchScene
{
    public const string Name = "Football_Match";

    public static void Build(Scene scene)
    {
        // Does nothing if the menu registry or the sound manager already exists, so arriving
        // through start-up makes no second set.
        KeptServices.EnsureCreated();
        EnsureFixture();
        SceneStage.Sun(new Vector3(55, -35, 0));

        StadiumBuilder.Create();
        PitchBuilder.Create();
        var points = PitchTriggers.Create();
        // The sign picks the end: 1 is the goal at +z that the user's side defends, -1 the one at
        // -z.
        var ownGoal = GoalBuilder.Create("Goal_Own", 1f, "Goal_Trigger_Own", "Goal_Trigger_Own");
        var rivalGoal = GoalBuilder.Create("Goal_Opponent", -1f, "Goal_Trigger_Opponent", "Goal_Trigger_Opponent");

        // The ball starts 1.5 to the +x side of the centre point, not on it.
        var ball = BallBuilder.Create(points.Center.Transform.Position + new Vector3(1.5f, 0f, 0f));
        BallBuilder.CreateShadow();
        ball.playerName = BallBuilder.CreateNameLabel(BallBuilder.CreateSelectionMarker());

        int ownKitNumber = GameConstants.getUniform();
        var ownKit = MatchKits.ByNumber(ownKitNumber, "Kit");
        var rivalKit = MatchKits.Opponents(ownKitNumber, GameConstants.getUniformOpponent(), "KitOppo");
        // One material per side goes to its outfield players here and to the controller below as
        // playerMat or opponentMat.
        var ownMaterial = new Material(ownKit.Shirt, null, "kit-own");
        var rivalMaterial = new Material(rivalKit.Shirt, null, "kit-opponent");

        var players = new GameObject?[CoreGame.AvailableOpponentsInLineUp];
        var opponents = new GameObject?[CoreGame.AvailableOpponentsInLineUp];
        // Each side starts in a row across the pitch, 3 apart: i = 0 stands at x = -14 and i = 9
        // at x = 13, the user's side at z = 20 and the rivals at z = -20.
        for (int i = 0; i < players.Length; i++)
        {
            // Numbers 2 to 11: the keeper wears 1.
            players[i] = FootballerTemplates.CreatePlayer(true, i + 2, ownKit, new Vector3(i * 3f - 14f, 0f, 20f),
                points.GoalPosition2.Transform, ownMaterial).GameObject;
            opponents[i] = FootballerTemplates.CreatePlayer(false, i + 2, rivalKit, new Vector3(i * 3f - 14f, 0f, -20f),
                points.GoalPosition1.Transform, rivalMaterial).GameObject;
        }
        // The keepers' kits are picked from both outfield kits, so those have to be settled first.
        var keeperKits = MatchKits.Keepers(ownKit, rivalKit);
        var ownKeeper = FootballerTemplates.CreateKeeper(true, keeperKits.Own, new Vector3(0, 0, KeeperLine), points.Center.Transform);
        // The half turn makes the keeper at +z look up the pitch towards -z; the rival keeper at
        // -z needs none.
        ownKeeper.Transform.EulerAngles = new Vector3(0, 180, 0);
        var rivalKeeper = FootballerTemplates.CreateKeeper(false, keeperKits.Rival, new Vector3(0, 0, -KeeperLine), points.Center.Transform);

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => { c.FieldOfView = 34f; c.FarClipPlane = 600f; });
        // The camera stands 30 beyond the +x touchline and 19 up. The position is set before
        // LookAt, which works out the direction from it.
        cam.Transform.Position = new Vector3(HalfWidth + 30f, 19f, 0f);
        cam.Transform.LookAt(Vector3.Zero);

        var core = cam.AddComponent<CoreGame>(c =>
        {
            c.players = players;
            c.opponents = opponents;
            c.F_Ball = ball;
            c.playerMat = ownMaterial;
            c.opponentMat = rivalMaterial;
            c.goalKeeperOwn = ownKeeper.GameObject;
            c.goalKeeperOpponent = rivalKeeper.GameObject;
            c.center = points.Center.Transform;
            c.goalPosition1 = points.GoalPosition1;
            c.goalPosition2 = points.GoalPosition2;
            // Each goal-kick point is handed over twice, as an object here and as a transform just
            // below, so both fields must name the same point.
            c.saquePorteria1 = points.GoalKickOwn;
            c.saquePorteria2 = points.GoalKickOpponent;
            c.goal_kick_own = points.GoalKickOwn.Transform;
            c.goal_kick_opponent = points.GoalKickOpponent.Transform;
            c.cornerTrigger1 = points.CornerOwn;
            c.cornerTrigger2 = points.CornerOpponent;
            // As with the corner triggers, 1 is the user's end and 2 the rival's.
            c.goalTrigger1 = ownGoal.Trigger;
            c.goalTrigger2 = rivalGoal.Trigger;
            c.areaTrigger1 = points.Area1;
            c.areaTrigger2 = points.Area2;
            c.freekickPosition1 = points.FreeKick1.Transform;
            c.freekickPosition2 = points.FreeKick2.Transform;
            c.playerCelebrationPosition = points.PlayerCelebration.Transform;
            c.opponentCelebrationPosition = points.OpponentCelebration.Transform;
        });

        HudTemplate.Create(core);
        MatchPresentation.Dress(cam, core);
        // Goal gets its HUD references by copying them from core at this moment, so they must be
        // filled before this line runs.
        ownGoal.Trigger.AddComponent<Goal>(g => { g.goalKeeper = ownKeeper.GameObject; g.ingame = core; g.goalHud = core.goalHud; g.gameplayHud = core.gameplayHud; });
        rivalGoal.Trigger.AddComponent<Goal>(g => { g.goalKeeper = rivalKeeper.GameObject; g.ingame = core; g.goalHud = core.goalHud; g.gameplayHud = core.gameplayHud; });

        points.CornerOwn.AddComponent<Corner_Script>(s =>
        {
            // Corners 0 and 1 belong to the user's end, 2 and 3 to the rival's; this relies on the
            // order PitchTriggers lists them in.
            s.upPosition = points.Corners[0].Transform;
            s.downPosition = points.Corners[1].Transform;
            s.point_goalkick = points.GoalKickOwn.Transform;
            s.goalKeeper = ownKeeper.GameObject;
            s.area = points.Area1;
        });
        points.CornerOpponent.AddComponent<Corner_Script>(s =>
        {
            s.upPosition = points.Corners[2].Transform;
            s.downPosition = points.Corners[3].Transform;
            s.point_goalkick = points.GoalKickOpponent.Transform;
            s.goalKeeper = rivalKeeper.GameObject;
            s.area = points.Area2;
        });
        points.Area1.AddComponent<Area>(a => { a.goalkeeper = ownKeeper; a.ball = ball.GameObject; a.coreGame = core; });
        points.Area2.AddComponent<Area>(a => { a.goalkeeper = rivalKeeper; a.ball = ball.GameObject; a.coreGame = core; });

        // Both sides share one entry gate. The first loop has filled each slot, which the
        // null-forgiving marks rely on.
        for (int i = 0; i < players.Length; i++)
        {
            players[i]!.GetComponent<Player>()!.groundEntryGatePosition = points.EntryGate;
            opponents[i]!.GetComponent<Player>()!.groundEntryGatePosition = points.EntryGate;
        }
        ReplayRig.Attach(core);
        StadiumDressing.Attach(core);
        // The half-time and the full-time round-up.
        Squad.PanelStock.Create(MatchLinks.SummaryTemplate, 2);
    }

    // Opened straight from the command line the match still has two sides: the player's own team
    // and the next team of the table. Nothing is drawn here, so a seeded match plays the same.
    private static void EnsureFixture()
    {
        if (string.IsNullOrEmpty(ControllerScript.team1Name)) GameConstants.loadMySelectedTeam();
        // A rival that is already named ends the method here, leaving the team indices and the
        // mode as they were.
        if (!string.IsNullOrEmpty(ControllerScript.team2Name)) return;
        if (GameModeManager.mode == GameModeManager.GameMode.NONE) GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        var teams = ControllerScript.getArrayOfTopInternationalTeams;
        // IndexOf gives -1 for a name missing from the table; Max turns that into 0, so the rival
        // becomes entry 1.
        ControllerScript.team1 = Math.Max(0, Array.IndexOf(teams, ControllerScript.team1Name));
        // The remainder wraps the last team round to the first: in a table of 10, index 9 gives 0.
        ControllerScript.team2 = (ControllerScript.team1 + 1) % teams.Length;
        ControllerScript.team2Name = teams[ControllerScript.team2];
    }
}
