/*
 * Opens matches from chosen stored settings or leftover statics and checks the state they begin
 * in. Unlike the test classes that share one fixture field, each test here builds its own
 * MatchFixture, because its input has to be in place before the scene loads.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

// What a new match starts from, whatever the previous one or the stored settings left behind.
public class MatchCreationTests
{
    [Fact]
    public void A_new_match_starts_from_clean_statistics_and_no_armed_power_kick()
    {
        // The callback runs after the fixture's own reset and before the scene loads. Set ahead of
        // the constructor, these values would be wiped by that reset and the test would prove
        // nothing about the match.
        using var m = new MatchFixture(beforeLoad: () =>
        {
            // A match left from the pause panel: no end screen reset these.
            GameStatsScript.ownTempTeamGoals = 4;
            GameStatsScript.ownTeamPasses = 30;
            GameStatsScript.otherTeamCorner = 2;
            ControllerScript.powerEnabled = true;
            ControllerScript.sprintEnabled = true;
        });
        Assert.Equal(0, GameStatsScript.ownTempTeamGoals);
        Assert.Equal(0, GameStatsScript.ownTeamPasses);
        Assert.Equal(0, GameStatsScript.otherTeamCorner);
        Assert.False(ControllerScript.powerEnabled);
        Assert.False(ControllerScript.sprintEnabled);
    }

    [Theory]
    [InlineData(99, 42)]
    [InlineData(-5, -1)]
    [InlineData(0, 6)]
    public void Stored_kit_and_ball_numbers_outside_their_ranges_fall_back_to_the_first(int kit, int ball)
    {
        using var m = new MatchFixture(prefs: new Dictionary<string, object> { ["Kit"] = kit, ["KitOppo"] = kit, ["selectedBall"] = ball });
        Assert.NotNull(m.Core);
        var skins = m.Ball.selectedBall;
        // Skin 0 must be the single one shown for 42, -1 and 6 alike; since 6 falls back too, the
        // highest number accepted is below 6.
        Assert.True(skins[0]!.ActiveSelf);
        for (int i = 1; i < skins.Length; i++) Assert.False(skins[i]!.ActiveSelf);
        // Both sides are stored with the same kit number, yet their colours must still differ.
        Assert.NotEqual(m.Core.playerMat!.Color, m.Core.opponentMat!.Color);
        Assert.Equal(CoreGame.InGameState.PREPARE_TO_KICK_OFF, m.Core.state);
    }

    [Fact]
    public void The_chosen_ball_skin_is_the_one_shown()
    {
        using var m = new MatchFixture(prefs: new Dictionary<string, object> { ["selectedBall"] = 3 });
        var skins = m.Ball.selectedBall;
        for (int i = 0; i < skins.Length; i++) Assert.Equal(i == 3, skins[i]!.ActiveSelf);
    }

    [Fact]
    public void Footballers_sharing_a_name_still_make_a_kick_off_pair_of_two()
    {
        using var m = new MatchFixture();
        // With equal names, a choice that told footballers apart by name would confuse the two;
        // the pairs must differ as objects.
        foreach (var p in m.Core.players) p!.Name = "Same";
        foreach (var p in m.Core.opponents) p!.Name = "Same";
        m.Core.SetKickOffPositions();
        Assert.NotNull(m.Core.passer);
        Assert.NotEqual(m.Core.passer, m.Core.passed);
        Assert.NotEqual(m.Core.passer_opponent, m.Core.passed_opponent);
    }

    [Fact]
    public void The_first_match_ever_opens_in_the_tutorial_with_time_stopped()
    {
        // The fixture stores 1 by default, and 0 overrides it to make this the first match. The
        // count reads 1 right after opening, so a match is counted without having to be finished.
        using var m = new MatchFixture(prefs: new Dictionary<string, object> { ["MatchesPlayed"] = 0 });
        Assert.Equal(CoreGame.InGameState.TRAINING_MODE, m.Core.state);
        Assert.True(GameConstants.TutorialOnHai);
        Assert.Equal(1, GameConstants.totalNumberOfMatchesPlayed());
    }

    [Fact]
    public void The_tutorial_kick_off_sends_every_opponent_off_one_a_step()
    {
        using var m = new MatchFixture(prefs: new Dictionary<string, object> { ["MatchesPlayed"] = 0 });
        // The intro's play button starts time again.
        Time.TimeScale = 1f;
        // Half a second leaves enough steps for the opponents to go one after another; only the
        // end result is checked.
        m.Seconds(0.5f);
        foreach (var o in m.Core.opponents) Assert.False(o!.ActiveSelf);
        Assert.Equal(Player.Player_State.KICK_OFFER, m.Core.passer!.state);
        Assert.Equal(m.Core.passer.GameObject, m.Ball.owner);
    }
}
