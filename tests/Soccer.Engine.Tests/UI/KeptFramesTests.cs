using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.UI;

// Each rectangle keeps where its origin and axes land on screen while no transform above it has
// been written; the draw list and the pointer use the kept frame. After any change every kept
// frame must be exactly what walking up the transforms gives now.
public class KeptFramesTests
{
    private static (Vector2[] Vertices, Vector2[] TextOrigins) Draw(UiFixture f)
    {
        var list = f.Ui.PrepareDraw();
        var vertices = list.Vertices.ToArray().Select(v => v.Position).ToArray();
        var texts = list.Items.ToArray().Where(i => i.Kind == UiDrawKind.Text).Select(i => i.Origin).ToArray();
        return (vertices, texts);
    }

    // Every rectangle's kept frame against walking up its transforms now.
    private static void AssertFramesCurrent(UiFixture f)
    {
        foreach (var rt in f.Canvas.GetComponentsInChildren<RectTransform>())
        {
            rt.GetWorldFrame(out var o, out var ax, out var ay);
            var t = rt.Transform;
            var o2 = t.TransformPoint(Vector3.Zero);
            Assert.Equal(o2, o);
            Assert.Equal(t.TransformPoint(Vector3.UnitX) - o2, ax);
            Assert.Equal(t.TransformPoint(Vector3.UnitY) - o2, ay);
        }
    }

    [Theory]
    [InlineData("panel moved")]
    [InlineData("panel scaled")]
    [InlineData("panel turned")]
    [InlineData("row moved")]
    [InlineData("label reparented")]
    [InlineData("screen resized")]
    public void The_draw_list_from_kept_frames_is_the_one_worked_out_afresh(string change)
    {
        RectTransform panel = null!, row = null!, label = null!, other = null!;
        using var f = new UiFixture(root =>
        {
            panel = UiObjects.Create("Panel", root, UiObjects.Center, new Vector2(10.3f, -20.7f), new Vector2(400, 300)).GetRectTransform();
            panel.GameObject.AddComponent<Image>();
            row = UiObjects.Create("Row", panel.Transform, UiObjects.Top, new Vector2(0, -40.1f), new Vector2(360, 60)).GetRectTransform();
            row.GameObject.AddComponent<Image>();
            label = UiObjects.Create("Label", row.Transform, UiObjects.Center, new Vector2(3.7f, 0), new Vector2(300, 50)).GetRectTransform();
            label.GameObject.AddComponent<Text>(t => t.Value = "KICK OFF");
            other = UiObjects.Create("Other", root, UiObjects.BottomLeft, new Vector2(120.5f, 80.25f), new Vector2(200, 100)).GetRectTransform();
            other.GameObject.AddComponent<Image>();
        });
        f.T.Frames(2);
        Draw(f);
        switch (change)
        {
            case "panel moved": panel.Transform.LocalPosition += new Vector3(33.3f, 11.1f, 0); break;
            case "panel scaled": panel.LocalScale = new Vector3(0.7f, 1.3f, 1f); break;
            case "panel turned": panel.LocalEulerAngles = new Vector3(0, 0, 12.5f); break;
            case "row moved": row.AnchoredPosition += new Vector2(-7.7f, 5.5f); break;
            case "label reparented": label.Transform.SetParent(other.Transform, false); break;
            case "screen resized":
                f.T.Runtime.Screen.Width = 1366;
                f.T.Runtime.Screen.Height = 768;
                break;
            default: throw new ArgumentException(change);
        }
        f.T.Frames(1);
        var kept = Draw(f);
        AssertFramesCurrent(f);
        // The same list again once every frame is worked out afresh (writing the root leaves them all out of date).
        f.Canvas.Transform.LocalScale = f.Canvas.Transform.LocalScale;
        var fresh = Draw(f);
        Assert.Equal(fresh.Vertices, kept.Vertices);
        Assert.Equal(fresh.TextOrigins, kept.TextOrigins);
    }
}
