using System.Reflection;
using Soccer.Engine.Localization;

namespace Soccer.Game.Content.Localization;

// The game's term table ships inside the game assembly, so no install can lose or alter it.
public static class GameTexts
{
    public const string ResourceName = "Soccer.Game.Terms.json";

    public static void Register(Runtime runtime)
    {
        var system = runtime.GetSystem<LocalizationSystem>();
        if (system == null) runtime.AddSystem(system = new LocalizationSystem());
        system.Terms = Load();
        RestoreChosenLanguage(runtime, system);
    }

    // The language panel stores the player's choice under "lang"; texts built before the first
    // scene already show it. An unknown stored name is reported where start-up applies it.
    private static void RestoreChosenLanguage(Runtime runtime, LocalizationSystem system)
    {
        string chosen = runtime.Prefs.GetString("lang", "");
        if (system.HasLanguage(chosen)) system.SetLanguage(chosen);
    }

    public static TermTable Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName);
        if (stream == null)
        {
            Log.Error($"The game's texts ({ResourceName}) are missing from the build; texts stay in English");
            return new TermTable();
        }
        using var reader = new StreamReader(stream);
        return TermTable.FromJson(reader.ReadToEnd(), ResourceName);
    }
}
