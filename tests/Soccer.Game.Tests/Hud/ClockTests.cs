/*
 * Checks the match clock and score texts on a HUD built by HudFixture. The stored
 * GamePlayTimeCounter sets how fast the clock runs, the clock passes whole minutes to the static
 * CoreGame.gameTime, and the labels show the result. Tests set the stored value before the fixture
 * is built, and change the controller or clock afterwards, before time advances.
 */
using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Hud;

public class ClockTests
{
    [Theory]
    [InlineData(1, 98)]
    [InlineData(2, 120)]
    [InlineData(3, 154)]
    [InlineData(4, 216)]
    [InlineData(5, 360)]
    [InlineData(6, 1080)]
    public void Ninety_minutes_take_the_playing_seconds_of_the_match_length(int factor, int seconds)
    {
        using var hud = new HudFixture(new Dictionary<string, object> { ["GamePlayTimeCounter"] = factor });
        // Past half time already, so the clock runs through to the whistle without a break.
        hud.Core.bFirstHalf = 2;
        // Brackets the whistle to within a second: for factor 1 the minute is below 90 after 97 s
        // and exactly 90 after 99 s.
        hud.Game.Advance(seconds - 1);
        Assert.True(CoreGame.gameTime < 90, $"minute {CoreGame.gameTime} after {seconds - 1} s");
        hud.Game.Advance(2);
        Assert.Equal(90, CoreGame.gameTime);
    }

    /// <summary>
    /// Too high reads as 6 and too low as 1. The factors agree with the lengths above: factor 1
    /// takes 1080 s, and 1080 / 11 is about 98 s.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(40, 1)]
    [InlineData(0, 11)]
    [InlineData(-3, 11)]
    public void A_stored_match_length_out_of_range_is_read_as_the_nearest_one(int stored, int expectedTimeFactor)
    {
        using var hud = new HudFixture(new Dictionary<string, object> { ["GamePlayTimeCounter"] = stored });
        Assert.Equal(expectedTimeFactor, hud.Clock.timeFactor);
        float before = hud.Clock.timeMatch;
        hud.Game.Advance(2f);
        Assert.True(hud.Clock.timeMatch > before, "the clock must run forwards");
    }

    /// <summary>
    /// Each row changes one thing on a HUD that is already built, so a clock that moves points to
    /// that one condition.
    /// </summary>
    public static TheoryData<string, Action<HudFixture>> Stoppages => new()
    {
        { "before the intro's play button", h => h.Core.shouldKickOffNow = false },
        { "in a corner", h => h.Core.state = CoreGame.InGameState.CORNER_CHASING },
        { "in a goal celebration", h => h.Core.state = CoreGame.InGameState.GOAL_CELEBRATION_DELAY },
        { "in the break", h => h.Core.state = CoreGame.InGameState.BREAK_TIME },
        { "while paused", h => Time.TimeScale = 0f },
    };

    [Theory]
    [MemberData(nameof(Stoppages))]
    public void The_clock_stands_still(string when, Action<HudFixture> stop)
    {
        using var hud = new HudFixture();
        stop(hud);
        float before = hud.Clock.timeMatch;
        hud.Game.Advance(3f);
        // Exact equality, since even one frame of drift counts; Assert.True is used so that a
        // failure names the stoppage.
        Assert.True(before == hud.Clock.timeMatch, when);
    }

    [Theory]
    [InlineData(2700f, "45:00", 45)]
    [InlineData(2699.99f, "44:59", 44)]
    [InlineData(5400f, "90:00", 90)]
    [InlineData(61.5f, "01:01", 1)]
    [InlineData(0f, "00:00", 0)]
    public void The_label_shows_minutes_and_seconds_and_the_controller_gets_whole_minutes(float timeMatch, string text, int minute)
    {
        using var hud = new HudFixture();
        // Holds the clock still during the frame below, which could otherwise carry 2699.99 over
        // into 45:00.
        hud.Core.shouldKickOffNow = false;
        hud.Clock.timeMatch = timeMatch;
        hud.Game.Frames(1);
        Assert.Equal(text, hud.Clock.thisText!.Value);
        Assert.Equal(minute, CoreGame.gameTime);
        // The slider follows whole minutes: 61.5 s fills 1/90 of it, not 61.5/5400.
        Assert.Equal(minute / 90f, hud.Clock.timeSlider!.FillAmount, 4);
    }

    [Fact]
    public void Clock_and_score_texts_are_made_once_and_reused()
    {
        // Same compares references, so a repeated time must return the very same string, not an
        // equal new one.
        Assert.Same(ClockText.Of(45, 0), ClockText.Of(45, 0));
        Assert.Equal("120:05", ClockText.Of(120, 5));
        Assert.Same(ScoreBoardLabel.Of(2, 1), ScoreBoardLabel.Of(2, 1));
        Assert.Equal("17 - 0", ScoreBoardLabel.Of(17, 0));
    }

    [Fact]
    public void The_score_bug_follows_the_controller_score()
    {
        using var hud = new HudFixture();
        hud.Core.score_local = 2;
        hud.Core.score_visiting = 1;
        // The label takes up the new score in the HUD's own update, so a frame must run first.
        hud.Game.Frames(1);
        var score = hud.HudRoot.GetComponentInChildren<ScoreBoardLabel>()!;
        Assert.Equal("2 - 1", score.label!.Value);
    }
}
