using System.Numerics;

namespace Soccer.Engine.Animation;

/// <summary>
/// The figure's displacement from the clip's start, in its own frame, over normalised time.
/// Only the horizontal part moves the object; looping clips add one full span per loop.
/// </summary>
public sealed class RootMotionCurve
{
    private float[] _times = Array.Empty<float>();
    private Vector3[] _offsets = Array.Empty<Vector3>();
    private int _count;

    public int KeyCount => _count;

    public RootMotionCurve Key(float time, Vector3 offset)
    {
        if (_count == _times.Length)
        {
            Array.Resize(ref _times, Math.Max(4, _count * 2));
            Array.Resize(ref _offsets, _times.Length);
        }
        int i = _count;
        while (i > 0 && _times[i - 1] > time) { _times[i] = _times[i - 1]; _offsets[i] = _offsets[i - 1]; i--; }
        _times[i] = time;
        _offsets[i] = offset;
        _count++;
        return this;
    }

    public Vector3 Evaluate(float u)
    {
        if (_count == 0) return Vector3.Zero;
        if (u <= _times[0]) return _offsets[0];
        int last = _count - 1;
        if (u >= _times[last]) return _offsets[last];
        int i = 1;
        while (_times[i] < u) i++;
        float span = _times[i] - _times[i - 1];
        float w = span <= 0f ? 1f : (u - _times[i - 1]) / span;
        return Vector3.Lerp(_offsets[i - 1], _offsets[i], w);
    }

    /// <summary>Displacement between two unwrapped normalised times.</summary>
    public Vector3 Delta(float from, float to, bool loop)
    {
        if (!loop) return Evaluate(Math.Clamp(to, 0f, 1f)) - Evaluate(Math.Clamp(from, 0f, 1f));
        float f0 = MathF.Floor(from), f1 = MathF.Floor(to);
        return Evaluate(to - f1) - Evaluate(from - f0) + (f1 - f0) * (Evaluate(1f) - Evaluate(0f));
    }
}
