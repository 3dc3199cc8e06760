using Soccer.Game.Core;

namespace Soccer.Game.Modes;

// A shoot-out kicker: the kick frame that sends the ball, and the shared counters of the
// shoot-out. Five kicks a side, the player's side first; the computer's fifth kick decides.
public sealed partial class PaneltyPlayerScript : Behaviour
{
    public const int KicksPerSide = 5;

    public static int ownGoal, OpponentGoal, iSave, opponentSave, Count, CountOponent;
    public static PaneltyPlayerScript? share;

    /// <summary>Set by the first decision of a shoot-out. The collect screens set time running again
    /// while this scene is still loaded; nothing may kick, score or decide a second time after it.</summary>
    public static bool resultDecided;

    public Animator? animator;
    public BallInPaneltyScene? Ball;
    public float barPosition;
    public Vector3 goalPosition;
    public bool playerAnimationComplete;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        playerAnimationComplete = false;
        Count = CountOponent = 0;
        share = this;
    }

    protected override void Start()
    {
        Ball ??= BallInPaneltyScene.share;
        CopyStatistics();
    }

    /// <summary>Zeroes the goals and saves a shoot-out carries from scene to scene.</summary>
    public static void ResetCounters()
    {
        ownGoal = OpponentGoal = iSave = opponentSave = 0;
        Count = CountOponent = 0;
        resultDecided = false;
    }

    public static void CopyStatistics()
    {
        Match.GameStatsScript.ownTeamGoals = ownGoal;
        Match.GameStatsScript.otherTeamGoals = OpponentGoal;
        Match.GameStatsScript.iSaveGoal = iSave;
        Match.GameStatsScript.oponentSaveGoal = opponentSave;
    }

    /// <summary>The user's kick: P is the bar's power within [15, 25]; a swipe to the right sends the ball to the screen's right.</summary>
    public static Vector3 UserKickVelocity(Vector3 distance, float bar, Vector3 forward, bool action, float blend, int lift)
    {
        float p = Math.Clamp(bar * 7f / 20f, 15f, 25f);
        return action && blend == 0f
            ? new Vector3(p * distance.X, distance.Y, p * forward.Z)
            : new Vector3(distance.X / p / -3f, lift, p * forward.Z);
    }

    /// <summary>The computer's kick speed from its attack rating and two draws.</summary>
    public static float ComputerKickSpeed(float attack, int a, int b) => attack / 7f * a / b;

    /// <summary>The computer's kick reuses the sideways part of the user's last swipe.</summary>
    public static Vector3 ComputerKickVelocity(Vector3 distance, float speed, Vector3 forward, int lift) =>
        new(distance.X / speed * -0.5f, lift, speed * forward.Z);

    // The kick frame of the kick clip.
    public void _eventShoot()
    {
        if (resultDecided) return;
        var ball = Ball ??= BallInPaneltyScene.share;
        var listener = paneltyShootListener.share;
        if (ball != null)
        {
            ball.lastBallOwner = ball.owner;
            if (ball.owner == GameObject && ball.rb != null)
            {
                if (GameObject.CompareTag(PenaltyTags.Player)) KickForUser(ball, listener);
                else KickForComputer(ball, listener);
                Spin(ball.rb);
                MatchSound();
            }
            else barPosition = 0f;
        }
        Invoke(nameof(stopAction), 2f);
    }

    private void KickForUser(BallInPaneltyScene ball, paneltyShootListener? listener)
    {
        var distance = listener?.distance ?? Vector3.Zero;
        bool action = animator != null && animator.GetBool("Action");
        float blend = animator != null ? animator.GetFloat("Blend") : 0f;
        ball.rb!.IsKinematic = false;
        ball.rb.Velocity = UserKickVelocity(distance, barPosition, Transform.Forward, action, blend, Rand.RangeInclusive(5, 6));
        barPosition = 0f;
    }

    private void KickForComputer(BallInPaneltyScene ball, paneltyShootListener? listener)
    {
        int a = Rand.RangeInclusive(60, 69), b = Rand.RangeInclusive(20, 29), c = Rand.RangeInclusive(4, 5), d = Rand.RangeInclusive(1, 10);
        if (d % 2 == 1) Transform.Rotation = Transform.Rotation * Rotations.Yaw(Rand.Range(-2f, 3f));
        else Transform.LookAt(new Vector3(goalPosition.X, Transform.Position.Y, goalPosition.Z));
        float s = ComputerKickSpeed(GameConstants.ENEMY_ATTACK_VALUE, a, b);
        ball.rb!.IsKinematic = false;
        ball.rb.Velocity = ComputerKickVelocity(listener?.distance ?? Vector3.Zero, s, Transform.Forward, c);
    }

    private static void Spin(Rigidbody rb) =>
        rb.AddTorque(Rand.Range(-1000f, 1000f), Rand.Range(-1000f, 1000f), Rand.Range(-1000f, 1000f));

    private void MatchSound()
    {
        var source = Ball?.GetComponent<AudioSource>();
        if (source != null && ControllerScript.isSoundOn()) source.Play();
    }

    internal static void ResetStatics()
    {
        ResetCounters();
        share = null;
    }
}
