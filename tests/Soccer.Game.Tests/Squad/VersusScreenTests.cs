/*
 * Checks the versus screen before a match: the drawn opponent and its roulette, the opponent's
 * kit, buying another opponent, the match length, the strength bars and the ways on and back.
 * OpenVersus sets the mode and the drawn number in static fields, opens the menu and normally
 * waits until the roulette has ended. Tests that look at the roulette itself skip that wait.
 * Results are read from the labels and from the static team2 and team2Name, which carry the
 * opponent into the match.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;
using static Soccer.Game.Core.GameModeManager;

namespace Soccer.Game.Tests.Squad;

public class VersusScreenTests : FrontEndFixture
{
    /// <summary>
    /// Opponent numbers throughout these tests are indexes into this list.
    /// </summary>
    private static readonly string[] Main = ControllerScript.getArrayOfTopInternationalTeams;

    public VersusScreenTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1, ["UnlockChallange"] = 3 }) { }

    /// <summary>
    /// The mode and the draw must be set before the menu opens, since the screen reads them as it
    /// starts. Settling for 1.5 seconds lets the roulette finish; pass false to catch it running.
    /// </summary>
    private SelectEnemyPlayerScript OpenVersus(GameMode m = GameMode.QUICK_MATCH, int drawn = 5, bool settle = true)
    {
        mode = m;
        MainMenuListener.randomOpponent = drawn;
        var go = InstantiateMenuManager.Open(Registry.versusMenu);
        Assert.NotNull(go);
        if (settle) Game.Advance(1.5f);
        return go!.GetComponent<SelectEnemyPlayerScript>()!;
    }

    /// <summary>
    /// The frame lets the destruction take effect, so the next opening does not meet the old
    /// screen.
    /// </summary>
    private void Close(SelectEnemyPlayerScript s)
    {
        EngineObject.Destroy(s.GameObject);
        Game.Frames(1);
    }

    /// <summary>
    /// Kits run from 1 to 10. An own kit of 3 or 10 leaves nine to draw from; 0 and 42 are no real
    /// kits, so all ten stay possible.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(0)]
    [InlineData(42)]
    public void The_opponent_kit_is_never_the_players_and_any_other_can_be_drawn(int ownKit)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        Game.Runtime.Prefs.SetInt("Kit", ownKit);
        var seen = new HashSet<int>();
        // Each opening draws anew. If the draws are even, a given kit out of ten is missed 80
        // times with a chance of about 0.9^80, or 0.0002, so the full count can be expected.
        for (int i = 0; i < 80; i++)
        {
            var s = OpenVersus(settle: false);
            int k = GameConstants.getUniformOpponent();
            Assert.InRange(k, 1, 10);
            Assert.NotEqual(ownKit, k);
            // The material must carry the texture of the very kit that was stored, so the screen
            // and the match agree.
            Assert.Same(Registry.kits[k], s.opponentMat!.MainTexture);
            seen.Add(k);
            Close(s);
        }
        Assert.Equal(ownKit is >= 1 and <= 10 ? 9 : 10, seen.Count);
    }

    /// <summary>
    /// The length stays within 1 to 6 and wraps at both ends: up from 6 gives 1, down from 1 gives
    /// 6. The last check reads the value back through the getter the game uses.
    /// </summary>
    [Theory]
    [InlineData(6, true, 1)]
    [InlineData(5, true, 6)]
    [InlineData(1, false, 6)]
    [InlineData(2, false, 1)]
    public void The_match_length_cycles_one_to_six_and_is_stored(int start, bool up, int expected)
    {
        Game.Runtime.Prefs.SetInt("GamePlayTimeCounter", start);
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var s = OpenVersus();
        Assert.Equal(start.ToString(), s.timeLabel!.Value);
        if (up) s.increaseTime(); else s.decreaseTime();
        Assert.Equal(expected.ToString(), s.timeLabel.Value);
        Assert.Equal(expected, ControllerScript.getGamePlayTimeFactor());
    }

    [Fact]
    public void The_roulette_only_shows_names_and_ends_on_the_drawn_opponent()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var s = OpenVersus(drawn: 9, settle: false);
        // After one frame the label still shows the placeholder, so the drawn name is not given
        // away at once.
        Game.Frames(1);
        Assert.True(s.RouletteRunning);
        Assert.Equal(SelectEnemyPlayerScript.Unknown, s.team2Name!.Value);
        // While it spins, the match is already set against the drawn side.
        for (int i = 0; i < 20; i++)
        {
            Game.Advance(0.05f);
            Assert.Equal(Main[9], ControllerScript.team2Name);
            Assert.Equal(9, ControllerScript.team2);
        }
        // The loop above used up about one second; the roulette must end within one more, and the
        // label then agrees with the side set from the start.
        Assert.True(Game.RunUntil(() => !s.RouletteRunning, 1f));
        Assert.Equal(Main[9], s.team2Name.Value);
        Assert.Equal(Main[9], ControllerScript.team2Name);
    }

    /// <summary>
    /// Draw 9 is an ordinary side and must be kept. For 0 and 99, which is past the end of the
    /// list, the test accepts any listed side that is not the player's own.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(0)]
    [InlineData(99)]
    public void Leaving_during_the_roulette_plays_the_drawn_side_and_never_the_players_own(int drawn)
    {
        AddScene(ControllerScript.GamePlaySceneName);
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        ControllerScript.team1Name = "Brazil";
        Game.Runtime.Prefs.SetString("mySelectedTeam", "Brazil");
        var s = OpenVersus(drawn: drawn, settle: false);
        // A quarter of a second is short enough for the roulette to be still turning, which the
        // next check confirms.
        Game.Advance(0.25f);
        Assert.True(s.RouletteRunning);
        s.startMatchButtonClicked();
        // Starting the match has to stop the roulette at once, or it could go on changing the
        // label after the screen is left.
        Assert.False(s.RouletteRunning);
        Assert.NotEqual("Brazil", ControllerScript.team2Name);
        Assert.NotEqual("", ControllerScript.team2Name);
        // Number and name must describe the same side, whatever replaced an unusable draw.
        Assert.Equal(Main[ControllerScript.team2], ControllerScript.team2Name);
        if (drawn == 9) Assert.Equal(Main[9], ControllerScript.team2Name);
        WalkToKickOff();
        SettleLoad();
        Assert.Equal(ControllerScript.GamePlaySceneName, ActiveScene);
    }

    [Fact]
    public void Buying_before_any_arrow_costs_nothing_and_marks_the_shown_opponent()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        int coins = GameConstants.getCoins();
        // No arrow is pressed, so the purchase concerns the drawn side 13. It is unlocked without
        // payment.
        var s = OpenVersus(drawn: 13);
        s.buyButtonClicked();
        Assert.Equal(coins, GameConstants.getCoins());
        Assert.True(GameConstants.isItemUnlocked("Opponent_13"));
        Assert.Equal(Main[13], ControllerScript.team2Name);
    }

    [Fact]
    public void Buying_a_browsed_opponent_pays_once_refreshes_the_header_and_makes_it_the_opponent()
    {
        Game.Runtime.Prefs.SetInt("COINS_KEY", 500);
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var s = OpenVersus(drawn: 5);
        // The up arrow lowers the number, from 5 to 4. Opponent 4 costs 150, so 500 - 150 leaves
        // 350.
        s.buttonUpClicked();
        Assert.Equal(4, s.playerNum);
        Assert.Equal("150", s.playerPriceLabel!.Value);
        // Browsing alone does not change who is played.
        Assert.Equal(Main[5], ControllerScript.team2Name);

        s.buyButtonClicked();
        Assert.Equal(350, GameConstants.getCoins());
        Assert.True(GameConstants.isItemUnlocked("Opponent_4"));
        Assert.Equal(4, s.chosenOpponent);
        // The draw is overwritten as well, so opening the screen again would not bring back side
        // 5.
        Assert.Equal(4, MainMenuListener.randomOpponent);
        Assert.Equal(Main[4], ControllerScript.team2Name);
        var header = GameObject.FindWithTag("Header")!.GetComponent<HeaderMenuListener>()!;
        // The header is a separate menu with its own label, so it has to be refreshed by the
        // purchase.
        Assert.Equal("350", header.coinsLabel!.Value);

        // A side already bought is picked again for nothing.
        s.buttonUpClicked();
        // Up and down again returns to 4 as a browsed side, the state in which an unowned one
        // would be charged.
        s.buttonDownClicked();
        Assert.Equal(4, s.playerNum);
        s.buyButtonClicked();
        Assert.Equal(350, GameConstants.getCoins());
    }

    /// <summary>
    /// Two steps down lead from 5 to 7, which costs 70. With 30 coins the dialog must ask for 70 -
    /// 30 = 40, and the opponent stays at 5.
    /// </summary>
    [Fact]
    public void Too_few_coins_for_an_opponent_says_how_many_are_missing_and_changes_nothing()
    {
        Game.Runtime.Prefs.SetInt("COINS_KEY", 30);
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var s = OpenVersus(drawn: 5);
        s.buttonDownClicked();
        s.buttonDownClicked();
        Assert.Equal(7, s.playerNum);
        s.buyButtonClicked();
        Game.Frames(1);
        Assert.Equal(70 - 30, GameConstants.neededCoins);
        Assert.Equal(30, GameConstants.getCoins());
        Assert.False(GameConstants.isItemUnlocked("Opponent_7"));
        Assert.Equal(5, s.chosenOpponent);
        Assert.Equal(Main[5], ControllerScript.team2Name);
        var shortage = GameObject.FindObjectOfType<InsufficientAmountDialogListener>()!;
        Assert.Equal(SelectEnemyPlayerScript.InsufficientCoins, shortage.descriptionLabel!.Value);
        Assert.Equal("40", shortage.neededCoinsLabel!.Value);
    }

    /// <summary>
    /// Follows the penalty mode from this screen to the loaded scene, where no alert may be left on
    /// display.
    /// </summary>
    [Fact]
    public void A_penalty_road_kicks_off_in_the_shoot_out()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var s = OpenVersus(GameMode.PENALTY);
        s.startMatchButtonClicked();
        WalkToKickOff();
        SettleLoad();
        Assert.Equal(ControllerScript.PenaltySceneName, ActiveScene);
        Assert.Null(GameObject.FindObjectOfType<AlertDialogManager>());
    }

    /// <summary>
    /// The sides for sale are numbered 1 to 8. Up counts downwards, so it wraps from 1 to 8, and
    /// down wraps from 8 to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 1)]
    public void The_arrows_wrap_between_the_first_and_last_opponent_for_sale(bool up, int expected)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var s = OpenVersus(drawn: up ? 1 : 8);
        if (up) s.buttonUpClicked(); else s.buttonDownClicked();
        Assert.Equal(expected, s.playerNum);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(14)]
    public void A_challenge_level_shows_its_statement_and_the_opponent_of_its_number(int level)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // In WORLDMAP mode team2 holds the level number. The same number picks both the statement
        // and the opponent, and the drawn number 5 is ignored.
        ControllerScript.team2 = level;
        var s = OpenVersus(GameMode.WORLDMAP);
        var statement = CoreLevels.LevelAt(level)?.statement;
        // Checked first, because two missing statements would compare as equal below.
        Assert.False(string.IsNullOrEmpty(statement));
        Assert.Equal(statement, s.levelInstructions!.Value);
        Assert.Equal(Main[level], s.team2Name!.Value);
        Assert.Equal(Main[level], ControllerScript.team2Name);
    }

    [Theory]
    [InlineData(GameMode.WORLDCUP)]
    [InlineData(GameMode.QUARTERFINAL)]
    public void World_cup_matches_keep_the_given_opponent_and_the_screens_own_bars(GameMode m)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // The competition has already fixed the opponent, so it is set before opening. The draw of
        // 5 passed by OpenVersus must not replace it.
        ControllerScript.team2Name = "Japan";
        ControllerScript.team2 = 19;
        GameConstants.ENEMY_ATTACK_VALUE = GameConstants.ENEMY_DEFENCE_VALUE = GameConstants.ENEMY_SPEED_VALUE = 90;
        var s = OpenVersus(m);
        Assert.Equal("Japan", s.team2Name!.Value);
        Assert.Equal("Japan", ControllerScript.team2Name);
        // Nothing ran the ladder: the bar is as the screen was built.
        Assert.Equal(0.9f, s.opponentTeamSkills!.Value, 4);
        Assert.Equal("90%", s.opponentSkillsLabel!.Value);
        Assert.True(s.nextButton!.ActiveSelf);
        Assert.False(s.RouletteRunning);
    }

    [Theory]
    [InlineData(GameMode.QUICK_MATCH)]
    [InlineData(GameMode.PENALTY)]
    [InlineData(GameMode.MAP)]
    public void Back_closes_the_screen_and_leads_to_an_existing_menu(GameMode m)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // The menu left from the start is removed, so the one found at the end can only have been
        // opened by going back.
        EngineObject.Destroy(GameObject.FindObjectOfType<MainMenuListener>()!.GameObject);
        var s = OpenVersus(m);
        s.GoBack();
        Game.Advance(1.5f);
        Assert.False(Shown("VersusMenu"));
        Assert.NotNull(GameObject.FindObjectOfType<MainMenuListener>());
        // Errors in engine hooks are counted by the runtime, so a failure while closing would show
        // here and not as a thrown exception.
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void The_strength_bars_read_the_difficulty_ladder_and_the_stored_performance()
    {
        // The number of wins decides the rung of the ladder, so it is stored before the front end
        // starts.
        Game.Runtime.Prefs.SetInt("MatchesWon", 19);
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // The front end recomputes the performance from the gym on arrival; the screen reads what is stored.
        Game.Runtime.Prefs.SetFloat("Performance", 0.64f);
        var s = OpenVersus();
        Assert.Equal(0.64f, s.ownTeamSkills!.Value, 4);
        Assert.Equal("64%", s.ownSkillsLabel!.Value);
        // The top rung of the ladder: 80, 80, 50.
        Assert.Equal(2.1f / 3f, s.opponentTeamSkills!.Value, 4);
        // The bar is the mean of the three values on a scale of 0 to 1: (80 + 80 + 50) / 3 = 70,
        // shown as 0.7 and 70%.
        Assert.Equal("70%", s.opponentSkillsLabel!.Value);
    }
}
