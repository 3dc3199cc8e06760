/*
 * Exercises the gym screen: buying training steps, choosing the national side, and leaving by
 * Back. Tests write the stored preferences first and only then call OpenGym, because the screen
 * takes its coins, attributes and side from them as it opens. They then call the screen's handlers
 * directly and compare three places that must agree: the static values in GameConstants and
 * ControllerScript, the preference store, and what is shown on screen. Dialogs raised by the gym
 * are looked up after advancing the clock.
 */
using Soccer.Engine;
using Soccer.Engine.Storage;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;
using static Soccer.Game.Squad.UiPlayerGymMenuScript;

namespace Soccer.Game.Tests.Squad;

public class GymTests : FrontEndFixture
{
    /// <summary>
    /// The 50 coins cover one first step at 30 but not a second at 40.
    /// </summary>
    public GymTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1, ["COINS_KEY"] = 50 }) { }

    /// <summary>
    /// For the versus case the front end opens at the main menu and only the state is then set to
    /// VERSUS_MENU, which is what Back later goes by. The gym is instantiated here only if the
    /// front end has not already opened it, so there is never a second one from this method. The
    /// time advanced afterwards lets the opening finish before a test touches the screen.
    /// </summary>
    private UiPlayerGymMenuScript OpenGym(MenuManager.MenuState from = MenuManager.MenuState.PLAYER_GYM_MENU)
    {
        OpenFrontEnd(from == MenuManager.MenuState.VERSUS_MENU ? MenuManager.MenuState.MAIN_MENU : from);
        MenuManager.state = from;
        if (GameObject.FindObjectOfType<UiPlayerGymMenuScript>() == null) InstantiateMenuManager.Open(Registry.gymMenu);
        Game.Advance(1.5f);
        return GameObject.FindObjectOfType<UiPlayerGymMenuScript>()!;
    }

    private int Coins => GameConstants.getCoins();

    /// <summary>
    /// Slots in the flag list may be null and are skipped; a name with no flag makes First throw.
    /// </summary>
    private static GameObject Flag(UiPlayerGymMenuScript gym, string team) => gym.countryFlag.First(f => f != null && f.Name == team)!;

    /// <summary>
    /// The highlight is the flag's second child, so reordering the children of a flag breaks this
    /// check.
    /// </summary>
    private static bool Highlighted(GameObject flag) => flag.Transform.GetChild(1).GameObject.ActiveSelf;

    [Fact]
    public void A_new_player_sees_three_prices_of_30_and_one_speed_step_leaves_20_coins()
    {
        var gym = OpenGym();
        Assert.Equal(new[] { "30", "30", "30" }, new[] { gym.buyStaminaLabel!.Value, gym.buyStrengthLabel!.Value, gym.buyKickLabel!.Value });
        Assert.Equal("30%", gym.player_current_staminaValue!.Value);

        gym.increaseStaminaButton();
        Assert.Equal(20, Coins);
        Assert.Equal(40f, GameConstants.PLAYER_SPEED_VALUE);
        Assert.Equal("40%", gym.player_current_staminaValue.Value);
        Assert.Equal("40", gym.buyStaminaLabel.Value);
        // The bar is not drawn to the same scale as the percentage: at 40% it is half full, and at
        // 90% it is completely full.
        Assert.Equal(0.5f, gym.Speed!.FillAmount, 3);
        // The stored performance is the mean of the three attributes as fractions: (0.4 + 0.3 +
        // 0.3) / 3 = 0.3333, a third of the 0.1 gained.
        Assert.Equal(0.3f + 0.1f / 3f, Game.Runtime.Prefs.GetFloat("Performance", 0f), 4);
        // The other two are untouched.
        Assert.Equal(30f, GameConstants.PLAYER_ATTACK_VALUE);
        Assert.Equal("30", gym.buyStrengthLabel.Value);
    }

    /// <summary>
    /// The steps cost 30 + 40 + 80 + 100 + 150 + 200 = 600, so 700 coins leave 100. Each adds 10
    /// points, taking the attribute from 30 to its cap of 90.
    /// </summary>
    [Theory]
    [InlineData(GymAttribute.Speed)]
    [InlineData(GymAttribute.Attack)]
    [InlineData(GymAttribute.Kick)]
    public void Six_steps_cost_600_coins_and_the_top_step_takes_the_button_away(GymAttribute a)
    {
        Game.Runtime.Prefs.SetInt("COINS_KEY", 700);
        var gym = OpenGym();
        var paid = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            int before = Coins;
            Assert.True(gym.Train(a));
            paid.Add(before - Coins);
        }
        Game.Frames(2);
        Assert.Equal(new[] { 30, 40, 80, 100, 150, 200 }, paid);
        Assert.Equal(100, Coins);
        // Names differ between the parts: Speed is shown by the stamina label, Attack by the
        // strength label, and Kick uses the Power button and bar.
        var (button, bar, value) = a switch
        {
            GymAttribute.Speed => (gym.addSpeed, gym.Speed!, gym.player_current_staminaValue!),
            GymAttribute.Attack => (gym.addAttack, gym.Attack!, gym.player_current_strengthValue!),
            _ => (gym.addPower, gym.Power!, gym.player_current_kickValue!),
        };
        Assert.True(button == null);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal("90%", value.Value);

        // Capped: one more press neither charges nor raises anything.
        Assert.False(gym.Train(a));
        Assert.Equal(100, Coins);
        Assert.Equal(90f, Game.Runtime.Prefs.GetFloat(a == GymAttribute.Kick ? "Kick" : a.ToString(), 0f));
    }

    [Fact]
    public void Too_few_coins_opens_the_shortage_message_with_the_missing_amount_and_changes_nothing()
    {
        Game.Runtime.Prefs.SetInt("COINS_KEY", 20);
        var gym = OpenGym();
        Assert.False(gym.Train(GymAttribute.Attack));
        Game.Advance(0.5f);
        Assert.Equal(20, Coins);
        Assert.Equal(30f, GameConstants.PLAYER_ATTACK_VALUE);
        // The default equals the untouched value, so this holds whether or not the key was ever
        // written.
        Assert.Equal(30f, Game.Runtime.Prefs.GetFloat("Attack", 30f));
        // The first step costs 30 and 20 coins are held, so 10 are missing. The same figure must
        // reach the dialog's label.
        Assert.Equal(10, GameConstants.neededCoins);
        var dialog = GameObject.FindObjectOfType<InsufficientAmountDialogListener>();
        Assert.NotNull(dialog);
        Assert.Equal(InsufficientCoins, dialog!.descriptionLabel!.Value);
        Assert.Equal("10", dialog.neededCoinsLabel!.Value);

        // Its OK only closes it; nothing else is waiting on it.
        dialog.okButtonClicked();
        Game.Advance(0.5f);
        Assert.Equal(0, InsufficientAmountDialogListener.SubscriberCount);
        Assert.Equal(20, Coins);
    }

    /// <summary>
    /// Speed gets one step and attack two. Each attribute has its own price ladder, so the cost is
    /// 30 for speed and 30 + 40 for attack, leaving 100 of the 200 coins.
    /// </summary>
    [Fact]
    public void A_trained_squad_is_on_disk_at_once_and_runs_faster_in_the_next_run()
    {
        Game.Runtime.Prefs.SetInt("COINS_KEY", 200);
        var gym = OpenGym();
        gym.increaseStaminaButton();
        gym.increaseStrengthButton();
        gym.increaseStrengthButton();

        // What a crash right now would leave: the store as it is on disk.
        var copy = Path.Combine(Path.GetTempPath(), "soccer-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        // Copied before the game is disposed, so that a save made while closing cannot hide one
        // that was missing after training.
        File.Copy(Path.Combine(Game.DataFolder, "prefs.json"), Path.Combine(copy, "prefs.json"));
        Game.Dispose();

        // Wipes the values left in memory by the first run; whatever is found afterwards must have
        // come from the copied file.
        GameConstants.ResetStatics();
        using var next = TestGame.Start(dataFolder: copy);
        Assert.Equal(200 - 30 - 30 - 40, GameConstants.getCoins());
        // Loaded before the match scene, so that the players are set up with the trained values.
        GameConstants.loadAllPlayerGymValues();
        Assert.Equal((40f, 50f, 30f), (GameConstants.PLAYER_SPEED_VALUE, GameConstants.PLAYER_ATTACK_VALUE, GameConstants.PLAYER_KICK_VALUE));

        next.LoadScene("Football_Match");
        next.Frames(3);
        var user = CoreGame.inGame!.players[0]!.GetComponent<Player>()!;
        // Speed 40 gives 5.0 (30 gives 4.65); attack 50 gives 4.367 (30 gives 3.9).
        Assert.Equal(5.0f, user.Speed, 3);
        // Traced for attack 50: 50 / 15 - 2 = 1.333, times 3.5 is 4.667, plus 40 is 44.667, over
        // 10 is 4.467, less 0.1 is 4.367. At 30 the first term is zero, which leaves 3.9.
        Assert.Equal(((50f / 15f - 2f) * 3.5f + 40f) / 10f - 0.1f, user.playerAttackSpeed, 3);
    }

    /// <summary>
    /// Values that are not finite fall back to the starting 30, while finite ones are clamped to
    /// the range 0 to 90: -20 becomes 0 and 250 becomes 90.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 30f)]
    [InlineData(-20f, 0f)]
    [InlineData(250f, 90f)]
    [InlineData(float.PositiveInfinity, 30f)]
    public void An_odd_stored_attribute_is_logged_and_brought_into_range(float stored, float used)
    {
        Game.Runtime.Prefs.SetFloat("Speed", stored);
        var gym = OpenGym();
        Assert.Equal(used, GameConstants.PLAYER_SPEED_VALUE);
        // The repaired value is also written back, so the odd one does not return at the next
        // start.
        Assert.Equal(used, Game.Runtime.Prefs.GetFloat("Speed", 30f));
        Assert.True(Game.Runtime.Logger.Count(LogLevel.Warning) > 0);
        Assert.Equal(0, Game.Runtime.HookErrors);
        // A value clamped to 90 counts as fully trained, so the button goes away just as it does
        // after six paid steps.
        Assert.Equal(used >= 90f, gym.addSpeed == null);
    }

    [Fact]
    public void Before_any_match_a_new_side_is_taken_at_once_and_the_cup_is_reset()
    {
        // Both cup entries start at 1 so that the reset shows. Reading them back with a default of
        // -1 tells a written 0 from a key that was removed.
        Game.Runtime.Prefs.SetInt("wcSave", 1);
        Game.Runtime.Prefs.SetInt("WorldCupUnlock", 1);
        var gym = OpenGym();
        Assert.True(Highlighted(Flag(gym, "Brazil")));

        gym.SelectCountry(Flag(gym, "Japan"));
        Assert.Equal("Japan", ControllerScript.team1Name);
        Assert.Equal("Japan", Game.Runtime.Prefs.GetString("mySelectedTeam", ""));
        Assert.Equal(0, Game.Runtime.Prefs.GetInt("wcSave", -1));
        Assert.Equal(0, Game.Runtime.Prefs.GetInt("WorldCupUnlock", -1));
        Assert.True(Highlighted(Flag(gym, "Japan")));
        Assert.False(Highlighted(Flag(gym, "Brazil")));
        Assert.Equal("JAPAN", gym.teamLabel!.Value);
        Assert.Null(GameObject.FindObjectOfType<AlertDialogManager>());
    }

    [Theory]
    [InlineData("Brazil", false)]
    [InlineData("Sweden", true)]
    public void The_flag_list_opens_scrolled_to_the_own_side(string own, bool scrolled)
    {
        Game.Runtime.Prefs.SetString("mySelectedTeam", own);
        var gym = OpenGym();
        Assert.True(Highlighted(Flag(gym, own)));
        // A normalized position of 1 is the top of the list and 0 the bottom, so a value below 0.5
        // means the list was moved down to reach the flag.
        Assert.Equal(scrolled, gym.scrollRectTeamButtons!.VerticalNormalizedPosition < 0.5f);
    }

    [Fact]
    public void Tapping_the_side_already_chosen_leaves_the_cup_alone()
    {
        Game.Runtime.Prefs.SetInt("wcSave", 1);
        var gym = OpenGym();
        // Brazil is the side in force when none is stored, so this tap is no change and must not
        // reset the saved cup.
        gym.SelectCountry(Flag(gym, "Brazil"));
        Assert.Equal(1, Game.Runtime.Prefs.GetInt("wcSave", -1));
    }

    [Fact]
    public void After_a_match_a_change_of_side_asks_first_and_closing_keeps_the_old_side()
    {
        // One match played is enough to make the gym ask before changing sides. With none played
        // the change is immediate.
        Game.Runtime.Prefs.SetInt("MatchesPlayed", 1);
        Game.Runtime.Prefs.SetInt("wcSave", 1);
        var gym = OpenGym();
        gym.SelectCountry(Flag(gym, "Spain"));
        Game.Advance(0.5f);
        var alert = GameObject.FindObjectOfType<AlertDialogManager>()!;
        Assert.Equal(ChangeSideQuestion, alert.descriptionLabel!.Value);
        // While the question is open the choice is only pending; the side changes on OK alone.
        Assert.Equal("Brazil", ControllerScript.team1Name);

        alert.CloseButtonClicked();
        Game.Advance(0.6f);
        Assert.Equal("Brazil", ControllerScript.team1Name);
        Assert.Equal(1, Game.Runtime.Prefs.GetInt("wcSave", -1));
        // The highlight goes back to the side the player still has.
        Assert.True(Highlighted(Flag(gym, "Brazil")));
        Assert.False(Highlighted(Flag(gym, "Spain")));
    }

    /// <summary>
    /// One OK applies Spain, and the gym remembers the consent for as long as this screen is open.
    /// Its handler must be gone after that first answer, or the OK of an unrelated alert would run
    /// the change again.
    /// </summary>
    [Fact]
    public void A_confirmed_change_happens_once_and_a_later_alert_changes_nothing()
    {
        Game.Runtime.Prefs.SetInt("MatchesPlayed", 3);
        var gym = OpenGym();
        gym.SelectCountry(Flag(gym, "Spain"));
        Game.Advance(0.5f);
        GameObject.FindObjectOfType<AlertDialogManager>()!.OkButtonClicked();
        Game.Advance(0.6f);
        Assert.Equal("Spain", ControllerScript.team1Name);
        Assert.Equal(1, gym.check);

        // Confirmed once, a further change on this screen goes through without asking.
        gym.SelectCountry(Flag(gym, "Iran"));
        Assert.Equal("Iran", ControllerScript.team1Name);
        Assert.Null(GameObject.FindObjectOfType<AlertDialogManager>());

        // An alert the gym did not open. Its OK must leave both the side and the confirmation
        // count as they were.
        AlertDialogManager.Show("Something else", closeButton: false)!.GetComponent<AlertDialogManager>()!.OkButtonClicked();
        Game.Advance(0.6f);
        Assert.Equal("Iran", ControllerScript.team1Name);
        Assert.Equal(1, gym.check);
    }

    /// <summary>
    /// The versus screen was never opened in this test, only named in the state, so the one found
    /// at the end must have been built by Back.
    /// </summary>
    [Fact]
    public void Back_from_a_gym_opened_by_the_versus_screen_returns_to_a_fresh_versus_screen()
    {
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        MainMenuListener.randomOpponent = 4;
        var gym = OpenGym(MenuManager.MenuState.VERSUS_MENU);
        Assert.Equal(MenuManager.MenuState.VERSUS_MENU, MenuManager.state);
        gym.BackButtonClicked();
        Game.Advance(1.5f);
        Assert.True(gym == null);
        Assert.NotNull(GameObject.FindObjectOfType<SelectEnemyPlayerScript>());
    }

    /// <summary>
    /// The counterpart of the versus case: with the gym's own state in force, Back leads to the
    /// welcome screen.
    /// </summary>
    [Fact]
    public void Back_from_the_gym_otherwise_goes_to_the_welcome_screen()
    {
        var gym = OpenGym();
        Assert.Equal(MenuManager.MenuState.PLAYER_GYM_MENU, MenuManager.state);
        gym.BackButtonClicked();
        Game.Advance(1.5f);
        Assert.True(gym == null);
        Assert.NotNull(GameObject.FindObjectOfType<WelcomeMenuListener>());
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    /// <summary>
    /// Covers the way in from the welcome screen, which must be gone once the gym is open so that
    /// the two never lie on top of each other.
    /// </summary>
    [Fact]
    public void The_welcome_gym_shortcut_opens_the_gym()
    {
        OpenFrontEnd(MenuManager.MenuState.WELCOME);
        GameObject.FindObjectOfType<WelcomeMenuListener>()!.PlayerGymButtonClicked();
        Game.Advance(1f);
        Assert.NotNull(GameObject.FindObjectOfType<UiPlayerGymMenuScript>());
        Assert.Null(GameObject.FindObjectOfType<WelcomeMenuListener>());
    }
}
