/*
 * Registers three menu templates with the runtime's resources and builds each dialog when its
 * template runs. Every builder follows the same path: a MenuKit screen and veil, a listener
 * component, the visible parts, then references to those parts stored in the listener's fields.
 * Buttons are wired directly to the listener's methods, so the listener has to be attached before
 * any button is made. The builders share no state; each call creates its own objects and returns
 * the root.
 */
using Soccer.Game.Core;
using Soccer.Game.Services;

namespace Soccer.Game.Content.Menus;

// The ad layer's dialogs: the no-video alert, the remove-adverts offer and the five-star rating.
public static class ServiceDialogTemplates
{
    /// <summary>
    /// Passes the factory methods themselves, so this method calls none of them. Two paths are
    /// built from member names of InstantiateMenuManager through nameof, so renaming such a member
    /// also changes the path that is registered here; the rating dialog instead uses the path held
    /// by InappReviewManager.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        var res = runtime.Resources;
        res.RegisterLazy(MenuCatalog.PathOf(nameof(InstantiateMenuManager.noAdsMenu)), NoVideoAlert);
        res.RegisterLazy(MenuCatalog.PathOf(nameof(InstantiateMenuManager.removeAdsMenu)), RemoveAds);
        res.RegisterLazy(InappReviewManager.RateMenuPath, RateUs);
    }

    private static Template NoVideoAlert() => new("NoAdsMenu", _ =>
    {
        var root = MenuKit.Screen("NoAdsMenu", 160, PluginCallBacksManager.NoAdsAlertTag);
        MenuKit.Veil(root.Transform, 0.55f);
        // Created this early because the OK button below takes alert.okButtonClicked, a delegate
        // bound to this very instance.
        var alert = root.AddComponent<NoVideoAlertDialogManager>();
        var fg = MenuKit.Panel(root.Transform, "FG", UiObjects.Center, Vector2.Zero, new Vector2(600, 360), MenuKit.PanelBlue);
        var badge = MenuKit.Node(fg.Transform, "Badge", UiObjects.Top, new Vector2(0, -8), new Vector2(104, 104));
        badge.AddComponent<Image>(i => { i.Sprite = MenuArt.Disc; i.Color = MenuKit.Orange; i.RaycastTarget = false; });
        MenuKit.Icon(badge.Transform, "Video", MenuArt.VideoIcon, UiObjects.Center, Vector2.Zero, new Vector2(58, 58));
        alert.description = MenuKit.Label(fg.Transform, "description", PluginCallBacksManager.NoVideoText, 30, UiObjects.Center, new Vector2(0, 0), new Vector2(540, 90), wrap: true);
        MenuKit.Button(fg.Transform, "OK", "OK", MenuKit.Green, UiObjects.Bottom, new Vector2(0, 40), new Vector2(220, 76), alert.okButtonClicked, MenuArt.CheckIcon, 32);
        alert.FG = fg;
        return root;
    });

    private static Template RemoveAds() => new("RemoveAdsMenu", _ =>
    {
        var root = MenuKit.Screen("RemoveAdsMenu", 150);
        MenuKit.Veil(root.Transform, 0.6f);
        var dialog = MenuKit.Node(root.Transform, "Dialog", UiObjects.Center, Vector2.Zero, new Vector2(1280, 720));
        // The listener sits on the Dialog node, not on the root, so its own GameObject excludes
        // the veil, which is a sibling. The visible card is a child of that node and is handed
        // over separately as alertBoxBody.
        var offer = dialog.AddComponent<RemoveBreakTimeVideoDialogListener>();
        var body = MenuKit.Panel(dialog.Transform, "alertBoxBody", UiObjects.Center, Vector2.Zero, new Vector2(660, 460), MenuKit.PanelBlue);
        var b = body.Transform;
        var badge = MenuKit.Node(b, "Badge", UiObjects.Top, new Vector2(0, -8), new Vector2(96, 96));
        badge.AddComponent<Image>(i => { i.Sprite = MenuArt.Disc; i.Color = MenuKit.Purple; i.RaycastTarget = false; });
        MenuKit.Icon(badge.Transform, "Video", MenuArt.VideoIcon, UiObjects.Center, Vector2.Zero, new Vector2(54, 54));
        MenuKit.Label(b, "Title", "REMOVE ADS", 44, UiObjects.Top, new Vector2(0, -108), new Vector2(520, 60), MenuKit.Gold);
        MenuKit.Label(b, "Text", "Watch 10 videos and the adverts are gone for good.", 22, UiObjects.Top, new Vector2(0, -166), new Vector2(600, 56), MenuKit.Pale, bold: false, wrap: true);
        var count = MenuKit.Node(b, "AdsLabel", UiObjects.Center, new Vector2(0, -32), new Vector2(300, 64));
        count.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Deep; i.RaycastTarget = false; });
        MenuKit.Icon(count.Transform, "Video", MenuArt.VideoIcon, UiObjects.Left, new Vector2(44, 0), new Vector2(44, 44));
        // Localization is off because this is a counter, not a phrase. The total of 10 is also
        // written into the sentence above, so a change to one needs the same change to the other.
        offer.txt_RemoveAds = MenuKit.Label(count.Transform, "txt_RemoveAds", "0 / 10", 32, UiObjects.Center, new Vector2(22, 0), new Vector2(200, 60), localize: false);
        MenuKit.Button(b, "Confirm", "WATCH", MenuKit.Green, UiObjects.Bottom, new Vector2(0, 40), new Vector2(300, 84), offer.confirmPurchaseButtonClicked, MenuArt.PlayIcon, 32);
        MenuKit.RoundButton(b, "closeButton", MenuArt.CloseIcon, MenuKit.Red, UiObjects.TopRight, new Vector2(-6, -6), 64, offer.closeDialogButtonClicked);
        offer.alertBoxBody = body;
        offer.AdsLabel = count;
        return root;
    });

    private static Template RateUs() => new("RateUsMenu", _ =>
    {
        var root = MenuKit.Screen("RateUsMenu", 160);
        MenuKit.Veil(root.Transform, 0.6f);
        var rate = root.AddComponent<RateUsMenuListener>();
        var fg = MenuKit.Panel(root.Transform, "FG", UiObjects.Center, Vector2.Zero, new Vector2(680, 440), MenuKit.PanelBlue);
        var f = fg.Transform;
        var badge = MenuKit.Node(f, "Badge", UiObjects.Top, new Vector2(0, -8), new Vector2(96, 96));
        badge.AddComponent<Image>(i => { i.Sprite = MenuArt.Disc; i.Color = MenuKit.Gold; i.RaycastTarget = false; });
        MenuKit.Icon(badge.Transform, "Trophy", MenuArt.TrophyIcon, UiObjects.Center, Vector2.Zero, new Vector2(54, 54), MenuKit.Ink);
        MenuKit.Label(f, "Title", "Enjoying the game?", 42, UiObjects.Top, new Vector2(0, -108), new Vector2(600, 56), MenuKit.Gold);
        MenuKit.Label(f, "Text", "Tap a star to rate it.", 26, UiObjects.Top, new Vector2(0, -164), new Vector2(560, 36), MenuKit.Pale, bold: false);
        var row = MenuKit.Node(f, "Stars", UiObjects.Center, new Vector2(0, -40), new Vector2(560, 100));
        // Filled by the loop and given to the listener afterwards; the star numbered n sits at
        // index n - 1.
        var stars = new Image[5];
        for (int i = 0; i < 5; i++)
        {
            // A fresh copy for each pass, because the press and release listeners run long after
            // the loop. Had they captured i, which all passes share, every star would report the
            // loop's final value.
            int n = i + 1;
            // The offsets come out as 8, 120, 232, 344 and 456, so stars 96 wide stand 16 apart.
            // The node's name is the star's number, 1 to 5, formatted the same way in every
            // culture.
            var star = MenuKit.Node(row.Transform, n.ToString(System.Globalization.CultureInfo.InvariantCulture), UiObjects.Left, new Vector2(8 + i * 112, 0), new Vector2(96, 96));
            stars[i] = star.AddComponent<Image>(img => { img.Sprite = StarArt.Star; img.Color = rate.unlitColour; img.PreserveAspect = true; });
            // This initialiser reads the shared i rather than n, so it depends on AddComponent
            // running it at once, while i still points at this star.
            var button = star.AddComponent<Button>(x => x.TargetGraphic = stars[i]);
            // Press and release are reported separately, both with the number counted from 1, so
            // the listener must subtract 1 to index its stars array.
            button.OnPress.AddListener(() => rate.starsClicked(n));
            button.OnRelease.AddListener(() => rate.PointerUp(n));
        }
        rate.stars = stars;
        MenuKit.Button(f, "Later", "Later", MenuKit.Slate, UiObjects.Bottom, new Vector2(0, 36), new Vector2(240, 68), rate.LaterButtonClicked, null, 28);
        return root;
    });
}
