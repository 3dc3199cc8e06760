/*
 * Drives the profile card and the player screen through the header's buttons and compares their
 * labels with the preferences stored by the constructor. The tests also follow how the screens
 * stack: the card lies over what is open, while the player screen puts the menu under it out of
 * sight and has to bring it back. Tap and Find come from FrontEndButtonTests; TapEditPlayer and
 * PressEscape wrap the steps that several tests share. Screens open and close over frames, so time
 * is advanced between a tap and the checks that depend on it.
 */
using Soccer.Engine;
using Soccer.Engine.Controls;
using Soccer.Engine.UI;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using static Soccer.Game.Tests.AppCore.FrontEndButtonTests;

namespace Soccer.Game.Tests.AppCore;

// The profile card and the player screen, opened from the header's own buttons and shown from what
// the game stored: side, flag, level, achievements, statistics, squad names and trained attributes.
public class ProfileScreensTests : FrontEndFixture
{
    /// <summary>
    /// Counts are stored as ints and trained attributes as floats on a scale of 0 to 100.
    /// FirstMatch is set so that WELCOME opens the welcome screen and not the gym. The two
    /// achievement keys are spelled like their AchievementNames members, which the badge loop
    /// relies on.
    /// </summary>
    public ProfileScreensTests() : base(new Dictionary<string, object>
    {
        ["FirstMatch"] = 1,
        ["mySelectedTeam"] = "Germany",
        ["MatchesPlayed"] = 4,
        ["MatchesWon"] = 3,
        ["Goals"] = 9,
        ["Passes"] = 41,
        ["WinChallenges"] = 2,
        ["PlayedChallenges"] = 5,
        ["WINLEAGUAE"] = 1,
        ["DRAWAMATCH"] = 1,
        ["playerLevel"] = 3,
        ["Speed"] = 50f,
        ["Attack"] = 40f,
        ["Kick"] = 70f,
    })
    { }

    /// <summary>
    /// Looked up by tag on each use, so no test holds on to a header from an earlier scene.
    /// </summary>
    private static GameObject Header => GameObject.FindWithTag("Header")!;

    private static string TextOf(GameObject root, string name) => Find(root.Transform, name)!.GetComponent<Text>()!.Value;

    [Fact]
    public void The_team_pill_opens_the_profile_over_the_screen_and_closing_uncovers_it()
    {
        OpenFrontEnd(MenuManager.MenuState.WELCOME);
        Tap(Header, "Profile");
        Game.Advance(0.5f);
        var card = GameObject.FindObjectOfType<PlayerProfileMenu>()!;
        Assert.NotNull(card);
        Assert.Equal("GERMANY", card.teamName!.Value);
        // Flags are compared by sprite name, so the check does not need both to be the same sprite
        // object.
        Assert.Equal(HeaderMenuListener.FlagOf("Germany")!.Name, card.flag!.Sprite!.Name);
        Assert.Equal("3", card.levelLabel!.Value);
        // Two achievements are stored as won, WINLEAGUAE and DRAWAMATCH, out of eleven.
        Assert.Equal("2/11", card.achievementsLabel!.Value);
        // Three wins in four matches give 3 / 4 = 0.75, shown as 75%.
        Assert.Equal(("4", "3", "75%"), (card.playedLabel!.Value, card.wonLabel!.Value, card.winRateLabel!.Value));
        Assert.Equal(("9", "41", "2/5"), (card.goalsLabel!.Value, card.passesLabel!.Value, card.challengesLabel!.Value));
        var names = PlayerProfileMenu.Achievements;
        // Achievements, wonBadges and lockBadges run in the same order, and at each index exactly
        // one of the two badges is active. Reordering one array alone would break this loop.
        for (int i = 0; i < names.Length; i++)
        {
            bool won = names[i] is AchievementManager.AchievementNames.WINLEAGUAE or AchievementManager.AchievementNames.DRAWAMATCH;
            Assert.Equal(won, card.wonBadges[i]!.ActiveSelf);
            Assert.Equal(!won, card.lockBadges[i]!.ActiveSelf);
        }

        // A second tap on the pill (under the card's veil) opens no second card.
        Header.GetComponent<HeaderMenuListener>()!.updateProfileButtonClicked();
        // A frame passes before the count, so that a second card would have had time to appear.
        Game.Frames(1);
        Assert.Single(GameObject.FindObjectsOfType<PlayerProfileMenu>());

        Tap(card.GameObject, "Close");
        Game.Frames(2);
        Assert.Null(GameObject.FindObjectOfType<PlayerProfileMenu>());
        // The card was laid over the welcome screen without removing it, so closing the card is
        // enough to uncover it.
        Assert.True(Shown("WelcomeMenu"));
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void The_win_rate_of_a_player_with_more_wins_than_matches_stops_at_a_hundred()
    {
        // No matches played gives 0 instead of a division by zero; 7 wins in 4 matches would be
        // 1.75 and is held at 1; 3 in 4 passes through as 0.75.
        Assert.Equal(0f, PlayerProfileMenu.WinRate(0, 0));
        Assert.Equal(1f, PlayerProfileMenu.WinRate(7, 4));
        Assert.Equal(0.75f, PlayerProfileMenu.WinRate(3, 4));
    }

    [Fact]
    public void The_edit_button_takes_the_mode_menu_away_for_the_player_screen_and_back_brings_it_again()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        Tap(Header, "EditPlayer");
        Game.Advance(0.5f);
        Assert.False(Shown("MainMenu"));
        var player = GameObject.FindWithTag(PlayerCustomizationMenu.ScreenTag)!.GetComponent<PlayerCustomizationMenu>()!;
        Assert.Equal("GERMANY", player.teamName!.Value);
        Assert.Equal(HeaderMenuListener.FlagOf("Germany")!.Name, player.flag!.Sprite!.Name);
        // The performance figure is the mean of the three attributes: (50 + 40 + 70) / 3 = 53.3,
        // shown as 53%.
        Assert.Equal(("50%", "40%", "70%", "53%"), (player.SpeedLabel!.Value, player.AttackLabel!.Value, player.KickLabel!.Value, player.PerformanceLabel!.Value));
        // The bar runs from 0 to 1, so the stored 50 becomes 0.5, compared to three decimals.
        Assert.Equal(0.5f, player.Speed!.Value, 3);
        // Before the squad-name screen ever wrote the side's file: its built-in names.
        Assert.Equal(Content.Menus.SquadNameTexts.NamesOf(UiPlayerNameListMenu.selectedTeam.Germany), player.names);
        Assert.Equal("Muller", player.squadNames[0]!.Value);

        // The handler runs again while the player screen is already open, and must not open a
        // second one.
        Header.GetComponent<HeaderMenuListener>()!.EditPlayerButtonClicked();
        Game.Frames(1);
        Assert.Single(GameObject.FindObjectsOfType<PlayerCustomizationMenu>());

        Tap(player.GameObject, "Back");
        Game.Advance(1.5f);
        Assert.Null(GameObject.FindObjectOfType<PlayerCustomizationMenu>());
        // Back must bring the mode menu again exactly once, not add a copy beside one that was
        // kept.
        Assert.Single(GameObject.FindObjectsOfType<MainMenuListener>());
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void A_name_stored_on_the_squad_screen_shows_on_the_player_screen_it_returns_to()
    {
        OpenFrontEnd(MenuManager.MenuState.WELCOME);
        Tap(TapEditPlayer().GameObject, "EditNames");
        Game.Frames(2);
        // The welcome screen it was laid over went with it: one screen at a time.
        Assert.False(Shown("WelcomeMenu"));
        var names = GameObject.FindObjectOfType<UiPlayerNameListMenu>()!;
        var field = names.playerNameLabels[2]!;
        // The test sets the text and then calls the handler itself, so the name is stored without
        // typed input. The slot matters: index 2 here has to come back as squadNames[2] on the
        // player screen.
        field.Text = "Kowalczyk";
        names.UpdateMyName(field);
        names.backButtonClicked();
        Game.Advance(0.5f);
        var player = GameObject.FindObjectOfType<PlayerCustomizationMenu>()!;
        Assert.NotNull(player);
        Assert.Equal("Kowalczyk", player.squadNames[2]!.Value);
        Assert.Null(GameObject.FindObjectOfType<UiPlayerNameListMenu>());

        // Nothing is under it now, so back leads to the welcome screen rather than an empty one.
        player.backButtonClicked();
        Game.Advance(1f);
        Assert.True(Shown("WelcomeMenu"));
    }

    [Fact]
    public void Over_the_welcome_screen_the_player_screen_hides_it_and_back_shows_it_again()
    {
        OpenFrontEnd(MenuManager.MenuState.WELCOME);
        // The reference is taken while the screen is visible, so the check after Back proves that
        // this same object is active again and not a fresh copy.
        var welcome = GameObject.Find("WelcomeMenu")!;
        var player = TapEditPlayer();
        Assert.False(welcome.ActiveSelf);
        Tap(player.GameObject, "Back");
        Game.Frames(2);
        Assert.True(welcome.ActiveSelf);
        Assert.Single(GameObject.FindObjectsOfType<WelcomeMenuListener>());
        Assert.Null(GameObject.FindObjectOfType<PlayerCustomizationMenu>());
    }

    [Theory]
    [InlineData("Gym", "GymMenu")]
    [InlineData("ChangeTeam", "TeamSelection")]
    public void The_player_screen_leads_on_to_the_gym_and_the_team_choice_alone(string button, string next)
    {
        // Both buttons leave for good: neither the player screen nor the welcome screen hidden
        // under it may remain once the next screen shows.
        OpenFrontEnd(MenuManager.MenuState.WELCOME);
        Tap(TapEditPlayer().GameObject, button);
        Game.Advance(1f);
        Assert.True(Shown(next));
        Assert.False(Shown("WelcomeMenu"));
        Assert.Null(GameObject.FindObjectOfType<PlayerCustomizationMenu>());
    }

    [Fact]
    public void The_profiles_edit_button_opens_the_player_screen_in_its_place()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        Tap(Header, "Profile");
        Game.Frames(2);
        // The search starts at the card because the header has a button called EditPlayer too.
        Tap(GameObject.FindObjectOfType<PlayerProfileMenu>()!.GameObject, "EditPlayer");
        Game.Frames(2);
        Assert.Null(GameObject.FindObjectOfType<PlayerProfileMenu>());
        Assert.NotNull(GameObject.FindObjectOfType<PlayerCustomizationMenu>());
        Assert.False(Shown("MainMenu"));
    }

    // Escape goes to the topmost screen alone: the card over the player screen closes, then the player screen goes back.
    [Fact]
    public void Escape_closes_the_profile_card_before_the_player_screen_under_it()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // The player screen is opened first and the card second, which puts the card on top; the
        // two presses below depend on that order.
        TapEditPlayer();
        Tap(Header, "Profile");
        Game.Frames(2);
        PressEscape();
        Assert.Null(GameObject.FindObjectOfType<PlayerProfileMenu>());
        Assert.NotNull(GameObject.FindObjectOfType<PlayerCustomizationMenu>());
        PressEscape();
        Assert.Null(GameObject.FindObjectOfType<PlayerCustomizationMenu>());
        Assert.True(Shown("MainMenu"));
    }

    // The header's edit button, tapped: the player screen it opens.
    private PlayerCustomizationMenu TapEditPlayer()
    {
        // Two frames let the screen come up before it is looked for. If it did not open, the
        // result is null and the caller fails at its first use.
        Tap(Header, "EditPlayer");
        Game.Frames(2);
        return GameObject.FindObjectOfType<PlayerCustomizationMenu>()!;
    }

    /// <summary>
    /// Holds the key for one frame, then releases it and runs two more so the closing can finish.
    /// The release matters to a test that presses twice, since the second call has to begin with
    /// the key up.
    /// </summary>
    private void PressEscape()
    {
        Game.Runtime.Input.SetKey(KeyCode.Escape, true);
        Game.Frames(1);
        Game.Runtime.Input.SetKey(KeyCode.Escape, false);
        Game.Frames(2);
    }
}
