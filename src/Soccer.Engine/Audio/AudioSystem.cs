namespace Soccer.Engine.Audio;

// Every sounding voice of the running game. Voices advance on real (unscaled) time, so music
// keeps playing on a paused game at time scale 0; the global pause holds them all. Without a
// sound device nothing is mixed, but voices still start, advance and end exactly the same.
//
// The mixer never jumps: a voice's gain glides to wherever its source, the pause or the sound
// switch put it, a finished clip is mixed to its last sample and a stopped one fades out over a
// few milliseconds (both as tails, after the source has let go of them). The sum goes through
// fixed headroom and a peak limiter, so sounds that start together never clip.
public sealed class AudioSystem : IEngineSystem
{
    /// <summary>Gain of the whole mix before the limiter: room for a few loud sounds at once.</summary>
    public const float Headroom = 0.8f;

    /// <summary>The loudest sample the mixer puts out (-1 dBFS).</summary>
    public const float Ceiling = 0.891f;

    private const double GlideSeconds = 0.0015;      // time constant of every gain change (about 10 ms to silence)
    private const double LimiterReleaseSeconds = 0.12;
    private const double TailHoldSeconds = 0.5;      // a tail no mixer plays (no device) is dropped after this
    private const float Silent = 1e-4f;              // -80 dB

    private readonly Runtime _rt;
    private readonly List<AudioVoice> _voices = new(32);
    private readonly List<AudioVoice> _tails = new(16);
    private readonly Stack<AudioVoice> _pool = new();
    private float _masterVolume = 1f;
    private double _clock;
    private bool _allowed = true;
    private float _limiterGain = 1f;

    // Voices made with the system, so the sounds of a match (a few at once, and their tails) come
    // from the pool rather than being made as they first overlap.
    private const int VoicesAhead = 24;

    internal AudioSystem(Runtime rt)
    {
        _rt = rt;
        for (int i = 0; i < VoicesAhead; i++) _pool.Push(new AudioVoice());
        rt.AddSystem(this);
    }

    /// <summary>Holds every source where it is (the listener pause); they go on when cleared.</summary>
    public bool Paused { get; set; }

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>
    /// The game's sound switch, asked whenever a sound would start and once a frame. While it says
    /// no, nothing starts and the mix fades to silence, whichever source asked. Null: always on.
    /// </summary>
    public Func<bool>? SoundAllowed { get; set; }

    /// <summary>True while a host mixes the voices to a sound device.</summary>
    public bool DeviceReady { get; internal set; }

    /// <summary>Voices sounding now (main clips and one-shots); tails that only the mixer still plays do not count.</summary>
    public int VoiceCount => _voices.Count;

    private bool AskSwitch() => _allowed = SoundAllowed == null || SoundAllowed();

    /// <summary>A new voice, or null when the sound switch is off.</summary>
    internal AudioVoice? Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        if (!AskSwitch()) return null;
        var v = _pool.Count > 0 ? _pool.Pop() : new AudioVoice();
        v.Start(source, clip, volumeScale, oneShot, source.Mute ? 0f : source.Volume * volumeScale);
        _voices.Add(v);
        return v;
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_voices[i].Source, source)) Retire(i, fade: true);
    }

    internal void Stop(AudioVoice voice)
    {
        int i = _voices.IndexOf(voice);
        if (i >= 0) Retire(i, fade: true);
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
        AskSwitch();
        if (Paused || dt <= 0f) return;
        _clock += dt;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            var src = v.Source!;
            if (src.IsPaused) continue;
            v.Position += dt * src.Pitch;
            double len = v.Clip.Length;
            if (v.Position < len) continue;
            if (!v.OneShot && src.Loop && len > 0)
            {
                v.Position %= len;
                continue;
            }
            Retire(i, fade: false);
        }
        for (int i = _tails.Count - 1; i >= 0; i--)
            if (_clock > _tails[i].TailDeadline) Recycle(_tails, i);
    }

    // The source lets go of the voice now; the mixer keeps it until it has played out or faded.
    private void Retire(int i, bool fade)
    {
        var v = _voices[i];
        _voices[i] = _voices[^1];
        _voices.RemoveAt(_voices.Count - 1);
        var src = v.Source!;
        if (!v.OneShot) src.MainVoiceEnded(v);
        v.TailGain = src.Mute ? 0f : src.Volume * v.VolumeScale;
        v.TailPitch = src.Pitch;
        v.Fading = fade;
        v.TailDeadline = _clock + TailHoldSeconds;
        v.Source = null;
        if (v.MixGain <= Silent && (fade || v.TailGain <= Silent)) { Release(v); return; }
        _tails.Add(v);
    }

    private void Recycle(List<AudioVoice> list, int i)
    {
        var v = list[i];
        list[i] = list[^1];
        list.RemoveAt(list.Count - 1);
        Release(v);
    }

    private void Release(AudioVoice v)
    {
        v.Source = null;
        v.Clip = null!;
        _pool.Push(v);
    }

    /// <summary>
    /// Mixes every voice into interleaved stereo samples at the given rate (the host's device
    /// buffer), through the headroom and the limiter. No allocation.
    /// </summary>
    public void Mix(Span<float> stereo, int outputRate)
    {
        stereo.Clear();
        if (outputRate <= 0) return;
        int frames = stereo.Length / 2;
        float glide = (float)(1 - Math.Exp(-1 / (GlideSeconds * outputRate)));
        bool quiet = Paused || !_allowed;
        foreach (var v in _voices)
        {
            var src = v.Source!;
            bool held = Paused || src.IsPaused;
            float target = quiet || src.IsPaused || src.Mute ? 0f : src.Volume * v.VolumeScale;
            MixVoice(v, stereo, frames, outputRate, target, src.Pitch, !v.OneShot && src.Loop, glide, hold: held);
        }
        for (int i = _tails.Count - 1; i >= 0; i--)
        {
            var v = _tails[i];
            float target = quiet || v.Fading ? 0f : v.TailGain;
            bool done = MixVoice(v, stereo, frames, outputRate, target, v.TailPitch, loop: false, glide, hold: false);
            if (done) Recycle(_tails, i);
        }
        Limit(stereo, outputRate);
    }

    // Adds one voice into the buffer; true when it has nothing left to play (its end, or faded
    // out). A held voice (paused) waits where it is once silent; any other silent voice (muted,
    // sound switched off) keeps its place in step with the clock.
    private static bool MixVoice(AudioVoice v, Span<float> stereo, int frames, int outputRate, float target, float pitch, bool loop, float glide, bool hold)
    {
        var clip = v.Clip;
        int n = clip.Frames, ch = clip.Channels;
        if (n < 1) return true;
        double step = clip.SampleRate / (double)outputRate * pitch;
        var data = clip.Samples;
        double cur = v.MixCursor;
        float g = v.MixGain;
        int f = 0;
        for (; f < frames; f++)
        {
            if (cur >= n)
            {
                if (!loop) break;
                cur %= n;
            }
            if (g != target)
            {
                g += (target - g) * glide;
                if (MathF.Abs(target - g) < 1e-6f) g = target;
                if (target <= 0f && g <= Silent) { g = 0f; break; }
            }
            int i0 = (int)cur;
            int i1 = i0 + 1 < n ? i0 + 1 : loop ? 0 : i0;
            float t = (float)(cur - i0);
            if (ch == 1)
            {
                float s = (data[i0] + (data[i1] - data[i0]) * t) * g;
                stereo[2 * f] += s;
                stereo[2 * f + 1] += s;
            }
            else
            {
                int a = 2 * i0, b = 2 * i1;
                stereo[2 * f] += (data[a] + (data[b] - data[a]) * t) * g;
                stereo[2 * f + 1] += (data[a + 1] + (data[b + 1] - data[a + 1]) * t) * g;
            }
            cur += step;
        }
        bool silent = target <= 0f && g <= Silent;
        if (silent && !hold && f < frames)
        {
            cur += (frames - f) * step;
            if (loop) cur %= n;
        }
        v.MixCursor = cur;
        v.MixGain = g;
        return (!loop && cur >= n) || silent;
    }

    // The master bus: volume and headroom, then a peak limiter that pulls the gain down at once
    // when a sample would pass the ceiling and lets it back up slowly.
    private void Limit(Span<float> stereo, int outputRate)
    {
        float bus = _masterVolume * Headroom;
        float release = (float)(1 - Math.Exp(-1 / (LimiterReleaseSeconds * outputRate)));
        float g = _limiterGain;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float l = stereo[i] * bus, r = stereo[i + 1] * bus;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            g += (1f - g) * release;
            if (peak * g > Ceiling) g = Ceiling / peak;
            stereo[i] = Math.Clamp(l * g, -Ceiling, Ceiling);   // rounding aside, the gain already did this
            stereo[i + 1] = Math.Clamp(r * g, -Ceiling, Ceiling);
        }
        _limiterGain = g;
    }
}
