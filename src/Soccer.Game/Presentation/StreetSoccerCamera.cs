using Soccer.Game.Match;

namespace Soccer.Game.Presentation;

// A simple rig that slides along the pitch's long axis to stay level with the ball.
public sealed class StreetSoccerCamera : Behaviour
{
    public CoreGame? coregame;
    public Vector3 lerpTheCameraPosition;
    public float distance;

    protected override void FixedUpdate()
    {
        var ball = coregame?.F_Ball ?? Ball.share;
        if (ball == null) return;
        var ballPos = ball.Transform.Position;
        var p = Transform.Position;
        lerpTheCameraPosition = new Vector3(p.X, p.Y, Mathx.Clamp(ballPos.Z, -40f, 40f));
        Transform.Position = Vectors.Lerp(p, lerpTheCameraPosition, Mathx.Clamp01(5f * Time.FixedDeltaTime));
        distance = Vector3.Distance(Transform.Position, ballPos);
    }
}
