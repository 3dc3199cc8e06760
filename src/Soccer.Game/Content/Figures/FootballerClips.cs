/*
 * Builds the outfield player's movement, idle, action and celebration clips from hand-written body
 * poses. Each method starts from Pose.Stand through S, changes only the fields it names, and hands
 * the result to ClipMaker, either as keys timed from 0 to 1 or as the two poses of a stride.
 * FootballerController then places the clips in blend trees by number and attaches game events at
 * the constants declared here. Those constants are also key times inside the clips, so the contact
 * pose and its event move together when a value changes.
 */
namespace Soccer.Game.Content.Figures;

// The outfield footballer's clips. Lengths and event times are part of the game's timing: a kick
// leaves the foot at its event, and the action behaviours act at fixed fractions of each clip.
public static class FootballerClips
{
    /// <summary>
    /// Fractions of the clip, not absolute times: ShotEvent 0.40 in a clip of length 1.1 falls 0.44
    /// after the start, and PassEvent 0.35 in 0.9 falls at 0.315. Each one is also a key in its own
    /// clip, so it has to stay between the neighbouring keys: PassEvent between 0.2 and 0.5,
    /// ShotEvent between 0.3 and 0.55, ThrowEvent between 0.38 and 0.75, TackleEvent between 0.2
    /// and 0.8, CornerEvent between 0.4 and 0.65. Changing a clip's length shifts the event in time
    /// even if the fraction is untouched.
    /// </summary>
    public const float PassEvent = 0.35f, ShotEvent = 0.40f, ThrowEvent = 0.55f, TackleEvent = 0.55f, CornerEvent = 0.50f;

    /// <summary>
    /// Short name for the base pose. A "with" expression makes a changed copy, so a field that a
    /// key leaves out takes its standing value, not the value of the key before it. A bend that
    /// should last over several keys must therefore be written in each of them.
    /// </summary>
    private static Pose S => Pose.Stand;

    // ---------- locomotion ----------

    public static AnimationClip Walk() => ClipMaker.Cycle("Walk", 1.0f,
        S with { HipsY = -0.015f, Lean = 3, LHip = 22, LKnee = 4, LAnkle = 10, RHip = -16, RKnee = 14, RAnkle = -8, LArmFwd = -14, RArmFwd = 14, LElbow = 14, RElbow = 20, Twist = -4 },
        S with { HipsY = 0.01f, Lean = 3, LHip = -4, LKnee = 8, RHip = 14, RKnee = 38, LElbow = 14, RElbow = 14 });

    /// <summary>
    /// The first pose is the long stride, left leg forward (LHip 38) with the right arm (RArmFwd
    /// 38); the second is the passing pose, where the hips rise from -0.05 to 0.03 and the right
    /// knee folds to 95 to bring the leg through. Keep arms and legs opposed when changing either
    /// pose.
    /// </summary>
    public static AnimationClip Run() => ClipMaker.Cycle("Run", 0.7f,
        S with { HipsY = -0.05f, Lean = 10, LHip = 38, LKnee = 18, LAnkle = 12, RHip = -24, RKnee = 72, RAnkle = -20, LArmFwd = -32, LElbow = 70, RArmFwd = 38, RElbow = 88, Twist = -8, Yaw = 5 },
        S with { HipsY = 0.03f, Lean = 10, LHip = -6, LKnee = 20, RHip = 30, RKnee = 95, LArmFwd = 0, RArmFwd = 0, LElbow = 80, RElbow = 80 });

    /// <summary>
    /// Exaggerates the run in a shorter cycle, 0.6 against 0.7: lean goes from 10 to 18, the front
    /// hip from 38 to 52 and the folded knee from 95 to 120. It keeps the same leg forward in the
    /// first pose as Walk and Run, so neighbours in the move tree have their feet in step at the
    /// same fraction.
    /// </summary>
    public static AnimationClip Sprint() => ClipMaker.Cycle("Sprint", 0.6f,
        S with { HipsY = -0.07f, Lean = 18, LHip = 52, LKnee = 22, LAnkle = 14, RHip = -30, RKnee = 95, RAnkle = -25, LArmFwd = -45, LElbow = 80, RArmFwd = 55, RElbow = 95, Twist = -10, Yaw = 7 },
        S with { HipsY = 0.04f, Lean = 18, LHip = -6, LKnee = 25, RHip = 42, RKnee = 120, LElbow = 85, RElbow = 85 });

    /// <summary>
    /// A slower, more upright stroll than Walk: its cycle is 1.1 instead of 1.0 and it sets no
    /// lean. It sits at 3 in the move tree, above Sprint at 2, so the tree's number is not a plain
    /// speed scale and a value between 2 and 3 lies between a sprint and a stroll.
    /// </summary>
    public static AnimationClip WalkOut() => ClipMaker.Cycle("WalkOut", 1.1f,
        S with { HipsY = -0.01f, LHip = 18, LKnee = 3, RHip = -14, RKnee = 10, LArmFwd = -10, RArmFwd = 10, LElbow = 10, RElbow = 12 },
        S with { HipsY = 0.008f, LHip = -3, LKnee = 6, RHip = 12, RKnee = 30 });

    // ---------- idle ----------

    public static AnimationClip ThrowInHold() => ClipMaker.Make("ThrowInHold", 2.0f, true,
        (0f, S with { LArmFwd = 165, RArmFwd = 165, LArmOut = 14, RArmOut = 14, LElbow = 55, RElbow = 55, Nod = -8 }),
        (0.5f, S with { LArmFwd = 170, RArmFwd = 170, LArmOut = 14, RArmOut = 14, LElbow = 60, RElbow = 60, Nod = -10, HipsY = -0.01f, LKnee = 4, RKnee = 4 }),
        (1f, S with { LArmFwd = 165, RArmFwd = 165, LArmOut = 14, RArmOut = 14, LElbow = 55, RElbow = 55, Nod = -8 }));

    /// <summary>
    /// Variants 2, 3 and 4 have their own clips; 1 and every other number fall through to
    /// breathing. The tree's position 0 is filled by ThrowInHold instead, so 0 never reaches this
    /// method from the controller. Each variant ends on the pose it starts with, so the repeat
    /// shows no jump; edit the first and last keys together. IdleBounce fits two bounces into its
    /// length of 2.0, low at 0, 0.5 and 1 and high at 0.25 and 0.75.
    /// </summary>
    public static AnimationClip Idle(int variant) => variant switch
    {
        2 => ClipMaker.Make("IdleHandsOnHips", 2.0f, true,
            (0f, S with { LArmOut = 42, RArmOut = 42, LElbow = 95, RElbow = 95, LArmFwd = -12, RArmFwd = -12, LHipOut = 5, RHipOut = 5 }),
            (0.5f, S with { LArmOut = 44, RArmOut = 44, LElbow = 98, RElbow = 98, LArmFwd = -12, RArmFwd = -12, LHipOut = 5, RHipOut = 5, ChestLean = -2, HipsY = 0.005f }),
            (1f, S with { LArmOut = 42, RArmOut = 42, LElbow = 95, RElbow = 95, LArmFwd = -12, RArmFwd = -12, LHipOut = 5, RHipOut = 5 })),
        3 => ClipMaker.Make("IdleBounce", 2.0f, true,
            (0f, S with { HipsY = -0.03f, LKnee = 14, RKnee = 14, LHip = 8, RHip = 8, Lean = 6, LElbow = 60, RElbow = 60, LArmFwd = 10, RArmFwd = 10 }),
            (0.25f, S with { HipsY = 0.0f, LKnee = 4, RKnee = 4, LHip = 2, RHip = 2, Lean = 6, LElbow = 55, RElbow = 55, LArmFwd = 8, RArmFwd = 8, LAnkle = -10, RAnkle = -10 }),
            (0.5f, S with { HipsY = -0.03f, LKnee = 14, RKnee = 14, LHip = 8, RHip = 8, Lean = 6, LElbow = 60, RElbow = 60, LArmFwd = 10, RArmFwd = 10 }),
            (0.75f, S with { HipsY = 0.0f, LKnee = 4, RKnee = 4, LHip = 2, RHip = 2, Lean = 6, LElbow = 55, RElbow = 55, LArmFwd = 8, RArmFwd = 8, LAnkle = -10, RAnkle = -10 }),
            (1f, S with { HipsY = -0.03f, LKnee = 14, RKnee = 14, LHip = 8, RHip = 8, Lean = 6, LElbow = 60, RElbow = 60, LArmFwd = 10, RArmFwd = 10 })),
        4 => ClipMaker.Make("IdleLookAround", 2.0f, true,
            (0f, S with { Turn = 0, LHipOut = 4, RHipOut = 4 }),
            (0.3f, S with { Turn = 30, Twist = 8, LHipOut = 4, RHipOut = 4 }),
            (0.7f, S with { Turn = -28, Twist = -8, LHipOut = 4, RHipOut = 4 }),
            (1f, S with { Turn = 0, LHipOut = 4, RHipOut = 4 })),
        _ => ClipMaker.Make("IdleBreathe", 2.0f, true,
            (0f, S with { LHipOut = 4, RHipOut = 4 }),
            (0.5f, S with { ChestLean = -3, LArmOut = 9, RArmOut = 9, HipsY = 0.006f, LHipOut = 4, RHipOut = 4 }),
            (1f, S with { LHipOut = 4, RHipOut = 4 })),
    };

    // ---------- actions ----------

    public static AnimationClip Pass() => ClipMaker.Make("Pass", 0.9f, false,
        (0f, S),
        (0.2f, S with { RHip = -32, RKnee = 62, RHipOut = 12, LKnee = 18, HipsY = -0.04f, LArmOut = 38, RArmOut = 20, Lean = 4, Twist = 10 }),
        (PassEvent, S with { RHip = 22, RKnee = 10, RHipOut = 18, RAnkle = 10, LKnee = 20, HipsY = -0.05f, LArmOut = 34, RArmOut = 24, Lean = 8, Twist = -6 }),
        (0.5f, S with { RHip = 42, RKnee = 16, RHipOut = 12, LKnee = 16, HipsY = -0.03f, LArmOut = 28, RArmOut = 18, Lean = 6, Twist = -10 }),
        (0.8f, S with { RHip = 6, RKnee = 12 }),
        (1f, S));

    /// <summary>
    /// Power scales only the backswing, the follow-through and the hip lift after the strike. At 1
    /// the right hip goes from -48 to 78 and HipsY at 0.55 is -0.02; at 1.25 it goes from -60 to
    /// 97.5 and HipsY is -0.02 + 0.05 * 0.25 = -0.0075. The contact pose, length and key times do
    /// not depend on power, so both shots meet the ball at the same moment. The caller passes the
    /// name because the two clips share this method.
    /// </summary>
    public static AnimationClip Shot(string name, float power) => ClipMaker.Make(name, 1.1f, false,
        (0f, S),
        (0.15f, S with { LHip = 24, LKnee = 10, RHip = -12, RKnee = 30, Lean = 8, HipsY = -0.02f, LArmFwd = -20, RArmFwd = 20, LElbow = 40, RElbow = 40 }),
        (0.3f, S with { RHip = -48 * power, RKnee = 105, LKnee = 24, HipsY = -0.06f, LArmOut = 60, RArmOut = 40, RArmFwd = -20, Lean = -4, Roll = 6 }),
        (ShotEvent, S with { RHip = 14, RKnee = 8, RAnkle = -18, LKnee = 22, HipsY = -0.07f, LArmOut = 55, RArmOut = 30, LArmFwd = 20, Lean = 14, Roll = 6 }),
        (0.55f, S with { RHip = 78 * power, RKnee = 12, RAnkle = -10, LKnee = 16, HipsY = -0.02f + 0.05f * (power - 1f), LArmOut = 45, RArmOut = 25, RArmFwd = -30, Lean = 2 }),
        (0.78f, S with { RHip = 16, RKnee = 20, LKnee = 10, LArmOut = 20, RArmOut = 15 }),
        (1f, S));

    /// <summary>
    /// Starts with the same arm and elbow angles as the first key of ThrowInHold, so the waiting
    /// player goes into the throw without the arms jumping. The elbows fold to 105 behind the head
    /// at 0.38 and snap to 12 at ThrowEvent, while the lean swings from -16 to 12; that unfolding
    /// is what makes the release readable. Change the opening arm angles in both clips.
    /// </summary>
    public static AnimationClip ThrowIn() => ClipMaker.Make("ThrowIn", 1.6f, false,
        (0f, S with { LArmFwd = 165, RArmFwd = 165, LArmOut = 14, RArmOut = 14, LElbow = 55, RElbow = 55 }),
        (0.38f, S with { LArmFwd = 190, RArmFwd = 190, LArmOut = 12, RArmOut = 12, LElbow = 105, RElbow = 105, Lean = -16, ChestLean = -8, LHip = 12, RHip = -8, RKnee = 20, Nod = -10 }),
        (ThrowEvent, S with { LArmFwd = 150, RArmFwd = 150, LArmOut = 10, RArmOut = 10, LElbow = 12, RElbow = 12, Lean = 12, ChestLean = 6, LHip = 14, RHip = -10, RKnee = 22 }),
        (0.75f, S with { LArmFwd = 95, RArmFwd = 95, LArmOut = 10, RArmOut = 10, LElbow = 8, RElbow = 8, Lean = 22, ChestLean = 6, LHip = 10, RHip = -8, RKnee = 16 }),
        (1f, S));

    /// <summary>
    /// Begins in a running stride instead of the standing pose and ends still crouched, with HipsY
    /// at -0.3 and both knees bent. The rise to standing or running is therefore left to the
    /// controller's blend out of the Action state. The hips are lowest, -0.62, exactly at
    /// TackleEvent and stay near the ground until 0.8.
    /// </summary>
    public static AnimationClip Slide() => ClipMaker.Make("Slide", 1.2f, false,
        (0f, S with { Lean = 12, LHip = 30, LKnee = 20, RHip = -20, RKnee = 60, LArmFwd = -25, RArmFwd = 30, LElbow = 70, RElbow = 80 }),
        (0.2f, S with { HipsY = -0.45f, Pitch = -35, Lean = 25, LHip = 30, LKnee = 5, LAnkle = 20, RHip = 30, RKnee = 95, LArmOut = 55, RArmOut = 45, LArmFwd = -30, RArmFwd = -20 }),
        (TackleEvent, S with { HipsY = -0.62f, Pitch = -55, Lean = 38, ChestLean = 8, LHip = 35, LKnee = 0, LAnkle = 25, RHip = 40, RKnee = 110, LArmOut = 60, RArmOut = 50, LArmFwd = -40, RArmFwd = -30, Nod = 10 }),
        (0.8f, S with { HipsY = -0.6f, Pitch = -50, Lean = 36, LHip = 30, LKnee = 8, RHip = 40, RKnee = 110, LArmOut = 50, RArmOut = 45, LArmFwd = -30, RArmFwd = -25 }),
        (1f, S with { HipsY = -0.3f, Pitch = -10, Lean = 25, LHip = 50, LKnee = 80, RHip = 20, RKnee = 100, LArmFwd = 20, RArmFwd = 20 }));

    /// <summary>
    /// Follows the plan of Shot, with a longer run of 1.4 and a body turn added: Twist goes from 12
    /// in the backswing to -6 at contact and -14 after it, and RHipOut swings the leg round the
    /// ball. Contact comes at 0.50, which is 0.70 after the start, against 0.44 for a shot.
    /// </summary>
    public static AnimationClip Corner() => ClipMaker.Make("CornerKick", 1.4f, false,
        (0f, S),
        (0.22f, S with { LHip = 26, LKnee = 12, RHip = -14, RKnee = 40, Lean = 8, LArmFwd = -15, RArmFwd = 20, LElbow = 40, RElbow = 40 }),
        (0.4f, S with { RHip = -44, RKnee = 95, RHipOut = 8, LKnee = 22, HipsY = -0.05f, LArmOut = 60, RArmOut = 35, Lean = -4, Roll = 5, Twist = 12 }),
        (CornerEvent, S with { RHip = 20, RKnee = 8, RHipOut = 14, RAnkle = -12, LKnee = 22, HipsY = -0.06f, LArmOut = 55, RArmOut = 30, Lean = 10, Roll = 8, Twist = -6 }),
        (0.65f, S with { RHip = 70, RKnee = 14, RHipOut = 10, LKnee = 14, LArmOut = 40, RArmOut = 20, Lean = 0, Twist = -14 }),
        (0.85f, S with { RHip = 10, RKnee = 18 }),
        (1f, S));

    /// <summary>
    /// The jump is drawn wholly through HipsY: a crouch to -0.14, a peak of 0.32 at 0.35, still
    /// 0.28 at 0.5, then a landing dip to -0.1. The head strike is the swing between the two
    /// airborne keys, Nod from -20 to 28 and Lean from -14 to 18. The controller attaches no event
    /// to this clip.
    /// </summary>
    public static AnimationClip Header() => ClipMaker.Make("Header", 0.8f, false,
        (0f, S),
        (0.15f, S with { HipsY = -0.14f, LHip = 30, RHip = 30, LKnee = 60, RKnee = 60, Lean = 14, LArmFwd = -25, RArmFwd = -25, LElbow = 30, RElbow = 30 }),
        (0.35f, S with { HipsY = 0.32f, LKnee = 28, RKnee = 40, LHip = 10, RHip = 16, Lean = -14, Nod = -20, LArmOut = 60, RArmOut = 60, LArmFwd = 30, RArmFwd = 30, LElbow = 60, RElbow = 60, LAnkle = -30, RAnkle = -30 }),
        (0.5f, S with { HipsY = 0.28f, LKnee = 30, RKnee = 45, LHip = 16, RHip = 20, Lean = 18, Nod = 28, LArmOut = 55, RArmOut = 55, LElbow = 50, RElbow = 50, LAnkle = -30, RAnkle = -30 }),
        (0.75f, S with { HipsY = -0.1f, LHip = 24, RHip = 24, LKnee = 45, RKnee = 45, Lean = 12, LArmOut = 30, RArmOut = 30 }),
        (1f, S));

    /// <summary>
    /// The lean is greatest at once, 34 at 0.2, and then eases through 26 and 12 to upright. The
    /// legs change over between 0.2 and 0.45, RHip going from -25 to 45, which reads as the
    /// catching step that stops the fall.
    /// </summary>
    public static AnimationClip Stumble() => ClipMaker.Make("Stumble", 1.0f, false,
        (0f, S),
        (0.2f, S with { Lean = 34, Nod = 10, HipsY = -0.06f, LArmFwd = 60, RArmFwd = 45, LArmOut = 35, RArmOut = 40, LElbow = 20, RElbow = 20, RHip = -25, RKnee = 40 }),
        (0.45f, S with { Lean = 26, HipsY = -0.12f, RHip = 45, RKnee = 30, LHip = -15, LKnee = 55, LArmFwd = 40, RArmFwd = 20, LArmOut = 50, RArmOut = 55 }),
        (0.7f, S with { Lean = 12, HipsY = -0.04f, LHip = 20, LKnee = 25, RHip = 5, RKnee = 15, LArmOut = 25, RArmOut = 25 }),
        (1f, S));

    // ---------- celebrations ----------

    public static AnimationClip Celebration(int variant) => variant switch
    {
        1 => ClipMaker.Make("CelebFistPump", 1.0f, false,
            (0f, S), (0.3f, S with { RArmFwd = 20, RArmOut = 20, RElbow = 130, Lean = -6, Nod = -12, LArmOut = 20 }),
            (0.5f, S with { RArmFwd = 10, RArmOut = 15, RElbow = 145, HipsY = -0.06f, LKnee = 20, RKnee = 20, Lean = 10, LArmOut = 20 }),
            (0.7f, S with { RArmFwd = 20, RArmOut = 20, RElbow = 130, Lean = -6, Nod = -12, LArmOut = 20 }), (1f, S with { RArmFwd = 10, RElbow = 140, RArmOut = 15 })),
        2 => ClipMaker.Make("CelebAirplane", 1.0f, false,
            (0f, S with { LArmOut = 80, RArmOut = 80, Lean = 10 }), (0.35f, S with { LArmOut = 88, RArmOut = 88, Roll = 14, Lean = 14, LHip = 20, LKnee = 30 }),
            (0.7f, S with { LArmOut = 88, RArmOut = 88, Roll = -14, Lean = 14, RHip = 20, RKnee = 30 }), (1f, S with { LArmOut = 85, RArmOut = 85, Lean = 10 })),
        3 => ClipMaker.Make("CelebKneel", 1.0f, false,
            (0f, S), (0.4f, S with { HipsY = -0.42f, LHip = 80, LKnee = 90, RHip = -5, RKnee = 95, RAnkle = 40, Lean = -18, LArmFwd = 160, RArmFwd = 160, LArmOut = 30, RArmOut = 30, Nod = -25 }),
            (1f, S with { HipsY = -0.42f, LHip = 80, LKnee = 90, RHip = -5, RKnee = 95, RAnkle = 40, Lean = -22, LArmFwd = 170, RArmFwd = 170, LArmOut = 38, RArmOut = 38, Nod = -30 })),
        4 => ClipMaker.Make("CelebClap", 1.0f, false,
            (0f, S with { LArmFwd = 150, RArmFwd = 150, LArmOut = -12, RArmOut = -12, LElbow = 20, RElbow = 20 }),
            (0.25f, S with { LArmFwd = 150, RArmFwd = 150, LArmOut = 22, RArmOut = 22, LElbow = 30, RElbow = 30, HipsY = 0.02f }),
            (0.5f, S with { LArmFwd = 150, RArmFwd = 150, LArmOut = -12, RArmOut = -12, LElbow = 20, RElbow = 20 }),
            (0.75f, S with { LArmFwd = 150, RArmFwd = 150, LArmOut = 22, RArmOut = 22, LElbow = 30, RElbow = 30, HipsY = 0.02f }),
            (1f, S with { LArmFwd = 150, RArmFwd = 150, LArmOut = -12, RArmOut = -12, LElbow = 20, RElbow = 20 })),
        5 => ClipMaker.Make("CelebPointUp", 1.0f, false,
            (0f, S), (0.3f, S with { LArmFwd = 170, LArmOut = 12, RArmFwd = 170, RArmOut = 12, Nod = -25, Lean = -8 }),
            (1f, S with { LArmFwd = 175, LArmOut = 10, RArmFwd = 175, RArmOut = 10, Nod = -30, Lean = -10 })),
        6 => ClipMaker.Make("CelebSpin", 1.0f, false,
            (0f, S with { LArmOut = 60, RArmOut = 60 }), (0.33f, S with { Yaw = 120, LArmOut = 75, RArmOut = 75, HipsY = 0.1f, LKnee = 30, RKnee = 30 }),
            (0.66f, S with { Yaw = 240, LArmOut = 75, RArmOut = 75, HipsY = 0.1f, LKnee = 30, RKnee = 30 }), (1f, S with { Yaw = 359, LArmOut = 160, RArmOut = 160 })),
        _ => ClipMaker.Make("CelebJump", 1.0f, false,
            (0f, S), (0.2f, S with { HipsY = -0.15f, LHip = 35, RHip = 35, LKnee = 70, RKnee = 70, Lean = 15 }),
            (0.45f, S with { HipsY = 0.35f, LArmFwd = 165, RArmFwd = 165, LArmOut = 25, RArmOut = 25, LKnee = 40, RKnee = 60, LHip = 10, RHip = 30, Nod = -20, LAnkle = -30, RAnkle = -30 }),
            (0.7f, S with { HipsY = -0.08f, LArmFwd = 160, RArmFwd = 160, LArmOut = 30, RArmOut = 30, LKnee = 30, RKnee = 30, LHip = 15, RHip = 15 }),
            (1f, S with { LArmFwd = 150, RArmFwd = 150, LArmOut = 35, RArmOut = 35 })),
    };
}
