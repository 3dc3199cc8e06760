/*
 * Checks the language panel and the readable size of translated menu captions. Two tests open the
 * front end and drive SelectLanguage directly, then compare what GameConstants stored, what the
 * panel shows and what Localizer uses. The other two skip the panel: they set Localizer, build a
 * menu from its template, run two frames and read the font size each caption ended up with.
 * Localizer is static, so the language chosen in one step governs all text built after it.
 */
using Soccer.Engine;
using Soccer.Engine.Localization;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

public class LanguageTests : FrontEndFixture
{
    /// <summary>
    /// With FirstMatch at 1 the player counts as a returning one, so first-launch routing stays out
    /// of these tests.
    /// </summary>
    public LanguageTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    [Fact]
    public void Choosing_a_language_stores_it_marks_it_and_every_menu_caption_has_a_text_in_it()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        InstantiateMenuManager.Open(Registry.languageSelection);
        Game.Advance(1.5f);
        var panel = GameObject.FindObjectOfType<SelectLanguage>()!;
        var spanish = panel.Languages.First(b => b.Name == "Spanish");
        panel.SetLanguage(spanish);
        Assert.Equal("Spanish", GameConstants.GetLanguage());
        Assert.Equal("Spanish", Localizer.CurrentLanguage);
        Assert.Equal("Spanish", panel.CurrentName!.Value);
        // The selection mark shows the choice by its place in the hierarchy: it must hang under
        // the very entry that was picked.
        Assert.Same(spanish.Transform, panel.SelectedLanguagel!.Transform.Parent);

        // Every caption of the front end is in the table: none of them falls back to English.
        foreach (var l in GameObject.FindObjectsOfType<Localize>())
            Assert.True(l.Term.Length == 0 || !HasLetters(l.Term) || Localizer.Translate(l.Term) != l.Term || l.Term == "OK" || l.Term == "TUTORIAL",
                $"no Spanish text for \"{l.Term}\"");
    }

    [Fact]
    public void A_language_the_texts_lack_is_still_stored_and_shown_as_current()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        InstantiateMenuManager.Open(Registry.languageSelection);
        Game.Advance(1.5f);
        var panel = GameObject.FindObjectOfType<SelectLanguage>()!;
        // This object is not one of the panel's Languages; the stored name comes from the object
        // passed in.
        var odd = new GameObject("Klingon");
        panel.SetLanguage(odd);
        Assert.Equal("Klingon", GameConstants.GetLanguage());
        Assert.Equal("Klingon", panel.CurrentName!.Value);
        // Stored choice and active texts part here: Klingon is remembered and displayed, while
        // Localizer stays on English.
        Assert.Equal("English", Localizer.CurrentLanguage);
    }

    [Theory]
    [MemberData(nameof(EveryLanguage.Names), MemberType = typeof(EveryLanguage))]
    public void The_welcome_shortcut_captions_stay_readable_in_every_language(string language)
    {
        Assert.True(Localizer.SetLanguage(language));
        var welcome = Soccer.Game.Content.Menus.WelcomeMenuTemplate.Create().Instantiate();
        Game.Frames(2);
        var row = welcome.Transform.Find("Shortcuts")!;
        Assert.Equal(5, row.ChildCount);
        for (int i = 0; i < row.ChildCount; i++)
        {
            var caption = row.GetChild(i).Find("Label")!.GameObject.GetComponent<Soccer.Engine.UI.Text>()!;
            Assert.True(caption.UsedFontSize >= 20, $"\"{caption.Value}\" shrinks to {caption.UsedFontSize} px in {language}");
        }
        // Localizer outlives the test, so English is put back for whatever runs next.
        Localizer.SetLanguage("English");
    }

    // The mode cards and their chips, not only the welcome shortcuts, keep readable captions.
    [Theory]
    [InlineData("Spanish")]
    [InlineData("German")]
    [InlineData("French")]
    [InlineData("Portuguese")]
    [InlineData("Italian")]
    [InlineData("Indonesian")]
    public void The_main_menu_captions_stay_readable_in_every_language(string language)
    {
        Assert.True(Localizer.SetLanguage(language));
        var menu = Soccer.Game.Content.Menus.MainMenuTemplate.Create().Instantiate();
        Game.Frames(2);
        // The floor is the smaller of 15 and the caption's own size: one designed at 30 may shrink
        // to 15, one designed at 12 must stay at 12. Inactive captions are measured too.
        foreach (var caption in menu.GetComponentsInChildren<Soccer.Engine.UI.Text>(includeInactive: true))
            if (caption.Value.Length > 0)
                Assert.True(caption.UsedFontSize >= Math.Min(15, caption.FontSize), $"\"{caption.Value}\" shrinks to {caption.UsedFontSize} px in {language}");
        Localizer.SetLanguage("English");
    }

    private static bool HasLetters(string s) => s.Any(char.IsLetter);
}
