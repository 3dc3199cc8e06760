using Soccer.Engine.Storage;
using Soccer.Game.Core.Nrbf;

namespace Soccer.Game.Core;

// The world cup's and the league's team tables on disk. A competition step writes its tables and
// the preference store as one save step (SaveStep), so a kill leaves the whole old step or the whole
// new one; a file that is missing or cannot be read is logged and treated as absent, and the list
// in memory is left as it was.
public static class GameStorage
{
    public const string wcTeamInfoFile = "wcTeamInfo.dat";
    public const string wcSFTeamInfoFile = "wcSFTeamInfo.dat";
    public const string wcFinalTeamInfoFile = "wcfinalTeamInfo.dat";
    public const string wcSuper8TeamInfoFile = "wcSuper8TeamInfo.dat";
    public const string leaguaeFile = "saveleaguage.dat";

    public static bool wcSave(List<tournamentTeam> teams)
    {
        bool ok = WriteAll(new FileWrite(wcTeamInfoFile, SaveRecords.Encode(teams)));
        if (ok) Log.Info("Data saved successfully.");
        return ok;
    }

    public static bool wcS4Save(List<tournamentTeam> teams) => WriteAll(new FileWrite(wcSFTeamInfoFile, SaveRecords.Encode(teams)));
    public static bool wcFinalSave(List<tournamentTeam> teams) => WriteAll(new FileWrite(wcFinalTeamInfoFile, SaveRecords.Encode(teams)));
    public static bool wcS8Save(List<tournamentTeam> teams) => WriteAll(new FileWrite(wcSuper8TeamInfoFile, SaveRecords.Encode(teams)));
    public static bool SaveLeaguae(List<leaguaeTeam> teams) => WriteAll(new FileWrite(leaguaeFile, SaveRecords.Encode(teams)));

    /// <summary>Each loader replaces its list only when its file is there and reads cleanly.</summary>
    public static bool wcLoad() => LoadCup(wcTeamInfoFile, ref GameConstants.wcPlayingTeams);
    public static bool wcSFLoad() => LoadCup(wcSFTeamInfoFile, ref GameConstants.wcSFTeams);
    public static bool wcFinalLoad() => LoadCup(wcFinalTeamInfoFile, ref GameConstants.wcFinalTeams);
    public static bool wcS8Load() => LoadCup(wcSuper8TeamInfoFile, ref GameConstants.wcKOTeams);

    public static bool LoadLeaguae()
    {
        if (!TryReadLeague(leaguaeFile, out var teams)) return false;
        GameConstants.leaguaePlayingTeams = teams;
        return true;
    }

    /// <summary>
    /// The three cup files of one step and the preference store that counts it, as one save step:
    /// after a kill at any instant the next launch sees the old step or the new one, never a mix.
    /// </summary>
    internal static bool SaveCupStep(List<tournamentTeam> group, List<tournamentTeam> semiFinal, List<tournamentTeam> final)
    {
        bool ok = Prefs.SaveWith(
            new FileWrite(wcTeamInfoFile, SaveRecords.Encode(group)),
            new FileWrite(wcSFTeamInfoFile, SaveRecords.Encode(semiFinal)),
            new FileWrite(wcFinalTeamInfoFile, SaveRecords.Encode(final)));
        if (ok) Log.Info("Data saved successfully.");
        return ok;
    }

    /// <summary>The league table and the preference store that counts its round (match number, coins), as one save step.</summary>
    internal static bool SaveLeagueStep(List<leaguaeTeam> teams) =>
        Prefs.SaveWith(new FileWrite(leaguaeFile, SaveRecords.Encode(teams)));

    private static bool LoadCup(string file, ref List<tournamentTeam> list)
    {
        if (!TryReadCup(file, out var teams)) return false;
        list = teams;
        return true;
    }

    internal static bool TryReadCup(string file, out List<tournamentTeam> teams)
    {
        teams = new List<tournamentTeam>();
        return ReadFile(file) is { } bytes && Decoded(file, TeamListDecoder.TryDecodeTournament(bytes, out teams, out var error), error)
            && Possible(file, teams, SaveRecordRules.Problem);
    }

    internal static bool TryReadLeague(string file, out List<leaguaeTeam> teams)
    {
        teams = new List<leaguaeTeam>();
        return ReadFile(file) is { } bytes && Decoded(file, TeamListDecoder.TryDecodeLeague(bytes, out teams, out var error), error)
            && Possible(file, teams, SaveRecordRules.Problem);
    }

    // A record the game could never have written is damage too: the whole file is treated as absent.
    private static bool Possible<T>(string file, List<T> teams, Func<T, string?> problem)
    {
        foreach (var t in teams)
            if (problem(t) is { } what)
            {
                Log.Warn($"Save file '{file}' holds a record the game never writes ({LogText.Outside(what)}); it is treated as absent");
                teams.Clear();
                return false;
            }
        return true;
    }

    private static bool Decoded(string file, bool ok, string error)
    {
        if (!ok) Log.Warn($"Save file '{file}' is damaged ({LogText.Outside(error)}); it is treated as absent");
        return ok;
    }

    private static byte[]? ReadFile(string file)
    {
        var data = Runtime.Current.Data;
        if (!data.Exists(file)) return null;
        try
        {
            var path = data.PathOf(file);
            if (new FileInfo(path).Length > TeamListDecoder.MaxFileBytes)
            {
                Log.Warn($"Save file '{file}' is larger than any save; it is treated as absent");
                return null;
            }
            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Save file '{file}' could not be read ({LogText.Outside(ex.Message)}); it is treated as absent");
            return null;
        }
    }

    // One file on its own goes through a temporary file and a rename, so a kill leaves the old one.
    private static bool WriteAll(params FileWrite[] files)
    {
        try
        {
            Runtime.Current.Data.Commit(files);
            return true;
        }
        catch (IOException ex)
        {
            Log.Error("Failed to save data: " + LogText.Outside(ex.Message));
            return false;
        }
    }
}
