namespace Soccer.Game.Presentation;

// Animates the crowd: steps its material through a list of frames at a fixed interval of game time.
public sealed class TextureSwitcher : Behaviour
{
    public Material? CrowdMat;
    public Texture2D?[] crowd = Array.Empty<Texture2D?>();
    public float DelayInSwitch = 0.5f;
    public int index;
    public Coroutine? TexChange;

    protected override void Start() => TexChange = StartCoroutine(Switching());

    private IEnumerator Switching()
    {
        var wait = new WaitForSeconds(DelayInSwitch);
        while (true)
        {
            yield return wait;
            Step();
        }
    }

    /// <summary>One change: the next frame, or the first again once the list has run out.</summary>
    public void Step()
    {
        if (crowd.Length == 0) return;
        if (index >= crowd.Length)
        {
            index = 0;
            Show(0);
            return;
        }
        Show(index);
        index++;
    }

    private void Show(int i)
    {
        if (CrowdMat != null) CrowdMat.MainTexture = crowd[i];
    }

    public void StopCrowd()
    {
        StopCoroutine(TexChange);
        TexChange = null;
    }
}
