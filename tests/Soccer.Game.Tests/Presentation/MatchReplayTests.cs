/*
 * Follows a goal through the real match scene: the recording stops, the fireworks go off, and the
 * replay takes over the picture before play resumes. ScoreFromTheBox gives the tests their common
 * start by kicking off, carrying the ball into the net and waiting for the GOAL state. The
 * replay's progress is read from the static GoalReplayDirector.replayTimes, which is 0 when no
 * replay runs and is zeroed again in Dispose.
 */
using Soccer.Engine;
using Soccer.Engine.Replay;
using Soccer.Game.Match;
using Soccer.Game.Presentation;
using Soccer.Game.Tests.Match;

namespace Soccer.Game.Tests.Presentation;

// The replay and the goal effects as the match scene carries them.
public class MatchReplayTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose()
    {
        GoalReplayDirector.replayTimes = 0;
        _m.Dispose();
    }

    private void ScoreFromTheBox()
    {
        _m.KickOff();
        _m.BallAt(new Vector3(0f, 0.11f, -36f));
        _m.Frames(3);
        Assert.Equal(ReplayState.Recording, ReplayRecorder.Current!.State);
        // A run at goal wide of the keeper, then into the net.
        for (int i = 0; i < 60; i++)
        {
            // The ball is placed afresh each frame, from (10, -36) in x and z to (4.1, -44.85) at
            // i = 59, which gives the recorder a minute-free run of 60 frames to keep.
            _m.BallAt(new Vector3(10f - i * 0.1f, 0.11f, -36f - i * 0.15f));
            _m.Frames(1);
        }
        _m.BallAt(MatchFixture.InGoal(-1f));
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.GOAL, 5f), $"no goal, state {_m.Core.state}");
    }

    [Fact]
    public void A_goal_ends_the_recording_and_its_replay_plays_three_passes_then_kicks_off_at_once()
    {
        ScoreFromTheBox();
        var recorder = ReplayRecorder.Current!;
        Assert.Equal(ReplayState.Stopped, recorder.State);
        var hud = GameObject.FindWithTag("HUD")!;
        var footballer = _m.Core.players[3]!;

        GameObject.FindObjectOfType<ReplayRecorderButtons>()!.onClick_PlayRecording();
        _m.Frames(2);
        Assert.Equal(1, GoalReplayDirector.replayTimes);
        Assert.False(hud.ActiveSelf);
        Assert.False(footballer.ActiveSelf);
        Assert.True(GameObject.Find("CutSceneCamera0")!.ActiveSelf);

        // The count starts at 1 because the first pass is already running. It rises when
        // replayTimes changes to another non-zero value, so 1, 2, 3, 0 gives three passes.
        int passes = 1, last = 1;
        var shownDuringReplay = new HashSet<string>();
        float highest = 0f;
        Assert.True(_m.Until(() =>
        {
            // The highest time scale is kept over the whole replay, to show that it never runs
            // faster than normal speed.
            highest = MathF.Max(highest, Time.TimeScale);
            if (GoalReplayDirector.replayTimes != last && GoalReplayDirector.replayTimes != 0) passes++;
            // The recorded live objects must stay hidden in every pass; storing name and pass
            // makes a failure say which one showed and when.
            if (GoalReplayDirector.replayTimes != 0)
                foreach (var live in recorder.RecordedObjects)
                    if (live.ActiveSelf) shownDuringReplay.Add(live.Name + " in pass " + GoalReplayDirector.replayTimes);
            last = GoalReplayDirector.replayTimes;
            return last == 0;
        }, 40f), "the replay did not end");
        Assert.Equal(3, passes);
        Assert.Empty(shownDuringReplay);
        Assert.True(highest <= 1f);

        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.PREPARE_TO_KICK_OFF, 1f), $"no kick-off set-up, state {_m.Core.state}");
        Assert.True(hud.ActiveSelf);
        Assert.True(footballer.ActiveSelf);
        Assert.Equal(ReplayViewMode.Live, recorder.ViewMode);
        // Errors thrown in engine hooks are counted by the runtime, so this catches one that the
        // other checks would miss.
        Assert.Equal(0, _m.Game.Runtime.HookErrors);
    }

    [Fact]
    public void A_goal_sets_off_the_fireworks_in_two_waves()
    {
        ScoreFromTheBox();
        var first = GameObject.Find("GoalFx1")!.Transform.GetChild(0);
        var second = GameObject.Find("GoalFx2")!.Transform.GetChild(0);
        // The samples fall 0.8 and 3.8 s after the goal, on either side of the second wave's 3 s
        // delay.
        _m.Seconds(0.8f);
        Assert.True(first.LocalScale.X > 0f);
        Assert.Equal(0f, second.LocalScale.X);
        _m.Seconds(3f);
        Assert.True(second.LocalScale.X > 0f);
    }

    [Fact]
    public void The_replay_button_shows_once_the_intro_hands_over_and_stands_aside_during_a_replay()
    {
        var pill = GameObject.Find("ReplayButton")!.Transform.GetChild(0).GameObject;
        _m.Frames(1);
        Assert.True(pill.ActiveInHierarchy);

        ScoreFromTheBox();
        pill.GetComponent<Soccer.Engine.UI.Button>()!.OnClick.Invoke();
        _m.Frames(2);
        Assert.False(pill.ActiveInHierarchy);
    }
}
