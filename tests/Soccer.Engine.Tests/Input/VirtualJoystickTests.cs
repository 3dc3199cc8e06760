/*
 * Checks the joystick at two levels. The first tests drive a VirtualJoystick directly and read the
 * axes it writes to its InputState; the later ones put an OnScreenStick on a canvas and move it
 * with the UI pointer. In both, the offset from the centre is divided by the radius, cut by the
 * dead zone and limited to length one.
 */
using Soccer.Engine.Controls;
using Soccer.Engine.Tests.UI;
using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.Input;

public class VirtualJoystickTests
{
    /// <summary>
    /// Centre (200, 200) and radius 100 make a pixel of offset worth 0.01 of a push, before the
    /// dead zone of 0.1 is taken out.
    /// </summary>
    private static (VirtualJoystick Stick, InputState Input) Stick()
    {
        var input = new InputState();
        return (new VirtualJoystick(input) { Center = new Vector2(200, 200), Radius = 100, DeadZone = 0.1f }, input);
    }

    /// <summary>
    /// At x = 145 the push is 55 / 100 = 0.55, and (0.55 - 0.1) / (1 - 0.1) = 0.5. The press alone
    /// sets the axes, without a drag, and it is accepted even inside the dead zone.
    /// </summary>
    [Theory]
    [InlineData(205, 204, 0f, 0f)]      // a resting thumb, inside the dead zone
    [InlineData(210, 200, 0f, 0f)]      // exactly on its edge
    [InlineData(300, 200, 1f, 0f)]      // full push
    [InlineData(200, 80, 0f, -1f)]      // past the rim: clamped
    [InlineData(145, 200, -0.5f, 0f)]   // halfway between the dead zone and the rim
    public void A_push_reads_zero_inside_the_dead_zone_and_is_stretched_and_clamped_beyond_it(float x, float y, float h, float v)
    {
        var (stick, input) = Stick();
        Assert.True(stick.PointerDown(new Vector2(x, y)));
        Assert.Equal(h, input.GetAxis("Horizontal"), 4);
        Assert.Equal(v, input.GetAxis("Vertical"), 4);
        Assert.True(stick.Value.Length() <= 1.0001f);
    }

    /// <summary>
    /// The offset (300, 300) is 424 long. Scaling it as a whole gives about (0.707, 0.707);
    /// limiting X and Y one by one would give (1, 1), which is too long.
    /// </summary>
    [Fact]
    public void A_diagonal_beyond_the_rim_keeps_its_direction_at_length_one()
    {
        var (stick, _) = Stick();
        stick.PointerDown(new Vector2(200, 200));
        stick.Drag(new Vector2(500, 500));
        Assert.Equal(1f, stick.Value.Length(), 4);
        Assert.Equal(stick.Value.X, stick.Value.Y, 4);
    }

    [Fact]
    public void Letting_go_returns_both_axes_to_exactly_zero_and_presses_outside_the_stick_are_ignored()
    {
        var (stick, input) = Stick();
        stick.TouchRadius = 150;
        // 200 pixels from the centre is outside the touch radius of 150, while (260, 140) is about
        // 85 away and is taken.
        Assert.False(stick.PointerDown(new Vector2(400, 200)));
        Assert.False(stick.IsHeld);
        stick.PointerDown(new Vector2(260, 140));
        Assert.NotEqual(0f, input.GetAxis("Horizontal"));
        stick.Release();
        Assert.True(input.GetAxis("Horizontal") == 0f && input.GetAxis("Vertical") == 0f);
        Assert.Equal(stick.Origin, stick.KnobPosition);
    }

    [Fact]
    public void The_on_screen_stick_is_dragged_with_the_pointer_and_feeds_the_axes_the_game_reads()
    {
        OnScreenStick stick = null!;
        RectTransform knob = null!;
        using var ui = new UiFixture(canvas =>
        {
            var go = UiObjects.Create("Joystick", canvas, UiObjects.Center, new Vector2(-400, -150), new Vector2(200, 200));
            go.AddComponent<Image>();
            stick = go.AddComponent<OnScreenStick>();
            knob = UiObjects.Create("Thumb", go.Transform, UiObjects.Center, Vector2.Zero, new Vector2(80, 80)).GetComponent<RectTransform>()!;
            knob.GameObject.AddComponent<Image>();
            stick.Knob = knob;
        });
        var input = ui.T.Runtime.Input;
        // Canvas centre (640, 360); the stick sits at (240, 210), radius 100.
        ui.Press(245, 212);
        Assert.True(stick.IsHeld);
        Assert.True(input.GetAxis("Horizontal") == 0f && input.GetAxis("Vertical") == 0f);
        // Half a push; with a dead zone of 0.1 it would read 0.444, hence the bound of 0.4 instead
        // of 0.5.
        ui.MoveTo(290, 210);
        Assert.True(input.GetAxis("Horizontal") > 0.4f);
        // The pointer is 190 above the centre, but the knob stops at the rim, 100 away.
        ui.MoveTo(240, 400);
        Assert.Equal(1f, input.GetAxis("Vertical"), 3);
        Assert.Equal(100f, knob.AnchoredPosition.Y, 1);
        ui.Release(240, 400);
        Assert.True(input.GetAxis("Horizontal") == 0f && input.GetAxis("Vertical") == 0f);
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);
    }

    [Fact]
    public void Hiding_the_stick_mid_drag_lets_the_player_stop()
    {
        OnScreenStick stick = null!;
        using var ui = new UiFixture(canvas =>
        {
            var go = UiObjects.Create("Joystick", canvas, UiObjects.Center, Vector2.Zero, new Vector2(200, 200));
            go.AddComponent<Image>();
            stick = go.AddComponent<OnScreenStick>();
        });
        ui.Press(640, 360);
        ui.MoveTo(740, 360);
        Assert.Equal(1f, ui.T.Runtime.Input.GetAxis("Horizontal"), 3);
        // The pointer is still down and no release is sent, so hiding must itself clear the axis,
        // or the player would keep running. It is read at once, without another frame.
        stick.GameObject.SetActive(false);
        Assert.True(ui.T.Runtime.Input.GetAxis("Horizontal") == 0f);
    }
}
