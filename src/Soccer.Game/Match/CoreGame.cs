/*
 * Declares the phases of a match and the data its step methods share with the rest of the scene.
 * `state` selects the phase and `timeToChangeState` delays its handler, so a change of phase is a
 * plain assignment that a later physics step picks up. Most scene references are nullable and may
 * be unset, which is why the methods test them before use. `inGame` and `gameTime` are static and
 * outlive a single match, so Awake must set them afresh.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Match;

// The match controller of the eleven-a-side match. It sits on the main camera; the pitch triggers,
// footballers, HUD, replay and round-up panel talk to it by writing its public fields.
public sealed partial class CoreGame : Behaviour
{
    /// <summary>
    /// The numbers are labels, not a sequence in time: BREAK_TIME (16) sits between two goal-kick
    /// phases, so compare states for equality, never with &lt; or &gt;. A new state also needs a
    /// case in RunState, or the match stands still in it.
    /// </summary>
    public enum InGameState
    {
        CAMERA_SHOW = 0,
        PLAYING = 1,
        WAIT_PLAYING = 2,
        TRAINING = 3,
        TRAINING_FINISH = 4,
        PREPARE_TO_KICK_OFF = 5,
        KICK_OFF = 6,
        PRE_GOAL = 7,
        GOAL = 8,
        CORNER = 9,
        CORNER_CHASING = 10,
        CORNER_DOING = 11,
        CORNER_DOING_2 = 12,
        CORNER_DONE = 13,
        GOAL_KICK = 14,
        GOAL_KICK_RUNNING = 15,
        BREAK_TIME = 16,
        GOAL_KICK_KICKING = 17,
        THROW_IN = 18,
        THROW_IN_CHASING = 19,
        THROW_IN_DOING = 20,
        THROW_IN_DONE = 21,
        START_TIME = 22,
        GAME_OVER = 23,
        FREE_KICK = 24,
        PANELTY_KICK = 25,
        TRAINING_MODE = 26,
        TRAINING_MODE2 = 27,
        GOAL_CELEBRATION_DELAY = 28,
    }

    /// <summary>The first match's coaching runs: the tutorial, not the intro, shows the stick, clock and score.</summary>
    public bool Coaching => _openedInTutorial && (state == InGameState.TRAINING_MODE || GameConstants.TutorialOnHai);

    /// <summary>
    /// Stays true after `state` leaves TRAINING_MODE, so `Coaching` can go on for as long as
    /// `TutorialOnHai` is set.
    /// </summary>
    private bool _openedInTutorial;

    public int GoalCounter = 1;
    public static int gameTime;
    public int teamPlayersLimit = GameConstants.availablePlayersInLineUp;
    public int teamOpponentLimit = AvailableOpponentsInLineUp;
    public int opponentLineUp;
    public int groundTextureNumber, PlayerCelebration, OpponentCelebration;
    public int RandomShoot = 1;
    public int goalAttempts;
    public int ai_kick;
    public int bFirstHalf;
    public int score_local, score_visiting;
    public int displayIosRate;
    /// <summary>
    /// Seconds counted while `gameStatsUpdate` is false; past 2 the flag is set again and this
    /// returns to zero.
    /// </summary>
    public float gameStatsUpdateTime;
    public float timeWaiting;

    public GameObject? crowd;
    /// <summary>
    /// The index matters: entry i takes squad name i, and entries 0 and 1 become `passer` and
    /// `passed` at the start. Entries may be null.
    /// </summary>
    public GameObject?[] players = Array.Empty<GameObject?>();
    public GameObject?[] opponents = Array.Empty<GameObject?>();

    public GameObject? goalIndicators, gameplayHud, goalHud, joystick, joystickAnimation, actionButtons, headerPlayer, replaySplash;
    public GameObject? goalKeeper;
    /// <summary>
    /// The ball's latest owner, keepers included. A keeper also writes himself here when a moving
    /// ball hits him at a relative speed above 2, without having to own it.
    /// </summary>
    public GameObject? lastTouched;
    public GameObject? lastFootballer;
    public GameObject? whoLastTouched;

    public GameObject? goalPosition1, goalPosition2, saquePorteria1, saquePorteria2;
    public GameObject? cornerTrigger1, cornerTrigger2, goalTrigger1, goalTrigger2, areaTrigger1, areaTrigger2;
    public GameObject? goalKeeperOwn, goalKeeperOpponent;
    public GameObject? candidateToThrowIn, cornerTrigger;

    public bool scoredbylocal;
    public bool scoredbyvisiting = true;
    public bool shouldDisplaySummary = true;
    public bool displayIOSRateNow = true;
    public bool gameStatsUpdate = true;
    public bool hasShooted, ballTransformToHand;
    public bool sideTrigger;
    public bool isCutSceneEnd, shouldKickOffNow;
    public bool isHalfTime;
    public bool gameOver;
    public bool playerDead, isGoalScored, playedFinalSound;

    public Vector3 positionSide, target_throw_in;
    public Vector3 ballvelocity;

    public Text? passButtonHUDLabel;
    public Image? passButtonHUDSprite;
    public Sprite? passSprite, slideSprite;
    public Material? playerMat, opponentMat, groundFields;
    public object? finalSound;

    // The follow camera; only switched off here, the broadcast camera shows the match.
    public Presentation.Camera_Script? cameraScript;

    public Ball? F_Ball;
    public Rigidbody? R_Ball;

    public Behaviour? scorerTime;
    public HudButtonListener? HudMenu;

    /// <summary>
    /// The match that woke last; Awake overwrites it without checking for an earlier one.
    /// </summary>
    public static CoreGame? inGame;
    public GoalKeeper? GoalKeeperScript;

    public Player? passer, passed, passer_opponent, passed_opponent;

    public float timeToCornerKick = 0.1f;
    public float target_throw_in_z_value;
    public float timeToSaqueopponent = 2f;
    public float timeToSaqueopponentCorner = 2.1f;
    public float ai_kick_distance = 30f;
    public float playerDeadTime, celebrationHalfTime;
    /// <summary>
    /// Seconds until the current state's handler may run, lowered every physics step. Writing 2
    /// here along with a new `state` holds that state's first handler call back for about two
    /// seconds.
    /// </summary>
    public float timeToChangeState;
    public float timeToKickOff = 4f;

    public Transform? freekickSource, center, goal_kick, goal_kick_own, goal_kick_opponent, cornerSource;
    public Transform? freekickPosition1, freekickPosition2, playerCelebrationPosition, opponentCelebrationPosition;

    /// <summary>
    /// PLAYING is only the value before Start, which replaces it with TRAINING_MODE or
    /// PREPARE_TO_KICK_OFF.
    /// </summary>
    public InGameState state = InGameState.PLAYING;

    public Player.TypePlayer[] onlineTypePlayers =
    {
        Player.TypePlayer.DEFENDER, Player.TypePlayer.MIDDLER, Player.TypePlayer.MIDDLER, Player.TypePlayer.ATTACKER,
    };

    /// <summary>
    /// Private so that outside code can read the cycle through the property below but cannot
    /// disturb it.
    /// </summary>
    private float _timeToChangeTimeMatch;

    /// <summary>A one-second cycle kept while play runs.</summary>
    public float timeToChangeTimeMatch => _timeToChangeTimeMatch;

    public GameObject? playerPositions, opponentsPositions;

    /// <summary>Opponents in a line-up; the squad screens never change it.</summary>
    public const int AvailableOpponentsInLineUp = 10;
}
