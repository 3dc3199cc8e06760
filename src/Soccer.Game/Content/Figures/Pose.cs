namespace Soccer.Game.Content.Figures;

// A whole-body pose in plain joint angles (degrees): positive Fwd swings a limb forward, Out lifts
// it away from the body, Elbow/Knee bend, Lean tips the spine forward, Roll tips the hips to the
// figure's left, Twist turns the chest to its right. Clips are a few of these keyed over time.
public sealed record Pose
{
    public float HipsY, HipsX, HipsZ, Pitch, Roll, Yaw;
    public float Lean, Twist, ChestLean, Nod, Turn;
    public float LArmFwd, LArmOut, LElbow, RArmFwd, RArmOut, RElbow;
    public float LHip, LHipOut, LKnee, LAnkle, RHip, RHipOut, RKnee, RAnkle;

    public static readonly Pose Stand = new() { LArmOut = 6, RArmOut = 6, LElbow = 12, RElbow = 12 };

    /// <summary>The same pose with left and right swapped (a stride's other half, a dive to the other side).</summary>
    public Pose Mirror() => this with
    {
        HipsX = -HipsX, Roll = -Roll, Yaw = -Yaw, Twist = -Twist, Turn = -Turn,
        LArmFwd = RArmFwd, LArmOut = RArmOut, LElbow = RElbow, RArmFwd = LArmFwd, RArmOut = LArmOut, RElbow = LElbow,
        LHip = RHip, LHipOut = RHipOut, LKnee = RKnee, LAnkle = RAnkle, RHip = LHip, RHipOut = LHipOut, RKnee = LKnee, RAnkle = LAnkle,
    };

    /// <summary>Keys every bone of the rig at normalised time <paramref name="t"/>.</summary>
    public void KeyInto(AnimationClip clip, float t)
    {
        clip.Bone(FigureRig.Hips).Key(t, new Vector3(Pitch, Yaw, Roll), FigureRig.HipsRest + new Vector3(HipsX, HipsY, HipsZ));
        clip.Bone(FigureRig.Spine).Key(t, new Vector3(Lean, Twist * 0.5f, 0f));
        clip.Bone(FigureRig.Chest).Key(t, new Vector3(ChestLean, Twist * 0.5f, 0f));
        clip.Bone(FigureRig.Neck).Key(t, new Vector3(Nod, Turn, 0f));
        clip.Bone(FigureRig.LeftArm).Key(t, new Vector3(-LArmFwd, 0f, -LArmOut));
        clip.Bone(FigureRig.LeftForeArm).Key(t, new Vector3(-LElbow, 0f, 0f));
        clip.Bone(FigureRig.RightArm).Key(t, new Vector3(-RArmFwd, 0f, RArmOut));
        clip.Bone(FigureRig.RightForeArm).Key(t, new Vector3(-RElbow, 0f, 0f));
        clip.Bone(FigureRig.LeftUpLeg).Key(t, new Vector3(-LHip, 0f, -LHipOut));
        clip.Bone(FigureRig.LeftLeg).Key(t, new Vector3(LKnee, 0f, 0f));
        clip.Bone(FigureRig.LeftFoot).Key(t, new Vector3(-LAnkle, 0f, 0f));
        clip.Bone(FigureRig.RightUpLeg).Key(t, new Vector3(-RHip, 0f, RHipOut));
        clip.Bone(FigureRig.RightLeg).Key(t, new Vector3(RKnee, 0f, 0f));
        clip.Bone(FigureRig.RightFoot).Key(t, new Vector3(-RAnkle, 0f, 0f));
    }
}

// Builds a clip from poses at normalised times.
internal static class ClipMaker
{
    public static AnimationClip Make(string name, float length, bool loop, params (float T, Pose P)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var (t, p) in keys) p.KeyInto(clip, t);
        return clip;
    }

    /// <summary>A stride cycle from one half-stride pose: contact, passing, mirrored contact, passing.</summary>
    public static AnimationClip Cycle(string name, float length, Pose contact, Pose passing)
        => Make(name, length, true, (0f, contact), (0.25f, passing), (0.5f, contact.Mirror()), (0.75f, passing.Mirror()), (1f, contact));
}
