/*
 * Runs real halves in the match scene to check what they leave behind: a tutorial that ends at the
 * break, and pass, shot and goal counts that match the round-up's labels. Open resets the statics,
 * starts a game with the wanted history and gets past the intro; ToHalfTime then drives it with
 * Play until the round-up appears. Two tests skip Play and supply their own input, one by setting
 * the ball's pass flag and one with a HumanLikeUser component.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;

namespace Soccer.Game.Tests.Hud;

// A first match coached by the tutorial, and the statistics a played half leaves for the break.
public class MatchStatsAndTutorialRoadTests
{
    // Closes the tutorial's dialogs and presses the pass button now and then, for kick-offs, set
    // pieces and passes in open play.
    private static bool Play(TestGame game, Func<bool> until, float maxSeconds)
    {
        int frame = 0;
        return game.RunUntil(() =>
        {
            var hud = HudButtonListener.share;
            var core = CoreGame.inGame;
            // Checked on each poll, so a dialog that opens later, or opens again, is closed as
            // well.
            if (hud != null && hud.TutorialDialog != null && hud.TutorialDialog.ActiveSelf) hud.TutorialDialogDisable();
            // Presses fall on counts 30, 60 and so on, with the release two counts later. The
            // counter stands still while the HUD or the controller is missing.
            if (hud != null && core != null && ++frame % 30 == 0) hud.passButtonPressed();
            else if (hud != null && frame % 30 == 2) hud.passButtonReleased();
            return until();
        }, maxSeconds);
    }

    /// <summary>
    /// The order matters: the reset would undo the mode, teams and tutorial flag if it came after
    /// them, and the scene must load with them in place. The caller owns the returned game and
    /// disposes it.
    /// </summary>
    private static TestGame Open(int matchesPlayed, bool tutorial)
    {
        HudFixture.ResetStatics();
        var game = TestGame.Start(prefs: new Dictionary<string, object> { ["MatchesPlayed"] = matchesPlayed, ["GamePlayTimeCounter"] = 1 });
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        GameConstants.TutorialOnHai = tutorial;
        ControllerScript.team1Name = "Brazil";
        ControllerScript.team2Name = "Japan";
        game.LoadScene(ControllerScript.GamePlaySceneName);
        // "PLAY" once the match has opened, as a player does after the intro.
        game.Frames(2);
        game.PressPlay();
        return game;
    }

    /// <summary>
    /// Fails with the state, minute, time scale and tutorial flag in the message, since a stalled
    /// half could come from any of them. The two extra frames let the panel settle before its
    /// labels are read.
    /// </summary>
    private static RoundUpMenuListener ToHalfTime(TestGame game)
    {
        RoundUpMenuListener? roundUp = null;
        Assert.True(Play(game, () => (roundUp = GameObject.FindObjectOfType<RoundUpMenuListener>()) != null, 120f),
            $"no half time: state {CoreGame.inGame?.state}, minute {CoreGame.gameTime}, time scale {Time.TimeScale}, tutorial {GameConstants.TutorialOnHai}");
        game.Frames(2);
        return roundUp!;
    }

    [Fact]
    public void A_tutorial_left_unfinished_at_half_time_ends_there_and_the_second_half_kicks_off_with_both_sides()
    {
        using var game = Open(matchesPlayed: 0, tutorial: true);
        var roundUp = ToHalfTime(game);
        var core = CoreGame.inGame!;
        // Taken at the break, so the last check covers only errors raised from the continue press
        // onwards.
        int errors = game.Runtime.HookErrors;

        roundUp.continueButtonClicked();
        game.Frames(2);
        Assert.False(GameConstants.TutorialOnHai);
        Assert.True(Play(game, () => core.state == CoreGame.InGameState.PLAYING, 20f), $"the second half never kicked off, state {core.state}");
        Assert.True(CoreGame.gameTime < 50);
        // ActiveInHierarchy also catches a footballer whose parent was left switched off.
        for (int i = 0; i < core.opponents.Length; i++)
            Assert.True(core.opponents[i]!.ActiveInHierarchy, $"opponent {i} is off the pitch");
        for (int i = 0; i < core.players.Length; i++)
            Assert.True(core.players[i]!.ActiveInHierarchy, $"user footballer {i} is off the pitch");
        Assert.True(HudButtonListener.share!.ScorerBarAndTime!.ActiveSelf);
        Assert.Equal(errors, game.Runtime.HookErrors);
    }

    [Fact]
    public void A_played_half_counts_passes_for_the_break()
    {
        using var game = Open(matchesPlayed: 1, tutorial: false);
        var roundUp = ToHalfTime(game);
        // Which side passes is not fixed, so only the sum has to be above zero; the labels are
        // then checked side by side.
        Assert.True(GameStatsScript.ownTeamPasses + GameStatsScript.otherTeamPasses > 0, $"no pass was counted");
        Assert.Equal(GameStatsScript.ownTeamPasses.ToString(), roundUp.totalPass!.Value);
        Assert.Equal(GameStatsScript.otherTeamPasses.ToString(), roundUp.oTotalPass!.Value);
    }

    [Fact]
    public void The_kick_off_pass_is_counted_for_the_side_that_takes_it()
    {
        using var game = Open(matchesPlayed: 1, tutorial: false);
        var core = CoreGame.inGame!;
        Assert.True(game.RunUntil(() =>
        {
            var ball = Ball.share;
            // The flag is true only while the kick-off is being prepared and is dropped on the
            // poll that sees open play, so the press cannot carry over into a second pass.
            if (ball != null) ball.pressiPhonePassButton = core.state == CoreGame.InGameState.PREPARE_TO_KICK_OFF;
            return core.state == CoreGame.InGameState.PLAYING;
        }, 20f), $"no kick-off, state {core.state}");
        // The sum is used because either side may take the kick-off.
        Assert.Equal(1, GameStatsScript.ownTeamPasses + GameStatsScript.otherTeamPasses);
    }

    // A user at the controls plays the half; the break must show the shots and goals of both sides
    // as counted, not a row of zeros.
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void A_played_half_shows_each_sides_passes_shots_and_goals_at_the_break(int seed)
    {
        using var game = Open(matchesPlayed: 1, tutorial: false);
        // The seed is handed over in the configure callback, and the component then plays the half
        // while RunUntil only watches for the panel.
        new GameObject("User").AddComponent<Soccer.Game.Tests.Match.HumanLikeUser>(u => u.seed = seed);
        RoundUpMenuListener? roundUp = null;
        Assert.True(game.RunUntil(() => (roundUp = GameObject.FindObjectOfType<RoundUpMenuListener>()) != null, 150f), "no half time");
        game.Frames(2);
        var core = CoreGame.inGame!;

        Assert.True(GameStatsScript.ownTeamPasses + GameStatsScript.otherTeamPasses > 0, "no pass was counted");
        Assert.True(GameStatsScript.ownTeamAttacks > 0, "the user's shots were not counted");
        // The controller's score and the statistics are separate counters, so a goal missed by one
        // of them shows up here.
        Assert.Equal(core.score_local, GameStatsScript.ownTeamGoals);
        Assert.Equal(core.score_visiting, GameStatsScript.otherTeamGoals);
        (Text? label, int value)[] rows =
        [
            (roundUp!.totalPass, GameStatsScript.ownTeamPasses), (roundUp.oTotalPass, GameStatsScript.otherTeamPasses),
            (roundUp.totalAttacks, GameStatsScript.ownTeamAttacks), (roundUp.oTotalAttacks, GameStatsScript.otherTeamAttacks),
            (roundUp.totalGoals, GameStatsScript.ownTeamGoals), (roundUp.oTotalGoals, GameStatsScript.otherTeamGoals),
        ];
        // Each label is compared with its own side's counter, so swapped rows fail whenever the
        // two sides' numbers differ.
        foreach (var (label, value) in rows) Assert.Equal(value.ToString(), label!.Value);
    }
}
