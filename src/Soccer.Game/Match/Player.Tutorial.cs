namespace Soccer.Game.Match;

// The first-match tutorial's steps, reached by delayed calls from the footballer's control. The
// modal prompts stop the game until the HUD's dialog button resumes it.
public sealed partial class Player
{
    public const string StickText = "control your player with the joystick";
    public const string PassText = " Press the button to pass the ball ";
    public const string KickText = "Press and Hold Kick Button to Shoot ";
    public const string ClosingText1 = "Great! You have completed your training.";
    public const string ClosingText2 = "Good Luck for the match.";

    // A second shot while the first one's closing is pending must not start the dialogs again.
    private static bool s_tutorialClosing;

    /// <summary>Whether the closing chain has been started in this match (read by tests).</summary>
    internal static bool TutorialClosingStarted => s_tutorialClosing;

    internal static void ResetTutorialClosing() => s_tutorialClosing = false;

    private void StartTutorialClosing()
    {
        if (s_tutorialClosing) return;
        s_tutorialClosing = true;
        Invoke(nameof(TutorialComplete), 3f);
    }

    public void joyStickActivate()
    {
        PlayerLinks.ShowPassButton(false);
        coreGame?.joystick?.SetActive(true);
        PlayerLinks.SetInstruction(StickText);
        Time.TimeScale = 0f;
        PlayerLinks.ShowTutorialDialog(StickText);
    }

    public void joystickAnimationStop()
    {
        coreGame?.joystickAnimation?.SetActive(false);
        PlayerLinks.JoystickThumbAnimation = false;
        PlayerLinks.ShowPassButton(true);
        PlayerLinks.SetInstruction(PassText);
    }

    public void kickButtonActivate() => PlayerLinks.OfferKickButton(KickText);

    public void TutorialComplete()
    {
        if (PlayerLinks.MatchesPlayed >= 2 && !PlayerLinks.TutorialOnHai) return;
        PlayerLinks.HideClosingPrompts();
        PlayerLinks.SetClosingText(ClosingText1);
        Time.TimeScale = 0f;
        PlayerLinks.ShowTutorialDialog(ClosingText1);
        Invoke(nameof(TutorialComplete2), 2f);
        PlayerLinks.ShowPassAndSprint();
    }

    public void TutorialComplete2()
    {
        PlayerLinks.SetClosingText(ClosingText2);
        Time.TimeScale = 0f;
        PlayerLinks.ShowTutorialDialog(null);
        PlayerLinks.ShowKickPointer(false);
        Invoke(nameof(TutorialComplete3), 2f);
    }

    public void TutorialComplete3()
    {
        PlayerLinks.TutorialOnHai = false;
        Invoke(nameof(TutorialComplete4), 2f);
    }

    public void TutorialComplete4()
    {
        PlayerLinks.ShowScoreAndTime();
        for (int i = 0; i < opponents.Count; i++)
            if (opponents[i] != null) opponents[i].SetActive(true);
    }
}
