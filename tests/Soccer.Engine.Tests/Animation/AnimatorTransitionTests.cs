/*
 * Checks when the animator leaves a state: on triggers, bools, numbers, exit times and transitions
 * from any state. Each test builds a small graph, sets parameters, steps frames of 1/60 s and asks
 * which state is current. Parameters stay set between frames, except that a trigger is cleared by
 * the transition that uses it. The first state added is where a figure starts.
 */
using Soccer.Engine.Animation;

namespace Soccer.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Builds a graph with idle at its centre: "shoot" leads to save, "walk" leads to walk and back
    /// when it goes off, and save returns by itself at its clip's end. Only idle tests "shoot",
    /// which the waiting-trigger test relies on.
    /// </summary>
    private static AnimatorController KeeperLike(out AnimatorState idle, out AnimatorState save)
    {
        var c = new AnimatorController("keeper").AddTrigger("shoot").AddBool("walk").AddFloat("Blend");
        idle = c.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        save = c.AddState("save", new AnimationClip("save", 1f));
        var walk = c.AddState("walk", new AnimationClip("walk", 0.8f, loop: true));
        idle.AddTransition(save).If("shoot");
        idle.AddTransition(walk).If("walk");
        walk.AddTransition(idle).IfNot("walk");
        save.AddTransition(idle).AtExitTime(1f);
        return c;
    }

    [Fact]
    public void A_trigger_is_kept_until_a_transition_consumes_it_and_then_only_once()
    {
        using var t = new TestRuntime();
        var c = KeeperLike(out _, out _);
        var (_, anim, _) = AnimatorFixture.Figure(c);
        t.Frames(2);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("idle"));

        anim.SetTrigger("shoot");
        // GetBool reads a trigger as well, which lets the test see whether it is still pending.
        Assert.True(anim.GetBool("shoot"));
        t.Frames(1);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("save"));
        Assert.False(anim.GetBool("shoot"));

        // Exit time brings it back, and the consumed trigger does not send it to save again.
        t.Frames(70);
        // 70 frames are about 1.17 s against the 1 s save clip. The frames left over in idle would
        // start another save if the trigger were still set.
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    [Fact]
    public void A_trigger_set_where_no_transition_tests_it_waits()
    {
        using var t = new TestRuntime();
        var c = KeeperLike(out _, out _);
        var (_, anim, _) = AnimatorFixture.Figure(c);
        anim.SetBool("walk", true);
        t.Frames(2);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("walk"));
        // The one way out of walk tests only "walk", so nothing here can use up the trigger.
        anim.SetTrigger("shoot");
        t.Frames(5);
        Assert.True(anim.GetBool("shoot"));
        anim.SetBool("walk", false);
        t.Frames(2); // walk -> idle, then idle -> save on the waiting trigger
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("save"));
        Assert.False(anim.GetBool("shoot"));
    }

    [Fact]
    public void An_any_state_transition_never_restarts_the_current_state()
    {
        using var t = new TestRuntime();
        var c = new AnimatorController().AddTrigger("goal").AddBool("celebrate");
        var idle = c.AddState("idle", new AnimationClip("idle", 1f, true));
        var celeb = c.AddState("celebration", new AnimationClip("celebration", 2f, true));
        // Both transitions lead to the same state, and "celebrate" stays on throughout, so one of
        // them holds on each frame while that state is already playing.
        c.AddAnyStateTransition(celeb).If("celebrate");
        c.AddAnyStateTransition(celeb).If("goal");
        var (_, anim, _) = AnimatorFixture.Figure(c);
        anim.SetBool("celebrate", true);
        t.Frames(1);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("celebration"));
        // Sets the trigger afresh before each frame, so a restart would keep throwing the playhead
        // back to the start.
        for (int i = 0; i < 30; i++) { anim.SetTrigger("goal"); t.Frames(1); }
        var info = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("celebration"));
        // 30 frames are 0.5 s, a quarter of the 2 s clip, which makes 0.25 the least an unbroken
        // run can show.
        Assert.InRange(info.NormalizedTime, 30f / 60f / 2f, 1f); // kept running, never reset to 0
        _ = idle;
    }

    /// <summary>
    /// A value equal to the threshold passes neither mode: 0.5 is not greater than 0.5, nor less.
    /// The pairs with 0.6 and 0.4 show that each mode does move when the value is past the
    /// threshold.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    public void Float_conditions_compare_strictly(AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        using var t = new TestRuntime();
        var c = new AnimatorController().AddFloat("BlendVal");
        var a = c.AddState("a", new AnimationClip("a", 1f, true));
        var b = c.AddState("b", new AnimationClip("b", 1f, true));
        a.AddTransition(b).AddCondition(mode, threshold, "BlendVal");
        var (_, anim, _) = AnimatorFixture.Figure(c);
        // Set before the first frame, so that no transition is judged on the parameter's starting
        // value.
        anim.SetFloat("BlendVal", value);
        t.Frames(2);
        Assert.Equal(moves, anim.GetCurrentAnimatorStateInfo(0).IsName("b"));
    }

    [Fact]
    public void Int_conditions_and_hash_ids_reach_the_same_parameter()
    {
        using var t = new TestRuntime();
        var c = new AnimatorController().AddInt("kind");
        var a = c.AddState("a", new AnimationClip("a", 1f, true));
        var b = c.AddState("b", new AnimationClip("b", 1f, true));
        a.AddTransition(b).Equal("kind", 3);
        var (_, anim, _) = AnimatorFixture.Figure(c);
        int id = Animator.StringToHash("kind");
        // Written through the hash id and read back by name below, so both must lead to one stored
        // value. 2 does not equal 3, so the figure stays in "a".
        anim.SetInteger(id, 2);
        t.Frames(2);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("a"));
        anim.SetInteger(id, 3);
        t.Frames(1);
        Assert.Equal(3, anim.GetInteger("kind"));
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("b"));
    }

    [Fact]
    public void Exit_time_on_a_one_shot_waits_for_the_clip_end()
    {
        using var t = new TestRuntime();
        var c = new AnimatorController();
        var kick = c.AddState("kick", new AnimationClip("kick", 0.5f));
        var idle = c.AddState("idle", new AnimationClip("idle", 1f, true));
        // Exit time is a fraction of the clip, so 1 here means 0.5 s. With no other condition,
        // time alone triggers the move.
        kick.AddTransition(idle).AtExitTime(1f);
        var (_, anim, _) = AnimatorFixture.Figure(c);
        t.Frames(29); // 29/60 s of a 0.5 s clip
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("kick"));
        // 32 frames in all, about 0.533 s, are past the clip's end.
        t.Frames(3);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("idle"));
    }

    [Fact]
    public void Exit_time_below_one_on_a_loop_comes_round_once_per_loop()
    {
        using var t = new TestRuntime();
        var c = new AnimatorController().AddBool("go");
        var run = c.AddState("run", new AnimationClip("run", 1f, true));
        var stop = c.AddState("stop", new AnimationClip("stop", 1f));
        // Both parts must hold together: "go" on, and the playhead crossing the half-way point of
        // a loop.
        run.AddTransition(stop).If("go").AtExitTime(0.5f);
        var (_, anim, _) = AnimatorFixture.Figure(c);
        t.Frames(40); // past 0.5 of the first loop with "go" still off
        anim.SetBool("go", true);
        // Now at 50/60 ≈ 0.83. Merely being past 0.5 is not enough, or the state would have
        // changed as soon as "go" came on.
        t.Frames(10);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("run")); // waits for 1.5
        // 110 frames put the playhead at about 1.83, beyond the second crossing at 1.5.
        t.Frames(60);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("stop"));
    }
}
