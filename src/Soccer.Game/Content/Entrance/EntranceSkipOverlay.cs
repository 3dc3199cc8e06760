using Soccer.Game.Content.UI;

namespace Soccer.Game.Content.Entrance;

// Over the walk-out: the fixture at the top, as the broadcast shows it, and "SKIP" in the corner
// for a player who wants the kick-off now.
public static class EntranceSkipOverlay
{
    public sealed record Built(GameObject Root, Button Skip);

    public static Built Create(string homeTeam, string awayTeam)
    {
        var canvas = UiObjects.CreateCanvas("SkipMenu", sortingOrder: 30);
        var root = canvas.Transform;

        var fixture = MenuWidgets.Node("Fixture", root, UiObjects.Top, new Vector2(0, -28), new Vector2(700, 62), new Vector2(0.5f, 1f));
        MenuWidgets.DropShadow(fixture.Transform, 10f, 6f, 0.5f);
        MenuWidgets.Rounded(MenuWidgets.Fill("Body", fixture.Transform), MenuPalette.PanelDeep, 18, raycast: false);
        UiKit.Flag(fixture.Transform, "HomeFlag", UiObjects.Left, new Vector2(44, 0), new Vector2(48, 32), homeTeam);
        UiKit.Flag(fixture.Transform, "AwayFlag", UiObjects.Right, new Vector2(-44, 0), new Vector2(48, 32), awayTeam);
        var home = MenuWidgets.Label(fixture.Transform, homeTeam.ToUpperInvariant(), 24, MenuPalette.TextMain, UiObjects.Left, new Vector2(106, 0), new Vector2(200, 48), bold: true, align: TextAnchor.MiddleLeft);
        home.Shadow = true;
        var vs = MenuWidgets.Node("Vs", fixture.Transform, UiObjects.Center, Vector2.Zero, new Vector2(64, 38));
        MenuWidgets.Rounded(vs, MenuPalette.Gold, 12, raycast: false);
        MenuWidgets.Label(vs.Transform, "VS", 20, MenuPalette.Ink, bold: true, align: TextAnchor.MiddleCenter);
        var away = MenuWidgets.Label(fixture.Transform, awayTeam.ToUpperInvariant(), 24, MenuPalette.TextMain, UiObjects.Right, new Vector2(-106, 0), new Vector2(200, 48), bold: true, align: TextAnchor.MiddleRight);
        away.Shadow = true;

        var skip = MenuWidgets.Button(root, "SkipButton", "SKIP", ButtonKind.Primary, UiObjects.BottomRight, new Vector2(-130, 66), new Vector2(200, 68), fontSize: 28);
        return new Built(canvas.GameObject, skip);
    }
}
