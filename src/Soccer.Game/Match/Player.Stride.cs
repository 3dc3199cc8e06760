namespace Soccer.Game.Match;

// The running clips play at the pace the footballer actually covers the ground, so the feet do
// not skate when the running factor is low or the footballer is sprinting with the ball.
public sealed partial class Player
{
    // Ground speed each gait's clip is drawn for (walk, run, sprint, walk-out), units per second.
    private static readonly float[] GaitSpeed = { 1.6f, 5.5f, 8f, 1.4f };
    private static readonly int MoveState = Animator.StringToHash("Move");
    private Vector3 _lastStepPosition;
    private bool _stepped;

    private void RecordStepMotion()
    {
        var p = Transform.Position;
        actualVelocityPlayer = _stepped ? p - _lastStepPosition : Vector3.Zero;
        _lastStepPosition = p;
        _stepped = true;
    }

    protected override void Update()
    {
        var a = animator;
        if (a == null) return;
        // Only the state's name matters here: reading it straight off the animator skips the
        // clip length and speed a full state snapshot works out.
        var current = a.CurrentState;
        if ((current == null ? 0 : current.NameHash) != MoveState)
        {
            a.Speed = 1f;
            return;
        }
        float gait = Mathx.Clamp(GetFloat("BlendVal"), 0f, 3f);
        int lo = (int)MathF.Floor(gait);
        int hi = Math.Min(lo + 1, GaitSpeed.Length - 1);
        float nominal = GaitSpeed[lo] + (GaitSpeed[hi] - GaitSpeed[lo]) * (gait - lo);
        float ground = new Vector2(actualVelocityPlayer.X, actualVelocityPlayer.Z).Length() / Time.FixedDeltaTime;
        a.Speed = Mathx.Clamp(ground / nominal, 0.6f, 1.5f);
    }
}
