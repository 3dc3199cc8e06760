namespace Soccer.Game.Match;

// The keeper's contacts: pushed out by footballers, saves, parries and catches.
public sealed partial class GoalKeeper
{
    // The ball's velocity as the step began, before any contact changed it: a parry returns half
    // of the shot that actually arrived, not of some earlier kick.
    private Vector3 _ballVelocityBeforeContact;

    /// <summary>The velocity a parry reflects (read by tests).</summary>
    internal Vector3 BallVelocityBeforeContact => _ballVelocityBeforeContact;

    internal void RecordBallVelocity()
    {
        var body = BallBody;
        if (body != null) _ballVelocityBeforeContact = body.Velocity;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag("PlayerTeam1") || other.CompareTag("OponentTeam"))
        {
            if (currentAcceleration > 0f && collision.ContactCount > 0) PushOut(collision.GetContact(0));
            currentAcceleration = 0f;
            return;
        }
        if (!other.CompareTag("Ball")) return;
        var body = BallBody;
        if (body != null && !body.IsKinematic && state != GoalKeeper_State.STOLE_BALL && state != GoalKeeper_State.PASS_HAND
            && collision.RelativeVelocity.Length() > 2f)
        {
            if (coreGame != null) coreGame.lastTouched = GameObject;
            PlayOwnClip(kick);
            PlayerLinks.PlayGoodSaveSound();
        }
        if (despeje) return;
        if (state == GoalKeeper_State.JUMP && body != null && collision.ContactCount > 0)
            body.Velocity = Parry(_ballVelocityBeforeContact, collision.GetContact(0).Normal);
        else if (state == GoalKeeper_State.STRAIGHT)
            despeje = true;
    }

    /// <summary>Half the incoming velocity, mirrored about the contact normal.</summary>
    internal static Vector3 Parry(Vector3 incoming, Vector3 normal)
    {
        var n = normal.Normalized();
        var half = incoming * 0.5f;
        return half - 2f * Vector3.Dot(half, n) * n;
    }

    private void PushOut(ContactPoint contact)
    {
        var axis = Transform.Position + (capsuleCollider != null ? capsuleCollider.Center : Vector3.Zero);
        var flat = new Vector3(contact.Point.X - axis.X, 0f, contact.Point.Z - axis.Z);
        float depth = radiusCapsule - flat.Length() + 0.05f;
        var n = contact.Normal;
        Transform.Position += new Vector3(n.X * depth, 0f, n.Z * depth);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.GameObject.CompareTag("Ball") && Ball != null) Ball.owner = null;
    }
}
