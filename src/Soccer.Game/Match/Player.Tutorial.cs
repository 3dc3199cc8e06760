namespace Soccer.Game.Match;

// The first-match tutorial's steps, reached by delayed calls from the footballer's control.
public sealed partial class Player
{
    public void joyStickActivate() { }
    public void joystickAnimationStop() { }
    public void kickButtonActivate() { }
    public void TutorialComplete() { }
}
