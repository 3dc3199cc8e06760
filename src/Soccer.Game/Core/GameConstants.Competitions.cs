namespace Soccer.Game.Core;

// The competition drivers: they keep the counters in the preference store in step with the save
// files. A step's counters and tables are one save step, so the disk never holds one without the
// other, and every reset reaches the disk at once, so a finished cup or league never comes back.
public static partial class GameConstants
{
    public static void wcSavetournamentStaticVariablesValue()
    {
        if (wcPlayingTeams.Count <= 1) return;
        Prefs.SetInt("wcSave", 1);
        Prefs.SetInt("wcMatchNumber", wcMatchNumber);
        Prefs.SetInt("wcKOMatchNumber", wcknockoutMatch);
        Prefs.SetString("WinningTeam", winningTeamName);
        // The counters and the three tables reach the disk together; a step that failed is taken
        // along by the next save of the store, never left behind by it.
        if (!GameStorage.SaveCupStep(wcPlayingTeams, wcSFTeams, wcFinalTeams))
            Log.Warn("The world cup keeps its last saved step on disk");
    }

    public static void wcLoadtournamentStaticVariablesValue()
    {
        wctournamentSave = Prefs.GetInt("wcSave", 0);
        if (wctournamentSave != 1) return;

        // Without its group table a saved cup cannot go on; it counts as not saved.
        if (!GameStorage.TryReadCup(GameStorage.wcTeamInfoFile, out var group))
        {
            Log.Warn($"No readable '{GameStorage.wcTeamInfoFile}' for the saved world cup; a new cup starts");
            wctournamentSave = 0;
            return;
        }
        wcPlayingTeams = group;
        wcMatchNumber = Prefs.GetInt("wcMatchNumber", 0);
        wcknockoutMatch = Prefs.GetInt("wcKOMatchNumber", 0);
        GameStorage.wcSFLoad();
        GameStorage.wcFinalLoad();
        winningTeamName = Prefs.GetString("WinningTeam", "");
    }

    // The files stay on disk; with "wcSave" at 0 the next load ignores them and the next save replaces them.
    public static void wcQuitAndResetStaticVariables()
    {
        ClearCup();
        Prefs.Save();
    }

    public static void wcSaveWinningTeam() => Prefs.SetString("WinningTeam", winningTeamName);
    public static void wcLoadWinningTeam() => winningTeamName = Prefs.GetString("WinningTeam", "");

    public static void SaveleaguaeStaticVariablesValue()
    {
        Log.Info($"League save: {leaguaePlayingTeams.Count} teams, match {leaguaeMatchNumber}");
        if (leaguaePlayingTeams.Count < 2) return;
        Prefs.SetInt("leaguaeSave", 1);
        Prefs.SetInt("leaguaeMatchNumber", leaguaeMatchNumber);
        if (!GameStorage.SaveLeagueStep(leaguaePlayingTeams))
            Log.Warn("The league keeps its last saved step on disk");
    }

    public static void LoadleaguaeStaticVariablesValue()
    {
        leaguaeSave = Prefs.GetInt("leaguaeSave", 0);
        leaguaeMatchNumber = Prefs.GetInt("leaguaeMatchNumber", 0);
        if (leaguaeSave != 1) return;

        if (!GameStorage.TryReadLeague(GameStorage.leaguaeFile, out var teams))
        {
            Log.Warn($"No readable '{GameStorage.leaguaeFile}' for the saved league; a new league starts");
            leaguaeSave = 0;
            leaguaeMatchNumber = 0;
            return;
        }
        leaguaePlayingTeams = teams;
    }

    // The static match number is left as it is; the league screens set it when a league starts.
    public static void leaguaeQuitAndResetStaticVariables()
    {
        ClearLeague();
        Prefs.Save();
    }

    /// <summary>A league round's table, its counters and the coins it paid, in one save step.</summary>
    public static void SaveleaguaeRound(int coinsEarned)
    {
        addCoinsWithNextSave(coinsEarned);
        if (leaguaePlayingTeams.Count < 2) Prefs.Save();
        else SaveleaguaeStaticVariablesValue();
    }

    /// <summary>The league's end and everything it paid (the last match and any prize), in one write of the store.</summary>
    public static void leaguaeFinished(int coinsEarned)
    {
        addCoinsWithNextSave(coinsEarned);
        leaguaeQuitAndResetStaticVariables();
    }

    public static void saveSuddenDeathTournament() => Prefs.SetInt("SuddenDeathMatchNumber", suddenDeathMatchNumber);
    public static void LoadSuddenDeathTournament() => suddenDeathMatchNumber = Prefs.GetInt("SuddenDeathMatchNumber", 1);

    public static void SuddenDeathQuitAndResetStaticVariables()
    {
        ClearSuddenDeath();
        Prefs.Save();
    }

    /// <summary>
    /// Erases every preference and every competition in memory, reloads the gym values and the
    /// player's team from the now empty store, and saves. The save files stay on disk, ignored
    /// until the next save replaces them.
    /// </summary>
    public static void resetAllProgress()
    {
        Prefs.DeleteAll();
        ClearCup();
        ClearLeague();
        leaguaeMatchNumber = 0;
        NewLeagueMatchNumber = 0;
        ClearSuddenDeath();
        suddenDeathMatchNumber = 1;
        GameModeManager.tournamentQuitAndResetStaticVariables();
        loadAllPlayerGymValues();
        loadMySelectedTeam();
        showDefaultLanguage();
        Prefs.Save();
        Log.Info("All progress reset");
    }

    private static void ClearCup()
    {
        wcPlayingTeams.Clear();
        wcSFTeams.Clear();
        wcKOTeams.Clear();
        wcFinalTeams.Clear();
        wctournamentSave = 0;
        wcMatchNumber = 0;
        wcknockoutMatch = 0;
        Prefs.SetInt("wcSave", 0);
        Prefs.SetInt("wcMatchNumber", 0);
        Prefs.SetInt("wcKOMatchNumber", 0);
        Prefs.SetString("WinningTeam", "");
        Prefs.SetInt("WorldCupUnlock", 0);
    }

    private static void ClearLeague()
    {
        leaguaePlayingTeams.Clear();
        leaguaeSave = 0;
        Prefs.SetInt("leaguaeSave", 0);
        Prefs.SetInt("leaguaeMatchNumber", 0);
    }

    private static void ClearSuddenDeath()
    {
        Prefs.SetInt("SuddenDeathMatchNumber", 1);
        Prefs.SetInt("KO_Unlock", 0);
        isSuddenMatchWinner = 1;
        Prefs.SetInt("isSuddenMatchWinner", 1);
    }
}
