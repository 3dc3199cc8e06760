namespace Soccer.Game.Match;

// A behaviour on one of a footballer's animation states; each animator has its own instance, so
// the owner is looked up once.
public abstract class FootballerStateBehaviour : StateMachineBehaviour
{
    private Player? _player;

    protected Player? Owner(Animator animator) => _player ??= animator.GetComponent<Player>();

    protected static void SetCollider(Player p, bool on)
    {
        if (p.capsuleCollider != null) p.capsuleCollider.Enabled = on;
    }
}
