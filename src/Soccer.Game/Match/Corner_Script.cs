/*
 * Reacts to whatever crosses a goal line during open play. For the ball it blows the whistle,
 * frees the ball, stores the goal-kick spot, the keeper and the nearer corner spot in CoreGame,
 * and only then sets CORNER. A footballer without the ball is sent back to his origin. Awake finds
 * the controller and Start the ball; without a controller the trigger does nothing.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Match;

// A goal line: the ball over it starts a corner or a goal kick; a footballer over it turns back.
public sealed class Corner_Script : Behaviour
{
    public Transform? downPosition, upPosition;
    public GameObject? area;
    public Transform? point_goalkick;
    public GameObject? goalKeeper;
    public CoreGame? coreGame;
    public Ball? sphere;

    protected override void Awake()
    {
        var cam = GameObject.FindWithTag("MainCamera");
        coreGame = cam == null ? null : cam.GetComponent<CoreGame>();
    }

    protected override void Start() => sphere = GameObject.FindObjectOfType<Ball>();

    protected override void OnTriggerEnter(Collider other)
    {
        var core = coreGame;
        if (CoreGame.IsTrainingMode || core == null || other == null || core.state == CoreGame.InGameState.GOAL) return;
        // The ball runs on into the net for a moment after a goal; that is not a ball out of play.
        if (core.isGoalScored || core.state != CoreGame.InGameState.PLAYING) return;
        var go = other.GameObject;

        if (go.CompareTag("Ball"))
        {
            // A keeper may carry the ball over the line in his hands without play stopping.
            if (sphere != null && sphere.isGoalKeeperHoldingBall) return;
            MatchLinks.Sounds?.playWhislteSound();
            if (sphere != null)
            {
                sphere.owner = null;
                // The last owner may be a keeper, who has no footballer's way back.
                var last = sphere.lastBallOwner == null ? null : sphere.lastBallOwner.GetComponent<Player>();
                if (last != null) SendHome(last);
            }
            core.timeToChangeState = 2f;
            core.goal_kick = point_goalkick;
            core.goalKeeper = goalKeeper;
            core.cornerTrigger = GameObject;
            core.cornerSource = NearerCornerSpot(go.Transform.Position);
            core.state = CoreGame.InGameState.CORNER;

            var rivals = core.opponents;
            for (int i = 0; i < rivals.Length; i++)
            {
                var p = rivals[i] == null ? null : rivals[i]!.GetComponent<Player>();
                // Only rivals still chasing the ball are turned back. The last owner was sent home
                // above, so he is already in GO_ORIGIN and is skipped here.
                if (p == null || p.state != Player.Player_State.STOLE_BALL) continue;
                p.state = Player.Player_State.GO_ORIGIN;
                p.prevState = Player.Player_State.STOLE_BALL;
            }
            return;
        }

        // The footballer who owns the ball may cross the line; the ball's own contact then
        // decides.
        if ((go.CompareTag("PlayerTeam1") || go.CompareTag("OponentTeam")) && go.Name != "GoalKeeper"
            && (sphere == null || sphere.owner != go))
        {
            var p = go.GetComponent<Player>();
            if (p != null) SendHome(p);
        }
    }

    private Transform? NearerCornerSpot(Vector3 ball)
    {
        if (upPosition == null) return downPosition;
        if (downPosition == null) return upPosition;
        // With distances 12 to upPosition and 50 to downPosition the upper spot is taken; a tie
        // goes to downPosition.
        return Vector3.Distance(ball, upPosition.Position) < Vector3.Distance(ball, downPosition.Position) ? upPosition : downPosition;
    }

    private static void SendHome(Player p)
    {
        // The old state is saved first, since the next line overwrites it.
        p.prevState = p.state;
        p.state = Player.Player_State.GO_ORIGIN;
    }
}
