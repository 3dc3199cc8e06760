/*
 * Lays out real screens at 1280 by 720 beside the simulated adverts and compares their screen
 * rectangles with the ScreenBoxes helpers. Each test starts a game, fixes the screen size,
 * instantiates the advert and the screen, and lets frames pass before measuring, because boxes
 * mean nothing until layout has run. Result screens are tested against both adverts, the group
 * table and the menus against the banner alone.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Content.Menus;
using Soccer.Game.Services;
using Soccer.Game.Squad;
using Soccer.Game.Tests.Hud;
using static Soccer.Game.Tests.ScreenBoxes;

namespace Soccer.Game.Tests.Services;

// The result screens show the banner and the medium rectangle together: neither may lie over
// the screen's panel or any of its buttons.
public class AdvertPlacementTests
{
    /// <summary>
    /// The names are keys for the switch in the test below, not resource paths.
    /// </summary>
    public static TheoryData<string> ResultScreens => new() { "matchend", "cupmatchend", "collect", "cupcollect", "summary", "welcome" };

    [Theory]
    [MemberData(nameof(ResultScreens))]
    public void The_banner_and_the_medium_rectangle_cover_no_panel_or_button_of_a_result_screen(string screen)
    {
        using var game = TestGame.Start();
        game.Runtime.Screen.Width = 1280;
        game.Runtime.Screen.Height = 720;
        var banner = Resources.Load<Template>(SimulatedAdOverlay.BannerPath)!.Instantiate();
        var mrec = Resources.Load<Template>(SimulatedAdOverlay.MediumRectanglePath)!.Instantiate();
        // The name cupcollect is served by the default arm, so a new screen needs an arm of its
        // own or it would be tested as that one.
        var root = screen switch
        {
            "matchend" => MatchEndPanelTemplate.Build(null),
            "cupmatchend" => WorldCupMatchEndTemplate.MatchEnd.Instantiate(),
            "collect" => CollectScreenTemplates.CollectCoins.Instantiate(),
            "summary" => MatchPanels.summaryMenu.Instantiate(),
            "welcome" => WelcomeMenuTemplate.Create().Instantiate(),
            _ => CollectScreenTemplates.WCMatchCollectCoins.Instantiate(),
        };
        game.Frames(2);
        // The welcome screen shows the medium rectangle with its fold-out side panel.
        root.GetComponent<Core.WelcomeMenuListener>()?.ExtraButtonClicked();
        // Two seconds let opening movements, such as the side panel folding out, come to rest
        // before boxes are taken.
        game.Advance(2f);
        var ads = new[] { Box(banner.Transform.Find("Banner")!.GameObject), Box(mrec.Transform.Find("MediumRectangle")!.GameObject) };
        // Behind the welcome screen's side panel the rest of the screen is veiled and out of play.
        var scope = screen == "welcome" ? root.GetComponentsInChildren<RectTransform>().First(r => r.GameObject.Name == "ExtraWidgets").GameObject : root;
        // Panels are recognised by the object name FG, so a panel under another name is not
        // checked. Hidden elements are dropped because they cannot be covered.
        var covered = scope.GetComponentsInChildren<Button>().Select(b => b.GameObject)
            .Concat(scope.GetComponentsInChildren<RectTransform>().Where(r => r.GameObject.Name == "FG").Select(r => r.GameObject))
            .Where(g => g.ActiveInHierarchy);
        // Overlap allows half a pixel: with a banner top at 100, a button starting at 99.6 passes,
        // while one starting at 99.4 above the banner's span fails.
        foreach (var g in covered)
            foreach (var ad in ads)
                Assert.False(Overlap(Box(g), ad), $"an advert covers {g.Name}");
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void The_banner_covers_no_button_of_the_cups_group_table(string language)
    {
        using var game = TestGame.Start();
        // The language is chosen before the table is built so that its labels are laid out with
        // that text. The assertion stops the test if the language cannot be set.
        Assert.True(Soccer.Engine.Localization.Localizer.SetLanguage(language));
        game.Runtime.Screen.Width = 1280;
        game.Runtime.Screen.Height = 720;
        var banner = Resources.Load<Template>(SimulatedAdOverlay.BannerPath)!.Instantiate();
        var root = WorldCupGroupTemplate.Create().Instantiate();
        game.Frames(2);
        var ad = Box(banner.Transform.Find("Banner")!.GameObject);
        foreach (var b in root.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy))
            Assert.False(Overlap(Box(b.GameObject), ad), $"the banner covers {b.GameObject.Name}");
        var buttons = root.GetComponentsInChildren<Button>().Select(b => Box(b.GameObject)).ToArray();
        // Starting j after i compares each pair once and no button with itself; four buttons make
        // six comparisons.
        for (int i = 0; i < buttons.Length; i++)
            for (int j = i + 1; j < buttons.Length; j++)
                Assert.False(Overlap(buttons[i], buttons[j]), "two buttons of the group table overlap");
    }

    /// <summary>
    /// These strings go straight to Resources.Load, so their spelling must match the registered
    /// paths exactly, odd ones included.
    /// </summary>
    public static TheoryData<string> MenuScreens => new()
    {
        "Menus/mainMenu", "Menus/versusMenu", "Menus/PlayerLineUpMenu3d", "Menus/playerAchievement", "Menus/challengeMode",
        "Menus/wcknockOuts", "Menus/gymMenu", "Menus/teamSelection", "Menus/PlayerNameMenu", "Menus/UILeaguaeLevelsMenu",
        "Menus/suddenDeath", "Menus/TorunamentLevelsMenu", "Menus/ballSelectionMenu", "Menus/StadiumSelectionMenu",
    };

    // The front end keeps the banner along the bottom edge while its menus show.
    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void The_banner_covers_no_button_of_a_menu(string path)
    {
        using var game = TestGame.Start();
        game.Runtime.Screen.Width = 1280;
        game.Runtime.Screen.Height = 720;
        // The registry is created and given a frame before the menu, so that it is already there
        // when the menu starts.
        TestRegistry.Create();
        game.Frames(1);
        var banner = Resources.Load<Template>(SimulatedAdOverlay.BannerPath)!.Instantiate();
        var root = Resources.Load<Template>(path)!.Instantiate();
        game.Advance(2f);
        var ad = Box(banner.Transform.Find("Banner")!.GameObject);
        foreach (var b in root.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy))
            Assert.False(Overlap(Box(b.GameObject), ad), $"the banner covers {b.GameObject.Name}");
    }
}
