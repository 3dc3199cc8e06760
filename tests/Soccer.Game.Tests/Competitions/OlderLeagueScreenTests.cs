/*
 * Plays the older league without its matches: the table is opened from its resource path, an
 * opponent is chosen, and a result is handed straight to the match-end panel. OpenTable and
 * EndMatch do this for the tests, and the league itself lives in static state on GameConstants,
 * which LeagueSeason and the menus change and the tests read back. Frames must be advanced after
 * each opening or click before the new screen is looked up.
 */
using Soccer.Engine;
using Soccer.Game.Competitions;
using Soccer.Game.Content.Menus;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;

namespace Soccer.Game.Tests.Competitions;

// The first league pair, which no menu opens: opened from its registered paths, it plays a
// league of random opponents and leads to the 3D versus screen, the career menu and the table.
public class OlderLeagueScreenTests : FrontEndFixture
{
    public OlderLeagueScreenTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    private LeaguaeLevelsMenuManager OpenTable()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // Cleared after the front end is up, so that a mode still at NONE later shows that the
        // table's next button did not set one.
        GameModeManager.mode = GameModeManager.GameMode.NONE;
        InstantiateMenuManager.OpenResource(MenuCatalog.OlderLeagueMenu);
        Game.Frames(2);
        return GameObject.FindObjectOfType<LeaguaeLevelsMenuManager>()!;
    }

    /// <summary>
    /// The winner has to be stored before the panel opens, because no match is played here to
    /// supply it. Opening the panel also counts the match: the match number reads 1 after one call.
    /// </summary>
    private LeaguaeMatchEndMenuManager EndMatch(GameConstants.Winner result)
    {
        GameConstants.winner = result;
        MatchPanels.Open(LeagueScreenTemplates.LeaguaeMatchEndMenu);
        Game.Frames(1);
        return GameObject.FindObjectOfType<LeaguaeMatchEndMenuManager>()!;
    }

    [Fact]
    public void Its_league_is_the_player_and_nine_other_league_teams_in_a_shuffled_order()
    {
        GameConstants.saveMySelectedTeam("Spain");
        Assert.True(OpenTable() != null, "the older table opens from its path");
        var teams = GameConstants.leaguaePlayingTeams;
        var others = teams.Where(t => t.matchNumber != LeagueTable.PlayerMatchNumber).Select(t => t.name).ToList();

        Assert.Equal(10, teams.Count);
        Assert.Equal("Spain", LeagueTable.Player(teams)!.name);
        Assert.Equal(9, others.Distinct().Count());
        Assert.DoesNotContain("Spain", others);
        Assert.All(others, n => Assert.Contains(n, ControllerScript.getArrayOfLeagueTeams()));
        // LineUp gives the unshuffled order, and Skip(1) drops the player at its head. The drawn
        // opponents must not come in that same sequence.
        Assert.NotEqual(LeagueTable.LineUp("Spain").Skip(1).Select(t => t.name), others);
    }

    [Fact]
    public void Next_opens_the_3d_versus_screen_without_setting_the_mode_and_back_opens_the_career_menu()
    {
        var menu = OpenTable();
        menu.nextButtonClicked();
        Game.Frames(2);
        Assert.True(Shown("VersusMenu"));
        Assert.Equal(MenuManager.MenuState.VERSUS_MENU, MenuManager.state);
        Assert.Equal(GameModeManager.GameMode.NONE, GameModeManager.mode);
        // Choosing an opponent marks it as already played, so in a new league the first marked
        // team is the one just chosen.
        Assert.Equal(GameConstants.leaguaePlayingTeams.First(t => t.alreadyPlayedWithHost).name, GameConstants.leaguaeOppenentTeam);

        var again = OpenTable();
        again.backButtonClicked();
        Game.Frames(2);
        Assert.Equal(MenuManager.MenuState.CAREER_MENU, MenuManager.state);
        Assert.True(Shown("MainMenu"));
        Assert.True(GameObject.FindObjectOfType<LeaguaeLevelsMenuManager>() == null, "the table goes");
    }

    [Fact]
    public void The_match_end_counts_its_coins_up_goes_back_to_the_table_and_offers_no_paid_replay()
    {
        OpenTable().nextButtonClicked();
        Game.Frames(2);
        var end = EndMatch(GameConstants.Winner.PLAYER);
        // The label counts up over time, so the test reads the value it will end on, not the text
        // shown after one frame.
        Assert.Equal(15, end.coinsEarn!.GameObject.GetComponent<CountingLabelScript>()!.endingValue);

        int coins = GameConstants.getCoins();
        end.restartButtonClicked();
        Game.Advance(0.5f);
        GameObject.FindObjectOfType<AlertDialogManager>()!.OkButtonClicked();
        Game.Advance(0.5f);
        // Confirming the alert takes no coins and leaves the match number at 1, so the counted
        // match is not taken back.
        Assert.Equal(coins, GameConstants.getCoins());
        Assert.Equal(1, GameConstants.leaguaeMatchNumber);

        end.nextMatchButtonClicked();
        SettleLoad();
        Game.Advance(1f);
        Assert.Equal(MenuManager.MenuState.LEAGUAE_MENU, MenuManager.state);
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void After_the_ninth_match_only_the_way_out_is_left()
    {
        OpenTable();
        // Ten teams give the player nine matches. Eight are counted directly through LeagueSeason,
        // and the ninth goes through the panel, which then has to find the round finished.
        for (int i = 0; i < 8; i++)
        {
            Assert.True(LeagueSeason.ChooseNextOpponent(setLeagueMode: false));
            LeagueSeason.EndMatch(GameConstants.Winner.PLAYER);
        }
        Assert.True(LeagueSeason.ChooseNextOpponent(setLeagueMode: false));
        var end = EndMatch(GameConstants.Winner.PLAYER);
        Game.Frames(2);
        Assert.True(end.round!.Finished);
        Assert.Null(end.nextButton);
        Assert.Null(end.restartButton);
        Assert.True(end.quitButton != null && end.quitButton.ActiveInHierarchy, "quit stays");
    }
}
