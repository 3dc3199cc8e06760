/*
 * Writes three settings files of about 20 MB each, loads them through AdSettings and
 * LocalRemoteConfig, and checks that each is refused with a log line and that defaults remain. It
 * also measures memory, to show the refusal comes before the contents are read.
 */
using Soccer.Game.Services;

namespace Soccer.Game.Tests.State;

// Every JSON file the game reads has a size far above anything it writes; a larger file is read
// as damaged (logged, defaults) before it costs memory, at every launch.
public class OversizedFileTests : StateFixture
{
    /// <summary>
    /// The result is well-formed JSON with a plain string value, so nothing but its length can have
    /// it refused.
    /// </summary>
    private static string Huge(string key) =>
        "{\"" + key + "\": \"" + new string('7', 20 * 1024 * 1024) + "\"}";

    [Fact]
    public void Oversized_settings_files_are_refused_and_the_defaults_stay()
    {
        File.WriteAllText(PathOf(AdSettings.FileName), Huge("mediationSdkKey"));
        File.WriteAllText(PathOf(LocalRemoteConfig.ServerFileName), "{\"values\": " + Huge("adDelay") + "}");
        File.WriteAllText(PathOf(LocalRemoteConfig.ActiveFileName), Huge("adDelay"));

        // Counting starts after the files are written, so building their text is left out; the
        // counter covers this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var ads = AdSettings.Load();
        var remote = new LocalRemoteConfig(Game.Runtime);
        remote.Fetch();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("sim-sdk-key", ads.MediationSdkKey);
        Assert.Empty(remote.Active);
        Assert.Equal(LocalRemoteConfig.FetchStatus.Failure, remote.LastFetchStatus);
        // The limit of 4 MB is far below even one of the files, so reading any of them whole would
        // fail here.
        Assert.True(allocated < 4 * 1024 * 1024, $"{allocated} bytes allocated to refuse three 20 MB files");
        var log = File.ReadAllText(PathOf("log.txt"));
        Assert.Contains($"{AdSettings.FileName} cannot be read (larger than", log);
        Assert.Contains($"{LocalRemoteConfig.ServerFileName} cannot be read (larger than", log);
        Assert.Contains($"{LocalRemoteConfig.ActiveFileName} cannot be read (larger than", log);
    }
}
