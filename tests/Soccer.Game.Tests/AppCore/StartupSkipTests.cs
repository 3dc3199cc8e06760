/*
 * Runs the launch sequence from the first scene in the runtime's list and checks that a press cuts
 * each skippable wait short without changing the order of the scenes. Press acts at the splash,
 * the privacy prompt and the intro, and after each one RunUntil gives the next scene half a second
 * to appear. The theory repeats the whole run for mouse, two keys and gamepad.
 */
using Soccer.Engine;
using Soccer.Engine.Controls;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

public class StartupSkipTests
{
    private static string Scene(TestGame g) => g.Runtime.Scenes.ActiveScene.Name;

    /// <summary>
    /// Holds the input for one frame and releases it for the next, so every call is a fresh press
    /// and not one long hold. A name outside the three cases, here "pad", goes to the gamepad,
    /// which has to be marked connected as well.
    /// </summary>
    private static void Press(TestGame game, string how)
    {
        var input = game.Runtime.Input;
        void Set(bool down)
        {
            switch (how)
            {
                case "click": input.SetMouseButton(0, down); break;
                case "enter": input.SetKey(KeyCode.Return, down); break;
                case "space": input.SetKey(KeyCode.Space, down); break;
                default: input.GamepadConnected = true; input.SetGamepadButton(GamepadButton.South, down); break;
            }
        }
        Set(true);
        game.Frames(1);
        Set(false);
        game.Frames(1);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("enter")]
    [InlineData("space")]
    [InlineData("pad")]
    public void A_press_hurries_the_splash_and_the_intro_on_through_the_same_steps(string how)
    {
        using var game = TestGame.Start(prefs: new Dictionary<string, object> { ["ISPrivacyPolicyManged"] = 1 });
        game.LoadScene(game.Runtime.Scenes.NameAt(0)!);
        game.Advance(0.5f);
        Assert.Equal("SplashScene", Scene(game));
        Press(game, how);
        // An answered consent prompt waits only for the next press.
        Assert.True(game.RunUntil(() => Scene(game) == "PrivacyScene", 0.5f));
        Press(game, how);
        Assert.True(game.RunUntil(() => Scene(game) == "PluginScene", 0.5f));
        Assert.True(InstantiateMenuManager.s_instance != null);

        // The plugin scene keeps its own wait, then the intro starts.
        Assert.True(game.RunUntil(() => Scene(game) == "IntroCutscene", 3.5f));
        game.Advance(0.5f);
        var blur = GameObject.FindObjectOfType<StartingCutscene>()!.blur!;
        // The blur is off while the intro plays and on within the two frames of the press, which
        // shows the press was taken before the scene changes.
        Assert.False(blur.ActiveSelf);
        Press(game, how);
        Assert.True(blur.ActiveSelf);
        Assert.True(game.RunUntil(() => Scene(game) == "MainMenuScene", 0.5f));

        // The main menu arrives as it does at the end of the full waits: in the gym on a first launch.
        game.Advance(1.5f);
        Assert.NotNull(GameObject.FindObjectOfType<Soccer.Game.Squad.UiPlayerGymMenuScript>());
        Assert.Equal(0, game.Runtime.HookErrors);
    }
}
