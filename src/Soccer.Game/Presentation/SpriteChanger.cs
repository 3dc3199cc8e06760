namespace Soccer.Game.Presentation;

// Animates a shirt image: steps through a list of sprites at a fixed interval while shown.
public sealed class SpriteChanger : Behaviour
{
    public Sprite?[] shirtsList = Array.Empty<Sprite?>();
    public Image? actualShirt;
    public float CelebrationSpeed = 0.5f;
    public int index;
    public Coroutine? TexChange;

    protected override void OnEnable() => TexChange = StartCoroutine(Changing());

    private IEnumerator Changing()
    {
        var wait = new WaitForSeconds(CelebrationSpeed);
        while (true)
        {
            yield return wait;
            Step();
        }
    }

    /// <summary>One change: the next sprite, or the first again once the list has run out.</summary>
    public void Step()
    {
        if (shirtsList.Length == 0) return;
        if (index >= shirtsList.Length)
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
        if (actualShirt != null) actualShirt.Sprite = shirtsList[i];
    }
}
