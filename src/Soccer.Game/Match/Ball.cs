/*
 * Tracks the ball through a match, turning each frame's input and contacts into fields that other
 * classes read. Awake publishes the instance in share and finds the match, then Start fetches the
 * rigidbody and calls CacheSides. Update runs in a set order: shadow and height, possession,
 * buttons, then the choice of footballers, which relies on the owner and buttons just settled. The
 * owner field is shared state: the match flow hands the ball to a kick-off taker through it, and
 * the action states clear it when a shot leaves the foot. Collisions run apart from this, playing
 * a sound and briefly switching off a capsule.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Match;

// The match ball: the one record of possession, the user's input of the frame, who is under
// control, the dribble and the pull of a pass towards its receiver.
public sealed partial class Ball : Behaviour
{
    public GameObject?[] selectedBall = Array.Empty<GameObject?>();
    public Material? ballMaterial;
    public GameObject? owner;
    public GameObject? trainingPlayer;
    public static Ball? share;
    public Transform? ballT;
    public GameObject? gkPlayer, gkPlayerAi;
    public bool isRunning;
    /// <summary>
    /// While hasShoot is set, ActionSMB drops the owner past 0.75 of the action clip, then clears
    /// the flag past 0.8 or on leaving the state.
    /// </summary>
    public bool hasShoot, hasThrown;
    public Rigidbody? rb;
    public GameObject? inputPlayer;
    public GameObject? controlPlayer;
    public float timeInAir;
    public GameObject? lastInputPlayer;
    public GameObject? lastBallOwner;
    public Transform? shadowBall;
    public Transform? cameraFollow;
    public Transform? blobPlayerSelected;
    public float timeToSelectAgain;
    public GameObject? lastCandidatePlayer;
    public float fHorizontal, fVertical;
    public bool bPassButton, bShootButton;
    /// <summary>
    /// The pass and shoot flags are ORed with the keys in Update and, unlike them, do not wait for
    /// shouldKickOffNow.
    /// </summary>
    public bool pressiPhoneShootButton, pressiPhonePassButton, pressiPhoneShootButtonEnded;
    public CoreGame? coreGame;
    public float timeShootButtonPressed;
    public bool isPassing;
    public Transform? passingDest;
    public GameObject? focusCamera;
    public GameObject? playerPressing { get; set; }
    public Text? playerName;
    public bool isGoalKeeperHoldingBall;

    protected override void Awake()
    {
        // In training coreGame is not looked up, so Update's null test lets the keys through.
        if (!CoreGame.IsTrainingMode) coreGame = GameObject.FindObjectOfType<CoreGame>();
        isPassing = false;
        var shadow = GameObject.FindWithTag("ShadowBall");
        shadowBall = shadow == null ? null : shadow.Transform;
        share = this;
        ballT = Transform;
        ShowSkin();
    }

    /// <summary>Shows the skin the player chose; a stored number outside the skins falls back to the first.</summary>
    private void ShowSkin() => BallSkins.Show(selectedBall);

    protected override void Start()
    {
        owner = null;
        bShootButton = false;
        rb = GetComponent<Rigidbody>();
        var marker = GameObject.FindWithTag("PlayerSelected");
        blobPlayerSelected = marker == null ? null : marker.Transform;
        CacheSides();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var p = Transform.Position;
        if (shadowBall != null) shadowBall.Position = new Vector3(p.X, 0.01f, p.Z);

        if (owner == null)
        {
            if (p.Y > 0.122f && p.Y < 1f) timeInAir = 0f;
            // p is corrected along with the transform so the next test sees the new height: a
            // loose ball at -0.5 is lifted to 0.09 once.
            if (p.Y < 0.09f) Transform.Position = p = new Vector3(p.X, 0.09f, p.Z);
        }
        // An owned ball skips the clamp above, so it may dip as far as -0.2 before it is put back
        // at 0.09.
        if (p.Y < -0.2f) Transform.Position = new Vector3(p.X, 0.09f, p.Z);

        if (owner != null)
        {
            // Recorded before the release below, so an owner who has just been deactivated is
            // still remembered as the last one.
            lastBallOwner = owner;
            if (!owner.ActiveInHierarchy) owner = null;
        }

        fVertical = Input.GetAxis("Vertical");
        fHorizontal = Input.GetAxis("Horizontal");
        // Keys reach the footballers only once the match has been started, so a key pressed
        // during the intro does not take the kick-off behind the player's back.
        bool keys = coreGame == null || coreGame.shouldKickOffNow;
        bPassButton = (keys && Input.GetKey(KeyCode.Z)) || pressiPhonePassButton;
        bShootButton = (keys && Input.GetKey(KeyCode.X)) || pressiPhoneShootButton;

        if (bShootButton)
        {
            if (owner != null) playerPressing = owner;
            // Adds up frame time while the button is held, so 25 frames of 0.02 s give 0.5; the
            // first frame without it returns to 0.
            timeShootButtonPressed += dt;
        }
        else timeShootButtonPressed = 0f;

        if (!CoreGame.IsTrainingMode) UpdateSelection();

        // Comes after UpdateSelection, which therefore does not see this press; the assignment
        // above overwrites it next frame.
        if (keys && Input.GetKeyUp(KeyCode.Q)) bPassButton = true;
    }

    private void UpdateSelection()
    {
        if (coreGame == null || coreGame.state != CoreGame.InGameState.PLAYING || ControllerScript.powerEnabled)
        {
            SetMarkerVisible(false);
            return;
        }
        SetMarkerVisible(true);
        ActivateNearestPlayer();
        // The opponents' chaser is sought while the ball is loose or with the user's side, and
        // skipped when an opponent owns it.
        if (owner == null || owner.CompareTag("PlayerTeam1")) ActivateNearestOponent();
    }

    private void SetMarkerVisible(bool visible)
    {
        if (blobPlayerSelected != null && blobPlayerSelected.GameObject.ActiveSelf != visible) blobPlayerSelected.GameObject.SetActive(visible);
    }

    private readonly Stack<CapsuleComeBack> _capsuleComeBacks = CapsuleComeBack.Spares();

    /// <summary>Waits a second of game time, then switches the footballer's capsule back on.</summary>
    public IEnumerator enablePlayerCollider(GameObject player) => CapsuleComeBack.For(player, _capsuleComeBacks);

    protected override void OnCollisionEnter(Collision collision)
    {
        float speed = collision.RelativeVelocity.Length();
        if (speed > 1f) PlayContactSound(speed);

        var other = collision.GameObject;
        // The height tested is the ball's own, so a ball rolling into someone's feet leaves the
        // capsule on.
        if ((other.CompareTag("PlayerTeam1") || other.CompareTag("OponentTeam")) && Transform.Position.Y > 1f)
        {
            var capsule = other.GetComponent<CapsuleCollider>();
            if (capsule != null) capsule.Enabled = false;
            StartRoutine(enablePlayerCollider(other));
        }
    }

    private AudioSource? _audio;

    private void PlayContactSound(float speed)
    {
        _audio ??= GetComponent<AudioSource>();
        if (_audio == null) return;
        // A contact at 15 m/s gives volume 0.5 and pitch 1.025.
        _audio.Volume = BallContactSound.Volume(speed);
        _audio.Pitch = BallContactSound.Pitch(speed);
        _audio.Play();
    }
}
