using Soccer.Engine.Localization;

namespace Soccer.Game.Core;

public static partial class GameConstants
{
    /// <summary>English text written by code is looked up again as a term in the current language.</summary>
    public static void updateTextLocalization(Component? text) => Localize.Relocalize(text);

    // A region suffix may be dropped in the match; an unknown language keeps the current one.
    static partial void languageChosen(string name)
    {
        if (!Localizer.SetLanguage(name)) Log.Info($"No texts for language '{name}'; it is stored and the current language stays");
    }
}
