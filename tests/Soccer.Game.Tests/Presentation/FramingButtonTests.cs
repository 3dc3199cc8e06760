/*
 * Clicks the HUD's framing button in a running match and checks that the camera's framing and the
 * label on the button change together. The match fixture supplies both objects.
 */
using Soccer.Engine;
using Soccer.Game.Match;
using Soccer.Game.Presentation;
using Soccer.Game.Tests.Match;

namespace Soccer.Game.Tests.Presentation;

// The HUD's framing button and the broadcast camera it drives.
public class FramingButtonTests
{
    [Fact]
    public void The_framing_button_cycles_sl_tv_gg_and_back_and_shows_the_short_name()
    {
        using var m = new MatchFixture();
        var hud = HudButtonListener.share!;
        var camera = GameObject.FindObjectOfType<InGameCameraScript>()!;
        Assert.Equal("SL", hud.cameraStateLabel!.Value);
        Assert.True(hud.framingButton!.GameObject.ActiveInHierarchy, "no framing button after PLAY");

        var seen = new List<(int, string)>();
        for (int i = 0; i < 3; i++)
        {
            hud.framingButton.OnClick.Invoke();
            // A frame runs between the click and the reading. Three clicks from SL must pass
            // through TV and GG and end on SL again.
            m.Frames(1);
            seen.Add((camera.playingCondition, hud.cameraStateLabel.Value));
        }
        Assert.Equal(new[] { (InGameCameraScript.TV, "TV"), (InGameCameraScript.GG, "GG"), (InGameCameraScript.SL, "SL") }, seen);
    }
}
