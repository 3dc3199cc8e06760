using Soccer.Engine;

namespace Soccer.Game.Content.Scenes;

// The build order. Code that loads "build index 1" relies on this order.
public static class SceneCatalog
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(DemoScene.Name, DemoScene.Build);
        runtime.Scenes.Register(FiguresScene.Name, FiguresScene.Build);
        runtime.Scenes.Register(UiGalleryScene.Name, UiGalleryScene.Build);
        runtime.Scenes.Register(FootballMatchScene.Name, FootballMatchScene.Build);
    }
}
