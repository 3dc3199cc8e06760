/*
 * Forwards each static call to the SceneDirector of Runtime.Current. A load only queues a switch
 * for a frame's end, so GetActiveScene still returns the old scene after it; an unregistered name
 * or index yields null.
 */
using Soccer.Engine.Scenes;

namespace Soccer.Engine;

/// <summary>Scene switching as the game calls it.</summary>
public static class SceneManager
{
    private static SceneDirector D => Runtime.Current.Scenes;

    public static AsyncLoad? LoadScene(string name) => D.Load(name);
    public static AsyncLoad? LoadScene(int buildIndex) => D.Load(buildIndex);
    public static AsyncLoad? LoadSceneAsync(string name) => D.LoadAsync(name);
    public static AsyncLoad? LoadSceneAsync(int buildIndex) => D.LoadAsync(buildIndex);
    public static Scene GetActiveScene() => D.ActiveScene;
    public static int SceneCountInBuildSettings => D.SceneCount;
    public static string? NameOfBuildIndex(int index) => D.NameAt(index);
}
