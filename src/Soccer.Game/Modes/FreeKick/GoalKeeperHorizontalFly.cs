/*
 * Moves the keeper along x during a shot, in three phases that Update picks from the animator's
 * state. While the keeper stands, Calculate refreshes the flight from the ball target and the
 * clone's reach; once the Save clip plays, x follows FlightCurve from beginX to endX; when the
 * clip gives way, the keeper drifts on for _postSaveMoveDuration. _isShoot, set by
 * Shoot.EventShoot and cleared by the judge's verdict, gates the first two phases but not the
 * drift. GoalKeeperLevel sets the extra distance, and side-steps are only requested through the
 * animator's "move" integer.
 */
namespace Soccer.Game.Modes;

// How far the keeper flies sideways in a dive beyond what the dive clip itself reaches, and the
// short drift that carries on after it. Under the computer's control it also side-steps toward
// the end point before the shot arrives.
public sealed class GoalKeeperHorizontalFly : Behaviour
{
    public static GoalKeeperHorizontalFly share = null!;
    public static event Action<float> EventChangeFlyDistance = _ => { };
    public static event Action<bool> EventChangeIsAIControl = _ => { };

    public GoalKeeperInFlickSoccer? _goalKeeper;
    public float _deltaDistance = 1f;
    public bool _superGoalKeeper;
    public bool _isShoot;
    public bool _isAIControl;
    public float deltaX, beginX, endX;
    public float _postSaveMoveSpeed = 1f;
    public float _postSaveMoveDuration = 1f;
    public float _postSaveMoveDurationDeltaTime;
    public float _sign = 1f;
    public bool previousIsSaving, isSaving, justFinishSaving;
    public float normalizedTime, valX;

    /// <summary>A finger (mouse button or side-step control) is held, so the user's keeper keeps walking.</summary>
    public bool fingerDown;

    private Animator? _animator;
    private static readonly int s_move = Animator.StringToHash("move");

    public bool IsAIControl
    {
        get => _isAIControl;
        set
        {
            _isAIControl = value;
            var levels = GoalKeeperLevel.share;
            // Handing the keeper to the user also applies the user's level, and with it a new fly
            // distance. Taking it back leaves the level as it is.
            if (!value && levels != null) levels.setLevel(GoalKeeperLevel.UserLevel);
            if (levels != null) EventChangeIsAIControl(value);
        }
    }

    protected override void Awake()
    {
        share = this;
        _isShoot = false;
    }

    protected override void Start()
    {
        _goalKeeper ??= GetComponent<GoalKeeperInFlickSoccer>();
        _animator = GetComponent<Animator>();
        setFlyDistance(0.5f);
        Shoot.EventShoot += eventShoot;
        GoalDetermine.EventFinishShoot += finishShoot;
        // Writes the field, not the property, so no level change or event goes out at start-up.
        _isAIControl = true;
    }

    protected override void OnDestroy()
    {
        Shoot.EventShoot -= eventShoot;
        GoalDetermine.EventFinishShoot -= finishShoot;
        if (ReferenceEquals(share, this)) share = null!;
    }

    private void eventShoot() => _isShoot = true;
    private void finishShoot(bool isGoal, _Area area) => _isShoot = false;

    public void setFlyDistance(float d)
    {
        _deltaDistance = d;
        // Listeners get a quarter of the distance: 0.5 is announced as 0.125.
        EventChangeFlyDistance(d * 0.25f);
    }

    public void reset()
    {
        // Stops a drift still in progress, which would otherwise carry the keeper off the place
        // chosen for the next kick.
        _postSaveMoveDurationDeltaTime = 0f;
        justFinishSaving = false;
        _isShoot = false;
    }

    /// <summary>
    /// GoalKeeperRootMotion moves against the sign, so -1 walks toward larger x and 1 toward
    /// smaller x.
    /// </summary>
    public void MoveGKToLeft() => _animator?.SetInteger(s_move, -1);
    public void MoveGKToRight() => _animator?.SetInteger(s_move, 1);

    /// <summary>The flight for the current end point, from where the keeper stands now.</summary>
    public void CalculateFlight(float endPointX, float keeperX, float nearLeft, float nearRight, float direction)
    {
        _sign = endPointX - keeperX >= 0f ? 1f : -1f;
        float near = direction == 0f ? nearRight : nearLeft;
        float dist = MathF.Abs(endPointX - keeperX);
        if (_isAIControl && _animator != null)
        {
            _animator.SetInteger(s_move, 0);
            // A side-step is asked for only when the dive would fall clearly short: with near 1
            // and _deltaDistance 1, beyond 1.3. The sign is negated because the root motion
            // negates it again, which brings the keeper closer to the end point.
            if (dist > near + 0.3f * _deltaDistance) _animator.SetInteger(s_move, (int)-_sign);
        }
        // The clip's own reach is taken off, leaving what the body must travel. Keeper at 0, end
        // point 3, near 1 and _deltaDistance 1 give min(3, 2) - 1 = 1, so endX is 1. An end point
        // nearer than the reach, say 0.4, gives -0.6: the body slides back so that the hands do
        // not overshoot.
        deltaX = MathF.Min(dist, near + _deltaDistance) - near;
        beginX = keeperX;
        endX = beginX + deltaX * _sign;
        _postSaveMoveSpeed = 2f * deltaX;
    }

    private void Calculate()
    {
        var target = _goalKeeper?._ballTarget;
        var clone = GoalKeeperClone.share;
        if (target == null || _goalKeeper == null) return;
        CalculateFlight(target.Position.X, Transform.Position.X, clone?.nearDistanceLeft ?? 1f, clone?.nearDistanceRight ?? 1f, _goalKeeper._direction);
    }

    protected override void Update()
    {
        if (_animator == null) return;
        var info = _animator.GetCurrentAnimatorStateInfo(0);
        bool standing = info.IsName(GoalKeeperInFlickSoccer.Idle) || info.IsName(GoalKeeperInFlickSoccer.MoveLeft) || info.IsName(GoalKeeperInFlickSoccer.MoveRight);
        if (_isShoot)
        {
            // Recalculated each standing frame, so the dive starts from the latest position and
            // end point.
            if (standing) Calculate();
            else if (info.IsName(GoalKeeperInFlickSoccer.Save))
            {
                // A super keeper re-aims during the first half of the clip, taking its current x
                // as the new beginX.
                if (info.NormalizedTime < 0.5f && _superGoalKeeper) Calculate();
                normalizedTime = info.NormalizedTime;
                // The curve is done at 0.6 of the clip: at 0.3 the keeper has covered 0.75 of the
                // way, from 0.6 on all of it.
                float k = Mathx.Clamp01(FlightCurve(normalizedTime));
                valX = beginX + (endX - beginX) * k;
                SetX(valX);
                isSaving = true;
                justFinishSaving = false;
            }
            else isSaving = false;

            // Catches the frame in which the dive ends. Standing states leave isSaving untouched,
            // so the drift starts on reaching a state that is neither standing nor Save.
            if (previousIsSaving && !isSaving)
            {
                justFinishSaving = true;
                previousIsSaving = false;
            }
            else previousIsSaving = isSaving;
        }
        else if (_isAIControl && _animator.Enabled) _animator.SetInteger(s_move, 0);

        // Runs even after the verdict has cleared _isShoot. At 2 * deltaX a second for the default
        // one second, the drift covers about twice the flight, in the flight's own direction.
        if (justFinishSaving)
        {
            _postSaveMoveDurationDeltaTime += Time.DeltaTime;
            if (_postSaveMoveDurationDeltaTime >= _postSaveMoveDuration)
            {
                _postSaveMoveDurationDeltaTime = 0f;
                justFinishSaving = false;
                _isShoot = false;
            }
            SetX(Transform.Position.X + Time.DeltaTime * _postSaveMoveSpeed * _sign);
        }

        // The user's keeper stops as soon as no finger is held; the dive is left alone because
        // this applies only to standing states.
        if (!_isAIControl && standing && !fingerDown && _animator.Enabled) _animator.SetInteger(s_move, 0);
    }

    /// <summary>The share of the sideways flight over the dive: quick off the line, easing into the stretch.</summary>
    public static float FlightCurve(float t) => 1f - (1f - Mathx.Clamp01(t / 0.6f)) * (1f - Mathx.Clamp01(t / 0.6f));

    private void SetX(float x)
    {
        var p = Transform.Position;
        Transform.Position = p with { X = x };
    }

    internal static void ResetStatics()
    {
        share = null!;
        EventChangeFlyDistance = _ => { };
        EventChangeIsAIControl = _ => { };
    }
}
