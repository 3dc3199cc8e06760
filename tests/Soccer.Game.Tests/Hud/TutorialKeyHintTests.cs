/*
 * Checks the key hints that follow the tutorial prompts, such as " (X)" after the shooting prompt.
 * One test passes prompt strings straight to ControlHints.For and compares the hint it returns.
 * The others start a game first, then set a language through the static Localizer and read either
 * a label's text or a translation.
 */
using Soccer.Engine;
using Soccer.Engine.Localization;
using Soccer.Engine.UI;
using Soccer.Game.Content.Controls;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Hud;

// The coaching prompts of the first match name the keys as well as the on-screen buttons, in every
// language, and keep them when the language changes.
public class TutorialKeyHintTests
{
    [Theory]
    [InlineData(" Press Pass button to Start the game. ", " (Z)")]
    [InlineData("Press and Hold Kick Button to Shoot ", " (X)")]
    [InlineData("Press and Hold Shoot Button", " (X)")]
    [InlineData("control your player with the joystick", " (" + ControlHints.MoveKeys + ")")]
    [InlineData("Press the sprint button and move the player ", " (Shift + " + ControlHints.MoveKeys + ")")]
    [InlineData("Great! You have completed your training.", "")]
    public void Each_prompt_names_the_keys_of_the_control_it_asks_for(string prompt, string hint)
    {
        Assert.Equal(hint, ControlHints.For(prompt));
    }

    /// <summary>
    /// ShowPrompt runs once, before the loop. Inside the loop the language alone changes, so the
    /// label has to rebuild both the translation and the hint without being shown again.
    /// </summary>
    [Fact]
    public void Every_language_shows_the_translated_prompt_followed_by_the_same_keys()
    {
        using var game = TestGame.Start();
        var label = new GameObject("Prompt").AddComponent<Text>();
        ControlHints.ShowPrompt(label, Player.KickText);
        foreach (var language in Localizer.Languages)
        {
            Assert.True(Localizer.SetLanguage(language));
            // The hint brings its own leading space, so a trailing space in the translation is
            // trimmed first; otherwise the expected text would hold two spaces before "(X)".
            string translated = Localizer.Translate(Player.KickText).TrimEnd();
            Assert.Equal(translated + " (X)", label.Value);
            if (language != "English") Assert.NotEqual(Player.KickText.TrimEnd(), translated);
        }
    }

    [Fact]
    public void A_prompt_re_localised_as_it_stands_keeps_a_single_key_hint()
    {
        using var game = TestGame.Start();
        Assert.True(Localizer.SetLanguage("German"));
        var label = new GameObject("Prompt").AddComponent<Text>();
        label.Value = Player.PassText;
        ControlHints.ShowPrompt(label, Player.PassText);
        // The label already ends in its hint when it is localised again. The exact comparison
        // below fails if a second " (Z)" is added or if the hinted text loses its translation.
        GameConstants.updateTextLocalization(label);
        Assert.Equal(" Drücke die Taste, um den Ball zu passen (Z)", label.Value);
    }

    [Fact]
    public void Every_prompt_of_the_tutorial_has_a_translation()
    {
        using var game = TestGame.Start();
        string[] prompts = [Player.StickText, Player.PassText, Player.KickText, "Good! Let's Pass the Ball again",
            " Great! Let's Give another shot ", " Weldone! You are Good in it. Press the Button one last time. "];
        Assert.True(Localizer.SetLanguage("Spanish"));
        foreach (var p in prompts) Assert.NotEqual(p, Localizer.Translate(p));
    }
}
