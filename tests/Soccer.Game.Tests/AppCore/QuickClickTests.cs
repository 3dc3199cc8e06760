using Soccer.Engine;
using Soccer.Game.Services;

namespace Soccer.Game.Tests.AppCore;

// A touchpad tap or a quick click goes down and up between two frames; it must still press the
// button under the pointer, as a held click does.
public class QuickClickTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_pressed_and_released_within_one_frame_answers_the_consent_prompt(bool quick)
    {
        using var game = TestGame.Start();
        game.LoadScene("PrivacyScene");
        game.Advance(1.1f);
        var consent = GameObject.FindObjectOfType<PrivacyDialogeManager>()!;
        Assert.True(consent.PrivacyDialoge!.ActiveSelf);

        var (x0, y0, x1, y1) = ScreenBoxes.Box(consent.agreeButton!);
        var input = game.Runtime.Input;
        input.MousePosition = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        game.Frames(1);
        if (quick)
        {
            // A press and its release reported before the same frame, as a touchpad tap arrives.
            input.SetMouseButton(0, true);
            input.SetMouseButton(0, false);
            game.Frames(1);
        }
        else
        {
            input.SetMouseButton(0, true);
            game.Frames(5);
        }
        input.SetMouseButton(0, false);
        game.Frames(2);

        Assert.Equal(PrivacyDialogeManager.PrivacyState.agreed, PrivacyDialogeManager.PrivacyAgreementState);
        Assert.Equal(1, game.Runtime.Prefs.GetInt("ISPrivacyPolicyManged", 0));
    }
}
