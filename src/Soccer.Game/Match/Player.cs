namespace Soccer.Game.Match;

// One outfield footballer: its state machine runs once per physics step; it moves by writing its
// transform (the body is never pushed) and takes the ball by contact.
public sealed partial class Player : Behaviour
{
    /// <summary>
    /// The numbers are written out, so reordering the lines does not change a value. RunState has
    /// no case for ONE_STEP_BACK, CHANGE_DIRECTION, SAQUE_BANDA, SAQUE_CORNER, CORNER_KICK or
    /// FREE_KICK_PLAYER.
    /// </summary>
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

    // Never raised; footballers are listed while enabled (see activePlayerToMove). A list rather
    // than an event: taking one handler out of a multicast delegate copies all the others, and a
    // footballer leaves at every pass. Room for both squads and their benches, so it never grows.
    private static readonly List<ActivePlayersToMove> MoveNow = new(64);

    public Player_State state = Player_State.PREPARE_TO_KICK_OFF;
    /// <summary>
    /// Written by SetState; RunState's own transitions skip it, so it is not a full record of the
    /// last state.
    /// </summary>
    public Player_State prevState = Player_State.PREPARE_TO_KICK_OFF;
    public TypePlayer type = TypePlayer.MIDDLER;

    public float accelerationValue = 5f;
    /// <summary>
    /// A speed factor rather than a physical acceleration: clamped to 0..1 at each step, then
    /// multiplied by Speed to get units per second.
    /// </summary>
    public float currentAcceleration;
    public float Speed;
    public float playerAttackSpeed;
    public float playerRunningSpeed;
    public float stamina = 1f;
    /// <summary>
    /// The home spot: GoOrigin returns to it, and MoveAutomatic measures the allowed zone from it.
    /// </summary>
    public Vector3 initialPosition;
    public Vector3 originalPosition;
    public float maxDistanceFromPosition = 3f;
    public Transform? goalPosition;
    /// <summary>
    /// Standing height taken in Start; KeepUpright writes it back as Y on each physics step.
    /// </summary>
    public float altura;

    public Ball? Ball;
    public CoreGame? coreGame;
    public Behaviour? hbl;
    public List<GameObject> players = new();
    public List<GameObject> opponents = new();
    public Animator? animator;
    public Transform? nodeBall;
    public Animator? nodeAnimation;
    public Transform? bone;
    public Transform? hand_bone;
    public Transform? rightHandBone;
    /// <summary>The left palm, the partner of <see cref="rightHandBone"/> for a two-handed throw-in.</summary>
    public Transform? leftHandBone;
    public Transform? headTransform;
    public CapsuleCollider? capsuleCollider;
    public float originalCapsuleHeight;

    /// <summary>
    /// The footballer a pending pass is meant for; shouldGetPass ends early when this object owns
    /// the ball.
    /// </summary>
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
    /// <summary>
    /// Distance from the target at which a user-side victory run stops, drawn from 2 to 6 in Awake.
    /// </summary>
    public float randomCelebrationPoint;
    public bool celebCompleted;
    public bool ballInHand;
    /// <summary>
    /// Set by WaitAndPrint and consumed by KickOffer, which lets the computer side kick off without
    /// a button.
    /// </summary>
    public bool isWaitFor3SecondsComplete;
    public GameObject? groundEntryGatePosition;
    public AudioClip? passSound, kickSound;
    public AudioSource? audioSource;
    public Texture2D? barTexture;
    public bool OpponentSkid;

    /// <summary>Last physics step's displacement; the running clips keep pace with it.</summary>
    public Vector3 actualVelocityPlayer;

    // Kept for the scene's data; nothing reads them.
    public Vector2 posBar;
    public float timeToRemove;
    public int animationState;

    private Rigidbody? _ballBody;
    private Coroutine? _kickOffWait;
    /// <summary>
    /// Palm position relative to the right hand bone; Start negates X to mirror it for the left
    /// hand.
    /// </summary>
    private static readonly Vector3 HandBoneOffset = new(0.01f, 0.15f, 0.0515f);

    /// <summary>
    /// The side is decided by tag alone, so retagging the object changes its speeds, its control
    /// and its states.
    /// </summary>
    public bool IsUserSide => CompareTag("PlayerTeam1");
    public bool OwnsBall => Ball != null && Ball.owner == GameObject;

    protected override void Awake()
    {
        coreGame = GameObject.FindObjectOfType<CoreGame>();
        Ball = GameObject.FindObjectOfType<Ball>();
        temporallyUnselectable = false;
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
        if (nodeBall != null)
        {
            // The ball node's animator is switched off here, so its clip does not play until
            // something enables it.
            nodeAnimation = nodeBall.GetComponent<Animator>();
            if (nodeAnimation != null) nodeAnimation.Enabled = false;
        }
        randomCelebrationPoint = Rand.RangeInclusive(2, 6);
        // The flag is static and shared by all footballers, so each one waking clears it and a new
        // match can run the closing dialogs again.
        ResetTutorialClosing();
    }

    // One handler per footballer: a method group makes a new delegate at every use, and the
    // footballer waiting for a pass unsubscribes each step until the pass has gone.
    private ActivePlayersToMove? _moveNowHandler;
    private ActivePlayersToMove MoveNowHandler => _moveNowHandler ??= activePlayerToMove;

    protected override void OnEnable() => MoveNow.Add(MoveNowHandler);
    protected override void OnDisable() => LeaveMoveNow();

    // As an event's removal does: the last subscription of this handler goes, the others stay.
    private void LeaveMoveNow()
    {
        int i = MoveNow.LastIndexOf(MoveNowHandler);
        if (i >= 0) MoveNow.RemoveAt(i);
    }

    protected override void Start()
    {
        if (IsUserSide)
        {
            // Maps an attribute of 0..100 linearly to units per second: 0 gives 3.6, 50 gives 5.35
            // and 100 gives 7.1. The other side uses the same formula with its own attribute.
            Speed = ((PlayerLinks.PlayerSpeedValue / 10f - 2f) * 3.5f + 43f) / 10f;
            // An attribute of 75 gives (3 * 3.5 + 40) / 10 - 0.1 = 4.95. Only the user side is
            // calculated; the other side keeps the value its field already holds.
            playerAttackSpeed = ((PlayerLinks.PlayerAttackValue / 15f - 2f) * 3.5f + 40f) / 10f - 0.1f;
        }
        else
        {
            Speed = ((PlayerLinks.EnemySpeedValue / 10f - 2f) * 3.5f + 43f) / 10f;
        }
        // Copied after the branch so that it picks up the user side's calculated attack speed.
        playerRunningSpeed = playerAttackSpeed;
        randomDistanceToShoot = Rand.Range(10f, 18f);
        // Read once, so the object must already stand at its proper height when Start runs.
        altura = Transform.Position.Y;

        hand_bone = bone = SearchHierarchyForBone(Transform, "mixamorig:RightHand");
        // A child of the hand bone, so the grip point follows the animated hand without further
        // code.
        var handBone = new GameObject("HandBone", bone);
        handBone.Transform.LocalPosition = HandBoneOffset;
        handBone.Transform.LocalScale = new Vector3(0.2f);
        handBone.Transform.LocalRotation = Quaternion.Identity;
        rightHandBone = handBone.Transform;
        var leftHand = SearchHierarchyForBone(Transform, "mixamorig:LeftHand");
        if (leftHand != null)
        {
            var palm = new GameObject("HandBoneL", leftHand);
            palm.Transform.LocalPosition = HandBoneOffset with { X = -HandBoneOffset.X };
            palm.Transform.LocalScale = new Vector3(0.2f);
            leftHandBone = palm.Transform;
        }
        headTransform = SearchHierarchyForBone(Transform, "mixamorig:Head");

        capsuleCollider = GetComponent<CapsuleCollider>();
        // Keeps the unmodified height, so that code changing the capsule has a value to restore.
        if (capsuleCollider != null) originalCapsuleHeight = capsuleCollider.Height;
        // Both lists are snapshots by tag, and this footballer is in the one for its own side.
        // Objects tagged later are not added.
        players = new List<GameObject>(GameObject.FindGameObjectsWithTag("PlayerTeam1"));
        opponents = new List<GameObject>(GameObject.FindGameObjectsWithTag("OponentTeam"));
        hbl = GameObject.FindWithTag("HudButtonListener")?.GetComponent<Behaviour>();
        if (Ball != null) _ballBody = Ball.rb ?? Ball.GetComponent<Rigidbody>();
    }

    /// <summary>
    /// Looks the body up again as long as none is cached, so a ball or body that was missing in
    /// Start can still be found later.
    /// </summary>
    private Rigidbody? BallBody => _ballBody ??= Ball == null ? null : Ball.rb ?? Ball.GetComponent<Rigidbody>();

    /// <summary>The static event keeps subscribers only while they are enabled.</summary>
    public static bool HasMoveNowSubscribers => MoveNow.Count > 0;

    /// <summary>How many footballers listen to <see cref="MoveNow"/> (the memory bench and tests watch it).</summary>
    public static int MoveNowSubscriberCount => MoveNow.Count;

    public Player_State GetState() => state;

    public void SetState(Player_State newState)
    {
        // Must be saved before state is overwritten. Setting the same state twice makes prevState
        // equal to state.
        prevState = state;
        state = newState;
    }
}
