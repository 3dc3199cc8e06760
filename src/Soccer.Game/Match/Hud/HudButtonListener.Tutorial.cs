/*
 * Leads a new player through the first passes, with passCount as the only record of progress.
 * passButtonPressed calls TutorialPassStep, which changes the coaching text and at two steps
 * schedules tutorialDialogPopUp. The popup stops time and picks its text from passCount;
 * TutorialDialogDisable starts time again.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Match;

// The first match's prompts on the HUD: each pass press moves the coaching text on, and a few
// presses open the prompt box, which pauses play until it is closed.
public sealed partial class HudButtonListener
{
    private void TutorialPassStep()
    {
        // The switch sees the count before this press, while the popup sees it afterwards: the
        // second press runs case 1 here and leaves passCount at 2 for the popup. From the fifth
        // press on no case matches.
        int before = passCount++;
        switch (before)
        {
            case 0:
                SetInstruction("Good! Let's Pass the Ball again");
                break;
            case 1:
                SetInstruction(" Great! Let's Give another shot ");
                Invoke(nameof(tutorialDialogPopUp), 0.1f);
                break;
            case 2:
                SetInstruction(" Weldone! You are Good in it. Press the Button one last time. ");
                break;
            case 3:
                if (Pass != null) Pass.SetActive(false);
                if (Sprint != null) Sprint.SetActive(true);
                Invoke(nameof(tutorialDialogPopUp), 0.1f);
                SetInstruction("Press the sprint button and move the player ");
                if (HandPointerOnSprintButton != null) HandPointerOnSprintButton.SetActive(true);
                if (HandPointerOnPassButton != null) HandPointerOnPassButton.SetActive(false);
                break;
        }
    }

    private void SetInstruction(string text)
    {
        if (ShootButtonInstruction == null) return;
        ShootButtonInstruction.Value = text;
        Content.Controls.ControlHints.ShowPrompt(ShootButtonInstruction, text);
    }

    public void tutorialDialogPopUp()
    {
        Time.TimeScale = 0f;
        if (TutorialDialog != null) TutorialDialog.SetActive(true);
        string text;
        // The count is read when the delayed call fires, not when it was scheduled, so another
        // pass press in that tenth of a second changes the text chosen.
        switch (passCount)
        {
            case 2:
                text = "Great! Do two more passes to train your skills";
                break;
            case 4:
                text = "Press the sprint button and move the player";
                // Moving from 4 to 5 makes the next opening fall through to the shoot prompt
                // instead of repeating the sprint one.
                passCount++;
                break;
            default:
                text = "Press and Hold Shoot Button";
                break;
        }
        if (TutorialDialogText == null) return;
        TutorialDialogText.Value = text;
        Content.Controls.ControlHints.ShowPrompt(TutorialDialogText, text);
    }
}
