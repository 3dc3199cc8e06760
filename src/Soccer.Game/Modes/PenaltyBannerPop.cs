namespace Soccer.Game.Modes;

// A shoot-out banner pops in whenever it is shown.
public sealed class PenaltyBannerPop : Behaviour
{
    protected override void OnEnable() =>
        Tween.Scale(GameObject, Vector3.One, 0.35f).From(new Vector3(0.3f, 0.3f, 1f)).SetEase(Ease.OutBack);
}
