/*
 * Opens the quick-match and world cup collect screens inside a HUD fixture and follows the coins
 * from the press to the file on disk, and the player from there to the match-end panel. A press on
 * Collect pays at once but moves on about half a second later, and many tests work in that gap
 * with repeated presses, a video reward, a destroyed screen or a paused game. Mode, goals, winner
 * and reward flags are static, so the mode is set through the fixture's setUp and the rest before
 * the step that reads it. Panels are counted by looking for live MatchEndMenuScript objects.
 */
using Soccer.Engine;
using Soccer.Engine.Storage;
using Soccer.Engine.UI;
using Soccer.Game.Content.Menus;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;
using Soccer.Game.Tests.Hud;

namespace Soccer.Game.Tests.Squad;

// The collect screens after a won match: what they pay, that they pay once, that the coins are
// on disk at once, and where they lead.
public class CollectScreenTests
{
    /// <summary>
    /// Must match the balance the fixture begins with, since no test here sets it; the corner-total
    /// test relies on the same 50 in its literal texts.
    /// </summary>
    private const int StartCoins = 50;

    /// <summary>
    /// Opens the panel from its template and runs one frame before handing the screen over, so a
    /// test that needs the state before that first frame must open the panel itself.
    /// </summary>
    private static CollectCoinsLstener OpenQuick(HudFixture hud)
    {
        var root = MatchPanels.Open(CollectScreenTemplates.CollectCoins);
        hud.Game.Frames(1);
        return root.GetComponent<CollectCoinsLstener>()!;
    }

    private static WCollectCoins OpenWorldCup(HudFixture hud)
    {
        var root = MatchPanels.Open(CollectScreenTemplates.WCMatchCollectCoins);
        hud.Game.Frames(1);
        return root.GetComponent<WCollectCoins>()!;
    }

    /// <summary>
    /// A count rather than a yes or no, so that moving on twice shows up as 2.
    /// </summary>
    private static int MatchEndPanels() => GameObject.FindObjectsOfType<MatchEndMenuScript>().Length;

    private static int StoredOnDisk(HudFixture hud, string key)
    {
        // A second store reads the file as a fresh run would after a crash: nothing unsaved survives.
        var store = new PreferenceStore(hud.Game.Runtime.Prefs.FilePath, new Logger(null, false));
        // The default of -1 keeps a key that was never written apart from a stored balance of 0.
        return store.GetInt(key, -1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Collect_pays_the_win_once_however_often_pressed_and_moves_on_once(int presses)
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH);
        var screen = OpenQuick(hud);
        for (int i = 0; i < presses; i++) screen.CollectButtonClicked();
        // A win pays 20, so the balance is 70 after one, two or five presses; paying for each of
        // five would give 150. Memory and disk are both checked before any time passes, and no
        // panel may have opened yet.
        Assert.Equal(StartCoins + 20, GameConstants.getCoins());
        Assert.Equal(StartCoins + 20, StoredOnDisk(hud, "COINS_KEY"));
        Assert.Equal(0, MatchEndPanels());
        // Goes past the half-second delay, so the screen should have moved on and been destroyed.
        hud.Game.Advance(0.6f);
        // Presses again if the screen is still there; a late press may add neither coins nor a
        // second panel.
        for (int i = 0; i < presses; i++) if (screen != null) screen.CollectButtonClicked();
        hud.Game.Frames(2);
        Assert.True(screen == null, "the collect screen is gone");
        Assert.Equal(1, MatchEndPanels());
        Assert.Equal(StartCoins + 20, GameConstants.getCoins());
    }

    [Fact]
    public void Collect_then_a_paid_video_inside_half_a_second_pays_both_and_moves_on_once()
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH);
        // The reward hand-out subscribes before any screen, as it does at start-up.
        Action handOut = () =>
        {
            if (!GameConstants.DoubleCoinsReward) return;
            // The flag is cleared before the coins are added, so one armed reward pays its 50 once
            // however often the event is raised.
            GameConstants.DoubleCoinsReward = false;
            GameConstants.updateCoins(GameConstants.getCoins() + 50);
        };
        OutsideServices.RewardGiven += handOut;
        try
        {
            var screen = OpenQuick(hud);
            screen.CollectButtonClicked();
            // At 0.2 s the delayed continue is still pending, so the reward lands on a screen that
            // is already leaving. The total must be 50 + 20 + 50 = 120, with one panel rather than
            // one from each route.
            hud.Game.Advance(0.2f);
            GameConstants.DoubleCoinsReward = true;
            OutsideServices.RaiseRewardGiven();
            hud.Game.Advance(1f);
            Assert.Equal(StartCoins + 20 + 50, GameConstants.getCoins());
            Assert.Equal(1, MatchEndPanels());
            Assert.True(screen == null);
        }
        finally { OutsideServices.RewardGiven -= handOut; }
    }

    [Fact]
    public void After_a_paid_video_has_moved_the_screen_on_collect_pays_nothing()
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH);
        var screen = OpenQuick(hud);
        // The reward moves the screen on by itself. Collect follows in the same frame, while the
        // screen object can still be called, and must find that it is too late to pay.
        OutsideServices.RaiseRewardGiven();
        screen.CollectButtonClicked();
        hud.Game.Advance(1f);
        Assert.Equal(StartCoins, GameConstants.getCoins());
        Assert.Equal(1, MatchEndPanels());
    }

    [Fact]
    public void A_screen_destroyed_before_its_delayed_continue_never_continues()
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH);
        var screen = OpenQuick(hud);
        screen.CollectButtonClicked();
        // Destroyed while the continue is pending: the 20 coins already paid stay, but the delayed
        // step must not open a panel.
        EngineObject.Destroy(screen.Transform.Root.GameObject);
        hud.Game.Advance(1f);
        Assert.Equal(0, MatchEndPanels());
        Assert.Equal(StartCoins + 20, GameConstants.getCoins());
        // Nor does a later video continue a screen that is gone.
        OutsideServices.RaiseRewardGiven();
        hud.Game.Frames(1);
        Assert.Equal(0, MatchEndPanels());
    }

    [Fact]
    public void The_continue_waits_half_a_second_of_real_time_even_in_a_paused_game()
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameModeManager.GameMode.PENALTY);
        var screen = OpenQuick(hud);
        Assert.Equal(1f, Time.TimeScale);
        // With the time scale at zero, a delay counted in game time would never run out. At 0.4 s
        // there is no panel yet; at 0.6 s in all there is one.
        Time.TimeScale = 0f;
        screen.CollectButtonClicked();
        hud.Game.Advance(0.4f);
        Assert.Equal(0, MatchEndPanels());
        hud.Game.Advance(0.2f);
        Assert.Equal(1, MatchEndPanels());
    }

    [Fact]
    public void The_quick_screen_shows_the_match_and_counts_its_coins_up_from_zero()
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH);
        GameStatsScript.ownTeamGoals = 3;
        GameStatsScript.otherTeamGoals = 1;
        // Opened without OpenQuick, because that helper runs a frame and the count-up would
        // already have begun. The label holds the full 20 before the first frame, 1 after it, and
        // 20 again once 30 more have run.
        var root = MatchPanels.Open(CollectScreenTemplates.CollectCoins);
        var screen = root.GetComponent<CollectCoinsLstener>()!;
        Assert.Equal("20", screen.coinLabel!.Value);
        Assert.Equal("3 - 1", screen.goalLabel!.Value);
        Assert.Equal("Brazil", screen.team1Name!.Value);
        Assert.Equal("Japan", screen.team2flag!.Sprite!.Name);
        hud.Game.Frames(1);
        Assert.Equal("1", screen.coinLabel.Value);
        hud.Game.Frames(30);
        Assert.Equal("20", screen.coinLabel.Value);
        Assert.Equal(1f, screen.next!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_corner_total_is_refreshed_when_the_coins_are_paid()
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH);
        var screen = OpenQuick(hud);
        var total = GameObject.FindWithTag("Header")!.GetComponent<HeaderMenuListener>()!;
        Assert.Equal("50", total.coinsLabel!.Value);
        screen.CollectButtonClicked();
        // Read with no frame in between, so the press itself has to refresh the header.
        Assert.Equal("70", total.coinsLabel.Value);
    }

    [Fact]
    public void The_world_cup_screen_shows_and_pays_ten_once()
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameModeManager.GameMode.WORLDCUP);
        GameStatsScript.ownTeamGoals = 2;
        GameStatsScript.otherTeamGoals = 1;
        var screen = OpenWorldCup(hud);
        Assert.Equal("10", screen.coinsEarn!.Value);
        // This screen writes the score without spaces, unlike the "3 - 1" of the quick screen.
        Assert.Equal("2-1", screen.GoalLabel!.Value);
        Assert.Equal("WINNER", screen.bonusLabel!.Value);
        Assert.Equal("Japan", screen.team2Label!.Value);
        screen.CollectButtonClicked();
        screen.CollectButtonClicked();
        // Two presses pay 10 once, so the file holds 60 at once, before the screen moves on.
        Assert.Equal(StartCoins + 10, StoredOnDisk(hud, "COINS_KEY"));
        hud.Game.Advance(0.6f);
        Assert.True(screen == null, "the world cup collect screen moved on");
        Assert.Equal(StartCoins + 10, GameConstants.getCoins());
    }

    [Theory]
    [InlineData(GameModeManager.GameMode.QUICK_MATCH, true)]
    [InlineData(GameModeManager.GameMode.WORLDMAP, true)]
    [InlineData(GameModeManager.GameMode.PENALTY, true)]
    [InlineData(GameModeManager.GameMode.FREEKICK, false)]
    public void Moving_on_opens_the_match_end_panel_of_its_modes(GameModeManager.GameMode mode, bool matchEnd)
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = mode);
        var screen = OpenQuick(hud);
        // Called directly, past Collect and its delay, and twice, so a second call must not open a
        // second panel. Free kick is the mode here that must open none.
        screen.ContinueGame();
        screen.ContinueGame();
        hud.Game.Frames(1);
        Assert.Equal(matchEnd ? 1 : 0, MatchEndPanels());
    }

    [Fact]
    public void Without_an_advert_service_the_doubled_reward_is_hidden_and_never_left_armed()
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH);
        var screen = OpenQuick(hud);
        Assert.False(screen.doubleRewardButton!.ActiveSelf);
        // The button is hidden, so its handler is called directly. The click is still recorded,
        // but DoubleCoinsReward must end up false, or a later reward would pay for an offer that
        // was not fulfilled.
        screen.DoubleRewardButtonCLicked();
        Assert.False(GameConstants.DoubleCoinsReward);
        Assert.True(GameConstants.isDoubleRewardedClicked);
        Assert.Equal(GameConstants.AdRewardStates.HalfCoins, GameConstants.rewardCurrentState);
        Assert.Equal(StartCoins, GameConstants.getCoins());
        // Both buttons stay usable: the win can still be collected.
        screen.CollectButtonClicked();
        Assert.Equal(StartCoins + 20, GameConstants.getCoins());
    }

    [Fact]
    public void Closing_the_screen_disarms_a_doubled_reward_that_never_paid()
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH);
        // The template picks the screen, not the mode, so the world cup screen opens even though
        // the mode is quick match.
        var screen = OpenWorldCup(hud);
        GameConstants.DoubleCoinsReward = true;
        // No reward arrives before the screen goes, so the teardown itself has to clear the flag.
        EngineObject.Destroy(screen.Transform.Root.GameObject);
        hud.Game.Frames(1);
        Assert.False(GameConstants.DoubleCoinsReward);
    }

    [Theory]
    [InlineData(true, GameModeManager.GameMode.QUICK_MATCH, typeof(CollectCoinsLstener))]
    [InlineData(true, GameModeManager.GameMode.WORLDCUP, typeof(WCollectCoins))]
    [InlineData(false, GameModeManager.GameMode.QUICK_MATCH, typeof(CollectCoinsLstener))]
    [InlineData(false, GameModeManager.GameMode.WORLDCUP, typeof(WCollectCoins))]
    public void A_won_match_continues_from_the_summary_to_its_collect_screen(bool withRegistry, GameModeManager.GameMode mode, Type screen)
    {
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = mode);
        // The collect screen must open whether or not a registry has been created.
        if (withRegistry) TestRegistry.Create();
        hud.Game.Frames(1);
        GameStatsScript.ownTeamGoals = 2;
        GameConstants.winner = GameConstants.Winner.PLAYER;
        FullTimeRoundUp.Continue(hud);
        hud.Game.Frames(1);
        // The expected type is known only at run time, so all behaviours are searched and compared
        // by exact type; a subclass would not count.
        Assert.NotNull(GameObject.FindObjectsOfType<Behaviour>().FirstOrDefault(b => b.GetType() == screen));
        Assert.Equal(0, MatchEndPanels());
    }
}
