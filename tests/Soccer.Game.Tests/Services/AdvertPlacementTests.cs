using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Content.Menus;
using Soccer.Game.Services;
using Soccer.Game.Squad;

namespace Soccer.Game.Tests.Services;

// The result screens show the banner and the medium rectangle together: neither may lie over
// the screen's panel or any of its buttons.
public class AdvertPlacementTests
{
    public static TheoryData<string> ResultScreens => new() { "matchend", "cupmatchend", "collect", "cupcollect" };

    [Theory]
    [MemberData(nameof(ResultScreens))]
    public void The_banner_and_the_medium_rectangle_cover_no_panel_or_button_of_a_result_screen(string screen)
    {
        using var game = TestGame.Start();
        game.Runtime.Screen.Width = 1280;
        game.Runtime.Screen.Height = 720;
        var banner = Resources.Load<Template>(SimulatedAdOverlay.BannerPath)!.Instantiate();
        var mrec = Resources.Load<Template>(SimulatedAdOverlay.MediumRectanglePath)!.Instantiate();
        var root = screen switch
        {
            "matchend" => MatchEndPanelTemplate.Build(null),
            "cupmatchend" => WorldCupMatchEndTemplate.MatchEnd.Instantiate(),
            "collect" => CollectScreenTemplates.CollectCoins.Instantiate(),
            _ => CollectScreenTemplates.WCMatchCollectCoins.Instantiate(),
        };
        game.Frames(2);
        var ads = new[] { Box(banner.Transform.Find("Banner")!.GameObject), Box(mrec.Transform.Find("MediumRectangle")!.GameObject) };
        var covered = root.GetComponentsInChildren<Button>().Select(b => b.GameObject)
            .Append(root.Transform.Find("Shade/FG")?.GameObject ?? root.Transform.Find("FG")?.GameObject)
            .Where(g => g != null && g.ActiveInHierarchy);
        foreach (var g in covered)
            foreach (var ad in ads)
                Assert.False(Overlap(Box(g!), ad), $"an advert covers {g!.Name}");
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void The_banner_covers_no_button_of_the_cups_group_table(string language)
    {
        using var game = TestGame.Start();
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
        for (int i = 0; i < buttons.Length; i++)
            for (int j = i + 1; j < buttons.Length; j++)
                Assert.False(Overlap(buttons[i], buttons[j]), "two buttons of the group table overlap");
    }

    private static (float X0, float Y0, float X1, float Y1) Box(GameObject g)
    {
        var c = new Vector3[4];
        g.GetRectTransform().GetWorldCorners(c);
        return (c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y));
    }

    private static bool Overlap((float X0, float Y0, float X1, float Y1) a, (float X0, float Y0, float X1, float Y1) b) =>
        a.X0 < b.X1 - 0.5f && b.X0 < a.X1 - 0.5f && a.Y0 < b.Y1 - 0.5f && b.Y0 < a.Y1 - 0.5f;
}
