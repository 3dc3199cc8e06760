/*
 * Measures nested parts of a frame and splits time and allocated bytes between each part and the
 * parts it called. Enter opens a part and Leave closes the one opened last, so calls must pair up,
 * nest properly and stay on one thread, as the allocation counter belongs to the current thread.
 * Three stacks move in step: one holds the opening readings, the other two collect what nested
 * parts used. Leave adds the result to a record per phase and type, and Print turns those records
 * into tables.
 */
using System.Diagnostics;
using System.Globalization;
using Soccer.Engine;

namespace Soccer.Bench;

// Adds up the time of each part of a frame by phase and by the type of behaviour or system that
// ran it, its own time apart from what it called in turn (a system raising contact hooks, say).
public sealed class PhaseProbe : IFrameProbe
{
    private readonly struct Open(FramePhase phase, Type? who, long start, long allocated)
    {
        public readonly FramePhase Phase = phase;
        public readonly Type? Who = who;
        public readonly long Start = start;
        public readonly long Allocated = allocated;
    }

    private sealed class Stat
    {
        /// <summary>
        /// Times are raw Stopwatch ticks, turned into milliseconds only when printed. Own leaves
        /// out nested parts and Total includes them, so a type nested inside itself in the same
        /// phase has its inner time in Total twice, but in Own once.
        /// </summary>
        public long Own, Total, Calls, OwnBytes, AllocatingCalls, PlayBytes, PlayAllocatingCalls;
    }

    private readonly Stack<Open> _open = new();
    private readonly Stack<long> _childTime = new();
    private readonly Stack<long> _childBytes = new();
    private readonly Dictionary<(FramePhase, Type?), Stat> _stats = new();

    // Set once the match is under way (the bench's play frames): allocation from then on is
    // counted apart, as the play figure of the match lines is.
    public bool Playing { get; set; }

    public void Enter(FramePhase phase, object? who)
    {
        // Only the type is kept, not the object, so instances of one type share a record and the
        // probe keeps none of them alive. A null who is recorded under a null type and printed as
        // "-".
        _open.Push(new Open(phase, who?.GetType(), Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread()));
        _childTime.Push(0);
        _childBytes.Push(0);
    }

    public void Leave()
    {
        // Both readings come before the bookkeeping below, so its cost does not fall on the part
        // being closed.
        long now = Stopwatch.GetTimestamp();
        long bytesNow = GC.GetAllocatedBytesForCurrentThread();
        var o = _open.Pop();
        long children = _childTime.Pop();
        long childBytes = _childBytes.Pop();
        long total = now - o.Start;
        long bytes = bytesNow - o.Allocated;
        // The enclosing part is charged the full total, not just the own share, because that total
        // already covers deeper levels. If A runs 10 ms and calls B for 4 ms, and B calls C for 1
        // ms, then B passes up 4, and the own times are A 6, B 3 and C 1. The outermost part has
        // nobody to pass to.
        if (_childTime.Count > 0)
        {
            _childTime.Push(_childTime.Pop() + total);
            _childBytes.Push(_childBytes.Pop() + bytes);
        }
        if (!_stats.TryGetValue((o.Phase, o.Who), out var s)) _stats[(o.Phase, o.Who)] = s = new Stat();
        s.Own += total - children;
        s.OwnBytes += bytes - childBytes;
        if (bytes - childBytes > 0) s.AllocatingCalls++;
        // Playing is read when a part closes, so a part still open when the flag is set counts its
        // whole allocation as play. Switch it between frames, as MatchBench does.
        if (Playing)
        {
            s.PlayBytes += bytes - childBytes;
            if (bytes - childBytes > 0) s.PlayAllocatingCalls++;
        }
        s.Total += total;
        s.Calls++;
    }

    public void Print(TextWriter w, double wallSeconds, int frames, int top)
    {
        double toMs = 1000.0 / Stopwatch.Frequency;
        double ownSum = 0;
        // Own times do not overlap, so their sum is the probed time without double counting;
        // summing Total would count nested parts again.
        foreach (var s in _stats.Values) ownSum += s.Own * toMs;
        // Milliseconds per frame times 1000 gives microseconds: 50 ms over 100 frames prints 500
        // us. Max keeps zero frames from dividing by zero.
        w.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames={frames} wall_ms={wallSeconds * 1000:F1} probed_ms={ownSum:F1} (per frame {ownSum / Math.Max(1, frames) * 1000:F1} us)"));
        w.WriteLine("   own_ms  share   total_ms     calls   own_kb  phase / type");
        var byPhase = new Dictionary<FramePhase, double>();
        foreach (var kv in _stats)
            byPhase[kv.Key.Item1] = byPhase.GetValueOrDefault(kv.Key.Item1) + kv.Value.Own * toMs;
        int shown = 0;
        foreach (var kv in _stats.OrderByDescending(k => k.Value.Own))
        {
            // The limit cuts only this table; the shares and the phase sums still cover all
            // records.
            if (shown++ >= top) break;
            var s = kv.Value;
            w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{s.Own * toMs,9:F1} {100.0 * s.Own * toMs / Math.Max(ownSum, 1e-9),5:F1}% {s.Total * toMs,10:F1} {s.Calls,9} {s.OwnBytes / 1024.0,8:F0}  {kv.Key.Item1} / {kv.Key.Item2?.Name ?? "-"}"));
        }
        // How many of the calls allocated tells garbage made every frame from garbage made at events.
        w.WriteLine("most allocating (kb, calls, calls that allocated):");
        // Sorted by own bytes. A count of allocating calls close to the count of calls points to
        // steady garbage, a small one to occasional bursts.
        foreach (var kv in _stats.Where(k => k.Value.OwnBytes > 0).OrderByDescending(k => k.Value.OwnBytes).Take(15))
            w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kv.Value.OwnBytes / 1024.0,9:F0} kb {kv.Value.Calls,9} {kv.Value.AllocatingCalls,9}  {kv.Key.Item1} / {kv.Key.Item2?.Name ?? "-"}"));
        w.WriteLine("allocating in play, from the play frames on (bytes, calls that allocated):");
        foreach (var kv in _stats.Where(k => k.Value.PlayBytes > 0).OrderByDescending(k => k.Value.PlayBytes).Take(25))
            w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kv.Value.PlayBytes,9} b  {kv.Value.PlayAllocatingCalls,9}  {kv.Key.Item1} / {kv.Key.Item2?.Name ?? "-"}"));
        w.WriteLine("by phase:");
        foreach (var kv in byPhase.OrderByDescending(k => k.Value))
            w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kv.Value,9:F1} {100.0 * kv.Value / Math.Max(ownSum, 1e-9),5:F1}%  {kv.Key}"));
    }
}
