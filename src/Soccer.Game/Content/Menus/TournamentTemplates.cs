/*
 * Builds the two tournament screens. Create makes the round ladder, adding its manager before the
 * buttons so they can bind to its methods, then hands it the title, the parent of the four columns
 * and the arrow. Column and Line lay out one round with empty texts, and the manager reaches these
 * parts through the parent. MatchEndMenu is one shared template whose builder takes the common
 * match-end card from CompetitionPanels and connects its labels, flags and buttons to the
 * tournament's own manager.
 */
using System.Globalization;
using Soccer.Game.Competitions;
using Soccer.Game.Content.UI;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Menus;

// The four-round tournament's screens: the round ladder (four columns from the qualifying round
// to the final, covered until reached, the arrow under the current one) and its match end.
public static class TournamentTemplates
{
    /// <summary>
    /// Distance between column centres; columns are 256 wide, so 34 stays free between them.
    /// </summary>
    private const float ColumnStep = 290;

    public static readonly Template MatchEndMenu = new("MatchEndMenu_Tournament", BuildMatchEnd);

    public static Template Create() => new("TorunamentLevelsMenu", _ =>
    {
        var root = MenuKit.Screen("TorunamentLevelsMenu", 10, "tournament");
        var t = root.Transform;
        var m = root.AddComponent<TorunamentLevelsMenuManager>();
        var title = MenuKit.Label(t, "titleLabel", "", 54, UiObjects.Top, new Vector2(0, -132), new Vector2(700, 70), MenuKit.Gold, localize: false);

        var rounds = MenuWidgets.Node("Rounds", t, UiObjects.Center, new Vector2(0, -30), new Vector2(1180, 420), UiObjects.Center);
        // Subtracting 1.5 centres the four columns: x is -435, -145, 145 and 435. The outer edges
        // reach 563, within the 590 half width of the parent.
        for (int r = 0; r < 4; r++) Column(rounds.Transform, r, (r - 1.5f) * ColumnStep);
        // Made after the columns, so children 0 to 3 of Rounds remain the rounds. It starts at x =
        // 0, between two columns, and is not under a round until it is moved.
        var arrow = MenuWidgets.Node("Arrow", rounds.Transform, UiObjects.Center, new Vector2(0, -190), new Vector2(120, 36), UiObjects.Center);
        arrow.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Gold; i.RaycastTarget = false; });
        MenuKit.Label(arrow.Transform, "Text", "NEXT", 20, UiObjects.Center, Vector2.Zero, new Vector2(110, 30), MenuKit.Ink).RectTransform.Pivot = UiObjects.Center;

        var back = MenuKit.Button(t, "Back", "BACK", MenuKit.Red, UiObjects.BottomLeft, new Vector2(150, 64), new Vector2(220, 74), m.backButtonClicked, MenuArt.BackIcon, 28);
        back.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        var play = MenuKit.Button(t, "Next", "PLAY", MenuKit.Green, UiObjects.BottomRight, new Vector2(-160, 64), new Vector2(240, 80), m.nextButtonClicked, MenuArt.PlayIcon, 32);
        play.GameObject.GetRectTransform().Pivot = UiObjects.Center;

        // The manager was added without these references, so they are set before the root is
        // returned.
        m.titleLabel = title;
        m.rounds = rounds.Transform;
        m.arrow = arrow;
        return root;
    });

    // Children in the order the ladder reads them: 0 the round's disc, 1 title, 2 opponent, 3 skill, 4 cover.
    private static void Column(Transform rounds, int r, float x)
    {
        // r counts from 0, so the node for the first round is Round0 while its disc shows 1. The
        // final, r = 3, gets the gold disc with dark digits.
        var column = MenuWidgets.Node("Round" + r, rounds, UiObjects.Center, new Vector2(x, 20), new Vector2(256, 300), UiObjects.Center);
        MenuWidgets.Rounded(column, MenuKit.PanelBlue.WithAlpha(0.92f), 18, raycast: false);
        var c = column.Transform;
        var disc = MenuWidgets.Node("Disc", c, UiObjects.Center, new Vector2(0, 90), new Vector2(76, 76), UiObjects.Center);
        disc.AddComponent<Image>(i => { i.Sprite = MenuArt.Disc; i.Color = r == 3 ? MenuKit.Gold : MenuKit.Night; i.RaycastTarget = false; });
        MenuKit.Label(disc.Transform, "Number", (r + 1).ToString(CultureInfo.InvariantCulture), 34, UiObjects.Center, Vector2.Zero, new Vector2(70, 50),
            r == 3 ? MenuKit.Ink : MenuKit.Pale, localize: false).RectTransform.Pivot = UiObjects.Center;
        Line(c, "Title", new Vector2(0, 20), 26, MenuKit.Gold);
        Line(c, "Opponent", new Vector2(0, -36), 28, Color.White);
        Line(c, "Skill", new Vector2(0, -90), 24, MenuKit.Pale);
        // Added last so that it draws over the round's texts and keeps child index 4. It is left
        // visible, so every round starts covered until its cover is hidden.
        var cover = MenuKit.Fill(c, "Cover");
        MenuWidgets.Rounded(cover, MenuKit.Night.WithAlpha(0.92f), 18, raycast: false);
        MenuKit.Icon(cover.Transform, "Lock", MenuArt.LockIcon, UiObjects.Center, new Vector2(0, -60), new Vector2(54, 54)).RectTransform.Pivot = UiObjects.Center;
    }

    /// <summary>
    /// Texts start empty and are not localised by the label, so whoever fills them supplies the
    /// finished wording. The width of 236 leaves 10 at each side of the column.
    /// </summary>
    private static void Line(Transform column, string name, Vector2 pos, int size, Color colour) =>
        MenuKit.Label(column, name, "", size, UiObjects.Center, pos, new Vector2(236, 40), colour, localize: false).RectTransform.Pivot = UiObjects.Center;

    private static GameObject BuildMatchEnd(Transform? parent)
    {
        var card = CompetitionPanels.MatchEnd("MatchEndMenu_Tournament", parent, "TOURNAMENT", MenuKit.Purple, "titleLabel", height: 420, fixtureY: -150);
        var (root, fg, sides) = (card.Root, card.FG, card.Sides);
        var f = fg.Transform;
        // The order here is a contract: b[2] is taken as the Next button below, and OnPress
        // receives its handlers in the same sequence of restart, quit, next. Reordering one list
        // means reordering the others.
        var b = CompetitionPanels.Buttons(f, ("Restart", "REPLAY", ButtonKind.Quiet), ("Quit", "QUIT", ButtonKind.Secondary), ("Next", "NEXT", ButtonKind.Primary));
        var l = root.AddComponent<TournamentMatchEndMenuManager>(m =>
        {
            m.titleLabel = card.Heading;
            m.team1Sprite = sides.Flag1;
            m.team2Sprite = sides.Flag2;
            m.team1Label = sides.Name1;
            m.team2Label = sides.Name2;
            m.goalsLabel = sides.Score;
            m.nextButton = b[2].GameObject;
            m.FG = fg;
        });
        // The handlers are bound directly, which is possible only because the manager has been
        // added by now.
        CompetitionPanels.OnPress(b, l.restartButtonClicked, l.QuitMatchButtonClicked, l.nextMatchButtonClicked);
        return root;
    }
}
