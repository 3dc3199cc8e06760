using System.Globalization;
using Soccer.Game.Core;
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Competitions;

// The cup's rematch offer after a lost match: OK pays the rematch and plays the match again,
// close keeps the cup saved and goes home.
public sealed class wcLooseAlert : Behaviour
{
    public const string MessageStart = "You loose the match.\nDo you want to rematch?\nCost: ";

    public static string descriptionText = "";
    public static bool enableCloseButton;

    public Text? descriptionLabel;
    public GameObject? closeButton, body;

    private bool _leaving;

    public static string Message => MessageStart + coinsToRestartwcMatch.ToString(CultureInfo.InvariantCulture) + " Coins";

    protected override void Awake()
    {
        if (descriptionLabel != null) descriptionLabel.Value = descriptionText;
    }

    protected override void Start()
    {
        if (descriptionLabel != null) descriptionLabel.Value = Message;
    }

    public void okButtonClicked()
    {
        if (_leaving) return;
        _leaving = true;
        Log.Info("ok button taped on alertbox");
        if (coinsToRestartwcMatch > 0) updateCoins(Math.Max(0, getCoins() - coinsToRestartwcMatch));
        loadMySelectedTeam();
        winningTeamName = ControllerScript.team1Name;
        wcSavetournamentStaticVariablesValue();
        wcLoadtournamentStaticVariablesValue();
        ControllerScript.LoadGamePlayScene();
        Destroy(Transform.Root.GameObject);
    }

    // Declining the rematch goes home with the cup kept, not into the match it declined.
    public void closeButtonClicked()
    {
        if (_leaving) return;
        _leaving = true;
        Log.Info("cancel button click");
        wcSavetournamentStaticVariablesValue();
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        ControllerScript.LoadMainMenuScene();
        Destroy(Transform.Root.GameObject);
    }
}
