/*
 * The label and the confirm button both work from the stored video count, so they agree whenever
 * the label is refreshed. Below the total, a confirm shows a rewarded video whose completion
 * callback raises the count and redraws the label; at the total, a confirm disables adverts
 * instead.
 */
using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Services;

// The remove-adverts offer: ten rewarded videos, then "Claim Now" switches adverts off for good.
// Its state is the stored video count, never the label's text, so a translated label or a count
// already past ten still claims.
public sealed class RemoveBreakTimeVideoDialogListener : Behaviour
{
    public const string ClaimNow = "Claim Now";

    public GameObject? alertBoxBody;
    public GameObject? AdsLabel;
    public Text? txt_RemoveAds;

    private static GameConstants.REWARDED_PURCHASING_TYPE Offer => GameConstants.REWARDED_PURCHASING_TYPE.REMOVE_ADS;
    private static int Watched => GameConstants.GetPurchaingRWVideosWatched(Offer);
    private static bool Claimable => Watched >= GameConstants.total_RW_RemoveAds;

    /// <summary>
    /// Without a menu manager this is false, so the label is not filled on enabling and the confirm
    /// button does nothing.
    /// </summary>
    private static bool ByVideos =>
        InstantiateMenuManager.s_instance != null && InstantiateMenuManager.s_instance._purchaseType == InstantiateMenuManager.PurchaseType.RewardedAds;

    protected override void Awake()
    {
        if (alertBoxBody == null) return;
        // The authored size is read before the box is shrunk to zero, as it is the tween's target.
        // Unscaled time lets the box grow even while pauseGame holds the clock at 0.
        var size = alertBoxBody.Transform.LocalScale;
        alertBoxBody.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(alertBoxBody, size, 0.6f).SetUnscaled();
    }

    protected override void OnEnable()
    {
        if (ByVideos) UpdateText();
    }

    public void UpdateText()
    {
        if (AdsLabel != null) AdsLabel.SetActive(true);
        if (txt_RemoveAds == null) return;
        txt_RemoveAds.Value = Claimable
            ? ClaimNow
            : Watched.ToString(CultureInfo.InvariantCulture) + " / " + GameConstants.total_RW_RemoveAds.ToString(CultureInfo.InvariantCulture);
        TextLocalization.RelocalizeIfLocalized(txt_RemoveAds);
    }

    public void confirmPurchaseButtonClicked()
    {
        if (!ByVideos) return;
        if (Claimable)
        {
            AdConstants.disableAds();
            return;
        }
        OutsideServices.ShowRewardedPurchase(OnCompleteRewardedAds);
    }

    public void OnCompleteRewardedAds()
    {
        GameConstants.SetRWWatchedAndGetUnlockedStatus(Offer);
        // The video that reaches the total only turns the label to "Claim Now"; the claim itself
        // takes another press.
        UpdateText();
    }

    public void closeDialogButtonClicked()
    {
        // Destroying the parent takes this dialog with it; without a parent the dialog removes
        // itself.
        var parent = Transform.Parent;
        Destroy(parent != null ? parent.GameObject : GameObject);
    }

    /// <summary>An interstitial, then the game waits under the offer.</summary>
    public void pauseGame()
    {
        OutsideServices.ShowInterstitial();
        Time.TimeScale = 0f;
    }

    /// <summary>
    /// Sets normal speed whether or not pauseGame was called, and whatever the scale was before.
    /// </summary>
    protected override void OnDestroy() => Time.TimeScale = 1f;
}
