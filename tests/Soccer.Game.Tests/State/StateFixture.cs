/*
 * Runs each test against a headless game and gives it sample tables to save and load. The
 * constructor and Restart both start a TestGame and then reset the statics, so a persistence test
 * saves, calls Restart, loads and compares. Game always points at the latest launch, and Dispose
 * removes its data folder.
 */
using Soccer.Engine;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.State;

// A fresh run of the game's statics over an empty data folder.
public abstract class StateFixture : IDisposable
{
    protected TestGame Game { get; private set; }

    protected StateFixture()
    {
        Game = TestGame.Start();
        ResetStatics();
    }

    /// <summary>Simulates quitting and launching again over the same data folder.</summary>
    protected void Restart()
    {
        var folder = Game.DataFolder;
        // Disposes only the host, because Game.Dispose would also delete the folder that the next
        // launch reads.
        Game.Host.Dispose();
        Game = TestGame.Start(dataFolder: folder);
        ResetStatics();
    }

    protected string PathOf(string file) => Path.Combine(Game.DataFolder, file);

    /// <summary>
    /// Values derive from the row index, so rows differ: row 4 has "Keeper 4", 12 points, 4 wins
    /// and 12 losses. Above 17 rows, lose turns negative.
    /// </summary>
    protected static List<tournamentTeam> Cup(int count) =>
        Enumerable.Range(0, count).Select(i => new tournamentTeam
        {
            name = ControllerScript.getArrayOfTopInternationalTeams[i % ControllerScript.getArrayOfTopInternationalTeams.Length],
            PlayerName = i % 3 == 0 ? "" : $"Keeper {i}",
            pointss = i * 3, matchNumber = i % 4, win = i, lose = 16 - i, draw = i % 2,
            playing = i % 2 == 0, alreadyPlayedWithHost = i % 3 == 1,
        }).ToList();

    /// <summary>
    /// Row 4 gets 19 points, 5 wins and 4 losses, and alone is playing; above 10 rows, win turns
    /// negative.
    /// </summary>
    protected static List<leaguaeTeam> League(int count) =>
        Enumerable.Range(0, count).Select(i => new leaguaeTeam
        {
            name = ControllerScript.LeagueTeams[i % ControllerScript.LeagueTeams.Length],
            pointss = 27 - i * 2, matchNumber = i, win = 9 - i, lose = i, draw = i % 3,
            playing = i == 4, alreadyPlayedWithHost = i % 2 == 1,
        }).ToList();

    // Saves a league, rewrites its file, relaunches: the league must load as absent, with the log
    // line that says why.
    protected void AssertRewrittenLeagueLoadsAsAbsent(Func<byte[], byte[]> rewrite, string what, string logged)
    {
        GameConstants.leaguaePlayingTeams = League(10);
        GameConstants.SaveleaguaeStaticVariablesValue();
        var path = PathOf(GameStorage.leaguaeFile);
        // Must come after the save and before the restart, so the load below meets the rewritten
        // bytes.
        File.WriteAllBytes(path, rewrite(File.ReadAllBytes(path)));
        Restart();

        GameConstants.LoadleaguaeStaticVariablesValue();
        Assert.True(GameConstants.leaguaeSave == 0, what);
        Assert.Empty(GameConstants.leaguaePlayingTeams);
        Assert.Contains(logged, File.ReadAllText(PathOf("log.txt")));
    }

    private static void ResetStatics()
    {
        GameConstants.ResetStatics();
        ControllerScript.ResetStatics();
        GameModeManager.ResetStatics();
    }

    public void Dispose() => Game.Dispose();
}
