/*
 * Checks the match HUD by calling its listener's button handlers, or setting keys, and reading the
 * result from the ball's flags, the static game settings and the HUD objects. Each test that needs
 * a HUD builds its own HudFixture; its setUp callback runs before the HUD starts, which is where
 * statics, the game mode or a dialog registry must be put in place. Handlers act at once, while
 * keys, timers and fills need frames stepped through hud.Game. Several tests need no HUD at all
 * and call static helpers for colours, team codes and adverts.
 */
using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Engine.Rendering;
using Soccer.Engine.Controls;
using Soccer.Engine.Animation;
using Soccer.Game.Core;
using Soccer.Engine.UI;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Hud;

public class HudControlsTests
{
    // A footballer under the user's control, running flat out or not.
    private static Animator Runner(HudFixture hud, bool running)
    {
        // A sprint needs both animator values: moving set and BlendVal at 1. The other case sets
        // moving to false and BlendVal to 0.5, so it fails on both, and the listener finds the
        // animator through the ball's controlPlayer.
        var go = new GameObject("Runner") { Tag = "PlayerTeam1" };
        var anim = go.AddComponent<Animator>(a => a.Controller = new AnimatorController().AddBool("moving").AddFloat("BlendVal"));
        anim.SetBool("moving", running);
        anim.SetFloat("BlendVal", running ? 1f : 0.5f);
        hud.Ball.controlPlayer = go;
        return anim;
    }

    [Fact]
    public void The_sprint_bar_starts_empty_and_is_full_five_seconds_later()
    {
        using var hud = new HudFixture();
        Runner(hud, running: true);
        Assert.Equal(0f, hud.Listener.sprintBar!.FillAmount, 2);
        // The footballer is already running, so the empty bar is the only reason for this press to
        // be refused.
        hud.Listener.sprintButtonPressed();
        Assert.False(hud.Listener.isSprintButtonPressed);
        // The extra 0.05 s carries the clock just past the five-second fill, so frame rounding
        // cannot leave the bar short.
        hud.Game.Advance(5.05f);
        Assert.Equal(1f, hud.Listener.sprintBar.FillAmount, 2);
        hud.Listener.sprintButtonPressed();
        Assert.True(hud.Listener.isSprintButtonPressed);
    }

    [Fact]
    public void A_sprint_lasts_about_three_seconds_then_needs_a_full_bar_again()
    {
        using var hud = new HudFixture();
        Runner(hud, running: true);
        // A counter of zero stands for a full bar, which saves waiting five seconds before the
        // first sprint.
        hud.Listener.sprintCounter = 0f;
        hud.Listener.sprintButtonPressed();
        // Still sprinting at 3.1 s and stopped by 3.5 s, so the end must fall between the two.
        hud.Game.Advance(3.1f);
        Assert.True(ControllerScript.sprintEnabled);
        hud.Game.Advance(0.4f);
        Assert.False(hud.Listener.isSprintButtonPressed);
        Assert.False(ControllerScript.sprintEnabled);
        // One second refills only part of a bar that takes five, so the next press is refused
        // although the footballer is still running.
        hud.Game.Advance(1f);
        hud.Listener.sprintButtonPressed();
        Assert.False(hud.Listener.isSprintButtonPressed);
    }

    [Fact]
    public void Releasing_ends_a_sprint_and_only_a_running_footballer_can_start_one()
    {
        using var hud = new HudFixture();
        var anim = Runner(hud, running: false);
        // With the bar made full, standing still is the only thing left to refuse the first press.
        hud.Listener.sprintCounter = 0f;
        hud.Listener.sprintButtonPressed();
        Assert.False(hud.Listener.isSprintButtonPressed);
        anim.SetBool("moving", true);
        anim.SetFloat("BlendVal", 1f);
        hud.Listener.sprintButtonPressed();
        hud.Game.Advance(1f);
        hud.Listener.sprintButtonReleased();
        // The static flag is read after a frame, giving the listener's update a chance to act on
        // the release.
        hud.Game.Frames(1);
        Assert.False(ControllerScript.sprintEnabled);
    }

    [Theory]
    [InlineData(0.9f, "red")]
    [InlineData(0.71f, "red")]
    [InlineData(0.7f, "yellow")]
    [InlineData(0.51f, "yellow")]
    [InlineData(0.5f, "white")]
    [InlineData(0f, "white")]
    public void The_sprint_bar_colour_follows_its_fill(float fill, string colour)
    {
        // The limits belong to the lower band: above 0.7 is red, above 0.5 up to and including 0.7
        // is yellow, and 0.5 or less is white. So 0.71 is red but 0.7 is yellow.
        var expected = colour switch
        {
            "red" => HudButtonListener.SprintRed,
            "yellow" => HudButtonListener.SprintYellow,
            _ => HudButtonListener.SprintWhite,
        };
        Assert.Equal(expected, HudButtonListener.SprintColor(fill));
    }

    [Theory]
    [InlineData(CoreGame.InGameState.CORNER)]
    [InlineData(CoreGame.InGameState.CORNER_CHASING)]
    [InlineData(CoreGame.InGameState.CORNER_DOING)]
    [InlineData(CoreGame.InGameState.CORNER_DOING_2)]
    public void The_power_button_is_ignored_during_a_corner(CoreGame.InGameState state)
    {
        using var hud = new HudFixture();
        hud.Core.state = state;
        hud.Listener.powerButtonPressed();
        Assert.False(ControllerScript.powerEnabled);
        // No count was stored in the preferences, so 5 is the starting stock, and the ignored
        // press must not have spent any of it.
        Assert.Equal(5, GameConstants.getPowerKickRemaining());
    }

    [Fact]
    public void A_power_press_spends_one_kick_and_pressing_again_while_armed_spends_nothing()
    {
        // From 3 kicks the first press leaves 2 and arms the shot; the second finds it armed and
        // must leave the count at 2, in the settings and on the label alike.
        using var hud = new HudFixture(new Dictionary<string, object> { ["PowerKickRemaining"] = 3 });
        hud.Listener.powerButtonPressed();
        hud.Listener.powerButtonPressed();
        Assert.True(ControllerScript.powerEnabled);
        Assert.True(hud.Listener.isPowerButtonPressed);
        Assert.Equal(2, GameConstants.getPowerKickRemaining());
        Assert.Equal("2", hud.Listener.PowerKickRemaining!.Value);
        Assert.True(hud.Listener.powerSlider!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_kicks_left_the_offer_pauses_play_and_closing_it_resumes_unarmed(bool watch)
    {
        // No dialog registry is set up here, so the listener falls back on its own powerKickOffer
        // panel instead of the app alert.
        using var hud = new HudFixture(new Dictionary<string, object> { ["PowerKickRemaining"] = 0 });
        hud.Listener.powerButtonPressed();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(hud.Listener.powerKickOffer!.ActiveSelf);
        Assert.False(hud.Listener.isPowerButtonPressed);

        if (watch) hud.Listener.AlertDialogConfirmedButtonClicked();
        else hud.Listener.closePowerKickOffer();

        // Agreeing to watch and closing end alike here: play resumes, but the count stays at 0 and
        // nothing is armed, because confirming does not itself grant a kick.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(hud.Listener.powerKickOffer.ActiveSelf);
        Assert.False(hud.Listener.isPowerButtonPressed);
        Assert.False(ControllerScript.powerEnabled);
        Assert.Equal(0, GameConstants.getPowerKickRemaining());
    }

    [Theory]
    [InlineData("OkButtonClicked")]
    [InlineData("CloseButtonClicked")]
    public void The_app_alert_offers_the_video_and_play_goes_on_however_it_closes(string button)
    {
        // With a registry in place the offer opens as an AlertDialogManager, and the listener's
        // own panel must stay hidden so that two offers never show together.
        using var hud = new HudFixture(new Dictionary<string, object> { ["PowerKickRemaining"] = 0 }, () => TestRegistry.Create());
        hud.Listener.powerButtonPressed();
        var alert = GameObject.FindObjectOfType<AlertDialogManager>();
        Assert.NotNull(alert);
        Assert.Equal(HudButtonListener.PowerKickOfferText, AlertDialogManager.descriptionText);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(hud.Listener.powerKickOffer!.ActiveSelf);

        hud.Game.Frames(10);
        // The message is sent by method name, so the strings in the test data must match the
        // alert's methods exactly.
        alert!.SendMessage(button);
        hud.Game.Advance(1f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(ControllerScript.powerEnabled);
        // The subscriber count is static, so a handler left behind would still be attached when a
        // later alert opens.
        Assert.Equal(0, AlertDialogManager.SubscriberCount);
        // Accepting records which reward the video is for; the kick itself is not added at this
        // point.
        if (button == "OkButtonClicked") Assert.Equal(GameConstants.AdRewardStates.PowerKickAdd, GameConstants.rewardCurrentState);
    }

    [Fact]
    public void Pause_opens_the_pause_panel_only_while_the_game_runs()
    {
        using var hud = new HudFixture(setUp: () => TestRegistry.Create());
        // A time scale of zero means something else already holds the game paused, so the button
        // must not stack a pause panel on top.
        Time.TimeScale = 0f;
        hud.Listener.pauseButtonClicked();
        hud.Game.Frames(1);
        Assert.Null(GameObject.FindObjectOfType<PauseMenuListener>());
        Time.TimeScale = 1f;
        hud.Listener.pauseButtonClicked();
        hud.Game.Frames(2);
        Assert.NotNull(GameObject.FindObjectOfType<PauseMenuListener>());
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_new_match_starts_with_power_and_sprint_off_and_clean_statistics()
    {
        // Dirties the statics before the HUD exists, as an earlier match would leave them;
        // starting the HUD has to clear all four.
        using var hud = new HudFixture(setUp: () =>
        {
            ControllerScript.powerEnabled = true;
            ControllerScript.sprintEnabled = true;
            GameStatsScript.ownTempTeamGoals = 4;
            GameStatsScript.ownTeamPasses = 30;
        });
        Assert.False(ControllerScript.powerEnabled);
        Assert.False(ControllerScript.sprintEnabled);
        Assert.Equal(0, GameStatsScript.ownTempTeamGoals);
        Assert.Equal(0, GameStatsScript.ownTeamPasses);
    }

    [Fact]
    public void Pass_and_shoot_buttons_hold_the_ball_flags_and_shooting_fires_on_release()
    {
        using var hud = new HudFixture();
        // No frames are stepped in this test, so the handlers must change the flags themselves.
        // Shooting uses two: one is up while the button is held, and the Ended flag rises on
        // release.
        hud.Listener.passButtonPressed();
        Assert.True(hud.Ball.pressiPhonePassButton);
        Assert.True(hud.Listener.imgPassPressed!.Enabled);
        hud.Listener.passButtonReleased();
        Assert.False(hud.Ball.pressiPhonePassButton);

        hud.Listener.kickButtonPressed();
        Assert.True(hud.Ball.pressiPhoneShootButton);
        hud.Listener.kickButtonReleased();
        Assert.False(hud.Ball.pressiPhoneShootButton);
        Assert.True(hud.Ball.pressiPhoneShootButtonEnded);
    }

    [Fact]
    public void The_shoot_key_charges_while_held_and_shoots_on_release_like_the_button()
    {
        using var hud = new HudFixture();
        var input = hud.Game.Runtime.Input;
        // Keys are noticed during a frame, unlike the direct button calls, so each change of X is
        // followed by frames before the flags are read.
        input.SetKey(KeyCode.X, true);
        hud.Game.Frames(2);
        Assert.True(hud.Ball.pressiPhoneShootButton);
        Assert.True(hud.Listener.imgShootPressed!.Enabled);
        input.SetKey(KeyCode.X, false);
        hud.Game.Frames(1);
        Assert.False(hud.Ball.pressiPhoneShootButton);
        Assert.True(hud.Ball.pressiPhoneShootButtonEnded);
    }

    [Theory]
    [InlineData("before PLAY")]
    [InlineData("button hidden")]
    public void Pass_and_shoot_keys_wait_for_play_and_for_their_buttons(string why)
    {
        using var hud = new HudFixture();
        // Each case takes away one condition and leaves the other standing: either play has not
        // begun, or the two buttons are hidden.
        if (why == "before PLAY") hud.Core.shouldKickOffNow = false;
        else
        {
            hud.Listener.Pass!.SetActive(false);
            hud.Listener.Kick!.SetActive(false);
        }
        var input = hud.Game.Runtime.Input;
        input.SetKey(KeyCode.Z, true);
        input.SetKey(KeyCode.X, true);
        hud.Game.Frames(2);
        Assert.False(hud.Ball.pressiPhonePassButton);
        Assert.False(hud.Ball.pressiPhoneShootButton);
    }

    [Fact]
    public void A_key_let_go_while_paused_does_not_stay_held()
    {
        using var hud = new HudFixture();
        var input = hud.Game.Runtime.Input;
        input.SetKey(KeyCode.Z, true);
        hud.Game.Frames(2);
        Assert.True(hud.Ball.pressiPhonePassButton);
        // Frames still run at a time scale of zero, so the release must be noticed during the
        // pause, or the pass would still be held when play resumes.
        Time.TimeScale = 0f;
        input.SetKey(KeyCode.Z, false);
        hud.Game.Frames(2);
        Assert.False(hud.Ball.pressiPhonePassButton);
    }

    [Fact]
    public void The_notification_line_hides_itself_after_its_time()
    {
        using var hud = new HudFixture();
        hud.Listener.showNotificationLabelForText("CORNER", 1f);
        Assert.True(hud.Listener.notificationLabel!.GameObject.ActiveInHierarchy);
        Assert.Equal("CORNER", hud.Listener.notificationLabel.Value);
        hud.Game.Advance(1.1f);
        Assert.False(hud.Listener.notificationLabel.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_goal_banner_shows_the_scorer_and_its_dial_fills_in_two_thirds_of_a_second()
    {
        using var hud = new HudFixture();
        // The banner's texts are static and must be set before it is activated: the labels are
        // checked straight after SetActive, with no frame between.
        GoalHud.teamName = "Japan";
        GoalHud.flag = "Japan";
        GoalHud.totalGoals = "2";
        hud.Core.goalHud!.SetActive(true);
        var banner = hud.Core.goalHud.GetComponent<GoalHud>()!;
        Assert.Same(banner, GoalHud.share);
        Assert.Equal("Japan", banner.countryNameLabel!.Value);
        Assert.Equal("2", banner.totalGoalsLabel!.Value);
        Assert.Equal("Japan", banner.countryFlag!.Sprite!.Name);
        hud.Game.Advance(0.4f);
        // After 0.4 s of a fill lasting two thirds of a second the dial is near 0.6. At 0.8 s the
        // time is up and the fill must stop at exactly 1.
        Assert.InRange(banner.ball!.FillAmount, 0.5f, 0.7f);
        hud.Game.Advance(0.4f);
        Assert.Equal(1f, banner.ball.FillAmount);
        hud.Core.goalHud.SetActive(false);
        // Hiding empties the dial at once, so the next goal's banner starts from zero.
        Assert.Equal(0f, banner.ball.FillAmount);
        Assert.False(banner.ballDial);
    }

    [Fact]
    public void The_goal_banner_pops_in_the_same_way_at_every_goal()
    {
        using var hud = new HudFixture();
        var banner = hud.Core.goalHud!.GetComponent<GoalHud>()!;
        var panel = banner.panel!.Transform;
        // Shows the banner, records its scale on activation and after each frame, then hides it.
        // The first entry is taken before any frame runs, so it is the size set by activation
        // itself.
        List<float> Show(float seconds)
        {
            hud.Core.goalHud.SetActive(true);
            var scales = new List<float> { panel.LocalScale.X };
            for (float t = 0; t < seconds; t += 1f / 60f)
            {
                hud.Game.Frames(1);
                scales.Add(panel.LocalScale.X);
            }
            hud.Core.goalHud.SetActive(false);
            return scales;
        }
        var first = Show(0.5f);
        // The pop-in starts at 0.6, swells past full size and settles at 1 within half a second.
        Assert.Equal(0.6f, first[0], 4);
        Assert.Equal(1f, first[^1], 4);
        Assert.Contains(first, x => x > 1f);
        // Later goals play the same pop-in, frame for frame.
        Assert.Equal(first, Show(0.5f));
        Assert.Equal(first, Show(0.5f));
        // One hidden before its pop-in ended and shown again still settles at full size.
        var cut = Show(0.1f);
        // The interrupted run must match the opening of a full one, so only as many entries as it
        // recorded are compared.
        Assert.Equal(first.Take(cut.Count), cut);
        Assert.Equal(1f, Show(0.5f)[^1], 4);
    }

    [Fact]
    public void The_marker_over_the_attacked_goal_shows_for_four_seconds_at_a_kick_off()
    {
        using var hud = new HudFixture();
        // The trigger sits at negative z, which makes the marker on that side the attacked one;
        // the other marker must stay dark.
        var goal = new GameObject("Goal_Trigger_Opponent") { Tag = "Goal_Trigger_Opponent" };
        goal.Transform.Position = new Vector3(0f, 1f, -50.5f);
        goal.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(7f, 2.4f, 2f); });
        var group = hud.Core.goalIndicators!;
        var markers = group.GetComponentsInChildren<GoalIndicator>(includeInactive: true);
        Assert.Equal(2, markers.Length);
        var attacked = markers.Single(m => m.Transform.Position.Z < 0f);
        var own = markers.Single(m => m.Transform.Position.Z > 0f);
        bool Shown(GoalIndicator m) => m.child!.GetComponent<MeshRenderer>()!.Enabled;

        group.SetActive(true);
        // The marker must be up by 0.7 s and gone by 4.7 s, when the whole group has also switched
        // itself off, ready to be activated at the next kick-off.
        hud.Game.Advance(0.7f);
        Assert.True(Shown(attacked));
        Assert.False(Shown(own));
        hud.Game.Advance(4f);
        Assert.False(Shown(attacked));
        Assert.False(group.ActiveSelf);
        Assert.False(attacked.shouldShow);
    }

    [Theory]
    [InlineData(GameModeManager.GameMode.WORLDMAP, CoreGame.InGameState.PREPARE_TO_KICK_OFF)]
    [InlineData(GameModeManager.GameMode.QUICK_MATCH, CoreGame.InGameState.GOAL_CELEBRATION_DELAY)]
    public void The_skip_goes_straight_to_the_kick_off_only_in_a_challenge(GameModeManager.GameMode mode, CoreGame.InGameState after)
    {
        // In the challenge mode the state moves on at once; in a quick match the same call leaves
        // it as it was.
        using var hud = new HudFixture(setUp: () => GameModeManager.mode = mode);
        hud.Core.state = CoreGame.InGameState.GOAL_CELEBRATION_DELAY;
        hud.Listener.skipCelebrationState();
        Assert.Equal(after, hud.Core.state);
    }

    [Fact]
    public void Tutorial_passes_walk_through_the_prompts_and_the_fourth_shows_the_sprint_button()
    {
        using var hud = new HudFixture(setUp: () => GameConstants.TutorialOnHai = true);
        var l = hud.Listener;
        l.passButtonPressed();
        Assert.Equal("Good! Let's Pass the Ball again (Z)", l.ShootButtonInstruction!.Value);
        // The second pass brings up a dialog that pauses the game; it is looked for after 0.2 s
        // rather than at once, and must be dismissed before the passes go on.
        l.passButtonPressed();
        hud.Game.Advance(0.2f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("Great! Do two more passes to train your skills (Z)", l.TutorialDialogText!.Value);
        l.TutorialDialogDisable();
        Assert.Equal(1f, Time.TimeScale);
        l.passButtonPressed();
        l.passButtonPressed();
        Assert.False(l.Pass!.ActiveSelf);
        Assert.True(l.Sprint!.ActiveSelf);
        Assert.True(l.HandPointerOnSprintButton!.ActiveSelf);
        hud.Game.Advance(0.2f);
        Assert.Equal("Press the sprint button and move the player (Shift + ←↑→↓ / W A S D)", l.TutorialDialogText.Value);
        // The counter reads 5 after four presses, so it is not a plain tally of passes.
        Assert.Equal(5, l.passCount);
    }

    /// <summary>
    /// Zero is even but brings no advert, since no goal has been scored; after that 2 and 4 do, 1
    /// and 3 do not.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Skipping_the_celebration_of_every_second_user_goal_brings_an_advert(int goals, bool advert) =>
        Assert.Equal(advert, HudButtonListener.AdvertAfterGoal(goals));

    /// <summary>
    /// Known names use the standard table, so South Korea gives KOR, not SOU. Others fall back on
    /// their first three letters in capitals, Atlantis giving ATL; a shorter name is used whole,
    /// and null or empty gives an empty label.
    /// </summary>
    [Theory]
    [InlineData("Brazil", "BRA")]
    [InlineData("South Korea", "KOR")]
    [InlineData("South Africa", "RSA")]
    [InlineData("Japan", "JPN")]
    [InlineData("Austrailia", "AUS")]
    [InlineData("PNG", "PNG")]
    [InlineData("Atlantis", "ATL")]
    [InlineData("Al", "AL")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Team_labels_show_three_letter_codes(string? name, string code) => Assert.Equal(code, HudScript.TeamCode(name));

    [Fact]
    public void Every_team_the_game_fields_has_its_own_standard_code()
    {
        string[][] tables =
        {
            ControllerScript.getArrayOfTopInternationalTeams, ControllerScript.LeagueTeams, ControllerScript.AmericanTeams,
            ControllerScript.OceanicTeams, ControllerScript.AfricanTeams, ControllerScript.EuropianTeams,
            ControllerScript.AsianTeams, Soccer.Game.Content.Art.FlagArt.Names.ToArray(),
        };
        // Maps each code to the first side seen with it. A name repeated in several tables passes
        // because it meets itself, while two different sides sharing a code fail.
        var owner = new Dictionary<string, string>();
        foreach (var table in tables)
        foreach (var name in table)
        {
            // The table is checked directly because the three-letter fallback would also satisfy
            // the pattern below and hide a missing entry.
            Assert.True(TeamCodes.Standard.ContainsKey(name), $"no code for {name}");
            string code = HudScript.TeamCode(name);
            Assert.Matches("^[A-Z]{3}$", code);
            // The two spellings of Australia are one side.
            string side = name == "Austrailia" ? "Australia" : name;
            if (owner.TryGetValue(code, out var other)) Assert.Equal(other, side);
            else owner[code] = side;
        }
    }

    [Fact]
    public void The_score_bug_carries_both_sides_codes_and_flags()
    {
        using var hud = new HudFixture();
        Assert.Equal("BRA", hud.Find<Text>("Team1Name").Value);
        Assert.Equal("JPN", hud.Find<Text>("Team2Name").Value);
        // A flag's sprite carries the full team name, so comparing names shows that each side has
        // its own flag.
        Assert.Equal("Brazil", hud.Listener.team1flag!.Sprite!.Name);
        Assert.Equal("Japan", hud.Listener.team2flag!.Sprite!.Name);
    }
}
