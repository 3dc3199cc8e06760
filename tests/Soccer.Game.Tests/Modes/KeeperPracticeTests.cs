/*
 * Checks the keeper practice scene: the speed and lift of the random shot, the keeper's choice of
 * save and the reset key. The tests find the live ball and keeper in the scene and either kick the
 * ball, place it by hand or hand the keeper a predicted point.
 */
using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Engine.Controls;
using Soccer.Game.Core;
using Soccer.Game.Modes;
using Soccer.Game.Tests.Hud;

namespace Soccer.Game.Tests.Modes;

// The keeper practice: the random shot, when the keeper goes, and which save it picks.
public sealed class KeeperPracticeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with a fresh
    /// scene, and Dispose closes it afterwards.
    /// </summary>
    private readonly SceneGame _scene = new("KeeperPractice", frames: 2);
    private TestGame Game => _scene.Game;

    public void Dispose() => _scene.Dispose();

    private static BallScript Ball => GameObject.FindObjectOfType<BallScript>()!;
    private static GoalKeeperScript Keeper => GoalKeeperScript.gk!;

    /// <summary>
    /// The limits are the attack value over 7, times 30/29 and 69/20. An attack of 70 would give
    /// paces from about 10.3 to 34.5. Lift starts at 4 and may reach a third of the pace: at pace
    /// 30 up to 10, but at pace 10.3 just 4.
    /// </summary>
    [Fact]
    public void A_released_ball_flies_at_the_ladders_pace_with_some_lift()
    {
        float slowest = GameConstants.ENEMY_ATTACK_VALUE / 7f * 30f / 29f, fastest = GameConstants.ENEMY_ATTACK_VALUE / 7f * 69f / 20f;
        for (int i = 0; i < 40; i++)
        {
            Ball.ReturnToSpot();
            Ball.Kick();
            var v = Ball.GetComponent<Rigidbody>()!.Velocity;
            float pace = new Vector2(v.X, v.Z).Length();
            Assert.InRange(pace, slowest - 0.01f, fastest + 0.01f);
            Assert.InRange(v.Y, 4f, MathF.Max(4f, pace / 3f) + 0.01f);
            Assert.True(v.Z > 0f, "the shot goes toward the goal");
        }
    }

    /// <summary>
    /// The ball moves toward the keeper at 8 m/s but starts 2 m in front of it, and after one frame
    /// the keeper is still resting and untriggered.
    /// </summary>
    [Fact]
    public void A_ball_let_go_two_metres_from_the_keeper_never_makes_it_dive()
    {
        Ball.Transform.Position = Keeper.Transform.Position + new Vector3(0.5f, 0.5f, -2f);
        Ball.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 8f);
        Game.Frames(1);
        Assert.False(Keeper.isBallTriggered);
        Assert.Equal(GoalKeeperScript.GoalKeeper_State.RESTING, Keeper.state);
    }

    /// <summary>
    /// The limit of 0.4 still counts as straight; 0.41 to either side is a dive. ChooseSave does
    /// two things, and both are checked: it returns the state and raises the matching animator
    /// flag.
    /// </summary>
    [Theory]
    [InlineData(0.4f, GoalKeeperScript.GoalKeeper_State.STRAIGHT, "Straight")]
    [InlineData(0.41f, GoalKeeperScript.GoalKeeper_State.JUMP, "JumpRight")]
    [InlineData(-0.41f, GoalKeeperScript.GoalKeeper_State.JUMP, "JumpLeft")]
    public void The_predicted_point_picks_a_straight_save_or_a_dive(float x, GoalKeeperScript.GoalKeeper_State state, string flag)
    {
        Assert.Equal(state, Keeper.ChooseSave(new Vector3(x, 1f, 3f)));
        Assert.True(Keeper.GetComponent<Soccer.Engine.Animation.Animator>()!.GetBool(flag));
    }

    /// <summary>
    /// The kick and the 1.5 s of flight come first so that there is something to undo. The ball
    /// must return to exactly its rest position, and the trigger must clear so the keeper can react
    /// to the next shot.
    /// </summary>
    [Fact]
    public void Holding_R_puts_the_ball_back_and_the_keeper_on_its_spot()
    {
        var spot = Ball.restPosition;
        Ball.Kick();
        Game.Advance(1.5f);
        Game.Runtime.Input.SetKey(KeyCode.R, true);
        Game.Frames(2);
        Game.Runtime.Input.SetKey(KeyCode.R, false);
        Assert.Equal(spot, Ball.Transform.Position);
        Assert.Equal(GoalKeeperScript.GoalKeeper_State.RESTING, Keeper.state);
        Assert.False(Keeper.isBallTriggered);
    }
}
