/*
 * Builds the round-up panel's object tree in code and wires it to the RoundUpMenuListener on its
 * root. Build makes the canvas and shade first, then each part, storing in the listener the ones
 * it later fills or animates. Texts and flags start as placeholders, because the listener's Awake
 * writes the heading, team codes, flags and counts. The scale-in is prepared last, once its parts
 * are set.
 */
using Soccer.Game.Content.UI;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Squad;

// The round-up panel's layout: heading, both sides with flag and code, four rows of statistics
// and the continue button, on a dimmed match.
internal static class RoundUpPanelTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var canvas = CreateCanvas("summaryMenu", sortingOrder: 20);
        var root = canvas.GameObject;
        // Continuing destroys the topmost object above the listener, so a parent the panel still
        // hangs under at that moment goes with it.
        if (parent != null) root.Transform.SetParent(parent, false);
        var shade = UiKit.Stretched(root.Transform, "Shade");
        shade.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.5f));
        var menu = root.AddComponent<RoundUpMenuListener>();
        var t = shade.Transform;

        var fg = UiKit.ShadowedPanel(t, "FG", Center, Vector2.Zero, new Vector2(780, 560), UiKit.PanelDeep);
        var f = fg.Transform;
        UiKit.Panel(f, "Stripe", Top, new Vector2(0, -10), new Vector2(740, 6), UiKit.Gold);
        menu.currentRoundLabel = UiKit.Label(f, "Heading", Top, new Vector2(0, -24), new Vector2(700, 60), "", 46, UiKit.Gold);
        // The heading is written and localised as the panel opens; its localiser comes with it, so
        // a panel built ahead makes nothing then.
        menu.currentRoundLabel.GameObject.AddComponent<Localize>();

        // The order here must match the two tuple assignments below the loop: index 2 is goals, so
        // own[2] becomes totalGoals, and INJURIES heads the totalDeaths pair.
        string[] captions = ["PASSES", "ATTACKS", "GOALS", "INJURIES"];
        var own = new Text[4];
        var other = new Text[4];
        for (int i = 0; i < 4; i++)
        {
            // Steps of 60 against a row height of 50 leave gaps of 10: the rows sit at 16, -44,
            // -104 and -164.
            float y = 16 - i * 60;
            var row = UiKit.Panel(f, "Row" + i, Center, new Vector2(0, y), new Vector2(660, 50), i % 2 == 0 ? UiKit.Soft : new Color(1, 1, 1, 0.08f)).Transform;
            own[i] = UiKit.Label(row, "Own", Left, new Vector2(40, 0), new Vector2(120, 44), "0", 30, align: TextAnchor.MiddleLeft, pivot: new Vector2(0, 0.5f));
            UiKit.Localized(UiKit.Label(row, "Caption", Center, Vector2.Zero, new Vector2(300, 44), captions[i], 22, new Color(0.8f, 0.85f, 0.95f, 1f)));
            other[i] = UiKit.Label(row, "Other", Right, new Vector2(-40, 0), new Vector2(120, 44), "0", 30, align: TextAnchor.MiddleRight, pivot: new Vector2(1, 0.5f));
        }
        (menu.totalPass, menu.totalAttacks, menu.totalGoals, menu.totalDeaths) = (own[0], own[1], own[2], own[3]);
        (menu.oTotalPass, menu.oTotalAttacks, menu.oTotalGoals, menu.oTotalDeaths) = (other[0], other[1], other[2], other[3]);

        // The disc, both teams and the button hang from the shade rather than FG, so each scales
        // in by itself instead of inheriting FG's scale.
        var vs = UiKit.Disc(t, "VS", Center, new Vector2(0, 140), 78, UiKit.Gold);
        UiKit.Caption(vs.Transform, "VS", 30, UiKit.Ink).Shadow = false;

        var tem1 = UiKit.Node(t, "Team1", Center, new Vector2(-240, 130), new Vector2(220, 130));
        menu.team1Flag = UiKit.Flag(tem1.Transform, "Flag", Top, Vector2.Zero, new Vector2(120, 80), "");
        menu.ownTeamLabel = UiKit.Label(tem1.Transform, "Code", Bottom, new Vector2(0, 0), new Vector2(200, 44), "", 34);
        var tem2 = UiKit.Node(t, "Team2", Center, new Vector2(240, 130), new Vector2(220, 130));
        menu.team2Flag = UiKit.Flag(tem2.Transform, "Flag", Top, Vector2.Zero, new Vector2(120, 80), "");
        menu.otherTeamLabel = UiKit.Label(tem2.Transform, "Code", Bottom, new Vector2(0, 0), new Vector2(200, 44), "", 34);

        var conti = MenuWidgets.Button(t, "Continue", "CONTINUE", ButtonKind.Primary, Center, new Vector2(0, -226), new Vector2(280, 64), 28);
        UiKit.Localized(conti.GetComponentInChildren<Text>()!);
        conti.OnClick.AddListener(menu.continueButtonClicked);

        menu.FG = fg;
        menu.vs = vs.GameObject;
        menu.tem1 = tem1;
        menu.tem2 = tem2;
        menu.conti = conti.GameObject;
        // PrepareCascade reads the five fields as they stand, so it must follow their assignment;
        // Awake then plays this cascade instead of making one.
        menu.PrepareCascade();
        return root;
    }
}
