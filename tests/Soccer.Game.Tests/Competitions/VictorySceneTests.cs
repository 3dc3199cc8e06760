/*
 * Opens the victory scene through its loader and checks what it shows and where it leads. Arrive
 * does the shared work: it brings up the front end, sets the menu state, loads the scene and
 * settles it. That state is the input of the scene, since the closing dialog is picked by it. The
 * tests then read the opened dialog, sample the animators over simulated time, or leave by the
 * back button.
 */
using Soccer.Engine;
using Soccer.Engine.Animation;
using Soccer.Game.Competitions;
using Soccer.Game.Content.Figures;
using Soccer.Game.Core;
using Soccer.Game.Tests.AppCore;

namespace Soccer.Game.Tests.Competitions;

// The victory scene as its loader opens it: the side celebrating round the trophy under the
// fireworks, the closing dialog of the competition the menu state names, and the way home.
public class VictorySceneTests : FrontEndFixture
{
    public VictorySceneTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    private void Arrive(MenuManager.MenuState state)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        // Set after the front end opens, which was asked for MAIN_MENU, and before the load,
        // because the scene chooses its dialog from this state.
        MenuManager.state = state;
        Assert.True(ControllerScript.LoadVictoryMenuScene());
        SettleLoad();
        Game.Frames(2);
        Assert.Equal(ControllerScript.VictorySceneName, ActiveScene);
    }

    /// <summary>
    /// The league dialog is expected for two states: LEAGUAE_MENU, and MAIN_MENU, which names no
    /// competition.
    /// </summary>
    [Theory]
    [InlineData(MenuManager.MenuState.WORLDCUP_MENU, nameof(wcFinalDialogue))]
    [InlineData(MenuManager.MenuState.SUDDEN_DEATH_MENU, nameof(koFinalDialogueListener))]
    [InlineData(MenuManager.MenuState.MAIN_MENU, nameof(leaguageFinalDialogueListener))]
    [InlineData(MenuManager.MenuState.LEAGUAE_MENU, nameof(leaguageFinalDialogueListener))]
    public void The_closing_dialog_is_the_one_of_the_competition_the_state_names(MenuManager.MenuState state, string dialog)
    {
        Arrive(state);
        var opened = GameObject.FindObjectOfType<PlayerCelebrationMenuListener>()!.opened;
        Assert.True(opened != null, "a closing dialog opens");
        // The last arm stands for the league dialog, the only other name the data rows pass.
        Component? found = dialog switch
        {
            nameof(wcFinalDialogue) => opened!.GetComponent<wcFinalDialogue>(),
            nameof(koFinalDialogueListener) => opened!.GetComponent<koFinalDialogueListener>(),
            _ => opened!.GetComponent<leaguageFinalDialogueListener>(),
        };
        Assert.True(found != null, $"the dialog is the {dialog}");
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void The_side_celebrates_round_the_trophy_while_the_fireworks_go_up()
    {
        Arrive(MenuManager.MenuState.WORLDCUP_MENU);
        var figures = GameObject.FindObjectsOfType<FigureShowcase>();
        Assert.Equal(7, figures.Length);
        Assert.All(figures, f => Assert.Equal(FigureShowcase.Move.Celebrate, f.move));
        Assert.NotNull(GameObject.Find("Trophy"));
        var wave = GameObject.Find("GoalFx1")!.GetComponent<Animator>()!;
        bool burst = false, celebrating = false;
        // Fireworks and celebration need not fall in the same moment, so each flag stays set once
        // seen. The loop samples every 0.25 s for at most 40 steps, 10 s in all, and stops early
        // when both have been seen.
        for (int i = 0; i < 40 && !(burst && celebrating); i++)
        {
            Game.Advance(0.25f);
            burst |= wave.CurrentState?.Name == "Burst";
            celebrating |= figures.Any(f => f.GetComponent<Animator>()!.CurrentState?.Name == "Celebration");
        }
        Assert.True(burst, "the fireworks go up");
        Assert.True(celebrating, "the side celebrates");
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void The_back_button_leads_to_the_main_menu()
    {
        Arrive(MenuManager.MenuState.WORLDCUP_MENU);
        // OK answers the dialog but does not leave the scene: the celebration listener is still
        // there for its back button to be pressed.
        GameObject.FindObjectOfType<wcFinalDialogue>()!.okButtonClicked();
        GameObject.FindObjectOfType<PlayerCelebrationMenuListener>()!.backButtonClicked();
        SettleLoad();
        Game.Advance(0.5f);
        Assert.Equal(ControllerScript.MainMenuSceneName, ActiveScene);
        Assert.True(Shown("MainMenu"));
        Assert.Equal(0, Game.Runtime.HookErrors);
    }
}
