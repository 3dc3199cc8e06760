/*
 * Gives game code static access to the InputState of Runtime.Current, forwarding each call and
 * keeping no state of its own. For actions, the held queries read the current frame, while the
 * Down and Up queries compare it with the previous one.
 */
using System.Numerics;
using Soccer.Engine.Controls;

namespace Soccer.Engine;

/// <summary>The running game's input as the game reads it.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on each access, so calls follow a change of Runtime.Current; a cached copy would
    /// keep reading the old runtime's input.
    /// </summary>
    private static InputState S => Runtime.Current.Input;

    public static float GetAxis(string name) => S.GetAxis(name);
    public static float GetAxisRaw(string name) => S.GetAxisRaw(name);
    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    public static bool AnyKeyDown => S.AnyKeyDown;

    /// <summary>
    /// Names are matched case-sensitively against the runtime's bindings. Without such an action
    /// only the virtual button counts, so an unknown name gives false.
    /// </summary>
    public static bool GetButton(string name) => S.GetButton(name);
    public static bool GetButtonDown(string name) => S.GetButtonDown(name);
    public static bool GetButtonUp(string name) => S.GetButtonUp(name);
    public static bool GetButton(InputAction action) => S.GetButton(action);
    /// <summary>
    /// Compares the action as a whole, not each key: while Return already holds Submit, pressing
    /// Space gives no second down.
    /// </summary>
    public static bool GetButtonDown(InputAction action) => S.GetButtonDown(action);
    public static bool GetButtonUp(InputAction action) => S.GetButtonUp(action);

    /// <summary>On-screen buttons and sticks press these; the game reads them with GetButton / GetAxis next frame.</summary>
    public static void SetVirtualButton(string name, bool down) => S.SetVirtualButton(name, down);
    public static void SetVirtualAxis(string name, float value) => S.SetVirtualAxis(name, value);

    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    /// <summary>
    /// While GamepadPointer is active it overwrites this with the pad's pointer, so it can differ
    /// from the physical mouse.
    /// </summary>
    public static Vector2 MousePosition => S.MousePosition;
    public static Vector2 MouseDelta => S.MouseDelta;
    public static Vector2 MouseScrollDelta => S.MouseScrollDelta;

    public static int TouchCount => S.TouchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static bool FingerDown => S.FingerDown;
    public static Vector2 PointerPressPosition => S.PointerPressPosition;
    public static Vector2 SwipeDelta => S.SwipeDelta;

    public static bool GamepadConnected => S.GamepadConnected;
    public static bool GetGamepadButton(GamepadButton button) => S.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => S.GetGamepadButtonDown(button);
    public static bool GetGamepadButtonUp(GamepadButton button) => S.GetGamepadButtonUp(button);

    /// <summary>Characters typed this frame.</summary>
    public static string TypedText => S.TypedText;
}
