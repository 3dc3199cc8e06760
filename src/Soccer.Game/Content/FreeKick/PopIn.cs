namespace Soccer.Game.Content.FreeKick;

// A banner that springs in each time it is shown.
public sealed class PopIn : Behaviour
{
    protected override void OnEnable()
    {
        Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        Tween.Scale(GameObject, Vector3.One, 0.35f).SetEase(Ease.OutBack);
    }
}
