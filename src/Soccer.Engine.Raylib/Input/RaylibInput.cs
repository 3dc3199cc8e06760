/*
 * Feeds the state of the input devices into the runtime's input once per frame, before the runtime
 * ticks. BeforeFrame goes through keys, mouse, typed characters and gamepad in turn, and updates
 * the pad's pointer last, from the input it has just filled. Held keys and buttons are copied as
 * plain up or down states, while presses too short to be seen that way are added as taps. Static
 * tables pair the game's codes with Raylib's, and the instance remembers only the pad's last
 * connection state and whether the mouse hook was tried.
 */
using System.Numerics;
using Raylib_cs;
using Soccer.Engine.Controls;
using RL = Raylib_cs.Raylib;
using PadButton = Soccer.Engine.Controls.GamepadButton;
using PadAxis = Soccer.Engine.Controls.GamepadAxis;

namespace Soccer.Engine.Raylib.Input;

// Polls keyboard, mouse, the first gamepad and typed characters into the runtime's input before
// each frame. The pointer is mapped into the game view (origin bottom-left).
public sealed class RaylibInput : IHostPlugin
{
    private static readonly (KeyCode Code, KeyboardKey Key)[] KeyMap = BuildKeyMap();
    /// <summary>
    /// Built from KeyMap, so it must stay below it: static fields are initialised in textual order.
    /// A Raylib key listed twice in KeyMap would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, KeyCode> KeyByRaylib = KeyMap.ToDictionary(m => m.Key, m => m.Code);

    /// <summary>
    /// Used both to poll a connected pad and to release its buttons when there is none, so a new
    /// pair here is covered in both cases. The analogue triggers are read as axes instead.
    /// </summary>
    private static readonly (PadButton Button, Raylib_cs.GamepadButton Raw)[] PadMap =
    [
        (PadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (PadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (PadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (PadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1),
        (PadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (PadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (PadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (PadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (PadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (PadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    private bool _padWasConnected;

    /// <summary>The pad's pointer over menus; the cursor plugin draws it.</summary>
    public GamepadPointer Pointer { get; } = new();

    /// <summary>
    /// Plugins run in ascending order, so those with a higher one, such as FullscreenToggle at -50,
    /// can still change this frame's input.
    /// </summary>
    public int Order => -100;

    public void BeforeFrame(RaylibHost host)
    {
        var input = host.Runtime.Input;
        foreach (var (code, key) in KeyMap) input.SetKey(code, RL.IsKeyDown(key));
        // Keys pressed since the last frame are queued; one already up again was a quick tap.
        for (var k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
            if (KeyByRaylib.TryGetValue((KeyboardKey)k, out var code) && !RL.IsKeyDown((KeyboardKey)k)) input.TapKey(code);

        // The host refreshes ViewRect before the plugins run. In a 1280x800 window the view is
        // 1280x720 with 40-pixel bars, so window y 40 becomes 720 and y 760 becomes 0; over a bar
        // the result lies outside the view.
        input.MousePosition = host.WindowToView(RL.GetMousePosition());
        if (!_hookTried)
        {
            // Set before the attempt, so a failed install is neither retried nor logged again
            // every frame.
            _hookTried = true;
            if (MouseButtonEvents.Install() is { } why) host.Runtime.Logger.Warn($"Quick clicks may be missed: {why}");
        }
        PollMouseButton(input, 0, MouseButton.Left);
        PollMouseButton(input, 1, MouseButton.Right);
        PollMouseButton(input, 2, MouseButton.Middle);
        input.MouseScrollDelta = RL.GetMouseWheelMoveV();

        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            // A code point below 0x10000 fits one char; a higher one, such as 0x1F600, becomes a
            // surrogate pair. ConvertFromUtf32 throws above 0x10FFFF, so those are dropped.
            if (c < 0x10000) input.AppendTypedChar((char)c);
            else if (c <= 0x10FFFF) input.AppendTypedText(char.ConvertFromUtf32(c));
        }

        PollGamepad(host, input);
        var rt = host.Runtime;
        Pointer.Update(input, host.FrameDelta, rt.Screen.Width, rt.Screen.Height, rt.Time.FrameTimeScale);
    }

    private bool _hookTried;

    // A button that went down since the last frame but is already up again was a quick click.
    private static void PollMouseButton(InputState input, int index, MouseButton button)
    {
        bool down = RL.IsMouseButtonDown(button);
        input.SetMouseButton(index, down);
        // TakePresses comes first so the count is emptied every frame, even while the button is
        // held; a leftover could become a false tap later. A release seen by Raylib means the
        // button was down last frame, so the input already goes from down to up.
        if (MouseButtonEvents.TakePresses((int)button) > 0 && !down && !RL.IsMouseButtonReleased(button)) input.TapMouseButton(index);
    }

    private void PollGamepad(RaylibHost host, InputState input)
    {
        int pad = -1;
        for (int i = 0; i < 4; i++) if (RL.IsGamepadAvailable(i)) { pad = i; break; }
        bool connected = pad >= 0;
        // Logs only when the state changes; starting without a pad logs nothing.
        if (connected != _padWasConnected)
        {
            host.Runtime.Logger.Info(connected ? $"Gamepad connected: {RL.GetGamepadName_(pad)}" : "Gamepad disconnected");
            _padWasConnected = connected;
        }
        input.GamepadConnected = connected;
        if (!connected)
        {
            // Everything goes back to rest, so a button or stick held while unplugging does not
            // stay held.
            foreach (var (b, _) in PadMap) input.SetGamepadButton(b, false);
            for (int a = 0; a < (int)PadAxis.Count; a++) input.SetGamepadAxis((PadAxis)a, 0f);
            return;
        }
        foreach (var (b, raw) in PadMap) input.SetGamepadButton(b, RL.IsGamepadButtonDown(pad, raw));
        // Raylib's stick Y grows downwards; the game's grows upwards. Triggers rest at -1.
        input.SetGamepadAxis(PadAxis.LeftX, RL.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftX));
        input.SetGamepadAxis(PadAxis.LeftY, -RL.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftY));
        input.SetGamepadAxis(PadAxis.RightX, RL.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightX));
        input.SetGamepadAxis(PadAxis.RightY, -RL.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightY));
        // Maps -1..1 to 0..1: rest at -1 gives 0, halfway at 0 gives 0.5, fully pressed at 1 gives
        // 1.
        input.SetGamepadAxis(PadAxis.LeftTrigger, (RL.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) * 0.5f);
        input.SetGamepadAxis(PadAxis.RightTrigger, (RL.GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightTrigger) + 1f) * 0.5f);
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>();
        // These loops rely on letters, digits and function keys being consecutive in both enums.
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        map.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        ]);
        return map.ToArray();
    }
}
