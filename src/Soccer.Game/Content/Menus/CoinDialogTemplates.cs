/*
 * Builds three coin screens, each driven by its own listener component. The listener is added
 * before the buttons because they bind to its methods, and in the two dialogs it is then handed
 * the widgets it must fill or hide. Those two start from ShopKit.Dialog, which supplies the root
 * and the card, while the earn-coins screen lays out its own veil and card. Amounts that vary are
 * left as placeholder labels for the listener, and Row makes the three lines of the fee dialog.
 */
using Soccer.Engine.Localization;
using Soccer.Game.Content.UI;
using Soccer.Game.Squad;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Menus;

// The three coin screens: the shortage dialog (how many coins are missing, a video worth 100 coins,
// and the map country for coins when the map offers it), the entry-fee dialog (fee, prize and the
// coins of each win) and the earn-coins screen the header's coin button opens.
public static class CoinDialogTemplates
{
    public static Template Insufficient() => new("InsufficientAmountDialog", _ =>
    {
        var (root, card) = ShopKit.Dialog("InsufficientAmountDialog", 160, new Vector2(640, 420), "");
        var c = card.Transform;
        var d = root.AddComponent<InsufficientAmountDialogListener>();
        // The dialog's own title serves as the description label, so the title text passed above
        // is empty. It must be looked up before the rename below, and a card without a child
        // called Title would fail here.
        var description = c.Find("Title")!.GameObject.GetComponent<Text>()!;
        // The listener writes this text at run time, so the component that would treat it as a
        // fixed caption to translate is removed.
        EngineObject.Destroy(description.GetComponent<Localize>());
        description.GameObject.Name = "descriptionLabel";

        var body = MenuWidgets.Node("alertBoxBody", c, Center, new Vector2(0, 20), new Vector2(560, 170));
        MenuWidgets.Rounded(body, MenuPalette.Row, 16, raycast: false);
        var coin = MenuWidgets.Node("Coin", body.Transform, Left, new Vector2(36, 0), new Vector2(104, 104));
        coin.AddComponent<Image>(i => { i.Sprite = MenuArt.CoinIcon; i.PreserveAspect = true; i.RaycastTarget = false; });
        // Starts 24 to the right of the coin, which ends at 36 + 104 = 140. The 0 is a placeholder
        // for the listener to replace.
        var needed = MenuWidgets.Label(body.Transform, "0", 64, MenuPalette.Gold, Left, new Vector2(164, 18), new Vector2(360, 76), bold: true);
        needed.GameObject.Name = "neededCoinsLabel";
        needed.Shadow = true;
        var more = MenuWidgets.Label(body.Transform, "MORE COINS NEEDED", 22, MenuPalette.TextMuted, Left, new Vector2(166, -40), new Vector2(360, 34), bold: true);
        more.GameObject.AddComponent<Localize>();

        var row = MenuWidgets.Node("Buttons", c, Bottom, new Vector2(0, 34), new Vector2(580, 70));
        // The layout group places and centres the buttons, so their zero positions do not matter.
        // When the unlock button is hidden, the other two close up around the middle.
        row.AddComponent<HorizontalLayoutGroup>(g => { g.Spacing = 24; g.ChildAlignment = TextAnchor.MiddleCenter; });
        ShopKit.IconButton(row.Transform, "OK", "OK", ButtonKind.Secondary, Center, Vector2.Zero, new Vector2(160, 66), MenuArt.CheckIcon, d.okButtonClicked, 26);
        ShopKit.IconButton(row.Transform, "WatchVideo", "+100 FREE", ButtonKind.Primary, Center, Vector2.Zero, new Vector2(220, 66), MenuArt.VideoIcon, d.WatchVideoAdsClicked, 24);
        var unlock = ShopKit.IconButton(row.Transform, "UnlockCountry", "UNLOCK LEVEL", ButtonKind.Quiet, Center, Vector2.Zero, new Vector2(220, 66), MenuArt.LockIcon, d.unlockButtonClicked, 22);
        var close = ShopKit.CloseButton(c, d.closeButtonClicked);

        d.descriptionLabel = description;
        d.neededCoinsLabel = needed;
        d.alertBoxBody = body;
        // Handed over as a whole object, so that the listener can show it only when unlocking a
        // country is on offer.
        d.unlockButton = unlock.GameObject;
        d.closeButton = close.GameObject;
        d.FG = card;
        return root;
    });

    public static Template EntryFee() => new("EntryFeeDialog", _ =>
    {
        var (root, card) = ShopKit.Dialog("EntryFeeDialog", 160, new Vector2(640, 470), "ENTRY FEE");
        var c = card.Transform;
        var d = root.AddComponent<MatchFeeDialogListener>();
        var body = MenuWidgets.Node("alertBoxBody", c, Center, new Vector2(0, 16), new Vector2(560, 228));
        // Stacks the rows at full width: three of 68 with two gaps of 10 take 224 of the 228
        // available.
        body.AddComponent<VerticalLayoutGroup>(g => { g.Spacing = 10; g.ChildControlWidth = true; g.ChildForceExpandWidth = true; });
        var fee = Row(body.Transform, "Fee", "PAY TO ENTER", MenuArt.CoinIcon, MenuPalette.Row);
        var prize = Row(body.Transform, "Prize", "WINNING PRIZE", MenuArt.TrophyIcon, MenuPalette.RowAlt);
        var reward = Row(body.Transform, "Reward", "EACH MATCH WON", MenuArt.CoinIcon, MenuPalette.Row);

        ShopKit.IconButton(c, "OK", "PAY AND PLAY", ButtonKind.Primary, Bottom, new Vector2(0, 34), new Vector2(280, 70), MenuArt.PlayIcon, d.okButtonClicked, 26);
        var close = ShopKit.CloseButton(c, d.closeButtonClicked);

        // Despite its name, descriptionLabel holds the fee amount here; the wording is the row's
        // fixed caption.
        d.descriptionLabel = fee;
        d.winningPrize = prize;
        d.rewardLabel = reward;
        d.alertBoxBody = body;
        d.closeButton = close.GameObject;
        d.FG = card;
        return root;
    });

    // One line of the fee card: an icon, what it is, and the amount on the right.
    private static Text Row(Transform parent, string name, string caption, Sprite icon, Color tone)
    {
        var row = MenuWidgets.Node(name, parent, Top, Vector2.Zero, new Vector2(560, 68));
        // Tells the vertical layout group how tall the row should be.
        row.AddComponent<LayoutElement>(l => l.PreferredHeight = 68);
        MenuWidgets.Rounded(row, tone, 14, raycast: false);
        var ic = MenuWidgets.Node("Icon", row.Transform, Left, new Vector2(18, 0), new Vector2(46, 46));
        ic.AddComponent<Image>(i => { i.Sprite = icon; i.PreserveAspect = true; i.RaycastTarget = false; });
        var label = MenuWidgets.Label(row.Transform, caption, 22, MenuPalette.TextMain, Left, new Vector2(82, 0), new Vector2(300, 40), bold: true);
        label.GameObject.AddComponent<Localize>();
        // Empty until the listener writes the amount. Unlike the caption it gets no Localize, and
        // this is the label the method returns.
        var value = MenuWidgets.Label(row.Transform, "", 32, MenuPalette.Gold, Right, new Vector2(-22, 0), new Vector2(180, 50), bold: true, align: TextAnchor.MiddleRight);
        // Gives each amount a distinct name, such as FeeValue or PrizeValue.
        value.GameObject.Name = name + "Value";
        value.Shadow = true;
        return value;
    }

    public static Template EarnCoins() => new("EarnCoinsMenu", _ =>
    {
        // Above the menu screens, on a veil of its own, so whatever screen it was opened over stays out of reach.
        var root = MenuKit.Screen("EarnCoinsMenu", 30);
        // Drawn first, so it dims what lies behind while the card and the Back button stay above
        // it.
        MenuKit.Veil(root.Transform, 0.7f);
        var menu = root.AddComponent<EarnCoinsMenuListener>();
        var t = root.Transform;
        ShopKit.Heading(t, "EARN COINS", new Vector2(0, -128), 700, 40);

        var card = MenuWidgets.Node("Offer", t, Center, new Vector2(0, -40), new Vector2(560, 400));
        // Added before the body so that the shadow falls behind it.
        MenuWidgets.DropShadow(card.Transform, 16f, 10f, 0.55f);
        MenuWidgets.Rounded(MenuWidgets.Fill("Body", card.Transform), MenuPalette.Panel, 22);
        var c = card.Transform;
        var glow = MenuWidgets.Node("Glow", c, Top, new Vector2(0, -34), new Vector2(170, 170));
        glow.AddComponent<Image>(i => { i.Sprite = MenuArt.FlatDisc; i.Color = MenuPalette.Gold with { A = 0.16f }; i.RaycastTarget = false; });
        var coin = MenuWidgets.Node("Coin", c, Top, new Vector2(-22, -58), new Vector2(120, 120));
        coin.AddComponent<Image>(i => { i.Sprite = MenuArt.CoinIcon; i.PreserveAspect = true; i.RaycastTarget = false; });
        // Overlaps the coin's lower right corner: the coin spans -82 to 38 across and the disc 21
        // to 83. Being made later, the disc lies on top.
        var play = MenuWidgets.Node("Video", c, Top, new Vector2(52, -132), new Vector2(62, 62));
        play.AddComponent<Image>(i => { i.Sprite = MenuArt.Disc; i.Color = MenuPalette.Teal; i.RaycastTarget = false; });
        var playIcon = MenuWidgets.Node("Icon", play.Transform, Center, Vector2.Zero, new Vector2(34, 34));
        playIcon.AddComponent<Image>(i => { i.Sprite = MenuArt.VideoIcon; i.PreserveAspect = true; i.RaycastTarget = false; });
        // Fixed text, like the +100 on the shortage dialog's video button. Neither is read from
        // the actual reward, so both must be edited if that changes.
        var amount = MenuWidgets.Label(c, "+100", 44, MenuPalette.Gold, Top, new Vector2(0, -204), new Vector2(300, 54), bold: true, align: TextAnchor.MiddleCenter);
        amount.Shadow = true;
        var hint = MenuWidgets.Label(c, "Watch a video to earn free coins", 22, MenuPalette.TextMuted, Top, new Vector2(0, -256), new Vector2(500, 34), bold: true, align: TextAnchor.MiddleCenter);
        hint.GameObject.AddComponent<Localize>();
        ShopKit.IconButton(c, "WatchVideo", "WATCH VIDEO", ButtonKind.Primary, Bottom, new Vector2(0, 30), new Vector2(300, 72), MenuArt.VideoIcon, menu.ShowRewardVideo, 26);

        // Belongs to the screen, not the card, so it keeps to the bottom left corner whatever the
        // card's size.
        ShopKit.IconButton(t, "Back", "BACK", ButtonKind.Danger, BottomLeft, new Vector2(40, 28), new Vector2(220, 72), MenuArt.BackIcon, menu.backButtonClicked, 26);
        return root;
    });
}
