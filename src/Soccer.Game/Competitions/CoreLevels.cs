using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Presentation;

namespace Soccer.Game.Competitions;

// The challenge level table and its judge. It lives on the kept audio player, so the table and the
// once-a-second check outlast the scene loads between the map and the level being played. A met
// level is marked and the scene's play ends a little later; a level never met ends by the rules of
// its own match or shoot-out and the match-end panel reports it.
public sealed class CoreLevels : Behaviour
{
    public const float TimeLapseBound = 5399f;

    public static LevelManager.Level?[] levelsArray = new LevelManager.Level?[LevelTable.Slots];
    public static CoreLevels instance = null!;

    /// <summary>Ends a penalty challenge's shoot-out; the shoot-out scene plugs itself in when it exists.</summary>
    public static Action? FinishPenaltyChallenge;
    /// <summary>Ends a free-kick challenge's series; the flick-shot scene plugs itself in when it exists.</summary>
    public static Action? FinishFreeKickChallenge;

    public int goals;
    public int passPerGoals;
    public int totalPassInMatch;
    public float timeMatch;
    public bool shouldStartCheckingUpdate;
    public bool checkForChallangeComplete;
    public GameObject? AlertBody;

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance, this)) return;
        instance = this;
        SetLevelValues();
        ChallengeLinks.Install();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null!;
    }

    /// <summary>The record of a level number, or null outside the table.</summary>
    public static LevelManager.Level? LevelAt(int n) =>
        n >= 0 && n < levelsArray.Length ? levelsArray[n] : null;

    /// <summary>The record of the level being played (level number in team2).</summary>
    public static LevelManager.Level? Current => LevelAt(ControllerScript.team2);

    public void SetLevelValues() => levelsArray = LevelTable.Build();

    /// <summary>Starts the once-a-second judge for a play that is about to begin.</summary>
    public void StartJudge()
    {
        Enabled = true;
        CancelInvoke(nameof(CheckingLevel));
        InvokeRepeating(nameof(CheckingLevel), 1f, 1f);
    }

    public void StopJudge() => CancelInvoke(nameof(CheckingLevel));

    public void CheckingLevel()
    {
        // Switched off by the front end's non-challenge roads: a left-over check rules on nothing.
        if (!Enabled) return;
        string scene = SceneManager.GetActiveScene().Name;
        if ((scene == ControllerScript.GamePlaySceneName && !shouldStartCheckingUpdate)
            || scene == ControllerScript.PenaltySceneName
            || (scene == ControllerScript.FlickSoccerSceneName && GameModeManager.mode == GameModeManager.GameMode.WORLDMAP))
        {
            shouldStartCheckingUpdate = true;
            checkForChallangeComplete = true;
        }
        else if (!shouldStartCheckingUpdate) return;
        if (!checkForChallangeComplete) return;

        int n = ControllerScript.team2;
        var level = LevelAt(n);
        if (level == null || level.levelUnlocked) return;

        switch (level.challengeType)
        {
            case LevelManager.TimeLapse:
                if (goals >= level.matchGoal && timeMatch < TimeLapseBound)
                {
                    Met(level);
                    level.isHalf = 2;
                    if (CoreGame.inGame != null) CoreGame.inGame.gameOver = true;
                    Invoke(nameof(gameEndController), 5f);
                }
                break;
            case LevelManager.PenaltyChallenge:
                if (PenaltyMet(n, level))
                {
                    Met(level);
                    Invoke(nameof(gameEndController), 1f);
                }
                break;
            case LevelManager.FreeKickChallenge:
                if (n == 6 && GameStatsScript.iSaveGoal > 1)
                {
                    Met(level);
                    Invoke(nameof(gameEndController), 4f);
                }
                else if (goals >= level.matchGoal)
                {
                    Met(level);
                    Invoke(nameof(gameEndController), 2f);
                }
                break;
        }
    }

    private bool PenaltyMet(int n, LevelManager.Level level)
    {
        if (n == 12 && GameStatsScript.iSaveGoal > 2) return true;
        // Level 14 asks for both counts; its goals alone never meet it.
        if (n == 14) return GameStatsScript.iSaveGoal >= 4 && GameStatsScript.ownTeamGoals >= 4;
        return goals >= level.matchGoal;
    }

    private static void Met(LevelManager.Level level)
    {
        level.levelUnlocked = true;
        GameConstants.matchWin = true;
    }

    public void gameEndController()
    {
        CancelInvoke(nameof(CheckingLevel));
        switch (Current?.challengeType)
        {
            case LevelManager.PenaltyChallenge:
                Finish(FinishPenaltyChallenge, "penalty shoot-out");
                break;
            case LevelManager.FreeKickChallenge:
                Finish(FinishFreeKickChallenge, "free-kick series");
                break;
            default:
                if (CoreGame.inGame != null) CoreGame.inGame.gamefinished();
                else Log.Warn("A met challenge found no match to finish");
                break;
        }
        CancelInvoke(nameof(gameEndController));
    }

    private static void Finish(Action? finish, string what)
    {
        if (finish != null) finish();
        else Log.Warn($"A met challenge found no {what} to finish");
    }

    public void resetValues()
    {
        goals = 0;
        passPerGoals = 0;
        totalPassInMatch = 0;
        timeMatch = 0f;
        shouldStartCheckingUpdate = false;
        checkForChallangeComplete = false;
        var level = Current;
        if (level != null) level.levelUnlocked = false;
    }

    public void resetValuesForREstartingMatch() => resetValues();

    // Kept for an alert that may one day confirm leaving a failed level; the handler removes itself
    // so a later, unrelated alert's OK never resets anything.
    public void AlertDialogConfirmButtonClicked()
    {
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        GameConstants.SuddenDeathQuitAndResetStaticVariables();
        if (AlertBody != null) Destroy(AlertBody);
    }

    public void restartMatch()
    {
        Time.TimeScale = 1f;
        resetValues();
        ControllerScript.LoadGamePlayScene();
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
    }

    internal static void ResetStatics()
    {
        levelsArray = new LevelManager.Level?[LevelTable.Slots];
        instance = null!;
        FinishPenaltyChallenge = null;
        FinishFreeKickChallenge = null;
        ChallengeLinks.Uninstall();
    }
}
