namespace Soccer.Game.Presentation;

// The two-stage goal effect: the first stage at once, the second a few seconds of game time later.
public sealed class GoalFxManager : Behaviour
{
    public Animator? GoalFx1;
    public Animator? GoalFx2;
    public float DelayInFx = 3f;
    public Coroutine? myCo;

    public void GOAL() => myCo = StartCoroutine(Stages());

    // The wait between the stages, kept while the delay stays the same.
    private WaitForSeconds? _between;

    private IEnumerator Stages()
    {
        GoalFx1?.SetTrigger("GoalFx1");
        if (_between == null || _between.Seconds != DelayInFx) _between = new WaitForSeconds(DelayInFx);
        yield return _between;
        GoalFx2?.SetTrigger("GoalFx2");
    }
}
