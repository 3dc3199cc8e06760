/*
 * Checks that the replay button stays hidden in the match scene until the intro is marked as over;
 * match statics outlive a game, so they are reset before it starts and after it is disposed.
 */
using Soccer.Engine;
using Soccer.Game.Match;
using Soccer.Game.Tests.Match;

namespace Soccer.Game.Tests.Presentation;

public class IntroReplayButtonTests : IDisposable
{
    private readonly TestGame _game;

    public IntroReplayButtonTests()
    {
        MatchFixture.ResetStatics();
        _game = TestGame.Start(prefs: new Dictionary<string, object> { ["MatchesPlayed"] = 1 });
    }

    public void Dispose()
    {
        _game.Dispose();
        MatchFixture.ResetStatics();
    }

    [Fact]
    public void The_replay_button_waits_for_PLAY()
    {
        _game.LoadScene("Football_Match");
        _game.Frames(5);
        var pill = GameObject.Find("ReplayButton")!.Transform.GetChild(0).GameObject;
        Assert.False(pill.ActiveInHierarchy);
        // The flag is raised directly instead of pressing PLAY, and the pill must follow within
        // one frame.
        CoreGame.inGame!.isCutSceneEnd = true;
        _game.Frames(1);
        Assert.True(pill.ActiveInHierarchy);
    }
}
