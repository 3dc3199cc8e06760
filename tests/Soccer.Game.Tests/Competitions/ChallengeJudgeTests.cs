/*
 * Checks the fixed table of challenge levels and the repeating judge that decides from goals and
 * saves when the level being played is met. The constructor opens the main menu, and PlayIn then
 * loads a match scene, picks the level through ControllerScript.team2, clears the counters and
 * starts the judge. Tests write counters into the judge and GameStatsScript, let game time pass
 * and read levelUnlocked, matchWin or the end callback. Much of this state is static, so the order
 * of reset, level choice and counter writes matters.
 */
using Soccer.Engine;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Tests.AppCore;

namespace Soccer.Game.Tests.Competitions;

// The level table and the once-a-second judge on the kept audio player.
public class ChallengeJudgeTests : FrontEndFixture
{
    public ChallengeJudgeTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 })
    {
        // Statistics are cleared before the front end opens, and WORLDMAP is set after it, so that
        // this mode is in force when a test begins; challenge goals are not counted in quick
        // match.
        GameStatsScript.ResetStatics();
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        GameModeManager.mode = GameModeManager.GameMode.WORLDMAP;
    }

    private static CoreLevels Judge => CoreLevels.instance;

    [Theory]
    [InlineData(1, "TimeLapse", 1, 0f, 0, false)]
    [InlineData(5, "TimeLapse", 2, 2000f, 1, false)]
    [InlineData(6, "FreeKickChallenge", 6, 0f, 5, false)]
    [InlineData(7, "FreeKickChallenge", 3, 600f, 4, true)]
    [InlineData(12, "PenaltyChallenge", 10, 0f, 9, false)]
    [InlineData(13, "TimeLapse", 5, 2300f, 2, false)]
    [InlineData(14, "PenaltyChallenge", 4, 0f, 0, false)]
    public void The_table_holds_each_level_as_built(int n, string type, int goal, float start, int against, bool hurdles)
    {
        // The index is the level number, so entry 5 is level 5. Slot 0 repeats the statement of
        // level 1 and slot 15 is empty, which code that indexes by team2 has to allow for.
        var l = CoreLevels.levelsArray[n]!;
        Assert.Equal((type, goal, start, against, hurdles), (l.challengeType, l.matchGoal, l.timePassed, l.opponentGoals, l.freekickHurdles));
        Assert.Equal((0, true, 0, false), (l.ownGoals, l.isHalfTime, l.isHalf, l.levelUnlocked));
        Assert.Equal(CoreLevels.levelsArray[1]!.statement, CoreLevels.levelsArray[0]!.statement);
        Assert.Null(CoreLevels.levelsArray[15]);
    }

    /// <summary>
    /// In this mode team2 carries the level number, and resetValues clears the flag of the level it
    /// names, so it is set first. The reset also zeroes the judge's goals, so a test writes its own
    /// counters after this call.
    /// </summary>
    private void PlayIn(string scene, int level)
    {
        if (!Game.Runtime.Scenes.Exists(scene)) AddScene(scene);
        Game.LoadScene(scene);
        // The scene's own start (the shoot-out copies its counters into the statistics) comes first.
        Game.Frames(1);
        ControllerScript.team2 = level;
        Judge.resetValues();
        Judge.StartJudge();
    }

    // Level 12 by three saves or ten goals; level 14 only by both counts at four; others by goals.
    [Theory]
    [InlineData(12, 0, 3, 0, true)]
    [InlineData(12, 0, 2, 0, false)]
    [InlineData(12, 10, 0, 0, true)]
    [InlineData(14, 9, 0, 9, false)]
    [InlineData(14, 0, 4, 3, false)]
    [InlineData(14, 0, 4, 4, true)]
    [InlineData(8, 4, 0, 0, true)]
    [InlineData(8, 3, 9, 0, false)]
    public void A_penalty_level_is_met_by_its_own_rule(int level, int goals, int saves, int ownGoals, bool met)
    {
        PlayIn(ControllerScript.PenaltySceneName, level);
        // Two goal counters are in play. Level 8 is met by Judge.goals at 4 with ownTeamGoals at
        // 0, while level 14 is met with Judge.goals at 0 once saves and ownTeamGoals both stand at
        // 4.
        Judge.goals = goals;
        GameStatsScript.iSaveGoal = saves;
        GameStatsScript.ownTeamGoals = ownGoals;
        // Long enough for one tick of the once-a-second judge.
        Game.Advance(1.2f);
        Assert.Equal(met, CoreLevels.levelsArray[level]!.levelUnlocked);
        Assert.Equal(met, GameConstants.matchWin);
    }

    // Level 6 on the third save (two before the latest); the end follows 4 s later, a goal rule's 2 s.
    [Theory]
    [InlineData(6, 0, 2, 4f)]
    [InlineData(3, 2, 0, 2f)]
    public void A_met_free_kick_level_ends_its_series_once_after_its_delay(int level, int goals, int saves, float delay)
    {
        int ended = 0;
        PlayIn(ControllerScript.FlickSoccerSceneName, level);
        // The scene plugs its own finish in when it starts; this test counts the calls instead.
        CoreLevels.FinishFreeKickChallenge = () => ended++;
        Judge.goals = goals;
        GameStatsScript.iSaveGoal = saves;
        Game.Advance(1.1f);
        Assert.True(CoreLevels.levelsArray[level]!.levelUnlocked);
        // With the tick at about 1 s, a delay of 4 s ends the series at about 5 s: the count is
        // still 0 at 1.1 + 3.8 = 4.9 s and 1 at 5.3 s. For the 2 s delay the two checks fall at
        // 2.9 s and 3.3 s.
        Game.Advance(delay - 0.2f);
        Assert.Equal(0, ended);
        Game.Advance(0.4f);
        Assert.Equal(1, ended);
        Assert.False(Judge.IsInvoking(nameof(CoreLevels.CheckingLevel)));
        // Longer than either delay, so a second end left waiting would show in the count.
        Game.Advance(5f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Nothing_is_judged_while_the_game_is_paused()
    {
        PlayIn(ControllerScript.PenaltySceneName, 8);
        Judge.goals = 4;
        // Three seconds would hold several ticks at normal speed, yet the four goals go unjudged
        // at scale 0. The judge is held and not cancelled: once the scale is back at 1, the next
        // tick meets the level without another StartJudge.
        Time.TimeScale = 0f;
        Game.Advance(3f);
        Assert.False(CoreLevels.levelsArray[8]!.levelUnlocked);
        Time.TimeScale = 1f;
        Game.Advance(1.1f);
        Assert.True(CoreLevels.levelsArray[8]!.levelUnlocked);
    }

    [Fact]
    public void Goals_of_other_modes_never_count_for_a_level()
    {
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        // The same call is made in both modes, so the mode alone decides whether the goal counts.
        MatchLinks.CountChallengeGoal!();
        Assert.Equal(0, Judge.goals);
        GameModeManager.mode = GameModeManager.GameMode.WORLDMAP;
        MatchLinks.CountChallengeGoal!();
        Assert.Equal(1, Judge.goals);
    }

    [Fact]
    public void The_resets_clear_the_running_level_and_skip_the_empty_slot()
    {
        ControllerScript.team2 = 8;
        CoreLevels.levelsArray[8]!.levelUnlocked = true;
        Judge.goals = 3;
        Judge.shouldStartCheckingUpdate = Judge.checkForChallangeComplete = true;
        Judge.resetValues();
        Assert.False(CoreLevels.levelsArray[8]!.levelUnlocked);
        Assert.Equal((0, false, false), (Judge.goals, Judge.shouldStartCheckingUpdate, Judge.checkForChallangeComplete));
        // Slot 15 is null, so a reset that used the entry without checking it would throw here.
        ControllerScript.team2 = 15;
        Judge.resetValuesForREstartingMatch();
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void The_intro_reads_the_statement_of_the_level_being_played()
    {
        // The statement is looked up by level number; the empty slot gives null and no exception.
        Assert.Equal("Score 4 goals", Soccer.Game.Presentation.CutSceneButton.ChallengeStatement!(9));
        Assert.Null(Soccer.Game.Presentation.CutSceneButton.ChallengeStatement!(15));
    }

    [Fact]
    public void The_main_menu_stops_a_running_judge()
    {
        // Started first, so that there is a repeating call for the menu to cancel.
        Judge.StartJudge();
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        Assert.False(Judge.IsInvoking(nameof(CoreLevels.CheckingLevel)));
    }

    [Fact]
    public void The_pause_panel_restates_the_challenge()
    {
        ControllerScript.team2 = 9;
        var pause = InstantiateMenuManager.Open(Registry.pauseMenu)!;
        // The label is read after a frame, once the newly opened panel has had its turn to fill
        // it.
        Game.Frames(1);
        var listener = pause.GetComponentInChildren<PauseMenuListener>()!;
        Assert.Equal("Score 4 goals", listener.instructionLabel!.Value);
    }

    // Once a time-lapse level has its goals the match only waits for the judge's end.
    [Theory]
    [InlineData(5, 2, true)]
    [InlineData(5, 1, false)]
    [InlineData(2, 5, false)]
    public void A_time_lapse_level_counts_as_met_once_its_goals_are_in(int level, int goals, bool met)
    {
        // No judge runs here; the answer comes from the level and the goal count alone. Level 5
        // needs its two goals whatever the opponent's head start of one, and level 2 is a penalty
        // level, so even five goals give false.
        ControllerScript.team2 = level;
        Judge.goals = goals;
        Assert.Equal(met, MatchLinks.TimeLapseChallengeMet());
    }
}
