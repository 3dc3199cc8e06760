using Soccer.Engine;
using Soccer.Game.Match;
using Soccer.Game.Tests.Match;

namespace Soccer.Game.Tests.Footballers;

// A keeper whose hand pass is under way when the kick-off set-up begins (a ball picked out of the
// net during the celebration): the set-up takes the ball to the centre spot, and the throw's clip
// must not pull it back into the keeper's hand.
public class KeeperAtKickOffTests
{
    [Fact]
    public void A_keeper_mid_throw_lets_the_kick_off_set_up_have_the_ball()
    {
        using var m = new MatchFixture();
        m.KickOff();
        var keeper = m.RivalKeeper;
        keeper.TakeBallInHand();
        keeper.state = GoalKeeper.GoalKeeper_State.GET_BALL;
        Assert.True(m.Until(() => keeper.state == GoalKeeper.GoalKeeper_State.PASS_HAND, 5f), $"no hand pass, keeper {keeper.state}");
        m.Frames(3);

        // What the end of a goal celebration does.
        m.Core.state = CoreGame.InGameState.PREPARE_TO_KICK_OFF;
        m.Core.SetInitialPositions();
        m.Core.SetKickOffPositions();
        var spot = m.Core.center!.Position + new Vector3(1.5f, 0f, 0f);
        for (int i = 0; i < 20; i++)
        {
            m.Frames(1);
            var ball = m.Ball.Transform.Position;
            Assert.True(Vector3.Distance(ball.WithY(0f), spot.WithY(0f)) < 1.5f && ball.Y < 0.6f,
                $"frame {i}: the ball is at {ball}, not on the kick-off spot {spot}");
        }
    }
}
