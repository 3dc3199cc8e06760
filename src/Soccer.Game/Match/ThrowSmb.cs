namespace Soccer.Game.Match;

/// <summary>Leaving the throw clears its switch.</summary>
public sealed class ThrowSmb : StateMachineBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool("throw", false);
}
