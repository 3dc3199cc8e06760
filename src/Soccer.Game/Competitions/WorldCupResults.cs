using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The group stage's results after each of the player's matches: the player's own match, one of
// two fixed patterns per other group, and a random pairing for the rest of group A. The draws
// come from the game's seeded random source in a fixed order (groups B, C, D, then A).
public static class WorldCupResults
{
    public const int Win = 2, Draw = 1, Loss = 0;

    // Results of a group's positions 0 to 3 after matchday 1, 2 and 3, for a draw of 0 or 1.
    private static readonly int[][][] Patterns =
    {
        new[] { new[] { Draw, Loss, Win, Draw }, new[] { Loss, Win, Loss, Win } },
        new[] { new[] { Win, Loss, Loss, Win }, new[] { Win, Loss, Win, Loss } },
        new[] { new[] { Draw, Draw, Loss, Win }, new[] { Win, Loss, Win, Loss } },
    };

    /// <summary>Credits the matchday: the player's match, the other groups, then the rest of group A.</summary>
    public static void CreditMatchday(List<tournamentTeam> all, int matchNumber, string player, string opponent, GameConstants.Winner result)
    {
        CreditPlayerMatch(all, player, opponent, result);
        SimulateOtherGroups(all, matchNumber, player, opponent);
        SimulateGroupA(all, player, opponent);
    }

    public static void CreditPlayerMatch(List<tournamentTeam> all, string player, string opponent, GameConstants.Winner result)
    {
        if (all.Count < WorldCupDraw.GroupSize)
        {
            Log.Warn($"The cup list holds {all.Count} teams; the player's match is not credited");
            return;
        }
        var own = all.Take(WorldCupDraw.GroupSize).FirstOrDefault(t => t.name == player);
        var other = all.Take(WorldCupDraw.GroupSize).FirstOrDefault(t => t.name == opponent);
        switch (result)
        {
            case GameConstants.Winner.PLAYER:
                Credit(own, Win);
                Credit(other, Loss);
                break;
            case GameConstants.Winner.AI:
                Credit(own, Loss);
                Credit(other, Win);
                break;
            default:
                Credit(own, Draw);
                Credit(other, Draw);
                break;
        }
    }

    public static void SimulateOtherGroups(List<tournamentTeam> all, int matchNumber, string player, string opponent)
    {
        int day = Math.Clamp(matchNumber, 1, Patterns.Length) - 1;
        for (int g = 1; g < WorldCupDraw.GroupNames.Length; g++)
        {
            var results = Patterns[day][Rand.Range(0, 2)];
            int next = 0;
            foreach (var team in WorldCupDraw.Group(all, g).wcTeams)
            {
                // The player's sides never stand here, but if one did the next record takes its result.
                if (team.name == player || team.name == opponent) continue;
                if (next < results.Length) Credit(team, results[next++]);
            }
        }
    }

    public static void SimulateGroupA(List<tournamentTeam> all, string player, string opponent)
    {
        int b = Rand.Range(0, 3);
        var (first, second) = b switch { 0 => (Loss, Win), 1 => (Win, Loss), _ => (Draw, Draw) };
        var others = WorldCupDraw.Group(all, 0).wcTeams.Where(t => t.name != player && t.name != opponent).Take(2).ToList();
        if (others.Count > 0) Credit(others[0], first);
        if (others.Count > 1) Credit(others[1], second);
    }

    private static void Credit(tournamentTeam? team, int result)
    {
        if (team == null) return;
        switch (result)
        {
            case Win: team.win++; team.pointss += GameConstants.wcMatchWinPoints; break;
            case Draw: team.draw++; team.pointss += GameConstants.wcMatchDrawPoints; break;
            default: team.lose++; team.pointss += GameConstants.wcMatchLosePoints; break;
        }
    }
}
