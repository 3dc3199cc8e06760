using Soccer.Game.Match;

namespace Soccer.Game.Content.Menus;

// The referee's foul dialog over the match: a free kick for the fouled side, a red card for the
// last toucher, or play on. The match waits while it is open.
public static class FreeKickDialogTemplate
{
    public const string Heading = "FOUL!";

    public static Template Create() => new("FreeKickDialog", _ =>
    {
        var root = MenuKit.Screen("FreeKickDialog", 120);
        var c = root.AddComponent<FreeKickDialogListner>();
        MenuKit.Veil(root.Transform, 0.5f);
        var card = MenuKit.Panel(root.Transform, "Card", UiObjects.Center, Vector2.Zero, new Vector2(640, 300), MenuKit.PanelBlue);
        MenuKit.Label(card.Transform, "Title", Heading, 34, UiObjects.Top, new Vector2(0, -46), new Vector2(560, 48), MenuKit.Gold);
        // A referee's card, drawn: a red card tilted beside a yellow one.
        var cards = MenuKit.Node(card.Transform, "Cards", UiObjects.Top, new Vector2(0, -112), new Vector2(90, 70));
        var yellow = MenuKit.Node(cards.Transform, "Yellow", UiObjects.Center, new Vector2(-12, 0), new Vector2(40, 56));
        yellow.AddComponent<Image>(i => i.Color = MenuKit.Gold);
        yellow.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        var red = MenuKit.Node(cards.Transform, "Red", UiObjects.Center, new Vector2(14, -2), new Vector2(40, 56));
        red.AddComponent<Image>(i => i.Color = MenuKit.Red);
        red.Transform.LocalEulerAngles = new Vector3(0, 0, -8);
        MenuKit.Button(card.Transform, "FreeKick", "FREE KICK", MenuKit.Green, UiObjects.Bottom, new Vector2(-200, 40), new Vector2(180, 70), c.FreeKickButtonPressed);
        MenuKit.Button(card.Transform, "RedCard", "RED CARD", MenuKit.Red, UiObjects.Bottom, new Vector2(0, 40), new Vector2(180, 70), c.RedCardButtonClicked);
        MenuKit.Button(card.Transform, "PlayOn", "PLAY ON", MenuKit.Slate, UiObjects.Bottom, new Vector2(200, 40), new Vector2(180, 70), c.closeButtonClicked);
        return root;
    });
}
