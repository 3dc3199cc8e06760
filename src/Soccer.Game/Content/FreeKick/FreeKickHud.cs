/*
 * Builds the free-kick overlay as one canvas tree and stores on the FreeKickManager the pieces
 * that change during play, such as scores, marks, clock and banners. Marks, Banner and
 * KeeperButtons each build one group for Build to hand over. Banners, challenge message and keeper
 * buttons start hidden, while the shoot hint is left showing. The arrow buttons act on the keeper
 * through KeeperSteps, whose component sits on their group.
 */
using Soccer.Game.Content.Art;
using Soccer.Game.Content.UI;
using Soccer.Game.Core;
using Soccer.Game.Modes;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.FreeKick;

// The free-kick scene's overlay: the score bar across the top (flags, names, five marks a side,
// the clock), the pause button, the verdict banners, the challenge message and, while the user
// keeps goal, the side-step buttons.
public static class FreeKickHud
{
    /// <summary>
    /// The mark row is 170 wide, which is 5 * 34; another count needs another width in Marks.
    /// </summary>
    public const int Slots = 5;

    /// <summary>
    /// Both flags are chosen here from the static team names, so those have to be set before this
    /// call. The name labels start empty.
    /// </summary>
    public static GameObject Build(FreeKickManager m, GoalKeeperHorizontalFly fly)
    {
        var root = new GameObject("FreeKickHUD") { Tag = "HUD" };
        root.AddComponent<Canvas>(c => c.SortingOrder = 10);
        var g = root.Transform;

        var bar = UiKit.Panel(g, "ScoreBar", Top, new Vector2(0, -44), new Vector2(880, 64), UiKit.PanelDark, Center);
        m.team1flag = UiKit.Flag(bar.Transform, "Flag1", Left, new Vector2(44, 0), new Vector2(54, 36), ControllerScript.team1Name, Center);
        m.team1Name = UiKit.Label(bar.Transform, "Team1", Left, new Vector2(104, 0), new Vector2(64, 40), "", 22);
        m.ScorePlayer = Marks(bar.Transform, "PlayerMarks", -190);
        m.team1Score = UiKit.Label(bar.Transform, "Score1", Center, new Vector2(-64, 0), new Vector2(44, 48), "0", 32, UiKit.Gold);
        var clock = UiKit.Panel(bar.Transform, "Clock", Center, Vector2.Zero, new Vector2(84, 40), UiKit.PanelDeep, Center);
        m.matchTime = UiKit.Caption(clock.Transform, "00:00", 22);
        m.team2Score = UiKit.Label(bar.Transform, "Score2", Center, new Vector2(64, 0), new Vector2(44, 48), "0", 32, UiKit.Gold);
        m.ScoreOponent = Marks(bar.Transform, "OpponentMarks", 190);
        m.team2Name = UiKit.Label(bar.Transform, "Team2", Right, new Vector2(-104, 0), new Vector2(64, 40), "", 22);
        m.team2flag = UiKit.Flag(bar.Transform, "Flag2", Right, new Vector2(-44, 0), new Vector2(54, 36), ControllerScript.team2Name, Center);
        m.success = HudArt.Disc;
        m.fail = HudArt.Disc;

        var pause = UiKit.RoundButton(g, "PauseButton", TopRight, new Vector2(-52, -50), 64, UiKit.PanelDark, "II", 24);
        pause.OnClick.AddListener(m.pauseButtonClicked);

        // All four banners share one spot in the centre, so two shown together would overlap.
        m.GoalFx = Banner(g, "GoalFx", "GOAL!", MenuPalette.Gold);
        m.LossFx = Banner(g, "LossFx", "SAVED!", new Color(0.35f, 0.85f, 1f));
        m.TryAgain = Banner(g, "TryAgain", "TRY AGAIN", new Color(1f, 0.45f, 0.4f));
        m.Excellent = Banner(g, "Excellent", "EXCELLENT!", MenuPalette.Gold);

        var message = UiKit.Panel(g, "MidChallenge", Center, new Vector2(0, 150), new Vector2(560, 64), UiKit.PanelDeep, Center);
        // The caption and its panel are stored separately: one takes the wording, the other is
        // switched on and off. The caption starts empty and, unlike the fixed texts, is not
        // registered for localization here.
        m.midChallengeInstructionsText = UiKit.Caption(message.Transform, "", 24, UiKit.Gold);
        m.midChallengeInstructions = message.GameObject;
        message.GameObject.SetActive(false);

        // Under the score bar, clear of the ball at the foot of the view.
        var hint = UiKit.Panel(g, "ShootHint", Top, new Vector2(0, -112), new Vector2(620, 48), UiKit.PanelDark, Center);
        // The term goes on the caption's own text; on the panel it would find none.
        UiKit.Localized(UiKit.Caption(hint.Transform, "Swipe up to shoot, then drag to bend the ball", 20));
        m.shootHint = hint.GameObject;

        m.keeperControls = KeeperButtons(g, fly);
        return root;
    }

    /// <summary>
    /// Returns only the inner discs, ordered left to right for both teams; the rims are fixed
    /// decoration.
    /// </summary>
    private static Image[] Marks(Transform bar, string name, float x)
    {
        var row = UiKit.Node(bar, name, Center, new Vector2(x, 0), new Vector2(170, 30));
        var marks = new Image[Slots];
        for (int i = 0; i < Slots; i++)
        {
            // Centres are 34 apart, starting half a step in: 17, 51, 85, 119, 153. A rim of 28
            // leaves a gap of 6 to the next.
            UiKit.Disc(row.Transform, "Rim" + i, Left, new Vector2(17 + i * 34, 0), 28, new Color(1, 1, 1, 0.35f), HudArt.Ring);
            marks[i] = UiKit.Disc(row.Transform, "Mark" + i, Left, new Vector2(17 + i * 34, 0), 20, new Color(1, 1, 1, 0.12f), HudArt.Disc);
        }
        return marks;
    }

    /// <summary>
    /// PopIn restarts its spring whenever the object is enabled, so showing a banner takes no more
    /// than activating it.
    /// </summary>
    private static GameObject Banner(Transform parent, string name, string text, Color colour)
    {
        var go = UiKit.Node(parent, name, Center, new Vector2(0, 60), new Vector2(640, 120));
        var label = UiKit.Caption(go.Transform, text, 72, colour);
        label.Outline = true;
        UiKit.Localized(label);
        go.AddComponent<PopIn>();
        go.SetActive(false);
        return go;
    }

    // Hold either arrow to walk the keeper along the line; the keys do the same.
    private static GameObject KeeperButtons(Transform parent, GoalKeeperHorizontalFly fly)
    {
        // Its active state governs the keyboard and pad too, because the component that reads them
        // is added to this group.
        var group = UiKit.Node(parent, "KeeperControls", Bottom, new Vector2(0, 80), new Vector2(1100, 140));
        var left = UiKit.RoundButton(group.Transform, "StepLeft", Left, new Vector2(70, 0), 116, UiKit.PanelDark, "<", 48);
        var right = UiKit.RoundButton(group.Transform, "StepRight", Right, new Vector2(-70, 0), 116, UiKit.PanelDark, ">", 48);
        // The keeper faces the kicker: the left of the screen is its right.
        left.OnPress.AddListener(() => KeeperSteps.Hold(fly, toScreenLeft: true));
        right.OnPress.AddListener(() => KeeperSteps.Hold(fly, toScreenLeft: false));
        // Release also clears the held flag in KeeperSteps; while that is set, its Update ignores
        // the keyboard and pad.
        left.OnRelease.AddListener(() => KeeperSteps.Release(fly));
        right.OnRelease.AddListener(() => KeeperSteps.Release(fly));
        var tip = UiKit.Panel(group.Transform, "KeeperTip", Center, Vector2.Zero, new Vector2(520, 52), UiKit.PanelDark, Center);
        UiKit.Localized(UiKit.Caption(tip.Transform, "Hold the arrows to cover your goal", 20));
        // KeeperSteps does nothing in Update until it has a keeper, so the reference is set as it
        // is added.
        group.AddComponent<KeeperSteps>(k => k.fly = fly);
        group.SetActive(false);
        return group;
    }
}
