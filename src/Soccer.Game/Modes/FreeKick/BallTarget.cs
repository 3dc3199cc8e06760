namespace Soccer.Game.Modes;

// Predicts where the ball will cross the keeper's plane; the keeper reads the marker to dive.
public sealed class BallTarget : Behaviour
{
    public static BallTarget share = null!;

    public Transform? _ball;
    public Transform? _ballTarget;
    public Vector3 _ballTargetPrevious, _previousPos;
    public Transform? _endPoint;
    public Rigidbody? _rigidbody;
    public bool _isShoot;

    protected override void Awake() => share = this;

    protected override void Start()
    {
        if (_ball != null) _rigidbody ??= _ball.GameObject.GetComponent<Rigidbody>();
        Shoot.EventShoot += OnShoot;
        GoalDetermine.EventFinishShoot += OnFinish;
    }

    protected override void OnDestroy()
    {
        Shoot.EventShoot -= OnShoot;
        GoalDetermine.EventFinishShoot -= OnFinish;
        if (ReferenceEquals(share, this)) share = null!;
    }

    private void OnShoot() => _isShoot = true;
    private void OnFinish(bool isGoal, _Area area) => _isShoot = false;

    protected override void FixedUpdate()
    {
        if (!_isShoot || _ball == null || _ballTarget == null || _endPoint == null || _rigidbody == null) return;
        _ballTarget.Position = Predict(_ball.Position, _rigidbody.Velocity, _endPoint.Position, _endPoint.Up);
        _previousPos = _ball.Position;
        _ballTargetPrevious = _ball.Position;
    }

    /// <summary>The end point on the plane, kept inside the goal's reach; the origin for a ball at rest.</summary>
    public static Vector3 Predict(Vector3 ball, Vector3 velocity, Vector3 planePoint, Vector3 planeNormal)
    {
        if (velocity.LengthSquared() <= 0.001f) return Vector3.Zero;
        if (LinePlaneIntersection(out var hit, ball, velocity.Normalized(), planeNormal, planePoint))
            return new Vector3(Mathx.Clamp(hit.X, -5f, 5f), Mathx.Clamp(hit.Y, 0f, 3f), hit.Z);
        return new Vector3(ball.X, ball.Y, planePoint.Z);
    }

    /// <summary>Where a line meets a plane; false when the line runs parallel to it.</summary>
    public static bool LinePlaneIntersection(out Vector3 intersection, Vector3 linePoint, Vector3 lineDirection, Vector3 planeNormal, Vector3 planePoint)
    {
        intersection = default;
        float dot = Vector3.Dot(lineDirection, planeNormal);
        if (MathF.Abs(dot) < 1e-6f) return false;
        float length = Vector3.Dot(planePoint - linePoint, planeNormal) / dot;
        intersection = linePoint + lineDirection * length;
        return true;
    }
}
