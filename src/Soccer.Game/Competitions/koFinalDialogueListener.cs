using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Squad;

namespace Soccer.Game.Competitions;

// The knockout ladder's end: the prize when all eight were beaten, paid in the same save that
// ends the run (so it is paid once), or the knocked-out message. Either button goes home.
public sealed class koFinalDialogueListener : Behaviour
{
    public const string ResourcePath = "SubMenus/koFinalDialog";
    public const string WonText = "congratulations!!! you win the tournament.";
    public const string LostText = "you lost the tournament. Do you want to reset current tournament?";

    public static string descriptionText = "";
    public static bool enableCloseButton;

    public Text? descriptionLabel, coinLabel;
    public GameObject? closeButton, FG;

    /// <summary>What this dialog paid when it opened.</summary>
    public int paid;

    private bool _closing;

    public static GameObject? Open() => ScreenMoves.OpenResourceIfPresent(ResourcePath);

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        if (descriptionLabel != null) descriptionLabel.Value = descriptionText;
        bool won = KnockoutLadder.Alive && KnockoutLadder.Complete;
        paid = KnockoutLadder.FinishAndPay();
        ScreenMoves.RefreshHeader();
        if (descriptionLabel != null)
        {
            descriptionLabel.Value = won ? WonText : LostText;
            TextLocalization.Relocalize(descriptionLabel);
        }
        if (coinLabel != null)
        {
            coinLabel.Value = "0";
            coinLabel.GameObject.AddComponent<CountingLabelScript>(c => c.endingValue = paid);
        }
        MatchPanels.Cascade(0.25f, FG);
    }

    public void closeButtonClicked() => Leave();

    // The ladder it covered is gone, so OK goes home too rather than leaving an empty screen.
    public void okButtonClicked() => Leave();

    private void Leave()
    {
        if (_closing) return;
        _closing = true;
        GameConstants.SuddenDeathQuitAndResetStaticVariables();
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        MatchExit.LoadMainMenuScene();
        destory();
    }

    public void destory() => Destroy(Transform.Root.GameObject);
}
