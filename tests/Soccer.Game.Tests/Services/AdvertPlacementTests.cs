using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Content.Menus;
using Soccer.Game.Services;
using Soccer.Game.Squad;
using static Soccer.Game.Tests.ScreenBoxes;

namespace Soccer.Game.Tests.Services;

// The result screens show the banner and the medium rectangle together: neither may lie over
// the screen's panel or any of its buttons.
public class AdvertPlacementTests
{
    public static TheoryData<string> ResultScreens => new() { "matchend", "collect", "cupcollect" };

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
}
