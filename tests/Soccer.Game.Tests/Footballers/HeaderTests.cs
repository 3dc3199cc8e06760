/*
 * Tests header play around a corner on a small simulated pitch. The first test flies a ball at the
 * chosen header player and watches the clip, the flag and the ball's velocity; the second asks a
 * corner taker to choose that player. Both make computer footballers through the shared MiniPitch
 * and run two steps before writing the ball's and the core's fields by hand, so the behaviour
 * starts from a known arrangement.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

public class HeaderTests : IDisposable
{
    private readonly MiniPitch _pitch = new();

    public void Dispose() => _pitch.Dispose();

    [Fact]
    public void A_cross_reaching_the_header_player_is_headed_once_towards_its_goal()
    {
        var taker = _pitch.Computer(new Vector3(30f, 0f, -48f));
        var header = _pitch.Computer(new Vector3(0f, 0f, -40f));
        _pitch.Computer(new Vector3(-6f, 0f, -38f));
        _pitch.Steps(2);
        _pitch.Core.headerPlayer = header.GameObject;
        _pitch.Ball.lastBallOwner = taker.GameObject;
        _pitch.Ball.inputPlayer = null;
        _pitch.Ball.owner = null;
        // Without gravity the ball keeps its height of 2.2 and covers the 10 units from z = -30 to
        // z = -40 in about 0.83 s, inside the 1 s wait below.
        _pitch.BallBody.UseGravity = false;
        _pitch.Ball.Transform.Position = new Vector3(0f, 2.2f, -30f);
        _pitch.BallBody.Velocity = new Vector3(0f, 0f, -12f);
        GameConstants.headerPlayerCheck = true;

        Assert.True(_pitch.Until(() => header.animator!.GetCurrentAnimatorStateInfo(0).IsName("Action"), 1f), "the header player never rose to the ball");
        Assert.Equal(6f, header.animator!.GetFloat("BlendAction"));
        float t0 = header.animator.NormalizedTime;
        // Fires a trigger in mid-clip. A restart would send the clip's time back to zero, which
        // the comparison with t0 is there to notice.
        header.animator.SetTrigger("fiction");
        Assert.True(_pitch.Until(() => !GameConstants.headerPlayerCheck, 1f), "the ball was never headed");
        Assert.True(header.animator.NormalizedTime > t0, "a repeated start restarted the header");
        Assert.True(_pitch.Core.hasShooted);
        var v = _pitch.BallBody.Velocity;
        // The ball arrives at -12, so merely letting it fly on would not pass; the header has to
        // add speed.
        Assert.True(v.Z < -12f, $"the header sent the ball {v}, not on towards the goal at -z");
        // With gravity off, a second header is what would change the speed noticeably over the
        // next three steps.
        var after = v;
        _pitch.Steps(3);
        Assert.InRange(_pitch.BallBody.Velocity.Z, after.Z - 1f, after.Z + 1f);
    }

    [Fact]
    public void The_corner_taker_picks_the_team_mate_nearest_the_ball_but_not_the_throw_in_candidate()
    {
        var taker = _pitch.Computer(new Vector3(30f, 0f, -48f));
        var nearest = _pitch.Computer(new Vector3(2f, 0f, -44f));
        var next = _pitch.Computer(new Vector3(5f, 0f, -42f));
        _pitch.Steps(2);
        _pitch.BallBody.IsKinematic = true;
        _pitch.Ball.Transform.Position = new Vector3(1f, 0.11f, -45f);
        // From the starting spots the ball is about 1.4 from nearest and 5 from next, so only the
        // throw-in exclusion can make next the choice. Clearing it and asking again must bring
        // nearest back.
        _pitch.Core.candidateToThrowIn = nearest.GameObject;
        taker.checkingBestCandidateForHeader();
        Assert.Equal(next.GameObject, _pitch.Core.headerPlayer);
        _pitch.Core.candidateToThrowIn = null;
        taker.checkingBestCandidateForHeader();
        Assert.Equal(nearest.GameObject, _pitch.Core.headerPlayer);
    }
}
