namespace Soccer.Game.Presentation;

// The two-stage goal effect: the first stage at once, the second a few seconds of game time later.
public sealed class GoalFxManager : Behaviour
{
    public Animator? GoalFx1;
    public Animator? GoalFx2;
    public float DelayInFx = 3f;
    public Coroutine? myCo;

    // The effect's stages and handle, made with it and run again for each goal once the last run
    // has been released, so goals make no garbage; a goal while the effect still runs gets stages
    // of its own.
    private Stages _stages;
    private Coroutine _handle = Coroutine.NewSpare();

    public GoalFxManager() => _stages = new Stages(this);

    public void GOAL()
    {
        if (_handle.IsReleased) _stages.Rewind();
        else _stages = new Stages(this);
        myCo = StartCoroutine(_stages, _handle);
        if (myCo is not null) _handle = myCo;
    }

    // The wait between the stages, kept while the delay stays the same.
    private WaitForSeconds _between = new(3f);

    private WaitForSeconds Between()
    {
        if (_between.Seconds != DelayInFx) _between = new WaitForSeconds(DelayInFx);
        return _between;
    }

    // First stage, the wait, second stage: written out so that it can be run again.
    private sealed class Stages(GoalFxManager fx) : IEnumerator
    {
        private int _step;

        public object? Current { get; private set; }

        public void Rewind()
        {
            _step = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            switch (_step)
            {
                case 0:
                    _step = 1;
                    fx.GoalFx1?.SetTrigger("GoalFx1");
                    Current = fx.Between();
                    return true;
                case 1:
                    _step = 2;
                    Current = null;
                    fx.GoalFx2?.SetTrigger("GoalFx2");
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => Rewind();
    }
}
