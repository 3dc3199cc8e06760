namespace Soccer.Game.Presentation;

// An effect that switches itself off four seconds after it appears.
public sealed class DestroySelf : Behaviour
{
    protected override void Start() => Invoke(nameof(hideSelf), 4f);

    public void hideSelf() => GameObject.SetActive(false);
}
