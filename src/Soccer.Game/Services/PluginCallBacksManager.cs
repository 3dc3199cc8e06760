using Soccer.Game.Core;

namespace Soccer.Game.Services;

// The kept listener that pays the generic rewards of rewarded videos. It hears the ad manager's
// events before any screen does: a pending purchase's completion, an extra power kick, the
// doubled coins and the coin-shortage coins. A video that ends without paying (or cannot play)
// disarms every marker, so a later video is never swallowed by an old one.
public sealed class PluginCallBacksManager : Behaviour
{
    public const string NoVideoText = "No video ad available at this time.";
    public const string NoAdsAlertTag = "NoAdsAlert";
    public const int DoubleCoinsBonus = 50;
    public const int InsufficientCoinsBonus = 100;

    public static PluginCallBacksManager instance = null!;

    public Action? onComplete_OnRewardedComplete;
    public bool isCommentaryOn;

    private bool _subscribed;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            // A second listener would pay every video twice.
            Log.Info("The reward hand-out is already running; the new one removes itself");
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable()
    {
        if (instance != this || _subscribed) return;
        _subscribed = true;
        AdController.gaveRewardMethod += GaveReward;
        AdController.cancelRewardedAdMethod += RewardCancelled;
        AdController.noRewardedVideoMethod += NoRewardedVideo;
        AdController.reviewDialogMethod += promptReviewDialog;
    }

    protected override void OnDisable()
    {
        if (!_subscribed) return;
        _subscribed = false;
        AdController.gaveRewardMethod -= GaveReward;
        AdController.cancelRewardedAdMethod -= RewardCancelled;
        AdController.noRewardedVideoMethod -= NoRewardedVideo;
        AdController.reviewDialogMethod -= promptReviewDialog;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    public void GaveReward()
    {
        if (GameConstants.isRewardedPurchasing)
        {
            GameConstants.isRewardedPurchasing = false;
            var done = onComplete_OnRewardedComplete;
            onComplete_OnRewardedComplete = null;
            if (done != null && ScreenStillThere(done)) done();
            else if (done != null) Log.Info("The screen that asked for this video has closed; its reward is dropped");
            return;
        }
        if (GameConstants.rewardCurrentState == GameConstants.AdRewardStates.PowerKickAdd)
        {
            Time.TimeScale = 1f;
            GameConstants.setPowerKickRemaining(GameConstants.getPowerKickRemaining() + 1);
            GameConstants.rewardCurrentState = GameConstants.AdRewardStates.none;
        }
        if (GameConstants.DoubleCoinsReward)
        {
            GameConstants.updateCoins(GameConstants.getCoins() + DoubleCoinsBonus);
            ScreenMoves.RefreshHeader();
            GameConstants.DoubleCoinsReward = false;
        }
        if (GameConstants.rewardCurrentState == GameConstants.AdRewardStates.Insufficient)
        {
            GameConstants.updateCoins(GameConstants.getCoins() + InsufficientCoinsBonus);
            GameConstants.rewardCurrentState = GameConstants.AdRewardStates.none;
        }
        ScreenMoves.RefreshHeader();
    }

    /// <summary>A video closed early: whatever it was armed for is disarmed, and a frozen match goes on.</summary>
    public void RewardCancelled() => Disarm();

    public void NoRewardedVideo()
    {
        Disarm();
        Log.Info("No Rewarded Video");
        if (GameObject.FindWithTag(NoAdsAlertTag) != null) return;
        NoVideoAlertDialogManager.descriptionText = NoVideoText;
        var r = InstantiateMenuManager.Registry;
        if (r != null) InstantiateMenuManager.Open(r.noAdsMenu);
    }

    public void promptReviewDialog()
    {
        var ads = AdController.instance;
        if (ads != null && ads.iapInstance != null) ads.iapInstance.showRateMenu();
    }

    private void Disarm()
    {
        GameConstants.isRewardedPurchasing = false;
        onComplete_OnRewardedComplete = null;
        GameConstants.DoubleCoinsReward = false;
        if (GameConstants.rewardCurrentState == GameConstants.AdRewardStates.PowerKickAdd)
        {
            Time.TimeScale = 1f;
            GameConstants.rewardCurrentState = GameConstants.AdRewardStates.none;
        }
        else if (GameConstants.rewardCurrentState == GameConstants.AdRewardStates.Insufficient)
        {
            GameConstants.rewardCurrentState = GameConstants.AdRewardStates.none;
        }
    }

    // A completion stored by a screen is dropped once that screen is gone.
    private static bool ScreenStillThere(Delegate d) => d.Target is not EngineObject o || o != null;

    public void MatchesWon() => OutsideServices.CustomEvent("MatchesWon", "WinCount", "win");
    public void MatchesLoss() => OutsideServices.CustomEvent("MatchesLoss", "LossCount", "loss");

    internal static void ResetStatics() => instance = null!;
}
