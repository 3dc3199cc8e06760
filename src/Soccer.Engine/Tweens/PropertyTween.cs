namespace Soccer.Engine.Tweens;

// A tween between two values of a property reached through a getter and a setter.
public sealed class PropertyTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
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

    /// <summary>Jumps the target to this value now and animates from it to the value given at creation.</summary>
    public PropertyTween<T> From(T from)
    {
        _from = from;
        _hasFrom = true;
        if (!OwnerGone) _set(from);
        return this;
    }

    /// <summary>Animates from the given value to the value the target has now (a "scale from" tween).</summary>
    public PropertyTween<T> FromCurrentTo(T from)
    {
        if (!OwnerGone) _to = _get();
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
        if (!_hasFrom) _from = _get();
    }

    protected override void Apply(float t) => _set(_lerp(_from, _to, t));
}
