using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.Hud;

namespace Soccer.Game.Tests.Squad;

// The match scene builds its round-up panels hidden with the pitch; each must still read the
// match as it stands when it opens, not as it stood when the scene was built.
public class PanelStockTests
{
    private static TestGame StartMatch()
    {
        HudFixture.ResetStatics();
        var game = TestGame.Start(prefs: new Dictionary<string, object> { ["MatchesPlayed"] = 1, ["GamePlayTimeCounter"] = 1 });
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        GameConstants.TutorialOnHai = false;
        ControllerScript.team1Name = "Brazil";
        ControllerScript.team2Name = "Japan";
        game.LoadScene(ControllerScript.GamePlaySceneName);
        return game;
    }

    private static RoundUpMenuListener Open(TestGame game, int minute, int ownPasses, int otherGoals)
    {
        CoreGame.gameTime = minute;
        GameStatsScript.ownTeamPasses = ownPasses;
        GameStatsScript.otherTeamGoals = otherGoals;
        MatchLinks.OpenSummaryMenu();
        game.Frames(1);
        return Assert.Single(GameObject.FindObjectsOfType<RoundUpMenuListener>());
    }

    // A panel from the stock had its scale-in made with the scene: it must play just as the one of a
    // panel built as it opens, part after part and frame for frame, and its heading read the same.
    [Fact]
    public void A_round_up_from_the_stock_scales_in_and_reads_as_one_built_as_it_opens()
    {
        using var game = StartMatch();
        game.Frames(30);
        List<string> ScaleIn(RoundUpMenuListener menu)
        {
            var parts = new[] { menu.FG!, menu.vs!, menu.tem1!, menu.tem2!, menu.conti! };
            var frames = new List<string>();
            for (int f = 0; f < 50; f++)
            {
                frames.Add(string.Join(" ", parts.Select(p => p.Transform.LocalScale.X.ToString("F4"))));
                game.Frames(1);
            }
            return frames;
        }

        var stocked = Open(game, 90, ownPasses: 3, otherGoals: 1);
        var fromStock = (stocked.currentRoundLabel!.Value, ScaleIn(stocked));
        EngineObject.Destroy(stocked.Transform.Root.GameObject);
        game.Frames(1);
        var stock = GameObject.FindObjectOfType<PanelStock>()!;
        EngineObject.Destroy(stock.GameObject);
        game.Frames(1);

        var built = Open(game, 90, ownPasses: 3, otherGoals: 1);
        var asOpened = (built.currentRoundLabel!.Value, ScaleIn(built));
        Assert.Equal(RoundUpMenuListener.SummaryHeading, fromStock.Item1);
        Assert.Equal(asOpened.Item1, fromStock.Item1);
        Assert.Equal(asOpened.Item2, fromStock.Item2);
        Assert.EndsWith(" 0.0000 0.0000 0.0000 0.0000", fromStock.Item2[0]);
        Assert.Equal("1.0000 1.0000 1.0000 1.0000 1.0000", fromStock.Item2[^1]);
    }

    [Fact]
    public void Both_round_ups_of_a_match_open_from_the_scene_stock_with_the_figures_of_their_moment()
    {
        using var game = StartMatch();
        var stock = GameObject.FindObjectOfType<PanelStock>()!;
        Assert.Equal(2, stock.Ready);
        game.Frames(30);
        Assert.Empty(GameObject.FindObjectsOfType<RoundUpMenuListener>());
        Assert.NotEqual(CoreGame.InGameState.BREAK_TIME, CoreGame.inGame!.state);

        var half = Open(game, 45, ownPasses: 4, otherGoals: 1);
        Assert.Equal((RoundUpMenuListener.HalfTimeHeading, "4", "1"), (half.currentRoundLabel!.Value, half.totalPass!.Value, half.oTotalGoals!.Value));
        Assert.Equal(CoreGame.InGameState.BREAK_TIME, CoreGame.inGame.state);
        Assert.Null(GameObject.FindWithTag("HUD"));
        Assert.Equal(1, stock.Ready);
        half.continueButtonClicked();
        game.Frames(2);
        Assert.True(half == null, "the half-time panel is gone");
        Assert.NotNull(GameObject.FindWithTag("HUD"));

        var full = Open(game, 90, ownPasses: 11, otherGoals: 2);
        Assert.Equal((RoundUpMenuListener.SummaryHeading, "11", "2"), (full.currentRoundLabel!.Value, full.totalPass!.Value, full.oTotalGoals!.Value));
        Assert.Equal(0, stock.Ready);
        game.Advance(1f);
        Assert.Equal(1f, full.conti!.Transform.LocalScale.X, 3);

        // Past the stock a round-up is built as it opens, as it always was.
        EngineObject.Destroy(full.Transform.Root.GameObject);
        game.Frames(1);
        var extra = Open(game, 90, ownPasses: 12, otherGoals: 3);
        Assert.Equal("12", extra.totalPass!.Value);
    }
}
