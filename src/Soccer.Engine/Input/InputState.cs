using System.Numerics;
using System.Text;

namespace Soccer.Engine.Controls;

// Keys, pad, pointer, virtual controls and typed text for the current frame. The host (or a test)
// writes device state before the frame; on-screen controls write virtual buttons and axes while
// the UI runs. The game reads everything through Input.
//
// Keys, mouse and pad take effect at once and their edges compare with the previous frame; a key
// or mouse button pressed and released between two frames is tapped in (TapKey, TapMouseButton).
// Virtual buttons are latched at the end of each frame, so a press the UI reports after the
// game's Update is seen by the next frame's Update, and a tap shorter than a frame still counts.
public sealed partial class InputState
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    private readonly bool[] _keys = new bool[(int)KeyCode.Count];
    private readonly bool[] _prevKeys = new bool[(int)KeyCode.Count];
    private readonly bool[] _mouse = new bool[3];
    private readonly bool[] _prevMouse = new bool[3];
    private readonly bool[] _mousePressLatched = new bool[3];
    private readonly bool[] _mouseUpAfterFrame = new bool[3];
    private readonly bool[] _pad = new bool[(int)GamepadButton.Count];
    private readonly bool[] _prevPad = new bool[(int)GamepadButton.Count];
    private readonly float[] _padAxes = new float[(int)GamepadAxis.Count];
    private readonly float[] _prevPadAxes = new float[(int)GamepadAxis.Count];
    private readonly StringBuilder _typed = new();
    private string _typedText = "";
    private Vector2 _mousePosition, _prevMousePosition;
    private bool _mouseSeen;

    public InputBindings Bindings { get; } = new();

    /// <summary>Pointer in game-view pixels, origin bottom-left.</summary>
    public Vector2 MousePosition
    {
        get => _mousePosition;
        set
        {
            _mousePosition = value;
            if (!_mouseSeen) { _prevMousePosition = value; _mouseSeen = true; }
        }
    }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 MouseDelta => _mousePosition - _prevMousePosition;

    /// <summary>Wheel movement this frame (positive y = away from the player).</summary>
    public Vector2 MouseScrollDelta { get; set; }

    public bool GamepadConnected { get; set; }

    private int _sticksShown;

    /// <summary>An on-screen stick is shown and enabled: the game is taking movement.</summary>
    public bool OnScreenStickShown => _sticksShown > 0;

    internal void StickShown(bool shown) => _sticksShown = Math.Max(0, _sticksShown + (shown ? 1 : -1));

    // ---- writers (host, tests, on-screen controls)

    public void SetKey(KeyCode key, bool down) { if ((uint)key < (uint)KeyCode.Count) _keys[(int)key] = down; }

    /// <summary>
    /// A key went down and up again since the last frame (a tap quicker than a frame): it reads
    /// as pressed and held this frame and released the next, once the host reports it up.
    /// </summary>
    public void TapKey(KeyCode key) { if ((uint)key < (uint)KeyCode.Count && key != KeyCode.None) _keys[(int)key] = true; }
    /// <summary>
    /// A mouse button went down and up again since the last frame (a touchpad tap, a quick click):
    /// it reads as pressed this frame and released the next, so the click still lands where the
    /// pointer is. The same as reporting the press and then the release before the frame.
    /// </summary>
    public void TapMouseButton(int button)
    {
        if ((uint)button >= 3 || _mouse[button]) return;
        SetMouseButton(button, true);
        SetMouseButton(button, false);
    }

    // A press the frame has not seen yet is latched: released before the frame, it still reads
    // down for that frame and goes up at its end, so every click counts.
    public void SetMouseButton(int button, bool down)
    {
        if ((uint)button >= 3) return;
        if (down)
        {
            if (!_mouse[button])
            {
                if (button == 0) PointerPressPosition = _mousePosition;
                _mousePressLatched[button] = true;
            }
            _mouse[button] = true;
            _mouseUpAfterFrame[button] = false;
            return;
        }
        if (_mouse[button] && _mousePressLatched[button] && !_prevMouse[button])
        {
            _mouseUpAfterFrame[button] = true;
            return;
        }
        _mouse[button] = false;
    }

    public void SetGamepadButton(GamepadButton button, bool down) { if ((uint)button < (uint)GamepadButton.Count) _pad[(int)button] = down; }

    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        if ((uint)axis >= (uint)GamepadAxis.Count) return;
        _padAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    /// <summary>Characters typed since the last frame, in order (the host appends them).</summary>
    public void AppendTypedText(string text) { if (!string.IsNullOrEmpty(text)) { _typed.Append(text); _typedText = ""; } }
    public void AppendTypedChar(char c) { if (!char.IsControl(c)) { _typed.Append(c); _typedText = ""; } }

    // ---- keys, mouse, pad

    public bool GetKey(KeyCode key) => (uint)key < (uint)KeyCode.Count && _keys[(int)key];
    public bool GetKeyDown(KeyCode key) => GetKey(key) && !_prevKeys[(int)key];
    public bool GetKeyUp(KeyCode key) => (uint)key < (uint)KeyCode.Count && !_keys[(int)key] && _prevKeys[(int)key];
    public bool GetMouseButton(int b) => (uint)b < 3 && _mouse[b];
    public bool GetMouseButtonDown(int b) => (uint)b < 3 && _mouse[b] && !_prevMouse[b];
    public bool GetMouseButtonUp(int b) => (uint)b < 3 && !_mouse[b] && _prevMouse[b];
    public bool GetGamepadButton(GamepadButton b) => (uint)b < (uint)GamepadButton.Count && _pad[(int)b];
    public bool GetGamepadButtonDown(GamepadButton b) => GetGamepadButton(b) && !_prevPad[(int)b];
    public bool GetGamepadButtonUp(GamepadButton b) => (uint)b < (uint)GamepadButton.Count && !_pad[(int)b] && _prevPad[(int)b];
    public float GetGamepadAxisRaw(GamepadAxis a) => (uint)a < (uint)GamepadAxis.Count ? _padAxes[(int)a] : 0f;

    /// <summary>True in the frame any key, mouse button or pad button went down.</summary>
    public bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < _keys.Length; i++) if (_keys[i] && !_prevKeys[i]) return true;
            for (int i = 0; i < _pad.Length; i++) if (_pad[i] && !_prevPad[i]) return true;
            for (int i = 0; i < 3; i++) if (_mouse[i] && !_prevMouse[i]) return true;
            return false;
        }
    }

    // ---- typed text

    /// <summary>Characters typed this frame (input fields read it); Backspace, Return and Escape are keys.</summary>
    public string TypedText
    {
        get
        {
            if (_typed.Length == 0) return "";
            if (_typedText.Length == 0) _typedText = _typed.ToString();
            return _typedText;
        }
        set { _typed.Clear(); _typedText = ""; if (!string.IsNullOrEmpty(value)) _typed.Append(value); }
    }

    /// <summary>Releases everything: the window lost focus, or a test starts clean.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_keys);
        Array.Clear(_mouse);
        Array.Clear(_mousePressLatched);
        Array.Clear(_mouseUpAfterFrame);
        Array.Clear(_pad);
        Array.Clear(_padAxes);
        foreach (var b in _virtualButtons.Values) b.Raw = false;
        _virtualAxes.Clear();
    }

    internal void EndFrame()
    {
        Array.Copy(_keys, _prevKeys, _keys.Length);
        Array.Copy(_mouse, _prevMouse, _mouse.Length);
        for (int b = 0; b < _mouse.Length; b++)
        {
            if (_mouseUpAfterFrame[b]) _mouse[b] = false;
            _mouseUpAfterFrame[b] = false;
            _mousePressLatched[b] = false;
        }
        Array.Copy(_pad, _prevPad, _pad.Length);
        Array.Copy(_padAxes, _prevPadAxes, _padAxes.Length);
        _prevMousePosition = _mousePosition;
        MouseScrollDelta = Vector2.Zero;
        _typed.Clear();
        _typedText = "";
        foreach (var b in _virtualButtons.Values)
        {
            b.PrevHeld = b.Held;
            b.Held = b.Raw || b.PressedSinceLatch;
            b.PressedSinceLatch = false;
        }
    }
}
