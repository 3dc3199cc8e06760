/*
 * Runs the real match scene for 130 seconds, one test driving everything. TestGame starts a seeded
 * game in the constructor, the test loads the scene and presses play, and a UserAtControls
 * behaviour then steers on its own Update. The loop steps one frame at a time to catch shots, but
 * checks the figures and the ball only after each block of 60 frames.
 */
using Soccer.Engine;
using Soccer.Game.Content.Match;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

// The footballers and keepers in the real match scene with a simple user at the controls: both
// sides attack, the keepers face the shots, set pieces restart play.
public class MatchSceneTests : IDisposable
{
    private readonly TestGame _game;

    public MatchSceneTests()
    {
        _game = TestGame.Start(seed: 5, prefs: new Dictionary<string, object> { ["MatchesPlayed"] = 3 });
        // A new run starts with the tutorial flag raised; this match is played past it.
        GameConstants.TutorialOnHai = false;
    }

    public void Dispose()
    {
        // The time scale is static, so a match that ended paused would otherwise freeze the next
        // test.
        Time.TimeScale = 1f;
        _game.Dispose();
    }

    [Fact]
    public void Over_most_of_a_match_every_figure_stays_finite_upright_and_on_or_near_the_pitch()
    {
        _game.LoadScene("Football_Match");
        _game.Frames(2);
        _game.PressPlay();
        var figures = new List<Transform>();
        foreach (var p in GameObject.FindObjectsOfType<Player>(includeInactive: true)) figures.Add(p.Transform);
        foreach (var k in GameObject.FindObjectsOfType<GoalKeeper>(includeInactive: true)) figures.Add(k.Transform);
        // Inactive figures are searched too, so all 22 count whether or not the scene has them
        // switched on.
        Assert.Equal(22, figures.Count);
        var ball = Ball.share!;
        var user = new GameObject("User").AddComponent<UserAtControls>();
        int shots = 0;
        bool wasShot = false;

        for (int second = 0; second < 130; second++)
        {
            for (int f = 0; f < 60; f++)
            {
                _game.Frames(1);
                bool shot = CoreGame.inGame!.hasShooted;
                // Only the change from false to true counts, so a flag that stays up for thirty
                // frames is one shot, not thirty.
                if (shot && !wasShot) shots++;
                wasShot = shot;
            }
            foreach (var t in figures)
            {
                var p = t.Position;
                var q = t.Rotation;
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{t.GameObject.Name} at {p} after {second} s");
                Assert.True(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W), $"{t.GameObject.Name} turned to {q}");
                Assert.True(MathF.Abs(p.X) < PitchGeometry.HalfWidth + 10f && MathF.Abs(p.Z) < PitchGeometry.HalfLength + 10f && MathF.Abs(p.Y) < 0.5f,
                    $"{t.GameObject.Name} wandered to {p} after {second} s");
                // The figure's own up axis in world space; a Y above 0.999 allows a lean of about
                // 2.5 degrees.
                var up = Vector3.Transform(Vector3.UnitY, q);
                Assert.True(up.Y > 0.999f, $"{t.GameObject.Name} is tipped over");
            }
            var b = ball.Transform.Position;
            Assert.True(float.IsFinite(b.X) && float.IsFinite(b.Y) && float.IsFinite(b.Z), $"the ball at {b}");
        }
        Assert.Equal(0, _game.Runtime.HookErrors);
        // Without this, a match in which nothing happened would pass all the position checks.
        Assert.True(shots > 0 && user.passes > 0, $"{shots} shots and {user.passes} user passes in two minutes of play");
    }
}
