/*
 * Builds the HUD with Spanish already chosen, reads captions from the button objects themselves,
 * then hands the ball from side to side so the pass button has to change its caption.
 */
using Soccer.Engine;
using Soccer.Engine.Localization;
using Soccer.Engine.UI;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Hud;

// The action buttons speak the player's language from the first frame, and the pass button's
// caption stays translated each time it swaps between PASS and SLIDE.
public class HudLanguageTests
{
    private static string CaptionOf(HudFixture hud, string button) =>
        hud.HudRoot.Transform.FindDeep(button)!.GameObject.GetComponentInChildren<Text>()!.Value;

    [Fact]
    public void The_action_buttons_read_in_Spanish_and_the_pass_caption_keeps_its_translation_as_it_swaps()
    {
        // The fixture runs setUp before it creates the HUD, so the captions are built in Spanish
        // rather than switched over later.
        using var hud = new HudFixture(setUp: () => Assert.True(Localizer.SetLanguage("Spanish")));
        try
        {
            hud.Game.Frames(1);
            Assert.Equal("TIRO", CaptionOf(hud, "Kick"));
            Assert.Equal("CORRER", CaptionOf(hud, "Sprint"));
            Assert.Equal("POTENCIA", CaptionOf(hud, "Power"));

            var ownMan = new GameObject("Mate") { Tag = "PlayerTeam1" };
            var rival = new GameObject("Rival") { Tag = "OponentTeam" };
            // The third row goes back to the first owner, so the return swap has to be translated
            // too.
            foreach (var (owner, caption) in new[] { (ownMan, "PASE"), (rival, "BARRIDA"), (ownMan, "PASE") })
            {
                hud.Ball.owner = owner;
                hud.Game.Advance(0.1f);
                Assert.Equal(caption, CaptionOf(hud, "Pass"));
            }
        }
        finally
        {
            // Runs even when an assertion throws, so a failure does not leave Spanish set for
            // later tests.
            Localizer.SetLanguage("English");
        }
    }
}
