using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The cup's field and groups: the player and the top teams 1 to 15, placed so the player's group
// holds the three weakest of them. Group membership is fixed by list position; only the per-screen
// group lists are ever sorted.
public static class WorldCupDraw
{
    public const int Teams = 16;
    public const int GroupSize = 4;
    public static readonly string[] GroupNames = { "A", "B", "C", "D" };

    /// <summary>The sixteen names: the player first, then top teams 1 to 15, top team 16 standing in for the player's own.</summary>
    public static string[] LineUp(string player)
    {
        var top = (string[])ControllerScript.getArrayOfTopInternationalTeams.Clone();
        top[0] = player;
        for (int i = 1; i < Teams; i++)
            if (top[i] == player) top[i] = top[Teams];
        return top[..Teams];
    }

    /// <summary>The cup list in line-up index order 0, 15, 14, ..., 1, each record numbered by its index.</summary>
    public static List<tournamentTeam> NewRecords(string[] lineUp)
    {
        var list = new List<tournamentTeam>(Teams) { Record(lineUp[0], 0) };
        for (int i = Teams - 1; i >= 1; i--) list.Add(Record(lineUp[i], i));
        return list;
    }

    private static tournamentTeam Record(string name, int matchNumber) => new() { name = name, PlayerName = "", matchNumber = matchNumber };

    /// <summary>Group g (0 = A) as a holder over the cup list's positions 4g to 4g + 3.</summary>
    public static wcTournament Group(List<tournamentTeam> all, int g)
    {
        var t = new wcTournament();
        t.intialized(all, g * GroupSize, g * GroupSize + GroupSize - 1);
        return t;
    }

    /// <summary>Higher points first; equal points keep their order (List.Sort is not stable).</summary>
    public static void SortByPoints(List<tournamentTeam> group)
    {
        var sorted = group.Select((t, i) => (t, i)).OrderByDescending(x => x.t.pointss).ThenBy(x => x.i).Select(x => x.t).ToList();
        group.Clear();
        group.AddRange(sorted);
    }

    /// <summary>The first and second of each group (A to D) in the sorted tables; group A's pair puts the player first.</summary>
    public static GroupPlaces Places(List<tournamentTeam> all, string player)
    {
        var p = new GroupPlaces();
        for (int g = 0; g < GroupNames.Length; g++)
        {
            var group = Group(all, g).wcTeams;
            if (group.Count < GroupSize) continue;
            SortByPoints(group);
            p.First[g] = group[0].name;
            p.Second[g] = group[1].name;
        }
        // The player's pair only: when the player is neither, group A sends nobody on.
        if (p.First[0] == player) { }
        else if (p.Second[0] == player) (p.First[0], p.Second[0]) = (p.Second[0], p.First[0]);
        else { p.First[0] = ""; p.Second[0] = ""; }
        return p;
    }

    /// <summary>The first side of the sorted group A that is neither the player nor already met.</summary>
    public static tournamentTeam? NextOpponent(List<tournamentTeam> sortedGroupA, string player) =>
        sortedGroupA.FirstOrDefault(t => t.name != player && !t.alreadyPlayedWithHost);
}

/// <summary>The group winners and runners-up, indexed by group (0 = A).</summary>
public sealed class GroupPlaces
{
    public readonly string[] First = { "", "", "", "" };
    public readonly string[] Second = { "", "", "", "" };
}
