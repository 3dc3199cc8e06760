namespace Soccer.Game.Modes;

// The practice keeper's own small state machine: it watches the ball, dives or jumps for it when
// it would arrive within a second, catches what comes in low, holds it, throws it back toward the
// middle and walks back to its spot.
public sealed partial class GoalKeeperScript : Behaviour
{
    public enum GoalKeeper_State
    {
        RESTING = 0, GO_ORIGIN_GOALKEEPER = 1, GO_ON_SPOT = 2, STOLE_BALL = 3, PICK_BALL = 4, GET_BALL = 5,
        GET_BALL_DOWN = 6, GET_BALL_UP = 7, UP_WITH_BALL = 8, PASS_HAND = 9, SAQUE_PUERTA = 10, JUMP = 11,
        STRAIGHT = 12, GOAL_KICK = 13,
    }

    public const string HandBoneName = "mixamorig:RightHand";
    public const float MinimumDiveDistance = 3f, HoldBeforeThrow = 3f, ThrowRelease = 0.65f, ThrowForce = 500f;

    public static GoalKeeperScript? gk;

    public GoalKeeper_State state;
    public Transform? ball;
    public BallScript? sphere;
    public GoalKeeperScript? goalKeeper;
    public Transform? centro_campo;
    public Transform? hand_bone;
    public CapsuleCollider? capsuleCollider;
    public Vector3 initial_Position, rest_Position;
    public float oldPos;
    public Vector3 vel;
    public float waitForJump;
    public float distanceBallAndgoalkeeper;
    public bool isBallTriggered;
    public Vector3 decideToJump;
    public float distanceToJump;
    public float originTime;
    public float timeToWaitForThrow;
    public float currentAcceleration;
    public float accelerationValue = 3f;

    private Animator? _animator;
    private Rigidbody? _ballBody;
    private float _startHeight;
    private Quaternion _restRotation;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        capsuleCollider = GetComponent<CapsuleCollider>();
        goalKeeper = this;
        gk = this;
        initial_Position = rest_Position = Transform.Position;
        _restRotation = Transform.Rotation;
        _startHeight = Transform.Position.Y;
        state = GoalKeeper_State.RESTING;
        if (ball != null)
        {
            sphere ??= ball.GameObject.GetComponent<BallScript>();
            _ballBody = ball.GameObject.GetComponent<Rigidbody>();
            oldPos = ball.Position.X;
        }
        hand_bone = Transform.FindDeep(HandBoneName);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(gk, this)) gk = null;
    }

    public GoalKeeper_State GetState() => state;
    public void SetState(GoalKeeper_State s) => state = s;
    public void playAnimation(string name) => _animator?.SetBool(name, true);
    public Vector3 SetPlayerToPassWithHand() => centro_campo != null ? centro_campo.Position : Vector3.Zero;

    /// <summary>The practice's way out of a dive: the keeper stands up again on its spot, ready.</summary>
    public void BackToRest()
    {
        isBallTriggered = false;
        state = GoalKeeper_State.RESTING;
        Transform.Position = initial_Position;
        Transform.Rotation = _restRotation;
        if (capsuleCollider != null) capsuleCollider.Direction = 1;
        if (_animator == null) return;
        foreach (var b in new[] { "JumpLeft", "JumpRight", "Straight", "throw", "walk", "sideMove" }) _animator.SetBool(b, false);
        _animator.Play("Rest", 0, 0f);
    }

    // The kick clips' contact: the ball leaves forward and high, spinning.
    public void GoalKeeperKickEvent()
    {
        if (_ballBody == null) return;
        _ballBody.IsKinematic = false;
        var f = Transform.Forward;
        _ballBody.Velocity = new Vector3(f.X, 10f, 20f * f.Z);
        _ballBody.AddTorque(Rand.Range(-1000f, 1000f), Rand.Range(-1000f, 1000f), Rand.Range(-1000f, 1000f));
    }

    public void GoalKeeperKickEvent2() => GoalKeeperKickEvent();

    // The dive clips mark their landing; the practice keeper makes no sound of it.
    public void _eventHitGround() { }
}
