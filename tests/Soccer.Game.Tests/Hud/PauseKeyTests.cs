/*
 * Sends Escape or the gamepad's Start button through the engine's input and checks that it toggles
 * the pause panel and the time scale together, except while a dialog lies over the panel.
 */
using Soccer.Engine;
using Soccer.Engine.Controls;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.Hud;

public class PauseKeyTests
{
    /// <summary>
    /// One frame runs with the button down and one after its release, so a following Tap counts as
    /// a new press rather than a held one.
    /// </summary>
    private static void Tap(HudFixture hud, bool pad)
    {
        var input = hud.Game.Runtime.Input;
        if (pad) input.SetGamepadButton(GamepadButton.Start, true); else input.SetKey(KeyCode.Escape, true);
        hud.Game.Frames(1);
        if (pad) input.SetGamepadButton(GamepadButton.Start, false); else input.SetKey(KeyCode.Escape, false);
        hud.Game.Frames(1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_key_opens_the_panel_and_a_second_press_resumes_the_match(bool pad)
    {
        // The menu registry has to exist before the key is pressed, as the pause panel comes from
        // it.
        using var hud = new HudFixture(setUp: () => TestRegistry.Create());
        hud.Game.Runtime.Input.GamepadConnected = pad;
        Tap(hud, pad);
        hud.Game.Advance(1.2f);
        Assert.NotNull(GameObject.FindObjectOfType<PauseMenuListener>());
        Assert.Equal(0f, Time.TimeScale);

        Tap(hud, pad);
        hud.Game.Advance(1.2f);
        Assert.Null(GameObject.FindObjectOfType<PauseMenuListener>());
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(hud.Listener.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_pause_key_leaves_the_panel_alone_while_a_dialog_is_open_over_it()
    {
        using var hud = new HudFixture(setUp: () => TestRegistry.Create());
        Tap(hud, pad: false);
        hud.Game.Advance(1.2f);
        AlertDialogManager.Show("Quit?", closeButton: true, coinWidget: false);
        hud.Game.Frames(2);
        // With the dialog on top, this press must neither close the panel nor restart time.
        Tap(hud, pad: false);
        hud.Game.Advance(1.2f);
        Assert.NotNull(GameObject.FindObjectOfType<PauseMenuListener>());
        Assert.Equal(0f, Time.TimeScale);
    }
}
