/*
 * Builds four dialogs of the cup as templates: two end-of-cup notices, a rematch offer and an
 * unlock offer. They share one path: Frame makes the screen, veil and panel and starts the pop-in,
 * the dialog's listener is added to the root, then Badge or GlowingCup draws the top. Loss and
 * LooseAlert take their text and OK button from MessageBody, while Final and UnlockDialog lay out
 * their own. The listener comes before the buttons, which bind to its methods, and its fields are
 * filled last.
 */
using Soccer.Game.Competitions;
using Soccer.Game.Content.UI;
using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// The cup's two closing dialogs in the alert's look: out of the cup (OK resets it), and the
// tournament's end with its prize.
public static class WorldCupDialogTemplates
{
    /// <summary>
    /// MessageBody wires OK to the listener, while the close button is made here on the panel
    /// itself. It therefore lies outside body, and hiding body leaves it in place.
    /// </summary>
    public static Template Loss() => new("wcLossMenu", _ =>
    {
        var (root, fg) = Frame("wcLossMenu", new Vector2(660, 360));
        var d = root.AddComponent<wcLossMenuListener>();
        Badge(fg, MenuKit.Night, "Cup", MenuArt.TrophyIcon, new Vector2(58, 58), MenuKit.Slate.WithAlpha(0.9f));
        var (body, label) = MessageBody(fg, new Vector2(660, 360), new Vector2(0, 8), 120, 64, d.okButtonClicked);
        var close = MenuKit.RoundButton(fg.Transform, "closeButton", MenuArt.CloseIcon, MenuKit.Slate, UiObjects.TopRight, new Vector2(-6, -6), 64, d.closeButtonClicked);
        // The fields are set after the component was added, since the buttons needed it first. The
        // listener must not read them as it wakes.
        d.descriptionLabel = label;
        d.closeButton = close.GameObject;
        d.body = body;
        return root;
    });

    /// <summary>
    /// Does not use MessageBody, because the prize pill has to fit between the message and the OK
    /// button.
    /// </summary>
    public static Template Final() => new("wcFinalDialog", _ =>
    {
        var (root, fg) = Frame("wcFinalDialog", new Vector2(680, 420));
        var d = root.AddComponent<wcFinalDialogue>();
        // Only the glow is kept here; it goes into the listener's trophy field, so switching that
        // field's object leaves the cup itself standing.
        var (glow, _) = GlowingCup(fg);
        var body = MenuKit.Node(fg.Transform, "body", UiObjects.Center, Vector2.Zero, new Vector2(680, 420));
        body.GetRectTransform().Pivot = UiObjects.Center;
        var label = MenuKit.Label(body.Transform, "descriptionLabel", "", 30, UiObjects.Center, new Vector2(0, 34), new Vector2(600, 96), wrap: true, localize: false);
        label.RectTransform.Pivot = UiObjects.Center;
        // Fills the gap in the middle: the message ends at y -14, the pill covers -23 to -93, and
        // the OK button, centred at -210 + 62 = -148, starts at -110.
        var prize = MenuKit.Node(body.Transform, "Prize", UiObjects.Center, new Vector2(0, -58), new Vector2(230, 70));
        prize.GetRectTransform().Pivot = UiObjects.Center;
        prize.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink.WithAlpha(0.9f); i.RaycastTarget = false; });
        MenuKit.Icon(prize.Transform, "Coin", MenuArt.CoinIcon, UiObjects.Left, new Vector2(44, 0), new Vector2(52, 52)).RectTransform.Pivot = UiObjects.Center;
        var coins = MenuKit.Label(prize.Transform, "coinLabel", "0", 40, UiObjects.Center, new Vector2(22, 0), new Vector2(130, 56), MenuKit.Gold, localize: false);
        coins.RectTransform.Pivot = UiObjects.Center;
        var ok = MenuKit.Button(body.Transform, "OK", "OK", MenuKit.Green, UiObjects.Bottom, new Vector2(0, 62), new Vector2(220, 76), d.okButtonClicked, MenuArt.CheckIcon, 32);
        ok.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        var close = MenuKit.RoundButton(fg.Transform, "closeButton", MenuArt.CloseIcon, MenuKit.Red, UiObjects.TopRight, new Vector2(-6, -6), 64, d.closeButtonClicked);
        d.descriptionLabel = label;
        d.coinLabel = coins;
        d.closeButton = close.GameObject;
        // Holds the message, the prize and OK, so one switch affects the three together.
        d.body = body;
        // A lost final shows the cup without its glow.
        d.trophy = glow.GameObject;
        return root;
    });

    // The rematch offer after a lost cup match.
    public static Template LooseAlert() => new("wcLooseAlert", _ =>
    {
        var (root, fg) = Frame("wcLooseAlert", new Vector2(660, 380));
        var d = root.AddComponent<wcLooseAlert>();
        Badge(fg, MenuKit.Orange, "Ball", MenuArt.BallIcon, new Vector2(62, 62), null);
        // The label is taller than in Loss, 140 against 120, and OK sits 6 lower. The text spans y
        // 74 to -66 and OK begins at -94; the badge above ends at 78, so a taller label would
        // touch it.
        var (body, label) = MessageBody(fg, new Vector2(660, 380), new Vector2(0, 4), 140, 58, d.okButtonClicked);
        var close = MenuKit.RoundButton(fg.Transform, "closeButton", MenuArt.CloseIcon, MenuKit.Red, UiObjects.TopRight, new Vector2(-6, -6), 64, d.closeButtonClicked);
        d.descriptionLabel = label;
        d.closeButton = close.GameObject;
        d.body = body;
        return root;
    });

    // Opening the cup for coins, or for quick-match wins.
    public static Template UnlockDialog() => new("WorldCupUnlockDialog", _ =>
    {
        var (root, fg) = Frame("WorldCupUnlockDialog", new Vector2(680, 420));
        var d = root.AddComponent<WorldCupUnlockDailog>();
        // Here the cup is kept and the glow dropped, because the lock is attached to the cup's
        // lower right corner.
        var (_, cup) = GlowingCup(fg);
        MenuKit.Icon(cup.Transform, "Lock", MenuArt.LockIcon, UiObjects.BottomRight, new Vector2(14, -6), new Vector2(40, 40)).RectTransform.Pivot = UiObjects.Center;
        var text = MenuKit.Label(fg.Transform, "Discription", "", 28, UiObjects.Center, new Vector2(0, 28), new Vector2(600, 100), wrap: true, localize: false);
        text.RectTransform.Pivot = UiObjects.Center;
        // Has no caption of its own: the coin and the amount are added as children, and the
        // amount's label goes to the listener as CoinsText.
        var pay = MenuKit.Button(fg.Transform, "CoinSpent", null, MenuKit.Green, UiObjects.Bottom, new Vector2(0, 62), new Vector2(260, 84), d.CoinSpent);
        pay.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        MenuKit.Icon(pay.GameObject.Transform, "Coin", MenuArt.CoinIcon, UiObjects.Left, new Vector2(52, 0), new Vector2(56, 56)).RectTransform.Pivot = UiObjects.Center;
        var coins = MenuKit.Label(pay.GameObject.Transform, "CoinsText", "300", 40, UiObjects.Center, new Vector2(28, 0), new Vector2(140, 60), MenuKit.Gold, localize: false);
        coins.RectTransform.Pivot = UiObjects.Center;
        // The button is not kept, since the listener gets only the two texts.
        MenuKit.RoundButton(fg.Transform, "Close", MenuArt.CloseIcon, MenuKit.Red, UiObjects.TopRight, new Vector2(-6, -6), 64, d.Close);
        d.CoinsText = coins;
        d.Discription = text;
        return root;
    });

    // The round badge at the dialog's top with the icon that names the news.
    private static void Badge(GameObject fg, Color disc, string name, Sprite icon, Vector2 iconSize, Color? tint)
    {
        // The badge is 92 across and centred 66 below the panel's top, so it takes up the strip
        // from 20 to 112. Message labels must start beneath that.
        var badge = MenuKit.Icon(fg.Transform, "Badge", MenuArt.Disc, UiObjects.Top, new Vector2(0, -66), new Vector2(92, 92), disc);
        badge.RectTransform.Pivot = UiObjects.Center;
        MenuKit.Icon(badge.Transform, name, icon, UiObjects.Center, Vector2.Zero, iconSize, tint).RectTransform.Pivot = UiObjects.Center;
    }

    // The gold-lit cup at the top of the final's and the unlock's dialogs.
    private static (Image Glow, Image Cup) GlowingCup(GameObject fg)
    {
        // Made before the trophy so that it lies behind it. Both are centred at the same point,
        // and 116 against 84 leaves a rim of 16.
        var glow = MenuKit.Icon(fg.Transform, "Glow", MenuArt.FlatDisc, UiObjects.Top, new Vector2(0, -72), new Vector2(116, 116), MenuKit.Gold.WithAlpha(0.22f));
        glow.RectTransform.Pivot = UiObjects.Center;
        var cup = MenuKit.Icon(fg.Transform, "Trophy", MenuArt.TrophyIcon, UiObjects.Top, new Vector2(0, -72), new Vector2(84, 84));
        cup.RectTransform.Pivot = UiObjects.Center;
        return (glow, cup);
    }

    // The dialog's body, as large as its panel: the message and the OK button under it.
    private static (GameObject Body, Text Label) MessageBody(GameObject fg, Vector2 size, Vector2 labelAt, float labelHeight, float okY, Action onOk)
    {
        // As large as the panel and centred on it, so offsets from body's edges equal offsets from
        // the panel's. Pass the same size as to Frame, or OK moves away from the panel's bottom.
        var body = MenuKit.Node(fg.Transform, "body", UiObjects.Center, Vector2.Zero, size);
        body.GetRectTransform().Pivot = UiObjects.Center;
        var label = MenuKit.Label(body.Transform, "descriptionLabel", "", 30, UiObjects.Center, labelAt, new Vector2(580, labelHeight), wrap: true, localize: false);
        label.RectTransform.Pivot = UiObjects.Center;
        var ok = MenuKit.Button(body.Transform, "OK", "OK", MenuKit.Green, UiObjects.Bottom, new Vector2(0, okY), new Vector2(220, 76), onOk, MenuArt.CheckIcon, 32);
        ok.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        return (body, label);
    }

    /// <summary>
    /// Returns the root for the listener and the panel for the contents. The sort order of 150 puts
    /// the dialog above screens with a lower one, such as the menus at 10.
    /// </summary>
    private static (GameObject Root, GameObject Fg) Frame(string name, Vector2 size)
    {
        var root = MenuKit.Screen(name, 150);
        MenuKit.Veil(root.Transform, 0.6f);
        root.AddComponent<PlayEventButtonSound>();
        var fg = MenuKit.Panel(root.Transform, "FG", UiObjects.Center, Vector2.Zero, size, MenuKit.PanelBlue);
        fg.GetRectTransform().Pivot = UiObjects.Center;
        // Starts at 60 percent and grows to full size in 0.2 seconds, overshooting slightly with
        // OutBack. Unscaled time lets it finish while the game is paused. What the caller adds to
        // the panel afterwards grows with it.
        fg.Transform.LocalScale = new Vector3(0.6f);
        Tween.Scale(fg, Vector3.One, 0.2f).SetUnscaled().SetEase(Ease.OutBack);
        return (root, fg);
    }
}
