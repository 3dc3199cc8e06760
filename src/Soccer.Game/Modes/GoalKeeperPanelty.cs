using Soccer.Game.Core;

namespace Soccer.Game.Modes;

// A shoot-out keeper. Its stance depth follows its side's defence rating until the first turn
// switch places it on the line.
public sealed class GoalKeeperPanelty : Behaviour
{
    public Animator? animator;
    public CapsuleCollider? capsuleCollider;
    public float distanceToJump;
    public float finishTime;
    public GameObject? goal;
    public BallInPaneltyScene? Ball;
    public float ballRadii;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        capsuleCollider = GetComponent<CapsuleCollider>();
        float dz = GameObject.CompareTag(PenaltyTags.OwnKeeper)
            ? (50f - GameConstants.PLAYER_DEFENCE_VALUE) / 100f
            : (50f - GameConstants.ENEMY_DEFENCE_VALUE) / -100f;
        Transform.Position += new Vector3(0f, 0f, dz);
    }

    // The dive clip's landing frame.
    public void _eventHitGround() { }

    /// <summary>Stands the keeper upright on a spot, facing the kicker, ready for the next kick.</summary>
    public void PlaceAt(Vector3 position, float yaw)
    {
        Transform.Position = position;
        Transform.Rotation = Rotations.Yaw(yaw);
        // A dive lays the body along X; the next kick starts from the ready stance.
        if (capsuleCollider != null) capsuleCollider.Direction = 1;
        if (animator != null)
        {
            animator.ResetTrigger(GoalKeeperJumperPanelty.LeftTrigger);
            animator.ResetTrigger(GoalKeeperJumperPanelty.RightTrigger);
            animator.Play(PenaltyStates.KeeperReady);
        }
    }
}
