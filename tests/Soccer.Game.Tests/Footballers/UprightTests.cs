using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

// Each physics step stands a footballer upright on its heading. The levelling remembers the last
// rotation it worked on, so a footballer turned between steps must take its new heading, never the
// one remembered.
public class UprightTests : IDisposable
{
    private readonly MiniPitch _pitch = new();

    public void Dispose() => _pitch.Dispose();

    private static float HeadingOf(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        return MathF.Atan2(f.X, f.Z) * Mathx.Rad2Deg;
    }

    [Fact]
    public void A_footballer_tipped_between_steps_stands_up_on_its_new_heading_each_time()
    {
        var p = _pitch.User(new Vector3(5f, 0f, 0f));
        _pitch.Steps(2);

        // Headings of +40 and -40 tipped alike share W: only the other parts tell them apart.
        var tipped = new[] { (40f, 20f), (-40f, 20f), (40f, 20f), (40f, -25f), (170f, 10f), (170f, 10f) };
        foreach (var (yaw, pitch) in tipped)
        {
            p.state = Player.Player_State.SAD; // a state that does not turn the footballer itself
            p.Transform.Rotation = Rotations.Yaw(yaw) * Rotations.Euler(pitch, 0f, 0f);
            _pitch.Steps(1);

            var r = p.Transform.Rotation;
            Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitY, r), Vector3.UnitY) > 0.9999f, $"not upright after tipping to {yaw}/{pitch}");
            Assert.Equal(yaw, HeadingOf(r), 2);
        }
    }
}
