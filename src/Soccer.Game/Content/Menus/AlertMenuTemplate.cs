using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// The app-wide message box: a message, OK, and a close button when the caller wants one.
public static class AlertMenuTemplate
{
    public static Template Create() => new("AlertMenu", _ =>
    {
        var root = MenuKit.Screen("AlertMenu", 150);
        MenuKit.Veil(root.Transform, 0.55f);
        var dialog = root.AddComponent<AlertDialogManager>();
        root.AddComponent<PlayEventButtonSound>();
        var fg = MenuKit.Panel(root.Transform, "FG", UiObjects.Center, Vector2.Zero, new Vector2(640, 390), MenuKit.PanelBlue);
        fg.Transform.LocalScale = new Vector3(0.6f);
        var body = MenuKit.Node(fg.Transform, "alertBoxBody", UiObjects.Center, Vector2.Zero, new Vector2(640, 390));
        MenuKit.Icon(body.Transform, "Badge", MenuArt.BallIcon, UiObjects.Top, new Vector2(0, 0), new Vector2(84, 84));
        // The message takes the room between the badge and OK: four lines of a long translation
        // stay clear of the button.
        var label = MenuKit.Label(body.Transform, "descriptionLabel", "", 32, UiObjects.Center, new Vector2(0, 24), new Vector2(570, 170), wrap: true);
        label.ResizeTextMinSize = 20;
        var ok = MenuKit.Button(body.Transform, "OK", "OK", MenuKit.Green, UiObjects.Bottom, new Vector2(0, 30), new Vector2(220, 76), dialog.OkButtonClicked, MenuArt.CheckIcon, 32);
        var close = MenuKit.RoundButton(fg.Transform, "closeButton", MenuArt.CloseIcon, MenuKit.Red, UiObjects.TopRight, new Vector2(-6, -6), 64, dialog.CloseButtonClicked);
        dialog.descriptionLabel = label;
        dialog.closeButton = close.GameObject;
        dialog.FG = fg;
        dialog.alertBoxBody = body;
        return root;
    });
}
