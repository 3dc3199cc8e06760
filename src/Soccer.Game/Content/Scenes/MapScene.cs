using Soccer.Game.Competitions;
using Soccer.Game.Core;

namespace Soccer.Game.Content.Scenes;

// The challenge map as a scene of its own: the menu backdrop, the header and the map, whose back
// button returns to the main menu.
public static class MapScene
{
    public const string Name = ControllerScript.LevelMenuSceneName;

    public static void Build(Engine.Scenes.Scene scene)
    {
        MainMenuScene.FrontEndBase();
        new GameObject("MapSceneMenu").AddComponent<MapSceneMenu>();
    }
}
