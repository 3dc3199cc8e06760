using System.Numerics;
using Soccer.Engine.Animation;

namespace Soccer.Engine.Tests.Animation;

// A posed bone holds exactly what its curve evaluates to on its own, whichever bones of the clip
// share key times or easing, whichever figures share the clip, and after the curves change.
public class ClipPoseTests
{
    private static readonly string[] BoneNames = { "Hips", "Spine", "Arm", "Leg", "Head" };

    private static AnimationClip Clip()
    {
        var clip = new AnimationClip("stride", 0.7f, loop: true);
        // Hips and spine share key times and easing; the arm shares the times but glides straight
        // through; the leg is keyed at times of its own; the head holds one key.
        clip.Bone("Hips").Key(0f, new Vector3(5f, 0f, 0f), new Vector3(0f, 1f, 0f))
            .Key(0.5f, new Vector3(-5f, 10f, 0f), new Vector3(0f, 0.96f, 0f)).Key(1f, new Vector3(5f, 0f, 0f), new Vector3(0f, 1f, 0f));
        clip.Bone("Spine").Key(0f, new Vector3(0f, 20f, 0f)).Key(0.5f, new Vector3(12f, -20f, 3f)).Key(1f, new Vector3(0f, 20f, 0f));
        var arm = clip.Bone("Arm").Key(0f, new Vector3(-40f, 0f, 8f)).Key(0.5f, new Vector3(60f, 0f, 8f)).Key(1f, new Vector3(-40f, 0f, 8f));
        arm.Interpolation = CurveInterpolation.Linear;
        clip.Bone("Leg").Key(0f, new Vector3(30f, 0f, 0f)).Key(0.3f, new Vector3(-35f, 0f, 0f)).Key(0.8f, new Vector3(10f, 5f, 0f)).Key(1f, new Vector3(30f, 0f, 0f));
        clip.Bone("Head").Key(0.2f, new Vector3(0f, 15f, 0f));
        return clip;
    }

    private static (Animator Anim, Dictionary<string, Transform> Bones) Figure(AnimatorController c, string name, params string[] bones)
    {
        var go = new GameObject(name);
        var found = new Dictionary<string, Transform>();
        foreach (var b in bones) found[b] = new GameObject(b, go.Transform).Transform;
        var anim = go.AddComponent<Animator>(a => a.Controller = c);
        return (anim, found);
    }

    private static void AssertPosedAsEvaluated(AnimationClip clip, Animator anim, Dictionary<string, Transform> bones)
    {
        float u = anim.NormalizedTime - MathF.Floor(anim.NormalizedTime);
        foreach (var curve in clip.Bones)
        {
            if (!bones.TryGetValue(curve.BoneName, out var bone)) continue;
            Assert.Equal(Quaternion.Normalize(curve.EvaluateRotation(u)), bone.LocalRotation);
            if (curve.HasPosition) Assert.Equal(curve.EvaluatePosition(u), bone.LocalPosition);
        }
    }

    [Fact]
    public void Every_bone_is_posed_exactly_as_its_own_curve_evaluates_before_and_after_its_keys_change()
    {
        using var t = new TestRuntime();
        var clip = Clip();
        var c = new AnimatorController();
        c.AddState("stride", clip);
        var whole = Figure(c, "Whole", BoneNames);
        var armless = Figure(c, "Armless", "Hips", "Spine", "Leg", "Head"); // the same clip on a figure short of a bone
        armless.Anim.Speed = 0.73f;

        for (int frame = 0; frame < 50; frame++)
        {
            t.Frames(1);
            AssertPosedAsEvaluated(clip, whole.Anim, whole.Bones);
            AssertPosedAsEvaluated(clip, armless.Anim, armless.Bones);
        }

        // Changed while bound and playing: a new key on a bone sharing its times with another, an
        // easing switched so two bones no longer share their look-up, a key on the held bone.
        clip.Bones[1].Key(0.25f, new Vector3(-30f, 0f, 0f));
        clip.Bones[3].Interpolation = CurveInterpolation.Linear;
        clip.Bones[2].Interpolation = CurveInterpolation.Eased;
        clip.Bones[4].Key(0.9f, new Vector3(0f, -15f, 0f));
        for (int frame = 0; frame < 50; frame++)
        {
            t.Frames(1);
            AssertPosedAsEvaluated(clip, whole.Anim, whole.Bones);
            AssertPosedAsEvaluated(clip, armless.Anim, armless.Bones);
        }
    }
}
