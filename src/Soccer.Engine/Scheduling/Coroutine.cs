using System.Collections;

namespace Soccer.Engine;

/// <summary>A running waiting routine; yield it from another routine to wait for it.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal Scheduling.WaitKind Kind;
    internal double WakeAt;
    internal int FromFrame;
    internal long FromStep;
    internal IYieldCondition? Condition;
    internal Coroutine? WaitingFor;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public bool IsDone { get; internal set; }
}

/// <summary>Waits the given seconds of scaled time (frozen at time scale 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits the given seconds of real time, also while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitForEndOfFrame { }

public sealed class WaitForFixedUpdate { }

/// <summary>Anything a routine can wait on until it says otherwise (a scene load, a condition).</summary>
public interface IYieldCondition
{
    bool KeepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> predicate) : IYieldCondition
{
    public bool KeepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : IYieldCondition
{
    public bool KeepWaiting => predicate();
}
