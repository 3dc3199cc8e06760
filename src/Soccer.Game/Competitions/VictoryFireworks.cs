using Soccer.Game.Presentation;

namespace Soccer.Game.Competitions;

// Sets the stadium's fireworks off again and again while the victory lasts, both waves each time.
public sealed class VictoryFireworks : Behaviour
{
    public GoalFxManager? fireworks;
    public float interval = 5.5f;

    private float _clock;

    protected override void Start() => _clock = interval - 0.6f;

    protected override void Update()
    {
        if (fireworks == null) return;
        _clock += Time.DeltaTime;
        if (_clock < interval) return;
        _clock = 0f;
        fireworks.GOAL();
    }
}
