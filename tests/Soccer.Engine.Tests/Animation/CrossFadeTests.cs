/*
 * Checks how bones move from one state's pose to the next, by a timed transition, by CrossFade and
 * by Play. Both clips hold the arm still, at 0 and at 90 degrees, so an angle in between can come
 * only from the blend. The state itself changes at once; only the pose lags behind.
 */
using System.Numerics;
using Soccer.Engine.Animation;

namespace Soccer.Engine.Tests.Animation;

public class CrossFadeTests
{
    private static AnimationClip Hold(string name, float armYaw)
    {
        var clip = new AnimationClip(name, 1f, loop: true);
        // Equal keys at both ends keep the angle the same wherever the playhead is.
        clip.Bone("Arm").Key(0f, new Vector3(0f, armYaw, 0f)).Key(1f, new Vector3(0f, armYaw, 0f));
        return clip;
    }

    private static (Animator Anim, Transform Arm, Transform Marker) Figure(float fade)
    {
        var c = new AnimatorController().AddTrigger("go");
        var rest = c.AddState("rest", Hold("rest", 0f));
        var reach = c.AddState("reach", Hold("reach", 90f));
        rest.AddTransition(reach).If("go").WithDuration(fade);
        var go = new GameObject("Figure");
        var arm = new GameObject("Arm", go.Transform);
        var marker = new GameObject("Marker", go.Transform); // moved by game code, keyed by no clip
        var anim = go.AddComponent<Animator>(a => a.Controller = c);
        return (anim, arm.Transform, marker.Transform);
    }

    [Fact]
    public void After_a_transition_the_bones_ease_into_the_new_pose_over_its_duration()
    {
        using var t = new TestRuntime();
        var (anim, arm, marker) = Figure(fade: 0.2f);
        t.Frames(2);
        anim.SetTrigger("go");
        t.Frames(6); // 0.1 s of a 0.2-s fade
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("reach")); // the state changed at once
        // Half-way through the fade; the wide range leaves the exact shape of the easing open.
        Assert.InRange(arm.LocalEulerAngles.Y, 30f, 60f);
        marker.LocalPosition = new Vector3(3f, 0f, 0f);
        // 13 frames since the trigger, about 0.217 s, so the 0.2 s fade is over.
        t.Frames(7);
        Assert.Equal(90f, arm.LocalEulerAngles.Y, 1);
        Assert.Equal(3f, marker.LocalPosition.X); // left where the game put it
    }

    [Fact]
    public void Play_snaps_and_cross_fade_eases_for_the_time_asked()
    {
        using var t = new TestRuntime();
        var (anim, arm, _) = Figure(fade: 0.2f);
        t.Frames(2);
        anim.Play("reach");
        t.Frames(1);
        Assert.Equal(90f, arm.LocalEulerAngles.Y, 1);

        anim.CrossFade("rest", 0.5f);
        // 15 frames are 0.25 s, half of the 0.5 s asked for; the next 16 bring it to about 0.517
        // s, past the end.
        t.Frames(15);
        Assert.InRange(arm.LocalEulerAngles.Y, 30f, 60f);
        t.Frames(16);
        Assert.Equal(0f, arm.LocalEulerAngles.Y, 1);
    }
}
