namespace Soccer.Game.Match;

/// <summary>Ends the throw near the end of its clip and on leaving it.</summary>
public sealed class GKHandSMB : StateMachineBehaviour
{
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.NormalizedTime > 0.9f) animator.SetBool("throw", false);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool("throw", false);
}
