namespace Soccer.Game.Core;

// The opening cut-scene: clear for 4.4 s, then the blur, and a second later the main menu.
public sealed class StartingCutscene : Behaviour
{
    public GameObject? blur;

    protected override void Start()
    {
        if (blur != null) blur.SetActive(false);
        Invoke(nameof(ImageFaint), 4.4f);
    }

    private void ImageFaint()
    {
        if (blur != null) blur.SetActive(true);
        Invoke(nameof(OpenNextScene), 1f);
    }

    private void OpenNextScene() => ControllerScript.LoadMainMenuScene();
}
