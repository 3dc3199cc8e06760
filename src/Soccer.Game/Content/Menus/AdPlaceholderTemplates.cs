/*
 * Supplies the simulated adverts as three UI templates: a full-screen card, a bottom banner and a
 * medium rectangle. Register ties each builder to a path taken from SimulatedAdOverlay, and must
 * run before those paths are looked up. The full-screen builder also attaches a SimulatedAdOverlay
 * and hands it the labels, ring, badge and buttons it works with, so the layout lives here and the
 * behaviour there. The two strips are plain pictures with no such component and no buttons.
 */
using Soccer.Game.Services;

namespace Soccer.Game.Content.Menus;

// What the local ad network draws: a full-screen "Advert" card with its countdown, and the banner
// and medium-rectangle strips. Each is plainly marked as a simulated advert.
public static class AdPlaceholderTemplates
{
    private static readonly Color Plum = Color.FromRgba32(58, 28, 92);
    /// <summary>
    /// The gradient is made on first use and then shared by later full-screen cards, so it must not
    /// be altered or released by one of them.
    /// </summary>
    private static readonly Lazy<Texture2D> s_back = new(() => MenuArt.Gradient("AdvertBack", Plum, MenuKit.Night));

    public static void Register(Runtime runtime)
    {
        // The builder methods themselves are passed, not finished templates, so the layout work
        // can wait until a path is requested.
        runtime.Resources.RegisterLazy(SimulatedAdOverlay.TemplatePath, FullScreen);
        runtime.Resources.RegisterLazy(SimulatedAdOverlay.BannerPath, Banner);
        runtime.Resources.RegisterLazy(SimulatedAdOverlay.MediumRectanglePath, MediumRectangle);
    }

    private static Template FullScreen() => new("SimulatedAdvert", _ =>
    {
        var root = MenuKit.Screen("SimulatedAdvert", 1000);
        var t = root.Transform;
        // The backdrop blocks input to whatever lies beneath the advert, while the decorative
        // images added later switch RaycastTarget off so they never take a click meant for a
        // button.
        MenuKit.Backdrop(t, s_back.Value, blocks: true);
        // Soft rings in the corners, so the placeholder reads as a designed card, not an empty screen.
        Halo(t, new Vector2(0.08f, 0.85f), 420, MenuKit.Purple, 0.16f);
        Halo(t, new Vector2(0.92f, 0.18f), 520, MenuKit.Teal, 0.12f);
        // Added before the widgets because the code below fills its fields and binds both buttons
        // to its methods. Those fields are not yet assigned while the component is being added.
        var overlay = root.AddComponent<SimulatedAdOverlay>();

        // Offsets are measured from the named anchor with y pointing up, so a top-left item moves
        // inwards with positive x and negative y, and a bottom-right one with the signs reversed.
        var tag = MenuKit.Panel(t, "AdTag", UiObjects.TopLeft, new Vector2(40, -36), new Vector2(120, 52), MenuKit.Gold, shadow: false);
        MenuKit.Label(tag.Transform, "Text", "AD", 30, UiObjects.Center, Vector2.Zero, new Vector2(110, 48), MenuKit.Ink, localize: false);

        var card = MenuKit.Panel(t, "Card", UiObjects.Center, new Vector2(0, 0), new Vector2(780, 500), MenuKit.PanelBlue);
        var c = card.Transform;
        MenuKit.Label(c, "Title", "Advert", 78, UiObjects.Top, new Vector2(0, -34), new Vector2(600, 92), MenuKit.Gold, localize: false);
        // Left empty here, as are the countdown and status labels; the overlay receives the
        // references so that it can write the text at run time.
        overlay.kindLabel = MenuKit.Label(c, "Kind", "", 30, UiObjects.Top, new Vector2(0, -128), new Vector2(600, 40), MenuKit.Pale, localize: false);
        MenuKit.Label(c, "Notice", "Simulated advert, no network", 24, UiObjects.Top, new Vector2(0, -170), new Vector2(640, 34), MenuKit.Pale.WithAlpha(0.75f), bold: false, localize: false);

        // On the 500-high card the dial spans 225 to 375 from the top, between the notice, which
        // ends at 204, and the status line, which starts at 424.
        var dial = MenuKit.Node(c, "Countdown", UiObjects.Center, new Vector2(0, -50), new Vector2(150, 150));
        dial.AddComponent<Image>(i => { i.Sprite = MenuArt.FlatDisc; i.Color = MenuKit.Night.WithAlpha(0.7f); i.RaycastTarget = false; });
        var ring = MenuKit.Fill(dial.Transform, "Ring");
        overlay.ring = ring.AddComponent<Image>(i =>
        {
            i.Sprite = MenuArt.FlatDisc; i.Color = MenuKit.Gold; i.RaycastTarget = false;
            // A radial fill of 1 is the full circle and 0.5 is half of it, so the overlay can show
            // progress by changing FillAmount alone.
            i.Type = ImageType.Filled; i.FillMethod = FillMethod.Radial360; i.FillAmount = 1f;
        });
        // This 120-wide disc covers the middle of the 150-wide one, leaving a rim 15 wide visible
        // as the ring. It must be created after the ring to lie on top of it.
        var inner = MenuKit.Node(dial.Transform, "Inner", UiObjects.Center, Vector2.Zero, new Vector2(120, 120));
        inner.AddComponent<Image>(i => { i.Sprite = MenuArt.FlatDisc; i.Color = MenuKit.Deep; i.RaycastTarget = false; });
        // The tick and the seconds share the centre of the inner disc, so they overlap if both are
        // visible. The badge is kept as a GameObject, which lets the overlay switch it on and off
        // whole.
        overlay.doneBadge = MenuKit.Icon(inner.Transform, "Done", MenuArt.CheckIcon, UiObjects.Center, Vector2.Zero, new Vector2(96, 96)).GameObject;
        overlay.countdown = MenuKit.Label(inner.Transform, "Seconds", "", 56, UiObjects.Center, Vector2.Zero, new Vector2(110, 80), localize: false);
        overlay.status = MenuKit.Label(c, "Status", "", 24, UiObjects.Bottom, new Vector2(0, 40), new Vector2(700, 36), MenuKit.Pale, bold: false, localize: false);

        // Both buttons call straight into the overlay created above, which also keeps their
        // GameObjects.
        overlay.closeButton = MenuKit.RoundButton(t, "closeButton", MenuArt.CloseIcon, MenuKit.Red, UiObjects.TopRight, new Vector2(-36, -30), 76, overlay.CloseButtonClicked).GameObject;
        overlay.skipButton = MenuKit.Button(t, "skipButton", "Skip (no reward)", MenuKit.Slate, UiObjects.BottomRight, new Vector2(-40, 40), new Vector2(300, 70),
            overlay.SkipButtonClicked, MenuArt.CloseIcon, 24, localize: false).GameObject;
        return root;
    });

    private static Template Banner() => new("SimulatedBanner", _ =>
    {
        var root = MenuKit.Screen("SimulatedBanner", 190);
        // The contents fill the 320 width from left to right: tag 10 to 50, ball 56 to 86, text 94
        // to 308. Widening one means moving those after it.
        var strip = MenuKit.Panel(root.Transform, "Banner", UiObjects.Bottom, new Vector2(0, 4), new Vector2(320, 50), MenuKit.Ink);
        var s = strip.Transform;
        var tag = MenuKit.Panel(s, "AdTag", UiObjects.Left, new Vector2(10, 0), new Vector2(40, 26), MenuKit.Gold, shadow: false);
        MenuKit.Label(tag.Transform, "Text", "AD", 16, UiObjects.Center, Vector2.Zero, new Vector2(36, 22), MenuKit.Ink, localize: false);
        MenuKit.Icon(s, "Ball", MenuArt.BallIcon, UiObjects.Left, new Vector2(56, 0), new Vector2(30, 30));
        MenuKit.Label(s, "Text", "Advert - simulated banner", 17, UiObjects.Left, new Vector2(94, 0), new Vector2(214, 30), MenuKit.Pale, localize: false);
        return root;
    });

    // Drawn at the size the corner right of the centred result panels can hold, so it covers none
    // of their buttons nor the welcome screen's side panel on the left; the banner keeps the bottom centre.
    public static readonly Vector2 MediumRectangleSize = new(216, 180);

    private static Template MediumRectangle() => new("SimulatedMediumRectangle", _ =>
    {
        var root = MenuKit.Screen("SimulatedMediumRectangle", 190);
        // The panel follows MediumRectangleSize but its contents have fixed sizes: the 200-wide
        // caption leaves 8 on each side of 216, so a narrower panel would let it spill over.
        var box = MenuKit.Panel(root.Transform, "MediumRectangle", UiObjects.BottomRight, new Vector2(-8, 8), MediumRectangleSize, MenuKit.Ink);
        var b = box.Transform;
        var tag = MenuKit.Panel(b, "AdTag", UiObjects.TopLeft, new Vector2(10, -10), new Vector2(44, 26), MenuKit.Gold, shadow: false);
        MenuKit.Label(tag.Transform, "Text", "AD", 16, UiObjects.Center, Vector2.Zero, new Vector2(40, 22), MenuKit.Ink, localize: false);
        MenuKit.Label(b, "Title", "Advert", 30, UiObjects.Top, new Vector2(0, -36), new Vector2(190, 40), MenuKit.Gold, localize: false);
        MenuKit.Icon(b, "Video", MenuArt.VideoIcon, UiObjects.Center, new Vector2(0, -8), new Vector2(54, 54));
        MenuKit.Label(b, "Text", "Simulated medium rectangle", 14, UiObjects.Bottom, new Vector2(0, 22), new Vector2(200, 24), MenuKit.Pale, localize: false);
        return root;
    });

    private static void Halo(Transform parent, Vector2 anchor, float size, Color colour, float alpha)
    {
        // The anchor is a fraction of the parent, so with a zero offset the halo keeps its
        // relative place at any screen shape, while its size stays fixed.
        var go = MenuKit.Node(parent, "Halo", anchor, Vector2.Zero, new Vector2(size, size));
        go.AddComponent<Image>(i => { i.Sprite = MenuArt.Disc; i.Color = colour.WithAlpha(alpha); i.RaycastTarget = false; });
    }
}
