namespace Soccer.Engine.Localization;

// The running game's language and term table. Texts look their English term up in the current
// language and fall back to English, with one log line per missing term and language.
public sealed class LocalizationSystem : IEngineSystem
{
    private readonly HashSet<(string, string)> _reported = new();
    private TermTable _terms = new();
    private string _current = TermTable.English;

    public TermTable Terms
    {
        get => _terms;
        set
        {
            _terms = value ?? new TermTable();
            _reported.Clear();
            RaiseLanguageChanged();
        }
    }

    /// <summary>Raised when the language or the table changes; every localised text re-reads its term.</summary>
    // Kept in a list rather than a multicast delegate: every text that comes into view subscribes
    // and every one that leaves unsubscribes, and a delegate would copy all of them each time.
    // Called in subscription order; an unsubscribe takes the latest equal handler, as a delegate's does.
    public event Action? LanguageChanged
    {
        add { if (value != null) _languageChanged.Add(value); }
        remove
        {
            if (value == null) return;
            int i = _languageChanged.LastIndexOf(value);
            if (i >= 0) _languageChanged.RemoveAt(i);
        }
    }

    // Room for every text of a screen and its panels, so texts coming into view in play never grow it.
    private readonly List<Action> _languageChanged = new(512);

    // The handlers as they stood when the change happened, as a delegate's invocation list is:
    // a text enabled or disabled by one of them neither joins nor leaves this round.
    private void RaiseLanguageChanged()
    {
        if (_languageChanged.Count == 0) return;
        foreach (var handler in _languageChanged.ToArray()) handler();
    }

    public string CurrentLanguage
    {
        get => _current;
        set => SetLanguage(value);
    }

    public IReadOnlyList<string> Languages => _terms.Languages;

    /// <summary>
    /// The table's language for a name, matched without case and, failing that, without a region
    /// suffix ("French (Canada)", "fr-CA" style "Portuguese-BR"); null when the table lacks it.
    /// </summary>
    public string? Match(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        foreach (var l in _terms.Languages)
            if (string.Equals(l, name, StringComparison.OrdinalIgnoreCase)) return l;
        string bare = DropRegion(name);
        foreach (var l in _terms.Languages)
            if (string.Equals(DropRegion(l), bare, StringComparison.OrdinalIgnoreCase)) return l;
        return null;
    }

    public bool HasLanguage(string? name) => Match(name) != null;

    /// <summary>Switches to a language the table has; false (and no change) for any other.</summary>
    public bool SetLanguage(string? name)
    {
        var l = Match(name);
        if (l == null)
        {
            Log.Warn($"Language '{name}' has no texts; staying in {_current}");
            return false;
        }
        if (l == _current) return true;
        _current = l;
        RaiseLanguageChanged();
        return true;
    }

    /// <summary>The term in the current language; the English term itself when it has no translation.</summary>
    public string Translate(string? term)
    {
        if (string.IsNullOrEmpty(term)) return "";
        var t = _terms.Find(term, _current) ?? FindPadded(term);
        if (t != null) return t;
        if (HasLetters(term) && _reported.Add((term, _current)))
            Log.Info($"No {_current} text for \"{term}\"; showing English");
        return term;
    }

    // Screens pad some texts with spaces or line breaks; a table entry for the bare text still
    // serves them, with the padding kept.
    private string? FindPadded(string term)
    {
        int start = 0, end = term.Length;
        while (start < end && char.IsWhiteSpace(term[start])) start++;
        while (end > start && char.IsWhiteSpace(term[end - 1])) end--;
        if (start == 0 && end == term.Length || start == end) return null;
        var bare = _terms.Find(term[start..end], _current);
        return bare == null ? null : string.Concat(term.AsSpan(0, start), bare, term.AsSpan(end));
    }

    private static string DropRegion(string name)
    {
        string s = name.Trim();
        int cut = s.IndexOf('(');
        if (cut > 0) s = s[..cut];
        cut = s.IndexOfAny(['-', '_']);
        if (cut > 0) s = s[..cut];
        return s.Trim();
    }

    // Numbers and punctuation (a coin count, a score) are the same in every language.
    private static bool HasLetters(string s)
    {
        foreach (char c in s) if (char.IsLetter(c)) return true;
        return false;
    }
}
