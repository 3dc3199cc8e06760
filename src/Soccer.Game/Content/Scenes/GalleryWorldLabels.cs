/*
 * Create places two sample figures, and Figure builds each one as two separate objects: a capsule
 * body with a blob shadow, and a world-space canvas above it with a plate, a numbered disc and a
 * name. The camera must already be in its final pose, because the label copies its rotation once.
 */
using Soccer.Game.Content.UI;

namespace Soccer.Game.Content.Scenes;

// Figures standing on the pitch with their names over their heads on world-space canvases, as
// the match shows the selected footballer's name.
public static class GalleryWorldLabels
{
    public static void Create(Camera camera)
    {
        Figure(camera, "J. SILVA", 10, new Vector3(-10f, 0f, -8.5f), Color.FromRgba32(214, 40, 57));
        Figure(camera, "T. OKAFOR", 7, new Vector3(3f, 0f, -9.5f), Color.FromRgba32(30, 96, 200));
    }

    private static void Figure(Camera camera, string name, int number, Vector3 at, Color kit)
    {
        var body = new GameObject($"Figure {name}");
        body.AddComponent<MeshRenderer>(r => { r.Shape = PrimitiveShape.Capsule; r.Material = new Material(kit); });
        body.AddComponent<BlobShadow>(s => s.Radius = 0.7f);
        // The lift equals the y scale, which stands a capsule of unit half-height on the ground:
        // 0.9 * 1 = 0.9.
        body.Transform.Position = at + new Vector3(0, 0.9f, 0);
        body.Transform.LocalScale = new Vector3(0.8f, 0.9f, 0.8f);

        var label = new GameObject($"Name {name}");
        var canvas = label.AddComponent<Canvas>(c => { c.RenderMode = RenderMode.WorldSpace; c.WorldCamera = camera; });
        var rt = canvas.RectTransform;
        rt.SizeDelta = new Vector2(220, 46);
        // The label is not a child of the body, so the body's uneven scale does not stretch it,
        // but it would not follow a moving body either.
        label.Transform.Position = at + new Vector3(0, 2.2f, 0);
        label.Transform.Rotation = camera.Transform.Rotation;
        // Turns canvas units into world units: 220 by 46 becomes 3.3 by 0.69.
        label.Transform.LocalScale = new Vector3(0.015f);
        var plate = MenuWidgets.Fill("Plate", label.Transform);
        MenuWidgets.Rounded(plate, MenuPalette.PanelDeep with { A = 0.85f }, 23, raycast: false);
        var num = MenuWidgets.Node("Number", label.Transform, UiObjects.Left, new Vector2(5, 0), new Vector2(36, 36));
        num.AddComponent<Image>(i => { i.Sprite = UiShapes.Disc(64); i.Color = kit; i.RaycastTarget = false; });
        MenuWidgets.Label(num.Transform, number.ToString(), 20, MenuPalette.TextMain, bold: true, align: TextAnchor.MiddleCenter);
        MenuWidgets.Label(label.Transform, name, 26, MenuPalette.TextMain, UiObjects.Left, new Vector2(50, 0), new Vector2(160, 40), bold: true).Shadow = true;
    }
}
