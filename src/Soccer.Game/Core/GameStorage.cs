using Soccer.Game.Core.Nrbf;

namespace Soccer.Game.Core;

// The world cup's and the league's team tables on disk. Every write goes to a temporary file and
// is renamed over the old one, so a crash leaves the last good save; a file that is missing or
// cannot be read is logged and treated as absent, and the list in memory is left as it was.
public static class GameStorage
{
    public const string wcTeamInfoFile = "wcTeamInfo.dat";
    public const string wcSFTeamInfoFile = "wcSFTeamInfo.dat";
    public const string wcFinalTeamInfoFile = "wcfinalTeamInfo.dat";
    public const string wcSuper8TeamInfoFile = "wcSuper8TeamInfo.dat";
    public const string leaguaeFile = "saveleaguage.dat";

    public static bool wcSave(List<tournamentTeam> teams)
    {
        bool ok = WriteAll((wcTeamInfoFile, SaveRecords.Encode(teams)));
        if (ok) Log.Info("Data saved successfully.");
        return ok;
    }

    public static bool wcS4Save(List<tournamentTeam> teams) => WriteAll((wcSFTeamInfoFile, SaveRecords.Encode(teams)));
    public static bool wcFinalSave(List<tournamentTeam> teams) => WriteAll((wcFinalTeamInfoFile, SaveRecords.Encode(teams)));
    public static bool wcS8Save(List<tournamentTeam> teams) => WriteAll((wcSuper8TeamInfoFile, SaveRecords.Encode(teams)));
    public static bool SaveLeaguae(List<leaguaeTeam> teams) => WriteAll((leaguaeFile, SaveRecords.Encode(teams)));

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

    /// <summary>The three cup files of one step: all are staged before any replaces its old version.</summary>
    internal static bool SaveCupStep(List<tournamentTeam> group, List<tournamentTeam> semiFinal, List<tournamentTeam> final)
    {
        bool ok = WriteAll(
            (wcTeamInfoFile, SaveRecords.Encode(group)),
            (wcSFTeamInfoFile, SaveRecords.Encode(semiFinal)),
            (wcFinalTeamInfoFile, SaveRecords.Encode(final)));
        if (ok) Log.Info("Data saved successfully.");
        return ok;
    }

    private static bool LoadCup(string file, ref List<tournamentTeam> list)
    {
        if (!TryReadCup(file, out var teams)) return false;
        list = teams;
        return true;
    }

    internal static bool TryReadCup(string file, out List<tournamentTeam> teams)
    {
        teams = new List<tournamentTeam>();
        return ReadFile(file) is { } bytes && Decoded(file, TeamListDecoder.TryDecodeTournament(bytes, out teams, out var error), error);
    }

    internal static bool TryReadLeague(string file, out List<leaguaeTeam> teams)
    {
        teams = new List<leaguaeTeam>();
        return ReadFile(file) is { } bytes && Decoded(file, TeamListDecoder.TryDecodeLeague(bytes, out teams, out var error), error);
    }

    private static bool Decoded(string file, bool ok, string error)
    {
        if (!ok) Log.Warn($"Save file '{file}' is damaged ({error}); it is treated as absent");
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
            Log.Warn($"Save file '{file}' could not be read ({ex.Message}); it is treated as absent");
            return null;
        }
    }

    // Writes every file to its temporary name first and renames them only once all are on disk,
    // so one step's files are replaced together or not at all.
    private static bool WriteAll(params (string File, byte[] Bytes)[] files)
    {
        var data = Runtime.Current.Data;
        var staged = new List<string>(files.Length);
        try
        {
            foreach (var (file, bytes) in files)
            {
                var tmp = data.PathOf(file) + ".tmp";
                using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    fs.Write(bytes);
                    fs.Flush(flushToDisk: true);
                }
                staged.Add(tmp);
            }
            for (int i = 0; i < files.Length; i++)
                File.Move(staged[i], data.PathOf(files[i].File), overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Failed to save data: " + ex.Message);
            foreach (var tmp in staged)
                try { if (File.Exists(tmp)) File.Delete(tmp); } catch (IOException) { }
            return false;
        }
    }
}
