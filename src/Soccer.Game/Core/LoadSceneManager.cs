namespace Soccer.Game.Core;

// Loads the scene its scene names after a delay. An unknown name is logged and the scene stays.
public sealed class LoadSceneManager : Behaviour
{
    public float delay = 3f;
    public string sceneName = ControllerScript.MainMenuSceneName;

    protected override void Start() => Invoke(nameof(LoadScene), delay);

    private void LoadScene() => SceneManager.LoadScene(sceneName);
}
