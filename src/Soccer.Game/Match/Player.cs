namespace Soccer.Game.Match;

// One outfield footballer: its state machine runs once per physics step; it moves by writing its
// transform (the body is never pushed) and takes the ball by contact.
public sealed partial class Player : Behaviour
{
    public enum Player_State
    {
        PREPARE_TO_KICK_OFF = 0,
        KICK_OFFER = 1,
        RESTING = 2,
        GO_ORIGIN = 3,
        CONTROLLING = 4,
        PASSING = 5,
        SHOOTING = 6,
        MOVE_AUTOMATIC = 7,
        ONE_STEP_BACK = 8,
        WAITING_TO_STOLE_BALL = 9,
        STOLE_BALL = 10,
        STOLE_BALLER = 11,
        OPONENT_ATTACK = 12,
        PICK_BALL = 13,
        CHANGE_DIRECTION = 14,
        SAQUE_BANDA = 15,
        SAQUE_CORNER = 16,
        TACKLE = 17,
        WAITING_FOR_PASS = 18,
        CELEBRATION = 19,
        CELEBRATION_WAITING = 20,
        SAD = 21,
        CORNER_KICK = 22,
        VICTORY_RUN = 23,
        FREE_KICK_PLAYER = 24,
        THROW_IN = 25,
        WALK_OUT_GROUND = 26,
        WALK_IN_GROUND = 27,
    }

    public enum TypePlayer
    {
        DEFENDER = 0,
        MIDDLER = 1,
        ATTACKER = 2,
    }

    public delegate void ActivePlayersToMove();

    /// <summary>Never raised; footballers subscribe while enabled (see <see cref="activePlayerToMove"/>).</summary>
    public static event ActivePlayersToMove? MoveNow;

    public Player_State state = Player_State.PREPARE_TO_KICK_OFF;
    public Player_State prevState = Player_State.PREPARE_TO_KICK_OFF;
    public TypePlayer type = TypePlayer.MIDDLER;

    public float accelerationValue = 5f;
    public float currentAcceleration;
    public float Speed;
    public float playerAttackSpeed;
    public float playerRunningSpeed;
    public float stamina = 1f;
    public Vector3 initialPosition;
    public Vector3 originalPosition;
    public float maxDistanceFromPosition = 3f;
    public Transform? goalPosition;
    public float altura;

    public List<GameObject> players = new();
    public List<GameObject> opponents = new();
    public Animator? animator;
    public Transform? nodeBall;
    public Animator? nodeAnimation;
    public Transform? bone;
    public Transform? hand_bone;
    public Transform? rightHandBone;
    public Transform? headTransform;
    public CapsuleCollider? capsuleCollider;
    public float originalCapsuleHeight;

    public GameObject? activePlayer;
    public bool shouldGetPass;
    public float timeSpan;
    public float timeToFinishWaitForPass = 1.5f;
    public float periodTimeToFinishWaitForPass = 3f;
    public float timeToWaitStole;
    public float periodTimeToWaitStole = 2f;
    public float tackleTime;
    public float stoleTime;
    public float timeToPass = 1f;
    public float randomDistanceToShoot;
    public float barPosition;
    public float guiBar;
    public float speedofPassingBall = 1.2f;
    public Vector3 destination;
    public float inputSteer;
    public bool temporallyUnselectable;
    public float timeToBeSelectable = 1f;
    public float randomCelebrationPoint;
    public bool celebCompleted;
    public bool ballInHand;
    public bool isWaitFor3SecondsComplete;
    public GameObject? groundEntryGatePosition;
    public Texture2D? barTexture;
    public bool OpponentSkid;

    // Kept for the scene's data; nothing reads them.
    public Vector2 posBar;
    public Vector3 actualVelocityPlayer;
    public float timeToRemove;
    public int animationState;

    protected override void OnEnable() => MoveNow += activePlayerToMove;
    protected override void OnDisable() => MoveNow -= activePlayerToMove;

    /// <summary>The static event keeps subscribers only while they are enabled.</summary>
    public static bool HasMoveNowSubscribers => MoveNow != null;

    public Player_State GetState() => state;

    public void SetState(Player_State newState)
    {
        prevState = state;
        state = newState;
    }

    // Skeleton: bodies follow.
    public void TurnControlPlayer(float x, float y, float z) { }
    public void SelectWalkOrPlay(float factor) { }
    public void playAnimation(string name, float blend, int unused = 0) { }
    public void stopAnimation(string name) { }
    public void Reposo() { }
    public void PlayerComeBack() { }
    public void MoveInsideLimits(float distanceToBall) { }
    public static Transform? SearchHierarchyForBone(Transform? root, string name) => null;
    public void PlayCelebrationAnimation() { }
    public IEnumerator WaitAndPrint(float seconds) { yield break; }
    public void resetPlayerPos() { }
    public static float CalculateJumpSpeed(float height, float gravity) => MathF.Sqrt(2f * height * gravity);
    public void SetRandomDistanceToShoot() { }
    public void playRestAnimation() { }
    public void activePlayerToMove() { }

    public void Case_Controlling() { }
    public void playerPower() { }
    public void Case_Oponent_Attack() { }
    public bool SomeoneInFront(List<GameObject> list) => false;
    public void UpdateGameStatsPassValues() { }
    public void UpdateGameStatsAttackValues() { }

    public void _eventPass() { }
    public void _eventShoot() { }
    public void _eventThrow() { }
    public void _eventTackle() { }
    public void _eventCornerKick() { }
    public void trailOff() { }
    public void stopAction() { }
    public void disableThrowCheck() { }
    public void checkingBestCandidateForHeader() { }
    public void playPassSound() { }
    public void playKickSound() { }
}
