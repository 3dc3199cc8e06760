/*
 * Checks the world-space box that a collider reports through Bounds, for a capsule, a turned box
 * and a scaled sphere. No test steps the scene, so the bounds are read straight from the transform
 * and collider settings.
 */
using System.Numerics;
using Soccer.Engine.Physics;

namespace Soccer.Engine.Tests.Physics;

public class BoundsTests
{
    // A capsule of radius 0.3 and height 2 centred 1 above an object at (1, 0, 0) scaled by 2 along the capsule.
    [Theory]
    [InlineData(0, 4.0f, 0.6f, 0.6f)]
    [InlineData(1, 0.6f, 4.0f, 0.6f)]
    [InlineData(2, 0.6f, 0.6f, 4.0f)]
    public void A_capsule_is_bounded_along_its_axis_by_its_scaled_height(int direction, float sx, float sy, float sz)
    {
        using var s = new PhysicsScene();
        var go = new GameObject("Figure");
        go.Transform.Position = new Vector3(1f, 0f, 0f);
        var scale = Vector3.One;
        if (direction == 0) scale.X = 2f; else if (direction == 1) scale.Y = 2f; else scale.Z = 2f;
        go.Transform.LocalScale = scale;
        var c = go.AddComponent<CapsuleCollider>(k => { k.Radius = 0.3f; k.Height = 2f; k.Direction = direction; k.Center = new Vector3(0f, 0.5f, 0f); });

        var b = c.Bounds;
        Assert.Equal(sx, b.Size.X, 3);
        Assert.Equal(sy, b.Size.Y, 3);
        Assert.Equal(sz, b.Size.Z, 3);
        // The centre offset is scaled too: 0.5 becomes 1 when Y is the stretched axis and stays
        // 0.5 when X or Z is.
        Assert.Equal(0.5f * scale.Y, b.Center.Y, 4);
        Assert.Equal(1f, b.Center.X, 4);
    }

    [Fact]
    public void A_turned_box_and_a_scaled_sphere_are_bounded_in_world_axes()
    {
        using var s = new PhysicsScene();
        var box = new GameObject("Board");
        box.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var bc = box.AddComponent<BoxCollider>(k => k.Size = new Vector3(10f, 1f, 0.2f));
        // A quarter turn about Y swaps the X and Z extents, so the 10 long board measures 0.2
        // along X.
        Assert.Equal(0.2f, bc.Bounds.Size.X, 3);
        Assert.Equal(10f, bc.Bounds.Size.Z, 3);

        var ball = new GameObject("Ball");
        ball.Transform.LocalScale = new Vector3(1f, 3f, 2f);
        var sc = ball.AddComponent<SphereCollider>(k => k.Radius = 0.11f);
        // The largest scale factor sizes the whole sphere: 2 * 0.11 * 3 = 0.66, even along X where
        // the scale is 1.
        Assert.Equal(0.66f, sc.Bounds.Size.X, 4);
        Assert.Equal(0.66f, sc.Bounds.Size.Y, 4);
        Assert.True(sc.Bounds.Contains(new Vector3(0.3f, 0f, 0f)));
    }
}
