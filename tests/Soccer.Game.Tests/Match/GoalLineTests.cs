/*
 * Checks what follows when the ball crosses a goal line: the restart, its taker, how long it waits
 * and how it is counted. A typical test kicks off, puts the ball over a line, names the last
 * toucher and then lets frames run. Play goes from PLAYING to CORNER whichever restart is due,
 * then on to a goal kick state or to CORNER_CHASING. The last toucher must be set before time
 * advances, since it decides which of the two follows.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;
using static Soccer.Game.Tests.Match.MatchFixture;

namespace Soccer.Game.Tests.Match;

public class GoalLineTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// Turns the word in the test data into a footballer or keeper of the running match. Any word
    /// not listed, here "rival keeper", gives the opponents' keeper.
    /// </summary>
    private GameObject Toucher(string who) => who switch
    {
        "user" => _m.Core.players[4]!,
        "rival" => _m.Core.opponents[4]!,
        "own keeper" => _m.Core.goalKeeperOwn!,
        _ => _m.Core.goalKeeperOpponent!,
    };

    // First half: the user's goal line (tagged "Corner_own") is at +z, the opponents' at -z.
    [Theory]
    [InlineData(-1f, "user", "goal kick", "GoalKeeper_Opponent")]
    [InlineData(-1f, "own keeper", "goal kick", "GoalKeeper_Opponent")]
    [InlineData(-1f, "rival", "corner", "PlayerTeam1")]
    [InlineData(-1f, "rival keeper", "corner", "PlayerTeam1")]
    [InlineData(1f, "rival", "goal kick", "GoalKeeper")]
    [InlineData(1f, "rival keeper", "goal kick", "GoalKeeper")]
    [InlineData(1f, "user", "corner", "OponentTeam")]
    [InlineData(1f, "own keeper", "corner", "OponentTeam")]
    public void The_last_touch_over_a_goal_line_gives_a_goal_kick_or_a_corner_and_its_taker(float end, string last, string restart, string takerTag)
    {
        _m.KickOff();
        var toucher = Toucher(last);
        _m.BallAt(OverGoalLine(end));
        _m.Core.lastTouched = toucher;
        // A keeper as the ball's last owner has no footballer's way home; the restart must still come.
        _m.Ball.lastBallOwner = toucher;
        // CORNER comes first even when a goal kick is due, so reaching it says nothing yet about
        // the restart. The test has to wait until that state is left.
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.CORNER, 0.5f), $"state {_m.Core.state}");
        Assert.True(_m.Until(() => _m.Core.state != CoreGame.InGameState.CORNER, 3f));

        // At end -1, the opponents' line, a touch by the user gives their keeper a goal kick,
        // while a touch by a rival gives PlayerTeam1 a corner. At end 1 the roles are reversed.
        if (restart == "goal kick")
        {
            Assert.True(_m.Core.state is CoreGame.InGameState.GOAL_KICK or CoreGame.InGameState.GOAL_KICK_RUNNING or CoreGame.InGameState.GOAL_KICK_KICKING,
                $"state {_m.Core.state}");
            // The taker is read from the ball's owner. When the ball has no owner at this moment,
            // the keeper recorded by the core is used instead.
            Assert.Equal(takerTag, _m.Ball.owner?.Tag ?? _m.Core.goalKeeper?.Tag);
        }
        else
        {
            Assert.Equal(CoreGame.InGameState.CORNER_CHASING, _m.Core.state);
            Assert.Equal(takerTag, _m.Core.candidateToThrowIn!.Tag);
            Assert.Equal(Player.Player_State.CORNER_KICK, _m.Core.candidateToThrowIn.GetComponent<Player>()!.state);
        }
    }

    [Fact]
    public void In_the_tutorial_every_ball_over_a_goal_line_gives_a_goal_kick()
    {
        _m.KickOff();
        GameConstants.TutorialOnHai = true;
        _m.Core.state = CoreGame.InGameState.PLAYING;
        _m.BallAt(OverGoalLine(-1f));
        // A rival's touch over this line gives a corner in a normal match, so the goal kick
        // expected below can come only from the tutorial flag.
        _m.Core.lastTouched = _m.Core.opponents[3];
        Assert.True(_m.Until(() => _m.Core.state is CoreGame.InGameState.GOAL_KICK or CoreGame.InGameState.GOAL_KICK_RUNNING
            or CoreGame.InGameState.GOAL_KICK_KICKING, 3f), $"state {_m.Core.state}");
    }

    [Fact]
    public void A_ball_over_a_line_during_a_set_piece_starts_nothing()
    {
        _m.KickOff();
        _m.Core.state = CoreGame.InGameState.GOAL_KICK_KICKING;
        // The long timer keeps the set piece from ending by itself during the 0.4 s of the test,
        // so a change of state would have to come from the ball crossing a line.
        _m.Core.timeToChangeState = 30f;
        _m.BallAt(OverGoalLine(1f));
        _m.Seconds(0.2f);
        _m.BallAt(new Vector3(PitchSide + 1f, 0.5f, 0f));
        _m.Seconds(0.2f);
        Assert.Equal(CoreGame.InGameState.GOAL_KICK_KICKING, _m.Core.state);
        Assert.False(_m.Core.sideTrigger);
    }

    private const float PitchSide = 33f;

    [Fact]
    public void The_computer_takes_its_corner_after_its_wait_and_each_corner_is_counted_once()
    {
        _m.KickOff();
        _m.BallAt(OverGoalLine(1f));
        _m.Core.lastTouched = _m.Core.players[4];
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.CORNER_CHASING, 3f), $"state {_m.Core.state}");
        // The computer's wait is bracketed: it is still waiting 1.5 s after CORNER_CHASING is
        // reached, and must have left that state within one more second.
        _m.Seconds(1.5f);
        Assert.Equal(CoreGame.InGameState.CORNER_CHASING, _m.Core.state);
        Assert.True(_m.Until(() => _m.Core.state != CoreGame.InGameState.CORNER_CHASING, 1f), "the corner never went off");
        Assert.Equal(1, GameStatsScript.otherTeamCorner);
        Assert.Equal(0, GameStatsScript.ownTeamCorner);
    }

    [Fact]
    public void The_user_s_corner_waits_for_the_pass_or_shoot_button()
    {
        _m.KickOff();
        _m.BallAt(OverGoalLine(-1f));
        _m.Core.lastTouched = _m.Core.opponents[4];
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.CORNER_CHASING, 3f), $"state {_m.Core.state}");
        // Five seconds is twice the longest wait allowed to the computer's corner, so a user's
        // corner that went off by the same timer would be caught here.
        _m.Seconds(5f);
        Assert.Equal(CoreGame.InGameState.CORNER_CHASING, _m.Core.state);
        Assert.Equal(1, GameStatsScript.ownTeamCorner);
        _m.Ball.pressiPhoneShootButton = true;
        Assert.True(_m.Until(() => _m.Core.state != CoreGame.InGameState.CORNER_CHASING, 0.5f));
        // The button is held until the state changes and then released, so the press is not still
        // set for whatever runs next.
        _m.Ball.pressiPhoneShootButton = false;
        // The corner was counted when it was given. Checking again after the kick shows that
        // taking it adds nothing.
        Assert.Equal(1, GameStatsScript.ownTeamCorner);
    }
}
