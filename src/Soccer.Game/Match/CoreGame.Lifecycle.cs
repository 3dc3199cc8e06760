/*
 * Opens a match and then drives it as a state machine, one physics step at a time. Awake clears
 * the static counters and dresses the side. Start, which the engine runs later, finds the HUD and
 * ball and picks an opening by writing `state`: the tutorial prompt or a normal kick-off. From
 * then on FixedUpdate does the bookkeeping of every step first, counts `timeToChangeState` down,
 * and only once that is below zero lets RunState call the one handler for the current state.
 * Handlers and outside code steer the match by writing those two fields.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Match;

// Creation and first run of the match, and the fixed order of each physics step.
public sealed partial class CoreGame
{
    // Set once full time has been handled, so a second call (the challenge judge after the clock)
    // neither counts the win again nor opens a second summary.
    private bool _finished;

    /// <summary>
    /// `inGame` is set first, so whatever runs from here on can reach this match through it. The
    /// counters cleared below are static and would otherwise keep the values of the previous match,
    /// since loading a scene does not reset statics.
    /// </summary>
    protected override void Awake()
    {
        inGame = this;
        displayIOSRateNow = true;
        GameConstants.ComingFromFootballScene = true;

        // A match starts from clean counters even when the previous one was left from the pause
        // panel without its end screen; and a power kick armed when that match ended is gone.
        GameStatsScript.resetStatsData();
        ControllerScript.powerEnabled = false;
        ControllerScript.sprintEnabled = false;
        gameTime = 0;

        ApplyKitTexture();
        ApplySquadNames();
        SendStartAnalytics();
    }

    /// <summary>Dresses the user's side in the registry's kit texture; a stored kit number it does not hold falls back to the first.</summary>
    private void ApplyKitTexture()
    {
        // A missing registry, material or kit list leaves the material's present texture alone.
        // With 4 kits the valid numbers are 0 to 3, so a stored 4 or -1 is logged and becomes 0.
        var kits = MatchLinks.Registry?.kits;
        if (playerMat == null || kits == null || kits.Length == 0) return;
        int kit = GameConstants.getUniform();
        if (kit < 0 || kit >= kits.Length)
        {
            Log.Warn($"Kit {kit} is not one of the {kits.Length} kit textures; the first is worn");
            kit = 0;
        }
        playerMat.MainTexture = kits[kit];
    }

    /// <summary>
    /// Pairs names with footballers by index and stops at the shorter list: with 11 footballers and
    /// 10 names, the last keeps the name he has. An empty slot is skipped without shifting the
    /// later names. Nobody is renamed in the direct tutorial or when no names are available.
    /// </summary>
    private void ApplySquadNames()
    {
        if (GameConstants.directTutorialPlaying) return;
        var names = MatchLinks.SquadNames();
        if (names == null) return;
        for (int i = 0; i < players.Length && i < names.Length; i++)
        {
            var p = players[i];
            if (p == null) continue;
            if (string.IsNullOrWhiteSpace(names[i]))
            {
                Log.Warn($"squad name {i} is empty; the footballer keeps the name {p.Name}");
                continue;
            }
            p.Name = names[i];
        }
    }

    /// <summary>
    /// Reports the start only for the modes with a case below; any other mode sends nothing. The
    /// quarter-final shares the cup's event, and without a registry the match starts unreported.
    /// </summary>
    private static void SendStartAnalytics()
    {
        var registry = MatchLinks.Registry;
        if (registry == null) return;
        switch (GameModeManager.mode)
        {
            case GameModeManager.GameMode.QUICK_MATCH: registry.ModeAnalytics("QuickMatches", "Started"); break;
            case GameModeManager.GameMode.PENALTY: registry.ModeAnalytics("Penalties", "Started"); break;
            case GameModeManager.GameMode.WORLDCUP:
            case GameModeManager.GameMode.QUARTERFINAL:
                registry.SoccerCupAnalytics("Started", GameConstants.wcMatchNumber + GameConstants.wcknockoutMatch);
                break;
        }
    }

    /// <summary>
    /// The order matters: the HUD must be found before an opening method sets it up, and
    /// `recordAMatchPlay` must stay after the tutorial test. If it ran earlier, a first match would
    /// already count as one played, and `&lt; 1` would no longer select the tutorial.
    /// </summary>
    protected override void Start()
    {
        isHalfTime = false;
        GameConstants.headerPlayerCheck = false;
        opponentLineUp = 1;
        // A HUD or ball assigned beforehand is kept; the scene is searched only for what is still
        // null. The rigidbody is read from whichever ball results, so `R_Ball` goes with `F_Ball`.
        HudMenu ??= FindHud();
        F_Ball ??= GameObject.FindObjectOfType<Ball>();
        if (F_Ball != null) R_Ball = F_Ball.GetComponent<Rigidbody>();

        var sounds = MatchLinks.Sounds;
        if (sounds != null)
        {
            sounds.stopMenuBackgroundSound();
            sounds.playMatchBackgroundSound();
            sounds.playWhislteSound();
        }
        gameTime = 0;

        // The count of matches played is read before this match adds itself to it.
        if (GameConstants.totalNumberOfMatchesPlayed() < 1 || GameConstants.TutorialOnHai) OpenInTutorial();
        else OpenWithKickOff();

        passer = FootballerAt(players, 0);
        passed = FootballerAt(players, 1);
        passer_opponent = FootballerAt(opponents, 0);
        passed_opponent = FootballerAt(opponents, 1);

        SetInitialPositions();
        SetKickOffPositions();
        KeepCornerFormations();
        GameConstants.recordAMatchPlay();
        goalKeeper = goalKeeperOwn;
    }

    /// <summary>
    /// Swaps the score bar and stick for the prompt, the pass-button pointer and the stick
    /// animation, then stops scaled time. Nothing here restores the time scale, so it stays at zero
    /// until other code raises it. The HUD may be missing; the state and time scale are set
    /// regardless.
    /// </summary>
    private void OpenInTutorial()
    {
        _openedInTutorial = true;
        var hud = HudMenu;
        if (hud != null)
        {
            hud.ScorerBarAndTime?.SetActive(false);
            hud.HandPointerOnPassButton?.SetActive(true);
            if (hud.StartTutorialText != null)
            {
                hud.StartTutorialText.Value = " Press Pass button to Start the game. ";
                Content.Controls.ControlHints.ShowPrompt(hud.StartTutorialText, hud.StartTutorialText.Value);
                // The hint is built hidden; the kick-off pass hides it again.
                hud.StartTutorialText.GameObject.SetActive(true);
            }
            hud.joystickThumbAnimation = true;
        }
        joystick?.SetActive(false);
        joystickAnimation?.SetActive(true);
        Time.TimeScale = 0f;
        state = InGameState.TRAINING_MODE;
    }

    /// <summary>
    /// The counterpart of OpenInTutorial: each object shown there is hidden here and the reverse. A
    /// HUD element added to one opening usually needs its opposite in the other.
    /// </summary>
    private void OpenWithKickOff()
    {
        GameConstants.TutorialOnHai = false;
        var hud = HudMenu;
        if (hud != null)
        {
            hud.ScorerBarAndTime?.SetActive(true);
            hud.joystickThumbAnimation = false;
            hud.StartTutorialText?.GameObject.SetActive(false);
            hud.ShootButtonInstruction?.GameObject.SetActive(false);
            hud.HandPointerOnPassButton?.SetActive(false);
            hud.HandPointerOnKickButton?.SetActive(false);
            hud.HandPointerOnSprintButton?.SetActive(false);
        }
        joystick?.SetActive(true);
        joystickAnimation?.SetActive(false);
        state = InGameState.PREPARE_TO_KICK_OFF;
    }

    private static HudButtonListener? FindHud()
    {
        var go = GameObject.FindWithTag("HudButtonListener");
        return go == null ? null : go.GetComponent<HudButtonListener>();
    }

    /// <summary>
    /// Gives null for an index past the end, an empty slot or an object with no Player, so a short
    /// line-up leaves `passed` null instead of throwing.
    /// </summary>
    private static Player? FootballerAt(GameObject?[] side, int index) =>
        index < side.Length && side[index] != null ? side[index]!.GetComponent<Player>() : null;

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        // Runs only after other code has cleared `gameStatsUpdate`. The flag comes back once more
        // than 2 seconds have added up, and the timer returns to zero for the next use.
        if (!gameStatsUpdate)
        {
            gameStatsUpdateTime += dt;
            if (gameStatsUpdateTime > 2f)
            {
                gameStatsUpdate = true;
                gameStatsUpdateTime = 0f;
            }
        }

        // A loose ball has no owner, so both fields keep their last value while it rolls. A
        // keeper's hold updates `lastTouched` but leaves `lastFootballer` on the outfield player
        // before him.
        var owner = F_Ball == null ? null : F_Ball.owner;
        if (owner != null)
        {
            lastTouched = owner;
            if (!IsKeeper(owner)) lastFootballer = owner;
        }

        if (cameraScript != null) cameraScript.Enabled = false;

        if (actionButtons != null)
        {
            // Only an owner tagged PlayerTeam1 gives PASS. A loose ball, an opponent or either
            // keeper gives SLIDE.
            if (owner != null && owner.CompareTag("PlayerTeam1")) SetPassCaption("PASS", passSprite);
            else SetPassCaption("SLIDE", slideSprite);
        }

        // Holds back only the state handler; the owner tracking and button caption above still
        // update during a delay. Exactly zero still waits, while a field left at 0 goes negative
        // on the first step with a positive `dt` and runs at once.
        timeToChangeState -= dt;
        if (timeToChangeState >= 0f) return;
        RunState(dt);
    }

    internal static bool IsKeeper(GameObject go) => go.CompareTag("GoalKeeper") || go.CompareTag("GoalKeeper_Opponent");

    /// <summary>Sets the pass button's caption (re-localised) and icon when it differs.</summary>
    // The English caption last asked for: the label itself shows it translated, so it cannot tell.
    private string? _passCaption;

    /// <summary>
    /// Returning before `_passCaption` is stored when there is no label means the caption is still
    /// applied once a label appears. The English text must go in before the localisation call,
    /// which works on the label itself. The icon changes only together with the caption, and a null
    /// icon leaves the old one showing.
    /// </summary>
    private void SetPassCaption(string caption, Sprite? icon)
    {
        var label = passButtonHUDLabel;
        if (label == null || _passCaption == caption) return;
        _passCaption = caption;
        label.Value = caption;
        updateTextLocalization(label);
        if (passButtonHUDSprite != null && icon != null) passButtonHUDSprite.Sprite = icon;
    }

    public void updateTextLocalization(Text? text) => GameConstants.updateTextLocalization(text);

    /// <summary>
    /// Runs at most one handler per call, so a state written by a handler is first acted on in a
    /// later step. States with no case, such as GAME_OVER or CAMERA_SHOW, do nothing here and last
    /// until something else writes `state`.
    /// </summary>
    private void RunState(float dt)
    {
        switch (state)
        {
            case InGameState.PLAYING: Playing(dt); break;
            case InGameState.WAIT_PLAYING:
                timeWaiting += dt;
                // The wait ends on the step that takes the total past 0.3 seconds, and `Playing`
                // first runs on a later step. Clearing the total gives the next wait its full
                // length.
                if (timeWaiting > 0.3f)
                {
                    timeWaiting = 0f;
                    state = InGameState.PLAYING;
                }
                break;
            case InGameState.PREPARE_TO_KICK_OFF: PrepareToKickOff(); break;
            case InGameState.KICK_OFF: KickOff(); break;
            case InGameState.PRE_GOAL: PreGoal(); break;
            case InGameState.GOAL: GoalCountdown(dt); break;
            case InGameState.GOAL_CELEBRATION_DELAY: CelebrationDelay(dt); break;
            case InGameState.BREAK_TIME: BreakTime(); break;
            case InGameState.TRAINING_MODE: TrainingKickOff(); break;
            case InGameState.CORNER: Corner(); break;
            case InGameState.CORNER_CHASING: CornerChasing(dt); break;
            case InGameState.CORNER_DOING: CornerDoing(dt); break;
            case InGameState.CORNER_DOING_2: CornerDoing2(); break;
            case InGameState.CORNER_DONE: CornerDone(); break;
            case InGameState.GOAL_KICK: GoalKick(); break;
            case InGameState.GOAL_KICK_RUNNING: GoalKickRunning(); break;
            case InGameState.GOAL_KICK_KICKING: GoalKickKicking(); break;
            case InGameState.THROW_IN: ThrowIn(); break;
            case InGameState.THROW_IN_CHASING: ThrowInChasing(dt); break;
            case InGameState.THROW_IN_DOING: ThrowInDoing(); break;
            case InGameState.THROW_IN_DONE: ThrowInDone(); break;
            case InGameState.FREE_KICK: FreeKick(); break;
        }
    }
}
