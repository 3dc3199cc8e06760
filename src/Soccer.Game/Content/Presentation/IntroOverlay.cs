/*
 * Builds the pre-match overlay on its own canvas and returns the CutSceneButton that runs it.
 * Build creates the widgets first, then hands the component references to them and to the HUD
 * objects it was given, and finally connects the play button to it. The coach card and the
 * challenge dialog are both built every time, with no choice made between them here.
 */
using Soccer.Game.Content.UI;
using Soccer.Game.Presentation;

namespace Soccer.Game.Content.Presentation;

// The overlay shown over the stadium fly-over before kick-off: the fixture, a coach's card on a
// first match, the challenge statement in a challenge, and the big "PLAY" button.
public static class IntroOverlay
{
    /// <summary>
    /// Fades from fully transparent to 88 % opaque; painted once and shared by later overlays.
    /// </summary>
    private static readonly Lazy<Texture2D> s_band = new(() =>
        Menus.MenuArt.Gradient("IntroBand", new Color(0.01f, 0.03f, 0.07f, 0f), new Color(0.01f, 0.03f, 0.07f, 0.88f)));

    /// <summary>
    /// Any part may be null, as when the HUD has no score card; Build passes them on unchecked.
    /// </summary>
    public readonly record struct HudParts(GameObject? ActionButtons, GameObject? PauseButton, GameObject? Joystick, GameObject? ScoreCard);

    public static CutSceneButton Build(HudParts hud, string homeTeam, string awayTeam)
    {
        var canvas = UiObjects.CreateCanvas("IntroOverlay", sortingOrder: 40);
        var root = canvas.Transform;

        // A dark band at the foot of the screen carries the fixture and the button.
        var band = MenuWidgets.Node("Band", root, UiObjects.Bottom, new Vector2(0, 0), new Vector2(1400, 240), new Vector2(0.5f, 0f));
        band.AddComponent<RawImage>(r =>
        {
            r.Texture = s_band.Value;
            // The band is only a backdrop, so it must not catch clicks or touches.
            r.RaycastTarget = false;
        });

        FixtureBand.Create(root, homeTeam, awayTeam);

        var play = MenuWidgets.Button(root, "PlayButton", "PLAY", ButtonKind.Primary, UiObjects.Bottom, new Vector2(0, 74), new Vector2(320, 86), fontSize: 34);
        // The button's own label, handed over below as TrainingText, so a change to that text
        // changes what the button says.
        var caption = play.GetComponentInChildren<Text>()!;
        var hint = MenuWidgets.Label(root, "Press Enter or (A) to kick off", 15, MenuPalette.TextMuted, UiObjects.Bottom, new Vector2(0, 22), new Vector2(420, 24), align: TextAnchor.MiddleCenter);
        hint.Shadow = true;

        var coach = MenuWidgets.Panel(root, "CoachCard", "FIRST MATCH", UiObjects.Right, new Vector2(-170, -20), new Vector2(300, 200));
        MenuWidgets.Label(coach, "Your coach will show you the stick, passing, sprinting and shooting as you play.", 16, MenuPalette.TextMain)
            .HorizontalOverflow = HorizontalWrapMode.Wrap;
        // Panel returns the inner content area, so the parent is taken to switch the whole card,
        // frame and title included.
        var coachRoot = coach.Parent!.GameObject;

        var dialogContent = MenuWidgets.Panel(root, "ChallengeDialog", "CHALLENGE", UiObjects.Center, new Vector2(0, 40), new Vector2(560, 220));
        // Starts empty and is filled through the component's instruction field.
        var statement = MenuWidgets.Label(dialogContent, "", 22, MenuPalette.TextMain, bold: true, align: TextAnchor.MiddleCenter);
        statement.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var dialogRoot = dialogContent.Parent!.GameObject;

        var overlay = canvas.GameObject.AddComponent<CutSceneButton>(c =>
        {
            c.actionButtons = hud.ActionButtons;
            c.PauseButton = hud.PauseButton;
            c.Joystick = hud.Joystick;
            c.scoreCard = hud.ScoreCard;
            c.TrainingSprite = coachRoot;
            c.TrainingText = caption;
            c.ChallengeInstructionDialog = dialogRoot;
            c.instruction = statement;
        });
        // Wired last because the listener is a method of the overlay component, which must exist
        // first.
        play.OnClick.AddListener(overlay.disableMe);
        return overlay;
    }
}
