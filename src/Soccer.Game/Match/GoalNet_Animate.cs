namespace Soccer.Game.Match;

// Ripples the net when the ball hits it.
public sealed class GoalNet_Animate : Behaviour
{
    public Animator? GoalNet;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Ball") && GoalNet != null && GoalNet.HasParameter("goal")) GoalNet.SetTrigger("goal");
    }
}
