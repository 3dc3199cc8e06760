using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Content.Presentation;

// Everything that shows the match rather than plays it: the camera rig and its shots, the intro
// fly-over behind the "PLAY" overlay, and the referee.
public static class MatchPresentation
{
    public static void Dress(GameObject camera, CoreGame core)
    {
        var broadcast = BroadcastRig.Attach(camera, core);
        // The HUD's framing button cycles the broadcast camera's framing and shows its short name.
        if (core.HudMenu is HudButtonListener controls && controls.framingButton != null)
        {
            broadcast.playingConditionLabel = controls.cameraStateLabel;
            controls.framingButton.OnClick.AddListener(broadcast.changeCameraState);
        }
        IntroFlyover.Attach(camera);
        var hud = new IntroOverlay.HudParts(core.actionButtons, GameObject.Find("PauseButton"), core.joystick,
            core.HudMenu is HudButtonListener l ? l.ScorerBarAndTime : null);
        IntroOverlay.Build(hud, DisplayName(ControllerScript.team1Name), DisplayName(ControllerScript.team2Name));
        if (core.F_Ball != null) RefereeFigure.Create(core.F_Ball);
    }

    private static string DisplayName(string team) => string.IsNullOrEmpty(team) ? "Home" : team;
}
