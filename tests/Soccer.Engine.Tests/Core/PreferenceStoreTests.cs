/*
 * Checks that preferences survive on disk, keep their types and cope with damaged files, and that
 * data file names stay inside their folder. Each test gets its own temporary folder, which Dispose
 * deletes. Most tests write through one store or straight into the file, then open a fresh store
 * on the same path, so what they read must have come from disk.
 */
using Soccer.Engine;
using Soccer.Engine.Storage;

namespace Soccer.Engine.Tests.Core;

public class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs-test").FullName;
    private readonly Logger _log = new(null, false);
    private string PrefPath => Path.Combine(_dir, "prefs.json");

    public void Dispose()
    {
        // The logger is closed first, then the folder goes with everything in it.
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
        // A value is found only under the type it was saved with: the string gives the int
        // default, and the int 250 is not converted to a float either.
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
    public void Saving_leaves_no_temporary_file_and_unsaved_changes_are_tracked()
    {
        var s = new PreferenceStore(PrefPath, _log);
        s.SetInt("a", 1);
        Assert.True(s.HasUnsavedChanges);
        s.Save();
        Assert.False(s.HasUnsavedChanges);
        // Lists the whole folder, so any helper file left behind by the save would fail the test.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    /// <summary>
    /// Valid JSON of the wrong shape, such as an array, counts as damaged just like a syntax error.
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
        // Only the start of the name is checked, as the rest varies.
        Assert.Contains(Directory.GetFiles(_dir), f => Path.GetFileName(f).StartsWith("prefs.json.damaged-"));
        Assert.True(_log.Saw("damaged"));
    }

    [Fact]
    public void One_bad_entry_reads_as_its_default_and_keeps_the_others()
    {
        // Each key holds an object that maps a type name to the value. "lots" is no int, so that
        // entry alone falls back to its default, and the file is not thrown away.
        File.WriteAllText(PrefPath, """{ "Coins": { "int": "lots" }, "Kit": { "string": "kit2" } }""");
        var s = new PreferenceStore(PrefPath, _log);
        Assert.Equal(7, s.GetInt("Coins", 7));
        Assert.Equal("kit2", s.GetString("Kit"));
    }

    [Fact]
    public void Non_finite_floats_are_refused()
    {
        var s = new PreferenceStore(PrefPath, _log);
        s.SetFloat("Speed", float.NaN);
        // The refused value leaves no key, so a later read gets the caller's default.
        Assert.False(s.HasKey("Speed"));
    }

    [Fact]
    public void The_runtime_saves_preferences_when_it_closes()
    {
        var dir = Path.Combine(_dir, "game");
        // Nothing calls Save here: closing the first runtime has to write the file for the second
        // one, which opens the same folder.
        using (new Runtime(new RuntimeOptions { DataFolder = dir, LogToConsole = false }))
            Prefs.SetInt("MatchedWon", 3);
        using var again = new Runtime(new RuntimeOptions { DataFolder = dir, LogToConsole = false });
        Assert.Equal(3, Prefs.GetInt("MatchedWon"));
    }

    /// <summary>
    /// A name with a directory part throws, whether it climbs out or goes down; a plain file name
    /// is joined to the folder.
    /// </summary>
    [Fact]
    public void Data_folder_file_names_cannot_leave_the_folder()
    {
        var folder = DataFolder.Resolve(_dir);
        Assert.Throws<ArgumentException>(() => folder.PathOf("../etc/passwd"));
        Assert.Throws<ArgumentException>(() => folder.PathOf("sub/file"));
        Assert.Equal(Path.Combine(_dir, "wcTeamInfo.dat"), folder.PathOf("wcTeamInfo.dat"));
    }
}
