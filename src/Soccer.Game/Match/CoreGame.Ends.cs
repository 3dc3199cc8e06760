/*
 * Prepares the second half by changing which side each end belongs to. SetupGameAfterHalf closes a
 * tutorial still running, brings the keepers back, exchanges the ends and sets
 * PREPARE_TO_KICK_OFF. The exchange must run once per match: positions are swapped relative to
 * where they stand, while tags and keeper references are set to fixed second-half values, so a
 * second run would leave the two disagreeing.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Match;

// The second half: the ends are swapped by moving keepers, spots and aim points and by re-pointing
// the triggers that stay where they are; the opponents kick off.
public sealed partial class CoreGame
{
    public void SetupGameAfterHalf()
    {
        if (GameConstants.TutorialOnHai) CloseTutorialAtBreak();
        // PlayHalfTimeAnimation switched both keepers off for the break.
        goalKeeperOwn?.SetActive(true);
        goalKeeperOpponent?.SetActive(true);
        // No goal is meant here: PrepareToKickOff gives the ball to the opponents when
        // scoredbylocal is set, and KickOff clears the flag again.
        scoredbylocal = true;
        scoredbyvisiting = false;
        isGoalScored = false;
        setupTeamsAfterHalftimeGoalChange();
        state = InGameState.PREPARE_TO_KICK_OFF;
        UseNormalCameraOffset();
    }

    // The tutorial sends the computer's side off the pitch and only a shot closes it; a first half
    // that ends before then must still give a second half the computer's side can kick off. The
    // break closes it the way its own last step does, with the buttons of ordinary play.
    private void CloseTutorialAtBreak()
    {
        GameConstants.TutorialOnHai = false;
        for (int i = 0; i < players.Length; i++)
        {
            var p = players[i] == null ? null : players[i]!.GetComponent<Player>();
            if (p == null) continue;
            // Steps already scheduled with a delay would otherwise still fire during the second
            // half.
            for (int n = 0; n < TutorialSteps.Length; n++) p.CancelInvoke(TutorialSteps[n]);
        }
        // TrainingKickOff deactivates opponents one by one, and LineUpKickOffPair accepts only
        // active footballers.
        for (int i = 0; i < opponents.Length; i++) opponents[i]?.SetActive(true);

        var hud = HudMenu;
        if (hud != null)
        {
            hud.ScorerBarAndTime?.SetActive(true);
            hud.Pass?.SetActive(true);
            hud.Kick?.SetActive(true);
            hud.Sprint?.SetActive(true);
            hud.TutorialDialog?.SetActive(false);
            hud.HandPointerOnPassButton?.SetActive(false);
            hud.HandPointerOnKickButton?.SetActive(false);
            hud.HandPointerOnSprintButton?.SetActive(false);
            hud.StartTutorialText?.GameObject.SetActive(false);
            hud.ShootButtonInstruction?.GameObject.SetActive(false);
            hud.CompleteTutorialText?.GameObject.SetActive(false);
            hud.joystickThumbAnimation = false;
        }
        joystick?.SetActive(true);
        joystickAnimation?.SetActive(false);
    }

    /// <summary>
    /// Delayed calls are cancelled by method name; nameof keeps these entries in step with a
    /// rename.
    /// </summary>
    private static readonly string[] TutorialSteps =
    [
        nameof(Player.joyStickActivate), nameof(Player.joystickAnimationStop), nameof(Player.kickButtonActivate),
        nameof(Player.TutorialComplete), nameof(Player.TutorialComplete2), nameof(Player.TutorialComplete3),
        nameof(Player.TutorialComplete4),
    ];

    public void setupTeamsAfterHalftimeGoalChange()
    {
        var own = goalKeeperOwn == null ? null : goalKeeperOwn.GetComponent<GoalKeeper>();
        var rival = goalKeeperOpponent == null ? null : goalKeeperOpponent.GetComponent<GoalKeeper>();
        // Turning comes before setting the new home: TurnKeeper puts X and Y back to the old home,
        // and SetKeeperHome then adopts them. In the other order, a keeper who had wandered to the
        // side would get that spot as his home.
        TurnKeeper(own);
        TurnKeeper(rival);
        SetKeeperHome(own, -PitchKeeperLine);
        SetKeeperHome(rival, PitchKeeperLine);

        // The spots trade places but not rotations; each is turned half round instead, so it faces
        // up the pitch from its new end.
        SwapPositions(saquePorteria1, saquePorteria2, swapRotation: false);
        saquePorteria1?.Transform.Rotate(0f, 180f, 0f, Space.World);
        saquePorteria2?.Transform.Rotate(0f, 180f, 0f, Space.World);

        var line1 = cornerTrigger1 == null ? null : cornerTrigger1.GetComponent<Corner_Script>();
        var line2 = cornerTrigger2 == null ? null : cornerTrigger2.GetComponent<Corner_Script>();
        if (line1 != null)
        {
            // The trigger itself stays put, so it needs the keeper and goal-kick spot now at its
            // end. After the swap above, saquePorteria2 stands where saquePorteria1 stood.
            line1.point_goalkick = saquePorteria2 == null ? null : saquePorteria2.Transform;
            line1.goalKeeper = goalKeeperOpponent;
        }
        if (line2 != null)
        {
            line2.point_goalkick = saquePorteria1 == null ? null : saquePorteria1.Transform;
            line2.goalKeeper = goalKeeperOwn;
        }
        // Exchanged in one step, and only when both exist, so neither area is lost.
        if (line1 != null && line2 != null) (line1.area, line2.area) = (line2.area, line1.area);
        if (cornerTrigger1 != null) cornerTrigger1.Tag = "Corner_opponent";
        if (cornerTrigger2 != null) cornerTrigger2.Tag = "Corner_own";

        // Unlike the goal-kick spots, these take over each other's rotation as well.
        SwapPositions(goalPosition1, goalPosition2, swapRotation: true);
        SwapPositions(areaTrigger1, areaTrigger2, swapRotation: false);

        var goal1 = goalTrigger1 == null ? null : goalTrigger1.GetComponent<Goal>();
        var goal2 = goalTrigger2 == null ? null : goalTrigger2.GetComponent<Goal>();
        // The goal triggers do not move either; keeper and tag change together so that both name
        // the same side.
        if (goal1 != null) goal1.goalKeeper = goalKeeperOpponent;
        if (goal2 != null) goal2.goalKeeper = goalKeeperOwn;
        if (goalTrigger1 != null) goalTrigger1.Tag = "Goal_Trigger_Opponent";
        if (goalTrigger2 != null) goalTrigger2.Tag = "Goal_Trigger_Own";

        // Runs after the ends are settled, in the same order as after a goal in CelebrationDelay.
        SetInitialPositions();
        SetKickOffPositions();
    }

    /// <summary>Keepers stand this far from the centre line on their goal line.</summary>
    public const float PitchKeeperLine = 48f;

    private static void TurnKeeper(GoalKeeper? k)
    {
        if (k == null) return;
        k.Transform.Rotate(0f, 180f, 0f, Space.World);
        var p = k.Transform.Position;
        // Mirrors the keeper across the centre line: from z 47 he goes to -47, and SetKeeperHome
        // then puts him exactly on 48 or -48.
        k.Transform.Position = new Vector3(k.initial_Position.X, k.initial_Position.Y, -p.Z);
    }

    private static void SetKeeperHome(GoalKeeper? k, float z)
    {
        if (k == null) return;
        var p = k.Transform.Position;
        // ResetKeeper returns the keeper to initial_Position, so later kick-offs use the new end.
        k.initial_Position = k.rest_Position = new Vector3(p.X, p.Y, z);
        k.Transform.Position = k.initial_Position;
    }

    private static void SwapPositions(GameObject? a, GameObject? b, bool swapRotation)
    {
        // With either object missing nothing moves, so a lone one keeps its place.
        if (a == null || b == null) return;
        (a.Transform.Position, b.Transform.Position) = (b.Transform.Position, a.Transform.Position);
        if (swapRotation) (a.Transform.Rotation, b.Transform.Rotation) = (b.Transform.Rotation, a.Transform.Rotation);
    }
}
