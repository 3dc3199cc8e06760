using Soccer.Game.Competitions;
using Soccer.Game.Content.Art;
using Soccer.Game.Content.UI;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Menus;

// The league's two screens over the match: the match end (both sides and the score, the coins,
// the place in the table, next, table and replay) and the champion's dialog with the prize.
public static class LeagueScreenTemplates
{
    public static readonly Template UILeagueSummary = new("UILeagueSummary", BuildSummary);
    public static readonly Template leaguaeFinalDialog = new("leaguaeFinalDialog", BuildFinal);

    private static (GameObject Root, Transform Shade) Overlay(string name, Transform? parent, int order)
    {
        var canvas = CreateCanvas(name, sortingOrder: order);
        var root = canvas.GameObject;
        if (parent != null) root.Transform.SetParent(parent, false);
        var shade = UiKit.Stretched(root.Transform, "Shade");
        shade.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.6f));
        return (root, shade.Transform);
    }

    private static GameObject BuildSummary(Transform? parent)
    {
        var (root, t) = Overlay("UILeagueSummary", parent, 22);
        var fg = UiKit.ShadowedPanel(t, "FG", Center, new Vector2(0, 30), new Vector2(780, 460), UiKit.PanelDeep);
        var f = fg.Transform;
        UiKit.Panel(f, "Stripe", Top, new Vector2(0, -10), new Vector2(740, 6), UiKit.Gold);
        var badge = UiKit.Node(f, "LeagueBadge", Top, new Vector2(0, -26), new Vector2(170, 30), new Vector2(0.5f, 1f));
        badge.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Teal; i.RaycastTarget = false; });
        UiKit.Caption(badge.Transform, "LEAGUE", 18).GameObject.AddComponent<Localize>();
        var title = UiKit.Label(f, "menuTitleLabel", Top, new Vector2(0, -58), new Vector2(700, 56), "", 44, UiKit.Gold);

        var flag1 = UiKit.Flag(f, "team1Sprite", Top, new Vector2(-250, -130), new Vector2(96, 64), "");
        var team1 = UiKit.Label(f, "team1Label", Top, new Vector2(-250, -198), new Vector2(240, 36), "", 24);
        var flag2 = UiKit.Flag(f, "team2Sprite", Top, new Vector2(250, -130), new Vector2(96, 64), "");
        var team2 = UiKit.Label(f, "team2Label", Top, new Vector2(250, -198), new Vector2(240, 36), "", 24);
        var scoreBox = UiKit.Panel(f, "Score", Top, new Vector2(0, -130), new Vector2(180, 76), UiKit.Gold).Transform;
        var goals = UiKit.Caption(scoreBox, "0-0", 42, UiKit.Ink);
        goals.Shadow = false;

        // The coins of the match beside the player's place in the table.
        var coins = UiKit.Panel(f, "Reward", Top, new Vector2(-150, -252), new Vector2(260, 88), UiKit.Soft);
        UiKit.Disc(coins.Transform, "Coin", Left, new Vector2(50, 0), 60, Color.White, MenuArt.CoinIcon);
        var coinsEarn = UiKit.Label(coins.Transform, "coinsEarn", Left, new Vector2(96, 0), new Vector2(150, 70), "+0", 48, UiKit.Gold,
            align: TextAnchor.MiddleLeft, pivot: new Vector2(0, 0.5f));
        var place = UiKit.Panel(f, "Place", Top, new Vector2(150, -252), new Vector2(260, 88), UiKit.Soft);
        UiKit.Label(place.Transform, "Caption", Top, new Vector2(0, -8), new Vector2(240, 26), "TABLE PLACE", 18, MenuPalette.TextMuted)
            .GameObject.AddComponent<Localize>();
        var placeLabel = UiKit.Label(place.Transform, "placeLabel", Bottom, new Vector2(0, 6), new Vector2(240, 54), "", 40, Color.White,
            pivot: new Vector2(0.5f, 0f));

        var row = UiKit.Node(f, "Buttons", Bottom, new Vector2(0, 34), new Vector2(720, 66), new Vector2(0.5f, 0f));
        row.AddComponent<HorizontalLayoutGroup>(g => { g.Spacing = 24; g.ChildAlignment = TextAnchor.MiddleCenter; });
        var restart = MenuWidgets.Button(row.Transform, "Restart", "REPLAY  20", ButtonKind.Quiet, Center, Vector2.Zero, new Vector2(210, 66), 22);
        var coinIcon = UiKit.Node(restart.Transform, "CoinIcon", Right, new Vector2(-14, 0), new Vector2(28, 28), new Vector2(1, 0.5f));
        coinIcon.AddComponent<Image>(i => { i.Sprite = MenuArt.CoinIcon; i.RaycastTarget = false; i.PreserveAspect = true; });
        var quit = MenuWidgets.Button(row.Transform, "Quit", "TABLE", ButtonKind.Secondary, Center, Vector2.Zero, new Vector2(210, 66), 24);
        var next = MenuWidgets.Button(row.Transform, "Next", "NEXT", ButtonKind.Primary, Center, Vector2.Zero, new Vector2(210, 66), 26);
        foreach (var b in new[] { restart, quit, next })
            b.GameObject.GetComponentInChildren<Text>()!.GameObject.AddComponent<Localize>();

        var l = root.AddComponent<UILeaguaeMatchEndMenuManager>(m =>
        {
            m.menuTitleLabel = title;
            m.team1Sprite = flag1;
            m.team2Sprite = flag2;
            m.team1Label = team1;
            m.team2Label = team2;
            m.goalsLabel = goals;
            m.coinsEarn = coinsEarn;
            m.placeLabel = placeLabel;
            m.FG = fg;
            m.nextButton = next.GameObject;
            m.quitButton = quit.GameObject;
            m.restartButton = restart.GameObject;
        });
        next.OnClick.AddListener(l.nextMatchButtonClicked);
        quit.OnClick.AddListener(l.QuitMatchButtonClicked);
        restart.OnClick.AddListener(l.restartButtonClicked);
        return root;
    }

    private static GameObject BuildFinal(Transform? parent)
    {
        var (root, t) = Overlay("leaguaeFinalDialog", parent, 30);
        var fg = UiKit.ShadowedPanel(t, "FG", Center, new Vector2(0, -4), new Vector2(640, 540), UiKit.PanelDeep);
        var f = fg.Transform;
        UiKit.Panel(f, "Stripe", Top, new Vector2(-30, -10), new Vector2(520, 6), UiKit.Gold);
        UiKit.Disc(f, "Glow", Top, new Vector2(0, -112), 170, MenuPalette.Gold.WithAlpha(0.16f), HudArt.SoftDisc);
        UiKit.Disc(f, "Trophy", Top, new Vector2(0, -112), 120, Color.White, MenuArt.TrophyIcon);
        UiKit.Label(f, "Heading", Top, new Vector2(0, -196), new Vector2(580, 54), "LEAGUE CHAMPIONS", 40, UiKit.Gold)
            .GameObject.AddComponent<Localize>();
        var description = UiKit.Label(f, "descriptionLabel", Top, new Vector2(0, -250), new Vector2(580, 40), "", 24, MenuPalette.TextMain, bold: false);

        var prize = UiKit.Panel(f, "Prize", Top, new Vector2(0, -300), new Vector2(260, 84), UiKit.Soft);
        UiKit.Disc(prize.Transform, "Coin", Left, new Vector2(50, 0), 60, Color.White, MenuArt.CoinIcon);
        var coinLabel = UiKit.Label(prize.Transform, "coinLabel", Left, new Vector2(96, 0), new Vector2(150, 70), "0", 48, UiKit.Gold,
            align: TextAnchor.MiddleLeft, pivot: new Vector2(0, 0.5f));

        var ok = MenuWidgets.Button(f, "Ok", "OK", ButtonKind.Primary, Bottom, new Vector2(0, 34), new Vector2(240, 66), 28);
        UiObjects.RectOf(ok.GameObject).Pivot = new Vector2(0.5f, 0f);
        ok.GameObject.GetComponentInChildren<Text>()!.GameObject.AddComponent<Localize>();
        var close = MenuKit.RoundButton(f, "Close", MenuArt.CloseIcon, MenuKit.Red, TopRight, new Vector2(-8, -8), 56, () => { });

        var l = root.AddComponent<leaguageFinalDialogueListener>(d =>
        {
            d.descriptionLabel = description;
            d.coinLabel = coinLabel;
            d.FG = fg;
        });
        ok.OnClick.AddListener(l.okButtonClicked);
        close.OnClick.RemoveAllListeners();
        close.OnClick.AddListener(l.closeButtonClicked);
        return root;
    }
}
