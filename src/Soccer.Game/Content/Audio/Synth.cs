namespace Soccer.Game.Content.Audio;

// The few building blocks the game's sounds are made of: oscillators, envelopes, filters and a
// seeded noise source. Every sound is rendered once, into a mono buffer at Rate.
internal static class Synth
{
    public const int Rate = 22050;

    public enum Wave { Sine, Triangle, Saw, Square }

    public static float[] Buffer(double seconds) => new float[Math.Max(1, (int)(seconds * Rate))];

    /// <summary>
    /// One sample of a wave at a phase (in cycles) that advances by <paramref name="dt"/> cycles a
    /// sample. Saw and square are band-limited, so harmonics above half the rate do not fold back
    /// as out-of-tune buzz: a high note, with few harmonics below that limit, is summed from them
    /// exactly; a low one is drawn with each jump rounded over the two samples around it (PolyBLEP).
    /// </summary>
    public static float Osc(Wave wave, double phase, double dt)
    {
        double p = phase - Math.Floor(phase);
        dt = Math.Clamp(dt, 1e-9, 0.5);
        if (wave is Wave.Saw or Wave.Square && 0.5 / dt <= AdditiveHarmonics) return Additive(wave, p, (int)(0.5 / dt));
        return wave switch
        {
            Wave.Sine => (float)Math.Sin(2 * Math.PI * p),
            Wave.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Wave.Saw => (float)(2 * p - 1 - PolyBlep(p, dt)),
            _ => (float)(0.8 * ((p < 0.5 ? 1 : -1) + PolyBlep(p, dt) - PolyBlep((p + 0.5) % 1, dt))),
        };
    }

    private const int AdditiveHarmonics = 32;

    // The Fourier series of the saw (2p - 1) and of the square (0.8 high, then 0.8 low), cut at
    // the highest harmonic below half the rate.
    private static float Additive(Wave wave, double p, int highest)
    {
        // Each harmonic's sine from the two below it (sin(a+b) = 2·cos(b)·sin(a) − sin(a−b)): one sine
        // and one cosine a sample rather than one sine a harmonic, which made start-up slow.
        double x = 2 * Math.PI * p, sum = 0;
        double sinX = Math.Sin(x);
        if (wave == Wave.Saw)
        {
            double twoCos = 2 * Math.Cos(x), below = 0, at = sinX;
            for (int k = 1; k <= highest; k++)
            {
                sum += at / k;
                (below, at) = (at, twoCos * at - below);
            }
            return (float)(-2 / Math.PI * sum);
        }
        double twoCos2 = 2 * Math.Cos(2 * x), under = -sinX, odd = sinX;
        for (int k = 1; k <= highest; k += 2)
        {
            sum += odd / k;
            (under, odd) = (odd, twoCos2 * odd - under);
        }
        return (float)(0.8 * 4 / Math.PI * sum);
    }

    // The correction for a unit step at phase 0, spread over one sample either side of it.
    private static double PolyBlep(double p, double dt)
    {
        if (p < dt) { double x = p / dt; return x + x - x * x - 1; }
        if (p > 1 - dt) { double x = (p - 1) / dt; return x * x + x + x + 1; }
        return 0;
    }

    public static double NoteHz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>
    /// Adds a note with an attack and an exponential decay towards a sustain level, and a release
    /// at its end. With wrap, samples past the end of the buffer land at its start (seamless loops).
    /// </summary>
    public static void Note(float[] buf, double start, double length, double hz, float amp, Wave wave,
        double attack = 0.005, double decay = 0.2, float sustain = 0.5f, double release = 0.05, bool wrap = false, double vibrato = 0)
    {
        int s0 = (int)(start * Rate);
        int total = (int)((length + release) * Rate);
        double phase = 0;
        for (int i = 0; i < total; i++)
        {
            double t = i / (double)Rate;
            float env = t < attack ? (float)(t / attack)
                : sustain + (1 - sustain) * (float)Math.Exp(-(t - attack) / Math.Max(decay, 1e-4));
            if (t > length) env *= (float)Math.Max(0, 1 - (t - length) / release);
            double f = vibrato > 0 ? hz * (1 + 0.006 * Math.Sin(2 * Math.PI * vibrato * t)) : hz;
            phase += f / Rate;
            int k = s0 + i;
            if (k >= buf.Length) { if (!wrap) break; k %= buf.Length; }
            buf[k] += Osc(wave, phase, f / Rate) * amp * env;
        }
    }

    /// <summary>A burst of noise with a fast attack and an exponential decay (drums, clicks, kicks).</summary>
    public static void NoiseBurst(float[] buf, Random rng, double start, double decay, float amp, bool wrap = false, double length = -1)
    {
        int s0 = (int)(start * Rate);
        int n = (int)((length > 0 ? length : decay * 6) * Rate);
        for (int i = 0; i < n; i++)
        {
            int k = s0 + i;
            if (k >= buf.Length) { if (!wrap) break; k %= buf.Length; }
            buf[k] += (float)(rng.NextDouble() * 2 - 1) * amp * (float)Math.Exp(-i / (decay * Rate));
        }
    }

    /// <param name="loop">Start the filter as if the buffer's end came just before it (for loops).</param>
    public static void LowPass(float[] buf, double cutoffHz, bool loop = false)
    {
        float a = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / Rate));
        float y = 0;
        if (loop)
            for (int i = Math.Max(0, buf.Length - 2048); i < buf.Length; i++) y += a * (buf[i] - y);
        for (int i = 0; i < buf.Length; i++) buf[i] = y += a * (buf[i] - y);
    }

    public static void HighPass(float[] buf, double cutoffHz)
    {
        float a = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / Rate));
        float y = 0;
        for (int i = 0; i < buf.Length; i++) { y += a * (buf[i] - y); buf[i] -= y; }
    }

    /// <summary>Resonant band-pass (a two-pole filter), for voices and whistles out of noise.</summary>
    public static void BandPass(float[] buf, double centreHz, double q)
    {
        double w = 2 * Math.PI * centreHz / Rate, alpha = Math.Sin(w) / (2 * q);
        double b0 = alpha, b2 = -alpha, a0 = 1 + alpha, a1 = -2 * Math.Cos(w), a2 = 1 - alpha;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double x = buf[i];
            double y = (b0 * x + b2 * x2 - a1 * y1 - a2 * y2) / a0;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            buf[i] = (float)y;
        }
    }

    public static void Normalize(float[] buf, float peak)
    {
        float max = 0;
        foreach (var v in buf) max = Math.Max(max, Math.Abs(v));
        if (max < 1e-6f) return;
        float g = peak / max;
        for (int i = 0; i < buf.Length; i++) buf[i] *= g;
    }

    /// <summary>Fades the first and last milliseconds so a one-shot starts and ends without a click.</summary>
    public static void Edges(float[] buf, double seconds = 0.004)
    {
        int n = Math.Min(buf.Length / 2, (int)(seconds * Rate));
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            buf[i] *= g;
            buf[^(i + 1)] *= g;
        }
    }

    /// <summary>
    /// Makes a loop from a buffer rendered longer than the loop: the overhang is cross-faded into
    /// the start, so the end runs into the beginning without a seam.
    /// </summary>
    public static float[] Loop(float[] rendered, int loopLength)
    {
        int fade = rendered.Length - loopLength;
        var loop = new float[loopLength];
        Array.Copy(rendered, loop, loopLength);
        for (int i = 0; i < fade && i < loopLength; i++)
        {
            double t = i / (double)fade;
            loop[i] = (float)(loop[i] * Math.Sin(t * Math.PI / 2) + rendered[loopLength + i] * Math.Cos(t * Math.PI / 2));
        }
        return loop;
    }

    /// <summary>Slowly wandering gain in [lo, hi]: a crowd swelling and settling.</summary>
    public static void Swell(float[] buf, Random rng, double rateHz, float lo, float hi)
    {
        double p1 = rng.NextDouble(), p2 = rng.NextDouble();
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)Rate;
            double m = 0.5 + 0.3 * Math.Sin(2 * Math.PI * (rateHz * t + p1)) + 0.2 * Math.Sin(2 * Math.PI * (rateHz * 2.7 * t + p2));
            buf[i] *= lo + (hi - lo) * (float)m;
        }
    }
}
