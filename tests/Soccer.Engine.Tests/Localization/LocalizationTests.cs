/*
 * Checks translation by English text: the text itself is the key into a TermTable, and Localize
 * rewrites the text target on its own object when the language changes. The constructor loads a
 * scene and then installs a small table, so each test starts in English with the same terms.
 * Language and table are reached through the static Localizer, while log lines are counted on the
 * test's runtime.
 */
using Soccer.Engine.Localization;
using Soccer.Engine.Storage;

namespace Soccer.Engine.Tests.Localization;

public sealed class Label : Component, ITextTarget
{
    public string Text { get; set; } = "";
}

public class LocalizationTests : IDisposable
{
    /// <summary>
    /// The comment and the trailing comma are not strict JSON, so the reader has to accept both.
    /// "Reset Now" has no German entry, which the missing-term test depends on.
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
        _t.LoadScene("l", () => { });
        L.Terms = TermTable.FromJson(Table);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The English text goes in before Localize is added, because the component takes its term from
    /// what it finds there.
    /// </summary>
    private (Label Label, Localize Localize) Text(string english, bool upper = false)
    {
        var go = new GameObject("label");
        var label = go.AddComponent<Label>();
        label.Text = english;
        var loc = go.AddComponent<Localize>();
        loc.UpperCase = upper;
        return (label, loc);
    }

    /// <summary>
    /// Going back to English works only if the English term is kept: "jouer" is not a key in the
    /// table.
    /// </summary>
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

    /// <summary>
    /// Two direct lookups, a new label and a repeated Relocalize share one log line. "12:05" is not
    /// in the table either, yet adds none. The second line comes from a different term in a
    /// different language.
    /// </summary>
    [Fact]
    public void A_missing_term_shows_the_English_text_with_one_log_line_per_term_and_language()
    {
        Localizer.SetLanguage("German");
        int before = _t.Runtime.Logger.Count(LogLevel.Info);
        Assert.Equal("Reset Now", Localizer.Translate("Reset Now"));
        Assert.Equal("Reset Now", Localizer.Translate("Reset Now"));
        var (label, loc) = Text("Reset Now");
        loc.Relocalize();
        Assert.Equal("Reset Now", label.Text);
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
        EngineObject.DestroyImmediate(loc);
        label.Text = "Reset Now";
        label.GameObject.AddComponent<Localize>();
        Assert.Equal("Réinitialiser", label.Text);
    }

    /// <summary>
    /// Case is ignored and a region after the name is dropped. The last two rows read English
    /// because a refused request leaves the current language as it was.
    /// </summary>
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

    /// <summary>
    /// The lookup uses the bare "PLAY", and the spaces and line break are put back around the
    /// result.
    /// </summary>
    [Fact]
    public void Padding_around_a_text_is_kept_when_only_the_bare_text_is_in_the_table()
    {
        Localizer.SetLanguage("French");
        Assert.Equal("  jouer \n", Localizer.Translate("  PLAY \n"));
    }

    /// <summary>
    /// The rows are broken syntax, wrong types for both sections, and a term whose value is plain
    /// text instead of a set of languages.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "languages": "French", "terms": [] }""")]
    [InlineData("""{ "terms": { "PLAY": "jouer" } }""")]
    public void A_damaged_table_leaves_the_game_in_English_with_a_log_line(string json)
    {
        int before = _t.Runtime.Logger.Count(LogLevel.Warning) + _t.Runtime.Logger.Count(LogLevel.Error);
        L.Terms = TermTable.FromJson(json);
        Assert.Equal(["English"], L.Languages);
        Assert.Equal("PLAY", Localizer.Translate("PLAY"));
        // Warnings and errors are added together, so either level will do, and more than one line
        // is allowed.
        Assert.True(_t.Runtime.Logger.Count(LogLevel.Warning) + _t.Runtime.Logger.Count(LogLevel.Error) > before);
    }
}
