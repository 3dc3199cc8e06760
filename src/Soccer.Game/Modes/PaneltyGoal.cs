namespace Soccer.Game.Modes;

// A goal of the shoot-out: the ball in the net marks a goal for the side whose kicker took the
// kick, whichever goal it is. The scoring reads the mark two seconds after the kick.
public sealed class PaneltyGoal : Behaviour
{
    public static bool OurGoal, OponentGoal;

    public BallInPaneltyScene? Ball;
    public paneltyShootListener? ingame;
    public GameObject? goalKeeper;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Ball")) return;
        var last = (Ball != null ? Ball : BallInPaneltyScene.share)?.lastBallOwner;
        if (last == null) return;
        if (last.CompareTag(PenaltyTags.Player)) OurGoal = true;
        else if (last.CompareTag(PenaltyTags.Opponent)) OponentGoal = true;
    }

    internal static void ResetStatics() => OurGoal = OponentGoal = false;
}
