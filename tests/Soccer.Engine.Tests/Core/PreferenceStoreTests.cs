/*
 * Saves preferences to a JSON file in a temporary folder and loads them through new stores, since
 * only a second store proves that a value reached the disk. It covers typed reads, repeated saves,
 * damaged files and the save made when a Runtime closes, and ends with the file names a data
 * folder accepts. The shared logger has no file and no console; the damaged-file test asks it what
 * was reported.
 */
using Soccer.Engine;
using Soccer.Engine.Storage;

namespace Soccer.Engine.Tests.Core;

public class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs-test").FullName;
    /// <summary>
    /// Declared without a path, so no log file turns up in the folder whose contents the tests
    /// list.
    /// </summary>
    private readonly Logger _log = new(null, false);
    private string PrefPath => Path.Combine(_dir, "prefs.json");

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void Typed_values_survive_a_save_and_a_value_of_another_type_reads_as_the_default()
    {
        var a = new PreferenceStore(PrefPath, _log);
        a.SetInt("Coins", 250);
        a.SetFloat("Performance", 0.75f);
        a.SetString("Kit", "kit3");
        a.Save();

        var b = new PreferenceStore(PrefPath, _log);
        Assert.Equal(250, b.GetInt("Coins"));
        Assert.Equal(0.75f, b.GetFloat("Performance"));
        Assert.Equal("kit3", b.GetString("Kit"));
        // Reads do not convert between types: the string 'kit3' gives the int default 9, and the
        // int 250 asked for as a float gives 0.5, just as a missing key gives its default.
        Assert.Equal(9, b.GetInt("Kit", 9));
        Assert.Equal(0.5f, b.GetFloat("Coins", 0.5f));
        Assert.Equal("x", b.GetString("Missing", "x"));
        Assert.True(b.HasKey("Coins"));
        b.DeleteKey("Coins");
        Assert.False(b.HasKey("Coins"));
        b.DeleteAll();
        Assert.Equal(0, b.Count);
    }

    [Fact]
    public void Each_save_writes_the_store_as_it_stands_then_in_full_and_in_key_order()
    {
        // One store saving again and again (it keeps its writer between saves) must write what a
        // fresh store holding the same values writes: nothing of an earlier, longer file stays.
        var s = new PreferenceStore(PrefPath, _log);
        var fresh = Path.Combine(_dir, "fresh.json");
        string[] keys = ["zeta", "Alpha", "mid", "alpha", "b"];
        for (int round = 0; round < 4; round++)
        {
            foreach (var k in keys) s.SetInt(k + round, round);
            // The name shrinks from 200 to 140, 80 and 20 characters, so each file is shorter than
            // the last and leftover bytes would show at its end.
            s.SetString("name", new string('x', 200 - round * 60));
            if (round > 0) foreach (var k in keys) s.DeleteKey(k + (round - 1));
            s.Save();

            var copy = new PreferenceStore(fresh, _log);
            // The fresh path still holds the previous round's file, which the new store loads, so
            // it is emptied before this round's values go in.
            copy.DeleteAll();
            foreach (var k in keys) copy.SetInt(k + round, round);
            copy.SetString("name", new string('x', 200 - round * 60));
            copy.Save();
            Assert.Equal(File.ReadAllBytes(fresh), File.ReadAllBytes(PrefPath));

            var back = new PreferenceStore(PrefPath, _log);
            // Five numbered keys and the name make six; a key left from the round before would
            // raise the count. The default of -1 tells a missing key from the value 0 stored in
            // round 0.
            Assert.Equal(keys.Length + 1, back.Count);
            Assert.Equal(round, back.GetInt("alpha" + round, -1));
        }
        var text = File.ReadAllText(PrefPath);
        // Order is by character code, so capital A comes before small a, and the two spellings are
        // separate keys. They were set starting with zeta, so insertion order would fail here.
        Assert.True(text.IndexOf("\"Alpha3\"", StringComparison.Ordinal) < text.IndexOf("\"alpha3\"", StringComparison.Ordinal));
        Assert.True(text.IndexOf("\"b3\"", StringComparison.Ordinal) < text.IndexOf("\"mid3\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Saving_leaves_no_temporary_file_and_unsaved_changes_are_tracked()
    {
        var s = new PreferenceStore(PrefPath, _log);
        s.SetInt("a", 1);
        Assert.True(s.HasUnsavedChanges);
        s.Save();
        Assert.False(s.HasUnsavedChanges);
        // Listing the whole folder catches a leftover under whatever name the save might have
        // used.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    /// <summary>
    /// Three kinds of damage: text that does not parse, valid JSON whose root is not an object, and
    /// an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_from_defaults(string content)
    {
        File.WriteAllText(PrefPath, content);
        var s = new PreferenceStore(PrefPath, _log);
        Assert.Equal(0, s.Count);
        Assert.Equal(5, s.GetInt("Coins", 5));
        Assert.Contains(Directory.GetFiles(_dir), f => Path.GetFileName(f).StartsWith("prefs.json.damaged-"));
        Assert.True(_log.Saw("damaged"));
    }

    [Fact]
    public void One_bad_entry_reads_as_its_default_and_keeps_the_others()
    {
        // Each entry is an object naming its type and value. 'lots' is no int, so only Coins falls
        // back to its default while Kit still loads.
        File.WriteAllText(PrefPath, """{ "Coins": { "int": "lots" }, "Kit": { "string": "kit2" } }""");
        var s = new PreferenceStore(PrefPath, _log);
        Assert.Equal(7, s.GetInt("Coins", 7));
        Assert.Equal("kit2", s.GetString("Kit"));
    }

    /// <summary>
    /// JSON has no number for NaN, so the value is turned away when set and the key is never
    /// created.
    /// </summary>
    [Fact]
    public void Non_finite_floats_are_refused()
    {
        var s = new PreferenceStore(PrefPath, _log);
        s.SetFloat("Speed", float.NaN);
        Assert.False(s.HasKey("Speed"));
    }

    [Fact]
    public void The_runtime_saves_preferences_when_it_closes()
    {
        var dir = Path.Combine(_dir, "game");
        // No Save is called: leaving the using block closes the runtime, and that must write the
        // file. Prefs is static and works on the runtime open at the time, so the second one has
        // to load the value from the same folder.
        using (new Runtime(new RuntimeOptions { DataFolder = dir, LogToConsole = false }))
            Prefs.SetInt("MatchedWon", 3);
        using var again = new Runtime(new RuntimeOptions { DataFolder = dir, LogToConsole = false });
        Assert.Equal(3, Prefs.GetInt("MatchedWon"));
    }

    [Fact]
    public void Data_folder_file_names_cannot_leave_the_folder()
    {
        var folder = DataFolder.Resolve(_dir);
        // Even a plain subfolder is refused, not just a step upwards; a bare file name is joined
        // to the folder unchanged.
        Assert.Throws<ArgumentException>(() => folder.PathOf("../etc/passwd"));
        Assert.Throws<ArgumentException>(() => folder.PathOf("sub/file"));
        Assert.Equal(Path.Combine(_dir, "wcTeamInfo.dat"), folder.PathOf("wcTeamInfo.dat"));
    }
}
