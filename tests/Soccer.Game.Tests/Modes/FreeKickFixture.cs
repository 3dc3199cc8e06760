using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Engine.Animation;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Modes;
using Soccer.Game.Tests.Hud;

namespace Soccer.Game.Tests.Modes;

// The free-kick scene for one challenge level, with helpers that settle each kick as a goal or a
// miss without aiming: the ball is placed in the net, or left dead wide of the goal.
public sealed class FreeKickFixture : IDisposable
{
    private readonly SceneGame _scene;
    public TestGame Game => _scene.Game;

    public FreeKickFixture(int level, bool challenge = true, Action? setUp = null) =>
        _scene = new SceneGame(ControllerScript.FlickSoccerSceneName, new Dictionary<string, object> { ["GamePlayTimeCounter"] = 3 }, _ =>
        {
            ControllerScript.team2 = level;
            ControllerScript.team1Name = "Brazil";
            ControllerScript.team2Name = "Japan";
            if (challenge) GameModeManager.mode = GameModeManager.GameMode.WORLDMAP;
            setUp?.Invoke();
        }, frames: 2);

    public static GoalDetermine Judge => GoalDetermine.share;
    public static ShootAI Ball => ShootAI.shareAI;

    /// <summary>Waits for the user's kick to be ready and takes it straight at goal.</summary>
    public void UserKick()
    {
        Assert.True(Game.RunUntil(() => Ball.TouchEnabled && Ball._isShooting && !Judge._goalCheck, 10f), "the user's kick never came ready");
        Ball.LaunchUserShot(new Vector3(0f, 2f, Ball._zVelocity), 0f);
    }

    /// <summary>Settles the running kick: in the net, or dead wide of the goal.</summary>
    public void Settle(bool goal)
    {
        Assert.True(Game.RunUntil(() => Judge._goalCheck, 12f), "no kick was being judged");
        Ball._isShooting = false;
        var body = Ball.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        Ball.Transform.Position = goal ? new Vector3(0f, 1f, 0.8f) : new Vector3(14f, Shoot.BallY, -6f);
        Assert.True(Game.RunUntil(() => !Judge._goalCheck, 3f), "the kick was never judged");
    }

    public void Dispose() => _scene.Dispose();
}
