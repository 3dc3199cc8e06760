using Soccer.Engine.Localization;
using System.Globalization;
using Soccer.Game.Content.UI;
using Soccer.Game.Squad;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Menus;

// The pieces the shop screens and coin dialogs share, in the menus' navy-and-gold look: a dialog
// card over a veil, buttons with an icon beside the caption, coin prices on a pill and lock badges.
public static class ShopKit
{
    /// <summary>A dialog's root canvas with a veil that takes the pointer, and its card (returned, scaled by the dialog).</summary>
    public static (GameObject Root, GameObject Card) Dialog(string name, int order, Vector2 size, string title)
    {
        var root = MenuKit.Screen(name, order);
        MenuKit.Veil(root.Transform, 0.6f);
        var card = MenuWidgets.Node("FG", root.Transform, Center, Vector2.Zero, size);
        MenuWidgets.DropShadow(card.Transform, 16f, 10f, 0.6f);
        MenuWidgets.Rounded(MenuWidgets.Fill("Body", card.Transform), MenuPalette.Panel, 22);
        var edge = MenuWidgets.Fill("Edge", card.Transform);
        MenuWidgets.Outline(edge, MenuPalette.Line, 22, 2);
        Heading(card.Transform, title, new Vector2(0, -26), size.X - 120);
        return (root, card);
    }

    /// <summary>A gold heading with a short accent bar under it, centred at the top of its parent.</summary>
    public static Text Heading(Transform parent, string title, Vector2 pos, float width, int size = 34, string name = "Title")
    {
        var label = MenuWidgets.Label(parent, title, size, MenuPalette.Gold, Top, pos, new Vector2(width, 46), bold: true, align: TextAnchor.MiddleCenter);
        label.GameObject.Name = name;
        label.Shadow = true;
        label.GameObject.AddComponent<Localize>();
        MenuWidgets.Rounded(MenuWidgets.Node("Accent", parent, Top, pos + new Vector2(0, -52), new Vector2(64, 5)), MenuPalette.Gold, 2, raycast: false);
        return label;
    }

    /// <summary>A raised button with an icon left of its caption; fixed captions are shown in the player's language.</summary>
    public static Button IconButton(Transform parent, string name, string caption, ButtonKind kind, Vector2 anchor, Vector2 pos, Vector2 size,
        Sprite icon, Action onClick, int fontSize = 22, bool localize = true)
    {
        var b = MenuWidgets.Button(parent, name, caption, kind, anchor, pos, size, fontSize);
        var face = b.Transform.Find("Face")!;
        var label = face.Find("Label")!.GameObject.GetComponent<Text>()!;
        float iconSize = MathF.Min(size.Y * 0.56f, 40f);
        var rt = label.RectTransform;
        rt.OffsetMin = new Vector2(iconSize + 18, 0);
        rt.OffsetMax = new Vector2(-10, 0);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = Math.Max(10, fontSize / 2);
        label.ResizeTextMaxSize = fontSize;
        if (localize) label.GameObject.AddComponent<Localize>();
        var (_, _, ink) = MenuWidgets.Colours(kind);
        var ic = MenuWidgets.Node("Icon", face, Left, new Vector2(14, 0), new Vector2(iconSize, iconSize));
        ic.AddComponent<Image>(i => { i.Sprite = icon; i.Color = ink; i.PreserveAspect = true; i.RaycastTarget = false; });
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>The caption text of a button made by <see cref="IconButton"/> or <see cref="MenuWidgets.Button"/>.</summary>
    public static Text CaptionOf(Button b) => b.Transform.Find("Face")!.Find("Label")!.GameObject.GetComponent<Text>()!;

    /// <summary>A gold rounded ring just outside its parent, marking the chosen item.</summary>
    public static GameObject ChosenRing(Transform parent, string name, int radius = 16)
    {
        var ring = MenuWidgets.Fill(name, parent, -5, -5, -5, -5);
        MenuWidgets.Outline(ring, MenuPalette.Gold, radius, 4);
        return ring;
    }

    /// <summary>A round close button in the corner of a card.</summary>
    public static Button CloseButton(Transform card, Action onClick)
    {
        var b = MenuKit.RoundButton(card, "closeButton", MenuArt.CloseIcon, MenuPalette.Red, TopRight, new Vector2(-8, -8), 58, onClick);
        b.GameObject.GetRectTransform().Pivot = Center;
        return b;
    }

    /// <summary>A dark pill with a coin and an amount; returns the amount's text.</summary>
    public static Text CoinPill(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string amount, int fontSize = 26, Sprite? icon = null)
    {
        var pill = MenuWidgets.Node(name, parent, anchor, pos, size);
        MenuWidgets.Rounded(pill, MenuPalette.PanelDeep with { A = 0.92f }, (int)(size.Y / 2), raycast: false);
        float coin = size.Y * 0.78f;
        var c = MenuWidgets.Node("Coin", pill.Transform, Left, new Vector2(size.Y * 0.12f, 0), new Vector2(coin, coin));
        c.AddComponent<Image>(i => { i.Sprite = icon ?? MenuArt.CoinIcon; i.PreserveAspect = true; i.RaycastTarget = false; });
        var label = MenuWidgets.Label(pill.Transform, amount, fontSize, MenuPalette.Gold, bold: true, align: TextAnchor.MiddleCenter);
        label.GameObject.Name = "PriceValue";
        label.RectTransform.OffsetMin = new Vector2(coin + size.Y * 0.12f, 0);
        label.RectTransform.OffsetMax = new Vector2(-8, 0);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = Math.Max(10, fontSize / 2);
        label.ResizeTextMaxSize = fontSize;
        return label;
    }

    /// <summary>
    /// The lock over an item's card, named by the item's number: a padlock and the price on a coin
    /// pill, or the videos watched of those needed. Pressing it buys or asks for a video.
    /// </summary>
    public static LockBody LockOverlay(Transform card, int number, string subject, ItemOffers.Offer offer)
    {
        var go = MenuWidgets.Fill(number.ToString(CultureInfo.InvariantCulture), card);
        MenuWidgets.Rounded(go, MenuPalette.PanelDeep with { A = 0.62f }, 14);
        // The price comes first, so the lock finds it as its first text.
        Text? progress = null;
        if (offer.With == LockBody.Type.coin)
        {
            CoinPill(go.Transform, "Price", Bottom, new Vector2(0, 14), new Vector2(124, 40), "", 22);
            // The price covers the card's own caption (a ball card has no room beside it): a solid
            // pill, so "SELECT" never reads faintly through the price of an item not yet owned.
            var pill = go.Transform.Find("Price")!.GameObject.GetComponent<Image>()!;
            pill.Color = pill.Color with { A = 1f };
        }
        else
        {
            var pill = MenuWidgets.Node("Videos", go.Transform, Bottom, new Vector2(0, 14), new Vector2(124, 40));
            MenuWidgets.Rounded(pill, MenuPalette.Teal, 20, raycast: false);
            var icon = MenuWidgets.Node("Video", pill.Transform, Left, new Vector2(12, 0), new Vector2(30, 30));
            icon.AddComponent<Image>(i => { i.Sprite = MenuArt.VideoIcon; i.PreserveAspect = true; i.RaycastTarget = false; });
            progress = MenuWidgets.Label(pill.Transform, "", 20, MenuPalette.TextMain, bold: true, align: TextAnchor.MiddleCenter);
            progress.GameObject.Name = "Progress";
            progress.RectTransform.OffsetMin = new Vector2(40, 0);
            progress.RectTransform.OffsetMax = new Vector2(-8, 0);
        }
        var padlock = MenuWidgets.Node("Padlock", go.Transform, Center, new Vector2(0, 22), new Vector2(64, 64));
        padlock.AddComponent<Image>(i => { i.Sprite = MenuArt.LockIcon; i.PreserveAspect = true; i.RaycastTarget = false; });
        var lb = go.AddComponent<LockBody>(l =>
        {
            l.subject = subject;
            l.UnlockWith = offer.With;
            l.price = offer.Price;
            l.totalAds = Math.Max(1, offer.Videos);
            l.progressLabel = progress;
        });
        go.AddComponent<Button>(b => b.TargetGraphic = go.GetComponent<Image>()).OnClick.AddListener(() => lb.unlockThisMode(go));
        return lb;
    }
}
