using System.Numerics;

namespace Soccer.Engine.Controls;

// The on-screen stick's logic, apart from its drawing: fed with pointer down, drag and up in
// game-view pixels, it writes the virtual axes "Horizontal" and "Vertical". A push inside the
// dead zone reads as exactly 0 so the game's idle test (both axes 0) holds on a resting thumb.
public sealed class VirtualJoystick
{
    private readonly InputState? _input;
    private Vector2 _home;

    /// <param name="input">The input to write; the running game's when null.</param>
    public VirtualJoystick(InputState? input = null) => _input = input;

    /// <summary>Centre of the stick's base in view pixels.</summary>
    public Vector2 Center { get => _home; set { _home = value; if (!IsHeld) Origin = value; } }

    /// <summary>How far the knob travels from the centre for a full push, in view pixels.</summary>
    public float Radius { get; set; } = 90f;

    /// <summary>Presses farther than this from the centre are not the stick's (it ignores them).</summary>
    public float TouchRadius { get; set; } = 160f;

    /// <summary>Fraction of the radius that reads as no push.</summary>
    public float DeadZone { get; set; } = 0.12f;

    /// <summary>The base jumps to where the thumb lands (inside the touch area) instead of staying put.</summary>
    public bool FollowsPress { get; set; }

    public string HorizontalAxis { get; set; } = InputState.Horizontal;
    public string VerticalAxis { get; set; } = InputState.Vertical;

    public bool IsHeld { get; private set; }

    /// <summary>The push, each axis in [-1, 1], length at most 1.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>Where the base is drawn now (moves only with FollowsPress).</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>Where the knob is drawn, in view pixels.</summary>
    public Vector2 KnobPosition => Origin + Value * Radius;

    public bool Contains(Vector2 point) => Vector2.Distance(point, _home) <= TouchRadius;

    /// <summary>A pointer went down; true if the stick took it.</summary>
    public bool PointerDown(Vector2 point)
    {
        if (!Contains(point)) return false;
        IsHeld = true;
        Origin = FollowsPress ? point : _home;
        Drag(point);
        return true;
    }

    public void Drag(Vector2 point)
    {
        if (!IsHeld) return;
        var d = (point - Origin) / MathF.Max(Radius, 1f);
        float m = d.Length();
        if (!float.IsFinite(m) || m <= DeadZone) d = Vector2.Zero;
        else
        {
            float scaled = (MathF.Min(m, 1f) - DeadZone) / (1f - DeadZone);
            d *= scaled / m;
        }
        Value = d;
        Write();
    }

    public void PointerUp() => Release();

    /// <summary>Lets go: the axes return to exactly 0 (also when the stick is hidden mid-drag).</summary>
    public void Release()
    {
        IsHeld = false;
        Value = Vector2.Zero;
        Origin = _home;
        Write();
    }

    private void Write()
    {
        var input = _input ?? (Runtime.HasCurrent ? Runtime.Current.Input : null);
        if (input == null) return;
        input.SetVirtualAxis(HorizontalAxis, Value.X);
        input.SetVirtualAxis(VerticalAxis, Value.Y);
    }
}
