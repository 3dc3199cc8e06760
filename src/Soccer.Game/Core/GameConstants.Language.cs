using Soccer.Engine.Localization;

namespace Soccer.Game.Core;

// The chosen language is stored by name; the texts switch when the term table knows it.
public static partial class GameConstants
{
    static partial void languageChosen(string name) => Localizer.SetLanguage(name);

    /// <summary>Shows the texts in the stored language, when one is stored and known.</summary>
    public static void applyStoredLanguage()
    {
        var name = GetLanguage();
        if (name.Length > 0) Localizer.SetLanguage(name);
    }
}
