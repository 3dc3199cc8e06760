/*
 * Runs the shoot-out's alternation between the user's kick and the computer's. Each physics step
 * looks for a ball that has been kicked and has no owner, then queues one delayed switch, which
 * reads the tag of the last kicker to decide whose turn comes next. The turn methods swap the
 * panels, give the ball its new owner, place kicker, ball, keeper and camera, and queue the timer
 * that opens the following kick. Between kick and switch, the same physics step runs the scorer
 * towards a corner for as long as the shared state asks for a celebration.
 */
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Modes;

// The turn cycle: a kick is scored 2 s after its kick frame, the switch follows 5 s later, the
// computer kicks 7 s into its turn and the user's kick panel comes back 5 s into the user's.
public sealed partial class paneltyShootListener
{
    public const float SwitchDelay = 5f, ComputerKickDelay = 7f, InputPanelDelay = 5f, CelebrationDelay = 2f;

    /// <summary>
    /// The user shoots towards negative Z and the computer towards positive Z, so keepers, cameras
    /// and ball offsets carry opposite signs for the two turns.
    /// </summary>
    public static readonly Vector3 OwnKeeperSpot = new(0.45f, 0f, 49.5f), OpponentKeeperSpot = new(0.38f, 0f, -49.5f);
    public static readonly Vector3 CameraForComputerKick = new(0.33f, 4.7f, 26.8f), CameraForUserKick = new(0.33f, 4.7f, -26.8f);

    /// <summary>How far across the pitch's long axis both balls sit; the scene lays its pitch, and so the
    /// penalty marks, along this line.</summary>
    public const float BallSpotX = 0.527f;

    /// <summary>Where the user's ball sits in front of its kicker.</summary>
    public static Vector3 UserBallSpot(Vector3 kicker) => new(BallSpotX, kicker.Y + BallLift, kicker.Z - 1.1f);

    /// <summary>Where the computer's ball sits in front of its kicker.</summary>
    public static Vector3 ComputerBallSpot(Vector3 kicker) => kicker + new Vector3(0.8f, BallLift, 1.1f);

    // The ball rests on the grass rather than in it.
    private const float BallLift = 0.12f;

    protected override void FixedUpdate()
    {
        var ball = sphere;
        if (ball == null) return;
        // No owner but a last owner means the ball has left a kicker. The countdown also waits for
        // the animator's "Action" flag to drop; without an animator it starts at once.
        if (!PaneltyPlayerScript.resultDecided && ball.owner == null && ball.lastBallOwner != null && !isChangedCamera
            && (_playerAnimator == null || !_playerAnimator.GetBool("Action")))
        {
            // Set before the timer so that the following physics steps don't queue further
            // switches.
            isChangedCamera = true;
            Invoke(nameof(ChangeCameraAndBallPostion), SwitchDelay);
        }
        // Outside the condition above, so a celebration keeps running while the switch is pending
        // and after the result is decided.
        Celebrate(ball);
    }

    public void ChangeCameraAndBallPostion()
    {
        // The result can be decided during the delay, so it is checked again here.
        if (PaneltyPlayerScript.resultDecided) return;
        // Back to normal before anything is placed: otherwise the celebration run and the camera
        // drift would go on moving the kicker and camera just set down.
        state = penaltyCelebrationState.normalState;
        CancelInvoke(nameof(playerCelebrationAniamation));
        var last = sphere?.lastBallOwner;
        if (last != null && last.CompareTag(PenaltyTags.Player) && paneltyCheck) ToComputerTurn();
        else if (last != null && last.CompareTag(PenaltyTags.Opponent)) ToUserTurn();
        PaneltyGoal.OurGoal = false;
        PaneltyGoal.OponentGoal = false;
        if (sphere?.rb != null) sphere.rb.Drag = 0f;
    }

    private void ToComputerTurn()
    {
        HideFx();
        myTurn?.SetActive(false);
        aiTurn?.SetActive(true);
        if (PaneltyPlayerScript.CountOponent < 1 && GameConstants.GettotalNumberOfPaneltyPlayed() <= 1)
        {
            GoalkeeperTutorial?.SetActive(true);
            Invoke(nameof(disableTutorial), 2f);
        }
        InputPanel?.SetActive(false);
        GoalkeeperInputPanel?.SetActive(true);
        // Drops the previous dive, so the keeper doesn't start this turn with an old swipe.
        GoalkeeperDive = Vector3.Zero;

        var kicker = GameObject.FindWithTag(PenaltyTags.Opponent);
        if (sphere != null) sphere.owner = kicker;
        if (kicker != null)
        {
            PlaceKicker(kicker, PaneltyKickPositionOpponent, new Vector3(-0.7f, 0f, 0f), OpponentYaw);
            // The kicker must be placed first, as the ball's spot is measured from it. With the
            // kicker 0.7 left of its mark in X, adding 0.8 leaves the ball 0.1 past the mark.
            sphere?.HoldAt(ComputerBallSpot(kicker.Transform.Position));
        }
        GoalKeeperOwn?.PlaceAt(OwnKeeperSpot, -179f);
        PlaceCamera(CameraForComputerKick, new Vector3(12.3f, 360f, 0f));
        SoundEffectManager.mInstance?.playWhislteSound();
        Invoke(nameof(kickButtonPressed), ComputerKickDelay);
        // Stays false until the queued kick sets it again.
        paneltyCheck = false;
    }

    private void ToUserTurn()
    {
        GoalkeeperInputPanel?.SetActive(false);
        if (GameModeManager.mode == GameModeManager.GameMode.WORLDMAP)
        {
            var level = Competitions.CoreLevels.Current;
            // A level needing 5 goals with 3 scored leaves 2, which picks TwoGoalsAway. Without a
            // level the goal counts as 0, so the remainder can't reach 1 or 2 and no message
            // shows.
            int remaining = (level?.matchGoal ?? 0) - GameStatsScript.ownTeamGoals;
            string? text = remaining == 2 ? TwoGoalsAway : remaining == 1 ? OneMoreGoal : null;
            if (text != null && !isMidInstructionActivate && midChallengeInstructions != null)
            {
                midChallengeInstructions.SetActive(true);
                if (midChallengeInstructionsText != null)
                {
                    midChallengeInstructionsText.Value = text;
                    TextLocalization.Relocalize(midChallengeInstructionsText);
                }
                isMidInstructionActivate = true;
            }
            Invoke(nameof(disbaleMidChallenge), 3f);
        }
        ReadyFx?.SetActive(true);
        if (GoalFx.Length > 1) GoalFx[1]?.SetActive(false);
        if (LossFx.Length > 1) LossFx[1]?.SetActive(false);
        GoalkeeperTutorial?.SetActive(false);
        aiTurn?.SetActive(false);
        myTurn?.SetActive(true);

        var kicker = GameObject.FindWithTag(PenaltyTags.Player);
        if (sphere != null) sphere.owner = kicker;
        if (kicker != null)
        {
            PlaceKicker(kicker, PaneltyKickPosition, new Vector3(0.7f, 0f, 0f), PlayerYaw);
            sphere?.HoldAt(UserBallSpot(kicker.Transform.Position));
        }
        GoalKeeperOpponent?.PlaceAt(OpponentKeeperSpot, 0f);
        PlaceCamera(CameraForUserKick, new Vector3(12.3f, 179.5f, 0f));
        // The panel opens only if, when the timer ends, the result is still open and the ball's
        // body is kinematic.
        Invoke(nameof(enableInputPanel), InputPanelDelay);
        paneltyCheck = true;
    }

    /// <summary>The computer's kick is scored: the keeper's swipe area and its hint give way to the outcome.</summary>
    public void KeeperTurnOver()
    {
        // Closing the panel also stops the keys and stick from changing the dive, since they are
        // read only while it is open.
        GoalkeeperInputPanel?.SetActive(false);
        disableTutorial();
    }

    /// <summary>Ends the cycle once the result is in: no kick, switch or panel is still to come.</summary>
    public void StopTurns()
    {
        // Without a name this cancels every pending call on this object, the hint and celebration
        // timers included.
        CancelInvoke();
        InputPanel?.SetActive(false);
        GoalkeeperInputPanel?.SetActive(false);
    }

    /// <summary>
    /// A missing spot leaves the kicker where it stands, but it is still turned and its animator
    /// reset. Clearing both triggers keeps an unused one from firing out of the idle state.
    /// </summary>
    private static void PlaceKicker(GameObject kicker, Transform? spot, Vector3 offset, float yaw)
    {
        if (spot != null) kicker.Transform.Position = spot.Position + offset;
        kicker.Transform.Rotation = Rotations.Yaw(yaw);
        var animator = kicker.GetComponent<Animator>();
        if (animator == null) return;
        animator.SetBool("Running", false);
        animator.ResetTrigger("Celebration");
        animator.ResetTrigger("Sad");
        animator.Play(PenaltyStates.KickerIdle);
    }

    private void PlaceCamera(Vector3 position, Vector3 euler)
    {
        if (PenaltyCamera == null) return;
        PenaltyCamera.Transform.Position = position;
        PenaltyCamera.Transform.Rotation = Rotations.Euler(euler);
    }

    // ---- celebrations ----

    private void Celebrate(BallInPaneltyScene ball)
    {
        var kicker = ball.lastBallOwner;
        if (kicker == null) return;
        Transform? corner;
        float delay = CelebrationDelay;
        switch (state)
        {
            case penaltyCelebrationState.playerCelebrationState:
                // Odd goals use the first corner and even goals the second, so goals 1 and 3 share
                // one.
                corner = PaneltyPlayerScript.ownGoal % 2 == 1 ? playerCelebrationCorner : playerCelebrationCorner2;
                break;
            case penaltyCelebrationState.oponentCelebrationState:
                bool odd = PaneltyPlayerScript.OpponentGoal % 2 == 1;
                corner = odd ? oponentCelebrationCorner : oponentCelebrationCorner2;
                if (odd) delay = 2.5f;
                break;
            default:
                return;
        }
        if (corner == null || _celebrated) return;
        // Keeps the kicker's own height, so the run stays level.
        var target = new Vector3(corner.Position.X, kicker.Transform.Position.Y, corner.Position.Z);
        var to = target - kicker.Transform.Position;
        // Within 0.01 units the direction is too short to normalize reliably, so the facing is
        // kept.
        if (to.LengthSquared() > 0.0001f) kicker.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(to));
        var animator = kicker.GetComponent<Animator>();
        animator?.SetBool("Running", true);
        kicker.Transform.Position = MoveTowards(kicker.Transform.Position, target, 5f * Time.FixedDeltaTime);
        // One call per goal; the turn switch cancels one still to come.
        if (!IsInvoking(nameof(playerCelebrationAniamation))) Invoke(nameof(playerCelebrationAniamation), delay);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        // Lands exactly on the target instead of overshooting: 0.05 away with a step of 0.1
        // returns the target. The tiny-length test avoids dividing by zero when the step is zero.
        return len <= step || len < 1e-6f ? to : from + d / len * step;
    }

    /// <summary>
    /// The flag is set before the animator check, so the run to the corner ends even for a kicker
    /// without one.
    /// </summary>
    public void playerCelebrationAniamation()
    {
        _celebrated = true;
        var kicker = sphere?.lastBallOwner;
        var animator = kicker?.GetComponent<Animator>();
        if (animator == null) return;
        animator.SetBool("Running", false);
        animator.SetTrigger("Celebration");
    }
}
