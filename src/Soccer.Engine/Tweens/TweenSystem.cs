/*
 * Holds the running tweens in two lists: Add queues into _added, and Advance moves the queue into
 * _active, steps each tween and then sweeps out the ended ones. Because of this split, callbacks
 * can create, chain or cancel tweens while _active is being walked. Killing only marks a tween;
 * its entry stays until the sweep. Listed follows membership in the lists, so a tween is not held
 * twice.
 */
namespace Soccer.Engine.Tweens;

// Advances the runtime's tweens after Update, on scaled or real frame time as each asks.
// Tweens made or chained during an update start on the next one.
public sealed class TweenSystem : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly List<Tween> _active = new();
    private readonly List<Tween> _added = new();

    private TweenSystem(Runtime runtime) => _runtime = runtime;

    public static TweenSystem Of(Runtime runtime)
    {
        var s = runtime.GetSystem<TweenSystem>();
        if (s != null) return s;
        s = new TweenSystem(runtime);
        runtime.AddSystem(s);
        return s;
    }

    internal static TweenSystem? Current => Runtime.HasCurrent ? Of(Runtime.Current) : null;

    /// <summary>
    /// Counts queued tweens too, and passes over ended ones that are not swept out yet.
    /// </summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _active) if (t.IsActive) n++;
            foreach (var t in _added) if (t.IsActive) n++;
            return n;
        }
    }

    internal void Add(Tween t)
    {
        // A chained tween is refused while it waits; Finish on the one before it clears Waiting
        // and adds it again.
        if (t.InSequence || t.Waiting || t.Listed) return;
        t.Listed = true;
        _added.Add(t);
    }

    void IEngineSystem.AfterUpdate() => Advance(_runtime.Time.ScaledFrameDelta, _runtime.Time.UnscaledDeltaTime);

    internal void Advance(float scaled, float unscaled)
    {
        if (_added.Count > 0)
        {
            _active.AddRange(_added);
            _added.Clear();
        }
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.IsActive || t.InSequence || t.Waiting) continue;
            try { t.Step(t.Unscaled ? unscaled : scaled); }
            catch (Exception ex)
            {
                // Killed so that a tween that throws does not throw again each frame; the loop
                // goes on with the others.
                t.Kill();
                _runtime.ReportHookError(ex, "tween");
            }
        }
        // Compacts in place and keeps the order: from A, ended B, C the survivors become A, C with
        // w = 2, and one tail entry is removed. Dropped tweens lose Listed, so a chained one can
        // be added when its turn comes.
        int w = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.IsActive && !t.InSequence && !t.Waiting) _active[w++] = t;
            else t.Listed = false;
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    /// <summary>Stops every tween on the target; with complete, each jumps to its end and reports completion.</summary>
    public int Cancel(EngineObject target, bool complete = false)
    {
        int n = 0;
        n += CancelIn(_active, target, complete);
        n += CancelIn(_added, target, complete);
        return n;
    }

    private static int CancelIn(List<Tween> list, EngineObject target, bool complete)
    {
        int n = 0;
        // Indexed rather than foreach, because completing a tween can run callbacks that add to
        // _added during this loop.
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsActive && Matches(t, target)) { t.Kill(complete); n++; }
        }
        return n;
    }

    // A component's tweens belong to its object too, so cancelling by object catches both.
    private static bool Matches(Tween t, EngineObject target)
    {
        if (t.Owner is null) return false;
        if (ReferenceEquals(t.Owner, target)) return true;
        // One way only: cancelling by a component leaves the tweens owned by its object running.
        return t.Owner is Component c && target is GameObject go && ReferenceEquals(c.GameObject, go);
    }

    public bool IsTweening(EngineObject target)
    {
        foreach (var t in _active) if (t.IsActive && Matches(t, target)) return true;
        foreach (var t in _added) if (t.IsActive && Matches(t, target)) return true;
        return false;
    }

    public void CancelAll()
    {
        // Kill without complete runs no callbacks, so neither list changes during these loops.
        foreach (var t in _active) t.Kill();
        foreach (var t in _added) t.Kill();
    }
}
