/*
 * Plays the world cup from entry fee to prize, with match results handed in through the helpers of
 * CupFixture. A test opens the cup, kicks off from the group tables or the bracket, ends the match
 * with a score and then reads the static cup state on GameConstants. Restart stands for a new
 * launch on the same data, so what is read after it must have come from disk. Group matches are
 * counted in wcMatchNumber and knockout matches in wcknockoutMatch, and the tests check that each
 * moves only when it should.
 */
using Soccer.Engine;
using Soccer.Engine.Storage;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Core.Nrbf;
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Tests.Competitions;

/// <summary>
/// The player's side is Brazil throughout. A win is worth two points and a draw one, and only group
/// matches add points.
/// </summary>
public class WorldCupRoadTests : CupFixture
{
    /// <summary>
    /// The fee is 150 coins: with exactly 150 the cup opens and nothing is left, while with 149 no
    /// coin is taken and neededCoins reads 150 - 149 = 1.
    /// </summary>
    [Theory]
    [InlineData(150, 0, true)]
    [InlineData(149, 149, false)]
    public void The_entry_fee_opens_the_group_stage_only_when_it_is_paid(int coins, int left, bool opened)
    {
        Game.Runtime.Prefs.SetInt("COINS_KEY", coins);
        var groups = OpenCup();
        Assert.Equal(left, getCoins());
        Assert.Equal(opened, groups != null);
        Assert.Equal(opened ? 1 : 0, isWC_Unlocked());
        if (!opened)
        {
            Assert.Equal(1, neededCoins);
            Assert.NotNull(Screen<Soccer.Game.Squad.InsufficientAmountDialogListener>());
        }
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void The_groups_are_drawn_once_and_come_back_after_a_restart()
    {
        OpenCup();
        var drawn = wcPlayingTeams.Select(t => t.name).ToList();
        Assert.Equal(16, drawn.Distinct().Count());
        string first = KickOffNext(Screen<wcGroupStage>().nextButtonClicked);
        Assert.Equal("India", first);

        // The restart comes after a kick-off without a result, so the same draw must return with
        // no match counted and no warning logged.
        Restart();
        OpenCup();
        Assert.Equal(drawn, wcPlayingTeams.Select(t => t.name));
        Assert.Equal(0, wcMatchNumber);
        Assert.Equal(0, Game.Runtime.Logger.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_result_is_counted_credited_and_on_disk_as_soon_as_the_end_screen_shows()
    {
        OpenCup();
        string opponent = KickOffNext(Screen<wcGroupStage>().nextButtonClicked);
        EndMatch(1, 0);
        // Checked before the restart, so the save must already have been made by the time the end
        // screen shows.
        Assert.False(Game.Runtime.Prefs.HasUnsavedChanges);

        // The app dies on the end screen: nothing of the match is lost.
        Restart();
        wcLoadtournamentStaticVariablesValue();
        Assert.Equal(1, wcMatchNumber);
        Assert.Equal((2, 1), (Team("Brazil").pointss, Team("Brazil").win));
        Assert.Equal((0, 1), (Team(opponent).pointss, Team(opponent).lose));
        Assert.True(Team(opponent).alreadyPlayedWithHost);
        // The whole matchday is in: every side of the cup has played once.
        Assert.All(wcPlayingTeams, t => Assert.Equal(1, t.win + t.lose + t.draw));
    }

    [Fact]
    public void A_drawn_group_match_gives_both_sides_a_point()
    {
        OpenCup();
        string opponent = KickOffNext(Screen<wcGroupStage>().nextButtonClicked);
        var end = EndMatch(1, 1);
        Assert.Contains("DRAW", end.bonusLabel!.Value);
        Assert.Equal((1, 1), (Team("Brazil").pointss, Team("Brazil").draw));
        Assert.Equal((1, 1), (Team(opponent).pointss, Team(opponent).draw));
        // A draw still fills winningTeamName, and it names the opponent. The same score in a
        // knockout match puts the player out.
        Assert.Equal(opponent, winningTeamName);
    }

    [Fact]
    public void Restart_puts_the_table_back_and_replays_the_same_opponent()
    {
        OpenCup();
        string opponent = KickOffNext(Screen<wcGroupStage>().nextButtonClicked);
        var end = EndMatch(0, 3);
        end.restartButtonClicked();
        Game.Frames(2);
        ConfirmAlert();
        Settle();

        Assert.Equal(ControllerScript.GamePlaySceneName, ActiveScene);
        Assert.Equal(0, wcMatchNumber);
        // The whole matchday is taken back, the other sides' results included, not just the
        // player's own match.
        Assert.All(wcPlayingTeams, t => Assert.Equal(0, t.pointss + t.win + t.lose + t.draw));
        Assert.Equal(opponent, ControllerScript.team2Name);
        // The second launch shows that the rollback also reached the disk and not only the static
        // fields.
        Restart();
        wcLoadtournamentStaticVariablesValue();
        Assert.Equal(0, wcMatchNumber);
        Assert.Equal(0, wcPlayingTeams.Sum(t => t.pointss));
    }

    [Fact]
    public void Restart_after_a_knockout_match_takes_the_knockout_count_back_by_one()
    {
        Qualify();
        KickOffNext(Screen<wcKnockOutStage>().nextButtonClicked);
        var end = EndMatch(0, 1);
        // The three group matches stay counted while the knockout count goes from 0 to 1; the
        // restart may lower only the second number.
        Assert.Equal((3, 1), (wcMatchNumber, wcknockoutMatch));
        end.restartButtonClicked();
        Game.Frames(2);
        ConfirmAlert();
        Settle();
        Assert.Equal((3, 0), (wcMatchNumber, wcknockoutMatch));
        // The default of -1 makes a missing key fail, so the zero must really have been stored.
        Assert.Equal(0, Game.Runtime.Prefs.GetInt("wcKOMatchNumber", -1));
    }

    [Fact]
    public void A_damaged_save_is_logged_and_a_new_cup_starts_with_the_coins_kept()
    {
        OpenCup();
        // One match is played first, so that the zero match count and zero points further down can
        // only come from a new cup.
        PlayGroupMatch(2, 0);
        int coins = getCoins();
        Restart();
        // Only the team file is overwritten. Coins and the paid entry are kept elsewhere, so the
        // new cup starts without charging the fee again.
        File.WriteAllBytes(PathOf(GameStorage.wcTeamInfoFile), new byte[] { 0, 1, 2, 3, 4, 5, 6, 7 });

        var groups = OpenCup();
        Assert.NotNull(groups);
        Assert.True(Game.Runtime.Logger.Count(LogLevel.Warning) > 0);
        Assert.Equal(0, wcMatchNumber);
        Assert.Equal(16, wcPlayingTeams.Count);
        Assert.All(wcPlayingTeams, t => Assert.Equal(0, t.pointss));
        Assert.Equal(coins, getCoins());
        Assert.Equal(1, isWC_Unlocked());
        Assert.Equal("India", KickOffNext(groups!.nextButtonClicked));
    }

    [Fact]
    public void Third_in_the_group_sees_the_elimination_dialog_over_the_tables_and_ok_ends_the_cup()
    {
        OpenCup();
        // Three defeats leave Brazil without a point, so next opens the loss dialog where a
        // qualified side would get the bracket.
        for (int m = 0; m < 3; m++) PlayGroupMatch(0, 2);
        Screen<wcGroupStage>().nextButtonClicked();
        Game.Frames(2);
        Assert.True(Shown("wcLossMenu"));
        Assert.True(Shown("wcGroupStage"));

        Screen<wcLossMenuListener>().okButtonClicked();
        Settle();
        Assert.Equal(MenuManager.MenuState.CAREER_MENU, MenuManager.state);
        // Read with a default of 1, so a key that was never written would fail the check.
        Assert.Equal(0, Game.Runtime.Prefs.GetInt("wcSave", 1));
        Assert.Equal(0, isWC_Unlocked());
    }

    [Fact]
    public void A_whole_cup_won_runs_the_bracket_and_pays_the_prize_once()
    {
        var bracket = Qualify();
        Assert.Equal(new[] { "Brazil", wcGroupStage.b1 }, bracket.wcQualifiedTeam.Take(2));
        // Taken before the knockouts. The balance at the end must be this plus the prize alone, so
        // the three matches may add no coins of their own.
        int coins = getCoins();

        // Each call returns the opponent it met: the winner of group B, then the winner of group
        // D, then the second of group C.
        Assert.Equal(wcGroupStage.b1, PlayKnockoutMatch(3, 1));
        Assert.Equal(1, wcknockoutMatch);
        Assert.Equal(wcGroupStage.d1, PlayKnockoutMatch(2, 1));
        Assert.Equal(wcGroupStage.c2, PlayKnockoutMatch(1, 0));
        Assert.Equal(3, wcknockoutMatch);
        // Six points are the three group wins at two each; the three knockout wins add nothing.
        Assert.Equal(6, Team("Brazil").pointss);

        bracket = Screen<wcKnockOutStage>();
        Assert.True(bracket.fireworks!.ActiveSelf);
        Assert.Equal("Brazil", bracket.WinnerLabel!.Value);
        Assert.Equal(4, wcSFTeams.Count);
        Assert.Equal(2, wcFinalTeams.Count);

        // The cup won is celebrated in the victory scene, where its closing dialog opens.
        bracket.nextButtonClicked();
        Settle();
        Game.Frames(2);
        Assert.Equal(ControllerScript.VictorySceneName, Game.Runtime.Scenes.ActiveScene.Name);
        // The prize is already paid when the dialog is on screen, before OK is pressed.
        Assert.Equal(coins + coinsToWinCup, getCoins());
        Screen<wcFinalDialogue>().okButtonClicked();
        Game.Frames(2);
        // Back to the bracket and on again: the dialog opens once more and pays nothing more.
        MenuManager.state = MenuManager.MenuState.WORLDCUP_MENU;
        ControllerScript.LoadMainMenuScene();
        Settle();
        Game.Frames(2);
        Screen<wcKnockOutStage>().nextButtonClicked();
        Settle();
        Game.Frames(2);
        Assert.NotNull(Screen<wcFinalDialogue>());
        Assert.Equal(coins + coinsToWinCup, getCoins());

        // Closing, unlike OK, ends the cup: the save flag is cleared and the player lands in the
        // main menu.
        Screen<wcFinalDialogue>().closeButtonClicked();
        Settle();
        Assert.Equal(0, Game.Runtime.Prefs.GetInt("wcSave", 1));
        Assert.Equal(MenuManager.MenuState.MAIN_MENU, MenuManager.state);
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void A_drawn_knockout_match_eliminates_the_player()
    {
        Qualify();
        KickOffNext(Screen<wcKnockOutStage>().nextButtonClicked);
        var end = EndMatch(1, 1);
        Assert.Equal(GameModeManager.GameMode.QUARTERFINAL, GameModeManager.mode);
        Next(end);
        Assert.Equal(1, wcknockoutMatch);
        // The drawn match counts as played but brings no point, so the six from the groups stand.
        // The elimination dialog waits until next is pressed on the bracket.
        Assert.Equal(6, Team("Brazil").pointss);
        Screen<wcKnockOutStage>().nextButtonClicked();
        Game.Frames(2);
        Assert.True(Shown("wcLossMenu"));
    }

    [Fact]
    public void After_a_restart_mid_knockouts_the_bracket_is_whole_and_its_lists_do_not_grow()
    {
        Qualify();
        PlayKnockoutMatch(2, 0);
        // Copied into an array, so that later changes to the bracket's list cannot alter what it
        // is compared with.
        var before = Screen<wcKnockOutStage>().wcQualifiedTeam.ToArray();

        // A new launch comes in through the cup button and the tables, whose next leads on to the bracket.
        Restart();
        OpenCup()!.nextButtonClicked();
        Game.Frames(2);
        var bracket = Screen<wcKnockOutStage>();
        Assert.Equal(before, bracket.wcQualifiedTeam);
        Assert.All(before, n => Assert.False(string.IsNullOrEmpty(n)));
        // Leaving the bracket and entering it again sets it up once more. If that appended to the
        // saved lists, the semifinal file would hold more than its four teams.
        bracket.backBtn();
        Game.Frames(2);
        Screen<wcGroupStage>().nextButtonClicked();
        Game.Frames(2);
        Assert.True(TeamListDecoder.TryDecodeTournament(File.ReadAllBytes(PathOf(GameStorage.wcSFTeamInfoFile)), out var semis, out _));
        Assert.Equal(4, semis.Count);
        // The first opponent was beaten before the restart, so the next one must be the
        // semifinal's, d1.
        Assert.Equal(wcGroupStage.d1, KickOffNext(Screen<wcKnockOutStage>().nextButtonClicked));
    }

    [Theory]
    [InlineData(2, "AlertMenu")]
    [InlineData(1, "MainMenu")]
    public void Back_from_the_tables_asks_first_only_with_two_knockout_matches_played(int knockouts, string shown)
    {
        OpenCup();
        // The count is set directly, without playing, because the back button's choice is checked
        // here against this number alone.
        wcknockoutMatch = knockouts;
        Screen<wcGroupStage>().backButtonClicked();
        Game.Frames(2);
        Assert.True(Shown(shown));
    }
}

/// <summary>
/// Runs the cup in German with the entry already unlocked, so no fee stands in the way of the
/// screens.
/// </summary>
public class WorldCupLanguageTests : CupFixture
{
    public WorldCupLanguageTests() : base(prefs: new Dictionary<string, object> { ["lang"] = "German", ["WorldCupUnlock"] = 1 }) { }

    [Fact]
    public void Every_cup_screen_shows_its_texts_in_the_chosen_language()
    {
        Qualify();
        for (int k = 0; k < 3; k++) PlayKnockoutMatch(1, 0);
        Assert.Contains(GameObject.Find("wcKnockOuts")!.GetComponentsInChildren<Soccer.Engine.UI.Text>(), t => t.Value == "HALBFINALE");
        // The cup won: its closing dialog in the victory scene, then the elimination dialog.
        Screen<wcKnockOutStage>().nextButtonClicked();
        Settle();
        Game.Frames(2);
        Assert.NotNull(Screen<wcFinalDialogue>());
        // Opened by hand, because a cup that was won does not lead to the elimination dialog.
        InstantiateMenuManager.Open(InstantiateMenuManager.s_instance.wcLossMenu);
        Game.Frames(2);
        // A text without a translation leaves a log line, so the matching lines must be none;
        // comparing the lines themselves lets a failure show which texts are missing.
        Assert.Equal(Array.Empty<string>(), Game.Runtime.Logger.Recent.Where(l => l.Contains("No German text")).ToArray());
    }
}
