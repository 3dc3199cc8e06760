/*
 * Builds the group stage screen and connects it to a wcGroupStage. Create makes one table per
 * group through GroupPanel, which in turn calls Row for each of its four places, and passes the
 * panels and rows to the stage. The tabs come after the stage, because their clicks are its
 * methods, and are then handed back to it in groupTabs. Groups are matched by index throughout: 0
 * to 3 stand for A to D in the panels, rows, tab actions and tints.
 */
using Soccer.Game.Competitions;
using Soccer.Game.Content.UI;

namespace Soccer.Game.Content.Menus;

// The cup's group stage under the header: the title and match number, tabs for groups A to D
// over one table panel per group (flag, side, W, L, D, PTS; the player's row lit), and back,
// reset and next along the bottom.
public static class WorldCupGroupTemplate
{
    private static readonly Vector2 TableSize = new(880, 384);
    private const float RowHeight = 66;
    /// <summary>
    /// Column centres measured from the left edge of the heading and of each row. Both are
    /// TableSize.X - 40 = 840 wide and centred on the panel, which is what keeps headings above
    /// their numbers.
    /// </summary>
    private static readonly float[] ColumnX = { 560, 640, 720, 810 };
    /// <summary>
    /// Runs in step with ColumnX, and a row's counts use the same order, with losses before draws.
    /// Index 3 is the points column, which is drawn in gold.
    /// </summary>
    private static readonly string[] Columns = { "W", "L", "D", "PTS" };

    public static Template Create() => new("wcGroupStage", _ =>
    {
        var root = MenuKit.Screen("wcGroupStage", 10, "mainmenu");
        var t = root.Transform;

        MenuKit.Icon(t, "Trophy", MenuArt.TrophyIcon, UiObjects.Top, new Vector2(-270, -140), new Vector2(64, 64)).RectTransform.Pivot = UiObjects.Center;
        MenuKit.Label(t, "Title", "SOCCER CUP", 48, UiObjects.Top, new Vector2(-40, -140), new Vector2(380, 60), MenuKit.Gold).RectTransform.Pivot = UiObjects.Center;
        var match = MenuKit.Node(t, "Match", UiObjects.Top, new Vector2(250, -140), new Vector2(190, 48));
        match.GetRectTransform().Pivot = UiObjects.Center;
        match.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink.WithAlpha(0.85f); i.RaycastTarget = false; });
        var matchTitle = MenuKit.Label(match.Transform, "matchTitleLabel", "Match # 0", 24, UiObjects.Center, Vector2.Zero, new Vector2(170, 40), MenuKit.Pale, localize: false);

        var table = MenuKit.Node(t, "Groups", UiObjects.Center, new Vector2(0, -62), TableSize);
        table.GetRectTransform().Pivot = UiObjects.Center;
        var panels = new GameObject[4];
        var rows = new GameObject[4][];
        // The four panels lie on the same spot and none is hidden here, so which one is seen is up
        // to the stage.
        for (int g = 0; g < 4; g++) (panels[g], rows[g]) = GroupPanel(table.Transform, "g" + WorldCupDraw.GroupNames[g]);

        var caption = MenuKit.Label(t, "group", "Group: A", 26, UiObjects.Center, new Vector2(-300, 168), new Vector2(260, 40), Color.White,
            align: TextAnchor.MiddleLeft, localize: false);

        var s = root.AddComponent<wcGroupStage>(x =>
        {
            x.matchTitleLabel = matchTitle;
            x.group = caption;
            x.gA = panels[0]; x.gB = panels[1]; x.gC = panels[2]; x.gD = panels[3];
            x.wcGroupA = rows[0]; x.wcGroupB = rows[1]; x.wcGroupC = rows[2]; x.wcGroupD = rows[3];
        });

        var tabs = MenuKit.Node(t, "Tabs", UiObjects.Center, new Vector2(190, 168), new Vector2(420, 56));
        tabs.GetRectTransform().Pivot = UiObjects.Center;
        // The layout group places the tabs, which is why they are created at position zero. Four
        // tabs of 88 with three gaps of 14 take 394 of the 420 available.
        tabs.AddComponent<HorizontalLayoutGroup>(h => { h.Spacing = 14; h.ChildAlignment = TextAnchor.MiddleCenter; });
        Action[] shows = { s.groupA, s.groupB, s.groupC, s.groupD };
        Color[] tints = { MenuKit.Green, MenuKit.Teal, MenuKit.Purple, MenuKit.Orange };
        var tabButtons = new GameObject?[4];
        for (int g = 0; g < 4; g++)
            tabButtons[g] = MenuKit.Button(tabs.Transform, "Tab" + WorldCupDraw.GroupNames[g], WorldCupDraw.GroupNames[g], tints[g], UiObjects.Center, Vector2.Zero,
                new Vector2(88, 52), shows[g], fontSize: 28, localize: false).GameObject;
        // Set only now, because the stage had to exist before the tabs could be given its methods.
        s.groupTabs = tabButtons;

        var back = MenuKit.Button(t, "Back", "BACK", MenuKit.Red, UiObjects.BottomLeft, new Vector2(150, 58), new Vector2(220, 74), s.backButtonClicked, MenuArt.BackIcon, 28);
        back.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        // Up by the title, wide enough for every language: the bottom centre belongs to the advert banner.
        var reset = MenuKit.Button(t, "Reset", "Reset All", MenuKit.Slate, UiObjects.TopLeft, new Vector2(176, -140), new Vector2(300, 52), s.resetWorldCup, MenuArt.CloseIcon, 22);
        reset.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        // The stage gets the button's text, not the button, so it can change the wording.
        s.resetWC = MenuKit.LabelOf(reset);
        var next = MenuKit.Button(t, "Next", "NEXT", MenuKit.Green, UiObjects.BottomRight, new Vector2(-150, 58), new Vector2(240, 80), s.nextButtonClicked, MenuArt.PlayIcon, 32);
        next.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        return root;
    });

    /// <summary>
    /// Returns the rows next to the panel, in order from the top place down, so the caller need not
    /// search for them by name.
    /// </summary>
    private static (GameObject Panel, GameObject[] Rows) GroupPanel(Transform parent, string name)
    {
        var panel = MenuKit.Panel(parent, name, UiObjects.Center, Vector2.Zero, TableSize, MenuKit.PanelBlue);
        panel.GetRectTransform().Pivot = UiObjects.Center;
        var p = panel.Transform;
        var head = MenuKit.Node(p, "Head", UiObjects.Top, new Vector2(0, -16), new Vector2(TableSize.X - 40, 40));
        MenuKit.Label(head.Transform, "Team", "TEAM", 20, UiObjects.Left, new Vector2(110, 0), new Vector2(200, 34), MenuKit.Pale, align: TextAnchor.MiddleLeft)
            .RectTransform.Pivot = new Vector2(0, 0.5f);
        for (int c = 0; c < Columns.Length; c++)
            MenuKit.Label(head.Transform, Columns[c], Columns[c], 20, UiObjects.Left, new Vector2(ColumnX[c], 0), new Vector2(70, 34),
                c == 3 ? MenuKit.Gold : MenuKit.Pale).RectTransform.Pivot = UiObjects.Center;
        var line = MenuKit.Node(p, "Line", UiObjects.Top, new Vector2(0, -62), new Vector2(TableSize.X - 40, 2));
        line.AddComponent<Image>(i => { i.Color = MenuKit.PanelEdge.WithAlpha(0.5f); i.RaycastTarget = false; });

        var rows = new GameObject[4];
        for (int r = 0; r < 4; r++) rows[r] = Row(p, r);
        return (panel, rows);
    }

    private static GameObject Row(Transform panel, int r)
    {
        // Rows step down by 74, the row height plus a gap of 8: row 0 is at -74 and row 3 at -296.
        // A taller row also needs a taller TableSize.
        var row = MenuKit.Node(panel, "Row" + r, UiObjects.Top, new Vector2(0, -74 - r * (RowHeight + 8)), new Vector2(TableSize.X - 40, RowHeight));
        var band = MenuKit.Fill(row.Transform, "Band");
        band.AddComponent<Image>(i => { i.Sprite = MenuArt.Button; i.Type = ImageType.Sliced; i.Color = (r % 2 == 0 ? MenuPalette.Row : MenuPalette.RowAlt).WithAlpha(0.85f); i.RaycastTarget = false; });
        // The gold outline is a separate object from the band, so lighting a row means switching
        // this on and leaves the alternating band colours alone. It starts off.
        var lit = MenuKit.Fill(row.Transform, "Highlight");
        lit.AddComponent<Image>(i => { i.Sprite = MenuArt.OutlineFrame; i.Type = ImageType.Sliced; i.Color = MenuKit.Gold; i.RaycastTarget = false; });
        lit.SetActive(false);

        var place = MenuKit.Node(row.Transform, "Place", UiObjects.Left, new Vector2(34, 0), new Vector2(40, 40));
        place.GetRectTransform().Pivot = UiObjects.Center;
        // The colour goes with the place and not with the side in it: the first two places are
        // green whichever teams fill them.
        place.AddComponent<Image>(i => { i.Sprite = MenuArt.FlatDisc; i.Color = r < 2 ? MenuKit.Green : MenuKit.Slate; i.RaycastTarget = false; });
        MenuKit.Label(place.Transform, "Number", (r + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 22, UiObjects.Center, Vector2.Zero,
            new Vector2(36, 36), localize: false).RectTransform.Pivot = UiObjects.Center;

        var flag = SideCard.Flag(row.Transform, "Flag", UiObjects.Left, new Vector2(108, 0), new Vector2(60, 40));
        // With its pivot on the left edge the name starts at 156 and ends at 486, short of the W
        // column, whose box begins at 525.
        var name = MenuKit.Label(row.Transform, "Name", "", 26, UiObjects.Left, new Vector2(156, 0), new Vector2(330, 44), align: TextAnchor.MiddleLeft, localize: false);
        name.RectTransform.Pivot = new Vector2(0, 0.5f);
        var counts = new Text?[4];
        for (int c = 0; c < 4; c++)
        {
            // The points are set larger than the other counts, 30 against 26. Each number starts
            // at "0", so a table with no results yet still reads correctly.
            counts[c] = MenuKit.Label(row.Transform, Columns[c], "0", c == 3 ? 30 : 26, UiObjects.Left, new Vector2(ColumnX[c], 0), new Vector2(70, 44),
                c == 3 ? MenuKit.Gold : Color.White, localize: false);
            counts[c]!.RectTransform.Pivot = UiObjects.Center;
        }
        // The stage receives rows as plain GameObjects, so this component is what carries the
        // references to a row's flag, name, counts and outline.
        row.AddComponent<GroupRow>(x => { x.flag = flag; x.teamName = name; x.counts = counts; x.highlight = lit; });
        return row;
    }
}
