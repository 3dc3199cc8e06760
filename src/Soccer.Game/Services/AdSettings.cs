/*
 * Builds the ad configuration: Load starts from the field initialisers and, when a runtime and a
 * settings file exist, lays the file's JSON values over them through Apply. A key missing from the
 * file keeps its default. An unknown fill name, a load time out of range or too few app-open ids
 * costs only that setting, whereas a value of the wrong JSON type throws and makes Load return
 * plain defaults.
 */
using System.Globalization;
using System.Text.Json;
using Soccer.Engine.Storage;

namespace Soccer.Game.Services;

// The ad layer's settings: the network key, the unit ids and how the local ad network behaves.
// They come from "ad-settings.json" in the data folder when it is there; every id shipped here is
// a simulator id. A damaged file is logged and the defaults are used.
public sealed class AdSettings
{
    public const string FileName = "ad-settings.json";
    /// <summary>Far above any settings file (a few hundred bytes); a larger one is treated as damaged.</summary>
    public const int MaxFileBytes = 64 * 1024;

    public enum FillMode { Fill, NoFill, Flaky }

    public FillMode Fill = FillMode.Fill;
    public float LoadSeconds = 1f;
    public float InitialiseSeconds = 0.5f;
    public int Seed = 1;

    public string MediationSdkKey = "sim-sdk-key";
    public string StaticAdUnitId = "";
    public string InterstitialAdUnitId = "sim-interstitial";
    public string RewardedAdUnitId = "sim-rewarded";
    public string RewardedInterstitialAdUnitId = "";
    public string BannerAdUnitId = "sim-banner";
    public string AdaptiveBannerAdUnitId = "";
    public string NativeAdUnitId = "sim-native";
    public string[] AppOpenUnits = { "sim-app-open-1", "sim-app-open-2", "sim-app-open-3" };

    public static AdSettings Load()
    {
        var s = new AdSettings();
        // Without a running runtime there is no data folder to look in.
        if (!Runtime.HasCurrent) return s;
        string path = Runtime.Current.Data.PathOf(FileName);
        if (!File.Exists(path)) return s;
        try
        {
            // A null result is turned into an exception carrying the reason, so a refused read
            // ends in the same handler as broken JSON.
            var bytes = Runtime.Current.Data.ReadCapped(FileName, MaxFileBytes, out var problem)
                ?? throw new InvalidOperationException(problem);
            using var doc = JsonDocument.Parse(bytes);
            s.Apply(doc.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Warn($"{FileName} cannot be read ({LogText.Outside(ex.Message)}); the ad layer uses its defaults");
            // A new object is returned because Apply may have stopped halfway: with loadSeconds 3
            // followed by a seed given as text, LoadSeconds goes back to 1.
            return new AdSettings();
        }
        return s;
    }

    private void Apply(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidOperationException("the file holds no object");
        foreach (var p in root.EnumerateObject())
        {
            // Names are matched with exact case, so "Seed" is reported as unknown. If a key
            // appears twice, the later one wins.
            switch (p.Name)
            {
                case "fill":
                    string f = p.Value.GetString() ?? "";
                    if (f.Equals("fill", StringComparison.OrdinalIgnoreCase)) Fill = FillMode.Fill;
                    else if (f.Equals("nofill", StringComparison.OrdinalIgnoreCase)) Fill = FillMode.NoFill;
                    else if (f.Equals("flaky", StringComparison.OrdinalIgnoreCase)) Fill = FillMode.Flaky;
                    else Log.Warn($"{FileName}: fill '{LogText.Outside(f)}' is not fill, nofill or flaky; adverts fill");
                    break;
                case "loadSeconds": LoadSeconds = Seconds(p.Value, LoadSeconds); break;
                // A number that is no 32-bit integer, such as 1.5, leaves the seed as it was.
                case "seed": if (p.Value.TryGetInt32(out int seed)) Seed = seed; break;
                case "mediationSdkKey": MediationSdkKey = p.Value.GetString() ?? ""; break;
                case "staticAdUnitId": StaticAdUnitId = p.Value.GetString() ?? ""; break;
                case "interstitialAdUnitId": InterstitialAdUnitId = p.Value.GetString() ?? ""; break;
                case "rewardedAdUnitId": RewardedAdUnitId = p.Value.GetString() ?? ""; break;
                case "rewardedInterstitialAdUnitId": RewardedInterstitialAdUnitId = p.Value.GetString() ?? ""; break;
                case "bannerAdUnitId": BannerAdUnitId = p.Value.GetString() ?? ""; break;
                case "adaptiveBannerAdUnitId": AdaptiveBannerAdUnitId = p.Value.GetString() ?? ""; break;
                case "nativeAdUnitId": NativeAdUnitId = p.Value.GetString() ?? ""; break;
                case "appOpenUnits":
                    // Extra ids are dropped and too few are refused: five give the first three,
                    // two keep the defaults.
                    var units = p.Value.EnumerateArray().Select(e => e.GetString() ?? "").Take(3).ToArray();
                    if (units.Length == 3) AppOpenUnits = units;
                    else Log.Warn($"{FileName}: appOpenUnits needs three ids; the defaults stay");
                    break;
                default: Log.Info($"{FileName}: '{LogText.Outside(p.Name)}' is not a setting; ignored"); break;
            }
        }
    }

    private static float Seconds(JsonElement e, float fallback)
    {
        // Both ends are allowed, so 0 and 60 pass while 60.5 is logged and the current value
        // stays.
        if (e.TryGetDouble(out double v) && double.IsFinite(v) && v >= 0 && v <= 60) return (float)v;
        Log.Warn($"{FileName}: loadSeconds {LogText.Outside(e.GetRawText())} is not between 0 and 60; {fallback.ToString(CultureInfo.InvariantCulture)} s is used");
        return fallback;
    }
}
