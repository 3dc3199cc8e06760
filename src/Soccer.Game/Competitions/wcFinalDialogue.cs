/*
 * Announces how the cup ended and settles its prize. Awake shows the text left in the static
 * field; Start then compares the stored winner with the player's team and uses that one answer for
 * message, amount and trophy. The close button resets the cup and reloads the main menu, while OK
 * destroys the dialog alone.
 */
using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Competitions;

// The cup's closing dialog: won or lost, with its prize. The prize is paid once per cup, however
// often the dialog opens; closing it ends the cup, OK only puts it away.
public sealed class wcFinalDialogue : Behaviour
{
    public const string WonText = "congratulations!!! you win the tournament.";
    public const string LostText = "you lost the tournament. Do you want to reset current tournament?";

    public static string descriptionText = "";
    public static bool enableCloseButton;

    public Text? descriptionLabel, coinLabel;
    public GameObject? closeButton, body;
    public GameObject? trophy;

    protected override void Awake()
    {
        if (descriptionLabel != null) descriptionLabel.Value = descriptionText;
    }

    protected override void Start()
    {
        loadMySelectedTeam();
        // Needs loadMySelectedTeam first, since team1Name is the side compared. Any other name,
        // including an empty one, counts as lost.
        bool won = winningTeamName == ControllerScript.team1Name;
        int prize = won ? coinsToWinCup : coinsToLooseCup;
        if (descriptionLabel != null)
        {
            descriptionLabel.Value = won ? WonText : LostText;
            TextLocalization.Relocalize(descriptionLabel);
        }
        if (coinLabel != null)
        {
            coinLabel.Value = prize.ToString(CultureInfo.InvariantCulture);
            coinLabel.GameObject.AddComponent<CountingLabelScript>(c => c.endingValue = prize);
        }
        if (trophy != null) trophy.SetActive(won);
        // The header is refreshed only when PayOnce reports a payment; on a reopened dialog the
        // label still counts up, but no coins move.
        if (WorldCupPrize.PayOnce(prize)) ScreenMoves.RefreshHeader();
    }

    public void closeButtonClicked()
    {
        Log.Info("cancel button click");
        // The reset comes before the scene load, so the menu starts from the cleared cup.
        wcQuitAndResetStaticVariables();
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        ControllerScript.LoadMainMenuScene();
        Destroy(Transform.Root.GameObject);
    }

    public void okButtonClicked() => Destroy(Transform.Root.GameObject);

    public void destory() => Destroy(Transform.Root.GameObject);
}
