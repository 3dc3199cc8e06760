/*
 * Checks how a free kick is judged and how a series of kicks ends. The judging tests drive
 * GoalDetermine by hand: eventShoot opens a kick, then Frame feeds it one ball position at a time
 * and returns the verdict. The series tests let the scene run and use the fixture's UserKick and
 * Settle to fix each result, then read the counts and winner from static state such as
 * GameStatsScript and GameConstants. The level passed to the fixture decides the kind of series: 3
 * is shoot-only, 6 is saves and 10 alternates the two sides.
 */
using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Engine.Animation;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Modes;
using Soccer.Game.Squad;

namespace Soccer.Game.Tests.Modes;

// The match layer: each kick judged once, the counts it writes, and how a series ends.
public class FreeKickJudgeTests
{
    /// <summary>
    /// Steps the judge by one frame without the physics. The old position has to move into _posPrev
    /// before _posCur is overwritten, or the judge would see a ball that never moved. With the
    /// default dt of 0.02, fifty calls make one second.
    /// </summary>
    private static GoalDetermine.Verdict Frame(GoalDetermine judge, Vector3 at, float dt = 0.02f)
    {
        judge._posPrev = judge._posCur;
        judge._posCur = at;
        return judge.Judge(dt);
    }

    /// <summary>
    /// The ball hangs at height 3, just past the goal line, for 45 frames. That is 0.9 s, short of
    /// the one second that makes a miss, so the verdict stays Running and the drop to height 2 on
    /// the next frame can still be a goal.
    /// </summary>
    [Fact]
    public void A_ball_wide_of_the_frame_for_under_a_second_still_scores_when_it_drops_in()
    {
        using var fk = new FreeKickFixture(level: 3);
        var judge = FreeKickFixture.Judge;
        judge.eventShoot();
        judge._posCur = new Vector3(0f, 3f, 0.2f);
        for (int i = 0; i < 45; i++) Assert.Equal(GoalDetermine.Verdict.Running, Frame(judge, new Vector3(0f, 3f, 0.3f)));
        Assert.Equal(GoalDetermine.Verdict.Goal, Frame(judge, new Vector3(0f, 2f, 0.5f)));
    }

    /// <summary>
    /// Both rows pass a drift of 0, so the ball stays at one point and time alone brings the miss.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.12f, -10f, 0f)]      // stalled short of the line
    [InlineData(6f, 1f, 0.5f, 0f)]         // beyond the line, wide of a post
    public void A_ball_that_goes_nowhere_near_the_goal_is_a_miss_after_a_second(float x, float y, float z, float drift)
    {
        using var fk = new FreeKickFixture(level: 3);
        var judge = FreeKickFixture.Judge;
        judge.eventShoot();
        judge._posCur = new Vector3(x, y, z);
        var verdict = GoalDetermine.Verdict.Running;
        int frames = 0;
        // The cap of 200 frames is four seconds of judged time. A judge that never decides then
        // fails the verdict check below instead of hanging the run.
        while (verdict == GoalDetermine.Verdict.Running && frames < 200)
        {
            verdict = Frame(judge, new Vector3(x + drift * frames, y, z));
            frames++;
        }
        Assert.Equal(GoalDetermine.Verdict.Miss, verdict);
        // One second at 0.02 s a frame is 50 frames; the two spare frames leave room for rounding
        // in the summed time.
        Assert.InRange(frames, 50, 52);
    }

    /// <summary>
    /// The low central point (0, 0.8) is Normal before the post is hit and CornerLeft after it, so
    /// the recorded hit overrides where the ball crosses. The last part checks the order of calls:
    /// a post hit between reset and eventShoot leaves no mark on the kick that follows.
    /// </summary>
    [Fact]
    public void A_shot_in_off_the_post_counts_as_the_hard_corner()
    {
        using var fk = new FreeKickFixture(level: 3);
        var judge = FreeKickFixture.Judge;
        judge.eventShoot();
        Assert.Equal(_Area.Normal, judge.AreaOf(new Vector3(0f, 0.8f, 0.5f)));
        Assert.Equal(_Area.Top, judge.AreaOf(new Vector3(0f, 2.2f, 0.5f)));
        Assert.Equal(_Area.CornerRight, judge.AreaOf(new Vector3(3.2f, 2.2f, 0.5f)));
        judge.hitPole(_Area.Right, new Vector3(3.7f, 1f, 0f));
        Assert.Equal(_Area.CornerLeft, judge.AreaOf(new Vector3(0f, 0.8f, 0.5f)));
        judge.reset();
        judge.hitPole(_Area.Right, Vector3.Zero);
        judge.eventShoot();
        Assert.Equal(_Area.None, judge._poleArea);
    }

    /// <summary>
    /// The computer takes these kicks, so the test calls Settle without UserKick. iSaveGoal is read
    /// straight after each verdict and gives 0, 1, 2, while the judge's own mySave has reached 3 by
    /// the end. Code that reads iSaveGoal has to allow for that lag.
    /// </summary>
    [Fact]
    public void Saves_in_the_save_series_reach_the_challenge_count_one_behind()
    {
        using var fk = new FreeKickFixture(level: 6);
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            fk.Settle(goal: false);
            seen.Add(GameStatsScript.iSaveGoal);
        }
        Assert.False(SwitchCamera.IsFront);
        Assert.Equal(new[] { 0, 1, 2 }, seen);
        Assert.Equal(3, FreeKickFixture.Judge.mySave);
    }

    /// <summary>
    /// Levels 3 and 7 dress the taker in the user's shirt, level 6 in the opponent's. The NotEqual
    /// check comes first because two shirts of one colour would let the last check pass for the
    /// wrong side.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void The_taker_wears_the_kit_of_the_side_that_shoots_the_series(int level, bool userShoots)
    {
        using var fk = new FreeKickFixture(level);
        fk.Game.Advance(0.5f);
        var m = FreeKickManager.share;
        var own = Content.Match.MatchKits.ByNumber(GameConstants.getUniform(), "Kit").Shirt;
        var other = Content.Match.MatchKits.Opponents(GameConstants.getUniform(), GameConstants.getUniformOpponent(), "KitOppo").Shirt;
        Assert.NotEqual(own, other);
        Assert.Equal(userShoots ? own : other, m.playerMat!.Color);
    }

    /// <summary>
    /// With the first kick near 4 s and a gap of 8 s, kicks fall at about 4, 12 and 20 s. Running
    /// for 21 s therefore catches three and stops well before a fourth at 28 s. The gaps are
    /// compared to one decimal place.
    /// </summary>
    [Fact]
    public void The_computer_kicks_every_eight_seconds_in_the_save_series()
    {
        using var fk = new FreeKickFixture(level: 6);
        var times = new List<float>();
        Shoot.EventShoot += () => times.Add(Time.TimeSinceStart);
        fk.Game.Advance(21f);
        Assert.Equal(3, times.Count);
        Assert.InRange(times[0], 3.9f, 4.3f);
        Assert.Equal(8f, times[1] - times[0], 1);
        Assert.Equal(8f, times[2] - times[1], 1);
    }

    /// <summary>
    /// The user scores in turns 0, 2 and 3 and the computer in turns 0 and 2, which gives 3 to 2.
    /// The front camera tells whose turn it is, so each wait on IsFront keeps a result from being
    /// settled for the wrong side.
    /// </summary>
    [Fact]
    public void A_mixed_series_won_three_two_after_ten_kicks_unlocks_the_level_and_pays_out()
    {
        using var fk = new FreeKickFixture(level: 10);
        bool[] userScores = [true, false, true, true, false];
        bool[] computerScores = [true, false, true, false, false];
        for (int turn = 0; turn < 5; turn++)
        {
            Assert.True(SwitchCamera.IsFront, $"turn {turn}: the user should shoot");
            fk.UserKick();
            fk.Settle(userScores[turn]);
            Assert.True(fk.Game.RunUntil(() => !SwitchCamera.IsFront, 6f), $"turn {turn}: the computer never took over");
            fk.Settle(computerScores[turn]);
            // The last turn has no such wait, because the tenth kick ends the series and no user
            // kick follows.
            if (turn < 4) Assert.True(fk.Game.RunUntil(() => SwitchCamera.IsFront, 6f));
        }
        Assert.Equal(3, FreeKickFixture.Judge.myGoal);
        Assert.Equal(2, FreeKickFixture.Judge.oponentGoal);
        Assert.True(fk.Game.RunUntil(() => GameObject.FindObjectOfType<CollectCoinsLstener>() != null, 5f), "no collect screen");
        Assert.True(GameConstants.matchWin);
        Assert.Equal(GameConstants.Winner.PLAYER, GameConstants.winner);
        Assert.True(Soccer.Game.Competitions.CoreLevels.LevelAt(10)!.levelUnlocked);
        Assert.False(FreeKickManager.share.FootballCore!.ActiveSelf);
    }

    /// <summary>
    /// Five missed kicks end the series. Nobody shoots against the user here, so no goals means
    /// DRAW with matchWin false, not a loss. The football core is switched off first, and the
    /// match-end panel is given two more seconds to appear.
    /// </summary>
    [Fact]
    public void A_shoot_only_series_without_a_goal_is_a_draw_on_the_match_end_panel()
    {
        using var fk = new FreeKickFixture(level: 3);
        for (int i = 0; i < 5; i++)
        {
            fk.UserKick();
            fk.Settle(goal: false);
        }
        Assert.True(fk.Game.RunUntil(() => !FreeKickManager.share.FootballCore!.ActiveSelf, 6f), "the series never ended");
        Assert.Equal(GameConstants.Winner.DRAW, GameConstants.winner);
        Assert.False(GameConstants.matchWin);
        Assert.True(fk.Game.RunUntil(() => GameObject.FindObjectOfType<MatchEndMenuScript>() != null, 2f), "no match-end panel");
    }

    /// <summary>
    /// The figures 7 and 4 are planted through setUp, so the zeros show that opening the scene
    /// clears them. The taker is checked without advancing the game further, so he must already be
    /// in his run-up after the fixture's two opening frames.
    /// </summary>
    [Fact]
    public void A_series_opens_without_the_last_matchs_figures_and_its_first_taker_runs_up()
    {
        using var fk = new FreeKickFixture(level: 3, setUp: () =>
        {
            GameStatsScript.ownTeamPasses = 7;
            GameStatsScript.otherTeamAttacks = 4;
        });
        Assert.Equal(0, GameStatsScript.ownTeamPasses);
        Assert.Equal(0, GameStatsScript.otherTeamAttacks);
        var taker = FreeKickManager.share.playerKick!.GetComponent<Animator>()!;
        Assert.True(taker.GetCurrentAnimatorStateInfo(0).IsName(Content.FreeKick.KickerController.RunUp), "the first taker stood still");
    }
}
