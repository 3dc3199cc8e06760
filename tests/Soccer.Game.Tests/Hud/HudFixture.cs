using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Hud;

// A match controller on a main camera, a ball, and the HUD built for them, on a 1280x720 view.
// The controller is the bare component: tests set its state and flags as the match would.
public sealed class HudFixture : IDisposable
{
    public TestGame Game { get; }
    public CoreGame Core { get; }
    public Ball Ball { get; }
    public GameObject HudRoot { get; private set; }
    public HudButtonListener Listener => HudButtonListener.share!;
    public ScorerTimeHUD Clock => ScorerTimeHUD.share!;

    public HudFixture(IDictionary<string, object>? prefs = null, Action? setUp = null)
    {
        ResetStatics();
        // A match has been played before, so the controller opens with a kick-off, not the tutorial.
        var withPlayed = new Dictionary<string, object> { ["MatchesPlayed"] = 1 };
        if (prefs != null)
            foreach (var (k, v) in prefs) withPlayed[k] = v;
        Game = TestGame.Start(prefs: withPlayed);
        Game.Runtime.Screen.Width = 1280;
        Game.Runtime.Screen.Height = 720;
        ControllerScript.team1Name = "Brazil";
        ControllerScript.team2Name = "Japan";
        Game.Runtime.Prefs.SetString("mySelectedTeam", "Brazil");
        setUp?.Invoke();
        bool tutorial = GameConstants.TutorialOnHai;
        GameConstants.TutorialOnHai = false;

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        Core = cam.AddComponent<CoreGame>();
        CoreGame.inGame = Core;
        Core.state = CoreGame.InGameState.PLAYING;
        Core.shouldKickOffNow = true;
        var ballObject = new GameObject("Ball") { Tag = "Ball" };
        Ball = ballObject.AddComponent<Ball>();
        Ball.share = Ball;
        HudRoot = HudTemplate.Create(Core);
        Game.Frames(1);
        // Past its first run the controller is put back in open play, the state the tests start from.
        Core.state = CoreGame.InGameState.PLAYING;
        GameConstants.TutorialOnHai = tutorial;
    }

    public static void ResetStatics()
    {
        GameConstants.ResetStatics();
        ControllerScript.ResetStatics();
        GameModeManager.ResetStatics();
        GameStatsScript.ResetStatics();
        CoreGame.gameTime = 0;
        CoreGame.inGame = null;
        InstantiateMenuManager.ResetStatics();
        HudButtonListener.share = null;
        ScorerTimeHUD.share = null;
        GoalHud.share = null;
        GoalHud.teamName = GoalHud.flag = GoalHud.totalGoals = "";
    }

    public T Find<T>(string name) where T : class
    {
        foreach (var t in HudRoot.GetComponentsInChildren<Transform>(includeInactive: true))
            if (t.GameObject.Name == name && t.GameObject.GetComponent<T>() is { } c) return c;
        throw new InvalidOperationException($"no {typeof(T).Name} named {name} in the HUD");
    }

    public void Dispose()
    {
        Game.Dispose();
        ResetStatics();
    }
}

// The app's menu registry, as the start-up scenes leave it, for tests that open its screens.
public static class TestRegistry
{
    public static Soccer.Game.Core.InstantiateMenuManager Create()
    {
        var go = new GameObject("MenuRegistry");
        return go.AddComponent<Soccer.Game.Core.InstantiateMenuManager>(r =>
        {
            r.isInstanced = true;
            Soccer.Game.Content.Menus.MenuCatalog.Fill(r);
            r.loadingMenu = null;
        });
    }
}
