/*
 * Sends the ball off when an action clip reaches its event: pass, shot, throw-in, tackle or
 * corner. Most of these check that the footballer still owns the ball, free it with ReleaseBall,
 * then set a velocity or impulse along the facing or towards a target. A corner also arms
 * HeaderPlayerCheck, which lets HeaderStep watch the flight and strike the ball at
 * coreGame.headerPlayer, the team-mate picked by checkingBestCandidateForHeader.
 */
namespace Soccer.Game.Match;

// The kicks leave the foot on clip events of the action animations; the header is checked in
// every footballer's step while a corner is in the air.
public sealed partial class Player
{
    private static Vector3 RandomSpin() => new(Rand.Range(-1000f, 1000f), Rand.Range(-1000f, 1000f), Rand.Range(-1000f, 1000f));

    private void Spin(Rigidbody body) => body.AddTorque(RandomSpin());

    /// <summary>
    /// Must come before the velocity or force, since physics does not drive a kinematic body.
    /// </summary>
    private void ReleaseBall(Rigidbody? body)
    {
        if (Ball != null) Ball.owner = null;
        if (body != null) body.IsKinematic = false;
    }

    public void _eventPass()
    {
        var body = BallBody;
        // Ownership is tested again because the ball may have been lost between the start of the
        // clip and this event.
        if (OwnsBall && Ball != null && body != null)
        {
            if (!PlayerLinks.TrainingMode) playPassSound();
            ReleaseBall(body);
            var receiver = FindPassReceiver();
            if (receiver != null)
            {
                Transform.LookAt(receiver.Transform.Position.WithY(Transform.Position.Y));
                var rp = receiver.GetComponent<Player>();
                if (rp != null) rp.state = Player_State.WAITING_FOR_PASS;
                activePlayer = receiver;
                shouldGetPass = true;
                Ball.inputPlayer = receiver;
                // Speed grows with the distance but stays between 14 and 40, so short passes still
                // arrive and long ones stay playable.
                float s = Mathx.Clamp(Vector3.Distance(receiver.Transform.Position, Ball.Transform.Position) * speedofPassingBall, 14f, 40f);
                var col = receiver.GetComponent<Collider>();
                if (col != null)
                {
                    // The aim point is 1.5 times the collider's half height above the receiver's
                    // position: a half height of 0.9 gives 1.35.
                    var aim = receiver.Transform.Position + receiver.Transform.Up * (1.5f * col.Bounds.Extents.Y);
                    var to = aim - Ball.Transform.Position;
                    body.Velocity = to.Length() <= 1e-5f ? Vector3.Zero : s * Vector3.Normalize(to);
                    Spin(body);
                    Ball.isPassing = true;
                    // The contact code reads passingDest to tell a pass from a loose ball and to
                    // release the receiver from waiting.
                    Ball.passingDest = receiver.Transform;
                }
            }
            else
            {
                // With nobody to pass to, the ball is knocked forward at 10 with a lift of 3.
                var f = Transform.Forward;
                body.Velocity = new Vector3(10f * f.X, 3f, 10f * f.Z);
                Spin(body);
                Ball.passingDest = null;
                Ball.isPassing = false;
            }
        }
        if (nodeAnimation != null) nodeAnimation.Enabled = false;
    }

    /// <summary>The team-mate nearest the facing, ties to the earlier in the list.</summary>
    internal GameObject? FindPassReceiver()
    {
        var side = IsUserSide ? players : opponents;
        // User-side passes may go to team-mates up to 50 behind; the computer passes only forward.
        float minZ = IsUserSide ? -50f : 0f;
        float best = 1000f;
        GameObject? found = null;
        for (int i = 0; i < side.Count; i++)
        {
            var c = side[i];
            if (c == null || c == GameObject) continue;
            var to = c.Transform.Position - Transform.Position;
            float angle = Vectors.Angle(Transform.Forward, to);
            float z = Transform.InverseTransformPoint(c.Transform.Position).Z;
            // The strict comparison keeps the earlier of two equal angles. The starting 1000 is
            // above any real angle, so the first eligible team-mate is accepted.
            if (z > minZ && angle < best)
            {
                best = angle;
                found = c;
            }
        }
        return found;
    }

    public void _eventShoot()
    {
        var body = BallBody;
        if (Ball != null && body != null)
        {
            if (OwnsBall)
            {
                ReleaseBall(body);
                if (IsUserSide) UserShot(body);
                else ComputerShot(body);
            }
            else barPosition = 0f;
        }
        if (coreGame != null)
        {
            coreGame.hasShooted = true;
            // Read after the shot, so it records the new velocity.
            if (body != null) coreGame.ballvelocity = body.Velocity;
        }
        Invoke(nameof(stopAction), 0.85f);
        if (nodeAnimation != null) nodeAnimation.Enabled = false;
    }

    private void UserShot(Rigidbody body)
    {
        Ball!.hasShoot = true;
        if (barPosition > 50f) PlayerLinks.PlayPowerKickSound();
        else playKickSound();
        // A bar of 60 gives 21 and a full bar 35; below about 43 the speed stays at 15. The plain
        // shot's lift tops out at a third of that, so 7 for a bar of 60.
        float s = Mathx.Clamp(barPosition * 7f / 20f, 15f, 35f);
        bool plainShot = GetBool("action") && GetFloat("BlendAction") == 1f;
        float lift = plainShot ? Rand.Range(4f, s / 3f) : Rand.RangeInclusive(4, 7);
        var f = Transform.Forward;
        body.Velocity = new Vector3(s * f.X, lift, s * f.Z);
        Spin(body);
        if (GetFloat("BlendAction") == 4f) PlayerLinks.PowerEnabled = false;
        barPosition = 0f;
    }

    private void ComputerShot(Rigidbody body)
    {
        int m = Rand.RangeInclusive(60, 69), n = Rand.RangeInclusive(20, 29);
        playKickSound();
        // The ratio m / n runs from about 2.07 to 3.45, so an EnemyAttackValue of 35 gives speeds
        // from about 10.3 to 17.25.
        float s = PlayerLinks.EnemyAttackValue / 7f * m / n;
        float lift = Rand.Range(4f, s / 3f);
        // Odd draws, half of them, keep the current facing with a small random turn; even ones
        // face the goal squarely.
        int k = Rand.RangeInclusive(1, 10);
        if (k % 2 == 1) Transform.Rotate(0f, Rand.Range(-2f, 3f), 0f);
        else if (goalPosition != null) Transform.LookAt(goalPosition.Position.WithY(Transform.Position.Y));
        var f = Transform.Forward;
        body.Velocity = new Vector3(s * f.X, lift, s * f.Z);
        Spin(body);
    }

    public void _eventThrow()
    {
        if (coreGame != null) coreGame.ballTransformToHand = false;
        if (Ball == null) return;
        var body = BallBody;
        ReleaseBall(body);
        // While this is set, IdleSMB does not pull the ball back into the hands; disableThrowCheck
        // clears it after 2 seconds.
        Ball.hasThrown = true;
        // Gives a speed from 10 to 13.
        float s = Rand.RangeInclusive(30, 39) * 5f / 15f;
        float lift = Rand.Range(8f, s / 3f);
        var f = Transform.Forward;
        if (body != null)
        {
            body.Velocity = new Vector3(s * f.X, lift, s * f.Z);
            Spin(body);
        }
        Invoke(nameof(disableThrowCheck), 2f);
    }

    public void _eventTackle()
    {
        var body = BallBody;
        if (!OwnsBall || body == null) return;
        ReleaseBall(body);
        body.AddForce(25f * Transform.Forward + new Vector3(0f, 20f, 0f), ForceMode.Impulse);
    }

    public void _eventCornerKick()
    {
        var body = BallBody;
        if (OwnsBall && Ball != null && body != null && coreGame != null)
        {
            if (!PlayerLinks.TrainingMode) playPassSound();
            ReleaseBall(body);
            var header = coreGame.headerPlayer;
            // The distance to the header player is used directly as the speed: at 20 the ball
            // leaves with 20 forward and 10 up. Without a header player it is 40.
            float a = header == null ? 40f : Mathx.Clamp(Vector3.Distance(header.Transform.Position, Ball.Transform.Position), 1f, 40f);
            var f = Transform.Forward;
            body.Velocity = new Vector3(a * f.X, a * 0.5f, a * f.Z);
            PlayerLinks.HeaderPlayerCheck = true;
            Spin(body);
            coreGame.state = CoreGame.InGameState.PLAYING;
            coreGame.joystick?.SetActive(true);
        }
        if (nodeAnimation != null) nodeAnimation.Enabled = false;
    }

    public void trailOff()
    {
        if (Ball == null) return;
        var trail = Ball.Transform.Find("Trail");
        if (trail != null) trail.GameObject.SetActive(false);
    }

    public void stopAction() => stopAnimation("action");

    public void disableThrowCheck()
    {
        if (Ball != null) Ball.hasThrown = false;
    }

    public void checkingBestCandidateForHeader()
    {
        if (Ball == null || coreGame == null) return;
        var side = IsUserSide ? players : opponents;
        float best = 10000f;
        for (int i = 0; i < side.Count; i++)
        {
            var c = side[i];
            // The corner taker's own object and the throw-in candidate are left out. If nobody
            // else is found, headerPlayer keeps its earlier value.
            if (c == null || c == GameObject || c == coreGame.candidateToThrowIn) continue;
            float d = Ball.Transform.InverseTransformPoint(c.Transform.Position).Length();
            if (d < best)
            {
                best = d;
                coreGame.headerPlayer = c;
            }
        }
    }

    private void HeaderStep()
    {
        // Each footballer may run this, but it acts on the one shared headerPlayer. The first to
        // strike clears HeaderPlayerCheck, so a corner gets a single header.
        if (!PlayerLinks.HeaderPlayerCheck || Ball == null || coreGame == null) return;
        if (Ball.inputPlayer == Ball.lastBallOwner) return;
        var header = coreGame.headerPlayer;
        if (header == null) return;
        float d = Vector3.Distance(Ball.Transform.Position, header.Transform.Position);
        // The header clip starts within 5, ahead of the actual strike within 2.5.
        if (d < 5f)
        {
            var anim = header.GetComponent<Animator>();
            if (anim != null)
            {
                anim.SetFloat("BlendAction", 6f);
                anim.SetBool("action", true);
                anim.SetTrigger("fiction");
            }
            shouldGetPass = false;
        }
        if (d < 2.5f)
        {
            coreGame.hasShooted = true;
            int b = Rand.RangeInclusive(1, 3);
            // With gravity at 9.81 this is about 14. The vector it scales is not normalised, so
            // the impulse grows with the distance to the goal.
            float c = MathF.Sqrt(PhysicsQuery.Gravity.Length() * 20f);
            var hp = header.GetComponent<Player>();
            // Without a goal position the differences cancel, leaving only the small offsets as
            // direction.
            var g = hp != null && hp.goalPosition != null ? hp.goalPosition.Position : Ball.Transform.Position;
            var bp = Ball.Transform.Position;
            BallBody?.AddForce(c * new Vector3(g.X - bp.X + b, g.Y - bp.Y + 1f, g.Z - bp.Z + 1f), ForceMode.Impulse);
            PlayerLinks.HeaderPlayerCheck = false;
        }
    }

    public void playPassSound() => PlayOwnClip(passSound);
    public void playKickSound() => PlayOwnClip(kickSound);

    private void PlayOwnClip(AudioClip? clip)
    {
        // A clip is skipped while the source is still playing, so kick sounds do not overlap.
        if (!PlayerLinks.IsSoundOn || audioSource == null || clip == null || audioSource.IsPlaying) return;
        audioSource.PlayOneShot(clip);
    }
}
