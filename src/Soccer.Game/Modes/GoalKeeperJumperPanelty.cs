namespace Soccer.Game.Modes;

// The dive decision of a shoot-out keeper, on a child of the keeper. The user's keeper dives by
// the sideways swipe on the keeper panel; the computer's keeper dives to the side drawn at the
// kick, whatever the ball does. Only a fast ball that is close makes either dive.
public sealed class GoalKeeperJumperPanelty : Behaviour
{
    public const string LeftTrigger = "LeftTrigger";
    public const string RightTrigger = "RightTrigger";

    public GoalKeeperPanelty? goalKeeper;
    public GameObject? ball;
    public BallInPaneltyScene? sphere;
    public bool isBallTriggered;
    public Vector3 vel;
    public Vector3 decideToJump;
    public float distanceBallAndgoalkeeper;

    protected override void Start()
    {
        goalKeeper ??= Transform.Parent?.GameObject.GetComponent<GoalKeeperPanelty>();
        ball = GameObject.FindWithTag("Ball");
        sphere = ball?.GetComponent<BallInPaneltyScene>();
    }

    /// <summary>Whether a ball this far away at this speed is coming at the keeper.</summary>
    public static bool IsComing(float distance, float speed) =>
        (distance < 2f && speed > 10f) || (distance >= 2f && distance < 10f && speed > 12f);

    /// <summary>The trigger a keeper fires: the user's by the swipe (none without a sideways swipe), the computer's by its draw.</summary>
    public static string? DiveFor(bool userKeeps, float swipeX, float randomJump)
    {
        if (userKeeps) return swipeX < 0f ? RightTrigger : swipeX > 0f ? LeftTrigger : null;
        return randomJump < 0f ? LeftTrigger : randomJump > 0f ? RightTrigger : null;
    }

    protected override void Update()
    {
        if (goalKeeper == null || sphere == null || sphere.rb == null) return;
        var keeper = goalKeeper.Transform;
        vel = sphere.rb.Velocity;
        float d = Vector3.Distance(keeper.Position, sphere.Transform.Position);
        float speed = vel.Length();
        if (IsComing(d, speed))
        {
            distanceBallAndgoalkeeper = Vector3.Distance(keeper.Position, sphere.rb.Position);
            var unit = speed > 0.00001f ? vel / speed : Vector3.Zero;
            decideToJump = keeper.InverseTransformPoint(sphere.rb.Position + unit * (distanceBallAndgoalkeeper - 1f));
            keeper.Rotation = Rotations.Yaw(keeper.EulerAngles.Y);
            goalKeeper.distanceToJump = Math.Clamp(goalKeeper.distanceToJump, -3f, 3f);
            isBallTriggered = true;
        }
        var last = sphere.lastBallOwner;
        if (distanceBallAndgoalkeeper > 0.3f && isBallTriggered && last != null && last != goalKeeper.GameObject)
        {
            var listener = paneltyShootListener.share;
            bool userKeeps = last.CompareTag(PenaltyTags.Opponent);
            string? trigger = DiveFor(userKeeps, listener?.GoalkeeperDive.X ?? 0f, listener?.randomGoalkeeperJump ?? 0f);
            var animator = goalKeeper.animator;
            if (trigger != null && animator != null)
            {
                // A body flying sideways covers the width of the goal, not its height.
                if (goalKeeper.capsuleCollider != null) goalKeeper.capsuleCollider.Direction = 0;
                animator.SetTrigger(trigger);
            }
            isBallTriggered = false;
        }
    }
}
