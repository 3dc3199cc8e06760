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
