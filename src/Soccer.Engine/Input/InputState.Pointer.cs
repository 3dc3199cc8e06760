using System.Numerics;

namespace Soccer.Engine.Controls;

// The mouse as the game's finger: touches, the press position and the swipe from it.
public sealed partial class InputState
{
    /// <summary>1 while the left button is down (and in the frame it is released), else 0.</summary>
    public int TouchCount => _mouse[0] || _prevMouse[0] ? 1 : 0;

    public Touch GetTouch(int index)
    {
        var delta = MouseDelta;
        var phase = GetMouseButtonDown(0) ? TouchPhase.Began
            : GetMouseButtonUp(0) ? TouchPhase.Ended
            : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(index, _mousePosition, delta, phase);
    }

    /// <summary>A finger (the left mouse button) is down.</summary>
    public bool FingerDown => _mouse[0];

    /// <summary>Where the left button last went down, in game-view pixels.</summary>
    public Vector2 PointerPressPosition { get; private set; }

    /// <summary>
    /// The swipe so far: from the press to the pointer while the left button is held, and in the
    /// frame it is released; zero otherwise.
    /// </summary>
    public Vector2 SwipeDelta => _mouse[0] || _prevMouse[0] ? _mousePosition - PointerPressPosition : Vector2.Zero;
}
