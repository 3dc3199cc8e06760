/*
 * Watches what leaves the trigger and sets the keeper's state to GO_ORIGIN_GOALKEEPER, at once or
 * after a delay. LateUpdate keeps the keeper's home point in his own local space, and
 * OnTriggerExit uses its length as his distance from home.
 */
namespace Soccer.Game.Match;

// A penalty-area trigger: sends its keeper home when the keeper or the ball leaves the area.
public sealed class Area : Behaviour
{
    public GoalKeeper? goalkeeper;
    public GameObject? ball;
    public CoreGame? coreGame;
    public Vector3 RelativeWaypointPosition;

    protected override void Start()
    {
        ball ??= GameObject.FindWithTag("Ball");
        coreGame ??= GameObject.FindObjectOfType<CoreGame>();
    }

    protected override void LateUpdate()
    {
        if (goalkeeper != null) RelativeWaypointPosition = goalkeeper.Transform.InverseTransformPoint(goalkeeper.initial_Position);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (goalkeeper == null) return;
        var go = other.GameObject;
        if (go.CompareTag("GoalKeeper") || go.CompareTag("GoalKeeper_Opponent"))
        {
            // A keeper in PASS_HAND gets two seconds before being sent back, so the new state does
            // not cut that one off; otherwise the change is immediate.
            if (goalkeeper.state == GoalKeeper.GoalKeeper_State.PASS_HAND) Invoke(nameof(gotoOrigin), 2f);
            else
            {
                var leaving = go.GetComponent<GoalKeeper>();
                if (leaving != null) leaving.state = GoalKeeper.GoalKeeper_State.GO_ORIGIN_GOALKEEPER;
            }
            return;
        }
        if (!go.CompareTag("Ball") || coreGame == null) return;
        var b = go.GetComponent<Ball>();
        bool heldByKeeper = b != null && b.owner == goalkeeper.GameObject;
        // The ball's exit matters only in open play, when this keeper does not own it and is more
        // than one unit from home. The delay is then half a second in PASS_HAND and two seconds
        // otherwise.
        if (!heldByKeeper && RelativeWaypointPosition.Length() > 1f && coreGame.state == CoreGame.InGameState.PLAYING)
            Invoke(nameof(gotoOrigin), goalkeeper.state == GoalKeeper.GoalKeeper_State.PASS_HAND ? 0.5f : 2f);
    }

    public void gotoOrigin()
    {
        if (goalkeeper != null) goalkeeper.state = GoalKeeper.GoalKeeper_State.GO_ORIGIN_GOALKEEPER;
    }
}
