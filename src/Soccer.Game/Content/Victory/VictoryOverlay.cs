/*
 * Builds the victory screen in one call to Create and returns the listener on its root, which
 * handles the BACK button. Create reads the team name from ControllerScript once, so that name
 * must be set before the call, and a later change does not reach the label.
 */
using Soccer.Game.Competitions;
using Soccer.Game.Content.Menus;
using Soccer.Game.Core;

namespace Soccer.Game.Content.Victory;

// Over the celebration: the champions' title with the player's team, and the way home. The
// competition's closing dialog opens above it.
public static class VictoryOverlay
{
    public static PlayerCelebrationMenuListener Create()
    {
        var root = MenuKit.Screen("VictoryScreen", 10);
        // Added before the button below, which takes this listener's method as its click handler.
        var listener = root.AddComponent<PlayerCelebrationMenuListener>();
        var t = root.Transform;
        var ribbon = MenuKit.Node(t, "Ribbon", UiObjects.Top, new Vector2(0, -24), new Vector2(620, 118));
        ribbon.GetRectTransform().Pivot = new Vector2(0.5f, 1f);
        ribbon.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink.WithAlpha(0.78f); i.RaycastTarget = false; });
        MenuKit.Icon(ribbon.Transform, "TrophyLeft", MenuArt.TrophyIcon, UiObjects.Left, new Vector2(64, 0), new Vector2(64, 64)).RectTransform.Pivot = UiObjects.Center;
        MenuKit.Icon(ribbon.Transform, "TrophyRight", MenuArt.TrophyIcon, UiObjects.Right, new Vector2(-64, 0), new Vector2(64, 64)).RectTransform.Pivot = UiObjects.Center;
        // Title and team name share the 118-high ribbon without touching: the title spans 8 to 72
        // below its top edge, the team name 76 to 112.
        MenuKit.Label(ribbon.Transform, "Title", "CHAMPIONS", 54, UiObjects.Top, new Vector2(0, -40), new Vector2(420, 64), MenuKit.Gold).RectTransform.Pivot = UiObjects.Center;
        MenuKit.Label(ribbon.Transform, "Team", ControllerScript.team1Name, 28, UiObjects.Bottom, new Vector2(0, 24), new Vector2(420, 36), MenuKit.Pale, localize: false)
            .RectTransform.Pivot = UiObjects.Center;

        var back = MenuKit.Button(t, "Back", "BACK", MenuKit.Red, UiObjects.BottomLeft, new Vector2(150, 64), new Vector2(220, 74), listener.backButtonClicked, MenuArt.BackIcon, 28);
        back.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        return listener;
    }
}
