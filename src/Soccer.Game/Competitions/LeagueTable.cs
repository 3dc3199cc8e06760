using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The league's rules on its list of records: the line-up, the next opponent, one round's results
// and the champion. The list order is the table order, lowest points first, leader last.
public static class LeagueTable
{
    public const int Teams = 10;
    public const int PlayerMatchNumber = 10;
    public const int SimulatedPairs = 4;

    /// <summary>The player's side and the first nine teams of the league list (or of the names given) other than it.</summary>
    public static List<leaguaeTeam> LineUp(string player, IEnumerable<string>? names = null)
    {
        var teams = new List<leaguaeTeam>(Teams)
        {
            new() { name = player, matchNumber = PlayerMatchNumber, playing = true },
        };
        int number = 0;
        foreach (var name in names ?? ControllerScript.getArrayOfLeagueTeams())
        {
            if (teams.Count == Teams) break;
            if (name == player) continue;
            teams.Add(new leaguaeTeam { name = name, matchNumber = number++ });
        }
        return teams;
    }

    public static leaguaeTeam? Player(List<leaguaeTeam> teams) => teams.Find(t => t.matchNumber == PlayerMatchNumber);

    /// <summary>Whether a list read back from disk is a league this game can go on with.</summary>
    public static bool IsPlayable(List<leaguaeTeam> teams) =>
        teams.Count == Teams && teams.Count(t => t.matchNumber == PlayerMatchNumber) == 1 &&
        teams.Select(t => t.name).Distinct(StringComparer.Ordinal).Count() == Teams;

    /// <summary>The first team in table order the player has not been drawn against; it is marked. Null when all are.</summary>
    public static leaguaeTeam? NextOpponent(List<leaguaeTeam> teams)
    {
        var next = teams.Find(t => t.matchNumber != PlayerMatchNumber && !t.alreadyPlayedWithHost);
        if (next != null) next.alreadyPlayedWithHost = true;
        return next;
    }

    /// <summary>
    /// Credits the player's match against the opponent, plays the other eight teams in four
    /// simulated pairs (a draw, or a loss and a win, from range(0, 2)) and re-sorts the table.
    /// </summary>
    public static List<leaguaeTeam> PlayRound(List<leaguaeTeam> teams, string opponent, GameConstants.Winner result, Func<int, int, int> range)
    {
        var player = Player(teams);
        var other = teams.Find(t => t.name == opponent && t.matchNumber != PlayerMatchNumber);
        if (player != null && other != null)
        {
            switch (result)
            {
                case GameConstants.Winner.PLAYER: Win(player); Lose(other); break;
                case GameConstants.Winner.AI: Lose(player); Win(other); break;
                default: Draw(player); Draw(other); break;
            }
        }
        else Log.Warn($"League round without its two sides (player {player?.name ?? "none"}, opponent '{opponent}'); only the others play");

        var results = new int[SimulatedPairs * 2];
        for (int pair = 0; pair < SimulatedPairs; pair++)
        {
            bool drawn = range(0, 2) == 1;
            results[pair * 2] = drawn ? 1 : 0;
            results[pair * 2 + 1] = drawn ? 1 : 2;
        }
        int k = 0;
        foreach (var t in teams)
        {
            if (t == player || t == other || k >= results.Length) continue;
            switch (results[k++])
            {
                case 2: Win(t); break;
                case 1: Draw(t); break;
                default: Lose(t); break;
            }
        }
        return Sorted(teams);
    }

    /// <summary>Ascending by points; teams level on points keep their order (a stable sort).</summary>
    public static List<leaguaeTeam> Sorted(List<leaguaeTeam> teams) => teams.OrderBy(t => t.pointss).ToList();

    /// <summary>The leader (the last record) and the records from the top of the list while they have its points.</summary>
    public static List<leaguaeTeam> Champions(List<leaguaeTeam> teams)
    {
        var winners = new List<leaguaeTeam>();
        if (teams.Count == 0) return winners;
        var leader = teams[^1];
        winners.Add(leader);
        foreach (var t in teams)
        {
            if (t.pointss != leader.pointss) break;
            if (t != leader) winners.Add(t);
        }
        return winners;
    }

    public static bool PlayerIsChampion(List<leaguaeTeam> teams) => Champions(teams).Exists(t => t.matchNumber == PlayerMatchNumber);

    /// <summary>The table position (1 = top) of a record.</summary>
    public static int PlaceOf(List<leaguaeTeam> teams, leaguaeTeam team) => teams.Count - teams.IndexOf(team);

    public static int CoinsFor(GameConstants.Winner result) => result switch
    {
        GameConstants.Winner.PLAYER => GameConstants.coinsEarnLeaguaeMatchWin,
        GameConstants.Winner.DRAW => GameConstants.coinsEarnLeaguaeMatchDraw,
        _ => GameConstants.coinsEarnLeaguaeMatchLose,
    };

    private static void Win(leaguaeTeam t) { t.win++; t.pointss += GameConstants.leaguaeMatchWinPoints; }
    private static void Lose(leaguaeTeam t) { t.lose++; t.pointss += GameConstants.leaguaeMatchLosePoints; }
    private static void Draw(leaguaeTeam t) { t.draw++; t.pointss += GameConstants.leaguaeMatchDrawPoints; }
}
