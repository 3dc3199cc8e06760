namespace Soccer.Game.Presentation;

// The two-stage goal effect: the first stage at once, the second a few seconds of game time later.
public sealed class GoalFxManager : Behaviour
{
    public Animator? GoalFx1;
    public Animator? GoalFx2;
    public float DelayInFx = 3f;
    public Coroutine? myCo;

    // The last goal's stages and handle run the next goal's once that run has ended, so goals
    // make no garbage; a goal while the effect still runs gets stages of its own.
    private Stages? _stages;

    public void GOAL()
    {
        if (_stages != null && myCo is not null && myCo.IsReleased)
        {
            _stages.Rewind();
            myCo = StartCoroutine(_stages, myCo);
            return;
        }
        _stages = new Stages(this);
        myCo = StartCoroutine(_stages);
    }

    // The wait between the stages, kept while the delay stays the same.
    private WaitForSeconds? _between;

    private WaitForSeconds Between()
    {
        if (_between == null || _between.Seconds != DelayInFx) _between = new WaitForSeconds(DelayInFx);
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
