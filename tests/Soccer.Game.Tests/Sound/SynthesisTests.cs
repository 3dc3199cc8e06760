/*
 * Probes the coin clip one frequency at a time and fails if anything between the harmonics of its
 * E6 note comes within 45 dB of the fundamental.
 */
using Soccer.Engine;
using Soccer.Engine.Audio;
using Soccer.Game.Content.Audio;

namespace Soccer.Game.Tests.Sound;

// The synthesiser's bright waves are band-limited: a high note carries its own harmonics and
// nothing folded back from above half the sample rate.
public class SynthesisTests
{
    /// <summary>
    /// The sum is not divided by n, so results compare only between calls with the same n; start +
    /// n must stay inside x.
    /// </summary>
    private static double Magnitude(float[] x, int start, int n, double hz, int rate)
    {
        double re = 0, im = 0;
        for (int i = 0; i < n; i++)
        {
            // The Hann taper brings both ends of the slice to zero; a hard cut would smear the
            // fundamental over weak partials.
            double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1));
            re += x[start + i] * w * Math.Cos(2 * Math.PI * hz * i / rate);
            im -= x[start + i] * w * Math.Sin(2 * Math.PI * hz * i / rate);
        }
        return Math.Sqrt(re * re + im * im);
    }

    [Fact]
    public void The_coins_high_note_has_no_out_of_tune_partials()
    {
        using var game = TestGame.Start();
        var coin = Resources.Load<AudioClip>(GameSounds.Coin)!;
        int rate = coin.SampleRate, start = (int)(0.085 * rate), n = 2048;
        double e6 = 440 * Math.Pow(2, (88 - 69) / 12.0);
        double fundamental = Magnitude(coin.Samples, start, n, e6, rate);
        double worst = 0, worstHz = 0;
        for (double hz = 200; hz < rate / 2.0; hz += 5)
        {
            double h = hz / e6;
            // E6 is about 1318.5 Hz, so 1300 Hz is skipped and 1400 Hz, 81.5 Hz away, is measured.
            if (Math.Abs(h - Math.Round(h)) * e6 < 60) continue;   // a harmonic and its window
            double mag = Magnitude(coin.Samples, start, n, hz, rate);
            if (mag > worst) (worst, worstHz) = (mag, hz);
        }
        double db = 20 * Math.Log10(worst / fundamental);
        Assert.True(db < -45, $"a partial at {worstHz:F0} Hz only {-db:F1} dB under the E6 fundamental");
    }
}
