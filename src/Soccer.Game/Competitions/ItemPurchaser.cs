/*
 * Counts rewarded videos towards an item, keeping the count in Prefs under a key built from
 * _itemName. A click on the button runs PurchaseItem, which hooks the advert service's events and
 * asks for a video. The reward event then raises the count, unhooks both handlers and, once
 * totalAdsToWatch is reached, raises onComplete and clears the count. Cancelling or disabling only
 * unhooks.
 */
using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// Opens an item after a number of watched rewarded videos, counting each paid video in the
// preference store. On the map every counted video also starts the chosen level.
public sealed class ItemPurchaser : Behaviour
{
    public enum RewardedAdtype { Rewarded = 0, RewardedInterstitial = 1 }

    public const string NoVideoText = "No video is available right now. Try again later.";

    public GameObject? mainObject;
    public bool connectWithGamePurchaseSystem;
    public InstantiateMenuManager.PurchaseType Purchasetype = InstantiateMenuManager.PurchaseType.RewardedAds;
    public RewardedAdtype adType = RewardedAdtype.Rewarded;
    public string itemName = "";
    public int totalAdsToWatch = 3;
    public bool resetRewardOnComplete;
    public Text? _valueText;
    public Button? purchaseButton;
    public event Action? onComplete;
    public string WatchVideoString = "WatchedVideos_";
    public string _itemName = "";
    public string UnlockItemString = "ItemUnlocked_";

    private bool _subscribed;

    protected override void Awake()
    {
        // Must come before the unlock check, whose key includes _itemName.
        _itemName = itemName;
        if (isItemUnlocked() && mainObject != null) mainObject.SetActive(false);
    }

    protected override void Start()
    {
        if (connectWithGamePurchaseSystem && InstantiateMenuManager.s_instance != null)
            Purchasetype = InstantiateMenuManager.s_instance._purchaseType;
        if (purchaseButton != null)
        {
            // Clearing first keeps a single listener, so one click asks for one video.
            purchaseButton.OnClick.RemoveAllListeners();
            purchaseButton.OnClick.AddListener(PurchaseItem);
        }
        UpdateText();
    }

    public void PurchaseItem()
    {
        if (Purchasetype != InstantiateMenuManager.PurchaseType.RewardedAds) return;
        if (!OutsideServices.AdManagerPresent)
        {
            // Nothing can be watched, so nothing is counted; the player learns why.
            Log.Info($"No advert service: '{_itemName}' stays locked");
            AlertDialogManager.Show(NoVideoText, closeButton: true);
            return;
        }
        // The flag stops repeated clicks from hooking the handlers twice, which would count one
        // video as two.
        if (adType == RewardedAdtype.Rewarded && !_subscribed)
        {
            OutsideServices.RewardGiven += OnRewardedAdWatched;
            OutsideServices.RewardCancelled += OnCancelReward;
            _subscribed = true;
        }
        OutsideServices.ShowRewardedVideo();
    }

    public void OnRewardedAdWatched()
    {
        SetWatchedVideos(GetWatchedVideos() + 1);
        UpdateText();
        // Unhooks after each reward, so a later reward asked for elsewhere is not counted here;
        // the next PurchaseItem hooks again.
        OnCancelReward();
        // With a total of 3 and 2 stored, this video makes 3: onComplete fires while the count
        // still reads 3, then it returns to 0. resetRewardOnComplete only decides whether
        // mainObject stays shown.
        if (GetWatchedVideos() >= totalAdsToWatch)
        {
            onComplete?.Invoke();
            if (!resetRewardOnComplete && mainObject != null) mainObject.SetActive(false);
            ReseReward();
        }
        if (MenuManager.state == MenuManager.MenuState.WORLD_MAP && UiWorldMapMenuListener.share != null)
            UiWorldMapMenuListener.share.matchStart();
    }

    public void OnCancelReward()
    {
        OutsideServices.RewardGiven -= OnRewardedAdWatched;
        OutsideServices.RewardCancelled -= OnCancelReward;
        _subscribed = false;
    }

    /// <summary>
    /// Leaves no handler of a disabled component on the service's static events.
    /// </summary>
    protected override void OnDisable() => OnCancelReward();

    public void UpdateText()
    {
        // Copies itemName again, so a name changed since Awake selects its own stored count from
        // here on.
        _itemName = itemName;
        if (Purchasetype != InstantiateMenuManager.PurchaseType.RewardedAds || _valueText == null) return;
        _valueText.Value = GetWatchedVideos().ToString(CultureInfo.InvariantCulture) + "/" + totalAdsToWatch.ToString(CultureInfo.InvariantCulture);
    }

    public void SetWatchedVideos(int n)
    {
        Prefs.SetInt(WatchVideoString + _itemName, n);
        Prefs.Save();
    }

    public int GetWatchedVideos() => Prefs.GetInt(WatchVideoString + _itemName, 0);

    public void ReseReward()
    {
        SetWatchedVideos(0);
        UpdateText();
    }

    /// <summary>
    /// Sets a flag stored apart from the video count; Awake reads it to hide mainObject.
    /// </summary>
    public void UnlockItem()
    {
        Prefs.SetInt(UnlockItemString + _itemName, 1);
        Prefs.Save();
    }

    public bool isItemUnlocked() => Prefs.GetInt(UnlockItemString + _itemName, 0) == 1;
}
