using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The knockout ladder's rules: eight fixed opponents from the main team list, met from team 8 down
// to team 1; the first defeat or draw ends the run. The next match and whether the run is alive
// live in the store; a run is complete once all eight are beaten.
public static class KnockoutLadder
{
    public const int Slots = 8;
    public const int StandIn = 9;

    /// <summary>The next match, 1 to 8; 9 or more once all eight are beaten.</summary>
    public static int NextMatch => Prefs.GetInt("SuddenDeathMatchNumber", 1);

    public static bool Alive => Prefs.GetInt("isSuddenMatchWinner", 1) == 1;

    public static bool Complete => NextMatch > GameConstants.suddenDeathTotalMatches;

    /// <summary>The main-list index of slot k (0 to 7): team 8 - k, or team 9 where that is the player's own side.</summary>
    public static int TeamIndexOf(int slot)
    {
        int index = Slots - slot;
        return ControllerScript.getArrayOfTopInternationalTeams[index] == ControllerScript.team1Name ? StandIn : index;
    }

    public static string TeamOf(int slot) => ControllerScript.getArrayOfTopInternationalTeams[TeamIndexOf(slot)];

    /// <summary>The three-letter code a slot shows under its flag.</summary>
    public static string Code(string name) => (name.Length > 3 ? name[..3] : name).ToUpperInvariant();

    /// <summary>The opponent of match n (1 to 8): the side in slot n - 1.</summary>
    public static int OpponentOf(int match) => TeamIndexOf(Math.Clamp(match, 1, Slots) - 1);

    /// <summary>Records a ladder match: a win moves the run on and pays, anything else ends it; one save for all of it.</summary>
    public static void Record(GameConstants.Winner result)
    {
        int n = NextMatch;
        bool won = result == GameConstants.Winner.PLAYER;
        if (won)
        {
            GameConstants.addCoinsWithNextSave(GameConstants.coinsToWinSuddenDeathMatch);
            n++;
        }
        Store(n, won);
    }

    /// <summary>Puts the run back as it stood before a replayed match.</summary>
    public static void Store(int nextMatch, bool alive)
    {
        GameConstants.suddenDeathMatchNumber = nextMatch;
        GameConstants.isSuddenMatchWinner = alive ? 1 : 0;
        GameConstants.saveSuddenDeathTournament();
        Prefs.SetInt("isSuddenMatchWinner", alive ? 1 : 0);
        Prefs.Save();
        Log.Info($"Knockout ladder: next match {nextMatch.ToString(CultureInfo.InvariantCulture)}, {(alive ? "alive" : "knocked out")}");
    }

    /// <summary>Pays the ladder's prize and ends the run in the same save, so it is paid once.</summary>
    public static int FinishAndPay()
    {
        int prize = Complete && Alive ? GameConstants.coinsToWinSuddenDeathTournament : 0;
        GameConstants.addCoinsWithNextSave(prize);
        GameConstants.suddenDeathMatchNumber = 1;
        GameConstants.SuddenDeathQuitAndResetStaticVariables();
        return prize;
    }
}
