/*
 * Checks how the ball chooses the footballer the user controls, how a rival is sent to press the
 * carrier, and how the heights of the ball and its shadow are kept. StillPlay comes first in each
 * test: it starts play, disables the outfield Player components and makes the ball kinematic. A
 * state change seen afterwards therefore comes from outside the footballer's own component. Tests
 * move the ball or a footballer by hand, run frames, and read inputPlayer, the footballer's state
 * or a tagged object.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Match;

public class BallSelectionTests : IDisposable
{
    private readonly MatchFixture _m = new();

    public void Dispose() => _m.Dispose();

    /// <summary>Open play with every footballer's own machine stopped, so only the ball decides.</summary>
    private void StillPlay()
    {
        _m.KickOff();
        for (int i = 0; i < 10; i++)
        {
            _m.User(i).Enabled = false;
            _m.Rival(i).Enabled = false;
        }
        _m.Core.timeToChangeState = 100f;
        // A kinematic body is not moved by gravity or contacts, so the ball stays where a test
        // puts it unless game code moves it. The height checks below depend on this.
        _m.BallBody.IsKinematic = true;
        _m.Ball.owner = null;
    }

    private void Place(Player p, Vector3 at) => p.Transform.Position = at;

    [Fact]
    public void Control_changes_to_the_nearest_footballer_at_most_every_half_second()
    {
        StillPlay();
        var a = _m.User(2);
        var b = _m.User(3);
        Place(a, new Vector3(20f, 0f, 0f));
        Place(b, new Vector3(-20f, 0f, 0f));
        var changes = new List<float>();
        GameObject? last = _m.Ball.inputPlayer;
        float t = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            // The ball jumps between the two every other frame: control may not follow it so fast.
            _m.Ball.Transform.Position = new Vector3(frame / 2 % 2 == 0 ? 18f : -18f, 0.12f, 0f);
            _m.Frames(1);
            t += 1f / 60f;
            if (_m.Ball.inputPlayer != last)
            {
                changes.Add(t);
                last = _m.Ball.inputPlayer;
            }
        }
        // The 240 frames last 4 s, so changes at least half a second apart can number no more than
        // about 8. The lower bound of 3 catches a selection that sticks to one footballer.
        Assert.InRange(changes.Count, 3, 8);
        // The small tolerance absorbs the rounding that builds up in t from adding 1/60 each
        // frame.
        for (int i = 1; i < changes.Count; i++) Assert.True(changes[i] - changes[i - 1] > 0.5f - 1e-3f, $"changes at {changes[i - 1]} and {changes[i]}");
    }

    [Theory]
    [InlineData(Player.Player_State.MOVE_AUTOMATIC, Player.Player_State.CONTROLLING)]
    [InlineData(Player.Player_State.RESTING, Player.Player_State.CONTROLLING)]
    [InlineData(Player.Player_State.PASSING, Player.Player_State.PASSING)]
    [InlineData(Player.Player_State.SHOOTING, Player.Player_State.SHOOTING)]
    [InlineData(Player.Player_State.PICK_BALL, Player.Player_State.PICK_BALL)]
    [InlineData(Player.Player_State.CHANGE_DIRECTION, Player.Player_State.CHANGE_DIRECTION)]
    [InlineData(Player.Player_State.TACKLE, Player.Player_State.TACKLE)]
    [InlineData(Player.Player_State.WAITING_FOR_PASS, Player.Player_State.WAITING_FOR_PASS)]
    [InlineData(Player.Player_State.FREE_KICK_PLAYER, Player.Player_State.FREE_KICK_PLAYER)]
    public void A_selected_footballer_finishes_what_it_is_doing_before_it_takes_control(Player.Player_State doing, Player.Player_State after)
    {
        StillPlay();
        var p = _m.User(5);
        Place(p, new Vector3(0f, 0f, -30f));
        _m.Ball.Transform.Position = new Vector3(1f, 0.12f, -30f);
        // Forty frames are about 0.67 s, longer than the half second between changes of control,
        // so the selection has settled on this footballer before a state is forced on him.
        _m.Frames(40);
        Assert.Equal(p.GameObject, _m.Ball.inputPlayer);
        p.state = doing;
        // His own component is disabled, so a change within this frame is made by the selection.
        // MOVE_AUTOMATIC and RESTING give way to CONTROLLING, while the other seven states must
        // survive.
        _m.Frames(1);
        Assert.Equal(after, p.state);
    }

    [Theory]
    [InlineData(CoreGame.InGameState.CORNER_CHASING, false)]
    [InlineData(CoreGame.InGameState.GOAL, false)]
    [InlineData(CoreGame.InGameState.BREAK_TIME, false)]
    [InlineData(CoreGame.InGameState.PLAYING, true)]
    public void Nobody_is_selected_or_sent_to_press_outside_open_play(CoreGame.InGameState state, bool selects)
    {
        StillPlay();
        _m.Core.state = state;
        _m.Ball.inputPlayer = null;
        var rival = _m.Rival(6);
        // RESTING serves as a marker: the rival's own component is off, so leaving this state
        // means he was sent to press. The PLAYING case proves that 40 frames are enough for that
        // to happen.
        rival.state = Player.Player_State.RESTING;
        _m.Frames(40);
        Assert.Equal(selects, _m.Ball.inputPlayer != null);
        Assert.Equal(selects, rival.state != Player.Player_State.RESTING);
        Assert.Equal(selects, GameObject.FindWithTag("PlayerSelected") != null);
    }

    [Fact]
    public void Power_mode_pauses_the_selection()
    {
        StillPlay();
        ControllerScript.powerEnabled = true;
        _m.Ball.inputPlayer = null;
        _m.Frames(40);
        Assert.Null(_m.Ball.inputPlayer);
    }

    [Fact]
    public void The_presser_waits_while_the_user_holds_the_stick_still_and_goes_at_once_when_it_moves()
    {
        StillPlay();
        var carrier = _m.User(2);
        Place(carrier, new Vector3(0f, 0f, 0f));
        var presser = _m.Rival(2);
        Place(presser, new Vector3(0f, 0f, -6f));
        // The other rivals are moved more than 40 m from the carrier, which leaves the presser, 6
        // m away, as the clear choice.
        for (int i = 3; i < 10; i++) Place(_m.Rival(i), new Vector3(30f, 0f, -40f + i));
        Place(_m.Rival(0), new Vector3(30f, 0f, -45f));
        Place(_m.Rival(1), new Vector3(30f, 0f, -46f));
        _m.Ball.Transform.Position = new Vector3(0f, 0.12f, 0.6f);
        _m.Ball.owner = carrier.GameObject;
        presser.timeToWaitStole = 3f;
        _m.Frames(30);
        Assert.Equal(Player.Player_State.WAITING_TO_STOLE_BALL, presser.state);
        // The wait falls from 3 to about 2 in 30 frames, or half a second, so it runs at roughly
        // twice the speed of the clock. The 70 frames that follow last about 1.17 s, enough to use
        // up the remaining 2 at that rate.
        Assert.InRange(presser.timeToWaitStole, 1.7f, 2.3f);
        _m.Frames(70);
        Assert.Equal(Player.Player_State.STOLE_BALL, presser.state);
    }

    [Theory]
    [InlineData(false, 0.05f, 0.09f)]
    [InlineData(false, 0.5f, 0.5f)]
    [InlineData(false, -0.3f, 0.09f)]
    [InlineData(true, 0.05f, 0.05f)]
    [InlineData(true, -0.3f, 0.09f)]
    public void A_free_ball_never_rests_below_the_grass_line_and_a_sunk_ball_always_comes_back(bool owned, float height, float expected)
    {
        StillPlay();
        // Outside open play nobody is selected or sent to press, so the owner set below is not
        // disturbed during the single frame.
        _m.Core.state = CoreGame.InGameState.CORNER_CHASING;
        var carrier = _m.User(2);
        Place(carrier, new Vector3(0f, 0f, -20f));
        _m.Ball.owner = owned ? carrier.GameObject : null;
        _m.Ball.Transform.Position = new Vector3(0f, height, -19.4f);
        _m.Frames(1);
        // A free ball at 0.05 is lifted to 0.09, while an owned one may stay at 0.05. At -0.3 the
        // ball returns to 0.09 whether it is owned or not.
        Assert.Equal(expected, _m.Ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_shadow_stays_under_the_ball_on_the_grass()
    {
        StillPlay();
        _m.Ball.Transform.Position = new Vector3(4f, 2f, -7f);
        _m.Frames(1);
        var shadow = GameObject.FindWithTag("ShadowBall")!.Transform.Position;
        // The shadow copies x and z from the ball but keeps its own height of 0.01, although the
        // ball is 2 above the ground.
        Assert.Equal(new Vector3(4f, 0.01f, -7f), shadow);
    }
}
