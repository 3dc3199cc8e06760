using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

// The real match scene on the headless host, opened past the tutorial (a match has been played
// before) and with the intro's PLAY button pressed.
public sealed class MatchFixture : IDisposable
{
    public TestGame Game { get; }
    public CoreGame Core => CoreGame.inGame!;
    public Ball Ball => Ball.share!;
    public Rigidbody BallBody => Ball.GetComponent<Rigidbody>()!;

    public MatchFixture(int seed = 7, IDictionary<string, object>? prefs = null, Action? beforeLoad = null)
    {
        ResetStatics();
        var all = new Dictionary<string, object> { ["MatchesPlayed"] = 1 };
        if (prefs != null)
            foreach (var (k, v) in prefs) all[k] = v;
        Game = TestGame.Start(seed, all);
        GameConstants.TutorialOnHai = false;
        beforeLoad?.Invoke();
        Game.LoadScene("Football_Match");
        Game.Frames(2);
        // The intro's PLAY button: the clock may run and the keys reach the footballers.
        Core.isCutSceneEnd = true;
        Core.shouldKickOffNow = true;
        Time.TimeScale = 1f;
        Game.PressPlay();
    }

    public static void ResetStatics()
    {
        GameConstants.ResetStatics();
        ControllerScript.ResetStatics();
        GameModeManager.ResetStatics();
        MatchStatics.ResetForNewRun();
    }

    public Player User(int i) => Core.players[i]!.GetComponent<Player>()!;
    public Player Rival(int i) => Core.opponents[i]!.GetComponent<Player>()!;
    public GoalKeeper OwnKeeper => Core.goalKeeperOwn!.GetComponent<GoalKeeper>()!;
    public GoalKeeper RivalKeeper => Core.goalKeeperOpponent!.GetComponent<GoalKeeper>()!;

    public void Frames(int n) => Game.Frames(n);
    public void Seconds(float s) => Game.Advance(s);
    public bool Until(Func<bool> condition, float maxSeconds) => Game.RunUntil(condition, maxSeconds);

    /// <summary>Plays the kick-off: the user's taker on the pass button, the computer's on its own timer.</summary>
    public void KickOff()
    {
        Assert.True(Until(() => Core.state == CoreGame.InGameState.PREPARE_TO_KICK_OFF, 30f), $"no kick-off set-up, state {Core.state}");
        Frames(2);
        Ball.pressiPhonePassButton = true;
        bool played = Until(() => Core.state == CoreGame.InGameState.PLAYING, 6f);
        Ball.pressiPhonePassButton = false;
        Assert.True(played, $"the kick-off was not played, state {Core.state}");
    }

    /// <summary>Puts the free ball, at rest, at a point; the triggers there see it in the next step.</summary>
    public void BallAt(Vector3 p)
    {
        Ball.owner = null;
        BallBody.IsKinematic = false;
        BallBody.Velocity = Vector3.Zero;
        Ball.Transform.Position = p;
    }

    /// <summary>Inside the goal mouth at the given end of the pitch.</summary>
    public static Vector3 InGoal(float end) => new(0f, 1f, end * 50.6f);

    /// <summary>Over the goal line, wide of the posts.</summary>
    public static Vector3 OverGoalLine(float end) => new(12f, 0.5f, end * 50.2f);

    /// <summary>Minute m on the HUD's clock, which writes the controller's minute each frame.</summary>
    public void ClockAt(int minute) => ScorerTimeHUD.share!.timeMatch = minute * 60f;

    public void Dispose()
    {
        Game.Dispose();
        ResetStatics();
    }
}
