namespace Soccer.Game.Match;

// The hand pass: the ball rides in the hand until 0.65 of the throw, then leaves once towards the
// chosen team-mate.
public sealed class GKThrowState : KeeperStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => ClearDives(animator);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var k = Keeper(animator);
        if (k == null || k.Ball == null) return;
        float t = stateInfo.NormalizedTime;
        // Only a ball the keeper still holds rides and leaves: the kick-off set-up may have taken
        // it to the centre spot while the clip plays on.
        bool handThrow = animator.GetFloat("Blend") == 1f && k.OwnsBall;
        if (handThrow && t < 0.65f) k.BallToHand();
        var body = k.Ball.rb ?? k.Ball.GetComponent<Rigidbody>();
        if (handThrow && t > 0.65f && body != null && body.IsKinematic) k.ReleaseHandPass(body);
        if (t > 0.75f) animator.SetBool("throw", false);
    }
}
