using Soccer.Engine.Hosting;

namespace Soccer.Game.Tests.Sound;

// Listens to the game as a sound device would, with no device: after every frame the engine's
// own mixer fills 2048-frame buffers at 44.1 kHz, keeping up to two queued ahead of what has
// been heard, the way the window host feeds its stream. The recorded samples are what a player
// would hear.
public sealed class MixTap
{
    public const int Rate = 44100, Block = 2048;

    private readonly HeadlessHost _host;
    private readonly float[] _buffer = new float[Block * 2];
    private long _mixed, _heard;
    private readonly List<float> _samples = new();

    public MixTap(HeadlessHost host) => _host = host;

    public bool Recording { get; set; } = true;

    /// <summary>Interleaved stereo, in the order it was mixed.</summary>
    public IReadOnlyList<float> Samples => _samples;

    public void Frame(float seconds = HeadlessHost.DefaultFrame)
    {
        _host.StepFrames(1, seconds);
        // A queue that ran dry plays nothing meanwhile.
        _heard = Math.Min(_heard + (long)(seconds * Rate), _mixed);
        for (int i = 0; i < 2 && _mixed - _heard <= Block; i++)
        {
            _host.Runtime.Audio.Mix(_buffer, Rate);
            _mixed += Block;
            if (Recording) _samples.AddRange(_buffer);
        }
    }

    public void Seconds(float seconds, float frame = HeadlessHost.DefaultFrame)
    {
        int n = (int)MathF.Ceiling(seconds / frame - 1e-4f);
        for (int i = 0; i < n; i++) Frame(frame);
    }

    public bool Until(Func<bool> condition, float maxSeconds)
    {
        for (float t = 0; t < maxSeconds; t += HeadlessHost.DefaultFrame)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void Clear() => _samples.Clear();

    public float Peak()
    {
        float p = 0;
        foreach (var s in _samples) p = MathF.Max(p, MathF.Abs(s));
        return p;
    }

    public double RmsDb() => RmsDb(0, _samples.Count / 2);

    /// <summary>RMS level in dBFS of the stereo frames [from, to).</summary>
    public double RmsDb(int from, int to)
    {
        double sum = 0;
        int n = 0;
        for (int f = from; f < to && 2 * f + 1 < _samples.Count; f++, n += 2)
            sum += _samples[2 * f] * _samples[2 * f] + _samples[2 * f + 1] * _samples[2 * f + 1];
        return n == 0 ? double.NegativeInfinity : 10 * Math.Log10(Math.Max(sum / n, 1e-20));
    }

    public int CountAtLeast(float level)
    {
        int c = 0;
        foreach (var s in _samples) if (MathF.Abs(s) >= level) c++;
        return c;
    }

    /// <summary>The stereo frame index of the last sample that is not silent, or -1.</summary>
    public int LastSounding(float above = 0f)
    {
        for (int i = _samples.Count - 1; i >= 0; i--)
            if (MathF.Abs(_samples[i]) > above) return i / 2;
        return -1;
    }

    public int FirstSounding(float above = 0f)
    {
        for (int i = 0; i < _samples.Count; i++)
            if (MathF.Abs(_samples[i]) > above) return i / 2;
        return -1;
    }

    public float Left(int frame) => _samples[2 * frame];
}
