namespace Soccer.Game.Match;

// The standard three-letter codes of every side the game fields. Names are the game's own
// spellings (which double as art names), so "Austrailia" and "Australia" share one code.
public static class TeamCodes
{
    public static readonly IReadOnlyDictionary<string, string> Standard = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Angola"] = "ANG", ["Argentina"] = "ARG", ["Australia"] = "AUS", ["Austrailia"] = "AUS",
        ["Belgium"] = "BEL", ["Brazil"] = "BRA", ["Bulgaria"] = "BUL", ["Canada"] = "CAN",
        ["China"] = "CHN", ["Costa Rica"] = "CRC", ["Croatia"] = "CRO", ["Cuba"] = "CUB",
        ["Denmark"] = "DEN", ["Dominican"] = "DOM", ["Egypt"] = "EGY", ["England"] = "ENG",
        ["Fiji"] = "FIJ", ["France"] = "FRA", ["Germany"] = "GER", ["India"] = "IND",
        ["Indonesia"] = "IDN", ["Iran"] = "IRN", ["Iraq"] = "IRQ", ["Ireland"] = "IRL",
        ["Italy"] = "ITA", ["Ivory Coast"] = "CIV", ["Jamaica"] = "JAM", ["Japan"] = "JPN",
        ["Kazakhstan"] = "KAZ", ["Mexico"] = "MEX", ["Newzealand"] = "NZL", ["Nicaragua"] = "NCA",
        ["North Korea"] = "PRK", ["Pakistan"] = "PAK", ["Panama"] = "PAN", ["Philippines"] = "PHI",
        ["PNG"] = "PNG", ["Poland"] = "POL", ["Portugal"] = "POR", ["Russia"] = "RUS",
        ["Saudi Arabia"] = "KSA", ["Senegal"] = "SEN", ["Serbia"] = "SRB", ["South Africa"] = "RSA",
        ["South Korea"] = "KOR", ["Spain"] = "ESP", ["Sweden"] = "SWE", ["Switzerland"] = "SUI",
        ["Thailand"] = "THA", ["Turkey"] = "TUR", ["Ukraine"] = "UKR", ["Uruguay"] = "URU",
        ["USA"] = "USA", ["Venezuela"] = "VEN",
    };

    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    /// <summary>The standard code; an unknown name shows its first three letters, logged once per name.</summary>
    public static string For(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        if (Standard.TryGetValue(name, out var code)) return code;
        var shortName = name.Substring(0, Math.Min(3, name.Length)).ToUpperInvariant();
        if (Reported.Add(name)) Log.Warn($"No team code for '{name}'; showing '{shortName}'");
        return shortName;
    }
}
