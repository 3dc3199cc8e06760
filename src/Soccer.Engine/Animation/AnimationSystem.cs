namespace Soccer.Engine.Animation;

// Runs every live animator and clip player once a frame, after Update and the delayed calls,
// on scaled time (frozen at time scale 0) unless an animator asks for real time.
public sealed class AnimationSystem : IEngineSystem
{
    private readonly List<Animator?> _animators = new(64);
    private readonly List<Animation?> _players = new(16);
    private readonly Runtime _runtime;
    private bool _holes;

    private AnimationSystem(Runtime runtime) => _runtime = runtime;

    public static AnimationSystem For(Runtime rt)
    {
        var s = rt.GetSystem<AnimationSystem>();
        if (s != null) return s;
        s = new AnimationSystem(rt);
        rt.AddSystem(s);
        return s;
    }

    public int AnimatorCount { get { int n = 0; foreach (var a in _animators) if (a is not null) n++; return n; } }

    internal void Add(Animator a) { if (!_animators.Contains(a)) _animators.Add(a); }
    internal void Add(Animation a) { if (!_players.Contains(a)) _players.Add(a); }

    internal void Remove(Animator a)
    {
        int i = _animators.IndexOf(a);
        if (i >= 0) { _animators[i] = null; _holes = true; }
    }

    internal void Remove(Animation a)
    {
        int i = _players.IndexOf(a);
        if (i >= 0) { _players[i] = null; _holes = true; }
    }

    public void AfterUpdate()
    {
        var time = _runtime.Time;
        float scaled = time.ScaledFrameDelta;
        float real = time.UnscaledDeltaTime;
        // Index loops: hooks may add or remove animators while this runs.
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a is null || !a.Live) continue;
            float dt = a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? real : scaled;
            if (dt <= 0f) continue; // frozen: no transitions, events or hooks while the game is paused
            try { a.Step(dt); }
            catch (Exception ex) { _runtime.ReportHookError(ex, a); }
        }
        for (int i = 0; i < _players.Count; i++)
        {
            var p = _players[i];
            if (p is null || !p.Live || scaled <= 0f) continue;
            try { p.Step(scaled); }
            catch (Exception ex) { _runtime.ReportHookError(ex, p); }
        }
        if (_holes)
        {
            _animators.RemoveAll(static a => a is null);
            _players.RemoveAll(static p => p is null);
            _holes = false;
        }
    }
}
