/*
 * Fixes the conventions of transforms and maths helpers: +Z is forward, angles are in degrees, and
 * a child's world pose includes its parent's scale and rotation. The tests create objects
 * directly, set one side, such as a world position, and read the other. The runtime field is there
 * for those objects to live in, and Near compares vectors with a tolerance, since rotations bring
 * float rounding.
 */
using Soccer.Engine;

namespace Soccer.Engine.Tests.Core;

public class TransformTests : IDisposable
{
    private readonly TestRuntime _t = new();
    public void Dispose() => _t.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Forward is (sin yaw, 0, cos yaw), so a yaw of 90 faces +X.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(-90f, -1f, 0f)]
    public void A_yaw_faces_sin_0_cos(float yaw, float x, float z)
    {
        var go = new GameObject();
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        Near(new Vector3(x, 0, z), go.Transform.Forward);
    }

    [Fact]
    public void Positive_pitch_looks_down_and_euler_angles_round_trip()
    {
        var go = new GameObject();
        go.Transform.EulerAngles = new Vector3(30, 120, 10);
        Assert.True(go.Transform.Forward.Y < 0);
        // Angles pass through a rotation and back, so the tolerance is wider, at a hundredth of a
        // degree.
        Near(new Vector3(30, 120, 10), go.Transform.EulerAngles, 1e-2f);
    }

    [Fact]
    public void Local_and_world_points_include_the_parents_scale_and_rotation()
    {
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2f);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Scale comes first, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), the yaw
        // of 90 turns it to (2, 0, 0), and adding 10 gives 12.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));
        // Setting the world position runs the way back: 4 above the parent becomes 2 locally,
        // because of the scale.
        child.Transform.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var go = new GameObject();
        go.Transform.Position = new Vector3(1, 2, 3);
        go.Transform.LookAt(new Vector3(4, 2, 7));
        // The offset to the target is (3, 0, 4), of length 5. It has no height, so Up stays
        // vertical.
        Near(Vector3.Normalize(new Vector3(3, 0, 4)), go.Transform.Forward);
        Near(Vector3.UnitY, go.Transform.Up);
    }

    [Fact]
    public void Find_deep_searches_depth_first_by_exact_name()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        new GameObject("mixamorig:RightHand", a.Transform);
        Assert.NotNull(root.Transform.FindDeep("mixamorig:RightHand"));
        // Names are compared by case.
        Assert.Null(root.Transform.FindDeep("mixamorig:righthand"));
        // Find takes a path that starts at the children, so the root's own name is left out.
        Assert.NotNull(root.Transform.Find("a/mixamorig:RightHand"));
    }

    [Fact]
    public void Maths_helpers_follow_the_game_conventions()
    {
        // Halves round to the even neighbour: 2.5 goes down to 2, 3.5 up to 4.
        Assert.Equal(2, Mathx.RoundToInt(2.5f));
        Assert.Equal(4, Mathx.RoundToInt(3.5f));
        // The result is the short way round: 340 degrees forward becomes -20.
        Assert.Equal(-20f, Mathx.DeltaAngle(10f, 350f), 3);
        // A zero vector has no direction; the helper answers 0 and not NaN.
        Assert.Equal(0f, Vectors.Angle(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(90f, Vectors.Angle(Vector3.UnitX, Vector3.UnitZ), 3);
        float v = 0;
        float x = 0;
        // The velocity in v must be carried from call to call. 200 steps of 0.02 s make 4 s, ample
        // for a smoothing time of 0.3.
        for (int i = 0; i < 200; i++) x = Mathx.SmoothDamp(x, 10f, ref v, 0.3f, 0.02f);
        Assert.Equal(10f, x, 2);
    }
}
