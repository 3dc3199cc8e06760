using Soccer.Game.Content.Figures;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Scenes;

// Directs the demo's shot on a loop: the kicker runs up and shoots, the boot's contact event sends
// the ball at a corner of the goal, the keeper dives that way, the camera follows the ball in, and
// after a few seconds everything goes back for a shot at another corner. The corners come from the
// game's random source, so a seeded run repeats. Nothing here allocates once the scene is built.
public sealed class DemoShot : Behaviour
{
    public const float LoopLength = 6f;
    public const float BallDrag = 0.3f;
    public const float RunSpeed = 5.6f;

    // Where the kicker's root stands, relative to the ball along the aim and across it, when the
    // right boot meets the ball at the clip's contact event.
    public const float FootBehind = 0.36f, FootAcross = 0.16f;

    private const float WaitBeforeRun = 0.35f;
    private const float RunDistance = 6.5f;
    private const float ApproachAngle = 28f;
    private const float ShotSpeed = 24f;
    private const float ShotClipLength = 1.1f;
    private const float RunUpFieldOfView = 36f, GoalFieldOfView = 22f;

    public enum Phase { Waiting, RunUp, Strike, FollowThrough }

    public GameObject? kicker;
    public GameObject? keeper;
    public Rigidbody? ball;
    public Transform? cameraRig;
    public Vector3 ballSpot;

    /// <summary>Shots taken so far; the first is shot 1.</summary>
    public int Loop { get; private set; }
    public Phase Current { get; private set; }
    /// <summary>0..3: top left, top right, bottom left, bottom right, as the kicker sees the goal.</summary>
    public int Corner { get; private set; } = -1;
    /// <summary>Where this loop's shot was aimed.</summary>
    public Vector3 Target { get; private set; }
    /// <summary>True from the strike until the loop resets.</summary>
    public bool BallStruck { get; private set; }
    /// <summary>True once the keeper has been sent into this loop's dive.</summary>
    public bool KeeperDived { get; private set; }

    private static readonly int s_moving = Animator.StringToHash("moving");
    private static readonly int s_blendVal = Animator.StringToHash("BlendVal");
    private static readonly int s_blendAction = Animator.StringToHash("BlendAction");
    private static readonly int s_action = Animator.StringToHash("action");
    private static readonly int s_fiction = Animator.StringToHash("fiction");
    private static readonly int s_blend = Animator.StringToHash("Blend");
    private static readonly int s_jumpLeft = Animator.StringToHash("JumpLeft");
    private static readonly int s_jumpRight = Animator.StringToHash("JumpRight");
    private static readonly int s_straight = Animator.StringToHash("Straight");

    private Animator? _kickerAnim, _keeperAnim;
    private InterpolatedVisual? _kickerVisual, _keeperVisual;
    private Vector3 _keeperHome;
    private Quaternion _keeperFacing;

    private float _clock;          // seconds into this loop
    private float _strikeClock;    // seconds since the shot clip was asked for
    private float _struckAt;       // loop clock at the boot's contact
    private float _diveAt;         // loop clock at which the keeper goes
    private Vector3 _aim, _runDir, _contact, _brakeFrom, _start;
    private float _brakeDistance, _brakeLength;
    private bool _wantsShot;

    // The camera: where it looks from and at, eased in the frame.
    private Vector3 _eye, _look;
    private float _fov;
    private Camera? _lens;

    protected override void Start()
    {
        if (cameraRig != null) _lens = cameraRig.GameObject.GetComponent<Camera>();
        if (kicker != null)
        {
            _kickerAnim = kicker.GetComponent<Animator>();
            _kickerVisual = kicker.GetComponent<InterpolatedVisual>();
        }
        if (keeper != null)
        {
            _keeperAnim = keeper.GetComponent<Animator>();
            _keeperVisual = keeper.GetComponent<InterpolatedVisual>();
            _keeperHome = keeper.Transform.Position;
            _keeperFacing = keeper.Transform.Rotation;
        }
        NextShot();
    }

    // Each loop: a fresh corner, everyone back on their marks, the camera behind the kicker.
    private void NextShot()
    {
        Loop++;
        _clock = 0f;
        _strikeClock = 0f;
        _wantsShot = false;
        BallStruck = false;
        KeeperDived = false;
        Current = Phase.Waiting;

        Corner = Corner < 0 ? Rand.Range(0, 4) : (Corner + Rand.Range(1, 4)) % 4;
        Target = CornerPoint(Corner);

        _aim = (Target - ballSpot).Flat().Normalized();
        float aimYaw = MathF.Atan2(_aim.X, _aim.Z) * Mathx.Rad2Deg;
        _runDir = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(aimYaw + ApproachAngle));
        var across = new Vector3(_aim.Z, 0f, -_aim.X); // the aim's right
        _contact = ballSpot.WithY(0f) - _aim * FootBehind - across * FootAcross;
        float contactSeconds = FootballerClips.ShotEvent * ShotClipLength;
        _brakeDistance = RunSpeed * contactSeconds * 0.5f;
        _start = _contact - _runDir * RunDistance;

        if (ball != null)
        {
            ball.Velocity = Vector3.Zero;
            ball.AngularVelocity = Vector3.Zero;
            ball.Transform.Position = ballSpot;
            ball.Transform.Rotation = Quaternion.Identity;
        }
        if (kicker != null)
        {
            kicker.Transform.Position = _start;
            kicker.Transform.Rotation = Rotations.LookRotation(_runDir);
            _kickerVisual?.Snap();
        }
        if (_kickerAnim != null)
        {
            _kickerAnim.SetBool(s_action, false);
            _kickerAnim.ResetTrigger(s_fiction);
            _kickerAnim.SetBool(s_moving, false);
            _kickerAnim.Play("Idle", 0, 0f);
        }
        if (keeper != null)
        {
            keeper.Transform.Position = _keeperHome;
            keeper.Transform.Rotation = _keeperFacing;
            _keeperVisual?.Snap();
        }
        if (_keeperAnim != null)
        {
            _keeperAnim.SetBool(s_jumpLeft, false);
            _keeperAnim.SetBool(s_jumpRight, false);
            _keeperAnim.SetBool(s_straight, false);
            _keeperAnim.Play("Rest", 0, 0f);
            _keeperAnim.ApplyRootMotion = false;
        }
        CameraFor(0f, out _eye, out _look, out _fov);
        PlaceCamera();
    }

    /// <summary>A point just inside the goal mouth near one corner, a little off each time.</summary>
    private static Vector3 CornerPoint(int corner)
    {
        bool left = corner % 2 == 0, high = corner < 2;
        // Now and then the shot is a shade wide and meets the post.
        bool post = Rand.Value < 0.2f;
        float x = post ? GoalHalfWidth + PostRadius * 0.5f : GoalHalfWidth - Rand.Range(0.45f, 0.8f);
        float y = high ? GoalHeight - Rand.Range(0.35f, 0.6f) : Rand.Range(0.25f, 0.5f);
        // Seen from the pitch the goal at +z has its left at -x.
        return new Vector3(left ? -x : x, y, HalfLength + 0.2f);
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        if (_clock >= LoopLength) { NextShot(); return; }

        var a = _kickerAnim;
        if (a != null)
        {
            if (Current == Phase.Waiting && _clock >= WaitBeforeRun)
            {
                Current = Phase.RunUp;
                a.SetFloat(s_blendVal, 1f);
                a.SetBool(s_moving, true);
            }
            if (_wantsShot)
            {
                _wantsShot = false;
                a.SetBool(s_moving, false);
                a.SetFloat(s_blendAction, 1f);
                a.SetBool(s_action, true);
                a.SetTrigger(s_fiction);
            }
        }

        if (BallStruck && !KeeperDived && _clock >= _diveAt) Dive();
    }

    protected override void FixedUpdate()
    {
        if (kicker == null) return;
        if (Current == Phase.RunUp) RunUp(kicker.Transform, Time.DeltaTime);
        else if (Current == Phase.Strike) Brake(kicker.Transform, Time.DeltaTime);
    }

    // Up to speed in a few strides; close enough to the ball, the shot is asked for.
    private void RunUp(Transform t, float dt)
    {
        float speed = RunSpeed * Mathx.Clamp01(0.35f + (_clock - WaitBeforeRun) / 0.4f);
        var p = t.Position + _runDir * (speed * dt);
        t.Position = p;
        float left = Vector3.Dot(_contact - p, _runDir);
        if (left > _brakeDistance) return;
        _brakeFrom = p;
        _brakeLength = MathF.Max(0f, left);
        _strikeClock = 0f;
        _wantsShot = true;
        Current = Phase.Strike;
    }

    // Slowing evenly from the run so the planted foot lands beside the ball at the contact event,
    // turning from the run-up's line to the shot's.
    private void Brake(Transform t, float dt)
    {
        _strikeClock += dt;
        float u = Mathx.Clamp01(_strikeClock / (FootballerClips.ShotEvent * ShotClipLength));
        t.Position = _brakeFrom + _runDir * (_brakeLength * (1f - (1f - u) * (1f - u)));
        t.Rotation = Rotations.Slerp(Rotations.LookRotation(_runDir), Rotations.LookRotation(_aim), u);
    }

    /// <summary>The boot meets the ball: it leaves on a line that ends at the loop's corner.</summary>
    public void Strike()
    {
        if (BallStruck || ball == null) return;
        BallStruck = true;
        Current = Phase.FollowThrough;
        _struckAt = _clock;

        var from = ball.Transform.Position;
        float flight = MathF.Max(0.3f, Vector3.Distance(from, Target) / ShotSpeed);
        var launch = LaunchVelocity(from, Target, flight);
        ball.Velocity = Vector3.Zero;
        ball.AddForce(launch * ball.Mass, ForceMode.Impulse);
        // Topspin and a little swerve, only for the look of the panels turning.
        var dir = launch.Normalized();
        ball.AngularVelocity = new Vector3(dir.Z, 0f, -dir.X) * 18f + Vector3.UnitY * (Target.X > from.X ? -4f : 4f);

        // The keeper reads the shot late enough that the dive peaks as the ball arrives.
        _diveAt = _clock + MathF.Max(0.08f, flight - 0.5f);
    }

    // Shoots with the physics step's own integration (gravity, then drag, then the move) and corrects
    // the launch by the miss a few times, so the ball passes the aimed point without a closed form.
    private static Vector3 LaunchVelocity(Vector3 from, Vector3 to, float flight)
    {
        float dt = Time.FixedDeltaTime;
        int steps = Math.Max(1, (int)MathF.Round(flight / dt));
        var gravity = PhysicsQuery.Gravity;
        var v0 = (to - from) / (steps * dt) - gravity * (steps * dt * 0.5f);
        for (int pass = 0; pass < 4; pass++)
        {
            var p = from;
            var v = v0;
            for (int i = 0; i < steps; i++)
            {
                v += gravity * dt;
                v *= Mathx.Clamp01(1f - BallDrag * dt);
                p += v * dt;
            }
            v0 += (to - p) / (steps * dt);
        }
        return v0;
    }

    private void Dive()
    {
        KeeperDived = true;
        var a = _keeperAnim;
        if (a == null || keeper == null) return;
        float side = keeper.Transform.InverseTransformPoint(Target).X;
        a.SetFloat(s_blend, Target.Y > 1.2f ? 2f : 0f);
        a.SetBool(side < 0f ? s_jumpLeft : s_jumpRight, true);
    }

    protected override void LateUpdate()
    {
        float follow = BallStruck ? Mathx.SmoothStep(0f, 1f, (_clock - _struckAt) / 1.1f) : 0f;
        CameraFor(follow, out var eye, out var look, out float fov);
        // Eased, so the swing after the strike reads as a camera operator's, not a cut.
        float k = 1f - MathF.Exp(-8f * Time.DeltaTime);
        _eye = Vector3.Lerp(_eye, eye, k);
        _look = Vector3.Lerp(_look, look, k);
        _fov = Mathx.Lerp(_fov, fov, k);
        PlaceCamera();
    }

    // Behind the ball on the kicking foot's side, so the run-up crosses the picture and the boot
    // meets the ball in view; as the ball flies the camera creeps in, turns to the goal and closes
    // in on it, so the dive and the net fill the picture.
    private void CameraFor(float follow, out Vector3 eye, out Vector3 look, out float fov)
    {
        var kickerAt = kicker == null ? _start : kicker.Transform.Position;
        // Along the run the camera slides from behind the kicker's mark to behind the ball.
        float run = Mathx.Clamp01(Vector3.Dot(kickerAt - _start, _runDir) / RunDistance);
        var runRight = new Vector3(_runDir.Z, 0f, -_runDir.X);
        var atMark = _start - _runDir * 5.5f + runRight * 2.2f + new Vector3(0f, 1.8f, 0f);
        var atBall = ballSpot + new Vector3(2.8f, 1.7f, -6.0f);
        var behind = Vector3.Lerp(atMark, atBall, Mathx.SmoothStep(0f, 1f, run));
        var closer = ballSpot + new Vector3(5.5f, 2.6f, -1.5f);
        eye = Vector3.Lerp(behind, closer, follow);
        var runUpLook = Vector3.Lerp(kickerAt, ballSpot, 0.6f) + new Vector3(0f, 0.8f, 0f) + _aim * (1f + 2f * run);
        var goalLook = new Vector3(Target.X * 0.4f, 1.15f, HalfLength + 0.6f);
        look = Vector3.Lerp(runUpLook, goalLook, follow);
        fov = Mathx.Lerp(RunUpFieldOfView, GoalFieldOfView, follow);
    }

    private void PlaceCamera()
    {
        if (cameraRig == null) return;
        cameraRig.Position = _eye;
        cameraRig.LookAt(_look);
        if (_lens != null) _lens.FieldOfView = _fov;
    }
}
