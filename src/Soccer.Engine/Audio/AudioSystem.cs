namespace Soccer.Engine.Audio;

// Every sounding voice of the running game. Voices advance on real (unscaled) time, so music
// keeps playing on a paused game at time scale 0; the global pause holds them all. Without a
// sound device nothing is mixed, but voices still start, advance and end exactly the same.
public sealed class AudioSystem : IEngineSystem
{
    private readonly Runtime _rt;
    private readonly List<AudioVoice> _voices = new(32);
    private readonly Stack<AudioVoice> _pool = new();
    private float _masterVolume = 1f;

    internal AudioSystem(Runtime rt)
    {
        _rt = rt;
        rt.AddSystem(this);
    }

    /// <summary>Holds every source where it is (the listener pause); they go on when cleared.</summary>
    public bool Paused { get; set; }

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>True while a host mixes the voices to a sound device.</summary>
    public bool DeviceReady { get; internal set; }

    /// <summary>Voices sounding now (main clips and one-shots).</summary>
    public int VoiceCount => _voices.Count;

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        var v = _pool.Count > 0 ? _pool.Pop() : new AudioVoice();
        v.Start(source, clip, volumeScale, oneShot);
        _voices.Add(v);
        return v;
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_voices[i].Source, source)) RemoveAt(i);
    }

    internal void Stop(AudioVoice voice)
    {
        int i = _voices.IndexOf(voice);
        if (i >= 0) RemoveAt(i);
    }

    internal bool AnyOneShot(AudioSource source)
    {
        foreach (var v in _voices)
            if (v.OneShot && ReferenceEquals(v.Source, source)) return true;
        return false;
    }

    void IEngineSystem.AfterLateUpdate() => Advance(_rt.Time.UnscaledDeltaTime);

    internal void Advance(float dt)
    {
        if (Paused || dt <= 0f) return;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            var src = v.Source;
            if (src.IsPaused) continue;
            v.Position += dt * src.Pitch;
            double len = v.Clip.Length;
            if (v.Position < len) continue;
            if (!v.OneShot && src.Loop && len > 0)
            {
                v.Position %= len;
                continue;
            }
            RemoveAt(i);
        }
    }

    private void RemoveAt(int i)
    {
        var v = _voices[i];
        _voices[i] = _voices[^1];
        _voices.RemoveAt(_voices.Count - 1);
        if (!v.OneShot) v.Source.MainVoiceEnded(v);
        v.Source = null!;
        v.Clip = null!;
        _pool.Push(v);
    }

    /// <summary>
    /// Mixes every voice into interleaved stereo samples at the given rate (the host's device
    /// buffer). Silence while paused. No allocation.
    /// </summary>
    public void Mix(Span<float> stereo, int outputRate)
    {
        stereo.Clear();
        if (Paused || outputRate <= 0) return;
        int frames = stereo.Length / 2;
        foreach (var v in _voices)
        {
            var src = v.Source;
            if (src.IsPaused) continue;
            var clip = v.Clip;
            float gain = src.Mute ? 0f : src.Volume * v.VolumeScale * _masterVolume;
            double step = clip.SampleRate / (double)outputRate * src.Pitch;
            bool loop = !v.OneShot && src.Loop;
            var data = clip.Samples;
            int n = clip.Frames, ch = clip.Channels;
            if (n < 1) continue;
            double cur = v.MixCursor;
            for (int f = 0; f < frames; f++)
            {
                if (cur >= n)
                {
                    if (!loop) break;
                    cur %= n;
                }
                int i0 = (int)cur;
                int i1 = i0 + 1 < n ? i0 + 1 : loop ? 0 : i0;
                float t = (float)(cur - i0);
                if (gain > 0f)
                {
                    if (ch == 1)
                    {
                        float s = (data[i0] + (data[i1] - data[i0]) * t) * gain;
                        stereo[2 * f] += s;
                        stereo[2 * f + 1] += s;
                    }
                    else
                    {
                        int a = 2 * i0, b = 2 * i1;
                        stereo[2 * f] += (data[a] + (data[b] - data[a]) * t) * gain;
                        stereo[2 * f + 1] += (data[a + 1] + (data[b + 1] - data[a + 1]) * t) * gain;
                    }
                }
                cur += step;
            }
            v.MixCursor = cur;
        }
        for (int i = 0; i < stereo.Length; i++)
        {
            float x = stereo[i];
            stereo[i] = x > 1f ? 1f : x < -1f ? -1f : x;
        }
    }
}
