using Soccer.Game.Match;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Match;

// A raised camera beyond the +x touch line that slides along the pitch with the ball and keeps it
// in view, as a television gantry camera would.
public sealed class BallWatchCamera : Behaviour
{
    public float Height = 15f;
    public float Distance = 20f;
    public float Follow = 2.5f;

    private Vector3 _aim;
    private bool _placed;

    protected override void LateUpdate()
    {
        var ball = Ball.share;
        if (ball == null) return;
        var b = ball.Transform.Position;
        var target = new Vector3(b.X * 0.6f, 0f, Math.Clamp(b.Z, -HalfLength + 8f, HalfLength - 8f));
        float k = _placed ? 1f - MathF.Exp(-Follow * Time.UnscaledDeltaTime) : 1f;
        _aim = Vector3.Lerp(_aim, target, k);
        _placed = true;
        Transform.Position = new Vector3(HalfWidth + Distance, Height, _aim.Z * 0.92f);
        Transform.LookAt(_aim);
    }
}
