using Soccer.Game.Content.Art;
using Soccer.Game.Content.Entrance;
using Soccer.Game.Content.Match;
using Soccer.Game.Core;
using Soccer.Game.Presentation;

namespace Soccer.Game.Content.Scenes;

// The walk-out before a match: the match's stadium with the players' tunnel in the -x stand at
// the halfway line. Both sides come out in single file, split along the touchline and line up
// facing the main stand, where the camera watches from.
public static class EntranceScene
{
    public const string Name = ControllerScript.EntranceSceneName;

    /// <summary>x of the pitch's centre: its -x touchline runs 10 m from the tunnel's axis origin.</summary>
    public const float PitchCentreX = PitchGeometry.HalfWidth - 10f;

    /// <summary>The line the walkers turn onto and stand on (x).</summary>
    public const float LineX = -7f;

    public static void Build(Scene scene)
    {
        SceneStage.Sun(new Vector3(50, 60, 0));

        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(PitchCentreX, 0f, 0f);
        StadiumBuilder.Create().Transform.SetParent(ground.Transform, false);
        PitchBuilder.Create().Transform.SetParent(ground.Transform, false);
        GoalBuilder.Create("Goal_Own", 1f, "Goal_Trigger_Own", "Untagged").Root.Transform.SetParent(ground.Transform, false);
        GoalBuilder.Create("Goal_Opponent", -1f, "Goal_Trigger_Opponent", "Untagged").Root.Transform.SetParent(ground.Transform, false);
        // The tunnel comes through the boards on this side; the stadium's own board there gives way.
        var board = ground.Transform.FindDeep("Board_Left");
        board?.GameObject.SetActive(false);

        if (string.IsNullOrEmpty(ControllerScript.team1Name)) GameConstants.loadMySelectedTeam();
        string homeName = ControllerScript.team1Name;
        string awayName = string.IsNullOrEmpty(ControllerScript.team2Name) ? NextTeam(homeName) : ControllerScript.team2Name;
        var ownFlag = new Material(Color.White, FlagArt.For(homeName).Texture, "flag-own");
        var opponentFlag = new Material(Color.White, FlagArt.For(awayName).Texture, "flag-opponent");
        EntranceTunnel.Create(ownFlag, opponentFlag);

        var gate2 = new GameObject("gate2");
        gate2.Transform.Position = new Vector3(LineX, 0f, -40f);
        var gate3 = new GameObject("gate3");
        gate3.Transform.Position = new Vector3(LineX, 0f, 40f);

        // The shirts are textured by the manager; shorts and socks are dressed once it has drawn the kits.
        var playerMat = new Material(Color.White, null, "kit-own");
        var opponentMat = new Material(Color.White, null, "kit-opponent");
        var provisional = MatchKits.ByNumber(1, "Kit");
        var sides = EntranceLineUp.Create(playerMat, opponentMat, provisional, provisional, gate2.Transform, gate3.Transform);

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => { c.FieldOfView = 40f; c.FarClipPlane = 600f; });
        EntranceCameraPath.Attach(cam);

        var overlay = EntranceSkipOverlay.Create(homeName, awayName);
        var managerRoot = new GameObject("EntranceSceneManager");
        var manager = managerRoot.AddComponent<EntranceSceneManager>(m =>
        {
            m.playerMat = playerMat;
            m.opponentMat = opponentMat;
            m.ownFlag = ownFlag;
            m.opponentFlag = opponentFlag;
            m.skipMenu = overlay.Root;
        });
        overlay.Skip.OnClick.AddListener(manager.continueToMatch);
        managerRoot.AddComponent<EntranceKitDresser>(d =>
        {
            d.manager = manager;
            d.home = sides.Home[1..];
            d.away = sides.Away[1..];
        });
    }

    // Opened on its own (development), the walk-out still shows two sides without choosing the
    // fixture for the match: the next team of the table after the player's.
    private static string NextTeam(string home)
    {
        var teams = ControllerScript.getArrayOfTopInternationalTeams;
        int i = Array.IndexOf(teams, home);
        return teams[(Math.Max(i, 0) + 1) % teams.Length];
    }
}
