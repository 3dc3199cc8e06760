namespace Soccer.Game.Core;

// The start-up screens hurry on when the player asks: a click, Enter or Space, or the pad's (A).
public static class StartupSkip
{
    public static bool Pressed => Input.GetMouseButtonDown(0) || Input.GetButtonDown(InputBindings.Submit);
}
