using Soccer.Engine.Animation;

namespace Soccer.Engine.Tests.Animation;

public class ClipEventTests
{
    private static AnimatorController OneState(float length, bool loop, params (float At, string Name)[] events)
    {
        var clip = new AnimationClip("clip", length, loop);
        foreach (var (at, name) in events) clip.AddEvent(at, name);
        var c = new AnimatorController();
        c.AddState("only", clip);
        return c;
    }

    // Frames of 1/60 s; the animator's speed sets how far the playhead moves in one update.
    [Theory]
    [InlineData(1f, 25, 0)]     // t ≈ 0.417, not there yet
    [InlineData(1f, 26, 1)]     // t ≈ 0.433
    [InlineData(1f, 120, 2)]    // two loops
    [InlineData(30f, 1, 1)]     // one step of 0.5 crosses 0.425
    [InlineData(30f, 2, 1)]     // 0.5 → 1.0 crosses nothing
    [InlineData(30f, 3, 2)]     // 1.0 → 1.5 crosses 1.425
    [InlineData(150f, 1, 3)]    // one step of 2.5: 0.425, 1.425 and 2.425
    public void An_event_fires_once_each_time_the_playhead_crosses_it_on_a_loop(float speed, int frames, int expected)
    {
        using var t = new TestRuntime();
        var (_, anim, rec) = AnimatorFixture.Figure(OneState(1f, loop: true, (0.425f, "Kick")));
        anim.Speed = speed;
        t.Frames(frames);
        Assert.Equal(expected, rec.Calls.Count);
    }

    // Frames of 1/16 s land the playhead exactly on each loop's end.
    [Theory]
    [InlineData(15, 1, 0)]
    [InlineData(16, 1, 0)]   // at exactly 1.0 the event keyed at 1 is not crossed yet
    [InlineData(17, 2, 1)]
    [InlineData(32, 2, 1)]
    [InlineData(33, 3, 2)]
    public void Events_keyed_at_a_loops_start_and_end_each_fire_once_per_loop(int frames, int atStart, int atEnd)
    {
        using var t = new TestRuntime();
        var (_, _, rec) = AnimatorFixture.Figure(OneState(1f, loop: true, (0f, "Kick"), (1f, "Throw")));
        t.Frames(frames, dt: 0.0625f);
        Assert.Equal(atStart, rec.Calls.Count(c => c == "Kick"));
        Assert.Equal(atEnd, rec.Calls.Count(c => c == "Throw"));
    }

    [Fact]
    public void A_one_shot_clip_fires_its_event_once_however_far_the_playhead_runs()
    {
        using var t = new TestRuntime();
        var (_, anim, rec) = AnimatorFixture.Figure(OneState(1f, loop: false, (0.425f, "Kick")));
        anim.Speed = 150f;
        t.Frames(10);
        Assert.Equal(new[] { "Kick" }, rec.Calls);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).NormalizedTime > 20f); // not wrapped
    }

    [Fact]
    public void A_frame_longer_than_many_loops_fires_the_event_once_per_loop()
    {
        using var t = new TestRuntime();
        // The frame delta is capped at 0.1 s: ten loops of a 0.01-s clip in one animator update.
        var (_, _, rec) = AnimatorFixture.Figure(OneState(0.01f, loop: true, (0.425f, "Kick")));
        t.Frames(1, dt: 5f);
        Assert.Equal(10, rec.Calls.Count);
    }

    [Fact]
    public void Events_fire_in_playhead_order_across_a_loop_boundary()
    {
        using var t = new TestRuntime();
        var (_, anim, rec) = AnimatorFixture.Figure(OneState(1f, loop: true, (0.9f, "Throw"), (0.1f, "Kick")));
        t.Frames(50);                 // t ≈ 0.83: only the kick so far
        Assert.Equal(new[] { "Kick" }, rec.Calls);
        anim.Speed = 18f;            // one update of 0.3 from 0.83 crosses 0.9 and then 1.1
        t.Frames(1);
        Assert.Equal(new[] { "Kick", "Throw", "Kick" }, rec.Calls);
    }

    [Fact]
    public void An_event_without_a_receiver_is_logged_once_and_the_others_still_fire()
    {
        using var t = new TestRuntime();
        var (_, _, rec) = AnimatorFixture.Figure(OneState(0.5f, loop: true, (0.2f, "NoSuchMethod"), (0.4f, "Kick")));
        t.Frames(90); // three loops
        Assert.Equal(3, rec.Calls.Count);
        Assert.Single(t.Runtime.Logger.Recent, l => l.Contains("NoSuchMethod"));
    }

    [Fact]
    public void An_event_that_changes_state_stops_the_old_clip_firing_more()
    {
        using var t = new TestRuntime();
        var c = new AnimatorController();
        c.AddState("kick", new AnimationClip("kick", 1f).AddEvent(0.3f, "Leave").AddEvent(0.6f, "Kick"));
        c.AddState("idle", new AnimationClip("idle", 1f, true));
        var go = new GameObject("Figure");
        var rec = go.AddComponent<Recorder>();
        var leaver = go.AddComponent<Leaver>();
        var anim = go.AddComponent<Animator>(a => a.Controller = c);
        anim.Speed = 60f; // the whole clip in one update
        t.Frames(1);
        Assert.Empty(rec.Calls);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        _ = leaver;
    }

    public sealed class Leaver : Behaviour
    {
        public void Leave() => GetComponent<Animator>()!.Play("idle");
    }
}
