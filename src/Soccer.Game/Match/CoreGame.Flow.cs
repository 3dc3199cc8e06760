/*
 * Carries the match from stage to stage by writing state, with one method for the work of each
 * stage. A goal runs PreGoal, GoalCountdown, CelebrationDelay and PrepareToKickOff, and KickOff
 * returns the match to PLAYING. The two middle stages share timeToKickOff as a single falling
 * clock, while scoredbylocal and scoredbyvisiting choose the moods and the side that restarts, so
 * they must last until KickOff clears them. Playing watches the match minute and leaves open play
 * for half time or full time, both of which open the summary through a delayed Invoke. The
 * remaining methods are helpers that set footballers, keepers, ball colliders and HUD.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Match;

// Open play, the kick-off, the goal celebration, half time and full time.
public sealed partial class CoreGame
{
    private void Playing(float dt)
    {
        _timeToChangeTimeMatch += dt;
        if (_timeToChangeTimeMatch >= 1f) _timeToChangeTimeMatch = 0f;

        int m = gameTime;
        // The flag is set only when the sound is on, so switching sound on inside the window still
        // plays it, and once set it prevents a repeat every frame.
        if (!playedFinalSound && ((m >= 41 && m <= 44) || (m >= 85 && m <= 89)) && ControllerScript.isSoundOn())
        {
            playedFinalSound = true;
            MatchLinks.Sounds?.playFinalTimeSound();
        }
        // bFirstHalf steps from 0 to 1 to 2. At minute 45 both this block and the next run in the
        // same call, since 45 is also at least 15, so the match goes straight to the break with
        // the ball's colliders off.
        if (m >= 45 && bFirstHalf == 0)
        {
            bFirstHalf = 1;
            SetBallCollidersEnabled(false);
        }
        if (m >= 15 && bFirstHalf == 1)
        {
            // The value 2 also makes CreatePair swap the formations, lets PrepareToKickOff restore
            // the ball's colliders and allows full time below.
            bFirstHalf = 2;
            MatchLinks.Sounds?.playWhislteSound();
            state = InGameState.BREAK_TIME;
            UseNormalCameraOffset();
            showHudMenu("Half Time");
            // PlayHalfTimeAnimation tests this flag 2 s later; if something clears it first, the
            // score is still stored but the summary is not opened from there.
            GameConstants.isHalfTimeAnimationRunning = true;
            Invoke(nameof(PlayHalfTimeAnimation), 2f);
        }
        if (m >= 90 && shouldDisplaySummary && bFirstHalf == 2)
        {
            // Cleared before finishing, so later frames past minute 90 do not come in here again.
            shouldDisplaySummary = false;
            Prefs.SetInt("ScoreLocal", score_local);
            Prefs.SetInt("ScoreVisit", score_visiting);
            gamefinished();
        }
    }

    private void PrepareToKickOff()
    {
        // A replay hides every footballer; the line-up waits for them rather than looking for a
        // pair that is not on the pitch.
        var replay = ReplayRecorder.Current;
        if (replay != null && replay.ViewMode == ReplayViewMode.Replay) return;
        // Undoes the switch-off made at minute 45; without it the ball would start the second half
        // with no colliders.
        if (bFirstHalf == 2) SetBallCollidersEnabled(true);
        enablePlayer_BallAfterGoal();
        MatchLinks.Sounds?.stopGoalSound();
        ResetKeeper(goalKeeperOwn);
        ResetKeeper(goalKeeperOpponent);
        // The ball must be in place first, because the pair is stood relative to it.
        PlaceBallForKickOff();

        // The side that conceded restarts. The else below belongs to the scoredbylocal test alone,
        // so the goal indicators also come on after a goal by the visitors.
        if (scoredbyvisiting) LineUpKickOffPair(passer, passed, userSide: true);
        if (scoredbylocal) LineUpKickOffPair(passer_opponent, passed_opponent, userSide: false);
        else if (goalIndicators != null && !goalIndicators.ActiveSelf) goalIndicators.SetActive(true);

        if (R_Ball != null) R_Ball.IsKinematic = false;
    }

    private void PlaceBallForKickOff()
    {
        if (F_Ball == null || center == null) return;
        F_Ball.Transform.Position = center.Position + new Vector3(1.5f, 0f, 0f);
    }

    /// <summary>The taker stands by the ball facing it with the receiver three paces beyond, and holds it.</summary>
    private void LineUpKickOffPair(Player? taker, Player? receiver, bool userSide)
    {
        // The remembered pair may have been deactivated since it was picked. SetKickOffPositions
        // lines up both sides again and picks new pairs into the fields, so the parameters, being
        // copies, have to be read again.
        if (!OnPitch(taker) || !OnPitch(receiver))
        {
            SetKickOffPositions();
            taker = userSide ? passer : passer_opponent;
            receiver = userSide ? passed : passed_opponent;
        }
        // A side without two footballers on the pitch cannot kick off; the other side does, so the
        // match goes on rather than waiting for players who will not come back.
        if (!OnPitch(taker) || !OnPitch(receiver))
        {
            taker = userSide ? passer_opponent : passer;
            receiver = userSide ? passed_opponent : passed;
        }
        // With no usable pair on either side nothing is moved and the ball keeps its present
        // owner.
        if (!OnPitch(taker) || !OnPitch(receiver) || F_Ball == null) return;
        var ball = F_Ball.Transform.Position;
        StandAt(taker.Transform, ball + new Vector3(0.5f, 0f, 0f));
        LookAtFlat(taker.Transform, ball);
        // The taker must already face the ball, as his forward direction places the receiver. With
        // the ball at x = 1.5 he stands at x = 2 looking towards lower x, so the receiver goes to
        // x = -1, across the ball from him.
        StandAt(receiver.Transform, taker.Transform.Position + taker.Transform.Forward * 3f);
        LookAtFlat(receiver.Transform, ball);
        taker.SetState(Player.Player_State.KICK_OFFER);
        F_Ball.owner = taker.GameObject;
    }

    /// <summary>
    /// The attribute tells the compiler that a true result means p is not null, which is what
    /// allows taker and receiver to be used unchecked above.
    /// </summary>
    private static bool OnPitch([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Player? p) => p != null && p.GameObject.ActiveInHierarchy;

    private void KickOff()
    {
        SetPlayerState(Player.Player_State.MOVE_AUTOMATIC);
        SetKeeperState(goalKeeperOwn, GoalKeeper.GoalKeeper_State.RESTING);
        SetKeeperState(goalKeeperOpponent, GoalKeeper.GoalKeeper_State.RESTING);
        if (R_Ball != null) R_Ball.Drag = 0.5f;
        state = InGameState.PLAYING;
        // Cleared here and not earlier, because PrepareToKickOff still needs them to choose the
        // side; left set, they would mix with the next goal's flag.
        scoredbylocal = false;
        scoredbyvisiting = false;
    }

    private void PreGoal()
    {
        // Cycles 1, 2, 3 and back to 1; any other stored value also becomes 1.
        GameConstants.randomCelebration = GameConstants.randomCelebration switch { 1 => 2, 2 => 3, _ => 1 };
        // The replay director ends a celebration by writing -40 here; a replay watched in open play
        // must not cut the next celebration short.
        timeToKickOff = 4f;
        if (scoredbylocal)
        {
            SetArrayState(players, Player.Player_State.VICTORY_RUN, nameof(players));
            SetArrayState(opponents, Player.Player_State.SAD, nameof(opponents));
        }
        else SetArrayState(players, Player.Player_State.SAD, nameof(players));
        state = InGameState.GOAL;
    }

    private void GoalCountdown(float dt)
    {
        if (F_Ball != null) F_Ball.owner = null;
        SetKeeperState(goalKeeperOwn, GoalKeeper.GoalKeeper_State.RESTING);
        SetKeeperState(goalKeeperOpponent, GoalKeeper.GoalKeeper_State.RESTING);
        // Falls by 0.6 a second, so from 4 it takes about 6.7 s to pass zero. A value of -40
        // written from outside ends this stage at once and the next one too.
        timeToKickOff -= 0.6f * dt;
        if (timeToKickOff < 0f) state = InGameState.GOAL_CELEBRATION_DELAY;
    }

    private void CelebrationDelay(float dt)
    {
        if (F_Ball != null) F_Ball.owner = null;
        timeToKickOff -= 0.6f * dt;
        // The clock carries on from the countdown without a reset: zero to -5 takes a further 8.3
        // s or so, about 15 s for the whole celebration.
        if (timeToKickOff >= -5f) return;
        timeToKickOff = 4f;
        state = InGameState.PREPARE_TO_KICK_OFF;
        // Home positions and roles are assigned again before each restart, so after half time they
        // come from the swapped templates.
        SetInitialPositions();
        SetKickOffPositions();
    }

    private void BreakTime()
    {
        SetPlayerState(Player.Player_State.WALK_OUT_GROUND);
        if (F_Ball != null) F_Ball.owner = null;
        if (cameraScript != null) cameraScript.targetOffsetPos = cameraScript.breakTimeOffset;
    }

    /// <summary>The first-match kick-off: the user's taker waits for the pass button while the opponents leave.</summary>
    private void TrainingKickOff()
    {
        GameConstants.TutorialOnHai = true;
        GameConstants.disableShootDialogTime = 0;
        if (HudMenu != null)
        {
            HudMenu.Kick?.SetActive(false);
            HudMenu.Sprint?.SetActive(false);
        }
        PlaceBallForKickOff();
        if (scoredbyvisiting && passer != null && passed != null) LineUpKickOffPair(passer, passed, userSide: true);

        // Hides one opponent per call, with OpponentCelebration as the running index: 10 opponents
        // take ten calls, and the eleventh sends the index back to 0. An empty slot sends it back
        // early.
        if (OpponentCelebration < opponents.Length && opponents[OpponentCelebration] != null)
        {
            opponents[OpponentCelebration]!.SetActive(false);
            OpponentCelebration++;
        }
        else OpponentCelebration = 0;
    }

    /// <summary>
    /// Clears what the last goal left behind: each footballer's celebration mark, the goal flag,
    /// the hidden keepers and, outside training, the goal HUD.
    /// </summary>
    public void enablePlayer_BallAfterGoal()
    {
        for (int i = 0; i < players.Length; i++) SetCelebrated(players[i]);
        for (int i = 0; i < opponents.Length; i++) SetCelebrated(opponents[i]);
        isGoalScored = false;
        goalKeeperOwn?.SetActive(true);
        goalKeeperOpponent?.SetActive(true);
        if (!IsTrainingMode)
        {
            goalHud?.SetActive(false);
            gameplayHud?.SetActive(true);
        }
    }

    private static void SetCelebrated(GameObject? go)
    {
        var p = go == null ? null : go.GetComponent<Player>();
        if (p != null) p.celebCompleted = false;
    }

    /// <summary>Hands the score as it stands to the screens that read it after the match has gone.</summary>
    public void KeepScoreForEndScreens()
    {
        GameStatsScript.ownTeamGoals = score_local;
        GameStatsScript.otherTeamGoals = score_visiting;
    }

    public void PlayHalfTimeAnimation()
    {
        // Stored ahead of the guard, so the score is handed over even when the summary is not
        // opened.
        KeepScoreForEndScreens();
        if (!GameConstants.isHalfTimeAnimationRunning) return;
        GameConstants.isHalfTimeAnimationRunning = false;
        goalKeeperOwn?.SetActive(false);
        goalKeeperOpponent?.SetActive(false);
        MatchLinks.OpenSummaryMenu();
    }

    /// <summary>Ends a full match once: the winner, the win record and the summary 2 s later.</summary>
    public void gamefinished()
    {
        if (_finished)
        {
            Log.Info("the match has already finished; a second full time is ignored");
            return;
        }
        _finished = true;
        showHudMenu("Time End");
        MatchLinks.Sounds?.stopFinalTimeSound();
        goalKeeperOwn?.SetActive(false);
        goalKeeperOpponent?.SetActive(false);

        if (score_local > score_visiting)
        {
            GameConstants.winner = GameConstants.Winner.PLAYER;
            ControllerScript.recordAMatchWon();
            if (MatchLinks.AchievementsUnlocked() > 9)
            {
                // Read before the decrement: a counter at 5 goes to 4, 3, 2 and 1 over four wins,
                // and the fifth raises the level and puts it back to 5. Wins count here once more
                // than 9 achievements are unlocked.
                bool levelUp = GameConstants.matchesNeedToUpgradeLevel == 1;
                GameConstants.matchesNeedToUpgradeLevel--;
                if (levelUp)
                {
                    GameConstants.matchesNeedToUpgradeLevel = 5;
                    MatchLinks.RaisePlayerLevel?.Invoke();
                }
            }
        }
        else if (score_local < score_visiting)
        {
            GameConstants.winner = GameConstants.Winner.AI;
            // A defeat sets this record to 0, while a draw leaves it as it was.
            Prefs.SetInt("ContinounsMatchedWon", 0);
        }
        else GameConstants.winner = GameConstants.Winner.DRAW;

        KeepScoreForEndScreens();

        // Leaving PLAYING also stops the ball from choosing footballers and hides its selection
        // marker.
        state = InGameState.BREAK_TIME;
        if (F_Ball != null)
        {
            F_Ball.owner = null;
            if (center != null) F_Ball.Transform.Position = center.Position;
        }
        if (cameraScript != null) cameraScript.targetOffsetPos = new Vector3(18f, 3.12f, 0f);
        Invoke(nameof(displayMatchEndMenu), 2f);
    }

    public void displayMatchEndMenu()
    {
        var hud = GameObject.FindWithTag("HUD");
        if (hud != null) Destroy(hud);
        MatchLinks.OpenSummaryMenu();
    }

    public void showHudMenu(string text)
    {
        var hud = FindHud();
        hud?.showNotificationLabelForText(text, 1f);
    }

    /// <summary>
    /// Ends what TrainingKickOff set up: the sprint button returns and the tutorial flag is
    /// cleared.
    /// </summary>
    public void EnableScoreTimeHud()
    {
        if (HudMenu != null)
        {
            HudMenu.ScorerBarAndTime?.SetActive(true);
            HudMenu.Sprint?.SetActive(true);
        }
        GameConstants.TutorialOnHai = false;
    }

    public bool CheckIfGKisFlying(GoalKeeper? keeper) => false;

    public void SetPlayerState(Player.Player_State newState)
    {
        SetArrayState(players, newState, nameof(players));
        SetArrayState(opponents, newState, nameof(opponents));
    }

    /// <summary>
    /// An empty slot, or an object without a Player, is logged under arrayName and skipped, so the
    /// rest of the side still changes state.
    /// </summary>
    public void SetArrayState(GameObject?[] array, Player.Player_State newState, string arrayName)
    {
        for (int i = 0; i < array.Length; i++)
        {
            var go = array[i];
            var p = go == null ? null : go.GetComponent<Player>();
            if (p == null)
            {
                Log.Error($"{arrayName}[{i}] has no footballer; cannot set {newState}");
                continue;
            }
            p.SetState(newState);
        }
    }

    private void UseNormalCameraOffset()
    {
        if (cameraScript != null) cameraScript.targetOffsetPos = cameraScript.normalOffset;
    }

    private static void ResetKeeper(GameObject? keeperObject)
    {
        var k = keeperObject == null ? null : keeperObject.GetComponent<GoalKeeper>();
        if (k == null) return;
        // Sets the whole position, height included, unlike StandAt, so a keeper caught in mid-air
        // is brought back to his starting height.
        k.Transform.Position = k.initial_Position;
        k.state = GoalKeeper.GoalKeeper_State.RESTING;
    }

    private static void SetKeeperState(GameObject? keeperObject, GoalKeeper.GoalKeeper_State s)
    {
        var k = keeperObject == null ? null : keeperObject.GetComponent<GoalKeeper>();
        if (k != null) k.state = s;
    }

    internal static bool IsTrainingMode => GameModeManager.mode == GameModeManager.GameMode.TRAINING;

    private SphereCollider? _ballSphere;
    private BoxCollider? _ballBox;

    private void SetBallCollidersEnabled(bool on)
    {
        if (F_Ball == null) return;
        // Both colliders are looked up on first use and kept, and are switched together.
        _ballSphere ??= F_Ball.GetComponent<SphereCollider>();
        _ballBox ??= F_Ball.GetComponent<BoxCollider>();
        if (_ballSphere != null) _ballSphere.Enabled = on;
        if (_ballBox != null) _ballBox.Enabled = on;
    }

    /// <summary>Moves a footballer or keeper over the ground, keeping its own height.</summary>
    internal static void StandAt(Transform t, Vector3 point) => t.Position = new Vector3(point.X, t.Position.Y, point.Z);

    /// <summary>Turns about the vertical axis only, to face a point.</summary>
    internal static void LookAtFlat(Transform t, Vector3 point)
    {
        var p = t.Position;
        // A point straight above, below or at the object gives no heading to turn to, so the
        // present facing is kept.
        if (MathF.Abs(point.X - p.X) < 1e-5f && MathF.Abs(point.Z - p.Z) < 1e-5f) return;
        t.LookAt(new Vector3(point.X, p.Y, point.Z));
    }
}
