/*
 * Holds preferences in a dictionary that the constructor fills from the file and the getters read.
 * Setters and deletes change only memory and set _dirty; nothing reaches the disk until Save is
 * called, which rewrites the whole file from the dictionary. Problems with single entries cost
 * only those entries, while a file that cannot be parsed is moved away as a whole.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Soccer.Engine.Storage;

// Typed key-value preferences in one JSON file. Each read names its default; a value stored
// under another type reads as that default. Saves go through a temporary file and a rename;
// a damaged file is set aside, logged, and the store starts from defaults.
public sealed class PreferenceStore
{
    private enum Kind { Int, Float, String }

    /// <summary>
    /// Only the field that Kind names carries the value; the others are 0 or null.
    /// </summary>
    private readonly record struct Entry(Kind Kind, int I, float F, string? S);

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly Logger _log;
    private bool _dirty;

    public PreferenceStore(string path, Logger log)
    {
        _path = path;
        _log = log;
        Load();
    }

    public string FilePath => _path;
    public int Count => _values.Count;

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(_path)) as JsonObject
                ?? throw new JsonException("the root is not an object");
            foreach (var (key, node) in root)
            {
                // Each key maps to an object with exactly one property, named after the type, as
                // in {"volume": {"float": 0.5}}. Entries skipped here never enter _values, so the
                // next Save writes the file without them.
                if (node is not JsonObject o || o.Count != 1) { _log.Warn($"Preference '{key}' is malformed; it reads as its default"); continue; }
                var (type, value) = o.First();
                // A JSON null, or text stored under int, throws here and is caught inside the
                // loop, so the remaining keys are still read.
                try
                {
                    switch (type)
                    {
                        case "int": _values[key] = new Entry(Kind.Int, value!.GetValue<int>(), 0, null); break;
                        case "float": _values[key] = new Entry(Kind.Float, 0, value!.GetValue<float>(), null); break;
                        case "string": _values[key] = new Entry(Kind.String, 0, 0, value!.GetValue<string>()); break;
                        default: _log.Warn($"Preference '{key}' has unknown type '{type}'; it reads as its default"); break;
                    }
                }
                catch (Exception ex) when (ex is InvalidOperationException or FormatException or NullReferenceException)
                {
                    _log.Warn($"Preference '{key}' holds a bad {type}; it reads as its default");
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or InvalidOperationException)
        {
            // The time stamp gives files damaged at different seconds their own names. If the move
            // fails with an IOException the store still starts, and the clear below drops whatever
            // was read before the failure.
            var aside = _path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(_path, aside, overwrite: true); } catch (IOException) { }
            _log.Error($"Preferences file was damaged ({ex.Message}); kept as '{Path.GetFileName(aside)}', starting from defaults");
            _values.Clear();
        }
    }

    /// <summary>
    /// Types are not converted: after SetInt("a", 3), GetFloat("a", 1f) returns 1.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.F : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.S ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) { _values[key] = new Entry(Kind.Int, value, 0, null); _dirty = true; }

    public void SetFloat(string key, float value)
    {
        // JSON has no number for NaN or infinity, so one stored here would make the whole Save
        // throw. The key keeps its earlier value.
        if (!float.IsFinite(value)) { _log.Warn($"Preference '{key}': refused non-finite value {value}"); return; }
        _values[key] = new Entry(Kind.Float, 0, value, null);
        _dirty = true;
    }

    public void SetString(string key, string value) { _values[key] = new Entry(Kind.String, 0, 0, value ?? ""); _dirty = true; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) { if (_values.Remove(key)) _dirty = true; }

    public void DeleteAll() { _values.Clear(); _dirty = true; }

    /// <summary>True when a change has not reached the file yet.</summary>
    public bool HasUnsavedChanges => _dirty;

    public void Save()
    {
        var root = new JsonObject();
        // Sorted by key, so the same values give the same file whatever order they were set in.
        foreach (var (key, e) in _values.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            root[key] = e.Kind switch
            {
                Kind.Int => new JsonObject { ["int"] = e.I },
                Kind.Float => new JsonObject { ["float"] = e.F },
                _ => new JsonObject { ["string"] = e.S },
            };
        }
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true });
            AtomicFile.Write(_path, bytes);
            // Cleared only after the write succeeded; on an IOException the changes still count as
            // unsaved and a later Save can try again.
            _dirty = false;
        }
        catch (IOException ex)
        {
            _log.Error($"Preferences could not be saved: {ex.Message}");
        }
    }
}
