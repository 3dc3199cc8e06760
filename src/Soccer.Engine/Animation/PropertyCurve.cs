namespace Soccer.Engine.Animation;

/// <summary>
/// A number a clip writes into a component of the object at <see cref="Path"/> ("" for the animated
/// object itself) through a setter given with the clip's data.
/// </summary>
public abstract class PropertyCurve
{
    protected PropertyCurve(string path, FloatCurve curve)
    {
        Path = path;
        Curve = curve;
    }

    public string Path { get; }
    public FloatCurve Curve { get; }

    /// <summary>The component written on <paramref name="target"/>, or null when it has none.</summary>
    internal abstract object? Resolve(GameObject target);

    internal abstract void Apply(object component, float u);
}

public sealed class PropertyCurve<T> : PropertyCurve where T : class
{
    private readonly Action<T, float> _write;

    public PropertyCurve(string path, FloatCurve curve, Action<T, float> write) : base(path, curve) => _write = write;

    internal override object? Resolve(GameObject target) => target.GetComponent<T>();

    internal override void Apply(object component, float u) => _write((T)component, Curve.Evaluate(u));
}
