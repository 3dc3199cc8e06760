namespace Soccer.Game.Match;

// On the goal kick: the keeper lines up with the ball during the run-up; the clip's event kicks;
// the kick lets go of the ball and the keeper goes back to rest.
public sealed class GKActionSMB : KeeperStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => ClearDives(animator);

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var k = Keeper(animator);
        if (k == null) return;
        float t = stateInfo.NormalizedTime;
        if (t < 0.5f && k.Ball != null)
        {
            var kt = k.Transform;
            var p = kt.Position;
            var target = new Vector3(k.Ball.Transform.Position.X, p.Y, p.Z);
            kt.Position = Vector3.Lerp(p, target, Mathx.Clamp(10f * Time.DeltaTime, 0f, 1f));
        }
        if (t > 0.75f) animator.SetBool("shoot", false);
        if (t > 0.9f)
        {
            animator.SetBool("shoot", false);
            if (k.Ball != null) k.Ball.owner = null;
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var k = Keeper(animator);
        if (k == null) return;
        if (k.Ball != null) k.Ball.owner = null;
        k.state = GoalKeeper.GoalKeeper_State.RESTING;
    }
}
