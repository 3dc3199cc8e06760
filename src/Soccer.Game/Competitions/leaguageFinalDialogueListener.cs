/*
 * Shows the league champion's message and prize, then leads back to the main menu. Awake sets the
 * time scale to 1 and fills whichever labels are assigned. Both buttons end in Close, which clears
 * the league's static state, picks the menu to show, loads its scene and destroys the dialog's
 * whole root object.
 */
using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Squad;

namespace Soccer.Game.Competitions;

// The champion's dialog. The prize was paid with the league's last match, in the same save that
// closed the league, so this dialog only shows it: opening it again pays nothing.
public sealed class leaguageFinalDialogueListener : Behaviour
{
    public const string ResourcePath = "SubMenus/leaguaeFinalDialog";
    public const string ChampionText = "congratulations!!! you win the tournament.";

    public static string descriptionText = "";
    public static bool enableCloseButton;

    public Text? descriptionLabel, coinLabel;
    public GameObject? FG;

    private bool _closing;

    public static GameObject? Open() => ScreenMoves.OpenResourceIfPresent(ResourcePath);

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        if (descriptionLabel != null)
        {
            descriptionLabel.Value = descriptionText;
            descriptionLabel.Value = ChampionText;
            TextLocalization.Relocalize(descriptionLabel);
        }
        if (coinLabel != null)
        {
            coinLabel.Value = GameConstants.coinsToWinLeaguae.ToString(CultureInfo.InvariantCulture);
            // The full amount is written first, then a counting script is added to the same object
            // with that amount as its end value, so label and count must agree.
            coinLabel.GameObject.AddComponent<CountingLabelScript>(c => c.endingValue = GameConstants.coinsToWinLeaguae);
        }
        MatchPanels.Cascade(0.25f, FG);
    }

    public void okButtonClicked() => Close();

    public void closeButtonClicked()
    {
        Log.Info("cancel button click");
        Close();
    }

    private void Close()
    {
        // Two quick taps, or OK followed by close, must not reset the league and load the scene
        // twice.
        if (_closing) return;
        _closing = true;
        GameConstants.leaguaeQuitAndResetStaticVariables();
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        MatchExit.LoadMainMenuScene();
        destory();
    }

    public void destory() => Destroy(Transform.Root.GameObject);
}
