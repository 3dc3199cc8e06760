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

    private static readonly RlRect View = new(0, 0, 1280, 720);

    [Fact]
    public void A_still_picture_is_kept_but_drawn_again_a_few_times_a_second()
    {
        var redraw = new ViewRedraw();
        Assert.True(redraw.Needed(false, false, View)); // the first frame is always drawn
        int drawn = 0;
        for (int i = 0; i < 60; i++) if (redraw.Needed(false, false, View)) drawn++;
        Assert.InRange(drawn, 60 / (ViewRedraw.MaxKeptFrames + 1), 60 / ViewRedraw.MaxKeptFrames);
    }

    [Fact]
    public void A_changed_picture_a_camera_or_a_resized_window_is_drawn_at_once()
    {
        var redraw = new ViewRedraw();
        redraw.Needed(false, false, View);
        Assert.False(redraw.Needed(false, false, View));
        Assert.True(redraw.Needed(true, false, View));
        Assert.False(redraw.Needed(false, false, View));
        Assert.True(redraw.Needed(false, true, View));
        Assert.True(redraw.Needed(false, true, View));
        Assert.False(redraw.Needed(false, false, View));
        Assert.True(redraw.Needed(false, false, new RlRect(0, 0, 1920, 1080)));
        Assert.False(redraw.Needed(false, false, new RlRect(0, 0, 1920, 1080)));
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
        var memory = new UiPictureMemory();
        bool Frame()
        {
            f.T.Frames(1);
            return memory.Changed(f.Ui.PrepareDraw());
        }

        Assert.True(Frame());
        Assert.False(Frame());
        Assert.False(Frame());

        label.Value = "55";
        Assert.True(Frame());
        Assert.False(Frame());

        label.Color = Color.Red;
        Assert.True(Frame());

        panel.RectTransform.AnchoredPosition = new Vector2(3, 0);
        Assert.True(Frame());
        Assert.False(Frame());

        texture.SetPixel(0, 0, Color.Blue);
        texture.Apply();
        Assert.True(Frame());
        Assert.False(Frame());

        panel.GameObject.SetActive(false);
        Assert.True(Frame());
        Assert.False(Frame());
    }
}
