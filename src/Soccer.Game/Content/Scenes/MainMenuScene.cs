using Soccer.Game.Content.Menus;
using Soccer.Game.Core;

namespace Soccer.Game.Content.Scenes;

// The front end: backdrop, header and the router that opens the menu the state names.
public static class MainMenuScene
{
    public const string Name = ControllerScript.MainMenuSceneName;

    public static void Build(Engine.Scenes.Scene scene)
    {
        FrontEndBase();

        var preview = new GameObject("UiPlayerCamera");
        preview.AddComponent<Camera>(c => { c.Depth = 1; c.ClearFlags = CameraClear.DepthOnly; });
        var router = new GameObject("MenuManager");
        router.AddComponent<MenuManager>(m => m.uiPlayerCamera = preview);
    }

    // What every front-end scene stands on: the kept services, the menu backdrop and the header.
    internal static void FrontEndBase()
    {
        KeptServices.EnsureCreated();
        var back = MenuKit.Screen("Backdrop", -10);
        MenuKit.Backdrop(back.Transform, SplashArt.MenuBackdrop);
        back.Tag = "UI";
        HeaderBar.Create();
    }
}
