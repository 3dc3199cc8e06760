/*
 * Follows a rewarded video from the request to what the player receives: coins, a power kick, a
 * purchase completion or progress towards switching adverts off. What to pay is armed beforehand
 * in static state, namely rewardCurrentState, DoubleCoinsReward or a pending purchase, and is used
 * up or cleared when the video ends. The helpers watch or skip a video and then wait for the next
 * load, so tests can run several in a row. Balances are compared with their values at the start.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Services;
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Tests.Services;

public class RewardHandOutTests : ServicesFixture
{
    public RewardHandOutTests() => LetAdvertsLoad();

    private void PaidVideo()
    {
        OutsideServices.ShowRewardedVideo();
        Assert.Equal(AdFormat.Rewarded, Net.Showing);
        WatchVideoToTheEnd();
        // Gives the network its 1 second to load the next video, so that another request can
        // follow.
        Game.Advance(1.2f);
    }

    private void SkippedVideo()
    {
        OutsideServices.ShowRewardedVideo();
        SkipVideo();
        Game.Advance(1.2f);
    }

    /// <summary>
    /// The coin flag and the state pay independently: PowerKickAdd with the flag gives 50 coins and
    /// a kick, without it only the kick. HalfCoins with the flag still pays 50 in all, and Header
    /// pays nothing.
    /// </summary>
    [Theory]
    [InlineData(AdRewardStates.Insufficient, false, 100, 0)]
    [InlineData(AdRewardStates.PowerKickAdd, false, 0, 1)]
    [InlineData(AdRewardStates.HalfCoins, true, 50, 0)]
    [InlineData(AdRewardStates.PowerKickAdd, true, 50, 1)]
    [InlineData(AdRewardStates.Header, false, 0, 0)]
    public void A_paid_video_pays_what_was_armed_once(AdRewardStates state, bool doubleCoins, int coins, int kicks)
    {
        int coinsBefore = getCoins(), kicksBefore = getPowerKickRemaining();
        rewardCurrentState = state;
        DoubleCoinsReward = doubleCoins;
        PaidVideo();
        Assert.Equal(coinsBefore + coins, getCoins());
        Assert.Equal(kicksBefore + kicks, getPowerKickRemaining());
        Assert.False(DoubleCoinsReward);

        // The next video with nothing armed pays nothing.
        Game.Advance(1.5f);
        PaidVideo();
        Assert.Equal(coinsBefore + coins, getCoins());
        Assert.Equal(kicksBefore + kicks, getPowerKickRemaining());
    }

    [Fact]
    public void A_pending_purchase_takes_the_video_and_only_its_completion_runs()
    {
        int coins = getCoins(), done = 0;
        // Armed on purpose: the coin total must not move, because a pending purchase takes the
        // video before any other reward is considered.
        DoubleCoinsReward = true;
        OutsideServices.ShowRewardedPurchase(() => done++);
        WatchVideoToTheEnd();
        Assert.Equal(1, done);
        Assert.Equal(coins, getCoins());
        Assert.False(isRewardedPurchasing);
    }

    /// <summary>
    /// Skipping must clear isRewardedPurchasing. If it stayed set, the next video would run the old
    /// completion and the player would lose the power kick.
    /// </summary>
    [Fact]
    public void A_cancelled_purchase_does_not_swallow_the_next_power_kick_video()
    {
        int done = 0, kicks = getPowerKickRemaining();
        OutsideServices.ShowRewardedPurchase(() => done++);
        SkipVideo();
        Game.Advance(1.5f);
        Assert.False(isRewardedPurchasing);

        rewardCurrentState = AdRewardStates.PowerKickAdd;
        Time.TimeScale = 0f;
        PaidVideo();
        Assert.Equal(0, done);
        Assert.Equal(kicks + 1, getPowerKickRemaining());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_skipped_power_kick_video_lets_the_frozen_match_go_on_and_leaves_nothing_armed()
    {
        int coins = getCoins();
        rewardCurrentState = AdRewardStates.PowerKickAdd;
        DoubleCoinsReward = true;
        // Stands for a match frozen while the player decides. Skipping must set time going again,
        // or the match would never continue.
        Time.TimeScale = 0f;
        SkippedVideo();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(AdRewardStates.none, rewardCurrentState);
        Assert.False(DoubleCoinsReward);
        Assert.Equal(coins, getCoins());
    }

    /// <summary>
    /// A Behaviour, so that the completion handed over belongs to an engine object that can be
    /// destroyed; a lambda over local variables would have no such owner.
    /// </summary>
    private sealed class Asker : Behaviour
    {
        public int paid;
        public void Done() => paid++;
    }

    [Fact]
    public void The_completion_of_a_screen_that_has_closed_is_dropped()
    {
        var screen = new GameObject("Asker").AddComponent<Asker>();
        OutsideServices.ShowRewardedPurchase(screen.Done);
        // The screen goes while the video is still playing, so the stored completion outlives its
        // owner and must be dropped without an error.
        EngineObject.Destroy(screen.GameObject);
        WatchVideoToTheEnd();
        Assert.Equal(0, screen.paid);
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void Ten_videos_of_the_remove_adverts_offer_lead_to_the_claim_that_switches_adverts_off()
    {
        var root = InstantiateMenuManager.Open(InstantiateMenuManager.s_instance.removeAdsMenu)!;
        var offer = root.GetComponentInChildren<RemoveBreakTimeVideoDialogListener>()!;
        Assert.Equal("0 / 10", offer.txt_RemoveAds!.Value);
        // Each watched video moves the label on by one, from "1 / 10" to "9 / 10", and the tenth
        // turns it into "Claim Now". Adverts stay on until the button is pressed once more.
        for (int i = 1; i <= 10; i++)
        {
            Game.Advance(1.2f);
            offer.confirmPurchaseButtonClicked();
            WatchVideoToTheEnd();
            Assert.Equal(i < 10 ? $"{i} / 10" : "Claim Now", offer.txt_RemoveAds.Value);
        }
        Assert.True(OutsideServices.shouldDisplayAds());
        offer.confirmPurchaseButtonClicked();
        Assert.False(OutsideServices.shouldDisplayAds());
        Assert.NotNull(GameObject.FindObjectOfType<RemoveBreakTimeVideoDialogListener>());
    }

    /// <summary>
    /// The claim has to accept ten or more, not exactly ten: a stored 11 would otherwise never lead
    /// to it. Claiming plays no video.
    /// </summary>
    [Fact]
    public void A_count_already_past_ten_still_claims()
    {
        Prefs.SetInt(prefs_RemoveAds, 11);
        var root = InstantiateMenuManager.Open(InstantiateMenuManager.s_instance.removeAdsMenu)!;
        var offer = root.GetComponentInChildren<RemoveBreakTimeVideoDialogListener>()!;
        Assert.Equal("Claim Now", offer.txt_RemoveAds!.Value);
        offer.confirmPurchaseButtonClicked();
        Assert.False(OutsideServices.shouldDisplayAds());
        Assert.Null(Net.Showing);

        offer.closeDialogButtonClicked();
        Game.Frames(2);
        Assert.Null(GameObject.FindObjectOfType<RemoveBreakTimeVideoDialogListener>());
        Assert.Equal(1f, Time.TimeScale);
    }
}
