/*
 * Plays a quick match from kick-off to its end panel with no person at the controls. Play drives
 * the game by pressing the HUD's buttons on a fixed rhythm until the caller's condition holds, and
 * the test alternates it with checks on the panel that has come up. Only ResetStatics is borrowed
 * from HudFixture, so mode, teams and tutorial flag must be set after that reset and before the
 * scene loads.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Presentation;
using Soccer.Game.Squad;

namespace Soccer.Game.Tests.Hud;

// The whole road of a quick match in the real match scene: open play, "HALF TIME", the second
// half, "SUMMARY" and the match-end panel.
public class MatchRoadTests
{
    // Runs the match, pressing "PLAY" on the intro and the HUD's pass button for the user's
    // kick-offs and set pieces.
    internal static bool Play(TestGame game, Func<bool> until, float maxSeconds)
    {
        int frame = 0;
        return game.RunUntil(() =>
        {
            var hud = HudButtonListener.share;
            var core = CoreGame.inGame;
            if (core != null && !core.shouldKickOffNow) GameObject.FindObjectOfType<CutSceneButton>()?.disableMe();
            // The counter moves only while both the HUD and the controller exist. A press falls on
            // counts 30, 60 and so on and is released two counts later, at 32 or 62. During open
            // play that turn releases instead, so no passes are forced there.
            if (hud != null && core != null && ++frame % 30 == 0)
            {
                if (core.state != CoreGame.InGameState.PLAYING) hud.passButtonPressed();
                else hud.passButtonReleased();
            }
            else if (hud != null && frame % 30 == 2) hud.passButtonReleased();
            return until();
        }, maxSeconds);
    }

    [Fact]
    public void A_quick_match_reaches_half_time_the_second_half_and_the_summary()
    {
        HudFixture.ResetStatics();
        using var game = TestGame.Start(prefs: new Dictionary<string, object> { ["MatchesPlayed"] = 1, ["GamePlayTimeCounter"] = 1 });
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        GameConstants.TutorialOnHai = false;
        ControllerScript.team1Name = "Brazil";
        ControllerScript.team2Name = "Japan";
        game.LoadScene(ControllerScript.GamePlaySceneName);

        RoundUpMenuListener? roundUp = null;
        // The condition also stores the panel it finds, so roundUp is set as soon as Play returns
        // true.
        Assert.True(Play(game, () => (roundUp = GameObject.FindObjectOfType<RoundUpMenuListener>()) != null, 120f), "no half time");
        game.Frames(2);
        Assert.Equal(RoundUpMenuListener.HalfTimeHeading, roundUp!.currentRoundLabel!.Value);
        Assert.Equal(45, CoreGame.gameTime);
        // The HUD is switched off rather than destroyed: the tag search misses it now and finds it
        // again after continuing.
        var hud = GameObject.FindWithTag("HUD");
        Assert.Null(hud);
        Assert.Equal(CoreGame.InGameState.BREAK_TIME, CoreGame.inGame!.state);

        roundUp.continueButtonClicked();
        game.Frames(2);
        Assert.True(CoreGame.inGame.isHalfTime);
        Assert.NotNull(GameObject.FindWithTag("HUD"));
        Assert.True(Play(game, () => CoreGame.inGame.state == CoreGame.InGameState.PLAYING, 20f), "the second half never kicked off");
        Assert.True(CoreGame.gameTime < 50);

        // Continuing removed the half-time panel, so this search can only be met by the full-time
        // one.
        Assert.True(Play(game, () => (roundUp = GameObject.FindObjectOfType<RoundUpMenuListener>()) != null, 120f), "no full time");
        game.Frames(2);
        Assert.Equal(RoundUpMenuListener.SummaryHeading, roundUp!.currentRoundLabel!.Value);
        Assert.Equal(90, CoreGame.gameTime);
        // The prefs started at one match played, and this match makes it two.
        Assert.Equal(2, GameConstants.totalNumberOfMatchesPlayed());

        roundUp.continueButtonClicked();
        game.Frames(2);
        // A won match is paid on the collect screen before the match-end panel.
        var collect = GameObject.FindObjectOfType<CollectCoinsLstener>();
        // The score is not scripted, so the test accepts any result and checks the payment only
        // after a win.
        Assert.Equal(GameConstants.winner == GameConstants.Winner.PLAYER, collect != null);
        if (collect != null)
        {
            int coins = GameConstants.getCoins();
            collect.CollectButtonClicked();
            game.Advance(0.6f);
            Assert.Equal(coins + GameConstants.CoinsEarnQuickMatchWin, GameConstants.getCoins());
        }
        var end = GameObject.FindObjectOfType<MatchEndMenuScript>();
        Assert.NotNull(end);
        // Exceptions caught inside engine hooks would not fail the test by themselves; the count
        // makes them visible.
        Assert.Equal(0, game.Runtime.HookErrors);
    }
}
