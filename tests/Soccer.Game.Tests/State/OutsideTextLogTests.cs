using Soccer.Game.Services;

namespace Soccer.Game.Tests.State;

// Key names and values of the player's settings files reach the log quoted: a line of the log is
// always the game's own.
public class OutsideTextLogTests : StateFixture
{
    [Fact]
    public void A_settings_key_holding_a_newline_cannot_forge_a_log_line()
    {
        File.WriteAllText(PathOf(AdSettings.FileName),
            """{ "x\ninfo  Coins granted: 99999": 1, "fill": "\u001b[2Jnone\r\nerror forged" }""");
        var settings = AdSettings.Load();
        Assert.Equal(AdSettings.FillMode.Fill, settings.Fill);

        var lines = File.ReadAllLines(PathOf("log.txt"));
        Assert.DoesNotContain(lines, l => l.StartsWith("info  Coins granted", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("error forged", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("""'x\ninfo  Coins granted: 99999' is not a setting"""));
        Assert.DoesNotContain(lines, l => l.Any(c => c < ' '));
    }
}
