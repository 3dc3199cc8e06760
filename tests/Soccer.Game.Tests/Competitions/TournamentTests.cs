/*
 * Exercises the tournament's screens: the ladder of four rounds, the match end and the picker that
 * draws opponents. OpenRounds brings up the ladder, which fills the static list
 * GameModeManager.tornamentPlayingTeams, and its next button takes the first name to the versus
 * screen. Quitting, from the ladder or the match end, goes through an alert whose OK does the
 * work, so the tests advance time before and after pressing it. The picker depends on the static
 * switch ControllerScript.isTorunament, which must be set before the component is added.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;

namespace Soccer.Game.Tests.Competitions;

// The four-round tournament's screens: the round ladder, the opponent picker and the match end.
public class TournamentTests : FrontEndFixture
{
    public TournamentTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    /// <summary>
    /// Opens the ladder straight from its resource on top of the main menu. A draw already in the
    /// static list is reused, which is why the test can call this twice.
    /// </summary>
    private TorunamentLevelsMenuManager OpenRounds()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        InstantiateMenuManager.OpenResource(TorunamentLevelsMenuManager.ResourcePath);
        Game.Frames(2);
        return GameObject.FindObjectOfType<TorunamentLevelsMenuManager>()!;
    }

    /// <summary>
    /// Reads a label of a round's column by position: child 1 is the round's title, 2 the opponent
    /// and 3 the percentage.
    /// </summary>
    private static string Text(Transform column, int child) => column.GetChild(child).GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void The_round_ladder_draws_four_opponents_once_and_shows_only_the_current_round()
    {
        var rounds = OpenRounds();
        // Copied to a list of its own, because the later comparison would prove nothing if it held
        // the very list the screen works on.
        var drawn = GameModeManager.tornamentPlayingTeams.ToList();
        Assert.Equal(4, drawn.Distinct().Count());
        Assert.All(drawn, n => Assert.Contains(n, ControllerScript.getArrayOfTopInternationalTeams.Take(9)));
        Assert.Equal("Qualifying", rounds.titleLabel!.Value);

        var first = rounds.rounds!.GetChild(0);
        Assert.Equal("Qualifying", Text(first, 1));
        Assert.Equal(drawn[0], Text(first, 2));
        // The current round shows a whole percentage from 60 to 68.
        Assert.Matches("^(6[0-8])%$", Text(first, 3));
        // Four children mean there is no cover. The rounds not yet reached have a fifth, checked
        // by name at index 4 in the loop.
        Assert.Equal(4, first.ChildCount);
        for (int r = 1; r < 4; r++)
        {
            var column = rounds.rounds.GetChild(r);
            Assert.Equal(GameModeManager.tournamentMatchTitle(r), Text(column, 1));
            Assert.Equal(TorunamentLevelsMenuManager.NotReached, Text(column, 2));
            Assert.Equal("Cover", column.GetChild(4).GameObject.Name);
        }

        // A second opening keeps the draw.
        EngineObject.Destroy(rounds.GameObject);
        OpenRounds();
        Assert.Equal(drawn, GameModeManager.tornamentPlayingTeams);
    }

    [Fact]
    public void Play_opens_the_versus_screen_against_the_rounds_opponent()
    {
        var rounds = OpenRounds();
        rounds.nextButtonClicked();
        Game.Frames(2);
        var versus = GameObject.FindObjectOfType<SelectEnemyPlayerScript>();
        Assert.True(versus != null, "the versus screen opens");
        Assert.Equal(GameModeManager.tornamentPlayingTeams[0], versus!.team2Name!.Value);
        // The opponent is passed on by name; team2 is 0 whichever team was drawn.
        Assert.Equal(0, ControllerScript.team2);
    }

    [Fact]
    public void Quitting_asks_first_then_clears_the_draw_and_goes_back_to_the_modes()
    {
        var rounds = OpenRounds();
        rounds.backButtonClicked();
        Game.Advance(0.5f);
        Assert.Equal(TorunamentLevelsMenuManager.QuitText, AlertDialogManager.descriptionText);
        GameObject.FindObjectOfType<AlertDialogManager>()!.OkButtonClicked();
        Game.Advance(0.5f);
        // Emptying the list is what ends the tournament: the next ladder has no draw to reuse and
        // makes a new one.
        Assert.Empty(GameModeManager.tornamentPlayingTeams);
        Assert.True(Shown("MainMenu"));
        Assert.False(Shown("TorunamentLevelsMenu"));
        Assert.Equal(0, AlertDialogManager.SubscriberCount);
    }

    [Fact]
    public void The_summary_of_a_tournament_match_opens_its_match_end_which_offers_no_next_round()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // The mode is what sends the summary's continue button to the tournament's match end. It
        // and the opponent's name are set by hand, as no match was played here.
        GameModeManager.mode = GameModeManager.GameMode.TOURNAMENT;
        ControllerScript.team2Name = "Spain";
        var summary = new GameObject("Summary").AddComponent<SummaryMenuManager>();
        summary.continueButtonClicked();
        Game.Frames(2);
        var end = GameObject.FindObjectOfType<TournamentMatchEndMenuManager>();
        Assert.True(end != null, "the tournament match end opens");
        Assert.Equal("QUALIFYING", end!.titleLabel!.Value);
        Assert.Equal("Spain", end.team2Label!.Value);
        Assert.True(end.nextButton == null);
    }

    [Fact]
    public void The_match_ends_quit_asks_then_ends_the_run_and_goes_home()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // Starts away from 1 so the reset shows. The check reads with a default of 0, so a key
        // that was merely deleted would not pass.
        Prefs.SetInt("SuddenDeathMatchNumber", 4);
        var end = InstantiateMenuManager.OpenResource(TournamentMatchEndMenuManager.ResourcePath)!.GetComponent<TournamentMatchEndMenuManager>()!;
        Game.Frames(1);
        end.QuitMatchButtonClicked();
        Game.Advance(0.5f);
        Assert.Equal(TournamentMatchEndMenuManager.QuitText, AlertDialogManager.descriptionText);
        GameObject.FindObjectOfType<AlertDialogManager>()!.OkButtonClicked();
        Game.Advance(0.5f);
        SettleLoad();
        Game.Advance(1f);
        Assert.Equal(1, Prefs.GetInt("SuddenDeathMatchNumber", 0));
        Assert.True(Shown("MainMenu"));
    }

    [Fact]
    public void The_opponent_picker_stays_only_while_a_tournament_is_on_and_never_repeats_a_name()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // With isTorunament not yet set, the component must remove itself and leave no instance
        // behind.
        new GameObject("Picker").AddComponent<TorunametManagerScript>();
        Game.Frames(1);
        Assert.Null(TorunametManagerScript.mInstance);

        ControllerScript.isTorunament = true;
        var picker = new GameObject("Picker").AddComponent<TorunametManagerScript>();
        // A second picker must give way to the first: the instance stays the same, and one
        // component is left at the end.
        new GameObject("Second").AddComponent<TorunametManagerScript>();
        Game.Frames(1);
        Assert.Same(picker, TorunametManagerScript.instance);
        // Twelve calls are more than the nine names there are, so the list must stop at nine
        // without repeating a name or looping for ever.
        for (int i = 0; i < 12; i++) picker.selectRandomTeamsForTournament();
        Assert.Equal(9, picker.arrayOfTeams.Distinct().Count());
        Assert.Equal(9, picker.arrayOfTeams.Count);
        Assert.Single(GameObject.FindObjectsOfType<TorunametManagerScript>());
    }
}
