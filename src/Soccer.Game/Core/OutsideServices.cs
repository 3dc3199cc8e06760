namespace Soccer.Game.Core;

// The front end's one door to adverts, analytics and store pages. The game has no ad manager or
// analytics hub yet, so every call here is a no-op apart from the preference switch that says
// whether adverts may show; screens call these and need no change when the services arrive.
public static class OutsideServices
{
    /// <summary>True once an ad manager is part of the running game.</summary>
    public static bool AdManagerPresent => false;

    /// <summary>Adverts other than rewarded ones may show (the remove-adverts offer turns this off for good).</summary>
    public static bool shouldDisplayAds() => Prefs.GetInt("ADS_KEY", 1) == 1;

    public static void disableAds()
    {
        Prefs.SetInt("ADS_KEY", 0);
        Prefs.Save();
        HideBanner();
    }

    public static void ShowBanner() { }
    public static void HideBanner() { }
    public static void RemoveBanner() { }
    public static void ShowMediumRectangle() { }
    public static void HideMediumRectangle() { }
    public static void RemoveMediumRectangle() { }
    public static void ShowInterstitial() { }
    public static void ShowStaticAd() { }

    /// <summary>Asks for a rewarded video. Without an ad manager no video plays and no event follows.</summary>
    public static void ShowRewardedVideo() { }

    /// <summary>
    /// Asks for a rewarded video that pays for an offer; <paramref name="onComplete"/> runs once the
    /// video was watched. Without an ad manager nothing plays and the callback never runs.
    /// </summary>
    public static void ShowRewardedPurchase(Action onComplete)
    {
        GameConstants.isRewardedPurchasing = true;
    }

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

    /// <summary>An analytics event with one parameter; sent nowhere until the analytics hub exists.</summary>
    public static void CustomEvent(string name, string parameter, string value) { }

    public const string packageName = "soccer.game";

    public static void OpenStorePage() => OpenUrl("store page of " + packageName);

    public static void OpenChannelPage() => OpenUrl("the maker's video channel");

    /// <summary>Store and channel pages are not opened from here; the address is logged.</summary>
    public static void OpenUrl(string url) => Log.Info($"Page to open: {url}");

    internal static void ResetStatics()
    {
        RewardGiven = null;
        RewardCancelled = null;
        NoVideoAvailable = null;
        updateGameSoundMethod = null;
    }
}
