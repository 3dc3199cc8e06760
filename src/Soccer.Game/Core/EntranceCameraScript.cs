namespace Soccer.Game.Core;

// Moves on to the plugin scene four seconds after it starts.
public sealed class EntranceCameraScript : Behaviour
{
    protected override void Start() => Invoke(nameof(Updater), 4f);

    private void Updater() => SceneManager.LoadSceneAsync(SplashScreenManager.PluginSceneName);
}
