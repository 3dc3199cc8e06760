/*
 * Builds the profile screen as a Template whose factory creates the whole object tree when it
 * runs. The factory makes the root, puts the PlayerProfileMenu component on it, and passes that
 * component to three builders, one for each dark section. Each builder creates its widgets and
 * stores those that change later in the component's fields, which are the only link between this
 * layout and the menu's behaviour. The component must exist before the widgets, because the
 * buttons take its methods as their click handlers.
 */
using Soccer.Game.Core;
using Soccer.Game.Squad;

namespace Soccer.Game.Content.Menus;

// The profile card the header's team pill opens: the side, flag and level on the left, the career
// figures and the achievements on the right, and the way on to the player screen.
public static class PlayerProfileTemplate
{
    /// <summary>
    /// The sections sit at fixed offsets that add up to this size: 30 margin, 330 side column, 20
    /// gap, 670 right column and 30 margin make 1080. Both columns end 566 below the top, 24 short
    /// of the 590 height. A change here needs matching changes in the three builders.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1080, 590);

    /// <summary>What each achievement asks, in the order of the achievement names.</summary>
    public static readonly string[] AchievementCaptions =
    {
        "UNLOCK THE KNOCKOUT", "UNLOCK THE TOURNAMENT", "DRAW A MATCH", "SCORE 7 GOALS", "SCORE 10 GOALS",
        "WIN 10 MATCHES", "WIN 5 IN A ROW", "WIN THE KNOCKOUT", "WIN THE TOURNAMENT", "WIN THE LEAGUE", "EARN 1000 COINS",
    };

    public static Template Create() => new("PlayerProfileMenu", _ =>
    {
        var root = MenuKit.Screen("PlayerProfileMenu", 40);
        MenuKit.Veil(root.Transform, 0.62f);
        // Added before any button, since the close and edit buttons bind to methods of this
        // instance.
        var m = root.AddComponent<PlayerProfileMenu>();
        var fg = MenuKit.Panel(root.Transform, "FG", UiObjects.Center, new Vector2(0, -20), PanelSize, MenuKit.PanelBlue);
        // With the pivot in the middle, the offset of -20 places the card's centre, and any
        // scaling of the card works from its centre rather than an edge.
        fg.GetRectTransform().Pivot = UiObjects.Center;
        var p = fg.Transform;
        MenuKit.Label(p, "Title", "PROFILE", 46, UiObjects.Top, new Vector2(0, -26), new Vector2(500, 56), MenuKit.Gold);
        MenuKit.RoundButton(p, "Close", MenuArt.CloseIcon, MenuKit.Red, UiObjects.TopRight, new Vector2(-10, -10), 64, m.closeButtonClicked);

        // The three builders share nothing but the panel and the menu component, and each fills
        // different fields of it, so none depends on another having run first.
        SideColumn(p, m);
        Statistics(p, m);
        AchievementList(p, m);
        m.FG = fg;
        return root;
    });

    // One of the card's dark sections, placed from the card's top left; it takes no pointer.
    private static Transform Section(Transform panel, string name, Vector2 at, Vector2 size)
    {
        var section = MenuKit.Node(panel, name, UiObjects.TopLeft, at, size);
        // Sliced drawing stretches the middle of the sprite and keeps its corners in shape, so one
        // sprite serves both the tall side column and the wide right-hand sections.
        section.AddComponent<Image>(i => { i.Sprite = MenuArt.Panel; i.Type = ImageType.Sliced; i.Color = MenuKit.Deep; i.RaycastTarget = false; });
        return section.Transform;
    }

    /// <summary>
    /// Fills the left column from top to bottom and hands the menu its flag, team name, level and
    /// achievement count. The texts given localize: false hold names and figures rather than fixed
    /// captions; what they show here is only a starting value.
    /// </summary>
    private static void SideColumn(Transform panel, PlayerProfileMenu m)
    {
        var s = Section(panel, "Side", new Vector2(30, -96), new Vector2(330, 470));
        m.flag = SideCard.Flag(s, "flag", UiObjects.Top, new Vector2(0, -84), new Vector2(180, 120));
        m.teamName = MenuKit.Label(s, "teamName", "", 32, UiObjects.Top, new Vector2(0, -160), new Vector2(300, 44), localize: false);

        var badge = MenuKit.Node(s, "Level", UiObjects.Top, new Vector2(0, -258), new Vector2(104, 104));
        // The centre pivot makes -258 the middle of the badge, so its 104 units run from 206 to
        // 310 below the section's top, between the team name and the LEVEL caption at 316.
        badge.GetRectTransform().Pivot = UiObjects.Center;
        // The glow is 20 units wider than the disc and shares its centre, which leaves a faint
        // ring of 10 around it.
        MenuKit.Icon(badge.Transform, "Glow", MenuArt.FlatDisc, UiObjects.Center, Vector2.Zero, new Vector2(124, 124), MenuKit.Gold.WithAlpha(0.2f))
            .RectTransform.Pivot = UiObjects.Center;
        MenuKit.Icon(badge.Transform, "Disc", MenuArt.Disc, UiObjects.Center, Vector2.Zero, new Vector2(104, 104), MenuKit.Gold).RectTransform.Pivot = UiObjects.Center;
        m.levelLabel = MenuKit.Label(badge.Transform, "levelLabel", "1", 50, UiObjects.Center, new Vector2(0, 2), new Vector2(100, 70), MenuKit.Ink, localize: false);
        m.levelLabel.RectTransform.Pivot = UiObjects.Center;
        m.levelLabel.Shadow = false;
        MenuKit.Label(s, "LevelCaption", "LEVEL", 24, UiObjects.Top, new Vector2(0, -316), new Vector2(300, 32), MenuKit.Pale);

        var count = MenuKit.Node(s, "Count", UiObjects.Top, new Vector2(0, -350), new Vector2(150, 40));
        MenuKit.Icon(count.Transform, "Trophy", MenuArt.TrophyIcon, UiObjects.Left, new Vector2(20, 0), new Vector2(34, 34)).RectTransform.Pivot = UiObjects.Center;
        // The 11 is a literal, so this starting text does not follow the length of the achievement
        // list.
        m.achievementsLabel = MenuKit.Label(count.Transform, "achievementsLabel", "0/11", 28, UiObjects.Right, new Vector2(-6, 0), new Vector2(100, 36),
            MenuKit.Gold, align: TextAnchor.MiddleRight, localize: false);

        MenuKit.Button(s, "EditPlayer", "EDIT PLAYER", MenuKit.Green, UiObjects.Bottom, new Vector2(0, 16), new Vector2(290, 60), m.editPlayerButtonClicked, FrontEndIcons.Edit, 24);
    }

    /// <summary>
    /// Lays out six figures as two rows of three. Each Tile call returns its value text, which is
    /// kept in the menu field for that figure; the column and row arguments count from zero.
    /// </summary>
    private static void Statistics(Transform panel, PlayerProfileMenu m)
    {
        var s = Section(panel, "Statistics", new Vector2(380, -96), new Vector2(670, 192));
        MenuKit.Label(s, "Heading", "STATISTICS", 22, UiObjects.TopLeft, new Vector2(22, -10), new Vector2(400, 32), MenuKit.Pale, align: TextAnchor.MiddleLeft);
        m.playedLabel = Tile(s, "Played", "MATCHES PLAYED", 0, 0);
        m.wonLabel = Tile(s, "Won", "MATCHES WON", 1, 0);
        m.winRateLabel = Tile(s, "WinRate", "WIN RATE", 2, 0);
        m.goalsLabel = Tile(s, "Goals", "GOALS", 0, 1);
        m.passesLabel = Tile(s, "Passes", "PASSES", 1, 1);
        m.challengesLabel = Tile(s, "Challenges", "CHALLENGES", 2, 1);
    }

    // A figure with its caption above it, in a grid of three columns.
    private static Text Tile(Transform parent, string name, string caption, int column, int row)
    {
        // Tiles step 216 across and 72 down, leaving gaps of 8 and 6. Column 2, row 1 lands at x
        // 446, y -118 and ends at 654 by 184, just inside the 670 by 192 section; a fourth column
        // or third row would not fit.
        var tile = MenuKit.Node(parent, name, UiObjects.TopLeft, new Vector2(14 + column * 216, -46 - row * 72), new Vector2(208, 66));
        tile.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink.WithAlpha(0.5f); i.RaycastTarget = false; });
        MenuKit.Label(tile.Transform, "Caption", caption, 16, UiObjects.Top, new Vector2(0, -5), new Vector2(190, 22), MenuKit.Pale, bold: false);
        return MenuKit.Label(tile.Transform, "Value", "0", 30, UiObjects.Bottom, new Vector2(0, 4), new Vector2(190, 36), MenuKit.Gold, localize: false);
    }

    /// <summary>
    /// Makes one row for each entry of PlayerProfileMenu.Achievements, with a won and a lock badge
    /// in the same place. The loop index ties together the name, its caption and both badge slots,
    /// so AchievementCaptions needs an entry for each name in the same order, or the lookup shows
    /// the wrong text or throws.
    /// </summary>
    private static void AchievementList(Transform panel, PlayerProfileMenu m)
    {
        var l = Section(panel, "Achievements", new Vector2(380, -304), new Vector2(670, 262));
        MenuKit.Label(l, "Heading", "ACHIEVEMENTS", 22, UiObjects.TopLeft, new Vector2(22, -8), new Vector2(400, 32), MenuKit.Pale, align: TextAnchor.MiddleLeft);
        var names = PlayerProfileMenu.Achievements;
        for (int i = 0; i < names.Length; i++)
        {
            // Fills downwards, six to a column: index 7 gives column 1, row 1, at x 338, y -78.
            // Two columns end at 654 of the section's 670, so there is room for twelve entries.
            int column = i / 6, row = i % 6;
            var r = MenuKit.Node(l, names[i].ToString(), UiObjects.TopLeft, new Vector2(14 + column * 324, -42 - row * 36), new Vector2(316, 32));
            r.AddComponent<Image>(x => { x.Sprite = MenuArt.Pill; x.Type = ImageType.Sliced; x.Color = MenuKit.Ink.WithAlpha(0.45f); x.RaycastTarget = false; });
            var won = MenuKit.Icon(r.Transform, "Won", MenuArt.TrophyIcon, UiObjects.Left, new Vector2(20, 0), new Vector2(26, 26));
            won.RectTransform.Pivot = UiObjects.Center;
            var locked = MenuKit.Icon(r.Transform, "Locked", MenuArt.LockIcon, UiObjects.Left, new Vector2(20, 0), new Vector2(24, 24), MenuKit.Pale.WithAlpha(0.7f));
            locked.RectTransform.Pivot = UiObjects.Center;
            // Each row starts out showing the padlock alone, since both icons occupy the same
            // spot.
            won.GameObject.SetActive(false);
            MenuKit.Label(r.Transform, "Caption", AchievementCaptions[i], 17, UiObjects.Left, new Vector2(40, 0), new Vector2(268, 28), MenuKit.Pale,
                bold: false, align: TextAnchor.MiddleLeft).RectTransform.Pivot = new Vector2(0, 0.5f);
            // Stored by achievement index, so both badge collections must already have a slot for
            // each name when the factory runs.
            m.wonBadges[i] = won.GameObject;
            m.lockBadges[i] = locked.GameObject;
        }
    }
}
