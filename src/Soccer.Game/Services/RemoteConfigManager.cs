/*
 * Turns a fetched set of key and value texts into typed settings and pushes them into the game.
 * FetchRemoteConfig runs the service, FetchComplete acts on its status, and on success
 * OnRemoteDataFetched pairs each active value with the matching entries. Store parses the text
 * into the entry's field for its type, and only a stored value reaches the entry's listeners.
 * UpdateAdDelay and SetGoalAdCount have the listener signature and copy a number into
 * GameConstants after a range check. Listeners must be in onFetched before the hand-out, since one
 * added later hears nothing until the next.
 */
using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Services;

// Fetches the remote settings and hands each value to every entry whose name contains the key.
// Values are checked before they reach the game: a spacing outside 0 to an hour, a goal count
// below one, or text that is not a number keeps the current value.
public sealed class RemoteConfigManager : Behaviour
{
    public const int MaxAdDelaySeconds = 3600;

    public sealed class RemoteData
    {
        public enum DataType { NUMBER = 0, STRING = 1, BOOLEAN = 2, JSON = 3 }

        public string name = "";
        /// <summary>
        /// Selects which of the four value fields Store writes; the other three keep what they had.
        /// </summary>
        public DataType type;
        public int DefaultValue_Number;
        public string DefaultValue_String = "";
        public bool DefaultValue_Boolean;
        public string DefaultValue_Json = "";
        public readonly List<Action<RemoteData>> onFetched = new();
    }

    public static RemoteConfigManager s_instance = null!;

    public bool staticallyInstanced = true;
    public RemoteData[] data = Array.Empty<RemoteData>();
    public LocalRemoteConfig? service;

    /// <summary>
    /// Built on first use, so a service assigned beforehand is the one used.
    /// </summary>
    private LocalRemoteConfig Service => service ??= new LocalRemoteConfig(Runtime.Current);

    protected override void Awake()
    {
        // With the flag off, the object neither claims s_instance nor is destroyed as a duplicate.
        if (!staticallyInstanced) return;
        if (s_instance == null) s_instance = this;
        else if (s_instance != this) Destroy(GameObject);
    }

    protected override void Start() => DontDestroyOnLoad(GameObject);

    protected override void OnDestroy()
    {
        // A destroyed duplicate must not clear the reference to the surviving instance.
        if (s_instance == this) s_instance = null!;
    }

    public void FetchRemoteConfig()
    {
        try
        {
            Service.Fetch();
            FetchComplete();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Fetch encountered an error. {ex.Message}");
        }
    }

    private void FetchComplete()
    {
        if (Service.Cancelled) Log.Info("Fetch canceled.");
        switch (Service.LastFetchStatus)
        {
            case LocalRemoteConfig.FetchStatus.Success:
                Log.Info("Fetch completed successfully!");
                // Activation has to precede the hand-out, which reads Service.Active.
                Service.Activate();
                Log.Info($"Remote data loaded and ready (last fetch time {Service.LastFetchTime.ToString("u", CultureInfo.InvariantCulture)}).");
                OnRemoteDataFetched();
                break;
            case LocalRemoteConfig.FetchStatus.Failure when Service.Throttled:
                Log.Info("Fetch throttled until " + Service.ThrottledUntil);
                break;
            case LocalRemoteConfig.FetchStatus.Failure:
                Log.Info("Fetch failed for unknown reason");
                break;
            default:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }

    /// <summary>Hands the active values to the entries, in the service's order.</summary>
    public void OnRemoteDataFetched()
    {
        try
        {
            // The entry's name must contain the key, not the reverse, and case counts: key
            // "adDelay" reaches an entry named "adDelay_goal". If several keys match one entry,
            // each overwrites the last and calls the listeners again. One try spans the whole
            // pass, so a throwing listener ends it, while values already delivered stay.
            foreach (var (key, value) in Service.Active)
                foreach (var entry in data)
                    if (entry.name.Contains(key, StringComparison.Ordinal) && Store(entry, key, value))
                        foreach (var listener in entry.onFetched) listener(entry);
        }
        catch (Exception ex)
        {
            Log.Error($"Remote settings stopped part way: {ex.Message}");
        }
        Log.Info("Remote settings handed out");
    }

    private static bool Store(RemoteData entry, string key, string value)
    {
        switch (entry.type)
        {
            case RemoteData.DataType.NUMBER:
                // NaN would pass both range comparisons, so the finite test is needed; the bounds
                // keep the cast to int from overflowing.
                if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || !double.IsFinite(d)
                    || d > int.MaxValue || d < int.MinValue)
                {
                    Log.Warn($"Remote setting {key} = '{value}' is not a number; {entry.name} keeps {entry.DefaultValue_Number}");
                    return false;
                }
                // Truncation is towards zero: "90.7" gives 90 and "-0.5" gives 0.
                entry.DefaultValue_Number = (int)Math.Truncate(d);
                return true;
            case RemoteData.DataType.BOOLEAN:
                if (!bool.TryParse(value, out bool b))
                {
                    Log.Warn($"Remote setting {key} = '{value}' is not true or false; {entry.name} keeps its value");
                    return false;
                }
                entry.DefaultValue_Boolean = b;
                return true;
            case RemoteData.DataType.JSON:
                entry.DefaultValue_Json = value;
                return true;
            default:
                entry.DefaultValue_String = value;
                return true;
        }
    }

    public static void UpdateAdDelay(RemoteData entry)
    {
        // Store has already written the number to the entry, so a refusal here protects only
        // GameConstants.adDelay; 0 and 3600 are both accepted.
        int v = entry.DefaultValue_Number;
        if (v < 0 || v > MaxAdDelaySeconds)
        {
            Log.Warn($"Remote advert spacing {v} s is outside 0 to {MaxAdDelaySeconds}; it stays {GameConstants.adDelay} s");
            return;
        }
        GameConstants.adDelay = v;
    }

    public static void SetGoalAdCount(RemoteData entry)
    {
        // There is no upper limit; "0.9" arrives here truncated to 0 and is refused.
        int v = entry.DefaultValue_Number;
        if (v < 1)
        {
            Log.Warn($"Remote goals per interstitial {v} is below 1; it stays {GameConstants.adCount_goal}");
            return;
        }
        GameConstants.adCount_goal = v;
    }

    internal static void ResetStatics() => s_instance = null!;
}
