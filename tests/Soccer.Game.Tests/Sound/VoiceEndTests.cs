using Soccer.Engine.Audio;
using Soccer.Game.Core;
using Soccer.Game.Tests.Match;

namespace Soccer.Game.Tests.Sound;

// A sound must never end in a click: a one-shot is heard to its last sample however the mixer's
// buffers fall against the game's clock, and a sound stopped early fades out in a few ms.
public class VoiceEndTests : IDisposable
{
    private readonly MatchFixture _m = new();
    private SoundEffectManager S => SoundEffectManager.mInstance;

    public void Dispose() => _m.Dispose();

    private MixTap QuietTap()
    {
        foreach (var src in S.GetComponentsInChildren<AudioSource>()) src.Stop();
        var tap = new MixTap(_m.Game.Host);
        tap.Seconds(0.3f);
        tap.Clear();
        return tap;
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(30f)]
    [InlineData(10f)]   // a slow machine: the mixer falls behind the clock
    public void The_referees_whistle_is_heard_to_its_last_sample(float fps)
    {
        var tap = QuietTap();
        S.playWhislteSound();
        tap.Seconds(1.2f, 1f / fps);
        var clip = S.whislteSound!;
        int first = tap.FirstSounding(), last = tap.LastSounding();
        double heard = (last - first + 1) / (double)MixTap.Rate;
        Assert.True(heard > clip.Length - 0.003, $"heard {heard * 1000:F1} ms of a {clip.Length * 1000:F1} ms whistle");
        Assert.True(MathF.Abs(tap.Left(last)) < 1e-3f, $"the whistle stops at {MathF.Abs(tap.Left(last)):F3}");
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("disable")]
    [InlineData("advert silence")]
    public void The_crowd_stopped_in_full_voice_fades_out_within_a_few_milliseconds(string how)
    {
        var tap = QuietTap();
        S.playMatchBackgroundSound();
        tap.Seconds(1f);
        int before = tap.Samples.Count / 2;
        double level = tap.RmsDb(before - 2205, before);
        Assert.True(level > -40, $"the crowd was not playing ({level:F1} dBFS)");
        switch (how)
        {
            case "stop": S.stopMatchBackgroundSound(); break;
            case "disable": S.matchBgSound!.Enabled = false; break;
            case "advert silence": S.UpdateGameSound(false); break;
        }
        tap.Seconds(0.2f);
        // Around the stop the wave moves no faster than the crowd itself does...
        float largestStep = 0;
        for (int f = before - 441; f < before + 441; f++) largestStep = MathF.Max(largestStep, MathF.Abs(tap.Left(f + 1) - tap.Left(f)));
        float typicalStep = 0;
        for (int f = before - 4410; f < before - 441; f++) typicalStep = MathF.Max(typicalStep, MathF.Abs(tap.Left(f + 1) - tap.Left(f)));
        Assert.True(largestStep <= typicalStep * 1.05f, $"a jump of {largestStep:F4} where the crowd moves by {typicalStep:F4} at most");
        // ...and within 15 ms the crowd is gone.
        Assert.True(tap.RmsDb(before + 662, before + 8820) < -90, $"still {tap.RmsDb(before + 662, before + 8820):F1} dBFS after the stop");
    }
}
