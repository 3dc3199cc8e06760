using System.Globalization;

namespace Soccer.Game.Core;

// The bar over the menu screens: coins, the player's team and flag, and the coin, profile,
// settings and home buttons. Screens that change coins while it shows refresh it.
public sealed class HeaderMenuListener : Behaviour
{
    public Text? coinsLabel;
    public Text? playerName;
    public Image? flag;
    public GameObject? homeButton;

    protected override void Start() => updateCoins();

    public void updateCoins()
    {
        if (coinsLabel != null)
        {
            // Off and on again, so the label's pop plays once more.
            coinsLabel.GameObject.SetActive(false);
            coinsLabel.GameObject.SetActive(true);
            coinsLabel.Value = GameConstants.getCoins().ToString(CultureInfo.InvariantCulture);
        }
        GameConstants.loadMySelectedTeam();
        if (playerName != null) playerName.Value = ControllerScript.team1Name;
        if (flag != null) flag.Sprite = FlagOf(ControllerScript.team1Name);
    }

    /// <summary>A team's flag from the game's own art, or null (logged) for a name it has no flag for.</summary>
    public static Sprite? FlagOf(string team) => Resources.Load<Sprite>("Flags/" + team);

    /// <summary>The stored side, loaded afresh, in capitals on the label and as its flag; the side's name.</summary>
    public static string ShowStoredSide(Text? teamName, Image? flag)
    {
        GameConstants.loadMySelectedTeam();
        string side = ControllerScript.team1Name;
        if (teamName != null) teamName.Value = side.ToUpperInvariant();
        if (flag != null) flag.Sprite = FlagOf(side);
        return side;
    }

    /// <summary>The profile card over the current screen; a second tap while it shows opens no second one.</summary>
    public void updateProfileButtonClicked()
    {
        if (GameObject.FindObjectOfType<PlayerProfileMenu>() != null) return;
        ScreenMoves.OpenResourceIfPresent(PlayerProfileMenu.ResourcePath);
    }

    public void freeCoinsButtonClicked() => ShowRewardVideo();

    public void ShowRewardVideo()
    {
        GameConstants.rewardCurrentState = GameConstants.AdRewardStates.Header;
        OutsideServices.ShowRewardedVideo();
    }

    public void EarnCoinsMenu()
    {
        if (GameObject.FindObjectOfType<Squad.EarnCoinsMenuListener>() != null) return;
        var earn = ScreenMoves.OpenResourceIfPresent(Squad.EarnCoinsMenuListener.ResourcePath);
        if (earn == null) return;
        MenuManager.state = MenuManager.MenuState.EARN_COINS_MENU;
        var menu = GameObject.FindWithTag("MainMenu");
        if (menu != null) Destroy(menu);
        // The mode menu too: the earn-coins screen's way back opens a fresh one. Any other screen
        // stays under it, and the way back uncovers it instead.
        var modes = GameObject.FindWithTag("mainmenu");
        if (modes != null) Destroy(modes);
        var listener = earn.GetComponent<Squad.EarnCoinsMenuListener>();
        if (listener == null) return;
        listener.reopensModeMenu = menu != null || modes != null || !OtherScreenShown(earn);
        if (!listener.reopensModeMenu) listener.Cover(FrontScreens.Shown(earn));
    }

    // Whether a menu screen other than the bar, the backdrop and the given one is up.
    private static bool OtherScreenShown(GameObject except) => FrontScreens.Shown(except).Count > 0;

    public void settingsButtonClicked()
    {
        if (GameObject.FindWithTag("settingMenu") != null) return;
        var r = ScreenMoves.R;
        // Laid over the current screen, which stays live underneath and is uncovered on close.
        var go = r == null ? null : InstantiateMenuManager.Open(r.settingMenu);
        var s = go?.GetComponent<SettingsMenuListener>();
        if (s != null) s.openedOnTop = true;
    }

    public void EditPlayerButtonClicked() => PlayerCustomizationMenu.OpenFromHeader();

    public void homeButtonClicked()
    {
        if (MenuManager.state is MenuManager.MenuState.MAIN_MENU or MenuManager.MenuState.PLAYER_POSTCUSTOM_MENU) return;
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        ControllerScript.LoadMainMenuScene();
    }

    public void enableHomeButton() { if (homeButton != null) homeButton.SetActive(true); }

    public void disableHomeButton() { if (homeButton != null) homeButton.SetActive(false); }

    public void moreGamesButtonClicked() => OutsideServices.MoreGames();

    public void updatcoinLocalization() => TextLocalization.RelocalizeIfLocalized(coinsLabel);
}
