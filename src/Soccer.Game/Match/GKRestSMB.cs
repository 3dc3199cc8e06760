namespace Soccer.Game.Match;

/// <summary>While standing, a held ball stays in the keeper's hand; a new rest forgets any catch.</summary>
public sealed class GKRestSMB : KeeperStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var k = Keeper(animator);
        if (k != null) k.despeje = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var k = Keeper(animator);
        if (k == null || !k.OwnsBall || k.state == GoalKeeper.GoalKeeper_State.GOAL_KICK) return;
        k.BallToHand();
    }
}
