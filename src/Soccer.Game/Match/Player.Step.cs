/*
 * Runs one footballer's physics step. FixedUpdate first levels the body and lets the run-up fade,
 * then hands over to RunState, which runs the body of the current state; that body usually picks
 * the next state for the following step. Movement is built from TurnControlPlayer and Advance,
 * which share currentAcceleration as the run-up, while the animator's flags and blend values both
 * show the state and tell it when a clip has ended. A computer side's kick-off also waits on a
 * coroutine, whose handle and steps are reused between kick-offs. LateUpdate has the last word on
 * the ball's place during a throw-in.
 */
namespace Soccer.Game.Match;

// The physics step of a footballer: the fixed order of checks, then the body of its state.
public sealed partial class Player
{
    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        UpdateShotBar();
        HeaderStep();
        KeepUpright();
        HoldThrowInBall();

        // The pass window closes after 1.5 seconds, or sooner if activePlayer comes to own the
        // ball. Both flag and timer are reset together, so the next window starts from zero.
        if (shouldGetPass)
        {
            timeSpan += dt;
            if (HasMoveNowSubscribers) activePlayerToMove();
            if (timeSpan > 1.5f || (activePlayer != null && Ball != null && Ball.owner == activePlayer))
            {
                shouldGetPass = false;
                timeSpan = 0f;
            }
        }

        // The run-up fades by one per second before the state body adds its own gain, so a running
        // state nets accelerationValue minus one per second. A body can push it above 1 for the
        // rest of its step; the clamp here brings it back on the next.
        currentAcceleration = Mathx.Clamp(currentAcceleration - dt, 0f, 1f);
        RunState(dt);

        timeToBeSelectable -= dt;
        // The timer keeps falling below zero, so temporallyUnselectable lasts only if
        // timeToBeSelectable is set along with it; set alone, the flag is cleared at the end of
        // the next step.
        if (timeToBeSelectable < 0f) temporallyUnselectable = false;
        RecordStepMotion();
    }

    private void KeepUpright()
    {
        var p = Transform.Position;
        // The height is overwritten each step, so a vertical move made elsewhere does not build
        // up.
        Transform.Position = new Vector3(p.X, altura, p.Z);
        Transform.Rotation = _upright.Of(Transform.Rotation);
    }

    private HeadingLevel _upright;

    /// <summary>
    /// Keeps only the heading: the rotated forward axis is flattened and its angle about Y rebuilt.
    /// A forward of (1, 0, 0) gives Atan2(1, 0), a quarter turn. When forward points almost
    /// straight up or down there is no heading left to read, and identity is returned.
    /// </summary>
    internal static Quaternion YawOnly(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        f.Y = 0f;
        if (f.LengthSquared() < 1e-10f) return Quaternion.Identity;
        float yaw = MathF.Atan2(f.X, f.Z);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private void HoldThrowInBall()
    {
        var core = coreGame;
        if (core == null || animator == null || Ball == null) return;
        // The trigger is latched: this method sets ballTransformToHand but does not clear it. The
        // taker is then told apart by its own animator, which must be in an action with
        // BlendAction at exactly 2.
        if (core.sideTrigger) core.ballTransformToHand = true;
        if (core.ballTransformToHand && animator.GetBool("action") && animator.GetFloat("BlendAction") == 2f && rightHandBone != null)
            Ball.Transform.Position = ThrowInGrip;
    }

    /// <summary>Where a thrown-in ball sits: between both palms (the right palm alone for a rig without a left hand).</summary>
    internal Vector3 ThrowInGrip =>
        rightHandBone == null ? Transform.Position
        : leftHandBone == null ? rightHandBone.Position
        : (rightHandBone.Position + leftHandBone.Position) * 0.5f;

    /// <summary>This footballer is taking a throw-in and has not let go of the ball yet.</summary>
    internal bool HoldsThrowIn
    {
        get
        {
            var core = coreGame;
            // The "or" belongs to the state pattern, so the earlier conditions hold for both match
            // states. A true result also guarantees that Ball is not null, which LateUpdate relies
            // on.
            return state == Player_State.THROW_IN && Ball != null && !Ball.hasThrown && core != null
                && core.candidateToThrowIn == GameObject
                && core.state is CoreGame.InGameState.THROW_IN_CHASING or CoreGame.InGameState.THROW_IN_DOING;
        }
    }

    // After the animator has posed the arms, so the ball follows the hands over the head and
    // through the swing, frame by frame, until the throw event lets it go.
    protected override void LateUpdate()
    {
        if (HoldsThrowIn) Ball!.Transform.Position = ThrowInGrip;
    }

    private void RunState(float dt)
    {
        // One case runs per step, and a state set inside it takes effect on the next step. A state
        // with no case here does nothing.
        switch (state)
        {
            case Player_State.PREPARE_TO_KICK_OFF:
                stopAnimation("celebration");
                stopAnimation("action");
                stopAnimation("moving");
                FaceBall();
                break;
            case Player_State.KICK_OFFER: KickOffer(); break;
            case Player_State.RESTING:
                FaceBall();
                Reposo();
                break;
            case Player_State.GO_ORIGIN: GoOrigin(dt); break;
            case Player_State.CONTROLLING:
                if (IsUserSide && !GetBool("action")) Case_Controlling();
                break;
            case Player_State.PASSING:
                // A pass is the action flag with BlendAction 0, as KickOffer starts it. The state
                // ends when the flag drops or another action takes over the blend.
                if (!GetBool("action") || GetFloat("BlendAction") != 0f) state = Player_State.MOVE_AUTOMATIC;
                break;
            case Player_State.SHOOTING:
                {
                    float ba = GetFloat("BlendAction"), bv = GetFloat("BlendVal");
                    // The shot goes on while the action flag is set and either BlendAction is 1 or
                    // BlendVal is 2 or 4. With BlendAction 0, a BlendVal of 2 stays in the state
                    // and 1 leaves it, clearing the button's held time on the way out.
                    if (!GetBool("action") || (ba != 1f && bv != 2f && bv != 4f))
                    {
                        if (Ball != null) Ball.timeShootButtonPressed = 0f;
                        state = Player_State.MOVE_AUTOMATIC;
                    }
                    break;
                }
            case Player_State.MOVE_AUTOMATIC: MoveAutomatic(dt); break;
            case Player_State.WAITING_TO_STOLE_BALL: WaitingToStoleBall(dt); break;
            case Player_State.STOLE_BALL: StoleBall(dt); break;
            case Player_State.STOLE_BALLER: StoleBaller(dt); break;
            case Player_State.OPONENT_ATTACK:
                if (!IsUserSide && OwnsBall) playAnimation("moving", 1f);
                if (coreGame == null || coreGame.state != CoreGame.InGameState.THROW_IN) Case_Oponent_Attack();
                break;
            case Player_State.PICK_BALL:
                // Lasts a single step: a short lunge of 12 units per second, which is 0.24 units
                // in a step of 0.02 s, before play resumes.
                Advance(12f, dt);
                playAnimation("moving", 1f);
                state = IsUserSide ? Player_State.MOVE_AUTOMATIC : Player_State.OPONENT_ATTACK;
                break;
            case Player_State.TACKLE: Tackle(dt); break;
            case Player_State.WAITING_FOR_PASS: WaitingForPass(dt); break;
            case Player_State.CELEBRATION:
                PlayCelebrationAnimation();
                state = Player_State.CELEBRATION_WAITING;
                break;
            case Player_State.CELEBRATION_WAITING:
                // Goes back for another clip when the flag drops, but PlayCelebrationAnimation
                // starts none while celebCompleted is set; the two states then just alternate.
                if (!GetBool("celebration")) state = Player_State.CELEBRATION;
                break;
            case Player_State.SAD: stopAnimation("moving"); break;
            case Player_State.VICTORY_RUN: VictoryRun(dt); break;
            case Player_State.THROW_IN: ThrowIn(); break;
            case Player_State.WALK_OUT_GROUND:
                playAnimation("moving", 3f);
                if (groundEntryGatePosition != null) Transform.LookAt(groundEntryGatePosition.Transform.Position);
                Advance(0.3f * Speed, dt);
                break;
            case Player_State.WALK_IN_GROUND:
                playAnimation("moving", 3f);
                Advance(0.3f * Speed, dt);
                break;
        }
    }

    private void KickOffer()
    {
        stopAnimation("moving");
        bool computer = !IsUserSide;
        bool buttons = Ball != null && (Ball.bPassButton || Ball.bShootButton);
        // A pass or shoot press releases the kick-off for either side; without one, only the
        // computer goes on its own, after its wait.
        if (buttons || (computer && isWaitFor3SecondsComplete))
        {
            playAnimation("action", 0f);
            // The kick-off is a pass to the partner on the spot and counts like any other.
            UpdateGameStatsPassValues();
            state = Player_State.PASSING;
            // Both the finished flag and a wait still running are cleared, for instance when a
            // button came first, so the next kick-off waits its full time.
            isWaitFor3SecondsComplete = false;
            StopKickOffWait();
            if (coreGame != null)
            {
                // Training mode has to be tested before the match state is overwritten with
                // KICK_OFF below.
                if (coreGame.state == CoreGame.InGameState.TRAINING_MODE)
                {
                    PlayerLinks.HideStartTutorialText();
                    Invoke(nameof(joyStickActivate), 0.1f);
                }
                coreGame.state = CoreGame.InGameState.KICK_OFF;
            }
        }
        else if (computer && _kickOffWait == null)
        {
            // Reached only while _kickOffWait is null; otherwise each step spent in KICK_OFFER
            // would start another wait.
            StartKickOffWait(KickOffSeconds);
        }
    }

    private void StopKickOffWait()
    {
        if (_kickOffWait != null) StopCoroutine(_kickOffWait);
        _kickOffWait = null;
    }

    // The kick-off taker's pause, kept while its length stays the same.
    private WaitForSeconds _kickOffPause = new(KickOffSeconds);
    private const float KickOffSeconds = 3f;

    /// <summary>
    /// The steps need a reference to this footballer, which a field initializer cannot give, so
    /// they are made here.
    /// </summary>
    public Player() => _kickOffSteps = new KickOffWaitSteps(this, KickOffSeconds);

    /// <summary>
    /// Follows the same course as KickOffWaitSteps; a change to one belongs in the other too.
    /// </summary>
    public IEnumerator WaitAndPrint(float seconds)
    {
        yield return KickOffPause(seconds);
        KickOffWaitEnded();
    }

    private WaitForSeconds KickOffPause(float seconds)
    {
        if (_kickOffPause.Seconds != seconds) _kickOffPause = new WaitForSeconds(seconds);
        return _kickOffPause;
    }

    private void KickOffWaitEnded()
    {
        // Cleared before the state is checked, so even a wait that ended too late lets KickOffer
        // start a new one.
        _kickOffWait = null;
        // A wait that outlives its kick-off must not make the next one instant.
        if (state == Player_State.KICK_OFFER) isWaitFor3SecondsComplete = true;
    }

    // The kick-off wait's steps and handle, made with the footballer and run again for each
    // kick-off once the last has been released, so kick-offs make no garbage. The handle is kept
    // apart from _kickOffWait, which reads null whenever no wait is under way. Steps still run by
    // a handle not yet released are left to it, and the next wait gets steps of its own.
    private KickOffWaitSteps _kickOffSteps;
    private Coroutine _kickOffHandle = Coroutine.NewSpare();

    private void StartKickOffWait(float seconds)
    {
        // Rewinding steps that a live handle still runs would restart that older wait, hence the
        // check before reuse.
        if (_kickOffHandle.IsReleased) _kickOffSteps.Rewind(seconds);
        else _kickOffSteps = new KickOffWaitSteps(this, seconds);
        _kickOffWait = StartCoroutine(_kickOffSteps, _kickOffHandle);
        // The handle that comes back is the one tested next time; if none does, the earlier handle
        // is kept.
        if (_kickOffWait is not null) _kickOffHandle = _kickOffWait;
    }

    // WaitAndPrint written out so that it can be run again.
    private sealed class KickOffWaitSteps(Player player, float seconds) : IEnumerator
    {
        private float _seconds = seconds;
        private int _step;

        public object? Current { get; private set; }

        public void Rewind(float seconds)
        {
            _seconds = seconds;
            _step = 0;
            Current = null;
        }

        /// <summary>
        /// The first call hands out the pause and returns true; the second, after the pause,
        /// reports the end and returns false. Later calls return false without reporting again,
        /// until Rewind.
        /// </summary>
        public bool MoveNext()
        {
            switch (_step)
            {
                case 0:
                    _step = 1;
                    Current = player.KickOffPause(_seconds);
                    return true;
                case 1:
                    _step = 2;
                    Current = null;
                    player.KickOffWaitEnded();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => Rewind(_seconds);
    }

    private void GoOrigin(float dt)
    {
        currentAcceleration += accelerationValue * dt;
        SelectWalkOrPlay(currentAcceleration);
        // Measured before this step's move, so arrival within one unit is noticed on the step
        // after it happens.
        float local = Transform.InverseTransformPoint(initialPosition).Length();
        TurnControlPlayer(initialPosition.X, initialPosition.Y, initialPosition.Z);
        Advance(Speed * currentAcceleration, dt);
        if (local < 1f) state = Player_State.RESTING;
    }

    private void MoveAutomatic(float dt)
    {
        timeToWaitStole = 0f;
        // Only the state changes here; the rest of this step still moves the footballer as before.
        if (OwnsBall && !IsUserSide) state = Player_State.OPONENT_ATTACK;
        if (Vector3.Distance(Transform.Position, initialPosition) > maxDistanceFromPosition) PlayerComeBack();
        else MoveInsideLimits(Ball == null ? 0f : Vector3.Distance(Transform.Position, Ball.Transform.Position));
        timeToRemove += dt;
        timeToRemove = 0f;
    }

    /// <summary>
    /// Has no arrival test of its own: MoveAutomatic stops calling it once the footballer is back
    /// within maxDistanceFromPosition. The turn comes before Advance because it also cuts the
    /// run-up that sets the speed.
    /// </summary>
    public void PlayerComeBack()
    {
        float dt = Time.DeltaTime;
        currentAcceleration += accelerationValue * dt;
        TurnControlPlayer(initialPosition.X, initialPosition.Y, initialPosition.Z);
        playAnimation("moving", PlayerLinks.SprintEnabled ? 2f : 1f);
        Advance(Speed * currentAcceleration, dt);
    }

    public void MoveInsideLimits(float distanceToBall)
    {
        float dt = Time.DeltaTime;
        var toBall = Ball == null ? Vector3.Zero : Ball.Transform.Position - Transform.Position;
        var u = toBall.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(toBall);
        // The direction is taken from the footballer to the ball but laid off from its home spot.
        // With home at (0, 0, 0), a limit of 10 and the ball straight along +Z from the
        // footballer, the goal is (0, 0, 10).
        var limit = initialPosition + u * maxDistanceFromPosition;
        // Far from the ball the footballer drifts to the edge of its zone on the ball's side;
        // nearer it holds its place.
        var offset = distanceToBall > 5f ? Transform.InverseTransformPoint(limit) : Vector3.Zero;
        if (offset.Length() < 1.5f)
        {
            // Close enough to the goal, it coasts along its facing without adding run-up, so the
            // fade in FixedUpdate brings it to rest within about a second.
            if (currentAcceleration > 0f)
            {
                Advance(2f * Speed * currentAcceleration, dt);
                SelectWalkOrPlay(currentAcceleration);
            }
            else Reposo();
            return;
        }
        TurnControlPlayer(limit.X, limit.Y, limit.Z);
        currentAcceleration += accelerationValue * dt;
        SelectWalkOrPlay(currentAcceleration);
        Advance(stamina * Speed * currentAcceleration, dt);
    }

    private void WaitingForPass(float dt)
    {
        timeToFinishWaitForPass -= dt;
        if (timeToFinishWaitForPass < 0f)
        {
            state = Player_State.MOVE_AUTOMATIC;
            // Refilled on the way out, so the next wait for a pass has its full period.
            timeToFinishWaitForPass = periodTimeToFinishWaitForPass;
        }
        if (Ball == null) return;
        float side = Transform.InverseTransformPoint(Ball.Transform.Position).X > 0f ? 1f : -1f;
        // Turns towards the ball's side at 180 degrees per second, or 3.6 degrees in a step of
        // 0.02 s.
        Transform.Rotate(0f, side * 180f * dt, 0f);
    }

    /// <summary>
    /// The side is read from the last ball owner's tag, not from this footballer. When an owner,
    /// tag or target is missing it returns without moving, and the state stays as it is.
    /// </summary>
    private void VictoryRun(float dt)
    {
        if (Ball == null || Ball.lastBallOwner == null || coreGame == null) return;
        bool user = Ball.lastBallOwner.CompareTag("PlayerTeam1");
        if (!user && !Ball.lastBallOwner.CompareTag("OponentTeam")) return;
        float radius = user ? randomCelebrationPoint : 3f;
        Vector3 target;
        switch (PlayerLinks.RandomCelebration)
        {
            case 1:
                if (coreGame.center == null) return;
                target = coreGame.center.Position;
                break;
            case 2:
                target = initialPosition;
                break;
            case 3:
                {
                    // The two spots swap when isHalfTime is set: the user's side runs to the
                    // player spot without it and to the opponent spot with it, and the other side
                    // does the reverse.
                    bool playerPoint = user != coreGame.isHalfTime;
                    var t = playerPoint ? coreGame.playerCelebrationPosition : coreGame.opponentCelebrationPosition;
                    if (t == null) return;
                    target = t.Position;
                    break;
                }
            default: return;
        }
        float local = Transform.InverseTransformPoint(target).Length();
        TurnControlPlayer(target.X, target.Y, target.Z);
        Advance(7.5f, dt);
        playAnimation("moving", 1f);
        if (local < radius) state = Player_State.CELEBRATION_WAITING;
    }

    private void ThrowIn()
    {
        stopAnimation("moving");
        SetFloat("BlendVal", 0f);
        // ballInHand makes the rest run once per throw; it is cleared at the end. Until the ball
        // is let go, LateUpdate keeps it in the hands, including after the turn towards the
        // centre.
        if (!ballInHand || Ball == null) return;
        var body = BallBody;
        if (body != null) body.IsKinematic = false;
        if (rightHandBone != null) Ball.Transform.Position = ThrowInGrip;
        if (coreGame != null && coreGame.center != null) Transform.LookAt(coreGame.center.Position);
        ballInHand = false;
    }

    public void PlayCelebrationAnimation()
    {
        // The variant is drawn before the check, so a random number is used up even when no clip
        // starts.
        int variant = Rand.RangeInclusive(0, 6);
        if (celebCompleted) return;
        stopAnimation("moving");
        SetBool("celebration", true);
        SetFloat("BlendVal", variant);
        celebCompleted = true;
    }

    /// <summary>Moves along the facing by k × step time.</summary>
    private void Advance(float k, float dt) => Transform.Position += Transform.Forward * (k * dt);

    private void FaceBall()
    {
        if (Ball == null) return;
        var b = Ball.Transform.Position;
        // Aims at the ball's place at the footballer's own height, so a high ball does not tilt
        // the body.
        Transform.LookAt(new Vector3(b.X, Transform.Position.Y, b.Z));
    }

    public void TurnControlPlayer(float x, float y, float z)
    {
        var target = new Vector3(x, y, z);
        // Works on a quarter of the angle to the target. For a target 90 degrees off, a is 22.5:
        // the run-up is multiplied by 0.875, and a step of 0.02 s turns the body 13.5 degrees.
        // Sharper turns therefore cost more speed.
        float a = Vectors.Angle(Transform.Forward, target - Transform.Position) * 0.25f;
        currentAcceleration *= 1f - MathF.Min(a / 180f, 0.5f);
        float side = Transform.InverseTransformPoint(target).X > 0f ? 1f : -1f;
        Transform.Rotate(0f, side * a * Time.DeltaTime * 30f, 0f);
    }

    public void SelectWalkOrPlay(float factor)
    {
        SetBool("moving", true);
        // A factor of 0.5 or less takes blend 0; above it the blend is 1, or 2 with sprint
        // enabled.
        SetFloat("BlendVal", factor <= 0.5f ? 0f : PlayerLinks.SprintEnabled ? 2f : 1f);
    }

    public void playAnimation(string name, float blend, int unused = 0)
    {
        SetBool(name, true);
        // An action has its own blend value and also needs the trigger fired. The other animations
        // share BlendVal, so the latest call decides it for them.
        if (name == "action")
        {
            SetFloat("BlendAction", blend);
            animator?.SetTrigger("fiction");
        }
        else SetFloat("BlendVal", blend);
    }

    /// <summary>
    /// Drops the flag only; the blend values keep their last setting, so readers must check the
    /// flag as well.
    /// </summary>
    public void stopAnimation(string name) => SetBool(name, false);

    public void Reposo()
    {
        if (GetBool("moving")) SetBool("moving", false);
    }

    /// <summary>
    /// Searches depth first, the root included, for an exact, case-sensitive name and returns the
    /// first match, or null.
    /// </summary>
    public static Transform? SearchHierarchyForBone(Transform? root, string name)
    {
        if (root == null) return null;
        if (root.GameObject.Name == name) return root;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var found = SearchHierarchyForBone(root.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    public void activePlayerToMove()
    {
        if (Ball == null || Ball.owner == null || Ball.lastBallOwner == null || activePlayer == null) return;
        LeaveMoveNow();
    }

    public void resetPlayerPos()
    {
        // Moves nobody: it only puts the match state back to KICK_OFF.
        if (coreGame != null) coreGame.state = CoreGame.InGameState.KICK_OFF;
    }

    /// <summary>
    /// Launch speed needed to rise to a height: 1 unit at gravity 9.81 gives about 4.43. Gravity is
    /// passed as a positive size; a negative one gives NaN.
    /// </summary>
    public static float CalculateJumpSpeed(float height, float gravity) => MathF.Sqrt(2f * height * gravity);
    public void SetRandomDistanceToShoot() => randomDistanceToShoot = Rand.Range(10f, 18f);
    public void playRestAnimation() => GetBool("idle");

    /// <summary>
    /// Without an animator flags read false and blends read 0, so states that wait on a clip end at
    /// once instead of hanging.
    /// </summary>
    private bool GetBool(string name) => animator != null && animator.GetBool(name);
    private float GetFloat(string name) => animator == null ? 0f : animator.GetFloat(name);
    private void SetBool(string name, bool v) => animator?.SetBool(name, v);
    private void SetFloat(string name, float v) => animator?.SetFloat(name, v);
}
