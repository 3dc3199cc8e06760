using System.Collections;

namespace Soccer.Engine.Scheduling;

// Delayed calls by name and waiting routines. Both run on scaled time unless a routine waits
// on real seconds; both are dropped when their component is destroyed.
public sealed class Scheduler
{
    private readonly Runtime _rt;
    private readonly List<Pending> _calls = new(Ahead);
    private readonly List<Pending> _due = new(Ahead);
    private readonly List<Coroutine> _routines = new(Ahead);
    private long _seq;

    internal Scheduler(Runtime rt)
    {
        _rt = rt;
        for (int i = 0; i < UnheldAhead; i++) _spareRoutines.Push(new Coroutine(null!, null!) { Unheld = true, IsDone = true });
        for (int i = 0; i < Ahead; i++) _spare.Push(new Pending());
    }

    // Made with the scheduler: the delayed calls and routines a match has waiting at once, and
    // the unheld routines it runs, come from these rather than being made in play.
    private const int Ahead = 32;
    private const int UnheldAhead = 8;

    private sealed class Pending
    {
        /// <summary>
        /// Null for calls made by After, which set Action instead; RunDueCalls chooses between the
        /// two by this.
        /// </summary>
        public Behaviour? Target;
        public string? Name;
        public Action<object>? Call;
        public Action? Action;
        public double Due;
        /// <summary>
        /// Above 0 this is the interval of a repeating call; 0 or less runs it once.
        /// </summary>
        public float Repeat;
        public long Seq;
        public bool Cancelled;
    }

    public int PendingCallCount => _calls.Count;

    internal void Invoke(Behaviour target, string name, float delay, float repeat)
    {
        var call = MethodCache.Get(target.GetType(), name);
        if (call == null)
        {
            _rt.Logger.Error($"Invoke: {target.GetType().Name} has no parameterless method '{name}'");
            return;
        }
        var p = NewPending();
        p.Target = target;
        p.Name = name;
        p.Call = call;
        // A negative delay counts as 0. Even then the call waits for the next RunDueCalls, and one
        // made from inside a due call waits for the next frame.
        p.Due = _rt.Time.TimeAsDouble + Math.Max(0f, delay);
        p.Repeat = repeat;
        p.Seq = _seq++;
        _calls.Add(p);
    }

    /// <summary>Runs an action after a delay on scaled time (engine use: delayed destroy, tweens' delays).</summary>
    public void After(float delay, Action action)
    {
        var p = NewPending();
        p.Action = action;
        p.Due = _rt.Time.TimeAsDouble + Math.Max(0f, delay);
        p.Repeat = -1f;
        p.Seq = _seq++;
        _calls.Add(p);
    }

    // Calls that have run are kept for the next ones, so a game that delays calls all match long
    // makes no garbage for it. Only calls cleared out after the due ones ran come back here: one
    // cancelled from inside a call may still be in that frame's due list.
    private readonly Stack<Pending> _spare = new();

    /// <summary>
    /// Resets only Cancelled: a recycled entry still holds its old Due, Repeat and Seq, so the
    /// caller must set all three.
    /// </summary>
    private Pending NewPending()
    {
        if (_spare.Count == 0) return new Pending();
        var p = _spare.Pop();
        p.Cancelled = false;
        return p;
    }

    internal void CancelInvoke(Behaviour target, string? name)
    {
        foreach (var p in _calls)
            if (ReferenceEquals(p.Target, target) && (name == null || p.Name == name)) p.Cancelled = true;
        _calls.RemoveAll(static p => p.Cancelled);
    }

    internal bool IsInvoking(Behaviour target, string? name)
    {
        foreach (var p in _calls)
            if (!p.Cancelled && ReferenceEquals(p.Target, target) && (name == null || p.Name == name)) return true;
        return false;
    }

    internal void Forget(Behaviour target)
    {
        CancelInvoke(target, null);
        StopAllCoroutines(target);
    }

    internal void RunFrame()
    {
        RunDueCalls();
        ResumeRoutines(WaitKind.Frame);
    }

    private void RunDueCalls()
    {
        double now = _rt.Time.TimeAsDouble;
        _due.Clear();
        // The tolerance absorbs rounding in summed times, so a call due at 2.0 still runs when the
        // clock reads a hair less.
        foreach (var p in _calls)
            if (!p.Cancelled && p.Due <= now + 1e-9) _due.Add(p);
        if (_due.Count == 0) return;
        // List.Sort is not stable, so Seq keeps calls due at the same moment in the order they
        // were made.
        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq));
        foreach (var p in _due)
        {
            if (p.Cancelled) continue;
            // Settled before the call runs, so a cancel from inside a repeating call sticks. The
            // interval is added to Due rather than to now, which keeps the rhythm: a call due at
            // 1.0 with Repeat 0.5, first reached at 1.7, runs and becomes due at 1.5, runs again
            // next frame, then waits for 2.0.
            if (p.Repeat > 0f) p.Due += p.Repeat;
            else p.Cancelled = true;
            if (p.Target is not null)
            {
                // An earlier call in this same pass may have destroyed the target.
                if (p.Target.IsDestroyed) { p.Cancelled = true; continue; }
                try { p.Call!(p.Target); }
                catch (Exception ex) { _rt.ReportHookError(ex, $"{p.Target}.{p.Name}"); }
            }
            else
            {
                try { p.Action!(); }
                catch (Exception ex) { _rt.ReportHookError(ex, "delayed action"); }
            }
        }
        _due.Clear();
        // Closes the gaps in place and keeps the order: with A, B, C and B cancelled, C moves to
        // index 1, w ends at 2 and the tail is cut. References are cleared so that a spare entry
        // keeps no component alive.
        int w = 0;
        for (int i = 0; i < _calls.Count; i++)
        {
            var p = _calls[i];
            if (!p.Cancelled) { _calls[w++] = p; continue; }
            p.Target = null;
            p.Name = null;
            p.Call = null;
            p.Action = null;
            _spare.Push(p);
        }
        _calls.RemoveRange(w, _calls.Count - w);
    }

    // ---- routines ----

    // An inactive owner gets no routine and no handle: a finished handle kept in a field would
    // read as a wait under way to a holder that tests it with `is null`.
    // A spare is a handle its holder hands back to be run again; it is used only once released,
    // so a routine still under way or not yet swept out is never run twice.
    internal Coroutine? StartCoroutine(Behaviour owner, IEnumerator routine, Coroutine? spare = null)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _rt.Logger.Warn($"Routine not started: '{owner.Name}' is inactive");
            return null;
        }
        Coroutine c;
        if (spare is not null && spare.IsReleased && !spare.Unheld)
        {
            c = spare;
            c.Restart(owner, routine);
        }
        else c = new Coroutine(owner, routine);
        _routines.Add(c);
        Step(c);
        return c;
    }

    // Routines started without a handle that have ended, ready for the next one.
    private readonly Stack<Coroutine> _spareRoutines = new();

    /// <summary>Starts a routine nobody keeps a handle to; it runs exactly as a handled one does.</summary>
    internal void StartRoutine(Behaviour owner, IEnumerator routine)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _rt.Logger.Warn($"Routine not started: '{owner.Name}' is inactive");
            return;
        }
        Coroutine c;
        if (_spareRoutines.Count > 0)
        {
            c = _spareRoutines.Pop();
            c.Restart(owner, routine);
        }
        else c = new Coroutine(owner, routine) { Unheld = true };
        _routines.Add(c);
        Step(c);
    }

    internal void StopCoroutine(Coroutine? c)
    {
        if (c == null) return;
        // Only flagged here; the next ResumeRoutines takes it off the list.
        c.IsDone = true;
    }

    internal void StopAllCoroutines(Behaviour owner)
    {
        foreach (var c in _routines)
            if (ReferenceEquals(c.Owner, owner)) c.IsDone = true;
    }

    internal void ResumeAfterFixedStep() => ResumeRoutines(WaitKind.FixedStep);
    internal void ResumeEndOfFrame() => ResumeRoutines(WaitKind.EndOfFrame);

    private readonly List<Coroutine> _resume = new(Ahead);

    private void ResumeRoutines(WaitKind stage)
    {
        _resume.Clear();
        int frame = _rt.Time.FrameCount;
        long step = _rt.Time.FixedStepCount;
        foreach (var c in _routines)
        {
            if (c.IsDone) continue;
            if (c.Owner.IsDestroyed) { c.IsDone = true; continue; }
            bool ready = c.Kind switch
            {
                WaitKind.Frame => stage == WaitKind.Frame && c.FromFrame < frame,
                WaitKind.ScaledSeconds => stage == WaitKind.Frame && _rt.Time.TimeAsDouble >= c.WakeAt - 1e-9,
                WaitKind.RealSeconds => stage == WaitKind.Frame && _rt.Time.UnscaledTime >= c.WakeAt - 1e-9,
                WaitKind.EndOfFrame => stage == WaitKind.EndOfFrame,
                WaitKind.FixedStep => stage == WaitKind.FixedStep && c.FromStep < step,
                WaitKind.Condition => stage == WaitKind.Frame && !c.Condition!.KeepWaiting,
                WaitKind.Routine => stage == WaitKind.Frame && c.WaitingFor!.IsDone,
                _ => false,
            };
            if (ready) _resume.Add(c);
        }
        foreach (var c in _resume)
            if (!c.IsDone) Step(c);
        _resume.Clear();
        int w = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var c = _routines[i];
            if (!c.IsDone) { _routines[w++] = c; continue; }
            c.Release();
            if (c.Unheld) _spareRoutines.Push(c);
        }
        _routines.RemoveRange(w, _routines.Count - w);
    }

    private void Step(Coroutine c)
    {
        while (true)
        {
            var top = c.Top;
            if (top == null) { c.IsDone = true; return; }
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                _rt.ReportHookError(ex, $"routine of {c.Owner}");
                c.IsDone = true;
                return;
            }
            if (c.IsDone) return;
            if (!moved) { c.Pop(); continue; }
            var y = top.Current;
            switch (y)
            {
                case null:
                    c.Kind = WaitKind.Frame; c.FromFrame = _rt.Time.FrameCount; return;
                case WaitForSeconds w:
                    c.Kind = WaitKind.ScaledSeconds; c.WakeAt = _rt.Time.TimeAsDouble + w.Seconds; return;
                case WaitForSecondsRealtime w:
                    c.Kind = WaitKind.RealSeconds; c.WakeAt = _rt.Time.UnscaledTime + w.Seconds; return;
                case WaitForEndOfFrame:
                    c.Kind = WaitKind.EndOfFrame; return;
                case WaitForFixedUpdate:
                    c.Kind = WaitKind.FixedStep; c.FromStep = _rt.Time.FixedStepCount; return;
                case Coroutine other:
                    if (other.IsDone) continue;
                    c.Kind = WaitKind.Routine; c.WaitingFor = other; return;
                case IYieldCondition cond:
                    if (!cond.KeepWaiting) continue;
                    c.Kind = WaitKind.Condition; c.Condition = cond; return;
                case IEnumerator nested:
                    c.Push(nested); continue;
                default:
                    c.Kind = WaitKind.Frame; c.FromFrame = _rt.Time.FrameCount; return;
            }
        }
    }
}

internal enum WaitKind { Frame, ScaledSeconds, RealSeconds, EndOfFrame, FixedStep, Condition, Routine }
