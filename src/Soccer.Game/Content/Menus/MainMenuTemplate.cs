/*
 * Builds the mode menu as one template whose lambda creates the tree, wires the clicks to a
 * MainMenuListener on the root and returns that root. The listener is added before the widgets
 * because its methods are passed to them as click handlers; its fields are filled at the end, once
 * the objects exist. Covers are added to finished cards and the unlock panel comes last, so later
 * pieces lie over earlier ones. Cards, back button and the panel's body start at scale zero and
 * stay unseen until their scale is raised.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// The mode-selection menu: four mode cards in a row with their locks, the league under the cup,
// the inline cup unlock and the way back.
public static class MainMenuTemplate
{
    private static readonly Vector2 CardSize = new(262, 380);

    public static Template Create() => new("MainMenu", _ =>
    {
        var root = MenuKit.Screen("MainMenu", 10, "mainmenu");
        var m = root.AddComponent<MainMenuListener>();
        var t = root.Transform;

        MenuKit.Label(t, "Heading", "SELECT MODE", 54, UiObjects.Top, new Vector2(0, -132), new Vector2(700, 70), MenuKit.Gold);

        // Four cards of 262 with three gaps of 28 take 1132 of the row's 1180; a fifth would not
        // fit.
        var row = MenuKit.Node(t, "buttons", UiObjects.Center, new Vector2(0, -50), new Vector2(1180, 400));
        var layout = row.AddComponent<HorizontalLayoutGroup>(h => { h.Spacing = 28; h.ChildAlignment = TextAnchor.MiddleCenter; });

        var challenge = Card(row.Transform, "challenge", "CHALLENGES", "Beat the map", MenuKit.Purple, MenuArt.GlobeIcon, m.openChallengeMode);
        var quick = Card(row.Transform, "Quickmatch", "QUICK MATCH", "Full match", MenuKit.Green, MenuArt.BallIcon, m.quickButtonClicked);
        var penalty = Card(row.Transform, "penalty", "PENALTY", "Shoot-out", MenuKit.Red, MenuArt.PlayIcon, m.PaneltiesButtonClicked);
        var cup = Card(row.Transform, "Soccercup", "SOCCER CUP", "Groups and knockouts", MenuKit.Gold, MenuArt.TrophyIcon, m.ChampionShipButtonClicked);
        // A child of the cup card, so it scales with it. With its bottom edge at 16 and a height
        // of 60 it ends at 76, just under the cover's lower edge at 82, and can be tapped while
        // the cup is locked.
        MenuKit.Button(cup.Transform, "League", "LEAGUE", MenuKit.Teal, UiObjects.Bottom, new Vector2(0, 16), new Vector2(200, 60), m.LeagueButtonClicked, MenuArt.TrophyIcon, 24);

        // The null click leaves this cover without a button, so a tap reaches quickButtonClicked;
        // the other two covers catch the tap and call their own unlock.
        var fullLock = Lock(quick.Transform, "fullmatchLock", "3 CHALLENGES", null);
        var penaltyLock = Lock(penalty.Transform, "LockPenalty", "WATCH VIDEO", m.UnlockPenaltyMode);
        // Counted from the top, the badge covers 23 to 133 and the price 141 to 191, above the
        // title, which starts at 205. The default 318 would push the price past the end of this
        // shortened cover, which is 298 high.
        var cupLock = Lock(cup.Transform, "LockWorldCup", "150", m.worlcupUnlock, MenuArt.CoinIcon, 78, 166);
        // The league has no lock of its own; the cup's cover stops above its button, so the cup's
        // badge and price sit higher than the other cards' to stay clear of its title.
        cupLock.GetRectTransform().OffsetMin = new Vector2(0, 82);

        var home = MenuKit.Button(t, "Home", "BACK", MenuKit.Red, UiObjects.BottomLeft, new Vector2(150, 64), new Vector2(220, 74), m.backuttonClicked, MenuArt.BackIcon, 28);
        // With a centred pivot, y 64 and height 74 span 27 to 101, level with MORE GAMES, and
        // scaling grows the button from its middle.
        home.GameObject.GetRectTransform().Pivot = UiObjects.Center;

        MenuKit.Button(t, "MoreGames", "MORE GAMES", MenuKit.Purple, UiObjects.BottomRight, new Vector2(-30, 27), new Vector2(250, 74), m.MoreGamesButtonClicked, FrontEndIcons.MoreGames, 24);

        var (alertPanel, bg) = UnlockPanel(t, m);

        // The covers vanish with the cards they belong to. MORE GAMES is not in the list and keeps
        // its full size.
        foreach (var part in new[] { challenge, quick, penalty, cup, home.GameObject })
            part.Transform.LocalScale = Vector3.Zero;

        m.buttons = layout;
        m.challenge = challenge;
        m.Quickmatch = quick;
        m.penalty = penalty;
        m.Soccercup = cup;
        m.Home = home.GameObject;
        m.fullmatchLock = fullLock;
        m.LockPenalty = penaltyLock;
        m.LockWorldCup = cupLock;
        // These two point to the same objects as penalty and Quickmatch above, so a change made
        // through either field shows in both.
        m.penaltyButton = penalty;
        m.fullmatchButton = quick;
        m.alertPanel = alertPanel;
        m.bg = bg;
        return root;
    });

    /// <summary>
    /// The card is a plain node with the button as its first child, so scaling the node takes
    /// picture, texts and cover along. The button gets no label because title and caption are
    /// separate ones.
    /// </summary>
    private static GameObject Card(Transform row, string name, string title, string caption, Color colour, Sprite icon, Action click)
    {
        var card = MenuKit.Node(row, name, UiObjects.Center, Vector2.Zero, CardSize);
        var b = MenuKit.Button(card.Transform, "Button", null, colour, UiObjects.Center, Vector2.Zero, CardSize, click);
        b.GameObject.GetRectTransform().Stretch();
        var glow = MenuKit.Icon(card.Transform, "Glow", MenuArt.FlatDisc, UiObjects.Top, new Vector2(0, -120), new Vector2(170, 170), Color.White.WithAlpha(0.18f));
        glow.RectTransform.Pivot = UiObjects.Center;
        MenuKit.Icon(card.Transform, "Icon", icon, UiObjects.Top, new Vector2(0, -120), new Vector2(120, 120)).RectTransform.Pivot = UiObjects.Center;
        MenuKit.Label(card.Transform, "Title", title, 32, UiObjects.Center, new Vector2(0, -40), new Vector2(240, 50));
        MenuKit.Label(card.Transform, "Caption", caption, 20, UiObjects.Center, new Vector2(0, -78), new Vector2(230, 34), Color.White.WithAlpha(0.85f), bold: false);
        return card;
    }

    // A dark cover over a card with a lock badge; tapping it runs the unlock, when there is one.
    // Without an unlock of its own the cover lets taps through to the card, which explains the lock.
    private static GameObject Lock(Transform card, string name, string note, Action? click, Sprite? noteIcon = null, float lockFromTop = 150, float noteFromTop = 318)
    {
        var cover = MenuKit.Fill(card, name);
        var img = cover.AddComponent<Image>(i => { i.Sprite = MenuArt.Button; i.Type = ImageType.Sliced; i.Color = new Color(0.03f, 0.05f, 0.12f, 0.72f); i.RaycastTarget = click != null; });
        if (click != null) cover.AddComponent<Button>(b => b.TargetGraphic = img).OnClick.AddListener(click);
        MenuKit.Icon(cover.Transform, "Lock", MenuArt.LockIcon, UiObjects.Top, new Vector2(0, -lockFromTop), new Vector2(110, 110)).RectTransform.Pivot = UiObjects.Center;
        var pill = MenuKit.Node(cover.Transform, "Note", UiObjects.Top, new Vector2(0, -noteFromTop), new Vector2(220, 50));
        pill.GetRectTransform().Pivot = UiObjects.Center;
        // The note ignores taps: on a cover without a button it would otherwise catch the tap
        // before the card's button below.
        pill.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink.WithAlpha(0.9f); i.RaycastTarget = false; });
        if (noteIcon != null)
        {
            MenuKit.Icon(pill.Transform, "Coin", noteIcon, UiObjects.Left, new Vector2(44, 0), new Vector2(36, 36)).RectTransform.Pivot = UiObjects.Center;
            MenuKit.Label(pill.Transform, "Text", note, 26, UiObjects.Center, new Vector2(16, 0), new Vector2(150, 44), MenuKit.Gold);
        }
        else MenuKit.Label(pill.Transform, "Text", note, 22, UiObjects.Center, Vector2.Zero, new Vector2(200, 44), MenuKit.Pale);
        return cover;
    }

    /// <summary>
    /// The panel is hidden by being inactive and its body by scale zero, so opening takes SetActive
    /// on the first and a new scale on the second; both are returned for the listener's fields.
    /// </summary>
    private static (GameObject Panel, GameObject Bg) UnlockPanel(Transform parent, MainMenuListener m)
    {
        var panel = MenuKit.Fill(parent, "alertPanel");
        MenuKit.Veil(panel.Transform, 0.55f);
        var bg = MenuKit.Panel(panel.Transform, "bg", UiObjects.Center, Vector2.Zero, new Vector2(600, 320), MenuKit.PanelBlue);
        bg.Transform.LocalScale = Vector3.Zero;
        MenuKit.Icon(bg.Transform, "Trophy", MenuArt.TrophyIcon, UiObjects.Top, new Vector2(0, -70), new Vector2(90, 90)).RectTransform.Pivot = UiObjects.Center;
        MenuKit.Label(bg.Transform, "Text", "UNLOCK THE SOCCER CUP", 32, UiObjects.Center, new Vector2(0, 6), new Vector2(540, 50));
        // The price is plain text here and on the cup's cover, so a new price has to be written in
        // both places.
        MenuKit.Button(bg.Transform, "Unlock", "150", MenuKit.Green, UiObjects.Bottom, new Vector2(0, 64), new Vector2(240, 80), m.unlockThisMode, MenuArt.CoinIcon, 34);
        MenuKit.RoundButton(bg.Transform, "Close", MenuArt.CloseIcon, MenuKit.Red, UiObjects.TopRight, new Vector2(-6, -6), 60, m.closeAlertBody);
        panel.SetActive(false);
        return (panel, bg);
    }
}
