namespace Soccer.Engine.Animation;

/// <summary>
/// A simple clip player with no state machine, for goal nets, dancers, camera rigs and cut-scenes:
/// plays one named clip on its object and the transforms below it, once, looping or back and forth.
/// Runs after the animators each frame on scaled time, so it stops at time scale 0.
/// </summary>
public sealed class Animation : Behaviour
{
    private const int MaxLoopsPerUpdate = 64;

    private readonly Dictionary<string, AnimationClip> _clips = new();
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();
    private ClipBinding? _lastBound;
    private Func<string, Transform?>? _find;
    private HashSet<string>? _reported;
    private AnimationClip? _current;
    private float _t;

    /// <summary>Played when the component starts, when set.</summary>
    public AnimationClip? Clip { get; set; }
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Overrides the clips' own loop flags unless <see cref="WrapMode.Default"/>.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Default;

    /// <summary>Multiplies the clip's rate; 0 holds the pose where it is.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsPlaying => _current != null;
    public string? CurrentClipName => _current?.Name;

    /// <summary>Not wrapped: its whole part counts the loops played.</summary>
    public float NormalizedTime
    {
        get => _t;
        set { if (float.IsFinite(value)) _t = value; }
    }

    /// <summary>Seconds into the current clip at speed 1.</summary>
    public float Time
    {
        get => _current == null ? 0f : _t * _current.Length;
        set { if (_current != null && float.IsFinite(value)) _t = value / _current.Length; }
    }

    public int ClipCount => _clips.Count;

    public void AddClip(AnimationClip clip, string? name = null) => _clips[name ?? clip.Name] = clip;

    public AnimationClip? GetClip(string name) => _clips.TryGetValue(name, out var c) ? c : null;

    /// <summary>The named clip is the one playing.</summary>
    public bool IsPlayingClip(string name) => _current != null && _clips.TryGetValue(name, out var c) && c == _current;

    /// <summary>Plays the default clip, or the first one added.</summary>
    public bool Play()
    {
        if (Clip != null) return PlayClip(Clip);
        foreach (var c in _clips.Values) return PlayClip(c);
        return false;
    }

    /// <summary>Starts the named clip from its beginning; an unknown name is logged and nothing changes.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            _reported ??= new HashSet<string>();
            if (_reported.Add(name)) Log.Warn($"Animation on '{Name}': no clip named '{name}'");
            return false;
        }
        return PlayClip(clip);
    }

    /// <summary>Stops where it is: the pose stays as last sampled.</summary>
    public void Stop() => _current = null;

    public void Stop(string name)
    {
        if (IsPlayingClip(name)) _current = null;
    }

    public void Rewind() => _t = 0f;

    /// <summary>Poses the current clip at its time now, without advancing.</summary>
    public void Sample()
    {
        if (_current != null) PoseAt(_current, Wrapped(_current, _t, out _));
    }

    private bool PlayClip(AnimationClip clip)
    {
        _clips.TryAdd(clip.Name, clip);
        _current = clip;
        _t = 0f;
        return true;
    }

    protected override void Awake()
    {
        if (Clip != null) _clips.TryAdd(Clip.Name, Clip);
    }

    protected override void Start()
    {
        if (PlayAutomatically && Clip != null && _current == null) PlayClip(Clip);
    }

    protected override void OnEnable() => AnimationSystem.For(GameObject.Runtime).Add(this);
    protected override void OnDisable() => AnimationSystem.For(GameObject.Runtime).Remove(this);

    internal void Step(float dt)
    {
        var clip = _current;
        if (clip == null) return;
        float from = _t;
        if (float.IsFinite(Speed)) _t += dt * Speed / clip.Length;
        float u = Wrapped(clip, _t, out bool ended);
        if (clip.EventCount > 0 && _t > from) FireEvents(clip, from, _t);
        if (_current != clip) return; // an event played another clip or stopped this one
        PoseAt(clip, u);
        if (ended) _current = null;
    }

    private float Wrapped(AnimationClip clip, float t, out bool ended)
    {
        ended = false;
        var mode = WrapMode == WrapMode.Default ? (clip.Loop ? WrapMode.Loop : WrapMode.Once) : WrapMode;
        switch (mode)
        {
            case WrapMode.Loop:
                return t - MathF.Floor(t);
            case WrapMode.PingPong:
                float k = t - 2f * MathF.Floor(t / 2f);
                return k <= 1f ? k : 2f - k;
            case WrapMode.ClampForever:
                return Math.Clamp(t, 0f, 1f);
            default:
                ended = t >= 1f || t < 0f;
                return Math.Clamp(t, 0f, 1f);
        }
    }

    // Each event once per pass of the playhead over it; a one-shot clip's events only in its span.
    private void FireEvents(AnimationClip clip, float from, float to)
    {
        bool once = WrapMode == WrapMode.Once || WrapMode == WrapMode.ClampForever || (WrapMode == WrapMode.Default && !clip.Loop);
        float first = once ? 0f : Math.Max(0f, MathF.Floor(from) - 1f); // the lap before holds an event keyed at 1
        float last = once ? 1f : to;
        bool pingPong = WrapMode == WrapMode.PingPong;
        int loops = 0;
        for (float lap = first; lap < last && loops < MaxLoopsPerUpdate; lap += 1f, loops++)
        {
            for (int i = 0; i < clip.EventCount; i++)
            {
                var e = clip.GetEvent(i);
                // Ping-pong plays every other lap backwards, so the event comes at the mirrored time.
                bool mirrored = pingPong && ((long)lap & 1) == 1;
                float at = lap + (mirrored ? 1f - e.NormalizedTime : e.NormalizedTime);
                if (at < from || at >= to) continue;
                if (!ClipEventDispatch.Send(GameObject, e.FunctionName))
                {
                    _reported ??= new HashSet<string>();
                    if (_reported.Add(e.FunctionName)) Log.Warn($"Animation on '{Name}': clip event '{e.FunctionName}' has no receiver");
                }
                if (_current != clip || !IsAlive) return;
            }
            if (once) break;
        }
    }

    private void PoseAt(AnimationClip clip, float u)
    {
        if (clip.Bones.Count == 0 && clip.Properties.Count == 0) return;
        var bound = _lastBound; // the clip playing is nearly always the one posed last frame
        if (bound == null || !ReferenceEquals(bound.Clip, clip) || !bound.Current)
            _bindings.TryGetValue(clip, out bound);
        if (bound == null || !bound.Current)
        {
            // "" is this object; otherwise a path below it ("Rig/Arm"), or a name found anywhere below.
            _find ??= path => path.Length == 0 ? Transform : Transform.Find(path) ?? Transform.FindDeep(path);
            bound = ClipBinding.Bind(clip, _find);
            _bindings[clip] = bound;
        }
        _lastBound = bound;
        bound.Apply(u, 1f);
    }
}
