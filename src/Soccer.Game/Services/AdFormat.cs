namespace Soccer.Game.Services;

/// <summary>The advert formats of the ad network; callbacks are reported per format with the unit.</summary>
public enum AdFormat { Banner, MediumRectangle, Interstitial, Rewarded, RewardedInterstitial, AppOpen }

/// <summary>What the network reports with a paid impression.</summary>
public sealed record AdInfo(string Unit, AdFormat Format, string Network, double Revenue, string Precision);
