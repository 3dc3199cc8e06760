namespace Soccer.Game.Presentation;

// Keeps the replay overlay's splash beat: each showing schedules one step, alternately long and short.
public sealed class ReplaySplashTimer : Behaviour
{
    private bool _short;

    protected override void OnEnable()
    {
        Invoke(nameof(splashStep), _short ? 0.5f : 4f);
        _short = !_short;
    }

    public void splashStep() { }
}
