/*
 * Plays full matches between two sides of ten footballers and a keeper, with MatchDriver acting
 * for the user. TwoSides sets up the teams, the driver and the ball, and each test then only
 * advances time and measures. One test checks positions and rotations once a second and reads the
 * driver's counters at the end; the other measures memory allocated on the test's thread.
 */
using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

public class LongMatchTests : IDisposable
{
    private readonly MiniPitch _pitch = new(seed: 11);

    public void Dispose() => _pitch.Dispose();

    private MatchDriver TwoSides()
    {
        for (int i = 0; i < 10; i++)
        {
            // Five columns 12 apart from x = -24 to 24, in two rows. Each computer footballer
            // mirrors a user one through the centre: (-24, -25) faces (24, 25).
            float x = -24f + (i % 5) * 12f;
            float z = i < 5 ? -25f : -8f;
            _pitch.User(new Vector3(x, 0f, z));
            _pitch.Computer(new Vector3(-x, 0f, -z));
        }
        _pitch.Keeper(true);
        _pitch.Keeper(false);
        // The pitch is assigned in the setup callback because the driver's FixedUpdate uses it
        // without a null check.
        var driver = new GameObject("Driver").AddComponent<MatchDriver>(d => d.pitch = _pitch);
        _pitch.CarryBall();
        _pitch.Ball.Transform.Position = new Vector3(0f, 0.11f, 0f);
        return driver;
    }

    [Fact]
    public void A_long_match_stays_finite_on_the_pitch_and_possession_changes_only_at_the_ball()
    {
        var driver = TwoSides();
        var all = new List<Transform>();
        foreach (var p in _pitch.Users) all.Add(p.Transform);
        foreach (var p in _pitch.Computers) all.Add(p.Transform);
        all.Add(_pitch.UserKeeper!.Transform);
        all.Add(_pitch.ComputerKeeper!.Transform);

        for (int second = 0; second < 160; second++)
        {
            _pitch.Seconds(1f);
            foreach (var t in all)
            {
                var p = t.Position;
                var q = t.Rotation;
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{t.GameObject.Name} at {p} after {second} s");
                Assert.True(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W), $"{t.GameObject.Name} turned to {q}");
                // Eight units beyond the lines are allowed, since footballers may run out after a
                // ball; the tight height limit catches sinking or climbing.
                Assert.True(MathF.Abs(p.X) < MiniPitch.HalfWidth + 8f && MathF.Abs(p.Z) < MiniPitch.HalfLength + 8f && MathF.Abs(p.Y) < 0.5f,
                    $"{t.GameObject.Name} wandered to {p} after {second} s");
            }
            var b = _pitch.Ball.Transform.Position;
            Assert.True(float.IsFinite(b.X) && float.IsFinite(b.Y) && float.IsFinite(b.Z), $"the ball at {b}");
        }

        Assert.Equal(0, _pitch.Game.Runtime.HookErrors);
        // Activity is checked too, as a match in which nobody moved would pass the position
        // checks.
        Assert.True(driver.ownerChanges > 20, $"only {driver.ownerChanges} changes of possession");
        string play = $"user {driver.userPasses} passes, {driver.userShots} shots; computer {driver.computerPasses} passes, {driver.computerShots} shots, {driver.tackles} slides";
        Assert.True(driver.userPasses > 0 && driver.userShots > 0, play);
        Assert.True(driver.computerPasses > 0 && driver.computerShots > 0 && driver.tackles > 0, play);
        // Possession passes by touching: a footballer at its feet, a keeper within reach of its hands.
        Assert.True(driver.worstTakeDistance < 1.3f, $"{driver.worstTake} took the ball {driver.worstTakeDistance:0.00} away");
    }

    [Fact]
    public void Play_in_full_flow_allocates_next_to_nothing_per_physics_step()
    {
        TwoSides();
        // Ten seconds of play first, so that one-off allocations at the start stay out of the
        // count.
        _pitch.Seconds(10f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _pitch.Steps(1500);
        // An average over 1500 steps, so occasional bursts are spread out: the limit of 256 allows
        // just under 384,000 bytes in total. The driver's own allocations on this thread count as
        // well.
        long perStep = (GC.GetAllocatedBytesForCurrentThread() - before) / 1500;
        // Contacts and delayed calls allocate a little; a per-step list, closure or query would
        // show as kilobytes.
        Assert.True(perStep < 256, $"{perStep} bytes allocated per physics step");
    }
}
