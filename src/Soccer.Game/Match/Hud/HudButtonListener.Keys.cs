using Soccer.Game.Content.Controls;

namespace Soccer.Game.Match;

// The sprint, power and pause controls from the keyboard and the pad, pressed as the on-screen buttons
// would press them. Pass and shoot are read by the ball with the rest of the match input.
public sealed partial class HudButtonListener
{
    private void ReadKeys()
    {
        if (Time.TimeScale <= 0f) return;
        if (Input.GetButtonDown(GameControls.Sprint)) sprintButtonPressed();
        else if (Input.GetButtonUp(GameControls.Sprint)) sprintButtonReleased();
        if (Input.GetButtonDown(GameControls.Power)) powerButtonPressed();
        if (Input.GetButtonDown(GameControls.Pause)) pauseButtonClicked();
    }
}
