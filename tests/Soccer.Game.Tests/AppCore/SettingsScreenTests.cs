/*
 * Checks how the settings screen is left and how its reset warning behaves. The tests press
 * buttons by calling the listeners' methods, run some frames, and then count which screens still
 * exist. The way in decides the way out: the header gear lays settings over the current screen,
 * while the welcome screen's own button replaces that screen.
 */
using Soccer.Engine;
using Soccer.Engine.Controls;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

public class SettingsScreenTests : FrontEndFixture
{
    public SettingsScreenTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    /// <summary>
    /// Expects the screen to be open; the null check is waived, so a missing one surfaces at the
    /// first use of the result.
    /// </summary>
    private static T Screen<T>() where T : Component => GameObject.FindObjectOfType<T>()!;

    private static int Count<T>() where T : Component => GameObject.FindObjectsOfType<T>().Length;

    [Theory]
    [InlineData(MenuManager.MenuState.WELCOME)]
    [InlineData(MenuManager.MenuState.MAIN_MENU)]
    public void Settings_from_the_header_gear_closes_back_onto_the_screen_it_covered(MenuManager.MenuState state)
    {
        OpenFrontEnd(state);
        // The counts are taken before settings opens, as 1 and 0 or 0 and 1 depending on the
        // state, and must be the same after closing. That catches both a lost screen and a second
        // copy.
        int welcome = Count<WelcomeMenuListener>(), modes = Count<MainMenuListener>();
        Assert.Equal(1, welcome + modes);
        GameObject.FindWithTag("Header")!.GetComponent<HeaderMenuListener>()!.settingsButtonClicked();
        Game.Frames(2);
        Screen<SettingsMenuListener>().closeButtonClicked();
        Game.Advance(1f);
        Assert.Null(GameObject.FindObjectOfType<SettingsMenuListener>());
        Assert.Equal(welcome, Count<WelcomeMenuListener>());
        Assert.Equal(modes, Count<MainMenuListener>());
    }

    [Fact]
    public void Settings_from_the_welcome_screens_own_button_closes_into_the_mode_screen_alone()
    {
        OpenFrontEnd(MenuManager.MenuState.WELCOME);
        Screen<WelcomeMenuListener>().settingsButtonClicked();
        Game.Frames(2);
        // The welcome screen is already gone while settings is open, so closing has to open the
        // mode screen and not uncover something.
        Assert.Equal(0, Count<WelcomeMenuListener>());
        Screen<SettingsMenuListener>().closeButtonClicked();
        Game.Advance(1f);
        Assert.Equal(0, Count<WelcomeMenuListener>());
        Assert.Equal(1, Count<MainMenuListener>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reset_warning_can_be_backed_out_of_and_the_next_tap_only_warns_again(bool escape)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // An arbitrary balance that shows at the end whether any progress was wiped.
        GameConstants.updateCoins(777);
        InstantiateMenuManager.Open(Registry.settingMenu);
        Game.Frames(2);
        var s = Screen<SettingsMenuListener>();
        s.clearAllProgress();
        Assert.True(s.resetWarning!.ActiveSelf);
        if (escape)
        {
            // The key is held for one frame and released for another, so the game sees a complete
            // press and not a key that stays down.
            Game.Runtime.Input.SetKey(KeyCode.Escape, true);
            Game.Frames(1);
            Game.Runtime.Input.SetKey(KeyCode.Escape, false);
            Game.Frames(1);
        }
        else
        {
            s.cancelReset();
        }
        Assert.False(s.resetWarning.ActiveSelf);
        // Escape must close only the warning; the settings screen beneath it has to be the same
        // one as before.
        Assert.Same(s, Screen<SettingsMenuListener>());
        // Backing out has to disarm the reset: this second tap shows the warning again and the 777
        // coins remain.
        s.clearAllProgress();
        Assert.True(s.resetWarning.ActiveSelf);
        Assert.Equal(777, GameConstants.getCoins());
    }
}
