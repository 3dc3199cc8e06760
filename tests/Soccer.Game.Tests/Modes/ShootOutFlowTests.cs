/*
 * Plays whole shoot-outs and checks their order, marks, timing, winner, wins and end panel.
 * ShootOutFixture does the kicking: a string such as "GMG" gives one side's goals and misses, and
 * Play alternates the two sides, user first. Scores live in static fields of PaneltyPlayerScript,
 * PaneltyGoal and GameStatsScript, so they outlast a scene, and one test is about clearing them.
 * Delays are bracketed by advancing game time to just before and just after the expected moment.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Modes;
using Soccer.Game.Squad;
using GameMode = Soccer.Game.Core.GameModeManager.GameMode;

namespace Soccer.Game.Tests.Modes;

public class ShootOutFlowTests
{
    [Fact]
    public void The_sides_alternate_from_the_player_and_every_kick_is_marked_on_the_board()
    {
        using var s = new ShootOutFixture();
        // The strings interleave as user G, computer M, user M, computer G and so on: ten kicks,
        // with three goals for the user and two for the computer.
        s.Play("GMGGM", "MGMMG");
        Assert.Equal(new[] { "PlayerTeam1", "OponentTeam" }, s.KickOrder.Take(2));
        for (int i = 0; i < s.KickOrder.Count; i++)
            Assert.Equal(i % 2 == 0 ? "PlayerTeam1" : "OponentTeam", s.KickOrder[i]);
        Assert.Equal(10, s.KickOrder.Count);
        Assert.Equal((3, 2), (PaneltyPlayerScript.ownGoal, PaneltyPlayerScript.OpponentGoal));
        // A miss counts as a save for the other side: the user's two misses go to opponentSave,
        // the computer's three to iSave.
        Assert.Equal((2, 3), (PaneltyPlayerScript.opponentSave, PaneltyPlayerScript.iSave));
        Assert.Equal("3", s.Listener.Team1Score!.Value);
        Assert.Equal("2", s.Listener.Team2Score!.Value);
        // Turns the board back into the letters Play was given. A slot with neither sprite reads
        // as '-', so an unmarked kick fails the comparison.
        string marks(Image?[] slots) => string.Concat(slots.Select(i => i!.Sprite == s.Listener.success ? 'G' : i.Sprite == s.Listener.fail ? 'M' : '-'));
        Assert.Equal("GMGGM", marks(s.Listener.Score));
        Assert.Equal("MGMMG", marks(s.Listener.ScoreOponent));
        Assert.Equal((3, 2, 3, 2), (GameStatsScript.ownTeamGoals, GameStatsScript.otherTeamGoals, GameStatsScript.iSaveGoal, GameStatsScript.oponentSaveGoal));
    }

    [Fact]
    public void A_side_three_up_after_three_kicks_each_still_takes_all_ten_and_the_tenth_decides()
    {
        using var s = new ShootOutFixture();
        // At 3-0 with two kicks left each, the computer can reach only 2, yet the result must stay
        // open and the HUD visible.
        s.Play("GGG", "MMM");
        Assert.False(PaneltyPlayerScript.resultDecided);
        Assert.True(s.Listener.HideCanvas!.ActiveSelf);
        // The last four kicks make it 3-2, so the user still wins, and the HUD goes as soon as the
        // tenth is scored.
        s.Play("MM", "GG");
        Assert.Equal(10, s.KickOrder.Count);
        Assert.True(PaneltyPlayerScript.resultDecided);
        Assert.Equal(GameConstants.Winner.PLAYER, GameConstants.winner);
        Assert.False(s.Listener.HideCanvas.ActiveSelf);
        // The end panel comes 2 s after the tenth kick is scored.
        s.Game.Advance(1.9f);
        Assert.Null(GameObject.FindObjectOfType<CollectCoinsLstener>());
        s.Game.Advance(0.2f);
        Assert.NotNull(GameObject.FindObjectOfType<CollectCoinsLstener>());
    }

    // own, opponent goals after five each, the mode, the challenge flag -> winner, wins counted, the panel.
    [Theory]
    [InlineData("GGGMM", "GMMMM", GameMode.PENALTY, false, GameConstants.Winner.PLAYER, 1, "CollectCoins")]
    [InlineData("GGGMM", "GMMMM", GameMode.QUICK_MATCH, false, GameConstants.Winner.PLAYER, 1, "CollectCoins")]
    [InlineData("GGGGM", "GGGGM", GameMode.PENALTY, false, GameConstants.Winner.DRAW, 0, "matchendQuick")]
    [InlineData("GGGGM", "GGGGM", GameMode.QUICK_MATCH, false, GameConstants.Winner.DRAW, 0, "matchendQuick")]
    [InlineData("MMMMM", "GMMMM", GameMode.PENALTY, false, GameConstants.Winner.AI, 0, "matchendQuick")]
    [InlineData("GGGMM", "GMMMM", GameMode.WORLDCUP, false, GameConstants.Winner.PLAYER, 1, "WCMatchCollectCoins")]
    [InlineData("MMMMM", "MMMMM", GameMode.WORLDMAP, true, GameConstants.Winner.DRAW, 0, "CollectCoins")]
    [InlineData("GGGGG", "MMMMM", GameMode.WORLDMAP, false, GameConstants.Winner.PLAYER, 1, "matchendQuick")]
    public void The_result_decides_the_winner_the_wins_and_the_end_panel(string user, string computer, GameMode mode, bool matchWin,
        GameConstants.Winner winner, int wins, string panel)
    {
        using var s = new ShootOutFixture(mode, setUp: () => ControllerScript.team2 = 2);
        // Set before the kicks so that it is in place when the tenth one decides the result.
        GameConstants.matchWin = matchWin;
        // Wins are compared as a difference, so the test doesn't depend on the total it starts
        // from.
        int before = ControllerScript.totalNumberOfMatchesWon();
        s.Play(user, computer);
        Assert.Equal(winner, GameConstants.winner);
        Assert.Equal(before + wins, ControllerScript.totalNumberOfMatchesWon());
        s.Game.Advance(2.1f);
        Assert.Contains(GameObject.FindObjectsOfType<Canvas>(), c => c.GameObject.Name == panel);
    }

    [Fact]
    public void A_drawn_world_cup_shoot_out_ends_on_the_world_cup_screen_or_back_home_without_one()
    {
        using var s = new ShootOutFixture(GameMode.WORLDCUP);
        s.Play("GMGMG", "GMGMG");
        Assert.Equal(GameConstants.Winner.DRAW, GameConstants.winner);
        var r = MatchExit.Registry;
        // Both sides may be null: with no registry, or no world cup screen in it, EndPanelOf has
        // to return null too.
        Assert.Same(r?.WCMatchEndMenuManager, PaneltyPlayerScript.EndPanelOf(GameMode.WORLDCUP, GameConstants.Winner.DRAW, false, r));
        s.Game.Advance(2.1f);
        // Four more frames give a scene change time to finish before the active scene is read.
        s.Game.Frames(4);
        if (r?.WCMatchEndMenuManager == null) Assert.Equal(ControllerScript.MainMenuSceneName, s.Game.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Once_decided_a_shoot_out_under_its_collect_screen_kicks_scores_and_pays_no_more()
    {
        using var s = new ShootOutFixture();
        int before = ControllerScript.totalNumberOfMatchesWon();
        s.Play("GGGGG", "MMMMM");
        s.Game.Advance(2.1f);
        var collect = GameObject.FindObjectOfType<CollectCoinsLstener>();
        Assert.NotNull(collect);
        // The collect screen sets time running again while the scene is still there.
        Assert.Equal(1f, Time.TimeScale);
        // The computer kicks 7 s into its turn and the user's panel returns after 5 s, so 30 s
        // would show any turn cycle still running.
        s.Game.Advance(30f);
        Assert.Equal((5, 5), (PaneltyPlayerScript.Count, PaneltyPlayerScript.CountOponent));
        Assert.Equal(before + 1, ControllerScript.totalNumberOfMatchesWon());
        Assert.False(s.Listener.KickPanelOpen || s.Listener.KeeperPanelOpen);
        Assert.Single(GameObject.FindObjectsOfType<CollectCoinsLstener>());
        // A second finish called by hand must not add another win, even after the 2 s panel delay
        // has passed.
        PaneltyPlayerScript.share!.gamefinished();
        s.Game.Advance(3f);
        Assert.Equal(before + 1, ControllerScript.totalNumberOfMatchesWon());
    }

    [Fact]
    public void A_shoot_out_given_up_half_way_leaves_the_next_one_starting_at_nil_nil()
    {
        // These values stand for a shoot-out that was left midway. The fixture's constructor
        // resets the statics itself, so setUp writes two of them again after that reset, and only
        // the scene's own start can clear those.
        PaneltyPlayerScript.ownGoal = 4;
        PaneltyPlayerScript.OpponentGoal = 2;
        PaneltyPlayerScript.iSave = 3;
        PaneltyPlayerScript.opponentSave = 1;
        PaneltyGoal.OurGoal = true;
        PaneltyPlayerScript.resultDecided = true;
        using var s = new ShootOutFixture(GameMode.WORLDMAP, setUp: () =>
        {
            PaneltyPlayerScript.ownGoal = 4;
            PaneltyPlayerScript.resultDecided = true;
        });
        Assert.Equal((0, 0, 0, 0), (PaneltyPlayerScript.ownGoal, PaneltyPlayerScript.OpponentGoal, PaneltyPlayerScript.iSave, PaneltyPlayerScript.opponentSave));
        Assert.Equal(0, GameStatsScript.ownTeamGoals);
        Assert.False(PaneltyGoal.OurGoal);
        // A decided shoot-out scores no more kicks, so a count of 1 shows that resultDecided was
        // cleared as well.
        s.UserKick(goal: false);
        Assert.Equal(1, PaneltyPlayerScript.Count);
    }

    [Fact]
    public void A_goal_that_goes_in_after_its_scoring_counts_for_nothing_and_is_cleared_at_the_switch()
    {
        using var s = new ShootOutFixture();
        s.UserKick(goal: false);
        // UserKick returns only once the kick has been scored, so this goal arrives too late to
        // count.
        PaneltyGoal.OurGoal = true;
        // The keeper panel opening marks the switch of turns, by which time the late goal must be
        // wiped.
        Assert.True(s.Game.RunUntil(() => s.Listener.KeeperPanelOpen, 8f));
        Assert.False(PaneltyGoal.OurGoal);
        Assert.Equal(0, PaneltyPlayerScript.ownGoal);
    }

    [Fact]
    public void The_computer_kicks_seven_seconds_into_its_turn_and_the_kick_panel_returns_five_into_the_users()
    {
        using var s = new ShootOutFixture();
        s.UserKick(goal: true);
        Assert.True(s.Game.RunUntil(() => s.Listener.KeeperPanelOpen, 8f), "the switch to the computer's turn");
        Assert.Same(s.ComputerKicker.GameObject, s.Ball.owner);
        Assert.True(s.Ball.rb!.IsKinematic);
        // A kinematic ball has not been kicked yet. The 6.9 s run from the switch, and
        // ComputerKick then waits for the kick itself.
        s.Game.Advance(6.9f);
        Assert.True(s.Ball.rb.IsKinematic, "no kick before 7 s");
        s.ComputerKick(goal: false);
        // The ball changing owner starts the user's turn, and the panel must come between 4.9 s
        // and 5.1 s after that.
        Assert.True(s.Game.RunUntil(() => s.Ball.owner == s.UserKicker.GameObject, 8f), "the switch back");
        Assert.False(s.Listener.KickPanelOpen);
        s.Game.Advance(4.9f);
        Assert.False(s.Listener.KickPanelOpen);
        s.Game.Advance(0.2f);
        Assert.True(s.Listener.KickPanelOpen);
    }

    [Fact]
    public void A_met_penalty_challenge_ends_the_shoot_out_through_the_judge_with_one_win()
    {
        using var s = new ShootOutFixture(GameMode.WORLDMAP, setUp: () => ControllerScript.team2 = 2);
        // Level 2: two goals. The scene opened on its own made the kept services, the judge with them.
        CoreLevels.instance.resetValues();
        CoreLevels.instance.StartJudge();
        int before = ControllerScript.totalNumberOfMatchesWon();
        // Three kicks are far short of ten, so the end can't come from the tenth kick and has to
        // come from the judge.
        s.Play("GG", "M");
        Assert.Equal(2, CoreLevels.instance.goals);
        Assert.True(s.Game.RunUntil(() => PaneltyPlayerScript.resultDecided, 4f), "the judge ends the level");
        Assert.True(s.Listener.faintImage!.ActiveSelf);
        Assert.Equal(GameConstants.Winner.PLAYER, GameConstants.winner);
        // The win and the collect screen are read after the end delay, and the win must have been
        // added once.
        s.Game.Advance(2.2f);
        Assert.Equal(before + 1, ControllerScript.totalNumberOfMatchesWon());
        Assert.NotNull(GameObject.FindObjectOfType<CollectCoinsLstener>());
    }
}
