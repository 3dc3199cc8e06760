/*
 * Checks that SaveStep replaces several files as one step: all of them become new or all stay old.
 * Commit writes the files, and Recover settles what an interrupted step left behind. The tests lay
 * out such leftovers by hand, as ".tmp" files and a journal listing the names, then read the
 * folder back.
 */
using System.Text;
using Soccer.Engine.Storage;

namespace Soccer.Engine.Tests.Core;

public class SaveStepTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("step-test").FullName;
    private string P(string name) => Path.Combine(_dir, name);
    private string Text(string name) => File.ReadAllText(P(name));

    public void Dispose() => Directory.Delete(_dir, true);

    private static FileWrite W(string name, string text) => new(name, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Commits the old contents the tests start from, and checks that a finished step leaves
    /// neither temporary files nor a journal.
    /// </summary>
    private void OldStep()
    {
        SaveStep.Commit(_dir, new[] { W("table.dat", "old table"), W("prefs.json", "old prefs") });
        Assert.Equal(new[] { "prefs.json", "table.dat" }, Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_step_whose_journal_reached_the_disk_is_rolled_forward_at_start_up()
    {
        OldStep();
        // What a kill after the journal and the first rename leaves behind.
        File.WriteAllText(P("prefs.json.tmp"), "new prefs");
        // This file was already renamed, so it has no ".tmp" left; Recover must accept that and
        // still finish prefs.json.
        File.WriteAllText(P("table.dat"), "new table");
        File.WriteAllText(P(SaveStep.JournalName), "save step\ntable.dat\nprefs.json\nend 2\n");

        var lines = SaveStep.Recover(_dir).ToList();
        Assert.Equal("new table", Text("table.dat"));
        Assert.Equal("new prefs", Text("prefs.json"));
        Assert.Contains(lines, l => l.Contains("finished"));
        Assert.Equal(new[] { "prefs.json", "table.dat" }, Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// The cases are no journal at all, one cut off before the count after "end", and one whose
    /// count fits but whose name leads out of the folder.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("save step\ntable.dat\nprefs.json\nend")]
    [InlineData("save step\n../outside\nend 1\n")]
    public void A_step_without_a_whole_journal_is_dropped_and_the_old_files_stay(string? journal)
    {
        OldStep();
        File.WriteAllText(P("table.dat.tmp"), "new table");
        File.WriteAllText(P("prefs.json.tmp"), "");
        if (journal != null) File.WriteAllText(P(SaveStep.JournalName), journal);

        // The lines are not needed here, but ToList walks the result to its end, so the work is
        // done even if it is produced lazily.
        SaveStep.Recover(_dir).ToList();
        Assert.Equal("old table", Text("table.dat"));
        Assert.Equal("old prefs", Text("prefs.json"));
        Assert.Equal(new[] { "prefs.json", "table.dat" }, Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_temporary_file_planted_as_a_link_is_replaced_and_never_written_through()
    {
        var victim = Path.Combine(Directory.CreateTempSubdirectory("victim").FullName, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // A plain write to the temporary name would follow this link and overwrite the victim.
        File.CreateSymbolicLink(P("prefs.json.tmp"), victim);

        SaveStep.Commit(_dir, new[] { W("prefs.json", "saved") });
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal("saved", Text("prefs.json"));
        Assert.False(File.Exists(P("prefs.json.tmp")));
        // The victim's folder lies outside _dir, so Dispose does not remove it.
        Directory.Delete(Path.GetDirectoryName(victim)!, true);
    }

    [Fact]
    public void A_step_that_cannot_be_written_leaves_the_old_files_and_no_temporary_ones()
    {
        OldStep();
        // A file that cannot be staged (its temporary name is taken by a folder) fails the whole step.
        Directory.CreateDirectory(P("x.tmp"));
        // table.dat is listed before the failing x, so a temporary file already staged for it has
        // to be cleaned up.
        Assert.ThrowsAny<IOException>(() => SaveStep.Commit(_dir, new[] { W("table.dat", "new"), W("x", "new") }));
        Assert.Equal("old table", Text("table.dat"));
        Assert.False(File.Exists(P("table.dat.tmp")));
        // A journal left here could make a later Recover carry on with the failed step.
        Assert.False(File.Exists(P(SaveStep.JournalName)));
    }
}
