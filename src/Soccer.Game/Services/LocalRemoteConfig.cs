using System.Text.Json;
using Soccer.Engine.Storage;

namespace Soccer.Game.Services;

// The remote settings service of this build: "remote-config.json" in the data folder plays the
// server. A fetch reads it into a pending set; activating stores that set as the active one,
// which is what the game reads, so fetched values arrive at the next launch as they would from
// a real service. With no file the server's own values are served (the publisher's advert
// pacing); a damaged file is logged and the defaults stay.
public sealed class LocalRemoteConfig
{
    public const string ServerFileName = "remote-config.json";
    public const string ActiveFileName = "remote-config.active.json";
    /// <summary>Far above any set of settings (a few hundred bytes); a larger file is treated as damaged.</summary>
    public const int MaxFileBytes = 64 * 1024;

    public enum FetchStatus { Success, Failure, Pending }

    /// <summary>What the publisher's server holds: thirty seconds between full-screen adverts, two goals per interstitial.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> PublisherValues = new KeyValuePair<string, string>[]
    {
        new("adDelay", "30"),
        new("adCount_goal", "2"),
    };

    private readonly Runtime _runtime;
    /// <summary>
    /// Replaced only by a successful fetch; a failed, pending or throttled one leaves the earlier
    /// set in place.
    /// </summary>
    private List<KeyValuePair<string, string>> _pending = new();

    public LocalRemoteConfig(Runtime runtime)
    {
        _runtime = runtime;
        Active = ReadActive();
    }

    public FetchStatus LastFetchStatus { get; private set; } = FetchStatus.Pending;
    public bool Throttled { get; private set; }
    /// <summary>The last fetch was given up before the server answered ("simulateStatus": "cancelled").</summary>
    public bool Cancelled { get; private set; }
    /// <summary>
    /// Has meaning only while Throttled is true, since a later fetch resets that flag but not this
    /// text.
    /// </summary>
    public string ThrottledUntil { get; private set; } = "";
    /// <summary>
    /// Set by successful fetches alone, so it holds the default DateTime until the first one.
    /// </summary>
    public DateTime LastFetchTime { get; private set; }

    /// <summary>The values the game reads, in the order the service holds them.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Active { get; private set; }

    public void Fetch()
    {
        Throttled = false;
        Cancelled = false;
        string path = _runtime.Data.PathOf(ServerFileName);
        if (!File.Exists(path))
        {
            // No file of the player's: the stand-in answers as the publisher's server would.
            Log.Info($"No {ServerFileName} in the data folder; the publisher's own values are served");
            _pending = new(PublisherValues);
            LastFetchStatus = FetchStatus.Success;
            LastFetchTime = DateTime.UtcNow;
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(ReadCapped(ServerFileName));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidOperationException("the file holds no object");
            string status = root.TryGetProperty("simulateStatus", out var s) && s.ValueKind == JsonValueKind.String ? s.GetString()! : "success";
            switch (status)
            {
                case "pending": LastFetchStatus = FetchStatus.Pending; return;
                case "cancelled":
                    Cancelled = true;
                    LastFetchStatus = FetchStatus.Pending;
                    return;
                case "failure": LastFetchStatus = FetchStatus.Failure; return;
                case "throttled":
                    LastFetchStatus = FetchStatus.Failure;
                    Throttled = true;
                    ThrottledUntil = root.TryGetProperty("throttledUntil", out var u) && u.ValueKind == JsonValueKind.String ? u.GetString()! : "later";
                    return;
            }
            _pending = root.TryGetProperty("values", out var values) ? ReadValues(values) : new();
            LastFetchStatus = FetchStatus.Success;
            LastFetchTime = DateTime.UtcNow;
        }
        catch (Exception ex) when (ex is JsonException or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Warn($"{ServerFileName} cannot be read ({LogText.Outside(ex.Message)}); the remote settings keep their defaults");
            LastFetchStatus = FetchStatus.Failure;
        }
    }

    /// <summary>Makes the last fetched set the active one, and keeps it for the next launch.</summary>
    public void Activate()
    {
        try
        {
            using var stream = new MemoryStream();
            using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                foreach (var (k, v) in _pending) w.WriteString(k, v);
                w.WriteEndObject();
            }
            _runtime.Data.WriteAtomically(ActiveFileName, stream.ToArray());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The fetched remote settings were not kept: {LogText.Outside(ex.Message)}");
        }
    }

    private List<KeyValuePair<string, string>> ReadActive()
    {
        string path = _runtime.Data.PathOf(ActiveFileName);
        if (!File.Exists(path)) return new();
        try
        {
            using var doc = JsonDocument.Parse(ReadCapped(ActiveFileName));
            return ReadValues(doc.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Warn($"{ActiveFileName} cannot be read ({LogText.Outside(ex.Message)}); the remote settings keep their defaults");
            return new();
        }
    }

    private byte[] ReadCapped(string file) =>
        _runtime.Data.ReadCapped(file, MaxFileBytes, out var problem) ?? throw new InvalidOperationException(problem);

    /// <summary>
    /// Flattens each property to text in file order, keeping repeated names as separate entries.
    /// Numbers keep their spelling, so 1.50 stays "1.50"; null becomes "null", and nested objects
    /// or arrays become their raw JSON. The strings are copies, so the list outlives the disposed
    /// document.
    /// </summary>
    private static List<KeyValuePair<string, string>> ReadValues(JsonElement values)
    {
        var list = new List<KeyValuePair<string, string>>();
        if (values.ValueKind != JsonValueKind.Object) throw new InvalidOperationException("\"values\" is not an object");
        foreach (var p in values.EnumerateObject())
        {
            string text = p.Value.ValueKind switch
            {
                JsonValueKind.String => p.Value.GetString()!,
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                JsonValueKind.Number => p.Value.GetRawText(),
                _ => p.Value.GetRawText(),
            };
            list.Add(new(p.Name, text));
        }
        return list;
    }
}
