namespace Soccer.Engine.Controls;

/// <summary>Gamepad axes. Sticks run -1 to 1 with up and right positive; triggers 0 (released) to 1.</summary>
public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
    Count,
}
