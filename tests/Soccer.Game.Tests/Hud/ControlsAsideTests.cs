using Soccer.Engine;
using Soccer.Engine.Controls;
using Soccer.Engine.UI;
using Soccer.Game.Match;
using Soccer.Game.Tests.Match;

namespace Soccer.Game.Tests.Hud;

// The on-screen controls step aside for the keyboard and come back for the mouse, and work throughout.
public class ControlsAsideTests
{
    [Fact]
    public void Keys_fade_the_controls_into_their_corners_and_a_click_on_pass_brings_them_back_and_passes()
    {
        using var m = new MatchFixture();
        var input = m.Game.Runtime.Input;
        var hud = HudButtonListener.share!;
        var pass = hud.Pass!;
        var passRect = pass.GetRectTransform();
        var home = passRect.AnchoredPosition;
        var group = pass.GetComponent<CanvasGroup>()!;

        input.SetKey(KeyCode.RightArrow, true);
        m.Seconds(0.5f);
        input.SetKey(KeyCode.RightArrow, false);
        m.Frames(2);
        Assert.Equal(ControlsAside.AsideAlpha, group.Alpha, 3);
        Assert.Equal(ControlsAside.AsideScale, pass.Transform.LocalScale.X, 3);
        Assert.True(passRect.AnchoredPosition.Length() < home.Length(), "the pass button did not move toward its corner");
        var stick = m.Core.joystick!;
        Assert.Equal(ControlsAside.AsideAlpha, stick.GetComponent<CanvasGroup>()!.Alpha, 3);

        // A click where the full-size button stands: it comes back at once and takes the press.
        input.MousePosition = HomeCentre(passRect, home);
        input.SetMouseButton(0, true);
        m.Frames(2);
        Assert.Equal(1f, group.Alpha, 3);
        Assert.Equal(home, passRect.AnchoredPosition);
        Assert.True(m.Ball.pressiPhonePassButton, "the on-screen pass button did not take the click");
        input.SetMouseButton(0, false);
        m.Frames(2);
        Assert.Equal(1f, group.Alpha, 3);
    }

    // The button's centre on screen at full size: its corner anchor plus its home offset.
    private static Vector2 HomeCentre(RectTransform rect, Vector2 home)
    {
        var canvas = rect.GameObject.GetComponentInParent<Canvas>()!;
        var size = canvas.GetRectTransform().Size * canvas.Transform.LocalScale.X;
        float scale = canvas.Transform.LocalScale.X;
        return new Vector2(size.X, 0f) + home * scale;
    }
}
