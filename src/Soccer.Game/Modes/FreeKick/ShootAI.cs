/*
 * Adds computer-taken shots to the user's ball. shoot announces the kick, has BuildPath draw
 * random heights, end and bend, and sets _index to the path point nearest the ball. Update then
 * calls Steer, which walks _index down toward the goal end and blends the velocity toward the next
 * point. When the path is used up, or when the user is the one shooting, Update falls back to the
 * base class. The path must stay ordered from goal to ball, since Steer depends on it.
 */
namespace Soccer.Game.Modes;

// The computer's shooter on the same ball: it builds a curved path from the spot to a corner of
// the goal and steers the ball through it. While the user shoots (keeper under the computer's
// control) the ball behaves as the user's shot.
public sealed class ShootAI : Shoot
{
    public enum Direction { Left = 0, Right = 1, Both = 2 }

    public static ShootAI shareAI = null!;
    public static event Action<float> EventChangeCurveRange = _ => { };

    public GameObject?[] selectedBall = Array.Empty<GameObject?>();
    /// <summary>
    /// Holds at most twelve points: the crossing at z = -3, then up to eleven samples with z
    /// falling toward the ball.
    /// </summary>
    public readonly List<Vector3> _ballPath = new(ShotPathTable.Samples);
    public int _index;
    public bool _isShootByAI;
    public float yVelocityTarget;
    public bool _isDown;
    public float _maxLeft, _maxRight;
    public float _curveLevel = 0.4f;
    public float _difficulty = 0.5f;
    public bool willBeShootByUser = true;
    public Direction _shootDirection;

    /// <summary>The chosen bend and end of the last path, for tests and the debug view.</summary>
    public float LastXMid { get; private set; }
    public float LastXEnd { get; private set; }

    private readonly Vector3[] _samples = new Vector3[ShotPathTable.Samples];

    protected override void Awake()
    {
        base.Awake();
        shareAI = this;
        _shootDirection = Direction.Both;
        Match.BallSkins.Show(selectedBall);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(shareAI, this)) shareAI = null!;
    }

    /// <summary>
    /// The base method draws a spot and then calls the two-argument override below.
    /// </summary>
    public override void reset()
    {
        _isShootByAI = false;
        base.reset();
    }

    public override void reset(float x, float z)
    {
        _isShootByAI = false;
        base.reset(x, z);
    }

    public void shoot() => shoot(_shootDirection, _curveLevel, _difficulty);

    public void shoot(Direction direction, float curve, float difficulty)
    {
        RaiseShoot();
        _isShootByAI = true;
        _isShoot = true;
        BuildPath(Transform.Position, direction, curve, difficulty);
        // The last point lies nearest the ball, so steering starts there and counts down.
        _index = _ballPath.Count - 1;
        if (_ball != null && _ballParent != null) _ball.LocalVelocity = new Vector3(0f, 0f, _zVelocity);
        UnfreezeKicker();
    }

    /// <summary>The path points from the goal end back toward the ball, per the shooter's table.</summary>
    public void BuildPath(Vector3 p, Direction direction, float curve, float difficulty)
    {
        // Both is settled by an even draw, so the code below sees only Left or Right.
        if (direction == Direction.Both) direction = Rand.Value < 0.5f ? Direction.Left : Direction.Right;
        float distance = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
        var row = ShotPathTable.At(distance);

        float yMid = Rand.Range(row._yMid_Min, row._yMid_Max);
        // How far yMid lies through its range, which then picks the range for yEnd. At 16.5 m a
        // yMid of 3.45 gives t = 0.5 and an end height between about 1.12 and 1.58.
        float t = MathF.Min(MathF.Abs(yMid - row._yMid_Min) / MathF.Abs(row._yMid_Max - row._yMid_Min), 1f);
        float endMin = row._yEnd_Min_When_Mid_Min + (row._yEnd_Min_When_Mid_Max - row._yEnd_Min_When_Mid_Min) * t;
        float endMax = row._yEnd_Max_When_Mid_Min + (row._yEnd_Max_When_Mid_Max - row._yEnd_Max_When_Mid_Min) * t;
        float yEnd = Rand.Range(endMin, endMax);

        // Higher difficulty pushes the end toward the post: 0.5 gives 1.65 to 3.45 from the
        // centre, 1 gives 3.3 to 3.45.
        float w = Mathx.Clamp01(difficulty) * 3.3f;
        float xEnd = direction == Direction.Right ? Rand.Range(w, 3.45f) : Rand.Range(-3.45f, -w);

        float az = MathF.Abs(p.Z);
        if (az > 32f)
        {
            _maxLeft = -3.5f;
            _maxRight = 3.5f;
        }
        else
        {
            // The curve narrows as the spot comes closer; linear over the table's span.
            float k = Mathx.Clamp01((az - 16.5f) / 15.5f) * 3.5f;
            // Only the side the shot ends on is narrowed. For az = 22 and xEnd = 1.7, k is about
            // 1.24, so _maxRight becomes about 2.37 while _maxLeft stays -3.5.
            _maxRight = 3.5f - Mathx.Clamp01(xEnd / 3.4f) * (3.5f - k);
            _maxLeft = -3.5f + Mathx.Clamp01(xEnd / -3.4f) * (3.5f - k);
        }

        // The curve level sets the smallest bend, not the largest: 0.4 gives s = 0.38, so with
        // _maxLeft at -3.5 the left draw lies between -3.5 and -1.33.
        float s = Mathx.Clamp01(curve) * 0.95f;
        float left = Rand.Range(_maxLeft, s * _maxLeft);
        float right = Rand.Range(s * _maxRight, _maxRight);
        float xMid = Rand.Value < 0.5f ? left : right;
        EventChangeCurveRange(xMid);

        // Beyond 22 m the middle point sits 11 m ahead of the ball, the depth where Wall stands
        // its bodies; both formulas give -11 at z = -22.
        float zMid = p.Z < -22f ? p.Z + 11f : p.Z / 2f;
        bool wallUp = Wall.share != null && Wall.share._isWall;
        // With the wall down there is nothing to clear, so the heights are redrawn from wider
        // ranges. If no Wall exists the table's heights stay.
        if (Wall.share != null && !wallUp)
        {
            yEnd = Rand.Range(0.145f, 2.8f);
            yMid = Rand.Range(0.145f, 4.3f);
            zMid = p.Z / 2f;
        }

        LastXMid = xMid;
        LastXEnd = xEnd;
        var a = new Vector3(xEnd, yEnd, 0f);
        // A control point, not a point on the path: halfway along, the curve is moved sideways by
        // only half of xMid.
        var b = new Vector3((p.X + xEnd) / 2f + xMid, yMid, zMid);
        for (int i = 0; i < _samples.Length; i++)
            _samples[i] = ShotPathTable.Bezier(a, b, p, ShotPathTable.EaseInOutCubic(i / (float)(_samples.Length - 1)));

        _ballPath.Clear();
        // The point where the curve crosses z = -3 leads; then every sample short of the control limit.
        for (int i = 0; i < _samples.Length; i++)
        {
            if (_samples[i].Z >= -3f) continue;
            if (i == 0) _ballPath.Add(_samples[0]);
            else
            {
                var before = _samples[i - 1];
                var after = _samples[i];
                // Share of the way between the two samples: z of -1 and -5 gives 0.5.
                float u = (before.Z - -3f) / (before.Z - after.Z);
                _ballPath.Add(Vector3.Lerp(before, after, u));
            }
            break;
        }
        // The last sample is the ball's own spot, so it is left out.
        for (int i = 0; i < _samples.Length - 1; i++)
            if (_samples[i].Z < -_ballControlLimit) _ballPath.Add(_samples[i]);
    }

    protected override void Update()
    {
        bool userRules = GoalKeeperHorizontalFly.share != null && GoalKeeperHorizontalFly.share.IsAIControl && willBeShootByUser;
        if (_isShooting && _isShootByAI && !userRules) Steer();
        else base.Update();
    }

    private void Steer()
    {
        if (_ball == null || _ballParent == null) return;
        float z = Transform.Position.Z;
        while (_index >= 0 && _ballPath[_index].Z <= z) _index--;
        // Every point is behind the ball; base.Update takes over from the next frame.
        if (_index < 0)
        {
            _isShootByAI = false;
            return;
        }
        var next = _ballParent.InverseTransformPoint(_ballPath[_index]);
        var here = _ballParent.InverseTransformPoint(Transform.Position);
        var dir = (next - here).Normalized();
        var v = _ball.LocalVelocity;
        float forward = MathF.Max(v.Z, 0.01f);
        // Side speed that would meet the point at the fixed forward speed. A point level with or
        // behind the ball gives no usable ratio, so the present speed is kept.
        float targetX = dir.Z > 1e-4f ? _zVelocity * dir.X / dir.Z : v.X;
        float targetY = dir.Z > 1e-4f ? _zVelocity * dir.Y / dir.Z : v.Y;
        // Compares with the previous target, so it must come before the assignment below.
        _isDown = targetY < yVelocityTarget;
        yVelocityTarget = targetY;
        // Seconds to the point at the present speed, capped at 1, used as the blend share: 2.4 m
        // at speed 24 gives 0.1. The floor on forward prevents division by zero.
        float k = Mathx.Clamp01(MathF.Abs(_ballPath[_index].Z - z) / forward);
        v.X += (targetX - v.X) * k;
        v.Y += (targetY - v.Y) * k;
        v.Z = _zVelocity;
        _ball.LocalVelocity = v;
    }

    /// <summary>
    /// Hides the base method and clears only this class's statics; Shoot.ResetStatics has to be
    /// called as well.
    /// </summary>
    internal static new void ResetStatics()
    {
        shareAI = null!;
        EventChangeCurveRange = _ => { };
    }
}
