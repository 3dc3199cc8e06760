using Soccer.Game.Modes;

namespace Soccer.Game.Content.FreeKick;

// Carries the taker along the run-up so the strike starts beside the ball; between kicks it
// waits a few paces back, facing the goal with the ball.
public sealed class FreeKickKicker : Behaviour
{
    public const float RunUpDistance = 3.2f;

    /// <summary>Where the taker stands at the strike, relative to the ball in the ball's line to goal:
    /// wide enough to the left that, frozen at the wind-up, he leaves the keeper and the goal in view
    /// of the camera behind the ball.</summary>
    public static readonly Vector3 StrikeOffset = new(-0.8f, 0f, -0.3f);

    /// <summary>The run-up's direction in the ball's line to goal: mostly forward, angled in from the left.</summary>
    public static readonly Vector3 ApproachDirection = Vector3.Normalize(new Vector3(0.55f, 0f, 1f));

    public Transform? ball;
    private Animator? _animator;

    protected override void Start() => _animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (_animator == null || ball == null || ball.Parent == null) return;
        // Once the ball is away the taker stays on his spot to follow through: placed beside the
        // ball he would ride it into the goal.
        if (Shoot.share != null && Shoot.share._isShoot) return;
        var info = _animator.GetCurrentAnimatorStateInfo(0);
        float back;
        if (info.IsName(KickerController.RunUp))
            back = RunUpDistance * (1f - Mathx.Clamp01(info.NormalizedTime * info.Length / KickerController.RunUpLength));
        else if (info.IsName(KickerController.Strike)) back = 0f;
        else back = RunUpDistance;
        var line = ball.Parent.Rotation;
        var strikeAt = ball.Position.WithY(0f) + Vector3.Transform(StrikeOffset, line);
        // The run-up comes in from behind and to the left, clear of the camera behind the ball.
        var approach = Vector3.Transform(ApproachDirection, line);
        Transform.Position = strikeAt - approach * back;
        Transform.Rotation = Rotations.LookRotation(approach);
    }
}
