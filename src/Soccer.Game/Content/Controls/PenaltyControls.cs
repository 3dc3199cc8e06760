using Soccer.Engine.Controls;

namespace Soccer.Game.Content.Controls;

// The shoot-out's key: Space, Enter or the pad's A take the kick the swipe or the arrows aimed.
// Aiming and the keeper's dive use the "Horizontal" axis (arrows, A/D, left stick).
public static class PenaltyControls
{
    public static readonly InputAction Kick = new("PenaltyKick", [KeyCode.Space, KeyCode.Return], [GamepadButton.South]);
}
