using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Modes;

// The free-kick challenge's match layer: which kind of series the level is, the clock, the score
// bars and the result. The shooting, the keeper and the cameras are the flick-shot kit below it.
public sealed class FreeKickManager : Behaviour
{
    public enum FreeKickState { OnlyShoot = 0, OnlySave = 1, ShootWithHurdles = 2, ShootAndSave = 3, GameOver = 4 }

    public static FreeKickManager share = null!;
    public static int playerTurnsCount, oponentTurnsCount;

    public const float ComputerShotInterval = 8f;
    public const float FirstComputerShot = 4f;

    public FreeKickState state;
    public float timeMatch;
    public int timeFactor = 1;
    public float TRANSFORM_TIME = 5f;
    public int minutes, seconds;

    public Text? matchTime, team1Name, team2Name, team1Score, team2Score;
    public Image? team1flag, team2flag;
    public Image[] ScorePlayer = Array.Empty<Image>(), ScoreOponent = Array.Empty<Image>();
    public Sprite? success, fail;
    public Color successColor = new(0.2f, 0.85f, 0.4f), failColor = new(0.9f, 0.25f, 0.25f);
    public Material? playerMat, wallMat;
    public GameObject? FootballCore;
    public GameObject? playerKick;
    public GameObject? GoalFx, LossFx, TryAgain, Excellent;
    public GameObject? midChallengeInstructions;
    public Text? midChallengeInstructionsText;
    /// <summary>The keeper's side-step buttons, shown while the user keeps goal.</summary>
    public GameObject? keeperControls;
    public GameObject? shootHint;

    private int _lastClockSecond = -1;

    // Known from creation too, so the first kick's set-up (which may run first) finds the taker.
    protected override void Awake()
    {
        share = this;
        FreeKickDirectOpen.Apply();
        // A series starts with none of the last match's passes or attacks on its end panel.
        GameStatsScript.resetStatsData();
    }

    protected override void Start()
    {
        playerTurnsCount = oponentTurnsCount = 0;
        if (team1flag != null) team1flag.Sprite = Content.Art.FlagArt.For(ControllerScript.team1Name);
        if (team2flag != null) team2flag.Sprite = Content.Art.FlagArt.For(ControllerScript.team2Name);
        if (team1Name != null) team1Name.Value = Short(ControllerScript.team1Name);
        if (team2Name != null) team2Name.Value = Short(ControllerScript.team2Name);

        var level = CoreLevels.Current;
        timeMatch = level?.timePassed ?? 0f;
        timeFactor = 13 - 2 * Mathx.Clamp(ControllerScript.getGamePlayTimeFactor(), 1, 6);
        DemoShoot.IsWallKick = level?.freekickHurdles ?? false;

        state = KindOf(ControllerScript.team2);
        var keeperLevel = GoalKeeperLevel.share;
        if (keeperLevel != null)
        {
            if (ControllerScript.team2 == 3) keeperLevel.setLevel(6);
            else if (ControllerScript.team2 == 10) keeperLevel.setLevel(2);
            else if (ControllerScript.team2 == 11) keeperLevel.setLevel(3);
        }
        Invoke(nameof(changeState), 0.1f);

        GameConstants.ComingFromFootballScene = true;
        var s = SoundEffectManager.mInstance;
        if (s != null)
        {
            s.stopMenuBackgroundSound();
            s.playMatchBackgroundSound();
            s.playWhislteSound();
        }
        CoreLevels.FinishFreeKickChallenge = FinishFromJudge;
    }

    protected override void OnDestroy()
    {
        if (CoreLevels.FinishFreeKickChallenge == FinishFromJudge) CoreLevels.FinishFreeKickChallenge = null;
        if (ReferenceEquals(share, this)) share = null!;
    }

    private static void FinishFromJudge() => GoalKeeperInFlickSoccer.share?.Finalized();

    /// <summary>The kind of series each free-kick level plays; other numbers shoot at the keeper.</summary>
    public static FreeKickState KindOf(int level) => level switch
    {
        6 => FreeKickState.OnlySave,
        7 => FreeKickState.ShootWithHurdles,
        10 or 11 => FreeKickState.ShootAndSave,
        _ => FreeKickState.OnlyShoot,
    };

    // The three-letter code the match's score bar shows too (JPN, KOR...).
    private static string Short(string? name) => string.IsNullOrEmpty(name) ? "---" : TeamCodes.For(name);

    public void changeState() => LevelSet();

    public void LevelSet()
    {
        var keeper = GoalKeeperInFlickSoccer.share;
        var fly = GoalKeeperHorizontalFly.share;
        var levels = GoalKeeperLevel.share;
        switch (state)
        {
            case FreeKickState.OnlyShoot:
                levels?.setLevel(0);
                if (keeper != null) keeper.turnCount = 5;
                if (fly != null) fly.IsAIControl = true;
                SwitchCamera.IsFront = true;
                break;
            case FreeKickState.OnlySave:
                if (keeper != null) keeper.turnCount = 5;
                if (fly != null) fly.IsAIControl = false;
                SwitchCamera.IsFront = false;
                // Every kick of this series is the computer's: its taker wears the opponent's kit.
                GoalKeeperInFlickSoccer.DressKits(this, userShoots: false);
                Log.Info("opponent turn ");
                RunAfter.runAfter(this, DoShootAI, FirstComputerShot);
                break;
            case FreeKickState.ShootWithHurdles:
                if (keeper != null) keeper.turnCount = 5;
                if (fly != null) fly.IsAIControl = true;
                SwitchCamera.IsFront = true;
                levels?.setLevel(1);
                break;
            case FreeKickState.ShootAndSave:
                if (keeper != null) keeper.turnCount = 0;
                levels?.setLevel(1);
                break;
        }
        ShowTurnControls();
        Shoot.share?.ArmTouchForTurn();
    }

    /// <summary>One computer free kick in the save-only series; the next follows eight seconds later.</summary>
    public void DoShootAI()
    {
        var kick = playerKick == null ? null : playerKick.GetComponent<Animator>();
        if (kick != null) kick.Speed = 1f;
        SoundEffectManager.mInstance?.playPowerKickSound();
        ShootAI.shareAI?.shoot(ShootAI.Direction.Both, 0.4f, 0.4f);
        RunAfter.runAfter(this, DoShootAI, ComputerShotInterval);
    }

    public void pauseButtonClicked()
    {
        if (Time.TimeScale <= 0f) return;
        var registry = InstantiateMenuManager.Registry;
        if (registry != null) InstantiateMenuManager.Open(registry.pauseMenu);
    }

    public void SetState(FreeKickState s) => state = s;
    public FreeKickState GetState() => state;

    public void settingState()
    {
        state = FreeKickState.OnlySave;
        changeState();
    }

    public void disbaleMidChallenge()
    {
        Time.TimeScale = 1f;
        HideMidChallenge();
    }

    public void HideMidChallenge() => midChallengeInstructions?.SetActive(false);

    /// <summary>Shows whose turn it is: the keeper's buttons for the user's saves, the swipe hint for shots.</summary>
    public void ShowTurnControls()
    {
        bool userKeeps = !SwitchCamera.IsFront;
        keeperControls?.SetActive(userKeeps);
        shootHint?.SetActive(!userKeeps);
    }

    protected override void Update()
    {
        // The clock stops with the series; the end panel shows over it.
        if (GoalKeeperInFlickSoccer.share != null && GoalKeeperInFlickSoccer.share.IsFinalized) return;
        timeMatch += Time.DeltaTime * TRANSFORM_TIME * timeFactor;
        int c = (int)(timeMatch * 100f);
        minutes = c / 6000;
        seconds = c % 6000 / 100;
        int shown = minutes * 60 + seconds;
        if (matchTime != null && shown != _lastClockSecond)
        {
            _lastClockSecond = shown;
            matchTime.Value = ClockText(minutes, seconds);
        }
    }

    private static readonly string[] s_twoDigits = BuildTwoDigits();

    private static string[] BuildTwoDigits()
    {
        var t = new string[100];
        for (int i = 0; i < 100; i++) t[i] = i.ToString("00");
        return t;
    }

    /// <summary>"mm:ss" without a new string per digit pair.</summary>
    public static string ClockText(int minutes, int seconds) =>
        (minutes is >= 0 and < 100 ? s_twoDigits[minutes] : minutes.ToString()) + ":" + s_twoDigits[Math.Clamp(seconds, 0, 99)];

    /// <summary>Marks a slot of a score bar; false when the bar has no such slot.</summary>
    public bool Mark(Image[] bar, int slot, bool scored)
    {
        if (slot < 0 || slot >= bar.Length || bar[slot] == null) return false;
        var img = bar[slot];
        var sprite = scored ? success : fail;
        if (sprite != null) img.Sprite = sprite;
        img.Color = scored ? successColor : failColor;
        return true;
    }

    internal static void ResetStatics()
    {
        share = null!;
        playerTurnsCount = oponentTurnsCount = 0;
    }
}
