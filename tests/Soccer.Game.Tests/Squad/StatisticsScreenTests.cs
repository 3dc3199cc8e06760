/*
 * Checks the career statistics screen: the figures it reads from the stored preferences, its
 * climbing win-rate bar, its scale-in, and the ways in and out of it. Most tests start a bare game
 * through Front, create the screen with Open and then step frames, since the bar moves by a fixed
 * amount each frame. Preferences have to be given before the screen opens. Two smaller classes
 * follow: one looks for missing German texts on the career and coin collecting screens, the other
 * reaches the career screen through the full front end.
 */
using Soccer.Engine.Controls;
using Soccer.Engine;
using Soccer.Engine.Audio;
using Soccer.Game.Content.Menus;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;
using Soccer.Game.Tests.Hud;

namespace Soccer.Game.Tests.Squad;

// The career screen: what it shows from the stored statistics and how its win-rate bar climbs.
public class StatisticsScreenTests
{
    // The front end with no match running, so nothing else counts a match while the screen shows.
    private sealed class Front : IDisposable
    {
        public TestGame Game { get; }

        /// <summary>
        /// Statics are reset before the game starts and again after it is disposed, so that neither
        /// an earlier test nor this one leaks state through them.
        /// </summary>
        public Front(IDictionary<string, object>? prefs)
        {
            HudFixture.ResetStatics();
            Game = TestGame.Start(prefs: prefs);
        }

        public void Dispose()
        {
            Game.Dispose();
            HudFixture.ResetStatics();
        }
    }

    /// <summary>
    /// Builds the screen straight from its template, without the menu manager. The one frame that
    /// passes here already counts as the bar's first step, which the frame counts in the tests rely
    /// on.
    /// </summary>
    private static PlayerAchievementsMenu Open(Front hud)
    {
        var root = PlayerAchievementTemplate.Create().Instantiate();
        hud.Game.Frames(1);
        return root.GetComponent<PlayerAchievementsMenu>()!;
    }

    [Fact]
    public void Three_wins_in_four_climb_to_three_quarters_half_a_percent_a_frame()
    {
        using var hud = new Front(new Dictionary<string, object> { ["MatchesWon"] = 3, ["MatchesPlayed"] = 4 });
        var menu = Open(hud);
        Assert.Equal(75f, menu.winPercentage);
        // 3 of 4 is 75 percent. The frame inside Open has moved the bar one step of 0.005.
        Assert.Equal(0.005f, menu.progressSlider!.Value, 5);
        Assert.NotNull(menu.GetComponent<AudioSource>());
        hud.Game.Frames(100);
        // 1 + 100 steps of 0.005 make 0.505. The label shows 50%, so the half percent is not
        // rounded up.
        Assert.Equal(0.505f, menu.progressSlider.Value, 5);
        Assert.Equal("50%", menu.winRateLabel!.Value);
        hud.Game.Frames(49);
        // Step 150 lands on 150 * 0.005 = 0.75. The comparison has no tolerance, so the bar must
        // be set to the target itself and not left at a float sum close to it.
        Assert.Equal(0.75f, menu.progressSlider.Value);
        Assert.Equal("75%", menu.winRateLabel.Value);
        Assert.Equal("75%", menu.percentageSliderLabel!.Value);
        // Further frames must not carry the bar past its target.
        hud.Game.Frames(60);
        Assert.Equal(0.75f, menu.progressSlider.Value);
        Assert.True(menu.GetComponent<AudioSource>() == null, "the rising sound is removed once the bar has arrived");
    }

    [Fact]
    public void More_wins_than_matches_stop_the_bar_full()
    {
        using var hud = new Front(new Dictionary<string, object> { ["MatchesWon"] = 9, ["MatchesPlayed"] = 3 });
        var menu = Open(hud);
        // 9 wins in 3 matches would be 300 percent. A full bar takes 1 / 0.005 = 200 frames, so
        // 260 would show an overrun if the bar did not stop at 1.
        hud.Game.Frames(260);
        Assert.Equal(1f, menu.progressSlider!.Value);
        Assert.Equal("100%", menu.winRateLabel!.Value);
        // Compared with == and not Assert.Null, because a destroyed engine object equals null
        // through its operator while the reference itself may still be set.
        Assert.True(menu.GetComponent<AudioSource>() == null);
    }

    [Fact]
    public void With_no_match_played_every_figure_is_zero_and_the_bar_stays_empty()
    {
        // Goals and possession are stored on purpose: with zero matches played they must still
        // show as zero, and the win rate must not divide by zero.
        using var hud = new Front(new Dictionary<string, object> { ["MatchesPlayed"] = 0, ["Goals"] = 4, ["Possession"] = 0.5f });
        var menu = Open(hud);
        hud.Game.Frames(30);
        Assert.Equal(0f, menu.progressSlider!.Value);
        Assert.Equal("0%", menu.winRateLabel!.Value);
        Assert.Equal("0", menu.totalMatchesWonLabel!.Value);
        Assert.Equal("0", menu.totalGoalsLabel!.Value);
        Assert.Equal(0f, menu.Possession!.Value);
        // Here the text is a bare 0, without the two decimals and the percent sign that a played
        // career shows.
        Assert.Equal("0", menu.PossessionPercentage!.Value);
        Assert.Equal("0/0", menu.challengesLabel!.Value);
    }

    [Fact]
    public void The_stored_figures_show_as_kept()
    {
        using var hud = new Front(new Dictionary<string, object>
        {
            ["MatchesWon"] = 2, ["MatchesPlayed"] = 5, ["Goals"] = 11, ["Passes"] = 140,
            ["WinChallenges"] = 3, ["PlayedChallenges"] = 7,
            ["Possession"] = 0.55f, ["Possession_Percentage"] = 12.5f, ["Passing_Percentage"] = 45.4545f, ["Attack_Percentage"] = 100f,
        });
        // Saving clears the unsaved mark left by the setup, so the check at the end catches a
        // write made by the screen.
        hud.Game.Runtime.Prefs.Save();
        var menu = Open(hud);
        Assert.Equal("2", menu.totalMatchesWonLabel!.Value);
        Assert.Equal("5", menu.totalMatchesPlayedLabel!.Value);
        Assert.Equal("11", menu.totalGoalsLabel!.Value);
        Assert.Equal("140", menu.totalPassLabel!.Value);
        Assert.Equal("3/7", menu.challengesLabel!.Value);
        Assert.Equal(0.55f, menu.Possession!.Value, 4);
        // The percentages are stored on a scale of 0 to 100 and only formatted to two decimals:
        // 45.4545 reads 45.45 %. Possession feeds a slider instead and is kept as a fraction.
        Assert.Equal("12.50 %", menu.PossessionPercentage!.Value);
        Assert.Equal("45.45 %", menu.PassingPercentage!.Value);
        Assert.Equal("100.00 %", menu.AttackingPercentage!.Value);
        // The screen only reads.
        Assert.False(hud.Game.Runtime.Prefs.HasUnsavedChanges);
    }

    /// <summary>
    /// With the time scale at 0 an animation on scaled time would stay at its start, so reaching
    /// full size shows that the parts run on unscaled time.
    /// </summary>
    [Fact]
    public void The_parts_scale_in_even_while_paused()
    {
        using var hud = new Front(null);
        var menu = Open(hud);
        // Confirms the starting size before time is stopped; otherwise a part that was never
        // animated would pass too.
        Assert.Equal(0f, menu.back!.Transform.LocalScale.X);
        Time.TimeScale = 0f;
        hud.Game.Advance(2f);
        Assert.Equal(1f, menu.back.Transform.LocalScale.X, 3);
        Assert.Equal(1f, menu.b3!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_stats_button_opens_the_screen_and_back_returns_to_the_welcome_menu()
    {
        using var hud = new Front(null);
        // The registry supplies the welcome menu, which is opened here and expected again after
        // leaving the career screen.
        var registry = TestRegistry.Create();
        hud.Game.Frames(1);
        var welcome = InstantiateMenuManager.Open(registry.welcomeMenu)!;
        hud.Game.Frames(1);
        welcome.GetComponent<WelcomeMenuListener>()!.OpenPlayerAchievementMenu();
        hud.Game.Frames(1);
        // The menu change destroys the welcome menu, and the frame before this check lets that
        // take effect.
        Assert.True(welcome == null, "the welcome menu made way");
        Assert.Equal(MenuManager.MenuState.ACHIEVEMENT_MENU, MenuManager.state);
        var menu = GameObject.FindObjectOfType<PlayerAchievementsMenu>()!;
        Assert.NotNull(menu);

        menu.progressBarHelpButton();
        Assert.Equal(PlayerAchievementsMenu.HelpText, AlertDialogManager.descriptionText);
        Assert.True(AlertDialogManager.enableCloseButton);

        // Back is called while the help card has been requested, and must still lead to the
        // welcome menu.
        menu.backButtonClicked();
        hud.Game.Frames(1);
        Assert.True(menu == null);
        Assert.Equal(MenuManager.MenuState.MAIN_MENU, MenuManager.state);
        Assert.NotNull(GameObject.FindObjectOfType<WelcomeMenuListener>());
    }

    [Fact]
    public void Escape_leaves_for_the_welcome_menu_but_first_closes_an_open_help_card()
    {
        using var hud = new Front(null);
        var registry = TestRegistry.Create();
        hud.Game.Frames(1);
        // The screen is opened from its template, so the registry above is there for the welcome
        // menu that Escape brings back.
        var menu = Open(hud);
        menu.progressBarHelpButton();
        hud.Game.Frames(1);
        var help = GameObject.FindObjectOfType<AlertDialogManager>();
        Assert.NotNull(help);
        PressEscape(hud);
        Assert.True(menu != null, "the help card takes Escape, not the screen under it");
        // The card's whole tree is destroyed from its root, so nothing of it is left to take the
        // second Escape.
        EngineObject.Destroy(help!.Transform.Root.GameObject);
        hud.Game.Frames(1);

        PressEscape(hud);
        hud.Game.Frames(1);
        Assert.True(menu == null);
        Assert.Equal(MenuManager.MenuState.MAIN_MENU, MenuManager.state);
        Assert.NotNull(GameObject.FindObjectOfType<WelcomeMenuListener>());
    }

    // Every caption, count and the help card's message keeps a readable size in every language.
    [Theory]
    [MemberData(nameof(EveryLanguage.Names), MemberType = typeof(EveryLanguage))]
    public void The_career_screen_and_its_help_card_stay_readable_in_every_language(string language)
    {
        // Long figures are stored so that the counts, too, are tested at a width that could force
        // the text to shrink.
        using var hud = new Front(new Dictionary<string, object> { ["MatchesPlayed"] = 1234, ["MatchesWon"] = 999, ["Goals"] = 123456, ["Passes"] = 9876543 });
        // The language is set before the screen is built, so its captions are laid out in that
        // language. An unknown name would return false and stop the test here.
        Assert.True(Soccer.Engine.Localization.Localizer.SetLanguage(language));
        var menu = Open(hud);
        // Four seconds let the parts finish scaling in before the font sizes are read.
        hud.Game.Advance(4f);
        // The limit is 16 px or the text's own size if that is smaller: a 30 px caption may shrink
        // to 16, a 12 px one may not shrink at all. Empty texts are skipped.
        foreach (var text in menu.GetComponentsInChildren<Soccer.Engine.UI.Text>())
            if (text.Value.Length > 0)
                Assert.True(text.UsedFontSize >= Math.Min(16, text.FontSize), $"\"{text.Value}\" shrinks to {text.UsedFontSize} px in {language}");

        // The card is built directly and its message filled in by hand with the translated help
        // text, so its fit is measured without opening the dialog through the screen. Its limit is
        // stricter, at 24 px.
        var card = AlertMenuTemplate.Create().Instantiate();
        var message = card.GetComponent<AlertDialogManager>()!.descriptionLabel!;
        message.Value = Soccer.Engine.Localization.Localizer.Translate(PlayerAchievementsMenu.HelpText);
        hud.Game.Frames(2);
        Assert.True(message.UsedFontSize >= 24, $"the help card's message shrinks to {message.UsedFontSize} px in {language}");
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another. Without the released frame a second
    /// call would look like one long press and not a new one.
    /// </summary>
    private static void PressEscape(Front hud)
    {
        hud.Game.Runtime.Input.SetKey(KeyCode.Escape, true);
        hud.Game.Frames(1);
        hud.Game.Runtime.Input.SetKey(KeyCode.Escape, false);
        hud.Game.Frames(1);
    }
}

public class RewardScreenTextsTests
{
    /// <summary>
    /// Instantiating the templates and running two frames makes their texts ask for translations. A
    /// missing one shows up as a log line, which is what the test looks for.
    /// </summary>
    [Fact]
    public void The_reward_screens_show_every_caption_in_the_chosen_language()
    {
        HudFixture.ResetStatics();
        using var game = TestGame.Start();
        Assert.True(Soccer.Engine.Localization.Localizer.SetLanguage("German"));
        PlayerAchievementTemplate.Create().Instantiate();
        CollectScreenTemplates.CollectCoins.Instantiate();
        CollectScreenTemplates.WCMatchCollectCoins.Instantiate();
        game.Frames(2);
        Assert.DoesNotContain(game.Runtime.Logger.Recent, l => l.Contains("No German text for"));
        HudFixture.ResetStatics();
    }
}

// The career screen reached the way a player reaches it: it replaces the welcome screen rather
// than opening over it.
public class CareerScreenRoadTests : Soccer.Game.Tests.AppCore.FrontEndFixture
{
    public CareerScreenRoadTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    [Fact]
    public void Stats_on_the_welcome_screen_replaces_it_with_the_career_screen()
    {
        // Starts at the welcome screen with the whole front end in place, unlike the tests above
        // that build the screen alone.
        OpenFrontEnd(MenuManager.MenuState.WELCOME);
        var welcome = GameObject.FindObjectOfType<WelcomeMenuListener>()!;
        welcome.playerProgressButtonClicked();
        Game.Frames(2);
        // Both halves are needed: the new screen exists, and the old one is gone both as a
        // component and as a shown menu.
        Assert.NotNull(GameObject.FindObjectOfType<PlayerAchievementsMenu>());
        Assert.Null(GameObject.FindObjectOfType<WelcomeMenuListener>());
        Assert.False(Shown("WelcomeMenu"), "the welcome screen still shows under the career screen");
    }
}
