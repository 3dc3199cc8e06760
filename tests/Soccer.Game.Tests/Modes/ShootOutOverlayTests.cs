using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Modes;
using Soccer.Game.Squad;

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

    // A lost first shoot-out restarted from its end panel: the second one teaches the same swipe.
    [Fact]
    public void After_a_restart_the_how_to_shoot_card_comes_up_written_never_empty()
    {
        using var s = new ShootOutFixture(prefs: new Dictionary<string, object> { ["PaneltyPlayed"] = 0 });
        s.Play("MMMMM", "GMMMM");
        Assert.True(s.Game.RunUntil(() => GameObject.FindObjectOfType<MatchEndMenuScript>() != null, 3f), "no end panel");
        var first = paneltyShootListener.share;
        GameObject.FindObjectOfType<MatchEndMenuScript>()!.RestartButtonClicked();
        Assert.True(s.Game.RunUntil(() => paneltyShootListener.share != null && !ReferenceEquals(paneltyShootListener.share, first), 2f), "the shoot-out never restarted");
        Assert.Equal(ControllerScript.PenaltySceneName, s.Game.Runtime.Scenes.ActiveScene.Name);

        var overlay = GameObject.FindObjectOfType<uTutorialManager>(includeInactive: true)!;
        // The scene is built at the end of a frame; its first drawn frame follows its starts.
        for (int frame = 0; frame < 90; frame++)
        {
            s.Game.Frames(1);
            if (overlay.panel!.ActiveInHierarchy)
            {
                Assert.False(string.IsNullOrEmpty(overlay.message!.Value), $"frame {frame}: the card shows without its hint");
                Assert.False(string.IsNullOrEmpty(overlay.tutorialSteps!.Value), $"frame {frame}: the card shows without its counter");
            }
        }
        Assert.True(overlay.panel!.ActiveInHierarchy, "the card never came up");
        Assert.Equal("swipe right the finger", overlay.message!.Value);
        Assert.True(overlay.swipeRight!.ActiveSelf);
    }
}
