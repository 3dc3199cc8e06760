/*
 * Checks which screen a MenuState leads to, both by loading the main-menu scene with the state set
 * and by calling Route on a front end that is already open. The first class stores FirstMatch as 1
 * and so tests a returning player; the second starts without it and tests the first launch.
 * Several tests open the front end, then replace or clear a template on the shared registry, and
 * judge Route by the name of the object it returns. The state, the registry and the knockout flag
 * are static, so the order of steps inside a test matters.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using static Soccer.Game.Core.MenuManager;

namespace Soccer.Game.Tests.AppCore;

public class MenuRouterTests : FrontEndFixture
{
    /// <summary>
    /// Without this stored value the WELCOME row would open the gym, as the first-launch tests
    /// below show.
    /// </summary>
    public MenuRouterTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    // Screens the game lacks give way to the nearest one on their road: the welcome screen for the
    // team screens, the mode menu for the modes.
    [Theory]
    [InlineData(MenuState.WELCOME, "WelcomeMenu")]
    [InlineData(MenuState.MAIN_MENU, "MainMenu")]
    [InlineData(MenuState.CAREER_MENU, "MainMenu")]
    [InlineData(MenuState.LANGUAGE_MENU, "English")] // the panel names itself after the current language
    [InlineData(MenuState.PLAYER_CUSTOM_MENU, "TeamSelection")]
    [InlineData(MenuState.PLAYER_GYM_MENU, "GymMenu")]
    [InlineData(MenuState.PLAYER_POSTCUSTOM_MENU, "GymMenu")]
    [InlineData(MenuState.LEAGUAE_MENU, "UILeaguaeLevelsMenu")]
    [InlineData(MenuState.SUDDEN_DEATH_MENU, "suddenDeath")]
    [InlineData(MenuState.VERSUS_MENU, "VersusMenu")]
    [InlineData(MenuState.WORLDCUP_MENU, "wcGroupStage")]
    [InlineData(MenuState.WCKNOCKOUTS, "wcKnockOuts")]
    [InlineData(MenuState.WORLD_MAP, "ChallengeMap")]
    [InlineData(MenuState.DEFAULT_RESET, "WelcomeMenu")]
    [InlineData(MenuState.ACHIEVEMENT_MENU, "WelcomeMenu")]
    [InlineData(MenuState.EARN_COINS_MENU, "WelcomeMenu")]
    [InlineData(MenuState.INSUFFICIENT_COIN_MENU, "WelcomeMenu")]
    [InlineData(MenuState.CUSTOMIZE_MENU, "WelcomeMenu")]
    [InlineData(MenuState.STADIUM_SELECTION_MENU, "WelcomeMenu")]
    public void Each_state_opens_its_screen_or_the_nearest_one_there_is(MenuState s, string root)
    {
        OpenFrontEnd(s);
        Assert.True(Shown(root), $"{s} should show {root}");
        // The screen must appear inside the front end's own scene; showing the right root by way
        // of a scene switch would fail here.
        Assert.Equal("MainMenuScene", ActiveScene);
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    // The two map rows: MAP_MENU goes by the map's own scene, WORLD_MAP opens the map in the front end.
    [Theory]
    [InlineData(MenuState.MAP_MENU, "MapScene")]
    [InlineData(MenuState.WORLD_MAP, "MainMenuScene")]
    public void The_map_states_show_the_map_in_the_scene_their_row_names(MenuState s, string scene)
    {
        OpenFrontEnd(s);
        // MAP_MENU leaves the front end by a scene switch that is still pending when the first
        // load has settled, so more frames run before the active scene is read.
        SettleLoad();
        Game.Advance(0.5f);
        Assert.Equal(scene, ActiveScene);
        Assert.True(Shown("ChallengeMap"));
        // Exactly one listener means the map was not opened twice, once by its own scene and once
        // by the front end.
        Assert.Single(GameObject.FindObjectsOfType<Soccer.Game.Competitions.UiWorldMapMenuListener>());
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Theory]
    [InlineData(MenuState.PLAYER_CUSTOM_MENU, nameof(InstantiateMenuManager.teamSelection))]
    [InlineData(MenuState.PLAYER_GYM_MENU, nameof(InstantiateMenuManager.gymMenu))]
    [InlineData(MenuState.LEAGUAE_MENU, nameof(InstantiateMenuManager.UILeaguaeLevelsMenu))]
    [InlineData(MenuState.SUDDEN_DEATH_MENU, nameof(InstantiateMenuManager.suddenDeath))]
    [InlineData(MenuState.VERSUS_MENU, nameof(InstantiateMenuManager.versusMenu))]
    [InlineData(MenuState.WORLDCUP_MENU, nameof(InstantiateMenuManager.WorldcupMenu))]
    [InlineData(MenuState.WCKNOCKOUTS, nameof(InstantiateMenuManager.wcknockOuts))]
    [InlineData(MenuState.WORLD_MAP, nameof(InstantiateMenuManager.challengeMode))]
    public void Once_a_screen_exists_its_state_opens_it(MenuState s, string field)
    {
        OpenFrontEnd(MenuState.MAIN_MENU);
        // The row's field name serves twice: it finds the public field by reflection and names the
        // stub put there. For VERSUS_MENU, Route must return "versusMenu", the stub, and not
        // "VersusMenu", the game's own screen. A name that is not a public field makes GetField
        // return null and the test fail on this line.
        typeof(InstantiateMenuManager).GetField(field)!.SetValue(Registry, Stub(field));
        var opened = Route(s);
        Assert.Equal(field, opened!.Name);
    }

    [Fact]
    public void The_world_cup_state_opens_the_knockouts_once_a_knockout_match_is_running()
    {
        OpenFrontEnd(MenuState.MAIN_MENU);
        Registry.WorldcupMenu = Stub("groups");
        Registry.wcknockOuts = Stub("knockouts");
        Assert.Equal("groups", Route(MenuState.WORLDCUP_MENU)!.Name);
        // Nothing but this flag changes between the two calls, so the same state must be resolved
        // afresh on each Route: "groups" before, "knockouts" after.
        GameConstants.wcknockoutMatch = 1;
        Assert.Equal("knockouts", Route(MenuState.WORLDCUP_MENU)!.Name);
    }

    [Fact]
    public void The_router_leaves_the_state_to_the_screens()
    {
        OpenFrontEnd(MenuState.DEFAULT_RESET);
        // The welcome screen it opened moved the state on; the router itself never does.
        Assert.Equal(MenuState.MAIN_MENU, state);
        // The state is set by hand to the value then routed, so a Route that wrote any other value
        // to it would be caught below.
        state = MenuState.LEAGUAE_MENU;
        Route(MenuState.LEAGUAE_MENU);
        Assert.Equal(MenuState.LEAGUAE_MENU, state);
    }
}

/// <summary>
/// No preferences are passed to the fixture, so each test here begins with FirstMatch unset.
/// </summary>
public class FirstLaunchRouterTests : FrontEndFixture
{
    [Fact]
    public void A_first_launch_opens_the_gym_once_and_later_arrivals_the_welcome_screen()
    {
        OpenFrontEnd(MenuState.WELCOME);
        Assert.True(Shown("GymMenu"));
        Assert.False(Shown("WelcomeMenu"));
        // Against its name, isPlayingFirstTime answers true once the first launch has been used
        // up; the next test sees it false before the gym opens and true after.
        Assert.True(ControllerScript.isPlayingFirstTime());
        Assert.Equal(1, Game.Runtime.Prefs.GetInt("FirstMatch", 0));
        // The same state now gives the welcome screen, because the first arrival stored FirstMatch
        // as 1.
        Assert.Equal("WelcomeMenu", Route(MenuState.WELCOME)!.Name);
    }

    [Fact]
    public void A_first_launch_is_marked_done_only_once_the_gym_was_really_shown()
    {
        // Opening on MAIN_MENU leaves the first launch unspent, so the Route calls below are the
        // ones that meet it.
        OpenFrontEnd(MenuState.MAIN_MENU);
        // With no gym template the first-launch route falls back to the welcome screen and must
        // leave the mark unset, so that the gym gets another chance once a template is there.
        Registry.gymMenu = null;
        Assert.Equal("WelcomeMenu", Route(MenuState.WELCOME)!.Name);
        Assert.False(ControllerScript.isPlayingFirstTime());
        Registry.gymMenu = Stub("Gym");
        Assert.Equal("Gym", Route(MenuState.WELCOME)!.Name);
        Assert.True(ControllerScript.isPlayingFirstTime());
    }

    // The kit and stadium states have no row of their own: they take the last row too.
    [Theory]
    [InlineData(MenuState.ACHIEVEMENT_MENU)]
    [InlineData(MenuState.CUSTOMIZE_MENU)]
    [InlineData(MenuState.STADIUM_SELECTION_MENU)]
    public void The_other_states_on_a_first_launch_go_to_team_selection(MenuState s)
    {
        // The front end opens on a state that does not use up the first launch; for a returning
        // player these same states lead to WelcomeMenu instead.
        OpenFrontEnd(MenuState.MAIN_MENU);
        Assert.Equal("TeamSelection", Route(s)!.Name);
        Assert.True(ControllerScript.isPlayingFirstTime());
    }

    [Fact]
    public void The_registry_keeps_its_first_copy_and_a_switched_off_one_stays_unregistered()
    {
        OpenFrontEnd(MenuState.WELCOME);
        var first = Registry;
        var second = new GameObject("SecondRegistry");
        second.AddComponent<InstantiateMenuManager>(r => r.isInstanced = true);
        var off = new GameObject("OffRegistry");
        off.AddComponent<InstantiateMenuManager>(r => r.isInstanced = false);
        Game.Frames(2);
        Assert.Same(first, InstantiateMenuManager.s_instance);
        // The variable still holds a reference, so this is true only because the engine's ==
        // treats a destroyed object as null. Assert.Null looks at the bare reference and would
        // fail here.
        Assert.True(second == null);
        Assert.True(off != null);
    }
}
