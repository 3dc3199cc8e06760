/*
 * Build first sets up a world of camera, sun, pitch, stadium and name labels, then lays a canvas
 * of widgets over it. TopBar draws the header here, while GalleryPanels and GalleryCards fill the
 * rest. GalleryIntro is added last because it is given the three finished panels, found by name
 * under the canvas root.
 */
using Soccer.Game.Content.Match;
using Soccer.Game.Content.UI;

namespace Soccer.Game.Content.Scenes;

// Every UI element and tween kind in the game's menu style, over the pitch, for screenshots and
// for checking the toolkit by hand: buttons and text, settings controls, lists, fills and tweens,
// and name labels standing over footballers in the world.
public static class UiGalleryScene
{
    public const string Name = "UiGallery";

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>(c => c.FieldOfView = 42f);
        cam.Transform.Position = new Vector3(-4f, 6f, -30f);
        cam.Transform.LookAt(new Vector3(0f, 4.5f, 10f));
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l => l.Intensity = 1.05f);
        sun.Transform.EulerAngles = new Vector3(55, 25, 0);
        PitchBuilder.Create();
        StadiumBuilder.Create();
        // The labels are handed this camera, so it must be created before them.
        GalleryWorldLabels.Create(camera);

        var canvas = UiObjects.CreateCanvas("Gallery Canvas", 10);
        var root = canvas.Transform;
        TopBar(root);
        GalleryPanels.Buttons(root);
        GalleryPanels.Settings(root);
        GalleryPanels.Lists(root);
        GalleryCards.Create(root);
        // The panels are looked up by the exact names GalleryPanels gives them. The null-forgiving
        // marks only quiet the compiler: if a panel is renamed or not yet built, reading
        // GameObject throws here.
        canvas.GameObject.AddComponent<GalleryIntro>(g => g.panels = new[]
        {
            root.Find("Buttons Panel")!.GameObject, root.Find("Settings Panel")!.GameObject, root.Find("Lists Panel")!.GameObject,
        });
    }

    private static void TopBar(Transform root)
    {
        // Pieces are added back to front: shadow, body, then badge, texts, coins and button, so
        // later ones lie over earlier ones.
        var bar = MenuWidgets.Node("Top Bar", root, UiObjects.Top, new Vector2(0, -16), new Vector2(1232, 56));
        MenuWidgets.DropShadow(bar.Transform, 10f, 6f, 0.5f);
        MenuWidgets.Rounded(MenuWidgets.Fill("Body", bar.Transform), MenuPalette.PanelDeep, 18);
        var badge = MenuWidgets.Node("Badge", bar.Transform, UiObjects.Left, new Vector2(12, 0), new Vector2(36, 36));
        MenuWidgets.Rounded(badge, MenuPalette.Gold, 10, raycast: false);
        MenuWidgets.Label(badge.Transform, "UI", 15, MenuPalette.Ink, bold: true, align: TextAnchor.MiddleCenter);
        // The title starts at 60, which leaves a gap of 12 after the badge, whose right edge is at
        // 12 + 36 = 48.
        var title = MenuWidgets.Label(bar.Transform, "MENU GALLERY", 24, MenuPalette.TextMain, UiObjects.Left, new Vector2(60, 0), new Vector2(300, 40), bold: true);
        title.Shadow = true;
        MenuWidgets.Label(bar.Transform, "every element and tween, drawn in the game's style", 14, MenuPalette.TextMuted, UiObjects.Left, new Vector2(270, -1), new Vector2(420, 30));

        // The offset of -68 keeps the coins clear of the settings button: that button spans from
        // -54 to -10 off the right edge, leaving a gap of 14.
        var coins = MenuWidgets.Node("Coins", bar.Transform, UiObjects.Right, new Vector2(-68, 0), new Vector2(150, 38));
        // A radius of 19 is half the height of 38, which makes the ends full half circles.
        MenuWidgets.Rounded(coins, MenuPalette.Panel, 19, raycast: false);
        var coin = MenuWidgets.Node("Coin", coins.Transform, UiObjects.Left, new Vector2(4, 0), new Vector2(30, 30));
        coin.AddComponent<Image>(i => { i.Sprite = UiShapes.Disc(64); i.Color = MenuPalette.Gold; i.RaycastTarget = false; });
        MenuWidgets.Label(coin.Transform, "C", 15, MenuPalette.GoldLip, bold: true, align: TextAnchor.MiddleCenter);
        MenuWidgets.Label(coins.Transform, "12,450", 18, MenuPalette.TextMain, UiObjects.Right, new Vector2(-14, 0), new Vector2(100, 30), bold: true, align: TextAnchor.MiddleRight);
        var settings = MenuWidgets.Button(bar.Transform, "Settings", "≡", ButtonKind.Quiet, UiObjects.Right, new Vector2(-10, 2), new Vector2(44, 40), 24);
        // Pressing the button only writes a log line; no settings screen opens from the gallery.
        settings.OnClick.AddListener(() => Log.Info("Settings pressed"));
    }
}
