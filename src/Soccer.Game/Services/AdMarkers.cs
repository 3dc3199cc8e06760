using Soccer.Game.Core;

namespace Soccer.Game.Services;

// Components scenes may carry for the ad layer that do nothing themselves.
public sealed class CutSceneBannerAd : Behaviour { }

public sealed class FindAdsPluginFolder : Behaviour { }

/// <summary>An analytics facade kept for scenes that carry it; this build sends nothing through it.</summary>
public sealed class AnalyticsManager : GenericSingletonClass<AnalyticsManager>
{
    public bool TimeSpentAnalytics = true;
}
