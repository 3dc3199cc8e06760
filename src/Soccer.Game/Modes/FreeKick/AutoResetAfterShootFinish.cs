namespace Soccer.Game.Modes;

// Brings the next free kick on a moment after each verdict; preparing a turn cancels any pending one.
public sealed class AutoResetAfterShootFinish : Behaviour
{
    public float resetAfter = 1.5f;
    public bool RandomNewPos;

    protected override void Start()
    {
        RandomNewPos = true;
        GoalDetermine.EventFinishShoot += OnFinish;
        Shoot.EventDidPrepareNewTurn += OnNewTurn;
    }

    protected override void OnDestroy()
    {
        GoalDetermine.EventFinishShoot -= OnFinish;
        Shoot.EventDidPrepareNewTurn -= OnNewTurn;
        RunAfter.removeTasks(this);
    }

    private void OnFinish(bool isGoal, _Area area) =>
        RunAfter.runAfter(this, () => DemoShoot.share?.Reset(RandomNewPos), resetAfter);

    private void OnNewTurn() => RunAfter.removeTasks(this);
}
