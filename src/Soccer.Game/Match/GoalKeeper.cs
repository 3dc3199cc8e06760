namespace Soccer.Game.Match;

// A goalkeeper: stands on its line facing the ball, comes out, picks up, holds and throws,
// dives at shots and takes goal kicks. Its state machine runs once per physics step.
public sealed partial class GoalKeeper : Behaviour
{
    public enum GoalKeeper_State
    {
        RESTING = 0,
        GO_ORIGIN_GOALKEEPER = 1,
        GO_ON_SPOT = 2,
        STOLE_BALL = 3,
        PICK_BALL = 4,
        GET_BALL = 5,
        PASS_HAND = 6,
        JUMP = 7,
        STRAIGHT = 8,
        GOAL_KICK = 9,
    }

    /// <summary>A hand pass is on its way; the first footballer it touches takes it at its feet.</summary>
    public static bool keeperThrow;

    public GoalKeeper_State state = GoalKeeper_State.RESTING;
    public GoalKeeper_State prev_state = GoalKeeper_State.RESTING;
    public Ball? Ball;
    public CoreGame? coreGame;
    public Animator? animator;
    public float accelerationValue = 3f;
    public float currentAcceleration;
    public float stoleSpeed;
    public float originTime;
    public float timeToWaitForThrow;
    public bool jumpState;
    public float timeInJumpState;
    public bool despeje;
    public bool kickState;
    public float kickspeed = 9500f;
    public float distanceToJump;
    public Vector3 initial_Position;
    public Vector3 rest_Position;
    public float altura;
    public Transform? hand_bone;
    public Transform? headTransform;
    public CapsuleCollider? capsuleCollider;
    public float radiusCapsule;
    public GameObject[] players = Array.Empty<GameObject>();
    public GameObject[] oponents = Array.Empty<GameObject>();
    public Transform? centro_campo;
    public AudioClip? hitGround, kick;
    public AudioSource? audioSource;

}
