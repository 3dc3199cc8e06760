/*
 * Builds the shoot-out's tutorial card on its own canvas and returns the uTutorialManager that
 * receives its parts. The hint widgets share one spot on the card and start hidden, so the manager
 * can show the one that suits the step. The title is fixed and localised, while message and
 * counter start empty.
 */
using Soccer.Game.Content.Art;
using Soccer.Game.Content.UI;
using Soccer.Game.Modes;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Content.Penalty;

// The shoot-out's hint overlay: a card with the hint widget of each step, its message and the
// step counter, over the upper middle of the screen so the kicker stays in view.
public static class PenaltyTutorialOverlay
{
    public static uTutorialManager Create()
    {
        // Order 20 lies above the HUD's canvas at 10. As a separate canvas it is not hidden along
        // with the HUD's root.
        var canvas = CreateCanvas("PenaltyTutorial", sortingOrder: 20);
        var root = canvas.GameObject;
        var panel = UiKit.ShadowedPanel(root.Transform, "Panel", BottomLeft, new Vector2(30, 150), new Vector2(420, 170), UiKit.PanelDeep);
        var p = panel.Transform;
        UiKit.Localized(UiKit.Label(p, "Title", TopLeft, new Vector2(22, -14), new Vector2(260, 30), "HOW TO SHOOT", 20, UiKit.Gold, align: TextAnchor.MiddleLeft, pivot: new Vector2(0f, 1f)));
        var steps = UiKit.Label(p, "Steps", TopRight, new Vector2(-22, -14), new Vector2(120, 30), "", 18, new Color(1f, 1f, 1f, 0.7f), bold: false, align: TextAnchor.MiddleRight, pivot: new Vector2(1f, 1f));
        var message = UiKit.Label(p, "Message", Bottom, new Vector2(0, 24), new Vector2(380, 34), "", 22);

        GameObject Widget(string name, Sprite sprite, Vector2 size)
        {
            var w = UiKit.Node(p, name, Center, new Vector2(0, 4), size);
            w.AddComponent<Image>(i => { i.Sprite = sprite; i.RaycastTarget = false; });
            w.SetActive(false);
            return w;
        }

        var tap = Widget("Tap", HudArt.Ring, new Vector2(70, 70));
        var stick = Widget("Joystick", HudArt.Disc, new Vector2(70, 70));
        var up = Widget("SwipeUp", Menus.MenuArt.PlayIcon, new Vector2(70, 70));
        var right = Widget("SwipeRight", PenaltyArt.SwipeRight, new Vector2(200, 75));
        var left = Widget("SwipeLeft", PenaltyArt.SwipeLeft, new Vector2(200, 75));
        // The sign of travel follows the arrow: 40 for the right one, -40 for the left.
        right.AddComponent<PenaltyHintSlide>(s => s.travel = 40f);
        left.AddComponent<PenaltyHintSlide>(s => s.travel = -40f);

        // The manager sits on the canvas root, not on the panel, so hiding the panel leaves the
        // manager's own object active.
        return root.AddComponent<uTutorialManager>(t =>
        {
            t.panel = panel;
            t.message = message;
            t.tutorialSteps = steps;
            t.tap = tap;
            t.joystick = stick;
            t.swipeUp = up;
            t.swipeRight = right;
            t.swipeLeft = left;
        });
    }
}
