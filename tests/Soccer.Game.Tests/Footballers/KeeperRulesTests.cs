/*
 * Tests three keeper rules: where it stands for a given defence value, whom it throws to when
 * nobody is ahead, and when it goes home. The homing tests share KeeperInArea, which builds a
 * trigger box around keeper and ball and steps until both are inside; each test then moves one of
 * them out and checks the keeper's state. The defence values are static, so Dispose puts them back
 * for later tests.
 */
using Soccer.Engine;
using Soccer.Engine.Physics;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

public class KeeperRulesTests : IDisposable
{
    private readonly MiniPitch _pitch = new();

    public void Dispose()
    {
        GameConstants.PLAYER_DEFENCE_VALUE = 10;
        GameConstants.ENEMY_DEFENCE_VALUE = 60;
        _pitch.Dispose();
    }

    /// <summary>
    /// The cases fit a shift of 0.01 for each point away from 50, with opposite signs for the two
    /// sides. For the user 30 gives +0.2 and 90 gives -0.4, so a higher defence stands the keeper
    /// further back at either end.
    /// </summary>
    [Theory]
    [InlineData(true, 30f, 0.2f)]
    [InlineData(true, 90f, -0.4f)]
    [InlineData(false, 60f, 0.1f)]
    [InlineData(false, 0f, -0.5f)]
    public void A_keeper_stands_off_its_mark_by_its_side_s_defence(bool userSide, float defence, float shift)
    {
        // The value goes in before the keeper is made, because the position is read straight
        // afterwards with no step between.
        if (userSide) GameConstants.PLAYER_DEFENCE_VALUE = defence;
        else GameConstants.ENEMY_DEFENCE_VALUE = defence;
        var mark = new Vector3(0f, 0f, userSide ? -45f : 45f);
        var k = _pitch.Keeper(userSide, mark);
        Assert.Equal(mark.Z + shift, k.Transform.Position.Z, 3);
    }

    [Fact]
    public void With_nobody_ahead_the_hand_pass_goes_to_the_first_of_the_keeper_s_side()
    {
        var first = _pitch.Computer(new Vector3(5f, 0f, 48f));
        _pitch.Computer(new Vector3(-5f, 0f, 49.5f));
        var k = _pitch.Keeper(false);
        _pitch.Steps(2);
        _pitch.Ball.owner = k.GameObject;
        var target = k.SetPlayerToPassWithHand();
        Assert.Equal(first.Transform.Position, target);
        Assert.Equal(Player.Player_State.WAITING_FOR_PASS, first.state);
    }

    private (GoalKeeper keeper, Area area) KeeperInArea()
    {
        var k = _pitch.Keeper(false);
        var box = new GameObject("AreaTrigger");
        // The box spans z from 34 to 50 and x from -20 to 20, so the ball at z = 40 starts inside.
        // The three steps below let the trigger see keeper and ball before a test takes either
        // out.
        box.Transform.Position = new Vector3(0f, 1f, 42f);
        box.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(40f, 2f, 16f); });
        var area = box.AddComponent<Area>(a => { a.goalkeeper = k; a.coreGame = _pitch.Core; });
        _pitch.Ball.Transform.Position = new Vector3(0f, 0.11f, 40f);
        _pitch.Steps(3);
        return (k, area);
    }

    [Fact]
    public void A_keeper_that_leaves_its_area_heads_home_at_once()
    {
        var (k, _) = KeeperInArea();
        k.state = GoalKeeper.GoalKeeper_State.GOAL_KICK;
        k.Transform.Position = new Vector3(0f, 0f, 30f);
        _pitch.Steps(3);
        Assert.Equal(GoalKeeper.GoalKeeper_State.GO_ORIGIN_GOALKEEPER, k.state);
    }

    [Fact]
    public void A_ball_leaving_the_area_calls_an_off_mark_keeper_home_two_seconds_later()
    {
        var (k, _) = KeeperInArea();
        // This spot is off the mark but still inside the box, so the ball's exit alone can send
        // the keeper home.
        k.Transform.Position = new Vector3(6f, 0f, 45f);
        k.state = GoalKeeper.GoalKeeper_State.GOAL_KICK;
        _pitch.Steps(2);
        _pitch.BallBody.IsKinematic = true;
        _pitch.Ball.Transform.Position = new Vector3(0f, 0.11f, 20f);
        // Brackets the two-second delay: still waiting at 1.8 s, on its way by 2.2 s.
        _pitch.Seconds(1.8f);
        Assert.Equal(GoalKeeper.GoalKeeper_State.GOAL_KICK, k.state);
        _pitch.Seconds(0.4f);
        Assert.Equal(GoalKeeper.GoalKeeper_State.GO_ORIGIN_GOALKEEPER, k.state);
    }
}
