namespace Soccer.Game.Match;

/// <summary>Picks one of five celebration moods on entry.</summary>
public sealed class CelebSmb : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        => animator.SetFloat("Blend", Rand.RangeInclusive(0, 4));
}
