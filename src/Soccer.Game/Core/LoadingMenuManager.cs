namespace Soccer.Game.Core;

// The loading overlay's script. Its number picks nothing yet; it is drawn as the overlay appears.
public sealed class LoadingMenuManager : Behaviour
{
    public int number;

    protected override void Start() => number = Rand.RangeInclusive(1, 4);
}
