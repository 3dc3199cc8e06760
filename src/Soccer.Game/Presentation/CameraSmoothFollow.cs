/*
 * Poses its own transform from coregame.state, late in the frame. In play and before kick-off it
 * eases towards an offset from target at a fixed angle; after a goal it cuts to the footballer
 * chosen by ScorerCloseUp. In other states the camera stays where it was.
 */
using Soccer.Game.Match;
using static Soccer.Game.Match.CoreGame;

namespace Soccer.Game.Presentation;

// A fixed-angle top-down follower with its own framing of the scorer.
public sealed class CameraSmoothFollow : Behaviour
{
    public Transform? target, prevTarget;
    public float valX = -20f, valY, valZ;
    public CoreGame? coregame;
    public GameObject? PlayerScored;
    public Quaternion initialRotation;

    private static readonly Vector3 Front = new(0f, 1.5f, 1.5f), Back = new(0f, 1.5f, -1.5f);

    protected override void Awake()
    {
        // An assigned match wins, then one on this object, then the running one; with none,
        // LateUpdate does nothing.
        coregame ??= GetComponent<CoreGame>() ?? CoreGame.inGame;
        initialRotation = Transform.Rotation;
        prevTarget ??= target;
    }

    protected override void LateUpdate()
    {
        if (coregame == null) return;
        var t = Transform;
        switch (coregame.state)
        {
            case InGameState.PLAYING:
            case InGameState.PREPARE_TO_KICK_OFF:
                if (target == null) return;
                t.Rotation = Rotations.Euler(40f, -90f, 0f);
                var goal = new Vector3(target.Position.X + valX, valY + 8f, target.Position.Z + valZ);
                // At 0.02 seconds a frame this closes 4% of the gap. The clamp makes a frame
                // longer than half a second land on the goal instead of passing it.
                t.Position = Vectors.Lerp(t.Position, goal, Mathx.Clamp01(2f * Time.DeltaTime));
                break;
            case InGameState.GOAL:
                var shot = ScorerCloseUp.Pick(coregame, coregame.F_Ball);
                PlayerScored = shot.Footballer;
                if (shot.Footballer != null)
                {
                    // The row picks the side and the facing: row 4, for example, stands 1.5 up and
                    // 1.5 towards negative z, turned 180 degrees.
                    var (offset, yaw) = shot.Row switch
                    {
                        1 or 3 or 7 => (Front, 180f),
                        4 => (Back, 180f),
                        _ => (Back, 0f),
                    };
                    t.Position = shot.Footballer.Transform.Position + offset;
                    t.Rotation = Rotations.Euler(15f, yaw, 0f);
                }
                if (coregame.F_Ball != null) coregame.F_Ball.owner = null;
                break;
        }
    }
}
