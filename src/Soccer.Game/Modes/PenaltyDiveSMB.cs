namespace Soccer.Game.Modes;

// On the shoot-out keepers' dive states: the dive carries the keeper sideways by its clip. The
// dive decision refires its trigger every frame the ball is coming; a trigger left set would send
// the keeper into a second dive once it is up, so leaving the dive clears both.
public sealed class PenaltyDiveSMB : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.ApplyRootMotion = true;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ApplyRootMotion = false;
        animator.ResetTrigger(GoalKeeperJumperPanelty.LeftTrigger);
        animator.ResetTrigger(GoalKeeperJumperPanelty.RightTrigger);
    }
}
