using System.Text;

namespace Soccer.Engine.Storage;

public enum LogLevel { Info, Warning, Error }

// One log for the run: console and "log.txt" in the data folder. Recent lines stay in memory for tests.
// Logging never throws: text that UTF-8 cannot hold is replaced, and a log file that cannot be
// written (a full disk, a vanished folder) is closed with one line on the console while the game,
// the console and the in-memory lines go on.
public sealed class Logger : IDisposable
{
    private Stream? _file;
    private readonly bool _console;
    private readonly Queue<string> _recent = new();
    private const int RecentLimit = 500;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    public Logger(string? filePath, bool console)
    {
        _console = console;
        if (filePath == null) return;
        try
        {
            _file = new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ToConsole(true, $"error log file unavailable, logging to the console only: {LogText.Outside(ex.Message)}");
        }
    }

    public IReadOnlyCollection<string> Recent => _recent;

    /// <summary>False once the log file could not be opened or written.</summary>
    public bool WritesFile => _file != null;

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
        var text = LogText.Line(message);
        var line = level switch
        {
            LogLevel.Warning => "warn  " + text,
            LogLevel.Error => "error " + text,
            _ => "info  " + text,
        };
        _recent.Enqueue(line);
        if (_recent.Count > RecentLimit) _recent.Dequeue();
        if (_console) ToConsole(level == LogLevel.Error, line);
        ToFile(line);
    }

    private void ToFile(string line)
    {
        if (_file == null) return;
        try
        {
            // One write per line, so a failed write leaves nothing buffered to fail again.
            var bytes = Utf8.GetBytes(line + "\n");
            _file.Write(bytes);
            _file.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            CloseFile();
            ToConsole(true, $"error log file could not be written ({LogText.Outside(ex.Message)}); the log goes on without it");
        }
    }

    private static void ToConsole(bool error, string line)
    {
        try
        {
            if (error) Console.Error.WriteLine(line);
            else Console.WriteLine(line);
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
    }

    private void CloseFile()
    {
        var f = _file;
        _file = null;
        try { f?.Dispose(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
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

    public void Dispose() => CloseFile();
}
