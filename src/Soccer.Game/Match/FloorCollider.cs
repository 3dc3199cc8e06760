namespace Soccer.Game.Match;

// The ball landing ends a corner's header chance.
public sealed class FloorCollider : Behaviour
{
}
