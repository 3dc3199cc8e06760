using Soccer.Engine.Audio;

namespace Soccer.Game.Core;

// The first scene's splash: the logo until the picture is ready, then the picture with its sound
// (only when sound is on), and five seconds later the loading overlay and the next scene in the build.
// A press cuts both waits short; the steps still run in their order.
public sealed class SplashScreenPlay : Behaviour
{
    public GameObject? logo;
    public Template? loadingMenu;
    public RawImage? rawImage;
    public VideoPlayer? videoPlayer;
    public AudioSource? audioSource;

    private bool _hurry, _showing, _gone;

    protected override void Awake()
    {
        if (logo != null) logo.SetActive(true);
    }

    protected override void Start() => StartCoroutine(PlayVideo());

    private IEnumerator PlayVideo()
    {
        if (videoPlayer != null)
        {
            videoPlayer.Prepare();
            // One wait, no second look: the splash moves on whether or not the picture became ready.
            if (!videoPlayer.isPrepared)
                for (float t = 0f; t < 2f && !_hurry; t += Time.DeltaTime) yield return null;
        }
        if (rawImage != null && videoPlayer != null && videoPlayer.texture != null) rawImage.Texture = videoPlayer.texture;
        if (logo != null) logo.SetActive(false);
        if (videoPlayer != null) videoPlayer.Play();
        if (audioSource != null && ControllerScript.isSoundOn()) audioSource.Play();
        _showing = true;
        if (_hurry) bye();
        else Invoke(nameof(bye), 5f);
    }

    protected override void Update()
    {
        if (_gone || !StartupSkip.Pressed) return;
        _hurry = true;
        if (!_showing) return;
        CancelInvoke(nameof(bye));
        bye();
    }

    private void bye()
    {
        if (_gone) return;
        _gone = true;
        InstantiateMenuManager.Open(loadingMenu);
        SceneManager.LoadSceneAsync(1);
        Destroy(GameObject);
    }
}
