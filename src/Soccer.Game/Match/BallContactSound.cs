namespace Soccer.Game.Match;

// How the ball sounds when it meets something: louder with the speed of the contact (full at
// 30 m/s), and higher and brighter too, so a tap, a pass and a shot are told apart by ear.
public static class BallContactSound
{
    public const float FullSpeed = 30f;

    public static float Volume(float relativeSpeed) => relativeSpeed / FullSpeed;

    public static float Pitch(float relativeSpeed) => 0.8f + 0.45f * Math.Clamp(relativeSpeed / FullSpeed, 0f, 1f);
}
