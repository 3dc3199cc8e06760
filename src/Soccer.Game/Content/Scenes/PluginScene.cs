using Soccer.Game.Core;

namespace Soccer.Game.Content.Scenes;

// Build index 2: the kept services start here, the menu registry (which shows the loading overlay
// while it stands), the audio player and the ad and analytics services; a few seconds later the
// intro cut-scene follows.
public static class PluginScene
{
    public const string Name = "PluginScene";

    public static void Build(Engine.Scenes.Scene scene)
    {
        KeptServices.Create();
        PluginServices.Create();

        var next = new GameObject("NextScene");
        next.AddComponent<LoadSceneManager>(l => { l.sceneName = IntroCutsceneScene.Name; l.delay = 3f; });
    }
}
