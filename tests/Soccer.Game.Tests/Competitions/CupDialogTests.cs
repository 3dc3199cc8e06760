/*
 * Opens the two cup dialogs over the main menu and presses their buttons, checking coins, unlocks
 * and the place the player lands in. Coins and stored wins are set before a dialog opens, because
 * it fills its texts on opening.
 */
using Soccer.Engine;
using Soccer.Game.Competitions;
using Soccer.Game.Content.Menus;
using Soccer.Game.Core;
using Soccer.Game.Tests.AppCore;

namespace Soccer.Game.Tests.Competitions;

// The cup's rematch offer and its unlock dialog, opened from their templates and worked through
// their own buttons.
public class CupDialogTests : FrontEndFixture
{
    public CupDialogTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    /// <summary>
    /// Loads the main menu, runs the opener and returns the dialog's component after two frames.
    /// The opener is a delegate because it must run only once the main menu is up; a null result
    /// means the template was not found.
    /// </summary>
    private T Open<T>(Func<GameObject?> open) where T : Component
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var go = open();
        Assert.True(go != null, "the dialog's template is part of the game");
        Game.Frames(2);
        return go!.GetComponent<T>()!;
    }

    private wcLooseAlert OpenRematch() => Open<wcLooseAlert>(() => InstantiateMenuManager.OpenResource(MenuCatalog.WorldCupLooseAlertPath));

    private WorldCupUnlockDailog OpenUnlock() => Open<WorldCupUnlockDailog>(() => InstantiateMenuManager.Open(Registry.WorldCupUnlockDialog));

    [Fact]
    public void The_rematch_offer_states_its_cost_and_OK_plays_the_match_again_for_the_player()
    {
        var alert = OpenRematch();
        Assert.Equal("You loose the match.\nDo you want to rematch?\nCost: 0 Coins", alert.descriptionLabel!.Value);
        // OK has to replace this winner with the player's own team, as the check below shows.
        GameConstants.winningTeamName = "Spain";
        int coins = GameConstants.getCoins();
        alert.okButtonClicked();
        SettleLoad();
        Assert.Equal(ControllerScript.GamePlaySceneName, ActiveScene);
        Assert.Equal(ControllerScript.team1Name, GameConstants.winningTeamName);
        // The offer names a cost of 0 coins, so the rematch must leave the purse as it was.
        Assert.Equal(coins, GameConstants.getCoins());
    }

    [Fact]
    public void Declining_the_rematch_goes_home_not_into_the_match()
    {
        var alert = OpenRematch();
        alert.closeButtonClicked();
        SettleLoad();
        Game.Advance(0.5f);
        Assert.Equal(ControllerScript.MainMenuSceneName, ActiveScene);
        Assert.Equal(MenuManager.MenuState.MAIN_MENU, MenuManager.state);
        Assert.True(Shown("MainMenu"));
    }

    /// <summary>
    /// The number left is 3 minus the wins and stops at 0: 2 wins leave 1, and 5 wins leave 0, not
    /// -2.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 1)]
    [InlineData(5, 0)]
    public void The_unlock_dialog_counts_the_quick_match_wins_still_needed(int won, int left)
    {
        Prefs.SetInt("MatchesWon", won);
        var d = OpenUnlock();
        Assert.Equal(left, d.abc);
        Assert.Equal(WorldCupUnlockDailog.WinsText(left), d.Discription!.Value);
        Assert.Equal("300", d.CoinsText!.Value);
    }

    [Fact]
    public void Short_of_coins_the_unlock_dialog_says_so_and_takes_nothing()
    {
        // One coin below the price of 300, the nearest amount that must be refused.
        GameConstants.updateCoins(299);
        var d = OpenUnlock();
        d.CoinSpent();
        Game.Frames(2);
        Assert.Equal(WorldCupUnlockDailog.NotEnoughText, d.Discription!.Value);
        Assert.Equal(299, GameConstants.getCoins());
        Assert.False(GameConstants.isItemUnlocked("WorldCup"));
        Assert.True(Shown("WorldCupUnlockDialog"));
    }

    [Fact]
    public void Three_hundred_coins_open_the_cup_for_good()
    {
        // 350 - 300 leaves 50. The padlock on the main menu beneath must vanish at once, without
        // reloading the scene.
        GameConstants.updateCoins(350);
        var d = OpenUnlock();
        Assert.True(MainMenuListener.Share.LockWorldCup!.ActiveSelf);
        d.CoinSpent();
        Game.Frames(2);
        Assert.Equal(50, GameConstants.getCoins());
        Assert.True(GameConstants.isItemUnlocked("WorldCup"));
        Assert.False(MainMenuListener.Share.LockWorldCup.ActiveSelf);
        Assert.False(GameConstants.unlockWorldCupCheck);
        Assert.False(Shown("WorldCupUnlockDialog"));
        Assert.Equal(0, Game.Runtime.HookErrors);
    }
}
