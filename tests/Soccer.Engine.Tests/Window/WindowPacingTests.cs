using Soccer.Engine.Raylib;
using Soccer.Engine.Raylib.UI;
using Soccer.Engine.Rendering;
using Soccer.Engine.Tests.UI;
using Soccer.Engine.UI;
using RlRect = Raylib_cs.Rectangle;

namespace Soccer.Engine.Tests.Window;

// The window's frame cap and its keeping of a still picture: a menu standing still must not be
// drawn afresh every frame, and anything that moves, changes text or colour must be drawn.
public class WindowPacingTests
{
    [Theory]
    [InlineData(0, 60)]
    [InlineData(-1, 60)]
    [InlineData(60, 60)]
    [InlineData(75, 75)]
    [InlineData(144, 144)]
    public void Frames_are_capped_at_the_monitor_refresh_rate_or_60_when_it_is_unknown(int refresh, int cap) =>
        Assert.Equal(cap, FrameCap.ForRefreshRate(refresh));

    [Theory]
    [InlineData(1f, 1280, 720)]
    [InlineData(0.7f, 896, 504)]
    [InlineData(0.5f, 640, 360)]
    [InlineData(0.01f, 320, 180)] // never below a quarter
    [InlineData(float.NaN, 1280, 720)]
    [InlineData(2f, 1280, 720)]
    public void The_3d_pass_is_drawn_at_the_levels_share_of_the_view(float scale, int width, int height) =>
        Assert.Equal((width, height), ScaledScenePass.SizeFor(1280, 720, scale));

    // The low level's limbs and heads: fewer faces, the same size, so culling and framing hold.
    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cylinder)]
    public void Coarse_shapes_have_fewer_faces_and_the_same_extent(PrimitiveShape shape)
    {
        var fine = Primitives.Of(shape);
        var coarse = Primitives.Coarse(shape);
        Assert.True(coarse.Triangles.Length * 5 < fine.Triangles.Length * 3);
        static (Vector3 Min, Vector3 Max) Extent(Mesh m)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in m.Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
            return (min, max);
        }
        var (fMin, fMax) = Extent(fine);
        var (cMin, cMax) = Extent(coarse);
        Assert.True(Vector3.Distance(fMin, cMin) < 0.05f && Vector3.Distance(fMax, cMax) < 0.05f);
    }

    private static readonly RlRect View = new(0, 0, 1280, 720);

    [Fact]
    public void A_still_picture_is_kept_but_drawn_whole_again_a_few_times_a_second()
    {
        var redraw = new ViewRedraw();
        Assert.Equal(Redraw.Whole, redraw.Decide(false, false, false, View)); // the first frame is always drawn
        int whole = 0;
        for (int i = 0; i < 120; i++)
        {
            var r = redraw.Decide(false, false, false, View);
            Assert.NotEqual(Redraw.Changes, r);
            if (r == Redraw.Whole) whole++;
        }
        Assert.InRange(whole, 120 / (ViewRedraw.MaxKeptFrames + 1), 120 / ViewRedraw.MaxKeptFrames);
    }

    [Fact]
    public void A_changed_picture_a_camera_or_a_resized_window_is_drawn_at_once()
    {
        var redraw = new ViewRedraw();
        redraw.Decide(false, false, false, View);
        Assert.Equal(Redraw.Keep, redraw.Decide(false, false, false, View));
        Assert.Equal(Redraw.Changes, redraw.Decide(true, true, false, View));
        Assert.Equal(Redraw.Whole, redraw.Decide(true, false, false, View));
        Assert.Equal(Redraw.Keep, redraw.Decide(false, false, false, View));
        Assert.Equal(Redraw.Whole, redraw.Decide(false, false, true, View));
        Assert.Equal(Redraw.Whole, redraw.Decide(true, true, true, View)); // a 3D view is always drawn whole
        Assert.Equal(Redraw.Keep, redraw.Decide(false, false, false, View));
        Assert.Equal(Redraw.Whole, redraw.Decide(true, true, false, new RlRect(0, 0, 1920, 1080)));
        Assert.Equal(Redraw.Keep, redraw.Decide(false, false, false, new RlRect(0, 0, 1920, 1080)));
    }

    // A 3D frame drawn straight into the window leaves the view target holding an older picture:
    // drawing only a later frame's changes into it would bring that old picture back round them.
    [Fact]
    public void After_a_frame_drawn_straight_into_the_window_the_next_partial_redraw_is_whole()
    {
        var target = new ViewTarget();
        Assert.Equal(DrawInto.TargetChanges, target.Choose(Redraw.Changes, false, true, false));
        Assert.Equal(DrawInto.Window, target.Choose(Redraw.Whole, true, true, false));
        Assert.Equal(DrawInto.Nothing, target.Choose(Redraw.Keep, false, true, false));
        Assert.Equal(DrawInto.TargetWhole, target.Choose(Redraw.Changes, false, true, false));
        Assert.Equal(DrawInto.TargetChanges, target.Choose(Redraw.Changes, false, true, false));

        // A letterboxed window, a menu with no camera and the frame a screenshot reads go through the target.
        Assert.Equal(DrawInto.TargetWhole, target.Choose(Redraw.Whole, true, false, false));
        Assert.Equal(DrawInto.TargetWhole, target.Choose(Redraw.Whole, false, true, false));
        Assert.Equal(DrawInto.TargetWhole, target.Choose(Redraw.Whole, true, true, true));
        Assert.Equal(DrawInto.TargetChanges, target.Choose(Redraw.Changes, false, true, false));
    }

    [Fact]
    public void Changes_in_two_places_redraw_the_rectangle_round_both_and_a_whole_change_wins()
    {
        var a = ViewChange.Within(new Rect(10, 10, 20, 20));
        var b = ViewChange.Within(new Rect(100, 50, 10, 10));
        var both = a.With(b);
        Assert.True(both.Partial);
        Assert.Equal(new Rect(10, 10, 100, 50), both.Area);
        Assert.Equal(a, a.With(ViewChange.None));
        Assert.False(a.With(ViewChange.Whole).Partial);
        Assert.True(a.With(ViewChange.Whole).Changed);
    }

    // The real UI system's draw list through the window's memory of what it drew last.
    [Fact]
    public void The_ui_picture_changes_with_text_colour_position_and_texture_contents_and_not_otherwise()
    {
        Text label = null!;
        Image panel = null!;
        var texture = new Texture2D(4, 4, "panel");
        using var f = new UiFixture(root =>
        {
            panel = UiObjects.Create("Panel", root, UiObjects.Center, Vector2.Zero, new Vector2(200, 100))
                .AddComponent<Image>(i => i.Sprite = new Sprite(texture));
            label = UiObjects.Create("Label", root, UiObjects.Center, Vector2.Zero, new Vector2(200, 50)).AddComponent<Text>(t => t.Value = "50");
        });
        var memory = new UiPictureMemory { Metrics = HeadlessFontMetrics.Instance };
        ViewChange Frame()
        {
            f.T.Frames(1);
            return memory.Changed(f.Ui.PrepareDraw());
        }

        Assert.True(Frame().Changed);
        Assert.False(Frame().Changed);
        Assert.False(Frame().Changed);

        // A changed label redraws round the label only: the panel's corners are outside.
        label.Value = "55";
        var text = Frame();
        Assert.True(text.Partial);
        Assert.True(text.Area.Width < 200 && text.Area.Height < 100);
        Assert.False(Frame().Changed);

        label.Color = Color.Red;
        Assert.True(Frame().Changed);

        // A moved panel redraws where it was and where it is.
        panel.RectTransform.AnchoredPosition = new Vector2(30, 0);
        var moved = Frame();
        Assert.True(moved.Partial);
        Assert.InRange(moved.Area.Width, 229f, 231f);
        Assert.False(Frame().Changed);

        texture.SetPixel(0, 0, Color.Blue);
        texture.Apply();
        Assert.True(Frame().Changed);
        Assert.False(Frame().Changed);

        panel.GameObject.SetActive(false);
        Assert.False(Frame().Partial); // a run gone: everything again
        Assert.False(Frame().Changed);
    }
}
