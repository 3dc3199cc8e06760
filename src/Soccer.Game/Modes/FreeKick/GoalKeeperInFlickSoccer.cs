namespace Soccer.Game.Modes;

// The free kick's keeper: stands on the bisector of the shooting angle, reads the predicted end
// point each physics step and dives when the ball is one dive away from the keeper's plane. The
// dive's length comes from a hidden clone that runs the same parameters.
public sealed partial class GoalKeeperInFlickSoccer : Behaviour
{
    public static GoalKeeperInFlickSoccer share = null!;
    public static event Action EventBallHitGK = () => { };

    public Transform? _ball;
    public Rigidbody? _ballBody;
    public Transform? _ballTarget;
    public float _weight = 1f;
    public Animator? _animator;
    public Animator? _cloneAnimator;
    public bool isShot;
    public bool isEvaluateTarget = true;
    public bool updateParams = true;
    public bool _updateDirection;
    public float hitWeight;
    public float _height, _distance, _direction;
    public float _minDistance = 4f, _maxDistance = 2.4f;
    public float _minHeight = 0.3f, _maxHeight = 1.8f;
    public float _predictFactor = 2f;
    public float _delayFactor = 1f;
    public float _goalKeeperZ = -0.5f;
    public bool updateFrame;
    public float _speedBall;
    public float _jumpDuration = 1f;
    public float _timeLeftForBallToReachEndPoint;
    public float _startTime;
    public bool _isJumped;
    public bool _isShootEnd = true;
    public float trueLength;
    public int _isTouchedTheBall = 1;
    public Material? _matGK;

    public const string Idle = "idle", MoveLeft = "move left", MoveRight = "move right", Save = "save", SaveCenter = "save center";

    private static readonly int s_direction = Animator.StringToHash("direction");
    private static readonly int s_distance = Animator.StringToHash("distance");
    private static readonly int s_height = Animator.StringToHash("height");
    private static readonly int s_diveBlend = Animator.StringToHash("diveBlend");

    protected override void Awake() => share = this;

    protected override void Start()
    {
        StartTurns();
        _animator ??= GetComponent<Animator>();
        if (GoalKeeperClone.share != null) _cloneAnimator ??= GoalKeeperClone.share.GetComponent<Animator>();
        _ballTarget ??= BallTarget.share?._ballTarget;
        if (_ball == null && Shoot.share != null) _ball = Shoot.share.Transform;
        if (_ball != null) _ballBody ??= _ball.GameObject.GetComponent<Rigidbody>();
    }

    protected override void OnDestroy()
    {
        StopTurns();
        if (ReferenceEquals(share, this)) share = null!;
    }

    /// <summary>Places the keeper for the ball where it now lies and waits for the next shot.</summary>
    public void reset()
    {
        _isTouchedTheBall = 1;
        _isJumped = true;
        _animator?.Play(Idle, 0, 0f);
        placeGK();
    }

    public void onAnimEnd_Idle() => reset();

    public void placeGK()
    {
        var judge = GoalDetermine.share;
        if (_ball == null || judge?._poleLeft == null || judge._poleRight == null) return;
        Transform.Position = PlaceFor(_ball.Position, judge._poleLeft.Position, judge._poleRight.Position, _goalKeeperZ);
    }

    /// <summary>On the line from the ball to the point that splits the goal in the ratio of the post distances.</summary>
    public static Vector3 PlaceFor(Vector3 b, Vector3 l, Vector3 r, float keeperZ)
    {
        float dl = new Vector2(l.X - b.X, l.Z - b.Z).Length();
        float dr = new Vector2(r.X - b.X, r.Z - b.Z).Length();
        float c = dl > 0f ? dr / dl : 1f;
        float px = (r.X + c * l.X) / (c + 1f);
        float pz = (r.Z + c * l.Z) / (c + 1f);
        float e = MathF.Abs(pz - b.Z) < 1e-5f ? 1f : Mathx.Clamp01((keeperZ - b.Z) / (pz - b.Z));
        // The keeper stands on the grass; the depth ratio only moves it along the line.
        return new Vector3(b.X + (px - b.X) * e, 0f, b.Z + (pz - b.Z) * e);
    }

    public void OnShotBegins()
    {
        _isJumped = false;
        _isShootEnd = false;
    }

    public void OnShotEnds() => _isShootEnd = true;

    protected override void FixedUpdate()
    {
        if (_isShootEnd || _ballTarget == null || _ball == null) return;
        updateFrame = true;
        var end = _ballTarget.Position;
        if (isEvaluateTarget) Evaluate(end.X - Transform.Position.X, end.Y);

        float ballZ = _ballBody != null ? _ballBody.Position.Z : _ball.Position.Z;
        if (updateParams && ballZ < 0f && _animator != null && _animator.Enabled)
        {
            WriteParams(_animator);
            if (_cloneAnimator != null) WriteParams(_cloneAnimator);
        }
        if (!_isJumped) DiveCheck(end.Z, ballZ);
    }

    /// <summary>Where the end point lies from the keeper, as the state machine's three floats.</summary>
    public void Evaluate(float dx, float endY)
    {
        float m = _minDistance, big = _maxDistance;
        _distance = (C(MathF.Abs(dx), m, big) - m) / (big - m);
        _direction = (m + C(dx, -m, m)) / (2f * m);
        _height = (C(endY, _minHeight, _maxHeight) - _minHeight) / (_maxHeight - _minHeight);
    }

    // The lower bound is tested first, so a range given upside down still gives 0 or 1.
    private static float C(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;

    private void WriteParams(Animator a)
    {
        if (_updateDirection) a.SetFloat(s_direction, _direction);
        a.SetFloat(s_distance, _distance);
        if (_isTouchedTheBall == 1) a.SetFloat(s_height, _height);
        // Which of the four dive clips: side by direction, high or low by height.
        a.SetFloat(s_diveBlend, (_direction >= 0.5f ? 2f : 0f) + (_height >= 0.5f ? 1f : 0f));
    }

    internal void DiveCheck(float endZ, float ballZ)
    {
        var clone = _cloneAnimator ?? _animator;
        float length = clone != null ? clone.GetCurrentAnimatorStateInfo(0).Length : 1f;
        _jumpDuration = length * _delayFactor;
        _speedBall = _ballBody != null ? _ballBody.Velocity.Z : 0f;
        if (_speedBall <= 0f) return;
        float t = (endZ - ballZ) / _speedBall;
        _timeLeftForBallToReachEndPoint = t;
        if (t < 0f || t > _jumpDuration) return;
        _isJumped = true;
        _startTime = (_jumpDuration - t) * _predictFactor;
        _animator?.Play(_distance < 0.1f ? SaveCenter : Save, 0, _startTime);
        isShot = true;
    }

    protected override void Update()
    {
        if (_animator == null) return;
        var info = _animator.GetCurrentAnimatorStateInfo(0);
        if (info.IsName(Idle) || info.IsName(MoveLeft) || info.IsName(MoveRight))
        {
            updateParams = true;
            _updateDirection = true;
        }
        else if (info.IsName(Save) || info.IsName(SaveCenter))
        {
            if (isShot)
            {
                isShot = false;
                trueLength = info.Length;
            }
            updateParams = true;
            _updateDirection = false;
        }
        else
        {
            updateParams = false;
            _updateDirection = false;
        }
        hitWeight = HitWeight(info);
    }

    // How strongly the hands reach for the end point; the figure has no arm solver, so the weight
    // is kept for the dive's own clips and for tests rather than bending the arms.
    private float HitWeight(AnimatorStateInfo info)
    {
        if (!(info.IsName(Save) || info.IsName(SaveCenter)) || _ballTarget == null || _ball == null) return 0f;
        if (_ballTarget.Position.Y >= 2.5f) return 0f;
        float t = Mathx.Clamp01(info.NormalizedTime);
        float curve = MathF.Sin(t * MathF.PI);
        float depth = MathF.Abs(_ballTarget.Position.Z - _ball.Position.Z);
        float near = Mathx.Clamp01(1f - depth / 10f);
        return curve * _isTouchedTheBall * near * _weight;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("Ball")) return;
        _isTouchedTheBall = 0;
        if (!_isShootEnd) EventBallHitGK();
    }

    // The dive clips mark their landing; the free kick's keeper lands without a sound of its own.
    public void _eventHitGround() { }

    internal static void ResetStatics()
    {
        share = null!;
        EventBallHitGK = () => { };
    }
}
