using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Hud;

// The coached first match as the HUD shows it: the opening hint, the stick and the clock and score
// brought in by the tutorial's own steps (not by the intro's "PLAY"), and each prompt read once.
public class TutorialHudTests
{
    private static TestGame Open()
    {
        HudFixture.ResetStatics();
        var game = TestGame.Start(prefs: new Dictionary<string, object> { ["MatchesPlayed"] = 0 });
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        game.LoadScene(ControllerScript.GamePlaySceneName);
        game.Frames(2);
        return game;
    }

    // A prompt box and the coaching line over the pitch must not both draw the same words.
    private static void AssertReadOnce(HudButtonListener hud)
    {
        if (hud.TutorialDialog == null || !hud.TutorialDialog.ActiveInHierarchy) return;
        foreach (var line in new[] { hud.ShootButtonInstruction, hud.CompleteTutorialText })
            Assert.False(line!.GameObject.ActiveInHierarchy && line.Enabled && line.Value.Length > 0,
                $"'{line.Value}' shows beside the box '{hud.TutorialDialogText!.Value}'");
    }

    [Fact]
    public void The_tutorial_opens_with_its_hint_and_keeps_the_clock_and_score_hidden_until_its_last_step()
    {
        using var game = Open();
        var hud = HudButtonListener.share!;
        var core = CoreGame.inGame!;
        Assert.Equal(CoreGame.InGameState.TRAINING_MODE, core.state);
        Assert.True(hud.StartTutorialText!.GameObject.ActiveInHierarchy, "the opening hint is hidden");
        Assert.StartsWith("Press Pass button to Start the game.", hud.StartTutorialText.Value.Trim());

        game.PressPlay();
        game.Frames(2);
        Assert.False(hud.ScorerBarAndTime!.ActiveInHierarchy, "PLAY showed the clock and score");
        Assert.False(core.joystick!.ActiveInHierarchy, "PLAY showed the stick");

        // The kick-off pass: the hint goes and the stick step opens its box.
        hud.passButtonPressed();
        Assert.True(game.RunUntil(() => hud.TutorialDialog!.ActiveSelf, 3f), "no stick prompt");
        hud.passButtonReleased();
        game.Frames(2);
        Assert.False(hud.StartTutorialText.GameObject.ActiveInHierarchy);
        Assert.True(core.joystick.ActiveInHierarchy, "the stick step did not bring the stick");
        Assert.Equal(Player.StickText, hud.TutorialDialogText!.Value.Substring(0, Player.StickText.Length));
        AssertReadOnce(hud);
        hud.TutorialDialogDisable();
        game.Frames(2);
        Assert.True(hud.ShootButtonInstruction!.Enabled, "the coaching line did not come back with the box closed");

        // The closing chain a shot starts: the box twice, then the clock and score come back last.
        var taker = core.players[0]!.GetComponent<Player>()!;
        taker.Invoke(nameof(Player.TutorialComplete), 0f);
        bool shownEarly = false;
        Assert.True(game.RunUntil(() =>
        {
            AssertReadOnce(hud);
            if (GameConstants.TutorialOnHai && hud.ScorerBarAndTime.ActiveInHierarchy) shownEarly = true;
            if (hud.TutorialDialog!.ActiveSelf) hud.TutorialDialogDisable();
            return hud.ScorerBarAndTime.ActiveInHierarchy;
        }, 20f), "the clock and score never came back");
        Assert.False(shownEarly, "the clock and score showed while the tutorial ran");
        Assert.False(GameConstants.TutorialOnHai);
        Assert.Equal(0, game.Runtime.HookErrors);
    }
}
