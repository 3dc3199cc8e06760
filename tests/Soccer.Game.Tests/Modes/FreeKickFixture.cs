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
    public void UserKick() => UserKick(Game);

    /// <summary>Settles the running kick: in the net, or dead wide of the goal.</summary>
    public void Settle(bool goal) => Settle(Game, goal);

    public static void UserKick(TestGame game)
    {
        Assert.True(game.RunUntil(() => Ball.TouchEnabled && Ball._isShooting && !Judge._goalCheck, 10f), "the user's kick never came ready");
        Ball.LaunchUserShot(new Vector3(0f, 2f, Ball._zVelocity), 0f);
    }

    public static void Settle(TestGame game, bool goal)
    {
        Assert.True(game.RunUntil(() => Judge._goalCheck, 12f), "no kick was being judged");
        Ball._isShooting = false;
        var body = Ball.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        Ball.Transform.Position = goal ? new Vector3(0f, 1f, 0.8f) : new Vector3(14f, Shoot.BallY, -6f);
        Assert.True(game.RunUntil(() => !Judge._goalCheck, 3f), "the kick was never judged");
    }

    /// <summary>An upward swipe through the pointer, as a finger or the mouse makes it, over a few frames.</summary>
    public static void Swipe(TestGame game)
    {
        var input = game.Runtime.Input;
        var screen = game.Runtime.Screen;
        float x = screen.Width / 2f;
        input.MousePosition = new Vector2(x, screen.Height * 0.15f);
        input.SetMouseButton(0, true);
        game.Frames(1);
        for (int i = 1; i <= 8; i++)
        {
            input.MousePosition = new Vector2(x, screen.Height * (0.15f + 0.06f * i));
            game.Frames(1);
        }
        input.SetMouseButton(0, false);
        game.Frames(1);
    }

    public void Dispose() => _scene.Dispose();
}
