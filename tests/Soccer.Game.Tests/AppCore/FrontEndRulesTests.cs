/*
 * Checks the rules behind the front-end buttons: where quitting leads, what coins and videos
 * unlock, and what is saved or erased. Tests usually seed preferences, open a menu, call a
 * screen's handler directly and read the result from static game state, preferences or labels.
 * xUnit builds a new instance for each case, so the base constructor resets those statics and
 * starts a new game each time. Scene changes are not immediate and need SettleLoad before the
 * active scene is checked.
 */
using Soccer.Engine;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

public class FrontEndRulesTests : FrontEndFixture
{
    public FrontEndRulesTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    /// <summary>
    /// Nothing is checked here: if the screen is not open the result is null and the test fails
    /// where it is used.
    /// </summary>
    private T Screen<T>() where T : Component => GameObject.FindObjectOfType<T>()!;

    /// <summary>
    /// World cup and quarter-final share one end screen, while penalty, world map, tutorial and no
    /// mode at all share the quick match one.
    /// </summary>
    [Theory]
    [InlineData(GameModeManager.GameMode.QUICK_MATCH, "QuickEnd")]
    [InlineData(GameModeManager.GameMode.PENALTY, "QuickEnd")]
    [InlineData(GameModeManager.GameMode.WORLDMAP, "QuickEnd")]
    [InlineData(GameModeManager.GameMode.WORLDCUP, "CupEnd")]
    [InlineData(GameModeManager.GameMode.QUARTERFINAL, "CupEnd")]
    [InlineData(GameModeManager.GameMode.LEAGUE, "LeagueSummary")]
    [InlineData(GameModeManager.GameMode.SUDDEN_DEATH, "LadderEnd")]
    [InlineData(GameModeManager.GameMode.TUTORIAL, "QuickEnd")]
    [InlineData(GameModeManager.GameMode.NONE, "QuickEnd")]
    public void Quitting_from_pause_records_a_loss_and_opens_the_modes_end_screen_with_time_still_stopped(GameModeManager.GameMode mode, string end)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // Distinctly named stubs replace the real end screens, so the check sees only which
        // registry entry was opened.
        Registry.matchendQuick = Stub("QuickEnd");
        Registry.WCMatchEndMenuManager = Stub("CupEnd");
        Registry.UILeagueSummary = Stub("LeagueSummary");
        Registry.matchendLeague = Stub("LadderEnd");
        GameModeManager.mode = mode;
        InstantiateMenuManager.Open(Registry.pauseMenu);
        Game.Advance(1f);
        Assert.Equal(0f, Time.TimeScale);
        Screen<PauseMenuListener>().QuitMatchConfirm();
        Game.Frames(2);
        Assert.Equal(GameConstants.Winner.AI, GameConstants.winner);
        Assert.True(Shown(end));
        Assert.Null(GameObject.FindObjectOfType<PauseMenuListener>());
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Quitting_when_the_end_screen_is_missing_returns_to_the_main_menu_with_time_running()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // With no league summary to open, quitting must load the menu scene itself and restart
        // time, or the player would be stuck in a stopped game.
        Registry.UILeagueSummary = null;
        GameModeManager.mode = GameModeManager.GameMode.LEAGUE;
        InstantiateMenuManager.Open(Registry.pauseMenu);
        Game.Advance(1f);
        Screen<PauseMenuListener>().QuitMatchConfirm();
        Assert.Equal(1f, Time.TimeScale);
        SettleLoad();
        Game.Advance(1f);
        Assert.Equal("MainMenuScene", ActiveScene);
        Assert.True(Shown("MainMenu"));
    }

    [Fact]
    public void Pause_stops_time_hides_the_hud_and_resume_brings_both_back_with_the_match_sound()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var hud = new GameObject("Hud") { Tag = "HUD" };
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        // The menu sound is silenced first, so finding it playing later proves that pausing
        // started it.
        SoundEffectManager.mInstance.stopMenuBackgroundSound();
        InstantiateMenuManager.Open(Registry.pauseMenu);
        Game.Advance(1.2f);
        Assert.Equal(0f, Time.TimeScale);
        // The HUD is a bare object carrying only the tag, and it is deactivated, not destroyed,
        // which lets resume bring it back.
        Assert.False(hud.ActiveSelf);
        Assert.True(SoundEffectManager.mInstance.menuSound!.IsPlaying);
        Assert.Equal("....Take a Moment", Screen<PauseMenuListener>().instructionLabel!.Value);
        Screen<PauseMenuListener>().ResumeButtonClicked();
        Game.Advance(1.2f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(hud.ActiveSelf);
        Assert.False(SoundEffectManager.mInstance.menuSound.IsPlaying);
        Assert.True(SoundEffectManager.mInstance.matchBgSound!.IsPlaying);
        Assert.Null(GameObject.FindObjectOfType<PauseMenuListener>());
    }

    [Fact]
    public void The_pause_video_button_pays_twenty_coins_even_without_a_video()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        InstantiateMenuManager.Open(Registry.pauseMenu);
        Game.Advance(1f);
        Screen<PauseMenuListener>().ShowRewardVideo();
        // A new game starts with 50 coins, so the reward of 20 makes 70. The label has to follow
        // without the menu being reopened.
        Assert.Equal(70, GameConstants.getCoins());
        Assert.Equal("70", GameObject.Find("coinsLabel")!.GetComponent<Soccer.Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void The_tutorial_replay_is_set_up_as_the_welcome_tutorial_against_a_named_opponent()
    {
        // An empty scene takes the match's name, so the switch can be checked without loading the
        // real match.
        AddScene(ControllerScript.GamePlaySceneName);
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        InstantiateMenuManager.Open(Registry.settingMenu);
        Game.Frames(2);
        Screen<SettingsMenuListener>().showTutorialButton();
        Game.Advance(0.5f);
        Assert.Equal(SettingsMenuListener.TutorialQuestion, Screen<AlertDialogManager>().descriptionLabel!.Value);
        // Cleared after the question appears, so that only the OK click can account for it being
        // true below.
        GameConstants.TutorialOnHai = false;
        Screen<AlertDialogManager>().OkButtonClicked();
        Game.Advance(0.5f);
        Assert.True(GameConstants.TutorialOnHai);
        Assert.Equal(GameModeManager.GameMode.QUICK_MATCH, GameModeManager.mode);
        Assert.False(string.IsNullOrEmpty(ControllerScript.team2Name));
        Assert.NotEqual(ControllerScript.team1Name, ControllerScript.team2Name);
        SettleLoad();
        Assert.Equal(ControllerScript.GamePlaySceneName, ActiveScene);
        Assert.Equal(0, AlertDialogManager.SubscriberCount);
    }

    /// <summary>
    /// The fee is 150. With 149 nothing is taken and one coin is reported missing; exactly 150 is
    /// enough and leaves 0; 400 leaves 250.
    /// </summary>
    [Theory]
    [InlineData(149, 149, 1, 0)]
    [InlineData(150, 0, 0, 1)]
    [InlineData(400, 250, 0, 1)]
    public void The_entry_fee_pays_and_unlocks_together_even_without_a_header(int coins, int left, int needed, int unlocked)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // The header is removed to show that paying does not depend on it. The error count at the
        // end would reveal a failure inside a runtime callback.
        EngineObject.Destroy(GameObject.FindWithTag("Header"));
        Game.Frames(1);
        // This replaces the balance and does not add to it, so the starting 50 coins do not count
        // towards the fee.
        GameConstants.updateCoins(coins);
        Screen<MainMenuListener>().wcUnlockMethodCalled();
        Game.Frames(1);
        Assert.Equal(left, GameConstants.getCoins());
        Assert.Equal(needed, GameConstants.neededCoins);
        Assert.Equal(unlocked, GameConstants.isWC_Unlocked());
        Assert.False(Game.Runtime.Prefs.HasUnsavedChanges);
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void A_watched_penalty_video_unlocks_the_mode_and_saves_at_once()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var menu = Screen<MainMenuListener>();
        menu.UnlockPenaltyMode();
        OutsideServices.RaiseRewardGiven();
        Assert.Equal(1, Prefs.GetInt("P", 0));
        Assert.False(Game.Runtime.Prefs.HasUnsavedChanges);
        Assert.False(menu.LockPenalty!.ActiveSelf);
        // The handlers are gone: a later reward changes nothing more.
        Prefs.SetInt("P", 0);
        OutsideServices.RaiseRewardGiven();
        Assert.Equal(0, Prefs.GetInt("P", 0));
    }

    /// <summary>
    /// Two challenges bring up the locked message and leave the main menu scene active; three open
    /// the versus screen and lead on to the match.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Quick_match_needs_three_challenges_then_goes_through_the_versus_screen_to_the_match(int challenges, bool plays)
    {
        AddScene(ControllerScript.GamePlaySceneName);
        // Stored before the menu opens, so the menu sees the count from its start.
        Game.Runtime.Prefs.SetInt("UnlockChallange", challenges);
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        Screen<MainMenuListener>().quickButtonClicked();
        Game.Frames(1);
        if (!plays) Assert.Equal(MainMenuListener.QuickMatchLocked, Screen<AlertDialogManager>().descriptionLabel!.Value);
        Assert.Equal(plays, Shown("VersusMenu"));
        if (plays)
        {
            Game.Advance(1.5f);
            Screen<Soccer.Game.Squad.SelectEnemyPlayerScript>().startMatchButtonClicked();
            WalkToKickOff();
        }
        // Runs in the locked case as well, giving a wrongly started load time to show up.
        SettleLoad();
        Assert.Equal(plays ? ControllerScript.GamePlaySceneName : "MainMenuScene", ActiveScene);
        if (plays) Assert.Equal(GameModeManager.GameMode.QUICK_MATCH, GameModeManager.mode);
    }

    [Fact]
    public void Opponent_draws_never_pick_an_excluded_index_or_the_players_team()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        ControllerScript.team1Name = "Argentina";
        // The draw is random, so it is repeated many times to give a forbidden index a fair chance
        // to appear.
        for (int i = 0; i < 400; i++)
        {
            int q = MainMenuListener.DrawOpponent(static k => k is 2 or 3 or 12);
            // The filter names only 2, 3 and 12, so DrawOpponent has to keep out 0 and 1 by
            // itself.
            Assert.DoesNotContain(q, new[] { 0, 1, 2, 3, 12 });
            int p = MainMenuListener.DrawOpponent(static k => k is 1 or 2 or 3 or 12);
            Assert.DoesNotContain(p, new[] { 0, 1, 2, 3, 12 });
        }
    }

    /// <summary>
    /// Going up from 6 wraps to 1 and going down from 1 wraps to 6. A stored value outside the
    /// range, such as 99, also comes back to 1 on the way up.
    /// </summary>
    [Theory]
    [InlineData(6, true, "1")]
    [InlineData(1, false, "6")]
    [InlineData(3, true, "4")]
    [InlineData(99, true, "1")]
    public void Match_length_wraps_between_one_and_six_and_is_saved_at_once(int start, bool up, string shown)
    {
        Game.Runtime.Prefs.SetInt("GamePlayTimeCounter", start);
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        InstantiateMenuManager.Open(Registry.settingMenu);
        Game.Frames(2);
        var s = Screen<SettingsMenuListener>();
        if (up) s.increaseTime(); else s.decreaseTime();
        Assert.Equal(shown, s.timeLabel!.Value);
        // The label and the factor used by the match must agree, so the shown text is parsed and
        // compared.
        Assert.Equal(int.Parse(shown), ControllerScript.getGamePlayTimeFactor());
        Assert.False(Game.Runtime.Prefs.HasUnsavedChanges);
    }

    [Fact]
    public void Reset_warns_on_the_first_tap_and_erases_on_the_second_into_the_main_menu()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // An amount other than the starting 50 makes it clear whether the progress was erased.
        GameConstants.updateCoins(777);
        InstantiateMenuManager.Open(Registry.settingMenu);
        Game.Frames(2);
        var s = Screen<SettingsMenuListener>();
        s.clearAllProgress();
        Assert.True(s.resetWarning!.ActiveSelf);
        Assert.Equal(777, GameConstants.getCoins());
        s.clearAllProgress();
        // Erasing does not leave the player at zero: the balance returns to the starting 50 coins.
        Assert.Equal(50, GameConstants.getCoins());
        Assert.Equal(MenuManager.MenuState.MAIN_MENU, MenuManager.state);
        SettleLoad();
        Game.Advance(1f);
        Assert.True(Shown("MainMenu"));
    }

    [Fact]
    public void Closing_the_settings_between_taps_forgets_the_first()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        GameConstants.updateCoins(777);
        InstantiateMenuManager.Open(Registry.settingMenu);
        Game.Frames(2);
        Screen<SettingsMenuListener>().clearAllProgress();
        Screen<SettingsMenuListener>().closeButtonClicked();
        Game.Frames(2);
        InstantiateMenuManager.Open(Registry.settingMenu);
        Game.Frames(2);
        // This is the second tap overall but the first since reopening, so it may only warn. Were
        // the earlier tap remembered, the coins would drop to 50.
        Screen<SettingsMenuListener>().clearAllProgress();
        Assert.Equal(777, GameConstants.getCoins());
    }

    [Theory]
    [InlineData(MenuManager.MenuState.MAIN_MENU, false)]
    [InlineData(MenuManager.MenuState.PLAYER_POSTCUSTOM_MENU, false)]
    [InlineData(MenuManager.MenuState.ACHIEVEMENT_MENU, true)]
    public void The_header_home_button_reloads_the_main_menu_except_where_it_already_is(MenuManager.MenuState s, bool reloads)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // Only the state value is changed; the main menu stays on screen. The button therefore has
        // to decide from the state, not from which menu is open.
        MenuManager.state = s;
        GameObject.FindWithTag("Header")!.GetComponent<HeaderMenuListener>()!.homeButtonClicked();
        // The loading screen is the sign that a reload has begun, so the scene switch itself is
        // not awaited.
        Assert.Equal(reloads, GameObject.FindObjectOfType<LoadingMenuManager>() != null);
        Assert.Equal(reloads ? MenuManager.MenuState.MAIN_MENU : s, MenuManager.state);
    }

    [Fact]
    public void The_coin_offer_counts_videos_claims_500_coins_and_starts_again()
    {
        // One video short of the five needed, so the single completion below fills the count and
        // opens the claim.
        Game.Runtime.Prefs.SetInt(GameConstants.prefs_Coins500, 4);
        OpenFrontEnd(MenuManager.MenuState.WELCOME);
        var w = Screen<WelcomeMenuListener>();
        Assert.Equal("4/5", w.txt_coins500!.Value);
        // The completion callback takes no argument and learns from this field which offer the
        // video was for, so it must be set first.
        w.tYPE = GameConstants.REWARDED_PURCHASING_TYPE.COINS_500;
        w.OnCompleteRewardedAds();
        Game.Advance(0.5f);
        Assert.Equal(WelcomeMenuListener.Coins500Claimed, Screen<AlertDialogManager>().descriptionLabel!.Value);
        Screen<AlertDialogManager>().OkButtonClicked();
        Game.Advance(0.5f);
        // The 500 coins are added to the starting 50, and the counter returns to zero so the offer
        // can be earned again.
        Assert.Equal(550, GameConstants.getCoins());
        Assert.Equal("0/5", w.txt_coins500.Value);
        Assert.Equal(0, AlertDialogManager.SubscriberCount);
    }

    [Fact]
    public void A_full_offer_count_reads_claim_now_and_its_tap_opens_the_claim()
    {
        // Ten is a full count for this offer, against five for the coins, so the label invites a
        // claim instead of showing progress.
        Game.Runtime.Prefs.SetInt(GameConstants.prefs_RemoveAds, 10);
        OpenFrontEnd(MenuManager.MenuState.WELCOME);
        var w = Screen<WelcomeMenuListener>();
        Assert.Equal(WelcomeMenuListener.ClaimNow, w.txt_RemoveAds!.Value);
        w.RemoveAds();
        Game.Advance(0.5f);
        // Ads are switched off by confirming the claim, and the button offering it disappears with
        // them.
        Screen<AlertDialogManager>().OkButtonClicked();
        Game.Advance(0.5f);
        Assert.False(OutsideServices.shouldDisplayAds());
        Assert.False(w.adsButton!.ActiveSelf);
    }

    [Fact]
    public void Resetting_from_the_welcome_screen_reopens_it_with_fifty_coins()
    {
        OpenFrontEnd(MenuManager.MenuState.WELCOME);
        GameConstants.updateCoins(999);
        Screen<WelcomeMenuListener>().ClearAllPlayerPreference();
        SettleLoad();
        Game.Advance(1f);
        // The reset returns to the screen it was started from, unlike the one in the settings,
        // which ends in the main menu.
        Assert.True(Shown("WelcomeMenu"));
        Assert.Equal(50, GameConstants.getCoins());
    }
}
