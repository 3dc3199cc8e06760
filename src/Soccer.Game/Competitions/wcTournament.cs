using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// One group of the cup. Its records are the cup list's own objects, so points written through
// either are the same points.
public sealed class wcTournament
{
    public List<tournamentTeam> wcTeams = new();
    public List<tournamentTeam> listPlayers = new();

    /// <summary>Appends the list's records from start to end inclusive, skipping empty slots.</summary>
    public void intialized(List<tournamentTeam>? list, int start, int end) => Append(wcTeams, list, start, end);

    public void initialized(List<tournamentTeam>? list, int start, int end) => Append(listPlayers, list, start, end);

    private static void Append(List<tournamentTeam> into, List<tournamentTeam>? list, int start, int end)
    {
        if (list == null || end < start) return;
        for (int i = Math.Max(0, start); i <= end && i < list.Count; i++)
            if (list[i] != null) into.Add(list[i]);
    }
}
