/*
 * Builds a figure's skeleton as a tree of named transforms under the caller's visual root and
 * returns them in one typed holder. Build creates each parent before its children through Bone,
 * because every offset is local to the parent. The name constants serve both for creating bones
 * and for finding them later, as FigureShowcase does with the right hand. The spine and legs hang
 * off the hips and the arms off the chest, so turning either carries its whole chain.
 */
namespace Soccer.Game.Content.Figures;

// The jointed skeleton every footballer, keeper and referee shares. Bones are plain transforms
// named as the game's components look them up; a figure faces +z with its arms at its sides, and
// every bone's rest rotation is identity except the hands, turned so their y axis runs along the
// fingers (the held-ball offsets assume it).
public static class FigureRig
{
    /// <summary>
    /// The shared prefix matters: FigureCrossFade fades only bones whose names start with it, so a
    /// bone named without it would snap between clips.
    /// </summary>
    public const string Hips = "mixamorig:Hips";
    public const string Spine = "mixamorig:Spine";
    public const string Chest = "mixamorig:Spine2";
    public const string Neck = "mixamorig:Neck";
    public const string Head = "mixamorig:Head";
    public const string LeftArm = "mixamorig:LeftArm";
    public const string LeftForeArm = "mixamorig:LeftForeArm";
    public const string LeftHand = "mixamorig:LeftHand";
    public const string RightArm = "mixamorig:RightArm";
    public const string RightForeArm = "mixamorig:RightForeArm";
    public const string RightHand = "mixamorig:RightHand";
    public const string LeftUpLeg = "mixamorig:LeftUpLeg";
    public const string LeftLeg = "mixamorig:LeftLeg";
    public const string LeftFoot = "mixamorig:LeftFoot";
    public const string RightUpLeg = "mixamorig:RightUpLeg";
    public const string RightLeg = "mixamorig:RightLeg";
    public const string RightFoot = "mixamorig:RightFoot";

    /// <summary>
    /// With the 0.04 drop from hips to thigh, the foot joint rests at 0.95 - 0.04 - 0.44 - 0.42 =
    /// 0.05 above the visual root, so a change to either leg length needs a matching change here.
    /// </summary>
    public const float HipHeight = 0.95f;
    public const float ThighLength = 0.44f;
    public const float ShinLength = 0.42f;
    public const float UpperArmLength = 0.28f;
    public const float ForeArmLength = 0.25f;
    public static readonly Vector3 HipsRest = new(0f, HipHeight, 0f);

    /// <summary>The bones of one figure, for the mannequin builder to dress.</summary>
    public sealed class Bones
    {
        /// <summary>
        /// Required makes the compiler reject an initializer that leaves out a joint.
        /// </summary>
        public required Transform Hips, Spine, Chest, Neck, Head;
        public required Transform LeftArm, LeftForeArm, LeftHand, RightArm, RightForeArm, RightHand;
        public required Transform LeftUpLeg, LeftLeg, LeftFoot, RightUpLeg, RightLeg, RightFoot;
    }

    public static Bones Build(Transform visual)
    {
        var hips = Bone(Hips, visual, HipsRest);
        var spine = Bone(Spine, hips, new Vector3(0f, 0.1f, 0f));
        var chest = Bone(Chest, spine, new Vector3(0f, 0.24f, 0f));
        var neck = Bone(Neck, chest, new Vector3(0f, 0.22f, 0f));
        var head = Bone(Head, neck, new Vector3(0f, 0.1f, 0f));
        // The shoulders sit at 0.95 + 0.1 + 0.24 + 0.17 = 1.46 above the root, left on -x; the
        // arms hang straight down from there, which puts the hands at 0.93.
        var lArm = Bone(LeftArm, chest, new Vector3(-0.22f, 0.17f, 0f));
        var lFore = Bone(LeftForeArm, lArm, new Vector3(0f, -UpperArmLength, 0f));
        var lHand = Bone(LeftHand, lFore, new Vector3(0f, -ForeArmLength, 0f));
        var rArm = Bone(RightArm, chest, new Vector3(0.22f, 0.17f, 0f));
        var rFore = Bone(RightForeArm, rArm, new Vector3(0f, -UpperArmLength, 0f));
        var rHand = Bone(RightHand, rFore, new Vector3(0f, -ForeArmLength, 0f));
        // A half turn about x points local +y down and also flips z; whatever is parented to a
        // hand inherits both.
        lHand.LocalRotation = rHand.LocalRotation = Rotations.Euler(180f, 0f, 0f);
        var lUp = Bone(LeftUpLeg, hips, new Vector3(-0.1f, -0.04f, 0f));
        var lLeg = Bone(LeftLeg, lUp, new Vector3(0f, -ThighLength, 0f));
        var lFoot = Bone(LeftFoot, lLeg, new Vector3(0f, -ShinLength, 0f));
        var rUp = Bone(RightUpLeg, hips, new Vector3(0.1f, -0.04f, 0f));
        var rLeg = Bone(RightLeg, rUp, new Vector3(0f, -ThighLength, 0f));
        var rFoot = Bone(RightFoot, rLeg, new Vector3(0f, -ShinLength, 0f));
        return new Bones
        {
            Hips = hips, Spine = spine, Chest = chest, Neck = neck, Head = head,
            LeftArm = lArm, LeftForeArm = lFore, LeftHand = lHand, RightArm = rArm, RightForeArm = rFore, RightHand = rHand,
            LeftUpLeg = lUp, LeftLeg = lLeg, LeftFoot = lFoot, RightUpLeg = rUp, RightLeg = rLeg, RightFoot = rFoot,
        };
    }

    private static Transform Bone(string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        return go.Transform;
    }
}
