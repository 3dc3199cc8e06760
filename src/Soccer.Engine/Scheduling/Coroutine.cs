using System.Collections;

namespace Soccer.Engine;

/// <summary>A running waiting routine; yield it from another routine to wait for it.</summary>
// A routine that ended, was stopped or died with its owner's deactivation compares equal to null,
// like a destroyed object: a holder that starts a new wait when its handle reads null (a kick-off
// taker's timer) starts one again after a replay hid it. `is null` and `?.` bypass the operator.
public sealed class Coroutine
{
    internal Behaviour Owner;
    internal Scheduling.WaitKind Kind;
    internal double WakeAt;
    internal int FromFrame;
    internal long FromStep;
    internal IYieldCondition? Condition;
    internal Coroutine? WaitingFor;

    // The innermost routine runs; the ones that yielded it wait below. Most routines never nest,
    // so the list below is made only when one does.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _below;

    // Started without a handle (Behaviour.StartRoutine): nobody can hold it, so once it has ended
    // the scheduler reuses it for the next such routine.
    internal bool Unheld;

    /// <summary>The scheduler has let go of this routine: it ended, and nothing of it runs any more,
    /// so its one holder may hand it back to run the next (Behaviour.StartCoroutine with a spare).</summary>
    public bool IsReleased { get; private set; }

    /// <summary>A handle with no routine, already released: a holder made with it takes it along, so
    /// that even its first routine makes no handle in play. It reads as null until it runs one.</summary>
    public static Coroutine NewSpare() => new(null!, null!) { IsDone = true, IsReleased = true };

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _top = routine;
    }

    internal IEnumerator? Top => _top;

    internal void Push(IEnumerator nested)
    {
        if (_top != null) (_below ??= new Stack<IEnumerator>()).Push(_top);
        _top = nested;
    }

    internal void Pop() => _top = _below != null && _below.Count > 0 ? _below.Pop() : null;

    // Makes an ended, unheld routine ready to run another.
    internal void Restart(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _top = routine;
        _below?.Clear();
        Kind = default;
        WakeAt = 0;
        FromFrame = 0;
        FromStep = 0;
        Condition = null;
        WaitingFor = null;
        IsDone = false;
        IsReleased = false;
    }

    // An ended routine lets go of what it ran, waited on and belonged to: a spare kept for the
    // next match must not keep this one's objects reachable.
    internal void Release()
    {
        Owner = null!;
        _top = null;
        _below?.Clear();
        Condition = null;
        WaitingFor = null;
        IsReleased = true;
    }

    public bool IsDone { get; internal set; }

    public static bool operator ==(Coroutine? a, Coroutine? b)
    {
        bool aNull = a is null || a.IsDone;
        bool bNull = b is null || b.IsDone;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Coroutine? a, Coroutine? b) => !(a == b);

    public override bool Equals(object? obj) => obj is Coroutine c ? this == c : obj is null && IsDone;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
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
