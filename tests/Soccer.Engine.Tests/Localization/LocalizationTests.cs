/*
 * Checks that Localize components and Localizer show the right text through changes of language,
 * term, case and suffix. Each test gets its own TestRuntime and loads the small table into
 * Localizer.System; the language is English until a test sets another. Texts are objects holding
 * an ITextTarget with its English text and then a Localize, which takes that text as its term and
 * writes the translation back into it. The tests read the target's Text and, for missing terms and
 * damaged tables, how far the log counts rose.
 */
using Soccer.Engine.Localization;
using Soccer.Engine.Storage;

namespace Soccer.Engine.Tests.Localization;

/// <summary>
/// The plainest text target: it keeps what was last written, so a test can read what a player would
/// see.
/// </summary>
public sealed class Label : Component, ITextTarget
{
    public string Text { get; set; } = "";
}

// A text whose showing hides another object, as a screen that swaps panels on a caption would.
public sealed class HidingLabel : Component, ITextTarget
{
    public GameObject? HideOn;
    public string HideWhen = "";
    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            // Runs inside the setter, so the other object is switched off while the language
            // change is still going through its texts. The new text is stored first.
            if (value == HideWhen && HideOn != null) HideOn.SetActive(false);
        }
    }
}

public class LocalizationTests : IDisposable
{
    /// <summary>
    /// The keys are the English texts themselves, so English has no entries. The comment and the
    /// trailing comma inside the JSON are part of the test data: FromJson must accept both. "Reset
    /// Now" has no German on purpose, as the missing-term tests need it.
    /// </summary>
    private const string Table = """
        // the panel's order
        { "languages": ["English", "French", "German"],
          "terms": {
            "PLAY": { "French": "jouer", "German": "spielen" },
            "Reset Now": { "French": "Réinitialiser" },
          } }
        """;

    private readonly TestRuntime _t = new();
    private LocalizationSystem L => Localizer.System;

    public LocalizationTests()
    {
        // The runtime is made by the field initialiser, before this body runs, and the table goes
        // in before any test creates a text.
        _t.LoadScene("l", () => { });
        L.Terms = TermTable.FromJson(Table);
    }

    public void Dispose() => _t.Dispose();

    private (Label Label, Localize Localize) Text(string english, bool upper = false)
    {
        var go = new GameObject("label");
        var label = go.AddComponent<Label>();
        // The English text must be in place before Localize is added, since the component takes
        // its term from what the target then shows. UpperCase is set afterwards and still takes
        // effect at once.
        label.Text = english;
        var loc = go.AddComponent<Localize>();
        loc.UpperCase = upper;
        return (label, loc);
    }

    [Fact]
    public void Switching_language_rewrites_every_localised_text_and_the_upper_case_modifier_holds()
    {
        var (plain, _) = Text("PLAY");
        var (heading, _) = Text("Reset Now", upper: true);
        Assert.Equal(("PLAY", "RESET NOW"), (plain.Text, heading.Text));
        Assert.True(Localizer.SetLanguage("French"));
        Assert.Equal(("jouer", "RÉINITIALISER"), (plain.Text, heading.Text));
        Localizer.SetLanguage("English");
        Assert.Equal(("PLAY", "RESET NOW"), (plain.Text, heading.Text));
    }

    [Fact]
    public void A_missing_term_shows_the_English_text_with_one_log_line_per_term_and_language()
    {
        Localizer.SetLanguage("German");
        // The count is taken after the language is set, so only the lookups below are measured.
        int before = _t.Runtime.Logger.Count(LogLevel.Info);
        Assert.Equal("Reset Now", Localizer.Translate("Reset Now"));
        Assert.Equal("Reset Now", Localizer.Translate("Reset Now"));
        var (label, loc) = Text("Reset Now");
        loc.Relocalize();
        Assert.Equal("Reset Now", label.Text);
        // A text with no letters to translate comes back as it is and adds no line, so the four
        // requests for "Reset Now" account for the single one.
        Assert.Equal("12:05", Localizer.Translate("12:05"));
        Assert.Equal(1, _t.Runtime.Logger.Count(LogLevel.Info) - before);
        Localizer.SetLanguage("French");
        Assert.Equal("Unknown", Localizer.Translate("Unknown"));
        Assert.Equal(2, _t.Runtime.Logger.Count(LogLevel.Info) - before);
    }

    [Fact]
    public void Re_adding_the_component_looks_up_the_English_text_just_written()
    {
        Localizer.SetLanguage("French");
        var (label, loc) = Text("PLAY");
        Assert.Equal("jouer", label.Text);
        // Removed at once, so the component added below is a new one and must take "Reset Now" as
        // its term, not the earlier "PLAY" or the "jouer" it had shown.
        EngineObject.DestroyImmediate(loc);
        label.Text = "Reset Now";
        label.GameObject.AddComponent<Localize>();
        Assert.Equal("Réinitialiser", label.Text);
    }

    [Theory]
    [InlineData("French", "French")]
    [InlineData("french", "French")]
    [InlineData("French (Canada)", "French")]
    [InlineData("German-AT", "German")]
    [InlineData("Klingon", "English")]
    [InlineData("", "English")]
    public void A_language_is_matched_without_case_or_region_and_an_unknown_one_changes_nothing(string asked, string current)
    {
        Localizer.SetLanguage(asked);
        Assert.Equal(current, Localizer.CurrentLanguage);
    }

    [Fact]
    public void Padding_around_a_text_is_kept_when_only_the_bare_text_is_in_the_table()
    {
        Localizer.SetLanguage("French");
        // The lookup falls back to the bare "PLAY", and the two leading spaces and the trailing
        // space and newline are put back around "jouer".
        Assert.Equal("  jouer \n", Localizer.Translate("  PLAY \n"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "languages": "French", "terms": [] }""")]
    [InlineData("""{ "terms": { "PLAY": "jouer" } }""")]
    public void A_damaged_table_leaves_the_game_in_English_with_a_log_line(string json)
    {
        // Warnings and errors are added together, so a log line at either level will do. The three
        // cases are broken syntax, wrong types for both members, and a term that holds a string
        // instead of an object of languages.
        int before = _t.Runtime.Logger.Count(LogLevel.Warning) + _t.Runtime.Logger.Count(LogLevel.Error);
        L.Terms = TermTable.FromJson(json);
        Assert.Equal(["English"], L.Languages);
        Assert.Equal("PLAY", Localizer.Translate("PLAY"));
        Assert.True(_t.Runtime.Logger.Count(LogLevel.Warning) + _t.Runtime.Logger.Count(LogLevel.Error) > before);
    }

    [Fact]
    public void A_text_shows_every_change_of_its_term_case_suffix_and_language_however_often_it_comes_back()
    {
        var (label, loc) = Text("PLAY");
        // Records the text after each single change. Relocalize is not called until the end, so
        // each setter has to rewrite the target by itself.
        var seen = new List<string> { label.Text };
        loc.Suffix = " [A]";
        seen.Add(label.Text);
        loc.SetTerm("Reset Now");
        seen.Add(label.Text);
        loc.UpperCase = true;
        seen.Add(label.Text);
        Localizer.SetLanguage("French");
        seen.Add(label.Text);
        loc.Suffix = "";
        seen.Add(label.Text);
        loc.UpperCase = false;
        seen.Add(label.Text);
        Localizer.SetLanguage("English");
        seen.Add(label.Text);
        // The game writes the English text over the shown one and asks for it again.
        label.Text = "PLAY";
        loc.Relocalize();
        seen.Add(label.Text);
        // Shows that "PLAY" really became the term: had Relocalize kept "Reset Now", that text
        // would come back with the suffix.
        loc.Suffix = " [A]";
        seen.Add(label.Text);
        Assert.Equal(["PLAY", "PLAY [A]", "Reset Now [A]", "RESET NOW [A]", "RÉINITIALISER [A]", "RÉINITIALISER", "Réinitialiser", "Reset Now", "PLAY", "PLAY [A]"], seen);
    }

    [Fact]
    public void Only_enabled_texts_follow_a_language_change_and_one_hidden_during_the_change_is_still_rewritten_in_it()
    {
        var first = new GameObject("first");
        var hider = first.AddComponent<HidingLabel>();
        hider.Text = "PLAY";
        // This text is set up before the second one, and the test relies on it being rewritten
        // first, so that its "jouer" hides the second while the change is under way.
        first.AddComponent<Localize>();
        var (second, _) = Text("PLAY");
        var (third, _) = Text("Reset Now");
        hider.HideOn = second.GameObject;
        hider.HideWhen = "jouer";

        third.GameObject.SetActive(false);
        Localizer.SetLanguage("French");
        // The first text's change hid the second after the change began: it is still rewritten,
        // as every text listening when the language changed is; the hidden third is not.
        Assert.Equal(("jouer", "jouer", "Reset Now"), (hider.Text, second.Text, third.Text));
        Assert.False(second.GameObject.ActiveSelf);

        third.GameObject.SetActive(true);
        // Becoming active again brings the text up to the language chosen while it was hidden.
        Assert.Equal("Réinitialiser", third.Text);
        hider.HideWhen = "";
        Localizer.SetLanguage("German");
        // The second is still inactive and keeps its French text. The third does follow, and shows
        // English because "Reset Now" has no German.
        Assert.Equal(("spielen", "jouer", "Reset Now"), (hider.Text, second.Text, third.Text));
        second.GameObject.SetActive(true);
        Localizer.SetLanguage("English");
        Assert.Equal(("PLAY", "PLAY", "Reset Now"), (hider.Text, second.Text, third.Text));
    }
}
