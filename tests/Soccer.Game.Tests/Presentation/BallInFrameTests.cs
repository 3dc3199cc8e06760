using Soccer.Engine;
using Soccer.Engine.Rendering;
using Soccer.Game.Match;
using Soccer.Game.Presentation;
using Soccer.Game.Tests.Match;

namespace Soccer.Game.Tests.Presentation;

// The broadcast camera through a played half in each framing, with a user at the controls: in play
// the ball is on screen. The goal shots (the scorer's close-up and the pull-back over the crowd)
// frame the scorer instead, and the kick-off shot holds the centre spot while the set-up brings the
// ball there. The user waits a moment at each kick-off, as a person does, so the
// ball is on its spot before it is played.
public class BallInFrameTests
{
    [Theory]
    [InlineData(InGameCameraScript.SL, 3)]
    [InlineData(InGameCameraScript.TV, 4)]
    [InlineData(InGameCameraScript.GG, 5)]
    public void The_ball_stays_in_frame_through_a_played_half(int framing, int seed)
    {
        using var m = new MatchFixture(seed: seed, prefs: new Dictionary<string, object> { ["GamePlayTimeCounter"] = 1 });
        var cam = Camera.Main!;
        var broadcast = cam.GetComponent<InGameCameraScript>()!;
        while (broadcast.playingCondition != framing) broadcast.changeCameraState();
        new GameObject("User").AddComponent<HumanLikeUser>(u => { u.seed = seed; u.kickOffDelay = 0.5f; });
        var screen = m.Game.Runtime.Screen;
        int inPlay = 0, lost = 0;
        var first = new List<string>();
        m.Until(() =>
        {
            var state = m.Core.state;
            bool shot = state is CoreGame.InGameState.PRE_GOAL or CoreGame.InGameState.GOAL
                or CoreGame.InGameState.GOAL_CELEBRATION_DELAY or CoreGame.InGameState.BREAK_TIME
                or CoreGame.InGameState.PREPARE_TO_KICK_OFF;
            if (shot || GoalReplayDirector.replayTimes != 0) return CoreGame.gameTime >= 45;
            inPlay++;
            var p = cam.WorldToScreenPoint(m.Ball.Transform.Position);
            if (!(p.Z > 0f && p.X >= 0f && p.X <= screen.Width && p.Y >= 0f && p.Y <= screen.Height))
            {
                lost++;
                if (first.Count < 3) first.Add($"{state} ball {m.Ball.Transform.Position} camera {cam.Transform.Position} facing {cam.Transform.Forward}");
            }
            return CoreGame.gameTime >= 45;
        }, 120f);
        Assert.True(inPlay > 1000, $"too little play was seen: {inPlay} frames");
        Assert.True(lost <= inPlay / 1000, $"the ball was off screen in {lost} of {inPlay} frames: {string.Join(" | ", first)}");
    }
}
