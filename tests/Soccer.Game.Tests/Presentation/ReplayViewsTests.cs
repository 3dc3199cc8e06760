/*
 * Plays a whole goal replay and measures what its three cameras show. The test moves the ball
 * through the attack by hand, puts it in the goal, starts playback through the replay button, and
 * then samples the active camera once per check while the passes run. The samples go into arrays
 * indexed by pass number minus one, and the assertions read them only after the replay has ended.
 */
using Soccer.Engine;
using Soccer.Engine.Replay;
using Soccer.Engine.Rendering;
using Soccer.Game.Match;
using Soccer.Game.Presentation;
using Soccer.Game.Tests.Match;

namespace Soccer.Game.Tests.Presentation;

// Each pass of a goal replay, watched through the camera it shows: the ball stays in the picture and
// a footballer beside it is drawn at a readable size, neither a speck nor filling the frame.
public class ReplayViewsTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    [Fact]
    public void Every_replay_pass_keeps_the_ball_in_frame_with_a_footballer_at_a_readable_size()
    {
        _m.KickOff();
        _m.BallAt(new Vector3(0f, 0.11f, -36f));
        _m.Frames(3);
        // Sixty frames of movement give the replay something to show: x runs from 10 to 4.1 and z
        // from -36 to -44.85.
        for (int i = 0; i < 60; i++)
        {
            _m.BallAt(new Vector3(10f - i * 0.1f, 0.11f, -36f - i * 0.15f));
            _m.Frames(1);
        }
        _m.BallAt(MatchFixture.InGoal(-1f));
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.GOAL, 5f));

        GameObject.FindObjectOfType<ReplayRecorderButtons>()!.onClick_PlayRecording();
        var director = GoalReplayDirector.share!;
        var cams = new[] { director.cam1!, director.cam2!, director.cam3! };
        var framed = new int[3];
        var frames = new int[3];
        var sizes = new List<float>[] { new(), new(), new() };
        Assert.True(_m.Until(() =>
        {
            int pass = GoalReplayDirector.replayTimes;
            // Nothing is measured between passes or while the pass's camera is off. The wait ends
            // only when the counter is back at 0 after pass 3 was sampled, so a replay that has
            // yet to start does not count as finished.
            if (pass is < 1 or > 3 || !cams[pass - 1].ActiveSelf) return pass == 0 && frames[2] > 0;
            var cam = cams[pass - 1].GetComponent<Camera>()!;
            var shadow = GameObject.FindWithTag("ShadowBall");
            if (shadow == null) return false;
            var p = cam.WorldToScreenPoint(shadow.Transform.Position);
            var screen = _m.Game.Runtime.Screen;
            frames[pass - 1]++;
            if (p.Z > 0f && p.X > 0.03f * screen.Width && p.X < 0.97f * screen.Width && p.Y > 0.03f * screen.Height && p.Y < 0.97f * screen.Height)
                framed[pass - 1]++;
            // The share of the screen's height a 1.8 m footballer standing at the ball would take.
            float depth = MathF.Max(0.01f, p.Z);
            // At depth 10 with a 60 degree field of view the picture is about 11.5 m high, so the
            // footballer takes about 0.16 of it.
            sizes[pass - 1].Add(1.8f / (2f * depth * MathF.Tan(cam.FieldOfView * 0.5f * Mathx.Deg2Rad)));
            return false;
        }, 60f), "the replay did not play its three passes");

        for (int i = 0; i < 3; i++)
        {
            Assert.True(frames[i] > 10, $"pass {i + 1} was not seen");
            Assert.True(framed[i] >= frames[i] * 0.95f, $"pass {i + 1} lost the ball in {frames[i] - framed[i]} of {frames[i]} frames");
            // Sorting lets the median and the 90th percentile be read by index, so a few extreme
            // frames do not decide the result.
            sizes[i].Sort();
            float median = sizes[i][sizes[i].Count / 2];
            Assert.InRange(median, 0.12f, 0.5f);
            Assert.True(sizes[i][sizes[i].Count * 9 / 10] < 0.8f, $"pass {i + 1} sits almost on the ball");
        }
    }
}
