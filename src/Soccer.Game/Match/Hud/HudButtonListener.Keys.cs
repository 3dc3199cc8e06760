namespace Soccer.Game.Match;

// The sprint and power controls from the keyboard, as the on-screen buttons would press them.
// Pass and shoot keys are read by the ball with the rest of the match input.
public sealed partial class HudButtonListener
{
    private bool _sprintKeyHeld;

    private void ReadKeys()
    {
        if (Time.TimeScale <= 0f) return;
        bool sprint = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (sprint && !_sprintKeyHeld) sprintButtonPressed();
        else if (!sprint && _sprintKeyHeld) sprintButtonReleased();
        _sprintKeyHeld = sprint;
        if (Input.GetKeyDown(KeyCode.R)) powerButtonPressed();
    }
}
