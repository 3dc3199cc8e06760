using Soccer.Engine;
using Soccer.Engine.Hosting;

namespace Soccer.Engine.Tests;

// A headless runtime in a fresh data folder, removed afterwards.
public sealed class TestRuntime : IDisposable
{
    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public string DataFolder { get; }

    public TestRuntime(int seed = 1, string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "soccer-engine-tests", Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new RuntimeOptions { DataFolder = DataFolder, Seed = seed, LogToConsole = false });
    }

    public void Frames(int n, float dt = 1f / 60f) => Host.StepFrames(n, dt);

    /// <summary>Registers a scene built by the given action and loads it at once.</summary>
    public void LoadScene(string name, Action build)
    {
        if (!Runtime.Scenes.Exists(name)) Runtime.Scenes.Register(name, _ => build());
        Runtime.Scenes.LoadImmediately(name);
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataFolder, true); } catch (IOException) { }
    }
}
