namespace Soccer.Engine.Tweens;

// A tween between two values of a property reached through a getter and a setter: closures, or
// shared accessors handed the object they work on (the common factories, so a tween is one object).
public sealed class PropertyTween<T> : Tween
{
    private readonly Func<T>? _get;
    private readonly Action<T>? _set;
    private object? _on;
    private readonly Func<object, T>? _getOn;
    private readonly Action<object, T>? _setOn;
    private readonly Func<T, T, float, T> _lerp;
    private T _from = default!;
    private T _to;
    private bool _hasFrom;

    internal PropertyTween(EngineObject? owner, float duration, Func<T> get, Action<T> set, T to, Func<T, T, float, T> lerp)
        : base(owner, duration)
    {
        _get = get;
        _set = set;
        _to = to;
        _lerp = lerp;
    }

    internal PropertyTween(EngineObject? owner, float duration, object on, Func<object, T> get, Action<object, T> set, T to, Func<T, T, float, T> lerp)
        : base(owner, duration)
    {
        _on = on;
        _getOn = get;
        _setOn = set;
        _to = to;
        _lerp = lerp;
    }

    /// <summary>
    /// From inside its own completion callback, plays a scale or move tween again from its start
    /// on another object's transform, with the same settings: a cascade of scale-ins is one tween
    /// passed along. False, changing nothing, anywhere else (or for a tween of another kind).
    /// </summary>
    public bool HandOn(GameObject next)
    {
        if (_getOn == null || _on is not Transform || !IsComplete || IsKilled || !Listed || InSequence) return false;
        Owner = next;
        HasOwner = true;
        _on = next.Transform;
        RestartFromCompletion();
        return true;
    }

    private T Get() => _get != null ? _get() : _getOn!(_on!);

    private void Set(T value)
    {
        if (_set != null) _set(value);
        else _setOn!(_on!, value);
    }

    /// <summary>Jumps the target to this value now and animates from it to the value given at creation.</summary>
    public PropertyTween<T> From(T from)
    {
        _from = from;
        _hasFrom = true;
        if (!OwnerGone) Set(from);
        return this;
    }

    /// <summary>Animates from the given value to the value the target has now (a "scale from" tween).</summary>
    public PropertyTween<T> FromCurrentTo(T from)
    {
        if (!OwnerGone) _to = Get();
        return From(from);
    }

    internal PropertyTween<T> StartAt(T from)
    {
        _from = from;
        _hasFrom = true;
        return this;
    }

    protected override void CaptureStart()
    {
        if (!_hasFrom) _from = Get();
    }

    protected override void Apply(float t) => Set(_lerp(_from, _to, t));
}
