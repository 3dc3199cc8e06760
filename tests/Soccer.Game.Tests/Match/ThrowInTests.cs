/*
 * Follows a throw-in from the ball crossing the touchline to its release, and also checks a
 * footballer who crosses a line without the ball. BallOutLastTouchedBy brings the match to
 * THROW_IN_CHASING, where the taker waits, and the tests aim, throw or wait from there. The state
 * passes through THROW_IN, THROW_IN_CHASING and THROW_IN_DOING. The computer takes the throw after
 * a touch by the user's side, and the user after one by the opponents.
 */
using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

public class ThrowInTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    private static readonly Vector3 OverTouchLine = new(34f, 0.5f, -10f);

    private void BallOutLastTouchedBy(GameObject toucher)
    {
        _m.KickOff();
        _m.BallAt(OverTouchLine);
        // Set after the kick-off and before the next frame, so that the touches of the kick-off do
        // not decide who throws.
        _m.Core.lastTouched = toucher;
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.THROW_IN, 0.5f), $"state {_m.Core.state}");
        Assert.True(_m.Core.sideTrigger);
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.THROW_IN_CHASING, 3f), $"state {_m.Core.state}");
    }

    [Theory]
    [InlineData("user", "OponentTeam")]
    [InlineData("own keeper", "OponentTeam")]
    [InlineData("rival", "PlayerTeam1")]
    [InlineData("rival keeper", "PlayerTeam1")]
    public void The_side_that_did_not_touch_the_ball_last_throws_it_in_from_where_it_went_out(string last, string thrower)
    {
        var toucher = last switch
        {
            "user" => _m.Core.players[3]!,
            "own keeper" => _m.Core.goalKeeperOwn!,
            "rival" => _m.Core.opponents[3]!,
            _ => _m.Core.goalKeeperOpponent!,
        };
        BallOutLastTouchedBy(toucher);
        var taker = _m.Core.candidateToThrowIn!;
        Assert.Equal(thrower, taker.Tag);
        Assert.Equal(Player.Player_State.THROW_IN, taker.GetComponent<Player>()!.state);
        var p = taker.Transform.Position;
        // The taker must stand where the ball went out to three decimals in X and Z; height is
        // left out.
        Assert.Equal(_m.Core.positionSide.X, p.X, 3);
        Assert.Equal(_m.Core.positionSide.Z, p.Z, 3);
    }

    [Fact]
    public void The_user_aims_a_throw_in_with_the_stick_within_two_paces_either_way_and_throws_on_pass_only()
    {
        BallOutLastTouchedBy(_m.Core.opponents[3]!);
        // This is the middle of the aiming range. Three seconds of full stick run into the limit
        // on either side: with a start of -10 the ends would be -12 and -8. The sign check below
        // proves that the two directions reach opposite ends without fixing which is which.
        float start = _m.Core.target_throw_in_z_value;
        _m.Game.Runtime.Input.SetVirtualAxis("Horizontal", 1f);
        _m.Seconds(3f);
        float z1 = _m.Core.target_throw_in.Z;
        _m.Game.Runtime.Input.SetVirtualAxis("Horizontal", -1f);
        _m.Seconds(3f);
        float z2 = _m.Core.target_throw_in.Z;
        _m.Game.Runtime.Input.SetVirtualAxis("Horizontal", 0f);
        Assert.Equal(2f, MathF.Abs(z1 - start), 3);
        Assert.Equal(2f, MathF.Abs(z2 - start), 3);
        Assert.NotEqual(MathF.Sign(z1 - start), MathF.Sign(z2 - start));

        // Shoot is held for a full second and must leave the throw waiting; pass then has to end
        // the wait within half a second.
        _m.Ball.pressiPhoneShootButton = true;
        _m.Seconds(1f);
        _m.Ball.pressiPhoneShootButton = false;
        Assert.Equal(CoreGame.InGameState.THROW_IN_CHASING, _m.Core.state);
        _m.Ball.pressiPhonePassButton = true;
        Assert.True(_m.Until(() => _m.Core.state != CoreGame.InGameState.THROW_IN_CHASING, 0.5f));
        _m.Ball.pressiPhonePassButton = false;
        Assert.False(_m.Core.sideTrigger);
    }

    [Fact]
    public void The_computer_throws_on_its_own_after_two_seconds_and_play_resumes()
    {
        BallOutLastTouchedBy(_m.Core.players[3]!);
        // 1.5 s falls short of the computer's two-second wait, so the state must not have moved
        // yet. The 5 s allowed next cover the rest of the wait, the swing and the return to play.
        _m.Seconds(1.5f);
        Assert.Equal(CoreGame.InGameState.THROW_IN_CHASING, _m.Core.state);
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.PLAYING, 5f), $"state {_m.Core.state} timer {_m.Core.timeToSaqueopponent} pause {_m.Core.timeToChangeState} who {_m.Core.whoLastTouched?.Name} taker {_m.Core.candidateToThrowIn?.Name} {_m.Core.candidateToThrowIn?.GetComponent<Player>()?.state}");
    }

    // Held over the head in both hands while the thrower waits and swings, then let go.
    [Theory]
    [InlineData("user")]
    [InlineData("computer")]
    public void The_ball_sits_between_both_hands_above_the_head_until_the_release(string thrower)
    {
        BallOutLastTouchedBy(thrower == "user" ? _m.Core.opponents[3]! : _m.Core.players[3]!);
        var taker = _m.Core.candidateToThrowIn!.GetComponent<Player>()!;
        Assert.NotNull(taker.leftHandBone);
        // The midpoint is worked out anew on each call, because the hands move with the animation;
        // the ball may be up to 2 cm off it.
        void AssertHeld(string when)
        {
            var ball = _m.Ball.Transform.Position;
            var l = taker.leftHandBone!.Position;
            var r = taker.rightHandBone!.Position;
            Assert.True(Vector3.Distance(ball, (l + r) / 2f) < 0.02f, $"{when}: the ball is {Vector3.Distance(ball, (l + r) / 2f):F2} m from between the hands");
            Assert.True(ball.Y > taker.headTransform!.Position.Y, $"{when}: the ball at {ball.Y:F2} m is not above the head at {taker.headTransform.Position.Y:F2} m");
        }
        // Four waits of 0.35 s make 1.4 s, which stays inside the computer's two seconds. The loop
        // stops early if the state moves on, since the hold is then no longer guaranteed.
        for (int i = 0; i < 4; i++)
        {
            _m.Seconds(0.35f);
            if (_m.Core.state != CoreGame.InGameState.THROW_IN_CHASING) break;
            AssertHeld($"holding, {0.35f * (i + 1):F2} s");
        }
        if (thrower == "user") _m.Ball.pressiPhonePassButton = true;
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.THROW_IN_DOING, 3f), $"state {_m.Core.state}");
        _m.Ball.pressiPhonePassButton = false;
        _m.Frames(2);
        // The release may already have come during these two frames, and a ball in flight must not
        // be checked as held.
        if (!_m.Ball.hasThrown) AssertHeld("swinging");
        Assert.True(_m.Until(() => _m.Ball.hasThrown, 2f), "the ball was never let go");
        _m.Seconds(0.3f);
        // Measured from the hands as they are now, so a ball still carried along with them would
        // give almost 0.
        var away = _m.Ball.Transform.Position - (taker.leftHandBone!.Position + taker.rightHandBone!.Position) / 2f;
        Assert.True(away.Length() > 0.5f, "after the release the ball flies, it does not stay in the hands");
    }

    [Fact]
    public void A_footballer_who_runs_over_a_line_without_the_ball_turns_back_home()
    {
        _m.KickOff();
        var p = _m.User(7);
        // The state is set by hand so that the change to GO_ORIGIN can be put down to crossing the
        // line at x 35. The match must stay in PLAYING, because the ball itself did not go out.
        p.state = Player.Player_State.MOVE_AUTOMATIC;
        p.Transform.Position = new Vector3(35f, 0f, 10f);
        _m.Frames(3);
        Assert.Equal(Player.Player_State.GO_ORIGIN, p.state);
        Assert.Equal(CoreGame.InGameState.PLAYING, _m.Core.state);
    }
}
