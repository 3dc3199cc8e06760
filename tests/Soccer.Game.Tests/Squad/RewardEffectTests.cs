/*
 * Runs each effect in a HudFixture game and steps it by frames or seconds to check its timing and
 * its end state. The helpers CountingText, MakeFlight and Stars build the few objects an effect
 * needs, and its settings are passed in the AddComponent callback. Expected values follow from the
 * step size: one count per frame, 0.2 seconds between coins, and the chosen delay between stars.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using Soccer.Game.Tests.Hud;

namespace Soccer.Game.Tests.Squad;

// The small reward effects: count-up labels, the coin flight, the two star reveals and the
// upgrade button.
public class RewardEffectTests
{
    /// <summary>
    /// The text starts out showing the final number. Reading "1" after one frame therefore proves
    /// that the label restarted the count and did not merely leave the text alone.
    /// </summary>
    private static Text CountingText<T>(int endingValue) where T : CountingLabel, new()
    {
        var canvas = UiObjects.CreateCanvas("Counting");
        var go = UiObjects.Create("Label", canvas.Transform, UiObjects.Center, Vector2.Zero, new Vector2(100, 40));
        var text = go.AddComponent<Text>();
        go.AddComponent<T>(l => l.endingValue = endingValue);
        text.Value = endingValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return text;
    }

    /// <summary>
    /// Frame n shows n until the end value is reached: 20 reads "1" after one frame, "20" after
    /// twenty, and still "20" after sixty. Zero and negative end values show "0".
    /// </summary>
    [Theory]
    [InlineData(20, 1, "1")]
    [InlineData(20, 20, "20")]
    [InlineData(20, 60, "20")]
    [InlineData(0, 1, "0")]
    [InlineData(0, 30, "0")]
    [InlineData(-5, 30, "0")]
    public void A_count_up_runs_from_zero_one_step_a_frame_and_stops_for_good(int endingValue, int frames, string shown)
    {
        using var hud = new HudFixture();
        var ui = CountingText<UICountingLabel>(endingValue);
        var twin = CountingText<CountingLabelScript>(endingValue);
        hud.Game.Frames(frames);
        Assert.Equal(shown, ui.Value);
        Assert.Equal(shown, twin.Value);
        // The finished mark is expected only once enough frames have run. The one-frame case of 20
        // is still counting, and the negative case is left out.
        if (endingValue >= 0 && frames >= endingValue)
            Assert.Equal(CountingLabel.Finished, ui.GetComponent<UICountingLabel>()!.index);
    }

    [Fact]
    public void The_match_end_panel_counts_a_win_from_zero_to_twenty()
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH);
        // The winner is set before the panel opens, because the panel picks its coin amount from
        // it. One frame and then 25 more make 26, which is past the 20 steps needed.
        GameConstants.winner = GameConstants.Winner.PLAYER;
        var end = MatchPanels.Open(MatchPanels.matchendQuick).GetComponent<MatchEndMenuScript>()!;
        hud.Game.Frames(1);
        Assert.Equal("1", end.coinLabel!.Value);
        hud.Game.Frames(25);
        Assert.Equal("20", end.coinLabel.Value);
    }

    /// <summary>
    /// Holds the parts of one coin flight. Coins grows as coins are launched and keeps its entries
    /// after they are destroyed, so a test can count launches and removals separately.
    /// </summary>
    private sealed class Flight
    {
        public CoinCollectFx Fx = null!;
        public GameObject Group = null!;
        public RectTransform To = null!;
        public List<GameObject> Coins = new();
    }

    private static Flight MakeFlight(int amount)
    {
        var f = new Flight();
        var canvas = UiObjects.CreateCanvas("Flight");
        var from = UiObjects.Create("From", canvas.Transform, UiObjects.Left, new Vector2(100, 0), new Vector2(40, 40));
        var to = UiObjects.Create("To", canvas.Transform, UiObjects.TopRight, new Vector2(-100, -50), new Vector2(40, 40));
        f.To = to.GetRectTransform();
        f.Group = UiObjects.Create("CoinFX", canvas.Transform, UiObjects.Center, Vector2.Zero, new Vector2(10, 10));
        // The template's build function records each coin as it is made, which is how the tests
        // get hold of coins that the effect creates itself.
        var coin = new Template("Coin", parent =>
        {
            var c = new GameObject("Coin", parent);
            f.Coins.Add(c);
            return c;
        });
        f.Fx = canvas.GameObject.AddComponent<CoinCollectFx>(fx =>
        {
            fx.origin = from.Transform;
            fx.destination = to.Transform;
            fx.coin = coin;
            fx.CoinFX = f.Group;
            fx.amount = amount;
        });
        return f;
    }

    /// <summary>
    /// The press launches one coin at once and ten more follow at 0.2 second steps, the last after
    /// 2 seconds. The advances add up to 0.1, 0.3 and 2.5 seconds, giving 1, 2 and 11 coins. The
    /// group is hidden again after the last launch, while coins may still be in the air.
    /// </summary>
    [Fact]
    public void A_coin_flight_of_ten_launches_eleven_coins_a_fifth_of_a_second_apart()
    {
        using var hud = new HudFixture();
        var f = MakeFlight(10);
        hud.Game.Frames(1);
        Assert.False(f.Group.ActiveSelf);
        f.Fx.ButtonPressed();
        Assert.True(f.Group.ActiveSelf);
        Assert.Single(f.Coins);
        hud.Game.Advance(0.1f);
        Assert.Single(f.Coins);
        hud.Game.Advance(0.2f);
        Assert.Equal(2, f.Coins.Count);
        hud.Game.Advance(2.2f);
        Assert.Equal(11, f.Coins.Count);
        Assert.False(f.Group.ActiveSelf);
        hud.Game.Advance(2f);
        // A destroyed engine object compares equal to null although the list still holds the
        // reference, so the test uses == and not Assert.Null.
        Assert.All(f.Coins, c => Assert.True(c == null, "each coin is removed after its flight"));
    }

    /// <summary>
    /// The first coin leaves on the press, before time is stopped. It must still land within 0.7
    /// seconds, so its movement cannot depend on the scaled game time.
    /// </summary>
    [Fact]
    public void Coins_fly_to_the_total_while_the_game_is_paused()
    {
        using var hud = new HudFixture();
        var f = MakeFlight(3);
        hud.Game.Frames(1);
        f.Fx.ButtonPressed();
        Time.TimeScale = 0f;
        hud.Game.Advance(0.7f);
        var c = f.Coins[0];
        Assert.True((c.Transform.Position - f.To.Transform.Position).Length() < 0.5f);
        // The interval between coins waits on game time, so no second coin leaves while paused.
        Assert.Single(f.Coins);
    }

    private static GameObject[] Stars(Transform parent, int n)
    {
        var stars = new GameObject[n];
        for (int i = 0; i < n; i++) stars[i] = new GameObject("Star" + i, parent);
        return stars;
    }

    /// <summary>
    /// With a delay of 0.5 the stars are due at 0.5 and 1.0 seconds, and the checks fall at 0.6 and
    /// 1.1. Only two of the three are asked for, so the third stays hidden and the reveal reports
    /// its end.
    /// </summary>
    [Fact]
    public void The_frame_timer_reveal_shows_its_stars_one_delay_apart_then_ends()
    {
        using var hud = new HudFixture();
        var host = new GameObject("Reveal");
        var stars = Stars(host.Transform, 3);
        var reveal = host.AddComponent<StarWonController>(s => { s.starFX = stars; s.starsToSpawn = 2; s.delay = 0.5f; });
        // No frame has run yet: the stars are hidden as soon as the component is added, so none of
        // them flashes up first.
        Assert.All(stars, s => Assert.False(s.ActiveSelf));
        hud.Game.Advance(0.6f);
        Assert.True(stars[0].ActiveSelf);
        Assert.False(stars[1].ActiveSelf);
        hud.Game.Advance(0.5f);
        Assert.True(stars[1].ActiveSelf);
        hud.Game.Advance(1.5f);
        Assert.False(stars[2].ActiveSelf);
        Assert.True(reveal.isEnd);
    }

    /// <summary>
    /// Asking for five of three stars shows none at all and logs five messages, one for each star
    /// asked for. Three seconds are enough for five delays of 0.5.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 0)]
    public void The_routine_reveal_shows_the_stars_asked_for_or_logs_a_mismatch_per_star(int toSpawn, int shown)
    {
        using var hud = new HudFixture();
        var host = new GameObject("Reveal");
        var stars = Stars(host.Transform, 3);
        host.AddComponent<StarSpawnManager>(s => { s.Stars = stars; s.StarsToSpawn = toSpawn; s.Delay = 0.5f; });
        hud.Game.Advance(3f);
        Assert.Equal(shown, stars.Count(s => s.ActiveSelf));
        int logged = hud.Game.Runtime.Logger.Recent.Count(l => l.Contains("Array Size Mismatch with StarsToSpawn"));
        Assert.Equal(shown == 0 ? toSpawn : 0, logged);
    }

    /// <summary>
    /// The winner has to be set first, because the button decides on its visibility while the
    /// component is being added; no frame runs before the check. A draw counts as not won.
    /// </summary>
    [Theory]
    [InlineData(GameConstants.Winner.PLAYER, false)]
    [InlineData(GameConstants.Winner.AI, true)]
    [InlineData(GameConstants.Winner.DRAW, true)]
    public void The_upgrade_button_shows_only_after_a_match_that_was_not_won(GameConstants.Winner winner, bool shown)
    {
        using var hud = new HudFixture();
        GameConstants.winner = winner;
        var button = new GameObject("Upgrade");
        button.AddComponent<UpgradeButtonScript>();
        Assert.Equal(shown, button.ActiveSelf);
        if (!shown) return;
        button.GetComponent<UpgradeButtonScript>()!.openSkillMenu();
        Assert.Equal(MenuManager.MenuState.PLAYER_CUSTOM_MENU, MenuManager.state);
    }
}
