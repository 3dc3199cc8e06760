using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;

namespace Soccer.Game.Tests.AppCore;

// Two runs of the game in one process, one after the other, as the tests and the bench's fresh-runtime
// matches start them: the second opens on a fresh run's choices and reaches nothing of the first.
public sealed class NewRunStateTests : IDisposable
{
    private readonly List<TestGame> _games = new();

    private TestGame Run(IDictionary<string, object> prefs)
    {
        var game = TestGame.Start(prefs: prefs);
        _games.Add(game);
        return game;
    }

    private void End(TestGame game)
    {
        game.Dispose();
        _games.Remove(game);
    }

    [Fact]
    public void After_a_run_that_picked_a_European_side_the_next_run_opens_the_map_on_its_own_continent()
    {
        // The last run: the player picks Bulgaria on the team screen's Europe tab, then browses
        // Europe's levels on the map.
        var first = Run(new Dictionary<string, object> { ["FirstMatch"] = 1, ["mySelectedTeam"] = "Brazil", ["Europe"] = 1 });
        MenuManager.state = MenuManager.MenuState.PLAYER_CUSTOM_MENU;
        first.LoadScene(ControllerScript.MainMenuSceneName);
        first.Advance(1.5f);
        var teams = GameObject.FindObjectOfType<UiRegionTeamSelectionMenuListener>()!;
        teams.SelectContinent(teams.continents.First(c => c!.Name == "Europe")!);
        teams.SelectCountry(teams.regions[3]!);
        first.Frames(2);
        MainMenuListener.Share.openChallengeMode();
        first.Frames(2);
        var europeMap = GameObject.FindObjectOfType<UiWorldMapMenuListener>()!;
        europeMap.SelectContinent(europeMap.continents.First(c => c.Name == "Europe"));
        Assert.Equal("Europe", GameConstants.selectedContinent);
        End(first);

        // This run has won four levels of the first continent; the fifth is the one to unlock.
        var prefs = new Dictionary<string, object> { ["FirstMatch"] = 1 };
        for (int n = 1; n <= 4; n++) prefs["America_" + n] = 1;
        var game = Run(prefs);
        MenuManager.state = MenuManager.MenuState.WORLD_MAP;
        game.LoadScene(ControllerScript.MainMenuSceneName);
        game.Advance(1.5f);
        var map = GameObject.FindObjectOfType<UiWorldMapMenuListener>()!;
        Assert.Equal("America", GameConstants.selectedContinent);
        Assert.False(map.teamLocks[3].ActiveSelf, "level 4 shows no padlock");
        Assert.True(map.regionTeams[4].GetComponent<Button>()!.Interactable, "the first locked level can be tapped");
    }

    [Fact]
    public void After_a_run_whose_match_ended_the_next_runs_round_up_panel_reads_its_own_half_time()
    {
        // The last run: a match whose challenge was met, which ends the match early.
        var first = Run(new Dictionary<string, object> { ["MatchesPlayed"] = 1 });
        first.LoadScene(ControllerScript.GamePlaySceneName);
        first.Frames(2);
        Assert.NotNull(CoreGame.inGame);
        CoreGame.inGame!.gameOver = true;
        End(first);

        var game = Run(new Dictionary<string, object> { ["MatchesPlayed"] = 1 });
        Assert.Equal(0, CoreGame.gameTime);
        CoreGame.gameTime = 45;
        var root = MatchPanels.summaryMenu.Instantiate();
        game.Frames(2);
        var panel = root.GetComponent<RoundUpMenuListener>()!;
        Assert.True(panel.ShowsHalfTime, "45 minutes in, the panel is the half-time break");
        Assert.Null(panel.core);
        Assert.Null(Ball.share);
    }

    public void Dispose()
    {
        foreach (var g in _games) g.Dispose();
        CoreGame.gameTime = 0;
    }
}
