using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Soccer.Game.Services;

// Where analytics events go in this build: one JSON line per event in the data folder. Only the
// game's own event names and values are written (no device ids, no names the player typed, no
// keys). The file is capped: when it would pass the cap it becomes the one older file kept.
public sealed class LocalAnalytics
{
    public const string FileName = "analytics-events.jsonl";
    public const string OlderFileName = "analytics-events.older.jsonl";
    public const long MaxBytes = 256 * 1024;
    private const int MaxValueLength = 120;

    private static readonly UTF8Encoding NoMark = new(false);
    private static LocalAnalytics? s_shared;
    private readonly Runtime _runtime;

    private LocalAnalytics(Runtime runtime) => _runtime = runtime;

    /// <summary>The log of the running game.</summary>
    public static LocalAnalytics Shared
    {
        get
        {
            var rt = Runtime.Current;
            if (s_shared == null || !ReferenceEquals(s_shared._runtime, rt)) s_shared = new LocalAnalytics(rt);
            return s_shared;
        }
    }

    /// <summary>The dependency check's answer; false stands in for an analytics library that is missing.</summary>
    public bool Available { get; set; } = true;

    public long CapBytes { get; set; } = MaxBytes;

    public string PathOfLog => _runtime.Data.PathOf(FileName);

    /// <summary>Appends one event; the parameters keep their order. Numbers stay numbers.</summary>
    public void Send(string service, string name, params (string Key, object Value)[] parameters)
    {
        string line = Line(service, name, parameters);
        try
        {
            string path = PathOfLog;
            long size = File.Exists(path) ? new FileInfo(path).Length : 0;
            if (size > 0 && size + line.Length + 1 > CapBytes)
                File.Move(path, _runtime.Data.PathOf(OlderFileName), overwrite: true);
            File.AppendAllText(path, line + "\n", NoMark);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Analytics event '{name}' was not written: {ex.Message}");
        }
    }

    private static string Line(string service, string name, (string Key, object Value)[] parameters)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("time", DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            w.WriteString("service", service);
            w.WriteString("name", Clip(name));
            w.WriteStartArray("parameters");
            foreach (var (key, value) in parameters)
            {
                w.WriteStartObject();
                w.WriteString("key", Clip(key));
                switch (value)
                {
                    case double d when double.IsFinite(d): w.WriteNumber("value", d); break;
                    case int i: w.WriteNumber("value", i); break;
                    case bool b: w.WriteBoolean("value", b); break;
                    default: w.WriteString("value", Clip(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "")); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static string Clip(string s) => s.Length <= MaxValueLength ? s : s[..MaxValueLength];

    internal static void ResetStatics() => s_shared = null;
}
