using Soccer.Engine;
using Soccer.Engine.Hosting;
using Soccer.Game.Content;

namespace Soccer.Game.Tests;

// The whole game on the headless host, with a fixed seed and a fresh data folder.
// Game tests share the game's statics, so this assembly runs its tests one at a time.
public sealed class TestGame : IDisposable
{
    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public string DataFolder { get; }

    private TestGame(int seed, IDictionary<string, object>? prefs, string? dataFolder)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "soccer-game-tests", Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new RuntimeOptions { DataFolder = DataFolder, Seed = seed, LogToConsole = false });
        if (prefs != null)
            foreach (var (k, v) in prefs)
                switch (v)
                {
                    case int i: Runtime.Prefs.SetInt(k, i); break;
                    case float f: Runtime.Prefs.SetFloat(k, f); break;
                    case double d: Runtime.Prefs.SetFloat(k, (float)d); break;
                    case string s: Runtime.Prefs.SetString(k, s); break;
                    default: throw new ArgumentException($"preference {k} has an unsupported type");
                }
        new SoccerGame().Register(Runtime);
    }

    public static TestGame Start(int seed = 7, IDictionary<string, object>? prefs = null, string? dataFolder = null) =>
        new(seed, prefs, dataFolder);

    public TestGame LoadScene(string name)
    {
        Runtime.Scenes.LoadImmediately(name);
        return this;
    }

    /// <summary>Presses the intro overlay's "PLAY", as the player does before every match.</summary>
    public void PressPlay()
    {
        var intro = GameObject.FindObjectOfType<Soccer.Game.Presentation.CutSceneButton>();
        Assert.True(intro != null, "the scene has no intro overlay");
        intro!.disableMe();
    }

    public void Frames(int n) => Host.StepFrames(n);
    public void Advance(float seconds) => Host.Advance(seconds);
    public bool RunUntil(Func<bool> condition, float maxSeconds) => Host.RunUntil(condition, maxSeconds);

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataFolder, true); } catch (IOException) { }
    }
}
