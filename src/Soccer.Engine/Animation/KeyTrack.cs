namespace Soccer.Engine.Animation;

// Keys of one channel kept sorted by time; finding the pair around a time allocates nothing.
internal sealed class KeyTrack<T> where T : struct
{
    private float[] _times = Array.Empty<float>();
    private T[] _values = Array.Empty<T>();

    public int Count { get; private set; }
    public T[] Values => _values;
    public float[] Times => _times;

    public void Insert(float time, T value)
    {
        if (!float.IsFinite(time)) time = 0f;
        if (Count == _times.Length)
        {
            Array.Resize(ref _times, Math.Max(4, Count * 2));
            Array.Resize(ref _values, _times.Length);
        }
        int i = Count;
        while (i > 0 && _times[i - 1] > time) { _times[i] = _times[i - 1]; _values[i] = _values[i - 1]; i--; }
        _times[i] = time;
        _values[i] = value;
        Count++;
    }

    /// <summary>
    /// False with <paramref name="index"/> the key that holds (before the first, after the last, or a
    /// single key); true with the pair (index, index + 1) and the weight of the second.
    /// </summary>
    public bool Locate(float u, CurveInterpolation mode, out int index, out float weight)
        => KeyTimes.Locate(_times, Count, u, mode, out index, out weight);
}

// The time half of a key track, apart from what it holds, so tracks keyed at the same times can
// share one look-up a frame.
internal static class KeyTimes
{
    public static bool Locate(float[] times, int count, float u, CurveInterpolation mode, out int index, out float weight)
    {
        weight = 0f;
        int last = count - 1;
        if (count == 1 || u <= times[0]) { index = 0; return false; }
        if (u >= times[last]) { index = last; return false; }
        int i = 1;
        while (times[i] < u) i++;
        index = i - 1;
        float span = times[i] - times[index];
        float w = span <= 0f ? 1f : (u - times[index]) / span;
        weight = mode == CurveInterpolation.Eased ? w * w * (3f - 2f * w) : w;
        return true;
    }

    /// <summary>True when both hold the same times bit for bit, so a look-up in one stands for the other.</summary>
    public static bool Same(float[] a, int countA, float[] b, int countB)
    {
        if (countA != countB) return false;
        if (ReferenceEquals(a, b)) return true;
        for (int i = 0; i < countA; i++)
            if (BitConverter.SingleToInt32Bits(a[i]) != BitConverter.SingleToInt32Bits(b[i])) return false;
        return true;
    }
}
