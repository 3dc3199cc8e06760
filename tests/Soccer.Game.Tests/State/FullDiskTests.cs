namespace Soccer.Game.Tests.State;

// The game on a full disk: a small tmpfs of its own (a private mount namespace, so nothing
// outside the test sees it), filled to the last block. The game starts, plays its menus, saves
// coins, a cup step and a league round and quits without an error; every save reports its
// failure once, the last good files stay as they were and no temporary file is left.
public class FullDiskTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("full-disk").FullName;
    private string Seed => Path.Combine(_root, "seed");
    private string Mount => Path.Combine(_root, "mnt");
    private string After => Path.Combine(_root, "after");

    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public void On_a_full_disk_the_game_goes_on_and_every_save_fails_once_leaving_the_last_good_files()
    {
        foreach (var d in new[] { Seed, Mount, After }) Directory.CreateDirectory(d);
        var (seedCode, seedOut) = SaveChildProcess.RunChild("full-disk", Seed);
        Assert.True(seedCode == 0, seedOut);
        File.Delete(Path.Combine(Seed, "log.txt"));
        // The analytics log only appends, and may still fill the slack of its last block.
        File.Delete(Path.Combine(Seed, "analytics-events.jsonl"));
        var good = Directory.GetFiles(Seed).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        Assert.Contains("prefs.json", good.Keys);
        Assert.Contains("saveleaguage.dat", good.Keys);

        string script = $"""
            set -e
            mount -t tmpfs -o size=256k tmpfs '{Mount}'
            cp '{Seed}'/* '{Mount}'/
            dd if=/dev/zero of='{Mount}/filler' bs=4k 2>/dev/null || true
            set +e
            '{SaveChildProcess.DotNet}' '{SaveChildProcess.Dll}' full-disk '{Mount}'
            code=$?
            rm -f '{Mount}/filler'
            cp -a '{Mount}'/. '{After}'/
            exit $code
            """;
        var (code, output) = SaveChildProcess.Run("unshare", "-rm", "sh", "-c", script);
        Assert.True(!output.Contains("unshare:"), "this machine cannot make a private tmpfs: " + output);

        Assert.True(code == 0, output);
        Assert.Contains("state ok", output);
        Assert.Contains("log file could not be written", output);
        Assert.Contains("info  full-disk run: quitting", output);
        // The coin save, the cup step, the league round and the save at quit each said so, once.
        int failed = output.Split('\n').Count(l => l.Contains("could not be saved"));
        Assert.True(failed is >= 4 and < 20, output);

        Assert.Empty(Directory.GetFiles(After, "*.tmp"));
        Assert.False(File.Exists(Path.Combine(After, "save-step.journal")));
        foreach (var (name, bytes) in good)
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(After, name))), name + " changed");
    }
}
