/*
 * Writes each message as one prefixed line to the console, the file and a bounded queue, and
 * counts it by level. The counts cover the whole run, while Saw and Recent reach back only as far
 * as the queue.
 */
namespace Soccer.Engine.Storage;

public enum LogLevel { Info, Warning, Error }

// One log for the run: console and "log.txt" in the data folder. Recent lines stay in memory for tests.
public sealed class Logger : IDisposable
{
    private readonly StreamWriter? _file;
    private readonly bool _console;
    private readonly Queue<string> _recent = new();
    private const int RecentLimit = 500;

    public Logger(string? filePath, bool console)
    {
        _console = console;
        if (filePath == null) return;
        // FileMode.Create empties the log of an earlier run, and AutoFlush passes each line on as
        // it is written instead of holding it in the writer's buffer. If opening fails with an
        // IOException, _file stays null and logging goes on without it.
        try
        {
            _file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (IOException ex)
        {
            Console.Error.WriteLine($"log file unavailable: {ex.Message}");
        }
    }

    public IReadOnlyCollection<string> Recent => _recent;

    public int Count(LogLevel level) => level switch
    {
        LogLevel.Warning => _warnings,
        LogLevel.Error => _errors,
        _ => _infos,
    };

    private int _infos, _warnings, _errors;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warn(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Warning: _warnings++; break;
            case LogLevel.Error: _errors++; break;
            default: _infos++; break;
        }
        var line = level switch
        {
            LogLevel.Warning => "warn  " + message,
            LogLevel.Error => "error " + message,
            _ => "info  " + message,
        };
        _recent.Enqueue(line);
        // The 501st line pushes out the first.
        if (_recent.Count > RecentLimit) _recent.Dequeue();
        if (_console)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(line);
            else Console.WriteLine(line);
        }
        _file?.WriteLine(line);
    }

    /// <summary>
    /// Matches case-sensitively against the stored line, prefix included, so a fragment may begin
    /// with the level word.
    /// </summary>
    public bool Saw(string fragment)
    {
        foreach (var l in _recent)
            if (l.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Dispose() => _file?.Dispose();
}
