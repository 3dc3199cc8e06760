/*
 * Loads the clips listed in GameSounds through the engine's resources and checks their format,
 * loudness, loop seams and relative lengths, then plays two of them together on a headless host.
 * Each test starts its own TestGame before it loads anything and disposes it at the end. The path
 * lists in GameSounds feed the first test, so a path added there is checked without a change here.
 */
using Soccer.Engine;
using Soccer.Engine.Audio;
using Soccer.Game.Content.Audio;

namespace Soccer.Game.Tests.Platform;

public class SoundBankTests
{
    public static TheoryData<string> AllPaths()
    {
        var data = new TheoryData<string>();
        foreach (var p in GameSounds.Paths) data.Add(p);
        foreach (var p in GameSounds.AliasPaths) data.Add(p);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_sound_the_game_asks_for_is_a_mono_clip_that_is_audible_and_never_clips(string path)
    {
        using var game = TestGame.Start();
        var clip = Resources.Load<AudioClip>(path);
        Assert.NotNull(clip);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        // One sample per frame holds only for a single channel, so this ties the raw data to the
        // channel count.
        Assert.Equal(clip.Samples.Length, clip.Frames);
        Assert.InRange(clip.Length, 0.04f, 12f);
        float peak = 0;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        Assert.InRange(peak, 0.2f, 1f);
        // A second load must give the same object, not an equal copy.
        Assert.Same(clip, Resources.Load<AudioClip>(path));
    }

    [Theory]
    [InlineData(GameSounds.CrowdBed, 6.0)]
    [InlineData(GameSounds.MenuMusic, 8.57)]
    public void Loops_run_from_their_end_into_their_start_without_a_jump(string path, double seconds)
    {
        using var game = TestGame.Start();
        var clip = Resources.Load<AudioClip>(path)!;
        Assert.Contains(path, GameSounds.Loops);
        // Both sides are rounded to one decimal, so 8.57 accepts a length that rounds to 8.6.
        Assert.Equal(seconds, clip.Length, 1);
        var s = clip.Samples;
        float typicalStep = 0;
        // The largest step between neighbouring samples is the yardstick: the jump from the last
        // sample to the first may not exceed it.
        for (int i = 1; i < s.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalStep, $"seam {MathF.Abs(s[0] - s[^1])} against the largest step {typicalStep}");
    }

    [Fact]
    public void The_long_whistle_outlasts_the_short_one_and_an_unknown_sound_is_null_and_logged()
    {
        using var game = TestGame.Start();
        Assert.True(Resources.Load<AudioClip>(GameSounds.WhistleLong)!.Length > 2 * Resources.Load<AudioClip>(GameSounds.WhistleShort)!.Length);
        Assert.Null(GameSounds.Load("Sounds/NoSuchSound"));
        Assert.Contains(game.Runtime.Logger.Recent, l => l.Contains("Sounds/NoSuchSound"));
    }

    [Fact]
    public void A_match_length_of_crowd_and_whistles_plays_out_on_the_headless_host()
    {
        using var game = TestGame.Start();
        game.Runtime.Scenes.Register("sound-check", _ => new GameObject("speaker").AddComponent<AudioSource>());
        game.LoadScene("sound-check");
        var source = GameObject.Find("speaker")!.GetComponent<AudioSource>()!;
        source.Clip = Resources.Load<AudioClip>(GameSounds.CrowdBed);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Resources.Load<AudioClip>(GameSounds.WhistleLong));
        game.Advance(30f);
        Assert.True(source.IsPlaying);
        // The whistle is at most 12 s long, so after 30 s only the looping crowd still holds a
        // voice.
        Assert.Equal(1, game.Runtime.Audio.VoiceCount);
    }
}
