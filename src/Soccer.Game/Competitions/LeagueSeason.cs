using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Squad;

namespace Soccer.Game.Competitions;

// The league's steps between its screens. A match end pays, credits the round, simulates the
// other fixtures and saves as one step, so quitting, replaying or a killed app can never count
// a match without its result. The table on disk is the league's record: the counter is the
// number of matches the player's row has played.
public static class LeagueSeason
{
    public const int ReplayCost = 20;

    /// <summary>What one league match end did.</summary>
    public sealed record RoundEnd(int Coins, bool Finished, bool Champion, int Place, int Prize, List<leaguaeTeam> Table, Snapshot? Before);

    /// <summary>The league as it stood before a match was credited, for a paid replay.</summary>
    public sealed record Snapshot(List<leaguaeTeam> Teams, int MatchNumber, string Opponent);

    /// <summary>Loads the saved league, or starts a new one for the player's side when there is none to go on with.</summary>
    public static List<leaguaeTeam> Open(Func<List<leaguaeTeam>>? lineUp = null)
    {
        GameConstants.loadMySelectedTeam();
        GameConstants.LoadleaguaeStaticVariablesValue();
        var teams = GameConstants.leaguaePlayingTeams;
        if (teams.Count > 0 && !LeagueTable.IsPlayable(teams))
        {
            Log.Warn($"The saved league has {teams.Count} rows and is not a ten-team league; a new league starts");
            teams.Clear();
        }
        if (teams.Count == 0)
        {
            GameConstants.leaguaePlayingTeams = lineUp?.Invoke() ?? LeagueTable.LineUp(ControllerScript.team1Name);
            GameConstants.leaguaeMatchNumber = 0;
            GameConstants.leaguaeOppenentTeam = "";
            GameConstants.SaveleaguaeStaticVariablesValue();
            Log.Info($"A new league starts for {ControllerScript.team1Name}");
            return GameConstants.leaguaePlayingTeams;
        }

        var player = LeagueTable.Player(teams)!;
        int played = player.win + player.lose + player.draw;
        if (played != GameConstants.leaguaeMatchNumber)
        {
            Log.Warn($"The league counter reads {GameConstants.leaguaeMatchNumber} but the table has {played} matches played; the table is kept");
            GameConstants.leaguaeMatchNumber = played;
        }
        var current = teams.Find(t => t.matchNumber == GameConstants.leaguaeMatchNumber);
        if (current != null) current.playing = true;
        return teams;
    }

    /// <summary>The team the next match is against, without drawing it (for the league screen's card).</summary>
    public static leaguaeTeam? UpcomingOpponent(List<leaguaeTeam> teams) =>
        teams.Find(t => t.matchNumber != LeagueTable.PlayerMatchNumber && !t.alreadyPlayedWithHost);

    /// <summary>
    /// Draws the next opponent and hands it to the match set-up; false when the league has no match
    /// left. The older league screen leaves the mode as it finds it.
    /// </summary>
    public static bool ChooseNextOpponent(bool setLeagueMode = true)
    {
        var teams = GameConstants.leaguaePlayingTeams;
        if (GameConstants.leaguaeMatchNumber >= GameConstants.leaguaeTotalMatches || teams.Count == 0)
        {
            GameConstants.SaveleaguaeStaticVariablesValue();
            return false;
        }
        var next = LeagueTable.NextOpponent(teams);
        if (next != null) GameConstants.leaguaeOppenentTeam = next.name;
        else Log.Warn($"Every league team has been met; the last opponent '{GameConstants.leaguaeOppenentTeam}' plays again");

        if (setLeagueMode) GameModeManager.mode = GameModeManager.GameMode.LEAGUE;
        int index = Array.IndexOf(ControllerScript.LeagueTeams, GameConstants.leaguaeOppenentTeam);
        if (index < 0)
        {
            Log.Warn($"'{GameConstants.leaguaeOppenentTeam}' is not a league team; no league match can start");
            return false;
        }
        ControllerScript.team2 = index;
        ControllerScript.getTeamNameInt(index);
        return true;
    }

    /// <summary>
    /// The end of a league match: its coins, the round credited with the simulated fixtures, and
    /// either the next step saved or, after the last match, the champion decided and paid.
    /// </summary>
    public static RoundEnd EndMatch(GameConstants.Winner result, Func<int, int, int>? range = null)
    {
        range ??= Rand.Range;
        int coins = LeagueTable.CoinsFor(result);
        var teams = GameConstants.leaguaePlayingTeams;
        if (!LeagueTable.IsPlayable(teams))
        {
            // A league match with no league behind it (finished meanwhile): the coins alone.
            Log.Warn("A league match ended with no league in play; only its coins are paid");
            GameConstants.updateCoins(GameConstants.getCoins() + coins);
            return new RoundEnd(coins, true, false, 0, 0, new List<leaguaeTeam>(), null);
        }

        int match = GameConstants.leaguaeMatchNumber;
        var before = new Snapshot(teams.Select(t => t.Clone()).ToList(), match, GameConstants.leaguaeOppenentTeam);
        teams = LeagueTable.PlayRound(teams, GameConstants.leaguaeOppenentTeam, result, range);
        GameConstants.leaguaePlayingTeams = teams;
        int place = LeagueTable.PlaceOf(teams, LeagueTable.Player(teams)!);

        if (match + 1 < GameConstants.leaguaeTotalMatches)
        {
            OutsideServices.CustomEvent("leaguae:matchesplay:" + match.ToString(CultureInfo.InvariantCulture), "", "");
            GameConstants.leaguaeMatchNumber = match + 1;
            GameConstants.SaveleaguaeRound(coins);
            return new RoundEnd(coins, false, false, place, 0, teams, before);
        }

        OutsideServices.CustomEvent("leaguae:win", "", "");
        var table = teams.Select(t => t.Clone()).ToList();
        bool champion = LeagueTable.PlayerIsChampion(teams);
        int prize = champion ? GameConstants.coinsToWinLeaguae : 0;
        if (champion && !AchievementManager.IsAchievementUnlock(AchievementManager.AchievementNames.WINLEAGUAE))
            AchievementManager.UnlockAchievement(AchievementManager.AchievementNames.WINLEAGUAE);
        GameConstants.leaguaeFinished(coins + prize);
        GameConstants.leaguaeMatchNumber = 0;
        GameConstants.leaguaeOppenentTeam = "";
        Log.Info(champion ? $"League champion: {ControllerScript.team1Name} (+{prize} coins)" : $"League over: {ControllerScript.team1Name} finish {place}");
        return new RoundEnd(coins, true, champion, place, prize, table, null);
    }

    /// <summary>Pays for a replay and puts the league back as it stood before the match; false with too few coins.</summary>
    public static bool Replay(Snapshot before)
    {
        int coins = GameConstants.getCoins();
        if (coins < ReplayCost) return false;
        GameConstants.leaguaePlayingTeams = before.Teams.Select(t => t.Clone()).ToList();
        GameConstants.leaguaeMatchNumber = before.MatchNumber;
        GameConstants.leaguaeOppenentTeam = before.Opponent;
        GameConstants.SaveleaguaeRound(-ReplayCost);
        return true;
    }
}
