namespace Soccer.Game.Core;

// What a competition record read from disk may hold: only values the game itself can write. A
// record outside them (a negative count, counts far past any season, a side the game has no
// table for) marks the file as damaged, and the competition starts afresh instead of showing it.
public static class SaveRecordRules
{
    /// <summary>Far past a season (nine league matches, three group matches and a knockout run).</summary>
    public const int MaxCount = 99;
    public const int MaxPoints = 2 * MaxCount;
    /// <summary>Cup records are numbered by their place in the sixteen-team draw, league rows 0 to 10 (10 is the player).</summary>
    public const int MaxCupNumber = 15;
    public const int MaxLeagueNumber = 10;

    private static readonly HashSet<string> TeamNames = new(
        ControllerScript.getArrayOfTopInternationalTeams
            .Concat(ControllerScript.LeagueTeams)
            .Concat(ControllerScript.AmericanTeams)
            .Concat(ControllerScript.OceanicTeams)
            .Concat(ControllerScript.AfricanTeams)
            .Concat(ControllerScript.EuropianTeams)
            .Concat(ControllerScript.AsianTeams),
        StringComparer.Ordinal);

    public static bool IsTeamName(string? name) => name != null && TeamNames.Contains(name);

    /// <summary>Null when the record could have been written by the game, else what is wrong with it.</summary>
    public static string? Problem(tournamentTeam t) =>
        Common(t.name, t.pointss, t.win, t.lose, t.draw)
        ?? (t.matchNumber is < 0 or > MaxCupNumber ? $"match number {t.matchNumber}" : null);

    public static string? Problem(leaguaeTeam t) =>
        Common(t.name, t.pointss, t.win, t.lose, t.draw)
        ?? (t.matchNumber is < 0 or > MaxLeagueNumber ? $"match number {t.matchNumber}" : null);

    private static string? Common(string? name, int points, int win, int lose, int draw)
    {
        if (!IsTeamName(name)) return $"a side the game has no table for ('{name}')";
        if (points is < 0 or > MaxPoints) return $"{points} points";
        if (win < 0 || lose < 0 || draw < 0 || (long)win + lose + draw > MaxCount) return $"{win} won, {lose} lost, {draw} drawn";
        return null;
    }
}
