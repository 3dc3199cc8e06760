/*
 * Opens the foul dialog over a running match and presses its buttons by object name, then reads
 * the outcome from the match controller, the ball and the time scale. Opening the dialog pauses
 * play, and either button must resume it and remove the dialog. The corner test calls its handler
 * directly, with no dialog.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Tests.Match;

namespace Soccer.Game.Tests.Hud;

// The referee's foul dialog from the registry's own template, pressed through its buttons.
public class FoulDialogTests
{
    /// <summary>
    /// Single throws when the name is missing or used twice, so a renamed button fails here.
    /// </summary>
    private static Button ButtonNamed(GameObject root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);

    [Fact]
    public void The_red_card_sends_the_last_toucher_off_and_gives_the_ball_to_the_opponents_receiver()
    {
        using var m = new MatchFixture();
        m.KickOff();
        var registry = InstantiateMenuManager.Registry;
        Assert.NotNull(registry?.FreeKickDialog);
        var fouler = m.Core.players[4]!;
        // The card goes to whoever lastTouched names, so it is set by hand before the dialog
        // opens.
        m.Core.lastTouched = fouler;
        var dialog = InstantiateMenuManager.Open(registry!.FreeKickDialog)!;
        m.Frames(2);
        Assert.Equal(0f, Time.TimeScale);

        ButtonNamed(dialog, "RedCard").OnClick.Invoke();
        m.Frames(2);
        Assert.False(fouler.ActiveSelf);
        Assert.Equal(m.Core.passed_opponent!.GameObject, m.Ball.owner);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(GameObject.FindObjectOfType<FreeKickDialogListner>());
    }

    [Fact]
    public void Play_on_closes_the_dialog_and_resumes_with_nobody_sent_off()
    {
        using var m = new MatchFixture();
        m.KickOff();
        var dialog = InstantiateMenuManager.Open(InstantiateMenuManager.Registry!.FreeKickDialog)!;
        m.Frames(2);
        ButtonNamed(dialog, "PlayOn").OnClick.Invoke();
        m.Frames(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(GameObject.FindObjectOfType<FreeKickDialogListner>());
        Assert.All(m.Core.players, p => Assert.True(p!.ActiveSelf));
    }

    [Fact]
    public void The_corner_handler_hands_the_ball_to_the_opponents_receiver()
    {
        using var m = new MatchFixture();
        m.KickOff();
        HudButtonListener.share!.CornerTriggered();
        // No frame is stepped after the call, so the handler itself must move ownership.
        Assert.Equal(m.Core.passed_opponent!.GameObject, m.Ball.owner);
        Assert.Equal(m.Core.passed_opponent.GameObject, m.Ball.lastBallOwner);
    }
}
