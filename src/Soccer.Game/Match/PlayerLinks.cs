namespace Soccer.Game.Match;

// The footballers' and keepers' one seam to the app-wide settings, the sound player, the HUD and
// the statistics. Each read has a safe value for a match that runs without those pieces (tests,
// the figure showcase).
internal static class PlayerLinks
{
    // Attribute values from the squad screens; 50 is the middle of their 0..100 range.
    public static int PlayerSpeedValue => 50;
    public static int PlayerAttackValue => 50;
    public static int EnemySpeedValue => 50;
    public static int EnemyAttackValue => 50;
    public static int PlayerDefenceValue => 50;
    public static int EnemyDefenceValue => 50;

    /// <summary>Celebration route after a goal, stepped 1, 2, 3 by the match controller.</summary>
    public static int RandomCelebration = 1;

    /// <summary>A corner kick is in the air and a header may follow.</summary>
    public static bool HeaderPlayerCheck;

    public static bool TutorialOnHai;
    public static bool SlideCheck;

    public static bool SprintEnabled;
    public static bool PowerEnabled;
    public static bool IsSoundOn => true;

    /// <summary>The tutorial game mode, in which possession rules and sounds differ.</summary>
    public static bool TrainingMode => false;

    public static bool PowerButtonPressed;
    public static bool JoystickThumbAnimation => false;

    public static void KickButtonPressed() { }

    public static void KickButtonReleased()
    {
        var ball = Ball.share;
        if (ball == null) return;
        ball.pressiPhoneShootButton = false;
        ball.pressiPhoneShootButtonEnded = true;
    }

    public static void HideTutorialPointers() { }
    public static void HideStartTutorialText() { }

    public static void PlaySkidSound() { }
    public static void PlayPowerKickSound() { }
    public static void PlayGoodSaveSound() { }

    public static void CountPass(bool userSide) { }
    public static void CountAttack(bool userSide) { }
}
