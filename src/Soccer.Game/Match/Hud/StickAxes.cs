namespace Soccer.Game.Match;

// Where the on-screen stick's push goes. Until the input layer takes virtual axes, the push is
// kept here for the ball's input sampling to read beside the keyboard axes.
public static class StickAxes
{
    public static Vector2 Value { get; private set; }

    public static void Write(Vector2 v) => Value = v;

    internal static void ResetStatics() => Value = Vector2.Zero;
}
