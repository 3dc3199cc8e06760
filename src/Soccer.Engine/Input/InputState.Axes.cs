using System.Numerics;

namespace Soccer.Engine.Controls;

// The movement axes and the pad's sticks, with the dead zone that makes a resting thumb read 0.
public sealed partial class InputState
{
    private readonly Dictionary<string, float> _virtualAxes = new(StringComparer.Ordinal);
    private float _deadZone = 0.2f;

    /// <summary>Stick deflection below this reads as exactly 0; above it the range is stretched back to 0..1.</summary>
    public float StickDeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsFinite(value) ? Math.Clamp(value, 0f, 0.95f) : 0.2f;
    }

    /// <summary>Sets an on-screen axis (a virtual stick); it adds to the device axes of the same name.</summary>
    public void SetVirtualAxis(string name, float value) =>
        _virtualAxes[name] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>The left stick after the dead zone: exactly zero inside it.</summary>
    public Vector2 LeftStick => DeadZoned(_padAxes[(int)GamepadAxis.LeftX], _padAxes[(int)GamepadAxis.LeftY]);
    public Vector2 RightStick => DeadZoned(_padAxes[(int)GamepadAxis.RightX], _padAxes[(int)GamepadAxis.RightY]);

    private Vector2 DeadZoned(float x, float y)
    {
        float m = MathF.Sqrt(x * x + y * y);
        if (m <= _deadZone || m == 0f) return Vector2.Zero;
        float scaled = (MathF.Min(m, 1f) - _deadZone) / (1f - _deadZone);
        return new Vector2(x, y) * (scaled / m);
    }

    /// <summary>
    /// "Horizontal" and "Vertical": arrows and WASD, the pad's left stick and d-pad, and the virtual
    /// stick, added and clamped to [-1, 1]; exactly 0 when nothing is pushed. Other names read
    /// their virtual axis, or 0.
    /// </summary>
    public float GetAxis(string name)
    {
        float v;
        if (name == Horizontal)
        {
            v = Key(KeyCode.RightArrow, KeyCode.D) - Key(KeyCode.LeftArrow, KeyCode.A)
                + LeftStick.X + Pad(GamepadButton.DpadRight) - Pad(GamepadButton.DpadLeft);
        }
        else if (name == Vertical)
        {
            v = Key(KeyCode.UpArrow, KeyCode.W) - Key(KeyCode.DownArrow, KeyCode.S)
                + LeftStick.Y + Pad(GamepadButton.DpadUp) - Pad(GamepadButton.DpadDown);
        }
        else v = 0f;
        if (_virtualAxes.TryGetValue(name, out var va)) v += va;
        return Math.Clamp(v, -1f, 1f);
    }

    public float GetAxisRaw(string name) => GetAxis(name);

    public float GetVirtualAxis(string name) => _virtualAxes.TryGetValue(name, out var v) ? v : 0f;

    private float Key(KeyCode a, KeyCode b) => _keys[(int)a] || _keys[(int)b] ? 1f : 0f;
    private float Pad(GamepadButton b) => _pad[(int)b] ? 1f : 0f;
}
