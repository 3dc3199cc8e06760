/*
 * Checks the alert dialog's confirm event and its buttons on top of the main menu. Handlers are
 * added to a static event, so they outlive a single dialog and the tests watch when they are
 * dropped. Open shows a dialog, runs a frame and returns the live component; after a button is
 * clicked, time is advanced so the closing can finish.
 */
using Soccer.Engine;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

public class AlertDialogTests : FrontEndFixture
{
    public AlertDialogTests() => OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);

    private AlertDialogManager Open(string text, bool close)
    {
        AlertDialogManager.Show(text, close);
        Game.Frames(1);
        return GameObject.FindObjectOfType<AlertDialogManager>()!;
    }

    [Fact]
    public void Ok_runs_every_subscriber_and_closes()
    {
        int a = 0, b = 0;
        // Subscribing before the dialog is shown also proves that Show keeps handlers that are
        // already registered.
        AlertDialogManager.AlertDialogConfirmButtonClicked += () => a++;
        AlertDialogManager.AlertDialogConfirmButtonClicked += () => b++;
        var dialog = Open("Hello", close: true);
        Assert.Equal("Hello", dialog.descriptionLabel!.Value);
        dialog.OkButtonClicked();
        Game.Advance(0.5f);
        Assert.Equal((1, 1), (a, b));
        Assert.Null(GameObject.FindObjectOfType<AlertDialogManager>());
    }

    [Fact]
    public void The_close_button_drops_every_subscriber_for_later_dialogs()
    {
        int calls = 0;
        AlertDialogManager.AlertDialogConfirmButtonClicked += () => calls++;
        AlertDialogManager.AlertDialogConfirmButtonClicked += () => calls++;
        Open("First", close: true).CloseButtonClicked();
        Game.Advance(0.5f);
        // The second dialog is confirmed with OK, which would run both handlers if closing the
        // first had left them registered.
        Open("Second", close: false).OkButtonClicked();
        Game.Advance(0.5f);
        Assert.Equal(0, calls);
        Assert.Equal(0, AlertDialogManager.SubscriberCount);
    }

    [Fact]
    public void Without_the_close_switch_the_dialog_has_no_close_button()
    {
        var dialog = Open("No way out but OK", close: false);
        Game.Frames(1);
        Assert.True(dialog.closeButton == null);
    }

    [Fact]
    public void A_dialog_opened_over_a_paused_game_opens_and_closes()
    {
        // With time scale at zero the panel must still grow to full size and the dialog must still
        // go away, so neither may depend on scaled time. The final check shows that closing does
        // not restart a paused game.
        Time.TimeScale = 0f;
        int calls = 0;
        AlertDialogManager.Show("Paused", true, onOk: () => calls++);
        Game.Advance(0.5f);
        var dialog = GameObject.FindObjectOfType<AlertDialogManager>()!;
        Assert.Equal(Vector3.One, dialog.FG!.Transform.LocalScale);
        dialog.OkButtonClicked();
        Game.Advance(0.5f);
        Assert.Equal(1, calls);
        Assert.Null(GameObject.FindObjectOfType<AlertDialogManager>());
        Assert.Equal(0f, Time.TimeScale);
    }
}
