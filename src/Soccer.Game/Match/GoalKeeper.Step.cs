/*
 * Drives the goalkeeper as a state machine: Awake and Start collect the ball, bones, capsule and
 * both teams, then FixedUpdate runs the body of one state per physics step. A plain pick-up goes
 * RESTING, STOLE_BALL, GET_BALL, PASS_HAND, GO_ORIGIN_GOALKEEPER and back to RESTING. The states
 * share currentAcceleration as a 0 to 1 walking factor and Ball.owner as the record of who has the
 * ball. Animator flags also carry control: a dive or a throw counts as finished once its flag
 * reads false.
 */
namespace Soccer.Game.Match;

// The keeper's physics step: a pending goal kick, upright, then the body of its state.
public sealed partial class GoalKeeper
{
    private static readonly Vector3 CapsuleCentre = new(0f, 0.91f, 0f);
    private Rigidbody? _ballBody;

    public bool OwnsBall => Ball != null && Ball.owner == GameObject;
    /// <summary>
    /// Looked up on first use and then kept. While Ball is null nothing is cached, so a later call
    /// tries again.
    /// </summary>
    private Rigidbody? BallBody => _ballBody ??= Ball == null ? null : Ball.rb ?? Ball.GetComponent<Rigidbody>();

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
        // The flag is static and outlives a single keeper, so a throw left pending by an earlier
        // match is cleared here.
        keeperThrow = false;
        Ball ??= GameObject.FindObjectOfType<Ball>();
        coreGame ??= GameObject.FindObjectOfType<CoreGame>();
        // Must come before Start, which records the shifted place as initial_Position, the spot
        // the keeper walks back to.
        setKeeperPositions();
    }

    protected override void Start()
    {
        // FixedUpdate puts the keeper back at this height on each step, so it neither sinks nor
        // climbs.
        altura = Transform.Position.Y;
        hand_bone = Player.SearchHierarchyForBone(Transform, "mixamorig:RightHand");
        headTransform = Player.SearchHierarchyForBone(Transform, "mixamorig:Head");
        capsuleCollider = GetComponent<CapsuleCollider>();
        if (capsuleCollider != null) radiusCapsule = capsuleCollider.Radius;
        initial_Position = rest_Position = Transform.Position;
        state = GoalKeeper_State.RESTING;
        players = GameObject.FindGameObjectsWithTag("PlayerTeam1");
        oponents = GameObject.FindGameObjectsWithTag("OponentTeam");
    }

    /// <summary>A stronger defence stands the keeper a little further off its line.</summary>
    public void setKeeperPositions()
    {
        // The two goals face opposite ways along Z, so the sign flips with the tag: a defence of
        // 80 gives -0.3 for the keeper tagged GoalKeeper and +0.3 for the other, and 50 gives no
        // shift. The shift is added to the current position, so a second call would move the
        // keeper again.
        float shift = CompareTag("GoalKeeper")
            ? (50 - PlayerLinks.PlayerDefenceValue) / 100f
            : (PlayerLinks.EnemyDefenceValue - 50) / 100f;
        Transform.Position += new Vector3(0f, 0f, shift);
    }

    private HeadingLevel _upright;

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        RecordBallVelocity();
        // The kick events only raise kickState; the ball is struck here, inside the physics step,
        // and once per flag.
        if (kickState) kickShootEvent();
        var p = Transform.Position;
        // Height and tilt are reset before the state runs, so its steps along Forward stay level.
        Transform.Position = new Vector3(p.X, altura, p.Z);
        Transform.Rotation = _upright.Of(Transform.Rotation);
        // Walking factor fades by dt per step and is held to 0..1. States that walk add more than
        // this back: with accelerationValue at 3, going home nets about +2 per second and chasing
        // about +5, before any loss from turning.
        currentAcceleration = Mathx.Clamp(currentAcceleration - dt, 0f, 1f);

        switch (state)
        {
            case GoalKeeper_State.RESTING: Resting(dt); break;
            case GoalKeeper_State.GO_ORIGIN_GOALKEEPER: GoOrigin(dt, false); break;
            case GoalKeeper_State.GO_ON_SPOT: GoOrigin(dt, true); break;
            case GoalKeeper_State.STOLE_BALL: StoleBall(dt); break;
            case GoalKeeper_State.PICK_BALL: PickBall(dt); break;
            case GoalKeeper_State.GET_BALL:
                // The ball is put back in the hand on each step of the wait, so it follows the
                // moving arm.
                TakeBallInHand();
                waitToPass();
                break;
            case GoalKeeper_State.PASS_HAND: PassHand(); break;
            case GoalKeeper_State.JUMP: Dive(false); break;
            case GoalKeeper_State.STRAIGHT: Dive(true); break;
            case GoalKeeper_State.GOAL_KICK: stopAnimation("walk"); break;
        }
        // Comes after the state body so the pose matches the ownership this step ended with.
        ShowHold();
    }

    public void kickShootEvent()
    {
        var body = BallBody;
        if (body != null)
        {
            // A held ball is kinematic and would ignore the impulse, so it is freed first.
            body.IsKinematic = false;
            body.AddForce(Transform.Forward * (kickspeed * Time.FixedDeltaTime) + new Vector3(0f, 50f, 0f), ForceMode.Impulse);
            body.AddTorque(new Vector3(Rand.Range(-1000f, 1000f), Rand.Range(-1000f, 1000f), Rand.Range(-1000f, 1000f)));
        }
        if (Ball != null) Ball.owner = null;
        kickState = false;
    }

    private bool CornerUnderWay()
    {
        if (coreGame == null) return false;
        var s = coreGame.state;
        return s is CoreGame.InGameState.CORNER_CHASING or CoreGame.InGameState.CORNER_DOING
            or CoreGame.InGameState.CORNER_DOING_2 or CoreGame.InGameState.CORNER_DONE;
    }

    private void Resting(float dt)
    {
        stopAnimation("walk");
        stopAnimation("Straight");
        stopAnimation("JumpRight");
        stopAnimation("JumpLeft");
        FaceBall();
        // During these corner phases the keeper only watches the ball and does not come out.
        if (CornerUnderWay() || Ball == null) return;
        SetCapsuleDirection(1);
        if (capsuleCollider != null) capsuleCollider.Center = CapsuleCentre;
        float d = Vector3.Distance(Transform.Position, Ball.Transform.Position);
        // Coming out starts below 5 units and StoleBall gives up above 5. The rush speed restarts
        // at 5 whenever the ball is far, and gains dt on leaving the line, or 5 * dt in all when
        // the ball is nearer than 3.
        if (d >= 5f) stoleSpeed = 5f;
        else
        {
            stoleSpeed += dt;
            state = GoalKeeper_State.STOLE_BALL;
            if (d < 3f) stoleSpeed += 4f * dt;
        }
    }

    /// <summary>
    /// Walks to initial_Position for two states. With onSpot the walk flag is cleared on arrival
    /// and the state is left alone; without it the keeper returns to RESTING, and a side dive still
    /// playing holds the walk back.
    /// </summary>
    private void GoOrigin(float dt, bool onSpot)
    {
        if (!onSpot)
        {
            if (OwnsBall) state = GoalKeeper_State.PICK_BALL;
            if (GetBool("JumpRight") || GetBool("JumpLeft")) return;
        }
        var body = BallBody;
        if (body != null) body.IsKinematic = false;
        if (capsuleCollider != null)
        {
            capsuleCollider.Enabled = true;
            capsuleCollider.Center = CapsuleCentre;
        }
        originTime += dt;
        SelectWalkOrPlay(currentAcceleration);
        float local = Transform.InverseTransformPoint(initial_Position).Length();
        TurnControlPlayer(initial_Position.X, initial_Position.Y, initial_Position.Z);
        Transform.Position += Transform.Forward * (4f * currentAcceleration * dt);
        currentAcceleration += accelerationValue * dt;
        // The time limit ends the walk even if the keeper circles the spot without coming within
        // 0.03 of it.
        if (local <= 0.03f || originTime > 1.5f)
        {
            if (onSpot) stopAnimation("walk");
            else state = GoalKeeper_State.RESTING;
            originTime = 0f;
        }
    }

    private void StoleBall(float dt)
    {
        jumpState = false;
        if (Ball == null) return;
        float d = Vector3.Distance(Transform.Position, Ball.Transform.Position);
        if (coreGame != null && coreGame.state is CoreGame.InGameState.CORNER or CoreGame.InGameState.CORNER_CHASING)
            state = GoalKeeper_State.GO_ORIGIN_GOALKEEPER;
        if (d > 5f)
        {
            state = GoalKeeper_State.GO_ORIGIN_GOALKEEPER;
            return;
        }
        if (OwnsBall)
        {
            state = GoalKeeper_State.GET_BALL;
            return;
        }
        var bp = Ball.Transform.Position;
        // Someone else has the ball: the keeper closes in but returns before ChaseTail, so it does
        // not take the ball into its hands until it is loose.
        if (Ball.owner != null)
        {
            TurnControlPlayer(bp.X, bp.Y, bp.Z);
            SelectWalkOrPlay(currentAcceleration);
            Transform.Position += Transform.Forward * (stoleSpeed * currentAcceleration * dt);
            currentAcceleration += 2f * accelerationValue * dt;
            return;
        }
        var body = BallBody;
        if (body != null && body.IsKinematic) body.IsKinematic = false;
        TurnControlPlayer(bp.X, bp.Y, bp.Z);
        SelectWalkOrPlay(currentAcceleration);
        ChaseTail(dt);
    }

    private void PickBall(float dt)
    {
        stopAnimation("Straight");
        stopAnimation("JumpRight");
        stopAnimation("JumpLeft");
        if (coreGame != null && coreGame.state == CoreGame.InGameState.CORNER) state = GoalKeeper_State.GO_ORIGIN_GOALKEEPER;
        if (capsuleCollider != null) capsuleCollider.Center = CapsuleCentre;
        SelectWalkOrPlay(currentAcceleration);
        if (Ball == null) return;
        if (Ball.owner != null) state = GoalKeeper_State.RESTING;
        FaceBall();
        ChaseTail(dt);
    }

    /// <summary>
    /// Last part of the chase for a loose ball: step forward, speed up, and switch to GET_BALL once
    /// the ball is within 1 unit, measured in the keeper's local space. Callers turn the keeper
    /// towards the ball first, since it only moves along Forward.
    /// </summary>
    private void ChaseTail(float dt)
    {
        Transform.Position += Transform.Forward * (stoleSpeed * currentAcceleration * dt);
        currentAcceleration += 2f * accelerationValue * dt;
        if (Ball != null && Transform.InverseTransformPoint(Ball.Transform.Position).Length() < 1f)
            state = GoalKeeper_State.GET_BALL;
    }

    /// <summary>
    /// Safe to repeat on each step of a hold or a caught dive. Kinematic keeps physics from pulling
    /// the ball out of the hand, and setting the owner makes OwnsBall true.
    /// </summary>
    internal void TakeBallInHand()
    {
        if (Ball == null) return;
        var body = BallBody;
        if (hand_bone != null) Ball.Transform.SetPositionAndRotation(hand_bone.Position, hand_bone.Rotation);
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        Ball.owner = GameObject;
    }

    /// <summary>
    /// Counts the hold: after 3 s it starts the throw and hands over to PASS_HAND. Between 1.5 and
    /// 2.3 s a keeper at least 0.5 from its spot walks back towards it. Both teams are put on
    /// automatic movement meanwhile.
    /// </summary>
    public void waitToPass()
    {
        float dt = Time.DeltaTime;
        var body = BallBody;
        if (body != null) body.IsKinematic = true;
        ForceMoveAutomatic(players);
        ForceMoveAutomatic(oponents);
        timeToWaitForThrow += dt;
        stopAnimation("walk");
        if (timeToWaitForThrow > 3f)
        {
            // PassHand waits for Blend to be exactly 1 with "throw" cleared, so both are set
            // before the state changes.
            SetFloat("Blend", 1f);
            SetBool("throw", true);
            timeToWaitForThrow = 0f;
            state = GoalKeeper_State.PASS_HAND;
            if (body != null) body.IsKinematic = true;
            keeperThrow = true;
            return;
        }
        if (timeToWaitForThrow > 1.5f && timeToWaitForThrow < 2.3f && state != GoalKeeper_State.JUMP
            && Vector3.Distance(Transform.Position, initial_Position) >= 0.5f)
        {
            Transform.LookAt(initial_Position.WithY(Transform.Position.Y));
            startNewAnimation("walk", 0f);
            Transform.Position += Transform.Forward * (4f * currentAcceleration * dt);
            currentAcceleration += accelerationValue * dt;
        }
    }

    private static void ForceMoveAutomatic(GameObject[] side)
    {
        for (int i = 0; i < side.Length; i++)
        {
            var go = side[i];
            if (go == null) continue;
            var p = go.GetComponent<Player>();
            if (p == null) continue;
            p.prevState = p.state;
            p.state = Player.Player_State.MOVE_AUTOMATIC;
        }
    }

    /// <summary>
    /// Keeps the ball owned while the throw plays. ReleaseHandPass clears "throw" when the ball
    /// leaves the hand; the next step sees that, drops ownership and sends the keeper home.
    /// </summary>
    private void PassHand()
    {
        if (Ball == null) return;
        if (centro_campo != null) Transform.LookAt(centro_campo.Position.WithY(Transform.Position.Y));
        Ball.owner = GameObject;
        if (!GetBool("throw") && GetFloat("Blend") == 1f)
        {
            Ball.owner = null;
            state = GoalKeeper_State.GO_ORIGIN_GOALKEEPER;
        }
    }

    /// <summary>
    /// Runs while the dive's animator flag is set. A caught ball (despeje) is pinned to the hand
    /// throughout. After the dive a catch leaves the state as it is for one step; the next finds
    /// despeje false and moves to STOLE_BALL, where OwnsBall leads on to GET_BALL.
    /// </summary>
    private void Dive(bool straight)
    {
        // Runs before the flags are read, so a dive it clears ends in this same step.
        checkJump_StraightState();
        if (despeje) TakeBallInHand();
        bool diving = straight ? GetBool("Straight") : GetBool("JumpRight") || GetBool("JumpLeft");
        if (diving) return;
        // The dive is over: a caught ball is held, otherwise the keeper goes after the loose ball.
        // The body stands up only now, so it lies across the goal for the whole of the dive.
        if (despeje) waitToPass();
        else state = GoalKeeper_State.STOLE_BALL;
        StandCapsule();
        despeje = false;
    }

    /// <summary>Clears a dive whose animation state never started, after 2 s.</summary>
    public void checkJump_StraightState()
    {
        // The timer only runs while jumpState is false; a dive that has really started keeps it at
        // zero.
        if (jumpState)
        {
            timeInJumpState = 0f;
            return;
        }
        timeInJumpState += Time.DeltaTime;
        if (timeInJumpState > 2f)
        {
            stopAnimation("JumpLeft");
            stopAnimation("JumpRight");
            stopAnimation("Straight");
            SetCapsuleDirection(1);
        }
    }

    /// <summary>
    /// Picks the receiver and also changes its state, so call it once per throw. It falls back from
    /// the best-placed player to the first of the side, then to a point 10 units ahead when there
    /// is nobody.
    /// </summary>
    public Vector3 SetPlayerToPassWithHand()
    {
        bool user = CompareTag("GoalKeeper");
        var side = user ? players : oponents;
        var receiver = SearchPlayerNearBall(side);
        if (receiver == null && side.Length > 0) receiver = side[0];
        if (receiver == null) return Transform.Position + Transform.Forward * 10f;
        var p = receiver.GetComponent<Player>();
        if (p != null)
        {
            if (user)
            {
                p.SetState(Player.Player_State.PICK_BALL);
                if (Ball != null) receiver.Transform.LookAt(Ball.Transform.Position.WithY(receiver.Transform.Position.Y));
            }
            else p.state = Player.Player_State.WAITING_FOR_PASS;
        }
        return receiver.Transform.Position;
    }

    /// <summary>
    /// Nearest to the ball among active, selectable players more than 2 units ahead of the keeper,
    /// so the result depends on where the keeper faces. On equal distances the earlier one in the
    /// list wins; null if none qualifies.
    /// </summary>
    public GameObject? SearchPlayerNearBall(GameObject[] list)
    {
        if (Ball == null) return null;
        float best = 1000f;
        GameObject? found = null;
        for (int i = 0; i < list.Length; i++)
        {
            var go = list[i];
            if (go == null || !go.ActiveInHierarchy) continue;
            var p = go.GetComponent<Player>();
            if (p == null || p.temporallyUnselectable) continue;
            if (Transform.InverseTransformPoint(go.Transform.Position).Z <= 2f) continue;
            float d = Ball.Transform.InverseTransformPoint(go.Transform.Position).Length();
            if (d < best)
            {
                best = d;
                found = go;
            }
        }
        return found;
    }

    private void FaceBall()
    {
        if (Ball == null) return;
        // Aiming at the ball's place at the keeper's own height turns it without tipping it up or
        // down.
        Transform.LookAt(Ball.Transform.Position.WithY(Transform.Position.Y));
    }

    /// <summary>
    /// Turns by a share of the remaining angle, so it slows as it lines up, and sharp turns cost
    /// speed. For a target 90 degrees to the right, a is 22.5: currentAcceleration is multiplied by
    /// 0.875, and a 0.02 s step turns 11.25 degrees.
    /// </summary>
    public void TurnControlPlayer(float x, float y, float z)
    {
        var target = new Vector3(x, y, z);
        float a = Vectors.Angle(Transform.Forward, target - Transform.Position) * 0.25f;
        currentAcceleration *= 1f - MathF.Min(a / 180f, 0.5f);
        float side = Transform.InverseTransformPoint(target).X > 0f ? 1f : -1f;
        Transform.Rotate(0f, side * a * Time.DeltaTime * 25f, 0f);
    }

    /// <summary>
    /// Axis 1 stands the capsule along Y and 0 lays it along X, across the body.
    /// </summary>
    internal void SetCapsuleDirection(int axis)
    {
        if (capsuleCollider != null) capsuleCollider.Direction = axis;
    }

    public GoalKeeper_State GetState() => state;
    public void SetState(GoalKeeper_State s) => state = s;
    public void playAnimation(string name) => SetBool(name, true);
    public void stopAnimation(string name) => SetBool(name, false);

    public void startNewAnimation(string name, float blend)
    {
        SetFloat("Blend", blend);
        SetBool(name, true);
    }

    /// <summary>
    /// The Blend value picks the gait: 1 above half of the walking factor, otherwise 0.
    /// </summary>
    public void SelectWalkOrPlay(float factor) => startNewAnimation("walk", factor > 0.5f ? 1f : 0f);

    public void GoalKeeperKickEvent() => kickState = true;
    public void GoalKeeperKickEvent2() => kickState = true;
    public void _eventHitGround() => PlayOwnClip(hitGround);

    private void PlayOwnClip(AudioClip? clip)
    {
        if (audioSource != null && clip != null && PlayerLinks.IsSoundOn) audioSource.PlayOneShot(clip);
    }

    /// <summary>
    /// With no animator the flags read false, so a dive counts as over at once.
    /// </summary>
    internal bool GetBool(string name) => animator != null && animator.GetBool(name);
    internal float GetFloat(string name) => animator == null ? 0f : animator.GetFloat(name);
    internal void SetBool(string name, bool v) => animator?.SetBool(name, v);
    internal void SetFloat(string name, float v) => animator?.SetFloat(name, v);
}
