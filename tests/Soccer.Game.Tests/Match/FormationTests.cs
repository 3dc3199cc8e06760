/*
 * Checks the formations that place the footballers and what the match takes from them. Two tests
 * build a formation by name through MatchLinks.CreateFormation, inspect its ten child slots and
 * destroy it themselves. The other two look at the footballers: their roles, accelerations and
 * home positions after SetInitialPositions, and where they stand at the kick-off. Throughout, the
 * user's side has the +z half and the rivals the -z half.
 */
using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

public class FormationTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    [Theory]
    [InlineData(CoreGame.Set1PlayerTeamPositions, 1f)]
    [InlineData(CoreGame.Set1OppnentTeamPositions, -1f)]
    [InlineData(CoreGame.KickOffPlayerTeamPositions, 1f)]
    [InlineData(CoreGame.KickOffOppnentTeamPositions, -1f)]
    public void Each_formation_holds_ten_slots_with_a_role_in_its_side_s_half(string name, float ownEnd)
    {
        var formation = MatchLinks.CreateFormation(name)!;
        Assert.Equal(10, formation.Transform.ChildCount);
        for (int i = 0; i < 10; i++)
        {
            var slot = formation.Transform.GetChild(i);
            Assert.NotNull(slot.GetComponent<FormationSlot>());
            Assert.Null(slot.GetComponent<Player>());
            // Multiplying by ownEnd lets one check serve both sides: a rival slot at z = -20 gives
            // -20 × -1 = 20, which passes, while one at z = 20 gives -20 and fails.
            Assert.True(slot.Position.Z * ownEnd > 0f, $"{name} slot {i} at {slot.Position}");
        }
        EngineObject.Destroy(formation);
    }

    [Theory]
    [InlineData(CoreGame.CornerKickPositionPlayers)]
    [InlineData(CoreGame.CornerKickPositionOpponents)]
    public void Corner_formations_crowd_the_end_where_the_ball_went_out(string name)
    {
        foreach (float end in new[] { -1f, 1f })
        {
            // The ball must be moved before the formation is created. The name passed is the same
            // for both ends, so the ball's position is what tells the formation which end to
            // crowd.
            _m.Ball.Transform.Position = new Vector3(20f, 0.12f, end * 50f);
            var formation = MatchLinks.CreateFormation(name)!;
            Assert.Equal(10, formation.Transform.ChildCount);
            int near = 0;
            for (int i = 0; i < 10; i++)
                if (formation.Transform.GetChild(i).Position.Z * end > 25f) near++;
            // Up to two slots may stay back. At end -1 a slot at z = -30 gives 30 and counts as
            // near, while one at z = -10 gives 10 and does not.
            Assert.True(near >= 8, $"{name}: {near} of 10 near the end {end}");
            EngineObject.Destroy(formation);
        }
    }

    [Fact]
    public void Home_positions_give_roles_and_the_acceleration_of_each_role()
    {
        _m.Core.SetInitialPositions();
        var user = new Dictionary<Player.TypePlayer, float> { [Player.TypePlayer.ATTACKER] = 3f, [Player.TypePlayer.MIDDLER] = 2.5f, [Player.TypePlayer.DEFENDER] = 2f };
        // Attackers accelerate alike on both sides, but the rivals' middlers and defenders are
        // quicker than the user's: 2.8 against 2.5, and 2.6 against 2.
        var rival = new Dictionary<Player.TypePlayer, float> { [Player.TypePlayer.ATTACKER] = 3f, [Player.TypePlayer.MIDDLER] = 2.8f, [Player.TypePlayer.DEFENDER] = 2.6f };
        var roles = new HashSet<Player.TypePlayer>();
        for (int i = 0; i < 10; i++)
        {
            roles.Add(_m.User(i).type);
            Assert.Equal(user[_m.User(i).type], _m.User(i).accelerationValue);
            Assert.Equal(rival[_m.Rival(i).type], _m.Rival(i).accelerationValue);
            Assert.Equal(_m.User(i).initialPosition, _m.User(i).originalPosition);
        }
        Assert.Equal(3, roles.Count);
        // The search by tag waits one frame, because the formation used for the home positions has
        // to be gone by the next frame, not the moment SetInitialPositions returns.
        _m.Frames(1);
        Assert.Null(GameObject.FindWithTag("InitialPlayersPositions"));
    }

    [Fact]
    public void At_the_kick_off_everyone_but_the_taking_pair_stands_in_the_own_half()
    {
        _m.Frames(5);
        // Starts at 2 because the footballers at indices 0 and 1 are the pair by the ball and may
        // stand outside their own half.
        for (int i = 2; i < 10; i++)
        {
            Assert.True(_m.User(i).Transform.Position.Z > 0f, $"user {i} at {_m.User(i).Transform.Position}");
            Assert.True(_m.Rival(i).Transform.Position.Z < 0f, $"rival {i} at {_m.Rival(i).Transform.Position}");
        }
        var ball = _m.Ball.Transform.Position;
        // The ball lies exactly 1.5 from the centre point along x, and the passer stands within
        // reach of it, 0.4 to 0.7 away.
        Assert.Equal(_m.Core.center!.Position + new Vector3(1.5f, 0f, 0f), ball);
        Assert.InRange(Vector3.Distance(_m.Core.passer!.Transform.Position, ball), 0.4f, 0.7f);
    }
}
