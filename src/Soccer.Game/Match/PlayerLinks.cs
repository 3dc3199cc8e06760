using Soccer.Game.Core;

namespace Soccer.Game.Match;

// The footballers' and keepers' one seam to the app-wide settings, the sound player, the HUD and
// the statistics. Each reach has a safe outcome for a match that runs without those pieces (tests,
// the figure preview): no HUD, no sound player.
internal static class PlayerLinks
{
    // Attribute values of both sides (0..100), from the squad screens and the difficulty ladder.
    public static float PlayerSpeedValue => GameConstants.PLAYER_SPEED_VALUE;
    public static float PlayerAttackValue => GameConstants.PLAYER_ATTACK_VALUE;
    public static float EnemySpeedValue => GameConstants.ENEMY_SPEED_VALUE;
    public static float EnemyAttackValue => GameConstants.ENEMY_ATTACK_VALUE;
    public static float PlayerDefenceValue => GameConstants.PLAYER_DEFENCE_VALUE;
    public static float EnemyDefenceValue => GameConstants.ENEMY_DEFENCE_VALUE;

    /// <summary>Celebration route after a goal, stepped 1, 2, 3 by the match controller.</summary>
    public static int RandomCelebration => GameConstants.randomCelebration;

    /// <summary>A corner kick is in the air and a header may follow.</summary>
    public static bool HeaderPlayerCheck
    {
        get => GameConstants.headerPlayerCheck;
        set => GameConstants.headerPlayerCheck = value;
    }

    public static bool TutorialOnHai
    {
        get => GameConstants.TutorialOnHai;
        set => GameConstants.TutorialOnHai = value;
    }

    public static bool SlideCheck;

    public static bool SprintEnabled => ControllerScript.sprintEnabled;

    public static bool PowerEnabled
    {
        get => ControllerScript.powerEnabled;
        set => ControllerScript.powerEnabled = value;
    }

    public static bool IsSoundOn => ControllerScript.isSoundOn();
    public static int MatchesPlayed => GameConstants.totalNumberOfMatchesPlayed();

    /// <summary>The tutorial game mode, in which possession rules and sounds differ.</summary>
    public static bool TrainingMode => CoreGame.IsTrainingMode;

    private static HudButtonListener? Hud => HudButtonListener.share;

    // ---------- HUD buttons ----------

    private static bool s_powerWithoutHud;

    /// <summary>The power kick was armed on the HUD.</summary>
    public static bool PowerButtonPressed
    {
        get => Hud != null ? Hud.isPowerButtonPressed : s_powerWithoutHud;
        set
        {
            if (Hud != null) Hud.isPowerButtonPressed = value;
            else s_powerWithoutHud = value;
        }
    }

    private static bool s_thumbWithoutHud;

    /// <summary>The tutorial's stick hint is showing.</summary>
    public static bool JoystickThumbAnimation
    {
        get => Hud != null ? Hud.joystickThumbAnimation : s_thumbWithoutHud;
        set
        {
            if (Hud != null) Hud.joystickThumbAnimation = value;
            else s_thumbWithoutHud = value;
        }
    }

    public static void KickButtonPressed()
    {
        if (Hud != null)
        {
            Hud.kickButtonPressed();
            return;
        }
        var ball = Ball.share;
        if (ball != null) ball.pressiPhoneShootButton = true;
    }

    public static void KickButtonReleased()
    {
        if (Hud != null)
        {
            Hud.kickButtonReleased();
            return;
        }
        var ball = Ball.share;
        if (ball == null) return;
        ball.pressiPhoneShootButton = false;
        ball.pressiPhoneShootButtonEnded = true;
    }

    // ---------- sounds and statistics ----------

    private static SoundEffectManager? Sounds => SoundEffectManager.mInstance;

    public static void PlaySkidSound() => Sounds?.playSkitSound();
    public static void PlayPowerKickSound() => Sounds?.playPowerKickSound();
    public static void PlayGoodSaveSound() => Sounds?.goodSaveSound();

    public static void CountPass(bool userSide)
    {
        if (userSide) GameStatsScript.ownTeamPasses++;
        else GameStatsScript.otherTeamPasses++;
    }

    public static void CountAttack(bool userSide)
    {
        if (userSide) GameStatsScript.ownTeamAttacks++;
        else GameStatsScript.otherTeamAttacks++;
    }

    // ---------- the tutorial's prompts ----------

    // Kept for a look without a HUD (and by tests): the last texts and how many dialogs opened.
    public static string? Instruction { get; private set; }
    public static string? ClosingText { get; private set; }
    public static int DialogsShown { get; private set; }

    internal static void ResetTutorialRecord()
    {
        Instruction = ClosingText = null;
        DialogsShown = 0;
    }

    /// <summary>A new run: no slide pending, nothing armed without a HUD, no prompt recorded.</summary>
    internal static void ResetForNewRun()
    {
        SlideCheck = false;
        s_powerWithoutHud = s_thumbWithoutHud = false;
        ResetTutorialRecord();
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }

    private static void Write(Soccer.Engine.UI.Text? label, string text)
    {
        if (label == null) return;
        label.Value = text;
        Content.Controls.ControlHints.ShowPrompt(label, text);
    }

    public static void HideTutorialPointers()
    {
        var hud = Hud;
        if (hud == null) return;
        Show(hud.HandPointerOnKickButton, false);
        Show(hud.HandPointerOnPassButton, false);
        Show(hud.HandPointerOnSprintButton, false);
    }

    public static void HideStartTutorialText()
    {
        var label = Hud?.StartTutorialText;
        if (label != null) label.GameObject.SetActive(false);
    }

    public static void SetInstruction(string text)
    {
        Instruction = text;
        Write(Hud?.ShootButtonInstruction, text);
    }

    public static void SetClosingText(string text)
    {
        ClosingText = text;
        Write(Hud?.CompleteTutorialText, text);
    }

    /// <summary>Opens the tutorial box; a null text leaves the one it shows.</summary>
    public static void ShowTutorialDialog(string? text)
    {
        DialogsShown++;
        var hud = Hud;
        if (hud == null) return;
        Show(hud.TutorialDialog, true);
        if (text != null) Write(hud.TutorialDialogText, text);
    }

    public static void ShowPassButton(bool on) => Show(Hud?.Pass, on);
    public static void ShowKickPointer(bool on) => Show(Hud?.HandPointerOnKickButton, on);

    public static void ShowPassAndSprint()
    {
        Show(Hud?.Sprint, true);
        Show(Hud?.Pass, true);
    }

    public static void HideClosingPrompts()
    {
        var hud = Hud;
        if (hud == null) return;
        if (hud.ShootButtonInstruction != null) hud.ShootButtonInstruction.GameObject.SetActive(false);
        if (hud.CompleteTutorialText != null) hud.CompleteTutorialText.GameObject.SetActive(false);
        Show(hud.HandPointerOnKickButton, false);
    }

    public static void ShowScoreAndTime()
    {
        var hud = Hud;
        if (hud == null) return;
        if (hud.CompleteTutorialText != null) hud.CompleteTutorialText.GameObject.SetActive(false);
        Show(hud.ScorerBarAndTime, true);
    }

    /// <summary>The kick-button step: the button appears, and its dialog opens once per tutorial.</summary>
    public static void OfferKickButton(string text)
    {
        var hud = Hud;
        Show(hud?.Sprint, false);
        Show(hud?.Kick, true);
        if (GameConstants.disableShootDialogTime == 0)
        {
            GameConstants.disableShootDialogTime = 1;
            DialogsShown++;
            hud?.Invoke(nameof(HudButtonListener.tutorialDialogPopUp), 0.1f);
        }
        SetInstruction(text);
        Show(hud?.HandPointerOnKickButton, true);
    }
}
