using System.Numerics;

namespace Soccer.Engine.Controls;

// Keys, pointer and axes for the current frame. The host (or a test) writes raw state before
// the frame; the game reads it through Input. Placeholder axes until the full input layer lands.
public sealed class InputState
{
    private readonly bool[] _keys = new bool[(int)KeyCode.Count];
    private readonly bool[] _prevKeys = new bool[(int)KeyCode.Count];
    private readonly bool[] _mouse = new bool[3];
    private readonly bool[] _prevMouse = new bool[3];

    /// <summary>Pointer in screen pixels, origin bottom-left.</summary>
    public Vector2 MousePosition { get; set; }

    public void SetKey(KeyCode key, bool down) => _keys[(int)key] = down;
    public void SetMouseButton(int button, bool down) { if ((uint)button < 3) _mouse[button] = down; }

    public bool GetKey(KeyCode key) => _keys[(int)key];
    public bool GetKeyDown(KeyCode key) => _keys[(int)key] && !_prevKeys[(int)key];
    public bool GetKeyUp(KeyCode key) => !_keys[(int)key] && _prevKeys[(int)key];
    public bool GetMouseButton(int b) => (uint)b < 3 && _mouse[b];
    public bool GetMouseButtonDown(int b) => (uint)b < 3 && _mouse[b] && !_prevMouse[b];
    public bool GetMouseButtonUp(int b) => (uint)b < 3 && !_mouse[b] && _prevMouse[b];

    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Axis(KeyCode.RightArrow, KeyCode.D) - Axis(KeyCode.LeftArrow, KeyCode.A),
        "Vertical" => Axis(KeyCode.UpArrow, KeyCode.W) - Axis(KeyCode.DownArrow, KeyCode.S),
        _ => 0f,
    };

    private float Axis(KeyCode a, KeyCode b) => GetKey(a) || GetKey(b) ? 1f : 0f;

    internal void EndFrame()
    {
        Array.Copy(_keys, _prevKeys, _keys.Length);
        Array.Copy(_mouse, _prevMouse, _mouse.Length);
    }
}
