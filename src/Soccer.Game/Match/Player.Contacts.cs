/*
 * Turns physics contacts into possession. OnCollisionEnter handles the first touch: a bump with
 * the other side, an arriving pass or loose ball, or scenery. OnCollisionStay runs while the
 * contact lasts and hands over a low ball through TakeBall. Both clear passingDest and isPassing
 * on the shared ball, which _eventPass sets.
 */
namespace Soccer.Game.Match;

// Possession changes here and only here for footballers: by touching the ball low enough.
public sealed partial class Player
{
    protected override void OnCollisionStay(Collision collision)
    {
        if (!collision.GameObject.CompareTag("Ball") || Ball == null) return;
        Ball.passingDest = null;
        Ball.isPassing = false;
        // A waiting receiver only swaps state with prevState on this call; the ball can be taken
        // by a later one.
        if (state == Player_State.WAITING_FOR_PASS)
        {
            state = prevState;
            prevState = Player_State.WAITING_FOR_PASS;
            return;
        }
        if (Transform.InverseTransformPoint(Ball.Transform.Position).Y < 0.55f) TakeBall();
    }

    private void TakeBall()
    {
        Ball!.Transform.Rotation = Quaternion.Identity;
        Ball.owner = GameObject;
        // Corner and free kick takers keep their state, so touching the ball does not start an
        // attack run.
        if (!PlayerLinks.TrainingMode && !IsUserSide && state != Player_State.CORNER_KICK && state != Player_State.FREE_KICK_PLAYER)
            state = Player_State.OPONENT_ATTACK;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag("OponentTeam") || other.CompareTag("PlayerTeam1"))
        {
            // Case_Controlling sets blend 8 back to 0.
            if (!other.CompareTag(Tag) && OwnsBall && Ball!.fHorizontal == 0f && Ball.fVertical == 0f)
                playAnimation("action", 8f);
            return;
        }
        if (other.CompareTag("Ball") && Ball != null)
        {
            var body = BallBody;
            if (Ball.passingDest == null)
            {
                if (GoalKeeper.keeperThrow)
                {
                    if (nodeBall != null) Ball.Transform.Position = nodeBall.Position;
                    GoalKeeper.keeperThrow = false;
                }
                if (body != null) body.Velocity = Vector3.Zero;
                Ball.isPassing = false;
            }
            else
            {
                if (body != null) body.Velocity = Vector3.Zero;
                if (Ball.owner == null)
                {
                    if (nodeBall != null) Ball.Transform.Position = nodeBall.Position;
                    Ball.owner = GameObject;
                }
                // Even when someone else intercepts, the intended receiver is released from
                // waiting, so passingDest is read before being cleared.
                var aimed = Ball.passingDest.GetComponent<Player>();
                aimed?.SetState(Player_State.MOVE_AUTOMATIC);
                Ball.passingDest = null;
                Ball.isPassing = false;
            }
            return;
        }
        if (other.CompareTag("Scenary"))
        {
            currentAcceleration = 0f;
            if (OwnsBall) Ball!.owner = null;
        }
    }
}
