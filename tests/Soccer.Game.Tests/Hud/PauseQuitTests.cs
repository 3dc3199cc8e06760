/*
 * Plays a quick match to a 1 - 0 lead, quits through the pause panel's own handler, and checks
 * that the end panel keeps the score while the winner is recorded as the AI.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.Match;

namespace Soccer.Game.Tests.Hud;

// Giving a match up from the pause panel: the end panel shows the score as it stood and a loss.
public class PauseQuitTests
{
    [Fact]
    public void Quitting_a_quick_match_a_goal_up_shows_that_score_and_records_a_loss()
    {
        // The mode has to be set in beforeLoad: the fixture resets the statics first, so a value
        // set earlier would be lost, and the scene loads right after.
        using var m = new MatchFixture(beforeLoad: () => GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH);
        m.KickOff();
        // End -1 is the goal the user attacks in the first half, so a ball at z = -50.6 counts for
        // score_local.
        m.BallAt(MatchFixture.InGoal(-1f));
        Assert.True(m.Until(() => m.Core.score_local == 1, 2f), "no goal");
        m.Seconds(1f);

        HudButtonListener.share!.pauseButtonClicked();
        PauseMenuListener? pause = null;
        Assert.True(m.Until(() => (pause = GameObject.FindObjectOfType<PauseMenuListener>()) != null, 3f), "no pause panel");
        m.Game.Advance(1.2f);
        pause!.EndMatchButtonClicked();
        m.Frames(2);

        var end = GameObject.FindObjectOfType<MatchEndMenuScript>();
        Assert.NotNull(end);
        Assert.Equal("1 - 0", end!.goalLabel!.Value);
        Assert.Equal(GameConstants.Winner.AI, GameConstants.winner);
        Assert.Equal("LOSS", end.winBonusLabel!.Value);
        Assert.Equal(0, m.Game.Runtime.HookErrors);
    }
}
