using System.Runtime.CompilerServices;

namespace Soccer.Engine.Animation;

/// <summary>
/// A move to <see cref="Destination"/> when every condition holds (and, with an exit time, once the
/// source state's normalised time reaches it). Transitions are instant for the state machine;
/// over <see cref="Duration"/> only the keyed bones ease out of the old pose.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = new(2);

    internal AnimatorStateTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state; below 1 on a looping state it is met once per loop.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Seconds over which the bones ease from the old pose into the new state's.</summary>
    public float Duration { get; set; } = 0.15f;

    /// <summary>Any-state transitions only: off, so a condition that stays true never restarts its state.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Where the destination starts, in normalised time.</summary>
    public float Offset { get; set; }

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    public AnimatorStateTransition If(string parameter) => AddCondition(AnimatorConditionMode.If, 0f, parameter);
    public AnimatorStateTransition IfNot(string parameter) => AddCondition(AnimatorConditionMode.IfNot, 0f, parameter);
    public AnimatorStateTransition Greater(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Greater, threshold, parameter);
    public AnimatorStateTransition Less(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Less, threshold, parameter);
    public AnimatorStateTransition Equal(string parameter, float value) => AddCondition(AnimatorConditionMode.Equals, value, parameter);
    public AnimatorStateTransition NotEqual(string parameter, float value) => AddCondition(AnimatorConditionMode.NotEqual, value, parameter);

    public AnimatorStateTransition AtExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorStateTransition WithDuration(float seconds)
    {
        Duration = seconds;
        return this;
    }

    // The conditions with the parameter each tests, looked up once per controller layout rather
    // than every animator update of every figure; one object, so a figure never sees half of it.
    internal sealed class Resolved(AnimatorController controller, int version, AnimatorCondition[] conditions, AnimatorControllerParameter?[] parameters)
    {
        public readonly AnimatorController Controller = controller;
        public readonly int Version = version;
        public readonly AnimatorCondition[] Conditions = conditions;
        public readonly AnimatorControllerParameter?[] Parameters = parameters;
    }

    private Resolved? _resolved;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Resolved ResolvedIn(AnimatorController controller)
    {
        var r = _resolved;
        if (r != null && ReferenceEquals(r.Controller, controller) && r.Version == controller.Version && r.Conditions.Length == _conditions.Count)
            return r;
        return Resolve(controller);
    }

    private Resolved Resolve(AnimatorController controller)
    {
        Resolved r;
        var conditions = _conditions.ToArray();
        var parameters = new AnimatorControllerParameter?[conditions.Length];
        for (int i = 0; i < parameters.Length; i++) parameters[i] = controller.FindParameter(conditions[i].ParameterHash);
        _resolved = r = new Resolved(controller, controller.Version, conditions, parameters);
        return r;
    }

    public override string ToString() => "-> " + Destination.Name;
}
