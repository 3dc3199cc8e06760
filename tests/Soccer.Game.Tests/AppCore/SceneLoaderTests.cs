/*
 * Checks the scene loaders of ControllerScript and the timed LoadSceneManager component. The
 * loaders are listed once by method name with their target scene and run through reflection, so
 * the same rows serve the case where the scene exists and the case where it doesn't. Each test
 * starts from the main menu scene, triggers a load, lets it settle and then looks at the active
 * scene, the time scale and the loading overlay.
 */
using Soccer.Engine;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

public class SceneLoaderTests : FrontEndFixture
{
    public SceneLoaderTests() => OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);

    public static TheoryData<string, string> Loaders => new()
    {
        { nameof(ControllerScript.LoadMainMenuScene), ControllerScript.MainMenuSceneName },
        { nameof(ControllerScript.LoadGamePlayScene), ControllerScript.GamePlaySceneName },
        { nameof(ControllerScript.LoadPenaltyScene), ControllerScript.PenaltySceneName },
        { nameof(ControllerScript.LoadFlickSoccerScene), ControllerScript.FlickSoccerSceneName },
        { nameof(ControllerScript.LoadLevelMenuScene), ControllerScript.LevelMenuSceneName },
        { nameof(ControllerScript.LoadVictoryMenuScene), ControllerScript.VictorySceneName },
        { nameof(ControllerScript.LoadEntranceScene), ControllerScript.EntranceSceneName },
        { nameof(ControllerScript.LoadTrainingScene), ControllerScript.TrainingSceneName },
    };

    /// <summary>
    /// Works only for static methods without parameters that return a bool; the result tells
    /// whether a load was started.
    /// </summary>
    private static bool Call(string loader) => (bool)typeof(ControllerScript).GetMethod(loader)!.Invoke(null, null)!;

    [Theory]
    [MemberData(nameof(Loaders))]
    public void A_loader_called_on_a_paused_game_runs_time_again_covers_the_switch_and_loads(string loader, string scene)
    {
        // Scenes the game lacks are added here, so every row can follow the successful path.
        if (!Game.Runtime.Scenes.Exists(scene)) AddScene(scene);
        Time.TimeScale = 0f;
        Assert.True(Call(loader));
        // Time must run again as soon as the call returns, before the load settles; a scene
        // entered at scale 0 would start frozen.
        Assert.Equal(1f, Time.TimeScale);
        Assert.NotNull(GameObject.FindObjectOfType<LoadingMenuManager>());
        SettleLoad();
        Assert.Equal(scene, ActiveScene);
    }

    [Theory]
    [MemberData(nameof(Loaders))]
    public void A_loader_for_a_scene_the_game_lacks_stays_put_with_time_running_and_no_overlay(string loader, string scene)
    {
        // Rows whose scene exists have nothing to show here and return early; the test above
        // covers them.
        if (Game.Runtime.Scenes.Exists(scene)) return;
        Time.TimeScale = 0f;
        Assert.False(Call(loader));
        // A refused load still lifts the pause, so the player isn't left on a frozen menu.
        Assert.Equal(1f, Time.TimeScale);
        SettleLoad();
        Assert.Equal("MainMenuScene", ActiveScene);
        Assert.Null(GameObject.FindObjectOfType<LoadingMenuManager>());
        Assert.True(Shown("MainMenu"));
    }

    [Fact]
    public void The_timed_loader_goes_to_the_main_menu_scene_by_default_after_three_seconds()
    {
        // The fixture starts in the main menu scene, which is also the default target, so the test
        // has to leave it first to see the loader arrive.
        AddScene("Elsewhere");
        SceneManager.LoadScene("Elsewhere");
        SettleLoad();
        var go = new GameObject("Loader");
        var l = go.AddComponent<LoadSceneManager>();
        Assert.Equal("MainMenuScene", l.sceneName);
        // The two steps bracket the delay: nothing at 2.9 s, loaded by 3.1 s.
        Game.Advance(2.9f);
        Assert.Equal("Elsewhere", ActiveScene);
        Game.Advance(0.2f);
        Assert.Equal("MainMenuScene", ActiveScene);
    }

    [Fact]
    public void A_timed_loader_with_an_unknown_name_logs_and_stays()
    {
        var go = new GameObject("Loader");
        // MainMenu is the name of a screen, not of a scene, so the load fails once the 0.5 s are
        // over. It must do so without raising a hook error.
        go.AddComponent<LoadSceneManager>(l => { l.sceneName = "MainMenu"; l.delay = 0.5f; });
        Game.Advance(1f);
        Assert.Equal("MainMenuScene", ActiveScene);
        Assert.Equal(0, Game.Runtime.HookErrors);
    }
}
