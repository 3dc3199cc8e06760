/*
 * Checks how world-space canvases reach the UI draw list: where they land on screen, when they are
 * left out, and how they are ordered against screen canvases. Both tests build a camera and a
 * label on a bare TestRuntime, run one frame, then inspect the vertices returned by PrepareDraw.
 * UiFixture is not used because its scene has only a screen canvas and no camera.
 */
using Soccer.Engine.Rendering;
using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.UI;

public class WorldSpaceTests
{
    [Fact]
    public void A_world_space_label_is_drawn_where_the_camera_sees_its_world_position_and_not_when_behind_it()
    {
        using var t = new TestRuntime();
        t.Runtime.Screen.Width = 1280;
        t.Runtime.Screen.Height = 720;
        Camera cam = null!;
        GameObject label = null!;
        t.LoadScene("world", () =>
        {
            var c = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam = c.AddComponent<Camera>();
            c.Transform.Position = new Vector3(0, 5, -10);
            c.Transform.LookAt(Vector3.Zero);
            label = new GameObject("Name");
            label.AddComponent<Canvas>(x => x.RenderMode = RenderMode.WorldSpace);
            label.GetRectTransform().SizeDelta = new Vector2(200, 50);
            label.Transform.Position = new Vector3(2, 2, 3);
            // Sharing the camera's rotation keeps the label parallel to the view plane, so
            // perspective does not shift the average of its corners away from its projected
            // centre.
            label.Transform.Rotation = c.Transform.Rotation;
            // At this scale the 200x50 rectangle measures 2 by 0.5 world units.
            label.Transform.LocalScale = new Vector3(0.01f);
            label.AddComponent<Image>();
        });
        t.Frames(1);

        var list = UiSystem.Of(t.Runtime).PrepareDraw();
        Assert.Equal(6, list.VertexCount);
        var centre = Vector2.Zero;
        // The quad is two triangles, so the two corners on the shared diagonal count twice. They
        // lie opposite each other, so the average is still the centre.
        foreach (var v in list.Vertices) centre += v.Position / 6f;
        var expected = cam.WorldToScreenPoint(new Vector3(2, 2, 3));
        // Zero decimals compares to the nearest whole pixel.
        Assert.Equal(expected.X, centre.X, 0);
        Assert.Equal(expected.Y, centre.Y, 0);

        // Only the position changes; the camera still looks towards positive z, so from z 20 the
        // label at z 3 is at its back.
        cam.Transform.Position = new Vector3(0, 5, 20); // the label is now behind the camera
        Assert.Equal(0, UiSystem.Of(t.Runtime).PrepareDraw().VertexCount);
    }

    [Fact]
    public void World_labels_draw_under_every_screen_canvas_whatever_their_sorting_order()
    {
        using var t = new TestRuntime();
        t.Runtime.Screen.Width = 1280;
        t.Runtime.Screen.Height = 720;
        Image world = null!, hud = null!;
        t.LoadScene("order", () =>
        {
            var c = new GameObject("Main Camera") { Tag = "MainCamera" };
            c.AddComponent<Camera>();
            c.Transform.Position = new Vector3(0, 0, -10);
            var hudCanvas = UiObjects.CreateCanvas("Hud", sortingOrder: 0);
            hud = UiObjects.Create("Bar", hudCanvas.Transform, UiObjects.Center, Vector2.Zero, new Vector2(100, 100)).AddComponent<Image>(i => i.Color = Color.Red);
            var label = new GameObject("Name");
            label.AddComponent<Canvas>(x => { x.RenderMode = RenderMode.WorldSpace; x.SortingOrder = 50; });
            label.Transform.LocalScale = new Vector3(0.01f);
            world = label.AddComponent<Image>(i => i.Color = Color.Blue);
        });
        t.Frames(1);
        var list = UiSystem.Of(t.Runtime).PrepareDraw();
        // Six vertices for each image. Blue first and red last means the label is drawn before the
        // bar, despite its order of 50 against 0.
        Assert.Equal(12, list.VertexCount);
        Assert.Equal(Color.Blue, list.Vertices[0].Color);
        Assert.Equal(Color.Red, list.Vertices[11].Color);
    }
}
