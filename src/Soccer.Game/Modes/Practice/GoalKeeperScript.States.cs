/*
 * Runs the practice keeper as a state machine. At rest it follows the ball and, through Decide and
 * ChooseSave, turns a fast shot into JUMP or STRAIGHT, which have no case in Update. A ball
 * reached in STOLE_BALL or touched low goes through TakeBall to GET_BALL, then PASS_HAND throws it
 * and GO_ORIGIN_GOALKEEPER walks the keeper back to RESTING. The walking states share
 * currentAcceleration, which serves as the forward speed: they raise it, turning cuts it and
 * StepForward caps it.
 */
namespace Soccer.Game.Modes;

// Each frame of the practice keeper, by state.
public sealed partial class GoalKeeperScript
{
    private static readonly int s_walk = Animator.StringToHash("walk");
    private static readonly int s_blend = Animator.StringToHash("Blend");
    private static readonly int s_sideMove = Animator.StringToHash("sideMove");
    private static readonly int s_ballLimit = Animator.StringToHash("ballLimit");
    private static readonly int s_throw = Animator.StringToHash("throw");

    protected override void Update()
    {
        if (_animator == null || ball == null) return;
        float dt = Time.DeltaTime;
        switch (state)
        {
            case GoalKeeper_State.RESTING: Resting(); break;
            case GoalKeeper_State.GO_ORIGIN_GOALKEEPER:
                if (_ballBody != null) _ballBody.IsKinematic = false;
                if (capsuleCollider != null) { capsuleCollider.Enabled = true; capsuleCollider.Center = new Vector3(0f, 0.91f, 0f); }
                originTime += dt;
                WalkOrRun();
                TurnToward(initial_Position, dt);
                currentAcceleration += 3f * dt;
                StepForward(dt);
                // The 3.5 s limit ends the walk even if the keeper cannot get within half a metre
                // of its place.
                if (Vector3.Distance(Transform.Position.Flat(), initial_Position.Flat()) < 0.5f || originTime > 3.5f)
                {
                    // A keeper that owns the ball on arrival has to pass it on before it can rest.
                    state = sphere != null && sphere.owner == GameObject ? GoalKeeper_State.PASS_HAND : GoalKeeper_State.RESTING;
                    originTime = 0f;
                    _animator.SetBool(s_walk, false);
                }
                break;
            case GoalKeeper_State.STOLE_BALL:
                WalkOrRun();
                TurnToward(ball.Position, dt);
                currentAcceleration += 6f * dt;
                StepForward(dt);
                if (Vector3.Distance(Transform.Position, ball.Position) < 1f) TakeBall();
                break;
            case GoalKeeper_State.PICK_BALL:
                if (capsuleCollider != null) capsuleCollider.Center = new Vector3(0f, 0.91f, 0f);
                WalkOrRun();
                // Looking at the ball at the keeper's own height turns the body without tilting
                // it.
                Transform.LookAt(ball.Position.WithY(Transform.Position.Y));
                currentAcceleration += 6f * dt;
                break;
            case GoalKeeper_State.GET_BALL:
                HoldAtHand();
                _animator.SetBool(s_walk, false);
                timeToWaitForThrow += dt;
                if (timeToWaitForThrow > HoldBeforeThrow)
                {
                    // Set before the state changes: PassHand gives the ball up on the first frame
                    // it finds this bool false.
                    _animator.SetBool(s_throw, true);
                    state = GoalKeeper_State.PASS_HAND;
                    timeToWaitForThrow = 0f;
                }
                break;
            case GoalKeeper_State.PASS_HAND: PassHand(); break;
        }
    }

    private void Resting()
    {
        if (capsuleCollider != null) capsuleCollider.Direction = 1;
        _animator!.SetBool(s_walk, false);
        // This can start a save within the frame. The isBallTriggered checks below then keep the
        // rest pose from overwriting the height and the facing of that save.
        Decide();
        var p = Transform.Position;
        if (!isBallTriggered) Transform.Position = p with { Y = _startHeight };
        float d = Vector3.Distance(Transform.Position, ball!.Position);
        float x = ball.Position.X;
        // The sidestep plays only in the band from 6 to 8 m and only if the ball's X changed since
        // the last frame: from 1.0 to 1.1 gives Blend 0, back again gives 1.
        if (d > 6f && d < 8f && x != oldPos)
        {
            _animator.SetBool(s_sideMove, true);
            _animator.SetFloat(s_blend, x > oldPos ? 0f : 1f);
        }
        else _animator.SetBool(s_sideMove, false);
        _animator.SetFloat(s_ballLimit, x);
        oldPos = x;
        if (!isBallTriggered) Transform.LookAt(ball.Position.WithY(Transform.Position.Y));
    }

    // Dive, jump or stay: only for a moving ball more than three metres off that arrives within a second.
    private void Decide()
    {
        distanceBallAndgoalkeeper = Vector3.Distance(Transform.Position, ball!.Position);
        vel = _ballBody != null ? _ballBody.Velocity : Vector3.Zero;
        float speed = vel.Length();
        // Time to arrival if the ball came straight on: 10 m at 20 m/s gives 0.5 s and passes the
        // test. A still ball gets infinity, which never does.
        waitForJump = speed > 0f ? distanceBallAndgoalkeeper / speed : float.PositiveInfinity;
        if (!isBallTriggered && waitForJump < 1f && speed > 0f && distanceBallAndgoalkeeper > MinimumDiveDistance)
        {
            // Follows the ball's present velocity, without gravity, to one metre short of the
            // keeper's distance: 9 m along for a ball 10 m away.
            var predicted = ball.Position + vel / speed * (distanceBallAndgoalkeeper - 1f);
            // Taken in the keeper's frame, so X gives the side to dive to. The next line drops
            // pitch and roll and keeps only the yaw.
            decideToJump = Transform.InverseTransformPoint(predicted);
            Transform.Rotation = Rotations.Yaw(Rotations.ToEuler(Transform.Rotation).Y);
            // Three times the distance to the point, capped at 3, so a point a metre or more away
            // gives the full 3.
            distanceToJump = MathF.Min(3f * decideToJump.Length(), 3f);
            isBallTriggered = true;
        }
        if (!isBallTriggered) return;
        // The flag stays set after the save is chosen. It must be cleared before the keeper rests
        // again, or the stored point sets off the same save once more.
        ChooseSave(decideToJump);
    }

    /// <summary>The save for a predicted point in the keeper's frame: a side dive beyond 0.4 m, else straight up.</summary>
    public GoalKeeper_State ChooseSave(Vector3 point)
    {
        var a = _animator;
        if (point.X < -0.4f)
        {
            // Lays the capsule along X to match the sideways body; Resting stands it up again.
            if (capsuleCollider != null) capsuleCollider.Direction = 0;
            state = GoalKeeper_State.JUMP;
            a?.SetBool("JumpLeft", true);
            a?.SetFloat(s_blend, point.Y < 1f ? 0f : 2f);
        }
        else if (point.X <= 0.4f)
        {
            state = GoalKeeper_State.STRAIGHT;
            a?.SetBool("Straight", true);
            // Checked from the top down: a height of 2.5 gives 1, 2.0 gives 3, and 1.8 or lower
            // gives 2.
            a?.SetFloat(s_blend, point.Y > 2.7f ? 0f : point.Y > 2.3f ? 1f : point.Y > 1.8f ? 3f : 2f);
        }
        else
        {
            if (capsuleCollider != null) capsuleCollider.Direction = 0;
            state = GoalKeeper_State.JUMP;
            a?.SetBool("JumpRight", true);
            a?.SetFloat(s_blend, point.Y < 1f ? 0f : 2f);
        }
        return state;
    }

    private void PassHand()
    {
        if (centro_campo != null) Transform.LookAt(centro_campo.Position.WithY(Transform.Position.Y));
        if (sphere != null) sphere.owner = GameObject;
        var info = _animator!.GetCurrentAnimatorStateInfo(0);
        if (!info.Finished && info.IsName("Throw"))
        {
            // Until the release point of the clip the ball is carried in the hand. Then the
            // kinematic check lets the force act once, since switching the flag off fails the
            // check on later frames.
            if (info.NormalizedTime < ThrowRelease) HoldAtHand();
            else if (_ballBody != null && _ballBody.IsKinematic)
            {
                _ballBody.IsKinematic = false;
                var target = centro_campo != null ? centro_campo.Position : Vector3.Zero;
                _ballBody.AddForce(ThrowForce * (target - ball!.Position));
                _animator.SetBool(s_throw, false);
            }
        }
        // Clearing the bool at the release lets this pass in the same frame, so the owner is
        // dropped as the ball leaves. A keeper that comes here with no throw set also gives the
        // ball up at once.
        if (_animator.GetBool(s_throw)) return;
        if (sphere != null) sphere.owner = null;
        Log.Info("go to origin");
        state = GoalKeeper_State.GO_ORIGIN_GOALKEEPER;
    }

    private void HoldAtHand()
    {
        if (_ballBody == null || hand_bone == null) return;
        // Kinematic, so that gravity and contacts do not pull the ball from the hand between
        // frames.
        _ballBody.IsKinematic = true;
        ball!.Position = hand_bone.Position;
        ball.Rotation = hand_bone.Rotation;
    }

    private void TakeBall()
    {
        if (sphere != null) sphere.owner = GameObject;
        state = GoalKeeper_State.GET_BALL;
    }

    private void WalkOrRun()
    {
        _animator!.SetBool(s_walk, true);
        _animator.SetFloat(s_blend, currentAcceleration > 0.5f ? 1f : 0f);
    }

    private void StepForward(float dt)
    {
        // Caps the pace of this step only; currentAcceleration itself may go on growing past
        // accelerationValue.
        float pace = MathF.Min(currentAcceleration, accelerationValue);
        Transform.Position += Transform.Forward.Flat() * pace * dt;
    }

    private void TurnToward(Vector3 point, float dt)
    {
        var to = (point - Transform.Position).Flat();
        // A point at the keeper's feet gives no direction to turn to.
        if (to.LengthSquared() < 1e-6f) return;
        float angle = Vectors.SignedAngle(Transform.Forward.Flat(), to, Vector3.UnitY);
        // With 90 degrees to turn, c is 22.5: the speed drops by an eighth, and a 0.02 s frame
        // turns 22.5 * 0.02 * 25 = 11.25 degrees. The turn slows as the angle closes, and its cap
        // at the remaining angle prevents overshoot.
        float c = MathF.Abs(angle) / 4f;
        currentAcceleration *= 1f - MathF.Min(c / 180f, 0.5f);
        float turn = MathF.Min(c * dt * 25f, MathF.Abs(angle));
        Transform.Rotation = Rotations.Yaw(MathF.Sign(angle) * turn) * Transform.Rotation;
    }

    // A low ball the keeper touches is caught, unless it is already rising for one or mid-dive.
    protected override void OnCollisionStay(Collision collision)
    {
        if (ball == null || collision.GameObject != ball.GameObject) return;
        if (state is GoalKeeper_State.GET_BALL_UP or GoalKeeper_State.JUMP) return;
        // Height is measured from the keeper's own origin. STRAIGHT is not ruled out above, so a
        // low ball can still be caught in that state.
        if (Transform.InverseTransformPoint(ball.Position).Y >= 0.35f) return;
        TakeBall();
    }
}
