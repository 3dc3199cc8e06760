/*
 * Checks two restarts that the tests force rather than play for: a free kick, begun by writing the
 * state, and a corner, begun by MakeCorner. The free kick moves from FREE_KICK to CORNER_CHASING,
 * waits there for the user's button, and then leaves that state. Spots, takers and the last touch
 * are read back from the match core.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

public class FreeKickTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_free_kick_is_taken_by_the_user_from_the_spot_of_the_half_and_waits_for_the_button(bool secondHalf)
    {
        _m.KickOff();
        _m.Core.isHalfTime = secondHalf;
        _m.Core.state = CoreGame.InGameState.FREE_KICK;
        // The free kick waits in CORNER_CHASING, the same state a corner uses. The taker's own
        // state, FREE_KICK_PLAYER, is what tells the two apart.
        Assert.True(_m.Until(() => _m.Core.state == CoreGame.InGameState.CORNER_CHASING, 0.5f), $"state {_m.Core.state}");
        var spot = (secondHalf ? _m.Core.freekickPosition2 : _m.Core.freekickPosition1)!;
        Assert.Equal(spot, _m.Core.freekickSource);
        Assert.True(GameConstants.FreeKickInfo);
        var taker = _m.Core.candidateToThrowIn!;
        Assert.Equal("PlayerTeam1", taker.Tag);
        Assert.Equal(Player.Player_State.FREE_KICK_PLAYER, taker.GetComponent<Player>()!.state);
        var b = _m.Ball.Transform.Position;
        Assert.Equal(spot.Position.X, b.X, 2);
        Assert.Equal(spot.Position.Z, b.Z, 2);

        // Three seconds without a press must change nothing, which shows that the wait ends on the
        // button and not on a timer of that length.
        _m.Seconds(3f);
        Assert.Equal(CoreGame.InGameState.CORNER_CHASING, _m.Core.state);
        _m.Ball.pressiPhonePassButton = true;
        Assert.True(_m.Until(() => _m.Core.state != CoreGame.InGameState.CORNER_CHASING, 0.5f));
        _m.Ball.pressiPhonePassButton = false;
        _m.Frames(2);
        Assert.False(GameConstants.FreeKickInfo);
    }

    [Fact]
    public void A_forced_corner_goes_to_the_far_goal_line_and_one_of_its_corner_spots()
    {
        _m.KickOff();
        _m.Core.MakeCorner();
        Assert.Equal(CoreGame.InGameState.CORNER, _m.Core.state);
        Assert.Equal("Corner_Trigger2", _m.Core.cornerTrigger!.Name);
        // Either corner spot at that end is accepted, so the test does not depend on which side is
        // picked.
        Assert.Contains(_m.Core.cornerSource!.GameObject.Name, new[] { "Corner_3", "Corner_4" });
        Assert.Equal(_m.Core.goalKeeperOpponent, _m.Core.lastTouched);
        Assert.Null(_m.Core.whoLastTouched);
    }
}
