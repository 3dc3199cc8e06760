namespace Soccer.Game.Presentation;

// The two-stage goal effect: the first stage at once, the second a few seconds of game time later.
public sealed class GoalFxManager : Behaviour
{
    public Animator? GoalFx1;
    public Animator? GoalFx2;
    public float DelayInFx = 3f;
    public Coroutine? myCo;

    public void GOAL() => myCo = StartCoroutine(Stages());

    private IEnumerator Stages()
    {
        GoalFx1?.SetTrigger("GoalFx1");
        yield return new WaitForSeconds(DelayInFx);
        GoalFx2?.SetTrigger("GoalFx2");
    }
}
