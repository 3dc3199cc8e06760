/*
 * Measures how much managed memory the replay and dressing pieces allocate per frame while they
 * all run together. The test builds a small scene by hand, records two seconds of a moving ball,
 * starts a replay and lets it warm up, then reads the thread's allocation counter before and after
 * 120 frames. Everything must be created before the first reading, or the set-up would count as
 * garbage.
 */
using Soccer.Engine;
using Soccer.Engine.Rendering;
using Soccer.Engine.Replay;
using Soccer.Engine.UI;
using Soccer.Game.Content.Presentation;
using Soccer.Game.Match;
using Soccer.Game.Presentation;

namespace Soccer.Game.Tests.Presentation;

// The replay and dressing pieces run every frame of a match, so they must not make garbage there.
public class PresentationAllocationTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_crowd_the_marker_the_goal_cue_and_a_running_replay_allocate_nothing_per_frame()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(30f, 15f, 0f);
        cam.Transform.LookAt(Vector3.Zero);
        var core = cam.AddComponent<CoreGame>();
        // The match logic and, below, the ball's own script are disabled, so the state and the
        // stick values stay as the test sets them.
        core.Enabled = false;
        var ball = new GameObject("Ball") { Tag = "Ball" };
        var ballState = ball.AddComponent<Ball>();
        ballState.Enabled = false;
        new GameObject("ShadowBall", ball.Transform) { Tag = "ShadowBall" };

        var dressing = new GameObject("Dressing");
        dressing.AddComponent<TextureSwitcher>(t => { t.CrowdMat = new Material(Color.White); t.crowd = CrowdArt.Frames; });
        dressing.AddComponent<GoalFxCue>(c => c.effects = GoalFireworks.Create(dressing.Transform));
        new GameObject("PlayerSelected").AddComponent<RotateSelector>();

        var recorder = new GameObject("Recorder").AddComponent<ReplayRecorder>();
        ball.AddComponent<Object2Record>();
        var cams = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            cams[i] = new GameObject("ReplayCam" + i);
            cams[i].AddComponent<Camera>();
            if (i == 0) cams[i].AddComponent<CutSceneCamera0>();
            else if (i == 1) cams[i].AddComponent<CutSceneCamera1>();
            else cams[i].AddComponent<CutSceneCamera2>();
            // The replay cameras start inactive, because the director switches on the one that a
            // pass needs.
            cams[i].SetActive(false);
        }
        var overlay = new GameObject("Overlay");
        var holder = new GameObject("OverlayCanvas");
        holder.AddComponent<GoalReplayDirector>(d => { d.cam1 = cams[0]; d.cam2 = cams[1]; d.cam3 = cams[2]; d.go = overlay; });
        var fill = new GameObject("Fill").AddComponent<Image>();
        overlay.AddComponent<ReplayRatingMenu>(m => { m.m1 = fill; m.rateText = new GameObject("Stars").AddComponent<Text>(); });
        overlay.SetActive(false);

        _game.Frames(2);
        recorder.StartRecording();
        for (int i = 0; i < 120; i++)
        {
            ball.Transform.Position = new Vector3(0f, 0.11f, i * 0.1f);
            ballState.fHorizontal = MathF.Sin(i * 0.1f);
            _game.Frames(1);
        }
        recorder.StopRecording();
        recorder.PlayReplay(true, false, true);
        core.state = CoreGame.InGameState.GOAL;
        _game.Frames(30); // the copies, the first broadcasts and the fireworks' first bindings

        // The counter covers this thread only, so work on other threads does not disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            // The fill sweeps from 0 to 0.9 every ten frames, so the star caption keeps changing
            // during the measurement.
            fill.FillAmount = (i % 10) / 10f;
            ballState.fVertical = MathF.Cos(i * 0.1f);
            _game.Frames(1);
        }
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
        // Still in the first pass, 150 frames after the start, which shows that a replay was
        // running all the time it was measured.
        Assert.Equal(1, GoalReplayDirector.replayTimes);
        // The limit allows a few stray bytes: the total over 120 frames must stay below 64 × 120 =
        // 7680.
        Assert.True(perFrame < 64, $"{perFrame} bytes a frame");
    }
}
