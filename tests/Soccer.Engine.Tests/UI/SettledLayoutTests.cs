using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.UI;

// The layout pass is left out while nothing it reads has changed. Each case lets the layout
// settle, changes one thing it depends on, and checks after a frame that the pointer finds the
// target where it now is, and that laying everything out again from scratch moves nothing.
public class SettledLayoutTests
{
    // A 400x400 panel at the centre (y 160..560) holding a column hung from its top (Top, then
    // Target, 100 high each) and a free Badge in its bottom-left corner; the target button is on
    // screen at x 540..740, y 360..460. A label in the screen's top-left is fitted to its text.
    private sealed class Scene
    {
        public RectTransform Panel = null!, Column = null!, Top = null!, Badge = null!, Other = null!, Fitted = null!;
        public Button Target = null!;
        public VerticalLayoutGroup Group = null!;
        public Text Label = null!;
    }

    private static UiFixture Build(out Scene s, Action<Transform>? more = null)
    {
        var scene = new Scene();
        var f = new UiFixture(root =>
        {
            var panel = UiObjects.Create("Panel", root, UiObjects.Center, Vector2.Zero, new Vector2(400, 400));
            scene.Panel = panel.GetRectTransform();
            var column = UiObjects.Create("Column", panel.Transform, UiObjects.Top, Vector2.Zero, new Vector2(200, 400));
            scene.Column = column.GetRectTransform();
            scene.Group = column.AddComponent<VerticalLayoutGroup>();
            scene.Top = UiObjects.Create("Top", column.Transform, UiObjects.Center, Vector2.Zero, new Vector2(200, 100)).GetRectTransform();
            scene.Target = UiFixture.AddButton(column.Transform, "Target", Vector2.Zero, new Vector2(200, 100));
            scene.Badge = UiObjects.Create("Badge", panel.Transform, UiObjects.BottomLeft, new Vector2(20, 20), new Vector2(40, 40)).GetRectTransform();
            scene.Badge.GameObject.AddComponent<Image>();
            scene.Other = UiObjects.Create("Other", root, UiObjects.BottomRight, new Vector2(-100, 100), new Vector2(200, 200)).GetRectTransform();
            var fitted = UiObjects.Create("Fitted", root, UiObjects.TopLeft, Vector2.Zero, new Vector2(10, 10));
            scene.Fitted = fitted.GetRectTransform();
            scene.Label = fitted.AddComponent<Text>(t => { t.Value = "ab"; t.HorizontalOverflow = HorizontalWrapMode.Overflow; t.RaycastTarget = true; });
            fitted.AddComponent<ContentSizeFitter>(c => c.HorizontalFit = FitMode.PreferredSize);
            more?.Invoke(root);
        });
        s = scene;
        f.T.Frames(3);
        return f;
    }

    // Every laid-out rectangle's local position and size (the layout's own output, to the bit)
    // and its corners on screen.
    private static List<(string Name, Vector3[] Pose)> Laid(UiFixture f)
    {
        var all = new List<(string, Vector3[])>();
        foreach (var c in f.Ui.Canvases) Collect(c.Transform, all);
        return all;

        static void Collect(Transform t, List<(string, Vector3[])> into)
        {
            if (!t.GameObject.ActiveInHierarchy) return;
            if (t.GameObject.GetComponent<RectTransform>() is { } rt)
            {
                var pose = new Vector3[6];
                rt.GetWorldCorners(pose);
                pose[4] = t.LocalPosition;
                pose[5] = new Vector3(rt.Size, 0);
                into.Add((t.GameObject.Name, pose));
            }
            foreach (var child in t.Children) Collect(child, into);
        }
    }

    // What a full pass from the current state gives must be what the frames left.
    private static void AssertNothingStale(UiFixture f)
    {
        var kept = Laid(f);
        f.Ui.LayoutChanged();
        f.Ui.Layout();
        var fresh = Laid(f);
        Assert.Equal(fresh.Count, kept.Count);
        for (int i = 0; i < kept.Count; i++)
        {
            Assert.Equal(fresh[i].Name, kept[i].Name);
            Assert.True(fresh[i].Pose.SequenceEqual(kept[i].Pose), $"{kept[i].Name} was left where an earlier layout put it");
        }
    }

    private static string? HoverAt(UiFixture f, float x, float y)
    {
        f.MoveTo(x, y);
        return f.Ui.HoveredObject?.Name;
    }

    public static TheoryData<string> Changes => new()
    {
        "panel anchors", "panel pivot", "panel size", "panel anchored position", "panel local position",
        "panel world position", "panel scale", "panel turned over", "column spacing", "column padding", "top row hidden",
        "top row shown again", "top row ignored", "top row counted again", "top row ignored again",
        "top row preferred height", "rows reordered", "target reparented",
        "screen size", "canvas reference resolution", "target moved inside its column",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_the_layout_settled_moves_the_target_for_the_pointer(string change)
    {
        using var f = Build(out var s);
        Assert.Equal("Target", HoverAt(f, 640, 410));
        // A point the target covers only once the change is laid out.
        Vector2 probe;
        switch (change)
        {
            case "panel anchors":
                s.Panel.AnchorMin = s.Panel.AnchorMax = new Vector2(0.25f, 0.5f);
                probe = new Vector2(320, 410);
                break;
            case "panel pivot":
                s.Panel.Pivot = new Vector2(0f, 0.5f); // the panel's left edge on the anchor
                probe = new Vector2(840, 410);
                break;
            case "panel size":
                s.Panel.SizeDelta = new Vector2(400, 600); // its top, and the column with it, 100 higher
                probe = new Vector2(640, 530);
                break;
            case "panel anchored position":
                s.Panel.AnchoredPosition = new Vector2(-300, 0);
                probe = new Vector2(340, 410);
                break;
            case "panel local position":
                s.Panel.LocalPosition = new Vector3(-300, 0, 0);
                probe = new Vector2(340, 410);
                break;
            case "panel world position":
                s.Panel.Position = new Vector3(340, 360, 0);
                probe = new Vector2(340, 410);
                break;
            case "panel scale":
                s.Panel.LocalScale = new Vector3(2f, 2f, 1f); // about the panel's centre: x 440..840, y 360..560
                probe = new Vector2(820, 540);
                break;
            case "panel turned over":
                s.Panel.LocalEulerAngles = new Vector3(0, 0, 180); // the target below the panel's centre
                probe = new Vector2(640, 300);
                break;
            case "column spacing":
                s.Group.Spacing = 50;
                probe = new Vector2(640, 330);
                break;
            case "column padding":
                s.Group.Padding = new RectOffset(0, 0, 100, 0);
                probe = new Vector2(640, 280);
                break;
            case "top row hidden":
                s.Top.GameObject.SetActive(false);
                probe = new Vector2(640, 530);
                break;
            case "top row shown again":
                s.Top.GameObject.SetActive(false);
                f.T.Frames(2);
                s.Top.GameObject.SetActive(true);
                probe = new Vector2(640, 380);
                break;
            case "top row counted again":
                var ignore = s.Top.GameObject.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);
                f.T.Frames(2);
                ignore.Enabled = false;
                probe = new Vector2(640, 380);
                break;
            case "top row ignored again":
                var again = s.Top.GameObject.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);
                f.T.Frames(2);
                again.Enabled = false;
                f.T.Frames(2);
                again.Enabled = true;
                probe = new Vector2(640, 530);
                break;
            case "top row ignored":
                s.Top.GameObject.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);
                probe = new Vector2(640, 530);
                break;
            case "top row preferred height":
                var element = s.Top.GameObject.AddComponent<LayoutElement>();
                f.T.Frames(2);
                element.PreferredHeight = 200;
                probe = new Vector2(640, 280);
                break;
            case "rows reordered":
                s.Target.Transform.SetAsFirstSibling();
                probe = new Vector2(640, 530);
                break;
            case "target reparented":
                s.Target.Transform.SetParent(s.Other.Transform, false);
                var rt = s.Target.GetRectTransform();
                rt.AnchorMin = rt.AnchorMax = UiObjects.Center;
                rt.AnchoredPosition = Vector2.Zero;
                probe = new Vector2(1080, 200); // the middle of Other
                break;
            case "screen size":
                f.T.Runtime.Screen.Width = 2560;
                f.T.Runtime.Screen.Height = 1440; // twice the scale
                probe = new Vector2(1460, 900);
                break;
            case "canvas reference resolution":
                f.Canvas.ReferenceResolution = new Vector2(640, 360); // twice the scale
                probe = new Vector2(820, 540);
                break;
            case "target moved inside its column":
                s.Target.Transform.LocalPosition += new Vector3(0, 300, 0); // the column puts it back
                probe = new Vector2(640, 410);
                break;
            default: throw new ArgumentException(change);
        }
        Assert.Equal("Target", HoverAt(f, probe.X, probe.Y));
        f.T.Frames(1);
        AssertNothingStale(f);
    }

    // Positions off the whole-unit grid, where taking the anchored position again can round the
    // local position: the settled frames must leave it exactly where a full pass would.
    [Theory]
    [InlineData("moved")]
    [InlineData("anchored")]
    public void A_rectangle_that_only_moved_is_found_where_it_went(string how)
    {
        using var f = Build(out var s);
        Assert.Equal("Badge", HoverAt(f, 480, 200)); // x 460..500, y 180..220
        foreach (var p in new[] { new Vector2(0.3f, 0.3f), new Vector2(-150.7f, 60.1f), new Vector2(100.3f, -120.9f) })
        {
            if (how == "moved") s.Badge.Transform.LocalPosition = new Vector3(p, 0);
            else s.Badge.AnchoredPosition = p + new Vector2(200, 200); // anchored at the panel's bottom-left
            Assert.Equal("Badge", HoverAt(f, 640 + p.X + 20, 360 + p.Y + 20));
            AssertNothingStale(f);
        }
    }

    [Fact]
    public void A_fitted_label_follows_its_text_once_settled()
    {
        using var f = Build(out var s);
        float before = s.Fitted.Size.X;
        Assert.Equal("Fitted", HoverAt(f, before - 1, 715));
        s.Label.Value = "a much longer label than before";
        f.T.Frames(1);
        Assert.True(s.Fitted.Size.X > before * 4, $"the label stayed {s.Fitted.Size.X} wide");
        Assert.Equal("Fitted", HoverAt(f, s.Fitted.Size.X - 1, 715));
        s.Label.FontSize = 48;
        float wide = s.Fitted.Size.X;
        f.T.Frames(1);
        Assert.True(s.Fitted.Size.X > wide, "a bigger font did not widen the label");
        AssertNothingStale(f);
        // With no fitter live the text is nothing to the layout; switching the fitter back on fits it.
        var fitter = s.Fitted.GameObject.GetComponent<ContentSizeFitter>()!;
        fitter.Enabled = false;
        f.T.Frames(2);
        s.Label.Value = "ab";
        s.Label.FontSize = 24;
        f.T.Frames(2);
        fitter.Enabled = true;
        f.T.Frames(1);
        Assert.Equal(before, s.Fitted.Size.X);
        AssertNothingStale(f);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("canvas")]
    public void A_canvas_switched_on_again_lays_out_what_changed_in_it_while_it_was_off(string off)
    {
        Canvas late = null!;
        HorizontalLayoutGroup row = null!;
        using var f = Build(out _, root =>
        {
            late = UiObjects.CreateCanvas("Late", sortingOrder: 5);
            var go = UiObjects.Create("Row", late.Transform, UiObjects.Center, Vector2.Zero, new Vector2(400, 100));
            row = go.AddComponent<HorizontalLayoutGroup>();
            UiObjects.Create("First", go.Transform, UiObjects.Center, Vector2.Zero, new Vector2(100, 100));
            UiObjects.Create("LateButton", go.Transform, UiObjects.Center, Vector2.Zero, new Vector2(100, 100)).AddComponent<Image>();
        });
        Assert.Equal("LateButton", HoverAt(f, 590, 360)); // x 540..640
        if (off == "object") late.GameObject.SetActive(false);
        else late.Enabled = false;
        f.T.Frames(2);
        row.Spacing = 200; // x 740..840 once laid out
        f.T.Frames(2);
        if (off == "object") late.GameObject.SetActive(true);
        else late.Enabled = true;
        Assert.Equal("LateButton", HoverAt(f, 790, 360));
        AssertNothingStale(f);
    }
}
