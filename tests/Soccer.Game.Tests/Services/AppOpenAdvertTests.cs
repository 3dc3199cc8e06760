/*
 * Checks when a return to the game loads or shows the app-open advert: the first resume after an
 * interstitial only loads one, a later resume shows it while it is less than four hours old, and
 * closing it loads the next. The constructor ties the manager's clock to _now and lets the first
 * adverts load. A test then ages an advert by moving _now, while loads progress only as the game
 * is advanced. Setting GameConstants.isAppOpenLoad directly spares a test from opening an
 * interstitial first.
 */
using Soccer.Game.Core;
using Soccer.Game.Services;
using Outcome = Soccer.Game.Services.SimulatedAdNetwork.LoadOutcome;

namespace Soccer.Game.Tests.Services;

public class AppOpenAdvertTests : ServicesFixture
{
    private DateTime _now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private static AppOpenAdManager AppOpen => AppOpenAdManager.Instance;

    public AppOpenAdvertTests()
    {
        // The lambda reads _now at each call, so a test that moves the field later moves the
        // manager's clock too.
        AppOpen.utcNow = () => _now;
        LetAdvertsLoad();
    }

    /// <summary>
    /// The 1.2 s after the return outlast a load of 1 s, so an advert requested by this resume is
    /// ready when the method returns.
    /// </summary>
    private void Resume()
    {
        Game.Runtime.ApplicationPause(true);
        Game.Runtime.ApplicationPause(false);
        Game.Advance(1.2f);
    }

    [Fact]
    public void Before_any_interstitial_a_resume_loads_and_shows_nothing()
    {
        Resume();
        Assert.Equal(0, Net.LoadCount(AdFormat.AppOpen));
    }

    [Fact]
    public void The_resume_after_an_interstitial_shows_nothing_and_the_next_one_shows_the_advert()
    {
        OutsideServices.ShowInterstitial();
        CloseInterstitial();
        Assert.Equal(0, Net.LoadCount(AdFormat.AppOpen));

        // The interstitial allowed loading but started none; this resume starts the load, and the
        // advert that arrives waits for the next resume.
        Resume();
        Assert.True(AppOpen.IsAdAvailable);
        Assert.Null(Net.Showing);
        Resume();
        Assert.Equal(AdFormat.AppOpen, Net.Showing);
        Assert.Contains(AnalyticsLines(), l => l.Contains("\"ad_app_open\""));

        // A resume while it shows does nothing; closing it loads the next one.
        int loads = Net.LoadCount(AdFormat.AppOpen);
        Game.Runtime.ApplicationPause(false);
        Assert.Equal(loads, Net.LoadCount(AdFormat.AppOpen));
        CloseInterstitial();
        Assert.False(AppOpen.isShowingAd);
        Assert.Equal(loads + 1, Net.LoadCount(AdFormat.AppOpen));
    }

    [Theory]
    [InlineData(new[] { Outcome.Error, Outcome.Fill }, 2, true)]
    [InlineData(new[] { Outcome.NoFill, Outcome.NoFill, Outcome.Fill }, 3, true)]
    [InlineData(new[] { Outcome.Error, Outcome.Error, Outcome.Error }, 3, false)]
    public void The_unit_ladder_is_climbed_until_one_fills(Outcome[] outcomes, int loads, bool loaded)
    {
        GameConstants.isAppOpenLoad = true;
        Net.Script(AdFormat.AppOpen, outcomes);
        AppOpen.LoadAd();
        // 4 s leave room for the longest rows, three loads of 1 s each.
        Game.Advance(4f);
        Assert.Equal(loads, Net.LoadCount(AdFormat.AppOpen));
        Assert.Equal(loaded, AppOpen.ad);
        Assert.Equal(1, AppOpen.tierIndex);
    }

    [Theory]
    [InlineData(3 * 3600 + 59 * 60 + 59, true)]
    [InlineData(4 * 3600, false)]
    public void An_advert_is_shown_only_while_it_is_less_than_four_hours_old(int secondsOld, bool shown)
    {
        GameConstants.isAppOpenLoad = true;
        AppOpen.LoadAd();
        Game.Advance(1.2f);
        // Only the manager's clock jumps here. At 14399 s the resume shows the advert and the
        // count stays, since the next load waits for the close; at 14400 s it shows nothing and
        // starts one new load.
        _now = _now.AddSeconds(secondsOld);
        int loads = Net.LoadCount(AdFormat.AppOpen);
        Resume();
        Assert.Equal(shown, Net.Showing == AdFormat.AppOpen);
        Assert.Equal(shown ? loads : loads + 1, Net.LoadCount(AdFormat.AppOpen));
    }

    [Fact]
    public void With_adverts_switched_off_a_resume_shows_and_loads_nothing()
    {
        GameConstants.isAppOpenLoad = true;
        OutsideServices.disableAds();
        Resume();
        Assert.Equal(0, Net.LoadCount(AdFormat.AppOpen));
    }
    private void ShowLoadedAppOpen()
    {
        GameConstants.isAppOpenLoad = true;
        AppOpen.LoadAd();
        Game.Advance(1.2f);
        Resume();
    }

    [Fact]
    public void A_shown_app_open_advert_logs_its_paid_event_in_micros()
    {
        ShowLoadedAppOpen();
        Assert.Equal(AdFormat.AppOpen, Net.Showing);
        CloseInterstitial();
        Assert.True(Game.Runtime.Logger.Saw("Received paid event. (currency: USD, value: 1500"));
    }

    [Fact]
    public void A_failed_presentation_logs_the_networks_reason_and_loads_the_next_advert()
    {
        Net.FailNextShow(AdFormat.AppOpen);
        ShowLoadedAppOpen();
        Game.Frames(2);
        Assert.True(Game.Runtime.Logger.Saw("Failed to present the ad (reason: The advert could not be presented)"));
        Assert.Null(Net.Showing);
        // One load came from ShowLoadedAppOpen and the second from the failed presentation, with
        // no close in between.
        Assert.Equal(2, Net.LoadCount(AdFormat.AppOpen));
    }
}
