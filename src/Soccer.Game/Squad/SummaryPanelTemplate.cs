/*
 * Build creates the widgets with empty texts, then attaches a SummaryMenuManager that fills them
 * from the match state and handles the button. The caller gets the root object back; isHalfTime is
 * not set here, so it stays false unless the caller sets it before continue is clicked.
 */
using Soccer.Game.Content.UI;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Squad;

// The simple summary's layout: the heading, then (revealed a moment later) both sides with their
// goals, and CONTINUE under the card.
internal static class SummaryPanelTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var (root, t) = MatchEndCard.Overlay("SummaryMenu", parent);
        var fg = UiKit.ShadowedPanel(t, "FG", Center, new Vector2(0, 60), new Vector2(760, 330), UiKit.PanelDeep);
        var f = fg.Transform;
        UiKit.Panel(f, "Stripe", Top, new Vector2(0, -10), new Vector2(720, 6), UiKit.Gold);
        var title = UiKit.Label(f, "Title", Top, new Vector2(0, -26), new Vector2(640, 60), "", 46, UiKit.Gold);

        // Only this node is hidden until the reveal. The heading sits beside it and the button
        // outside the card, so both show from the start.
        var content = UiKit.Node(f, "Content", Top, new Vector2(0, -100), new Vector2(720, 200)).Transform;
        var flag1 = UiKit.Flag(content, "Team1Flag", Top, new Vector2(-250, 0), new Vector2(120, 80), "");
        var name1 = UiKit.Label(content, "Team1Name", Top, new Vector2(-250, -92), new Vector2(240, 36), "", 24);
        var flag2 = UiKit.Flag(content, "Team2Flag", Top, new Vector2(250, 0), new Vector2(120, 80), "");
        var name2 = UiKit.Label(content, "Team2Name", Top, new Vector2(250, -92), new Vector2(240, 36), "", 24);
        // Boxes 90 wide centred 60 either side of the middle span 15 to 105, leaving a gap of 30
        // for the dash.
        var goals1 = Goals(content, "Team1Goals", -60);
        UiKit.Label(content, "Dash", Top, new Vector2(0, -10), new Vector2(40, 70), "-", 44, UiKit.Gold);
        var goals2 = Goals(content, "Team2Goals", 60);

        // Declared before the button because the click handler captures the variable, not its
        // value; it must be assigned before a click can arrive.
        SummaryMenuManager menu = null!;
        var next = MenuWidgets.Button(t, "Continue", "CONTINUE", ButtonKind.Primary, Bottom, new Vector2(0, MatchEndCard.ButtonRowY + 40), new Vector2(260, 66), 26);
        next.OnClick.AddListener(() => menu.continueButtonClicked());
        UiKit.Localized(next.GetComponentInChildren<Text>()!);

        // Widgets are handed over in the callback because Awake reads them; one left null is
        // silently skipped and keeps its placeholder.
        menu = root.AddComponent<SummaryMenuManager>(m =>
        {
            m.title = title;
            m.name_team1 = name1;
            m.name_team2 = name2;
            m.goals_team1 = goals1;
            m.goals_team2 = goals2;
            m.flag_team1 = flag1;
            m.flag_team2 = flag2;
            m.content = content.GameObject;
        });
        return root;
    }

    /// <summary>
    /// Returns the text inside the box, since the manager writes the number there.
    /// </summary>
    private static Text Goals(Transform parent, string name, float x)
    {
        var box = UiKit.Panel(parent, name, Top, new Vector2(x, -4), new Vector2(90, 80), UiKit.Gold).Transform;
        var label = UiKit.Caption(box, "0", 44, UiKit.Ink);
        label.Shadow = false;
        return label;
    }
}
