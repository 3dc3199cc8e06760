/*
 * Drives the knockout ladder through its stored progress: one preference holds the number of the
 * next match, another whether the run is still alive. OpenLadder writes both before the screen
 * loads, and EndMatch sets a result and opens the summary, which records and pays the match. The
 * tests then follow the buttons to a replay, back to the ladder or home. Matches count up from 1
 * while opponents count down from team 8, so match m meets team 9 - m, with team 9 in place of the
 * player's own.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Competitions;
using Soccer.Game.Content.Menus;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Tests.Competitions;

// The knockout ladder: its eight fixed opponents, a run that ends at the first defeat or draw,
// the summary that records each match once, the replay, and the prize paid once at the end.
public class KnockoutLadderTests : FrontEndFixture
{
    public KnockoutLadderTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    /// <summary>
    /// The team and both preferences are stored before the front end opens, since the screen draws
    /// its slots and picks the opponent from them. The defaults give a new run with nobody beaten.
    /// </summary>
    private UiSuddenDeathTournamentScript OpenLadder(int nextMatch = 1, bool alive = true, string player = "Brazil")
    {
        saveMySelectedTeam(player);
        Prefs.SetInt("SuddenDeathMatchNumber", nextMatch);
        Prefs.SetInt("isSuddenMatchWinner", alive ? 1 : 0);
        OpenFrontEnd(MenuManager.MenuState.SUDDEN_DEATH_MENU);
        var ladder = GameObject.FindObjectOfType<UiSuddenDeathTournamentScript>();
        Assert.True(ladder != null, "the ladder opens");
        return ladder!;
    }

    /// <summary>
    /// No match is played: the result and the mode are put in place first, because opening the
    /// panel is what records the match.
    /// </summary>
    private TournamentPostMatchSummary EndMatch(Winner result)
    {
        winner = result;
        GameModeManager.mode = GameModeManager.GameMode.SUDDEN_DEATH;
        MatchPanels.Open(KnockoutScreenTemplates.matchendLeague);
        Game.Frames(1);
        return GameObject.FindObjectOfType<TournamentPostMatchSummary>()!;
    }

    /// <summary>
    /// Opens a second store on the same file, so it sees what has been written to disk and not a
    /// balance held in memory. A missing key gives -1, which cannot be mistaken for an empty purse.
    /// </summary>
    private static int StoredCoins(TestGame game) =>
        new Engine.Storage.PreferenceStore(game.Runtime.Prefs.FilePath, new Engine.Storage.Logger(null, false)).GetInt("COINS_KEY", -1);

    [Theory]
    [InlineData("Brazil", "Switzerland,Croatia,Canada,Germany,Spain,Portugal,USA,Argentina", 4)]
    [InlineData("Spain", "Switzerland,Croatia,Canada,Germany,France,Portugal,USA,Argentina", 9)]
    public void The_ladder_meets_teams_eight_down_to_one_and_team_nine_stands_in_for_the_players_own(string player, string slots, int fifthOpponent)
    {
        var ladder = OpenLadder(player: player);
        // Slots count from 0, so slot 4 is match 5 against team 9 - 5 = 4, Spain. When the player
        // is Spain, that slot goes to team 9, France, and the other seven stay as they are.
        Assert.Equal(slots, string.Join(",", Enumerable.Range(0, 8).Select(KnockoutLadder.TeamOf)));
        Assert.Equal(slots.Split(',').Select(KnockoutLadder.Code), ladder.playerNames.Select(t => t!.Value));
        Assert.Equal(8, ControllerScript.team2);
        Assert.Equal(fifthOpponent, KnockoutLadder.OpponentOf(5));
    }

    [Fact]
    public void The_ladder_uncovers_the_beaten_and_current_slots_and_rings_the_current_one()
    {
        var ladder = OpenLadder(nextMatch: 3);
        Assert.Equal(GameModeManager.GameMode.SUDDEN_DEATH, GameModeManager.mode);
        Assert.Equal(MenuManager.MenuState.SUDDEN_DEATH_MENU, MenuManager.state);
        // With match 3 next, slots 0 to 2 are uncovered and 3 to 7 stay locked; slots 0 and 1 are
        // marked beaten, which is also the "2" on the label. The opponent is team 9 - 3 = 6.
        Assert.Equal(new[] { false, false, false, true, true, true, true, true }, ladder.locked.Select(l => l!.ActiveSelf));
        Assert.Equal(new[] { true, true, false }, ladder.beaten.Take(3).Select(b => b!.ActiveSelf));
        Assert.Equal(UiSuddenDeathTournamentScript.HighlightColour, ladder.flags[2]!.Transform.GetChild(0).GameObject.GetComponent<Image>()!.Color);
        // The ring is the flag's first child and is present on the other slots too, hidden by an
        // alpha of 0.
        Assert.Equal(0f, ladder.flags[3]!.Transform.GetChild(0).GameObject.GetComponent<Image>()!.Color.A);
        Assert.Equal(6, ControllerScript.team2);
        Assert.Equal("2", ladder.totalKOTeamsLabel!.Value);
        Assert.Equal(UiSuddenDeathTournamentScript.GoOnText, ladder.message!.Value);
    }

    [Fact]
    public void Play_opens_the_versus_screen_against_the_current_opponent_whose_back_returns_to_the_ladder()
    {
        var ladder = OpenLadder(nextMatch: 3);
        ladder.nextButtonClicked();
        Game.Frames(2);
        var versus = GameObject.FindObjectOfType<SelectEnemyPlayerScript>();
        Assert.True(versus != null, "the versus screen opens");
        // Match 3 is slot 2, which is Canada for a Brazilian player.
        Assert.Equal("Canada", versus!.team2Name!.Value);
        Assert.Equal("Canada", ControllerScript.team2Name);

        Game.Advance(1.5f);
        versus.GoBack();
        Game.Advance(1.5f);
        Assert.True(Shown("suddenDeath"));
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Theory]
    [InlineData(Winner.PLAYER, 4, true, 20)]
    [InlineData(Winner.DRAW, 3, false, 0)]
    [InlineData(Winner.AI, 3, false, 0)]
    public void A_match_is_recorded_and_paid_once_as_the_summary_opens(Winner result, int next, bool alive, int coins)
    {
        OpenLadder(nextMatch: 3);
        updateCoins(40);
        int before = getCoins();
        // A marker value: it must be back at 0 once the summary has opened, so one match's
        // statistics do not run into the next.
        GameStatsScript.ownTeamPasses = 12;
        var summary = EndMatch(result);
        Assert.Equal(next, KnockoutLadder.NextMatch);
        Assert.Equal(alive, KnockoutLadder.Alive);
        // Read from the file while the summary is still open, so the 20 coins for a win are stored
        // before any button is pressed.
        Assert.Equal(before + coins, StoredCoins(Game));
        // A draw ends the run as a defeat does, yet keeps the next button; a defeat alone hides
        // it.
        Assert.Equal(result != Winner.AI, summary.nextMatchButton!.ActiveSelf);
        Assert.Equal(0, GameStatsScript.ownTeamPasses);

        summary.QuitMatchButtonClicked();
        SettleLoad();
        Game.Advance(1.5f);
        var ladder = GameObject.FindObjectOfType<UiSuddenDeathTournamentScript>()!;
        Assert.Equal(alive ? UiSuddenDeathTournamentScript.GoOnText : UiSuddenDeathTournamentScript.KnockedOutText, ladder.message!.Value);
        // Going back to the ladder must not pay the same match a second time.
        Assert.Equal(before + coins, getCoins());
    }

    [Fact]
    public void A_replay_is_refused_short_of_coins_and_otherwise_puts_the_run_back_as_it_was()
    {
        OpenLadder(nextMatch: 5);
        var summary = EndMatch(Winner.AI);
        // Sets the balance after the defeat has been recorded. A replay costs 20, so 12 coins
        // leave 20 - 12 = 8 missing, and the refusal changes neither the balance nor the lost run.
        updateCoins(12);
        summary.restartButtonClicked();
        Game.Advance(0.5f);
        Assert.Equal(TournamentPostMatchSummary.RestartText, AlertDialogManager.descriptionText);
        GameObject.FindObjectOfType<AlertDialogManager>()!.OkButtonClicked();
        Game.Advance(0.5f);
        Assert.NotNull(GameObject.FindObjectOfType<InsufficientAmountDialogListener>());
        Assert.Equal(8, neededCoins);
        Assert.False(KnockoutLadder.Alive);
        Assert.Equal(12, getCoins());

        updateCoins(30);
        // Confirmed directly, without a second alert. 30 - 20 leaves 10, and the run is alive
        // again at match 5, the one that was lost. No subscriber may remain, or a later alert's
        // answer would pay for another replay.
        summary.AlertDialogConfirmButtonClicked();
        Assert.Equal(10, getCoins());
        Assert.True(KnockoutLadder.Alive);
        Assert.Equal(5, KnockoutLadder.NextMatch);
        Assert.Equal(0, AlertDialogManager.SubscriberCount);
    }

    [Fact]
    public void Eight_wins_complete_the_ladder_and_its_prize_is_paid_once_as_the_run_ends()
    {
        OpenLadder(nextMatch: 8);
        var summary = EndMatch(Winner.PLAYER);
        Game.Frames(1);
        // After the last win there is nothing to replay, and the next button is the way on to the
        // prize.
        Assert.True(summary.restartButton == null && summary.mainmenuButton == null);
        // 9 is one past the last match and stands for a completed ladder; no opponent belongs to
        // it.
        Assert.Equal(9, KnockoutLadder.NextMatch);
        summary.nextMatchButtonClicked();
        SettleLoad();
        Game.Advance(1.5f);

        var ladder = GameObject.FindObjectOfType<UiSuddenDeathTournamentScript>()!;
        Assert.All(ladder.locked, l => Assert.False(l!.ActiveSelf));
        Assert.Equal(UiSuddenDeathTournamentScript.AllBeatenText, ladder.message!.Value);
        Assert.Equal("8", ladder.totalKOTeamsLabel!.Value);
        // Taken after the eighth match has been paid, so the difference below is the final prize
        // alone.
        int coins = getCoins();
        ladder.nextButtonClicked();
        Game.Advance(1f);
        var dialog = GameObject.FindObjectOfType<koFinalDialogueListener>();
        Assert.True(dialog != null, "the end dialog opens");
        Assert.Equal(100, dialog!.paid);
        Assert.Equal(coins + 100, StoredCoins(Game));
        // The run is put back to match 1 as the prize is paid, which is what keeps a second
        // opening from paying again.
        Assert.Equal(1, KnockoutLadder.NextMatch);

        // Opened again (the run is over), it pays nothing.
        Assert.Equal(0, koFinalDialogueListener.Open()!.GetComponent<koFinalDialogueListener>()!.paid);
        dialog.okButtonClicked();
        SettleLoad();
        Game.Advance(1f);
        Assert.True(Shown("MainMenu"));
        Assert.Equal(coins + 100, getCoins());
    }

    [Fact]
    public void A_lost_run_asks_before_it_is_reset_and_then_goes_home()
    {
        var ladder = OpenLadder(nextMatch: 4, alive: false);
        Assert.Equal(UiSuddenDeathTournamentScript.KnockedOutText, ladder.message!.Value);
        // Pressed twice on purpose: the second press must not subscribe again, or one OK would be
        // answered twice.
        ladder.nextButtonClicked();
        ladder.nextButtonClicked();
        Game.Advance(0.5f);
        Assert.Equal(UiSuddenDeathTournamentScript.LostResetText, AlertDialogManager.descriptionText);
        Assert.Equal(1, AlertDialogManager.SubscriberCount);
        GameObject.FindObjectsOfType<AlertDialogManager>().Last().OkButtonClicked();
        Game.Advance(0.5f);
        SettleLoad();
        Game.Advance(1f);
        // The reset happens on the confirmation and not on the press of next; it makes the run
        // alive again at match 1.
        Assert.Equal(1, KnockoutLadder.NextMatch);
        Assert.True(KnockoutLadder.Alive);
        Assert.True(Shown("MainMenu"));
    }
}
