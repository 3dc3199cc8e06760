namespace Soccer.Game.Tests.Hud;

// A game that loads one scene, with the game's statics reset before it starts and after it ends,
// so a test's sides, modes and shares never leak into the next. setUp runs between the start and
// the scene's load, where the scene's builders read what it sets.
public sealed class SceneGame : IDisposable
{
    public TestGame Game { get; }

    public SceneGame(string scene, IDictionary<string, object>? prefs = null, Action<TestGame>? setUp = null, int frames = 1)
    {
        HudFixture.ResetStatics();
        Game = TestGame.Start(prefs: prefs);
        setUp?.Invoke(Game);
        Game.LoadScene(scene);
        Game.Frames(frames);
    }

    public void Dispose()
    {
        Game.Dispose();
        HudFixture.ResetStatics();
    }
}
