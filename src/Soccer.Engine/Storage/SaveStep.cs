using System.Text;

namespace Soccer.Engine.Storage;

/// <summary>One file of a save step: a plain file name in the data folder and its new contents.</summary>
public readonly record struct FileWrite(string FileName, byte[] Bytes);

// Files that change together commit together, like a database's journal: every file of a step is
// written aside ("name.tmp", created afresh so it never follows a link) and flushed, then one
// small journal naming them is renamed into place, which is the moment the step counts; then the
// files are renamed over the old ones and the journal goes. A step killed before the journal
// leaves only temporary files, which the next start-up drops (the whole old step); one killed
// after it is rolled forward at the next start-up (the whole new step).
public static class SaveStep
{
    public const string JournalName = "save-step.journal";
    public const string TempSuffix = ".tmp";
    private const string Header = "save step";
    private const int MaxJournalBytes = 16 * 1024;

    /// <summary>Writes the files as one step. Throws IOException when the step could not be made; the old files then stay.</summary>
    public static void Commit(string folder, IReadOnlyList<FileWrite> files)
    {
        if (files.Count == 0) return;
        foreach (var f in files) CheckName(f.FileName);
        var journal = Path.Combine(folder, JournalName);
        // A step the last run left half-renamed is finished first, or its files would be mixed with this one's.
        if (File.Exists(journal) && RollForward(folder, out _) < 0)
            throw new IOException("an earlier save step could not be finished");

        var staged = new List<string>(files.Count + 1);
        try
        {
            foreach (var f in files)
                staged.Add(WriteAside(Path.Combine(folder, f.FileName), f.Bytes));
            if (files.Count > 1)
            {
                var sb = new StringBuilder(Header).Append('\n');
                foreach (var f in files) sb.Append(f.FileName).Append('\n');
                sb.Append("end ").Append(files.Count).Append('\n');
                var journalTmp = WriteAside(journal, Encoding.UTF8.GetBytes(sb.ToString()));
                staged.Add(journalTmp);
                File.Move(journalTmp, journal, overwrite: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            foreach (var tmp in staged) DeleteQuietly(tmp);
            throw ex as IOException ?? new IOException(ex.Message, ex);
        }

        if (files.Count == 1)
        {
            try { File.Move(staged[0], Path.Combine(folder, files[0].FileName), overwrite: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                DeleteQuietly(staged[0]);
                throw ex as IOException ?? new IOException(ex.Message, ex);
            }
            return;
        }
        // Past the journal the step is made; a rename that fails here is finished at the next start-up.
        if (RollForward(folder, out _) < 0)
            throw new IOException("the save step was recorded but not finished; it finishes at the next start");
    }

    /// <summary>
    /// At start-up: finishes a step whose journal is on disk, then drops temporary files no journal
    /// names (a step that never counted). Returns a line for the log when there was anything to do.
    /// </summary>
    public static IEnumerable<string> Recover(string folder)
    {
        var lines = new List<string>();
        if (File.Exists(Path.Combine(folder, JournalName)))
        {
            int done = RollForward(folder, out var problem);
            lines.Add(done switch
            {
                < 0 => $"An interrupted save step could not be finished ({problem}); it is tried again at the next save",
                0 when problem != null => $"A save step record was damaged ({problem}); that step is dropped",
                _ => $"An interrupted save step was finished ({done} file(s) put in place)",
            });
        }
        // While a journal stays, its temporary files are the step it still has to finish.
        if (File.Exists(Path.Combine(folder, JournalName))) return lines;
        int dropped = 0;
        try
        {
            foreach (var tmp in Directory.EnumerateFiles(folder, "*" + TempSuffix))
                if (DeleteQuietly(tmp)) dropped++;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        if (dropped > 0) lines.Add($"Dropped {dropped} temporary file(s) of an unfinished save");
        return lines;
    }

    // Puts a journalled step's files in place and removes the journal. Returns the number of files
    // moved, or -1 when a move failed (the journal then stays for the next try).
    private static int RollForward(string folder, out string? problem)
    {
        problem = null;
        var journal = Path.Combine(folder, JournalName);
        var names = ReadJournal(journal, out problem);
        if (names == null)
        {
            DeleteQuietly(journal);
            return 0;
        }
        int moved = 0;
        try
        {
            foreach (var name in names)
            {
                var tmp = Path.Combine(folder, name) + TempSuffix;
                if (!File.Exists(tmp)) continue; // already in place
                File.Move(tmp, Path.Combine(folder, name), overwrite: true);
                moved++;
            }
            File.Delete(journal);
            return moved;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return -1;
        }
    }

    private static List<string>? ReadJournal(string journal, out string? problem)
    {
        problem = null;
        try
        {
            if (new FileInfo(journal).Length > MaxJournalBytes) { problem = "too large"; return null; }
            var lines = File.ReadAllText(journal, Encoding.UTF8).Split('\n');
            // header, names..., "end N", and the empty piece after the last newline
            if (lines.Length < 4 || lines[0] != Header || lines[^1] != "" || lines[^2] != "end " + (lines.Length - 3))
            {
                problem = "incomplete";
                return null;
            }
            var names = lines[1..^2].ToList();
            foreach (var n in names) CheckName(n);
            return names;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = ex.Message;
            return null;
        }
    }

    // The temporary file is created new: a file or link already there is removed first, and
    // creation fails rather than follow a link put there in between.
    private static string WriteAside(string path, byte[] bytes)
    {
        var tmp = path + TempSuffix;
        if (File.Exists(tmp) || new FileInfo(tmp).LinkTarget != null) File.Delete(tmp);
        try
        {
            using var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        catch
        {
            DeleteQuietly(tmp);
            throw;
        }
        return tmp;
    }

    private static void CheckName(string name)
    {
        if (string.IsNullOrEmpty(name) || name != Path.GetFileName(name) || name is "." or ".." || name.Contains('\n'))
            throw new ArgumentException($"'{LogText.Outside(name)}' is not a plain file name");
    }

    private static bool DeleteQuietly(string path)
    {
        try
        {
            if (!File.Exists(path) && new FileInfo(path).LinkTarget == null) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }
}
