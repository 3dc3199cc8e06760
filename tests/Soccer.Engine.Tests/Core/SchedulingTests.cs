using System.Collections;
using Soccer.Engine;

namespace Soccer.Engine.Tests.Core;

public sealed class Caller : Behaviour
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Stamps the time, so tests match only the start of this entry.
    /// </summary>
    public void Ping() => Calls.Add($"ping@{Time.TimeSinceStart:F2}");
    public void Pong() => Calls.Add("pong");

    // Cancels the calls still due this frame and schedules new ones in their place.
    public void Reschedule()
    {
        Calls.Add("reschedule");
        CancelInvoke(nameof(Pong));
        Invoke(nameof(Ping), 1f);
        Invoke(nameof(Pong), 1f);
    }

    /// <summary>
    /// Waits first on scaled and then on real time, so the entries show which clock let the routine
    /// go on.
    /// </summary>
    public IEnumerator Waits(float scaled, float real)
    {
        yield return new WaitForSeconds(scaled);
        Calls.Add("scaled");
        yield return new WaitForSecondsRealtime(real);
        Calls.Add("real");
    }

    // Waits inside a routine it yields, then once more in its own body.
    public IEnumerator Nested(string name, float seconds)
    {
        yield return Inner(name, seconds);
        Calls.Add($"{name} back@{Time.FrameCount}");
    }

    private IEnumerator Inner(string name, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Calls.Add($"{name} waited@{Time.FrameCount}");
        yield return null;
    }

    public IEnumerator NextFrame(string name)
    {
        yield return null;
        Calls.Add($"{name}@{Time.FrameCount}");
    }

    public IEnumerator EveryFrame()
    {
        while (true)
        {
            Calls.Add($"frame{Time.FrameCount}");
            yield return null;
        }
    }
}

public class SchedulingTests : IDisposable
{
    private readonly TestRuntime _t = new();
    private Caller _c = null!;

    public SchedulingTests() => _t.LoadScene("s", () => _c = new GameObject("c").AddComponent<Caller>());

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The 0.5 s call is scheduled first but runs last; the two due at 0.2 s keep the order in
    /// which they were scheduled.
    /// </summary>
    [Fact]
    public void Delayed_calls_run_in_due_order_then_in_scheduling_order()
    {
        _c.Invoke(nameof(Caller.Pong), 0.5f);
        _c.Invoke(nameof(Caller.Ping), 0.2f);
        _c.Invoke(nameof(Caller.Pong), 0.2f);
        _t.Frames(60);
        Assert.Equal(3, _c.Calls.Count);
        Assert.StartsWith("ping", _c.Calls[0]);
        Assert.Equal("pong", _c.Calls[1]);
        Assert.Equal("pong", _c.Calls[2]);
    }

    [Fact]
    public void Cancel_by_name_drops_every_pending_call_of_that_name_only()
    {
        _c.Invoke(nameof(Caller.Ping), 0.1f);
        _c.Invoke(nameof(Caller.Ping), 0.2f);
        _c.Invoke(nameof(Caller.Pong), 0.3f);
        Assert.True(_c.IsInvoking(nameof(Caller.Ping)));
        _c.CancelInvoke(nameof(Caller.Ping));
        Assert.False(_c.IsInvoking(nameof(Caller.Ping)));
        _t.Frames(60);
        Assert.Equal(new[] { "pong" }, _c.Calls);
    }

    [Fact]
    public void Repeating_calls_repeat_until_cancelled()
    {
        _c.InvokeRepeating(nameof(Caller.Pong), 0f, 0.25f);
        _t.Frames(60); // one second: at 0, .25, .5, .75 (and 1.0 at the last frame's edge)
        Assert.InRange(_c.Calls.Count, 4, 5);
        // Without a name, this cancels all pending calls of the component, repeating ones
        // included.
        _c.CancelInvoke();
        int n = _c.Calls.Count;
        _t.Frames(60);
        Assert.Equal(n, _c.Calls.Count);
    }

    [Fact]
    public void Time_scale_zero_freezes_steps_scaled_waits_and_calls_but_not_real_time_waits()
    {
        _c.Invoke(nameof(Caller.Pong), 0.1f);
        _c.StartCoroutine(_c.Waits(0f, 0.5f));
        // One frame is enough for the zero-length scaled wait, so the routine is already in its
        // real-time wait when time freezes.
        _t.Frames(1);
        Assert.Contains("scaled", _c.Calls);
        Time.TimeScale = 0f;
        long steps = _t.Runtime.Time.FixedStepCount;
        // A full second of real time: longer than the 0.5 s wait, but the call due at 0.1 s must
        // not move.
        _t.Frames(60);
        Assert.Equal(steps, _t.Runtime.Time.FixedStepCount);
        Assert.DoesNotContain("pong", _c.Calls);
        Assert.Contains("real", _c.Calls);
        Time.TimeScale = 1f;
        // The call had about 0.08 s left, and ten frames give it 0.17 s.
        _t.Frames(10);
        Assert.Contains("pong", _c.Calls);
    }

    [Fact]
    public void A_routine_yielding_null_resumes_once_per_frame_and_stops_with_its_object()
    {
        _c.StartCoroutine(_c.EveryFrame());
        // Counted after the start, so it doesn't matter whether the routine already ran up to its
        // first yield.
        int before = _c.Calls.Count;
        _t.Frames(3);
        Assert.Equal(before + 3, _c.Calls.Count);
        EngineObject.Destroy(_c.GameObject);
        _t.Frames(3);
        Assert.Equal(before + 3, _c.Calls.Count);
    }

    [Fact]
    public void A_handle_reads_as_null_once_its_routine_ends_is_stopped_or_dies_with_a_deactivation()
    {
        var ended = _c.StartCoroutine(_c.Waits(0f, 0f));
        var stopped = _c.StartCoroutine(_c.EveryFrame());
        var hidden = _c.StartCoroutine(_c.EveryFrame());
        Assert.True(stopped != null && hidden != null);
        _t.Frames(2);
        Assert.True(ended == null);
        _c.StopCoroutine(stopped);
        Assert.True(stopped == null);
        Assert.True(hidden != null);

        _c.GameObject.SetActive(false);
        Assert.True(hidden == null);
        // An inactive owner gets no handle that could be mistaken for a wait under way.
        Assert.Null(_c.StartCoroutine(_c.EveryFrame()));
        _c.GameObject.SetActive(true);
        int before = _c.Calls.Count;
        _t.Frames(3);
        Assert.Equal(before, _c.Calls.Count);
    }

    [Fact]
    public void Routines_started_without_a_handle_run_as_handled_ones_however_often_their_bookkeeping_is_reused()
    {
        // The same two routines with and without handles, side by side, each time in a new round:
        // what one run left behind (a long wait, a nested routine, a stop) must not reach the next.
        for (int round = 0; round < 3; round++)
        {
            _c.Calls.Clear();
            int start = Time.FrameCount;
            var handled = _c.StartCoroutine(_c.Nested("held", 0.5f));
            _c.StartRoutine(_c.Nested("unheld", 0.5f));
            _t.Frames(45);
            var held = _c.Calls.Where(l => l.StartsWith("held")).Select(l => l[4..]);
            var unheld = _c.Calls.Where(l => l.StartsWith("unheld")).Select(l => l[6..]);
            Assert.Equal(held, unheld);
            Assert.Equal(2, unheld.Count());
            Assert.DoesNotContain(_c.Calls, l => l.StartsWith("cut"));
            Assert.True(handled == null);

            _c.Calls.Clear();
            int f = Time.FrameCount;
            _c.StartRoutine(_c.NextFrame("next"));
            _c.StartRoutine(_c.EveryFrame());
            _c.StartRoutine(_c.Nested("cut", 0.5f));
            _t.Frames(1);
            Assert.Equal([$"frame{f}", $"frame{f + 1}", $"next@{f + 1}"], _c.Calls.OrderBy(l => l[0]).ToArray());
            // Those left running (one of them inside the routine it yielded) die with their
            // object's deactivation, as handled ones do, and nothing of them runs again.
            _c.GameObject.SetActive(false);
            _c.GameObject.SetActive(true);
            _c.Calls.Clear();
            _t.Frames(2);
            Assert.Empty(_c.Calls);
            Assert.True(start < Time.FrameCount);
        }
        // A handle that has ended is never handed to a routine started later.
        var ended = _c.StartCoroutine(_c.NextFrame("h"));
        _t.Frames(2);
        _c.StartRoutine(_c.EveryFrame());
        _t.Frames(1);
        Assert.True(ended == null);
    }

    [Fact]
    public void A_spare_handle_runs_the_next_routine_only_once_its_last_one_has_been_released()
    {
        // A spare made ahead reads as no wait under way, an inactive owner leaves it unused, and
        // the first routine runs on it.
        var made = Coroutine.NewSpare();
        Assert.True(made == null);
        _c.GameObject.SetActive(false);
        Assert.Null(_c.StartCoroutine(_c.NextFrame("hidden"), made));
        _c.GameObject.SetActive(true);
        Assert.True(made!.IsReleased);
        Assert.Same(made, _c.StartCoroutine(_c.NextFrame("made"), made));
        _t.Frames(2);
        Assert.True(made == null && made!.IsReleased);
        Assert.Single(_c.Calls, l => l.StartsWith("made"));
        Assert.DoesNotContain(_c.Calls, l => l.StartsWith("hidden"));
        _c.Calls.Clear();

        // Still running: the spare is not taken, both routines run.
        var spare = _c.StartCoroutine(_c.EveryFrame())!;
        var beside = _c.StartCoroutine(_c.NextFrame("beside"), spare);
        Assert.False(ReferenceEquals(spare, beside));
        int f = Time.FrameCount;
        _t.Frames(1);
        Assert.Contains($"beside@{f + 1}", _c.Calls);
        Assert.Contains($"frame{f + 1}", _c.Calls);

        // Stopped but not yet swept out this frame: still not taken, and the stopped one stays stopped.
        _c.StopCoroutine(spare);
        var early = _c.StartCoroutine(_c.NextFrame("early"), spare);
        Assert.False(ReferenceEquals(spare, early));
        Assert.False(spare.IsReleased);
        _c.Calls.Clear();
        f = Time.FrameCount;
        _t.Frames(2);
        Assert.Equal([$"early@{f + 1}"], _c.Calls);
        Assert.True(spare == null);

        // Released: taken, and it runs as a new handle started beside it does, then reads null again.
        Assert.True(spare!.IsReleased);
        for (int round = 0; round < 2; round++)
        {
            _c.Calls.Clear();
            var again = _c.StartCoroutine(_c.Nested("again", 0.5f), spare);
            var fresh = _c.StartCoroutine(_c.Nested("fresh", 0.5f));
            Assert.Same(spare, again);
            Assert.False(spare.IsReleased);
            Assert.True(again != null);
            _t.Frames(45);
            Assert.Equal(_c.Calls.Where(l => l.StartsWith("fresh")).Select(l => l[5..]),
                _c.Calls.Where(l => l.StartsWith("again")).Select(l => l[5..]));
            Assert.Equal(4, _c.Calls.Count);
            Assert.True(again == null && fresh == null);
        }
    }

    [Fact]
    public void The_bookkeeping_kept_for_the_next_unheld_routine_keeps_nothing_of_the_scene_that_ran_the_last()
    {
        var gone = RunUnheldRoutinesAndLeave();
        for (int i = 0; i < 3; i++) GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        Assert.False(gone.IsAlive, "a routine's owner from the left scene is still reachable");
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference RunUnheldRoutinesAndLeave()
    {
        var owner = _c;
        owner.StartRoutine(owner.Nested("a", 0.1f));
        owner.StartRoutine(owner.NextFrame("b"));
        _t.Frames(30);
        Assert.Equal(3, owner.Calls.Count);
        var weak = new WeakReference(owner.GameObject);
        _t.LoadScene("elsewhere", () => { });
        _t.Frames(2);
        _c = null!;
        return weak;
    }

    [Fact]
    public void Calls_to_a_destroyed_component_are_dropped()
    {
        _c.Invoke(nameof(Caller.Pong), 0.1f);
        // Only the component goes, not its object. Its call must be dropped silently, without
        // counting as a hook error.
        EngineObject.Destroy(_c);
        _t.Frames(30);
        Assert.Empty(_c.Calls);
        Assert.Equal(0, _t.Runtime.HookErrors);
    }

    /// <summary>
    /// One second holds 50 steps of 0.02 s at any frame rate; the margin of one allows for time not
    /// yet paid out.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 50)]
    [InlineData(1f / 30f, 1f, 50)]
    [InlineData(1f / 144f, 1f, 50)]
    public void Physics_steps_are_paid_out_of_scaled_time(float frame, float seconds, int steps)
    {
        long start = _t.Runtime.Time.FixedStepCount;
        _t.Host.Advance(seconds, frame);
        Assert.InRange(_t.Runtime.Time.FixedStepCount - start, steps - 1, steps + 1);
    }

    [Fact]
    public void A_held_pause_stops_scaled_time_beside_the_time_scale_and_its_release_keeps_what_the_game_set_meanwhile()
    {
        _c.Invoke(nameof(Caller.Pong), 0.1f);
        var holder = new object();
        Time.TimeScale = 0f;
        _t.Runtime.Time.HoldPause(holder);
        _t.Runtime.Time.HoldPause(holder);
        // The game sets its clock going while the pause is held (a scene loader): the world stays still.
        Time.TimeScale = 1f;
        long steps = _t.Runtime.Time.FixedStepCount;
        double scaled = _t.Runtime.Time.TimeAsDouble;
        _t.Frames(60);
        Assert.True(Time.PauseHeld);
        Assert.Equal(steps, _t.Runtime.Time.FixedStepCount);
        Assert.Equal(scaled, _t.Runtime.Time.TimeAsDouble);
        Assert.DoesNotContain("pong", _c.Calls);

        // One release ends the hold; the scale stays the 1 the game set, not the 0 from before the hold.
        _t.Runtime.Time.ReleasePause(holder);
        Assert.False(Time.PauseHeld);
        Assert.Equal(1f, Time.TimeScale);
        _t.Frames(10);
        Assert.True(_t.Runtime.Time.FixedStepCount > steps);
        Assert.Contains("pong", _c.Calls);
    }

    [Fact]
    public void Half_time_scale_runs_half_the_steps()
    {
        Time.TimeScale = 0.5f;
        long start = _t.Runtime.Time.FixedStepCount;
        // Two real seconds at half scale are one scaled second, so again 50 steps.
        _t.Host.Advance(2f);
        Assert.InRange(_t.Runtime.Time.FixedStepCount - start, 49, 51);
    }

    [Fact]
    public void A_call_cancelled_by_one_due_before_it_stays_cancelled_when_new_calls_take_its_place()
    {
        // Later rounds start on a scheduler that has already run and dropped calls, so leftovers
        // of an earlier round would show.
        for (int round = 0; round < 3; round++)
        {
            _c.Calls.Clear();
            _c.CancelInvoke();
            _c.Invoke(nameof(Caller.Reschedule), 0.1f);
            _c.Invoke(nameof(Caller.Pong), 0.1f); // due in the same frame, after the one that cancels it
            _t.Frames(30);
            // Half a second in, only Reschedule has run. The cancelled Pong must not come back to
            // life because a new call of the same name was scheduled.
            Assert.Equal(new[] { "reschedule" }, _c.Calls);
            // Brings the round to 1.5 s, past the replacements, which are due about 1.1 s in.
            _t.Frames(60);
            Assert.Equal(3, _c.Calls.Count);
            Assert.StartsWith("ping", _c.Calls[1]);
            Assert.Equal("pong", _c.Calls[2]);
        }
    }
}
