namespace Soccer.Game.Match;

// A slow loose ball rolling into a user footballer becomes his.
public sealed class BallTrigger : Behaviour
{
}
