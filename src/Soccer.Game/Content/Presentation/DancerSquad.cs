/*
 * Builds a row of dancers under one parent object and gives each the same set of looping clips.
 * Create assembles the bodies with the figure rig, then attaches the clips and adds the squad's
 * manager last, when the dancers are already in place. Three builder methods make the clips by
 * keying bone rotations and hip positions through Key and Bounce. Key times are fractions of a
 * clip's length, and each curve ends on its starting pose so that the loop closes without a jump.
 */
using Soccer.Game.Content.Figures;
using Soccer.Game.Presentation;
using static Soccer.Game.Content.Figures.FigureRig;
using static Soccer.Game.Content.Match.PitchGeometry;
using EngineAnimation = Soccer.Engine.Animation.Animation;

namespace Soccer.Game.Content.Presentation;

// The cheer squad in front of the far boards, facing the broadcast side. Each dancer knows three
// routines ("dance_1" arm pumps, "dance_2" a side-step wave, "dance_3" star jumps); the squad's
// manager picks one for all of them, so they move as one.
public static class DancerSquad
{
    public const int Count = 4;

    private static readonly Kit Outfit = new(new Color(0.96f, 0.96f, 0.98f), new Color(0.86f, 0.16f, 0.32f), new Color(0.96f, 0.96f, 0.98f), new Color(0.86f, 0.16f, 0.32f));

    /// <summary>
    /// Built on the first Create and then reused: every dancer gets the same three clip objects, so
    /// a change to one clip shows on the whole squad.
    /// </summary>
    private static readonly Lazy<AnimationClip[]> s_routines = new(() => new[] { ArmPumps(), SideStepWave(), StarJumps() });

    public static DancingGirlsManager Create(Transform parent)
    {
        var squad = new GameObject("Dancers", parent);
        for (int i = 0; i < Count; i++)
        {
            var dancer = new GameObject("Dancer" + i, squad.Transform);
            // Subtracting half of Count - 1 centres the row on z = 0 whatever Count is. With four
            // dancers 2.6 apart, z runs -3.9, -1.3, 1.3, 3.9.
            dancer.Transform.Position = new Vector3(-(HalfWidth + 3.2f), 0f, (i - (Count - 1) / 2f) * 2.6f);
            dancer.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            var bones = Build(dancer.Transform);
            var hairs = Mannequin.Apply(bones, new Mannequin.Dress(Outfit, FigureLook.ForNumber(i + 3, i % 2 == 0), 0, Keeper: false));
            // Only the first hair object stays active; the loop starts at 1 to switch off the
            // others.
            for (int h = 1; h < hairs.Length; h++) hairs[h].SetActive(false);
            OnDecorLayer(dancer.Transform); // the low graphics level leaves the squad out
            dancer.AddComponent<BlobShadow>(s => s.Radius = 0.4f);
            dancer.AddComponent<EngineAnimation>(a =>
            {
                // Nothing moves until a routine is started by name, which lets one choice start
                // all the dancers together.
                a.PlayAutomatically = false;
                a.WrapMode = WrapMode.Loop;
                var routines = s_routines.Value;
                for (int r = 0; r < routines.Length; r++) a.AddClip(routines[r]);
            });
        }
        return squad.AddComponent<DancingGirlsManager>();
    }

    /// <summary>
    /// Walks the whole hierarchy, since setting the layer on the dancer alone would leave its bones
    /// and body parts on their old layer. It has to run after the rig and the outfit are built.
    /// </summary>
    private static void OnDecorLayer(Transform t)
    {
        t.GameObject.Layer = Core.GraphicsLevels.DecorLayer;
        foreach (var child in t.Children) OnDecorLayer(child);
    }

    // Both arms punch up and down to the beat while the knees give.
    private static AnimationClip ArmPumps()
    {
        var clip = new AnimationClip("dance_1", 0.9f, loop: true);
        // Left arm angles are negative and right arm angles positive for the same height, so the
        // arms alternate: at 0 the left is low at -25 while the right is up at 165, and at 0.5
        // they swap.
        Key(clip, LeftArm, (0f, new(0f, 0f, -25f)), (0.5f, new(0f, 0f, -165f)), (1f, new(0f, 0f, -25f)));
        Key(clip, RightArm, (0f, new(0f, 0f, 165f)), (0.5f, new(0f, 0f, 25f)), (1f, new(0f, 0f, 165f)));
        Key(clip, LeftForeArm, (0f, new(0f, 0f, -30f)), (0.5f, Vector3.Zero), (1f, new(0f, 0f, -30f)));
        Key(clip, RightForeArm, (0f, Vector3.Zero), (0.5f, new(0f, 0f, 30f)), (1f, Vector3.Zero));
        Bounce(clip, 0.06f);
        return clip;
    }

    // A step to each side with the arms out, the hands waving over the head.
    private static AnimationClip SideStepWave()
    {
        var clip = new AnimationClip("dance_2", 1.4f, loop: true);
        var hips = clip.Bone(Hips);
        // The hips carry the sway and a six degree tilt that swaps sides with it. No leg is keyed
        // in this routine, so the legs simply go along with the hips.
        hips.KeyPosition(0f, HipsRest + new Vector3(-0.14f, 0f, 0f))
            .KeyPosition(0.5f, HipsRest + new Vector3(0.14f, 0f, 0f))
            .KeyPosition(1f, HipsRest + new Vector3(-0.14f, 0f, 0f));
        hips.Key(0f, new Vector3(0f, 0f, 6f)).Key(0.5f, new Vector3(0f, 0f, -6f)).Key(1f, new Vector3(0f, 0f, 6f));
        Key(clip, LeftArm, (0f, new(0f, 0f, -140f)), (0.25f, new(0f, 0f, -160f)), (0.5f, new(0f, 0f, -140f)), (0.75f, new(0f, 0f, -160f)), (1f, new(0f, 0f, -140f)));
        Key(clip, RightArm, (0f, new(0f, 0f, 160f)), (0.25f, new(0f, 0f, 140f)), (0.5f, new(0f, 0f, 160f)), (0.75f, new(0f, 0f, 140f)), (1f, new(0f, 0f, 160f)));
        Key(clip, LeftForeArm, (0f, new(0f, 0f, -35f)), (0.5f, new(0f, 0f, 20f)), (1f, new(0f, 0f, -35f)));
        Key(clip, RightForeArm, (0f, new(0f, 0f, -20f)), (0.5f, new(0f, 0f, 35f)), (1f, new(0f, 0f, -20f)));
        return clip;
    }

    // Jump with legs and arms spread, land with them together.
    private static AnimationClip StarJumps()
    {
        var clip = new AnimationClip("dance_3", 0.8f, loop: true);
        // The hips start 0.05 below rest and peak 0.28 above it halfway, 0.4 s into the 0.8 s
        // loop. Legs and arms reach their widest at that same key.
        clip.Bone(Hips).KeyPosition(0f, HipsRest - new Vector3(0f, 0.05f, 0f))
            .KeyPosition(0.5f, HipsRest + new Vector3(0f, 0.28f, 0f))
            .KeyPosition(1f, HipsRest - new Vector3(0f, 0.05f, 0f));
        Key(clip, LeftUpLeg, (0f, Vector3.Zero), (0.5f, new(0f, 0f, -24f)), (1f, Vector3.Zero));
        Key(clip, RightUpLeg, (0f, Vector3.Zero), (0.5f, new(0f, 0f, 24f)), (1f, Vector3.Zero));
        Key(clip, LeftArm, (0f, new(0f, 0f, -10f)), (0.5f, new(0f, 0f, -150f)), (1f, new(0f, 0f, -10f)));
        Key(clip, RightArm, (0f, new(0f, 0f, 10f)), (0.5f, new(0f, 0f, 150f)), (1f, new(0f, 0f, 10f)));
        return clip;
    }

    /// <summary>
    /// Adds two dips per loop, at 0.25 and 0.75, so a 0.9 s clip dips at 0.225 s and 0.675 s. The
    /// knee and thigh angles are fixed and do not scale with depth; a much larger depth needs
    /// larger angles too, or the feet will sink.
    /// </summary>
    private static void Bounce(AnimationClip clip, float depth)
    {
        clip.Bone(Hips).KeyPosition(0f, HipsRest).KeyPosition(0.25f, HipsRest - new Vector3(0f, depth, 0f))
            .KeyPosition(0.5f, HipsRest).KeyPosition(0.75f, HipsRest - new Vector3(0f, depth, 0f)).KeyPosition(1f, HipsRest);
        Key(clip, LeftLeg, (0f, Vector3.Zero), (0.25f, new(20f, 0f, 0f)), (0.5f, Vector3.Zero), (0.75f, new(20f, 0f, 0f)), (1f, Vector3.Zero));
        Key(clip, RightLeg, (0f, Vector3.Zero), (0.25f, new(20f, 0f, 0f)), (0.5f, Vector3.Zero), (0.75f, new(20f, 0f, 0f)), (1f, Vector3.Zero));
        Key(clip, LeftUpLeg, (0f, Vector3.Zero), (0.25f, new(-18f, 0f, 0f)), (0.5f, Vector3.Zero), (0.75f, new(-18f, 0f, 0f)), (1f, Vector3.Zero));
        Key(clip, RightUpLeg, (0f, Vector3.Zero), (0.25f, new(-18f, 0f, 0f)), (0.5f, Vector3.Zero), (0.75f, new(-18f, 0f, 0f)), (1f, Vector3.Zero));
    }

    /// <summary>
    /// Times run from 0 to 1 and angles are Euler degrees. The bone name must be one from the rig,
    /// as the curve is tied to its bone by that name.
    /// </summary>
    private static void Key(AnimationClip clip, string bone, params (float Time, Vector3 Euler)[] keys)
    {
        var curve = clip.Bone(bone);
        foreach (var (t, e) in keys) curve.Key(t, e);
    }
}
