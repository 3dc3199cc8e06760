using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// A short message in a pill near the bottom of the screen that fades away by itself.
public static class ToastTemplate
{
    public static Template Create() => new("Toast", _ =>
    {
        var root = MenuKit.Screen("Toast", 180);
        var group = root.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var pill = MenuKit.Node(root.Transform, "Pill", UiObjects.Bottom, new Vector2(0, 110), new Vector2(640, 70));
        pill.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink.WithAlpha(0.9f); i.RaycastTarget = false; });
        var label = MenuKit.Label(pill.Transform, "Message", "", 28, UiObjects.Center, Vector2.Zero, new Vector2(600, 56), localize: false);
        root.AddComponent<Toast>(t => { t.messageLabel = label; t.group = group; });
        return root;
    });
}
