/*
 * Keeps one app-open advert in hand and shows it on request. LoadAOA asks the network for the
 * current tier and calls itself again from the failure callback, so the ladder is walked one
 * callback at a time. ShowAdIfAvailable either starts a load or hooks the network's events and
 * shows; the close and failure handlers unhook, drop the advert and load the next one.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Services;

// App-open adverts: one advert loaded from a ladder of three units and shown on a return to the
// game while it is less than four hours old.
public sealed class AppOpenAdManager
{
    public static readonly TimeSpan Freshness = TimeSpan.FromHours(4);

    private static AppOpenAdManager? instance;

    public static bool ConfigResumeApp = true;
    /// <summary>
    /// While true, AppOpenAdLauncher shows no advert on the player's return; it clears the flag
    /// after each return, so it covers one return.
    /// </summary>
    public static bool ResumeFromAds;

    public string ID_TIER_1 = "", ID_TIER_2 = "", ID_TIER_3 = "";
    public bool ad;
    public string loadedUnit = "";
    public DateTime loadTime;
    public bool isShowingAd;
    public int tierIndex = 1;
    public bool isLoading;

    /// <summary>UTC now; tests put their own clock here.</summary>
    public Func<DateTime> utcNow = () => DateTime.UtcNow;
    public IAdNetwork? network;

    public static AppOpenAdManager Instance => instance ??= new AppOpenAdManager();

    /// <summary>
    /// An expired advert leaves ad true, so test this property instead. Loaded at 10:00, it is
    /// available at 13:59 and no longer at 14:00.
    /// </summary>
    public bool IsAdAvailable => ad && (utcNow() - loadTime).TotalHours < Freshness.TotalHours;

    private IAdNetwork? Network => network ?? (AdController.instance != null ? AdController.instance.Network : null);

    public void Configure(string[] units)
    {
        ID_TIER_1 = units.ElementAtOrDefault(0) ?? "";
        ID_TIER_2 = units.ElementAtOrDefault(1) ?? "";
        ID_TIER_3 = units.ElementAtOrDefault(2) ?? "";
    }

    public void LoadAd() => LoadAOA();

    public void LoadAOA()
    {
        var n = Network;
        // A request made during a load is dropped, not queued.
        if (n == null || isLoading) return;
        string unit = tierIndex switch { 2 => ID_TIER_2, 3 => ID_TIER_3, _ => ID_TIER_1 };
        isLoading = true;
        n.LoadAppOpen(unit, error =>
        {
            // Cleared before the retry below, because LoadAOA returns at once while it is true.
            isLoading = false;
            if (error != null)
            {
                Log.Info($"Failed to load AOA tier {tierIndex} - id: {unit}. Reason: {error}");
                tierIndex++;
                // After tier 3 fails the index goes from 4 back to 1 and the walk stops; without
                // the return, a lasting failure would retry endlessly.
                if (tierIndex > 3) { tierIndex = 1; return; }
                LoadAOA();
                return;
            }
            ad = true;
            loadedUnit = unit;
            tierIndex = 1;
            loadTime = utcNow();
        });
    }

    public void ShowAdIfAvailable()
    {
        if (!AdConstants.shouldDisplayAds()) return;
        Log.Info($"App-open advert available: {IsAdAvailable}, showing: {isShowingAd}");
        if (!IsAdAvailable || isShowingAd)
        {
            // This call shows nothing; the advert it loads waits for a later call.
            if (!IsAdAvailable && !isShowingAd) LoadAOA();
            return;
        }
        var n = Network;
        if (n == null) return;
        n.Displayed += OnOpened;
        n.Hidden += OnClosed;
        n.DisplayFailed += OnFailed;
        n.RevenuePaid += OnPaid;
        KeltoAnalysisManager.Instance?.AdAnalysis(AdController.AdType.OPEN_AD);
        n.Show(AdFormat.AppOpen, loadedUnit);
    }

    private void OnOpened(AdFormat format, string unit)
    {
        if (format == AdFormat.AppOpen) isShowingAd = true;
    }

    private void OnClosed(AdFormat format, string unit)
    {
        // The event serves every format, so another format's closing must not drop this advert.
        if (format != AdFormat.AppOpen) return;
        Unhook();
        ad = false;
        isShowingAd = false;
        LoadAOA();
    }

    private void OnFailed(AdFormat format, string unit, int code)
    {
        if (format != AdFormat.AppOpen) return;
        Unhook();
        Log.Info($"Failed to present the ad (reason: {AdErrors.Describe(code)})");
        ad = false;
        isShowingAd = false;
        LoadAOA();
    }

    // The revenue of an app-open impression is only logged; it is not forwarded to analytics.
    private void OnPaid(AdInfo info)
    {
        if (info.Format != AdFormat.AppOpen) return;
        // Revenue of 0.0025 is logged as 2500.
        long micros = (long)Math.Round(info.Revenue * 1_000_000.0);
        Log.Info($"Received paid event. (currency: {AdErrors.RevenueCurrency}, value: {micros}");
    }

    private void Unhook()
    {
        var n = Network;
        if (n == null) return;
        n.Displayed -= OnOpened;
        n.Hidden -= OnClosed;
        n.DisplayFailed -= OnFailed;
        n.RevenuePaid -= OnPaid;
    }

    internal static void ResetStatics()
    {
        instance = null;
        ConfigResumeApp = true;
        ResumeFromAds = false;
    }
}
