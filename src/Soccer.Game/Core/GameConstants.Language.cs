using Soccer.Engine.Localization;

namespace Soccer.Game.Core;

// The chosen language is stored by name and shown again at the next start.
public static partial class GameConstants
{
    /// <summary>Shows the texts in the stored language, when one is stored and known.</summary>
    public static void applyStoredLanguage()
    {
        var name = GetLanguage();
        if (name.Length > 0 && !Localizer.SetLanguage(name))
            Log.Info($"Stored language '{name}' has no texts; the texts stay in {Localizer.CurrentLanguage}");
    }

    /// <summary>With the stored choice erased the texts go back to the first-launch language at once, not at the next start.</summary>
    public static void showDefaultLanguage() => Localizer.SetLanguage(TermTable.English);
}
