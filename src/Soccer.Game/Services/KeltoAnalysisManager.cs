/*
 * Turns advert, revenue, version and device reports into named events and hands them to
 * LocalAnalytics. Awake registers one instance, then Start runs a coroutine that checks the log is
 * available and calls the listeners in OnAnalyticsInitialized. The instance reports send nothing
 * while sendAnalytics is false, and AdAnalysis and PaidAdAnalytics also shape their event by
 * analyticsType; the static senders at the end apply neither check. App-open revenue is banked in
 * Prefs between reports.
 */
using System.Globalization;

namespace Soccer.Game.Services;

// The analytics hub: advert, revenue, version and device events, through the back end its
// setting names. Both back ends write to the local analytics log, marked by service.
public sealed class KeltoAnalysisManager : Behaviour
{
    public enum AnalyticsType { ENGINE = 0, ANALYTICS_SDK = 1, SOCIAL_SDK = 2, NONE = 3 }

    public const string EngineService = "engine";
    public const string SdkService = "analytics-sdk";
    public const string MediationPlatform = "SimMediation";

    /// <summary>
    /// Null before the first Awake and after the registered instance is destroyed, so callers need
    /// a null check despite the declared type.
    /// </summary>
    public static KeltoAnalysisManager Instance = null!;

    public AnalyticsType analyticsType = AnalyticsType.ANALYTICS_SDK;
    public bool sendAnalytics = true;
    /// <summary>
    /// Read in Awake: when false, the component neither registers as Instance nor removes itself as
    /// a duplicate.
    /// </summary>
    public bool isInstanced = true;
    public readonly List<Action> OnAnalyticsInitialized = new();

    /// <summary>
    /// Looked up on each use, because Shared builds a new log when the current Runtime changes; a
    /// cached copy would keep writing to the old one.
    /// </summary>
    private static LocalAnalytics Sink => LocalAnalytics.Shared;

    protected override void Awake()
    {
        if (!isInstanced) return;
        if (Instance == null) Instance = this;
        else if (Instance != this) Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the registration of the first instance.
        if (Instance == this) Instance = null!;
    }

    protected override void Start() => StartCoroutine(InitializeAnalyticsAsync());

    private IEnumerator InitializeAnalyticsAsync()
    {
        Log.Info("Checking Dependencies");
        // Puts the check off to a later step, so listeners added just after Start are still
        // called.
        yield return null;
        if (!Sink.Available)
        {
            Log.Error("Analytics dependencies are not available: Unavailable");
            yield break;
        }
        // A passed check turns sending on whatever the field held before; a failed one leaves it
        // alone and calls no listener.
        sendAnalytics = true;
        Log.Info("Analytics ready");
        InvokeAnalyticsInitialized();
    }

    public void InvokeAnalyticsInitialized()
    {
        // Loops over a copy, since a listener that changed the list would otherwise break the
        // loop. One added meanwhile waits for the next call.
        foreach (var listener in OnAnalyticsInitialized.ToArray())
        {
            // Caught per listener, so one failure does not keep the rest from running.
            try { listener(); }
            catch (Exception ex) { Log.Error($"An analytics start-up step failed: {ex.Message}"); }
        }
    }

    public void AdAnalysis(AdController.BannerAdTypes type) => AdAnalysis(type switch
    {
        AdController.BannerAdTypes.ADAPTIVE => "ad_adaptive_banner",
        AdController.BannerAdTypes.NATIVE => "ad_native",
        _ => "ad_banner",
    });

    /// <summary>
    /// OPEN_AD, which AppOpenAdManager sends, is named by the default arm, as is any type without
    /// an arm of its own.
    /// </summary>
    public void AdAnalysis(AdController.AdType type) => AdAnalysis(type switch
    {
        AdController.AdType.STATIC => "ad_static",
        AdController.AdType.INTERSTITIAL => "ad_interstitial",
        AdController.AdType.REWARDED => "ad_rewarded",
        AdController.AdType.REWARDED_INTERSTITIAL => "ad_rewarded_interstitial",
        AdController.AdType.NO_AD => "ad_no_reward",
        _ => "ad_app_open",
    });

    public void AdAnalysis(string eventName)
    {
        if (!sendAnalytics) return;
        switch (analyticsType)
        {
            // The engine form uses one fixed event name, with the version as parameter key and the
            // advert's name as value; the SDK form makes the advert's name the event itself.
            case AnalyticsType.ENGINE: Sink.Send(EngineService, "Ads_Analysis", (AppInfo.Version, eventName)); break;
            case AnalyticsType.ANALYTICS_SDK: Sink.Send(SdkService, eventName); break;
            case AnalyticsType.NONE: Log.Info("No analytics sent"); break;
        }
    }

    public void PaidAdAnalytics(string tag, AdInfo? info)
    {
        if (info == null || !sendAnalytics) return;
        switch (analyticsType)
        {
            case AnalyticsType.ENGINE:
                Sink.Send(EngineService, "paid_ad_impressions",
                    ("valueMicros", info.Revenue), ("currency", "USD"), ("precision", info.Precision), ("network", info.Network));
                break;
            case AnalyticsType.ANALYTICS_SDK:
                Sink.Send(SdkService, "paid_ad_impressions_new",
                    ("ad_platform", MediationPlatform), ("ad_source", info.Network), ("ad_unit_name", info.Unit),
                    ("ad_format", info.Format.ToString()), ("value", info.Revenue), ("currency", "USD"));
                break;
            case AnalyticsType.NONE: Log.Info("No analytics sent"); break;
        }
    }

    /// <summary>
    /// The app-open form of the revenue event: app-open impressions pay fractions of a cent, so the
    /// value (in micros) is banked per tag in "tROAS" + tag and reported once a cent has built up.
    /// </summary>
    public void AppOpenPaidAdAnalytics(string tag, long valueMicros, string currency, string precision, string network)
    {
        // Each tag has its own bank, so small sums under different tags are not added together.
        string key = TroasKeyPrefix + tag;
        // With 0.008 banked, 2500 micros make 0.0105, which is reported whole and resets the bank;
        // 1500 micros make 0.0095, which is only stored.
        double total = BankedRevenue(key) + valueMicros / 1_000_000.0;
        if (total >= TroasReportThreshold)
        {
            if (sendAnalytics)
                Sink.Send(SdkService, "paid_ad_impressions_new",
                    ("value", total), ("currency", currency), ("precision", precision), ("network", network));
            Prefs.SetString(key, "0");
        }
        else
        {
            // "R" with the invariant culture lets BankedRevenue read back the same number,
            // whatever the machine's language settings.
            Prefs.SetString(key, total.ToString("R", CultureInfo.InvariantCulture));
        }
    }

    public const string TroasKeyPrefix = "tROAS";
    public const double TroasReportThreshold = 0.01;

    private static double BankedRevenue(string key)
    {
        string text = Prefs.GetString(key, "0");
        // A missing key reads as "0" and passes. Text, negative and non-finite values restart at
        // 0; a stored NaN would otherwise make every total NaN, which never reaches the threshold.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v) && v >= 0)
            return v;
        Log.Warn($"Banked advert revenue under \"{key}\" is not a number; starting it again from 0");
        return 0;
    }

    public void SendVersionAnalytics()
    {
        if (sendAnalytics) Sink.Send(SdkService, "App_version", ("version", AppInfo.Version));
    }

    public void SendDevicModel()
    {
        if (!sendAnalytics) return;
        try
        {
            // The model is the kind of machine, nothing that names the player or the computer.
            string model = System.Runtime.InteropServices.RuntimeInformation.OSArchitecture + " " + OperatingSystemFamily();
            // The model reads like "X64 Linux". The flag goes as text, since LocalAnalytics would
            // write a bool as a JSON boolean.
            Sink.Send(SdkService, "DeviceModel", ("Name", model), ("isLowEnd", AdConstants.isLowEndDevice ? "True" : "False"));
        }
        catch (Exception ex) { Log.Error("Exception: " + ex.Message); }
    }

    private static string OperatingSystemFamily() =>
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Other";

    /// <summary>An event sent straight to the analytics library (milestones, consent).</summary>
    public static void SendSdkEvent(string name, params (string Key, object Value)[] parameters) => Sink.Send(SdkService, name, parameters);

    /// <summary>An event of the engine's own analytics (the screens' custom events).</summary>
    public static void SendEngineEvent(string name, params (string Key, object Value)[] parameters) => Sink.Send(EngineService, name, parameters);

    internal static void ResetStatics() => Instance = null!;
}
