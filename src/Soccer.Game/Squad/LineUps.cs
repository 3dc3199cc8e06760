namespace Soccer.Game.Squad;

// The goalkeeper line at the top of a side's line-up sheet: the countries with a keeper of their
// own, and one line for every other side.
public static class LineUps
{
    public const string DefaultLine = "     1   C. Almeda";

    private static readonly Dictionary<string, string> Keepers = new(StringComparer.Ordinal)
    {
        ["Morocco"] = "     1   K. Idrissane",
        ["South Korea"] = "     1   D. Yoonseo",
        ["Germany"] = "     1   T. Brennwald",
        ["Portugal"] = "     1   P. Varzim",
        ["Mexico"] = "    13   L. Cantorena",
        ["Poland"] = "     1   B. Zielak",
        ["Denmark"] = "     1   S. Holmvig",
        ["Russia"] = "     1   O. Lebrov",
        ["Costa Rica"] = "     1   E. Quiroga",
        ["Saudi Arabia"] = "     1   F. Al-Nassim",
        ["Australia"] = "     1   J. Brayfield",
        ["France"] = "     1   L. Marchand",
        ["Brazil"] = "     1   T. Valadares",
        ["Switzerland"] = "     1   N. Aebischer",
        ["Japan"] = "     1   R. Tachibana",
        ["Iceland"] = "     1   G. Einarsdal",
        ["Iran"] = "     1   S. Kamrani",
        ["Argentina"] = "     1   N. Ferreyro",
        ["Egypt"] = "     1   O. Haddadi",
        ["Uruguay"] = "     1   M. Olivar",
        ["Spain"] = "     1   J. Arriaga",
        ["Serbia"] = "     1   D. Radovan",
    };

    /// <summary>Every country with a keeper line of its own.</summary>
    public static IReadOnlyCollection<string> Countries => Keepers.Keys;

    public static string GoalkeeperLine(string? country) =>
        country != null && Keepers.TryGetValue(country, out var line) ? line : DefaultLine;

    /// <summary>The sheet's lines below the goalkeeper, the same for both sides.</summary>
    public static readonly string[] OutfieldLines =
    {
        "     2   Right back",
        "     3   Centre back",
        "     4   Centre back",
        "     5   Left back",
        "     6   Holding mid",
        "     8   Centre mid",
        "    10   Playmaker",
        "     7   Right wing",
        "    11   Left wing",
        "     9   Striker",
    };

    /// <summary>A sheet line with its position named in the player's language; the number column is kept.</summary>
    public static string InPlayerLanguage(string line)
    {
        int i = 0;
        while (i < line.Length && !char.IsLetter(line[i])) i++;
        return i == line.Length ? line : string.Concat(line.AsSpan(0, i), Soccer.Engine.Localization.Localizer.Translate(line[i..]));
    }
}
