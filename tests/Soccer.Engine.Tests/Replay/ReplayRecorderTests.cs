/*
 * Exercises recording and playback of scene objects by stepping a headless runtime at 60 frames a
 * second. Most tests go through RecordSeconds, which builds a ReplayScene, records the rolling
 * ball and stops, after which the test asks for a pass and compares the copy with the live ball.
 * The ball rolls 1 unit a second, so a distance in X reads directly as a time in seconds. The
 * order of calls matters: a pass is refused while recording runs or when no samples exist, and
 * recording cannot start from replay view.
 */
using System.Numerics;
using Soccer.Engine.Animation;
using Soccer.Engine.Rendering;
using Soccer.Engine.Replay;

namespace Soccer.Engine.Tests.Replay;

public class ReplayRecorderTests
{
    // 60 frames a second; the roller moves the ball 1 unit a second.
    private static ReplayScene RecordSeconds(TestRuntime t, float seconds, float maxSeconds = 20f)
    {
        var s = new ReplayScene(maxSeconds);
        t.Frames(1);
        s.Recorder.StartRecording();
        // 4 seconds become 240 frames; rounding keeps a product that lands just under a whole
        // number from losing a frame.
        t.Frames((int)MathF.Round(seconds * 60f));
        s.Recorder.StopRecording();
        return s;
    }

    [Fact]
    public void A_pass_replays_the_last_two_seconds_through_a_copy_while_the_live_ball_stays_put()
    {
        using var t = new TestRuntime();
        var s = RecordSeconds(t, 4f);
        float endX = s.Ball.Transform.Position.X;
        // With its roller still on, the live ball would drift from 100 during the pass and the
        // exact check on it below would fail.
        s.Roller.Enabled = false;
        s.Ball.Transform.Position = new Vector3(100f, 0f, 0f); // the live ball is reset for the kick-off
        // Drops what was heard during recording, so the list at the end holds the events of this
        // pass alone.
        s.Listener.Heard.Clear();

        Assert.True(s.Recorder.PlayReplay(startNow: true, backwards: false, leaveReplayModeWhenFinished: true));
        var copy = s.Copy!;
        Assert.Equal("Ball", copy.Tag);
        // The copy carries the renderer but not the behaviour that moves the ball, so its movement
        // can come only from the samples.
        Assert.Null(copy.GetComponent<Roller>());
        Assert.NotNull(copy.GetComponent<MeshRenderer>());
        Assert.Equal(endX - 2f, copy.Transform.Position.X, 1); // 40 samples of 0.05 s before the end

        t.Frames(60);
        Assert.Equal(endX - 1f, copy.Transform.Position.X, 1);
        // Child 0 sits 0.1 below its parent, which shows that the copy reproduces the hierarchy
        // and not just the root.
        Assert.Equal(-0.1f, copy.Transform.GetChild(0).Position.Y - copy.Transform.Position.Y, 3);
        Assert.Equal(100f, s.Ball.Transform.Position.X);

        // Together with the 60 frames above this makes 122, just past the 120 frames of a
        // two-second pass, so the end has been reached and replay view left.
        t.Frames(62);
        Assert.Equal(ReplayViewMode.Live, s.Recorder.ViewMode);
        Assert.Equal(ReplayState.Stopped, s.Recorder.State);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(new[] { "ready", "play", "stop" }, s.Listener.Heard);
    }

    [Fact]
    public void The_ring_keeps_only_the_newest_samples_once_it_wraps()
    {
        using var t = new TestRuntime();
        // Three seconds at 0.05 s a sample would need about 60 places, so the ring of 20 has been
        // overwritten more than once.
        var s = RecordSeconds(t, 3f, maxSeconds: 1f); // room for 20 samples
        Assert.Equal(20, s.Recorder.SampleCount);
        s.Recorder.PassSamples = 100; // longer than what is kept: the pass starts at the oldest kept
        s.Recorder.StopRecording();
        float endX = s.Ball.Transform.Position.X;
        s.Recorder.PlayReplay(true, false, false);
        // 20 samples have 19 gaps between them, so the oldest lies 19 * 0.05 = 0.95 s before the
        // end, not a full second.
        Assert.Equal(endX - 0.95f, s.Copy!.Transform.Position.X, 1);
        // 70 frames are about 1.17 s, longer than the 0.95 s kept, so the copy must have stopped
        // on the newest sample.
        t.Frames(70);
        Assert.Equal(endX, s.Copy!.Transform.Position.X, 1);
        Assert.Equal(ReplayViewMode.Replay, s.Recorder.ViewMode); // asked to stay
    }

    /// <summary>
    /// A pass covers 2 s of recording and lasts 2 / (timeScale * speed) seconds: 2, 20 and 8 s for
    /// the three rows. The last two numbers of each row bracket that length, one just before the
    /// end and one just after.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1.8f, 2.2f)]
    [InlineData(0.1f, 1f, 19f, 21f)]  // time scale 0.1: the slow-motion pass takes ten times longer
    [InlineData(1f, 0.25f, 7.5f, 8.5f)]
    public void A_pass_runs_on_scaled_time_times_the_playback_speed(float timeScale, float speed, float stillPlaying, float done)
    {
        using var t = new TestRuntime();
        var s = RecordSeconds(t, 3f);
        s.Recorder.PlaybackSpeed = speed;
        // Set only after the recording, so that the samples are taken at normal speed and the
        // scale affects the pass alone.
        t.Runtime.Time.TimeScale = timeScale;
        s.Recorder.PlayReplay(true, false, true);
        t.Frames((int)(stillPlaying * 60f));
        Assert.Equal(ReplayState.Playing, s.Recorder.State);
        t.Frames((int)((done - stillPlaying) * 60f));
        Assert.Equal(ReplayState.Stopped, s.Recorder.State);
    }

    [Fact]
    public void A_backwards_pass_runs_from_the_end_to_the_pass_start()
    {
        using var t = new TestRuntime();
        var s = RecordSeconds(t, 3f);
        float endX = s.Ball.Transform.Position.X;
        s.Recorder.PlayReplay(true, backwards: true, false);
        Assert.Equal(endX, s.Copy!.Transform.Position.X, 1);
        // 130 frames outlast the 120 of the pass. With no request to leave replay view, the copy
        // then holds the last pose shown, which for a backwards pass is its earliest one.
        t.Frames(130);
        Assert.Equal(endX - 2f, s.Copy!.Transform.Position.X, 1);
        Assert.Equal(ReplayState.Stopped, s.Recorder.State);
    }

    [Fact]
    public void Requests_while_recording_or_with_nothing_recorded_change_nothing()
    {
        using var t = new TestRuntime();
        var s = new ReplayScene();
        t.Frames(1);
        // Nothing has been sampled yet, so the request returns false and leaves a line in the log.
        Assert.False(s.Recorder.PlayReplay(true, false, true));
        Assert.Contains(t.Runtime.Logger.Recent, l => l.Contains("nothing recorded"));

        s.Recorder.StartRecording();
        t.Frames(30);
        // A refused request must leave no trace: the view stays live, recording goes on and no
        // listener is told.
        Assert.False(s.Recorder.PlayReplay(true, false, true));
        Assert.Equal(ReplayViewMode.Live, s.Recorder.ViewMode);
        Assert.Equal(ReplayState.Recording, s.Recorder.State);
        Assert.Empty(s.Listener.Heard);

        s.Recorder.StopRecording();
        s.Recorder.PlayReplay(false, false, false); // holds the first pose
        Assert.Equal(ReplayState.Paused, s.Recorder.State);
        // The recorder is paused in replay view here, so this call is ignored and the held pass
        // survives.
        s.Recorder.StartRecording(); // not in replay view
        Assert.Equal(ReplayState.Paused, s.Recorder.State);
    }

    // Three passes from one request, the way the goal replay chains them from its stop handler.
    public sealed class ThreePasses : Behaviour
    {
        public int Passes;
        public bool Running;
        /// <summary>
        /// Whether the live ball was active at the start of each pass, read before this handler
        /// hides it. It tells a pass begun from live view (true) from one begun inside replay view
        /// (false).
        /// </summary>
        public readonly List<bool> LiveBallShownAtPlay = new();

        public void OnReplayPlay()
        {
            var rec = ReplayRecorder.Current!;
            // Must come before the loop below, which would otherwise make each entry false.
            LiveBallShownAtPlay.Add(rec.RecordedObjects[0].ActiveSelf);
            foreach (var live in rec.RecordedObjects) live.SetActive(false);
            Passes++;
            Running = true;
        }

        public void OnReplayStop()
        {
            // Ignores a stop that does not belong to a pass this handler saw begin.
            if (!Running) return;
            // Cleared before the next request, because PlayReplay calls OnReplayPlay before it
            // returns and that sets Running again. Clearing it afterwards would wipe the new value
            // and end the chain at the next stop.
            Running = false;
            var rec = ReplayRecorder.Current!;
            // Passes is raised at play, so it is 1 and 2 at the first two stops, which each start
            // another pass, and 3 at the last, which returns to live view.
            if (Passes < 3)
            {
                rec.StopRecording();
                // Asks to stay in replay view, so the third pass begins with the live objects
                // still hidden.
                rec.PlayReplay(true, false, false);
            }
            else rec.SwitchViewMode(ReplayViewMode.Live);
        }
    }

    [Fact]
    public void A_stop_handler_can_start_the_next_pass_and_live_view_shows_the_hidden_objects_again()
    {
        using var t = new TestRuntime();
        var s = RecordSeconds(t, 3f);
        var director = new GameObject("Overlay").AddComponent<ThreePasses>();
        s.Listener.Heard.Clear();
        s.Recorder.PlayReplay(true, false, leaveReplayModeWhenFinished: true);
        // Checked without stepping a frame: the play handler has already run inside PlayReplay and
        // hidden the ball.
        Assert.False(s.Ball.ActiveSelf);
        // 130 frames end the first pass of 120 and leave the second about 10 frames in; the 260
        // below bring the total to 390, past the 360 of three passes.
        t.Frames(130);
        Assert.Equal(2, director.Passes);
        Assert.Equal(ReplayViewMode.Replay, s.Recorder.ViewMode);
        t.Frames(260);
        Assert.Equal(3, director.Passes);
        Assert.Equal(ReplayViewMode.Live, s.Recorder.ViewMode);
        Assert.True(s.Ball.ActiveSelf);
        Assert.False(s.Copy?.ActiveSelf ?? false);
        // "ready" is heard once for the whole chain, while each pass has its own "play" and
        // "stop".
        Assert.Equal(new[] { "ready", "play", "stop", "play", "stop", "play", "stop" }, s.Listener.Heard);
        // The first pass left replay view before its stop was told, so the second began from live view.
        Assert.Equal(new[] { true, true, false }, director.LiveBallShownAtPlay);
    }

    [Fact]
    public void Switching_to_live_during_a_pass_stops_it_and_tells_the_scene()
    {
        using var t = new TestRuntime();
        var s = RecordSeconds(t, 3f);
        s.Recorder.PlayReplay(true, false, false);
        // Only 10 of the pass's 120 frames, so the stop heard below comes from the switch and not
        // from reaching the end.
        t.Frames(10);
        s.Listener.Heard.Clear();
        s.Recorder.SwitchViewMode(ReplayViewMode.Live);
        Assert.Equal(ReplayState.Stopped, s.Recorder.State);
        Assert.Equal(new[] { "stop" }, s.Listener.Heard);
        Assert.Null(GameObject.Find("Ball (replay)")); // hidden copies are not found
    }

    [Fact]
    public void Recording_allocates_nothing_once_the_ring_is_warm()
    {
        using var t = new TestRuntime();
        var s = new ReplayScene(maxSeconds: 2f);
        var c = new AnimatorController();
        c.AddState("run", new AnimationClip("run", 0.7f, true));
        var figure = new GameObject("Figure");
        for (int i = 0; i < 12; i++) new GameObject("bone" + i, figure.Transform);
        figure.AddComponent<Animator>(a => a.Controller = c);
        s.Recorder.MarkForRecording(figure);
        t.Frames(2);
        s.Recorder.StartRecording();
        // 100 steps of 0.05 s are 5 s of samples against room for 2 s, so each slot has been
        // written before measuring begins.
        for (int i = 0; i < 100; i++) s.Recorder.AdvanceRecording(0.05f); // fills and wraps once

        // Counts the allocations of this thread alone, so tests running on other threads do not
        // disturb it. The difference is taken before the asserts, whose own allocations would
        // otherwise count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 2000; i++)
        {
            // Moves the ball on each step, so that the measured samples differ from one another.
            s.Ball.Transform.Position = new Vector3(i, 0f, 0f);
            s.Recorder.AdvanceRecording(0.05f);
        }
        long grown = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, grown);
        Assert.Equal(40, s.Recorder.SampleCount);
    }

    [Fact]
    public void Marked_animators_replay_their_state_and_normalised_time()
    {
        using var t = new TestRuntime();
        var c = new AnimatorController();
        c.AddState("run", new AnimationClip("run", 1f, true));
        var s = new ReplayScene();
        var figure = new GameObject("Figure");
        var anim = figure.AddComponent<Animator>(a => a.Controller = c);
        s.Recorder.MarkForRecording(figure);
        t.Frames(1);
        s.Recorder.StartRecording();
        t.Frames(180);
        s.Recorder.StopRecording();
        // Without startNow the pass is held on its first pose, so the state read below is that of
        // the pass start.
        s.Recorder.PlayReplay(false, false, false);
        Assert.True(s.Recorder.TryGetReplayedState(anim, out int hash, out float time));
        Assert.Equal(Animator.StringToHash("run"), hash);
        // The pass starts 1 s into the recording, and with a clip 1 s long that is one full cycle:
        // 1 / 1 = 1.
        Assert.Equal(1f, time, 1); // two seconds before the end of three
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Marked_parts_replay_where_they_were_whether_or_not_they_were_moved_to_another_parent(bool takenIntoAHand)
    {
        using var t = new TestRuntime();
        var s = new ReplayScene();
        var figure = new GameObject("Figure");
        // The offset and the quarter turn make local and world positions differ, so a copy that
        // mixed them up would land elsewhere.
        figure.Transform.Position = new Vector3(5f, 0f, 0f);
        figure.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        var hand = new GameObject("Hand", figure.Transform);
        hand.Transform.LocalPosition = new Vector3(0.3f, 1.2f, 0.1f);
        var glove = new GameObject("Glove", hand.Transform);
        glove.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var keeper = new GameObject("Keeper");
        keeper.Transform.Position = new Vector3(-3f, 0f, 2f);
        s.Recorder.MarkForRecording(figure);
        t.Frames(1);
        // Done after marking, so the recorder knows the glove as the hand's child while its live
        // parent is now the keeper, which is not marked.
        if (takenIntoAHand) glove.Transform.SetParent(keeper.Transform); // as a held ball is
        s.Recorder.StartRecording();
        t.Frames(120);
        s.Recorder.StopRecording();
        var gloveAtEnd = glove.Transform.Position;
        var handAtEnd = hand.Transform.Position;

        // A backwards pass held on its first pose shows the end of the recording, which is when
        // the two live positions above were read.
        s.Recorder.PlayReplay(startNow: false, backwards: true, leaveReplayModeWhenFinished: false);
        var copy = GameObject.Find("Figure (replay)")!;
        var handCopy = copy.Transform.GetChild(0);
        Assert.Equal(handAtEnd.X, handCopy.Position.X, 3);
        Assert.Equal(handAtEnd.Z, handCopy.Position.Z, 3);
        // The glove's copy is still found under the hand's copy, even when the live glove hangs on
        // the keeper; its world position must match all the same.
        var gloveCopy = handCopy.GetChild(0).Position;
        Assert.Equal(gloveAtEnd.X, gloveCopy.X, 3);
        Assert.Equal(gloveAtEnd.Y, gloveCopy.Y, 3);
        Assert.Equal(gloveAtEnd.Z, gloveCopy.Z, 3);
    }
}
