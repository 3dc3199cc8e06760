using Soccer.Engine;
using Soccer.Game.Content.Scenes;
using Soccer.Game.Core;
using Soccer.Game.Services;

namespace Soccer.Game.Tests.Services;

// The kept services as the plugin scene makes them, over an empty scene: the registry, the ad
// manager on the local ad network (0.5 s to start, 1 s per load), the reward hand-out and the
// analytics hub. Time runs only when a test advances it.
public abstract class ServicesFixture : IDisposable
{
    public const string SceneName = "ServicesTestScene";

    protected TestGame Game { get; }

    protected ServicesFixture(IDictionary<string, object>? prefs = null, Action<string>? beforeStart = null)
    {
        GameConstants.ResetStatics();
        ControllerScript.ResetStatics();
        string folder = Path.Combine(Path.GetTempPath(), "soccer-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        beforeStart?.Invoke(folder);
        Game = TestGame.Start(prefs: prefs, dataFolder: folder);
        Game.Runtime.Scenes.Register(SceneName, _ => new GameObject("Empty"));
        Game.LoadScene(SceneName);
        KeptServices.EnsureCreated();
        PluginServices.Create();
        Game.Frames(2);
    }

    protected static AdController Ads => AdController.instance;
    protected static SimulatedAdNetwork Net => (SimulatedAdNetwork)AdController.instance.network!;

    /// <summary>The network has started and the first adverts have loaded.</summary>
    protected void LetAdvertsLoad() => Game.Advance(1.8f);

    protected static SimulatedAdOverlay? Overlay => GameObject.FindObjectOfType<SimulatedAdOverlay>();

    /// <summary>Plays the rewarded placeholder to its end and closes it.</summary>
    protected void WatchVideoToTheEnd()
    {
        Game.Advance(SimulatedAdOverlay.RewardedSeconds + 0.2f);
        Overlay!.CloseButtonClicked();
        Game.Frames(3);
    }

    protected void SkipVideo()
    {
        Overlay!.SkipButtonClicked();
        Game.Frames(3);
    }

    protected void CloseInterstitial()
    {
        Game.Advance(SimulatedAdOverlay.CloseAfterSeconds + 0.2f);
        Overlay!.CloseButtonClicked();
        Game.Frames(3);
    }

    protected List<string> AnalyticsLines()
    {
        string path = Path.Combine(Game.DataFolder, LocalAnalytics.FileName);
        return File.Exists(path) ? File.ReadAllLines(path).ToList() : new();
    }

    public void Dispose() => Game.Dispose();
}
