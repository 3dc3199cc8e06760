/*
 * Drives the enabled replay recorders of one runtime, which add and remove themselves through For.
 * Each frame AfterUpdate moves passes on and AfterLateUpdate takes samples, both by scaled frame
 * time, so a zero delta advances neither.
 */
namespace Soccer.Engine.Replay;

// Plays the recorders' passes after the animators (so late cameras follow the replayed poses this
// frame) and samples after LateUpdate (so samples hold what is drawn).
internal sealed class ReplaySystem : IEngineSystem
{
    private readonly List<ReplayRecorder> _recorders = new(1);
    private readonly Runtime _runtime;

    private ReplaySystem(Runtime runtime) => _runtime = runtime;

    public static ReplaySystem For(Runtime rt)
    {
        var s = rt.GetSystem<ReplaySystem>();
        if (s != null) return s;
        s = new ReplaySystem(rt);
        rt.AddSystem(s);
        return s;
    }

    /// <summary>
    /// The list keeps the order of enabling, so the last entry is the newest; removing it makes the
    /// one before it current again.
    /// </summary>
    public ReplayRecorder? Latest => _recorders.Count == 0 ? null : _recorders[^1];

    public void Add(ReplayRecorder r) { if (!_recorders.Contains(r)) _recorders.Add(r); }
    public void Remove(ReplayRecorder r) => _recorders.Remove(r);

    public void AfterUpdate()
    {
        float dt = _runtime.Time.ScaledFrameDelta;
        // Indexed because a replay handler may enable or disable a recorder during the call, and a
        // changed list would make foreach throw.
        for (int i = 0; i < _recorders.Count; i++)
        {
            var r = _recorders[i];
            try { r.AdvancePlayback(dt); }
            catch (Exception ex) { _runtime.ReportHookError(ex, r); }
        }
    }

    public void AfterLateUpdate()
    {
        float dt = _runtime.Time.ScaledFrameDelta;
        for (int i = 0; i < _recorders.Count; i++)
        {
            var r = _recorders[i];
            try { r.AdvanceRecording(dt); }
            catch (Exception ex) { _runtime.ReportHookError(ex, r); }
        }
    }
}
