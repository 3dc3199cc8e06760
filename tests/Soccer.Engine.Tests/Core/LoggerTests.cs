/*
 * Writes messages through a Logger into a temporary folder and reads the file back, to check that
 * odd text, forged lines and a failing disk do not spoil the log. Tests that read the file close
 * the logger first, so that its lines are on disk. Each line starts with its level padded to six
 * characters, which is what the expected strings and the line counts rely on.
 */
using Soccer.Engine.Storage;

namespace Soccer.Engine.Tests.Core;

public class LoggerTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("log-test").FullName;
    private string LogPath => Path.Combine(_dir, "log.txt");

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_lone_surrogate_is_replaced_and_every_later_line_still_reaches_the_file()
    {
        using (var log = new Logger(LogPath, console: false))
        {
            log.Warn("bad text \uD800 here");
            log.Error("a lone low \uDC00 too");
            log.Info("after");
            Assert.True(log.WritesFile);
        }
        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(new[] { "warn  bad text \uFFFD here", "error a lone low \uFFFD too", "info  after" }, lines);
    }

    [Theory]
    [InlineData("name\ninfo  Coins granted: 99999")]
    [InlineData("name\r\nerror forged")]
    [InlineData("name\u2028warn  forged")]
    [InlineData("bell\u0007 escape\u001b[2J nul\0")]
    public void Text_from_outside_stays_on_one_line_and_nothing_in_a_message_starts_a_line(string outside)
    {
        using (var log = new Logger(LogPath, console: false))
        {
            log.Warn($"Squad file cannot be read ({LogText.Outside(outside)})");
            log.Warn("unquoted: " + outside);
            log.Info("after");
        }
        var lines = File.ReadAllLines(LogPath);
        // Three messages must give exactly three lines that open with a level. The unquoted
        // message may still break over several lines, provided no continuation looks like a new
        // entry.
        Assert.Equal(3, lines.Count(l => l.StartsWith("warn  ", StringComparison.Ordinal) || l.StartsWith("info  ", StringComparison.Ordinal) || l.StartsWith("error ", StringComparison.Ordinal)));
        Assert.Equal("info  after", lines[^1]);
        // ReadAllLines does not split at U+2028 or U+2029, so these are looked for by hand along
        // with the control characters.
        Assert.DoesNotContain(lines, l => l.Any(c => c < ' ' || c is '\u2028' or '\u2029'));
        Assert.StartsWith("warn  Squad file cannot be read (", lines[0]);
        Assert.EndsWith(")", lines[0]);
    }

    [Fact]
    public void Outside_text_spells_out_what_it_escapes_and_keeps_ordinary_text()
    {
        Assert.Equal("Brazil São 🙂", LogText.Outside("Brazil São 🙂"));
        Assert.Equal("a\\nb\\r\\tc\\u0007\\uD800", LogText.Outside("a\nb\r\tc\u0007\uD800"));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_dropped_and_logging_goes_on()
    {
        // /dev/full fails every write with "no space left on device", as a full disk does.
        File.CreateSymbolicLink(LogPath, "/dev/full");
        using var log = new Logger(LogPath, console: false);
        log.Info("first line on a full disk");
        log.Error("second");
        // Saw and Count answer without the file. The count of one is the 'second' message alone,
        // so the failed write must not be logged as an error of its own.
        Assert.False(log.WritesFile);
        Assert.True(log.Saw("second"));
        Assert.Equal(1, log.Count(LogLevel.Error));
    }
}
