using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Soccer.Engine.Storage;

// Typed key-value preferences in one JSON file. Each read names its default; a value stored
// under another type reads as that default. A file that is damaged in any way (not JSON, a key
// twice, a shape the store never writes, far too large) is set aside, logged, and the store
// starts from defaults; one odd value reads as its default and keeps the others.
//
// Saves are save steps (SaveStep): the store alone, or the store together with the files of a
// game step (a competition's tables) that must never be on disk without it. A step that could not
// be written keeps its files waiting, and the next save of the store takes them along, so the
// store never reaches the disk ahead of the files it belongs with.
public sealed class PreferenceStore
{
    /// <summary>Far above anything the game writes (a few kilobytes); a larger file is damaged.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private enum Kind { Int, Float, String }

    /// <summary>
    /// Only the field that Kind names carries the value; the others are 0 or null.
    /// </summary>
    private readonly record struct Entry(Kind Kind, int I, float F, string? S);

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private readonly List<FileWrite> _waiting = new();
    private readonly string _path;
    private readonly Logger _log;
    private bool _dirty;

    public PreferenceStore(string path, Logger log)
    {
        _path = path;
        _log = log;
        _fileName = Path.GetFileName(path);
        _folder = Path.GetDirectoryName(path)!;
        Load();
        // Room for the keys a session adds (a match's scores, records), so setting one in the
        // middle of play does not grow the table.
        _values.EnsureCapacity(_values.Count + SpareKeys);
    }

    private const int SpareKeys = 32;
    private readonly string _fileName, _folder;

    public string FilePath => _path;
    public int Count => _values.Count;

    private void Load()
    {
        if (!File.Exists(_path)) return;
        string? damage;
        try
        {
            damage = Read();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences file could not be read ({LogText.Outside(ex.Message)}); starting from defaults");
            _values.Clear();
            return;
        }
        if (damage == null) return;
        _values.Clear();
        var aside = _path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try { File.Move(_path, aside, overwrite: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        _log.Error($"Preferences file was damaged ({LogText.Outside(damage)}); kept as '{Path.GetFileName(aside)}', starting from defaults");
    }

    // Null when the file read cleanly, else what is wrong with it as a whole.
    private string? Read()
    {
        byte[] bytes;
        using (var fs = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            if (fs.Length > MaxFileBytes) return $"larger than {MaxFileBytes / 1024} KB";
            bytes = new byte[fs.Length];
            fs.ReadExactly(bytes);
        }
        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes); }
        catch (JsonException ex) { return ex.Message; }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "the root is not an object";
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var p in root.EnumerateObject())
            {
                if (!seen.Add(p.Name)) return $"'{p.Name}' is there twice";
                if (p.Value.ValueKind == JsonValueKind.Object)
                {
                    var inner = new HashSet<string>(StringComparer.Ordinal);
                    foreach (var q in p.Value.EnumerateObject())
                        if (!inner.Add(q.Name)) return $"'{p.Name}' holds '{q.Name}' twice";
                }
            }
            foreach (var p in root.EnumerateObject())
                ReadEntry(p.Name, p.Value);
        }
        return null;
    }

    private void ReadEntry(string key, JsonElement node)
    {
        string shown = LogText.Outside(key);
        if (node.ValueKind != JsonValueKind.Object || node.GetPropertyCount() != 1)
        {
            _log.Warn($"Preference '{shown}' is malformed; it reads as its default");
            return;
        }
        var p = node.EnumerateObject().First();
        var v = p.Value;
        switch (p.Name)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                _values[key] = new Entry(Kind.Int, i, 0, null);
                return;
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d)
                              && double.IsFinite(d) && Math.Abs(d) <= float.MaxValue:
                _values[key] = new Entry(Kind.Float, 0, (float)d, null);
                return;
            case "string" when v.ValueKind == JsonValueKind.String:
                _values[key] = new Entry(Kind.String, 0, 0, v.GetString());
                return;
            case "int" or "float" or "string":
                _log.Warn($"Preference '{shown}' holds a bad {p.Name}; it reads as its default");
                return;
            default:
                _log.Warn($"Preference '{shown}' has unknown type '{LogText.Outside(p.Name)}'; it reads as its default");
                return;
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

    // A lone surrogate cannot be written as JSON; it is stored as U+FFFD rather than fail every save.
    public void SetString(string key, string value)
    {
        _values[key] = new Entry(Kind.String, 0, 0, WellFormed(value ?? ""));
        _dirty = true;
    }

    private static string WellFormed(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (!char.IsSurrogate(s[i])) continue;
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            var chars = s.ToCharArray();
            for (int j = i; j < chars.Length; j++)
            {
                if (!char.IsSurrogate(chars[j])) continue;
                if (char.IsHighSurrogate(chars[j]) && j + 1 < chars.Length && char.IsLowSurrogate(chars[j + 1])) { j++; continue; }
                chars[j] = '\uFFFD';
            }
            return new string(chars);
        }
        return s;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) { if (_values.Remove(key)) _dirty = true; }

    public void DeleteAll() { _values.Clear(); _dirty = true; }

    /// <summary>True when a change has not reached the file yet.</summary>
    public bool HasUnsavedChanges => _dirty || _waiting.Count > 0;

    /// <summary>Writes the store; false (logged once) when it could not be written, and the last good file stays.</summary>
    public bool Save() => SaveWith(Array.Empty<FileWrite>());

    /// <summary>
    /// Writes the store and the given files of the data folder as one step: after a kill at any
    /// instant the disk holds all of them new or all of them old. Files of a step that failed are
    /// kept and go with the next save.
    /// </summary>
    public bool SaveWith(IReadOnlyList<FileWrite> files)
    {
        foreach (var f in files)
        {
            _waiting.RemoveAll(w => w.FileName == f.FileName);
            _waiting.Add(f);
        }
        var step = new List<FileWrite>(_waiting.Count + 1);
        step.AddRange(_waiting);
        step.Add(new FileWrite(_fileName, Serialise()));
        try
        {
            SaveStep.Commit(_folder, step);
            _waiting.Clear();
            _dirty = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error(_waiting.Count == 0
                ? $"Preferences could not be saved ({LogText.Outside(ex.Message)}); the last saved file stays"
                : $"Preferences and {string.Join(", ", _waiting.Select(w => w.FileName))} could not be saved ({LogText.Outside(ex.Message)}); the last saved files stay");
            return false;
        }
    }

    // The writer, its buffer and the key order are kept from one save to the next: the game
    // saves in the middle of play (a won match at full time), and only the file's bytes are new.
    private readonly ArrayBufferWriter<byte> _written = new(4096);
    private Utf8JsonWriter? _writer;
    private readonly List<string> _keys = new(64);

    private byte[] Serialise()
    {
        _written.ResetWrittenCount();
        var w = _writer ??= new Utf8JsonWriter(_written, new JsonWriterOptions { Indented = true });
        w.Reset(_written);
        _keys.Clear();
        foreach (var key in _values.Keys) _keys.Add(key);
        _keys.Sort(StringComparer.Ordinal);
        w.WriteStartObject();
        foreach (var key in _keys)
        {
            var e = _values[key];
            w.WriteStartObject(key);
            switch (e.Kind)
            {
                case Kind.Int: w.WriteNumber("int", e.I); break;
                case Kind.Float: w.WriteNumber("float", e.F); break;
                default: w.WriteString("string", e.S); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.Flush();
        _keys.Clear();
        return _written.WrittenSpan.ToArray();
    }
}
