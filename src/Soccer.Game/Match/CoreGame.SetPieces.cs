/*
 * Runs each set piece as a chain of states, one handler per physics step. Corners and free kicks
 * share SetUpDeadBall and the CORNER_ states, told apart by GameConstants.FreeKickInfo; goal kicks
 * and throw-ins have chains of their own. Between steps the handlers share whoLastTouched, which
 * decides the side, candidateToThrowIn, which is the taker, and target_throw_in, which is the aim.
 * The ball is made kinematic while it waits and is released as the kick or throw goes off, and the
 * chains end by returning to PLAYING.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Match;

// Corners, goal kicks, throw-ins and the free kick. A pitch trigger notes where the ball went out
// and pauses the machine; from here the side is picked from the last touch (a keeper counts for its
// own side), the taker gets the ball and the kick or throw goes off on a button or a timer.
public sealed partial class CoreGame
{
    /// <summary>
    /// CornerChasing runs on many steps, so this keeps one set piece from adding to the corner
    /// count more than once. SetUpDeadBall clears it for the next.
    /// </summary>
    private bool _setPieceCounted;

    /// <summary>
    /// Looked up afresh on each use from candidateToThrowIn, and null when no footballer could be
    /// chosen; the handlers still advance the state in that case.
    /// </summary>
    private Player? Taker => candidateToThrowIn == null ? null : candidateToThrowIn.GetComponent<Player>();

    private static GameObject? FirstOf(GameObject?[] side) => side.Length > 0 ? side[0] : null;

    private static bool Tagged(GameObject? go, string tag) => go != null && go.CompareTag(tag);

    // ---- corner or goal kick ----

    private void Corner()
    {
        // An unknown last touch keeps the value from before.
        if (lastTouched != null) whoLastTouched = lastTouched;
        // A keeper is replaced by his side's first entry so that the tests below need to know only
        // the team tags.
        if (Tagged(whoLastTouched, "GoalKeeper_Opponent") && !IsTrainingMode) whoLastTouched = FirstOf(opponents);
        else if (Tagged(whoLastTouched, "GoalKeeper")) whoLastTouched = FirstOf(players);

        // A goal kick follows when the side attacking that end put the ball out. For example, at
        // Corner_own a last touch by the user's keeper becomes players[0]; if that entry is tagged
        // PlayerTeam1, neither test matches and the opponents get a corner.
        bool goalKick = GameConstants.TutorialOnHai
            || (Tagged(cornerTrigger, "Corner_opponent") && Tagged(whoLastTouched, "PlayerTeam1"))
            || (Tagged(cornerTrigger, "Corner_own") && Tagged(whoLastTouched, "OponentTeam"));
        if (goalKick)
        {
            state = InGameState.GOAL_KICK;
            return;
        }

        SetUpDeadBall(cornerSource, Player.Player_State.CORNER_KICK, turnByStick: true);
    }

    // Corners and free kicks alike: everyone rests, the nearest footballer of the side that did not
    // touch the ball last stands at the spot facing a team-mate (or the centre), and the ball waits there.
    private void SetUpDeadBall(Transform? spot, Player.Player_State takerState, bool turnByStick)
    {
        SetPlayerState(Player.Player_State.RESTING);
        if (F_Ball != null) F_Ball.owner = null;
        bool opponentsTake = Tagged(whoLastTouched, "PlayerTeam1") && !IsTrainingMode;
        // Chosen before SetCornerKickPositions moves everyone, so that the taker is whoever was
        // nearest in open play rather than whoever has the nearest slot.
        candidateToThrowIn = SearchPlayerNearBall(opponentsTake ? opponents : players);
        _setPieceCounted = false;

        SetCornerKickPositions();
        var taker = Taker;
        if (taker != null && spot != null)
        {
            // The formation has just put the taker on a slot in the kick-off state; this takes him
            // to the spot and the state set below overrides that one.
            StandAt(taker.Transform, spot.Position);
            if (opponentsTake)
            {
                var mate = SearchPlayerNearBall(opponents);
                if (mate != null) LookAtFlat(taker.Transform, mate.Transform.Position);
            }
            else if (center != null) LookAtFlat(taker.Transform, center.Position);
            if (turnByStick) TurnByStick(taker.Transform);
            taker.SetState(takerState);
        }

        if (F_Ball != null && spot != null)
        {
            // Physics must not move the ball while it waits, so it turns kinematic before it is
            // placed.
            if (R_Ball != null) R_Ball.IsKinematic = true;
            F_Ball.Transform.Position = spot.Position;
        }
        if (taker != null)
        {
            // The aim point lies just ahead of the taker, in the direction he was turned above.
            target_throw_in = taker.Transform.Position + taker.Transform.Forward;
            taker.animator?.SetFloat("BlendVal", 2f);
        }
        state = InGameState.CORNER_CHASING;
    }

    private void TurnByStick(Transform t)
    {
        float h = F_Ball == null ? 0f : F_Ball.fHorizontal;
        // Ten degrees for each unit of stick about the vertical axis: 0.5 turns him by 5 degrees,
        // and a negative value turns him the other way.
        if (h != 0f) t.Rotate(0f, h * 10f, 0f, Space.World);
    }

    /// <summary>A corner (or free kick) set: the taker aims, the computer's goes off on a timer, the user's on a button.</summary>
    private void CornerChasing(float dt)
    {
        joystick?.SetActive(false);
        var taker = Taker;
        if (taker != null)
        {
            taker.stopAnimation("moving");
            taker.SetState(Player.Player_State.CORNER_KICK);
            taker.checkingBestCandidateForHeader();
            // Each later turn replaces the earlier one, so the aim point counts only when neither
            // a header target nor goalPosition2 is available.
            LookAtFlat(taker.Transform, target_throw_in);
            if (!GameConstants.FreeKickInfo)
            {
                // With no header target, the taker faces the keeper of the other side.
                if (headerPlayer == null)
                    headerPlayer = taker.IsUserSide ? goalKeeperOpponent : goalKeeperOwn;
                if (headerPlayer != null) LookAtFlat(taker.Transform, headerPlayer.Transform.Position);
            }
            else if (goalPosition2 != null) LookAtFlat(taker.Transform, goalPosition2.Transform.Position);
        }

        if (R_Ball != null) R_Ball.IsKinematic = true;
        if (F_Ball != null)
        {
            var p = F_Ball.Transform.Position;
            // Pinned to this height on each step, keeping the ball's place on the pitch.
            F_Ball.Transform.Position = new Vector3(p.X, 0.18f, p.Z);
        }

        // Training mode uses the timer too, although SetUpDeadBall has then given the ball to the
        // user's side.
        bool computer = Tagged(whoLastTouched, "PlayerTeam1") || IsTrainingMode;
        if (computer)
        {
            if (!_setPieceCounted) { GameStatsScript.otherTeamCorner++; _setPieceCounted = true; }
            timeToSaqueopponentCorner -= dt;
            if (timeToSaqueopponentCorner < 0f)
            {
                // Rearmed for the next set piece before leaving. The ball is released here on the
                // timer path, while on the button path it stays kinematic until CornerDoing2.
                timeToSaqueopponentCorner = 2.1f;
                if (R_Ball != null) R_Ball.IsKinematic = false;
                state = InGameState.CORNER_DOING;
            }
            return;
        }
        SetPassCaption("CORNER", passSprite);
        if (!_setPieceCounted) { GameStatsScript.ownTeamCorner++; _setPieceCounted = true; }
        if (F_Ball != null && (F_Ball.bPassButton || F_Ball.bShootButton)) state = InGameState.CORNER_DOING;
    }

    private void CornerDoing(float dt)
    {
        if (GameConstants.FreeKickInfo)
        {
            // Clearing the flag makes the handover of the ball happen once, although this handler
            // may run for several steps while timeToCornerKick counts down.
            GameConstants.FreeKickInfo = false;
            if (F_Ball != null) F_Ball.owner = F_Ball.inputPlayer;
        }
        joystick?.SetActive(true);
        timeToCornerKick -= dt;
        if (timeToCornerKick > 0f) return;
        timeToCornerKick = 0.1f;
        Taker?.playAnimation("action", 5f);
        state = InGameState.CORNER_DOING_2;
    }

    private void CornerDoing2()
    {
        var taker = Taker;
        var anim = taker == null ? null : taker.animator;
        // The ball is freed once the animation is 0.425 of the way through, or at once when there
        // is no animator. The state waits separately for the action flag to drop.
        if (R_Ball != null && R_Ball.IsKinematic && (anim == null || anim.NormalizedTime >= 0.425f)) R_Ball.IsKinematic = false;
        if (anim == null || !anim.GetBool("action")) state = InGameState.CORNER_DONE;
    }

    private void CornerDone()
    {
        Taker?.SetState(Player.Player_State.MOVE_AUTOMATIC);
        state = InGameState.PLAYING;
    }

    // ---- goal kick ----

    private void GoalKick()
    {
        // An already chosen keeper is kept; otherwise the one nearer the ball takes the kick, and
        // equal distances go to goalKeeperOpponent.
        if (goalKeeper == null && F_Ball != null && goalKeeperOwn != null && goalKeeperOpponent != null)
        {
            var b = F_Ball.Transform.Position;
            goalKeeper = Vector3.Distance(goalKeeperOwn.Transform.Position, b) < Vector3.Distance(goalKeeperOpponent.Transform.Position, b)
                ? goalKeeperOwn : goalKeeperOpponent;
        }
        var keeper = goalKeeper == null ? null : goalKeeper.GetComponent<GoalKeeper>();
        goal_kick = goalKeeper == goalKeeperOwn ? goal_kick_own : goal_kick_opponent;

        if (F_Ball != null && goal_kick != null)
        {
            F_Ball.Transform.Position = goal_kick.Position;
            if (R_Ball != null) R_Ball.IsKinematic = true;
        }
        if (keeper != null && goal_kick != null)
        {
            // The rotation comes first, because the small step forward below follows the keeper's
            // new facing.
            keeper.Transform.Rotation = goal_kick.Rotation;
            StandAt(keeper.Transform, goal_kick.Position);
            keeper.Transform.Position += keeper.Transform.Forward * 0.1f;
            keeper.state = GoalKeeper.GoalKeeper_State.GOAL_KICK;
        }
        SetPlayerState(Player.Player_State.GO_ORIGIN);
        // Ownership passes to the keeper now, since GoalKickKicking checks OwnsBall before making
        // him kick without an animation.
        if (F_Ball != null) F_Ball.owner = goalKeeper;

        // Draws 1 or 2, both ends included, and hands it to the animator as its Blend value.
        RandomShoot = Rand.RangeInclusive(1, 2);
        if (keeper != null)
        {
            keeper.startNewAnimation("walk", 1f);
            if (F_Ball != null)
            {
                var k = keeper.Transform.Position;
                keeper.Transform.Position = new Vector3(F_Ball.Transform.Position.X, k.Y, k.Z);
            }
            keeper.animator?.SetFloat("Blend", RandomShoot);
            keeper.playAnimation("shoot");
        }
        state = InGameState.GOAL_KICK_RUNNING;
    }

    private void GoalKickRunning()
    {
        var keeper = goalKeeper == null ? null : goalKeeper.GetComponent<GoalKeeper>();
        if (keeper != null)
        {
            // One single step back, as the state changes straight after. If the spot faces along
            // Z, 0.1 forward and 1.5 back leave him 1.4 from the ball, height aside, which is
            // under 2 and stops the walk.
            keeper.Transform.Position -= keeper.Transform.Forward * 1.5f;
            if (F_Ball != null && Vector3.Distance(keeper.Transform.Position, F_Ball.Transform.Position) < 2f) keeper.stopAnimation("walk");
        }
        state = InGameState.GOAL_KICK_KICKING;
    }

    private void GoalKickKicking()
    {
        if (R_Ball != null) R_Ball.IsKinematic = false;
        var keeper = goalKeeper == null ? null : goalKeeper.GetComponent<GoalKeeper>();
        var anim = keeper == null ? null : keeper.animator;
        // Play resumes only when the shoot flag has dropped; with no keeper at all it resumes
        // immediately.
        if (anim != null && anim.GetBool("shoot")) return;
        // A keeper without an animation has no kick event to wait for: it kicks at once.
        if (keeper != null && anim == null && keeper.OwnsBall) keeper.kickShootEvent();
        state = InGameState.PLAYING;
    }

    // ---- throw-in ----

    private void ThrowIn()
    {
        whoLastTouched = lastTouched;
        if (GameConstants.TutorialOnHai)
        {
            // In the tutorial an opponent is named as the last to touch the ball, which leaves the
            // throw to the user.
            whoLastTouched = passed_opponent == null ? null : passed_opponent.GameObject;
            if (HudMenu != null && HudMenu.passCount > 4) HudMenu.Pass?.SetActive(true);
        }
        SetPlayerState(Player.Player_State.RESTING);
        if (F_Ball != null) F_Ball.owner = null;

        // The user's keeper counts with his side here. The tutorial and training mode give the
        // throw to the user's side whoever touched the ball.
        bool opponentsThrow = (Tagged(whoLastTouched, "PlayerTeam1") || Tagged(whoLastTouched, "GoalKeeper"))
            && !GameConstants.TutorialOnHai && !IsTrainingMode;
        var side = opponentsThrow ? opponents : players;
        candidateToThrowIn = SearchPlayerNearBall(side);
        var taker = Taker;
        if (taker != null)
        {
            StandAt(taker.Transform, positionSide);
            taker.ballInHand = true;
            var mate = SearchPlayerNearBall(side);
            if (mate != null) LookAtFlat(taker.Transform, mate.Transform.Position);
            TurnByStick(taker.Transform);
            taker.SetState(Player.Player_State.THROW_IN);
            if (R_Ball != null) R_Ball.IsKinematic = true;
            if (F_Ball != null)
            {
                float y = center == null ? F_Ball.Transform.Position.Y : center.Position.Y;
                // The ball goes to the taker's place on the pitch but takes its height from the
                // centre mark, or keeps its own when there is none.
                F_Ball.Transform.Position = new Vector3(taker.Transform.Position.X, y, taker.Transform.Position.Z);
            }
            target_throw_in = taker.Transform.Position + taker.Transform.Forward;
            // Remembers where the aim started; ThrowInChasing limits the stick's movement around
            // this value.
            target_throw_in_z_value = target_throw_in.Z;
            taker.animator?.SetFloat("BlendVal", 2f);
        }
        state = InGameState.THROW_IN_CHASING;
    }

    private void ThrowInChasing(float dt)
    {
        var taker = Taker;
        if (taker != null)
        {
            // Switched off for as long as he holds the throw; ThrowInDone switches it on again, so
            // a path that skips that handler would leave him without a collider.
            if (taker.capsuleCollider != null) taker.capsuleCollider.Enabled = false;
            StandAt(taker.Transform, positionSide);
            bool userTaker = taker.IsUserSide;
            var lookSide = userTaker ? opponents
                : Tagged(whoLastTouched, "GoalKeeper") && !GameConstants.TutorialOnHai ? opponents : players;
            var look = SearchPlayerNearBall(lookSide);
            if (look != null) LookAtFlat(taker.Transform, look.Transform.Position);
            taker.SetState(Player.Player_State.THROW_IN);
        }
        if (R_Ball != null) R_Ball.IsKinematic = true;

        bool userThrow = whoLastTouched != null && !Tagged(whoLastTouched, "PlayerTeam1") && !Tagged(whoLastTouched, "GoalKeeper") && !IsTrainingMode;
        if (userThrow)
        {
            SetPassCaption("THROW", passSprite);
            var cam = Camera.Main;
            float rightZ = cam == null ? 0f : cam.Transform.Right.Z;
            float h = F_Ball == null ? 0f : F_Ball.fHorizontal;
            // The camera's right axis turns the stick into a direction along Z, and without a
            // camera the aim stays put. With a right Z of 1 and a stick of 1 it moves 0.1 per
            // step, reaching the limit of 2 either way after about 20 steps.
            float z = Math.Clamp(target_throw_in.Z + rightZ * h / 10f, target_throw_in_z_value - 2f, target_throw_in_z_value + 2f);
            target_throw_in = new Vector3(target_throw_in.X, target_throw_in.Y, z);
            if (F_Ball != null && F_Ball.bPassButton)
            {
                taker?.playAnimation("action", sideTrigger ? 2f : 1f);
                // The trigger mark has served to pick the animation value and is cleared so that
                // it cannot affect the next throw.
                sideTrigger = false;
                state = InGameState.THROW_IN_DOING;
            }
            return;
        }
        taker?.stopAnimation("moving");
        // On the timer path the throw starts once the countdown falls below zero, and it is
        // rearmed to 2 for the next one.
        timeToSaqueopponent -= dt;
        if (timeToSaqueopponent >= 0f) return;
        timeToSaqueopponent = 2f;
        if (R_Ball != null) R_Ball.IsKinematic = true;
        taker?.playAnimation("action", sideTrigger ? 2f : 0f);
        sideTrigger = false;
        state = InGameState.THROW_IN_DOING;
    }

    private void ThrowInDoing()
    {
        if (R_Ball != null) R_Ball.IsKinematic = false;
        var taker = Taker;
        var anim = taker == null ? null : taker.animator;
        // The throwing animation holds the state here until its action flag drops.
        if (anim != null && anim.GetBool("action")) return;
        // A taker without an animation has no throw event: the ball leaves his hands at once.
        if (taker != null && anim == null && F_Ball != null) F_Ball.owner = null;
        state = InGameState.THROW_IN_DONE;
    }

    private void ThrowInDone()
    {
        if (GameConstants.TutorialOnHai && HudMenu != null && HudMenu.passCount > 3) HudMenu.Pass?.SetActive(false);
        sideTrigger = false;
        var taker = Taker;
        if (taker != null)
        {
            taker.SetState(Player.Player_State.MOVE_AUTOMATIC);
            if (taker.capsuleCollider != null) taker.capsuleCollider.Enabled = true;
        }
        state = InGameState.PLAYING;
    }

    // ---- free kick ----

    private void FreeKick()
    {
        // Makes CornerChasing aim at goalPosition2 instead of a header target, and makes
        // CornerDoing give the ball to inputPlayer.
        GameConstants.FreeKickInfo = true;
        freekickSource = isHalfTime ? freekickPosition2 : freekickPosition1;
        MatchLinks.Sounds?.playWhislteSound();
        // Naming an opponent as the last touch makes SetUpDeadBall choose the taker from the
        // user's side.
        whoLastTouched = passed_opponent == null ? null : passed_opponent.GameObject;
        SetUpDeadBall(freekickSource, Player.Player_State.FREE_KICK_PLAYER, turnByStick: false);
    }

    // ---- helpers ----

    /// <summary>The footballer of the side nearest the ball, measured in the ball's frame; the first of equals wins.</summary>
    public GameObject? SearchPlayerNearBall(GameObject?[] array)
    {
        if (F_Ball == null) return null;
        var ball = F_Ball.Transform;
        float scale = BallScale(ball);
        float best = 1000f;
        GameObject? found = null;
        for (int i = 0; i < array.Length; i++)
        {
            var go = array[i];
            if (go == null || !go.ActiveInHierarchy) continue;
            var p = go.GetComponent<Player>();
            if (p == null || p.temporallyUnselectable) continue;
            float d = Vector3.Distance(go.Transform.Position, ball.Position) / scale;
            if (d < best)
            {
                best = d;
                found = go;
            }
        }
        return found;
    }

    internal static float BallScale(Transform ball)
    {
        float s = ball.LossyScale.X;
        // A zero, tiny or negative scale is read as 1, which keeps the division in
        // SearchPlayerNearBall finite and positive.
        return s > 1e-6f ? s : 1f;
    }

    /// <summary>Forces an opponents' corner from one of the two far corner spots.</summary>
    public void MakeCorner()
    {
        whoLastTouched = null;
        // Corner turns this keeper into opponents[0] outside training mode, so unless the trigger
        // makes it a goal kick the user's side takes the corner.
        lastTouched = goalKeeperOpponent;
        cornerTrigger = GameObject.Find("Corner_Trigger2");
        var spot = GameObject.Find(Rand.RangeInclusive(0, 1) == 0 ? "Corner_4" : "Corner_3");
        // With no such spot in the scene the source is null, and SetUpDeadBall then leaves the
        // ball where it lies.
        cornerSource = spot == null ? null : spot.Transform;
        state = InGameState.CORNER;
    }

    /// <summary>Kept for a control bound in the scene; it has no work of its own.</summary>
    public void AssignBallAPlayer() { }
}
