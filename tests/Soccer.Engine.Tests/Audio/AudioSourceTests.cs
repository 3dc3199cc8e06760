/*
 * Checks how an audio source and the audio system behind it behave when only the runtime's frames
 * move the clock. The constructor loads a scene holding one source on a 'speaker' object, and the
 * tests then step frames by hand and read IsPlaying, Time and VoiceCount, or call Mix to see the
 * samples themselves. xUnit builds the class anew for each test case, so a pause or volume set on
 * one runtime's audio does not carry over to the next.
 */
using Soccer.Engine.Audio;

namespace Soccer.Engine.Tests.Audio;

// No test machine has a sound device: this is the path CI and servers always take.
public class AudioSourceTests : IDisposable
{
    private readonly TestRuntime _t = new();
    private AudioSource _source = null!;

    public AudioSourceTests() => _t.LoadScene("a", () => _source = new GameObject("speaker").AddComponent<AudioSource>());

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Silent samples: the timing tests need only a length, which is the sample count over the
    /// rate, so 0.5 s at 1000 gives 500 samples.
    /// </summary>
    private static AudioClip Clip(float seconds, int rate = 1000) => new("tone", new float[(int)(seconds * rate)], rate);

    /// <summary>
    /// Steps frames of 0.01 s until the source stops and returns the time that took. The limit ends
    /// the wait for a loop, which is why the looping row expects 10.
    /// </summary>
    private float PlayingFor(float limit = 10f)
    {
        float t = 0;
        while (_source.IsPlaying && t < limit) { _t.Frames(1, 0.01f); t += 0.01f; }
        return t;
    }

    /// <summary>
    /// Expected time is length over pitch: 0.5 s at pitch 2 lasts 0.25 s, and 1.2 s at pitch 0.5
    /// lasts 2.4 s. The margin of 0.015 allows for one frame of 0.01 and rounding.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, false, 0.5f)]
    [InlineData(0.5f, 2f, false, 0.25f)]
    [InlineData(1.2f, 0.5f, false, 2.4f)]
    [InlineData(0.5f, 1f, true, 10f)]
    public void Without_a_device_a_clip_plays_for_its_length_over_its_pitch_and_a_loop_keeps_playing(float length, float pitch, bool loop, float expected)
    {
        Assert.False(_t.Runtime.Audio.DeviceReady);
        _source.Clip = Clip(length);
        _source.Pitch = pitch;
        _source.Loop = loop;
        _source.Play();
        Assert.True(_source.IsPlaying);
        Assert.InRange(PlayingFor(), expected - 0.015f, expected + 0.015f);
    }

    [Fact]
    public void Sounds_run_on_real_time_so_a_paused_game_keeps_its_music_but_the_global_pause_holds_everything()
    {
        _source.Clip = Clip(0.5f);
        _source.Play();
        _t.Runtime.Time.TimeScale = 0f;
        _t.Frames(10, 0.01f);
        Assert.Equal(0.1f, _source.Time, 2);
        // The global pause lasts 100 frames, or 1 s, longer than the whole clip. Were the clock
        // still running, the source would have stopped; instead Time stays at 0.1 and about 0.4 s
        // is left to play afterwards.
        _t.Runtime.Audio.Paused = true;
        _t.Frames(100, 0.01f);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.1f, _source.Time, 2);
        _t.Runtime.Audio.Paused = false;
        Assert.InRange(PlayingFor(), 0.385f, 0.415f);
    }

    [Fact]
    public void A_one_shot_keeps_the_source_playing_over_its_main_clip_until_stop_cuts_both()
    {
        _source.Clip = Clip(0.2f);
        _source.Play();
        _source.PlayOneShot(Clip(1f), 0.5f);
        // After 0.5 s the 0.2 s main clip is over and the 1 s one-shot is not. Time follows the
        // main clip and so reads 0, while IsPlaying counts the one-shot too.
        _t.Frames(50, 0.01f);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, _t.Runtime.Audio.VoiceCount);
    }

    [Fact]
    public void A_disabled_source_refuses_to_play_and_disabling_a_playing_source_stops_it()
    {
        _source.Clip = Clip(1f);
        _source.Play();
        _source.Enabled = false;
        Assert.False(_source.IsPlaying);
        for (int i = 0; i < 5; i++) _source.Play();
        Assert.False(_source.IsPlaying);
        Assert.Single(_t.Runtime.Logger.Recent, l => l.Contains("disabled or inactive audio source"));
        _source.Enabled = true;
        _source.Play();
        // Destroying the object of a playing source must release its voice as well; the frame lets
        // the destroy go through before the count is read.
        EngineObject.Destroy(_source.GameObject);
        _t.Frames(1);
        Assert.Equal(0, _t.Runtime.Audio.VoiceCount);
    }

    [Fact]
    public void The_mix_follows_volume_mute_and_master_volume_and_never_reaches_the_unit_limit()
    {
        var loud = new float[1000];
        Array.Fill(loud, 0.9f);
        _source.Clip = new AudioClip("loud", loud, 1000);
        _source.Loop = true;
        var second = _source.GameObject.AddComponent<AudioSource>();
        second.Clip = _source.Clip;
        second.Loop = true;
        _source.Play();
        second.Play();
        // Samples are interleaved in stereo, so 2000 values at rate 1000 are one second, time
        // enough for the limiter to settle and the last sample to sit on the ceiling.
        var buf = new float[2000];
        _t.Runtime.Audio.Mix(buf, 1000);
        Assert.All(buf, s => Assert.InRange(s, 0f, AudioSystem.Ceiling));   // two at 0.9 are held under the limit
        Assert.Equal(AudioSystem.Ceiling, buf[^1], 4);
        // With the second source muted, what is left is 0.9 × 0.5 × 0.5 = 0.225, times the
        // headroom. A whole second goes into the old buffer first, because samples taken during
        // the glide would not match.
        second.Mute = true;
        _source.Volume = 0.5f;
        _t.Runtime.Audio.MasterVolume = 0.5f;
        _t.Runtime.Audio.Mix(buf, 1000);   // the gains glide there and the limiter lets go
        var settled = new float[64];
        _t.Runtime.Audio.Mix(settled, 1000);
        Assert.All(settled, s => Assert.Equal(0.9f * 0.5f * 0.5f * AudioSystem.Headroom, s, 4));
        // NaN would spread through every mixed sample, so the setter must not keep it; the volume
        // reads back as 1.
        _t.Runtime.Audio.MasterVolume = float.NaN;
        Assert.Equal(1f, _t.Runtime.Audio.MasterVolume);
        _t.Runtime.Audio.Paused = true;
        _t.Runtime.Audio.Mix(settled, 1000);   // fades out within a few samples...
        _t.Runtime.Audio.Mix(settled, 1000);
        Assert.All(settled, s => Assert.Equal(0f, s));   // ...and stays silent
    }

    [Fact]
    public void Playing_without_a_clip_is_logged_once_and_nothing_sounds()
    {
        for (int i = 0; i < 5; i++) { _source.Play(); _source.PlayOneShot(null); }
        Assert.False(_source.IsPlaying);
        Assert.Single(_t.Runtime.Logger.Recent, l => l.Contains("Audio source on 'speaker'"));
    }
}
