namespace Soccer.Game.Match;

/// <summary>Leaving the "back" state returns the figure to a plain idle.</summary>
public sealed class SimpleSMB : StateMachineBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetBool("idle", true);
        animator.SetFloat("BlendVal", 6f);
        animator.SetBool("back", false);
    }
}
