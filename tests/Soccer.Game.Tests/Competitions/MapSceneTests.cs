/*
 * Walks the challenge map through a simulated game whose frames and seconds the tests advance by
 * hand. Each test arrives through ArriveByRouter, which asks the router for MAP_MENU, settles the
 * load and returns the map's listener. Buttons are pressed by calling their handlers, after which
 * the next load has to settle before the active scene and the shown menus are read. Much of what
 * is checked is static state, such as MenuManager.state, GameModeManager.mode and
 * ControllerScript.team2.
 */
using Soccer.Engine;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Tests.AppCore;

namespace Soccer.Game.Tests.Competitions;

// The challenge map in its own scene: the router's map state loads it, the map works there as on
// the front end, and its back button and the header's home lead to the main menu.
public class MapSceneTests : FrontEndFixture
{
    public MapSceneTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    private UiWorldMapMenuListener ArriveByRouter()
    {
        OpenFrontEnd(MenuManager.MenuState.MAP_MENU);
        SettleLoad();
        Game.Advance(0.5f);
        Assert.Equal(ControllerScript.LevelMenuSceneName, ActiveScene);
        var map = GameObject.FindObjectOfType<UiWorldMapMenuListener>();
        Assert.True(map != null, "the map scene shows the map");
        return map!;
    }

    [Fact]
    public void The_map_state_loads_the_map_scene_with_the_map_and_the_header()
    {
        ArriveByRouter();
        Assert.True(Shown("ChallengeMap"));
        Assert.NotNull(GameObject.FindWithTag("Header"));
        Assert.Null(GameObject.FindObjectOfType<LoadingMenuManager>());
        // The router was asked for MAP_MENU; once the map has arrived, the state reads WORLD_MAP.
        Assert.Equal(MenuManager.MenuState.WORLD_MAP, MenuManager.state);
        Assert.Equal(GameModeManager.GameMode.WORLDMAP, GameModeManager.mode);
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void The_map_back_button_leads_to_the_main_menu()
    {
        var map = ArriveByRouter();
        map.backButtonClicked();
        Game.Advance(0.3f);
        SettleLoad();
        Game.Advance(0.5f);
        Assert.Equal(ControllerScript.MainMenuSceneName, ActiveScene);
        Assert.True(Shown("MainMenu"));
        Assert.False(Shown("ChallengeMap"));
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void The_header_home_leads_to_the_main_menu()
    {
        ArriveByRouter();
        GameObject.FindObjectOfType<HeaderMenuListener>()!.homeButtonClicked();
        SettleLoad();
        Game.Advance(0.5f);
        Assert.Equal(ControllerScript.MainMenuSceneName, ActiveScene);
        Assert.True(Shown("MainMenu"));
    }

    [Fact]
    public void A_level_tapped_in_the_map_scene_is_played_with_its_judge()
    {
        GameConstants.unlockItem("America_1");
        GameConstants.unlockItem("America_2");
        var map = ArriveByRouter();
        // regionTeams counts from zero and levels from one: index 1 is the stop of America_2, so
        // team2 must read 2 after the kick-off.
        map.ShowLevel(map.regionTeams[1]);
        map.playSelected();
        Game.Frames(2);
        Assert.True(Shown("VersusMenu"));
        GameObject.FindObjectOfType<Soccer.Game.Squad.SelectEnemyPlayerScript>()!.KickOff();
        SettleLoad();
        Assert.Equal(ControllerScript.PenaltySceneName, ActiveScene);
        Assert.Equal(2, ControllerScript.team2);
        // The judge is a scheduled call to CheckingLevel, so a pending invocation is the proof
        // that it runs in the match scene.
        Assert.True(CoreLevels.instance.IsInvoking(nameof(CoreLevels.CheckingLevel)));
        Assert.Equal(0, Game.Runtime.HookErrors);
    }
}
