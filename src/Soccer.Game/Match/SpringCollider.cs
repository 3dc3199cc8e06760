namespace Soccer.Game.Match;

// A springy surface that throws the ball back out.
public sealed class SpringCollider : Behaviour
{
}
