namespace Soccer.Game.Match;

/// <summary>Leaving the walk clears the keeper's action switch.</summary>
public sealed class GKMoveSMB : StateMachineBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool("action", false);
}
