namespace Soccer.Engine.Localization;

/// <summary>The running game's language, as screens read and set it.</summary>
public static class Localizer
{
    /// <summary>The runtime's localisation, made on first use.</summary>
    public static LocalizationSystem System
    {
        get
        {
            var rt = Runtime.Current;
            var s = rt.GetSystem<LocalizationSystem>();
            if (s == null) rt.AddSystem(s = new LocalizationSystem());
            return s;
        }
    }

    public static string CurrentLanguage { get => System.CurrentLanguage; set => System.SetLanguage(value); }
    public static IReadOnlyList<string> Languages => System.Languages;
    public static bool HasLanguage(string? name) => System.HasLanguage(name);
    public static bool SetLanguage(string? name) => System.SetLanguage(name);
    public static string Translate(string? term) => System.Translate(term);
}
