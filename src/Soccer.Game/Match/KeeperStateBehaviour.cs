namespace Soccer.Game.Match;

// A behaviour on one of a keeper's animation states, with its keeper looked up once.
public abstract class KeeperStateBehaviour : StateMachineBehaviour
{
    private GoalKeeper? _keeper;

    protected GoalKeeper? Keeper(Animator animator) => _keeper ??= animator.GetComponent<GoalKeeper>();

    protected static void ClearDives(Animator animator)
    {
        animator.SetBool("Straight", false);
        animator.SetBool("JumpRight", false);
        animator.SetBool("JumpLeft", false);
    }
}
