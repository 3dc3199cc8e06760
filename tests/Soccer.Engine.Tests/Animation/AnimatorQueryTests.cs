using System.Numerics;
using Soccer.Engine.Animation;

namespace Soccer.Engine.Tests.Animation;

public class AnimatorQueryTests
{
    [Fact]
    public void Play_from_a_normalised_time_reports_length_and_finishes_a_one_shot()
    {
        using var t = new TestRuntime();
        var c = new AnimatorController();
        c.AddState("idle", new AnimationClip("idle", 1f, true));
        c.AddState("kick", new AnimationClip("kick", 0.8f));
        var (_, anim, _) = AnimatorFixture.Figure(c);
        t.Frames(1);
        anim.Play("kick", 0, 0.5f);
        // Read with no frame in between, so Play has to take effect at once. The playhead stands
        // at 0.5 × 0.8 = 0.4 s.
        var info = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("kick"));
        Assert.Equal(0.5f, info.NormalizedTime);
        Assert.Equal(0.8f, info.Length);
        Assert.False(info.Finished);
        t.Frames(30); // 0.5 s more of a 0.8-s clip
        // 0.4 s + 0.5 s = 0.9 s, past the clip's 0.8 s.
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).Finished);
    }

    [Fact]
    public void A_disabled_animator_holds_its_place_and_resumes_from_it()
    {
        using var t = new TestRuntime();
        var c = new AnimatorController();
        c.AddState("idle", new AnimationClip("idle", 1f, true));
        var (_, anim, _) = AnimatorFixture.Figure(c);
        t.Frames(30);
        anim.Enabled = false;
        // Were these frames counted, they would add a whole 1.0 to the 0.5 already played.
        t.Frames(60);
        Assert.Equal(0.5f, anim.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        anim.Enabled = true;
        t.Frames(15);
        // Only the 15 frames since enabling are added: 0.5 + 0.25.
        Assert.Equal(0.75f, anim.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void Playing_an_unknown_state_is_logged_and_changes_nothing()
    {
        using var t = new TestRuntime();
        var c = new AnimatorController();
        c.AddState("idle", new AnimationClip("idle", 1f, true));
        var (_, anim, _) = AnimatorFixture.Figure(c);
        anim.Play("nowhere");
        // No frame has run, so the first state added is current from the start and the failed Play
        // has left it so.
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        Assert.Contains(t.Runtime.Logger.Recent, l => l.Contains("nowhere"));
    }

    [Theory]
    [InlineData(1f, 0.25f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0f, 0f)]
    public void A_speed_parameter_multiplies_the_state_speed(float multiplier, float expected)
    {
        using var t = new TestRuntime();
        var c = new AnimatorController().AddFloat("SpeedM", 1f);
        // The state's own speed of 2 is multiplied by the parameter. With a multiplier of 2 the
        // clip runs at 4, so 0.25 s covers 1 s of its 2 s, or 0.5; with 0 it stands still.
        c.AddState("dive", new AnimationClip("dive", 2f)).WithSpeed(2f, "SpeedM");
        var (_, anim, _) = AnimatorFixture.Figure(c);
        anim.SetFloat("SpeedM", multiplier);
        t.Frames(15); // 0.25 s × 2 / 2 s
        Assert.Equal(expected, anim.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    // Names are remembered per controller once found: a name set before its parameter exists is
    // ignored until it is added, a name built at run time finds what the literal finds, and the same
    // name on another controller reaches that controller's parameter.
    [Fact]
    public void A_parameter_name_reaches_the_parameter_of_the_controller_playing_even_when_added_later()
    {
        using var t = new TestRuntime();
        var first = new AnimatorController().AddFloat("pace").AddBool("late");
        first.AddState("idle", new AnimationClip("idle", 1f, true));
        var (_, anim, _) = AnimatorFixture.Figure(first);
        anim.SetFloat("lean", 2f); // no such parameter yet
        Assert.Equal(0f, anim.GetFloat("lean"));
        first.AddFloat("lean", 0.5f);
        Assert.Equal(0.5f, anim.GetFloat("lean"));
        anim.SetFloat("lean", 2f);
        Assert.Equal(2f, anim.GetFloat(string.Concat("le", "an")));
        anim.SetFloat("pace", 7f);

        var second = new AnimatorController().AddBool("late").AddFloat("lean").AddFloat("pace", 1f);
        second.AddState("idle", new AnimationClip("idle", 1f, true));
        anim.Controller = second;
        Assert.Equal(1f, anim.GetFloat("pace")); // the second's own default, not the first's value
        anim.SetFloat("pace", 3f);
        anim.SetBool("late", true);
        Assert.Equal(3f, anim.GetFloat("pace"));
        Assert.Equal(0f, anim.GetFloat("lean"));
        Assert.True(anim.GetBool("late"));
    }

    // Names are remembered as parameters are added, up to a limit: past it, and for names built at
    // run time, each name must still reach its own parameter and no other.
    [Fact]
    public void Every_parameter_of_a_large_controller_is_reached_by_its_own_name()
    {
        using var t = new TestRuntime();
        var c = new AnimatorController();
        for (int i = 0; i < 80; i++) c.AddFloat("p" + i, i);
        c.AddState("idle", new AnimationClip("idle", 1f, true));
        var (_, anim, _) = AnimatorFixture.Figure(c);
        for (int i = 0; i < 80; i++) anim.SetFloat(string.Concat("p", i.ToString()), 100f + i);
        for (int i = 0; i < 80; i++) Assert.Equal(100f + i, anim.GetFloat("p" + i));
    }

    // What a state plays and the parameters that drive it are looked up once per controller layout:
    // swapping the motion or the speed parameter, or adding a parameter the state waits for, while
    // the state plays must show in the very next update.
    [Fact]
    public void A_playing_state_follows_its_motion_speed_parameter_and_blend_parameter_when_they_change()
    {
        using var t = new TestRuntime();
        var c = new AnimatorController().AddFloat("slow", 0.5f).AddFloat("fast", 3f);
        var run = c.AddState("run", new AnimationClip("short", 1f, loop: true)).WithSpeed(1f, "slow");
        var (_, anim, _) = AnimatorFixture.Figure(c);
        t.Frames(6);
        Assert.Equal(1f, anim.GetCurrentAnimatorStateInfo(0).Length);
        Assert.Equal(0.5f, anim.GetCurrentAnimatorStateInfo(0).SpeedMultiplier);

        run.Motion = new AnimationClip("long", 2f, loop: true);
        float before = anim.NormalizedTime;
        t.Frames(12); // 0.2 s at half speed of a 2-s clip
        Assert.Equal(2f, anim.GetCurrentAnimatorStateInfo(0).Length);
        Assert.Equal(before + 0.05f, anim.NormalizedTime, 4);

        run.SpeedParameter = "fast";
        before = anim.NormalizedTime;
        t.Frames(12); // 0.2 s at three times speed
        Assert.Equal(3f, anim.GetCurrentAnimatorStateInfo(0).SpeedMultiplier);
        Assert.Equal(before + 0.3f, anim.NormalizedTime, 4);

        run.SpeedParameter = "late";
        t.Frames(1);
        Assert.Equal(1f, anim.GetCurrentAnimatorStateInfo(0).SpeedMultiplier); // not a parameter yet
        c.AddFloat("late", 2f);
        t.Frames(1);
        Assert.Equal(2f, anim.GetCurrentAnimatorStateInfo(0).SpeedMultiplier);

        run.Motion = new BlendTree("gait", "gait")
            .AddChild(new AnimationClip("walk", 1f, loop: true), 0f)
            .AddChild(new AnimationClip("sprint", 4f, loop: true), 1f);
        t.Frames(1);
        Assert.Equal(1f, anim.GetCurrentAnimatorStateInfo(0).Length); // no "gait" yet: the tree reads 0
        c.AddFloat("gait", 1f);
        t.Frames(1);
        Assert.Equal(4f, anim.GetCurrentAnimatorStateInfo(0).Length);
    }

    [Fact]
    public void A_bool_the_state_resets_goes_off_when_its_clip_ends()
    {
        using var t = new TestRuntime();
        var c = new AnimatorController().AddBool("action");
        c.AddState("kick", new AnimationClip("kick", 0.5f)).ResetBoolAtEnd("action");
        var (_, anim, _) = AnimatorFixture.Figure(c);
        anim.SetBool("action", true);
        // 29/60 ≈ 0.483 s, just short of the 0.5 s clip; the two further frames reach 0.517 s. No
        // transition leaves the state, so it is the clip's end that clears the bool.
        t.Frames(29);
        Assert.True(anim.GetBool("action"));
        t.Frames(2);
        Assert.False(anim.GetBool("action"));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 2f)]
    public void Root_motion_moves_the_object_only_when_switched_on(bool apply, float expectedX)
    {
        using var t = new TestRuntime();
        var clip = new AnimationClip("dive", 1f).WithRootMotion(new RootMotionCurve().Key(0f, Vector3.Zero).Key(1f, new Vector3(2f, 1f, 0f)));
        var c = new AnimatorController();
        c.AddState("dive", clip);
        var (go, anim, _) = AnimatorFixture.Figure(c);
        anim.ApplyRootMotion = apply;
        // About 1.17 s, past the 1 s clip, so the full 2 units are covered and the one-shot adds
        // no more after its end.
        t.Frames(70);
        Assert.Equal(expectedX, go.Transform.Position.X, 3);
        Assert.Equal(0f, go.Transform.Position.Y); // only the horizontal part moves it
    }

    [Fact]
    public void Named_bones_are_posed_every_update_so_a_child_follows_the_hand()
    {
        using var t = new TestRuntime();
        var clip = new AnimationClip("wave", 1f);
        // The rotation stays at zero while the position's height goes from 1 to 2 over the clip.
        clip.Bone("mixamorig:RightHand").Key(0f, Vector3.Zero, new Vector3(0.3f, 1f, 0f)).Key(1f, Vector3.Zero, new Vector3(0.3f, 2f, 0f));
        var c = new AnimatorController();
        c.AddState("wave", clip);
        var go = new GameObject("Keeper");
        var hand = new GameObject("mixamorig:RightHand", go.Transform);
        // No clip keys this object and it has no offset of its own, so its world height is the
        // hand's.
        var held = new GameObject("HandBone", hand.Transform);
        var anim = go.AddComponent<Animator>(a => a.Controller = c);
        t.Frames(60);
        Assert.Same(hand.Transform, anim.GetBoneTransform("mixamorig:RightHand"));
        // After 60 frames the clip is at its end, where the hand's key has a height of 2.
        Assert.Equal(2f, held.Transform.Position.Y, 3);
    }
}
