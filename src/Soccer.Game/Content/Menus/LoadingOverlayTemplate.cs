/*
 * Builds the loading overlay: a root with its LoadingMenuManager, a gradient backdrop, a turning
 * ball and an animated label.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// The loading overlay: it covers a scene switch from the old scene until the new one replaces it.
public static class LoadingOverlayTemplate
{
    /// <summary>
    /// The gradient is drawn at the first build and reused by later ones.
    /// </summary>
    private static readonly Lazy<Texture2D> s_back = new(() => MenuArt.Gradient("LoadingBack", MenuKit.Deep, MenuKit.Night));

    public static Template Create() => new("LoadingMenu", _ =>
    {
        var root = MenuKit.Screen("LoadingMenu", 200);
        root.AddComponent<LoadingMenuManager>();
        MenuKit.Backdrop(root.Transform, s_back.Value, blocks: true);
        var ball = MenuKit.Icon(root.Transform, "Ball", MenuArt.BallIcon, UiObjects.Center, new Vector2(0, 40), new Vector2(120, 120));
        ball.GameObject.AddComponent<rotatethisobject>(r => r.rotationSpeed = -220f);
        // With the aspect kept, the round disc would shrink to fit the height of 16; letting it
        // stretch gives a flat 110 by 16 ellipse.
        MenuKit.Icon(root.Transform, "BallShadow", MenuArt.FlatDisc, UiObjects.Center, new Vector2(0, -34), new Vector2(110, 16), new Color(0, 0, 0, 0.35f)).PreserveAspect = false;
        var label = MenuKit.Label(root.Transform, "Label", "LOADING", 40, UiObjects.Center, new Vector2(0, -90), new Vector2(500, 60), MenuKit.Pale);
        label.GameObject.AddComponent<animatenow>();
        return root;
    });
}
