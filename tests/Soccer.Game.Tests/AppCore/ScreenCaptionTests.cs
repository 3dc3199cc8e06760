/*
 * Opens the listed menus and dialogs one after another in a given language and inspects the
 * captions in them. Two things are checked: that the term table has a text for the caption, and
 * that the laid-out text keeps a readable size within its box. Findings are gathered in a list and
 * reported together at the end, so one run shows the faults of all the screens for that language.
 */
using Soccer.Engine;
using Soccer.Engine.Localization;
using Soccer.Engine.UI;
using Soccer.Game.Competitions;
using Soccer.Game.Content.Menus;
using Soccer.Game.Core;
using Soccer.Game.Services;

namespace Soccer.Game.Tests.AppCore;

// Every caption of every menu and dialog is in the table for every language, and stays inside its
// box at a readable size once the screen has settled.
public class ScreenCaptionTests : FrontEndFixture
{
    public ScreenCaptionTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    /// <summary>
    /// Resource paths as OpenResource takes them. A screen missing from this list is not checked,
    /// so a new menu needs an entry here.
    /// </summary>
    private static readonly string[] Screens =
    {
        "Menus/welcomeMenu", "Menus/mainMenu", "Menus/settingMenu", "Menus/pauseMenu", "Menus/alertMenu",
        "Menus/versusMenu", "Menus/PlayerLineUpMenu3d", "Menus/CollectCoins", "Menus/WCMatchCollectCoins",
        "Menus/playerAchievement", "Menus/challengeMode", "Menus/ChallengeInstruction", "Menus/WorldcupMenu",
        "Menus/wcknockOuts", "Menus/wcLossMenu", "Menus/wcFinalDialog", "Menus/WCMatchEndMenuManager", "Menus/gymMenu",
        "Menus/teamSelection", "Menus/PlayerNameMenu", "Menus/UILeaguaeLevelsMenu", "Menus/UILeagueSummary",
        leaguageFinalDialogueListener.ResourcePath, "Menus/suddenDeath", "Menus/matchendLeague", koFinalDialogueListener.ResourcePath,
        TorunamentLevelsMenuManager.ResourcePath, TournamentMatchEndMenuManager.ResourcePath, MenuCatalog.LanguageSettings,
        "Menus/uniformSelection", "Menus/ballSelectionMenu", "Menus/StadiumSelectionMenu", "Menus/insufficientMenu",
        MainMenuListener.EntryFeeDialogPath, Soccer.Game.Squad.EarnCoinsMenuListener.ResourcePath, "Menus/noAdsMenu", "Menus/removeAdsMenu",
        InappReviewManager.RateMenuPath, PlayerProfileMenu.ResourcePath, PlayerCustomizationMenu.ResourcePath,
    };

    [Theory]
    [MemberData(nameof(EveryLanguage.Names), MemberType = typeof(EveryLanguage))]
    public void Every_screen_caption_is_translated_and_fits_its_box(string language)
    {
        // The screen size is fixed before anything opens, because the font sizes and box measures
        // below depend on the layout.
        Game.Runtime.Screen.Width = 1280;
        Game.Runtime.Screen.Height = 720;
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        Assert.True(Localizer.SetLanguage(language));
        var terms = Localizer.System.Terms;
        var faults = new List<string>();
        foreach (var path in Screens)
        {
            var screen = InstantiateMenuManager.OpenResource(path);
            // A path that does not open ends the test at once, unlike caption faults, since there
            // would be nothing to inspect.
            Assert.True(screen != null, $"{path} opens");
            Game.Advance(3f);
            // Inactive captions are included so that hidden panels have their translations checked
            // too; their layout is skipped further down.
            foreach (var l in screen!.GetComponentsInChildren<Localize>(includeInactive: true))
            {
                // A caption that has not been shown yet keeps its English text until it is.
                var term = (l.Term.Length > 0 ? l.Term : l.GetComponent<Text>()?.Value ?? "").Trim();
                // English needs no entry, and neither does a caption without letters, such as a
                // score or a percentage.
                if (language != TermTable.English && term.Any(char.IsLetter) && terms.Find(term, language) == null)
                    faults.Add($"{path}: no {language} text for \"{term}\"");
                if (l.GetComponent<Text>() is not { } text || !text.GameObject.ActiveInHierarchy || text.Value.Length == 0) continue;
                var box = text.RectTransform.Rect;
                // The floor is 14 px or the caption's own size if that is smaller: one set at 30
                // may shrink to 14, one set at 12 must stay at 12.
                if (text.UsedFontSize < Math.Min(14, text.FontSize))
                    faults.Add($"{path}: \"{text.Value}\" shrinks to {text.UsedFontSize} px");
                // Height counts only for text allowed to overflow downwards, and one pixel of
                // slack absorbs rounding.
                if (text.VerticalOverflow == VerticalWrapMode.Overflow && text.PreferredHeight > box.Height + 1f)
                    faults.Add($"{path}: \"{text.Value}\" runs out of its box ({text.PreferredHeight:0} > {box.Height:0} px tall)");
                if (text.Lines.Any(line => line.Width > box.Width + 1f))
                    faults.Add($"{path}: \"{text.Value}\" is wider than its box");
            }
            // The screen is destroyed and two frames run before the next opens, so screens do not
            // pile up over one another.
            EngineObject.Destroy(screen);
            Game.Frames(2);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
