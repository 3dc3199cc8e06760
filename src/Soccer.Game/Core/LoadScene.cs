namespace Soccer.Game.Core;

// A button hook that switches to a scene by name.
public sealed class LoadScene : Behaviour
{
    public void LoadSceneName(string sceneName) => SceneManager.LoadScene(sceneName);
}
