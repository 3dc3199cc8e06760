using Soccer.Engine;

namespace Soccer.Game.Content.Scenes;

// The build order. Code that loads "build index 1" relies on this order.
public static class SceneCatalog
{
    public static void Register(Runtime runtime)
    {
        // Start-up first: the splash opens build index 1 by number, the consent prompt the one after it.
        runtime.Scenes.Register(SplashScene.Name, SplashScene.Build);
        runtime.Scenes.Register(PrivacyScene.Name, PrivacyScene.Build);
        runtime.Scenes.Register(PluginScene.Name, PluginScene.Build);
        runtime.Scenes.Register(IntroCutsceneScene.Name, IntroCutsceneScene.Build);
        runtime.Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        runtime.Scenes.Register(DemoScene.Name, DemoScene.Build);
        runtime.Scenes.Register(FiguresScene.Name, FiguresScene.Build);
        runtime.Scenes.Register(UiGalleryScene.Name, UiGalleryScene.Build);
        runtime.Scenes.Register(FootballMatchScene.Name, FootballMatchScene.Build);
        runtime.Scenes.Register(EntranceScene.Name, EntranceScene.Build);
        runtime.Scenes.Register(FlickSoccerScene.Name, FlickSoccerScene.Build);
        runtime.Scenes.Register(KeeperPracticeScene.Name, KeeperPracticeScene.Build);
        runtime.Scenes.Register(PenaltyScene.Name, PenaltyScene.Build);
        runtime.Scenes.Register(MapScene.Name, MapScene.Build);
        runtime.Scenes.Register(VictoryScene.Name, VictoryScene.Build);
    }
}
