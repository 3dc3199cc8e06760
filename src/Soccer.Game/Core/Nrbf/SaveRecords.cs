/*
 * Turns lists of tournament and league teams into save-file bytes. Each Encode makes a row of
 * values per team through the matching Values overload and hands the rows, with the schema and
 * library name, to TeamListEncoder. Schema and row are matched by position alone.
 */
namespace Soccer.Game.Core.Nrbf;

// The two record classes as the save files carry them.
internal static class SaveRecords
{
    /// <summary>The library the record classes are filed under; writer and reader keep to this one name.</summary>
    public const string LibraryName = "Soccer.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Member names and order are part of the stored format, so a change here alters the files
    /// written and must be mirrored in Values.
    /// </summary>
    public static readonly RecordSchema Tournament = new("tournamentTeam",
        ("name", MemberKind.String),
        ("PlayerName", MemberKind.String),
        ("pointss", MemberKind.Int32),
        ("matchNumber", MemberKind.Int32),
        ("win", MemberKind.Int32),
        ("lose", MemberKind.Int32),
        ("draw", MemberKind.Int32),
        ("playing", MemberKind.Boolean),
        ("alreadyPlayedWithHost", MemberKind.Boolean));

    /// <summary>
    /// The tournament shape without PlayerName, so every member after the name sits one place
    /// earlier.
    /// </summary>
    public static readonly RecordSchema League = new("leaguaeTeam",
        ("name", MemberKind.String),
        ("pointss", MemberKind.Int32),
        ("matchNumber", MemberKind.Int32),
        ("win", MemberKind.Int32),
        ("lose", MemberKind.Int32),
        ("draw", MemberKind.Int32),
        ("playing", MemberKind.Boolean),
        ("alreadyPlayedWithHost", MemberKind.Boolean));

    public static object?[] Values(tournamentTeam t) =>
        new object?[] { t.name, t.PlayerName, t.pointss, t.matchNumber, t.win, t.lose, t.draw, t.playing, t.alreadyPlayedWithHost };

    /// <summary>
    /// Eight values in the order of League; swapping two of the same kind would store them under
    /// each other's names.
    /// </summary>
    public static object?[] Values(leaguaeTeam t) =>
        new object?[] { t.name, t.pointss, t.matchNumber, t.win, t.lose, t.draw, t.playing, t.alreadyPlayedWithHost };

    public static byte[] Encode(IReadOnlyList<tournamentTeam> teams, NrbfLayout layout = NrbfLayout.Compact)
    {
        // Rows keep the order of the list, and an empty list passes on no rows.
        var values = new List<object?[]>(teams.Count);
        foreach (var t in teams) values.Add(Values(t));
        return TeamListEncoder.Encode(Tournament, LibraryName, values, layout);
    }

    public static byte[] Encode(IReadOnlyList<leaguaeTeam> teams, NrbfLayout layout = NrbfLayout.Compact)
    {
        var values = new List<object?[]>(teams.Count);
        foreach (var t in teams) values.Add(Values(t));
        return TeamListEncoder.Encode(League, LibraryName, values, layout);
    }
}
