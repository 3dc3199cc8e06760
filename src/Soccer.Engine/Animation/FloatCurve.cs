namespace Soccer.Engine.Animation;

/// <summary>A keyed number over a clip's normalised time (an image's fill, a light's intensity).</summary>
public sealed class FloatCurve
{
    private readonly KeyTrack<float> _keys = new();

    public CurveInterpolation Interpolation { get; set; } = CurveInterpolation.Linear;

    public int KeyCount => _keys.Count;

    public FloatCurve Key(float time, float value)
    {
        _keys.Insert(time, float.IsFinite(value) ? value : 0f);
        return this;
    }

    public float Evaluate(float u)
    {
        if (_keys.Count == 0) return 0f;
        if (!_keys.Locate(u, Interpolation, out int i, out float w)) return _keys.Values[i];
        return _keys.Values[i] + (_keys.Values[i + 1] - _keys.Values[i]) * w;
    }
}
