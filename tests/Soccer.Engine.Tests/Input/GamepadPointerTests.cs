/*
 * Checks that a gamepad can steer a pointer over menus, click with A, and give way to the real
 * mouse or to the on-screen stick. Menu builds the UI, and Pad repeats the per-frame order the
 * pointer relies on: device state first, then GamepadPointer.Update, then the frame. Tests change
 * Pad's fields between calls to Frames and read the pointer, the clicks or the runtime's mouse
 * position.
 */
using Soccer.Engine.Controls;
using Soccer.Engine.Tests.UI;
using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.Input;

public class GamepadPointerTests
{
    // Plays the window host's part: write the devices, let the pad pointer run, step a frame.
    private sealed class Pad(UiFixture ui)
    {
        public readonly GamepadPointer Pointer = new();
        public Vector2 Mouse = new(100, 100);
        public Vector2 Stick;
        public bool A;

        /// <summary>
        /// The real mouse position and a released button are written again on each pass, so a moved
        /// pointer or a click seen by the UI has to come from Update, which runs after those writes
        /// and before the step.
        /// </summary>
        public void Frames(int n = 1)
        {
            var input = ui.T.Runtime.Input;
            for (int i = 0; i < n; i++)
            {
                input.GamepadConnected = true;
                input.MousePosition = Mouse;
                input.SetMouseButton(0, false);
                input.SetGamepadAxis(GamepadAxis.LeftX, Stick.X);
                input.SetGamepadAxis(GamepadAxis.LeftY, Stick.Y);
                input.SetGamepadButton(GamepadButton.South, A);
                Pointer.Update(input, 1f / 60f, 1280, 720, ui.T.Runtime.Time.TimeScale);
                ui.T.Frames(1);
            }
        }
    }

    /// <summary>
    /// On the 1280 by 720 screen the button's centre is (640 + 300, 360) = (940, 360). The optional
    /// stick lies to the lower left, clear of the button.
    /// </summary>
    private static (UiFixture Ui, Button Button, List<string> Clicks) Menu(bool withStick = false)
    {
        Button button = null!;
        var clicks = new List<string>();
        var ui = new UiFixture(canvas =>
        {
            button = UiFixture.AddButton(canvas, "Play", new Vector2(300, 0), new Vector2(200, 100));
            button.OnClick.AddListener(() => clicks.Add("play"));
            if (withStick)
            {
                var s = UiObjects.Create("Joystick", canvas, UiObjects.Center, new Vector2(-400, -150), new Vector2(200, 200));
                s.AddComponent<Image>();
                s.AddComponent<OnScreenStick>();
            }
        });
        return (ui, button, clicks);
    }

    [Fact]
    public void On_a_menu_the_left_stick_moves_a_pointer_and_A_clicks_the_button_under_it()
    {
        var (ui, _, clicks) = Menu();
        // Locals from a deconstruction cannot be declared with using, so a second one takes on the
        // disposal.
        using var _ui = ui;
        var pad = new Pad(ui);
        // A on its own must not wake the pointer; only the stick does, and the pointer then stays
        // active with the stick at rest.
        pad.A = true;
        pad.Frames(5);
        Assert.False(pad.Pointer.Active);
        Assert.Empty(clicks);
        pad.A = false;
        pad.Stick = new Vector2(1f, 0.28f);
        pad.Frames(60);
        pad.Stick = Vector2.Zero;
        pad.Frames(1);
        Assert.True(pad.Pointer.Active);
        Assert.InRange(pad.Pointer.Position.X, 840, 1040);   // the button spans 840..1040 by 310..410
        Assert.InRange(pad.Pointer.Position.Y, 310, 410);
        pad.A = true;
        pad.Frames(2);
        pad.A = false;
        pad.Frames(1);
        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void Moving_the_real_mouse_hands_the_pointer_back()
    {
        var (ui, _, _) = Menu();
        using var _ui = ui;
        var pad = new Pad(ui) { Stick = new Vector2(0.8f, 0f) };
        pad.Frames(10);
        Assert.True(pad.Pointer.Active);
        pad.Stick = Vector2.Zero;
        // The jump from (100, 100) is what counts as mouse movement; one frame is enough to hand
        // over.
        pad.Mouse = new Vector2(400, 400);
        pad.Frames(1);
        Assert.False(pad.Pointer.Active);
        Assert.Equal(new Vector2(400, 400), ui.T.Runtime.Input.MousePosition);
    }

    /// <summary>
    /// At time scale 1 the mouse must stay at Pad's X of 100. At 0 the game is stopped, so the
    /// pointer takes the stick and pushes X beyond 100.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    public void While_the_on_screen_stick_is_shown_the_pad_keeps_its_stick_and_A_unless_the_game_is_stopped(float timeScale, bool takesOver)
    {
        var (ui, _, _) = Menu(withStick: true);
        using var _ui = ui;
        ui.T.Runtime.Time.TimeScale = timeScale;
        var pad = new Pad(ui) { Stick = new Vector2(1f, 0f) };
        pad.Frames(10);
        Assert.Equal(takesOver, pad.Pointer.Active);
        Assert.Equal(takesOver, ui.T.Runtime.Input.MousePosition.X > 100);
    }

    /// <summary>
    /// The far corner is (1279, 719), the last pixel of 1280 by 720. Both pushes last longer than
    /// the crossing takes, so the limits are really reached.
    /// </summary>
    [Fact]
    public void The_pointer_stays_on_the_screen()
    {
        var (ui, _, _) = Menu();
        using var _ui = ui;
        var pad = new Pad(ui) { Stick = new Vector2(-1f, -1f) };
        pad.Frames(120);
        Assert.Equal(Vector2.Zero, pad.Pointer.Position);
        pad.Stick = new Vector2(1f, 1f);
        pad.Frames(240);
        Assert.Equal(new Vector2(1279, 719), pad.Pointer.Position);
    }
}
