/*
 * Checks when an animator calls state hooks, what they see, and how controller swaps and time
 * scale affect them. TwoStates builds a controller whose hooks all append to one list, so the
 * order across states can be read from it. Each test gives that controller to
 * AnimatorFixture.Figure, advances frames of 1/60 s, and then reads the log, the state info or the
 * hook instance.
 */
using Soccer.Engine.Animation;

namespace Soccer.Engine.Tests.Animation;

public class StateHookTests
{
    /// <summary>
    /// State a is where the animator starts, and the trigger is the way to b; no transition leads
    /// back. The callback sets list and label on each hook before it first logs.
    /// </summary>
    private static AnimatorController TwoStates(List<string> log)
    {
        var c = new AnimatorController("first").AddTrigger("go");
        var a = c.AddState("a", new AnimationClip("a", 1f, true)).AddStateMachineBehaviour<HookLog>(h => { h.Into = log; h.Label = "a"; });
        var b = c.AddState("b", new AnimationClip("b", 1f, true)).AddStateMachineBehaviour<HookLog>(h => { h.Into = log; h.Label = "b"; });
        a.AddTransition(b).If("go");
        return c;
    }

    /// <summary>
    /// Frames one and two each update a. In the third the trigger is taken: a exits without another
    /// update, and b enters and gets its first update in that same frame.
    /// </summary>
    [Fact]
    public void Hooks_run_enter_then_update_then_exit_before_the_next_state_enters()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        var (_, anim, _) = AnimatorFixture.Figure(TwoStates(log));
        t.Frames(2);
        anim.SetTrigger("go");
        t.Frames(1);
        Assert.Equal(new[] { "a.enter", "a.update", "a.update", "a.exit", "b.enter", "b.update" }, log);
    }

    [Fact]
    public void Update_hooks_see_the_unwrapped_normalised_time_after_the_advance()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        var (_, anim, _) = AnimatorFixture.Figure(TwoStates(log));
        t.Frames(90);
        var hook = anim.GetBehaviour<HookLog>()!;
        // The first hook sees 1/60 and not 0, so the playhead moves before the hook runs.
        Assert.Equal(1f / 60f, hook.Times[0], 4);
        // 90 frames of a one-second looping clip give 1.5; a wrapped time would read 0.5.
        Assert.Equal(1.5f, hook.Times[^1], 3);
        // Pairs each time with its successor; a wrap at the loop would show up as a drop.
        Assert.True(hook.Times.Zip(hook.Times.Skip(1)).All(p => p.Second > p.First));
    }

    [Fact]
    public void Each_animator_gets_its_own_behaviour_instances()
    {
        using var t = new TestRuntime();
        var c = TwoStates(new List<string>());
        var (_, one, _) = AnimatorFixture.Figure(c);
        var (_, two, _) = AnimatorFixture.Figure(c);
        t.Frames(1);
        Assert.NotSame(one.GetBehaviour<HookLog>(), two.GetBehaviour<HookLog>());
    }

    [Fact]
    public void Swapping_the_controller_exits_the_old_state_and_starts_the_new_default_with_default_values()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        var (_, anim, _) = AnimatorFixture.Figure(TwoStates(log));
        t.Frames(30);
        var other = new AnimatorController("second").AddFloat("Blend", 2f);
        other.AddState("rest", new AnimationClip("rest", 2f, true));
        // The swap takes effect within the assignment: the exit is logged and the new state reads
        // time 0 before another frame runs. Parameters are replaced too, so "go" is gone and Blend
        // has its default.
        anim.Controller = other;
        Assert.Equal("a.exit", log[^1]);
        var info = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("rest"));
        Assert.Equal(0f, info.NormalizedTime);
        Assert.Equal(2f, anim.GetFloat("Blend"));
        Assert.False(anim.HasParameter("go"));
        t.Frames(60);
        // One second of a two-second clip.
        Assert.Equal(0.5f, anim.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void Time_scale_zero_freezes_playhead_events_and_transitions_but_not_a_real_time_animator()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        var (_, anim, _) = AnimatorFixture.Figure(TwoStates(log));
        var (_, menu, _) = AnimatorFixture.Figure(TwoStates(new List<string>()));
        menu.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        t.Frames(30);
        t.Runtime.Time.TimeScale = 0f;
        float before = anim.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        int hooks = log.Count;
        // A trigger set while frozen is kept, not lost: it still reads true after 60 frames and is
        // taken in the first frame after time resumes.
        anim.SetTrigger("go");
        t.Frames(60);
        Assert.Equal(before, anim.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("a"));
        Assert.True(anim.GetBool("go"));
        Assert.Equal(hooks, log.Count);
        // The unscaled animator counted all 90 frames: 30 before the freeze and 60 during it.
        Assert.Equal(1.5f, menu.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);

        t.Runtime.Time.TimeScale = 1f;
        t.Frames(1);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("b"));
    }
}
