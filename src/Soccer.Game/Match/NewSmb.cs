namespace Soccer.Game.Match;

// On the dive states: the clip carries the keeper sideways, speeds up as it goes, and the body
// stands up again near the end.
public sealed class NewSmb : KeeperStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ApplyRootMotion = true;
        var k = Keeper(animator);
        if (k != null)
        {
            k.jumpState = true;
            k.timeInJumpState = 0f;
            k.SetGloves(true);
        }
        animator.SetFloat("SpeedM", 1f);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        float t = stateInfo.NormalizedTime;
        animator.SetFloat("SpeedM", t < 0.9f ? 1f + t : t);
        var k = Keeper(animator);
        if (k == null) return;
        if (t > 0.75f) k.SetCapsuleDirection(1);
        k.FitCapsuleToBody();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        ClearDives(animator);
        animator.ApplyRootMotion = false;
        Keeper(animator)?.StandCapsule();
        animator.SetFloat("SpeedM", 1f);
    }
}
