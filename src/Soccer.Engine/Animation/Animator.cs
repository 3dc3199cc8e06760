using System.Numerics;

namespace Soccer.Engine.Animation;

/// <summary>
/// Plays a controller on its object. Each animator update (after Update, on scaled time):
/// 1 transitions (consuming triggers; exit the old state, the new one starts at t = 0),
/// 2 advance t and fire the clip events crossed, 3 state callbacks, 4 pose bones and root motion.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? _controller;
    /// <summary>
    /// The controller version the arrays below were laid out for; -1 makes the next Bind start over
    /// with default values and new behaviours.
    /// </summary>
    private int _boundVersion = -1;
    /// <summary>
    /// The three arrays share one length, the parameter count, so a parameter's Index is in range
    /// in each of them, whatever its type.
    /// </summary>
    private float[] _floats = Array.Empty<float>();
    private int[] _ints = Array.Empty<int>();
    private bool[] _bools = Array.Empty<bool>(); // bools and triggers

    private AnimatorState? _state;
    private float _t;       // normalised time, not wrapped
    private float _prevT;   // before the last advance
    private bool _entered;  // enter hooks have run for _state
    private float _stateTime; // scaled seconds spent in the state
    /// <summary>
    /// Outer index is the state's Index. The controller holds factories, and the instances made
    /// from them belong to this animator.
    /// </summary>
    private StateMachineBehaviour[][] _behaviours = Array.Empty<StateMachineBehaviour[]>();

    private HashSet<string>? _reported;

    public float Speed { get; set; } = 1f;
    public bool ApplyRootMotion { get; set; }
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>The controller played; swapping it restarts at its default state with default values.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            // Assigning the same controller again changes nothing; Rebind is the call that
            // restarts it.
            if (ReferenceEquals(_controller, value)) return;
            // Must run before _controller changes: the info given to the exit hooks takes its
            // speed multiplier from the old controller's parameters.
            if (_state != null && _entered) ExitState(_state, _t);
            _controller = value;
            // Without this, a new controller that happened to have the same parameter and state
            // counts would inherit the old one's values and behaviours.
            _boundVersion = -1;
            Bind();
        }
    }

    /// <summary>Another name for <see cref="Controller"/>, as scene data sometimes writes it.</summary>
    public AnimatorController? RuntimeAnimatorController { get => Controller; set => Controller = value; }

    public bool HasController => _controller != null;

    /// <summary>Deterministic id of a parameter or state name; use it to skip name hashing in hot paths.</summary>
    public static int StringToHash(string name)
    {
        // 32-bit FNV-1a over whole UTF-16 chars. The multiply is meant to wrap, and the result
        // depends only on the characters, so ids stay the same from run to run, unlike
        // string.GetHashCode.
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name) { h ^= c; h *= 16777619; }
            return (int)h;
        }
    }

    // ---------- parameters ----------

    public void SetFloat(string name, float value) => SetFloat(0, value, name);
    public void SetFloat(int id, float value) => SetFloat(id, value, null);
    public float GetFloat(string name) => GetFloat(0, name);
    public float GetFloat(int id) => GetFloat(id, null);

    public void SetInteger(string name, int value) => SetInteger(0, value, name);
    public void SetInteger(int id, int value) => SetInteger(id, value, null);
    public int GetInteger(string name) => GetInteger(0, name);
    public int GetInteger(int id) => GetInteger(id, null);

    public void SetBool(string name, bool value) => SetBool(0, value, name);
    public void SetBool(int id, bool value) => SetBool(id, value, null);
    public bool GetBool(string name) => GetBool(0, name);
    public bool GetBool(int id) => GetBool(id, null);

    /// <summary>Stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => SetTriggerValue(0, true, name);
    public void SetTrigger(int id) => SetTriggerValue(id, true, null);
    public void ResetTrigger(string name) => SetTriggerValue(0, false, name);
    public void ResetTrigger(int id) => SetTriggerValue(id, false, null);

    public bool HasParameter(string name) => Param(0, name, quiet: true) != null;

    /// <summary>
    /// The value is converted to the parameter's declared type: 2.9 written to an Int is stored as
    /// 2, and anything but 0 sets a Bool or Trigger.
    /// </summary>
    private void SetFloat(int id, float value, string? name)
    {
        // Look up first, touch the arrays after: Param may bind again and replace them.
        var p = Param(id, name);
        if (p == null) return;
        switch (p.Type)
        {
            case AnimatorControllerParameterType.Float: _floats[p.Index] = value; break;
            case AnimatorControllerParameterType.Int: _ints[p.Index] = (int)value; break;
            default: _bools[p.Index] = value != 0f; break;
        }
    }

    private float GetFloat(int id, string? name)
    {
        var p = Param(id, name);
        if (p == null) return 0f;
        return p.Type switch
        {
            AnimatorControllerParameterType.Float => _floats[p.Index],
            AnimatorControllerParameterType.Int => _ints[p.Index],
            _ => _bools[p.Index] ? 1f : 0f,
        };
    }

    private void SetInteger(int id, int value, string? name)
    {
        var p = Param(id, name);
        if (p == null) return;
        switch (p.Type)
        {
            case AnimatorControllerParameterType.Int: _ints[p.Index] = value; break;
            case AnimatorControllerParameterType.Float: _floats[p.Index] = value; break;
            default: _bools[p.Index] = value != 0; break;
        }
    }

    /// <summary>
    /// A Float is cut toward zero, not rounded: 1.9 reads as 1 and -1.9 as -1. An unknown parameter
    /// reads as 0.
    /// </summary>
    private int GetInteger(int id, string? name)
    {
        var p = Param(id, name);
        if (p == null) return 0;
        return p.Type switch
        {
            AnimatorControllerParameterType.Int => _ints[p.Index],
            AnimatorControllerParameterType.Float => (int)_floats[p.Index],
            _ => _bools[p.Index] ? 1 : 0,
        };
    }

    private void SetBool(int id, bool value, string? name)
    {
        var p = Param(id, name);
        if (p == null) return;
        switch (p.Type)
        {
            case AnimatorControllerParameterType.Float: _floats[p.Index] = value ? 1f : 0f; break;
            case AnimatorControllerParameterType.Int: _ints[p.Index] = value ? 1 : 0; break;
            default: _bools[p.Index] = value; break;
        }
    }

    private bool GetBool(int id, string? name)
    {
        var p = Param(id, name);
        if (p == null) return false;
        return p.Type switch
        {
            AnimatorControllerParameterType.Float => _floats[p.Index] != 0f,
            AnimatorControllerParameterType.Int => _ints[p.Index] != 0,
            _ => _bools[p.Index],
        };
    }

    /// <summary>
    /// Writes the bool slot without looking at the type, so on a Bool parameter it acts as SetBool.
    /// </summary>
    private void SetTriggerValue(int id, bool value, string? name)
    {
        var p = Param(id, name);
        if (p != null) _bools[p.Index] = value;
    }

    // A parameter by its name when one is given (the id is then not used), else by its id.
    private AnimatorControllerParameter? Param(int id, string? name, bool quiet = false)
    {
        if (_controller == null) { if (!quiet) ReportOnce(name ?? "#" + id, "has no controller; parameter ignored"); return null; }
        if (_boundVersion != _controller.Version) Bind();
        var p = name != null ? _controller.FindParameterByName(name) : _controller.FindParameter(id);
        if (p == null && !quiet) ReportOnce(name ?? "#" + id, $"is not a parameter of '{_controller.Name}'");
        return p;
    }

    /// <summary>
    /// Keeps a wrong name used every frame from flooding the log. A call by id is keyed as "#id",
    /// so the same missing parameter can be reported once by name and once by id.
    /// </summary>
    private void ReportOnce(string key, string what)
    {
        _reported ??= new HashSet<string>();
        if (_reported.Add(key)) Log.Warn($"Animator on '{Name}': '{key}' {what}");
    }

    // ---------- queries ----------

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (_state == null) return default;
        CurrentClipInfo(out float length, out bool loop);
        return new AnimatorStateInfo(_state, _t, length, loop, _state.Speed, SpeedMultiplier(_state));
    }

    /// <summary>State changes are instant, so no layer is ever between two states.</summary>
    public bool IsInTransition(int layerIndex) => false;

    /// <summary>
    /// Layer arguments are accepted by the calls here but not read.
    /// </summary>
    public int LayerCount => 1;

    public AnimatorState? CurrentState => _state;
    public float NormalizedTime => _t;

    /// <summary>The state instance of a behaviour type on this animator (each animator has its own).</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        // Searches in state order, so with the same type on several states the lowest state index
        // wins.
        foreach (var arr in _behaviours)
            foreach (var b in arr)
                if (b is T t) return t;
        return null;
    }

    public bool HasState(int layerIndex, int stateHash) => _controller?.FindState(stateHash) != null;

    // ---------- playing ----------

    /// <summary>Switches to a state at once, with no blend; its enter hooks run on the next animator update.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        // Set before the inner Play, because the fade begins inside ChangeState; a duration left
        // by an earlier CrossFade must not apply here.
        _fadeDuration = 0f;
        Play(StringToHash(stateName), layer, normalizedTime, stateName);
    }

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        _fadeDuration = 0f;
        Play(stateNameHash, layer, normalizedTime, null);
    }

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        if (_controller == null) { ReportOnce(name ?? "#" + hash, "has no controller; state not played"); return; }
        // Bind before the lookup, so that a state added since the last bind has its slot in
        // _behaviours.
        if (_boundVersion != _controller.Version) Bind();
        var target = _controller.FindState(hash);
        if (target == null) { ReportOnce(name ?? "#" + hash, $"is not a state of '{_controller.Name}'"); return; }
        // Negative infinity means no time was given: the current state keeps its time and another
        // starts at 0. In a state at 1.4, Play(name) leaves 1.4, while an explicit 0 restarts it.
        float t = float.IsNegativeInfinity(normalizedTime) ? (target == _state ? _t : 0f) : normalizedTime;
        if (!float.IsFinite(t)) t = 0f;
        // Replaying the current state only moves the playhead: no exit or enter hooks, no fade,
        // and _stateTime runs on. _prevT moves too, so the jump does not look like an advance.
        if (target == _state) { _t = _prevT = t; return; }
        ChangeState(target, t);
    }

    /// <summary>
    /// Switches to a state at once, as a transition does: the state machine does not wait, only the
    /// bones ease from the old pose over <paramref name="duration"/> seconds.
    /// </summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        // A negative, NaN or infinite duration becomes 0, a switch with no easing.
        _fadeDuration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Play(StringToHash(stateName), layer, normalizedTime, stateName);
    }

    /// <summary>Rebinds bones and returns to the default state with default values.</summary>
    public void Rebind()
    {
        // Unlike swapping the controller, this drops the old state without running its exit hooks.
        _boundVersion = -1;
        _state = null;
        Bind();
    }

    /// <summary>
    /// When a controller was set earlier, this second Bind is not a fresh one, so parameter values
    /// and the state already chosen survive.
    /// </summary>
    protected override void Awake() => Bind();

    // By the first update every component of the figure is on it: the receivers of the clips'
    // events are found now rather than on a kick in play.
    protected override void Start()
    {
        var c = _controller;
        if (c == null) return;
        foreach (var state in c.States)
            switch (state.Motion)
            {
                case AnimationClip clip: PrepareEvents(clip); break;
                case BlendTree tree:
                    for (int i = 0; i < tree.ChildCount; i++) PrepareEvents(tree.GetClip(i));
                    break;
            }

        void PrepareEvents(AnimationClip clip)
        {
            foreach (var e in clip.Events) ClipEventDispatch.Prepare(GameObject, e.FunctionName);
        }
    }

    protected override void OnEnable() => AnimationSystem.For(GameObject.Runtime).Add(this);

    /// <summary>
    /// Only the stepping ends: state, time and parameters stay, so enabling again carries on from
    /// the same point.
    /// </summary>
    protected override void OnDisable() => AnimationSystem.For(GameObject.Runtime).Remove(this);

    private void Bind()
    {
        var c = _controller;
        FindBones();
        if (c == null)
        {
            _state = null;
            _behaviours = Array.Empty<StateMachineBehaviour[]>();
            _boundVersion = -1;
            return;
        }
        bool fresh = _boundVersion == -1;
        int n = c.Parameters.Count;
        if (_floats.Length != n || fresh)
        {
            var f = new float[n]; var i = new int[n]; var b = new bool[n];
            for (int k = 0; k < n; k++)
            {
                var p = c.Parameters[k];
                bool keep = !fresh && k < _floats.Length;
                f[k] = keep ? _floats[k] : p.DefaultFloat;
                i[k] = keep ? _ints[k] : p.DefaultInt;
                b[k] = keep ? _bools[k] : p.Type != AnimatorControllerParameterType.Trigger && p.DefaultBool;
            }
            _floats = f; _ints = i; _bools = b;
        }
        if (_behaviours.Length != c.States.Count || fresh)
        {
            var old = _behaviours;
            _behaviours = new StateMachineBehaviour[c.States.Count][];
            for (int s = 0; s < c.States.Count; s++)
            {
                if (!fresh && s < old.Length) { _behaviours[s] = old[s]; continue; }
                var factories = c.States[s].BehaviourFactories;
                var arr = new StateMachineBehaviour[factories.Count];
                for (int k = 0; k < arr.Length; k++) arr[k] = factories[k]();
                _behaviours[s] = arr;
            }
        }
        _boundVersion = c.Version;
        PrepareLookups(c);
        if (IsAlive) BindControllerClips(c);
        if (fresh || _state == null)
        {
            _state = null;
            if (c.DefaultState != null) ChangeState(c.DefaultState, 0f, runExit: false);
        }
    }

    private void ChangeState(AnimatorState next, float t, bool runExit = true)
    {
        // Exit hooks run only for a state whose enter hooks ran. Play A and then B before the next
        // update, and A gets neither. This comes first, while _state and _t still describe the old
        // state.
        if (runExit && _state != null && _entered) ExitState(_state, _t);
        BeginFade();
        _state = next;
        _t = _prevT = t;
        _stateTime = 0f;
        _entered = false;
        _lastRootT = t;
    }

    private void ExitState(AnimatorState state, float t)
    {
        var arr = _behaviours.Length > state.Index ? _behaviours[state.Index] : Array.Empty<StateMachineBehaviour>();
        // Most of the work below is building the info, so a state without behaviours skips it.
        if (arr.Length == 0) return;
        // Takes no state argument, so ExitState has to be called before _state is replaced.
        CurrentClipInfo(out float length, out bool loop);
        var info = new AnimatorStateInfo(state, t, length, loop, state.Speed, SpeedMultiplier(state));
        foreach (var b in arr)
        {
            // Caught per behaviour: one that throws is reported, and the others and the state
            // change still go ahead.
            try { b.OnStateExit(this, info, 0); }
            catch (Exception ex) { GameObject.Runtime.ReportHookError(ex, b.GetType().Name + ".OnStateExit"); }
        }
    }

    private float SpeedMultiplier(AnimatorState s)
    {
        if (s.SpeedParameter == null || _controller == null) return 1f;
        var p = SpeedParameterOf(s);
        if (p == null) return 1f;
        return ValueOf(p);
    }

    public override string ToString() => $"Animator({Name}: {_state?.Name ?? "-"} t={_t:0.###})";
}

/// <summary>
/// AnimationSystem reads this each frame to pick the delta and skips an animator whose delta is not
/// above 0, so a paused Normal animator is not stepped at all.
/// </summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: frozen at time scale 0.</summary>
    Normal,
    /// <summary>Real time, for menus that animate while the game is paused.</summary>
    UnscaledTime,
}
