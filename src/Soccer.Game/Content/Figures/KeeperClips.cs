/*
 * Builds the keeper's clips from two base poses, the crouched Ready and the ball-holding Clutch.
 * Clips that follow one another begin or end in these poses, which keeps the joins small. Dives
 * also carry root motion, and the dive, straight and kick methods attach their own events by name
 * before returning. KeeperController places the results in its states and blend trees.
 */
namespace Soccer.Game.Content.Figures;

// The keeper's clips: the ready stance, walking, the side and straight dives, the catch and hold,
// the hand throw and the goal kick.
public static class KeeperClips
{
    /// <summary>
    /// Lengths are whole clips and landings are fractions of them: a dive lands 0.55 * 1.3 = 0.715
    /// after it starts, a straight save 0.6 * 1.2 = 0.72. Each landing times both a key and an
    /// event.
    /// </summary>
    public const float DiveLength = 1.3f, DiveLanding = 0.55f, StraightLength = 1.2f, StraightLanding = 0.6f;
    /// <summary>
    /// Contact is a fraction too, 0.6 * 1.6 = 0.96 after the start. It must stay between the keys
    /// at 0.48 and 0.75.
    /// </summary>
    public const float ThrowLength = 1.5f, KickLength = 1.6f, KickContact = 0.6f;

    /// <summary>How far a dive carries the keeper sideways.</summary>
    public const float DiveReach = 2f;

    /// <summary>
    /// Changing this pose changes the rest, the walk, the start and end of each dive, the start of
    /// straight saves and the end of the throw.
    /// </summary>
    private static readonly Pose Ready = Pose.Stand with
    {
        HipsY = -0.1f, Lean = 22, Nod = -14, LHip = 28, RHip = 28, LKnee = 38, RKnee = 38, LHipOut = 9, RHipOut = 9,
        LArmFwd = 38, RArmFwd = 38, LArmOut = 28, RArmOut = 28, LElbow = 45, RElbow = 45,
    };

    /// <summary>
    /// Negative LArmOut and RArmOut bring the arms inward round the ball. Hold, the end of Straight
    /// and the start of Throw share this pose, so a catch can lead to a hold and then a throw
    /// without the arms jumping.
    /// </summary>
    private static readonly Pose Clutch = Pose.Stand with
    {
        Lean = 10, LArmFwd = 48, RArmFwd = 48, LArmOut = -8, RArmOut = -8, LElbow = 105, RElbow = 100, Nod = 8,
    };

    public static AnimationClip Rest() => ClipMaker.Make("KeeperReady", 2.0f, true,
        (0f, Ready), (0.5f, Ready with { HipsY = -0.12f, LKnee = 42, RKnee = 42, LArmOut = 30, RArmOut = 30 }), (1f, Ready));

    public static AnimationClip Hold() => ClipMaker.Make("KeeperHold", 2.0f, true,
        (0f, Clutch), (0.5f, Clutch with { ChestLean = -2, HipsY = 0.005f }), (1f, Clutch));

    /// <summary>
    /// Pace below 0.5 gives the walk's name and length, otherwise the jog's, while the stride grows
    /// smoothly: LHip is 28 + 18 * 1 = 46 at pace 0 and 28 + 18 * 2 = 64 at pace 1.
    /// </summary>
    public static AnimationClip Walk(float pace) => ClipMaker.Cycle(pace < 0.5f ? "KeeperWalk" : "KeeperJog", pace < 0.5f ? 1.0f : 0.7f,
        Ready with { HipsY = -0.08f, LHip = 28 + 18 * (1 + pace), LKnee = 30, RHip = 10, RKnee = 50, LArmFwd = 30, RArmFwd = 46, Lean = 16 },
        Ready with { HipsY = -0.05f, LHip = 22, LKnee = 36, RHip = 34, RKnee = 60, Lean = 16 });

    /// <summary>A dive to the keeper's left (the clip for the right is its mirror); high flies, low skims.</summary>
    public static AnimationClip Dive(bool left, bool high)
    {
        // Height affects only the flight; high and low dives come down to the same lying level.
        float lift = high ? 0.45f : 0.05f, lie = -0.7f;
        var take = Ready with { HipsY = -0.22f, LHip = 40, RHip = 20, LKnee = 70, RKnee = 45, Roll = 8, Lean = 20 };
        var fly = Pose.Stand with
        {
            HipsY = lift, Roll = high ? 62 : 72, Lean = 4, Nod = -10, LArmOut = 165, RArmOut = 150, LElbow = 8, RElbow = 8,
            LHip = 8, RHip = 24, RKnee = 35, LKnee = 10, RHipOut = 12,
        };
        // Copied from fly, so leg and elbow angles not named here carry over from the flight.
        var land = fly with { HipsY = lie, Roll = 84, RArmOut = 140, LArmOut = 160, RKnee = 45, Nod = -4 };
        // Only half risen, with Roll 45; the controller's blend to Rest completes the recovery.
        var up = Ready with { HipsY = -0.45f, Roll = 45, LKnee = 80, RKnee = 80, LHip = 50, RHip = 50 };
        // The poses are written for the left dive and M mirrors each one for the right. The
        // landing pose is held from 0.55 to 0.8 so the keeper lies still before rising.
        var clip = ClipMaker.Make((left ? "DiveLeft" : "DiveRight") + (high ? "High" : "Low"), DiveLength, false,
            (0f, M(Ready, left)), (0.15f, M(take, left)), (0.38f, M(fly, left)), (DiveLanding, M(land, left)), (0.8f, M(land, left)), (1f, M(up, left)));
        // Mirroring poses does not turn the travel, so the sign is set here, left being negative
        // X. A left dive is at -0.1 by 0.15, -1.8 on landing and -2 by 0.75, then stays there; the
        // last tenth is a slide along the ground.
        float side = left ? -DiveReach : DiveReach;
        clip.RootMotion = new RootMotionCurve().Key(0f, Vector3.Zero).Key(0.15f, new Vector3(side * 0.05f, 0f, 0f))
            .Key(DiveLanding, new Vector3(side * 0.9f, 0f, 0f)).Key(0.75f, new Vector3(side, 0f, 0f)).Key(1f, new Vector3(side, 0f, 0f));
        return clip.AddEvent(DiveLanding, "_eventHitGround");
    }

    private static Pose M(Pose p, bool left) => left ? p : p.Mirror();

    /// <summary>Straight at the keeper: 0 the highest leap, 1 a jump, 3 a chest catch, 2 a low scoop.</summary>
    public static AnimationClip Straight(int band)
    {
        // Band 2 is reached through the default arm, as is any number outside 0 to 3.
        Pose reach = band switch
        {
            0 => Pose.Stand with { HipsY = 0.5f, LArmFwd = 172, RArmFwd = 172, LArmOut = 8, RArmOut = 8, LElbow = 10, RElbow = 10, RHip = 40, RKnee = 70, LAnkle = -30, Nod = -20 },
            1 => Pose.Stand with { HipsY = 0.28f, LArmFwd = 150, RArmFwd = 150, LArmOut = 6, RArmOut = 6, LElbow = 15, RElbow = 15, LKnee = 30, RKnee = 50, RHip = 25, Nod = -14 },
            3 => Pose.Stand with { HipsY = 0.06f, LArmFwd = 82, RArmFwd = 82, LArmOut = -6, RArmOut = -6, LElbow = 30, RElbow = 30, Lean = 8 },
            _ => Pose.Stand with { HipsY = -0.38f, Lean = 45, LHip = 70, RHip = 10, LKnee = 100, RKnee = 95, RAnkle = 30, LArmFwd = 55, RArmFwd = 55, LArmOut = -6, RArmOut = -6, LElbow = 15, RElbow = 15, Nod = 20 },
        };
        var gather = Ready with { HipsY = -0.2f, LKnee = 60, RKnee = 60, LHip = 40, RHip = 40 };
        // The other bands have drawn the ball in to the chest by landing. The low scoop is still
        // reaching down then and gathers only by 0.85.
        return ClipMaker.Make("Straight" + band, StraightLength, false,
            (0f, Ready), (0.18f, gather), (0.42f, reach), (StraightLanding, band == 2 ? reach : Clutch with { HipsY = -0.08f, LKnee = 25, RKnee = 25 }),
            (0.85f, Clutch), (1f, Clutch))
            .AddEvent(StraightLanding, "_eventHitGround");
    }

    public static AnimationClip Throw() => ClipMaker.Make("KeeperThrow", ThrowLength, false,
        (0f, Clutch),
        (0.3f, Pose.Stand with { RArmFwd = -55, RArmOut = 35, RElbow = 10, LArmFwd = 60, LArmOut = 10, LElbow = 20, Lean = -6, Twist = 22, LHip = 20, LKnee = 10, RHip = -10, RKnee = 15 }),
        (0.55f, Pose.Stand with { RArmFwd = 175, RArmOut = 15, RElbow = 5, LArmFwd = 20, LArmOut = 30, Lean = 6, Twist = -5, LHip = 30, LKnee = 20, RHip = -20, RKnee = 25 }),
        (0.65f, Pose.Stand with { RArmFwd = 130, RArmOut = 12, RElbow = 5, LArmFwd = 0, LArmOut = 35, Lean = 16, Twist = -14, LHip = 30, LKnee = 24, RHip = -24, RKnee = 30 }),
        (0.82f, Pose.Stand with { RArmFwd = 55, RArmOut = 10, RElbow = 10, LArmOut = 30, Lean = 28, Twist = -20, LHip = 28, LKnee = 30, RHip = -20, RKnee = 40 }),
        (1f, Ready));

    /// <summary>
    /// A drop kick differs in its name, a slightly higher follow-through (95 against 85) and the
    /// event it raises. Contact comes at the same point in both.
    /// </summary>
    public static AnimationClip GoalKick(bool drop)
    {
        var clip = ClipMaker.Make(drop ? "KeeperDropKick" : "KeeperGoalKick", KickLength, false,
            (0f, Pose.Stand),
            (0.25f, Pose.Stand with { LHip = 26, LKnee = 12, RHip = -14, RKnee = 40, Lean = 8, LArmFwd = -15, RArmFwd = 20, LElbow = 40, RElbow = 40 }),
            (0.48f, Pose.Stand with { RHip = -52, RKnee = 105, LKnee = 24, HipsY = -0.06f, LArmOut = 65, RArmOut = 45, Lean = -6, Roll = 6 }),
            (KickContact, Pose.Stand with { RHip = 18, RKnee = 8, RAnkle = -18, LKnee = 22, HipsY = -0.07f, LArmOut = 60, RArmOut = 35, Lean = 12, Roll = 6 }),
            (0.75f, Pose.Stand with { RHip = drop ? 95 : 85, RKnee = 10, LKnee = 16, HipsY = 0.04f, LArmOut = 50, RArmOut = 30, Lean = -2 }),
            (1f, Pose.Stand));
        // The event names are string literals, so renaming a handler needs a matching change here.
        return clip.AddEvent(KickContact, drop ? "GoalKeeperKickEvent2" : "GoalKeeperKickEvent");
    }
}
