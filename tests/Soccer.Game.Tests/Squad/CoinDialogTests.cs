/*
 * Drives the coin dialogs, the entry-fee dialog and the earn-coins screen through their real
 * buttons, then checks labels, coin balance, subscribers and which screen is left. A test opens
 * the front end on the main menu, sets the static GameConstants it depends on, opens a dialog, and
 * runs a frame before it looks for the screen or judges a press. Because coins, reward state and
 * dialog subscribers are static, values are set before the action that should change them. The
 * small helpers find a live screen and press a button by its object name.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;

namespace Soccer.Game.Tests.Squad;

public class CoinDialogTests : FrontEndFixture
{
    public CoinDialogTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    private static T Screen<T>() where T : Component => GameObject.FindObjectOfType<T>()!;

    /// <summary>
    /// The search includes inactive children, so a hidden button is found and fails with its own
    /// message instead of a bare "no matching element" from First. Returning the button lets a test
    /// press the same object twice.
    /// </summary>
    private static Button ButtonOf(Component screen, string button)
    {
        var b = screen.GetComponentsInChildren<Button>(true).First(x => x.GameObject.Name == button);
        Assert.True(b.GameObject.ActiveInHierarchy, $"{button} should be shown");
        return b;
    }

    /// <summary>
    /// Invokes the click handlers directly, with no pointer or layout involved, but only after
    /// ButtonOf has checked that the button is shown.
    /// </summary>
    private static void Press(Component screen, string button) => ButtonOf(screen, button).OnClick.Invoke();

    /// <summary>
    /// Counts the OK callbacks. xUnit builds a new instance of the class for each test case, so the
    /// count starts at zero without a reset.
    /// </summary>
    private int calls;
    private void Confirmed() => calls++;

    [Theory]
    [InlineData(30, 50, "20")]
    [InlineData(0, 450, "450")]
    [InlineData(149, 150, "1")]
    public void The_shortage_dialog_shows_the_missing_coins(int coins, int price, string shown)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        GameConstants.updateCoins(coins);
        // The dialog works out the shortfall from the balance set just above: 30 coins against a
        // price of 50 shows 20, and 149 against 150 shows 1.
        InsufficientAmountDialogListener.OpenForPrice(price);
        Game.Frames(1);
        var d = Screen<InsufficientAmountDialogListener>();
        Assert.Equal(shown, d.neededCoinsLabel!.Value);
        Assert.Equal(InsufficientAmountDialogListener.DefaultDescription, d.descriptionLabel!.Value);
        // No country is on offer unless the opener prices one.
        Assert.False(d.unlockButton!.ActiveSelf);
    }

    [Fact]
    public void A_second_opener_never_shows_the_first_openers_heading()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // The first opener passes its own heading and the second passes none. If the heading
        // outlived the first dialog, the second would show it instead of the default description.
        InsufficientAmountDialogListener.Open(10, "InSufficient Coins");
        Game.Frames(1);
        Press(Screen<InsufficientAmountDialogListener>(), "OK");
        Game.Frames(1);
        InsufficientAmountDialogListener.Open(5);
        Game.Frames(1);
        Assert.Equal(InsufficientAmountDialogListener.DefaultDescription, Screen<InsufficientAmountDialogListener>().descriptionLabel!.Value);
    }

    [Fact]
    public void Ok_with_no_subscriber_closes_and_changes_nothing()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        GameConstants.updateCoins(30);
        InsufficientAmountDialogListener.OpenForPrice(50);
        Game.Frames(1);
        Press(Screen<InsufficientAmountDialogListener>(), "OK");
        Game.Frames(1);
        Assert.Null(GameObject.FindObjectOfType<InsufficientAmountDialogListener>());
        // With nobody subscribed, OK has nothing to carry out, so the 30 coins must survive the
        // press.
        Assert.Equal(30, GameConstants.getCoins());
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Theory]
    [InlineData("OK", 1)]
    [InlineData("closeButton", 0)]
    public void Ok_tells_the_subscriber_and_close_leaves_no_handler(string button, int expected)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        InsufficientAmountDialogListener.Open(20, onOk: Confirmed);
        Game.Frames(1);
        // The button is fetched once because both presses must reach the same object within one
        // frame, before the dialog has had a frame to go away. Confirmed must then have run once
        // for OK and not at all for closeButton.
        var b = ButtonOf(Screen<InsufficientAmountDialogListener>(), button);
        b.OnClick.Invoke();
        b.OnClick.Invoke(); // a double press closes once
        Game.Frames(1);
        Assert.Equal(expected, calls);
        // Closing skips the callback, so it has to drop the handler itself; one left in the static
        // list would still be there for the next dialog's OK.
        if (button == "closeButton") Assert.Equal(0, InsufficientAmountDialogListener.SubscriberCount);
    }

    [Fact]
    public void The_video_button_marks_a_shortage_reward_and_closes()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // Starts from a different state, so finding Insufficient afterwards proves that the button
        // wrote it.
        GameConstants.rewardCurrentState = GameConstants.AdRewardStates.Header;
        InsufficientAmountDialogListener.Open(20);
        Game.Frames(1);
        Press(Screen<InsufficientAmountDialogListener>(), "WatchVideo");
        Game.Frames(1);
        Assert.Equal(GameConstants.AdRewardStates.Insufficient, GameConstants.rewardCurrentState);
        Assert.Null(GameObject.FindObjectOfType<InsufficientAmountDialogListener>());
    }

    [Theory]
    [InlineData(60, 60, 0, true)]
    [InlineData(100, 60, 40, true)]
    [InlineData(59, 60, 59, false)]
    public void The_map_country_costs_its_own_price_and_only_what_it_costs(int coins, int price, int left, bool opened)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        GameConstants.updateCoins(coins);
        // With 3 as the last country unlocked, the one on sale is number 4, which is why America_4
        // is checked below.
        GameConstants.lastCountryUnlocked = 3;
        // The shortfall shown is a single coin; the country still costs its price.
        InsufficientAmountDialogListener.Open(1, countryPrice: price);
        Game.Frames(1);
        // With 100 coins and a price of 60, 40 are left and the country opens; 60 coins are just
        // enough and leave 0. At 59 the purchase is refused and the balance stays at 59. Charging
        // the shortfall of 1 instead would leave 99 in the first case.
        Press(Screen<InsufficientAmountDialogListener>(), "UnlockCountry");
        Game.Frames(1);
        Assert.Equal(left, GameConstants.getCoins());
        Assert.Equal(opened, GameConstants.isItemUnlocked("America_4"));
        // The alert is the mirror of the purchase: it must appear when the country stays locked
        // and must be absent when it opens.
        Assert.Equal(!opened, GameObject.FindObjectOfType<AlertDialogManager>() != null);
        if (!opened) Assert.Equal(InsufficientAmountDialogListener.NotEnoughForCountry, AlertDialogManager.descriptionText);
        // Both outcomes must leave nothing waiting to be written, so a purchase cannot be lost if
        // the game ends here.
        Assert.False(Game.Runtime.Prefs.HasUnsavedChanges);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_entry_fee_dialog_shows_fee_prize_and_reward_and_the_close_button_only_when_asked(bool closable)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        MatchFeeDialogListener.Open(150, 200, 100, null, closable);
        Game.Frames(1);
        var d = Screen<MatchFeeDialogListener>();
        Assert.Equal("150", d.descriptionLabel!.Value);
        Assert.Equal("200", d.winningPrize!.Value);
        Assert.Equal("x    100", d.rewardLabel!.Value);
        // A dialog opened without the close option must hold no closeButton at all, which is
        // stricter than the button being inactive.
        Assert.Equal(closable, d.closeButton != null);
    }

    /// <summary>
    /// The cup costs 150. Exactly 150 coins pays it, leaving 0 and the cup unlocked; 149 pays
    /// nothing, leaves the cup locked and opens the shortage dialog asking for 1.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 1, false)]
    [InlineData(149, 149, 0, true)]
    public void The_cup_button_asks_for_the_fee_and_its_ok_pays_or_says_what_is_missing(int coins, int left, int unlocked, bool shortage)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        GameConstants.updateCoins(coins);
        Screen<MainMenuListener>().ChampionShipButtonClicked();
        Game.Frames(1);
        Press(Screen<MatchFeeDialogListener>(), "OK");
        Game.Frames(2);
        Assert.Equal(left, GameConstants.getCoins());
        Assert.Equal(unlocked, GameConstants.isWC_Unlocked());
        // The fee dialog's OK handler must be gone on both paths, paid or refused, or it would
        // answer a later fee dialog too.
        Assert.Equal(0, MatchFeeDialogListener.SubscriberCount);
        Assert.Equal(shortage, GameObject.FindObjectOfType<InsufficientAmountDialogListener>() != null);
        if (shortage) Assert.Equal("1", Screen<InsufficientAmountDialogListener>().neededCoinsLabel!.Value);
    }

    [Fact]
    public void Closing_the_entry_fee_pays_nothing_and_a_later_fee_is_charged_once()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        GameConstants.updateCoins(400);
        var menu = Screen<MainMenuListener>();
        menu.ChampionShipButtonClicked();
        Game.Frames(1);
        Press(Screen<MatchFeeDialogListener>(), "closeButton");
        Game.Frames(1);
        Assert.Equal(400, GameConstants.getCoins());
        menu.ChampionShipButtonClicked();
        Game.Frames(1);
        Press(Screen<MatchFeeDialogListener>(), "OK");
        Game.Frames(1);
        // One fee of 150 from 400 leaves 250. Had the handler of the closed dialog stayed
        // subscribed, this OK would have charged twice and left 100.
        Assert.Equal(250, GameConstants.getCoins());
    }

    [Fact]
    public void The_header_opens_the_earn_coins_screen_whose_buttons_ask_for_a_video_and_go_back()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        GameObject.FindWithTag("Header")!.GetComponent<HeaderMenuListener>()!.EarnCoinsMenu();
        Game.Frames(1);
        Assert.Equal(MenuManager.MenuState.EARN_COINS_MENU, MenuManager.state);
        // The earn-coins screen takes the main menu's place, so no main menu may be found until
        // Back is pressed.
        Assert.Null(GameObject.FindObjectOfType<MainMenuListener>());
        var earn = Screen<EarnCoinsMenuListener>();
        // Set to another value first, so that the assert after the press shows a real change.
        GameConstants.rewardCurrentState = GameConstants.AdRewardStates.MatchEnd;
        Press(earn, "WatchVideo");
        Assert.Equal(GameConstants.AdRewardStates.Insufficient, GameConstants.rewardCurrentState);
        Press(earn, "Back");
        Game.Frames(1);
        Assert.Equal(MenuManager.MenuState.MAIN_MENU, MenuManager.state);
        Assert.NotNull(GameObject.FindObjectOfType<MainMenuListener>());
        Assert.Null(GameObject.FindObjectOfType<EarnCoinsMenuListener>());
    }

    [Fact]
    public void Earn_coins_opened_over_another_screen_goes_back_to_it()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // Swaps the main menu for the kit screen, so a Back that simply opened the main menu would
        // be caught by the asserts at the end.
        EngineObject.Destroy(Screen<MainMenuListener>().GameObject);
        InstantiateMenuManager.Open(Registry.uniformSelection);
        Game.Frames(2);
        var header = GameObject.FindWithTag("Header")!.GetComponent<HeaderMenuListener>()!;
        header.EarnCoinsMenu();
        // Both presses fall in the same frame, so the guard against a second screen cannot rely on
        // a frame passing between them.
        header.EarnCoinsMenu(); // a second press opens no second screen
        Game.Frames(1);
        Assert.Single(GameObject.FindObjectsOfType<EarnCoinsMenuListener>());
        Press(Screen<EarnCoinsMenuListener>(), "Back");
        Game.Frames(1);
        Assert.NotNull(GameObject.FindObjectOfType<UniformSelectionMenu>());
        Assert.Null(GameObject.FindObjectOfType<MainMenuListener>());
        Assert.Null(GameObject.FindObjectOfType<EarnCoinsMenuListener>());
    }
    [Fact]
    public void Earn_coins_over_the_kit_menu_hides_the_kit_menu_under_it_until_the_way_back()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        EngineObject.Destroy(Screen<MainMenuListener>().GameObject);
        InstantiateMenuManager.Open(Registry.uniformSelection);
        Game.Frames(2);
        GameObject.FindWithTag("Header")!.GetComponent<HeaderMenuListener>()!.EarnCoinsMenu();
        Game.Frames(2);
        var earn = Screen<EarnCoinsMenuListener>();
        // The title is found by its text, because its box on the screen is the area that has to
        // stay clear.
        var title = earn.GetComponentsInChildren<Text>(true).First(t => t.Value == "EARN COINS");
        var titleBox = ScreenBoxes.Box(title.GameObject);
        // Nothing of another screen may show through the veil where the title stands.
        foreach (var t in GameObject.FindObjectsOfType<Text>())
        {
            // Texts of the earn screen itself, of the header and with no content are left out; any
            // other text that is found must keep clear of the title.
            if (t.Transform.Root == earn.Transform.Root || t.Transform.Root.GameObject.Tag == "Header" || t.Value.Length == 0) continue;
            Assert.False(ScreenBoxes.Overlap(ScreenBoxes.Box(t.GameObject), titleBox), $"'{t.Value}' shows under the EARN COINS title");
        }
        // The kit menu must not be found while it is covered, and the same kind of lookup must
        // find it again after Back.
        Assert.Null(GameObject.FindObjectOfType<UniformSelectionMenu>());

        Press(earn, "Back");
        Game.Frames(1);
        var kits = Screen<UniformSelectionMenu>();
        Assert.NotNull(kits);
        // Finding the component is not enough: its heading must also be active in the hierarchy,
        // so that the player sees the menu again.
        Assert.Contains(kits.GetComponentsInChildren<Text>(), t => t.Value == "SELECT KIT" && t.GameObject.ActiveInHierarchy);
    }
}
