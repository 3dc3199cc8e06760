using Soccer.Game.Services;

namespace Soccer.Game.Core;

// The front end's one door to adverts, analytics and store pages. Calls go to the kept ad manager
// when the start-up scenes have made it, and do nothing otherwise (a scene opened directly);
// screens need not know which.
public static class OutsideServices
{
    /// <summary>True once an ad manager is part of the running game.</summary>
    public static bool AdManagerPresent => AdController.instance != null;

    private static AdController? Ads => AdController.instance != null ? AdController.instance : null;

    /// <summary>Adverts other than rewarded ones may show (the remove-adverts offer turns this off for good).</summary>
    public static bool shouldDisplayAds() => Prefs.GetInt("ADS_KEY", 1) == 1;

    public static void disableAds()
    {
        Prefs.SetInt("ADS_KEY", 0);
        Prefs.Save();
        HideBanner();
    }

    public static void ShowBanner() => Ads?.ShowBannerAd(AdController.BannerAdTypes.BANNER, false);
    public static void HideBanner() => Ads?.HideBannerAd(AdController.BannerAdTypes.BANNER);
    public static void RemoveBanner() => Ads?.DestroyBannerAd(AdController.BannerAdTypes.BANNER);
    public static void ShowMediumRectangle() => Ads?.ShowBannerAd(AdController.BannerAdTypes.NATIVE, false);
    public static void HideMediumRectangle() => Ads?.HideBannerAd(AdController.BannerAdTypes.NATIVE);
    public static void RemoveMediumRectangle() => Ads?.DestroyBannerAd(AdController.BannerAdTypes.NATIVE);
    public static void ShowInterstitial() => Ads?.ShowAd(AdController.AdType.INTERSTITIAL);
    public static void ShowStaticAd() => Ads?.ShowAd(AdController.AdType.STATIC);

    /// <summary>A rewarded video is playing and has not yet paid or been closed.</summary>
    public static bool RewardedVideoOnScreen => Ads?.RewardedAdOnScreen ?? false;

    /// <summary>Asks for a rewarded video. Without an ad manager no video plays and no event follows.</summary>
    public static void ShowRewardedVideo() => Ads?.ShowAd(AdController.AdType.REWARDED);

    /// <summary>
    /// Asks for a rewarded video that pays for an offer; <paramref name="onComplete"/> runs once the
    /// video was watched. Without an ad manager nothing plays and the callback never runs.
    /// </summary>
    public static void ShowRewardedPurchase(Action onComplete)
    {
        GameConstants.isRewardedPurchasing = true;
        var handOut = PluginCallBacksManager.instance;
        if (handOut != null) handOut.onComplete_OnRewardedComplete = onComplete;
        ShowRewardedVideo();
    }

    /// <summary>The rating prompt after a won match or shoot-out.</summary>
    public static void PromptRateMenu() => Ads?.PromptRateMenu(false);

    // Raised by the ad manager after a rewarded video, when it is cancelled and when none is ready.
    public static event Action? RewardGiven;
    public static event Action? RewardCancelled;
    public static event Action? NoVideoAvailable;

    /// <summary>The ad manager's sound hook: false silences the game's audio, true restores it. Nothing raises it.</summary>
    public static event Action<bool>? updateGameSoundMethod;

    internal static void RaiseUpdateGameSound(bool soundBack) => updateGameSoundMethod?.Invoke(soundBack);

    internal static void RaiseRewardGiven() => RewardGiven?.Invoke();
    internal static void RaiseRewardCancelled() => RewardCancelled?.Invoke();
    internal static void RaiseNoVideoAvailable() => NoVideoAvailable?.Invoke();

    /// <summary>An engine-analytics event with one parameter, written to the local analytics log.</summary>
    public static void CustomEvent(string name, string parameter, string value) =>
        KeltoAnalysisManager.SendEngineEvent(name, (parameter, value));

    public const string packageName = "soccer.game";

    public static void OpenStorePage() => OpenUrl("store page of " + packageName);

    public static void OpenChannelPage() => OpenUrl("the maker's video channel");

    public static void OpenMoreGamesPage() => OpenUrl("store page of the maker's games");

    /// <summary>A more-games button: the interstitial when the ad manager runs, and the maker's store page.</summary>
    public static void MoreGames()
    {
        ShowInterstitial();
        OpenMoreGamesPage();
    }

    /// <summary>Pages are never opened from here (no process is started); the address is logged.</summary>
    public static void OpenUrl(string url) => Log.Info($"Page to open: {url}");

    internal static void ResetStatics()
    {
        RewardGiven = null;
        RewardCancelled = null;
        NoVideoAvailable = null;
        updateGameSoundMethod = null;
        AdController.ResetStatics();
        AdConstants.ResetStatics();
        PluginCallBacksManager.ResetStatics();
        NoVideoAlertDialogManager.ResetStatics();
        KeltoAnalysisManager.ResetStatics();
        LocalAnalytics.ResetStatics();
        RemoteConfigManager.ResetStatics();
        AppOpenAdManager.ResetStatics();
        CustomInterstitialAd.ResetStatics();
        PrivacyDialogeManager.ResetStatics();
    }
}
