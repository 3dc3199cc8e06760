/*
 * Plays whole free-kick series and checks which panel closes them and how often it appears. One
 * test walks from the world map through the kick-off screen into the scene, the other loads the
 * scene directly. Both then feed PlaySeries a list of outcomes, wait for the expected panel, and
 * let more time pass to catch a second one. The kicks go through FreeKickFixture's static helpers,
 * because the game here belongs to the base fixture.
 */
using Soccer.Engine;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Modes;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;
using Soccer.Game.Tests.Hud;

namespace Soccer.Game.Tests.Modes;

// A series ends on its panel whichever way the scene was opened: tapped on the challenge map, or
// opened on its own with nothing handed to it.
public class FreeKickSeriesEndTests : FrontEndFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so both begin from these preferences and not from
    /// what the other saved.
    /// </summary>
    public FreeKickSeriesEndTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1, ["GamePlayTimeCounter"] = 3 }) { }

    private static int Panels<T>() where T : Component => GameObject.FindObjectsOfType<T>().Length;

    /// <summary>
    /// One flag is one kick. No pause is needed between kicks: UserKick waits until the next is
    /// ready and Settle returns once the current one is judged.
    /// </summary>
    private void PlaySeries(params bool[] goals)
    {
        foreach (var goal in goals)
        {
            FreeKickFixture.UserKick(Game);
            FreeKickFixture.Settle(Game, goal);
        }
    }

    // Level 3 asks for two goals; the second comes with the last kick, so the series' own end and
    // the challenge judge both reach for the result.
    [Fact]
    public void A_free_kick_level_from_the_map_ends_on_one_collect_screen_when_met_on_the_last_kick()
    {
        // The third country is picked below by index 2, and the scene must then see level 3 in
        // team2.
        for (int n = 1; n <= 3; n++) GameConstants.unlockItem("America_" + n);
        OpenFrontEnd(MenuManager.MenuState.WORLD_MAP);
        var map = GameObject.FindObjectOfType<UiWorldMapMenuListener>()!;
        map.SelectCountry(map.regionTeams[2]);
        Game.Frames(2);
        GameObject.FindObjectOfType<SelectEnemyPlayerScript>()!.KickOff();
        SettleLoad();
        Assert.Equal(ControllerScript.FlickSoccerSceneName, ActiveScene);
        Assert.Equal(3, ControllerScript.team2);

        PlaySeries(false, false, false, true, true);
        Assert.True(Game.RunUntil(() => Panels<CollectCoinsLstener>() > 0, 8f), "the met level never reached its collect screen");
        // A second panel could open late, so the count is taken again after six seconds.
        Game.Advance(6f);
        Assert.Equal(1, Panels<CollectCoinsLstener>());
        Assert.Equal(0, Panels<MatchEndMenuScript>());
        Assert.Equal(1, Game.Runtime.Prefs.GetInt("MatchedWon", 0));
    }

    [Fact]
    public void A_series_opened_on_its_own_plays_the_wall_level_between_named_sides_and_ends_on_the_match_end_panel()
    {
        // Only the user's side is given, through the saved preference; the scene has to find a
        // different opponent by itself.
        Game.Runtime.Prefs.SetString("mySelectedTeam", "Brazil");
        Game.LoadScene(ControllerScript.FlickSoccerSceneName);
        Game.Advance(0.5f);

        var m = FreeKickManager.share;
        Assert.Equal(GameModeManager.GameMode.FREEKICK, GameModeManager.mode);
        Assert.Equal(FreeKickManager.FreeKickState.ShootWithHurdles, m.state);
        // TrueForAll is true for an empty list, so the count is tested as well.
        Assert.True(Wall.share._isWall && Wall.share._bodies.Count > 0 && Wall.share._bodies.TrueForAll(b => b.ActiveSelf), "no wall stood");
        Assert.Equal("Brazil", ControllerScript.team1Name);
        Assert.False(string.IsNullOrEmpty(ControllerScript.team2Name));
        Assert.NotEqual(ControllerScript.team1Name, ControllerScript.team2Name);
        Assert.NotEqual("---", m.team1Name!.Value);
        Assert.NotEqual("---", m.team2Name!.Value);
        Assert.Equal("flag-" + ControllerScript.team1Name, m.team1flag!.Sprite?.Texture?.Name);
        Assert.Equal("flag-" + ControllerScript.team2Name, m.team2flag!.Sprite?.Texture?.Name);

        PlaySeries(true, false, false, true, false);
        Assert.True(Game.RunUntil(() => Panels<MatchEndMenuScript>() > 0, 6f), "the series ended on an empty pitch");
        Assert.False(m.FootballCore!.ActiveSelf);
        Game.Advance(3f);
        Assert.Equal(1, Panels<MatchEndMenuScript>());

        // Its restart plays the free kicks again, not a match.
        GameObject.FindObjectOfType<MatchEndMenuScript>()!.RestartButtonClicked();
        SettleLoad();
        Assert.Equal(ControllerScript.FlickSoccerSceneName, ActiveScene);
    }
}
