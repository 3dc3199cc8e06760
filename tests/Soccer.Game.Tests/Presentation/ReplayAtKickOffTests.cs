using Soccer.Engine;
using Soccer.Engine.Replay;
using Soccer.Game.Match;
using Soccer.Game.Presentation;
using Soccer.Game.Squad;
using Soccer.Game.Tests.Match;

namespace Soccer.Game.Tests.Presentation;

// A replay asked for while the computer waits to kick off hides every footballer for a while;
// when they come back the computer's taker must still kick off on its own. Nothing here presses
// PASS or SHOOT once the computer's kick-off is lined up: a tap would hide a lost wait.
public class ReplayAtKickOffTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    private void UserScores()
    {
        _m.KickOff();
        _m.BallAt(new Vector3(0f, 0.11f, -36f));
        _m.Frames(3);
        for (int i = 0; i < 60; i++)
        {
            _m.BallAt(new Vector3(10f - i * 0.1f, 0.11f, -36f - i * 0.15f));
            _m.Frames(1);
        }
        _m.BallAt(MatchFixture.InGoal(-1f));
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.GOAL, 5f), $"no goal, state {_m.Core.state}");
        Assert.Equal(1, _m.Core.score_local);
    }

    private void ToSecondHalfThroughThePanel()
    {
        // The computer kicks off after the user's goal; it is let to, then the clock jumps to the break.
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.PLAYING, 40f), $"no kick-off after the goal, state {_m.Core.state}");
        _m.ClockAt(45);
        RoundUpMenuListener? panel = null;
        Assert.True(_m.Until(() => (panel = GameObject.FindObjectOfType<RoundUpMenuListener>()) != null, 10f), "no half-time panel");
        _m.Frames(2);
        panel!.continueButtonClicked();
        _m.Frames(2);
    }

    private bool ComputerLinedUp()
    {
        var taker = _m.Core.passer_opponent;
        return _m.Core.state == CoreGame.InGameState.PREPARE_TO_KICK_OFF && taker != null
            && taker.state == Player.Player_State.KICK_OFFER && _m.Core.scoredbylocal;
    }

    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(false, 1.5f)]
    [InlineData(false, 2.8f)]
    [InlineData(true, 0.2f)]
    [InlineData(true, 1.5f)]
    [InlineData(true, 2.8f)]
    public void Replay_pressed_while_the_computer_waits_to_kick_off_leaves_it_kicking_off_by_itself(bool afterHalfTime, float wait)
    {
        UserScores();
        if (afterHalfTime) ToSecondHalfThroughThePanel();
        Assert.True(_m.Until(ComputerLinedUp, 40f), $"the computer never lined up, state {_m.Core.state}");
        _m.Seconds(wait);
        Assert.Equal(CoreGame.InGameState.PREPARE_TO_KICK_OFF, _m.Core.state);

        var pill = GameObject.Find("ReplayButton")!.Transform.GetChild(0).GameObject;
        Assert.True(pill.ActiveInHierarchy, "no replay button");
        pill.GetComponent<Soccer.Engine.UI.Button>()!.OnClick.Invoke();
        _m.Frames(2);
        Assert.Equal(1, GoalReplayDirector.replayTimes);
        Assert.False(_m.Core.passer_opponent!.GameObject.ActiveSelf);

        Assert.True(_m.Until(() => GoalReplayDirector.replayTimes == 0, 60f), "the replay did not end");
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.PLAYING, 10f),
            $"play never kicked off after the replay, state {_m.Core.state}, taker {_m.Core.passer_opponent.state}");
        Assert.Equal(ReplayViewMode.Live, ReplayRecorder.Current!.ViewMode);
        Assert.Equal(0, _m.Game.Runtime.HookErrors);
        // The line-up waited for the footballers instead of hunting for a pair while they were hidden.
        Assert.False(_m.Game.Runtime.Logger.Saw("for the kick-off"));
    }
}
