/*
 * Builds the match-end panel in code and hands its parts to the `MatchEndMenuScript` on its root.
 * `Build` takes the veil, card and score box from `MatchEndCard`, adds its own rows and buttons,
 * and calls `Bar` for each statistic. Only layout, starting texts and click handlers are settled
 * here; the script's `Awake` then writes the result and hides what the outcome does not offer, and
 * its `Update` fills the bars.
 */
using Soccer.Game.Content.Art;
using Soccer.Game.Content.Menus;
using Soccer.Game.Content.UI;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Squad;

// The match-end panel's layout: headline, both sides and the score, the challenge line, three
// statistics bars, the coin result with its collect and doubled-reward groups, and the home,
// restart and quit buttons.
internal static class MatchEndPanelTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var (root, t) = MatchEndCard.Overlay("matchendQuick", parent);
        // `Awake` reads the fields assigned below and passes over missing labels and images
        // without an error, so it has to find them filled; a forgotten assignment shows only as a
        // blank.
        var menu = root.AddComponent<MatchEndMenuScript>();

        var fg = MatchEndCard.Card(t);
        var f = fg.Transform;
        menu.winBonusLabel = UiKit.Label(f, "Headline", Top, new Vector2(0, -24), new Vector2(760, 60), "", 46, UiKit.Gold);

        var sides = MatchEndCard.Fixture(f);
        menu.team1flag = sides.Flag1;
        menu.team1Name = sides.Name1;
        menu.team2flag = sides.Flag2;
        menu.team2Name = sides.Name2;
        menu.goalLabel = sides.Score;
        // Green suits an unlocked level; on a failed challenge the script recolours this same
        // label.
        menu.levelUnlockedLabel = UiKit.Label(f, "LevelUnlocked", Top, new Vector2(0, -196), new Vector2(600, 34), "", 24, new Color(0.6f, 0.95f, 0.7f, 1f));

        menu.poss = Bar(f, "POSSESSION", -236);
        menu.pass = Bar(f, "PASSING", -276);
        menu.attack = Bar(f, "ATTACK", -316);

        var coins = UiKit.Panel(f, "Coins", Bottom, new Vector2(0, 26), new Vector2(220, 64), UiKit.Soft, new Vector2(0.5f, 0f)).Transform;
        var coin = UiKit.Disc(coins, "Coin", Left, new Vector2(40, 0), 44, UiKit.Gold);
        UiKit.Disc(coin.Transform, "Rim", Center, Vector2.Zero, 44, new Color(0.75f, 0.5f, 0.05f, 1f), HudArt.Ring);
        menu.coinLabel = UiKit.Label(coins, "CoinLabel", Left, new Vector2(76, 0), new Vector2(150, 50), "20", 34, UiKit.Gold, align: TextAnchor.MiddleLeft, pivot: new Vector2(0, 0.5f));

        // Shares the coin panel's anchor, pivot and height but is 760 wide against 220, so buttons
        // anchored to its ends flank the coins.
        var groups = UiKit.Node(f, "Rewards", Bottom, new Vector2(0, 26), new Vector2(760, 64), new Vector2(0.5f, 0f)).Transform;
        var earn = MenuWidgets.Button(groups, "EarnCoins", "COLLECT", ButtonKind.Secondary, Right, Vector2.Zero, new Vector2(200, 58), 24);
        earn.OnClick.AddListener(menu.CollectCoins);
        // The doubled reward is a rewarded video: the button carries the video mark, the amount the
        // code writes ("2x", " 40 ") and a coin, under a caption that says what it takes.
        var dbl = ShopKit.IconButton(groups, "DoubleCoins", "", ButtonKind.Primary, Left, Vector2.Zero, new Vector2(200, 58),
            MenuArt.VideoIcon, menu.ShowRewardVideo, 26, localize: false);
        // `Awake` writes this text itself, hence no localizing of the button and its absence from
        // the loop below.
        menu.coins2xText = ShopKit.CaptionOf(dbl);
        UiKit.Disc(dbl.Transform.Find("Face")!, "Coin", Right, new Vector2(-24, 0), 30, Color.White, MenuArt.CoinIcon);
        // Draws the text's right edge in by 50, leaving that end to the coin.
        if (menu.coins2xText != null) menu.coins2xText.RectTransform.OffsetMax = new Vector2(-50, 0);
        UiKit.Label(dbl.Transform, "Caption", Top, new Vector2(0, 30), new Vector2(220, 26), "WATCH VIDEO", 18, MenuPalette.TextMuted)
            .GameObject.AddComponent<Localize>();
        menu.EarnCoins = earn.GameObject;
        // `onCloseRateUsMenu` activates this button's parent, so moving it out of the group
        // changes what that call shows.
        menu.DoubleCoins = dbl.GameObject;

        // After a match that was not won: the way to strengthen the team (hides itself after a win).
        UpgradeButtonScript up = null!;
        // Takes the same place as COLLECT, which `Awake` hides for a win, a loss and a draw alike.
        // The lambda reads `up` only when clicked, because the component can be added only once
        // the button exists.
        var upgrade = ShopKit.IconButton(groups, "Upgrade", "UPGRADE", ButtonKind.Secondary, Right, Vector2.Zero, new Vector2(200, 58),
            MenuArt.PlusIcon, () => up.openSkillMenu(), 24);
        up = upgrade.GameObject.AddComponent<UpgradeButtonScript>();

        // The three buttons hang on the veil, not the card, so each can scale in by itself after
        // the card.
        var homeButton = MenuWidgets.Button(t, "Home", "HOME", ButtonKind.Secondary, Bottom, new Vector2(-230, MatchEndCard.ButtonRowY), new Vector2(200, 64), 26);
        homeButton.OnClick.AddListener(menu.ResumeButtonClicked);
        var restartButton = MenuWidgets.Button(t, "Restart", "RESTART", ButtonKind.Primary, Bottom, new Vector2(0, MatchEndCard.ButtonRowY), new Vector2(200, 64), 26);
        restartButton.OnClick.AddListener(menu.RestartButtonClicked);
        var quitButton = MenuWidgets.Button(t, "Quit", "QUIT", ButtonKind.Quiet, Bottom, new Vector2(230, MatchEndCard.ButtonRowY), new Vector2(200, 64), 26);
        quitButton.OnClick.AddListener(menu.EndMatchButtonClicked);
        foreach (var b in new[] { earn, homeButton, restartButton, quitButton }) UiKit.Localized(b.GetComponentInChildren<Text>()!);

        menu.FG = fg;
        menu.home = homeButton.GameObject;
        menu.restart = restartButton.GameObject;
        menu.next = quitButton.GameObject;
        return root;
    }

    internal static StatBar Bar(Transform parent, string caption, float y)
    {
        var row = UiKit.Node(parent, caption, Top, new Vector2(0, y), new Vector2(700, 36)).Transform;
        UiKit.Label(row, "Caption", Left, Vector2.Zero, new Vector2(190, 36), caption, 22, new Color(0.8f, 0.85f, 0.95f, 1f), align: TextAnchor.MiddleLeft, pivot: new Vector2(0, 0.5f))
            .GameObject.AddComponent<Localize>();
        // Across the 700-wide row: caption 0 to 190, bar 200 to 600, percentage 610 to 700,
        // leaving gaps of 10.
        var fill = UiKit.Bar(row, "Bar", Left, new Vector2(200, 0), new Vector2(400, 16), UiKit.Gold, new Vector2(0, 0.5f));
        var pc = UiKit.Label(row, "Percent", Right, Vector2.Zero, new Vector2(90, 36), "0%", 22, align: TextAnchor.MiddleRight, pivot: new Vector2(1, 0.5f));
        return row.GameObject.AddComponent<StatBar>(b =>
        {
            b.fill = fill;
            b.percent = pc;
        });
    }
}
