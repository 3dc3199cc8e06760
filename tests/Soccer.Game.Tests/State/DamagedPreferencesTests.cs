/*
 * Starts the game on a preference file written beforehand with one kind of damage, and checks the
 * coins it reads, the log line and whether the file was set aside. Each row of Files becomes one
 * run: write the file, launch, play some frames of the main menu, then save and launch again. Both
 * launches share one data folder, so the second reads what the first saved.
 */
using Soccer.Engine;
using Soccer.Engine.Storage;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.State;

// A preference file damaged in any way must never stop a launch: the file is set aside and the
// game starts from defaults, or the odd value reads as a safe one; either way a line is logged.
public class DamagedPreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so each one gets its own folder and sees no other
    /// row's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "soccer-game-tests", Guid.NewGuid().ToString("N"));
    private TestGame? _game;

    public void Dispose()
    {
        // The game is closed before its folder is deleted, and the null check covers a test that
        // failed before launching.
        _game?.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Static fields outlive a game within the test process, so they are reset on each launch;
    /// otherwise coins from the earlier game could pass for values read from disk.
    /// </summary>
    private TestGame Launch()
    {
        var game = TestGame.Start(dataFolder: _dir);
        GameConstants.ResetStatics();
        ControllerScript.ResetStatics();
        GameModeManager.ResetStatics();
        return game;
    }

    /// <summary>
    /// The JSON is valid and holds 500 coins, so a result of 50 shows that the size alone had it
    /// refused.
    /// </summary>
    private static string Oversized() =>
        "{\"COINS_KEY\":{\"int\":500},\"pad\":{\"string\":\"" + new string('x', 2 * 1024 * 1024) + "\"}}";

    /// <summary>
    /// Damage to the whole file sets it aside and gives the default 50 coins. A single bad value
    /// leaves the file in place and the other keys readable: a bad Speed still gives 70 coins.
    /// Negative coins read as 0, not 50.
    /// </summary>
    public static TheoryData<string, string, bool, int, string> Files => new()
    {
        // what, contents, set aside, coins read, log fragment
        { "duplicate key", """{"COINS_KEY": {"int": 1}, "COINS_KEY": {"int": 2}}""", true, 50, "twice" },
        { "duplicate type inside a key", """{"COINS_KEY": {"int": 1, "int": 2}}""", true, 50, "twice" },
        { "not JSON", """{"COINS_KEY": {"int": 1""", true, 50, "damaged" },
        { "NaN literal", """{"COINS_KEY": {"int": NaN}}""", true, 50, "damaged" },
        { "root is a list", "[1, 2]", true, 50, "root is not an object" },
        { "nesting too deep", new string('[', 200) + new string(']', 200), true, 50, "damaged" },
        { "oversized", Oversized(), true, 50, "larger than" },
        { "int holding text", """{"COINS_KEY": {"int": "lots"}, "Kit": {"int": 3}}""", false, 50, "holds a bad int" },
        { "int too large", """{"COINS_KEY": {"int": 99999999999999999999}}""", false, 50, "holds a bad int" },
        { "int with a fraction", """{"COINS_KEY": {"int": 12.5}}""", false, 50, "holds a bad int" },
        { "float too large", """{"Speed": {"float": 1e300}, "COINS_KEY": {"int": 70}}""", false, 70, "holds a bad float" },
        { "float holding NaN text", """{"Speed": {"float": "NaN"}, "COINS_KEY": {"int": 70}}""", false, 70, "holds a bad float" },
        { "unknown type", """{"COINS_KEY": {"long": 1}}""", false, 50, "unknown type" },
        { "bare value", """{"COINS_KEY": 900}""", false, 50, "malformed" },
        { "negative coins", """{"COINS_KEY": {"int": -2147483648}}""", false, 0, "below zero" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_preference_file_never_stops_a_launch(string what, string contents, bool setAside, int coins, string logged)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), contents);

        _game = Launch();
        _game.LoadScene("MainMenuScene");
        _game.Frames(30);

        Assert.True(_game.Runtime.HookErrors == 0, $"{what}: {_game.Runtime.LastHookError}");
        Assert.Equal(coins, GameConstants.getCoins());
        Assert.True(_game.Runtime.Logger.Saw(logged), $"{what}: no log line with '{logged}'");
        bool aside = Directory.GetFiles(_dir, "prefs.json.damaged-*").Length == 1;
        Assert.True(setAside == aside, $"{what}: set aside {aside}");

        // The game goes on saving over whatever it started from, and the next launch reads that.
        GameConstants.updateCoins(coins + 5);
        // The field is about to be reassigned, so the first host is closed here; Dispose will
        // reach only the second game.
        _game.Host.Dispose();
        _game = Launch();
        Assert.Equal(coins + 5, GameConstants.getCoins());
    }
}
