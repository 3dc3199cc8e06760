/*
 * Drives tweens on a headless runtime and checks where they leave an object's scale, when their
 * callbacks run and when they may be used again. Time passes only through Frames, at the default
 * 1/60 s a frame, so the frame counts below are durations: 6 frames are 0.1 s. Scene builds the
 * runtime and a target object, and the test that called it disposes the runtime. Expected values
 * come either from the arithmetic of duration and easing, or from a second, newly made tween
 * stepped beside the one under test.
 */
using System.Collections;
using Soccer.Engine.Tweens;

namespace Soccer.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// The caller owns the returned runtime and must dispose it, which also deletes its data
    /// folder.
    /// </summary>
    private static (TestRuntime T, GameObject Go) Scene()
    {
        var t = new TestRuntime();
        GameObject go = null!;
        // The build action assigns go while the scene loads, so go is set only because LoadScene
        // loads at once.
        t.LoadScene("tweens", () => go = new GameObject("Panel"));
        t.Frames(1);
        return (t, go);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void At_time_scale_0_only_unscaled_tweens_move(bool unscaled, float expected)
    {
        var (t, go) = Scene();
        // A deconstructed tuple cannot be declared with using, so this second name ties the
        // runtime's disposal to the end of the test.
        using var _ = t;
        go.Transform.LocalScale = Vector3.Zero;
        Time.TimeScale = 0f;
        Tween.Scale(go, 1f, 0.5f).SetUnscaled(unscaled);
        // One second, twice the tween's length: a tween that moves at all has finished, and one
        // held by the time scale is still at 0.
        t.Frames(60);
        Assert.Equal(expected, go.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_chain_runs_one_step_after_another_and_each_starts_where_the_last_stopped()
    {
        var (t, go) = Scene();
        using var _ = t;
        var log = new List<string>();
        go.Transform.LocalScale = Vector3.Zero;
        var first = Tween.Scale(go, 1f, 0.2f).SetEase(Ease.Linear).OnComplete(() => log.Add($"first {go.Transform.LocalScale.X:0.00}"));
        // The second tween is made while the scale is 0 but logs 1.00 when it starts, so a chained
        // tween has to read its start when its turn comes.
        first.Then(Tween.Scale(go, 0.5f, 0.2f).SetEase(Ease.Linear).OnStart(() => log.Add($"second starts {go.Transform.LocalScale.X:0.00}")).OnComplete(() => log.Add("second")))
             .Then(Tween.DelayedCall(go, 0.1f, () => log.Add("third")));
        t.Frames(6); // 0.1 s
        Assert.Empty(log);
        // Halfway through a linear 0.2 s the scale is near 0.5; the wide range tolerates a frame's
        // difference in when the tween begins.
        Assert.InRange(go.Transform.LocalScale.X, 0.3f, 0.7f);
        t.Frames(60);
        Assert.Equal(new[] { "first 1.00", "second starts 1.00", "second", "third" }, log);
        Assert.Equal(0.5f, go.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Tweens_finishing_in_the_same_frame_complete_in_the_order_they_were_made()
    {
        var (t, go) = Scene();
        using var _ = t;
        var log = new List<int>();
        // The copy k is needed because the lambdas would otherwise share the loop's i and log 4
        // each time.
        for (int i = 0; i < 4; i++) { int k = i; Tween.Value(go, 0f, 1f, 0.1f, _ => { }).OnComplete(() => log.Add(k)); }
        t.Frames(20);
        Assert.Equal(new[] { 0, 1, 2, 3 }, log);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_quietly_without_its_callbacks()
    {
        var (t, go) = Scene();
        using var _ = t;
        bool completed = false;
        Tween.Scale(go, 2f, 0.5f).OnComplete(() => completed = true);
        t.Frames(5);
        GameObject.Destroy(go);
        // Longer than the rest of the 0.5 s tween, so a completion that was still going to fire
        // would have done so by now.
        t.Frames(60);
        Assert.False(completed);
        Assert.Equal(0, t.Runtime.HookErrors);
        Assert.Equal(0, TweenSystem.Of(t.Runtime).Count);
    }

    [Fact]
    public void Ping_pong_goes_there_and_back_and_cancelling_by_target_stops_it_in_place()
    {
        var (t, go) = Scene();
        using var _ = t;
        go.Transform.LocalScale = Vector3.One;
        Tween.Scale(go, 2f, 0.5f).SetEase(Ease.Linear).SetPingPong();
        t.Frames(30); // 0.5 s: at the far end
        Assert.Equal(2f, go.Transform.LocalScale.X, 1);
        t.Frames(30); // back again
        Assert.Equal(1f, go.Transform.LocalScale.X, 1);
        // Still active after one trip there and back, so ping-pong without a loop count goes on
        // until cancelled.
        Assert.True(Tween.IsTweening(go));
        Assert.Equal(1, Tween.Cancel(go));
        var held = go.Transform.LocalScale;
        t.Frames(20);
        Assert.Equal(held, go.Transform.LocalScale);
    }

    [Fact]
    public void A_table_tween_scales_from_half_size_on_real_time_and_calls_its_method_by_name()
    {
        var (t, go) = Scene();
        using var _ = t;
        var probe = go.AddComponent<Probe>();
        Time.TimeScale = 0f;
        // 0.08 s is just under 5 frames: the first frame catches the tween under way and ten more
        // take it past its end, at the scale the object had before.
        TableTween.ScaleFrom(go, new Hashtable { ["x"] = 0.5f, ["y"] = 0.5f, ["z"] = 0.5f, ["time"] = 0.08f, ["ignoretimescale"] = true, ["oncomplete"] = "Done" });
        t.Frames(1);
        Assert.InRange(go.Transform.LocalScale.X, 0.5f, 0.999f);
        t.Frames(10);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(1, probe.Calls);
    }

    private sealed class Probe : Behaviour
    {
        public int Calls;
        /// <summary>
        /// Found through the string "Done" in the table, so renaming it breaks the test without a
        /// compile error.
        /// </summary>
        public void Done() => Calls++;
    }

    // The scale of two objects frame by frame: one tween replayed, one made afresh with the same settings.
    private static List<(float Replayed, float Fresh)> Side_by_side(TestRuntime t, GameObject a, GameObject b, int frames)
    {
        var seen = new List<(float, float)>();
        for (int i = 0; i < frames; i++)
        {
            // Both scales are read after the same frame, so a pair differs if either tween starts
            // or ends a frame apart.
            t.Frames(1);
            seen.Add((a.Transform.LocalScale.X, b.Transform.LocalScale.X));
        }
        return seen;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_replayed_tween_plays_as_a_new_one_with_its_settings_would_and_one_under_way_is_left_alone(bool killed, bool pingPong)
    {
        var (t, a) = Scene();
        using var _ = t;
        var b = new GameObject("Other");
        Tween Make(GameObject go)
        {
            var tw = Tween.Scale(go, 1f, 0.2f).SetEase(Ease.OutBack).SetDelay(0.05f).SetUnscaled();
            // Two ping-pong loops are one trip out and one back, so this variant ends by itself
            // where it started.
            return pingPong ? tw.SetLoops(2, LoopType.PingPong) : tw;
        }
        a.Transform.LocalScale = new Vector3(0.3f);
        var tween = Make(a);
        t.Frames(3);
        Assert.False(tween.Replay());
        if (killed)
        {
            tween.Kill();
            // Killed but not yet let go by the system's update: not to be played again yet.
            Assert.False(tween.Replay());
            // Gives the system the update in which it lets go of the killed tween; only then can
            // Replay succeed.
            t.Frames(1);
        }
        else t.Frames(60);
        Assert.False(tween.IsActive);

        // Started from somewhere else this time: the replay reads its start again.
        a.Transform.LocalScale = b.Transform.LocalScale = new Vector3(0.6f);
        Assert.True(tween.Replay());
        // Made before the next frame, so the new tween and the replay start together.
        Make(b);
        var seen = Side_by_side(t, a, b, 40);
        Assert.All(seen, s => Assert.Equal(s.Fresh, s.Replayed));
        // Two tweens that never moved would also match pair by pair, so some frame must differ
        // from the start.
        Assert.Contains(seen, s => s.Replayed != 0.6f);
        Assert.False(tween.IsActive);
        // The ping-pong returns to 0.6, not to the 0.3 of its first run, which shows that the
        // start was read again.
        Assert.Equal(pingPong ? 0.6f : 1f, a.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_tween_handed_on_from_its_completion_plays_on_the_next_object_as_one_made_there_would()
    {
        var (t, first) = Scene();
        using var _ = t;
        var second = new GameObject("Second");
        var freshFirst = new GameObject("FreshFirst");
        var freshSecond = new GameObject("FreshSecond");
        foreach (var go in new[] { first, second, freshFirst, freshSecond }) go.Transform.LocalScale = new Vector3(0f, 0f, 1f);

        // Declared before it is assigned because the completion callback below captures it.
        PropertyTween<Vector3>? handed = null;
        handed = Tween.Scale(first, Vector3.One, 0.1f);
        handed.SetEase(Ease.OutBack).SetUnscaled().OnComplete(() =>
        {
            // The callback stays with the tween and runs again when it completes on second; the
            // check stops it from handing itself on once more.
            if (handed!.Target == first) Assert.True(handed.HandOn(second));
        });
        Tween.Scale(freshFirst, Vector3.One, 0.1f).SetEase(Ease.OutBack).SetUnscaled()
            .OnComplete(() => Tween.Scale(freshSecond, Vector3.One, 0.1f).SetEase(Ease.OutBack).SetUnscaled());

        var seen = new List<(float, float, float, float)>();
        for (int i = 0; i < 30; i++)
        {
            t.Frames(1);
            seen.Add((first.Transform.LocalScale.X, freshFirst.Transform.LocalScale.X, second.Transform.LocalScale.X, freshSecond.Transform.LocalScale.X));
        }
        // Exact equality covers the handover too: second must begin in the same frame as a tween
        // created inside the completion.
        Assert.All(seen, s => Assert.Equal((s.Item2, s.Item4), (s.Item1, s.Item3)));
        // Shows that second was seen part of the way, not only at its two ends.
        Assert.Contains(seen, s => s.Item3 > 0f && s.Item3 < 1f);
        Assert.Equal(1f, second.Transform.LocalScale.X, 4);
        Assert.Same(second, handed.Target);
        Assert.False(handed.IsActive);

        // Outside a completion, and for a tween of closures, it is refused.
        Assert.False(handed.HandOn(first));
        var value = Tween.Value(first, 0f, 1f, 0.1f, _ => { });
        t.Frames(20);
        Assert.False(value.HandOn(second));
    }
}
