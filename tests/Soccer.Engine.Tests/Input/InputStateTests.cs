/*
 * Checks how an InputState turns device writes into the readings a game makes, frame by frame.
 * Where edges matter, a test builds an InputFixture whose sample function spells the readings as a
 * short string; f.Frame applies its writes, then steps one frame, and the probe adds that frame's
 * string to Probe.Frames. The expected arrays are therefore read as one entry per f.Frame call, in
 * order. Tests of levels and axes skip the fixture and read a bare InputState straight after
 * writing to it.
 */
using System.Numerics;
using Soccer.Engine.Controls;

namespace Soccer.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Spells one frame's state in fixed order: "DH" is the press frame, "H" a later held frame,
    /// "U" the release frame, where GetKey is already false, and an empty string an idle key.
    /// </summary>
    private static string Edges(InputState s, KeyCode k) =>
        (s.GetKeyDown(k) ? "D" : "") + (s.GetKey(k) ? "H" : "") + (s.GetKeyUp(k) ? "U" : "");

    [Fact]
    public void A_key_reads_down_in_its_first_frame_held_while_down_and_up_only_in_the_frame_it_is_released()
    {
        using var f = new InputFixture(s => Edges(s, KeyCode.Z));
        f.Frame(s => s.SetKey(KeyCode.Z, true));
        f.Frame();
        f.Frame();
        f.Frame(s => s.SetKey(KeyCode.Z, false));
        f.Frame();
        Assert.Equal(["DH", "H", "H", "U", ""], f.Probe.Frames);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_reads_as_one_press_and_one_release()
    {
        using var f = new InputFixture(s => Edges(s, KeyCode.X));
        // The level is written as up and the press arrives only through TapKey, so the "DH" has to
        // come from the tap. The later writes of false must neither swallow the release nor repeat
        // it.
        f.Frame(s => { s.SetKey(KeyCode.X, false); s.TapKey(KeyCode.X); });
        f.Frame(s => s.SetKey(KeyCode.X, false));
        f.Frame(s => s.SetKey(KeyCode.X, false));
        Assert.Equal(["DH", "U", ""], f.Probe.Frames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mouse_click_between_two_frames_reads_as_one_press_and_one_release_where_the_pointer_is(bool tapped)
    {
        // Adds the touch count and the X of the press to the edge letters, so "DH1@40" is a press
        // with one finger down that began at X 40.
        using var f = new InputFixture(s =>
            (s.GetMouseButtonDown(0) ? "D" : "") + (s.GetMouseButton(0) ? "H" : "") + (s.GetMouseButtonUp(0) ? "U" : "")
            + $"{s.TouchCount}@{s.PointerPressPosition.X}");
        f.Frame(s =>
        {
            s.MousePosition = new Vector2(40, 30);
            // Both routes leave the button up before the frame is stepped, one by a tap and one by
            // a down and up pair, and both must give the same six entries.
            if (tapped) { s.SetMouseButton(0, false); s.TapMouseButton(0); }
            else { s.SetMouseButton(0, true); s.SetMouseButton(0, false); }
        });
        // The finger still counts in the release frame ("U1@40") and is gone one frame later
        // ("0@40"), while the press position stays readable after it.
        f.Frame(s => s.SetMouseButton(0, false));
        f.Frame(s => s.SetMouseButton(0, false));
        // A held click is unchanged: down, held, up when released.
        f.Frame(s => s.SetMouseButton(0, true));
        f.Frame(s => s.SetMouseButton(0, true));
        f.Frame(s => s.SetMouseButton(0, false));
        Assert.Equal(["DH1@40", "U1@40", "0@40", "DH1@40", "H1@40", "U1@40"], f.Probe.Frames);
    }

    [Fact]
    public void An_on_screen_tap_shorter_than_a_frame_still_reads_as_one_press_and_one_release()
    {
        using var f = new InputFixture(s =>
            (s.GetButtonDown("Kick") ? "D" : "") + (s.GetButton("Kick") ? "H" : "") + (s.GetButtonUp("Kick") ? "U" : ""));
        // Both writes land before the first frame, yet that frame reads nothing: an on-screen
        // press shows one frame after it is written, so the tap comes out as "DH" in the second
        // frame and "U" in the third.
        f.Frame(s => { s.SetVirtualButton("Kick", true); s.SetVirtualButton("Kick", false); });
        f.Frame();
        f.Frame();
        f.Frame();
        Assert.Equal(["", "DH", "U", ""], f.Probe.Frames);
    }

    [Fact]
    public void A_bound_action_is_held_by_any_of_its_keys_pad_buttons_or_trigger_and_released_when_the_last_lets_go()
    {
        // One action, three sources. X gives the only "D"; East joins without a second press and
        // keeps the hold when X goes up; the trigger at 0.9 takes over in the very frame East is
        // released. At 0.3 the trigger no longer counts as held, so that frame is the "U".
        var shoot = new InputAction("Charge", [KeyCode.X], [GamepadButton.East], GamepadAxis.RightTrigger);
        using var f = new InputFixture(s =>
            (s.GetButtonDown(shoot) ? "D" : "") + (s.GetButton(shoot) ? "H" : "") + (s.GetButtonUp(shoot) ? "U" : ""));
        f.Frame(s => s.SetKey(KeyCode.X, true));
        f.Frame(s => s.SetGamepadButton(GamepadButton.East, true));
        f.Frame(s => s.SetKey(KeyCode.X, false));
        f.Frame(s => { s.SetGamepadButton(GamepadButton.East, false); s.SetGamepadAxis(GamepadAxis.RightTrigger, 0.9f); });
        f.Frame(s => s.SetGamepadAxis(GamepadAxis.RightTrigger, 0.3f));
        f.Frame();
        Assert.Equal(["DH", "H", "H", "H", "U", ""], f.Probe.Frames);
    }

    [Theory]
    [InlineData("Fire1", 0)]
    [InlineData("Fire2", 1)]
    public void The_fire_buttons_answer_their_mouse_button(string name, int mouse)
    {
        var s = new InputState();
        // 1 - mouse is the other button of the pair, so the name is first shown not to answer to
        // the wrong one.
        s.SetMouseButton(1 - mouse, true);
        Assert.False(s.GetButton(name));
        s.SetMouseButton(mouse, true);
        Assert.True(s.GetButton(name));
    }

    [Theory]
    [InlineData(new[] { KeyCode.RightArrow }, 1f, 0f)]
    [InlineData(new[] { KeyCode.A }, -1f, 0f)]
    [InlineData(new[] { KeyCode.W, KeyCode.D }, 1f, 1f)]
    [InlineData(new[] { KeyCode.DownArrow }, 0f, -1f)]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.D }, 0f, 0f)]
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.D }, 1f, 0f)]
    [InlineData(new[] { KeyCode.UpArrow, KeyCode.S }, 0f, 0f)]
    public void Arrows_and_WASD_drive_the_horizontal_and_vertical_axes(KeyCode[] keys, float h, float v)
    {
        var s = new InputState();
        // Opposite keys cancel to 0, and two keys for the same direction, such as RightArrow with
        // D, still give 1 and not 2.
        foreach (var k in keys) s.SetKey(k, true);
        Assert.Equal(h, s.GetAxis("Horizontal"));
        Assert.Equal(v, s.GetAxis("Vertical"));
    }

    [Theory]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    [InlineData(0.19f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    public void The_left_stick_snaps_to_exactly_zero_inside_its_dead_zone_and_reaches_full_travel(float x, float y, float h, float v)
    {
        // Travel outside the dead zone is rescaled to start from zero: 0.6 gives (0.6 - 0.2) / (1
        // - 0.2) = 0.5, and 1 still gives 1.
        var s = new InputState { StickDeadZone = 0.2f };
        s.SetGamepadAxis(GamepadAxis.LeftX, x);
        s.SetGamepadAxis(GamepadAxis.LeftY, y);
        Assert.Equal(h, s.GetAxis("Horizontal"), 4);
        Assert.Equal(v, s.GetAxis("Vertical"), 4);
        // The comparison to four decimals would let a tiny drift through, so zero is also checked
        // exactly.
        if (h == 0f) Assert.True(s.GetAxis("Horizontal") == 0f);
    }

    [Fact]
    public void Keyboard_pad_and_on_screen_stick_add_up_but_stay_within_one()
    {
        var s = new InputState();
        s.SetKey(KeyCode.D, true);
        s.SetGamepadAxis(GamepadAxis.LeftX, 1f);
        s.SetVirtualAxis("Horizontal", 0.5f);
        // The plain sum would be 1 + 1 + 0.5 = 2.5, held to 1. With the key up, -1 + 0.4 gives
        // -0.6, and a NaN stick adds nothing, which leaves the on-screen 0.4.
        Assert.Equal(1f, s.GetAxis("Horizontal"));
        s.SetKey(KeyCode.D, false);
        s.SetGamepadAxis(GamepadAxis.LeftX, -1f);
        s.SetVirtualAxis("Horizontal", 0.4f);
        Assert.Equal(-0.6f, s.GetAxis("Horizontal"), 4);
        s.SetGamepadAxis(GamepadAxis.LeftX, float.NaN);
        Assert.Equal(0.4f, s.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void The_mouse_is_finger_zero_through_began_moved_and_ended_and_its_swipe_runs_from_the_press()
    {
        using var f = new InputFixture(s => s.TouchCount == 0 ? "-" : $"{s.GetTouch(0).Phase}:{s.SwipeDelta.X},{s.SwipeDelta.Y}");
        f.Frame(s => { s.MousePosition = new Vector2(100, 100); s.SetMouseButton(0, true); });
        f.Frame();
        // The swipe is measured from the press: (400 - 100, 130 - 100) = (300, 30). It is still
        // readable in the Ended frame, and moving the mouse afterwards with the button up makes no
        // touch.
        f.Frame(s => s.MousePosition = new Vector2(400, 130));
        f.Frame(s => s.SetMouseButton(0, false));
        f.Frame(s => s.MousePosition = new Vector2(500, 500));
        Assert.Equal(["Began:0,0", "Stationary:0,0", "Moved:300,30", "Ended:300,30", "-"], f.Probe.Frames);
        Assert.Equal(new Vector2(100, 100), f.State.PointerPressPosition);
    }

    [Fact]
    public void Reading_keys_axes_actions_and_touches_allocates_nothing()
    {
        var s = new InputState();
        var action = new InputAction("Charge", [KeyCode.X], [GamepadButton.East], GamepadAxis.RightTrigger);
        s.Bindings.Add(action);
        s.SetKey(KeyCode.W, true);
        s.SetGamepadAxis(GamepadAxis.LeftX, 0.7f);
        s.SetVirtualAxis("Horizontal", 0.1f);
        s.SetVirtualButton("Charge", true);
        Read(s, action); // warm the lookups
        // Counts this thread's allocations only, so tests running on other threads cannot disturb
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        float sum = 0;
        for (int i = 0; i < 1000; i++) sum += Read(s, action);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Uses the sum, and shows that the readings were not all zero.
        Assert.NotEqual(0, sum);
    }

    /// <summary>
    /// Folds the readings into one float, so the measured loop builds no strings or boxes of its
    /// own. GetTouch is asked only when a touch exists.
    /// </summary>
    private static float Read(InputState s, InputAction action)
    {
        float v = s.GetAxis("Horizontal") + s.GetAxis("Vertical");
        if (s.GetButton("Charge") || s.GetButtonDown(action) || s.GetKeyUp(KeyCode.Q) || s.GetMouseButton(0)) v += 1;
        if (s.TouchCount > 0) v += s.GetTouch(0).Position.X;
        return v + s.SwipeDelta.X + s.MousePosition.Y;
    }
}
