using System.Diagnostics;

namespace Soccer.Game.Tests.State;

// A saving game killed at random instants: every next launch finds the whole old step or the
// whole new one of the league (table, counter, coins) and of the cup (three tables, counters).
// Bounded to a few seconds here; the bench's "kill" runs it hundreds of times and prints figures.
public class KilledSaveTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("killed-save").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_save_killed_at_any_instant_leaves_the_whole_old_or_the_whole_new_step()
    {
        var rand = new Random(13);
        var reports = new List<string>();
        var clock = Stopwatch.StartNew();
        int kills = 0;
        while (clock.Elapsed < TimeSpan.FromSeconds(5) || kills < 4)
        {
            using var child = SaveChildProcess.StartChild("steps", _dir, kills.ToString());
            reports.Add(child.StandardOutput.ReadLine() ?? "no report");
            Assert.Equal("saving", child.StandardOutput.ReadLine());
            Thread.Sleep(rand.Next(0, 60));
            child.Kill();
            child.WaitForExit();
            kills++;
        }
        var (code, last) = SaveChildProcess.RunChild("check", _dir);
        reports.Add(last.Trim());

        Assert.All(reports, r => Assert.StartsWith("state ok", r));
        Assert.Equal(0, code);
        // The runs got somewhere: league rounds and cup steps were saved between the kills.
        Assert.Contains(reports, r => !r.Contains("cup=0 "));
    }
}
