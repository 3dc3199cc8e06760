namespace Soccer.Engine.Animation;

/// <summary>
/// A state machine as data: parameters and one layer of states with transitions. One controller
/// is shared by every animator that plays it; each animator keeps its own values and playhead.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly Dictionary<int, AnimatorControllerParameter> _parameterByHash = new();
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<int, AnimatorState> _stateByHash = new();
    private readonly List<AnimatorStateTransition> _anyState = new();

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; set; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyState;
    internal List<AnimatorStateTransition> AnyStateList => _anyState; // the list itself: indexing it calls no interface

    /// <summary>Where an animator starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Bumped on every structural change so animators playing it rebind.</summary>
    internal int Version { get; private set; }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        int hash = Animator.StringToHash(name);
        if (_parameterByHash.TryGetValue(hash, out var existing))
        {
            if (existing.Type != type) throw new InvalidOperationException($"Parameter '{name}' already exists as {existing.Type}.");
            return existing;
        }
        var p = new AnimatorControllerParameter(name, type, _parameters.Count);
        _parameters.Add(p);
        _parameterByHash[hash] = p;
        Remember(name, p);
        Version++;
        return p;
    }

    /// <summary>
    /// On a name that already exists as a float, this overwrites the shared default without raising
    /// Version.
    /// </summary>
    public AnimatorController AddFloat(string name, float defaultValue = 0f) { AddParameter(name, AnimatorControllerParameterType.Float).DefaultFloat = defaultValue; return this; }
    public AnimatorController AddInt(string name, int defaultValue = 0) { AddParameter(name, AnimatorControllerParameterType.Int).DefaultInt = defaultValue; return this; }
    public AnimatorController AddBool(string name, bool defaultValue = false) { AddParameter(name, AnimatorControllerParameterType.Bool).DefaultBool = defaultValue; return this; }
    public AnimatorController AddTrigger(string name) { AddParameter(name, AnimatorControllerParameterType.Trigger); return this; }

    public AnimatorControllerParameter? FindParameter(string name) => FindParameter(Animator.StringToHash(name));
    public AnimatorControllerParameter? FindParameter(int hash) => _parameterByHash.TryGetValue(hash, out var p) ? p : null;

    // Figures set their parameters by name many times a frame, nearly always with the same few
    // literal strings: those are remembered by reference, so a set is a short scan rather than a
    // hash of the name and a table look-up. A parameter is never removed and a name always finds
    // the same one, so a remembered answer stays right. The array is replaced whole, never changed,
    // so figures of other runs sharing the controller always read a complete one.
    private (string Name, AnimatorControllerParameter Parameter)[] _byName = Array.Empty<(string, AnimatorControllerParameter)>();
    private const int NamesRemembered = 64;

    internal AnimatorControllerParameter? FindParameterByName(string name)
    {
        var known = _byName;
        for (int i = 0; i < known.Length; i++)
            if (ReferenceEquals(known[i].Name, name)) return known[i].Parameter;
        var p = FindParameter(Animator.StringToHash(name));
        if (p != null) Remember(name, p);
        return p;
    }

    // The name a parameter is added under is remembered then, with the controller: the game sets it
    // with the same literal, so its first set in play (a goal's fireworks) makes nothing. Its hash
    // finds that parameter for good, as none is ever replaced.
    private void Remember(string name, AnimatorControllerParameter p)
    {
        var known = _byName;
        if (known.Length >= NamesRemembered) return;
        var more = new (string, AnimatorControllerParameter)[known.Length + 1];
        known.CopyTo(more, 0);
        more[^1] = (name, p);
        _byName = more;
    }

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        int hash = Animator.StringToHash(name);
        if (_stateByHash.ContainsKey(hash)) throw new InvalidOperationException($"State '{name}' already exists in '{Name}'.");
        var s = new AnimatorState(name, motion, _states.Count);
        _states.Add(s);
        _stateByHash[hash] = s;
        // Only fills an empty slot, so a default chosen earlier survives later additions.
        DefaultState ??= s;
        Version++;
        return s;
    }

    /// <summary>A transition taken from whichever state is current; it never re-enters that state unless allowed.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        // Version is left alone because EvaluateTransitions reads this list live at each update.
        // List order is priority: the first transition that can be taken wins.
        var t = new AnimatorStateTransition(destination);
        _anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));
    public AnimatorState? FindState(int hash) => _stateByHash.TryGetValue(hash, out var s) ? s : null;

    public override string ToString() => Name;
}
