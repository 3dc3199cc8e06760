/*
 * Plays through the league from the main menu: the table, the versus screen, the match end and the
 * champion's dialog. OpenTable comes first in these tests because the league's teams and next
 * opponent are read after it; pressing next then draws the opponent, and only after that may a
 * match be ended. Most tests skip the match and open the end screen with a set winner, while the
 * last one plays a real match to full time. The season lives in the statics of GameConstants, and
 * coins and the match number show whether a result was counted once.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Competitions;
using Soccer.Game.Content.Menus;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;

namespace Soccer.Game.Tests.Competitions;

// The league as the player meets it: the table from the main menu, the next match through the
// versus screen, the match end's buttons and the champion's dialog.
public class LeagueScreenTests : FrontEndFixture
{
    public LeagueScreenTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    private UILeaguaeLevelsMenuManager OpenTable()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        MainMenuListener.Share.LeagueButtonClicked();
        Game.Frames(2);
        var menu = GameObject.FindObjectOfType<UILeaguaeLevelsMenuManager>();
        Assert.True(menu != null, "the league button opens the table");
        return menu!;
    }

    /// <summary>
    /// Stands in for full time: opening the summary panel is what books the result, so the winner
    /// must be set before the panel opens. Each call counts as one more match played.
    /// </summary>
    private UILeaguaeMatchEndMenuManager EndMatch(GameConstants.Winner result)
    {
        GameConstants.winner = result;
        MatchPanels.Open(LeagueScreenTemplates.UILeagueSummary);
        Game.Frames(1);
        return GameObject.FindObjectOfType<UILeaguaeMatchEndMenuManager>()!;
    }

    /// <summary>
    /// Reads a cell by its place in the row, so it depends on the order of the row's children;
    /// child 4 holds the team name.
    /// </summary>
    private static string RowText(GameObject row, int child) => row.Transform.GetChild(child).GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void The_league_button_opens_the_table_with_the_leader_in_the_top_row()
    {
        GameConstants.saveMySelectedTeam("Spain");
        var menu = OpenTable();
        Assert.False(Shown("MainMenu"));
        Assert.Equal(GameModeManager.GameMode.LEAGUE, GameModeManager.mode);
        Assert.Equal(MenuManager.MenuState.LEAGUAE_MENU, MenuManager.state);

        var teams = GameConstants.leaguaePlayingTeams;
        Assert.Equal(10, menu.leaguaeTeamsRankingArray.Length);
        // The rows follow the records index by index, with no reversal in the array; the order
        // seen on the screen comes from where the rows stand.
        for (int i = 0; i < 10; i++)
            Assert.Equal(teams[i].name, RowText(menu.leaguaeTeamsRankingArray[i], 4));
        Assert.Contains(teams, t => t.name == "France");
        // Row 9 holds the last record, the leader; it stands above row 0 on the screen.
        Assert.True(menu.leaguaeTeamsRankingArray[9].GetRectTransform().AnchoredPosition.Y >
                    menu.leaguaeTeamsRankingArray[0].GetRectTransform().AnchoredPosition.Y);
        Assert.Equal("Russia", menu.nextName!.Value);
    }

    /// <summary>
    /// The opponent drawn must be the one the table announced, and its name has to reach both the
    /// match controller and the league's own record.
    /// </summary>
    [Fact]
    public void Play_draws_the_next_opponent_and_opens_the_versus_screen_against_it()
    {
        var menu = OpenTable();
        menu.nextButtonClicked();
        Game.Frames(2);
        Assert.True(Shown("VersusMenu"));
        Assert.False(Shown("UILeaguaeLevelsMenu"));
        Assert.Equal("Russia", ControllerScript.team2Name);
        Assert.Equal(0, ControllerScript.team2);
        Assert.Equal("Russia", GameConstants.leaguaeOppenentTeam);
        Assert.Equal(GameModeManager.GameMode.LEAGUE, GameModeManager.mode);
    }

    [Fact]
    public void Back_returns_to_the_main_menu()
    {
        OpenTable().backButtonClicked();
        Game.Frames(2);
        Assert.True(Shown("MainMenu"));
        Assert.Equal(MenuManager.MenuState.MAIN_MENU, MenuManager.state);
    }

    /// <summary>
    /// The draw is booked when the end screen opens, before a button is pressed, so quitting there
    /// cannot lose it. A draw pays 5 coins and gives the player 1 point.
    /// </summary>
    [Theory]
    [InlineData(true, MenuManager.MenuState.MAIN_MENU)]
    [InlineData(false, MenuManager.MenuState.LEAGUAE_MENU)]
    public void The_match_end_pays_credits_and_saves_at_once_and_both_ways_out_reset_the_statistics(bool next, MenuManager.MenuState to)
    {
        OpenTable().nextButtonClicked();
        Game.Frames(2);
        // A non-zero value, so that the check for 0 after leaving proves the statistics were
        // cleared.
        GameStatsScript.ownTeamPasses = 40;
        int coins = GameConstants.getCoins();
        var end = EndMatch(GameConstants.Winner.DRAW);
        Assert.Equal(coins + 5, GameConstants.getCoins());
        Assert.Equal("+5", end.coinsEarn!.Value);
        Assert.Equal(1, Prefs.GetInt("leaguaeMatchNumber", 0));
        Assert.Equal(1, LeagueTable.Player(GameConstants.leaguaePlayingTeams)!.pointss);

        if (next) end.nextMatchButtonClicked(); else end.QuitMatchButtonClicked();
        SettleLoad();
        Game.Advance(1f);
        Assert.Equal(to, MenuManager.state);
        Assert.Equal(0, GameStatsScript.ownTeamPasses);
        Assert.True(Shown(next ? "MainMenu" : "UILeaguaeLevelsMenu"));
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    /// <summary>
    /// The button only asks; the price is looked at when the alert is confirmed. With 5 coins
    /// against a cost of 20, the shortage dialog must name 20 - 5 = 15.
    /// </summary>
    [Fact]
    public void The_replay_asks_first_and_short_of_coins_says_so_and_changes_nothing()
    {
        OpenTable().nextButtonClicked();
        Game.Frames(2);
        var end = EndMatch(GameConstants.Winner.AI);
        GameConstants.updateCoins(5);
        end.restartButtonClicked();
        Game.Advance(0.5f);
        Assert.Equal("20 coins will be deduct ", AlertDialogManager.descriptionText);
        GameObject.FindObjectOfType<AlertDialogManager>()!.OkButtonClicked();
        Game.Advance(0.5f);
        Assert.True(GameObject.FindObjectOfType<InsufficientAmountDialogListener>() != null, "the shortage dialog opens");
        Assert.Equal(15, GameConstants.neededCoins);
        Assert.Equal(5, GameConstants.getCoins());
        // The lost match stays booked, since the replay was not paid for.
        Assert.Equal(1, GameConstants.leaguaeMatchNumber);
        // The answered alert must leave no handler behind, or the next alert's OK would ask for
        // the replay again.
        Assert.Equal(0, AlertDialogManager.SubscriberCount);
        Assert.Equal(ControllerScript.MainMenuSceneName, ActiveScene);
    }

    [Fact]
    public void The_last_match_of_a_won_league_opens_the_champions_dialog_which_pays_nothing_more()
    {
        OpenTable();
        // Wins every match but the last without screens, so that the end screen opened below books
        // the deciding one. An opponent has to be chosen before each EndMatch.
        for (int m = 0; m < GameConstants.leaguaeTotalMatches - 1; m++)
        {
            Assert.True(LeagueSeason.ChooseNextOpponent());
            LeagueSeason.EndMatch(GameConstants.Winner.PLAYER, (_, _) => 0);
        }
        Assert.True(LeagueSeason.ChooseNextOpponent());
        // Read after the loop, so the coins of the earlier wins are not part of the difference.
        int coins = GameConstants.getCoins();
        var end = EndMatch(GameConstants.Winner.PLAYER);
        // The end screen pays 15 + 200 = 215 coins at once. The same total is checked again in the
        // dialog and back home, so a second payment at either step would fail.
        Assert.Equal(coins + 15 + 200, GameConstants.getCoins());
        Assert.False(end.restartButton!.ActiveSelf);
        Assert.False(end.quitButton!.ActiveSelf);

        end.nextMatchButtonClicked();
        Game.Advance(1f);
        var dialog = GameObject.FindObjectOfType<leaguageFinalDialogueListener>();
        Assert.True(dialog != null, "the champion's dialog opens");
        Assert.Equal(ControllerScript.VictorySceneName, ActiveScene);
        Assert.Equal(leaguageFinalDialogueListener.ChampionText, dialog!.descriptionLabel!.Value);
        Assert.Equal(coins + 15 + 200, GameConstants.getCoins());

        dialog.okButtonClicked();
        SettleLoad();
        Game.Advance(1f);
        Assert.True(Shown("MainMenu"));
        Assert.Equal(coins + 15 + 200, GameConstants.getCoins());
        // The season's records are cleared once the champion goes home, which lets a new league
        // start.
        Assert.Empty(GameConstants.leaguaePlayingTeams);
    }

    /// <summary>
    /// Runs the whole road with no result set by hand, so the score on the end screen and the
    /// booked match must come from the match itself.
    /// </summary>
    [Fact]
    public void A_league_match_played_in_the_match_scene_ends_on_the_league_screen_and_counts_once()
    {
        Prefs.SetInt("MatchesPlayed", 1);
        Prefs.SetInt("GamePlayTimeCounter", 1);
        GameConstants.TutorialOnHai = false;
        OpenTable().nextButtonClicked();
        Game.Frames(2);
        GameObject.FindObjectOfType<SelectEnemyPlayerScript>()!.KickOff();
        SettleLoad();
        Assert.Equal(ControllerScript.GamePlaySceneName, ActiveScene);

        // Assigned inside the conditions below, which are polled while the match plays, so it
        // holds the panel that ended the wait.
        RoundUpMenuListener? roundUp = null;
        Assert.True(Hud.MatchRoadTests.Play(Game, () => (roundUp = GameObject.FindObjectOfType<RoundUpMenuListener>()) != null, 120f), "no half time");
        Game.Frames(2);
        roundUp!.continueButtonClicked();
        Game.Frames(2);
        // The half-time panel is the same type, so without the ShowsHalfTime test a panel still
        // closing could pass for full time.
        Assert.True(Hud.MatchRoadTests.Play(Game, () => (roundUp = GameObject.FindObjectOfType<RoundUpMenuListener>()) != null && !roundUp.ShowsHalfTime, 150f), "no full time");
        Game.Advance(1f);
        roundUp!.continueButtonClicked();
        Game.Frames(2);

        var end = GameObject.FindObjectOfType<UILeaguaeMatchEndMenuManager>();
        Assert.True(end != null, "the league's match end opens in the match scene");
        var player = LeagueTable.Player(GameConstants.leaguaePlayingTeams)!;
        // Win, draw and loss are summed because the result of a played match is not known
        // beforehand; exactly one must be counted.
        Assert.Equal(1, player.win + player.draw + player.lose);
        Assert.Equal($"{CoreGame.inGame!.score_local}-{CoreGame.inGame.score_visiting}", end!.goalsLabel!.Value);

        end.QuitMatchButtonClicked();
        SettleLoad();
        Game.Advance(1.5f);
        var table = GameObject.FindObjectOfType<UILeaguaeLevelsMenuManager>();
        Assert.True(table != null, "quit returns to the league table");
        Assert.Equal("1 / 9", table!.matchTitleLabel!.Value);
        // Russia was the first opponent and has been played, so the table must announce another
        // team.
        Assert.NotEqual("Russia", table.nextName!.Value);
        Assert.Equal(0, Game.Runtime.HookErrors);
    }
}
