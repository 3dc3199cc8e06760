using Soccer.Engine;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Services;
using Soccer.Game.Tests.Match;
using Soccer.Game.Tests.Services;

namespace Soccer.Game.Tests.Hud;

// The challenge's HUD in the real match scene, with the kept services and the local ad network:
// the status line, the challenge button and the skip's advert in a time-lapse level.
public class ChallengeHudTests : ServicesFixture
{
    public ChallengeHudTests() : base(new Dictionary<string, object> { ["MatchesPlayed"] = 1 }) { }

    private HudButtonListener OpenMatch(GameModeManager.GameMode mode, int level)
    {
        MatchFixture.ResetStatics();
        GameModeManager.mode = mode;
        GameConstants.TutorialOnHai = false;
        ControllerScript.team1Name = "Brazil";
        ControllerScript.team2Name = "Japan";
        ControllerScript.team2 = level;
        Game.LoadScene(ControllerScript.GamePlaySceneName);
        Game.Frames(2);
        // In a challenge the first "PLAY" shows the level's goal again; the second plays.
        Game.PressPlay();
        if (mode == GameModeManager.GameMode.WORLDMAP) Game.PressPlay();
        Game.Frames(2);
        return HudButtonListener.share!;
    }

    [Theory]
    [InlineData(0f, 90)]
    [InlineData(2000f, 57)]
    [InlineData(2670f, 46)]
    [InlineData(5399f, 0)]
    [InlineData(6000f, 0)]
    public void The_minutes_left_round_from_the_clock_and_stop_at_zero(float matchSeconds, int left) =>
        Assert.Equal(left, HudButtonListener.MinutesRemaining(matchSeconds));

    [Fact]
    public void A_time_lapse_level_shows_the_minutes_left_and_they_fall_as_the_clock_runs()
    {
        var hud = OpenMatch(GameModeManager.GameMode.WORLDMAP, 5);
        Assert.True(hud.challengeStatus!.ActiveInHierarchy, "no status line in a time-lapse level");
        Assert.Equal("Time Remaining\n57 min", hud.ppgLabel!.Value);

        ScorerTimeHUD.share!.timeMatch = 3000f;
        Game.Advance(1.1f);
        Assert.Equal("Time Remaining\n40 min", hud.ppgLabel.Value);
        Assert.True(hud.ChallangeInstructor!.ActiveInHierarchy, "no challenge button in a challenge");
    }

    [Fact]
    public void A_quick_match_has_no_status_line_and_no_challenge_button()
    {
        var hud = OpenMatch(GameModeManager.GameMode.QUICK_MATCH, 5);
        Assert.False(hud.challengeStatus!.ActiveInHierarchy);
        Assert.False(hud.ChallangeInstructor!.ActiveInHierarchy);
    }

    [Fact]
    public void The_challenge_button_shows_the_level_goal_and_its_ok_resumes_the_match()
    {
        var hud = OpenMatch(GameModeManager.GameMode.WORLDMAP, 5);
        hud.ChallangeInstructor!.GetComponent<Soccer.Engine.UI.Button>()!.OnClick.Invoke();
        Game.Frames(2);
        var panel = GameObject.FindObjectOfType<ChallengeInstructionManager>();
        Assert.NotNull(panel);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("Score 2 goals", panel!.Instuctions!.Value);
        panel.closeButtonClicked();
        Game.Frames(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(GameObject.FindObjectOfType<ChallengeInstructionManager>());
    }

    // Every second goal of the player's side in a time-lapse level still in play: the skip asks for
    // the static advert before it goes to the kick-off set-up.
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void The_skip_in_a_time_lapse_level_asks_for_the_static_advert_after_every_second_goal(int goals, bool advert)
    {
        var hud = OpenMatch(GameModeManager.GameMode.WORLDMAP, 9);
        LetAdvertsLoad();
        var core = CoreGame.inGame!;
        core.score_local = goals;
        core.scoredbylocal = true;
        core.state = CoreGame.InGameState.GOAL_CELEBRATION_DELAY;
        hud.skipCelebrationState();
        Assert.Equal(CoreGame.InGameState.PREPARE_TO_KICK_OFF, core.state);
        Assert.Equal(advert ? AdFormat.Interstitial : null, Net.Showing);
    }
}
