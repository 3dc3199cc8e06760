/*
 * Plays goal replays from request to hand-back and checks what is shown, hidden and restored. The
 * constructor builds the cast, RecordAnAttack fills the recorder, and a click on the recorder's
 * play control starts the director, which runs three passes, one for each camera. PassProbe
 * listens for the start of each pass and notes the active camera and the time scale.
 * GoalReplayDirector.replayTimes and Time.TimeScale are static: the first is the number of the
 * current pass, and 0 when no replay runs. A recording must be stopped before a replay can be
 * asked for.
 */
using Soccer.Engine;
using Soccer.Engine.Rendering;
using Soccer.Engine.Replay;
using Soccer.Game.Match;
using Soccer.Game.Presentation;
using static Soccer.Game.Match.CoreGame;

namespace Soccer.Game.Tests.Presentation;

// The goal replay on the real recorder with a small cast: a ball and its shadow that move while
// recorded, the three replay cameras, a HUD, a continue control and the director's overlay.
public class ReplayTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();
    private readonly CoreGame _core;
    private readonly GameObject _ball, _hud, _continue, _overlay;
    private readonly GameObject[] _cams = new GameObject[3];
    private readonly ReplayRecorder _recorder;
    private readonly ReplayRecorderButtons _buttons;
    private readonly GoalReplayDirector _director;
    private readonly PassProbe _probe;

    public ReplayTests()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        _core = camera.AddComponent<CoreGame>();
        // With the match logic disabled, its state and kick-off countdown change only when a test
        // or the replay writes them.
        _core.Enabled = false;

        _ball = new GameObject("Ball") { Tag = "Ball" };
        var shadow = new GameObject("ShadowBall") { Tag = "ShadowBall" };
        shadow.Transform.SetParent(_ball.Transform, false);
        _hud = new GameObject("HUD");
        _continue = new GameObject("Continue");

        var recorderObject = new GameObject("ReplayRecorder");
        _recorder = recorderObject.AddComponent<ReplayRecorder>();
        _buttons = recorderObject.AddComponent<ReplayRecorderButtons>();
        // Puts the ball among the recorded objects; without it there would be nothing to replay.
        _ball.AddComponent<Object2Record>();

        _cams[0] = Cam<CutSceneCamera0>("CutSceneCamera0");
        _cams[1] = Cam<CutSceneCamera1>("CutSceneCamera1");
        _cams[2] = Cam<CutSceneCamera2>("CutSceneCamera2");
        var holder = new GameObject("ReplayCanvas");
        _overlay = new GameObject("ReplayOverlay", holder.Transform);
        _director = holder.AddComponent<GoalReplayDirector>(d =>
        {
            d.cam1 = _cams[0];
            d.cam2 = _cams[1];
            d.cam3 = _cams[2];
            d.HUDUI = _hud;
            d.UIContinue = _continue;
            d.go = _overlay;
        });
        // ReplayDone takes an inactive overlay as a sign that the replay is over, so it has to
        // start hidden.
        _overlay.SetActive(false);
        _probe = new GameObject("Probe").AddComponent<PassProbe>(p => p.cams = _cams);
        _game.Frames(1);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Builds a replay camera and leaves it inactive. The director switches it on for its pass, and
    /// the probe tells the passes apart by which camera is active.
    /// </summary>
    private static GameObject Cam<T>(string name) where T : ReplayCamera, new()
    {
        var go = new GameObject(name);
        go.AddComponent<Camera>();
        go.AddComponent<T>();
        go.SetActive(false);
        return go;
    }

    // Three seconds of the ball running up the pitch, then out of the recording volume.
    private void RecordAnAttack()
    {
        _recorder.StartRecording();
        for (int i = 0; i < 180; i++)
        {
            // The ball runs from z = 0 to z = -17.9 in steps of 0.1, one for each frame.
            _ball.Transform.Position = new Vector3(0f, 0.11f, -i * 0.1f);
            _game.Frames(1);
        }
        _recorder.StopRecording();
    }

    /// <summary>
    /// Both conditions also hold at rest, so this is a useful question only after a replay has been
    /// requested.
    /// </summary>
    private bool ReplayDone() => GoalReplayDirector.replayTimes == 0 && !_overlay.ActiveSelf;

    private void WatchWholeReplay()
    {
        _buttons.onClick_PlayRecording();
        Assert.True(_game.RunUntil(ReplayDone, 30f));
        _game.Frames(12); // the 0.1 s hand-back after the last pass
    }

    [Fact]
    public void A_replay_shows_camera_1_then_2_then_3_from_slow_motion_and_hands_back_a_kick_off()
    {
        _core.state = InGameState.GOAL_CELEBRATION_DELAY;
        _core.timeToKickOff = 2f;
        RecordAnAttack();

        WatchWholeReplay();

        // Exactly these three entries also show that no pass had two cameras on, since the probe
        // adds an index for each active one.
        Assert.Equal(new[] { 0, 1, 2 }, _probe.shownCams);
        Assert.All(_probe.scales, s => Assert.Equal(GoalReplayDirector.SlowMotionScale, s, 4));
        Assert.Equal(ReplayViewMode.Live, _recorder.ViewMode);
        Assert.True(_hud.ActiveSelf);
        Assert.True(_continue.ActiveSelf);
        Assert.True(_ball.ActiveSelf);
        Assert.All(_cams, c => Assert.False(c.ActiveSelf));
        // The two seconds that were left are replaced, so the kick-off does not wait again after
        // the celebration has been replayed.
        Assert.Equal(GoalReplayDirector.KickOffNow, _core.timeToKickOff);
        // Time eases back from slow motion and must never run faster than normal on the way.
        Assert.True(_probe.maxScale <= 1f);
        Assert.Equal(1f, Time.TimeScale);

        // Written once: the countdown moves on afterwards without being set back.
        _core.timeToKickOff = 4f;
        _game.Advance(1f);
        Assert.Equal(4f, _core.timeToKickOff);
    }

    [Fact]
    public void While_a_pass_runs_the_HUD_and_the_live_objects_are_hidden_and_the_camera_follows_the_replayed_ball()
    {
        RecordAnAttack();
        _buttons.onClick_PlayRecording();
        // Half a second is still inside the first pass, so the first camera is the one to look at.
        _game.Advance(0.5f);

        Assert.False(_hud.ActiveSelf);
        Assert.False(_continue.ActiveSelf);
        Assert.True(_overlay.ActiveSelf);
        Assert.False(_ball.ActiveSelf);
        var cam = _cams[0].GetComponent<CutSceneCamera0>()!;
        Assert.NotNull(cam.target);
        // The live ball is hidden during a pass, so the camera must follow a replayed copy and not
        // the live shadow, which is the ball's first child.
        Assert.NotSame(_ball.Transform.Children[0], cam.target);
        Assert.Equal(cam.target!.Position.Z, _cams[0].Transform.Position.Z, 3);
    }

    /// <summary>
    /// In the two celebration states the countdown is cut to KickOffNow; in the other two the 3 s
    /// set below must come through untouched.
    /// </summary>
    [Theory]
    [InlineData(InGameState.GOAL, true)]
    [InlineData(InGameState.GOAL_CELEBRATION_DELAY, true)]
    [InlineData(InGameState.PLAYING, false)]
    [InlineData(InGameState.PREPARE_TO_KICK_OFF, false)]
    public void Only_a_replay_ending_in_a_goal_celebration_cuts_it_short(InGameState state, bool cut)
    {
        _core.state = state;
        _core.timeToKickOff = 3f;
        RecordAnAttack();
        WatchWholeReplay();
        Assert.Equal(cut ? GoalReplayDirector.KickOffNow : 3f, _core.timeToKickOff);
    }

    [Fact]
    public void A_game_stopped_by_the_pause_panel_stays_stopped()
    {
        _game.Frames(3);
        // The panel stops the game part-way through a frame, after the frame's time was taken.
        new GameObject("PausePanel").AddComponent<StopsTheGame>();
        // Gives whatever eases the time scale back to 1 thirty frames in which it could wrongly
        // undo the stop.
        _game.Frames(30);
        Assert.Equal(0f, Time.TimeScale);
        // The time scale is static and would outlast this test, so it is put back to normal.
        Time.TimeScale = 1f;
    }

    public sealed class StopsTheGame : Behaviour
    {
        /// <summary>
        /// The game is stopped only once. Stopping it on every step would hide a scale that
        /// something else had raised again.
        /// </summary>
        private bool _done;
        protected override void FixedUpdate()
        {
            if (_done) return;
            _done = true;
            Time.TimeScale = 0f;
        }
    }

    [Fact]
    public void A_second_replay_again_shows_three_passes()
    {
        RecordAnAttack();
        WatchWholeReplay();
        WatchWholeReplay();
        // The probe's list is not cleared between the replays, so the second must add its own full
        // 0, 1, 2.
        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2 }, _probe.shownCams);
    }

    [Fact]
    public void A_stop_between_passes_starts_no_pass()
    {
        RecordAnAttack();
        _buttons.onClick_PlayRecording();
        _game.Frames(2);
        Assert.Equal(1, GoalReplayDirector.replayTimes);

        // A stop heard while the director is not inside a pass (as stopping the recorder may send).
        _director.recorded = false;
        _director.OnReplayStop();
        Assert.Equal(1, GoalReplayDirector.replayTimes);
        Assert.Single(_probe.shownCams);

        // Lets the first pass run out on the recorder, then waits a second more, in which a
        // wrongly started second pass would show up in the probe.
        Assert.True(_game.RunUntil(() => _recorder.State == ReplayState.Stopped, 30f));
        _game.Advance(1f);
        Assert.Single(_probe.shownCams);
    }

    /// <summary>
    /// The two gaps lie on either side of the limit: taps 1.4 s apart count as a pair, taps 1.6 s
    /// apart do not.
    /// </summary>
    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(1.6f, false)]
    public void Two_taps_within_the_window_skip_the_replay(float apart, bool skipped)
    {
        // In this state a replay watched to its end would cut the countdown, so the later check
        // that a skip does not do so has something to catch.
        _core.state = InGameState.GOAL;
        _core.timeToKickOff = 2f;
        RecordAnAttack();
        _buttons.onClick_PlayRecording();
        _game.Frames(2);

        _director.onTap();
        _game.Advance(apart);
        _director.onTap();
        _game.Frames(1);

        Assert.Equal(skipped, !_overlay.ActiveSelf);
        Assert.Equal(skipped, _hud.ActiveSelf);
        // After two taps too far apart the recorder must still be replaying, with the overlay up
        // and the HUD hidden.
        Assert.Equal(skipped ? ReplayViewMode.Live : ReplayViewMode.Replay, _recorder.ViewMode);
        if (skipped)
        {
            Assert.Equal(0, GoalReplayDirector.replayTimes);
            Assert.True(_ball.ActiveSelf);
            // A skip leaves the countdown alone and time eases back to normal speed.
            _game.Advance(4f);
            Assert.NotEqual(GoalReplayDirector.KickOffNow, _core.timeToKickOff);
            Assert.Equal(1f, Time.TimeScale);
        }
    }

    [Fact]
    public void A_request_while_the_ball_is_still_recorded_or_with_nothing_recorded_changes_nothing()
    {
        _buttons.onClick_PlayRecording();
        _game.Frames(2);
        Assert.Empty(_probe.shownCams);

        // The second case: there are now recorded frames, but recording has not been stopped, so
        // the request must still be refused.
        _recorder.StartRecording();
        _game.Frames(10);
        _buttons.onClick_PlayRecording();
        _game.Frames(2);
        Assert.Empty(_probe.shownCams);
        Assert.True(_hud.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Leaving_the_match_in_the_middle_of_a_replay_leaves_the_next_one_ready()
    {
        RecordAnAttack();
        _buttons.onClick_PlayRecording();
        _game.Frames(2);
        // The pass number is static and outlives the director. If it were not reset when the
        // director is destroyed, the next match would begin in the middle of a replay.
        EngineObject.Destroy(_director.GameObject);
        _game.Frames(1);
        Assert.Equal(0, GoalReplayDirector.replayTimes);
    }

    // Notes which camera each pass shows and the time scale it starts at, and the highest scale seen.
    public sealed class PassProbe : Behaviour
    {
        public GameObject[] cams = Array.Empty<GameObject>();
        public readonly List<int> shownCams = new();
        public readonly List<float> scales = new();
        public float maxScale;

        /// <summary>
        /// Runs when a pass starts, so the camera must already be switched on and the time scale
        /// already slowed by then. One index is added for each active camera, which is how a pass
        /// with none or with two would show.
        /// </summary>
        public void OnReplayPlay()
        {
            for (int i = 0; i < cams.Length; i++)
                if (cams[i].ActiveSelf) shownCams.Add(i);
            scales.Add(Time.TimeScale);
        }

        /// <summary>
        /// Keeps the highest scale over all frames, so even a single frame above normal speed is
        /// caught.
        /// </summary>
        protected override void Update() => maxScale = MathF.Max(maxScale, Time.TimeScale);
    }
}
