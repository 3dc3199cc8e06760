namespace Soccer.Game.Match;

// Watches the ball each frame from a child of the keeper and picks the dive for a shot.
public sealed class GoalKeeperJumper : Behaviour
{
    public GoalKeeper? goalKeeper;
    public GameObject? ball;
    public bool isBallTriggered;
    public float distanceBallAndgoalkeeper;
    public Vector3 decideToJump;
    public Vector3 vel;
}
