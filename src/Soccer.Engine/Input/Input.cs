using System.Numerics;
using Soccer.Engine.Controls;

namespace Soccer.Engine;

/// <summary>The running game's input as the game reads it.</summary>
public static class Input
{
    private static InputState S => Runtime.Current.Input;

    public static float GetAxis(string name) => S.GetAxis(name);
    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    public static Vector2 MousePosition => S.MousePosition;
}
