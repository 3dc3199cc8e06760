/*
 * Drives the animator flags that end a celebration state. OnStateUpdate calls Finish late in the
 * clip or whenever the timer passes a second, and OnStateExit clears the flag once more.
 */
namespace Soccer.Game.Match;

// Ends a celebration near the end of its clip, or each second, flipping the mood as it goes.
public sealed class CelebrationSMB : StateMachineBehaviour
{
    public bool isHappy;
    public float time;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool("moving", false);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.NormalizedTime > 0.9f) Finish(animator);
        time += Time.DeltaTime;
        if (time > 1f)
        {
            Finish(animator);
            time = 0f;
        }
    }

    private void Finish(Animator animator)
    {
        animator.SetBool("celebration", false);
        // A happy state clears Happy and any other sets it, so the next celebration takes the
        // opposite mood.
        animator.SetBool("Happy", !isHappy);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetBool("celebration", false);
        if (isHappy) animator.SetBool("Happy", false);
    }
}
