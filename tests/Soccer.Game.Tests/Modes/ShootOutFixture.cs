using Soccer.Engine;
using Soccer.Game.Content.Scenes;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Modes;
using Soccer.Game.Tests.Hud;

namespace Soccer.Game.Tests.Modes;

// The shoot-out scene on the headless host, with a way to play its kicks: each kick is taken as
// the turn cycle offers it and its outcome is fixed just before it is scored, so a table of goals
// and misses plays out whatever the ball and the keepers did.
public sealed class ShootOutFixture : IDisposable
{
    private readonly SceneGame _scene;
    public TestGame Game => _scene.Game;
    public paneltyShootListener Listener { get; }
    public BallInPaneltyScene Ball => Listener.sphere!;
    public PaneltyPlayerScript UserKicker { get; }
    public PaneltyPlayerScript ComputerKicker { get; }
    public List<string> KickOrder { get; } = new();

    public ShootOutFixture(GameModeManager.GameMode mode = GameModeManager.GameMode.PENALTY, IDictionary<string, object>? prefs = null, Action? setUp = null)
    {
        PenaltyStatics.ResetForNewRun();
        var all = new Dictionary<string, object> { ["PaneltyPlayed"] = 5 };
        if (prefs != null)
            foreach (var (k, v) in prefs) all[k] = v;
        _scene = new SceneGame(PenaltyScene.Name, all, game =>
        {
            game.Runtime.Screen.Width = 1280;
            game.Runtime.Screen.Height = 720;
            ControllerScript.team1Name = "Brazil";
            ControllerScript.team2Name = "Japan";
            GameModeManager.mode = mode;
            setUp?.Invoke();
        });
        Listener = paneltyShootListener.share!;
        UserKicker = GameObject.FindWithTag("PlayerTeam1")!.GetComponent<PaneltyPlayerScript>()!;
        ComputerKicker = GameObject.FindWithTag("OponentTeam")!.GetComponent<PaneltyPlayerScript>()!;
    }

    /// <summary>The user's next kick: waits for the kick panel, takes the kick and fixes its outcome.</summary>
    public void UserKick(bool goal, float swipeX = 0f)
    {
        Assert.True(Game.RunUntil(() => Listener.KickPanelOpen, 20f), "the kick panel comes up");
        Listener.OnMouseDown(new Vector2(600, 300));
        Listener.OnMouseDrag(new Vector2(600 + swipeX, 300));
        Listener.userKickPressed();
        Settle(UserKicker, goal, () => PaneltyGoal.OurGoal = goal);
    }

    /// <summary>The computer's next kick, which comes by its own timer.</summary>
    public void ComputerKick(bool goal) =>
        Settle(ComputerKicker, goal, () => PaneltyGoal.OponentGoal = goal);

    private void Settle(PaneltyPlayerScript kicker, bool goal, Action fix)
    {
        Assert.True(Game.RunUntil(() => kicker.IsInvoking(nameof(PaneltyPlayerScript.stopAction)), 20f), $"{kicker.Name} kicks");
        KickOrder.Add(kicker.GameObject.Tag);
        // Just before the scoring, so a ball still in flight changes nothing.
        Game.Advance(1.9f);
        fix();
        int before = PaneltyPlayerScript.Count + PaneltyPlayerScript.CountOponent;
        Assert.True(Game.RunUntil(() => PaneltyPlayerScript.Count + PaneltyPlayerScript.CountOponent > before, 1f), "the kick is scored");
    }

    /// <summary>Plays rounds of one user kick and one computer kick.</summary>
    public void Play(string user, string computer)
    {
        for (int i = 0; i < Math.Max(user.Length, computer.Length); i++)
        {
            if (i < user.Length) UserKick(user[i] == 'G');
            if (i < computer.Length) ComputerKick(computer[i] == 'G');
        }
    }

    public void Dispose()
    {
        _scene.Dispose();
        PenaltyStatics.ResetForNewRun();
    }
}
