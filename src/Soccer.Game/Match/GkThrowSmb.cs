namespace Soccer.Game.Match;

// A simpler throw: the ball rides in the hand for the first half unless a throw has left it.
public sealed class GkThrowSmb : KeeperStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var k = Keeper(animator);
        if (k != null && k.OwnsBall) k.BallToHand();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var k = Keeper(animator);
        if (k == null || k.Ball == null) return;
        if (stateInfo.NormalizedTime < 0.5f && !k.Ball.hasThrown && k.OwnsBall) k.BallToHand();
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetBool("action", false);
        var k = Keeper(animator);
        if (k != null && k.Ball != null) k.Ball.owner = null;
    }
}
