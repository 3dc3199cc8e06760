using Soccer.Engine.Audio;

namespace Soccer.Game.Core;

// The first scene's splash: the logo until the picture is ready, then the picture with its sound
// (only when sound is on), and five seconds later the loading overlay and the next scene in the build.
public sealed class SplashScreenPlay : Behaviour
{
    public GameObject? logo;
    public Template? loadingMenu;
    public RawImage? rawImage;
    public VideoPlayer? videoPlayer;
    public AudioSource? audioSource;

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
            if (!videoPlayer.isPrepared) yield return new WaitForSeconds(2f);
        }
        if (rawImage != null && videoPlayer != null && videoPlayer.texture != null) rawImage.Texture = videoPlayer.texture;
        if (logo != null) logo.SetActive(false);
        if (videoPlayer != null) videoPlayer.Play();
        if (audioSource != null && ControllerScript.isSoundOn()) audioSource.Play();
        Invoke(nameof(bye), 5f);
    }

    private void bye()
    {
        InstantiateMenuManager.Open(loadingMenu);
        SceneManager.LoadSceneAsync(1);
        Destroy(GameObject);
    }
}
