using Soccer.Game.Core;

namespace Soccer.Game.Match;

// The match HUD's controls: the pass, shoot, sprint and power buttons act on the ball's input
// flags and the app-wide sprint and power switches; it also keeps the shot and sprint bars, the
// one-line notification and the first-match prompts.
public sealed partial class HudButtonListener : Behaviour
{
    public const string PowerKickOfferText = "Watch Video Ad to Get +1 Power Kicks  ";

    public Ball? sphere;
    public CoreGame? coreGame;
    public float sprintDuration = 100f, powerDuration = 100f;
    public float sprintCounter = 100f;
    public float powerCounter = 60f;
    public bool isSprintButtonPressed;
    public bool isPowerButtonPressed;
    public Image? team1flag, team2flag;
    public Image? shootPower;
    public Text? cameraStateLabel;
    public Image? powerSliderSprite;
    public GameObject? powerSlider;
    public Image? sprintBar, sprintButton;
    public Text? notificationLabel;
    public GameObject? joystickDummyButton, powerButton, powerKickLock;
    public Text? ppgLabel;
    public Text? PowerKickRemaining;
    public GameObject? Pass, Kick, Sprint;
    public Image? imgPassPressed, imgShootPressed;
    public static HudButtonListener? share;
    public Text? ShootButtonInstruction, CompleteTutorialText;
    public GameObject? ScorerBarAndTime, HandPointerOnPassButton, HandPointerOnKickButton, HandPointerOnSprintButton;
    public Text? StartTutorialText;
    public bool joystickThumbAnimation;
    public int passCount;
    public GameObject? TutorialDialog;
    public Text? TutorialDialogText;
    /// <summary>The in-match challenge button, shown in a challenge only.</summary>
    public GameObject? ChallangeInstructor;
    /// <summary>The challenge status panel that holds `ppgLabel`.</summary>
    public GameObject? challengeStatus;
    /// <summary>Cycles the broadcast camera's framing; its caption is `cameraStateLabel`.</summary>
    public Button? framingButton;
    public bool replayHasPlayed;

    /// <summary>The stand-in for the app's alert box while the power-kick video is offered.</summary>
    public GameObject? powerKickOffer;

    public static readonly Color SprintRed = new(1f, 0f, 0f, 1f);
    public static readonly Color SprintYellow = new(1f, 235f / 255f, 4f / 255f, 1f);
    public static readonly Color SprintWhite = new(1f, 1f, 1f, 1f);

    private static readonly int MovingId = Animator.StringToHash("moving");
    private static readonly int BlendValId = Animator.StringToHash("BlendVal");

    /// <summary>
    /// The first is true from the moment an offer stops time until ResumeFromOffer restarts it; the
    /// second only while a requested video has not yet reported its end.
    /// </summary>
    private bool _offerPausedMatch, _waitingForVideo;
    /// <summary>
    /// The box now on offer, either the app's alert or the HUD's own panel; WatchOffer polls it to
    /// see it close.
    /// </summary>
    private GameObject? _offer;

    protected override void Awake()
    {
        // Set in Awake so that it is in place before any Start that runs in the same scene load
        // looks for the HUD.
        share = this;
        // A match starts clean: a power kick armed when the last match ended, or its statistics,
        // must not reach this one.
        ControllerScript.powerEnabled = false;
        ControllerScript.sprintEnabled = false;
        GameStatsScript.resetStatsData();
        // GoalHud sets its own share in Start, which an inactive banner has not reached, so the
        // search has to include inactive objects.
        if (GoalHud.share == null) GoalHud.share = Transform.Root.GameObject.GetComponentInChildren<GoalHud>(includeInactive: true);
    }

    protected override void Start()
    {
        if (GameModeManager.mode != GameModeManager.GameMode.TRAINING)
        {
            if (team2flag != null) team2flag.Sprite = Content.Art.FlagArt.For(ControllerScript.team2Name);
            if (team1flag != null) team1flag.Sprite = Content.Art.FlagArt.For(ControllerScript.team1Name);
            coreGame = CoreGame.inGame != null ? CoreGame.inGame : GameObject.FindObjectOfType<CoreGame>();
        }
        sphere ??= Ball.share;
        if (powerSlider != null) powerSlider.SetActive(false);
        if (powerKickOffer != null) powerKickOffer.SetActive(false);
        ShowPowerKicksLeft(GameConstants.getPowerKickRemaining());
        StartChallengeStatus();
    }

    protected override void OnDestroy()
    {
        // A newer HUD may already have taken share in its Awake, so it is cleared only if it still
        // points here.
        if (share == this) share = null;
        // The video events are static and would keep calling a destroyed HUD, and a pause left by
        // the offer would outlast it; both calls do nothing when no offer is open.
        StopWaitingForVideo();
        ResumeFromOffer();
    }

    protected override void Update()
    {
        // The offer check comes first because ReadKeys ignores most keys while time is stopped,
        // and the keys come before UpdateSprint so that a sprint press counts in the same frame.
        WatchOffer();
        ReadKeys();
        UpdateShotBar();
        UpdateSprint(Time.DeltaTime);
    }

    private void UpdateShotBar()
    {
        if (shootPower == null) return;
        var ball = sphere ?? Ball.share;
        var owner = ball == null ? null : ball.owner;
        // The bar fills only while the shoot button is down and a PlayerTeam1 footballer has the
        // ball; a barPosition of 40 shows as 0.4. Otherwise it is emptied.
        if (ball != null && ball.bShootButton && owner != null && owner.CompareTag("PlayerTeam1"))
        {
            var p = owner.GetComponent<Player>();
            shootPower.FillAmount = p == null ? 0f : p.barPosition / 100f;
        }
        else shootPower.FillAmount = 0f;
    }

    /// <summary>Runs the sprint and its bar for one frame of the given length.</summary>
    public void UpdateSprint(float dt)
    {
        // Sprinting adds 30 a second, so a rested player lasts about 3.3 seconds with the default
        // limit of 100.
        if (sprintCounter <= sprintDuration && isSprintButtonPressed)
        {
            sprintCounter += 30f * dt;
            ControllerScript.sprintEnabled = true;
        }
        // Reaching the limit releases the button for the player. The block below then runs in the
        // same frame and switches the sprint off, so holding on gains nothing.
        if (sprintCounter >= sprintDuration) isSprintButtonPressed = false;
        if (sprintCounter > 0f && !isSprintButtonPressed)
        {
            sprintCounter = MathF.Max(0f, sprintCounter - 20f * dt);
            ControllerScript.sprintEnabled = false;
        }
        if (sprintBar != null)
        {
            // The bar shows what is left, measured against a fixed 100 rather than sprintDuration:
            // a counter of 40 gives a fill of 0.6, which is yellow. A different sprintDuration
            // would leave the bar part full at exhaustion.
            float fill = 1f - sprintCounter / 100f;
            sprintBar.FillAmount = fill;
            sprintBar.Color = SprintColor(fill);
        }
    }

    public static Color SprintColor(float fill) => fill > 0.7f ? SprintRed : fill > 0.5f ? SprintYellow : SprintWhite;

    public void passButtonPressed()
    {
        // The coaching step comes before the ball check, so a press counts towards the lesson even
        // when no ball is found.
        if (GameConstants.TutorialOnHai) TutorialPassStep();
        if (imgPassPressed != null) imgPassPressed.Enabled = true;
        var ball = sphere ?? Ball.share;
        if (ball != null) ball.pressiPhonePassButton = true;
    }

    public void passButtonReleased()
    {
        if (imgPassPressed != null) imgPassPressed.Enabled = false;
        var ball = sphere ?? Ball.share;
        if (ball != null) ball.pressiPhonePassButton = false;
        if (GameModeManager.mode == GameModeManager.GameMode.TRAINING) Invoke(nameof(checkForSuccessfulPass), 2f);
    }

    public void checkForSuccessfulPass() { }

    public void kickButtonPressed()
    {
        if (imgShootPressed != null) imgShootPressed.Enabled = true;
        var ball = sphere ?? Ball.share;
        if (ball != null) ball.pressiPhoneShootButton = true;
    }

    public void kickButtonReleased()
    {
        if (imgShootPressed != null) imgShootPressed.Enabled = false;
        var ball = sphere ?? Ball.share;
        if (ball == null) return;
        ball.pressiPhoneShootButton = false;
        // The release has its own flag besides the cleared button, so the ball can tell a shot let
        // go from a button not pressed. This class only raises it.
        ball.pressiPhoneShootButtonEnded = true;
    }

    public void sprintButtonPressed()
    {
        var ball = sphere ?? Ball.share;
        var runner = ball == null ? null : ball.controlPlayer;
        var anim = runner == null ? null : runner.GetComponent<Animator>();
        if (anim == null) return;
        // A sprint starts only if the controlled footballer is moving with BlendVal at exactly 1
        // and the counter is back at 0. One second of sprinting costs 30, so it takes 1.5 seconds
        // to recover. A refused press is not remembered; the player must press again.
        if (anim.GetBool(MovingId) && anim.GetFloat(BlendValId) == 1f && sprintCounter <= 0f)
            isSprintButtonPressed = true;
    }

    public void sprintButtonReleased() => isSprintButtonPressed = false;

    public void powerButtonReleased() { }

    public void powerButtonPressed()
    {
        var core = coreGame ?? CoreGame.inGame;
        // Power cannot be armed during any of these corner states, and the return comes before the
        // stock is touched, so the press costs nothing.
        if (core != null && core.state is CoreGame.InGameState.CORNER or CoreGame.InGameState.CORNER_CHASING
                or CoreGame.InGameState.CORNER_DOING or CoreGame.InGameState.CORNER_DOING_2)
            return;
        // One press arms one power shot; pressing again while it is armed spends nothing more.
        if (ControllerScript.powerEnabled) return;

        int left = GameConstants.getPowerKickRemaining();
        if (left <= 0)
        {
            OfferPowerKickVideo();
            return;
        }
        // With 3 left, 2 is written to both the running value and the stored one, and the label
        // shows the same number.
        int n = left - 1;
        GameConstants.powerKick = n;
        GameConstants.setPowerKickRemaining(n);
        isPowerButtonPressed = true;
        if (powerSlider != null) powerSlider.SetActive(true);
        ShowPowerKicksLeft(n);
        ControllerScript.powerEnabled = true;
    }

    // The shot is not armed here: the stock is empty, and only a paid kick may arm it. Play is
    // paused while the offer is up and goes on however the offer ends.
    private void OfferPowerKickVideo()
    {
        Time.TimeScale = 0f;
        // Set before the box is asked for, so that ResumeFromOffer can undo the pause even when no
        // box appears.
        _offerPausedMatch = true;
        _offer = AlertDialogManager.Show(PowerKickOfferText, closeButton: true, coinWidget: false, onOk: AlertDialogConfirmedButtonClicked);
        if (_offer == null && powerKickOffer != null)
        {
            // A match started on its own has no app-wide alert box; the HUD offers it itself.
            _offer = powerKickOffer;
            powerKickOffer.SetActive(true);
        }
        if (_offer == null)
        {
            Log.Info("No power kicks left and no way to offer a video; play goes on");
            ResumeFromOffer();
        }
    }

    /// <summary>The offer's watch button: asks for the rewarded video that pays one power kick.</summary>
    public void AlertDialogConfirmedButtonClicked()
    {
        AlertDialogManager.Unsubscribe(AlertDialogConfirmedButtonClicked);
        GameConstants.rewardCurrentState = GameConstants.AdRewardStates.PowerKickAdd;
        HideOwnOffer();
        if (!OutsideServices.AdManagerPresent)
        {
            Log.Info("No rewarded video is available for a power kick; play goes on");
            ResumeFromOffer();
            return;
        }
        // Set once the box has been confirmed, to stop WatchOffer from taking its closing as a
        // refusal and restarting play under the video.
        _waitingForVideo = true;
        // All three outcomes are subscribed before the video is requested, so an answer given
        // during the call itself is not missed.
        OutsideServices.RewardGiven += VideoEnded;
        OutsideServices.RewardCancelled += VideoEnded;
        OutsideServices.NoVideoAvailable += VideoEnded;
        OutsideServices.ShowRewardedVideo();
    }

    /// <summary>The HUD's own offer's close button.</summary>
    public void closePowerKickOffer()
    {
        HideOwnOffer();
        ResumeFromOffer();
    }

    // The reward hand-out adds the kick; whichever way the video ends, the match goes on.
    private void VideoEnded()
    {
        // Dropping all three handlers first means one request ends once, and a later offer does
        // not subscribe twice.
        StopWaitingForVideo();
        ResumeFromOffer();
    }

    private void StopWaitingForVideo()
    {
        if (!_waitingForVideo) return;
        _waitingForVideo = false;
        OutsideServices.RewardGiven -= VideoEnded;
        OutsideServices.RewardCancelled -= VideoEnded;
        OutsideServices.NoVideoAvailable -= VideoEnded;
    }

    private void HideOwnOffer()
    {
        if (powerKickOffer != null) powerKickOffer.SetActive(false);
    }

    // The app's alert box drops its handlers when closed; a closed offer is noticed here instead.
    private void WatchOffer()
    {
        // While the video is pending the box is expected to be gone, so only VideoEnded may resume
        // play then.
        if (!_offerPausedMatch || _waitingForVideo) return;
        if (_offer == null || !_offer.ActiveSelf) ResumeFromOffer();
    }

    private void ResumeFromOffer()
    {
        _offer = null;
        // Several paths can end the same offer. Only the first restarts time; a later call must
        // not lift a pause that something else has set since.
        if (!_offerPausedMatch) return;
        _offerPausedMatch = false;
        AlertDialogManager.Unsubscribe(AlertDialogConfirmedButtonClicked);
        Time.TimeScale = 1f;
    }

    private void ShowPowerKicksLeft(int n)
    {
        if (PowerKickRemaining == null) return;
        // The value has to be in the label before Relocalize, which is handed only the label.
        PowerKickRemaining.Value = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TextLocalization.Relocalize(PowerKickRemaining);
    }

    public void pauseButtonClicked()
    {
        // With time already stopped, by the offer or the coaching prompt for example, the pause
        // menu does not open on top.
        if (Time.TimeScale <= 0f) return;
        var registry = InstantiateMenuManager.Registry;
        if (registry != null) InstantiateMenuManager.Open(registry.pauseMenu);
    }

    public void SeeCurrentChallenge()
    {
        if (GameModeManager.mode != GameModeManager.GameMode.WORLDMAP) return;
        var registry = InstantiateMenuManager.Registry;
        if (registry == null || registry.ChallengeInstruction == null)
        {
            Log.Info("The challenge statement panel is not part of this build yet");
            return;
        }
        // Time stops only after the panel is known to exist, since otherwise nothing would be on
        // screen to start it again.
        Time.TimeScale = 0f;
        InstantiateMenuManager.Open(registry.ChallengeInstruction);
    }

    /// <summary>The goal banner's skip: challenges go straight to the kick-off set-up.</summary>
    public void skipCelebrationState()
    {
        var core = coreGame ?? CoreGame.inGame;
        if (GameModeManager.mode == GameModeManager.GameMode.WORLDMAP && core != null && !MatchLinks.TimeLapseChallengeMet())
        {
            // A time-lapse level still in play follows every second goal of the player's side with
            // the static advert, as a quick match does; the other challenges go straight on.
            if (MatchLinks.ChallengeKind() == TimeLapseKind && core.scoredbylocal && AdvertAfterGoal(core.score_local))
                OutsideServices.ShowStaticAd();
            core.SetKickOffPositions();
            core.state = CoreGame.InGameState.PREPARE_TO_KICK_OFF;
        }
        else if (core != null && core.scoredbylocal && AdvertAfterGoal(core.score_local))
            OutsideServices.ShowStaticAd();
        if (Presentation.MyGoalFX.share != null) Presentation.MyGoalFX.share.StopEffects();
        if (GoalHud.share != null) GoalHud.share.SkipGoalScored();
    }

    /// <summary>Every second goal of the user's side is followed by an advert when it is skipped.</summary>
    public static bool AdvertAfterGoal(int userGoals) => userGoals > 0 && userGoals % 2 == 0;

    public void TutorialDialogDisable()
    {
        // Undoes the pause set by tutorialDialogPopUp; the Submit key in ReadKeys comes through
        // here too.
        Time.TimeScale = 1f;
        if (TutorialDialog != null) TutorialDialog.SetActive(false);
    }

    public void showRecordedReplay()
    {
        var replay = GameObject.FindObjectOfType<Presentation.ReplayManager>();
        if (replay != null) replay.show();
    }
    public void showReplayButton() => Invoke(nameof(hideReplayButton), 7f);
    public void hideReplayButton() { }

    public void joystickDummyButtonClicked()
    {
        if (joystickDummyButton != null) joystickDummyButton.SetActive(false);
    }

    public void enablePlayers() => SetOpponentsActive(true);
    public void disablePlayers() => SetOpponentsActive(false);

    private void SetOpponentsActive(bool on)
    {
        var core = coreGame ?? CoreGame.inGame;
        if (core == null) return;
        // The line-up size may exceed the array, so the smaller count bounds the loop, and empty
        // slots are skipped. Only opponents are switched, whatever the public names suggest.
        int n = Math.Min(GameConstants.availablePlayersInLineUp, core.opponents.Length);
        for (int i = 0; i < n; i++)
            if (core.opponents[i] != null) core.opponents[i]!.SetActive(on);
    }

    /// <summary>Shows a line of text for a while (goals, set pieces).</summary>
    public void showNotificationLabelForText(string text, float duration)
    {
        if (notificationLabel == null) return;
        notificationLabel.Value = text;
        TextLocalization.Relocalize(notificationLabel);
        notificationLabel.GameObject.SetActive(true);
        // The hide still pending from an earlier text would cut this one short: with two 3-second
        // texts, the second shown at 2 seconds, the label now stays until 5 instead of going at 3.
        CancelInvoke(nameof(hideNotificationLabel));
        Invoke(nameof(hideNotificationLabel), duration);
    }

    public void hideNotificationLabel()
    {
        if (notificationLabel != null) notificationLabel.GameObject.SetActive(false);
    }

    public void updateTextLocalization(Text? text) => TextLocalization.Relocalize(text);
}
