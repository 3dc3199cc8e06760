namespace Soccer.Engine.Controls;

// Named actions and the on-screen buttons that press them. Virtual buttons latch at the end of
// a frame (see EndFrame), so a tap the UI reports between two of the game's Updates still counts.
public sealed partial class InputState
{
    private readonly Dictionary<string, VirtualButton> _virtualButtons = new(StringComparer.Ordinal);

    /// <summary>Presses or releases an on-screen (virtual) button; seen from the next frame on.</summary>
    public void SetVirtualButton(string name, bool down)
    {
        if (!_virtualButtons.TryGetValue(name, out var b))
        {
            if (!down) return;
            _virtualButtons[name] = b = new VirtualButton();
        }
        if (down && !b.Raw) b.PressedSinceLatch = true;
        b.Raw = down;
    }

    public bool GetButton(InputAction action) => Held(action, previous: false);
    public bool GetButtonDown(InputAction action) => Held(action, false) && !Held(action, true);
    public bool GetButtonUp(InputAction action) => !Held(action, false) && Held(action, true);

    /// <summary>A named action (bound keys, pad buttons and its virtual button), or only the virtual button when no action has that name.</summary>
    public bool GetButton(string name) => Bindings.Find(name) is { } a ? GetButton(a) : VirtualHeld(name, false);
    public bool GetButtonDown(string name) => Bindings.Find(name) is { } a ? GetButtonDown(a) : VirtualHeld(name, false) && !VirtualHeld(name, true);
    public bool GetButtonUp(string name) => Bindings.Find(name) is { } a ? GetButtonUp(a) : !VirtualHeld(name, false) && VirtualHeld(name, true);

    private bool Held(InputAction a, bool previous)
    {
        var keys = previous ? _prevKeys : _keys;
        foreach (var k in a.Keys) if ((uint)k < (uint)KeyCode.Count && keys[(int)k]) return true;
        var pad = previous ? _prevPad : _pad;
        foreach (var b in a.Buttons) if ((uint)b < (uint)GamepadButton.Count && pad[(int)b]) return true;
        if (a.Trigger is { } t && (previous ? _prevPadAxes : _padAxes)[(int)t] > InputAction.TriggerThreshold) return true;
        var mouse = previous ? _prevMouse : _mouse;
        foreach (var m in a.MouseButtons) if ((uint)m < 3 && mouse[m]) return true;
        return VirtualHeld(a.Name, previous);
    }

    private bool VirtualHeld(string name, bool previous) =>
        _virtualButtons.TryGetValue(name, out var b) && (previous ? b.PrevHeld : b.Held);

    private sealed class VirtualButton
    {
        public bool Raw, PressedSinceLatch, Held, PrevHeld;
    }
}
