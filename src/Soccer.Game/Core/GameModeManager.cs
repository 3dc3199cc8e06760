/*
 * Holds the selected mode and a small tournament that lives in memory only.
 * tournamentRandomTeamSelection draws the teams, and the title and skill methods turn a round from
 * 0 to 3 into display text. A new tournament needs tournamentQuitAndResetStaticVariables first,
 * because the draw only tops up the existing list.
 */
using System.Globalization;

namespace Soccer.Game.Core;

// The current play mode and the four-round tournament's draw.
public static class GameModeManager
{
    public enum GameMode
    {
        NONE = 0,
        QUICK_MATCH = 1,
        WORLDMAP = 2,
        TUTORIAL = 3,
        DAILY_CHALLENGE = 4,
        TOURNAMENT = 5,
        WORLDCUP = 6,
        LEAGUE = 7,
        SUDDEN_DEATH = 8,
        QUARTERFINAL = 9,
        WCKNOCKOUTS = 10,
        TRAINING = 11,
        KNOCKOUT = 12,
        MAP = 13,
        PENALTY = 14,
        FREEKICK = 15,
    }

    public static GameMode mode = GameMode.NONE;

    public static int tournamentMatchNumber;
    /// <summary>
    /// Must not exceed the nine names the draw picks from, or its loop would never end.
    /// </summary>
    public static int tournamentTotalMatches = 4;
    public static List<string> tornamentPlayingTeams = new();

    private static readonly string[] RoundTitles = { "Qualifying", "First Round", "Semi Final", "Final" };
    private static readonly int[] RoundSkillBase = { 60, 70, 80, 90 };

    /// <summary>
    /// Round 5 gives "Final" and -1 gives "Qualifying".
    /// </summary>
    public static string tournamentMatchTitle(int round) => RoundTitles[Math.Clamp(round, 0, 3)];

    /// <summary>
    /// Random on each call: round 1 gives 70% to 78%, so keep the text if it must stay the same.
    /// </summary>
    public static string tournamentTeamsSkillLevelPercentage(int round) =>
        (RoundSkillBase[Math.Clamp(round, 0, 3)] + Rand.RangeInclusive(0, 8)).ToString(CultureInfo.InvariantCulture) + "%";

    // Draws four different names from the top nine of the main list; the player's own team may be among them.
    public static void tournamentRandomTeamSelection()
    {
        tornamentPlayingTeams ??= new List<string>();
        // A full list is left alone; a repeated name is simply drawn again.
        while (tornamentPlayingTeams.Count < tournamentTotalMatches)
        {
            var name = ControllerScript.getArrayOfTopInternationalTeams[Rand.RangeInclusive(0, 8)];
            if (!tornamentPlayingTeams.Contains(name))
                tornamentPlayingTeams.Add(name);
        }
    }

    public static void tournamentQuitAndResetStaticVariables()
    {
        // The mode is not changed here.
        tornamentPlayingTeams.Clear();
        tournamentMatchNumber = 0;
    }

    /// <summary>Back to the values of a fresh run.</summary>
    internal static void ResetStatics()
    {
        mode = GameMode.NONE;
        tournamentMatchNumber = 0;
        tournamentTotalMatches = 4;
        tornamentPlayingTeams = new List<string>();
    }
}
