using Soccer.Game.Core;

namespace Soccer.Game.Modes;

// The free kick's ball: an upward swipe shoots it and later finger movement bends it while it is
// still far from goal. The goal mouth is centred on the origin and opens toward -z; every spot
// lies in front of it and velocities are written in the frame of the ball's parent, which is
// turned at each new shot so its forward axis points from the spot to the goal.
public class Shoot : Behaviour
{
    public static Shoot share = null!;

    /// <summary>
    /// The events start with an empty handler, so they can be raised without a null check.
    /// </summary>
    public static event Action EventShoot = () => { };
    public static event Action<float> EventChangeSpeedZ = _ => { };
    public static event Action<float> EventChangeBallZ = _ => { };
    public static event Action<float> EventChangeBallX = _ => { };
    public static event Action<float> EventChangeBallLimit = _ => { };
    public static event Action<Collision> EventOnCollisionEnter = _ => { };
    public static event Action EventDidPrepareNewTurn = () => { };

    /// <summary>Where the ball sits on the pitch, its centre one radius above the grass.</summary>
    public const float BallY = 0.12f;
    public const float KickerFreezeDelay = 1.5f;

    /// <summary>
    /// Distance in front of the goal line, along z, inside which Bend no longer steers the ball.
    /// </summary>
    public float _ballControlLimit = 6f;
    public Transform? _ballTarget;
    public Vector2 beginPos;
    public bool _isShoot;
    public float minDistance = 100f;
    public Rigidbody? _ball;
    /// <summary>
    /// The first three are per-pixel factors that Start replaces through ComputeSwipeFactors; only
    /// the multiply factor keeps the value given here.
    /// </summary>
    public float factorUp = 0.012f, factorDown = 0.003f, factorLeftRight = 0.025f, factorLeftRightMultiply = 0.8f;
    public float _zVelocity = 24f;
    public float factorUpConstant = 16.32f, factorDownConstant = 5.76f, factorLeftRightConstant = 15.04f;
    public Transform? _ballShadow;
    public float _speedMin = 18f, _speedMax = 30f;
    /// <summary>
    /// Awake overwrites the far limit and both x limits, so edits to those three here have no
    /// effect at run time.
    /// </summary>
    public float _distanceMinZ = 16.5f, _distanceMaxZ = 35f;
    public float _distanceMinX = -25f, _distanceMaxX = 25f;
    public bool _isShooting = true;
    public bool _canControlBall;
    public bool _enableTouch;
    public int screenWidth, screenHeight;
    public bool _isInTutorial;
    public Vector3 ballVelocity;
    public float _ballPostitionX = 0f, _ballPostitionZ = -22f;
    /// <summary>
    /// False from reset until FreezeKicker runs; enableTouch does nothing in between, so no swipe
    /// can start during the run-up.
    /// </summary>
    public bool checkAnimationPlayed = true;
    public GameObject? _effect;

    protected Vector2 _prePos, _curPos;
    protected Transform? _ballParent;
    private bool _touchOffAtEndOfFrame;

    private static readonly RaycastHit[] s_hits = new RaycastHit[8];

    protected override void Awake()
    {
        share = this;
        _distanceMaxZ = 30f;
        _distanceMinX = -15f;
        _distanceMaxX = 15f;
        _ball ??= GetComponent<Rigidbody>();
        _ballParent = Transform.Parent;
    }

    /// <summary>The kit's physics step and longest frame: fine steps keep a 30 m/s ball from passing
    /// through the posts, and a slow frame is caught up whole rather than dropped.</summary>
    public const float PhysicsStep = 0.008f, LongestFrame = 0.2f;

    private float _stepBefore, _longestFrameBefore;
    private int _stepsPerFrameBefore;
    private bool _clockSet;

    protected override void Start()
    {
        SetSceneClock();
        ComputeSwipeFactors();
        EventChangeBallLimit(_ballControlLimit);
        reset();
        CameraManager.share?.reset();
        GoalKeeperInFlickSoccer.share?.reset();
        GoalDetermine.EventFinishShoot += OnShotJudged;
    }

    // The step and the frame cap belong to this scene; whatever plays next gets its own back.
    private void SetSceneClock()
    {
        var t = Runtime.Current.Time;
        if (!_clockSet)
        {
            _stepBefore = t.FixedDeltaTime;
            _longestFrameBefore = t.MaximumDeltaTime;
            _stepsPerFrameBefore = t.MaxStepsPerFrame;
            _clockSet = true;
        }
        t.FixedDeltaTime = PhysicsStep;
        t.MaximumDeltaTime = LongestFrame;
        t.MaxStepsPerFrame = Math.Max(t.MaxStepsPerFrame, (int)MathF.Ceiling(LongestFrame / PhysicsStep));
    }

    private void RestoreSceneClock()
    {
        if (!_clockSet || !Runtime.HasCurrent) return;
        _clockSet = false;
        var t = Runtime.Current.Time;
        t.FixedDeltaTime = _stepBefore;
        t.MaximumDeltaTime = _longestFrameBefore;
        t.MaxStepsPerFrame = _stepsPerFrameBefore;
    }

    protected override void OnDestroy()
    {
        RestoreSceneClock();
        GoalDetermine.EventFinishShoot -= OnShotJudged;
        if (ReferenceEquals(share, this)) share = null!;
    }

    /// <summary>
    /// Once the shot is judged, Update stops calling UserShot, so the forward speed is no longer
    /// held and swipes are ignored until the next reset.
    /// </summary>
    private void OnShotJudged(bool isGoal, _Area area)
    {
        _isShooting = false;
        _canControlBall = false;
    }

    /// <summary>The swipe factors follow the screen, so a swipe means the same on any window size.</summary>
    public void ComputeSwipeFactors()
    {
        var screen = Runtime.Current.Screen;
        // At least 1, because both sizes are divisors below.
        screenWidth = Math.Max(1, screen.Width);
        screenHeight = Math.Max(1, screen.Height);
        // A swipe must cover 100 pixels on a screen 960 high, or 200 on one 1920 high.
        minDistance = screenHeight * 100f / 960f;
        factorUp = factorUpConstant / screenHeight;
        factorDown = factorDownConstant / screenHeight;
        factorLeftRight = factorLeftRightConstant / screenWidth;
    }

    /// <summary>Arms the swipe once the taker waits at the ball, and only for a kick that is the user's.</summary>
    public void enableTouch()
    {
        if (checkAnimationPlayed && IsUsersKick) _enableTouch = true;
    }

    /// <summary>The kick being set up is the user's: the shooter's camera films it and the computer keeps goal.
    /// On the computer's kicks the user keeps goal, so a swipe must not shoot the ball.</summary>
    public static bool IsUsersKick
    {
        get
        {
            var m = FreeKickManager.share;
            if (m != null && m.state is FreeKickManager.FreeKickState.OnlySave or FreeKickManager.FreeKickState.GameOver) return false;
            var keeper = GoalKeeperHorizontalFly.share;
            return SwitchCamera.IsFront && (keeper == null || keeper.IsAIControl);
        }
    }

    /// <summary>The turn changed hands: arm the swipe for a waiting user's kick, drop it for the computer's.</summary>
    public void ArmTouchForTurn()
    {
        if (!IsUsersKick) _enableTouch = false;
        else if (!_isShoot) enableTouch();
    }

    /// <summary>
    /// Only notes the request; LateUpdate clears the flag, so code running later in the same
    /// frame's Update still sees touch enabled.
    /// </summary>
    public void disableTouch()
    {
        if (_enableTouch) _touchOffAtEndOfFrame = true;
    }

    public bool TouchEnabled => _enableTouch;

    /// <summary>A new shot from a random spot.</summary>
    public virtual void reset()
    {
        float x = Rand.Range(_distanceMinX, _distanceMaxX);
        float z = Rand.Range(_distanceMinZ, _distanceMaxZ);
        // Both draws are negated: z must be negative to lie in front of the goal, so it falls
        // between -30 and -16.5, while x stays within -15 to 15.
        reset(-x, -z);
    }

    /// <summary>A new shot from a spot in front of the goal.</summary>
    public virtual void reset(float x, float z)
    {
        _enableTouch = false;
        checkAnimationPlayed = false;
        var kicker = FreeKickManager.share?.playerKick;
        var kickerAnim = kicker == null ? null : kicker.GetComponent<Animator>();
        if (kickerAnim != null)
        {
            kickerAnim.Speed = 1f;
            kickerAnim.SetTrigger("PlayFreeKick");
        }
        // A reset during an earlier run-up would leave that timer pending, and it would freeze the
        // new run-up too soon.
        CancelInvoke(nameof(FreezeKicker));
        Invoke(nameof(FreezeKicker), KickerFreezeDelay);

        if (_effect != null)
        {
            // The trail is hidden while the ball jumps to its new spot and comes back a tenth of a
            // second later.
            _effect.SetActive(false);
            CancelInvoke(nameof(TrailOn));
            Invoke(nameof(TrailOn), 0.1f);
        }

        _ballPostitionX = x;
        EventChangeBallX(x);
        _ballPostitionZ = z;
        EventChangeBallZ(z);

        _isShoot = false;
        _isShooting = true;
        _canControlBall = true;
        if (_ball != null)
        {
            _ball.Velocity = Vector3.Zero;
            _ball.AngularVelocity = Vector3.Zero;
        }
        Transform.LocalRotation = Quaternion.Identity;

        // Yaw from the spot to the goal centre: (0, -22) gives 0 degrees and (-10, -10) gives 45.
        // The parent turns before the ball is positioned, since turning it afterwards would swing
        // the ball off its spot.
        if (_ballParent != null) _ballParent.Rotation = Rotations.Yaw(90f - MathF.Atan2(-z, -x) * Mathx.Rad2Deg);
        Transform.Position = new Vector3(x, BallY, z);
        if (_ballTarget != null) _ballTarget.Position = _ballTarget.Position with { X = 0f };

        // Needs the new parent rotation and ball position, so it comes after both. A distance of
        // 22 gives 18 + 12 * (22 - 16.5) / 13.5, about 22.9.
        float along = _ballParent != null ? MathF.Abs(_ballParent.InverseTransformPoint(Transform.Position).Z) : MathF.Sqrt(x * x + z * z);
        _zVelocity = SpeedFor(along);
        EventChangeSpeedZ(_zVelocity);
        // The taker places himself beside the ball each frame (FreeKickKicker), so no spot is set here.
        EventDidPrepareNewTurn();
    }

    /// <summary>The forward speed of a shot taken this far out along the ball's line to goal.</summary>
    public float SpeedFor(float distance) =>
        _speedMin + (_speedMax - _speedMin) * Mathx.Clamp01((distance - _distanceMinZ) / (_distanceMaxZ - _distanceMinZ));

    // The run-up stops at the wind-up pose and waits for the swipe.
    public void FreezeKicker()
    {
        var kicker = FreeKickManager.share?.playerKick;
        var anim = kicker == null ? null : kicker.GetComponent<Animator>();
        if (anim != null) anim.Speed = 0f;
        // Must be set before enableTouch, which checks it.
        checkAnimationPlayed = true;
        enableTouch();
    }

    public void TrailOn() => _effect?.SetActive(true);

    protected override void Update()
    {
        if (screenHeight != Runtime.Current.Screen.Height)
        {
            ComputeSwipeFactors();
            CameraManager.share?.reset();
        }
        if (_isShooting && _enableTouch && !_isInTutorial) UserShot();
    }

    protected override void LateUpdate()
    {
        if (!_touchOffAtEndOfFrame) return;
        _touchOffAtEndOfFrame = false;
        _enableTouch = false;
    }

    protected void UserShot()
    {
        var pointer = Input.MousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            // All three points start together, so the first movement is measured from the press
            // and not from an older swipe.
            _prePos = _curPos = beginPos = pointer;
        }
        else if (Input.GetMouseButton(0) && (pointer - _curPos).LengthSquared() >= 1e-10f)
        {
            _prePos = _curPos;
            _curPos = pointer;
            if (!_isShoot) TryShoot(pointer);
            else if (_canControlBall) Bend();
        }
        // Forward speed is written back every frame of a live shot, so drag or a touch on an
        // untagged body does not slow it; sideways and vertical speed are left to physics and
        // Bend.
        if (_isShoot && _ball != null && _ballParent != null)
        {
            var v = _ball.LocalVelocity;
            _ball.LocalVelocity = v with { Z = _zVelocity };
        }
    }

    private void TryShoot(Vector2 pointer)
    {
        float height = pointer.Y - beginPos.Y;
        // The swipe must end above its start and be long enough. A failed try leaves _isShoot
        // false, so the next movement of the same swipe tries again.
        if (height <= 0f || (pointer - beginPos).Length() < minDistance) return;
        var cam = CameraManager.share?._cameraMainComponent ?? Camera.Main;
        if (cam == null || _ball == null) return;
        if (!AimPoint(cam, pointer, out var aim)) return;

        // The aim in the ball's frame; a point level with or behind the ball gives no direction.
        var q = Transform.InverseTransformPoint(aim with { Y = 0f });
        if (q.Z <= 0.01f) return;
        // Side speed has the same ratio to forward speed as the aim's offsets. An aim 2 to the
        // side and 20 ahead at speed 24 gives 2.4, so a straight flight would pass through it.
        float side = _zVelocity * q.X / q.Z;
        LaunchUserShot(new Vector3(side, height * factorUp, _zVelocity), side);
    }

    /// <summary>Sends the ball off with a velocity in its parent's frame and the matching spin.</summary>
    public void LaunchUserShot(Vector3 localVelocity, float side)
    {
        if (_ball == null) return;
        _isShoot = true;
        _ball.LocalVelocity = localVelocity;
        // The spin is about the parent's up axis, as large as the side speed, and is turned into
        // world space for AngularVelocity.
        _ball.AngularVelocity = _ballParent != null ? _ballParent.TransformDirection(new Vector3(0f, side, 0f)) : new Vector3(0f, side, 0f);
        SoundEffectManager.mInstance?.playPowerKickSound();
        UnfreezeKicker();
        EventShoot();
    }

    protected static void UnfreezeKicker()
    {
        var kicker = FreeKickManager.share?.playerKick;
        var anim = kicker == null ? null : kicker.GetComponent<Animator>();
        if (anim != null) anim.Speed = 1f;
    }

    /// <summary>
    /// An event can be raised only inside the class that declares it, so ShootAI goes through this
    /// method.
    /// </summary>
    protected static void RaiseShoot() => EventShoot();

    // The first collider under the pointer that is not the ball itself, within 100 m.
    private static bool AimPoint(Camera cam, Vector2 pointer, out Vector3 point)
    {
        // The nearest hit is searched for by distance, so the order of hits in the shared
        // eight-slot buffer does not matter.
        int n = PhysicsWorld.For(Runtime.Current).RaycastNonAlloc(cam.ScreenPointToRay(pointer), s_hits, 100f);
        float best = float.MaxValue;
        point = default;
        for (int i = 0; i < n; i++)
        {
            var h = s_hits[i];
            if (h.Collider.GameObject.CompareTag("Ball") || h.Distance >= best) continue;
            best = h.Distance;
            point = h.Point;
        }
        return best < float.MaxValue;
    }

    private void Bend()
    {
        if (_ball == null) return;
        // Control ends for the rest of the shot, not just for this frame; only reset gives it
        // back.
        if (Transform.Position.Z >= -_ballControlLimit)
        {
            _canControlBall = false;
            return;
        }
        var d = _curPos - _prePos;
        var v = _ball.LocalVelocity;
        // On a screen 640 wide, 10 pixels sideways add 10 * 0.0235 * 0.8 = 0.188 to side speed and
        // 0.235 to spin. A downward move counts about a third as much as an upward one.
        v.X += d.X * factorLeftRight * factorLeftRightMultiply;
        v.Y += d.Y * (d.Y > 0f ? factorUp : factorDown);
        _ball.LocalVelocity = v;
        var spin = _ballParent != null ? _ballParent.InverseTransformDirection(_ball.AngularVelocity) : _ball.AngularVelocity;
        spin.Y += d.X * factorLeftRight;
        _ball.AngularVelocity = _ballParent != null ? _ballParent.TransformDirection(spin) : spin;
    }

    protected override void FixedUpdate()
    {
        if (_ball != null) ballVelocity = _ball.Velocity;
        // The shadow follows the ball over the ground but keeps a fixed height, so it stays on the
        // grass while the ball rises.
        if (_ballShadow != null) _ballShadow.Position = new Vector3(Transform.Position.X, 0.015f, Transform.Position.Z);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag("Player") || other.CompareTag("Obstacle") || other.CompareTag("Net") || other.CompareTag("Wall"))
        {
            // Ends the live shot, so Update stops restoring forward speed and the rebound is left
            // to physics.
            _isShooting = false;
            // The net takes two thirds of the speed: 24 becomes 8.
            if (other.CompareTag("Net") && _ball != null) _ball.Velocity /= 3f;
        }
        EventOnCollisionEnter(collision);
    }

    /// <summary>
    /// Replacing the handlers drops all subscribers, so anything that needs these events must
    /// subscribe again.
    /// </summary>
    internal static void ResetStatics()
    {
        share = null!;
        EventShoot = () => { };
        EventChangeSpeedZ = _ => { };
        EventChangeBallZ = _ => { };
        EventChangeBallX = _ => { };
        EventChangeBallLimit = _ => { };
        EventOnCollisionEnter = _ => { };
        EventDidPrepareNewTurn = () => { };
    }
}
