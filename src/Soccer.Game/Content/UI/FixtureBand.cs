/*
 * Create builds the band from back to front, mirrored about the centre, and returns its root node.
 * Both team names must be non-null, since they are upper-cased for display while the flags get
 * them unchanged.
 */
namespace Soccer.Game.Content.UI;

// The fixture as the broadcast shows it before kick-off: flag, name, "VS", name, flag.
public static class FixtureBand
{
    public static GameObject Create(Transform parent, string homeTeam, string awayTeam)
    {
        var fixture = MenuWidgets.Node("Fixture", parent, UiObjects.Top, new Vector2(0, -28), new Vector2(700, 62), new Vector2(0.5f, 1f));
        MenuWidgets.DropShadow(fixture.Transform, 10f, 6f, 0.5f);
        MenuWidgets.Rounded(MenuWidgets.Fill("Body", fixture.Transform), MenuPalette.PanelDeep, 18, raycast: false);
        UiKit.Flag(fixture.Transform, "HomeFlag", UiObjects.Left, new Vector2(44, 0), new Vector2(48, 32), homeTeam);
        UiKit.Flag(fixture.Transform, "AwayFlag", UiObjects.Right, new Vector2(-44, 0), new Vector2(48, 32), awayTeam);
        // The name boxes leave room for the badge: in a band 700 wide the home box spans 106 to
        // 306, VS 318 to 382 and the away box 394 to 594, a gap of 12 on either side. Invariant
        // casing gives the same letters under any system culture.
        var home = MenuWidgets.Label(fixture.Transform, homeTeam.ToUpperInvariant(), 24, MenuPalette.TextMain, UiObjects.Left, new Vector2(106, 0), new Vector2(200, 48), bold: true, align: TextAnchor.MiddleLeft);
        home.Shadow = true;
        var vs = MenuWidgets.Node("Vs", fixture.Transform, UiObjects.Center, Vector2.Zero, new Vector2(64, 38));
        MenuWidgets.Rounded(vs, MenuPalette.Gold, 12, raycast: false);
        MenuWidgets.Label(vs.Transform, "VS", 20, MenuPalette.Ink, bold: true, align: TextAnchor.MiddleCenter);
        var away = MenuWidgets.Label(fixture.Transform, awayTeam.ToUpperInvariant(), 24, MenuPalette.TextMain, UiObjects.Right, new Vector2(-106, 0), new Vector2(200, 48), bold: true, align: TextAnchor.MiddleRight);
        away.Shadow = true;
        return fixture;
    }
}
