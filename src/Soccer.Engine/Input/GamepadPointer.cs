namespace Soccer.Engine.Controls;

// Menus, dialogs and pause panels are pointer screens. With a pad, the left stick (or the d-pad)
// moves a pointer over them and A clicks, so a player on the sofa never needs the mouse. It
// takes over only while no on-screen stick is shown or the game is stopped (time scale 0): in
// play the stick and A belong to the footballer. Moving the real mouse hands the pointer back.
public sealed class GamepadPointer
{
    private Vector2 _lastDeviceMouse;
    private bool _seenMouse;
    private bool _clickHeld;

    /// <summary>True while the pad drives the pointer (the host draws a cursor then).</summary>
    public bool Active { get; private set; }

    /// <summary>The pad's pointer in game-view pixels, origin bottom-left.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Screen heights a full push crosses in a second.</summary>
    public float Speed { get; set; } = 1.1f;

    /// <summary>
    /// Runs after the host has written the devices into <paramref name="input"/> and before the
    /// frame: while the pad has the pointer, replaces the pointer position and left button.
    /// </summary>
    public void Update(InputState input, float dt, float screenWidth, float screenHeight, float timeScale)
    {
        var mouse = input.MousePosition;
        bool mouseMoved = _seenMouse && mouse != _lastDeviceMouse;
        _lastDeviceMouse = mouse;
        _seenMouse = true;

        bool allowed = input.GamepadConnected && (!input.OnScreenStickShown || timeScale == 0f);
        var push = input.LeftStick + PadDirection(input) * 0.5f;
        if (push.LengthSquared() > 1f) push = Vector2.Normalize(push);

        if (!allowed || mouseMoved || input.GetMouseButton(0))
        {
            if (Active) Release(input);
            Active = false;
            return;
        }
        if (!Active)
        {
            // A alone stays the pad's own button; the pointer wakes when the stick moves.
            if (push == Vector2.Zero) return;
            Active = true;
            Position = mouse;
        }

        float step = Speed * screenHeight * (float.IsFinite(dt) ? Math.Clamp(dt, 0f, 0.1f) : 0f);
        Position = Vector2.Clamp(Position + push * step, Vector2.Zero, new Vector2(MathF.Max(0f, screenWidth - 1f), MathF.Max(0f, screenHeight - 1f)));
        input.MousePosition = Position;
        _clickHeld = input.GetGamepadButton(GamepadButton.South);
        input.SetMouseButton(0, _clickHeld);
    }

    private void Release(InputState input)
    {
        if (_clickHeld) input.SetMouseButton(0, false);
        _clickHeld = false;
    }

    private static Vector2 PadDirection(InputState input) => new(
        (input.GetGamepadButton(GamepadButton.DpadRight) ? 1f : 0f) - (input.GetGamepadButton(GamepadButton.DpadLeft) ? 1f : 0f),
        (input.GetGamepadButton(GamepadButton.DpadUp) ? 1f : 0f) - (input.GetGamepadButton(GamepadButton.DpadDown) ? 1f : 0f));
}
