/*
 * Checks the game's translations: which languages load, that no term lacks a text, how an English
 * text is looked up, and how the stored language is applied at start. The English text itself is
 * the lookup key, so its spelling and spaces matter. Localizer holds the current language, and the
 * tests reach it after TestGame.Start has loaded the texts.
 */
using System.Text.Json;
using Soccer.Engine.Localization;
using Soccer.Engine.Storage;
using Soccer.Game.Content.Localization;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.Platform;

public class TextsTests
{
    [Fact]
    public void The_game_starts_with_every_language_of_its_panel_and_no_complaint_about_its_texts()
    {
        using var game = TestGame.Start();
        // The comparison covers order as well as content, so moving a language in the list fails
        // here.
        Assert.Equal(["English", "Spanish", "Portuguese", "French", "German", "Italian", "Indonesian"], Localizer.Languages);
        Assert.Equal("English", Localizer.CurrentLanguage);
        Assert.Equal(0, game.Runtime.Logger.Count(LogLevel.Warning) + game.Runtime.Logger.Count(LogLevel.Error));
    }

    [Fact]
    public void Every_text_has_a_translation_in_every_language()
    {
        using var game = TestGame.Start();
        var table = GameTexts.Load();
        // The term names come from the embedded JSON itself, and each is then looked up in the
        // loaded table, so a term lost in loading is reported too.
        using var stream = typeof(GameTexts).Assembly.GetManifestResourceStream(GameTexts.ResourceName)!;
        using var doc = JsonDocument.Parse(stream, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        // Gaps are collected and not asserted one by one, so a failure names all of them together.
        var missing = new List<string>();
        foreach (var term in doc.RootElement.GetProperty("terms").EnumerateObject())
            foreach (var language in table.Languages)
                if (table.Find(term.Name, language) is not { Length: > 0 }) missing.Add($"{language}: {term.Name}");
        Assert.Empty(missing);
    }

    /// <summary>
    /// Leading and trailing spaces belong to the key and are kept in the translation. A text with
    /// no entry comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Spanish", "PLAY", "JUGAR")]
    [InlineData("German", " Press Pass button to Start the game. ", " Drücke Pass, um zu beginnen. ")]
    [InlineData("French", "swipe right the finger", "glissez le doigt vers la droite")]
    [InlineData("Spanish", "Press and Hold Kick Button to Shoot ", "Mantén pulsado el botón de tiro para chutar ")]
    [InlineData("Portuguese", "a text nobody wrote", "a text nobody wrote")]
    public void A_text_written_in_English_shows_in_the_chosen_language(string language, string english, string shown)
    {
        using var game = TestGame.Start();
        Assert.True(Localizer.SetLanguage(language));
        Assert.Equal(shown, Localizer.Translate(english));
    }

    [Theory]
    [InlineData("German", "German")]
    [InlineData("Spanish (Mexico)", "Spanish")]
    [InlineData("Klingon", "English")]
    public void The_game_starts_in_the_language_the_player_chose_last_time(string stored, string current)
    {
        using var game = TestGame.Start(prefs: new Dictionary<string, object> { ["lang"] = stored });
        Assert.Equal(current, Localizer.CurrentLanguage);
        // The stored choice is left as it was: "Klingon" starts the game in English but is still
        // what the prefs hold.
        Assert.Equal(stored, GameConstants.GetLanguage());
    }
}
