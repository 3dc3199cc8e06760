/*
 * Tests ray queries against boxes, spheres and capsules, with layer masks, length limits and rays
 * cast through a camera. The scene is never stepped, so objects are found where they were placed
 * as soon as they exist. Wall makes the box targets, and the tests tell hits apart by name or tag.
 */
using System.Numerics;
using Soccer.Engine.Physics;
using Soccer.Engine.Rendering;

namespace Soccer.Engine.Tests.Physics;

public class RaycastTests
{
    private static GameObject Wall(string name, float z, int layer, string tag = "Untagged")
    {
        var go = new GameObject(name) { Layer = layer, Tag = tag };
        go.Transform.Position = new Vector3(0f, 0f, z);
        go.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 4f, 0.2f));
        return go;
    }

    [Theory]
    [InlineData(-1, 100f, "Near")]
    [InlineData(1 << 3, 100f, "Far")]
    [InlineData(1 << 3, 8f, null)]
    [InlineData(1 << 5, 100f, null)]
    public void A_ray_hits_the_nearest_collider_its_mask_and_length_allow(int mask, float length, string? expected)
    {
        using var s = new PhysicsScene();
        Wall("Near", 5f, 0);
        Wall("Far", 10f, 3, "Net");
        bool hit = PhysicsQuery.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var h, length, mask);
        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, h.GameObject.Name);
        // A wall is 0.2 thick, so its front face lies 0.1 before its centre: 4.9 for the one at 5.
        Assert.Equal(expected == "Near" ? 4.9f : 9.9f, h.Distance, 3);
        Assert.Equal(-1f, h.Normal.Z, 3);
    }

    [Fact]
    public void Ray_casts_meet_spheres_and_capsules_and_report_all_hits_in_order()
    {
        using var s = new PhysicsScene();
        s.Ball(new Vector3(0f, 0f, 3f)).UseGravity = false;
        // Set 0.03 off the ray's line, which is still within the post's radius of 0.06.
        s.Post(0.03f, 6f);
        Wall("Back", 9f, 0, "Wall");
        var all = PhysicsQuery.RaycastAll(new Ray(new Vector3(0f, 1f, 0f) - Vector3.UnitY, Vector3.UnitZ), 50f);
        Assert.Equal(new[] { "Ball", "Post", "Back" }, all.Select(h => h.GameObject.Name));
        Assert.Equal(3f - 0.11f, all[0].Distance, 3);
        Assert.Equal("Wall", all[2].Tag);
    }

    [Fact]
    public void A_ray_through_a_screen_point_from_the_camera_hits_what_is_drawn_there()
    {
        using var s = new PhysicsScene();
        s.Ground();
        Wall("Target", 10f, 0, "Goal");
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 1f, 0f);
        var screen = s.T.Runtime.Screen;

        Assert.True(PhysicsQuery.Raycast(cam, new Vector2(screen.Width / 2f, screen.Height / 2f), out var h, 100f));
        Assert.Equal("Goal", h.Tag);
        Assert.Equal(9.9f, h.Point.Z, 2);

        // Ten pixels up from the bottom edge: screen y grows upwards, so this ray slopes down and
        // meets the ground before the wall.
        Assert.True(PhysicsQuery.Raycast(cam, new Vector2(screen.Width / 2f, 10f), out var low, 100f));
        Assert.Equal("Ground", low.GameObject.Name);
    }
}
