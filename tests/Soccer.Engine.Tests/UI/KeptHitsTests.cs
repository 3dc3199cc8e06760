using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.UI;

// The graphics the pointer can hit are kept from frame to frame while nothing they come from
// changes. Each case changes one such thing on a settled screen and checks that the pointer,
// and the buttons' tints, see it on the next frame.
public class KeptHitsTests
{
    // Under: a 200x200 button at the centre of the main canvas. Cover: a 100x100 button over its
    // middle, on a second canvas drawn above it, inside a canvas group.
    private sealed class Scene
    {
        public Button Under = null!, Cover = null!;
        public Canvas Top = null!;
        public CanvasGroup Group = null!;
    }

    private static UiFixture Build(out Scene s)
    {
        var scene = new Scene();
        var f = new UiFixture(root =>
        {
            scene.Under = UiFixture.AddButton(root, "Under", Vector2.Zero, new Vector2(200, 200));
            scene.Top = UiObjects.CreateCanvas("Top", sortingOrder: 1);
            var group = UiObjects.CreateStretched("Group", scene.Top.Transform);
            scene.Group = group.AddComponent<CanvasGroup>();
            scene.Cover = UiFixture.AddButton(group.Transform, "Cover", Vector2.Zero, new Vector2(100, 100));
        });
        s = scene;
        f.T.Frames(3);
        return f;
    }

    private static string? HoverAt(UiFixture f, float x, float y)
    {
        f.MoveTo(x, y);
        return f.Ui.HoveredObject?.Name;
    }

    [Theory]
    [InlineData("cover image off")]
    [InlineData("cover takes no raycasts")]
    [InlineData("cover hidden")]
    [InlineData("cover image removed")]
    [InlineData("group stops blocking")]
    [InlineData("group switched off")]
    [InlineData("top canvas sorted below")]
    [InlineData("top canvas in the world")]
    [InlineData("top canvas off")]
    [InlineData("cover moved under")]
    public void A_change_to_what_can_be_hit_is_seen_on_the_next_frame(string change)
    {
        using var f = Build(out var s);
        Assert.Equal("Cover", HoverAt(f, 640, 360));
        f.T.Frames(2);
        switch (change)
        {
            case "cover image off": s.Cover.GetComponent<Image>()!.Enabled = false; break;
            case "cover takes no raycasts": s.Cover.GetComponent<Image>()!.RaycastTarget = false; break;
            case "cover hidden": s.Cover.GameObject.SetActive(false); break;
            case "cover image removed": EngineObject.Destroy(s.Cover.GetComponent<Image>()!); break;
            case "group stops blocking": s.Group.BlocksRaycasts = false; break;
            case "group switched off":
                s.Group.BlocksRaycasts = false;
                f.T.Frames(2);
                Assert.Equal("Under", HoverAt(f, 640, 360));
                s.Group.Enabled = false; // blocking again
                Assert.Equal("Cover", HoverAt(f, 640, 360));
                return;
            case "top canvas sorted below": s.Top.SortingOrder = -1; break;
            case "top canvas in the world": s.Top.RenderMode = RenderMode.WorldSpace; break;
            case "top canvas off": s.Top.Enabled = false; break;
            case "cover moved under":
                s.Cover.Transform.SetParent(f.Canvas.Transform, false);
                s.Cover.Transform.SetAsFirstSibling(); // drawn before Under, so under it
                break;
            default: throw new ArgumentException(change);
        }
        Assert.Equal("Under", HoverAt(f, 640, 360));
    }

    [Fact]
    public void A_mask_that_moves_away_clips_what_stayed_under_the_pointer()
    {
        RectTransform view = null!, row = null!;
        using var f = new UiFixture(root =>
        {
            UiFixture.AddButton(root, "Under", Vector2.Zero, new Vector2(400, 400));
            var go = UiObjects.Create("View", root, UiObjects.Center, Vector2.Zero, new Vector2(200, 200));
            go.AddComponent<Mask>();
            view = go.GetRectTransform();
            row = UiFixture.AddButton(go.Transform, "Row", Vector2.Zero, new Vector2(100, 100)).GetRectTransform();
        });
        f.T.Frames(2);
        Assert.Equal("Row", HoverAt(f, 640, 360));
        // The view slides right while the row stays put on screen: the row is outside the view now.
        view.Transform.LocalPosition += new Vector3(300, 0, 0);
        row.Transform.LocalPosition -= new Vector3(300, 0, 0);
        Assert.Equal("Under", HoverAt(f, 640, 360));
    }

    [Fact]
    public void Tints_follow_hover_and_interactability_on_kept_frames()
    {
        using var f = Build(out var s);
        var image = s.Under.GetComponent<Image>()!;
        HoverAt(f, 720, 360); // on Under, beside Cover
        f.T.Frames(2);
        Assert.Equal(s.Under.HighlightedColor, image.Tint);
        HoverAt(f, 100, 100);
        f.T.Frames(1);
        Assert.Equal(s.Under.NormalColor, image.Tint);
        var coverImage = s.Cover.GetComponent<Image>()!;
        s.Group.Interactable = false;
        f.T.Frames(1);
        Assert.Equal(s.Cover.DisabledColor, coverImage.Tint);
        Assert.False(s.Cover.IsInteractable);
        s.Group.Interactable = true;
        f.T.Frames(1);
        Assert.Equal(s.Cover.NormalColor, coverImage.Tint);
    }
}
