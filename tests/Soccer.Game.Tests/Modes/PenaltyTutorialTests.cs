/*
 * Covers the hints a newcomer sees in the shoot-out: the swipe overlay and the goalkeeper panel,
 * both governed by the stored PaneltyPlayed count. Each test opens the scene through
 * ShootOutFixture, plays or waits, then reads the overlay, its widgets and the prefs back. The
 * count has to go in through the constructor, because the fixture otherwise stores 5, which is
 * past the shoot-outs that show hints.
 */
using Soccer.Engine;
using Soccer.Game.Modes;

namespace Soccer.Game.Tests.Modes;

public class PenaltyTutorialTests
{
    /// <summary>
    /// Inactive objects are searched as well, because the overlay is hidden from the fourth
    /// shoot-out on and has to be found to be checked.
    /// </summary>
    private static uTutorialManager Overlay => GameObject.FindObjectOfType<uTutorialManager>(includeInactive: true)!;

    [Theory]
    [InlineData(0, uTutorialManager.TutorialStates.swipeRight, "swipe right the finger", 1)]
    [InlineData(1, uTutorialManager.TutorialStates.swipeRight, "swipe right the finger", 2)]
    [InlineData(2, uTutorialManager.TutorialStates.swipeLeft, "swipe left the finger", 3)]
    public void The_first_three_shoot_outs_show_a_swipe_hint_and_count_themselves(int played, uTutorialManager.TutorialStates step, string message, int after)
    {
        using var s = new ShootOutFixture(prefs: new Dictionary<string, object> { ["PaneltyPlayed"] = played });
        var overlay = Overlay;
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.Equal(step, overlay.state);
        Assert.Equal(after, s.Game.Runtime.Prefs.GetInt("PaneltyPlayed", 0));
        // Step and count are already set when the scene has opened; message, widget and shown mark
        // are read only after 1.1 s. With 2 played, the count is 3 at once and the left swipe text
        // follows.
        s.Game.Advance(1.1f);
        Assert.Equal(message, overlay.message!.Value);
        var widget = step == uTutorialManager.TutorialStates.swipeRight ? overlay.swipeRight : overlay.swipeLeft;
        Assert.True(widget!.ActiveSelf);
        Assert.Equal(1, s.Game.Runtime.Prefs.GetInt(uTutorialManager.ShownKey, 0));
    }

    [Fact]
    public void From_the_fourth_shoot_out_on_the_overlay_stays_hidden()
    {
        using var s = new ShootOutFixture(prefs: new Dictionary<string, object> { ["PaneltyPlayed"] = 3 });
        s.Game.Advance(1.5f);
        Assert.False(Overlay.GameObject.ActiveSelf);
        Assert.Equal(3, s.Game.Runtime.Prefs.GetInt("PaneltyPlayed", 0));
    }

    [Fact]
    public void The_first_kick_hides_the_hint_panel()
    {
        using var s = new ShootOutFixture(prefs: new Dictionary<string, object> { ["PaneltyPlayed"] = 0 });
        s.Game.Advance(1.1f);
        Assert.True(Overlay.panel!.ActiveSelf);
        s.Listener.userKickPressed();
        Assert.False(Overlay.panel.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_keeper_hint_shows_before_the_computers_first_kick_of_the_first_shoot_out_only(int played, bool shown)
    {
        using var s = new ShootOutFixture(prefs: new Dictionary<string, object> { ["PaneltyPlayed"] = played });
        // The keeper panel belongs to the computer's turn, so the user's kick has to be out of the
        // way first.
        s.UserKick(goal: true);
        Assert.True(s.Game.RunUntil(() => s.Listener.KeeperPanelOpen, 8f));
        Assert.Equal(shown, s.Listener.GoalkeeperTutorial!.ActiveSelf);
        // By 2.1 s after the panel opens the hint must be gone, whether or not it was shown.
        s.Game.Advance(2.1f);
        Assert.False(s.Listener.GoalkeeperTutorial.ActiveSelf);
    }

    [Fact]
    public void The_step_counter_wraps_from_seven_of_seven_to_nought()
    {
        using var s = new ShootOutFixture();
        var overlay = Overlay;
        // From 6 the first call shows 7 and the second goes to 0, not 1.
        overlay.stepCount = 6;
        overlay.StateChecker();
        Assert.Equal("7 / 7", overlay.tutorialSteps!.Value);
        overlay.StateChecker();
        Assert.Equal("0 / 7", overlay.tutorialSteps.Value);
    }

    [Fact]
    public void The_last_step_congratulates_and_closes_the_overlay_two_seconds_later()
    {
        using var s = new ShootOutFixture(prefs: new Dictionary<string, object> { ["PaneltyPlayed"] = 0 });
        var overlay = Overlay;
        // The state is set by hand to reach the last step without any swipes.
        overlay.state = uTutorialManager.TutorialStates.complete;
        overlay.StateChecker();
        Assert.Equal("congratulation, your training is completed.", overlay.message!.Value);
        s.Game.Advance(2.1f);
        Assert.False(overlay.GameObject.ActiveSelf);
    }
}
