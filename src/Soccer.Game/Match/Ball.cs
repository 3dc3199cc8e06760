namespace Soccer.Game.Match;

// The match ball: the one record of possession, the user's input of the frame, who is under
// control, the dribble and the pull of a pass towards its receiver.
public sealed partial class Ball : Behaviour
{
    public GameObject?[] selectedBall = new GameObject?[0];
    public Material? ballMaterial;
    public GameObject? owner;
    public GameObject? trainingPlayer;
    public static Ball? share;
    public Transform? ballT;
    public GameObject? gkPlayer, gkPlayerAi;
    public bool isRunning;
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
    public bool pressiPhoneShootButton, pressiPhonePassButton, pressiPhoneShootButtonEnded;
    public CoreGame? coreGame;
    public float timeShootButtonPressed;
    public bool isPassing;
    public Transform? passingDest;
    public GameObject? focusCamera;
    public GameObject? playerPressing { get; set; }
    public object? playerName;
    public bool isGoalKeeperHoldingBall;

    public void ActivateNearestPlayer() { }
    public void ActivateNearestOponent() { }
    public IEnumerator enablePlayerCollider(GameObject player) { yield break; }
}
