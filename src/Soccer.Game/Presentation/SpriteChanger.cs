namespace Soccer.Game.Presentation;

// Animates a shirt image: steps through a list of sprites while shown.
public sealed class SpriteChanger : FrameCycle
{
    public Sprite?[] shirtsList = Array.Empty<Sprite?>();
    public Image? actualShirt;
    public float CelebrationSpeed = 0.5f;
    public Coroutine? TexChange;

    protected override int FrameCount => shirtsList.Length;
    protected override float Interval => CelebrationSpeed;

    protected override void OnEnable() => TexChange = StartCoroutine(Cycling());

    protected override void Show(int i)
    {
        if (actualShirt != null) actualShirt.Sprite = shirtsList[i];
    }
}
