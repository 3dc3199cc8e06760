using Soccer.Game.Core;

namespace Soccer.Game.Match;

// The footballers' and keepers' one seam to the app-wide settings, the sound player, the HUD and
// the statistics. Each read has a safe value for a match that runs without those pieces (tests,
// the figure showcase).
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
    public static bool TrainingMode => false;

    public static bool PowerButtonPressed;
    public static bool JoystickThumbAnimation;

    public static void KickButtonPressed() { }

    public static void KickButtonReleased()
    {
        var ball = Ball.share;
        if (ball == null) return;
        ball.pressiPhoneShootButton = false;
        ball.pressiPhoneShootButtonEnded = true;
    }

    public static void HideTutorialPointers() { }

    // The tutorial's prompts live on the HUD; without one these only keep the texts for a later look.
    public static string? Instruction { get; private set; }
    public static string? ClosingText { get; private set; }
    public static int DialogsShown { get; private set; }

    public static void SetInstruction(string text) => Instruction = text;
    public static void SetClosingText(string text) => ClosingText = text;
    public static void ShowTutorialDialog(string? text) => DialogsShown++;
    public static void ShowPassButton(bool on) { }
    public static void ShowPassAndSprint() { }
    public static void HideClosingPrompts() { }
    public static void ShowScoreAndTime() { }

    public static void OfferKickButton(string text)
    {
        Instruction = text;
        if (GameConstants.disableShootDialogTime != 0) return;
        GameConstants.disableShootDialogTime = 1;
        DialogsShown++;
    }

    internal static void ResetTutorialRecord()
    {
        Instruction = ClosingText = null;
        DialogsShown = 0;
    }
    public static void HideStartTutorialText() { }

    public static void PlaySkidSound() { }
    public static void PlayPowerKickSound() { }
    public static void PlayGoodSaveSound() { }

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
}
