namespace Soccer.Game.Content.Match;

// The pitch in metres, centred on the centre spot; the goals lie on the z axis. The keepers stand
// 1.5 in front of their lines at z ±48.
public static class PitchGeometry
{
    public const float HalfLength = 49.5f;
    public const float HalfWidth = 33f;
    public const float LineWidth = 0.14f;
    public const float GoalHalfWidth = 3.66f;
    public const float GoalHeight = 2.44f;
    public const float GoalDepth = 2.2f;
    public const float PostRadius = 0.07f;
    public const float PenaltyDepth = 16.5f;
    public const float PenaltyHalfWidth = 20.16f;
    public const float GoalAreaDepth = 5.5f;
    public const float GoalAreaHalfWidth = 9.16f;
    public const float PenaltySpot = 11f;
    public const float CircleRadius = 9.15f;
    public const float CornerArcRadius = 1f;
    public const float KeeperLine = 48f;
    public const float GoalKickSpot = HalfLength - 5f;

    /// <summary>Where the boards stand, a few metres off the lines.</summary>
    public const float BoardsX = HalfWidth + 5f;
    public const float BoardsZ = HalfLength + 5f;
}
