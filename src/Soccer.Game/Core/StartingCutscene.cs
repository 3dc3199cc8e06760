namespace Soccer.Game.Core;

// The opening cut-scene: clear for 4.4 s, then the blur, and a second later the main menu.
// A press brings the blur and the main menu on at once.
public sealed class StartingCutscene : Behaviour
{
    public GameObject? blur;

    private bool _fainted, _leaving;

    protected override void Start()
    {
        if (blur != null) blur.SetActive(false);
        Invoke(nameof(ImageFaint), 4.4f);
    }

    protected override void Update()
    {
        if (_leaving || !StartupSkip.Pressed) return;
        CancelInvoke();
        if (!_fainted) ShowBlur();
        OpenNextScene();
    }

    private void ImageFaint()
    {
        ShowBlur();
        Invoke(nameof(OpenNextScene), 1f);
    }

    private void ShowBlur()
    {
        _fainted = true;
        if (blur != null) blur.SetActive(true);
    }

    private void OpenNextScene()
    {
        if (_leaving) return;
        _leaving = true;
        ControllerScript.LoadMainMenuScene();
    }
}
