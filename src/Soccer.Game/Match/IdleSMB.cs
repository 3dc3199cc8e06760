namespace Soccer.Game.Match;

// Standing still: a throw-in taker keeps the ball overhead early in the clip; otherwise one of
// four idles is chosen, and a carrier that stops is no longer running with the ball.
public sealed class IdleSMB : FootballerStateBehaviour
{
    public bool RandomIdle;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var p = Owner(animator);
        if (p == null) return;
        animator.SetFloat("BlendVal", p.state == Player.Player_State.THROW_IN ? 0f : Rand.RangeInclusive(1, 4));
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var p = Owner(animator);
        var ball = p?.Ball;
        if (p == null || ball == null) return;
        float t = stateInfo.NormalizedTime;
        // Once thrown, the ball is not pulled back into the hands when the clip returns to idle.
        if (p.state == Player.Player_State.THROW_IN && t < 0.4f && !ball.hasThrown)
        {
            if (p.rightHandBone != null) ball.Transform.Position = p.ThrowInGrip;
            ball.owner = null;
        }
        if (t > 0.2f && t < 0.9f && p.OwnsBall) ball.isRunning = false;
    }
}
