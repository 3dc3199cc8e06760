namespace Soccer.Game.Match;

/// <summary>Marks the ball as run with while its carrier is in the running state.</summary>
public sealed class MoveSMB : FootballerStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var p = Owner(animator);
        if (p != null && p.OwnsBall) p.Ball!.isRunning = true;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var p = Owner(animator);
        if (p != null && p.OwnsBall) p.Ball!.isRunning = false;
    }
}
