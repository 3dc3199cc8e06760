using Soccer.Engine;
using Soccer.Game.Modes;

namespace Soccer.Game.Tests.Modes;

// What the shoot-out shows around a kick: the keeper's hint gives way to the outcome, and the
// ball waits on the painted mark.
public class ShootOutOverlayTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_keepers_swipe_hint_is_gone_when_the_computers_kick_is_scored(bool goal)
    {
        using var s = new ShootOutFixture();
        s.UserKick(goal: true);
        Assert.True(s.Game.RunUntil(() => s.Listener.KeeperPanelOpen, 8f), "the keeper panel never came up");
        s.ComputerKick(goal);
        var outcome = goal ? s.Listener.GoalFx[1]! : s.Listener.LossFx[1]!;
        Assert.True(outcome.ActiveSelf);
        Assert.False(s.Listener.KeeperPanelOpen);
        Assert.False(s.Listener.GoalkeeperTutorial != null && s.Listener.GoalkeeperTutorial.ActiveSelf);
    }

    [Fact]
    public void Each_ball_waits_on_its_penalty_mark()
    {
        using var s = new ShootOutFixture();
        var pitch = GameObject.Find("Pitch")!.Transform.Position;
        Assert.Equal(pitch.X, s.Ball.Transform.Position.X, 2);
        s.UserKick(goal: true);
        Assert.True(s.Game.RunUntil(() => s.Listener.KeeperPanelOpen, 8f));
        Assert.Equal(pitch.X, s.Ball.Transform.Position.X, 2);
        // The goals stand on the same line, their keepers in front of the middle.
        foreach (var name in new[] { "Goal_Own", "Goal_Opponent" })
            Assert.Equal(pitch.X, GameObject.Find(name)!.Transform.Position.X, 2);
    }
}
