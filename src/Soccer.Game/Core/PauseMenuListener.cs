namespace Soccer.Game.Core;

// The pause panel of the match scenes: it stops time from its first run until resume, swaps the
// match background for the menu music, and leads to resume, restart or the mode's end screen.
public sealed class PauseMenuListener : Behaviour
{
    public const string TakeAMoment = "....Take a Moment";

    public Text? instructionLabel;
    public GameObject? FG, disc, home, resume;
    public GameObject? hud;

    private bool _leaving;
    private int _openedFrame = -1;

    protected override void OnEnable()
    {
        if (InShootOut) Modes.paneltyShootListener.share!.HideCanvas?.SetActive(false);
        if (instructionLabel == null) return;
        bool challenge = GameModeManager.mode == GameModeManager.GameMode.WORLDMAP;
        instructionLabel.Value = challenge ? Competitions.CoreLevels.Current?.statement ?? "" : TakeAMoment;
        TextLocalization.Relocalize(instructionLabel);
        if (challenge && SoundEffectManager.mInstance != null) SoundEffectManager.mInstance.playTypeWriterSound();
    }

    protected override void Start()
    {
        _openedFrame = Time.FrameCount;
        OutsideServices.ShowMediumRectangle();
        Time.TimeScale = 0f;
        hud = GameObject.FindWithTag("HUD");
        if (hud != null) hud.SetActive(false);
        var s = SoundEffectManager.mInstance;
        if (s != null)
        {
            s.stopMatchBackgroundSound();
            s.playMenuBackgroundSound();
        }
        // The panel's advert comes once it is open; a panel already closing asks for none, so no
        // advert falls over play the player has just resumed.
        ScaleChain.Run(GameObject, new[] { FG, disc, home, resume }, 1f, 0.2f, () => { if (!_leaving) OutsideServices.ShowStaticAd(); });
    }

    // Escape or the pad's Start resume as the resume button does; the press that opened the panel
    // does not count, and a dialog laid over the panel keeps the key to itself.
    protected override void Update()
    {
        if (_leaving || _openedFrame < 0 || Time.FrameCount <= _openedFrame) return;
        if (!Input.GetButtonDown(Content.Controls.GameControls.Pause)) return;
        if (GameObject.FindObjectOfType<AlertDialogManager>() != null) return;
        ResumeButtonClicked();
    }

    public void ResumeButtonClicked()
    {
        if (_leaving) return;
        _leaving = true;
        ScaleChain.Run(GameObject, new[] { FG, disc, home, resume }, 0f, 0.2f, () =>
        {
            Time.TimeScale = 1f;
            var s = SoundEffectManager.mInstance;
            if (s != null)
            {
                s.stopMenuBackgroundSound();
                s.playMatchBackgroundSound();
            }
            if (!InShootOut && hud != null) hud.SetActive(true);
            else Modes.paneltyShootListener.share?.HideCanvas?.SetActive(true);
            Destroy(Transform.Root.GameObject);
        });
    }

    public void EndMatchButtonClicked() => QuitMatchConfirm();

    /// <summary>Gives the match up as a loss and opens the mode's end screen, which sets time running again.</summary>
    public void QuitMatchConfirm()
    {
        if (_leaving) return;
        _leaving = true;
        OutsideServices.RemoveBanner();
        OutsideServices.RemoveMediumRectangle();
        GameConstants.winner = GameConstants.Winner.AI;
        // The end screen shows the score the match was given up at, not the last full time's.
        var match = Match.CoreGame.inGame;
        if (match != null) match.KeepScoreForEndScreens();
        var r = ScreenMoves.R;
        var end = r == null ? null : EndScreenOf(r, GameModeManager.mode);
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        if (InstantiateMenuManager.Open(end, $"the end screen of {GameModeManager.mode}") == null)
        {
            // No end screen to hand over to: back to the main menu, with time running.
            MenuManager.state = MenuManager.MenuState.MAIN_MENU;
            if (!ControllerScript.LoadMainMenuScene()) Time.TimeScale = 1f;
        }
        Destroy(Transform.Root.GameObject);
    }

    /// <summary>The end screen a quit opens; a mode without one of its own gets the quick-match panel.</summary>
    public static Template? EndScreenOf(InstantiateMenuManager r, GameModeManager.GameMode mode) => mode switch
    {
        GameModeManager.GameMode.WORLDCUP or GameModeManager.GameMode.QUARTERFINAL => r.WCMatchEndMenuManager,
        GameModeManager.GameMode.LEAGUE => r.UILeagueSummary,
        GameModeManager.GameMode.SUDDEN_DEATH => r.matchendLeague,
        _ => r.matchendQuick,
    };

    /// <summary>The panel is over the shoot-out scene rather than a match.</summary>
    public static bool InShootOut => Modes.paneltyShootListener.share != null;

    // A penalty game restarts its shoot-out; every other restart replays the match.
    public void RestartButtonClicked()
    {
        Time.TimeScale = 1f;
        if (GameModeManager.mode == GameModeManager.GameMode.PENALTY) ControllerScript.LoadPenaltyScene();
        else ControllerScript.LoadGamePlayScene();
    }

    public void MoreGamesButtonCLicked() => OutsideServices.MoreGames();

    /// <summary>Pays 20 coins at once, whatever the video then does.</summary>
    public void ShowRewardVideo()
    {
        GameConstants.rewardCurrentState = GameConstants.AdRewardStates.Pause;
        OutsideServices.ShowRewardedVideo();
        GameConstants.updateCoins(GameConstants.getCoins() + 20);
        ScreenMoves.RefreshHeader();
    }

    public void AlertDialogConfirmButtonClicked() => QuitMatchConfirm();

    protected override void OnDisable() => OutsideServices.HideMediumRectangle();

    protected override void OnDestroy() => AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
}
