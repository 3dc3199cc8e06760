/*
 * Checks the formations that place the ten outfield footballers of each side for home positions,
 * kick-offs and corners. Some tests build a formation directly through MatchLinks and inspect its
 * child slots; others let the match place its footballers and compare where they stand. A corner
 * formation takes its end from the ball's position when it is built, so the ball is always moved
 * first. Formations a test builds are scene objects, and it destroys them itself.
 */
using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

public class FormationTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// ownEnd is the sign of z in the side's own half: +1 for the user, -1 for the opponents. A
    /// rival slot at z = -12 gives -12 × -1 = 12, which passes.
    /// </summary>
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
            // A slot only marks a place and a role; it must not carry a footballer's script.
            Assert.Null(slot.GetComponent<Player>());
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
            _m.Ball.Transform.Position = new Vector3(20f, 0.12f, end * 50f);
            var formation = MatchLinks.CreateFormation(name)!;
            Assert.Equal(10, formation.Transform.ChildCount);
            int near = 0;
            // Multiplying by the end lets one test serve both: a slot at z = -40 counts as 40 when
            // the end is -1. Up to two of the ten may stay back.
            for (int i = 0; i < 10; i++)
                if (formation.Transform.GetChild(i).Position.Z * end > 25f) near++;
            Assert.True(near >= 8, $"{name}: {near} of 10 near the end {end}");
            EngineObject.Destroy(formation);
        }
    }

    [Fact]
    public void Every_corner_stands_the_sides_on_the_formation_of_its_own_end_however_often_one_was_taken_before()
    {
        // Where a freshly built corner formation of each end would put the ten of each side: the
        // match built its own for both ends when it started, wherever the ball then was.
        (Vector3[] Users, Vector3[] Rivals) Fresh(float end)
        {
            _m.Ball.Transform.Position = new Vector3(20f, 0.12f, end * 50f);
            var own = MatchLinks.CreateFormation(CoreGame.CornerKickPositionPlayers)!;
            var other = MatchLinks.CreateFormation(CoreGame.CornerKickPositionOpponents)!;
            var users = new Vector3[10];
            var rivals = new Vector3[10];
            for (int i = 0; i < 10; i++)
            {
                users[i] = own.Transform.GetChild(i).Position;
                rivals[i] = other.Transform.GetChild(i).Position;
            }
            EngineObject.Destroy(own);
            EngineObject.Destroy(other);
            return (users, rivals);
        }
        var expected = new Dictionary<float, (Vector3[] Users, Vector3[] Rivals)> { [-1f] = Fresh(-1f), [1f] = Fresh(1f) };
        // Lets a frame pass after the destroy calls, before the corners are set up and the tags
        // searched.
        _m.Frames(1);

        // The order takes one end twice running and then switches back and forth, so a formation
        // left at the previous end, or changed by its earlier use, would show.
        foreach (float end in new[] { 1f, 1f, -1f, 1f, -1f })
        {
            for (int i = 0; i < 10; i++)
            {
                // Everyone is first pulled to the middle, so places left over from the previous
                // corner cannot pass for new ones.
                _m.User(i).Transform.Position = new Vector3(i, 0f, 3f);
                _m.Rival(i).Transform.Position = new Vector3(-i, 0f, -3f);
            }
            _m.Ball.Transform.Position = new Vector3(20f, 0.12f, end * 50f);
            _m.Core.SetCornerKickPositions();
            for (int i = 0; i < 10; i++)
            {
                var (users, rivals) = expected[end];
                // Only x and z are compared, and exactly; the height is left out.
                Assert.Equal((users[i].X, users[i].Z), (_m.User(i).Transform.Position.X, _m.User(i).Transform.Position.Z));
                Assert.Equal((rivals[i].X, rivals[i].Z), (_m.Rival(i).Transform.Position.X, _m.Rival(i).Transform.Position.Z));
            }
            _m.Frames(1);
            // After a corner no formation may still be found by its tag.
            Assert.Null(GameObject.FindWithTag("CornerKickPositionPlayers"));
            Assert.Null(GameObject.FindWithTag("CornerKickPositionOpponents"));
        }
    }

    [Fact]
    public void Home_positions_give_roles_and_the_acceleration_of_each_role()
    {
        _m.Core.SetInitialPositions();
        // The sides have separate tables: attackers share 3, but a user's middler gets 2.5 against
        // a rival's 2.8, and a defender 2 against 2.6.
        var user = new Dictionary<Player.TypePlayer, float> { [Player.TypePlayer.ATTACKER] = 3f, [Player.TypePlayer.MIDDLER] = 2.5f, [Player.TypePlayer.DEFENDER] = 2f };
        var rival = new Dictionary<Player.TypePlayer, float> { [Player.TypePlayer.ATTACKER] = 3f, [Player.TypePlayer.MIDDLER] = 2.8f, [Player.TypePlayer.DEFENDER] = 2.6f };
        var roles = new HashSet<Player.TypePlayer>();
        for (int i = 0; i < 10; i++)
        {
            roles.Add(_m.User(i).type);
            Assert.Equal(user[_m.User(i).type], _m.User(i).accelerationValue);
            Assert.Equal(rival[_m.Rival(i).type], _m.Rival(i).accelerationValue);
            Assert.Equal(_m.User(i).initialPosition, _m.User(i).originalPosition);
        }
        // All three roles must turn up among the user's ten, otherwise a row of his table would go
        // unchecked.
        Assert.Equal(3, roles.Count);
        _m.Frames(1);
        Assert.Null(GameObject.FindWithTag("InitialPlayersPositions"));
    }

    [Fact]
    public void At_the_kick_off_everyone_but_the_taking_pair_stands_in_the_own_half()
    {
        // KickOff is not called here, so the sides are seen as they line up, before the ball is
        // played.
        _m.Frames(5);
        // Slots 0 and 1 are the taking pair, and they are skipped on both sides.
        for (int i = 2; i < 10; i++)
        {
            Assert.True(_m.User(i).Transform.Position.Z > 0f, $"user {i} at {_m.User(i).Transform.Position}");
            Assert.True(_m.Rival(i).Transform.Position.Z < 0f, $"rival {i} at {_m.Rival(i).Transform.Position}");
        }
        var ball = _m.Ball.Transform.Position;
        Assert.Equal(_m.Core.center!.Position + new Vector3(1.5f, 0f, 0f), ball);
        // The passer must stand within reach of the ball but not on top of it.
        Assert.InRange(Vector3.Distance(_m.Core.passer!.Transform.Position, ball), 0.4f, 0.7f);
    }
}
