using Soccer.Engine.Audio;

namespace Soccer.Engine.Tests.Audio;

// What the mixer puts out, sample by sample, with no device: the host's sound stream is only a
// caller of Mix. A voice never ends in a jump and the sound switch silences every source.
public class MixerTests : IDisposable
{
    private const int Rate = 44100;
    private readonly TestRuntime _t = new();
    private AudioSource _source = null!;
    private bool _switchOn = true;

    public MixerTests()
    {
        _t.LoadScene("a", () => _source = new GameObject("speaker").AddComponent<AudioSource>());
        _t.Runtime.Audio.SoundAllowed = () => _switchOn;
    }

    public void Dispose() => _t.Dispose();

    private AudioSystem Audio => _t.Runtime.Audio;

    // A steady tone with no fades of its own, so any end heard is the mixer's doing.
    private static AudioClip Tone(float seconds, float level = 0.5f, int rate = 22050)
    {
        var s = new float[(int)(seconds * rate)];
        for (int i = 0; i < s.Length; i++) s[i] = level * MathF.Sin(2 * MathF.PI * 440 * i / rate);
        return new AudioClip("tone", s, rate);
    }

    private float[] Mix(int frames)
    {
        var buf = new float[frames * 2];
        Audio.Mix(buf, Rate);
        return buf;
    }

    private static float PeakOf(ReadOnlySpan<float> s)
    {
        float p = 0;
        foreach (var x in s) p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    [Fact]
    public void A_clip_over_on_the_clock_before_the_mixer_got_there_is_still_mixed_to_its_last_sample()
    {
        var clip = Tone(0.2f);
        _source.Clip = clip;
        _source.Play();
        Mix(2048);                       // the device took one buffer...
        _t.Frames(15, 0.02f);            // ...while the clock ran past the end of the clip
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, Audio.VoiceCount);
        var rest = Mix(Rate / 2);
        int lastFrame = -1;
        for (int i = rest.Length - 1; i >= 0; i--) if (rest[i] != 0f) { lastFrame = i / 2; break; }
        int expected = (int)(clip.Length * Rate) - 2048;
        Assert.InRange(lastFrame, expected - 4, expected + 4);
    }

    [Fact]
    public void A_tail_no_mixer_ever_plays_is_let_go_so_nothing_piles_up_without_a_device()
    {
        for (int i = 0; i < 50; i++) { _source.PlayOneShot(Tone(0.05f)); _t.Frames(1, 0.1f); }
        _t.Frames(10, 0.1f);
        Assert.Equal(0, Audio.VoiceCount);
        Assert.Equal(0f, PeakOf(Mix(4096)));
    }

    [Theory]
    [InlineData("stop", true)]
    [InlineData("restart", false)]   // the ball's contact sound starts again at every touch
    [InlineData("new clip", true)]
    [InlineData("disable", true)]
    [InlineData("destroy", true)]
    [InlineData("pause", true)]
    [InlineData("mute", true)]
    public void A_voice_cut_short_fades_out_within_a_few_milliseconds_instead_of_jumping(string how, bool thenSilent)
    {
        _source.Clip = Tone(2f, level: 0.8f);
        _source.Play();
        var before = Mix(4410);
        float last = before[^2];
        switch (how)
        {
            case "stop": _source.Stop(); break;
            case "restart": _source.Play(); break;
            case "new clip": _source.Clip = null; break;
            case "disable": _source.Enabled = false; break;
            case "destroy": EngineObject.Destroy(_source.GameObject); _t.Frames(1); break;
            case "pause": _source.Pause(); break;
            case "mute": _source.Mute = true; break;
        }
        var after = Mix(4410);
        // The first sample after carries on from the last before (a 440 Hz wave moves by less
        // than 0.05 a sample at this level), no step is larger, and the sound is gone in 15 ms.
        Assert.True(MathF.Abs(after[0] - last) < 0.05f, $"{how}: jumped from {last:F3} to {after[0]:F3}");
        float largestStep = 0;
        for (int i = 2; i < after.Length; i += 2) largestStep = MathF.Max(largestStep, MathF.Abs(after[i] - after[i - 2]));
        Assert.True(largestStep < (thenSilent ? 0.05f : 0.1f), $"{how}: a step of {largestStep:F3}");   // two waves move twice as fast
        if (thenSilent) Assert.True(PeakOf(after.AsSpan(2 * 662)) < 1e-3f, $"{how}: still {PeakOf(after.AsSpan(2 * 662)):F4} after 15 ms");
    }

    [Fact]
    public void With_the_switch_off_nothing_starts_and_what_sounded_fades_out_and_stays_out()
    {
        _source.Clip = Tone(5f);
        _source.Loop = true;
        _source.Play();
        Mix(2048);
        _switchOn = false;
        _t.Frames(1);
        var fading = Mix(2048);
        Assert.True(PeakOf(fading.AsSpan(2 * 662)) == 0f);
        Assert.True(_source.IsPlaying, "the clock keeps the looping source going, as it would on a silent device");

        var other = _source.GameObject.AddComponent<AudioSource>();
        other.Clip = Tone(1f);
        other.Play();
        other.PlayOneShot(Tone(1f));
        Assert.False(other.IsPlaying);
        _t.Frames(10);
        Assert.Equal(0f, PeakOf(Mix(4096)));

        _switchOn = true;
        _t.Frames(1);
        Assert.True(PeakOf(Mix(4096)) > 0.1f, "switched on again, the loop that kept its place is heard");
        Assert.False(other.IsPlaying);
    }

    [Fact]
    public void Many_loud_sounds_at_once_are_held_under_the_ceiling_and_a_quiet_one_passes_untouched()
    {
        var loud = Tone(1f, level: 0.95f);
        for (int i = 0; i < 8; i++) _source.PlayOneShot(loud);
        var mix = Mix(Rate / 2);
        Assert.True(PeakOf(mix) <= AudioSystem.Ceiling + 1e-6f, $"peak {PeakOf(mix)}");
        Assert.True(PeakOf(mix) > 0.85f);

        _source.Stop();
        Mix(Rate);                       // the limiter lets go
        var quiet = Tone(1f, level: 0.3f);
        _source.PlayOneShot(quiet);
        var q = Mix(4096);
        for (int f = 0; f < 4096; f++)
        {
            // Read at half the clip's rate: every other output frame falls between two samples.
            int i0 = f / 2;
            float expected = (f % 2 == 0 ? quiet.Samples[i0] : 0.5f * (quiet.Samples[i0] + quiet.Samples[i0 + 1])) * AudioSystem.Headroom;
            Assert.InRange(q[2 * f], expected - 2e-4f, expected + 2e-4f);
        }
    }
}
