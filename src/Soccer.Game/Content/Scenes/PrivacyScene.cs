/*
 * Build lays out two layers on one canvas: a backdrop with the logo, visible from the start, and
 * over it a veil that holds the consent panel and begins inactive. A separate PrivacyPrompt object
 * carries the PrivacyDialogeManager, which takes the clicks of both buttons and is handed the veil
 * and the agree button. The manager has to exist before the buttons, because its methods are
 * passed in as their handlers.
 */
using Soccer.Game.Content.Menus;
using Soccer.Game.Services;

namespace Soccer.Game.Content.Scenes;

// Build index 1: the consent prompt, before the plugin scene starts the ad layer, so the answer
// is known before anything loads. The game's logo stands behind it while it waits.
public static class PrivacyScene
{
    public const string Name = "PrivacyScene";

    /// <summary>
    /// The gradient is made on the first Build and the same texture is reused if the scene is built
    /// again.
    /// </summary>
    private static readonly Lazy<Texture2D> s_back = new(() => MenuArt.Gradient("PrivacyBack", MenuKit.Deep, MenuKit.Night));

    public static void Build(Engine.Scenes.Scene scene)
    {
        var canvas = MenuKit.Screen("PrivacyCanvas", 0);
        var t = canvas.Transform;
        MenuKit.Backdrop(t, s_back.Value, blocks: true);
        MenuKit.Icon(t, "Ball", MenuArt.BallIcon, UiObjects.Center, new Vector2(0, 40), new Vector2(150, 150));
        MenuKit.Label(t, "Name", "SOCCER", 64, UiObjects.Center, new Vector2(0, -90), new Vector2(500, 80), MenuKit.Pale, localize: false);

        var veil = MenuKit.Node(t, "PrivacyDialoge", UiObjects.Center, Vector2.Zero, new Vector2(1280, 720));
        MenuKit.Veil(veil.Transform, 0.55f);
        var panel = MenuKit.Panel(veil.Transform, "Panel", UiObjects.Center, Vector2.Zero, new Vector2(720, 400), MenuKit.PanelBlue);
        var p = panel.Transform;
        var badge = MenuKit.Node(p, "Badge", UiObjects.Top, new Vector2(0, -8), new Vector2(100, 100));
        badge.AddComponent<Image>(i => { i.Sprite = MenuArt.Disc; i.Color = MenuKit.Teal; i.RaycastTarget = false; });
        MenuKit.Icon(badge.Transform, "Lock", MenuArt.LockIcon, UiObjects.Center, Vector2.Zero, new Vector2(58, 58));
        MenuKit.Label(p, "Title", "Your privacy", 42, UiObjects.Top, new Vector2(0, -116), new Vector2(600, 56), MenuKit.Gold, localize: false);
        MenuKit.Label(p, "Text",
            "Adverts keep this game free. May they be chosen to suit you?\nAgree, or close this to say no.",
            26, UiObjects.Center, new Vector2(0, -14), new Vector2(660, 90), MenuKit.Pale, bold: false, wrap: true, localize: false);

        // The manager lives outside the veil, so switching the veil off does not switch the
        // manager off with it.
        var prompt = new GameObject("PrivacyPrompt");
        var manager = prompt.AddComponent<PrivacyDialogeManager>();
        var agree = MenuKit.Button(p, "agreeButton", "AGREE", MenuKit.Green, UiObjects.Bottom, new Vector2(0, 64), new Vector2(300, 84), manager.AgreeButtonClicked, MenuArt.CheckIcon, 34, localize: false);
        MenuKit.RoundButton(p, "crossButton", MenuArt.CloseIcon, MenuKit.Red, UiObjects.TopRight, new Vector2(-6, -6), 64, manager.CrossButtonClicked);
        manager.PrivacyDialoge = veil;
        manager.agreeButton = agree.GameObject;
        // Hidden only once the whole panel is wired; the manager holds the reference needed to
        // show it.
        veil.SetActive(false);
    }
}
