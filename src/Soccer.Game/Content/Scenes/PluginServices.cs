/*
 * Create reads the ad settings, builds the simulated network from them and adds the service
 * components to a single object. The order matters where one service refers to another: the remote
 * settings exist before the analytics hub takes their fetch method as a handler, and the app-open
 * manager is configured before its launcher is added. Number is the helper that describes one
 * remote value.
 */
using Soccer.Game.Core;
using Soccer.Game.Services;

namespace Soccer.Game.Content.Scenes;

// The kept "Services" object of the plugin scene: the ad manager on the local ad network, the
// reward hand-out, the analytics hub with its play-time milestones, the remote settings and the
// app-open launcher. Made once; the plugin scene loaded again adds nothing.
public static class PluginServices
{
    public static void Create()
    {
        // The ad controller stands for the whole set: once its instance exists, nothing below runs
        // again.
        if (AdController.instance != null) return;
        var settings = AdSettings.Load();
        var network = new SimulatedAdNetwork(settings);
        var services = new GameObject("Services");
        services.AddComponent<PluginCallBacksManager>();
        var remote = services.AddComponent<RemoteConfigManager>(r =>
        {
            r.staticallyInstanced = true;
            // Each entry takes the present game constant as its default and names the method to
            // call with the fetched entry.
            r.data = new[]
            {
                Number("adDelay", GameConstants.adDelay, RemoteConfigManager.UpdateAdDelay),
                Number("adCount_goal", GameConstants.adCount_goal, RemoteConfigManager.SetGoalAdCount),
            };
        });
        services.AddComponent<KeltoAnalysisManager>(k =>
        {
            k.isInstanced = true;
            // These handlers wait in a list for analytics to be initialised; the remote settings
            // are fetched from there and not directly by this method.
            k.OnAnalyticsInitialized.Add(k.SendVersionAnalytics);
            k.OnAnalyticsInitialized.Add(k.SendDevicModel);
            k.OnAnalyticsInitialized.Add(remote.FetchRemoteConfig);
        });
        services.AddComponent<KeltoSessionTimeManager>(s => { s.sessionTimeMethod = KeltoSessionTimeManager.SessionTimeMethods.Timer; s.maxSessionThreshold = 50; });
        services.AddComponent<GameAnalyticsManager>();
        services.AddComponent<CustomInterstitialAd>();
        AppOpenAdManager.Instance.Configure(settings.AppOpenUnits);
        // The network and ad unit ids are set in the initialiser, so the controller gets them
        // while it is being added and not afterwards.
        services.AddComponent<AdController>(a =>
        {
            a.isInstanced = true;
            a.dontDestroyOnLoad = true;
            a.sendPaidEvents = true;
            a.network = network;
            a.MediationSdkKey = settings.MediationSdkKey;
            a.StaticAdUnitId = settings.StaticAdUnitId;
            a.InterstitialAdUnitId = settings.InterstitialAdUnitId;
            a.RewardedAdUnitId = settings.RewardedAdUnitId;
            a.RewardedInterstitialAdUnitId = settings.RewardedInterstitialAdUnitId;
            a.BannerAdUnitId = settings.BannerAdUnitId;
            a.AdaptiveBannerAdUnitId = settings.AdaptiveBannerAdUnitId;
            a.NativeAdUnitId = settings.NativeAdUnitId;
        });
        services.AddComponent<AppOpenAdLauncher>();
    }

    /// <summary>
    /// Only whole numbers fit: the type is fixed to NUMBER and the value goes into the matching
    /// default field. The callback is added to the entry's own list, so more can be added later.
    /// </summary>
    private static RemoteConfigManager.RemoteData Number(string name, int value, Action<RemoteConfigManager.RemoteData> onFetched)
    {
        var entry = new RemoteConfigManager.RemoteData { name = name, type = RemoteConfigManager.RemoteData.DataType.NUMBER, DefaultValue_Number = value };
        entry.onFetched.Add(onFetched);
        return entry;
    }
}
