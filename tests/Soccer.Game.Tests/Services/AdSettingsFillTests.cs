/*
 * Runs the advert services against settings files written before the game starts, and checks what
 * the simulated network then shows. One test takes a filling and a non-filling network through the
 * banner, medium rectangle, interstitial, rewarded video and app-open advert in a single launch.
 * The other follows a banner on a flaky network until it fills. Both reach the network through the
 * calls the game itself makes.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Services;

namespace Soccer.Game.Tests.Services;

// The player's ad-settings.json decides how the local network fills, for every format alike, and
// each format shows only what loaded.
public class AdSettingsFillTests
{
    /// <summary>
    /// The settings go in through the beforeStart callback because the fill mode has to be in the
    /// folder when the services start. The members below open the fixture's inherited helpers to
    /// the tests.
    /// </summary>
    private sealed class Launch : ServicesFixture
    {
        public Launch(string settings) : base(beforeStart: folder =>
            File.WriteAllText(Path.Combine(folder, AdSettings.FileName), settings)) { }

        public TestGame G => Game;
        public SimulatedAdNetwork Network => Net;
        public void Load() => LetAdvertsLoad();
        public SimulatedAdOverlay? Placeholder => Overlay;
    }

    [Theory]
    [InlineData("""{"fill": "fill"}""", true)]
    [InlineData("""{"fill": "nofill"}""", false)]
    [InlineData("""{"fill": "NoFill", "loadSeconds": 0.5}""", false)]
    public void The_fill_setting_governs_banners_full_screen_adverts_and_videos_alike(string settings, bool fills)
    {
        using var launch = new Launch(settings);
        int noVideo = 0;
        // A refused rewarded video must be announced exactly once, and a filled one not at all.
        OutsideServices.NoVideoAvailable += () => noVideo++;
        launch.Load();

        // The main menu asks for the banner on arrival, a result screen for the medium rectangle.
        ControllerScript.LoadMainMenuScene();
        launch.G.Advance(1f);
        OutsideServices.ShowMediumRectangle();
        launch.G.Frames(2);
        Assert.Equal(fills, launch.Network.BannerVisible(AdFormat.Banner));
        Assert.Equal(fills, launch.Network.BannerVisible(AdFormat.MediumRectangle));

        OutsideServices.ShowInterstitial();
        Assert.Equal(fills ? AdFormat.Interstitial : null, launch.Network.Showing);
        // Only a filled interstitial leaves an overlay to close. It has to go before the rewarded
        // request, or Showing would still report the interstitial.
        if (fills)
        {
            launch.G.Advance(SimulatedAdOverlay.CloseAfterSeconds + 0.2f);
            launch.Placeholder!.CloseButtonClicked();
            launch.G.Advance(2f);
        }
        OutsideServices.ShowRewardedVideo();
        Assert.Equal(fills ? AdFormat.Rewarded : null, launch.Network.Showing);
        Assert.Equal(fills ? 0 : 1, noVideo);

        AppOpenAdManager.Instance.LoadAOA();
        launch.G.Advance(4f);
        Assert.Equal(fills, AppOpenAdManager.Instance.IsAdAvailable);
    }

    [Fact]
    public void A_banner_asked_for_before_its_load_appears_once_it_fills_and_never_when_it_does_not()
    {
        // The fixed seed settles the flaky outcomes, so the failed load expected in the log and
        // the later fill come in each run.
        using var launch = new Launch("""{"fill": "flaky", "seed": 2}""");
        launch.G.Advance(0.6f);
        // Initialised, loads still under way: the banner is asked for and nothing is drawn yet.
        OutsideServices.ShowBanner();
        Assert.False(launch.Network.BannerVisible(AdFormat.Banner));
        // Up to 20 seconds pass in half-second steps, and at each one the banner must be visible
        // exactly when its load is ready.
        for (int i = 0; i < 40; i++)
        {
            launch.G.Advance(0.5f);
            bool loaded = launch.Network.IsReady(AdFormat.Banner, AdController.instance.BannerAdUnitId);
            Assert.Equal(loaded, launch.Network.BannerVisible(AdFormat.Banner));
        }
        Assert.True(launch.Network.BannerVisible(AdFormat.Banner), "a flaky network fills the banner in the end");
        Assert.Contains("Banner advert failed to load (code 204)", File.ReadAllText(Path.Combine(launch.G.DataFolder, "log.txt")));
    }
}
