using System.Globalization;

namespace Soccer.Game.Core;

// The settings screen: match length, sound, team, the tutorial replay and a two-tap reset of all progress.
public sealed class SettingsMenuListener : Behaviour
{
    public const string ResetWarning = "All your settings and progress will be lost ?";
    public const string ResetNow = "Reset Now";
    public const string TutorialQuestion = "need more training? tap ok to continue !!!";

    public Text? timeLabel;
    public Image? soundButton;
    public Image? flag;
    public GameObject? resetWarning;
    public Text? resetWarningLabel;
    public Text? okLabel;
    public int inc;
    public int resetCount;

    /// <summary>Set when the screen was laid over a screen that stays live (the header's gear):
    /// closing then only uncovers that screen instead of opening the main menu on top of it.</summary>
    public bool openedOnTop;

    // The factor shown, kept here rather than read back from the (localised) label.
    private int _factor;
    private bool _tutorialHandler;

    protected override void Awake()
    {
        GameConstants.loadMySelectedTeam();
        if (flag != null) flag.Sprite = HeaderMenuListener.FlagOf(ControllerScript.team1Name);
        if (resetWarning != null) resetWarning.SetActive(false);
        if (resetWarningLabel != null) resetWarningLabel.Value = ResetWarning;
        _factor = ControllerScript.getGamePlayTimeFactor();
        ShowFactor();
    }

    protected override void Start()
    {
        inc = GameConstants.loadMyLanguage();
        ShowSound(ControllerScript.isSoundOn());
    }

    /// <summary>The match-length factor, 1 to 6, one up with 6 wrapping to 1; saved at once.</summary>
    public void increaseTime() => SetFactor(_factor + 1 > 6 ? 1 : _factor + 1);

    public void decreaseTime() => SetFactor(_factor - 1 < 1 ? 6 : _factor - 1);

    private void SetFactor(int factor)
    {
        _factor = factor;
        ControllerScript.setGamePlayTimeFactor(factor);
        ShowFactor();
    }

    private void ShowFactor()
    {
        if (timeLabel != null) timeLabel.Value = _factor.ToString(CultureInfo.InvariantCulture);
    }

    public void gameSoundOnOff()
    {
        bool on = ControllerScript.isSoundOn();
        ShowSound(!on);
        ControllerScript.toggleSoundOnOff(!on);
    }

    private void ShowSound(bool on)
    {
        if (soundButton != null) soundButton.Sprite = Resources.Load<Sprite>(on ? "SoundButton/Btn_ON" : "SoundButton/Btn_OFF");
    }

    public void closeButtonClicked()
    {
        if (!GameConstants.SettingButton && !openedOnTop)
        {
            var r = ScreenMoves.R;
            if (r != null) InstantiateMenuManager.Open(r.mainMenu);
            GameConstants.saveMyLanguage(inc);
        }
        Destroy(Transform.Root.GameObject);
    }

    // Escape backs out of the reset warning as its cancel button does.
    protected override void Update()
    {
        if (resetWarning != null && resetWarning.ActiveSelf && Input.GetButtonDown(InputBindings.Cancel)) cancelReset();
    }

    /// <summary>Backs out of the reset: the warning goes and the next tap warns again rather than erasing.</summary>
    public void cancelReset()
    {
        resetCount = 0;
        if (resetWarning != null) resetWarning.SetActive(false);
    }

    public void teamSelectionButtonClicked() => ScreenMoves.MoveTo(this, ScreenMoves.R?.teamSelection);

    public void showTutorialButton()
    {
        if (!_tutorialHandler)
        {
            AlertDialogManager.AlertDialogConfirmButtonClicked += AlertDialogConfirmButtonClicked;
            _tutorialHandler = true;
        }
        AlertDialogManager.Show(TutorialQuestion, closeButton: true, coinWidget: false);
    }

    public void AlertDialogConfirmButtonClicked()
    {
        Unsubscribe();
        ControllerScript.displayTutorial();
    }

    private void Unsubscribe()
    {
        AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        _tutorialHandler = false;
    }

    protected override void OnDestroy() => Unsubscribe();

    public void moreGamesButtonClicked() => OutsideServices.MoreGames();

    /// <summary>The first tap warns; the second, on the same screen, erases all progress and reopens the main menu.</summary>
    public void clearAllProgress()
    {
        resetCount++;
        if (resetWarningLabel != null) resetWarningLabel.Value = ResetWarning;
        if (okLabel != null) okLabel.Value = ResetNow;
        TextLocalization.RelocalizeIfLocalized(resetWarningLabel);
        TextLocalization.RelocalizeIfLocalized(okLabel);
        if (resetWarning != null) resetWarning.SetActive(true);
        if (resetCount < 2) return;
        if (resetWarning != null) resetWarning.SetActive(false);
        GameConstants.resetAllProgress();
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        ControllerScript.LoadMainMenuScene();
        resetCount = 0;
    }
}
