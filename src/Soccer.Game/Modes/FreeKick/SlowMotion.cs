namespace Soccer.Game.Modes;

// Every fourth kick that comes near the goal plays at a tenth of its speed for about six real
// seconds. The count runs on physics steps, which come at a fixed game-time spacing, so dividing
// by the slow scale measures real time.
public sealed class SlowMotion : Behaviour
{
    public const string Sometimes = "Sometimes", Always = "Always";

    public static SlowMotion share = null!;

    public bool _slowMotion;
    public float _slowMotionRange = 3f;
    public float _slowMotionTimeScale = 0.1f;
    public float _slowMotionTime = 6f;
    public float _slowMotionTimeCount;
    public bool _slowMotionActive;
    public int _count;
    public string _mode = Sometimes;
    public int _slowMotionAfterCount = 4;
    public Transform? _ball;

    protected override void Awake()
    {
        share = this;
        _mode = Sometimes;
        Transform.Position = Vector3.Zero;
    }

    protected override void Start()
    {
        _ball ??= Shoot.share?.Transform;
        Shoot.EventShoot += OnShot;
    }

    protected override void OnDestroy()
    {
        Shoot.EventShoot -= OnShot;
        if (ReferenceEquals(share, this))
        {
            share = null!;
            Time.TimeScale = 1f;
        }
    }

    public void OnShot()
    {
        _count++;
        if (_slowMotionAfterCount == 0)
        {
            _count = 0;
            _slowMotion = true;
            return;
        }
        _slowMotion = _mode switch
        {
            Sometimes => _count / _slowMotionAfterCount == 1,
            Always => true,
            _ => false,
        };
        _count %= _slowMotionAfterCount;
    }

    protected override void FixedUpdate()
    {
        Time.TimeScale = 1f;
        if (!_slowMotion || _ball == null) return;
        if (!_slowMotionActive && Vector3.Distance(_ball.Position, Transform.Position) < _slowMotionRange)
        {
            _slowMotionActive = true;
            _slowMotionTimeCount = 0f;
        }
        if (_slowMotionActive && _slowMotionTimeCount < _slowMotionTime)
        {
            _slowMotionTimeCount += Time.FixedDeltaTime / _slowMotionTimeScale;
            Time.TimeScale = _slowMotionTimeScale;
        }
    }

    /// <summary>Ends any slowing before the next kick.</summary>
    public void EndSlowMotion()
    {
        _slowMotion = false;
        _slowMotionActive = false;
        Enabled = true;
        Time.TimeScale = 1f;
    }

    internal static void ResetStatics() => share = null!;
}
