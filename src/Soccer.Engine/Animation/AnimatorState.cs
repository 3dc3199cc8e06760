namespace Soccer.Engine.Animation;

/// <summary>One state of a controller's layer: what it plays, how fast, where it can go.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new(2);
    private readonly List<Func<StateMachineBehaviour>> _behaviours = new(1);
    private readonly List<string> _resetBools = new(1);

    internal AnimatorState(string name, Motion? motion, int index)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Motion = motion;
        Index = index;
    }

    public string Name { get; }
    public int NameHash { get; }
    internal int Index { get; }

    public Motion? Motion { get; set; }

    public float Speed { get; set; } = 1f;

    private string? _speedParameter;

    /// <summary>A float parameter multiplying <see cref="Speed"/> (the keeper's "SpeedM"), or null.</summary>
    public string? SpeedParameter
    {
        get => _speedParameter;
        set
        {
            _speedParameter = value;
            SpeedParameterHash = value == null ? 0 : Animator.StringToHash(value);
        }
    }

    internal int SpeedParameterHash { get; private set; }

    public string Tag { get; set; } = "";

    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;
    internal List<AnimatorStateTransition> TransitionList => _transitions; // the list itself: indexing it calls no interface

    /// <summary>Bools switched off when the clip reaches its end (a one-shot action clearing its own flag).</summary>
    public IReadOnlyList<string> ResetBoolsAtEnd => _resetBools;

    internal IReadOnlyList<Func<StateMachineBehaviour>> BehaviourFactories => _behaviours;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Each animator gets its own instance, configured once when the animator first needs it.</summary>
    public AnimatorState AddStateMachineBehaviour<T>(Action<T>? configure = null) where T : StateMachineBehaviour, new()
    {
        _behaviours.Add(() =>
        {
            var b = new T();
            configure?.Invoke(b);
            return b;
        });
        return this;
    }

    public AnimatorState ResetBoolAtEnd(string parameter)
    {
        _resetBools.Add(parameter);
        return this;
    }

    public AnimatorState WithSpeed(float speed, string? speedParameter = null)
    {
        Speed = speed;
        SpeedParameter = speedParameter;
        return this;
    }

    public override string ToString() => Name;
}
