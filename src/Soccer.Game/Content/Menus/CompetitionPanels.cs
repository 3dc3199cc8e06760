using Soccer.Game.Content.Art;
using Soccer.Game.Content.UI;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Menus;

// The pieces the competitions' match-end screens and prize dialogs share, in the look of the
// collect screens: a dark card over a veil, the two sides with the score between them, a coin
// badge and a row of raised buttons that closes up when one is hidden.
public static class CompetitionPanels
{
    public sealed class Sides
    {
        public Image Flag1 = null!, Flag2 = null!;
        public Text Name1 = null!, Name2 = null!, Score = null!;
    }

    public sealed class Summary
    {
        public GameObject Root = null!, FG = null!;
        public Text Heading = null!;
        public Sides Sides = null!;
    }

    public sealed class Prize
    {
        public GameObject Root = null!, FG = null!;
        public Text Description = null!, Coins = null!;
        public Button Ok = null!, Close = null!;
    }

    /// <summary>A screen canvas with a dark veil that takes the pointer; content goes on the veil.</summary>
    public static (GameObject Root, Transform Shade) Overlay(string name, Transform? parent, int order)
    {
        var canvas = CreateCanvas(name, sortingOrder: order);
        var root = canvas.GameObject;
        if (parent != null) root.Transform.SetParent(parent, false);
        var shade = UiKit.Stretched(root.Transform, "Shade");
        shade.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.6f));
        return (root, shade.Transform);
    }

    /// <summary>The card with its gold stripe and a small captioned badge at the top.</summary>
    public static GameObject Card(Transform shade, Vector2 position, Vector2 size, string badge, Color badgeColour)
    {
        var fg = UiKit.ShadowedPanel(shade, "FG", Center, position, size, UiKit.PanelDeep);
        var f = fg.Transform;
        UiKit.Panel(f, "Stripe", Top, new Vector2(0, -10), new Vector2(size.X - 40, 6), UiKit.Gold);
        var pill = UiKit.Node(f, "Badge", Top, new Vector2(0, -26), new Vector2(190, 30), new Vector2(0.5f, 1f));
        pill.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = badgeColour; i.RaycastTarget = false; });
        UiKit.Caption(pill.Transform, badge, 18).GameObject.AddComponent<Localize>();
        return fg;
    }

    /// <summary>Both flags with their names under them and the score box between, centred at y below the card's top.</summary>
    public static Sides Fixture(Transform card, float y)
    {
        var s = new Sides
        {
            Flag1 = UiKit.Flag(card, "team1Flag", Top, new Vector2(-250, y), new Vector2(96, 64), ""),
            Name1 = UiKit.Label(card, "team1Name", Top, new Vector2(-250, y - 68), new Vector2(240, 36), "", 24),
            Flag2 = UiKit.Flag(card, "team2Flag", Top, new Vector2(250, y), new Vector2(96, 64), ""),
            Name2 = UiKit.Label(card, "team2Name", Top, new Vector2(250, y - 68), new Vector2(240, 36), "", 24),
        };
        var scoreBox = UiKit.Panel(card, "Score", Top, new Vector2(0, y), new Vector2(180, 76), UiKit.Gold).Transform;
        s.Score = UiKit.Caption(scoreBox, "0-0", 42, UiKit.Ink);
        s.Score.Shadow = false;
        return s;
    }

    /// <summary>
    /// A match-end card over its veil: the badge, an empty gold heading (named for the field the
    /// screen fills) and both sides with the score, centred at fixtureY below the card's top.
    /// </summary>
    public static Summary MatchEnd(string name, Transform? parent, string badge, Color badgeColour, string headingName,
        float height = 460, float fixtureY = -130)
    {
        var (root, t) = Overlay(name, parent, 22);
        var fg = Card(t, new Vector2(0, 30), new Vector2(780, height), badge, badgeColour);
        var heading = UiKit.Label(fg.Transform, headingName, Top, new Vector2(0, -58), new Vector2(700, 56), "", 44, UiKit.Gold);
        return new Summary { Root = root, FG = fg, Heading = heading, Sides = Fixture(fg.Transform, fixtureY) };
    }

    /// <summary>A soft badge with a coin and a gold amount.</summary>
    public static Text CoinBadge(Transform card, string name, Vector2 position, Vector2 size)
    {
        var badge = UiKit.Panel(card, name, Top, position, size, UiKit.Soft);
        UiKit.Disc(badge.Transform, "Coin", Left, new Vector2(50, 0), 60, Color.White, MenuArt.CoinIcon);
        return UiKit.Label(badge.Transform, "coinLabel", Left, new Vector2(96, 0), new Vector2(size.X - 110, 70), "0", 48, UiKit.Gold,
            align: TextAnchor.MiddleLeft, pivot: new Vector2(0, 0.5f));
    }

    /// <summary>Buttons side by side along the card's bottom, left to right.</summary>
    public static Button[] Buttons(Transform card, params (string Name, string Caption, ButtonKind Kind)[] buttons)
    {
        var row = UiKit.Node(card, "Buttons", Bottom, new Vector2(0, 34), new Vector2(720, 66), new Vector2(0.5f, 0f));
        row.AddComponent<HorizontalLayoutGroup>(g => { g.Spacing = 24; g.ChildAlignment = TextAnchor.MiddleCenter; });
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, caption, kind) = buttons[i];
            made[i] = MenuWidgets.Button(row.Transform, name, caption, kind, Center, Vector2.Zero, new Vector2(210, 66), 24);
            made[i].GameObject.GetComponentInChildren<Text>()!.GameObject.AddComponent<Localize>();
        }
        return made;
    }

    /// <summary>Hands each button its press, in the buttons' order.</summary>
    public static void OnPress(Button[] buttons, params Action[] handlers)
    {
        for (int i = 0; i < handlers.Length; i++) buttons[i].OnClick.AddListener(handlers[i]);
    }

    /// <summary>A replay button's coin, beside its price.</summary>
    public static void PriceCoin(Button button)
    {
        var label = button.GameObject.GetComponentInChildren<Text>()!;
        // The caption ends where the coin begins; a longer word for "replay" shrinks rather than runs under it.
        UiObjects.RectOf(label.GameObject).OffsetMax = new Vector2(-48, 0);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 14;
        label.ResizeTextMaxSize = label.FontSize;
        var coin = UiKit.Node(button.Transform, "CoinIcon", Right, new Vector2(-16, 0), new Vector2(28, 28), new Vector2(1, 0.5f));
        coin.AddComponent<Image>(i => { i.Sprite = MenuArt.CoinIcon; i.RaycastTarget = false; i.PreserveAspect = true; });
    }

    /// <summary>A prize dialog: trophy, heading, the description, the prize in a coin badge, OK and a close button.</summary>
    public static Prize PrizeDialog(string name, Transform? parent, string heading)
    {
        var p = new Prize();
        var (root, t) = Overlay(name, parent, 30);
        p.Root = root;
        p.FG = UiKit.ShadowedPanel(t, "FG", Center, new Vector2(0, -4), new Vector2(640, 540), UiKit.PanelDeep);
        var f = p.FG.Transform;
        UiKit.Panel(f, "Stripe", Top, new Vector2(-30, -10), new Vector2(520, 6), UiKit.Gold);
        UiKit.Disc(f, "Glow", Top, new Vector2(0, -112), 170, MenuPalette.Gold.WithAlpha(0.16f), HudArt.SoftDisc);
        UiKit.Disc(f, "Trophy", Top, new Vector2(0, -112), 120, Color.White, MenuArt.TrophyIcon);
        UiKit.Label(f, "Heading", Top, new Vector2(0, -196), new Vector2(580, 54), heading, 40, UiKit.Gold).GameObject.AddComponent<Localize>();
        p.Description = UiKit.Label(f, "descriptionLabel", Top, new Vector2(0, -244), new Vector2(580, 60), "", 22, MenuPalette.TextMain, bold: false);
        p.Coins = CoinBadge(f, "Prize", new Vector2(0, -314), new Vector2(260, 84));

        p.Ok = MenuWidgets.Button(f, "Ok", "OK", ButtonKind.Primary, Bottom, new Vector2(0, 34), new Vector2(240, 66), 28);
        UiObjects.RectOf(p.Ok.GameObject).Pivot = new Vector2(0.5f, 0f);
        p.Ok.GameObject.GetComponentInChildren<Text>()!.GameObject.AddComponent<Localize>();
        p.Close = MenuKit.RoundButton(f, "Close", MenuArt.CloseIcon, MenuKit.Red, TopRight, new Vector2(-8, -8), 56, () => { });
        p.Close.OnClick.RemoveAllListeners();
        return p;
    }
}
