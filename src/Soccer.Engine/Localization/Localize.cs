namespace Soccer.Engine.Localization;

// Shows its English term in the current language on the text of the same object, and again
// whenever the language changes. With no term set it takes the text's current one, so a screen
// writes English into the text and adds (or refreshes) this component to localise it.
public sealed class Localize : Behaviour
{
    private LocalizationSystem? _system;

    /// <summary>The English text to look up.</summary>
    public string Term { get; set; } = "";

    /// <summary>Show the looked-up text in capitals (headings).</summary>
    public bool UpperCase
    {
        get => _upperCase;
        set
        {
            if (_upperCase == value) return;
            _upperCase = value;
            if (_system != null) Apply();
        }
    }

    private bool _upperCase;

    /// <summary>Text shown after the translated term in every language (such as the keys a prompt asks for).</summary>
    public string Suffix
    {
        get => _suffix;
        set
        {
            value ??= "";
            if (_suffix == value) return;
            _suffix = value;
            if (_system != null) Apply();
        }
    }

    private string _suffix = "";

    public ITextTarget? Target => GetComponent<ITextTarget>();

    // One handler for this text's life, made with it: a method group would make a new delegate
    // at each use, and a text first shown in play would make it then.
    private readonly Action _apply;

    public Localize() => _apply = Apply;

    protected override void OnEnable()
    {
        _system = Localizer.System;
        _system.LanguageChanged += _apply;
        if (string.IsNullOrEmpty(Term) && Target is { } t) Term = t.Text ?? "";
        Apply();
    }

    protected override void OnDisable()
    {
        if (_system != null) _system.LanguageChanged -= _apply;
        _system = null;
    }

    /// <summary>Takes the text's current (English) contents as the term and shows it localised.</summary>
    public void Relocalize()
    {
        if (Target is { } t) Term = WithoutSuffix(t.Text ?? "");
        Apply();
    }

    // A text re-localised as it stands still shows the suffix of the last time; it is not part of the term.
    private string WithoutSuffix(string text) =>
        _suffix.Length > 0 && text.EndsWith(_suffix, StringComparison.Ordinal) ? text[..^_suffix.Length] : text;

    /// <summary>Re-localises a text that carries this component; a text without one is left alone.</summary>
    public static void Relocalize(Component? text)
    {
        if (text != null && text.GetComponent<Localize>() is { } l) l.Relocalize();
    }

    public void SetTerm(string term)
    {
        Term = term ?? "";
        Apply();
    }

    /// <summary>Writes the term in the current language to the text.</summary>
    public void Apply()
    {
        var target = Target;
        if (target == null) return;
        string text = (_system ?? Localizer.System).Translate(Term);
        target.Text = Compose(text);
    }

    // The last text shown and what it was made of: a text shown again (its panel opened once
    // more, a language change back) reuses it rather than building the same string again.
    private string? _composedFrom, _composedSuffix, _composed;
    private bool _composedUpper;

    private string Compose(string translated)
    {
        if (_composed != null && ReferenceEquals(translated, _composedFrom) && ReferenceEquals(_suffix, _composedSuffix)
            && _upperCase == _composedUpper)
            return _composed;
        string text = _upperCase ? translated.ToUpperInvariant() : translated;
        text = _suffix.Length > 0 ? text.TrimEnd() + _suffix : text;
        _composedFrom = translated;
        _composedSuffix = _suffix;
        _composedUpper = _upperCase;
        return _composed = text;
    }
}
