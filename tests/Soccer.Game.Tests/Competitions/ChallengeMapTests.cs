/*
 * Drives the challenge map from the main menu through a tap, the versus screen and the level's
 * scene, and checks what the map draws and what the game state holds at each stop. Most tests call
 * OpenMap, which writes the unlocks first and opens the front end afterwards, then act on the
 * returned listener; those that play a level go on with StartThroughVersus. Levels are numbered
 * from 1 while regionTeams and teamLocks count from 0, so level n sits at index n - 1. Progress
 * lives in the statics of GameConstants, ControllerScript and CoreLevels, so the order of set-up,
 * tap and check matters.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Tests.AppCore;
using static Soccer.Game.Tests.ScreenBoxes;

namespace Soccer.Game.Tests.Competitions;

// The map as the player meets it from the main menu: locks, badge and marker from the open levels,
// a tap that starts an open level, and locks that only a watched video could open.
public class ChallengeMapTests : FrontEndFixture
{
    /// <summary>
    /// FirstMatch is 1 so that the main menu does not arrive on the gym screen of a first launch.
    /// </summary>
    public ChallengeMapTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    /// <summary>
    /// Opens the map over a store with levels 1 to openLevels of America unlocked. OpenMap(3)
    /// unlocks America_1, America_2 and America_3; OpenMap() unlocks nothing, which leaves the
    /// store as a new player has it. The unlocks must be written before OpenFrontEnd, because the
    /// map is already drawn by the time the listener is looked up.
    /// </summary>
    private UiWorldMapMenuListener OpenMap(int openLevels = 0, int lastTapped = 0)
    {
        for (int n = 1; n <= openLevels; n++) GameConstants.unlockItem("America_" + n);
        // Zero means that no level was tapped before, so the stored number is left untouched
        // rather than written as 0.
        if (lastTapped > 0) GameConstants.setUnlockChallanges(lastTapped);
        OpenFrontEnd(MenuManager.MenuState.WORLD_MAP);
        var map = GameObject.FindObjectOfType<UiWorldMapMenuListener>();
        Assert.True(map != null, "the map should open");
        return map!;
    }

    // An open level goes through the versus screen, whose kick-off loads the level's scene.
    private void StartThroughVersus()
    {
        // The versus screen is looked for two frames after the tap, and the map must have gone by
        // then. KickOff then starts a scene load, so callers can read ActiveScene only after
        // SettleLoad.
        Game.Frames(2);
        Assert.True(Shown("VersusMenu"), "an open level goes to the versus screen");
        Assert.False(Shown("ChallengeMap"));
        GameObject.FindObjectOfType<Soccer.Game.Squad.SelectEnemyPlayerScript>()!.KickOff();
        SettleLoad();
    }

    /// <summary>
    /// Takes the level number, not the index: Tappable(map, 2) reads the button at regionTeams[1].
    /// </summary>
    private static bool Tappable(UiWorldMapMenuListener map, int n) => map.regionTeams[n - 1].GetComponent<Button>()!.Interactable;

    /// <summary>
    /// The card has to set both the game mode and the menu state, as later screens and the match
    /// read the mode from the static.
    /// </summary>
    [Fact]
    public void The_main_menu_challenge_card_opens_the_map()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        MainMenuListener.Share.openChallengeMode();
        Game.Frames(2);
        Assert.True(Shown("ChallengeMap"));
        Assert.False(Shown("MainMenu"));
        Assert.Equal(GameModeManager.GameMode.WORLDMAP, GameModeManager.mode);
        Assert.Equal(MenuManager.MenuState.WORLD_MAP, MenuManager.state);
    }

    /// <summary>
    /// Nothing is unlocked by the test, so America_1 must come open from opening the game and its
    /// map alone. The tap then leaves its level number in ControllerScript.team2 and in the stored
    /// challenge number, both 1 here.
    /// </summary>
    [Fact]
    public void A_fresh_store_opens_level_one_and_its_tap_starts_the_match()
    {
        var map = OpenMap();
        Assert.True(GameConstants.isItemUnlocked("America_1"));
        map.SelectCountry(map.regionTeams[0]);
        StartThroughVersus();
        Assert.Equal(ControllerScript.GamePlaySceneName, ActiveScene);
        Assert.Equal(1, ControllerScript.team2);
        Assert.Equal(1, GameConstants.getUnlockChallange());
        // The check of the level's goal runs as a delayed invoke on CoreLevels. If it were not
        // pending once the scene is up, a met level would go unnoticed.
        Assert.True(CoreLevels.instance.IsInvoking(nameof(CoreLevels.CheckingLevel)));
    }

    /// <summary>
    /// badgeOn is always open + 1. With 3 open, the badge hangs on regionTeams[3], which is level
    /// 4, and the marker on regionTeams[2], which is level 3.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(6, 7)]
    public void The_badge_waits_on_the_first_locked_level_and_the_marker_on_the_last_open(int open, int badgeOn)
    {
        var map = OpenMap(open);
        Assert.Equal(map.regionTeams[badgeOn - 1].Transform, map.Watchimage!.Transform.Parent);
        Assert.True(map.Watchimage.ActiveSelf);
        Assert.Equal(map.regionTeams[open - 1].Transform, map.selectedChallenge!.Transform.Parent);
        for (int n = 1; n < badgeOn; n++) Assert.False(map.teamLocks[n - 1].ActiveSelf, $"level {n} is open");
        // Index badgeOn without the - 1 is the level after the badge: for badgeOn 4 it is level 5,
        // the first one that must show its padlock and refuse a tap.
        Assert.True(map.teamLocks[badgeOn].ActiveSelf);
        Assert.True(Tappable(map, open));
        Assert.False(Tappable(map, badgeOn + 1));
    }

    /// <summary>
    /// One open level is the exception to the badge rule: level 2 is the first locked level, yet it
    /// gets neither the video badge nor a working button.
    /// </summary>
    [Fact]
    public void With_only_level_one_open_level_two_stays_untappable()
    {
        var map = OpenMap(1);
        Assert.False(Tappable(map, 2));
        Assert.False(map.Watchimage!.ActiveSelf);
    }

    // Without an advert service nothing can be watched: the lock holds, the player is told, and
    // the quick-match gate is not raised by a tap on a locked level.
    [Fact]
    public void A_locked_level_stays_locked_without_a_video_and_says_why()
    {
        var map = OpenMap(2);
        // Index 4 is level 5. With two levels open it lies beyond level 3, where the badge waits.
        // SelectCountry is called directly, so the refusal must come from the method and not from
        // a disabled button.
        map.SelectCountry(map.regionTeams[4]);
        Game.Frames(2);
        Assert.False(GameConstants.isItemUnlocked("America_5"));
        Assert.Equal(UiWorldMapMenuListener.NoVideoText, AlertDialogManager.descriptionText);
        Assert.True(Shown("ChallengeMap"));
        // Two levels are open, so a number of 3 or more could only come from the refused tap.
        Assert.True(GameConstants.getUnlockChallange() < 3);
        Assert.Equal(MainMenuSceneName, ActiveScene);
    }

    private const string MainMenuSceneName = ControllerScript.MainMenuSceneName;

    // The second stop is a penalty level, played in the shoot-out; the third a free kick, in the flick-shot scene.
    [Theory]
    [InlineData(1, ControllerScript.PenaltySceneName)]
    [InlineData(2, ControllerScript.FlickSoccerSceneName)]
    public void A_penalty_or_free_kick_level_is_played_in_its_scene_with_its_judge_watching(int stop, string scene)
    {
        var map = OpenMap(3);
        map.SelectCountry(map.regionTeams[stop]);
        StartThroughVersus();
        Assert.Equal(scene, ActiveScene);
        Assert.Equal(GameModeManager.GameMode.WORLDMAP, GameModeManager.mode);
        Assert.True(CoreLevels.instance.IsInvoking(nameof(CoreLevels.CheckingLevel)));
    }

    /// <summary>
    /// The stored number is the highest level tapped, not the latest: after level 4, a tap on level
    /// 1 must leave 4 and not write 1.
    /// </summary>
    [Fact]
    public void Replaying_an_early_level_never_locks_quick_match_again()
    {
        var map = OpenMap(4, lastTapped: 4);
        map.SelectCountry(map.regionTeams[0]);
        Assert.Equal(4, GameConstants.getUnlockChallange());
    }

    /// <summary>
    /// CoreLevels.instance outlives a single play, so its goal count can still hold an old total.
    /// The count is read straight after the tap with no frame between, which means SelectCountry
    /// itself has to clear it.
    /// </summary>
    [Fact]
    public void Goals_from_an_earlier_play_never_meet_a_freshly_tapped_level()
    {
        var map = OpenMap(1);
        CoreLevels.instance.goals = 7;
        map.SelectCountry(map.regionTeams[0]);
        Assert.Equal(0, CoreLevels.instance.goals);
    }

    /// <summary>
    /// The confirmation handler must remove itself once it has answered. A subscriber left behind
    /// would fire again on the next alert, whatever that alert asks, so the count has to return to
    /// its value before the button.
    /// </summary>
    [Fact]
    public void The_video_confirmation_answers_one_alert_only()
    {
        var map = OpenMap(2);
        int before = AlertDialogManager.SubscriberCount;
        map.watchVideoButton();
        map.AlertDialogConfirmButtonClicked();
        Assert.False(map.watchVideoToUnlock);
        Assert.Equal(before, AlertDialogManager.SubscriberCount);
    }

    /// <summary>
    /// The rows cover a new store, one open level, a few, and the whole strip of 14, as level 1
    /// must not depend on how the other locks are drawn.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(14, 14)]
    public void Level_one_is_always_drawn_open_and_tappable(int open, int lastTapped)
    {
        var map = OpenMap(open, lastTapped);
        Game.Frames(2);
        // ActiveInHierarchy also takes the parents into account, so this asks whether the padlock
        // is really on the screen.
        Assert.False(map.teamLocks[0].ActiveInHierarchy, "level 1 shows a padlock");
        Assert.True(Tappable(map, 1));
        map.ShowLevel(map.regionTeams[0]);
        Assert.True(map.playButton!.GameObject.ActiveSelf);
    }

    // Each stop's caption stays clear of the other captions and stops, and readable, in every language.
    [Theory]
    [MemberData(nameof(EveryLanguage.Names), MemberType = typeof(EveryLanguage))]
    public void The_level_captions_keep_clear_of_each_other_and_of_the_stops(string language)
    {
        Assert.True(Soccer.Engine.Localization.Localizer.SetLanguage(language));
        var map = OpenMap(3);
        Game.Frames(2);
        // Boxes are taken once, after the layout has had two frames to settle; measured earlier,
        // they could still hold positions from before the layout.
        var stops = map.regionTeams.Select(b => Box(b.GetRectTransform())).ToArray();
        var captions = map.regionTeams.Select(b => b.Transform.Find("Kind")!.GameObject.GetComponent<Text>()!).ToArray();
        var marker = Box(map.selectedChallenge!.GetRectTransform());
        for (int i = 0; i < captions.Length; i++)
        {
            var c = Box(captions[i].RectTransform);
            // The caption text shrinks to fit its box, so a long translation passes the overlap
            // checks by getting smaller. The limit of 14 px stops it from becoming unreadable.
            Assert.True(captions[i].UsedFontSize >= 14, $"\"{captions[i].Value}\" shrinks to {captions[i].UsedFontSize} px");
            Assert.False(Overlap(c, marker), $"level {i + 1}'s caption runs under the marker");
            for (int j = 0; j < stops.Length; j++)
            {
                Assert.False(Overlap(c, stops[j]), $"level {i + 1}'s caption overlaps the stop of level {j + 1}");
                // A caption would overlap itself, so the pair j == i is left out; its own stop is
                // still checked above.
                if (j != i) Assert.False(Overlap(c, Box(captions[j].RectTransform)), $"the captions of levels {i + 1} and {j + 1} overlap");
            }
        }
        // With three levels open the marker belongs to level 3, which is stops[2].
        Assert.False(Overlap(marker, stops[2]), "the marker covers its stop");
    }

    /// <summary>
    /// The same card serves both cases, so showing level 6 after level 5 also proves that the play
    /// button and the statement of the open level are taken away again.
    /// </summary>
    [Fact]
    public void The_level_card_states_an_open_level_and_hides_a_locked_one()
    {
        var map = OpenMap(5);
        map.ShowLevel(map.regionTeams[4]);
        Assert.True(map.playButton!.GameObject.ActiveSelf);
        Assert.Equal("Level 5 :- [ Score 2 goals ]", map.instructionLabel!.Value);
        map.ShowLevel(map.regionTeams[5]);
        Assert.False(map.playButton.GameObject.ActiveSelf);
        Assert.True(map.unlockButton!.GameObject.ActiveSelf);
        Assert.Equal("Locked", map.instructionLabel.Value);
        // ShowLevel records the level number, index 5 + 1 = 6, even for a locked level, and the
        // unlock button pressed next works on the level shown.
        Assert.Equal(6, map.countryNo);
        // The card's video button asks first, in the game's own words.
        map.unlockButton.OnClick.Invoke();
        Assert.True(map.watchVideoToUnlock);
        Assert.Equal(UiWorldMapMenuListener.VideoConfirmText, AlertDialogManager.descriptionText);
    }

    /// <summary>
    /// Level 5 starts from a match in progress: the clock, the score, the half marker and the
    /// half-time flag must come from the level and not from the defaults of a new match.
    /// </summary>
    [Fact]
    public void A_time_lapse_level_kicks_off_late_with_its_score()
    {
        var map = OpenMap(5);
        map.SelectCountry(map.regionTeams[4]);
        StartThroughVersus();
        Game.Frames(3);
        // In a challenge the first press shows the statement again; the second kicks off.
        Game.PressPlay();
        Game.PressPlay();
        Game.Frames(2);
        Assert.Equal(ControllerScript.GamePlaySceneName, ActiveScene);
        Assert.Equal(5, ControllerScript.team2);
        // The clock has been running for the two frames since kick-off, so it is compared within 5
        // of its start value.
        Assert.Equal(2000f, ScorerTimeHUD.share!.timeMatch, 5f);
        Assert.Equal((0, 1), (CoreGame.inGame!.score_local, CoreGame.inGame.score_visiting));
        Assert.Equal(33, CoreGame.gameTime);
        // The level's half marker and half-time flag, as its row gives them.
        Assert.Equal(0, CoreGame.inGame.bFirstHalf);
        Assert.True(CoreGame.inGame.isHalfTime);
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    /// <summary>
    /// Two delayed calls follow each other here: CheckingLevel finds the goal met and ends the
    /// match, then gameEndController runs about five seconds later. Each wait is slightly longer
    /// than the delay it covers.
    /// </summary>
    [Fact]
    public void A_met_match_level_ends_the_match_five_seconds_later()
    {
        var map = OpenMap(1);
        map.SelectCountry(map.regionTeams[0]);
        StartThroughVersus();
        Game.Frames(3);
        Game.PressPlay();
        Game.PressPlay();
        // One goal is enough for level 1. It is counted through the same link the match uses, so
        // the test needs no ball in the net.
        MatchLinks.CountChallengeGoal!();
        Game.Advance(1.1f);
        // levelsArray is indexed by the level number itself, unlike regionTeams: level 1 is entry
        // 1.
        Assert.True(CoreLevels.levelsArray[1]!.levelUnlocked);
        Assert.True(GameConstants.matchWin);
        Assert.True(CoreGame.inGame!.gameOver);
        Assert.True(CoreLevels.instance.IsInvoking(nameof(CoreLevels.gameEndController)));
        Game.Advance(5.2f);
        // Neither call may stay pending, or the finished level would be judged or ended a second
        // time.
        Assert.False(CoreLevels.instance.IsInvoking(nameof(CoreLevels.CheckingLevel)));
        Assert.False(CoreLevels.instance.IsInvoking(nameof(CoreLevels.gameEndController)));
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    /// <summary>
    /// Leaving takes a moment, so the menus are looked at after 0.3 s rather than on the next
    /// frame.
    /// </summary>
    [Fact]
    public void Back_returns_to_the_mode_menu()
    {
        var map = OpenMap(1);
        map.backButtonClicked();
        Game.Advance(0.3f);
        Assert.True(Shown("MainMenu"));
        Assert.False(Shown("ChallengeMap"));
    }
    /// <summary>
    /// Single throws when the name is missing or appears twice, so a wrong continent list fails
    /// here and not in a later check.
    /// </summary>
    private static GameObject Continent(UiWorldMapMenuListener map, string name) => map.continents.Single(c => c.Name == name);

    [Fact]
    public void A_locked_continent_says_how_to_earn_it_and_an_open_one_becomes_the_strip()
    {
        var map = OpenMap(3);
        Assert.True(Continent(map, "America").Transform.Find("Selected")!.GameObject.ActiveSelf);
        Assert.True(Continent(map, "Africa").Transform.Find("Lock")!.GameObject.ActiveSelf);
        Continent(map, "Africa").GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(UiWorldMapMenuListener.ContinentLockedText, AlertDialogManager.descriptionText);
        // The refused tap must leave the selection alone, otherwise the strip would switch to a
        // continent that is not open.
        Assert.Equal("America", GameConstants.selectedContinent);

        // Africa as a won America leaves it: the continent and its first level.
        GameConstants.unlockItem("Africa");
        GameConstants.unlockItem("Africa_1");
        Continent(map, "Africa").GetComponent<Button>()!.OnClick.Invoke();
        Game.Frames(2);
        Assert.Equal("Africa", GameConstants.selectedContinent);
        Assert.Equal("AFRICA", map.continentLabel!.Value);
        Assert.True(Continent(map, "Africa").Transform.Find("Selected")!.GameObject.ActiveSelf);
        Assert.False(Continent(map, "America").Transform.Find("Selected")!.GameObject.ActiveSelf);
        // The count follows the selected continent: three levels were open in America, but only
        // Africa_1 is open here, so it drops to 1.
        Assert.Equal(1, GameConstants.lastCountryUnlocked);
        Assert.False(map.teamLocks[0].ActiveSelf);
        for (int n = 2; n <= 14; n++) Assert.True(map.teamLocks[n - 1].ActiveSelf, $"African level {n} is locked");
        Assert.Equal(map.regionTeams[0].Transform, map.selectedChallenge!.Transform.Parent);
        Assert.False(Tappable(map, 2));

        // Back on America its strip is as it was: the first locked level offers its video again.
        Continent(map, "America").GetComponent<Button>()!.OnClick.Invoke();
        Game.Frames(2);
        Assert.Equal("America", GameConstants.selectedContinent);
        // Level 4 is the first locked one after three open levels. It carries the badge, so it is
        // tappable and shows no padlock, while level 5 has neither privilege.
        Assert.True(Tappable(map, 4));
        Assert.False(map.teamLocks[3].ActiveSelf);
        Assert.Equal(map.regionTeams[3].Transform, map.Watchimage!.Transform.Parent);
        Assert.False(Tappable(map, 5));
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    // The column drifts from its top to America at its foot once, then stays where the player puts it.
    [Fact]
    public void The_continent_column_drifts_to_its_foot_once_and_then_leaves_the_view_to_the_player()
    {
        // OpenMap's result is not needed, only its effect of putting the map on the screen.
        OpenMap(1);
        var drift = GameObject.FindObjectOfType<MapManger>()!;
        Game.Advance(2f);
        // Scroll falls to false when the drift is over. While it stayed true, the position set
        // below would be pulled down again.
        Assert.False(drift.Scroll);
        // A normalized position of 0 is the foot and 1 the top; the last argument compares to two
        // decimals.
        Assert.Equal(0f, drift.scrolRect!.VerticalNormalizedPosition, 2);
        drift.scrolRect.VerticalNormalizedPosition = 1f;
        Game.Advance(1f);
        Assert.Equal(1f, drift.scrolRect.VerticalNormalizedPosition, 2);
    }

    // Back from a match the strip shows the current level whole, in the middle where the ends allow.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 8)]
    [InlineData(14, 14)]
    public void The_map_opens_centred_on_the_current_level(int open, int lastTapped)
    {
        // Levels 1 and 14 stand at the ends of the strip, where it cannot scroll far enough to
        // centre them, so they only have to be wholly in view. Level 8 has room on both sides and
        // must be centred to within 1.
        var map = OpenMap(open, lastTapped);
        Game.Frames(3);
        var view = Box(map.contentParent!.ViewRect);
        var stop = Box(map.regionTeams[open - 1].GetRectTransform());
        Assert.True(stop.X0 >= view.X0 - 0.5f && stop.X1 <= view.X1 + 0.5f, $"level {open} stands at {stop.X0}..{stop.X1}, the view at {view.X0}..{view.X1}");
        if (open == 8)
            Assert.Equal((view.X0 + view.X1) / 2, (stop.X0 + stop.X1) / 2, 1f);
    }
}
