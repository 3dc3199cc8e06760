/*
 * Renders three crowd sounds into mono buffers, each from its own fixed seed, so every render is
 * identical. All start as the filtered noise of Murmur; Cheer and Groan then mix in Voices and put
 * one Shape envelope over both, while Bed only swells and is folded into a loop. One Random runs
 * through each sound, so reordering the calls that draw from it changes the result.
 */
using static Soccer.Game.Content.Audio.Synth;

namespace Soccer.Game.Content.Audio;

// The stadium: the murmur under a match, the roar at a goal and the groan at a miss. A crowd is
// noise shaped by a few vowel bands, plus a scatter of individual voices.
internal static class CrowdSounds
{
    /// <summary>The steady murmur of a full stadium, as a seamless loop.</summary>
    public static float[] Bed()
    {
        var rng = new Random(23);
        const double loop = 6.0, fade = 0.5;
        // Half a second more than the loop is rendered, for Loop to cross-fade into the start.
        // Swell runs before that so its gain joins up too; Edges is left out, as it would dip at
        // each repeat.
        var buf = Murmur(rng, loop + fade, 0.55f);
        Swell(buf, rng, 0.11, 0.7f, 1f);
        var looped = Loop(buf, (int)(loop * Rate));
        Normalize(looped, 0.5f);
        return looped;
    }

    /// <summary>A goal: the roar rises fast, holds and slowly settles.</summary>
    public static float[] Cheer()
    {
        var rng = new Random(29);
        const double len = 3.5;
        var buf = Murmur(rng, len, 1f);
        Voices(buf, rng, 26, 230, 420, rising: true);
        Shape(buf, attack: 0.25, hold: 1.6, len);
        Normalize(buf, 0.85f);
        Edges(buf);
        return buf;
    }

    /// <summary>A near miss: a falling "ooh".</summary>
    public static float[] Groan()
    {
        var rng = new Random(31);
        const double len = 2.2;
        var buf = Murmur(rng, len, 0.5f);
        Voices(buf, rng, 22, 170, 300, rising: false);
        Shape(buf, attack: 0.15, hold: 0.6, len);
        Normalize(buf, 0.7f);
        Edges(buf);
        return buf;
    }

    /// <summary>
    /// Each band filters its own copy of the noise because BandPass overwrites its input.
    /// Brightness scales only the upper two bands: 0.5 gives them gains of 0.225 and 0.1.
    /// </summary>
    private static float[] Murmur(Random rng, double seconds, float brightness)
    {
        var noise = Buffer(seconds);
        for (int i = 0; i < noise.Length; i++) noise[i] = (float)(rng.NextDouble() * 2 - 1);
        var sum = new float[noise.Length];
        foreach (var (hz, q, g) in new[] { (420.0, 1.2, 1f), (850.0, 1.6, 0.8f), (1500.0, 2.0, 0.45f * brightness), (2600.0, 2.5, 0.2f * brightness) })
        {
            var band = (float[])noise.Clone();
            BandPass(band, hz, q);
            for (int i = 0; i < sum.Length; i++) sum[i] += band[i] * g;
        }
        return sum;
    }

    private static void Voices(float[] buf, Random rng, int count, double lowHz, double highHz, bool rising)
    {
        double len = buf.Length / (double)Rate;
        var voices = new float[buf.Length];
        for (int v = 0; v < count; v++)
        {
            double start = rng.NextDouble() * 0.3;
            double dur = len * (0.5 + 0.4 * rng.NextDouble());
            double hz = lowHz + (highHz - lowHz) * rng.NextDouble();
            double vib = 4 + 3 * rng.NextDouble();
            double phase = 0;
            int s0 = (int)(start * Rate), n = (int)(dur * Rate);
            // A voice may outlast the buffer: in a 2.2 s groan it can start near 0.3 s and run
            // almost 1.98 s.
            for (int i = 0; i < n && s0 + i < voices.Length; i++)
            {
                double t = i / (double)Rate, u = t / dur;
                // Rising voices climb 25% in their first quarter and hold; falling ones slide from
                // 1.15 to 0.8, so 200 Hz goes from 230 to 160.
                double glide = rising ? 1 + 0.25 * Math.Min(1, u * 4) : 1.15 - 0.35 * u;
                double dp = hz * glide * (1 + 0.02 * Math.Sin(2 * Math.PI * vib * t)) / Rate;
                phase += dp;
                double env = Math.Sin(Math.PI * u);
                voices[s0 + i] += (float)(Osc(Wave.Saw, phase, dp) * env * 0.15);
            }
        }
        BandPass(voices, rising ? 900 : 600, 0.9);
        for (int i = 0; i < buf.Length; i++) buf[i] += voices[i] * 2.2f;
    }

    /// <summary>
    /// The gain is squared, so halfway up the attack it is 0.25. The fall divides by what is left,
    /// so len must exceed attack + hold.
    /// </summary>
    private static void Shape(float[] buf, double attack, double hold, double len)
    {
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)Rate;
            double g = t < attack ? t / attack : t < attack + hold ? 1 : Math.Max(0, 1 - (t - attack - hold) / (len - attack - hold));
            buf[i] *= (float)(g * g);
        }
    }
}
