/*
 * Follows a rewarded video from request to outcome and checks that each request ends in the right
 * event: reward given, reward cancelled or no video available. The constructor subscribes a
 * counter to each event, and the tests compare the counters after driving the overlay's buttons.
 * The rest concerns loading: retries with growing waits, no second load while one runs, and a
 * reload after a failed display. Timings build on the fixture's network, which takes 0.5 s to
 * start and 1 s per load.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Services;

namespace Soccer.Game.Tests.Services;

public class RewardedVideoTests : ServicesFixture
{
    private int _given, _cancelled, _noVideo;

    public RewardedVideoTests()
    {
        OutsideServices.RewardGiven += () => _given++;
        OutsideServices.RewardCancelled += () => _cancelled++;
        OutsideServices.NoVideoAvailable += () => _noVideo++;
    }

    [Fact]
    public void A_video_watched_to_its_end_pays_once_and_never_again()
    {
        LetAdvertsLoad();
        OutsideServices.ShowRewardedVideo();
        Assert.Equal(AdFormat.Rewarded, Net.Showing);
        Assert.NotNull(Overlay);

        // The close button waits for the end; the game stands still behind the advert.
        Game.Advance(2f);
        Assert.True(Time.PauseHeld);
        Assert.Equal(0f, Game.Runtime.Time.FrameTimeScale);
        // Two seconds in, the press on the close button has no effect and the advert stays up.
        Overlay!.CloseButtonClicked();
        Assert.NotNull(Net.Showing);

        WatchVideoToTheEnd();
        Assert.Equal((1, 0, 0), (_given, _cancelled, _noVideo));
        Assert.False(AdConstants.sawRewarded);
        Assert.False(Time.PauseHeld);
        Assert.Equal(1f, Game.Runtime.Time.FrameTimeScale);
        // The extra 3 s would expose a reward paid a second time after the overlay has gone.
        Game.Advance(3f);
        Assert.Equal(1, _given);
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void A_video_skipped_before_its_end_cancels_and_pays_nothing()
    {
        LetAdvertsLoad();
        int coins = GameConstants.getCoins();
        GameConstants.rewardCurrentState = GameConstants.AdRewardStates.Insufficient;
        OutsideServices.ShowRewardedVideo();
        Game.Advance(4.5f);
        // Skipping ends in RewardCancelled alone; the coin balance read before the video has to be
        // unchanged.
        SkipVideo();
        Game.Advance(1f);
        Assert.Equal((0, 1, 0), (_given, _cancelled, _noVideo));
        Assert.Equal(coins, GameConstants.getCoins());
        Assert.Null(Overlay);
    }

    [Fact]
    public void With_no_video_loaded_the_alert_opens_once_and_shows_over_a_paused_game()
    {
        // Asked before the network has anything: the no-video event, and one alert however often it is asked.
        Time.TimeScale = 0f;
        // Only two frames have run since the services were created, less than the network's 0.5 s
        // start, so nothing can be loaded. Each request raises the event, but the second finds the
        // alert already open.
        OutsideServices.ShowRewardedVideo();
        OutsideServices.ShowRewardedVideo();
        Assert.Equal(2, _noVideo);
        Assert.Null(Net.Showing);
        Game.Advance(0.5f);
        var alerts = GameObject.FindGameObjectsWithTag(PluginCallBacksManager.NoAdsAlertTag);
        Assert.Single(alerts);
        var dialog = alerts[0].GetComponent<NoVideoAlertDialogManager>()!;
        // The dialog has grown to full size although TimeScale is 0, so its opening must not
        // depend on scaled time.
        Assert.Equal(1f, dialog.FG!.Transform.LocalScale.X, 3);
        Assert.Contains(AnalyticsLines(), l => l.Contains("\"ad_no_reward\""));

        dialog.okButtonClicked();
        Game.Advance(0.5f);
        Assert.Empty(GameObject.FindGameObjectsWithTag(PluginCallBacksManager.NoAdsAlertTag));
    }

    [Fact]
    public void Loads_that_do_not_fill_are_retried_after_2_then_4_seconds_and_a_fill_resets_the_count()
    {
        // Counted from the start, the first load fails at about 1.5 s and its retry is due 2 s
        // later, at 3.5 s. That one fails at 4.5 s, so the next is due at 8.5 s and fills at 9.5
        // s. The checks fall at about 1.8, 3.9, 4.9, 8.2 and 9.9 s, on either side of those
        // moments.
        Net.Script(AdFormat.Rewarded, SimulatedAdNetwork.LoadOutcome.NoFill, SimulatedAdNetwork.LoadOutcome.NoFill, SimulatedAdNetwork.LoadOutcome.Fill);
        LetAdvertsLoad();
        Assert.Equal(1, Ads.rewardedRetryAttempt);
        int loads = Net.LoadCount(AdFormat.Rewarded);
        Game.Advance(2.1f);
        Assert.Equal(loads + 1, Net.LoadCount(AdFormat.Rewarded));
        Game.Advance(1f);
        Assert.Equal(2, Ads.rewardedRetryAttempt);
        Game.Advance(3.3f);
        Assert.Equal(loads + 1, Net.LoadCount(AdFormat.Rewarded));
        Game.Advance(1.7f);
        Assert.Equal(loads + 2, Net.LoadCount(AdFormat.Rewarded));
        Assert.Equal(0, Ads.rewardedRetryAttempt);
        OutsideServices.ShowRewardedVideo();
        Assert.Equal(AdFormat.Rewarded, Net.Showing);
    }

    [Fact]
    public void No_retry_runs_while_the_game_is_paused()
    {
        Net.Script(AdFormat.Rewarded, SimulatedAdNetwork.LoadOutcome.NoFill);
        LetAdvertsLoad();
        int loads = Net.LoadCount(AdFormat.Rewarded);
        Time.TimeScale = 0f;
        // Ten seconds are far more than the 2 s wait, but the wait runs on scaled time and stands
        // still at scale 0. It goes on once the scale is back at 1.
        Game.Advance(10f);
        Assert.Equal(loads, Net.LoadCount(AdFormat.Rewarded));
        Time.TimeScale = 1f;
        Game.Advance(2.1f);
        Assert.Equal(loads + 1, Net.LoadCount(AdFormat.Rewarded));
    }

    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(4, 16f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(7, 64f)]
    public void Failed_loads_wait_longer_each_time_up_to_a_minute(int failures, float seconds) =>
        Assert.Equal(seconds, AdController.RetryDelay(failures));

    [Fact]
    public void Two_requests_during_one_load_start_one_load()
    {
        // At 0.7 s the network has started and the first load, which ends at about 1.5 s, is still
        // running.
        Game.Advance(0.7f);
        int loads = Net.LoadCount(AdFormat.Rewarded);
        Assert.True(Ads.isRewardedAdLoading);
        OutsideServices.ShowRewardedVideo();
        OutsideServices.ShowRewardedVideo();
        Assert.Equal(loads, Net.LoadCount(AdFormat.Rewarded));
    }

    [Fact]
    public void A_failed_display_reports_no_video_and_loads_again()
    {
        LetAdvertsLoad();
        Net.FailNextShow(AdFormat.Rewarded);
        int loads = Net.LoadCount(AdFormat.Rewarded);
        OutsideServices.ShowRewardedVideo();
        Game.Frames(3);
        // A display that fails counts as no video, not as a cancelled one, and the unit is loaded
        // again without a further request.
        Assert.Equal((0, 0, 1), (_given, _cancelled, _noVideo));
        Assert.Equal(loads + 1, Net.LoadCount(AdFormat.Rewarded));
    }

    [Fact]
    public void Within_the_advert_spacing_a_second_video_is_refused_with_the_no_video_alert()
    {
        LetAdvertsLoad();
        GameConstants.adDelay = 30;
        Game.Advance(30f);
        OutsideServices.ShowRewardedVideo();
        WatchVideoToTheEnd();
        Game.Advance(1.5f);
        // The next video is proved ready first, so the refusal below can only come from the
        // spacing. After 1.5 s and 29 s more, 30.5 s have passed since the close and the request
        // goes through.
        Assert.True(Net.IsReady(AdFormat.Rewarded, Ads.RewardedAdUnitId));

        OutsideServices.ShowRewardedVideo();
        Assert.Null(Net.Showing);
        Assert.Equal(1, _noVideo);
        Game.Advance(29f);
        OutsideServices.ShowRewardedVideo();
        Assert.Equal(AdFormat.Rewarded, Net.Showing);
    }
}
