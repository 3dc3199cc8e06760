namespace Soccer.Game.Match;

// Ripples the net when the ball hits it.
public sealed class GoalNet_Animate : Behaviour
{
    public Animator? GoalNet;
}
