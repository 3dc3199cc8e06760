/*
 * Checks that the built footballers and keepers have the parts the game looks up, and that their
 * clips move the body as the game's timing needs. Figures are created on a small pitch and given a
 * few steps to set themselves up before anything is read. Tests that judge a clip by itself then
 * disable the player script, so that it cannot choose another animation meanwhile. Bone positions
 * and rotations are sampled after whole frames, and one test reads the clip data directly from the
 * shared controller.
 */
using Soccer.Engine;
using Soccer.Engine.Animation;
using Soccer.Engine.Physics;
using Soccer.Engine.Rendering;
using Soccer.Game.Content.Figures;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

// The figures as built by the templates, and their clips doing what the game's timing expects.
public class FigureTests : IDisposable
{
    private readonly MiniPitch _pitch = new();

    public void Dispose() => _pitch.Dispose();

    [Fact]
    public void A_footballer_is_a_tagged_jointed_figure_with_its_body_anchors_and_a_smoothed_visual()
    {
        var p = _pitch.User(new Vector3(0f, 0f, 0f));
        _pitch.Steps(2);
        var go = p.GameObject;
        Assert.Equal("PlayerTeam1", go.Tag);
        Assert.NotNull(p.bone);
        Assert.Equal("mixamorig:RightHand", p.bone!.GameObject.Name);
        Assert.Equal("HandBone", p.rightHandBone!.GameObject.Name);
        Assert.Same(p.bone, p.rightHandBone.Parent);
        Assert.NotNull(p.headTransform);
        Assert.NotNull(p.nodeAnimation);
        Assert.False(p.nodeAnimation!.Enabled);
        Assert.True(go.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.NotNull(p.capsuleCollider);
        Assert.Same(FootballerController.Shared, p.animator!.Controller);
        var visual = go.GetComponent<InterpolatedVisual>()!.Visual!;
        // A bone outside the smoothed visual would follow the raw root instead, and the drawn body
        // could then come apart from its skeleton between physics steps.
        Assert.True(p.bone.IsChildOf(visual), "the bones must move with the smoothed visual");
        Assert.Single(go.GetComponentsInChildren<HairManagerScript>());
        // The figure may hold several hair objects, but exactly one may be switched on.
        Assert.Equal(1, go.Transform.GetComponentsInChildrenNamed("Hair").Count(h => h.ActiveSelf));
    }

    [Fact]
    public void Keepers_wear_their_own_colours_with_gloves_and_carry_the_shot_watcher()
    {
        var outfield = _pitch.User(new Vector3(0f, 0f, 0f));
        var keeper = _pitch.Keeper(true);
        _pitch.Steps(1);
        Assert.Equal("GoalKeeper", keeper.GameObject.Tag);
        Assert.NotNull(keeper.GetComponentInChildren<GoalKeeperJumper>());
        // Compares the chest's material colour, and fails at once if the figure has no ChestMesh
        // or renderer.
        Color Shirt(GameObject g) => g.Transform.FindDeep("ChestMesh")!.GameObject.GetComponent<MeshRenderer>()!.Material.Color;
        Assert.NotEqual(Shirt(outfield.GameObject), Shirt(keeper.GameObject));
        Assert.Same(KeeperController.Shared, keeper.animator!.Controller);
    }

    [Theory]
    [InlineData(0f, 0.9f, "_eventPass", 0.35f)]
    [InlineData(1f, 1.1f, "_eventShoot", 0.40f)]
    [InlineData(2f, 1.6f, "_eventThrow", 0.55f)]
    [InlineData(3f, 1.2f, "_eventTackle", 0.55f)]
    [InlineData(4f, 1.1f, "_eventShoot", 0.40f)]
    [InlineData(5f, 1.4f, "_eventCornerKick", 0.50f)]
    public void Each_action_clip_releases_the_ball_at_its_event_time(float blendAction, float length, string evt, float at)
    {
        var tree = (BlendTree)FootballerController.Shared.FindState("Action")!.Motion!;
        // At a whole-number blend value the first index is the clip wanted, so the other two
        // results are ignored.
        tree.Select(blendAction, out int a, out _, out _);
        var clip = tree.GetClip(a);
        Assert.Equal(length, clip.Length, 3);
        Assert.Contains(clip.Events.ToArray(), e => e.FunctionName == evt && MathF.Abs(e.NormalizedTime - at) < 1e-4f);
    }

    /// <summary>
    /// Measured in the footballer's own space, so positive z is ahead of the body and negative z
    /// behind it, wherever the figure stands or faces.
    /// </summary>
    private static Vector3 FootInRoot(Player p) =>
        p.Transform.InverseTransformPoint(p.animator!.GetBoneTransform(FigureRig.RightFoot)!.Position);

    [Theory]
    [InlineData(0f, 0.35f)]
    [InlineData(1f, 0.40f)]
    public void A_kick_swings_the_foot_back_first_and_meets_the_ball_ahead_at_the_event(float blendAction, float contact)
    {
        var p = _pitch.User(new Vector3(0f, 0f, 0f));
        _pitch.Steps(2);
        p.Enabled = false;
        p.playAnimation("action", blendAction);
        // Starting values that cannot pass by accident: an unseen back-swing stays huge, and a
        // contact never reached stays NaN, which makes the later comparison false.
        float backMost = float.MaxValue, atContact = float.NaN;
        for (int i = 0; i < 90; i++)
        {
            _pitch.Game.Frames(1);
            var info = p.animator!.GetCurrentAnimatorStateInfo(0);
            // The state may not have changed yet on the first frames, and another state's time
            // would be mistaken for the kick's.
            if (!info.IsName("Action")) continue;
            float t = info.NormalizedTime;
            var foot = FootInRoot(p);
            // Stops just short of contact, so that the lowest z comes from the swing back and not
            // from the strike or the follow-through.
            if (t < contact - 0.05f) backMost = MathF.Min(backMost, foot.Z);
            if (float.IsNaN(atContact) && t >= contact) atContact = foot.Z;
        }
        Assert.True(backMost < -0.15f, $"no back-swing: the foot only went back to {backMost:0.00}");
        Assert.True(atContact > backMost + 0.35f, $"the foot met the ball at {atContact:0.00} after swinging back to {backMost:0.00}");
    }

    [Fact]
    public void A_drawn_figure_eases_into_a_new_clip_instead_of_snapping()
    {
        var eased = _pitch.User(new Vector3(-3f, 0f, 0f));
        var snapped = _pitch.User(new Vector3(3f, 0f, 0f));
        _pitch.Steps(3);
        eased.Enabled = snapped.Enabled = false;
        // The second figure serves as the yardstick: with its cross-fade off it takes the new pose
        // at once, showing how far the easing lags behind.
        snapped.GetComponent<FigureCrossFade>()!.Enabled = false;
        var before = eased.animator!.GetBoneTransform(FigureRig.RightArm)!.LocalRotation;
        // The throw-in starts with the arms overhead, far from any idle.
        eased.playAnimation("action", 2f);
        snapped.playAnimation("action", 2f);
        _pitch.Game.Frames(2);
        var e = eased.animator.GetBoneTransform(FigureRig.RightArm)!.LocalRotation;
        var s = snapped.animator!.GetBoneTransform(FigureRig.RightArm)!.LocalRotation;
        // The angle between two rotations in degrees; a dot of 0.5 gives 120. The absolute value
        // treats q and -q as equal, and the cap at 1 stops a rounding error from making Acos
        // return NaN.
        static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;
        // The old pose is read from the eased figure alone and used for both, which relies on the
        // two figures standing in much the same idle pose.
        Assert.True(Angle(before, e) < Angle(before, s) - 20f, $"eased {Angle(before, e):0} degrees from the old pose, snapped {Angle(before, s):0}");
        _pitch.Seconds(0.3f);
        var e2 = eased.animator.GetBoneTransform(FigureRig.RightArm)!.LocalRotation;
        var s2 = snapped.animator.GetBoneTransform(FigureRig.RightArm)!.LocalRotation;
        Assert.True(Angle(e2, s2) < 1f, "the fade never finished");
    }

    [Fact]
    public void The_running_clip_keeps_pace_with_the_ground_the_footballer_covers()
    {
        var p = _pitch.User(new Vector3(0f, 0f, 0f));
        _pitch.Steps(2);
        p.state = Player.Player_State.WALK_IN_GROUND;
        _pitch.Seconds(1f);
        Assert.True(p.animator!.GetCurrentAnimatorStateInfo(0).IsName("Move"));
        // The velocity is held as the distance moved per physics step, so dividing by the step
        // length turns it into units per second.
        float ground = p.actualVelocityPlayer.Length() / Time.FixedDeltaTime;
        Assert.Equal(0.3f * p.Speed, ground, 2);
        // The clip's playback rate grows with ground speed, so the feet do not slide: 1.4 units
        // per second plays at normal speed and 2.1 at one and a half times.
        Assert.Equal(ground / 1.4f, p.animator.Speed, 1);

        p.state = Player.Player_State.RESTING;
        _pitch.Seconds(0.5f);
        // Leaving the walk must restore the normal rate, or the next clips would run too fast or
        // too slow and their ball events would shift.
        Assert.Equal(1f, p.animator.Speed);
    }

    [Theory]
    [InlineData("JumpLeft", -1f)]
    [InlineData("JumpRight", 1f)]
    public void A_dive_carries_the_keeper_sideways_and_rolls_the_body_towards_that_side(string dive, float side)
    {
        var k = _pitch.Keeper(true, new Vector3(0f, 0f, -40f));
        _pitch.Steps(3);
        // With the keeper's script off, the sideways movement measured below has to come from the
        // dive animation and not from the keeper's own decisions.
        k.Enabled = false;
        var start = k.Transform.Position;
        k.animator!.SetFloat("Blend", 2f);
        k.animator.SetBool(dive, true);
        float lean = 0f;
        for (int i = 0; i < 40; i++)
        {
            _pitch.Game.Frames(1);
            var hips = k.animator.GetBoneTransform(FigureRig.Hips)!;
            // Projects the hips' up axis on the keeper's right: 0 is upright and 1 is flat on that
            // side. Multiplying by side makes a left dive count as positive too, and the peak is
            // kept. The 0.8 asked for below is about 53 degrees from upright.
            lean = MathF.Max(lean, side * Vector3.Dot(Vector3.Transform(Vector3.UnitY, hips.Rotation), k.Transform.Right));
        }
        // Only movement along the keeper's own right counts, so a step forwards or a drop in
        // height cannot pass for a dive.
        float moved = Vector3.Dot(k.Transform.Position - start, k.Transform.Right);
        Assert.True(side * moved > 1.5f, $"the dive carried the keeper {moved:0.00} sideways");
        Assert.True(lean > 0.8f, $"the body only leaned {lean:0.00} into the dive");
    }
}

internal static class TransformSearch
{
    /// <summary>
    /// Walks the tree depth first, the root included, and returns inactive objects too, so a caller
    /// that wants only the visible ones must filter them.
    /// </summary>
    public static List<GameObject> GetComponentsInChildrenNamed(this Transform root, string prefix)
    {
        var found = new List<GameObject>();
        void Walk(Transform t)
        {
            // Allows at most one character after the prefix, with case respected: "Hair" and
            // "Hair2" match, while "Hair12" and "HairBand" do not. A longer suffix would make an
            // object drop out of the count unnoticed.
            if (t.GameObject.Name.StartsWith(prefix, StringComparison.Ordinal) && t.GameObject.Name.Length <= prefix.Length + 1) found.Add(t.GameObject);
            foreach (var c in t.Children) Walk(c);
        }
        Walk(root);
        return found;
    }
}
