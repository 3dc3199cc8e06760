using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Modes;

namespace Soccer.Game.Tests.Modes;

// Whose kick it is decides whether a swipe shoots, and the scene's clock belongs to the scene.
public class FreeKickTurnTests
{
    [Fact]
    public void A_swipe_on_the_users_own_kick_shoots_the_ball()
    {
        using var fk = new FreeKickFixture(level: 3);
        int shots = 0;
        Shoot.EventShoot += () => shots++;
        Assert.True(fk.Game.RunUntil(() => FreeKickFixture.Ball.TouchEnabled, 4f), "the user's kick was never armed");
        FreeKickFixture.Swipe(fk.Game);
        Assert.Equal(1, shots);
        Assert.True(FreeKickFixture.Ball._isShoot);
    }

    // Save-only: every kick is the computer's. Mixed: the computer's kick follows each of the user's.
    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    public void A_swipe_while_the_user_keeps_goal_shoots_nothing_and_counts_no_save(int level)
    {
        using var fk = new FreeKickFixture(level);
        if (level == 10)
        {
            fk.UserKick();
            fk.Settle(goal: true);
            Assert.True(fk.Game.RunUntil(() => !SwitchCamera.IsFront, 6f), "the computer's turn never came");
        }
        var ball = FreeKickFixture.Ball;
        Assert.True(fk.Game.RunUntil(() => ball.checkAnimationPlayed, 4f), "the computer's taker never reached the ball");
        Assert.False(ball._isShoot, "the computer kicked before the swipe could be tried");

        int shots = 0;
        Shoot.EventShoot += () => shots++;
        FreeKickFixture.Swipe(fk.Game);
        Assert.Equal(0, shots);
        Assert.False(ball.TouchEnabled);
        Assert.False(ball._isShoot);

        // The computer's own kick still comes, and only its result is counted.
        Assert.True(fk.Game.RunUntil(() => shots == 1, 4f), "the computer never kicked");
        Assert.True(ball._isShootByAI);
        fk.Settle(goal: false);
        Assert.Equal(1, FreeKickFixture.Judge.mySave);
    }

    [Fact]
    public void The_scene_steps_physics_finely_and_catches_up_slow_frames_then_hands_the_clock_back()
    {
        var fk = new FreeKickFixture(level: 3);
        var time = fk.Game.Runtime.Time;
        try
        {
            Assert.Equal(0.008f, time.FixedDeltaTime);
            Assert.Equal(0.2f, time.MaximumDeltaTime);
            Assert.True(time.MaxStepsPerFrame * 0.008f >= 0.2f - 1e-4f, "a slow frame's steps are dropped");

            // A 0.2 s frame is stepped through whole: no game time is lost to the cap.
            double before = time.FixedTime;
            fk.Game.Runtime.Tick(0.2f);
            Assert.InRange(time.FixedTime - before, 0.19, 0.21);

            fk.Game.LoadScene(ControllerScript.MainMenuSceneName);
            fk.Game.Frames(2);
            Assert.Equal(TimeState.DefaultFixedDeltaTime, time.FixedDeltaTime);
            var defaults = new TimeState();
            Assert.Equal(defaults.MaximumDeltaTime, time.MaximumDeltaTime);
            Assert.Equal(defaults.MaxStepsPerFrame, time.MaxStepsPerFrame);
        }
        finally { fk.Dispose(); }
    }
}
