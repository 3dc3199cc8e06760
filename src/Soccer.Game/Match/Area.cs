namespace Soccer.Game.Match;

// A penalty-area trigger: sends its keeper home when the keeper or the ball leaves the area.
public sealed class Area : Behaviour
{
    public GoalKeeper? goalkeeper;
    public GameObject? ball;
    public Vector3 RelativeWaypointPosition;

    public void gotoOrigin()
    {
        if (goalkeeper != null) goalkeeper.state = GoalKeeper.GoalKeeper_State.GO_ORIGIN_GOALKEEPER;
    }
}
