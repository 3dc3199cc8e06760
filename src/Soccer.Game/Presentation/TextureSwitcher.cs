namespace Soccer.Game.Presentation;

// Animates the crowd: steps its material through a list of frames.
public sealed class TextureSwitcher : FrameCycle
{
    public Material? CrowdMat;
    public Texture2D?[] crowd = Array.Empty<Texture2D?>();
    public float DelayInSwitch = 0.5f;
    public Coroutine? TexChange;

    protected override int FrameCount => crowd.Length;
    protected override float Interval => DelayInSwitch;

    protected override void Start() => TexChange = StartCoroutine(Cycling());

    protected override void Show(int i)
    {
        // A low graphics level keeps the crowd still.
        if (CrowdMat != null) CrowdMat.MainTexture = Runtime.Current.Render.Quality.AnimatedBackdrops ? crowd[i] : crowd[0];
    }

    public void StopCrowd()
    {
        StopCoroutine(TexChange);
        TexChange = null;
    }
}
