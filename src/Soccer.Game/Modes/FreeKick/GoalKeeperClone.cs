namespace Soccer.Game.Modes;

// A hidden copy of the keeper that runs the same parameters, so the dive's length and the
// natural reach of its hands can be read without disturbing the keeper that is drawn.
public sealed class GoalKeeperClone : Behaviour
{
    public static GoalKeeperClone share = null!;

    public Transform? _pointLeft, _pointRight;
    public float nearDistanceLeft, nearDistanceRight;

    protected override void Awake() => share = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(share, this)) share = null!;
    }

    protected override void FixedUpdate()
    {
        float x = Transform.Position.X;
        if (_pointLeft != null) nearDistanceLeft = MathF.Abs(_pointLeft.Position.X - x);
        if (_pointRight != null) nearDistanceRight = MathF.Abs(_pointRight.Position.X - x);
    }
}
