/*
 * Plays one whole trip through the real screens, from welcome through main menu, versus, kit, ball
 * and stadium menus into the match, then out through pause and the end screen. Button handlers are
 * called directly, with time advanced between them so the next screen exists before it is looked
 * up.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Squad;

namespace Soccer.Game.Tests.AppCore;

public class FrontEndRoundTripTests : FrontEndFixture
{
    /// <summary>
    /// Three challenges are what the quick match button asks for; with fewer it shows an alert
    /// instead.
    /// </summary>
    public FrontEndRoundTripTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1, ["UnlockChallange"] = 3 }) { }

    [Fact]
    public void A_quick_match_started_from_the_menus_and_quit_from_pause_returns_to_the_main_menu()
    {
        OpenFrontEnd(MenuManager.MenuState.WELCOME);
        GameObject.FindObjectOfType<WelcomeMenuListener>()!.playButtonClicked();
        Game.Advance(1.5f);
        GameObject.FindObjectOfType<MainMenuListener>()!.quickButtonClicked();
        Game.Advance(1.5f);
        GameObject.FindObjectOfType<SelectEnemyPlayerScript>()!.startMatchButtonClicked();
        WalkToKickOff();
        Assert.True(Game.RunUntil(() => ActiveScene == ControllerScript.GamePlaySceneName, 3f));
        Game.Advance(2f);

        InstantiateMenuManager.Open(Registry.pauseMenu);
        Game.Advance(1.2f);
        GameObject.FindObjectOfType<PauseMenuListener>()!.QuitMatchConfirm();
        Game.Frames(2);
        var end = GameObject.FindObjectOfType<MatchEndMenuScript>();
        Assert.NotNull(end);
        end!.ResumeButtonClicked();
        Assert.True(Game.RunUntil(() => ActiveScene == "MainMenuScene", 3f));
        Game.Advance(1.5f);
        // Pausing stopped time, so the way back has to restart it.
        Assert.Equal(1f, Time.TimeScale);
        Assert.NotNull(GameObject.FindObjectOfType<MainMenuListener>());
        Assert.NotNull(GameObject.FindWithTag("Header"));
    }
}
