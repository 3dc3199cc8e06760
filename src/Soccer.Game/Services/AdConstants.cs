using Soccer.Game.Core;

namespace Soccer.Game.Services;

// The ad layer's switches and the reward flag that paying screens test and clear.
public static class AdConstants
{
    /// <summary>Set when the network reports that a rewarded advert earned its reward; cleared once decided.</summary>
    public static bool sawRewarded;

    public static bool isInternetAvaialble;
    public static bool isLowEndDevice;

    public static string packageName => OutsideServices.packageName;

    public static bool shouldDisplayAds() => OutsideServices.shouldDisplayAds();

    public static void disableAds() => OutsideServices.disableAds();

    public static bool shouldDisplayRateMenu() => Prefs.GetInt("RATE_KEY", 1) == 1;

    /// <summary>This build never checks reachability, so it reports no internet.</summary>
    public static bool GetInternetStatus() => false;

    public static string Colorize(string text, string colour, bool bold) =>
        "<color=" + colour + ">" + (bold ? "<b>" : "") + text + (bold ? "</b>" : "") + "</color>";

    internal static void ResetStatics()
    {
        sawRewarded = false;
        isInternetAvaialble = false;
        isLowEndDevice = false;
    }
}
