using Soccer.Game.Content.Controls;

namespace Soccer.Game.Match;

// The keyboard and the pad press the HUD's buttons as a thumb would: pass, shoot (held to
// charge, released to shoot), sprint, power and pause. A key reaches a button only while the
// button is shown, so the first match's coaching order holds, and pass and shoot wait for the
// intro's "PLAY". A key held when its button is hidden still lets go when it is released.
public sealed partial class HudButtonListener
{
    private bool _passKeyHeld, _shootKeyHeld;

    private void ReadKeys()
    {
        // Releases count even in a paused game, so nothing stays held behind a panel.
        if (_passKeyHeld && !Input.GetButton(GameControls.Pass))
        {
            _passKeyHeld = false;
            passButtonReleased();
        }
        if (_shootKeyHeld && !Input.GetButton(GameControls.Shoot))
        {
            _shootKeyHeld = false;
            kickButtonReleased();
        }
        // The coaching prompt pauses play; Enter or the pad's (A) closes it as its OK button does.
        if (TutorialDialog != null && TutorialDialog.ActiveInHierarchy && Input.GetButtonDown(InputBindings.Submit))
        {
            TutorialDialogDisable();
            return;
        }
        if (Time.TimeScale <= 0f) return;
        var core = coreGame ?? CoreGame.inGame;
        bool started = core == null || core.shouldKickOffNow;

        if (started && !_passKeyHeld && Input.GetButtonDown(GameControls.Pass) && Shown(Pass))
        {
            _passKeyHeld = true;
            passButtonPressed();
        }

        if (started && !_shootKeyHeld && Input.GetButtonDown(GameControls.Shoot) && Shown(Kick))
        {
            _shootKeyHeld = true;
            kickButtonPressed();
        }

        if (Input.GetButtonDown(GameControls.Sprint) && Shown(Sprint)) sprintButtonPressed();
        else if (Input.GetButtonUp(GameControls.Sprint)) sprintButtonReleased();
        if (Input.GetButtonDown(GameControls.Power) && Shown(powerButton)) powerButtonPressed();
        if (Input.GetButtonDown(GameControls.Pause)) pauseButtonClicked();
    }

    private static bool Shown(GameObject? button) => button == null || button.ActiveInHierarchy;
}
