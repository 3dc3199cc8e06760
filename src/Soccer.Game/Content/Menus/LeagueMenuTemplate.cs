/*
 * Builds the league screen in code and wires it to its manager component. Create makes the root
 * and adds the manager, then Row fills the table line by line and NextCard adds the match card and
 * the back button. Both store the pieces they make in the manager's fields, and the row arrays
 * share one index, the record's place in the list. The texts hold only starting values here, and
 * the row markers start hidden.
 */
using Soccer.Game.Competitions;
using Soccer.Game.Content.UI;

namespace Soccer.Game.Content.Menus;

// The league screen: the ten-team table on the left, leader on top, and the next-match card on
// the right with the opponent's flag and the play button; back under the card.
public static class LeagueMenuTemplate
{
    /// <summary>
    /// A row takes 36 + 4 = 40 units of height. TableWidth is the inside of the panel, without its
    /// 16 unit margins.
    /// </summary>
    private const float RowHeight = 36, RowGap = 4, TableWidth = 760;
    /// <summary>
    /// Column positions from a row's left edge, shared by captions and cells so that they line up.
    /// NameX is where the name starts; the others are column centres.
    /// </summary>
    private const float Place = 34, FlagX = 84, NameX = 116, WinX = 470, LoseX = 530, DrawX = 590, PointsX = 672;

    public static Template Create() => Create<UILeaguaeLevelsMenuManager>("UILeaguaeLevelsMenu");

    /// <summary>The same screen run by the first league manager, which no menu opens.</summary>
    public static Template CreateOlder() => Create<LeaguaeLevelsMenuManager>("LeaguaeLevelsMenu");

    /// <summary>
    /// T picks the manager and must derive from UILeaguaeLevelsMenuManager, as the layout fills
    /// that class's fields. The name goes to both the template and the screen's root. The
    /// template's argument is ignored.
    /// </summary>
    private static Template Create<T>(string name) where T : UILeaguaeLevelsMenuManager, new() => new(name, _ =>
    {
        var root = MenuKit.Screen(name, 10, "leaguae");
        var t = root.Transform;
        var m = root.AddComponent<T>();

        MenuKit.Label(t, "Heading", "LEAGUE", 54, UiObjects.Top, new Vector2(0, -132), new Vector2(700, 70), MenuKit.Gold);

        int rows = LeagueTable.Teams;
        // The captions and the gap under them take 44, and 12 is left at the foot: ten teams give
        // 44 + 400 + 12 = 456.
        float tableHeight = 44 + rows * (RowHeight + RowGap) + 12;
        var table = MenuKit.Panel(t, "Table", UiObjects.Center, new Vector2(-200, -80), new Vector2(TableWidth + 32, tableHeight), MenuKit.PanelBlue.WithAlpha(0.9f));
        table.GetRectTransform().Pivot = UiObjects.Center;
        var body = MenuWidgets.Fill("Rows", table.Transform, 16, 12, 16, 10).Transform;
        Captions(body);

        // The arrays must exist before the loop below, because Row writes its pieces into slot i
        // of each.
        m.leaguaeTeamsRankingArray = new GameObject[rows];
        m.rowFlags = new Image?[rows];
        m.rowPlaces = new Text?[rows];
        m.rowOwn = new GameObject?[rows];
        m.rowNext = new GameObject?[rows];
        // Record i stands i rows up from the bottom: the list runs from the fewest points to the leader.
        for (int i = 0; i < rows; i++)
        {
            // With ten rows, i = 9 gives y = 0 and a top of -44, just under the captions, while i
            // = 0 gives y = 360 and a top of -404.
            float y = (rows - 1 - i) * (RowHeight + RowGap) + 0;
            Row(body, i, -(44 + y), m);
        }

        NextCard(t, m);
        return root;
    });

    private static void Captions(Transform body)
    {
        var head = MenuWidgets.Node("Captions", body, UiObjects.TopLeft, Vector2.Zero, new Vector2(TableWidth, 36), UiObjects.TopLeft);
        Caption(head.Transform, "#", Place, 40);
        // Starts at 84 - 20 = 64, about the flag's left edge, so the heading spans the flag and
        // name columns.
        var team = MenuKit.Label(head.Transform, "Team", "TEAM", 18, UiObjects.Left, new Vector2(FlagX - 20, 0), new Vector2(200, 30), MenuKit.Pale, align: TextAnchor.MiddleLeft);
        team.RectTransform.Pivot = UiObjects.Left;
        // The same order as the cup's tables: won, lost, drawn.
        Caption(head.Transform, "W", WinX, 50);
        Caption(head.Transform, "L", LoseX, 50);
        Caption(head.Transform, "D", DrawX, 50);
        Caption(head.Transform, "PTS", PointsX, 80);
        var line = MenuWidgets.Node("Line", head.Transform, UiObjects.BottomLeft, Vector2.Zero, new Vector2(TableWidth, 2), UiObjects.BottomLeft);
        MenuWidgets.Flat(line, MenuKit.PanelEdge.WithAlpha(0.5f));
    }

    private static void Caption(Transform parent, string text, float x, float width)
    {
        // The text also names the object. "#" is a sign rather than a word, so it is left out of
        // translation.
        var l = MenuKit.Label(parent, text, text, 18, UiObjects.Left, new Vector2(x, 0), new Vector2(width, 30), MenuKit.Pale, localize: text != "#");
        l.RectTransform.Pivot = UiObjects.Center;
    }

    private static void Row(Transform body, int i, float top, UILeaguaeLevelsMenuManager m)
    {
        var row = MenuWidgets.Node("Row" + i, body, UiObjects.TopLeft, new Vector2(0, top), new Vector2(TableWidth, RowHeight), UiObjects.TopLeft);
        // Neighbouring rows differ by one in i, so the two shades alternate down the table.
        MenuWidgets.Rounded(row, i % 2 == 0 ? MenuPalette.Row : MenuPalette.RowAlt, 10, raycast: false);
        var rt = row.Transform;

        // Children 0 to 4 are the row's texts in the order the screen fills them: W, L, D, points, name.
        Cell(rt, "Wins", WinX, 50, 22, Color.White);
        Cell(rt, "Losses", LoseX, 50, 22, Color.White);
        Cell(rt, "Draws", DrawX, 50, 22, Color.White);
        Cell(rt, "Points", PointsX, 80, 26, MenuKit.Gold);
        var name = MenuKit.Label(rt, "Name", "", 22, UiObjects.Left, new Vector2(NameX, 0), new Vector2(300, RowHeight - 6), align: TextAnchor.MiddleLeft, localize: false);
        name.RectTransform.Pivot = UiObjects.Left;

        // Place and everything after it come behind the five texts, which are found by child
        // index. Add new children from here on, or the figures land in the wrong cells.
        var place = Cell(rt, "Place", Place, 40, 20, MenuKit.Pale);
        // The white frame is 4 units larger than the flag each way, which leaves a border of 2 on
        // every side.
        var flagFrame = MenuWidgets.Node("FlagFrame", rt, UiObjects.Left, new Vector2(FlagX, 0), new Vector2(42, 30), UiObjects.Center);
        MenuWidgets.Rounded(flagFrame, Color.White, 5, raycast: false);
        var flag = MenuWidgets.Node("Flag", flagFrame.Transform, UiObjects.Center, Vector2.Zero, new Vector2(38, 26), UiObjects.Center)
            .AddComponent<Image>(img => img.RaycastTarget = false);

        // A gold strip at the row's left edge, hidden until it is switched on through rowOwn.
        var own = MenuWidgets.Node("Own", rt, UiObjects.Left, new Vector2(2, 0), new Vector2(6, RowHeight - 10), UiObjects.Left);
        MenuWidgets.Rounded(own, MenuKit.Gold, 3, raycast: false);
        own.SetActive(false);

        // Hidden like the strip above and reached through rowNext. It sits between the name and
        // the W column.
        var next = MenuWidgets.Node("Next", rt, UiObjects.Left, new Vector2(346, 0), new Vector2(104, 24), UiObjects.Left);
        next.AddComponent<Image>(img => { img.Sprite = MenuArt.Pill; img.Type = ImageType.Sliced; img.Color = MenuKit.Green; img.RaycastTarget = false; });
        MenuKit.Label(next.Transform, "Text", "NEXT", 15, UiObjects.Center, Vector2.Zero, new Vector2(98, 22), MenuKit.Ink).RectTransform.Pivot = UiObjects.Center;
        next.SetActive(false);

        m.leaguaeTeamsRankingArray[i] = row;
        m.rowFlags[i] = flag;
        m.rowPlaces[i] = place;
        m.rowOwn[i] = own;
        m.rowNext[i] = next;
    }

    private static Text Cell(Transform row, string name, float x, float width, int size, Color colour)
    {
        // The centred pivot puts the figure's middle on x, under the caption made with the same x
        // and width. Cells show "0" until they are filled.
        var l = MenuKit.Label(row, name, "0", size, UiObjects.Left, new Vector2(x, 0), new Vector2(width, RowHeight - 6), colour, localize: false);
        l.RectTransform.Pivot = UiObjects.Center;
        return l;
    }

    /// <summary>
    /// Sets the card up and hands its changing parts to the manager. Pivots are centred, so
    /// positions give the middle of each piece.
    /// </summary>
    private static void NextCard(Transform t, UILeaguaeLevelsMenuManager m)
    {
        var card = MenuKit.Panel(t, "NextMatch", UiObjects.Center, new Vector2(420, -40), new Vector2(360, 380), MenuKit.Deep.WithAlpha(0.94f));
        card.GetRectTransform().Pivot = UiObjects.Center;
        var c = card.Transform;
        MenuKit.Label(c, "Caption", "NEXT MATCH", 24, UiObjects.Top, new Vector2(0, -34), new Vector2(320, 34), MenuKit.Pale).RectTransform.Pivot = UiObjects.Center;

        var played = MenuWidgets.Node("Played", c, UiObjects.Top, new Vector2(0, -76), new Vector2(200, 36), UiObjects.Center);
        played.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Night.WithAlpha(0.9f); i.RaycastTarget = false; });
        // In the 200 wide pill this caption covers 11 to 101 and the count beside it 103 to 193,
        // so widening either makes them overlap.
        MenuKit.Label(played.Transform, "Caption", "PLAYED", 16, UiObjects.Left, new Vector2(56, 0), new Vector2(90, 30), MenuKit.Pale).RectTransform.Pivot = UiObjects.Center;
        var title = MenuKit.Label(played.Transform, "matchTitleLabel", "0 / 9", 22, UiObjects.Right, new Vector2(-52, 0), new Vector2(90, 30), MenuKit.Gold, localize: false);
        title.RectTransform.Pivot = UiObjects.Center;

        var flag = SideCard.Flag(c, "nextFlag", UiObjects.Center, new Vector2(0, 34), new Vector2(150, 100));
        var name = MenuKit.Label(c, "nextName", "", 32, UiObjects.Center, new Vector2(0, -52), new Vector2(320, 44), localize: false);
        name.RectTransform.Pivot = UiObjects.Center;

        var play = MenuKit.Button(c, "PlayButton", "PLAY", MenuKit.Green, UiObjects.Bottom, new Vector2(0, 62), new Vector2(260, 76), m.nextButtonClicked, MenuArt.PlayIcon, 32);
        play.GameObject.GetRectTransform().Pivot = UiObjects.Center;

        // The parent is the screen, not the card, so moving the card leaves this button behind.
        // Both use x = 420 to stay in line.
        var back = MenuKit.Button(t, "Back", "BACK", MenuKit.Red, UiObjects.Center, new Vector2(420, -300), new Vector2(220, 70), m.backButtonClicked, MenuArt.BackIcon, 28);
        back.GameObject.GetRectTransform().Pivot = UiObjects.Center;

        m.matchTitleLabel = title;
        m.nextFlag = flag;
        m.nextName = name;
        m.nextButton = play;
    }
}
