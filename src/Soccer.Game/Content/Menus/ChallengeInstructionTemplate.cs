/*
 * Builds a card over a dimming veil with a trophy, a title, a text line and an OK button. The
 * ChallengeInstructionManager is added first because the OK button binds to its closeButtonClicked
 * and the text label is handed to it.
 */
using Soccer.Game.Competitions;

namespace Soccer.Game.Content.Menus;

// The in-match reminder of the challenge being played, opened from the HUD's challenge button.
public static class ChallengeInstructionTemplate
{
    public static Template Create() => new("ChallengeInstruction", _ =>
    {
        var root = MenuKit.Screen("ChallengeInstruction", 120);
        var c = root.AddComponent<ChallengeInstructionManager>();
        MenuKit.Veil(root.Transform, 0.55f);
        var card = MenuKit.Panel(root.Transform, "Card", UiObjects.Center, Vector2.Zero, new Vector2(600, 380), MenuKit.PanelBlue);
        MenuKit.Icon(card.Transform, "Icon", MenuArt.TrophyIcon, UiObjects.Top, new Vector2(0, -62), new Vector2(78, 78)).RectTransform.Pivot = UiObjects.Center;
        MenuKit.Label(card.Transform, "Title", "CHALLENGE", 30, UiObjects.Top, new Vector2(0, -124), new Vector2(500, 40), MenuKit.Gold);
        // Starts empty and is filled through the manager's field, so it is created with
        // localization off, unlike a fixed caption.
        c.Instuctions = MenuKit.Label(card.Transform, "Instuctions", "", 28, UiObjects.Center, new Vector2(0, -22), new Vector2(520, 80), Color.White, wrap: true, localize: false);
        MenuKit.Button(card.Transform, "OK", "OK", MenuKit.Green, UiObjects.Bottom, new Vector2(0, 30), new Vector2(220, 76), c.closeButtonClicked, MenuArt.CheckIcon, 32);
        return root;
    });
}
