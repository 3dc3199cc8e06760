using Soccer.Engine;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

public class StartupChainTests
{
    private static string Scene(TestGame g) => g.Runtime.Scenes.ActiveScene.Name;

    [Fact]
    public void The_chain_runs_splash_consent_plugin_cutscene_to_the_main_menu_on_its_delays()
    {
        using var game = TestGame.Start();
        game.LoadScene(game.Runtime.Scenes.NameAt(0)!);
        Assert.Equal("SplashScene", Scene(game));

        // The splash picture is ready at once; five seconds later the scene at build index 1 follows.
        game.Advance(4.9f);
        Assert.Equal("SplashScene", Scene(game));
        game.Advance(0.2f);
        Assert.Equal("PrivacyScene", Scene(game));

        // First launch: the consent panel a second later, the plugin scene a second after the answer.
        game.Advance(1.1f);
        var consent = GameObject.FindObjectOfType<Soccer.Game.Services.PrivacyDialogeManager>()!;
        Assert.True(consent.PrivacyDialoge!.ActiveSelf);
        consent.AgreeButtonClicked();
        game.Advance(0.9f);
        Assert.Equal("PrivacyScene", Scene(game));
        game.Advance(0.2f);
        Assert.Equal("PluginScene", Scene(game));
        Assert.True(InstantiateMenuManager.s_instance != null);
        Assert.True(SoundEffectManager.mInstance != null);

        game.Advance(2.9f);
        Assert.Equal("PluginScene", Scene(game));
        game.Advance(0.2f);
        Assert.Equal("IntroCutscene", Scene(game));

        // Blur at 4.4 s, the main menu a second later.
        var blur = GameObject.Find("blur");
        Assert.Null(blur);
        game.Advance(4.45f);
        Assert.NotNull(GameObject.Find("blur"));
        Assert.Equal("IntroCutscene", Scene(game));
        game.Advance(1.1f);
        Assert.Equal("MainMenuScene", Scene(game));
        game.Frames(3);
        Assert.Equal(0, game.Runtime.HookErrors);
    }

    // The very first launch arrives in the gym to choose a side; every later one on the welcome screen.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_main_menu_arrives_with_the_header_and_music_on_the_gym_first_then_the_welcome_screen(int firstMatch, bool welcome)
    {
        using var game = TestGame.Start(prefs: new Dictionary<string, object> { ["ISPrivacyPolicyManged"] = 1, ["FirstMatch"] = firstMatch });
        game.LoadScene(game.Runtime.Scenes.NameAt(0)!);
        Assert.True(game.RunUntil(() => Scene(game) == "MainMenuScene", 20f));
        game.Advance(1f);
        Assert.Equal(welcome, GameObject.FindObjectOfType<WelcomeMenuListener>() != null);
        Assert.Equal(!welcome, GameObject.FindObjectOfType<Soccer.Game.Squad.UiPlayerGymMenuScript>() != null);
        Assert.NotNull(GameObject.FindWithTag("Header"));
        Assert.True(SoundEffectManager.mInstance.menuSound!.IsPlaying);
        Assert.Equal(0, game.Runtime.HookErrors);
    }
}
