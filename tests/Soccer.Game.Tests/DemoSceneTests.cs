using Soccer.Engine;

namespace Soccer.Game.Tests;

public class DemoSceneTests
{
    [Fact]
    public void The_first_scene_runs_without_errors()
    {
        using var game = TestGame.Start();
        game.LoadScene(game.Runtime.Scenes.NameAt(0)!);
        game.Advance(3f);
        Assert.Equal(0, game.Runtime.HookErrors);
    }
}
