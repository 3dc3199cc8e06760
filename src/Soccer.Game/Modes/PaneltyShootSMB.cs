namespace Soccer.Game.Modes;

// On the kickers' kick state: leaving it clears "Action".
public sealed class PaneltyShootSMB : StateMachineBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetBool("Action", false);
}
