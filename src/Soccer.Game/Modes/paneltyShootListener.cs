/*
 * Prepares a shoot-out and holds the fields that the input and turn code of the same class work
 * on. Awake clears the static scores, gives the ball to the user's kicker and installs the hook
 * that ends a met challenge; Start then fills in the texts, flags and kit and picks the hint step.
 * After that, timers and input drive the scene, while scoring code can reach this object through
 * share and use the slot, goal and effect helpers. OnDestroy takes back both the hook and share.
 */
using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Modes;

// The shoot-out scene's controller: set-up, the timed turn cycle between the player's kicks and
// the computer's, the HUD it switches and the celebrations after each kick.
public sealed partial class paneltyShootListener : Behaviour
{
    /// <summary>
    /// Celebrate moves the kicker only in the two celebration states, while penaltyCameraScript
    /// also answers to the two disappointment states. The remaining two leave both idle.
    /// </summary>
    public enum penaltyCelebrationState
    {
        playerCelebrationState = 0, oponentCelebrationState = 1, normalState = 2, oponentTurn = 3,
        oponentDisappointmentState = 4, playerDisappointmentState = 5,
    }

    public const string GoodLuck = "\n\n Good Luck. ";
    public const string TwoGoalsAway = "You are Only 2 Goals Away to Win the challenge";
    public const string OneMoreGoal = "Come on You can Do One more Goal";
    public const float PlayerYaw = 218.17f, OpponentYaw = 30.11f;

    public static paneltyShootListener? share;

    public BallInPaneltyScene? sphere;
    public Transform? PaneltyKickPosition, PaneltyKickPositionOpponent;
    public GameObject? PenaltyCamera;
    public GameObject? myTurn, aiTurn;
    public GameObject? InputPanel, GoalkeeperInputPanel;
    public Image?[] Score = Array.Empty<Image?>(), ScoreOponent = Array.Empty<Image?>();
    public Sprite? success, fail;
    public Text? Team1Score, Team2Score;
    public GoalKeeperPanelty? GoalKeeperOwn, GoalKeeperOpponent;
    public GameObject? HideCanvas;
    public Image? team1flag, team2flag, myFlag, aiFlag;
    public Material? playerMat, opponentMat;
    public GameObject? tutorialScene, GoalkeeperTutorial;
    public GameObject? ReadyFx;
    public GameObject?[] GoalFx = Array.Empty<GameObject?>(), LossFx = Array.Empty<GameObject?>();
    public GameObject? ChallengeInstructionDialog;
    public Text? instruction;
    public GameObject? midChallengeInstructions;
    public Text? midChallengeInstructionsText;
    public Transform? playerCelebrationCorner, playerCelebrationCorner2, oponentCelebrationCorner, oponentCelebrationCorner2;
    public GameObject? faintImage;

    /// <summary>The opponent's kit number, drawn when the scene is built.</summary>
    public int opponentKit = 2;

    public penaltyCelebrationState state = penaltyCelebrationState.normalState;
    /// <summary>
    /// True from the start of the user's turn and after any accepted kick, false from the start of
    /// the computer's turn until it kicks.
    /// </summary>
    public bool paneltyCheck;
    /// <summary>
    /// True once a turn switch is queued; FixedUpdate queues no other while it stays so.
    /// </summary>
    public bool isChangedCamera;
    public bool isMidInstructionActivate;
    public int count;
    public uTutorialManager? TutorialManager;
    /// <summary>
    /// The aim and the dive are measured in thirds of a pixel: a drag of 300 pixels to the right
    /// gives X = 100, the same as KeyDive.
    /// </summary>
    public Vector3 distance, lastMousePosition, lastMousePositionForGoalkeeper, GoalkeeperDive;
    public float randomGoalkeeperJump;

    /// <summary>
    /// Cached from the user's kicker in Awake and null when the scene has none. FixedUpdate then
    /// skips its animation check, and playAnimation stops after hiding the hint.
    /// </summary>
    private Animator? _playerAnimator;
    // The scorer has reached its corner and celebrates; it runs no further.
    private bool _celebrated;

    protected override void Awake()
    {
        share = this;
        // A shoot-out starts at 0-0 whatever an abandoned one left behind, and with none of the last
        // match's passes or attacks on its end panel.
        Match.GameStatsScript.resetStatsData();
        PaneltyPlayerScript.ResetCounters();
        PaneltyGoal.ResetStatics();

        TutorialManager = GameObject.FindObjectOfType<uTutorialManager>();
        GameConstants.ComingFromFootballScene = false;
        GoalkeeperTutorial?.SetActive(false);

        var kicker = GameObject.FindWithTag(PenaltyTags.Player);
        if (sphere != null) sphere.owner = kicker;
        if (kicker != null)
        {
            // Placing comes before HoldAt, because the ball's spot is worked out from the kicker's
            // final position.
            PlaceKicker(kicker, PaneltyKickPosition, new Vector3(0.7f, 0f, 0f), PlayerYaw);
            _playerAnimator = kicker.GetComponent<Animator>();
            sphere?.HoldAt(UserBallSpot(kicker.Transform.Position));
        }
        // KitTexture gives null when there are no kit textures, and the material then keeps the
        // one it has.
        if (opponentMat != null) opponentMat.MainTexture = KitTexture(opponentKit) ?? opponentMat.MainTexture;
        myTurn?.SetActive(true);
        CompetitionHooks(true);
    }

    /// <summary>The opponent's kit: drawn afresh in the penalty mode, never the player's; the versus screen's otherwise.</summary>
    public static int DrawOpponentKit()
    {
        if (GameModeManager.mode != GameModeManager.GameMode.PENALTY) return GameConstants.getUniformOpponent();
        int own = GameConstants.getUniform();
        int n;
        // Draws again until the number differs from the user's: with own = 4, a 4 is thrown away
        // and any other number from 1 to 10 stands.
        do n = Rand.RangeInclusive(1, 10); while (n == own);
        return n;
    }

    protected override void Start()
    {
        state = penaltyCelebrationState.normalState;
        SoundEffectManager.mInstance?.playWhislteSound();
        if (playerMat != null) playerMat.MainTexture = KitTexture(GameConstants.getUniform()) ?? playerMat.MainTexture;

        if (GameModeManager.mode == GameModeManager.GameMode.WORLDMAP)
        {
            ChallengeInstructionDialog?.SetActive(true);
            WriteStatement();
            SoundEffectManager.mInstance?.playTypeWriterSound();
        }
        else
        {
            ChallengeInstructionDialog?.SetActive(false);
            instruction?.GameObject.SetActive(false);
        }

        ChooseTutorialStep();

        // Each team's flag goes to two images, the score board's and the turn display's, with team
        // 1 as the user's side.
        SetFlag(team2flag, ControllerScript.team2Name);
        SetFlag(team1flag, ControllerScript.team1Name);
        SetFlag(aiFlag, ControllerScript.team2Name);
        SetFlag(myFlag, ControllerScript.team1Name);
        share = this;
        HideCanvas?.SetActive(true);
        SetGoals(Team1Score, 0);
        SetGoals(Team2Score, 0);
    }

    // The step follows the shoot-outs played: swipe right in the first two, swipe left in the third,
    // no overlay afterwards. The overlay's own start runs first, so this choice is the last word.
    private void ChooseTutorialStep()
    {
        var overlay = TutorialManager;
        if (overlay == null) return;
        overlay.FirstRun();
        int played = GameConstants.GettotalNumberOfPaneltyPlayed();
        // The count is read before setPaneltyPlay is called, so this run's choice rests on the
        // earlier value. From 3 upward the method no longer calls it.
        if (played <= 1)
        {
            overlay.state = uTutorialManager.TutorialStates.swipeRight;
            overlay.ChangeState();
            GameConstants.setPaneltyPlay();
        }
        else if (played == 2)
        {
            GameConstants.setPaneltyPlay();
            overlay.state = uTutorialManager.TutorialStates.swipeLeft;
            overlay.ChangeState();
        }
        else tutorialScene?.SetActive(false);
    }

    private void WriteStatement()
    {
        if (instruction == null) return;
        instruction.GameObject.SetActive(true);
        // A missing level or statement leaves just the good-luck line, not an empty box.
        instruction.Value = (Competitions.CoreLevels.Current?.statement ?? "") + GoodLuck;
        TextLocalization.Relocalize(instruction);
    }

    protected override void OnEnable()
    {
        var s = SoundEffectManager.mInstance;
        if (s == null) return;
        s.stopMenuBackgroundSound();
        s.playMatchBackgroundSound();
    }

    /// <summary>
    /// Pairs with OnEnable, so the match sound follows this behaviour being enabled, not the
    /// scene's lifetime.
    /// </summary>
    protected override void OnDisable() => SoundEffectManager.mInstance?.stopMatchBackgroundSound();

    protected override void OnDestroy()
    {
        CompetitionHooks(false);
        // Clears share only if it still points here, so a controller destroyed late does not wipe
        // out its successor's entry.
        if (ReferenceEquals(share, this)) share = null;
    }

    // The challenge judge ends a met penalty challenge through the kicker made last.
    private static readonly Action s_finishChallenge = () =>
    {
        if (PaneltyPlayerScript.share != null) PaneltyPlayerScript.share.gamefinished();
        else Log.Warn("A met penalty challenge found no kicker to end the shoot-out");
    };

    private static void CompetitionHooks(bool on)
    {
        // The delegate is one static object, so the comparison recognises this class's own hook
        // and leaves a hook set by anyone else in place.
        if (on) Competitions.CoreLevels.FinishPenaltyChallenge = s_finishChallenge;
        else if (Competitions.CoreLevels.FinishPenaltyChallenge == s_finishChallenge) Competitions.CoreLevels.FinishPenaltyChallenge = null;
    }

    public void disableMe()
    {
        ChallengeInstructionDialog?.SetActive(false);
        // Only the first closing of the dialog writes the statement again; later ones just raise
        // count.
        if (count == 0 && GameModeManager.mode == GameModeManager.GameMode.WORLDMAP) WriteStatement();
        count++;
    }

    public void disableTutorial() => GoalkeeperTutorial?.SetActive(false);

    public void disbaleMidChallenge() => midChallengeInstructions?.SetActive(false);

    public void pauseButtonClicked()
    {
        // A stopped clock means the game is already paused, so a second press opens no second
        // menu. After the result the button does nothing.
        if (Time.TimeScale <= 0f || PaneltyPlayerScript.resultDecided) return;
        var registry = InstantiateMenuManager.Registry;
        if (registry != null) InstantiateMenuManager.Open(registry.pauseMenu);
    }

    public void SetState(penaltyCelebrationState s)
    {
        state = s;
        // Lets the next scorer run, since Celebrate stands still while this flag is set. Code that
        // writes state directly, such as normalStateCalled, leaves the flag as it was, so a new
        // celebration has to be entered through here.
        _celebrated = false;
    }
    public penaltyCelebrationState GetState() => state;

    public void normalStateCalled() => state = penaltyCelebrationState.normalState;

    public void disableWidgets()
    {
        myTurn?.SetActive(false);
        aiTurn?.SetActive(false);
    }

    // ---- helpers the scoring uses ----

    public Image? Slot(Image?[] slots, int index)
    {
        // The index counts from 0 but the warning counts from 1: index 5 on a board of five slots
        // is reported as kick 6. The null returned then is accepted by MarkSlot.
        if (index >= 0 && index < slots.Length) return slots[index];
        Log.Warn($"Kick {index + 1} has no slot on the score board");
        return null;
    }

    public void MarkSlot(Image? slot, Sprite? mark)
    {
        if (slot == null) return;
        slot.Sprite = mark;
        // An image's colour tints its sprite, so white shows the mark in its own colours.
        slot.Color = Color.White;
    }

    public void SetGoals(Text? label, int goals)
    {
        if (label != null) label.Value = goals.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowFx(GameObject?[] fx)
    {
        // The effect sits at index 1, so an array with fewer than two entries shows nothing.
        // HideFx uses the same index and must change with it.
        if (fx.Length > 1) fx[1]?.SetActive(true);
    }

    public void HideFx()
    {
        ReadyFx?.SetActive(false);
        if (GoalFx.Length > 1) GoalFx[1]?.SetActive(false);
        if (LossFx.Length > 1) LossFx[1]?.SetActive(false);
    }

    private static void SetFlag(Image? image, string team)
    {
        if (image != null) image.Sprite = Content.Art.FlagArt.For(team);
    }

    private static Texture2D? KitTexture(int number)
    {
        var kits = InstantiateMenuManager.Registry?.kits;
        if (kits == null || kits.Length == 0) return null;
        // The number is used directly as an index from 0, so kit 10 needs at least eleven
        // textures; with ten it is logged and texture 0 is used.
        if (number < 0 || number >= kits.Length)
        {
            Log.Warn($"Kit {number} is not one of the {kits.Length} kit textures; the first is worn");
            number = 0;
        }
        return kits[number];
    }
}
