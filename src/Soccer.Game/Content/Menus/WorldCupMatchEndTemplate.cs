/*
 * Builds the cup's match-end screen as a tree of UI objects and ties it to one wcEndMatchSummary
 * component on the root. MatchEnd wraps Build as its factory; Build adds the component first and
 * then fills its fields with the labels, flags, bars and buttons as it makes them. Control runs
 * the other way through the buttons: each OnClick calls a method of that same component. The
 * headline starts empty and the coins at "0", since no match result is read here.
 */
using Soccer.Game.Competitions;
using Soccer.Game.Content.Art;
using Soccer.Game.Content.UI;
using Soccer.Game.Squad;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Menus;

// The cup's match-end screen over the pitch, in the look of the other match-end panels: result,
// both sides and the score, three statistics bars, the coins of the result with the coin video,
// and main menu, restart and next along the bottom.
public static class WorldCupMatchEndTemplate
{
    public static readonly Template MatchEnd = new("WCMatchEndMenuManager", Build);

    /// <summary>
    /// Hands back the one shared Template, not a new one, so a change made to it reaches whoever
    /// else holds it.
    /// </summary>
    public static Template Create() => MatchEnd;

    private static GameObject Build(Transform? parent)
    {
        var (root, t) = MatchEndCard.Overlay("WCMatchEndMenuManager", parent);
        // Added before its parts, because the fields and listeners below need the instance. Until
        // Build has run to its end some of its references are still unset.
        var s = root.AddComponent<wcEndMatchSummary>();

        var fg = MatchEndCard.Card(t);
        var f = fg.Transform;
        UiKit.Disc(f, "Cup", TopLeft, new Vector2(54, -52), 56, Color.White, MenuArt.TrophyIcon);
        s.bonusLabel = UiKit.Label(f, "Headline", Top, new Vector2(0, -24), new Vector2(560, 60), "", 46, UiKit.Gold);

        var sides = MatchEndCard.Fixture(f);
        s.team1Sprite = sides.Flag1;
        s.team1Label = sides.Name1;
        s.team2Sprite = sides.Flag2;
        s.team2Label = sides.Name2;
        s.GoalLabel = sides.Score;

        s.poss = MatchEndPanelTemplate.Bar(f, "POSSESSION", -216);
        s.pass = MatchEndPanelTemplate.Bar(f, "PASSING", -258);
        s.attack = MatchEndPanelTemplate.Bar(f, "ATTACK", -300);

        // In a row that closes up, so the coins stand centred when there is no video to offer.
        var row = UiKit.Node(f, "Rewards", Bottom, new Vector2(0, 30), new Vector2(520, 64), new Vector2(0.5f, 0f));
        // The group does the placing, which is why its children are given zero offsets. The coins
        // and one button take 220 + 30 + 220 = 470 of the row's 520.
        row.AddComponent<HorizontalLayoutGroup>(g => { g.Spacing = 30; g.ChildAlignment = TextAnchor.MiddleCenter; });
        var coins = UiKit.Panel(row.Transform, "Coins", Center, Vector2.Zero, new Vector2(220, 64), UiKit.Soft).Transform;
        UiKit.Disc(coins, "Coin", Left, new Vector2(40, 0), 46, Color.White, MenuArt.CoinIcon);
        s.coinsEarn = UiKit.Label(coins, "coinsEarn", Left, new Vector2(76, 0), new Vector2(130, 50), "0", 34, UiKit.Gold, align: TextAnchor.MiddleLeft, pivot: new Vector2(0, 0.5f));

        var earn = MenuWidgets.Button(row.Transform, "EarnCoins", "COLLECT", ButtonKind.Secondary, Center, Vector2.Zero, new Vector2(220, 60), 24);
        earn.OnClick.AddListener(s.CollectCoins);
        var dbl = MenuWidgets.Button(row.Transform, "DoubleCoins", "20", ButtonKind.Primary, Center, Vector2.Zero, new Vector2(220, 60), 24);
        // The caption is kept so that the component can replace the "20" at run time.
        s.coins2xTextWC = dbl.GetComponentInChildren<Text>();
        var video = UiKit.Node(dbl.Transform, "VideoIcon", Left, new Vector2(14, 0), new Vector2(34, 34), new Vector2(0, 0.5f));
        // With RaycastTarget off, a tap on the icon goes through to the button beneath it.
        video.AddComponent<Image>(i => { i.Sprite = MenuArt.VideoIcon; i.Color = MenuPalette.Ink; i.RaycastTarget = false; i.PreserveAspect = true; });
        dbl.OnClick.AddListener(s.ShowRewardVideo);
        s.EarnCoins = earn.GameObject;
        s.DoubleCoins = dbl.GameObject;

        var menu = MenuWidgets.Button(t, "MainMenu", "MAIN MENU", ButtonKind.Quiet, Bottom, new Vector2(-240, MatchEndCard.ButtonRowY), new Vector2(210, 64), 24);
        menu.OnClick.AddListener(s.QuitMatchButtonClicked);
        var restart = MenuWidgets.Button(t, "Restart", "RESTART", ButtonKind.Secondary, Bottom, new Vector2(0, MatchEndCard.ButtonRowY), new Vector2(210, 64), 24);
        restart.OnClick.AddListener(s.restartButtonClicked);
        var next = MenuWidgets.Button(t, "Next", "NEXT", ButtonKind.Primary, Bottom, new Vector2(240, MatchEndCard.ButtonRowY), new Vector2(210, 64), 26);
        next.OnClick.AddListener(s.nextMatchButtonClicked);
        foreach (var b in new[] { menu, restart, next }) b.GetComponentInChildren<Text>()!.GameObject.AddComponent<Localize>();

        s.FG = fg;
        // Both fields point at the same object, so hiding it through one hides it for the other
        // too.
        s.next = next.GameObject;
        s.nextMatchButton = next.GameObject;
        s.mainmenuButton = menu.GameObject;
        s.restartButton = restart.GameObject;
        return root;
    }
}
