namespace Soccer.Engine.Storage;

// Where the game keeps preferences, save files and its log.
// Order: explicit folder (command line) > SOCCER_DATA_DIR > $XDG_DATA_HOME/soccer > ~/.local/share/soccer.
public sealed class DataFolder
{
    public const string EnvironmentVariable = "SOCCER_DATA_DIR";
    public const string GameFolderName = "soccer";

    public string Root { get; }

    private DataFolder(string root)
    {
        Root = root;
        Directory.CreateDirectory(root);
    }

    public static DataFolder Resolve(string? explicitFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return new DataFolder(Path.GetFullPath(explicitFolder));
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return new DataFolder(Path.GetFullPath(env));
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return new DataFolder(Path.Combine(xdg, GameFolderName));
    }

    /// <summary>A file directly in the data folder. Names with folders or '..' are refused.</summary>
    public string PathOf(string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName != Path.GetFileName(fileName) || fileName is "." or "..")
            throw new ArgumentException($"'{LogText.Outside(fileName)}' is not a plain file name", nameof(fileName));
        return Path.Combine(Root, fileName);
    }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>Writes a file by way of a temporary file and a rename, so a crash never leaves half a file.</summary>
    public void WriteAtomically(string fileName, byte[] bytes) => SaveStep.Commit(Root, new[] { new FileWrite(fileName, bytes) });

    /// <summary>Writes several files as one step: after a kill at any instant all are old or all are new.</summary>
    public void Commit(IReadOnlyList<FileWrite> files) => SaveStep.Commit(Root, files);

    /// <summary>Finishes or drops the save step a killed run left behind; called before anything is read.</summary>
    public void RecoverInterruptedStep(Logger log)
    {
        foreach (var line in SaveStep.Recover(Root)) log.Warn(line);
    }

    /// <summary>
    /// Reads a whole file of at most <paramref name="maxBytes"/>; a larger one is refused like a
    /// damaged one, before it costs memory. Null with the reason when it cannot be read.
    /// </summary>
    public byte[]? ReadCapped(string fileName, int maxBytes, out string? problem)
    {
        problem = null;
        try
        {
            var path = PathOf(fileName);
            if (!File.Exists(path)) { problem = "missing"; return null; }
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (fs.Length > maxBytes) { problem = $"larger than {maxBytes / 1024} KB"; return null; }
            var bytes = new byte[fs.Length];
            fs.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = LogText.Outside(ex.Message);
            return null;
        }
    }
}
