using Soccer.Game.Match;
using Soccer.Game.Core;

namespace Soccer.Game.Modes;

// The shoot-out ball: who holds it for the next kick, who took the last one, and the skin the
// ball menu chose.
public sealed class BallInPaneltyScene : Behaviour
{
    public static BallInPaneltyScene? share;

    public GameObject? owner;
    public GameObject? lastBallOwner;
    public Rigidbody? rb;
    public bool bShootButton;
    public GameObject?[] selectedBall = Array.Empty<GameObject?>();

    protected override void Awake()
    {
        share = this;
        rb = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        share = this;
        rb ??= GetComponent<Rigidbody>();
        BallSkins.Show(selectedBall);
    }

    /// <summary>Holds the ball still at a point until the next kick.</summary>
    public void HoldAt(Vector3 position)
    {
        if (rb != null)
        {
            rb.IsKinematic = true;
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        Transform.Position = position;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(share, this)) share = null;
    }
}
