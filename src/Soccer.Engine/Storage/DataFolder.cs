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
            throw new ArgumentException($"'{fileName}' is not a plain file name", nameof(fileName));
        return Path.Combine(Root, fileName);
    }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>Writes a file by way of a temporary file and a rename, so a crash never leaves half a file.</summary>
    public void WriteAtomically(string fileName, ReadOnlySpan<byte> bytes) => AtomicFile.Write(PathOf(fileName), bytes);
}

public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var tmp = path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, path, overwrite: true);
    }
}
