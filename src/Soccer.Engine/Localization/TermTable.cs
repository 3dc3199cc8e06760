using System.Text.Json;

namespace Soccer.Engine.Localization;

// Translations keyed by the exact English text, one column per language. English is always a
// language and needs no column: its term is its text.
public sealed class TermTable
{
    public const string English = "English";

    private readonly List<string> _languages = [English];
    private readonly Dictionary<string, Dictionary<string, string>> _byLanguage = new(StringComparer.Ordinal);

    /// <summary>The languages in the order the language panel offers them, English first.</summary>
    public IReadOnlyList<string> Languages => _languages;

    public int TermCount { get; private set; }

    public void AddLanguage(string language)
    {
        if (string.IsNullOrWhiteSpace(language) || _languages.Contains(language, StringComparer.Ordinal)) return;
        _languages.Add(language);
    }

    public void Add(string term, string language, string text)
    {
        if (language == English) return;
        AddLanguage(language);
        if (!_byLanguage.TryGetValue(language, out var col))
            _byLanguage[language] = col = new Dictionary<string, string>(StringComparer.Ordinal);
        col[term] = text;
        TermCount = Math.Max(TermCount, col.Count);
    }

    /// <summary>The text of a term in a language, or null when that language lacks it.</summary>
    public string? Find(string term, string language)
    {
        if (language == English) return term;
        return _byLanguage.TryGetValue(language, out var col) && col.TryGetValue(term, out var t) ? t : null;
    }

    /// <summary>
    /// Reads a table of the form { "languages": [..], "terms": { "PLAY": { "French": "JOUER", .. }, .. } }.
    /// A damaged table is logged and yields what could be read (at least English).
    /// </summary>
    public static TermTable FromJson(string json, string source = "terms")
    {
        var table = new TermTable();
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Localisation {source} is not a table; texts stay in English");
                return table;
            }
            if (root.TryGetProperty("languages", out var langs) && langs.ValueKind == JsonValueKind.Array)
            {
                foreach (var l in langs.EnumerateArray())
                    if (l.ValueKind == JsonValueKind.String) table.AddLanguage(l.GetString()!);
            }
            else Log.Warn($"Localisation {source}: no list of languages; the languages come from the terms");
            if (!root.TryGetProperty("terms", out var terms) || terms.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"Localisation {source}: no table of terms; texts stay in English");
                return table;
            }
            foreach (var term in terms.EnumerateObject())
            {
                if (term.Value.ValueKind != JsonValueKind.Object) { Log.Warn($"Localisation {source}: term '{term.Name}' is not a table of languages; skipped"); continue; }
                foreach (var tr in term.Value.EnumerateObject())
                    if (tr.Value.ValueKind == JsonValueKind.String) table.Add(term.Name, tr.Name, tr.Value.GetString()!);
            }
        }
        catch (JsonException ex)
        {
            Log.Error($"Localisation {source} is damaged ({ex.Message}); texts stay in English");
        }
        return table;
    }
}
