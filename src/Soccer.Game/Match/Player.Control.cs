/*
 * Drives a footballer frame by frame, either from the user's stick and buttons or by the
 * computer's chasing, tackling and attacking. Each step reads the shared ball, moves the body
 * through Advance, and picks the next step by writing state. Passes and shots are only started
 * here, by setting the action blend and state; the ball leaves the foot later, in the clip events
 * such as _eventPass and _eventShoot. The blend value matters beyond the animation, because Tackle
 * and UserShot read it back.
 */
namespace Soccer.Game.Match;

// The user's control of the selected footballer, the shot bar, power mode, and the computer's
// pressing and attacking.
public sealed partial class Player
{
    private void UpdateShotBar()
    {
        if (Ball == null || !OwnsBall || !IsUserSide || Ball.inputPlayer != GameObject) return;
        if (Ball.timeShootButtonPressed <= 0f) return;
        bool held = Ball.pressiPhoneShootButton || Ball.bShootButton || Input.GetKey(KeyCode.X);
        if (!held || (coreGame != null && coreGame.sideTrigger)) return;
        // A press time of 0.5 gives 64, and anything from 0.78125 up stays at 100. UserShot turns
        // the bar into speed and then zeroes it.
        barPosition = MathF.Min(MathF.Floor(Ball.timeShootButtonPressed * 128f), 100f);
    }

    public void Case_Controlling()
    {
        if (Ball == null) return;
        float dt = Time.DeltaTime;
        if (GetFloat("BlendAction") == 8f) playAnimation("action", 0f);
        // Only the ball's inputPlayer obeys the user; when the selection moves on, this footballer
        // goes back to automatic movement.
        if (Ball.inputPlayer != GameObject)
        {
            state = Player_State.MOVE_AUTOMATIC;
            return;
        }
        // Read once, so a frame that starts a pass or shot cannot also fall into the tackle branch
        // below.
        bool owns = OwnsBall;

        if (Ball.fHorizontal != 0f || Ball.fVertical != 0f)
        {
            if (PlayerLinks.JoystickThumbAnimation) Invoke(nameof(joystickAnimationStop), 3f);
            Ball.controlPlayer = GameObject;
            currentAcceleration += accelerationValue * dt;
            var view = coreGame != null ? coreGame.Transform : Transform;
            // The push is taken relative to the match controller's axes. Dividing by 150 only
            // brings the look point close; it does not set the pace, which comes from Advance.
            // Keeping the footballer's own Y stops the body from tilting.
            var aim = Transform.Position + view.Right * (Ball.fHorizontal / 150f) + view.Forward * (Ball.fVertical / 150f);
            Transform.LookAt(new Vector3(aim.X, Transform.Position.Y, aim.Z));
            SelectWalkOrPlay(currentAcceleration);
            bool sprinting = owns && PlayerLinks.SprintEnabled;
            playerAttackSpeed = playerRunningSpeed * (sprinting ? 2.5f : 2f);
            if (sprinting && PlayerLinks.TutorialOnHai) Invoke(nameof(kickButtonActivate), 3f);
            Advance(playerAttackSpeed * currentAcceleration, dt);
        }
        else
        {
            // Acceleration grows without a push too, because playerPower multiplies its run by it.
            currentAcceleration += accelerationValue * dt;
            if (owns && PlayerLinks.PowerEnabled)
            {
                if (goalPosition != null) Transform.LookAt(goalPosition.Position.WithY(Transform.Position.Y));
                playerPower();
            }
            else Reposo();
        }

        if (Ball.bPassButton && owns)
        {
            Ball.timeShootButtonPressed = 0f;
            playAnimation("action", 0f);
            UpdateGameStatsPassValues();
            state = Player_State.PASSING;
            Ball.pressiPhonePassButton = false;
        }

        // The shot starts on release of the button, and only for the footballer who was pressing
        // it. Blend 4 marks a power shot and 1 a plain one; UserShot uses them to choose the lift
        // and to end power mode.
        if (Ball.pressiPhoneShootButtonEnded && owns && Ball.playerPressing == GameObject)
        {
            bool power = PlayerLinks.PowerButtonPressed;
            playAnimation("action", power ? 4f : 1f);
            if (!power && PlayerLinks.TutorialOnHai)
            {
                PlayerLinks.HideTutorialPointers();
                StartTutorialClosing();
            }
            PlayerLinks.PowerButtonPressed = false;
            if (!PlayerLinks.TrainingMode && coreGame != null) AimAssist();
            UpdateGameStatsAttackValues();
            state = Player_State.SHOOTING;
            Ball.pressiPhoneShootButtonEnded = false;
        }

        // A release without the ball is dropped, otherwise it would fire a shot as soon as the
        // ball was won.
        if (!owns) Ball.pressiPhoneShootButtonEnded = false;

        // Without the ball the pass button means a tackle, unless the user's own side holds it.
        if (Ball.bPassButton && !owns)
        {
            var holder = Ball.owner;
            if (holder == null || !holder.CompareTag("PlayerTeam1"))
            {
                PlayerLinks.PlaySkidSound();
                playAnimation("action", 3f);
                state = Player_State.TACKLE;
                Ball.pressiPhonePassButton = false;
            }
            else state = Player_State.MOVE_AUTOMATIC;
        }
    }

    // Every (goals + 2)-th shot goes straight at the goal; the others scatter a little.
    private void AimAssist()
    {
        var core = coreGame!;
        core.goalAttempts++;
        // With score_local at 0, the first shot counts to 1, which is below 2, and is turned by up
        // to 5 either way; the second reaches 2, faces the goal and restarts the count.
        if (core.goalAttempts < core.score_local + 2)
        {
            Transform.Rotate(0f, Rand.Range(-5f, 5f), 0f);
            return;
        }
        var goal = GameObject.FindWithTag("Goal_Trigger_Opponent");
        if (goal != null) Transform.LookAt(goal.Transform.Position.WithY(Transform.Position.Y));
        core.goalAttempts = 0;
    }

    public void playerPower()
    {
        if (Ball == null || goalPosition == null) return;
        var ballCollider = Ball.GetComponent<Collider>();
        // The ball's collider is off during the power run, so it must be switched on again here
        // once the goal is nearer than 15.
        if (Vector3.Distance(Transform.Position, goalPosition.Position) < 15f)
        {
            if (ballCollider != null) ballCollider.Enabled = true;
            PlayerLinks.KickButtonReleased();
            return;
        }
        if (ballCollider != null) ballCollider.Enabled = false;
        Advance(5f * playerAttackSpeed * currentAcceleration, Time.DeltaTime);
        SelectWalkOrPlay(currentAcceleration);
        PlayerLinks.KickButtonPressed();
    }

    private void WaitingToStoleBall(float dt)
    {
        if (Ball == null) return;
        var local = Transform.InverseTransformPoint(Ball.Transform.Position);
        float dist = local.Length();
        // A ball exactly at the footballer's centre has no side to turn to.
        float s = dist < 1e-5f ? 0f : local.X / dist;
        // This is the sideways share of the direction to the ball: at local (3, 0, 4) the distance
        // is 5, s is 0.6 and the turn is 12. A ball straight ahead or straight behind gives 0.
        inputSteer = s;
        Transform.Rotate(0f, s * 20f, 0f);
        if (Ball.owner == null) return;
        stopAnimation("celebration");
        stopAnimation("Happy");
        stopAnimation("moving");
        // The limit is on the squared distance, so the footballer backs away within about 1.73 of
        // the holder.
        if (Vector3.DistanceSquared(Transform.Position, Ball.owner.Transform.Position) <= 3f)
            Transform.Position -= Transform.Forward * (4f * dt);
    }

    private void StoleBall(float dt)
    {
        if (Ball == null) return;
        if (capsuleCollider != null) capsuleCollider.Height = originalCapsuleHeight;
        currentAcceleration += accelerationValue * dt;
        destination = Ball.Transform.Position;
        TurnControlPlayer(destination.X, destination.Y, destination.Z);
        SelectWalkOrPlay(currentAcceleration);
        Advance(Speed * currentAcceleration, dt);
        // User-side footballers only run to the ball; the attack and tackle choices below belong
        // to the computer.
        if (IsUserSide) return;
        if (OwnsBall)
        {
            state = Player_State.OPONENT_ATTACK;
            return;
        }
        var holder = Ball.owner;
        if (holder != null && holder.CompareTag("PlayerTeam1") && Vector3.Distance(Transform.Position, Ball.Transform.Position) < 0.5f)
        {
            timeToWaitStole = 3f;
            playAnimation("action", 3f);
            PlayerLinks.PlaySkidSound();
            state = Player_State.TACKLE;
        }
    }

    private void Tackle(float dt)
    {
        tackleTime += dt;
        // The slide lasts as long as the tackle clip holds blend 3. The clamp keeps it moving at
        // 0.5 even when the footballer started from a standstill.
        if (GetBool("action") && GetFloat("BlendAction") == 3f)
        {
            Advance(Mathx.Clamp(currentAcceleration, 0.5f, 1f), dt);
            return;
        }
        tackleTime = 0f;
        Reposo();
        temporallyUnselectable = false;
        state = IsUserSide ? Player_State.MOVE_AUTOMATIC : Player_State.STOLE_BALL;
    }

    private void StoleBaller(float dt)
    {
        if (Ball == null || IsUserSide) return;
        var holder = Ball.owner;
        if (holder != null)
        {
            // Counting at twice the frame time, 1.2 is passed after about 0.6 of held ball. The
            // method carries on after the state change, so a tackle further down can still replace
            // it.
            stoleTime += 2f * dt;
            if (stoleTime > 1.2f)
            {
                stoleTime = 0f;
                state = Player_State.OPONENT_ATTACK;
            }
        }
        bool userHolds = holder != null && holder.CompareTag("PlayerTeam1");
        Vector3 target = Ball.Transform.Position;
        // When a keeper holds the ball, the run goes to the object tagged GoalKeeper_Opponent
        // until timeToWaitStole passes its period.
        if (timeToWaitStole <= periodTimeToWaitStole && holder != null && holder.CompareTag("GoalKeeper"))
        {
            var keeper = GameObject.FindWithTag("GoalKeeper_Opponent");
            if (keeper != null) target = keeper.Transform.Position;
        }
        var p = Transform.Position;
        // X and Z are rounded to whole numbers, so the distance below can be off by up to about
        // 0.71.
        var rounded = new Vector3(Mathx.RoundToInt(p.X), p.Y, Mathx.RoundToInt(p.Z));
        if (Vector3.Distance(rounded, target) < 1f)
        {
            timeToWaitStole += 2f * dt;
            if (userHolds)
            {
                currentAcceleration = 0f;
                state = Player_State.OPONENT_ATTACK;
                Reposo();
                FaceBall();
            }
            // Any held ball ends the step here, so the tackle below starts only from a rounded
            // distance of 1 or more.
            if (holder != null) return;
        }
        else
        {
            TurnControlPlayer(target.X, target.Y, target.Z);
            SelectWalkOrPlay(currentAcceleration);
            Advance(Speed * currentAcceleration, dt);
        }
        if (userHolds)
        {
            var local = Transform.InverseTransformPoint(Ball.Transform.Position);
            // The ball must be in front and within 1.5 in total, so that length, not the 2 on X,
            // is the tighter sideways limit.
            if (MathF.Abs(local.X) <= 2f && local.Z >= 0f && local.Z <= 1.5f && local.Length() <= 1.5f)
            {
                playAnimation("action", 3f);
                PlayerLinks.PlaySkidSound();
                OpponentSkid = true;
                timeToWaitStole = 0f;
                state = Player_State.TACKLE;
            }
        }
    }

    public void Case_Oponent_Attack()
    {
        if (goalPosition == null) return;
        float dt = Time.DeltaTime;
        var goal = goalPosition.Position;
        currentAcceleration += accelerationValue * dt;
        TurnControlPlayer(goal.X, goal.Y, goal.Z);
        Advance(1.5f * Speed * currentAcceleration, dt);

        timeToPass -= dt;
        // The timer keeps falling without the ball, so a footballer who wins it late may pass at
        // once.
        if (timeToPass < 0f && OwnsBall)
        {
            timeToPass = Rand.Range(2f, 4f);
            // For the computer, opponents is its own side, as in FindPassReceiver.
            if (SomeoneInFront(opponents))
            {
                state = Player_State.PASSING;
                playAnimation("action", 0f);
                UpdateGameStatsPassValues();
            }
        }

        float g = Transform.InverseTransformPoint(goal).Z;
        float f = Vectors.Angle(Transform.Forward, goal - Transform.Position);
        // The random whole number blurs the angle limit: at 31 degrees against a limit of 30, a
        // draw of -2 gives 29 and allows the shot, while -1 gives 30 and does not.
        int r = Rand.RangeInclusive(-3, 2);
        // Depth is measured in the goal's own space: below 1 forces a pass, and a shot needs more
        // than 4.
        float zInGoal = goalPosition.InverseTransformPoint(Transform.Position).Z;
        if (zInGoal < 1f)
        {
            timeToPass = Rand.Range(2f, 4f);
            playAnimation("action", 0f);
            UpdateGameStatsPassValues();
            SetState(Player_State.PASSING);
        }
        if (coreGame != null)
            coreGame.ai_kick_distance = coreGame.ai_kick <= 0 ? 30f : coreGame.ai_kick < 3 ? 35f : 45f;
        float limit = coreGame != null ? coreGame.ai_kick_distance : 30f;
        if (g > 0f && Vector3.Distance(Transform.Position, goal) < randomDistanceToShoot && f + r < limit && zInGoal > 4f)
        {
            randomDistanceToShoot = Rand.Range(10f, 18f);
            UpdateGameStatsAttackValues();
            state = Player_State.SHOOTING;
            playAnimation("action", 1f);
        }
    }

    public bool SomeoneInFront(List<GameObject> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var other = list[i];
            if (other == null || other == GameObject) continue;
            // Anyone ahead of the footballer counts, at whatever distance or angle to the side.
            if (Transform.InverseTransformPoint(other.Transform.Position).Z > 0f) return true;
        }
        return false;
    }

    public void UpdateGameStatsPassValues()
    {
        // The flag works as a latch shared by passes and attacks: the first one counted clears it,
        // and nothing more is counted until it is set again.
        if (coreGame == null || !coreGame.gameStatsUpdate) return;
        PlayerLinks.CountPass(IsUserSide);
        coreGame.gameStatsUpdate = false;
    }

    public void UpdateGameStatsAttackValues()
    {
        if (coreGame == null || !coreGame.gameStatsUpdate) return;
        PlayerLinks.CountAttack(IsUserSide);
        coreGame.gameStatsUpdate = false;
    }
}
