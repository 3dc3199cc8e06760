namespace Soccer.Game.Core;

// A timed splash: two and a half seconds, then the plugin scene.
public sealed class SplashScreenManager : Behaviour
{
    public const string PluginSceneName = "PluginScene";

    protected override void Start() => StartCoroutine(Wait());

    private static IEnumerator Wait()
    {
        yield return new WaitForSeconds(2.5f);
        SceneManager.LoadScene(PluginSceneName);
    }
}
