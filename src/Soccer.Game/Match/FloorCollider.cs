using Soccer.Game.Core;

namespace Soccer.Game.Match;

// The ball landing ends a corner's header chance.
public sealed class FloorCollider : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider.CompareTag("Ball")) GameConstants.headerPlayerCheck = false;
    }
}
