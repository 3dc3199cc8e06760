/*
 * Turns a fast ball near the goalkeeper into a dive. Each frame Watch stores the ball's velocity,
 * Arm decides whether the shot threatens and puts an aim point in the keeper's own axes, and Dive
 * picks the animation and keeper state from that point. isBallTriggered carries the decision from
 * Arm to Dive, so Arm must run first.
 */
namespace Soccer.Game.Match;

// Watches the ball each frame from a child of the keeper and picks the dive for a shot.
public sealed class GoalKeeperJumper : Behaviour
{
    public GoalKeeper? goalKeeper;
    public CoreGame? coreGame;
    public GameObject? ball;
    public Ball? sphere;
    public bool isBallTriggered;
    public float distanceBallAndgoalkeeper;
    public Vector3 decideToJump;
    public Vector3 vel;

    protected override void Start()
    {
        goalKeeper ??= GetComponentInParent<GoalKeeper>();
        coreGame ??= GameObject.FindObjectOfType<CoreGame>();
        ball ??= GameObject.FindWithTag("Ball");
        if (ball != null) sphere ??= ball.GetComponent<Ball>();
    }

    protected override void Update() => Watch();

    internal void Watch()
    {
        var keeper = goalKeeper;
        if (keeper == null || sphere == null || coreGame == null) return;
        var body = sphere.rb ?? sphere.GetComponent<Rigidbody>();
        if (body == null) return;
        vel = body.Velocity;
        Arm(keeper, body);
        Dive(keeper);
    }

    private void Arm(GoalKeeper keeper, Rigidbody body)
    {
        var s = coreGame!.state;
        bool shotInPlay = coreGame.hasShooted && sphere!.owner == null
            && s != CoreGame.InGameState.GOAL && s != CoreGame.InGameState.CORNER && s != CoreGame.InGameState.GOAL_KICK;
        // Dive can turn a shot down and leave the flag set; clearing it for a frame makes the next
        // arming measure distance and aim afresh.
        if (!shotInPlay || isBallTriggered)
        {
            isBallTriggered = false;
            return;
        }
        var kt = keeper.Transform;
        var bp = sphere!.Transform.Position;
        float d = Vector3.Distance(kt.Position, bp);
        float speed = vel.Length();
        // A closer ball needs less pace: at distance 1.5 a speed of 11 arms the dive, at 5 it
        // takes more than 12, and from 10 outwards nothing does.
        if (!((d < 2f && speed > 10f) || (d >= 2f && d < 10f && speed > 12f)))
        {
            isBallTriggered = false;
            return;
        }
        distanceBallAndgoalkeeper = Vector3.Distance(kt.Position, body.Position);
        // The aim point lies along the ball's flight, one unit short of the keeper's distance: 6
        // away gives a point 5 ahead of the ball.
        var predicted = bp + vel.Normalized() * (distanceBallAndgoalkeeper - 1f);
        decideToJump = kt.InverseTransformPoint(predicted);
        kt.LocalRotation = Player.YawOnly(kt.LocalRotation);
        keeper.distanceToJump = Mathx.Clamp(keeper.distanceToJump, -3f, 3f);
        isBallTriggered = true;
    }

    private void Dive(GoalKeeper keeper)
    {
        if (keeper.state is GoalKeeper.GoalKeeper_State.JUMP or GoalKeeper.GoalKeeper_State.STRAIGHT or GoalKeeper.GoalKeeper_State.GOAL_KICK) return;
        if (distanceBallAndgoalkeeper <= 0.3f || !isBallTriggered || sphere!.owner != null) return;
        if (sphere.lastBallOwner == keeper.GameObject) return;
        keeper.stopAnimation("walk");
        float x = decideToJump.X, y = decideToJump.Y;
        if (x < -0.4f || x > 0.4f)
        {
            keeper.SetCapsuleDirection(0);
            keeper.startNewAnimation(x < 0f ? "JumpLeft" : "JumpRight", y < 1f ? 0f : 2f);
            keeper.state = GoalKeeper.GoalKeeper_State.JUMP;
        }
        else
        {
            // A y of 3 gives 0, 2.5 gives 1, 2 gives 3, and 1.8 or less gives 2.
            float blend = y > 2.7f ? 0f : y > 2.3f ? 1f : y > 1.8f ? 3f : 2f;
            keeper.startNewAnimation("Straight", blend);
            keeper.state = GoalKeeper.GoalKeeper_State.STRAIGHT;
        }
        // Clearing hasShooted uses up the shot, so Arm stays idle until it is set again.
        isBallTriggered = false;
        coreGame!.hasShooted = false;
    }
}
