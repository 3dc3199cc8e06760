namespace Soccer.Game.Match;

// On the action state: the kicker's body stops touching the ball while its foot releases it, a
// throw-in keeps its taker in THROW_IN early on, and the action clears itself by 0.8 of the clip.
public class ActionSMB : FootballerStateBehaviour
{
    protected virtual bool KeepsColliderFor(float blendAction) => blendAction is 3f or 6f;
    protected virtual bool StumbleRests => true;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var p = Owner(animator);
        if (p == null) return;
        float ba = animator.GetFloat("BlendAction");
        if (!KeepsColliderFor(ba)) SetCollider(p, false);
        if (ba == 2f) p.SetState(Player.Player_State.THROW_IN);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var p = Owner(animator);
        if (p == null) return;
        float t = stateInfo.NormalizedTime;
        if (t < 0.3f && animator.GetFloat("BlendAction") == 2f) p.SetState(Player.Player_State.THROW_IN);
        var ball = p.Ball;
        if (t > 0.75f && ball != null && ball.hasShoot) ball.owner = null;
        if (t > 0.8f)
        {
            SetCollider(p, true);
            animator.SetBool("action", false);
            if (ball != null) ball.hasShoot = false;
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var p = Owner(animator);
        animator.SetBool("action", false);
        if (p == null) return;
        if (p.Ball != null) p.Ball.hasShoot = false;
        SetCollider(p, true);
        float ba = animator.GetFloat("BlendAction");
        if (ba is 6f or 7f) PlayerLinks.HeaderPlayerCheck = false;
        if (StumbleRests && ba == 8f) p.SetState(Player.Player_State.RESTING);
    }
}
