/*
 * Builds the penalty shoot-out's HUD in code and stores its parts in the fields of the
 * paneltyShootListener passed to Create, which then drives them. Create calls one Build method for
 * each group, and their order is also the drawing order: veil, swipe panels, board, badges,
 * banners, cards and last the pause button. The controller must exist beforehand, because buttons
 * and swipe areas are bound to it here. ControllerScript's team names are read during the build,
 * so they have to be set first.
 */
using Soccer.Game.Content.Art;
using Soccer.Game.Content.Menus;
using Soccer.Game.Content.UI;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Modes;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Penalty;

// The shoot-out's HUD: the board with both sides' five kicks, the turn badge, the pause button,
// the kick panel (swipe area, aim gauge and SHOOT) and the keeper panel, the goal and miss
// banners, the keeper hint, the challenge card and the dimming veil. It carries the tag "HUD",
// so the pause panel hides it while it is open.
public static class PenaltyHud
{
    /// <summary>
    /// The colour a kick's ring starts with. It is public, so other code can use the same shade for
    /// a kick without a result.
    /// </summary>
    public static readonly Color Pending = new(1f, 1f, 1f, 0.28f);

    /// <summary>Builds the HUD and hands the controller its parts.</summary>
    public static GameObject Create(paneltyShootListener l)
    {
        var canvas = CreateCanvas("PenaltyHud", sortingOrder: 10);
        var root = canvas.GameObject;
        root.Tag = "HUD";
        var r = root.Transform;

        // Comes first so that it lies behind the rest of the HUD and dims only what is beneath the
        // canvas.
        l.faintImage = Veil(r);
        // The swipe panels cover the whole screen and take the pointer, so they must come before
        // the pause button and the dialogs; made later, they would catch those presses.
        BuildKickPanel(r, l);
        BuildKeeperPanel(r, l);
        BuildBoard(r, l);
        BuildTurnBadges(r, l);
        BuildBanners(r, l);
        BuildKeeperHint(r, l);
        BuildChallengeCard(r, l);

        var pause = UiKit.RoundButton(r, "PauseButton", TopRight, new Vector2(-52, -50), 64, UiKit.PanelDark, "II", 24);
        pause.OnClick.AddListener(l.pauseButtonClicked);
        l.success = PenaltyArt.Goal;
        l.fail = PenaltyArt.Missed;
        // The field gets the root itself, so hiding it hides the whole HUD, pause button included.
        l.HideCanvas = root;
        return root;
    }

    /// <summary>
    /// Ignores the pointer, so play goes on receiving input while it is shown. It starts hidden.
    /// </summary>
    private static GameObject Veil(Transform r)
    {
        var veil = UiKit.Stretched(r, "Faint");
        veil.AddComponent<Image>(i => { i.Color = new Color(0.02f, 0.04f, 0.08f, 0.55f); i.RaycastTarget = false; });
        veil.SetActive(false);
        return veil;
    }

    // Both sides, a row each: flag, three-letter code, the five kicks and the goals so far.
    private static void BuildBoard(Transform r, paneltyShootListener l)
    {
        var board = UiKit.ShadowedPanel(r, "ScoreBoard", Top, new Vector2(0, -16), new Vector2(520, 118), UiKit.PanelDark).Transform;
        // Row fills the kick slots and the goal text through out parameters, writing straight into
        // the controller's fields, and returns the flag.
        l.team1flag = Row(board, 1, ControllerScript.team1Name, out l.Score, out l.Team1Score);
        l.team2flag = Row(board, 2, ControllerScript.team2Name, out l.ScoreOponent, out l.Team2Score);
        var divider = UiKit.Node(board, "Divider", Center, Vector2.Zero, new Vector2(480, 2));
        divider.AddComponent<Image>(i => { i.Color = new Color(1f, 1f, 1f, 0.12f); i.RaycastTarget = false; });
    }

    /// <summary>
    /// Builds one side's row; side is 1 for the upper row, and any other value gives the lower.
    /// Object names carry the side, as in "Kick1_1" for the first side's first kick.
    /// </summary>
    private static Image Row(Transform board, int side, string team, out Image?[] slots, out Text? goals)
    {
        // Rows lie 28 above and below the board's middle, where the divider runs.
        float y = side == 1 ? 28 : -28;
        var flag = UiKit.Flag(board, $"Team{side}Flag", Left, new Vector2(18, y), new Vector2(48, 32), team, new Vector2(0f, 0.5f));
        UiKit.Label(board, $"Team{side}Code", Left, new Vector2(76, y), new Vector2(70, 36), TeamCodes.For(team), 24, align: TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f));
        // The slot count follows KicksPerSide, but the board's width does not.
        slots = new Image?[PaneltyPlayerScript.KicksPerSide];
        for (int i = 0; i < slots.Length; i++)
        {
            // Slots step by 46 from x 170, so five end with one at 354. The goals box starts at
            // 520 - 18 - 64 = 438, which leaves room for about one more.
            var slot = UiKit.Disc(board, $"Kick{side}_{i + 1}", Left, new Vector2(170 + i * 46, y), 34, Pending, HudArt.Ring);
            slots[i] = slot;
        }
        var box = UiKit.Panel(board, $"Goals{side}", Right, new Vector2(-18, y), new Vector2(64, 44), UiKit.Gold, new Vector2(1f, 0.5f)).Transform;
        goals = UiKit.Caption(box, "0", 28, UiKit.Ink);
        goals.Shadow = false;
        return flag;
    }

    /// <summary>
    /// Both badges share one place under the board, so just one should show. The keeper's is hidden
    /// because the user kicks first.
    /// </summary>
    private static void BuildTurnBadges(Transform r, paneltyShootListener l)
    {
        l.myTurn = Badge(r, "MyTurn", "YOUR KICK", MenuKit.Green, ControllerScript.team1Name, out l.myFlag);
        l.aiTurn = Badge(r, "AiTurn", "SAVE IT!", MenuKit.Orange, ControllerScript.team2Name, out l.aiFlag);
        l.aiTurn.SetActive(false);
    }

    /// <summary>
    /// The board takes up 16 to 134 below the screen's top, so starting at 146 leaves 12 between
    /// them.
    /// </summary>
    private static GameObject Badge(Transform r, string name, string caption, Color colour, string team, out Image? flag)
    {
        var badge = UiKit.Panel(r, name, Top, new Vector2(0, -146), new Vector2(230, 44), colour with { A = 0.94f });
        flag = UiKit.Flag(badge.Transform, "Flag", Left, new Vector2(12, 0), new Vector2(42, 28), team, new Vector2(0f, 0.5f));
        UiKit.Localized(UiKit.Label(badge.Transform, "Caption", Left, new Vector2(62, 0), new Vector2(160, 40), caption, 22, pivot: new Vector2(0f, 0.5f)));
        return badge.GameObject;
    }

    // The whole screen takes the swipe; the gauge shows where it aims, SHOOT takes the kick.
    private static void BuildKickPanel(Transform r, paneltyShootListener l)
    {
        // The hint, gauge and button are children of the swipe area, so they appear and vanish
        // with it.
        var panel = SwipeArea(r, "InputPanel", l, forKeeper: false);
        var hint = UiKit.Panel(panel.Transform, "Hint", Bottom, new Vector2(0, 34), new Vector2(560, 48), UiKit.PanelDark);
        UiKit.Localized(UiKit.Caption(hint.Transform, "Drag to aim, then SHOOT  (arrows + Space)", 20));

        var gauge = UiKit.Panel(panel.Transform, "AimGauge", Bottom, new Vector2(0, 104), new Vector2(420, 22), MenuPalette.PanelDeep with { A = 0.8f });
        UiKit.Disc(gauge.Transform, "Centre", Center, Vector2.Zero, 10, new Color(1f, 1f, 1f, 0.45f));
        // The posts stand at the same 195 that the gauge receives as halfWidth below. Change both
        // together, or the marker's range no longer matches the posts.
        foreach (float x in new[] { -195f, 195f })
            UiKit.Node(gauge.Transform, "Post", Center, new Vector2(x, 0), new Vector2(6, 34))
                .AddComponent<Image>(i => { i.Color = Color.White; i.RaycastTarget = false; });
        var marker = UiKit.Disc(gauge.Transform, "Marker", Center, Vector2.Zero, 30, UiKit.Gold);
        // Sits on the panel, so it runs only while the panel is active. It gets the marker's
        // transform to move and the controller to read from.
        panel.AddComponent<PenaltyAimGauge>(g => { g.listener = l; g.marker = marker.GetRectTransform(); g.halfWidth = 195f; });

        // As a child of the swipe area it lies on top of it, so a press here reaches the button
        // first.
        var shoot = UiKit.RoundButton(panel.Transform, "Kick", BottomRight, new Vector2(-150, 150), 160, new Color(0.87f, 0.2f, 0.17f, 0.94f), "SHOOT", 28);
        UiKit.Localized(shoot.GetComponentInChildren<Text>()!);
        shoot.OnPress.AddListener(l.userKickPressed);
        // The first kick is the user's: the panel is up from the start.
        l.InputPanel = panel;
    }

    private static void BuildKeeperPanel(Transform r, paneltyShootListener l)
    {
        var panel = SwipeArea(r, "GoalkeeperInputPanel", l, forKeeper: true);
        var hint = UiKit.Panel(panel.Transform, "Hint", Bottom, new Vector2(0, 34), new Vector2(560, 48), UiKit.PanelDark);
        UiKit.Localized(UiKit.Caption(hint.Transform, "Swipe left or right to dive  (or the arrows)", 20));
        l.GoalkeeperInputPanel = panel;
        // Hidden at first, the reverse of the kick panel, which stays up.
        panel.SetActive(false);
    }

    /// <summary>
    /// Both panels use the same component, and forKeeper tells it whether a swipe aims a kick or
    /// picks a dive.
    /// </summary>
    private static GameObject SwipeArea(Transform r, string name, paneltyShootListener l, bool forKeeper)
    {
        var panel = UiKit.Stretched(r, name);
        // Clear, but it takes the pointer: the finger may start a swipe anywhere.
        panel.AddComponent<Image>(i => i.Color = new Color(0f, 0f, 0f, 0f));
        panel.AddComponent<PenaltySwipeArea>(s => { s.listener = l; s.forKeeper = forKeeper; });
        return panel;
    }

    private static void BuildBanners(Transform r, paneltyShootListener l)
    {
        l.ReadyFx = Banner(r, "ReadyFx", "READY?", MenuKit.Teal, 40);
        // The banner sits at index 1 and index 0 is null, here and in LossFx. Code that walks
        // these arrays must allow for the null.
        l.GoalFx = new[] { null, Banner(r, "GoalFx", "GOAL!", MenuKit.Green, 64) };
        l.LossFx = new[] { null, Banner(r, "LossFx", "NO GOAL", MenuKit.Red, 56) };
        // Under the READY? banner that comes with it, both clear of the turn badge above.
        var mid = UiKit.Panel(r, "MidChallenge", Center, new Vector2(0, 36), new Vector2(700, 56), UiKit.PanelDark);
        // The READY? banner is 40 * 1.8 = 72 high about y 104, so it ends at 68, and this panel's
        // top is at 36 + 28 = 64. The text starts empty and is handed over to be filled.
        l.midChallengeInstructionsText = UiKit.Caption(mid.Transform, "", 24, UiKit.Gold);
        l.midChallengeInstructions = mid.GameObject;
        mid.GameObject.SetActive(false);
    }

    private static GameObject Banner(Transform r, string name, string text, Color colour, int size)
    {
        // The panel grows with the font size: 64 gives 384 by 115.2 and 40 gives 240 by 72. A much
        // longer word would need a wider factor than 6.
        var banner = UiKit.ShadowedPanel(r, name, Center, new Vector2(0, 104), new Vector2(size * 6f, size * 1.8f), colour with { A = 0.92f });
        UiKit.Localized(UiKit.Caption(banner.Transform, text, size));
        banner.AddComponent<PenaltyBannerPop>();
        // Hidden until something activates it. The banners share one spot, so two active together
        // would overlap.
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Builds the card with the two dive arrows and hands it over whole, so the controller shows or
    /// hides it as one object.
    /// </summary>
    private static void BuildKeeperHint(Transform r, paneltyShootListener l)
    {
        var card = UiKit.ShadowedPanel(r, "GoalkeeperTutorial", Center, new Vector2(0, -40), new Vector2(420, 150), UiKit.PanelDeep).Transform;
        UiKit.Localized(UiKit.Label(card, "Title", Top, new Vector2(0, -26), new Vector2(380, 34), "YOU ARE THE KEEPER", 24, UiKit.Gold));
        var left = UiKit.Node(card, "Left", Center, new Vector2(-100, -10), new Vector2(120, 45));
        left.AddComponent<Image>(i => { i.Sprite = PenaltyArt.SwipeLeft; i.RaycastTarget = false; });
        var right = UiKit.Node(card, "Right", Center, new Vector2(100, -10), new Vector2(120, 45));
        right.AddComponent<Image>(i => { i.Sprite = PenaltyArt.SwipeRight; i.RaycastTarget = false; });
        UiKit.Localized(UiKit.Label(card, "Text", Bottom, new Vector2(0, 26), new Vector2(380, 30), "Swipe to pick your dive", 20, bold: false));
        l.GoalkeeperTutorial = card.GameObject;
    }

    private static void BuildChallengeCard(Transform r, paneltyShootListener l)
    {
        // Panel returns the inner content and not the dialog, so the text goes into the content
        // while the button and the field below use its parent.
        var content = MenuWidgets.Panel(r, "ChallengeInstructionDialog", "CHALLENGE", Center, new Vector2(0, 65), new Vector2(520, 190));
        var text = MenuWidgets.Label(content, "", 22, MenuPalette.TextMain, align: TextAnchor.UpperCenter);
        // Wraps long challenge texts inside the card instead of letting them run past its sides.
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var ok = MenuWidgets.Button(content.Parent!, "Close", "OK", ButtonKind.Primary, Bottom, new Vector2(0, -20), new Vector2(180, 56), fontSize: 24);
        ok.OnClick.AddListener(l.disableMe);
        l.instruction = text;
        // The parent is the whole dialog, with its title and OK button; storing the content
        // instead would leave those on screen when it is hidden.
        l.ChallengeInstructionDialog = content.Parent!.GameObject;
    }
}
