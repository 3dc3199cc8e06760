/*
 * Plays longer player journeys in which adverts overlap with scene changes, result panels and
 * rewards. Most tests run a scripted shoot-out to its end, press the buttons of the panels that
 * open, and close adverts on the way; the last one uses the kit locks of the main menu.
 * StartServices must run before adverts are asked for, because Net reads the network from the ad
 * controller it creates. Adverts, coins and time scale are shared game state, so the order of
 * presses and waits is part of each test.
 */
using Soccer.Engine;
using Soccer.Game.Content.Menus;
using Soccer.Game.Content.Scenes;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Modes;
using Soccer.Game.Services;
using Soccer.Game.Squad;
using Soccer.Game.Tests.Modes;

namespace Soccer.Game.Tests.Services;

// Roads a player takes through adverts, played with the kept ad manager on the local ad network
// and the kept reward hand-out, as the plugin scene makes them.
public class AdvertRoadTests
{
    private static SimulatedAdNetwork Net => (SimulatedAdNetwork)AdController.instance.network!;
    /// <summary>
    /// Looked up afresh on each use, since an overlay exists only while an advert is up; null means
    /// there is none.
    /// </summary>
    private static SimulatedAdOverlay? Overlay => GameObject.FindObjectOfType<SimulatedAdOverlay>();

    private static void StartServices()
    {
        KeptServices.EnsureCreated();
        PluginServices.Create();
    }

    /// <summary>
    /// Waits for the rewarded length whatever the format, so one helper can close an interstitial
    /// and also watch a video to its end. The three frames afterwards let the game react before the
    /// caller checks the outcome.
    /// </summary>
    private static void CloseAdvert(TestGame game)
    {
        Assert.NotNull(Overlay);
        game.Advance(SimulatedAdOverlay.RewardedSeconds + 0.2f);
        Overlay!.CloseButtonClicked();
        game.Frames(3);
    }

    [Fact]
    public void Restart_from_the_shoot_outs_result_behind_an_interstitial_leaves_the_new_shoot_out_running()
    {
        using var s = new ShootOutFixture(setUp: StartServices);
        GameConstants.adDelay = 1;
        s.Game.Advance(2f);
        // No G in the first string against one in the second is a lost shoot-out, which opens the
        // result panel without the rating prompt that a win brings.
        s.Play("MMMMM", "GMMMM");
        Assert.True(s.Game.RunUntil(() => GameObject.FindObjectOfType<MatchEndMenuScript>() != null, 5f), "the result panel opens");
        // The result panel stops time. The restart has to undo this even though another advert
        // comes up on the way.
        Assert.Equal(0f, Time.TimeScale);
        // The panel's own interstitial comes once its buttons are in; close it and let the spacing pass.
        Assert.True(s.Game.RunUntil(() => Net.Showing != null, 3f), "the result panel shows its interstitial");
        CloseAdvert(s.Game);
        // The spacing is 1 second, so after 1.5 seconds the restart may show an interstitial of
        // its own.
        s.Game.Advance(1.5f);

        GameObject.FindObjectOfType<MatchEndMenuScript>()!.RestartButtonClicked();
        Assert.Equal(AdFormat.Interstitial, Net.Showing);
        // The new scene loads while the advert is still up, so closing it acts on the new
        // shoot-out and not on the one that asked for it.
        s.Game.Frames(4);
        Assert.Equal(ControllerScript.PenaltySceneName, s.Game.Runtime.Scenes.ActiveScene.Name);
        var fresh = paneltyShootListener.share!;
        // A different listener proves that the scene was really rebuilt, and the later wait for
        // the kick panel must use this new one.
        Assert.NotSame(s.Listener, fresh);
        CloseAdvert(s.Game);

        // Both time scales must be back at 1 once the advert closes; a value left over from the
        // result panel or the advert would freeze the new shoot-out.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, s.Game.Runtime.Time.FrameTimeScale);
        Assert.True(s.Game.RunUntil(() => fresh.KickPanelOpen, 20f), "the new shoot-out offers its first kick");
        Assert.Equal(0, s.Game.Runtime.HookErrors);
    }

    /// <summary>
    /// The same road is taken with a short and a very long spacing. Whether an advert is up differs
    /// between them, so each close below happens only if one is showing.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(1000)]
    public void Restart_from_the_shoot_outs_result_leaves_no_banner_over_the_new_shoot_out(int adDelay)
    {
        using var s = new ShootOutFixture(setUp: StartServices);
        GameConstants.adDelay = adDelay;
        s.Game.Advance(2f);
        s.Play("MMMMM", "GMMMM");
        Assert.True(s.Game.RunUntil(() => GameObject.FindObjectOfType<MatchEndMenuScript>() != null, 5f), "the result panel opens");
        s.Game.Advance(1.5f);
        if (Net.Showing != null) CloseAdvert(s.Game);
        s.Game.Advance(1.5f);
        // The banner must be seen here first, or its absence after the restart would prove
        // nothing.
        Assert.True(Net.BannerVisible(AdFormat.Banner), "the result panel carries the banner");

        GameObject.FindObjectOfType<MatchEndMenuScript>()!.RestartButtonClicked();
        s.Game.Frames(4);
        if (Net.Showing != null) CloseAdvert(s.Game);
        s.Game.Advance(2f);
        Assert.Equal(ControllerScript.PenaltySceneName, s.Game.Runtime.Scenes.ActiveScene.Name);
        Assert.False(Net.BannerVisible(AdFormat.Banner), "no banner over the shoot-out");
        Assert.False(Net.BannerVisible(AdFormat.MediumRectangle), "no medium rectangle over the shoot-out");
    }

    [Fact]
    public void The_match_end_panel_after_collecting_keeps_the_banner_it_asks_for()
    {
        using var s = new ShootOutFixture(setUp: StartServices);
        // The long spacing is there to keep interstitials off this road, which is only about the
        // banner passing from one panel to the next.
        GameConstants.adDelay = 1000;
        s.Game.Advance(2f);
        s.Play("GGGMM", "MMMMM");
        Assert.True(s.Game.RunUntil(() => GameObject.FindObjectOfType<RateUsMenuListener>() != null, 3f), "the rating prompt opens");
        GameObject.FindObjectOfType<RateUsMenuListener>()!.LaterButtonClicked();
        Assert.True(s.Game.RunUntil(() => GameObject.FindObjectOfType<CollectCoinsLstener>() != null, 5f), "the collect screen opens");
        s.Game.Frames(2);
        Assert.True(Net.BannerVisible(AdFormat.Banner), "the collect screen carries the banner");

        GameObject.FindObjectOfType<CollectCoinsLstener>()!.CollectButtonClicked();
        Assert.True(s.Game.RunUntil(() => GameObject.FindObjectOfType<MatchEndMenuScript>() != null, 2f), "the match-end panel opens");
        s.Game.Advance(1.5f);
        // The collect screen must be gone by now. Its closing must not take away the banner that
        // the match-end panel has asked for.
        Assert.Null(GameObject.FindObjectOfType<CollectCoinsLstener>());
        Assert.True(Net.BannerVisible(AdFormat.Banner), "the match-end panel carries the banner");
    }

    [Fact]
    public void Collect_then_the_doubled_reward_video_inside_half_a_second_pays_both_once_the_video_is_watched()
    {
        using var s = new ShootOutFixture(setUp: StartServices);
        s.Game.Advance(2f);
        // The balance is read before play, so the final check covers the win coins and the video
        // bonus together.
        int coins = GameConstants.getCoins();
        s.Play("GGGMM", "MMMMM");
        // A won shoot-out asks for a rating first; the player answers later.
        Assert.True(s.Game.RunUntil(() => GameObject.FindObjectOfType<RateUsMenuListener>() != null, 3f), "the rating prompt opens");
        GameObject.FindObjectOfType<RateUsMenuListener>()!.LaterButtonClicked();
        Assert.True(s.Game.RunUntil(() => GameObject.FindObjectOfType<CollectCoinsLstener>() != null, 5f), "the collect screen opens");
        var collect = GameObject.FindObjectOfType<CollectCoinsLstener>()!;
        s.Game.Frames(2);

        collect.CollectButtonClicked();
        // The double button is pressed 0.2 seconds after collecting, while the collect screen is
        // still there to take the press.
        s.Game.Advance(0.2f);
        collect.DoubleRewardButtonCLicked();
        Assert.Equal(AdFormat.Rewarded, Net.Showing);
        // The collect screen moves on while the video plays; the video still pays when watched to its end.
        CloseAdvert(s.Game);
        s.Game.Frames(3);

        // An exact sum catches a payment that is lost as well as one made twice. The single
        // match-end panel below likewise shows that the two presses did not each open one.
        Assert.Equal(coins + GameConstants.CoinsEarnQuickMatchWin + PluginCallBacksManager.DoubleCoinsBonus, GameConstants.getCoins());
        Assert.Single(GameObject.FindObjectsOfType<MatchEndMenuScript>());
        Assert.Null(GameObject.FindObjectOfType<CollectCoinsLstener>());
        // The flag must be used up, or a later video could pay the doubled coins again.
        Assert.False(GameConstants.DoubleCoinsReward);
    }

    [Fact]
    public void A_watched_video_counts_once_for_the_lock_that_asked_and_a_second_listener_of_the_same_video_counts_nothing()
    {
        using var game = TestGame.Start(prefs: new Dictionary<string, object> { ["FirstMatch"] = 1 });
        StartServices();
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        game.LoadScene(ControllerScript.MainMenuSceneName);
        game.Advance(2f);
        var kits = InstantiateMenuManager.Open(InstantiateMenuManager.s_instance.uniformSelection)!;
        game.Frames(2);
        // Only locks needing more than one video will do: after the first video the lock is still
        // closed and its count of 1 can be read.
        var videoLocks = kits.GetComponentsInChildren<LockBody>(includeInactive: false)
            .Where(l => l.UnlockWith == LockBody.Type.watchAd && l.totalAds > 1).Take(2).ToArray();
        Assert.Equal(2, videoLocks.Length);

        // The lock's own button asks for the video; watched to its end it counts once.
        videoLocks[0].unlockThisMode(videoLocks[0].GameObject);
        Assert.Equal(AdFormat.Rewarded, Net.Showing);
        CloseAdvert(game);
        // The second lock listens too but did not ask, so it stays at 0. The cleared flag shows
        // that the video has been spent.
        Assert.Equal(new[] { 1, 0 }, videoLocks.Select(l => l.currentAd).ToArray());
        Assert.False(AdConstants.sawRewarded);

        // Two listeners of one paid video, in the order they subscribed: the first takes it.
        Assert.Equal(2, videoLocks[0].totalAds);
        // Setting the flag by hand stands for a second paid video. The first call takes the lock
        // from 1 to 2 of 2, opens its item and clears the flag, so the second call finds nothing
        // to count.
        AdConstants.sawRewarded = true;
        videoLocks[0].UnlockWithAd();
        videoLocks[1].UnlockWithAd();
        Assert.True(GameConstants.isItemUnlocked(videoLocks[0].Key(videoLocks[0].uniformNumber)), "the second video opens the first lock's item");
        Assert.Equal(0, videoLocks[1].currentAd);
        Assert.False(AdConstants.sawRewarded);
    }
}
