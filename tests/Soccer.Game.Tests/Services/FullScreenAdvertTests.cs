/*
 * Covers the rules around full-screen adverts: the remove-adverts switch, the spacing between two
 * adverts, the banner that gives way and comes back, the pause held behind an advert, and the
 * single ad manager. Tests ask through OutsideServices, or through Ads directly, and read the
 * outcome from the simulated network. Most begin with LetAdvertsLoad, because a request made
 * before a load has filled would show nothing for that reason alone. The order of closing and
 * advancing matters, as the spacing and the banner's return are both timed from the close.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Services;

namespace Soccer.Game.Tests.Services;

public class FullScreenAdvertTests : ServicesFixture
{
    [Theory]
    [InlineData(1, "interstitial", AdFormat.Interstitial)]
    [InlineData(1, "static", AdFormat.Interstitial)]
    [InlineData(1, "rewarded", AdFormat.Rewarded)]
    [InlineData(0, "interstitial", null)]
    [InlineData(0, "static", null)]
    [InlineData(0, "rewarded", AdFormat.Rewarded)]
    public void The_remove_adverts_switch_holds_back_every_full_screen_advert_but_rewarded_videos(int adsKey, string kind, AdFormat? shown)
    {
        LetAdvertsLoad();
        // The switch is set after the adverts have loaded, so a null result comes from the switch
        // and not from an empty unit. Key 0 holds back the interstitial and the static advert,
        // while the rewarded video shows under both values.
        Prefs.SetInt("ADS_KEY", adsKey);
        switch (kind)
        {
            case "interstitial": OutsideServices.ShowInterstitial(); break;
            case "static": OutsideServices.ShowStaticAd(); break;
            default: OutsideServices.ShowRewardedVideo(); break;
        }
        Assert.Equal(shown, Net.Showing);
    }

    [Fact]
    public void Interstitials_are_spaced_by_the_advert_delay_counted_from_the_last_close()
    {
        LetAdvertsLoad();
        GameConstants.adDelay = 30;
        // The full delay passes before the first request, so the spacing cannot be what decides
        // it.
        Game.Advance(30f);
        OutsideServices.ShowInterstitial();
        Assert.Equal(AdFormat.Interstitial, Net.Showing);
        Assert.True(GameConstants.isAppOpenLoad);
        CloseInterstitial();
        // 1.5 s are enough for the next 1 s load, which leaves the spacing as the reason for the
        // two skipped requests. The further 28.5 s bring the time since the close to 30 s.
        Game.Advance(1.5f);

        // Skipped silently inside the spacing, shown once it has passed.
        OutsideServices.ShowInterstitial();
        OutsideServices.ShowStaticAd();
        Assert.Null(Net.Showing);
        Game.Advance(28.5f);
        OutsideServices.ShowInterstitial();
        Assert.Equal(AdFormat.Interstitial, Net.Showing);
    }

    [Fact]
    public void An_interstitial_that_is_not_ready_is_skipped_and_loaded()
    {
        Net.Script(AdFormat.Interstitial, SimulatedAdNetwork.LoadOutcome.NoFill, SimulatedAdNetwork.LoadOutcome.Fill);
        LetAdvertsLoad();
        // The first load came back empty, so this request shows nothing but starts the load that
        // fills within the next 1.2 s.
        OutsideServices.ShowInterstitial();
        Assert.Null(Net.Showing);
        Game.Advance(1.2f);
        OutsideServices.ShowInterstitial();
        Assert.Equal(AdFormat.Interstitial, Net.Showing);
    }

    [Fact]
    public void The_banner_steps_aside_for_a_full_screen_advert_and_returns_half_a_second_after_it()
    {
        LetAdvertsLoad();
        OutsideServices.ShowBanner();
        // The repeated request must not show the banner again, hence a show count of 1.
        OutsideServices.ShowBanner();
        Assert.Equal(1, Net.BannerShowCount(AdFormat.Banner));
        Assert.True(Net.BannerVisible(AdFormat.Banner));

        OutsideServices.ShowInterstitial();
        Game.Frames(2);
        Assert.False(Net.BannerVisible(AdFormat.Banner));
        CloseInterstitial();
        // CloseInterstitial has already run three frames after the close, and the banner is still
        // away; the 0.6 s that follow take it past the half second.
        Assert.False(Net.BannerVisible(AdFormat.Banner));
        Game.Advance(0.6f);
        Assert.True(Net.BannerVisible(AdFormat.Banner));
    }

    [Fact]
    public void A_banner_the_game_hid_behind_a_full_screen_advert_stays_hidden_after_it()
    {
        LetAdvertsLoad();
        OutsideServices.ShowBanner();
        // A restart from a result screen: the interstitial opens, then the level's loader hides the banner.
        OutsideServices.ShowInterstitial();
        // The banner is already out of sight behind the advert, so this call has to cancel its
        // pending return; otherwise it would reappear over the level half a second after the
        // close.
        OutsideServices.HideBanner();
        Game.Frames(2);
        CloseInterstitial();
        Game.Advance(1f);
        Assert.False(Net.BannerVisible(AdFormat.Banner));
        OutsideServices.ShowBanner();
        Assert.True(Net.BannerVisible(AdFormat.Banner));
    }

    [Fact]
    public void Continuing_from_the_half_time_panel_takes_its_banner_off_the_pitch()
    {
        LetAdvertsLoad();
        // gameTime is static and outlives the test, so its value is kept here and put back in the
        // finally block even when an assertion fails. A value of 45 makes the panel show half
        // time.
        var kept = Soccer.Game.Match.CoreGame.gameTime;
        Soccer.Game.Match.CoreGame.gameTime = 45;
        try
        {
            var root = Soccer.Game.Squad.MatchPanels.summaryMenu.Instantiate();
            Game.Frames(2);
            var panel = root.GetComponent<Soccer.Game.Squad.RoundUpMenuListener>()!;
            Assert.True(panel.ShowsHalfTime);
            // The half-time interstitial closes and the panel's banner comes back under it.
            CloseInterstitial();
            Game.Advance(1f);
            Assert.True(Net.BannerVisible(AdFormat.Banner));
            panel.continueButtonClicked();
            Game.Advance(1f);
            Assert.False(Net.BannerVisible(AdFormat.Banner));
        }
        finally { Soccer.Game.Match.CoreGame.gameTime = kept; }
    }

    [Fact]
    public void Switching_adverts_off_hides_the_banner_at_once()
    {
        LetAdvertsLoad();
        OutsideServices.ShowBanner();
        OutsideServices.ShowMediumRectangle();
        // The switch takes down the banner but leaves the medium rectangle, and it also blocks a
        // later ShowBanner.
        OutsideServices.disableAds();
        Assert.False(Net.BannerVisible(AdFormat.Banner));
        Assert.True(Net.BannerVisible(AdFormat.MediumRectangle));
        OutsideServices.ShowBanner();
        Assert.False(Net.BannerVisible(AdFormat.Banner));
    }

    [Fact]
    public void A_rewarded_interstitial_request_plays_a_rewarded_video_while_its_own_unit_is_empty()
    {
        LetAdvertsLoad();
        int paid = 0;
        OutsideServices.RewardGiven += () => paid++;
        // The request names the rewarded interstitial type, yet the rewarded unit answers it, and
        // watching to the end still raises RewardGiven exactly once.
        Ads.ShowAd(AdController.AdType.REWARDED_INTERSTITIAL);
        Assert.Equal(AdFormat.Rewarded, Net.Showing);
        WatchVideoToTheEnd();
        Assert.Equal(1, paid);
    }

    [Fact]
    public void The_game_hears_the_application_pause_around_an_advert_and_resumes_without_an_app_open_advert()
    {
        LetAdvertsLoad();
        OutsideServices.ShowInterstitial();
        // The flag is up while the advert shows and down after it closes, so the return from an
        // advert is told apart from a player coming back to the app. No app-open load may result
        // from it.
        Assert.True(AppOpenAdManager.ResumeFromAds);
        CloseInterstitial();
        Assert.False(AppOpenAdManager.ResumeFromAds);
        Assert.Equal(0, Net.LoadCount(AdFormat.AppOpen));
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void The_game_stays_still_behind_an_advert_and_goes_on_after_it()
    {
        LetAdvertsLoad();
        OutsideServices.ShowStaticAd();
        // The scale is set to 1 after the advert has opened, to prove that game code touching
        // TimeScale cannot release the pause. Scaled time must not move over the five frames.
        Time.TimeScale = 1f;
        double scaled = Game.Runtime.Time.TimeAsDouble;
        Game.Frames(5);
        // The advert holds its own pause; the game's time scale is left as the game set it.
        Assert.True(Time.PauseHeld);
        Assert.Equal(0f, Game.Runtime.Time.FrameTimeScale);
        Assert.Equal(scaled, Game.Runtime.Time.TimeAsDouble);
        Assert.Equal(1f, Time.TimeScale);
        CloseInterstitial();
        Assert.False(Time.PauseHeld);
        Assert.Equal(1f, Game.Runtime.Time.FrameTimeScale);
    }

    [Fact]
    public void A_second_plugin_scene_adds_no_second_ad_manager()
    {
        var first = Ads;
        // The fixture has already created these services. A repeat of the plugin scene, a bare
        // AdController and a bare PluginCallBacksManager each try to add another, and after two
        // frames the first manager must be the one left.
        Content.Scenes.PluginServices.Create();
        var extra = new GameObject("ExtraServices");
        extra.AddComponent<AdController>(a => a.isInstanced = true);
        new GameObject("ExtraHandOut").AddComponent<PluginCallBacksManager>();
        Game.Frames(2);
        Assert.Single(GameObject.FindObjectsOfType<AdController>());
        Assert.Single(GameObject.FindObjectsOfType<PluginCallBacksManager>());
        Assert.Same(first, Ads);
    }
}
