/*
 * Compares Synth.Osc with a directly summed Fourier series over one whole cycle, to five decimal
 * places, for the saw with all harmonics and the square with the odd ones.
 */
using Soccer.Game.Content.Audio;

namespace Soccer.Game.Tests.Sound;

// The band-limited saw and square are their Fourier series, however the harmonics are worked out.
public class BandLimitedWaveTests
{
    [Theory]
    [InlineData(true, 2)]
    [InlineData(true, 9)]
    [InlineData(true, 32)]
    [InlineData(false, 3)]
    [InlineData(false, 31)]
    public void A_high_note_is_the_sum_of_its_harmonics_below_half_the_rate(bool saw, int highest)
    {
        var wave = saw ? Synth.Wave.Saw : Synth.Wave.Square;
        // This step puts the highest harmonic exactly at half the sample rate: with 32 harmonics
        // dt is 0.015625, and 32 times that is 0.5.
        double dt = 0.5 / highest;
        for (double phase = 0; phase < 1; phase += 0.0137)
        {
            double sum = 0;
            for (int k = 1; k <= highest; k += wave == Synth.Wave.Saw ? 1 : 2) sum += Math.Sin(2 * Math.PI * k * phase) / k;
            double expected = wave == Synth.Wave.Saw ? -2 / Math.PI * sum : 0.8 * 4 / Math.PI * sum;
            Assert.Equal(expected, Synth.Osc(wave, phase, dt), 5);
        }
    }
}
