/*
 * Renders the menu tune as one loop of four bars, about 8.57 s long. Menu holds the score as MIDI
 * note numbers, and Render adds chords, bass, drums and tune into a single buffer before filtering
 * and scaling the whole mix. Everything is written with wrapping, and Edges is not used, since
 * fading the ends would break the join.
 */
using static Soccer.Game.Content.Audio.Synth;

namespace Soccer.Game.Content.Audio;

// The menu music: a short bright loop. (The match has no music: its background is the crowd.)
// Notes are written round the loop (a tail past the end sounds at the start), so it repeats
// without a seam.
internal static class MusicLoops
{
    /// <summary>C - Am - F - G at 112 beats a minute, with a pentatonic tune on top.</summary>
    public static float[] Menu()
    {
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        int[] bass = [36, 33, 29, 31];
        int[] tune = [76, 74, 72, 74, 76, 79, 76, 74, 72, 69, 72, 74, 72, 69, 67, -1,
                      69, 72, 74, 76, 74, 72, 69, 72, 74, 76, 79, 81, 79, 76, 74, -1];
        return Render(bpm: 112, chords, bass, tune, seed: 41);
    }

    /// <summary>
    /// Needs a bass note for each chord; the tune is spread evenly over all bars, so 32 entries
    /// over four bars are eighth notes.
    /// </summary>
    private static float[] Render(double bpm, int[][] chords, int[] bass, int[] tune, int seed)
    {
        var rng = new Random(seed);
        double beat = 60.0 / bpm, bar = beat * 4;
        int bars = chords.Length;
        var buf = Buffer(bar * bars);

        for (int b = 0; b < bars; b++)
        {
            double t0 = b * bar;
            foreach (var n in chords[b])
                Note(buf, t0, bar - 0.05, NoteHz(n), 0.07f, Wave.Triangle, attack: 0.04, decay: 0.8, sustain: 0.6f, release: 0.12, wrap: true, vibrato: 4.5);
            for (int e = 0; e < 8; e++)
            {
                // Only even eighths sound, which puts the bass on the four beats.
                if (e % 2 == 1) continue;
                Note(buf, t0 + e * beat / 2, beat / 2 * 0.8, NoteHz(bass[b]), 0.2f, Wave.Saw, attack: 0.005, decay: 0.09, sustain: 0.35f, release: 0.03, wrap: true);
            }
            for (int q = 0; q < 4; q++)
            {
                double t = t0 + q * beat;
                if (q % 2 == 0) Thump(buf, t);
                if (q % 2 == 1) NoiseBurst(buf, rng, t, 0.06, 0.22f, wrap: true);
                NoiseBurst(buf, rng, t + beat / 2, 0.012, 0.07f, wrap: true);
                NoiseBurst(buf, rng, t, 0.008, 0.05f, wrap: true);
            }
        }

        double step = bar * bars / tune.Length;
        for (int i = 0; i < tune.Length; i++)
        {
            if (tune[i] < 0) continue;
            // A -1 lengthens the note before it, up to two steps in total; further ones would be
            // silence.
            int len = 1;
            while (i + len < tune.Length && tune[i + len] < 0 && len < 2) len++;
            Note(buf, i * step, step * len * 0.85, NoteHz(tune[i]), 0.11f, Wave.Square, attack: 0.006, decay: 0.15, sustain: 0.4f, release: 0.06, wrap: true, vibrato: 5.5);
        }

        // With loop set, the filter first runs over the buffer's tail, so its state at the first
        // sample matches the end.
        LowPass(buf, 5200, loop: true);
        Normalize(buf, 0.6f);
        return buf;
    }

    /// <summary>
    /// Pitch drops from 138 towards 48 Hz. Phase is summed sample by sample so the sweep stays
    /// smooth.
    /// </summary>
    private static void Thump(float[] buf, double start)
    {
        int s0 = (int)(start * Rate), n = (int)(0.16 * Rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            phase += (48 + 90 * Math.Exp(-t / 0.02)) / Rate;
            buf[(s0 + i) % buf.Length] += (float)(Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / 0.05) * 0.45);
        }
    }
}
